using SkiaSharp;

namespace Engine;

public enum PanelStyle { Panel, Well, Header, Card }

/// <summary>
/// The night-blue panel with brass rim and contact shadow (<see cref="PanelStyle.Panel"/>), the dark inset well
/// for slots and bars, a header strip, and a plain card without rim. On a button (list rows) it lightens on
/// hover and darkens when pressed.
/// </summary>
public sealed class PanelSkin : KeptGraphic<PanelSkin.Shown>, IStateSkin, IPaintsAside<PanelSkin.Shown>
{
    PanelStyle m_style;

    public PanelStyle Style { get => m_style; set { if (m_style != value) { m_style = value; SetDirty(); } } }
    public float Radius { get; set; } = Theme.Radius;

    public override RectF LocalDrawBounds { get { var r = Rect.LocalRect; return new RectF(r.X - 4, r.Y - 10, r.Width + 8, r.Height + 14); } }

    public readonly record struct Shown(PanelStyle Style, Color Color, float Lift, float Radius);

    float Lift => Owner.GetBehaviour<Selectable>()?.ShownState switch { SelectionState.Highlighted => 0.12f, SelectionState.Pressed => -0.15f, _ => 0f };

    protected override Shown Look => new(m_style, Color, Lift, Radius);

    protected override void Paint(DrawContext ctx) => Paint(ctx, Look);

    // A window's large panels are kept from paintings on a worker.
    Action<DrawContext>? IPaintsAside<Shown>.PaintOf(Shown look) => ctx => Paint(ctx, look);

    /// <summary>Paints the panel as <paramref name="look"/> shows it, reading nothing else.</summary>
    static void Paint(DrawContext ctx, Shown look)
    {
        var c = ctx.Canvas;
        var b = ctx.Bounds;
        var (tint, radius, lift) = (look.Color, look.Radius, look.Lift);
        var a = ctx.Alpha * Math.Clamp(tint.A, 0, 1);
        Color T(Color c) => Theme.Shade(c * tint, lift);
        // The body's colours are opaque: at full alpha it covers the shadow's inside.
        var covered = a >= 1f;
        switch (look.Style)
        {
            case PanelStyle.Panel:
                ThemePaint.ContactShadow(c, b, radius, Theme.ShadowDrop, a, covered);
                ThemePaint.Body(c, b, radius, T(Theme.PanelTop), T(Theme.PanelBottom), a);
                ThemePaint.BrassRim(c, b, radius, a);
                break;
            case PanelStyle.Card:
                ThemePaint.ContactShadow(c, b, radius, Theme.ShadowDrop - 2, a, covered);
                ThemePaint.Body(c, b, radius, T(Theme.Shade(Theme.PanelTop, 0.06f)), T(Theme.PanelBottom), a);
                break;
            case PanelStyle.Header:
                ThemePaint.Body(c, b, radius, T(Theme.Shade(Theme.PanelBottom, -0.25f)), T(Theme.Shade(Theme.PanelBottom, -0.4f)), a, 0);
                break;
            default:
                using (var shader = ThemePaint.Vertical(b, T(Theme.Shade(Theme.Well, -0.2f)), T(Theme.Well), a))
                    ThemePaint.FillVertical(c, b, radius, shader);
                ThemePaint.Stroke(c, b, radius, Theme.Ink, 2.5f, a);
                break;
        }
    }
}
