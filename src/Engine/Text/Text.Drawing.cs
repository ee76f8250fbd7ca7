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

    // The shaped runs of the current layout: shaping a run costs more than drawing it, and most texts stay the same.
    TextLayout? m_runsOf;
    SKTextBlob?[] m_runs = [];

    void DrawRuns(SKCanvas canvas, TextLayout layout, SKPaint paint, float? tintAlpha, float dy)
    {
        var runs = Runs(layout);
        for (var i = 0; i < runs.Length; i++)
        {
            if (runs[i] is not { } run) continue;
            var seg = layout.Segments[i];
            var (x, top) = LineOrigin(layout, seg.Line);
            var line = layout.Lines[seg.Line];
            if (tintAlpha is { } a) paint.Color = seg.Style.Over(Color).ToSk(a);
            canvas.DrawText(run, x + seg.X, line.Baseline - line.Top + top + dy, paint);
        }
    }

    SKTextBlob?[] Runs(TextLayout layout)
    {
        if (m_runsOf == layout) return m_runs;
        DropRuns();
        var segments = layout.Segments;
        m_runs = new SKTextBlob?[segments.Count];
        for (var i = 0; i < segments.Count; i++)
        {
            var seg = segments[i];
            var font = FontCache.Font(seg.Face, seg.Size, seg.Style.Bold && !seg.Face.IsBold);
            m_runs[i] = seg.Text.Length == 0 ? null : SKTextBlob.Create(seg.Text, font);
        }
        m_runsOf = layout;
        return m_runs;
    }

    void DropRuns()
    {
        foreach (var r in m_runs) r?.Dispose();
        m_runs = [];
        m_runsOf = null;
    }

    protected override void OnDestroy()
    {
        DropRuns();
        base.OnDestroy();
    }
}
