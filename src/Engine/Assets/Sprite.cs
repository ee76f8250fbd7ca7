using System.Numerics;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A picture to draw: a PNG decoded by Skia, or an SVG drawn once into pixels on first use at the pixel scale it
/// is needed at (and again only if it is later shown much larger). Sizes are layout units.
/// </summary>
public sealed class Sprite : IDisposable
{
    readonly SKImage? m_image;
    SvgSource? m_svg;

    /// <summary>
    /// A document not read yet, as its UTF-8 bytes: the art is nearly all ASCII, so this is half the text's size in
    /// memory, and once every window and pop-up has been shown some 700 of the pictures loaded are still unread.
    /// </summary>
    byte[]? m_svgUtf8;
    SKImage? m_raster;
    float m_rasterScale;
    bool m_fitted;

    Sprite(string name, SKImage? image, SvgSource? svg, Vector2 size, float pixelsPerUnit)
    {
        Name = name;
        m_image = Held(image);
        m_svg = svg;
        Size = size;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    /// <summary>The sprite's own size in layout units (an image's native size).</summary>
    public Vector2 Size { get; }

    /// <summary>Source pixels per layout unit for raster sprites.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Slice borders in layout units: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Rasterisations done so far (an SVG is drawn into pixels once per needed scale).</summary>
    public int RasterCount { get; private set; }

    static int s_rastersMade;

    /// <summary>Rasterisations of every sprite in this process, for telling which frames drew pictures into pixels.</summary>
    public static int RastersMade => Volatile.Read(ref s_rastersMade);

    [ThreadStatic] static int t_rastersMadeHere;

    /// <summary>Rasterisations made on the calling thread, for telling a frame's own from the workers'.</summary>
    public static int RastersMadeHere => t_rastersMadeHere;

    public static Sprite FromImage(string name, SKImage image, float pixelsPerUnit = 1f) =>
        new(name, image, null, new Vector2(image.Width, image.Height) / pixelsPerUnit, pixelsPerUnit);

    /// <summary>Decodes PNG (or any format Skia reads); null when the bytes are not a picture.</summary>
    public static Sprite? FromEncoded(string name, ReadOnlySpan<byte> bytes, float pixelsPerUnit = 1f)
    {
        using var data = SKData.CreateCopy(bytes);
        var image = SKImage.FromEncodedData(data);
        return image is null ? null : FromImage(name, image, pixelsPerUnit);
    }

    /// <summary>Reads SVG text; its size is the document's size in layout units. Null when it does not parse.</summary>
    public static Sprite? FromSvg(string name, string svgText, Vector4 border = default)
    {
        var svg = SvgSource.Parse(svgText);
        return svg is null ? null : new Sprite(name, null, svg, svg.Size, 1f) { Border = border };
    }

    /// <summary>
    /// An SVG whose size its root element states, parsed only when first drawn, so loading a large atlas costs a
    /// glance at each file. A document that turns out not to parse draws nothing and is logged then.
    /// </summary>
    public static Sprite? FromSvgDeferred(string name, string svgText, Vector4 border = default)
    {
        if (SvgSize.Read(svgText) is not { } size) return FromSvg(name, svgText, border);
        return new Sprite(name, null, null, size, 1f) { Border = border, m_svgUtf8 = System.Text.Encoding.UTF8.GetBytes(svgText) };
    }

    Color? m_tint;
    bool m_sharesSvg, m_stretched;

    /// <summary>
    /// This picture with its colours multiplied by <paramref name="tint"/> when its pixels are made, for an image
    /// that always shows it tinted: drawn untinted, it is a plain copy, where a tint at draw time filters the whole
    /// picture on every draw until the image keeps its pixels. The document is shared; a raster picture answers itself.
    /// The same tint answers the same sprite, so pieces built alike (each lane's world map) share its pixels.
    /// </summary>
    public Sprite Tinted(Color tint) => Variant(tint, Size);

    /// <summary>
    /// As <see cref="Tinted"/>, the document stretched to <paramref name="size"/> layout units: for an image that
    /// always shows a picture squeezed into a box of another shape. Its pixels are then made for the box, a plain
    /// copy, where pixels made for the document's own shape held, and had taken in, several times what the box shows
    /// (a full-screen backdrop behind a lane's map band, 450 x 900 pixels for 450 x 200).
    /// </summary>
    public Sprite Stretched(Vector2 size, Color tint) => Variant(tint, size);

    Sprite Variant(Color tint, Vector2 size)
    {
        if (m_image is not null) return this;
        lock (m_lock)
        {
            m_tinted ??= [];
            foreach (var made in m_tinted)
                if (made.m_tint == tint && made.Size == size) return made;
            var stretched = size != Size;
            var variant = m_svg is null
                ? new Sprite(Name, null, null, size, 1f) { Border = Border, m_svgUtf8 = m_svgUtf8, m_tint = tint, m_stretched = stretched }
                : new Sprite(Name, null, m_svg, size, 1f) { Border = Border, m_tint = tint, m_sharesSvg = true, m_stretched = stretched };
            m_tinted.Add(variant);
            return variant;
        }
    }

    /// <summary>The document at <paramref name="scale"/> pixels per unit of this sprite's size, stretched to it where that is not the document's own.</summary>
    SKImage? Rasterise(SvgSource svg, float scale) => m_stretched
        ? svg.Rasterise(Math.Max(1, (int)MathF.Ceiling(Size.X * scale)), Math.Max(1, (int)MathF.Ceiling(Size.Y * scale)), m_tint)
        : svg.Rasterise(scale, m_tint);

    List<Sprite>? m_tinted;

    /// <summary>Loads a ".svg" or ".png" file; null when it is missing or unreadable.</summary>
    public static Sprite? Load(string path)
    {
        if (!File.Exists(path)) return null;
        var name = Path.GetFileNameWithoutExtension(path);
        try
        {
            return path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
                ? FromSvg(name, File.ReadAllText(path))
                : FromEncoded(name, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sprite {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The pixels to draw at <paramref name="pixelScale"/> pixels per layout unit, with their pixels per unit.</summary>
    public (SKImage Image, float PixelsPerUnit)? GetImage(float pixelScale) => GetImage(pixelScale, default);

    /// <summary>
    /// As <see cref="GetImage(float)"/>; an SVG drawn first for a box of <paramref name="fit"/> whole window pixels
    /// that its own shape at that scale misses by at most a pixel each way is drawn to fill that box exactly, so
    /// the picture is then copied there one to one instead of being resampled on every frame.
    /// </summary>
    public (SKImage Image, float PixelsPerUnit)? GetImage(float pixelScale, SKSizeI fit)
    {
        if (m_image is not null) return (m_image, PixelsPerUnit);
        // A worker may be making this picture ahead of its first draw; it is made once, by whichever comes first.
        lock (m_lock)
        {
            TakeSharper();
            if (m_raster is null || !SharpenOnWorker) return Made(pixelScale, fit);
            // Once there are pixels to show, a sharper picture is made on a worker and shown from a later draw:
            // a zoom or a larger window then costs no frame a rasterisation.
            var (want, fits) = Wanted(pixelScale, fit);
            if (want < m_rasterScale * SmallShare) return Small(want);
            if (NeedsBetter(want, fits) && !m_sharpening && m_svg is { } svg) StartSharpening(svg, want, fits ? fit : default, small: false);
            return (m_raster, m_rasterScale);
        }
    }

    /// <summary>
    /// Under this share of its pixels' scale a picture would be shrunk through mipmaps, built again on every draw;
    /// such draws (the same picture shown small beside a large copy) get pixels of their own.
    /// </summary>
    const float SmallShare = 0.5f;

    /// <summary>The small pixels for a draw at <paramref name="want"/>, made on a worker, large pixels shrunk meanwhile.</summary>
    (SKImage Image, float PixelsPerUnit)? Small(float want)
    {
        if (m_smaller is not null)
        {
            LetGo(m_small);
            (m_small, m_smallScale) = (m_smaller, m_smallerScale);
            m_smaller = null;
        }
        // Made for the largest small draw seen, like the large pixels, so two small sizes never take turns.
        if ((m_small is null || want > m_smallScale * 1.25f) && !m_sharpening && m_svg is { } svg) StartSharpening(svg, want, default, small: true);
        return m_small is not null && want <= m_smallScale * 1.25f ? (m_small, m_smallScale) : (m_raster!, m_rasterScale);
    }

    // Apart from the draw's own path, so that a draw that starts nothing allocates nothing for the worker's closure.
    void StartSharpening(SvgSource svg, float want, SKSizeI box, bool small)
    {
        m_sharpening = true;
        var runtime = Runtime.Current;
        Interlocked.Increment(ref s_sharpening);
        LastSharpening = Workers.Run(() =>
        {
            try { Sharpen(svg, want, box, runtime, small); }
            finally { Interlocked.Decrement(ref s_sharpening); }
        });
    }

    /// <summary>
    /// Whether a picture already made is replaced by a sharper one on a worker (the default) rather than in the
    /// draw that needs it; off where every draw must show its final pixels at once.
    /// </summary>
    public static bool SharpenOnWorker { get; set; } = true;

    /// <summary>The last sharper picture's making, for waiting on in tests.</summary>
    public static Task LastSharpening { get; private set; } = Task.CompletedTask;

    static int s_sharpening;

    /// <summary>Pictures being made sharper or smaller on workers now, in this process.</summary>
    public static int SharpeningCount => Volatile.Read(ref s_sharpening);

    readonly Lock m_lock = new();
    SKImage? m_sharper, m_small, m_smaller;
    float m_sharperScale, m_smallScale, m_smallerScale;
    bool m_sharperFitted, m_sharpening, m_disposed;

    /// <summary>
    /// Makes the pixels for <paramref name="pixelScale"/> ahead of the first draw, on any thread; a picture already
    /// made is left as it is, so nothing a draw holds is ever let go of here.
    /// </summary>
    public void Prepare(float pixelScale) => Prepare(pixelScale, default);

    /// <summary>
    /// As <see cref="Prepare(float)"/>, for a draw that will ask for a box of <paramref name="fit"/> window pixels;
    /// a <paramref name="guess"/> (the smallest of several places) is made again for the first draw that shows it larger.
    /// </summary>
    public void Prepare(float pixelScale, SKSizeI fit, bool guess = false)
    {
        if (m_image is not null) return;
        lock (m_lock)
            if (m_raster is null && !m_disposed) Made(pixelScale, fit, guess);
    }

    /// <summary>
    /// Makes the small pixels for draws at <paramref name="pixelScale"/> ahead, on any thread, once the picture
    /// itself is made and when such a draw would shrink it below <see cref="SmallShare"/>: a pop that grows a large
    /// glow from nothing shows its first frames from them, where it would shrink the large pixels through mipmaps.
    /// </summary>
    public void PrepareSmall(float pixelScale)
    {
        if (m_image is not null) return;
        lock (m_lock)
        {
            if (m_raster is null || m_disposed || m_svg is not { } svg) return;
            var (want, _) = Wanted(pixelScale, default);
            if (want >= m_rasterScale * SmallShare || m_small is not null && want <= m_smallScale * 1.25f || m_smaller is not null) return;
            m_smaller = Held(MarkOpaque(Rasterise(svg, want)));
            m_smallerScale = want;
            Counted();
        }
    }

    /// <summary>The scale a draw asks for, kept within what is ever made, and whether its box is to be filled exactly.</summary>
    (float Want, bool Fits) Wanted(float pixelScale, SKSizeI fit)
    {
        var want = MathF.Max(0.25f, MathF.Min(pixelScale, 8f));
        var fits = want == pixelScale && fit.Width > 0 && fit.Height > 0
            && MathF.Abs(fit.Width - Size.X * want) <= 1f && MathF.Abs(fit.Height - Size.Y * want) <= 1f;
        return (want, fits);
    }

    /// <summary>
    /// A picture is made again when shown much larger than it was made for; one first made for no box (during a
    /// pulse, say) is made again, once, for the box it nearly fits.
    /// </summary>
    bool NeedsBetter(float want, bool fits) =>
        m_raster is null || want > m_rasterScale * (m_guessed ? AheadLeeway : 1.25f) || (fits && !m_fitted && MathF.Abs(want / m_rasterScale - 1f) < 0.02f);

    /// <summary>
    /// Pixels made ahead for the smallest of the places a walk found the picture in are a guess, so the first draw
    /// that shows them any larger has them made for itself; left to the leeway a draw's own pixels get, a picture
    /// first shown a fifth larger than guessed stayed blurred for good. Pixels made ahead for the one size a
    /// picture will show at keep the leeway, so a pop's overshoot does not replace them.
    /// </summary>
    const float AheadLeeway = 1.02f;

    bool m_guessed;

    /// <summary>
    /// Reads a document left unread at loading ahead of the first draw, on any thread, making no pixels: those are
    /// made at the first draw for the size it asks for, as they would be without this.
    /// </summary>
    public void ReadAhead()
    {
        if (m_image is not null || m_svgUtf8 is null) return;
        lock (m_lock)
            if (!m_disposed) Read();
    }

    void Read()
    {
        if (m_svg is not null || m_svgUtf8 is null) return;
        m_svg = SvgSource.Parse(System.Text.Encoding.UTF8.GetString(m_svgUtf8));
        if (m_svg is null) Log.Error($"Sprite {Name} could not be drawn: its SVG does not parse");
        m_svgUtf8 = null;
    }

    (SKImage Image, float PixelsPerUnit)? Made(float pixelScale, SKSizeI fit, bool guess = false)
    {
        Read();
        if (m_svg is null) return null;
        var (want, fits) = Wanted(pixelScale, fit);
        if (NeedsBetter(want, fits))
        {
            LetGo(m_raster);
            m_raster = Held(MarkOpaque(fits ? m_svg.Rasterise(fit.Width, fit.Height, m_tint) : Rasterise(m_svg, want)));
            m_rasterScale = want;
            m_fitted = fits;
            m_guessed = guess;
            Counted();
        }
        return m_raster is null ? null : (m_raster, m_rasterScale);
    }

    void Counted()
    {
        RasterCount++;
        Interlocked.Increment(ref s_rastersMade);
        t_rastersMadeHere++;
    }

    /// <summary>Makes the sharper picture on a worker; the next draw takes it in (see <see cref="TakeSharper"/>).</summary>
    void Sharpen(SvgSource svg, float want, SKSizeI fit, Runtime? runtime, bool small)
    {
        SKImage? made = null;
        try { made = Held(MarkOpaque(fit.Width > 0 ? svg.Rasterise(fit.Width, fit.Height, m_tint) : Rasterise(svg, want))); }
        catch (Exception e) when (e is not OutOfMemoryException) { Log.Warning($"Sprite {Name} was not made sharper: {e.Message}"); }
        lock (m_lock)
        {
            m_sharpening = false;
            // A sprite let go of meanwhile left its document to be let go of here, after this worker's use.
            if (m_disposed)
            {
                LetGo(made);
                if (!m_sharesSvg) svg.Dispose();
                return;
            }
            if (made is null) return;
            // Sharpening starts only from pixels shown: none now means they were let go meanwhile, and so is this.
            if (m_raster is null)
            {
                LetGo(made);
                return;
            }
            if (small)
            {
                LetGo(m_smaller);
                (m_smaller, m_smallerScale) = (made, want);
            }
            else
            {
                LetGo(m_sharper);
                (m_sharper, m_sharperScale, m_sharperFitted) = (made, want, fit.Width > 0);
            }
            Counted();
        }
        // A screen that stands still is drawn again, so the sharper picture is shown without waiting for a change.
        runtime?.Post(RectTransform.Touch);
    }

    /// <summary>
    /// Puts the sharper picture a worker made in place of the one shown, on the drawing thread, between draws:
    /// the one it replaces is let go of only here, where no draw holds it.
    /// </summary>
    void TakeSharper()
    {
        if (m_sharper is null) return;
        LetGo(m_raster);
        (m_raster, m_rasterScale, m_fitted) = (m_sharper, m_sharperScale, m_sharperFitted);
        m_sharper = null;
        m_guessed = false;
    }

    /// <summary>The picture last made or given, without making one; none before the first draw of an SVG.</summary>
    public (SKImage Image, float PixelsPerUnit)? Current => m_image is not null ? (m_image, PixelsPerUnit) : m_raster is null ? null : (m_raster, m_rasterScale);

    SKImage? m_rowsOf;
    PixelRows m_rows;

    /// <summary>The clear and opaque rows of <paramref name="image"/>, this sprite's current picture, read on first asking.</summary>
    public PixelRows RowsOf(SKImage image)
    {
        if (m_rowsOf != image)
        {
            m_rows = PixelRows.Read(image);
            m_rowsOf = image;
        }
        return m_rows;
    }

    /// <summary>Pixels a raster must have before it is looked at for being wholly opaque.</summary>
    const int OpaqueCheckMinPixels = 128 * 128;

    /// <summary>
    /// A large raster found wholly opaque is marked so: drawing an opaque picture is a plain copy of its rows, with
    /// no blending. It is looked at before anyone draws it.
    /// </summary>
    internal static SKImage? MarkOpaque(SKImage? image)
    {
        if (image is null || image.Width * image.Height < OpaqueCheckMinPixels || !PixelRows.Read(image).AllOpaque) return image;
        using var pixmap = image.PeekPixels();
        if (pixmap is null || SKImage.FromPixelCopy(pixmap.Info.WithAlphaType(SKAlphaType.Opaque), pixmap.GetPixels(), pixmap.RowBytes) is not { } opaque) return image;
        image.Dispose();
        return opaque;
    }

    static long s_heldBytes;

    /// <summary>
    /// Bytes of pixels all sprites hold now: decoded pictures and those made from documents, at every size. A sprite
    /// dropped without being disposed stays counted; its pixels go when the collector finalises them.
    /// </summary>
    public static long HeldBytes => Interlocked.Read(ref s_heldBytes);

    /// <summary>Bytes the parsed documents that pictures are made from hold now.</summary>
    public static long DocumentBytes => SvgSource.HeldBytes;

    static SKImage? Held(SKImage? image)
    {
        if (image is not null) Interlocked.Add(ref s_heldBytes, (long)image.Width * image.Height * 4);
        return image;
    }

    static void LetGo(SKImage? image)
    {
        if (image is null) return;
        Interlocked.Add(ref s_heldBytes, -(long)image.Width * image.Height * 4);
        image.Dispose();
    }

    /// <summary>
    /// Lets go of the pixels made from the document, at every size, keeping the document: for a picture of a screen
    /// that will not show for a long while, such as one passed once on the way into the game. A later draw, or a
    /// look ahead, makes them again. A decoded picture keeps its pixels, which are all it has. Called on the drawing
    /// thread between draws, as a sharper picture is taken in; a draw recorded before holds what it drew.
    /// </summary>
    public void LetGoPixels()
    {
        if (m_image is not null) return;
        lock (m_lock)
        {
            LetGo(m_raster);
            LetGo(m_sharper);
            LetGo(m_small);
            LetGo(m_smaller);
            (m_raster, m_sharper, m_small, m_smaller) = (null, null, null, null);
            (m_rasterScale, m_fitted, m_guessed) = (0f, false, false);
        }
    }

    /// <summary>Whether its pixels were let go.</summary>
    public bool IsDisposed
    {
        get { lock (m_lock) return m_disposed; }
    }

    public void Dispose()
    {
        bool sharpening;
        lock (m_lock)
        {
            // The document is held once, so it is let go of once.
            if (m_disposed) return;
            m_disposed = true;
            LetGo(m_image);
            LetGo(m_raster);
            LetGo(m_sharper);
            LetGo(m_small);
            LetGo(m_smaller);
            (m_sharper, m_small, m_smaller) = (null, null, null);
            sharpening = m_sharpening;
        }
        if (!sharpening && !m_sharesSvg) m_svg?.Dispose();
    }
}
