/*
 * Draws the live particles, each coloured and sized by its age as a share of its life. Draw sends
 * circles, glows and flakes to the disc batch when BatchesDiscs allows it, and DrawDiscs then
 * paints them together after the loop; everything else goes through DrawOne at once. Both ways
 * share one paint, created on the first draw that has particles and released in OnDestroy.
 * Particle positions have y up and the canvas y down, so heights and angles change sign here.
 */
using SkiaSharp;

namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// These outlines reach from -1 to 1 about the origin, so scaling by half the particle's size
    /// gives the drawn height. A new one must keep to that box.
    /// </summary>
    static readonly SKPath s_petal = SKPath.ParseSvgPathData("M0 -1C0.7 -0.5 0.6 0.6 0 1 -0.6 0.6 -0.7 -0.5 0 -1Z");
    static readonly SKPath s_leaf = SKPath.ParseSvgPathData("M0 -1Q0.8 0 0 1Q-0.8 0 0 -1Z");
    static readonly SKPath s_star = SKPath.ParseSvgPathData("M0 -1L0.22 -0.22 1 0 0.22 0.22 0 1-0.22 0.22-1 0-0.22 -0.22Z");

    static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    SKPaint? m_paint;
    /// <summary>
    /// Height of the picture last fetched, used to work out the detail to ask for on the next draw;
    /// 64 serves until one has arrived.
    /// </summary>
    float m_spriteHeight = 64f;

    public override void Draw(DrawContext ctx)
    {
        if (m_count == 0) return;
        var s = Settings;
        var canvas = ctx.Canvas;
        var pivot = Owner is null ? new System.Numerics.Vector2(0.5f, 0.5f) : Rect.Pivot;
        // The pivot in canvas coordinates, y flipped. With pivot y 1 oy is 0, so a particle at y
        // -100 is drawn 100 below the top edge.
        float ox = pivot.X * ctx.Size.X, oy = (1f - pivot.Y) * ctx.Size.Y;
        var paint = m_paint ??= new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        paint.BlendMode = s.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        var tint = Color;
        float alpha = ctx.Alpha;
        SpriteImage? sprite = null;
        if (s.Shape == ParticleShape.Image && s.ImagePath is { } path)
        {
            // Raster detail for the largest particle: pixels per picture unit at its drawn height.
            sprite = SpriteSources.Default.Get(path, ctx.PixelScale * s.Size.Max / m_spriteHeight);
            if (sprite is { } got) m_spriteHeight = Math.Max(1f, got.Height);
        }
        var batch = BatchesDiscs(canvas, s.Shape);
        // AddDisc picks its source disc by this scale, so it must be set before the loop adds any.
        m_discPixelScale = Math.Max(ctx.PixelScale, 1e-4f);
        for (int i = 0; i < m_count; i++)
        {
            ref var p = ref m_particles[i];
            float t = p.Age / p.Life;
            var c = s.ColorOverLife.Evaluate(t) * p.Tint * tint;
            // Skips what would be at most about one step of 255 in alpha.
            if (c.A * alpha <= 0.004f) continue;
            float size = p.Size * s.SizeOverLife.Evaluate(t);
            if (size <= 0f) continue;
            var colour = c.ToSk(alpha);
            float x = ox + p.Position.X, y = oy - p.Position.Y;
            // A batched disc takes its colour alone: setting it on the paint and reading it back were two calls
            // into the library for each of a heavy snow's hundreds of flakes a frame.
            if (batch) AddDiscs(s.Shape, x, y, size / 2f, colour);
            else
            {
                paint.Color = colour;
                DrawOne(canvas, paint, s, ref p, x, y, size, sprite);
            }
        }
        // Sparks and drops leave the paint stroking, and DrawDiscs sets no style of its own.
        paint.Style = SKPaintStyle.Fill;
        if (batch) DrawDiscs(canvas, paint);
    }

    /// <summary>
    /// Expects colour and blend mode already set on the paint. Most cases draw and return; petals,
    /// leaves, stars and squares go on to the scaled outline at the end.
    /// </summary>
    void DrawOne(SKCanvas canvas, SKPaint paint, ParticleSettings s, ref Particle p, float x, float y, float size, SpriteImage? sprite)
    {
        float r = size / 2f;
        switch (s.Shape)
        {
            case ParticleShape.Circle:
                paint.Style = SKPaintStyle.Fill;
                canvas.DrawCircle(x, y, r, paint);
                return;
            case ParticleShape.Glow or ParticleShape.Flake:
                // Soft light from three discs rather than a blur, which would cost a layer per particle.
                paint.Style = SKPaintStyle.Fill;
                var full = paint.Color;
                byte a = full.Alpha;
                for (var d = 0; d < 3; d++)
                {
                    // Taken from the saved colour, because the paint's own is overwritten on each
                    // pass. The discs overlap: with normal blending an opaque glow reaches about 1
                    // - 0.7 * 0.55 * 0.3 = 0.88 alpha at its centre.
                    paint.Color = full.WithAlpha(GlowAlpha(s.Shape, d, a));
                    canvas.DrawCircle(x, y, r * GlowRadii[d], paint);
                }
                return;
            case ParticleShape.Spark or ParticleShape.Drop:
                var v = p.Velocity + Drift;
                float stretch = s.Stretch;
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = s.Shape == ParticleShape.Drop ? Math.Max(1f, size * 0.15f) : Math.Max(1f, size * 0.35f);
                // The particle is the head and the line trails behind it. Falling at 800 with a
                // stretch of 0.03, the tail lies 24 units higher; y is added because the canvas
                // runs downwards.
                canvas.DrawLine(x - v.X * stretch, y + v.Y * stretch, x, y, paint);
                return;
            case ParticleShape.Image:
                if (sprite is not { } img) return;
                // Size is the height and the width follows the picture's proportions: 64 by 32 at
                // size 10 is drawn 20 wide.
                float w = size * img.Width / Math.Max(1f, img.Height);
                canvas.Save();
                canvas.Translate(x, y);
                canvas.RotateDegrees(-p.Rotation);
                canvas.DrawImage(img.Image, SKRect.Create(-w / 2f, -r, w, size), s_sampling, paint);
                canvas.Restore();
                return;
        }
        var shape = s.Shape switch { ParticleShape.Petal => s_petal, ParticleShape.Leaf => s_leaf, ParticleShape.Star => s_star, _ => null };
        paint.Style = SKPaintStyle.Fill;
        canvas.Save();
        canvas.Translate(x, y);
        // Negated because particle angles run counter-clockwise and the canvas turns clockwise.
        canvas.RotateDegrees(-p.Rotation);
        canvas.Scale(r);
        // A square has no path and fills the same -1 to 1 box.
        if (shape is null) canvas.DrawRect(-1f, -1f, 2f, 2f, paint);
        else canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>A glow's or flake's discs, outermost first, as shares of its radius.</summary>
    static readonly float[] GlowRadii = [1f, 0.66f, 0.36f];

    /// <summary>The alpha of a glow's or flake's disc <paramref name="disc"/> (outermost first) in a particle of alpha <paramref name="a"/>.</summary>
    static byte GlowAlpha(ParticleShape shape, int disc, byte a) => (byte)(a * disc switch
    {
        0 => 0.3f,
        1 => 0.45f,
        _ => shape == ParticleShape.Flake ? 0.9f : 0.7f,
    });

    /// <summary>A circle's disc, or a glow's or flake's three, into the batch.</summary>
    void AddDiscs(ParticleShape shape, float x, float y, float r, SKColor colour)
    {
        // Uses the same radii and alphas as DrawOne, so both ways look alike; a change to one
        // belongs in the other.
        if (shape == ParticleShape.Circle)
        {
            AddDisc(x, y, r, colour);
            return;
        }
        for (var d = 0; d < 3; d++) AddDisc(x, y, r * GlowRadii[d], colour.WithAlpha(GlowAlpha(shape, d, colour.Alpha)));
    }

    /// <summary>
    /// Only the paint belongs to this system; the static outlines are shared with other systems and
    /// must stay.
    /// </summary>
    protected override void OnDestroy()
    {
        m_paint?.Dispose();
        m_paint = null;
    }
}
