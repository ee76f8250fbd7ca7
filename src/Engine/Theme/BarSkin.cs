using SkiaSharp;

namespace Engine;

/// <summary>A rounded bar in a dark well, filled to <see cref="Value"/> (clamped, NaN as empty) with a two-stop colour.</summary>
public sealed class BarSkin : KeptGraphic<BarSkin.Shown>
{
    float m_value = 1f;

    public float Value
    {
        get => m_value;
        set { var v = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); if (v != m_value) { m_value = v; SetDirty(); } }
    }

    public readonly record struct Shown(float Value, Color Color);

    protected override Shown Look => new(m_value, Color);

    // A bar that fills as a fight goes is painted on every frame; drawing runs on one thread at a time per runtime.
    [ThreadStatic] static SKPaint? t_well;

    protected override void Paint(DrawContext ctx)
    {
        var c = ctx.Canvas;
        var b = ctx.Bounds;
        var a = ctx.Alpha;
        var r = b.Height / 2;
        var well = t_well ??= new SKPaint { IsAntialias = true };
        well.Color = Theme.Shade(Theme.Well, -0.3f).ToSk(a);
        c.DrawRoundRect(b, r, r, well);
        if (m_value > 0)
        {
            var inner = b;
            inner.Inflate(-3, -3);
            // A short fill keeps its round ends by being cut rather than squeezed.
            var width = inner.Width * m_value;
            var fill = new SKRect(inner.Left, inner.Top, inner.Left + MathF.Max(inner.Height, width), inner.Bottom);
            c.Save();
            if (width < inner.Height) c.ClipRect(new SKRect(inner.Left, inner.Top, inner.Left + width, inner.Bottom));
            ThemePaint.Body(c, fill, fill.Height / 2, Theme.Shade(Color, 0.25f), Theme.Shade(Color, -0.2f), a, 0);
            c.Restore();
        }
        ThemePaint.Stroke(c, b, r, Theme.Ink, 2.5f, a);
    }
}
