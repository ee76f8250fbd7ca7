/*
 * Draws the themed panels and raised buttons by layering the shared ThemePaint steps from back to
 * front inside the bounds the draw context gives. Palette colours are multiplied by the graphic's
 * own Color, whose clamped alpha also scales the context's alpha for every layer. A panel's look
 * depends on its style, while a button also reads the Selectable on its owner at each draw, so its
 * state is not stored here.
 */
using SkiaSharp;

namespace Engine;

public enum PanelStyle { Panel, Well, Header, Card }

/// <summary>
/// The night-blue panel with brass rim and contact shadow (<see cref="PanelStyle.Panel"/>), the dark inset well
/// for slots and bars, a header strip, and a plain card without rim.
/// </summary>
public sealed class PanelSkin : Graphic
{
    PanelStyle m_style;

    public PanelStyle Style { get => m_style; set { if (m_style != value) { m_style = value; SetDirty(); } } }
    public float Radius { get; set; } = Theme.Radius;

    /// <summary>
    /// Room for the shadow outside the rect: y points up here, so the 10 extra units lie below and
    /// 4 lie above. The deepest shadow reaches 5 + 1.5 = 6.5 units down.
    /// </summary>
    public override RectF LocalDrawBounds { get { var r = Rect.LocalRect; return new RectF(r.X - 4, r.Y - 10, r.Width + 8, r.Height + 14); } }

    public override void Draw(DrawContext ctx)
    {
        var c = ctx.Canvas;
        var b = ctx.Bounds;
        var a = ctx.Alpha * Math.Clamp(Color.A, 0, 1);
        switch (m_style)
        {
            case PanelStyle.Panel:
                ThemePaint.ContactShadow(c, b, Radius, Theme.ShadowDrop, a);
                ThemePaint.Body(c, b, Radius, Theme.PanelTop * Color, Theme.PanelBottom * Color, a);
                ThemePaint.BrassRim(c, b, Radius, a);
                break;
            case PanelStyle.Card:
                ThemePaint.ContactShadow(c, b, Radius, Theme.ShadowDrop - 2, a);
                ThemePaint.Body(c, b, Radius, Theme.Shade(Theme.PanelTop, 0.06f) * Color, Theme.PanelBottom * Color, a);
                break;
            case PanelStyle.Header:
                // The final 0 is the outline width, which makes Body skip its ink stroke.
                ThemePaint.Body(c, b, Radius, Theme.Shade(Theme.PanelBottom, -0.25f) * Color, Theme.Shade(Theme.PanelBottom, -0.4f) * Color, a, 0);
                break;
            // Well: the gradient is darker at the top, so it reads as sunken, and it gets no
            // shadow or sheen.
            default:
                using (var fill = new SKPaint { IsAntialias = true })
                {
                    // Vertical makes a new shader on each call, so it is disposed here.
                    using var shader = ThemePaint.Vertical(b, Theme.Shade(Theme.Well, -0.2f) * Color, Theme.Well * Color, a);
                    fill.Shader = shader;
                    c.DrawRoundRect(b, Radius, Radius, fill);
                }
                ThemePaint.Stroke(c, b, Radius, Theme.Ink, 2.5f, a);
                break;
        }
    }
}

public enum ButtonStyle { Blue, Gold }

/// <summary>A raised button: shadow, two-stop body and outline; lighter on hover, pushed down when pressed, grey when disabled.</summary>
public sealed class ButtonSkin : Graphic, IStateSkin
{
    ButtonStyle m_style;

    public ButtonStyle Style { get => m_style; set { if (m_style != value) { m_style = value; SetDirty(); } } }

    public override RectF LocalDrawBounds { get { var r = Rect.LocalRect; return new RectF(r.X - 4, r.Y - 10, r.Width + 8, r.Height + 14); } }

    /// <summary>How far the face sits lowered now (pressed), for the label to follow.</summary>
    public float Sink => Owner?.GetBehaviour<Selectable>()?.ShownState == SelectionState.Pressed ? 3f : 0f;

    public override void Draw(DrawContext ctx)
    {
        var state = Owner.GetBehaviour<Selectable>()?.ShownState ?? SelectionState.Normal;
        // Disabled is tested first, so a gold button turns grey too.
        var (top, bottom) = state == SelectionState.Disabled ? (Theme.GreyTop, Theme.GreyBottom)
            : m_style == ButtonStyle.Gold ? (Theme.GoldTop, Theme.GoldBottom) : (Theme.BlueTop, Theme.BlueBottom);
        // Shade moves a channel of 0.5 to 0.56 on hover and to 0.44 when pressed.
        var lift = state switch { SelectionState.Highlighted => 0.12f, SelectionState.Pressed => -0.12f, _ => 0f };
        top = Theme.Shade(top, lift) * Color;
        bottom = Theme.Shade(bottom, lift) * Color;
        var a = ctx.Alpha * Math.Clamp(Color.A, 0, 1);
        var b = ctx.Bounds;
        var sink = state == SelectionState.Pressed ? 3f : 0f;
        // Keeps the corners within a low button: at height 20 the radius is 10, not 14.
        var r = MathF.Min(Theme.ButtonRadius, b.Height / 2);
        ThemePaint.ContactShadow(ctx.Canvas, b, r, Theme.ShadowDrop - sink, a);
        // The lower lip: a darker band that shows the button's thickness.
        var lip = b;
        // The same 3 units as the pressed sink: at rest the lip shows below the face, and when
        // pressed the face lands exactly over it.
        lip.Offset(0, 3);
        using (var p = new SKPaint { IsAntialias = true, Color = Theme.Ink.ToSk(a) })
            ctx.Canvas.DrawRoundRect(lip, r, r, p);
        var face = b;
        face.Offset(0, sink);
        ThemePaint.Body(ctx.Canvas, face, r, top, bottom, a);
    }
}
