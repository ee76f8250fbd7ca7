/*
 * Paints the small parts of widgets with Skia: bars, badges, check boxes, knobs, input wells and
 * arrows. Each Draw works from the bounds and alpha in its context, takes most colours from Theme,
 * and layers its shapes back to front, so the order of the calls decides what stays visible.
 * CheckSkin and InputSkin store no state but look up their toggle or field on each draw, so a
 * change there shows only once the skin is drawn again. BarSkin holds its own value and marks
 * itself dirty when that changes.
 */
using SkiaSharp;

namespace Engine;

/// <summary>A rounded bar in a dark well, filled to <see cref="Value"/> (clamped, NaN as empty) with a two-stop colour.</summary>
public sealed class BarSkin : Graphic
{
    float m_value = 1f;

    public float Value
    {
        get => m_value;
        // Clamping comes before the comparison, so writing 1.5 to a full bar causes no redraw. NaN
        // needs its own branch: Clamp would pass it through, and as NaN differs even from itself,
        // each write would count as a change.
        set { var v = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); if (v != m_value) { m_value = v; SetDirty(); } }
    }

    public override void Draw(DrawContext ctx)
    {
        var c = ctx.Canvas;
        var b = ctx.Bounds;
        var a = ctx.Alpha;
        var r = b.Height / 2;
        using (var well = new SKPaint { IsAntialias = true, Color = Theme.Shade(Theme.Well, -0.3f).ToSk(a) })
            c.DrawRoundRect(b, r, r, well);
        if (m_value > 0)
        {
            // SKRect is a struct, so inflating this copy leaves b whole for the rim stroke at the
            // end.
            var inner = b;
            inner.Inflate(-3, -3);
            // A short fill keeps its round ends by being cut rather than squeezed.
            var width = inner.Width * m_value;
            // The fill is at least as wide as it is high. With an inner area of 200 by 24, value
            // 0.5 gives a width of 100 and no clip; value 0.05 gives 10, so a 24 wide shape is
            // drawn and cut at 10.
            var fill = new SKRect(inner.Left, inner.Top, inner.Left + MathF.Max(inner.Height, width), inner.Bottom);
            c.Save();
            if (width < inner.Height) c.ClipRect(new SKRect(inner.Left, inner.Top, inner.Left + width, inner.Bottom));
            ThemePaint.Body(c, fill, fill.Height / 2, Theme.Shade(Color, 0.25f), Theme.Shade(Color, -0.2f), a, 0);
            // Lifts the clip again, or a short fill would cut the rim stroke too.
            c.Restore();
        }
        ThemePaint.Stroke(c, b, r, Theme.Ink, 2.5f, a);
    }
}

/// <summary>A small red dot with a light rim: something new behind this button.</summary>
public sealed class BadgeSkin : Graphic
{
    /// <summary>
    /// Lets the pointer through to the widget the dot sits on.
    /// </summary>
    public BadgeSkin() => RaycastTarget = false;

    public override void Draw(DrawContext ctx)
    {
        var b = ctx.Bounds;
        var rad = MathF.Min(b.Width, b.Height) / 2;
        using var p = new SKPaint { IsAntialias = true, Color = Theme.Danger.ToSk(ctx.Alpha) };
        // The inset of 1.5 keeps the rim inside the bounds, as half of its 2.5 stroke lies outside
        // the circle: a 26 unit dot has radius 11.5 and reaches 12.75 of 13.
        ctx.Canvas.DrawCircle(b.MidX, b.MidY, rad - 1.5f, p);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha)) };
        ctx.Canvas.DrawCircle(b.MidX, b.MidY, rad - 1.5f, rim);
    }
}

/// <summary>A check box: a dark well that shows a gold tick when its toggle is on.</summary>
public sealed class CheckSkin : Graphic, IStateSkin
{
    public override void Draw(DrawContext ctx)
    {
        // Searched up the tree because Ui.Toggle puts the box on a child of the toggle's object.
        // With no toggle found, the box is drawn empty and without hover.
        var t = Owner.GetBehaviourInParent<Toggle>();
        var c = ctx.Canvas;
        var b = ctx.Bounds;
        var a = ctx.Alpha;
        var hover = t?.ShownState == SelectionState.Highlighted ? 0.1f : 0f;
        ThemePaint.Body(c, b, 9, Theme.Shade(Theme.Well, -0.2f + hover), Theme.Shade(Theme.Well, hover), a);
        if (t is not { IsOn: true }) return;
        using var builder = new SKPathBuilder();
        // Tick corners are fractions of the box: at 44 by 44 they fall near (9.7, 22.9), (18.5,
        // 31.7) and (35.2, 12.3).
        builder.MoveTo(b.Left + b.Width * 0.22f, b.Top + b.Height * 0.52f);
        builder.LineTo(b.Left + b.Width * 0.42f, b.Top + b.Height * 0.72f);
        builder.LineTo(b.Left + b.Width * 0.8f, b.Top + b.Height * 0.28f);
        using var tick = builder.Detach();
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = Theme.Ink.ToSk(a) };
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = Theme.GoldTop.ToSk(a) };
        // The 9 wide ink goes under the 5 wide gold, leaving a dark edge of 2 on each side.
        c.DrawPath(tick, ink);
        c.DrawPath(tick, gold);
    }
}

/// <summary>A round brass knob (slider handles).</summary>
public sealed class KnobSkin : Graphic
{
    /// <summary>
    /// Grows the rectangle to make room for the shadow: 4 at each side, 8 at the low Y end and 4 at
    /// the other, so 44 by 48 becomes 52 by 60.
    /// </summary>
    public override RectF LocalDrawBounds { get { var r = Rect.LocalRect; return new RectF(r.X - 4, r.Y - 8, r.Width + 8, r.Height + 12); } }

    public override void Draw(DrawContext ctx)
    {
        var b = ctx.Bounds;
        var r = MathF.Min(b.Width, b.Height) / 2;
        // A centred square on the shorter side keeps the knob round in an oblong handle.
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
        // Moving in by 3 takes the corner radius from 12 to 9, so both rims stay concentric.
        var inner = b;
        inner.Inflate(-3, -3);
        ThemePaint.Stroke(ctx.Canvas, inner, 9, f is { IsFocused: true } ? Theme.Brass : Theme.Shade(Theme.PanelTop, 0.1f), 2, a);
    }
}

/// <summary>A small downward triangle (dropdowns).</summary>
public sealed class ArrowSkin : Graphic
{
    public ArrowSkin() => RaycastTarget = false;

    public override void Draw(DrawContext ctx)
    {
        var b = ctx.Bounds;
        using var builder = new SKPathBuilder();
        builder.MoveTo(b.Left, b.Top + b.Height * 0.25f);
        builder.LineTo(b.Right, b.Top + b.Height * 0.25f);
        builder.LineTo(b.MidX, b.Bottom - b.Height * 0.15f);
        builder.Close();
        using var path = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true, Color = Color.ToSk(ctx.Alpha) };
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeJoin = SKStrokeJoin.Round, Color = Theme.Ink.ToSk(ctx.Alpha) };
        // Ink goes first, so the fill hides the inner half of the stroke and only the outer 1.25
        // shows.
        ctx.Canvas.DrawPath(path, ink);
        ctx.Canvas.DrawPath(path, fill);
    }
}
