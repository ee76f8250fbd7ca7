using System.Reflection;
using SkiaSharp;

namespace Engine;

// A window shown for the first time has many pieces that look alike (a store's hundred slots in a few qualities),
// all of them ready to be kept in the same pass. A piece whose drawing follows from its look and size alone takes
// a copy of the pixels a twin of it painted in this pass instead of painting its own: the copy costs a copy of a
// few kilobytes, the painting a fraction of a millisecond each, and on a first showing that was most of the frame.
public sealed partial class KeptPixels<TLook>
{
    /// <summary>Pixels of a drawing painted in this pass, for its twins to copy.</summary>
    sealed class Twin(KeptPixels<TLook> owner, SKImage image, SKPointI trim)
    {
        public readonly KeptPixels<TLook> Owner = owner;
        public readonly SKImage Image = image;
        public readonly SKPointI Trim = trim;

        /// <summary>Whether the table holds the pixels itself: its owner took them into a texture and let its own go.</summary>
        public bool Owned;

        public bool Alive => Owned || ReferenceEquals(Owner.m_image, Image) && Owner.m_device is null;
    }

    readonly record struct TwinKey(MethodInfo Paint, Key Key, float Width, float Height);

    // Drawing runs on one thread at a time per runtime; the table lives for one pass over the window.
    [ThreadStatic] static Dictionary<TwinKey, Twin>? t_twins;

    static readonly Action s_clearTwins = ClearTwins;

    readonly bool m_twins;

    /// <summary>The pixels this drawing offered its twins in this pass.</summary>
    Twin? m_offered;

    public KeptPixels() { }

    /// <summary>
    /// With <paramref name="twins"/>, the drawing is the same for every owner of the same look and size: a twin's
    /// pixels painted in the same pass are copied instead of painted again.
    /// </summary>
    public KeptPixels(bool twins) => m_twins = twins;

    TwinKey KeyOf(Action<DrawContext> paint, SKRect area) => new(paint.Method, m_key, area.Width, area.Height);

    /// <summary>A twin's pixels painted in this pass, if one was.</summary>
    Twin? FindTwin(Action<DrawContext> paint, SKRect area)
    {
        if (!m_twins || !KeptPixelBudget.InPass || t_twins is not { Count: > 0 } twins) return null;
        var key = KeyOf(paint, area);
        if (!twins.TryGetValue(key, out var twin)) return null;
        if (twin.Alive) return twin;
        twins.Remove(key);
        return null;
    }

    /// <summary>Takes a copy of a twin's pixels as this drawing's own.</summary>
    bool CopyTwin(Twin twin, SKMatrix m, float x0, float y0, SKSizeI pixels)
    {
        using var pixmap = twin.Image.PeekPixels();
        if (pixmap is null) return false;
        var info = new SKImageInfo(pixmap.Width, pixmap.Height, pixmap.ColorType, pixmap.AlphaType);
        if (Raster.Cut(info, pixmap.GetPixels(), pixmap.RowBytes) is not { } copy) return false;
        KeptPixelBudget.Give((long)pixels.Width * pixels.Height - (long)info.Width * info.Height);
        m_image = copy;
        m_trim = twin.Trim;
        FindCentre(m, x0 + m_trim.X, y0 + m_trim.Y);
        return true;
    }

    /// <summary>Offers the pixels just painted to this pass's twins.</summary>
    void OfferTwin(Action<DrawContext> paint, SKRect area)
    {
        if (!m_twins || !KeptPixelBudget.InPass || m_image is null) return;
        var twins = t_twins ??= [];
        if (twins.Count == 0) KeptPixelBudget.AtPassEnd(s_clearTwins);
        var twin = new Twin(this, m_image, m_trim);
        if (twins.TryAdd(KeyOf(paint, area), twin)) m_offered = twin;
    }

    /// <summary>
    /// Keeps <paramref name="image"/>, the pixels this drawing offered, for its twins until the pass ends, when the
    /// drawing lets it go for a texture; false when nobody was offered it.
    /// </summary>
    bool HandToTwins(SKImage image)
    {
        if (m_offered is not { Owned: false } twin || !ReferenceEquals(twin.Image, image) || !KeptPixelBudget.InPass) return false;
        twin.Owned = true;
        m_offered = null;
        return true;
    }

    static void ClearTwins()
    {
        if (t_twins is not { } twins) return;
        foreach (var twin in twins.Values)
        {
            if (twin.Owned) twin.Image.Dispose();
            twin.Owner.m_offered = null;
        }
        twins.Clear();
    }
}
