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

    /// <summary>Two dark bars, each 2000 units wide, drawn above every form and catching no pointer.</summary>
    public static AutoFillAdaptationUIForm Build(SceneObject parent)
    {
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
