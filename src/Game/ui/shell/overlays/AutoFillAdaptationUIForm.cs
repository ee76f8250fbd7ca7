using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Side bars for windows wider than the game: they reach outward from the design width's edges, so a wide
/// window shows the game framed rather than stretched.
/// </summary>
public sealed class AutoFillAdaptationUIForm : StartupOverlay<AutoFillAdaptationUIForm>
{
    public SceneObject? m_goBlack, m_rtfLeft, m_rtfRight;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_goBlack?.SetActive(true);
    }


    protected override void OnUpdate()
    {
        var half = (MyGameEntry.MyGameManager?.HorizontalSize ?? 720) / 2;
        if (m_rtfLeft is not null) m_rtfLeft.Rect.AnchoredPosition = new Vector2(-half, 0);
        if (m_rtfRight is not null) m_rtfRight.Rect.AnchoredPosition = new Vector2(half, 0);
    }

    public void ShowOrHide(bool value)
    {
        Log.Info($"Auto-fit: {value}");
        m_goBlack?.SetActive(value);
    }

    /// <summary>The brass edge's width, in layout units.</summary>
    const float RimWidth = 4;

    /// <summary>Layout units: the width after which a landscape strip repeats, and its height.</summary>
    const float StripLength = 1440, StripHeight = 640;

    /// <summary>The strips dimmed toward the night sky of the bar, so they stay behind the game's own colours.</summary>
    static readonly Color Dusk = new(0.36f, 0.40f, 0.58f, 1f);

    static Sprite?[]? s_strips;

    /// <summary>
    /// The login's snowy hills, far and middle, each made into pixels once, already dimmed: a tint at draw time
    /// would filter the whole strip on every frame. Read once in the process and shared by both bars.
    /// </summary>
    public static Sprite?[] Strips(string contentRoot) => s_strips ??= new[] { "far", "mid" }.Select(layer =>
        Sprite.Load(Path.Combine(contentRoot, "Assets", "GameMain", "Art", "Landscapes", "Snow", layer + ".svg"))?.Tinted(Dusk)).ToArray();

    /// <summary>
    /// Hills along the bottom of a bar under its night sky, from the column's edge outward: two lengths of each
    /// strip reach past the edge of the widest common screen. Only these few pictures are drawn, so a wide window
    /// costs little more than the plain bars.
    /// </summary>
    static void Scenery(SceneObject bar, float pivotX, Sprite?[] strips)
    {
        var outward = pivotX > 0.5f ? -1 : 1;
        for (var layer = 0; layer < strips.Length; layer++)
        {
            if (strips[layer] is not { } sprite) continue;
            for (var i = 0; i < 2; i++)
            {
                var picture = new SceneObject("Hills" + layer + "_" + i, bar);
                picture.Rect.AnchorMin = picture.Rect.AnchorMax = new Vector2(pivotX, 0.5f);
                picture.Rect.Pivot = new Vector2(0.5f, 0);
                picture.Rect.SizeDelta = new Vector2(StripLength, StripHeight);
                // The view is 1440 units high on a wide window; the strips stand on its foot, as the window's own
                // bars draw them. Nothing reaches over the column: the bars lie above it.
                picture.Rect.AnchoredPosition = new Vector2(outward * StripLength * (i + 0.5f), -720);
                picture.AddBehaviour(new Image { Sprite = sprite, RaycastTarget = false });
            }
        }
    }

    /// <summary>Two dark bars, each 2000 units wide, drawn above every form and catching no pointer.</summary>
    public static AutoFillAdaptationUIForm Build(SceneObject parent, string contentRoot)
    {
        var strips = Strips(contentRoot);
        var root = new SceneObject("AutoFillAdaptationUIForm", parent).Fill();
        var black = new SceneObject("Black", root).Fill();
        var group = black.AddBehaviour<CanvasGroup>();
        group.BlocksRaycasts = false;
        SceneObject Bar(string name, float pivotX)
        {
            var bar = new SceneObject(name, black);
            bar.Rect.AnchorMin = bar.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
            bar.Rect.Pivot = new Vector2(pivotX, 0.5f);
            bar.Rect.SizeDelta = new Vector2(2000, 4000);
            bar.AddBehaviour(new Image { Color = Theme.Shade(Theme.Backdrop, -0.5f), RaycastTarget = false });
            Scenery(bar, pivotX, strips);
            // A brass edge along the picture, so on a wide window the game reads as a framed page rather than a
            // strip lost in the dark, as the window's own bars show it.
            var rim = new SceneObject("Rim", bar);
            rim.Rect.AnchorMin = new Vector2(pivotX, 0);
            rim.Rect.AnchorMax = new Vector2(pivotX, 1);
            rim.Rect.Pivot = new Vector2(pivotX, 0.5f);
            rim.Rect.SizeDelta = new Vector2(RimWidth, 0);
            rim.AddBehaviour(new Image { Color = Theme.Brass, RaycastTarget = false });
            return bar;
        }
        return root.AddBehaviour(new AutoFillAdaptationUIForm { m_goBlack = black, m_rtfLeft = Bar("Left", 1), m_rtfRight = Bar("Right", 0) });
    }
}
