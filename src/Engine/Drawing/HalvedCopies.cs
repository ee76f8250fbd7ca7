using SkiaSharp;

namespace Engine;

/// <summary>
/// A picture shown at under <see cref="Least"/> of its pixels (a glow as a pop grows it from nothing), kept as
/// copies of itself halved again and again, each a box filter of the one before as a mipmap level is. Mipmaps are
/// built on every draw, and built from the whole picture they cost some milliseconds for a large glow; built from
/// the copy shown at <see cref="Least"/> to twice that of its pixels, whose levels are the picture's own, they cost
/// by the pixels shown and filter the same.
/// The halvings are made once for the picture, each when first wanted, within <see cref="KeptPixelBudget"/>.
/// </summary>
public sealed class HalvedCopies : IDisposable
{
    /// <summary>Halvings kept at most: a picture is never shown at under a hundredth of its pixels.</summary>
    const int MaxLevels = 6;

    /// <summary>
    /// Share of a copy's pixels it is shown at, at least. A copy shown nearer its own size is filtered from itself
    /// alone, where the picture at half that is blended with its next level down.
    /// </summary>
    public const float Least = 0.35f;

    /// <summary>Share of its pixels at or above which a picture is filtered without mipmaps.</summary>
    public const float Unmipmapped = 0.5f;

    // At exactly half, linear filtering averages each two by two block, as a mipmap level does.
    static readonly SKSamplingOptions s_halve = new(SKFilterMode.Linear);

    SKImage? m_of;
    readonly SKImage?[] m_levels = new SKImage?[MaxLevels];

    /// <summary>
    /// The copy of <paramref name="image"/> to draw mipmapped at <paramref name="shrink"/> of its pixels, so that it
    /// is shown at <see cref="Least"/> or more of the copy's, and that share; the picture itself when shrunk by
    /// less, or when a copy cannot be had. Asked for another picture than the last (one of the copies among them),
    /// it lets the copies go first, so it is always asked for the picture itself.
    /// </summary>
    public (SKImage Image, float Shrink) For(SKImage image, float shrink) => For(image, shrink, Least);

    /// <summary>As <see cref="For(SKImage, float)"/>, the copy shown at <paramref name="least"/> or more of its pixels.</summary>
    public (SKImage Image, float Shrink) For(SKImage image, float shrink, float least)
    {
        if (m_of != image)
        {
            Drop();
            m_of = image;
        }
        var from = image;
        // Shown at no size (a pop not begun), it shows nothing, and no copy is worth making.
        if (shrink <= 0f) return (image, shrink);
        for (var level = 0; level < MaxLevels && shrink < least; level++)
        {
            if (from.Width < 2 || from.Height < 2) break;
            var next = m_levels[level] ??= Halve(from);
            if (next is null) break;
            shrink *= (float)from.Width / next.Width;
            from = next;
        }
        return (from, shrink);
    }

    static SKImage? Halve(SKImage image)
    {
        int w = image.Width / 2, h = image.Height / 2;
        var pixels = (long)w * h;
        if (!KeptPixelBudget.Take(pixels)) return null;
        using var pad = Raster.Surface(w, h);
        if (pad is null)
        {
            KeptPixelBudget.Give(pixels);
            return null;
        }
        pad.Canvas.DrawImage(image, SKRect.Create(w, h), s_halve);
        return pad.Snapshot();
    }

    /// <summary>Lets every copy go; the next draws make them again.</summary>
    public void Drop()
    {
        for (var i = 0; i < m_levels.Length; i++) KeptPixelBudget.Release(ref m_levels[i]);
        m_of = null;
    }

    public void Dispose() => Drop();
}
