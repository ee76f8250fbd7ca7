/*
 * Strokes a rounded rectangle just inside the bounds and ignores raycasts, so the frame does not
 * catch clicks itself.
 */
using Engine;
using SkiaSharp;

namespace GameCore;

/// <summary>A rounded outline around its rectangle: the chosen card's frame.</summary>
public sealed class FrameSkin : Graphic
{
    public float Thickness { get; set; } = 3f;
    public float Corner { get; set; } = 14f;

    public FrameSkin() => RaycastTarget = false;

    public override void Draw(DrawContext ctx)
    {
        var b = ctx.Bounds;
        // A stroke is centred on its path, so a Thickness of 4 needs an inset of 2.
        var half = Thickness / 2;
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Thickness, Color = Color.ToSk(ctx.Alpha) };
        ctx.Canvas.DrawRoundRect(new SKRect(b.Left + half, b.Top + half, b.Right - half, b.Bottom - half), Corner, Corner, p);
    }
}
