using SkiaSharp;

namespace Engine;

/// <summary>
/// A tab of the bottom bar: flat while off; while on, a raised blue card with a brass rim that stands above the
/// bar, as the chosen window's tab does.
/// </summary>
public sealed class TabSkin : KeptGraphic<TabSkin.Shown>, IStateSkin
{
    public override RectF LocalDrawBounds { get { var r = Rect.LocalRect; return new RectF(r.X - 4, r.Y - 8, r.Width + 8, r.Height + 30); } }

    public readonly record struct Shown(bool On, SelectionState? State);

    protected override Shown Look
    {
        get
        {
            var t = Owner.GetBehaviour<Toggle>();
            return new(t is { IsOn: true }, t?.ShownState);
        }
    }

    protected override void Paint(DrawContext ctx)
    {
        var t = Owner.GetBehaviour<Toggle>();
        var b = ctx.Bounds;
        var a = ctx.Alpha;
        if (t is not { IsOn: true })
        {
            if (t?.ShownState is SelectionState.Highlighted or SelectionState.Pressed)
            {
                using var glow = new SKPaint { IsAntialias = true, Color = Theme.PanelTop.ToSk(a * 0.6f) };
                ctx.Canvas.DrawRoundRect(b, Theme.Radius, Theme.Radius, glow);
            }
            return;
        }
        var card = new SKRect(b.Left + 2, b.Top - 18, b.Right - 2, b.Bottom - 2);
        ThemePaint.ContactShadow(ctx.Canvas, card, Theme.Radius, 4, a);
        ThemePaint.Body(ctx.Canvas, card, Theme.Radius, Theme.BlueTop, Theme.BlueBottom, a);
        ThemePaint.BrassRim(ctx.Canvas, card, Theme.Radius, a);
    }
}
