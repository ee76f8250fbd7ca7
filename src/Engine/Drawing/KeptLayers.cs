using SkiaSharp;

namespace Engine;

/// <summary>
/// Draws its object's subtree as one picture while nothing in the subtree changes: a landscape's still layers are
/// painted once into pixels at the window's scale and then copied in one piece, also while a pulse scales them.
/// Only what lies within the object's rectangle is kept, and the subtree takes no pointer hits meanwhile, so it
/// is for scenery. Anything that changes in the subtree draws it part by part again until it stands still.
/// </summary>
public sealed class KeptLayers : Graphic
{
    static readonly SKSamplingOptions s_copy = new(SKFilterMode.Nearest), s_filtered = new(SKFilterMode.Linear);

    SKImage? m_image;
    long m_pixels;

    public KeptLayers() => RaycastTarget = false;

    /// <summary>Window pixels per unit the picture was made at; 0 while there is none.</summary>
    internal float Scale { get; private set; }

    /// <summary>The subtree's change stamp the picture shows (<see cref="SceneObject.ChangedAt"/>).</summary>
    internal long MadeAt { get; private set; }

    /// <summary>The scale it was listed at the walk before, so that it is made again only at a scale at rest.</summary>
    internal float LastScale { get; set; }

    /// <summary>The change stamp at which the subtree was found to hold what cannot be kept (a graphic that takes the pointer, a sorting canvas).</summary>
    internal long RefusedAt { get; set; } = -1;

    internal bool HasPicture => m_image is not null;

    bool m_opaque;

    internal void Keep(SKImage image, float scale, long madeAt)
    {
        Drop();
        image = Sprite.MarkOpaque(image)!;
        var pixels = (long)image.Width * image.Height;
        if (!KeptPixelBudget.Take(pixels)) { image.Dispose(); return; }
        (m_image, m_pixels, Scale, MadeAt) = (image, pixels, scale, madeAt);
        m_opaque = image.AlphaType == SKAlphaType.Opaque;
    }

    internal void Drop()
    {
        if (m_image is null) return;
        m_image.Dispose();
        m_image = null;
        KeptPixelBudget.Give(m_pixels);
        Scale = 0;
    }

    public override bool IsOpaqueFill => m_image is not null && m_opaque && Color.A >= 1f;

    public override void Draw(DrawContext ctx)
    {
        if (m_image is not { } image) return;
        var canvas = ctx.Canvas;
        var m = canvas.TotalMatrix;
        var b = ctx.Bounds;
        // At the scale it was made at, the picture is copied at the nearest whole pixel; scaled, it is filtered.
        if (m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1
            && MathF.Abs(m.ScaleX * b.Width - image.Width) < 0.02f && MathF.Abs(m.ScaleY * b.Height - image.Height) < 0.02f)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(image, MathF.Round(m.TransX), MathF.Round(m.TransY), s_copy);
            canvas.Restore();
            return;
        }
        canvas.DrawImage(image, b, s_filtered);
    }

    protected override void OnDisable()
    {
        Drop();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Drop();
        base.OnDestroy();
    }
}
