using System.Runtime.CompilerServices;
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

    /// <summary>Everything a kept drawing of the text shows beyond its size, place and alpha.</summary>
    readonly record struct Look(TextLayout Layout, Color Color, Color Rim, float Distance, float Shadow);

    readonly KeptPixels<Look> m_kept = new();
    Action<DrawContext>? m_paint;

    /// <summary>
    /// A text keeps the pixels it drew while it reads and looks the same: filling and stroking its glyphs costs
    /// several times copying them, and most texts on a screen stand still.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Draw(DrawContext ctx)
    {
        var layout = EnsureLayout();
        if (layout.Plain.Length == 0) return;
        var outline = Owner.GetBehaviour<Outline>() is { IsActiveAndEnabled: true } o ? o : null;
        var look = new Look(layout, Color, outline?.EffectColor ?? default, outline?.Distance ?? -1, outline?.ShadowOffset ?? 0);
        if (!m_kept.Draw(ctx, InkArea(layout, outline), look, m_paint ??= Paint) && !ctx.Ahead) Paint(ctx);
    }

    /// <summary>
    /// Where the glyphs may paint, in drawing space: the lines' boxes, widened by half the largest size for glyphs
    /// that reach past their advance or line, and by the rim and its dropped copy.
    /// </summary>
    SKRect InkArea(TextLayout layout, Outline? outline)
    {
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue, size = 0;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var (x, t) = LineOrigin(layout, i);
            var l = layout.Lines[i];
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + l.Width);
            top = MathF.Min(top, t);
            bottom = MathF.Max(bottom, t + l.Height);
        }
        var segments = layout.Segments;
        for (var i = 0; i < segments.Count; i++) size = MathF.Max(size, segments[i].Size);
        var rim = outline is null ? 0 : outline.Distance * 2 + MathF.Abs(outline.ShadowOffset);
        var margin = size / 2 + rim;
        return new SKRect(left - margin, top - margin, right + margin, bottom + margin);
    }

    void Paint(DrawContext ctx)
    {
        var layout = EnsureLayout();
        var outline = Owner.GetBehaviour<Outline>() is { IsActiveAndEnabled: true } o ? o : null;
        var fill = Reset(ref t_fill);
        if (outline is not null)
        {
            var rim = Reset(ref t_rim);
            rim.Style = SKPaintStyle.Stroke;
            rim.StrokeJoin = SKStrokeJoin.Round;
            rim.StrokeWidth = outline.Distance * 2f;
            rim.Color = (outline.EffectColor with { A = outline.EffectColor.A * Color.A }).ToSk(ctx.Alpha);
            if (outline.ShadowOffset != 0)
            {
                var shadow = Reset(ref t_shadow);
                shadow.Style = SKPaintStyle.StrokeAndFill;
                shadow.StrokeJoin = SKStrokeJoin.Round;
                shadow.StrokeWidth = outline.Distance * 2f;
                shadow.Color = rim.Color;
                DrawRuns(ctx.Canvas, layout, shadow, null, outline.ShadowOffset);
            }
            DrawRuns(ctx.Canvas, layout, rim, null, 0);
        }
        DrawRuns(ctx.Canvas, layout, fill, ctx.Alpha, 0);
    }

    // Drawing runs on one thread at a time per runtime; each text is painted whole before the next.
    [ThreadStatic] static SKPaint? t_fill, t_rim, t_shadow;

    static SKPaint Reset(ref SKPaint? paint)
    {
        paint ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        return paint;
    }

    void DrawRuns(SKCanvas canvas, TextLayout layout, SKPaint paint, float? tintAlpha, float dy)
    {
        var runs = layout.Runs();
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

    internal override void ParkKept() => m_kept.Park();

    internal override bool MayBeKept => true;

    protected override void OnDisable()
    {
        m_kept.Park();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_kept.Drop();
        base.OnDestroy();
    }
}
