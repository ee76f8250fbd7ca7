using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The fitted interface resolution and the usable panel area inside the safe margins.</summary>
public partial class GameManagerComponent
{
    public Vector2 OriginUIResolution = new(720, 1440);
    public Vector2 NewUIResolution = new(720, 1440);
    public Vector2 OriginResolutionSize, OriginScreenSize;
    public RectF OriginSafeArea;
    public float HorizontalSize = 720, VerticalSize = 1440, TopEmptySize, BottomEmptySize;
    public bool Test;
    public int TestWidth = 720, TestHeight = 1440;

    /// <summary>The safe area, in screen pixels from the bottom left; a desktop window is safe everywhere.</summary>
    public static Func<int, int, RectF>? SafeAreaSource { get; set; }

    /// <summary>Works out the sizes from the screen; with <see cref="Test"/> the test size is the whole safe area.</summary>
    public void ComputeLayout(int screenWidth, int screenHeight)
    {
        if (Test) { screenWidth = TestWidth; screenHeight = TestHeight; }
        if (screenWidth <= 0 || screenHeight <= 0) { screenWidth = (int)OriginUIResolution.X; screenHeight = (int)OriginUIResolution.Y; }
        OriginResolutionSize = OriginScreenSize = new Vector2(screenWidth, screenHeight);
        var safe = !Test && SafeAreaSource is { } source ? source(screenWidth, screenHeight) : new RectF(0, 0, screenWidth, screenHeight);
        OriginSafeArea = safe;
        float h = safe.Height, w = safe.Width, H = screenHeight, W = screenWidth, X = OriginUIResolution.X, Y = OriginUIResolution.Y;
        float newW, newH;
        if (h / w < Y / X) { newH = Y / (h / H); newW = newH * (W / H); }
        else { newW = (int)X; newH = (int)(X * (H / W)); }
        var top = (H - safe.Y - h) / H * newH;
        var bottom = safe.Y / H * newH;
        var usable = newH - top - bottom;
        if (usable > Y) { var half = (usable - Y) / 2; top += half; bottom += half; usable = Y; }
        NewUIResolution = new Vector2(newW, newH);
        HorizontalSize = X;
        VerticalSize = usable;
        TopEmptySize = top;
        BottomEmptySize = bottom;
    }

    /// <summary>Fits a panel to the usable area: its width, and its height placed above the bottom margin.</summary>
    public static void ResetPanelSize(RectTransform panel)
    {
        var gm = MyGameEntry.MyGameManager;
        panel.SetWidth(gm?.HorizontalSize ?? 720);
        panel.SetInsetFromBottom(gm?.BottomEmptySize ?? 0, gm?.VerticalSize ?? 1440);
    }
}
