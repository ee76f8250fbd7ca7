using SkiaSharp;

namespace Engine;

public enum ButtonStyle { Blue, Gold }

/// <summary>A raised button: shadow, two-stop body and outline; lighter on hover, pushed down when pressed, grey when disabled.</summary>
public sealed class ButtonSkin : KeptGraphic<ButtonSkin.Shown>, IStateSkin, IPaintsAside<ButtonSkin.Shown>
{
    ButtonStyle m_style;

    public ButtonStyle Style { get => m_style; set { if (m_style != value) { m_style = value; SetDirty(); } } }

    public override RectF LocalDrawBounds { get { var r = Rect.LocalRect; return new RectF(r.X - 4, r.Y - 10, r.Width + 8, r.Height + 14); } }

    /// <summary>How far the face sits lowered now (pressed), for the label to follow.</summary>
    public float Sink => Owner?.GetBehaviour<Selectable>()?.ShownState == SelectionState.Pressed ? 3f : 0f;

    public readonly record struct Shown(ButtonStyle Style, SelectionState State, Color Color);

    SelectionState State => Owner.GetBehaviour<Selectable>()?.ShownState ?? SelectionState.Normal;

    protected override Shown Look => new(m_style, State, Color);

    protected override void Paint(DrawContext ctx) => Paint(ctx, Look);

    // A shop's large boxes are kept from paintings on a worker.
    Action<DrawContext>? IPaintsAside<Shown>.PaintOf(Shown look) => ctx => Paint(ctx, look);

    /// <summary>Paints the button as <paramref name="look"/> shows it, reading nothing else.</summary>
    static void Paint(DrawContext ctx, Shown look)
    {
        var (state, tint) = (look.State, look.Color);
        var (top, bottom) = state == SelectionState.Disabled ? (Theme.GreyTop, Theme.GreyBottom)
            : look.Style == ButtonStyle.Gold ? (Theme.GoldTop, Theme.GoldBottom) : (Theme.BlueTop, Theme.BlueBottom);
        var lift = state switch { SelectionState.Highlighted => 0.12f, SelectionState.Pressed => -0.12f, _ => 0f };
        top = Theme.Shade(top, lift) * tint;
        bottom = Theme.Shade(bottom, lift) * tint;
        var a = ctx.Alpha * Math.Clamp(tint.A, 0, 1);
        var b = ctx.Bounds;
        var sink = state == SelectionState.Pressed ? 3f : 0f;
        var r = MathF.Min(Theme.ButtonRadius, b.Height / 2);
        ThemePaint.ContactShadow(ctx.Canvas, b, r, Theme.ShadowDrop - sink, a);
        // The lower lip: a darker band that shows the button's thickness.
        var lip = b;
        lip.Offset(0, 3);
        using (var p = new SKPaint { IsAntialias = true, Color = Theme.Ink.ToSk(a) })
            ctx.Canvas.DrawRoundRect(lip, r, r, p);
        var face = b;
        face.Offset(0, sink);
        ThemePaint.Body(ctx.Canvas, face, r, top, bottom, a);
    }
}
