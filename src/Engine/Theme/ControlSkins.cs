/*
 * Paints a check box, a slider knob and an input well straight from the state of their widgets.
 * Each Draw reads its bounds and alpha from the context and layers shapes from back to front. The
 * check box looks for its Toggle among its parents too, the input well for an InputField on its
 * own object; both still paint, in their plain state, when none is found.
 */
using SkiaSharp;

namespace Engine;

/// <summary>A check box: a dark well that shows a gold tick when its toggle is on.</summary>
public sealed class CheckSkin : Graphic, IStateSkin
{
    public override void Draw(DrawContext ctx)
    {
        var t = Owner.GetBehaviourInParent<Toggle>();
        var c = ctx.Canvas;
        var b = ctx.Bounds;
        var a = ctx.Alpha;
        var hover = t?.ShownState == SelectionState.Highlighted ? 0.1f : 0f;
        ThemePaint.Body(c, b, 9, Theme.Shade(Theme.Well, -0.2f + hover), Theme.Shade(Theme.Well, hover), a);
        if (t is not { IsOn: true }) return;
        using var builder = new SKPathBuilder();
        // The points are fractions of the box, so the tick scales with it: in a 40 by 40 box it
        // runs from (8.8, 20.8) through (16.8, 28.8) to (32, 11.2).
        builder.MoveTo(b.Left + b.Width * 0.22f, b.Top + b.Height * 0.52f);
        builder.LineTo(b.Left + b.Width * 0.42f, b.Top + b.Height * 0.72f);
        builder.LineTo(b.Left + b.Width * 0.8f, b.Top + b.Height * 0.28f);
        using var tick = builder.Detach();
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = Theme.Ink.ToSk(a) };
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = Theme.GoldTop.ToSk(a) };
        // Ink goes first: its 9-wide stroke shows 2 units on either side of the 5-wide gold one.
        c.DrawPath(tick, ink);
        c.DrawPath(tick, gold);
    }
}

/// <summary>A round brass knob (slider handles).</summary>
public sealed class KnobSkin : Graphic
{
    /// <summary>
    /// Reaches past the rect to leave room for the shadow: 4 units at the sides, 8 at the Y edge
    /// and 4 at the far one.
    /// </summary>
    public override RectF LocalDrawBounds { get { var r = Rect.LocalRect; return new RectF(r.X - 4, r.Y - 8, r.Width + 8, r.Height + 12); } }

    public override void Draw(DrawContext ctx)
    {
        var b = ctx.Bounds;
        // The shorter side sets the radius, so the knob stays a centred circle in an oblong rect.
        var r = MathF.Min(b.Width, b.Height) / 2;
        var disc = new SKRect(b.MidX - r, b.MidY - r, b.MidX + r, b.MidY + r);
        ThemePaint.ContactShadow(ctx.Canvas, disc, r, 4, ctx.Alpha);
        ThemePaint.Body(ctx.Canvas, disc, r, Theme.GoldTop, Theme.GoldBottom, ctx.Alpha);
    }
}

/// <summary>The text well of an input field; its rim turns brass while the field has the keyboard.</summary>
public sealed class InputSkin : Graphic, IStateSkin
{
    public override void Draw(DrawContext ctx)
    {
        var f = Owner.GetBehaviour<InputField>();
        var b = ctx.Bounds;
        var a = ctx.Alpha;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            using var shader = ThemePaint.Vertical(b, Theme.Shade(Theme.Well, -0.3f), Theme.Well, a);
            fill.Shader = shader;
            ctx.Canvas.DrawRoundRect(b, 12, 12, fill);
        }
        ThemePaint.Stroke(ctx.Canvas, b, 12, Theme.Ink, 3, a);
        // The rim lies 3 units inside the ink outline, and its radius drops from 12 to 9 so that
        // the two curves stay parallel.
        var inner = b;
        inner.Inflate(-3, -3);
        ThemePaint.Stroke(ctx.Canvas, inner, 9, f is { IsFocused: true } ? Theme.Brass : Theme.Shade(Theme.PanelTop, 0.1f), 2, a);
    }
}
