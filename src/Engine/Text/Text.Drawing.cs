using SkiaSharp;

namespace Engine;

public sealed partial class Text
{
    /// <summary>Where line <paramref name="line"/> starts, in drawing space (x from the left, y of its top).</summary>
    public (float X, float Top) LineOrigin(TextLayout layout, int line)
    {
        var size = Rect.Size;
        var l = layout.Lines[line];
        var x = (size.X - l.Width) * LayoutUtility.Fraction(m_align, 0);
        var y = (size.Y - layout.Height) * LayoutUtility.Fraction(m_align, 1);
        return (x, y + l.Top);
    }

    public override void Draw(DrawContext ctx)
    {
        var layout = EnsureLayout();
        if (layout.Plain.Length == 0) return;
        var outline = Owner.GetBehaviour<Outline>() is { IsActiveAndEnabled: true } o ? o : null;
        using var fill = new SKPaint { IsAntialias = true };
        if (outline is not null)
        {
            using var rim = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeWidth = outline.Distance * 2f,
                Color = (outline.EffectColor with { A = outline.EffectColor.A * Color.A }).ToSk(ctx.Alpha),
            };
            if (outline.ShadowOffset != 0)
            {
                using var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = outline.Distance * 2f, Color = rim.Color };
                DrawRuns(ctx.Canvas, layout, shadow, null, outline.ShadowOffset);
            }
            DrawRuns(ctx.Canvas, layout, rim, null, 0);
        }
        DrawRuns(ctx.Canvas, layout, fill, ctx.Alpha, 0);
    }

    void DrawRuns(SKCanvas canvas, TextLayout layout, SKPaint paint, float? tintAlpha, float dy)
    {
        foreach (var seg in layout.Segments)
        {
            var (x, top) = LineOrigin(layout, seg.Line);
            var line = layout.Lines[seg.Line];
            if (tintAlpha is { } a) paint.Color = seg.Style.Over(Color).ToSk(a);
            var font = FontCache.Font(seg.Face, seg.Size, seg.Style.Bold && !seg.Face.IsBold);
            canvas.DrawText(seg.Text, x + seg.X, line.Baseline - line.Top + top + dy, SKTextAlign.Left, font, paint);
        }
    }
}
