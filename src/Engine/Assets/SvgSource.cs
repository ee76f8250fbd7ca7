using System.IO.Hashing;
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Engine;

/// <summary>
/// A parsed SVG document, kept as a vector picture and drawn into pixels on request. Only the picture is kept: the
/// document's parsed model, which nothing draws from, came to a third of the managed heap once every window had
/// been shown. One document is parsed once however many pictures show it (a third of the art's files repeat
/// another's text, as every figure's shadow does): parsing allocates a hundred times the text's size, and each
/// picture held its own copy of the same vectors.
/// </summary>
internal sealed class SvgSource : IDisposable
{
    readonly SKPicture m_picture;
    readonly UInt128 m_digest;

    /// <summary>The sprites holding this document; it is let go of with the last. Guarded by <see cref="s_lock"/>.</summary>
    int m_holders = 1;

    SvgSource(SKPicture picture, UInt128 digest)
    {
        m_picture = picture;
        m_bytes = picture.ApproximateBytesUsed;
        Interlocked.Add(ref s_heldBytes, m_bytes);
        m_digest = digest;
        var b = picture.CullRect;
        Size = new Vector2(b.Width, b.Height);
    }

    public Vector2 Size { get; }

    readonly long m_bytes;
    static long s_heldBytes;

    /// <summary>Bytes all parsed documents' pictures hold now, as the pictures reckon them.</summary>
    public static long HeldBytes => Interlocked.Read(ref s_heldBytes);

    /// <summary>The documents held now, by their text's digest.</summary>
    static readonly Dictionary<UInt128, SvgSource> s_held = new();
    static readonly Lock s_lock = new();

    /// <summary>Whether some picture holds the document of <paramref name="text"/> now.</summary>
    internal static bool IsHeld(string text)
    {
        var digest = Digest(text);
        lock (s_lock) return s_held.ContainsKey(digest);
    }

    // The digest only keys documents held in this process, never stored: a 128-bit non-cryptographic hash is
    // enough, and keeps the system's cryptography library out of a game that has no other use for it at start.
    static UInt128 Digest(string text) => XxHash128.HashToUInt128(MemoryMarshal.AsBytes(text.AsSpan()));

    /// <summary>
    /// The document of <paramref name="text"/>, parsed only when no holder has it already; each answer is one hold,
    /// let go of by one <see cref="Dispose"/>. Null when the text does not parse.
    /// </summary>
    public static SvgSource? Parse(string text)
    {
        var digest = Digest(text);
        lock (s_lock)
            if (s_held.TryGetValue(digest, out var held)) return held.Held();
        // Parsed outside the lock, so workers making pictures never wait on each other's documents.
        if (ParseNew(text, digest) is not { } made) return null;
        lock (s_lock)
        {
            if (s_held.TryGetValue(digest, out var first))
            {
                Interlocked.Add(ref s_heldBytes, -made.m_bytes);
                made.m_picture.Dispose();
                return first.Held();
            }
            s_held[digest] = made;
            return made;
        }
    }

    SvgSource Held()
    {
        m_holders++;
        return this;
    }

    static SvgSource? ParseNew(string text, UInt128 digest)
    {
        using var svg = new SKSvg();
        try
        {
            var picture = svg.FromSvg(text);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0) return null;
            return new SvgSource(Detached(picture), digest);
        }
        catch (Exception e)
        {
            Log.Warning($"SVG could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>A picture that draws as <paramref name="picture"/> does and outlives the document that made it.</summary>
    static SKPicture Detached(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    public SKImage? Rasterise(float scale, Color? tint = null) =>
        Rasterise(Math.Max(1, (int)MathF.Ceiling(Size.X * scale)), Math.Max(1, (int)MathF.Ceiling(Size.Y * scale)), tint);

    /// <summary>The document stretched to fill <paramref name="w"/> x <paramref name="h"/> pixels, its colours multiplied by <paramref name="tint"/> when given.</summary>
    public SKImage? Rasterise(int w, int h, Color? tint = null)
    {
        using var surface = Raster.Surface(w, h);
        if (surface is null) return null;
        var c = surface.Canvas;
        // Fills the whole raster, so its last column and row are not left partly empty: a picture laid beside
        // another, as a repeating landscape is, would show a hairline of what lies behind at the join.
        c.Scale(w / Size.X, h / Size.Y);
        c.Translate(-m_picture.CullRect.Left, -m_picture.CullRect.Top);
        if (tint is { } t)
        {
            // The same multiply a tinted image applies when drawn, so the pixels match a tint at draw time.
            using var filter = SKColorFilter.CreateBlendMode(t.WithAlpha(1).ToSk(), SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter };
            c.DrawPicture(m_picture, paint);
        }
        else c.DrawPicture(m_picture);
        return surface.Snapshot();
    }

    /// <summary>Lets go of one hold; the picture goes with the last.</summary>
    public void Dispose()
    {
        lock (s_lock)
        {
            if (m_holders == 0) return;
            if (--m_holders > 0) return;
            s_held.Remove(m_digest);
        }
        Interlocked.Add(ref s_heldBytes, -m_bytes);
        m_picture.Dispose();
    }
}
