/*
 * Paints two small marks that lie on other widgets and let the pointer through to them, as their
 * constructors turn RaycastTarget off. The badge goes through KeptGraphic, giving its Look and a
 * Paint, while the arrow is drawn anew by its own Draw.
 */
using SkiaSharp;

namespace Engine;

/// <summary>A small red dot with a light rim: something new behind this button. Kept as pixels, as it rarely changes.</summary>
public sealed class BadgeSkin : KeptGraphic<BadgeSkin.Shown>
{
    public BadgeSkin() => RaycastTarget = false;

    public readonly record struct Shown(Color Color);

    protected override Shown Look => new(Color);

    protected override void Paint(DrawContext ctx)
    {
        var b = ctx.Bounds;
        var rad = MathF.Min(b.Width, b.Height) / 2;
        using var p = new SKPaint { IsAntialias = true, Color = Theme.Danger.ToSk(ctx.Alpha) };
        // Pulling the radius in by 1.5 leaves room for the rim's outer half of 1.25: in a 20-unit
        // box the circle has radius 8.5 and the rim ends at 9.75, inside the bounds.
        ctx.Canvas.DrawCircle(b.MidX, b.MidY, rad - 1.5f, p);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha)) };
        ctx.Canvas.DrawCircle(b.MidX, b.MidY, rad - 1.5f, rim);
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
        // The fill covers the inner half of the ink stroke, so 1.25 units of outline remain
        // outside the triangle.
        ctx.Canvas.DrawPath(path, ink);
        ctx.Canvas.DrawPath(path, fill);
    }
}
