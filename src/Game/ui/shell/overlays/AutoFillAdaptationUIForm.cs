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

    /// <summary>Layout units: the scenery's height, the reference picture's.</summary>
    const float SceneryHeight = 1440;

    /// <summary>
    /// A landscape at dusk behind the game, cut by the bar to its side: one picture whose middle stands behind the
    /// game's column, so a wide window shows the game framed in a scene rather than between plain dark walls.
    /// </summary>
    static void Scenery(SceneObject bar, float pivotX)
    {
        var folder = Path.Combine(ContentRoot.Find(), "Assets", "GameMain", "Art", "Landscapes", "Forest");
        var width = SceneryHeight * 1440 / 640;
        foreach (var layer in new[] { "sky", "far", "mid", "near" })
        {
            if (Sprite.Load(Path.Combine(folder, layer + ".svg")) is not { } sprite) continue;
            var picture = new SceneObject(layer, bar);
            // The bar's inner edge is the column's edge; the picture's middle is the column's middle.
            picture.Rect.AnchorMin = picture.Rect.AnchorMax = new Vector2(pivotX, 0.5f);
            picture.Rect.SizeDelta = new Vector2(width, SceneryHeight);
            picture.Rect.AnchoredPosition = new Vector2((pivotX - 0.5f) * Design, 0);
            picture.AddBehaviour(new Image { Sprite = sprite, Color = Dusk, RaycastTarget = false });
        }
    }

    /// <summary>The design width the column keeps, in layout units.</summary>
    const float Design = 720;

    /// <summary>The scenery dimmed and cooled, so it stays behind the game's own colours.</summary>
    static readonly Color Dusk = new(0.42f, 0.45f, 0.62f, 1f);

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
            bar.AddBehaviour<RectMask2D>();
            Scenery(bar, pivotX);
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
