using SkiaSharp;

namespace Engine;

/// <summary>
/// An item cell framed in its quality's colour. Better grades get richer frames, not only another colour:
/// from Rare a second inner line, from Epic corner studs, from Legendary a crest on top, Mythic a glow.
/// An empty cell is a plain dark well. Its pixels are kept while it looks the same: a skill's cell is drawn on
/// every frame its cool-down shows.
/// </summary>
public sealed class SlotSkin : KeptGraphic<SlotSkin.Shown>
{
    Quality? m_quality;

    public readonly record struct Shown(Quality? Quality, float Alpha);

    /// <summary>A cell is drawn from its quality and size alone: a full bag's cells share the painting.</summary>
    public SlotSkin() : base(twins: true) { }

    protected override Shown Look => new(m_quality, Color.A);

    /// <summary>None for an empty cell.</summary>
    public Quality? Quality { get => m_quality; set { if (m_quality != value) { m_quality = value; SetDirty(); } } }

    public override RectF LocalDrawBounds { get { var r = Rect.LocalRect; return new RectF(r.X - 8, r.Y - 10, r.Width + 16, r.Height + 18); } }

    protected override void Paint(DrawContext ctx)
    {
        var c = ctx.Canvas;
        var b = ctx.Bounds;
        var a = ctx.Alpha * Math.Clamp(Color.A, 0, 1);
        const float r = 12f;
        if (m_quality is not { } q)
        {
            using var well = new SKPaint { IsAntialias = true };
            using var shader = ThemePaint.Vertical(b, Theme.Shade(Theme.Well, -0.25f), Theme.Well, a);
            well.Shader = shader;
            c.DrawRoundRect(b, r, r, well);
            ThemePaint.Stroke(c, b, r, Theme.Shade(Theme.PanelTop, 0.05f), 2.5f, a);
            return;
        }
        var col = Theme.QualityColor(q);
        if (q >= Engine.Quality.Mythic)
        {
            using var glow = new SKPaint { IsAntialias = true, Color = col.ToSk(a * 0.6f) };
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, 6f);
            glow.MaskFilter = blur;
            c.DrawRoundRect(b, r, r, glow);
        }
        ThemePaint.ContactShadow(c, b, r, 4, a);
        // Interior: the quality's colour darkened towards night blue, lit from the top.
        ThemePaint.Body(c, b, r, Theme.Shade(col, -0.45f), Theme.Shade(col, -0.72f), a, 0);
        ThemePaint.Stroke(c, b, r, col, 4f, a);
        ThemePaint.Stroke(c, b, r, Theme.Ink, 1.5f, a);
        if (q >= Engine.Quality.Rare)
        {
            var inner = b;
            inner.Inflate(-7, -7);
            ThemePaint.Stroke(c, inner, r - 6, Theme.Shade(col, 0.35f).WithAlpha(0.55f), 1.5f, a);
        }
        if (q >= Engine.Quality.Epic)
        {
            using var stud = new SKPaint { IsAntialias = true, Color = Theme.Shade(col, 0.5f).ToSk(a) };
            using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Theme.Ink.ToSk(a) };
            foreach (var (x, y) in new[] { (b.Left + 6, b.Top + 6), (b.Right - 6, b.Top + 6), (b.Left + 6, b.Bottom - 6), (b.Right - 6, b.Bottom - 6) })
            {
                c.DrawCircle(x, y, 3.5f, stud);
                c.DrawCircle(x, y, 3.5f, ink);
            }
        }
        if (q >= Engine.Quality.Legendary)
        {
            using var crest = new SKPathBuilder();
            var mx = b.MidX;
            crest.MoveTo(mx - 12, b.Top + 1);
            crest.LineTo(mx, b.Top - 8);
            crest.LineTo(mx + 12, b.Top + 1);
            crest.Close();
            using var path = crest.Detach();
            using var fill = new SKPaint { IsAntialias = true, Color = Theme.Shade(col, 0.25f).ToSk(a) };
            using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, StrokeJoin = SKStrokeJoin.Round, Color = Theme.Ink.ToSk(a) };
            c.DrawPath(path, fill);
            c.DrawPath(path, ink);
        }
    }
}
