using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Engine;

/// <summary>
/// A parsed SVG document, kept as a vector picture and drawn into pixels on request. Only the picture is kept: the
/// document's parsed model, which nothing draws from, came to a third of the managed heap once every window had
/// been shown.
/// </summary>
internal sealed class SvgSource : IDisposable
{
    readonly SKPicture m_picture;

    SvgSource(SKPicture picture)
    {
        m_picture = picture;
        m_bytes = picture.ApproximateBytesUsed;
        Interlocked.Add(ref s_heldBytes, m_bytes);
        var b = picture.CullRect;
        Size = new Vector2(b.Width, b.Height);
    }

    public Vector2 Size { get; }

    readonly long m_bytes;
    static long s_heldBytes;

    /// <summary>Bytes all parsed documents' pictures hold now, as the pictures reckon them.</summary>
    public static long HeldBytes => Interlocked.Read(ref s_heldBytes);

    public static SvgSource? Parse(string text)
    {
        using var svg = new SKSvg();
        try
        {
            var picture = svg.FromSvg(text);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0) return null;
            return new SvgSource(Detached(picture));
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

    public void Dispose()
    {
        if (m_picture.Handle != IntPtr.Zero) Interlocked.Add(ref s_heldBytes, -m_bytes);
        m_picture.Dispose();
    }
}
