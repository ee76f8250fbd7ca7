using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A graphic's drawing kept as the window pixels it produced, and copied in again while it looks the same.
/// Themed pieces are built of antialiased round rectangles, gradients and strokes whose filling costs far more
/// than copying the pixels they cover. The pixels are made at the exact place within a pixel the graphic is
/// drawn at, so a copy matches a fresh drawing; a graphic that moves by whole pixels keeps them. Only an upright,
/// unturned drawing is kept, only once it has looked the same for a few frames, and only within a budget shared
/// by every graphic; past it, and otherwise, the graphic is drawn as usual.
/// </summary>
public sealed partial class KeptPixels<TLook> : IDisposable, KeptPages.IMovable where TLook : struct, IEquatable<TLook>
{
    /// <summary>Draws that must look the same before the pixels are kept, so a bar that moves every frame never is.</summary>
    const int KeepAfterDraws = 3;

    /// <summary>
    /// The most draws <see cref="m_keepAfter"/> grows to: a drawing whose kept pixels went before they paid for their
    /// making (a count-down's tenths, each shown a few frames) waits twice as long the next time, up to this.
    /// </summary>
    const int MaxKeepAfterDraws = 48;

    /// <summary>Copies kept pixels must serve for the wait to start again from <see cref="KeepAfterDraws"/>.</summary>
    const int PaidAfterCopies = 8 * KeepAfterDraws;

    int m_keepAfter = KeepAfterDraws;

    /// <summary>Copies the kept pixels served since they were made.</summary>
    int m_copies;

    static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Nearest);

    readonly record struct Key(TLook Look, SKSizeI Pixels, float ScaleX, float ScaleY, int FracX, int FracY, float Alpha);

    Key m_key;
    int m_same;
    SKImage? m_image;

    /// <summary>Whether pixels are kept now.</summary>
    public bool IsKept => m_image is not null || m_slot is not null;

    /// <summary>The pixels kept now, all held against <see cref="KeptPixelBudget"/>.</summary>
    internal long HeldPixels =>
        (m_image is { } i ? (long)i.Width * i.Height : m_slot is { Area: var a } ? (long)a.Width * a.Height : 0)
        + (m_opaqueCentre is { } c ? (long)c.Width * c.Height : 0);

    /// <summary>Where the kept pixels stand on the window's shared pages, once moved there; their own texture then goes.</summary>
    KeptPages.Slot? m_slot;

    /// <summary>Whether the kept pixels were offered to the pages already: pixels that found no room there are not offered again.</summary>
    bool m_offeredToPages;

    /// <summary>
    /// Copies the kept pixels of the drawing <paramref name="paint"/> makes over <paramref name="area"/> (drawing
    /// space, y down), making them first when needed; false when the caller must draw as usual.
    /// <paramref name="look"/> stands for everything the drawing shows beyond its size, scale and alpha; it is
    /// compared by value.
    /// </summary>
    public bool Draw(DrawContext ctx, SKRect area, TLook look, Action<DrawContext> paint) => Draw(ctx, area, look, paint, null);

    /// <summary>
    /// As <see cref="Draw(DrawContext, SKRect, TLook, Action{DrawContext})"/>, the copy shown only within
    /// <paramref name="within"/> (drawing space, antialiased at its edges): a bar's fill is its full picture cut
    /// at the fill, so the pixels are kept while the fill moves.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Draw(DrawContext ctx, SKRect area, TLook look, Action<DrawContext> paint, SKRect? within)
    {
        if (m_parked is not null) Unpark();
        var canvas = ctx.Canvas;
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1)
        {
            Drop();
            return false;
        }
        var device = m.MapRect(area);
        float x0 = MathF.Floor(device.Left), y0 = MathF.Floor(device.Top);
        var pixels = new SKSizeI((int)MathF.Ceiling(device.Right) - (int)x0, (int)MathF.Ceiling(device.Bottom) - (int)y0);
        if (pixels.Width <= 0 || pixels.Height <= 0 || pixels.Width > 4096 || pixels.Height > 4096)
        {
            Drop();
            return false;
        }
        // Where the drawing's origin falls within a pixel decides every edge's coverage; whole pixels only move it.
        // In 256ths of a pixel, so a whole-pixel move that rounds the fraction differently still matches.
        int ox = (int)MathF.Round((m.TransX + m.ScaleX * area.Left - x0) * 256f), oy = (int)MathF.Round((m.TransY + m.ScaleY * area.Top - y0) * 256f);
        var key = new Key(look, pixels, m.ScaleX, m.ScaleY, ox, oy, ctx.Alpha);
        if (!key.Equals(m_key))
        {
            if (IsKept && m_copies < 2 * m_keepAfter) m_keepAfter = Math.Min(2 * m_keepAfter, MaxKeepAfterDraws);
            Drop();
            m_key = key;
            m_same = 1;
            return false;
        }
        if (!IsKept)
        {
            var size = (long)pixels.Width * pixels.Height;
            if (++m_same < m_keepAfter) return false;
            // A twin's pixels made in this pass are copied, not painted, and count against no pass's share.
            var twin = FindTwin(paint, area);
            if (twin is null && Aside is not null && size >= AsideMinPixels)
            {
                if (!MakeAside(ctx, m, x0, y0, pixels, size, look)) return false;
            }
            else if (twin is null && !KeptPixelBudget.MayMake(size) || !KeptPixelBudget.Take(size)) return false;
            else
            {
                var since = System.Diagnostics.Stopwatch.GetTimestamp();
                if (twin is not null ? !CopyTwin(twin, m, x0, y0, pixels) : !Make(ctx, m, x0, y0, pixels, paint)) { KeptPixelBudget.Give(size); return false; }
                if (twin is null)
                {
                    PaintTally.Kept(since);
                    OfferTwin(paint, area);
                }
            }
        }
        if (!OnCanvas(canvas)) return false;
        canvas.Save();
        if (within is { } w) canvas.ClipRect(w, SKClipOperation.Intersect, true);
        canvas.ResetMatrix();
        x0 += m_trim.X;
        y0 += m_trim.Y;
        if (m_slot is not null) DrawFromPage(canvas, x0, y0);
        else if (m_centreKind == Centre.None) canvas.DrawImage(m_image!, x0, y0, s_sampling);
        else DrawAround(canvas, x0, y0);
        canvas.Restore();
        if (m_copies < PaidAfterCopies && ++m_copies == PaidAfterCopies) m_keepAfter = KeepAfterDraws;
        return true;
    }

    /// <summary>The GPU context whose textures hold the kept pixels; none while they are in memory.</summary>
    GRContext? m_device;

    /// <summary>
    /// Whether the kept pixels can be copied onto <paramref name="canvas"/>. On a window's GPU canvas they are taken
    /// into textures of their own, outside the renderer's budget, and the copies in memory let go: drawn from memory,
    /// the renderer held a second copy of each in its cache and looked it up at every copy, and took it in anew
    /// when shown again after a few seconds. Kept in a texture and asked for by a canvas in memory, they are let go
    /// and the graphic is drawn as usual.
    /// </summary>
    bool OnCanvas(SKCanvas canvas)
    {
        if (m_device is { } device)
        {
            if (canvas.GpuContext() is GRContext on && on.Handle == device.Handle && m_slot is not { Live: false })
            {
                if (!m_offeredToPages && m_slot is null && KeptPages.Fits(m_image!.Width, m_image.Height))
                {
                    m_offeredToPages = true;
                    KeptPages.Offer(this);
                }
                return true;
            }
            Drop();
            return false;
        }
        if (canvas.GpuContext() is not GRContext gpu || m_image!.ToTextureImage(gpu, false, false) is not { } texture) return true;
        SKImage? centre = null;
        if (m_opaqueCentre is not null && (centre = m_opaqueCentre.ToTextureImage(gpu, false, false)) is null)
        {
            texture.Dispose();
            return true;
        }
        if (!HandToTwins(m_image)) m_image.Dispose();
        m_image = texture;
        if (centre is not null)
        {
            m_opaqueCentre!.Dispose();
            m_opaqueCentre = centre;
        }
        m_device = gpu;
        return true;
    }

    /// <summary>
    /// Moves the kept pixels from their own texture onto a page of the window's; the texture then goes, and so does an
    /// opaque centre's, as the page holds the centre with the rest.
    /// </summary>
    void KeptPages.IMovable.Move(GRRecordingContext? context)
    {
        if (m_slot is not null || m_image is null || m_device is not { } device || context is null || device.Handle != context.Handle) return;
        if (KeptPages.Place(context, m_image) is not { } placed) return;
        m_slot = placed;
        m_image.Dispose();
        m_image = null;
        KeptPixelBudget.Release(ref m_opaqueCentre);
    }

    /// <summary>
    /// From the page: whole, or round a clear centre by the bands' own rectangles, which the context joins with the
    /// copies beside it. An opaque centre is copied with the rest: blended, its pixels come out the same, and a
    /// texture of its own set the copy apart from its neighbours (a slot's icon between the frames round it).
    /// </summary>
    void DrawFromPage(SKCanvas canvas, float x0, float y0)
    {
        var slot = m_slot!;
        int w = slot.Area.Width, h = slot.Area.Height;
        if (m_centreKind != Centre.Clear)
        {
            slot.Draw(canvas, new SKRectI(0, 0, w, h), x0, y0, s_sampling);
            return;
        }
        var c = m_centre;
        slot.Draw(canvas, new SKRectI(0, 0, w, c.Top), x0, y0, s_sampling);
        slot.Draw(canvas, new SKRectI(0, c.Bottom, w, h), x0, y0, s_sampling);
        slot.Draw(canvas, new SKRectI(0, c.Top, c.Left, c.Bottom), x0, y0, s_sampling);
        slot.Draw(canvas, new SKRectI(c.Right, c.Top, w, c.Bottom), x0, y0, s_sampling);
    }

    /// <summary>Where the kept pixels begin within the drawing's whole pixels: its wholly clear margins are not kept.</summary>
    SKPointI m_trim;

    /// <summary>
    /// Cuts the wholly clear margins off the kept pixels (a short text in a wide box, a panel's shadow room): every
    /// pixel copied is blended with what lies under it, clear or not. A drawing with nothing in it keeps one clear pixel.
    /// </summary>
    void Trim()
    {
        m_trim = default;
        var image = m_image!;
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4) return;
        var stride = pixmap.RowBytes;
        int w = image.Width, h = image.Height;
        var box = InkBox(pixmap.GetPixelSpan(), w, h, stride);
        if (box.Width * (long)box.Height * 8 > 7L * w * h) return;
        var info = new SKImageInfo(box.Width, box.Height, pixmap.ColorType, pixmap.AlphaType);
        if (Raster.Cut(info, pixmap.GetPixels() + box.Top * stride + box.Left * 4, stride) is not { } trimmed) return;
        KeptPixelBudget.Give((long)w * h - (long)info.Width * info.Height);
        image.Dispose();
        m_image = trimmed;
        m_trim = new SKPointI(box.Left, box.Top);
    }

    /// <summary>The kept pixels cut from the scratch they were painted on, to the box their colour fills.</summary>
    bool CutFrom(PaintScratch scratch, SKSizeI pixels)
    {
        scratch.Canvas.Flush();
        var stride = scratch.RowBytes;
        var box = InkBox(scratch.Span(pixels.Height), pixels.Width, pixels.Height, stride);
        if (Raster.Cut(Raster.Info(box.Width, box.Height), scratch.Pixels + box.Top * stride + box.Left * 4, stride) is not { } cut) return false;
        KeptPixelBudget.Give((long)pixels.Width * pixels.Height - (long)box.Width * box.Height);
        m_image = cut;
        m_trim = new SKPointI(box.Left, box.Top);
        return true;
    }

    /// <summary>The box of the <paramref name="w"/> by <paramref name="h"/> pixels that holds all that is not wholly clear; one clear pixel when none is.</summary>
    static SKRectI InkBox(ReadOnlySpan<byte> bytes, int w, int h, int stride)
    {
        int top = 0, bottom = h, left = w, right = 0;
        while (top < h && Clear(bytes.Slice(top * stride, w * 4))) top++;
        while (bottom > top && Clear(bytes.Slice((bottom - 1) * stride, w * 4))) bottom--;
        for (var y = top; y < bottom; y++)
        {
            var row = bytes.Slice(y * stride, w * 4);
            var x = 0;
            while (x < left && row[x * 4 + 3] == 0) x++;
            left = x;
            x = w;
            while (x > right && row[x * 4 - 1] == 0) x--;
            right = x;
        }
        return top == bottom ? new SKRectI(0, 0, 1, 1) : new SKRectI(left, top, right, bottom);
    }

    static bool Clear(ReadOnlySpan<byte> row)
    {
        for (var i = 3; i < row.Length; i += 4) if (row[i] != 0) return false;
        return true;
    }

    /// <summary>
    /// The kept pixels as the band above the centre, the band below and the sides, and the centre itself as an
    /// opaque picture, or not at all when it is clear: a copy costs by the pixels it touches, and an opaque one
    /// need not read what is under it.
    /// </summary>
    void DrawAround(SKCanvas canvas, float x0, float y0)
    {
        var image = m_image!;
        var c = m_centre;
        int w = image.Width, h = image.Height;
        Piece(canvas, image, new SKRectI(0, 0, w, c.Top), x0, y0);
        Piece(canvas, image, new SKRectI(0, c.Bottom, w, h), x0, y0);
        Piece(canvas, image, new SKRectI(0, c.Top, c.Left, c.Bottom), x0, y0);
        Piece(canvas, image, new SKRectI(c.Right, c.Top, w, c.Bottom), x0, y0);
        if (m_opaqueCentre is not null) canvas.DrawImage(m_opaqueCentre, x0 + c.Left, y0 + c.Top, s_sampling);
    }

    /// <summary>A part of the kept pixels, copied whole under a clip: a copy of a part by its own rectangles is filled pixel by pixel.</summary>
    static void Piece(SKCanvas canvas, SKImage image, SKRectI src, float x0, float y0)
    {
        if (src.Width <= 0 || src.Height <= 0) return;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(x0 + src.Left, y0 + src.Top, src.Width, src.Height));
        canvas.DrawImage(image, x0, y0, s_sampling);
        canvas.Restore();
    }

    enum Centre { None, Clear, Opaque }

    /// <summary>Kept pixels a centre must have, both ways, before it is drawn apart.</summary>
    const int CentreMinSide = 24;

    Centre m_centreKind;
    SKRectI m_centre;
    SKImage? m_opaqueCentre;
    SKRect m_opaqueArea;

    /// <summary>
    /// Where the kept pixels are wholly opaque, in drawing space and a pixel in from the edges, while the drawing
    /// looks as <paramref name="look"/> at <paramref name="pixelScale"/>; none when it is not known to be.
    /// </summary>
    public SKRect? OpaqueArea(TLook look, float pixelScale) =>
        m_centreKind == Centre.Opaque && m_key.Look.Equals(look) && m_key.Alpha >= 1f && MathF.Abs(m_key.ScaleX - pixelScale) < 1e-3f
            ? m_opaqueArea : null;

    /// <summary>The same in the space of a graphic whose rectangle is <paramref name="local"/>, y up.</summary>
    public RectF? OpaqueArea(TLook look, float pixelScale, RectF local) =>
        OpaqueArea(look, pixelScale) is { } a ? new RectF(local.X + a.Left, local.YMax - a.Bottom, a.Width, a.Height) : null;

    /// <summary>Finds the largest wholly clear or wholly opaque rectangle about the centre of the kept pixels.</summary>
    void FindCentre(SKMatrix m, float x0, float y0)
    {
        m_centreKind = Centre.None;
        var image = m_image!;
        if (image.Width < CentreMinSide * 2 || image.Height < CentreMinSide * 2) return;
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4) return;
        var bytes = pixmap.GetPixelSpan();
        var stride = pixmap.RowBytes;
        int w = image.Width, h = image.Height, cy = h / 2, cx = w / 2;
        var a = bytes[cy * stride + cx * 4 + 3];
        if (a != 0 && a != 255) return;
        int left = cx, right = cx + 1;
        while (left > 0 && bytes[cy * stride + (left - 1) * 4 + 3] == a) left--;
        while (right < w && bytes[cy * stride + right * 4 + 3] == a) right++;
        int top = cy, bottom = cy + 1;
        while (top > 0 && Same(bytes.Slice((top - 1) * stride + left * 4, (right - left) * 4), a)) top--;
        while (bottom < h && Same(bytes.Slice(bottom * stride + left * 4, (right - left) * 4), a)) bottom++;
        if (right - left < CentreMinSide || bottom - top < CentreMinSide || (right - left) * (bottom - top) * 4 < w * h) return;
        m_centre = new SKRectI(left, top, right, bottom);
        if (a == 0)
        {
            m_centreKind = Centre.Clear;
            return;
        }
        var info = new SKImageInfo(right - left, bottom - top, pixmap.ColorType, SKAlphaType.Opaque);
        var start = pixmap.GetPixels() + top * stride + left * 4;
        if (!KeptPixelBudget.Take((long)info.Width * info.Height)) return;
        if (Raster.Cut(info, start, stride) is not { } opaque)
        {
            KeptPixelBudget.Give((long)info.Width * info.Height);
            return;
        }
        m_opaqueCentre = opaque;
        m_centreKind = Centre.Opaque;
        // Back into drawing space, a pixel in from each edge.
        if (m.TryInvert(out var inverse))
            m_opaqueArea = inverse.MapRect(new SKRect(x0 + left + 1, y0 + top + 1, x0 + right - 1, y0 + bottom - 1));
    }

    bool Make(DrawContext ctx, SKMatrix m, float x0, float y0, SKSizeI pixels, Action<DrawContext> paint)
    {
        var scratch = PaintScratch.Take(pixels.Width, pixels.Height);
        var surface = scratch is null ? Raster.Surface(pixels.Width, pixels.Height) : null;
        if (scratch is null && surface is null) return false;
        try
        {
            var target = scratch?.Canvas ?? surface!.Canvas;
            target.SetMatrix(SKMatrix.CreateTranslation(-x0, -y0).PreConcat(m));
            var canvas = ctx.Canvas;
            var clip = ctx.LocalClip;
            ctx.Canvas = target;
            ctx.LocalClip = SKRect.Create(-1e6f, -1e6f, 2e6f, 2e6f);
            ctx.Alone = (scratch?.Pixels ?? surface!.Pixels, scratch?.RowBytes ?? surface!.RowBytes, pixels);
            try { paint(ctx); }
            finally
            {
                ctx.Canvas = canvas;
                ctx.LocalClip = clip;
                ctx.Alone = null;
            }
            if (scratch is not null)
            {
                if (!CutFrom(scratch, pixels)) return false;
            }
            else
            {
                m_image = surface!.Snapshot();
                Trim();
            }
        }
        finally
        {
            scratch?.Release();
            surface?.Dispose();
        }
        FindCentre(m, x0 + m_trim.X, y0 + m_trim.Y);
        return true;
    }

    /// <summary>Whether every pixel of a row has alpha <paramref name="a"/>; alpha is a pixel's fourth byte in both channel orders.</summary>
    static bool Same(ReadOnlySpan<byte> row, byte a)
    {
        for (var i = 3; i < row.Length; i += 4) if (row[i] != a) return false;
        return true;
    }

    /// <summary>Lets the kept pixels go; the next draws start counting again.</summary>
    public void Drop()
    {
        if (m_parked is not null) Unpark();
        AbandonAside();
        KeptPixelBudget.Release(ref m_image);
        KeptPixelBudget.Release(ref m_opaqueCentre);
        if (m_slot is { } slot)
        {
            KeptPixelBudget.Give((long)slot.Area.Width * slot.Area.Height);
            KeptPages.Free(slot);
            m_slot = null;
        }
        m_offeredToPages = false;
        m_device = null;
        m_centreKind = Centre.None;
        m_same = 0;
        m_copies = 0;
        m_key = default;
        m_trim = default;
    }

    public void Dispose() => Drop();

    LinkedListNode<(long Pixels, Action Drop)>? m_parked;

    /// <summary>Whether the kept pixels are parked now, held while hidden and the first let go.</summary>
    internal bool IsParked => m_parked is not null;

    /// <summary>
    /// Keeps the pixels of a drawing hidden for now (its piece turned off), so that shown again as it was it is
    /// copied at once instead of being painted afresh for several frames; parked pixels are the first let go when
    /// others need the room, and the oldest past a share of the budget.
    /// </summary>
    public void Park()
    {
        if (!IsKept) { Drop(); return; }
        if (m_parked is not null) return;
        m_parked = KeptPixelBudget.Park(HeldPixels, Drop);
        if (m_parked is null) Drop();
    }

    void Unpark()
    {
        KeptPixelBudget.Unpark(m_parked!);
        m_parked = null;
    }
}

/// <summary>The pixels every kept drawing holds together, within one budget (64 MB).</summary>
public static class KeptPixelBudget
{
    /// <summary>
    /// Kept drawings made in one pass over the window at most: a window shown for the first time has all its pieces
    /// look the same for the same few frames (a store of a hundred slots), and making all their pixels at once
    /// would make that one frame slow; those past it are painted as usual and kept in the next frames.
    /// </summary>
    public const int MaxMadePerPass = 24;

    /// <summary>
    /// Pixels the drawings kept anew in one pass may cover together, the first of the pass whatever its size: a
    /// window's panels are painted in memory before they are kept, at some milliseconds for each that fills much
    /// of the window, so a window of several such panels has them kept over a few frames and not in one.
    /// </summary>
    public const long MaxPixelsMadePerPass = 320L * 1024;

    // Drawing runs on one thread at a time per runtime; outside a pass over the window, as many as asked.
    [ThreadStatic] static int t_passLeft;
    [ThreadStatic] static long t_passPixelsLeft;
    [ThreadStatic] static bool t_inPass;

    /// <summary>
    /// A pass over the window starts: from now on only <see cref="MaxMadePerPass"/> drawings, and
    /// <see cref="MaxPixelsMadePerPass"/> pixels, are kept anew until it ends.
    /// </summary>
    internal static void BeginPass()
    {
        t_inPass = true;
        t_passLeft = MaxMadePerPass;
        t_passPixelsLeft = MaxPixelsMadePerPass;
    }

    internal static void EndPass()
    {
        t_inPass = false;
        if (t_passEnds is not { Count: > 0 } ends) return;
        foreach (var end in ends) end();
        ends.Clear();
    }

    internal static bool InPass => t_inPass;

    [ThreadStatic] static List<Action>? t_passEnds;

    /// <summary>Has <paramref name="end"/> run once when this thread's pass over the window ends.</summary>
    internal static void AtPassEnd(Action end) => (t_passEnds ??= []).Add(end);

    /// <summary>Whether one more drawing of <paramref name="pixels"/> may be kept anew now; counts it when so.</summary>
    internal static bool MayMake(long pixels)
    {
        if (!t_inPass) return true;
        if (t_passLeft <= 0 || t_passLeft < MaxMadePerPass && pixels > t_passPixelsLeft) return false;
        t_passLeft--;
        t_passPixelsLeft -= pixels;
        return true;
    }

    const long BudgetPixels = 16L << 20;

    static long s_pixels;

    public static long HeldPixels => Interlocked.Read(ref s_pixels);

    /// <summary>Books <paramref name="pixels"/> when they fit the budget.</summary>
    public static bool Take(long pixels)
    {
        while (true)
        {
            if (Interlocked.Add(ref s_pixels, pixels) <= BudgetPixels) return true;
            Interlocked.Add(ref s_pixels, -pixels);
            // Hidden drawings make room for shown ones.
            if (t_noRoomMade || !LetOldestGo()) return false;
        }
    }

    public static void Give(long pixels) => Interlocked.Add(ref s_pixels, -pixels);

    [ThreadStatic] static bool t_noRoomMade;

    /// <summary>
    /// Until disposed, this thread's bookings let no hidden drawing go to make room: a worker's would dispose
    /// textures of the window's context off its thread.
    /// </summary>
    internal static NoRoomMade NoRoomMadeHere()
    {
        t_noRoomMade = true;
        return default;
    }

    internal readonly struct NoRoomMade : IDisposable
    {
        public void Dispose() => t_noRoomMade = false;
    }

    /// <summary>
    /// Share of the budget hidden drawings may hold (4 MB): about what the window last left and a pop-up or two
    /// hold, so going back to it is copied at once; a window left longer ago paints its pieces afresh over its
    /// first frames (24 a frame), as on its first showing, rather than keep them in memory while it is not seen.
    /// </summary>
    const long ParkedPixels = BudgetPixels / 16;

    // Each parked drawing by the pixels it holds and the drop that lets them go, the oldest first; drawing and
    // turning pieces off run on one thread at a time.
    static readonly LinkedList<(long Pixels, Action Drop)> s_parked = new();
    static long s_parkedPixels;
    static readonly Lock s_parkLock = new();

    /// <summary>Pixels held by drawings hidden for now.</summary>
    public static long ParkedHeld { get { lock (s_parkLock) return s_parkedPixels; } }

    /// <summary>
    /// Parks a hidden drawing's pixels, letting the oldest others go past the share; null for one larger than the
    /// whole share, which its caller lets go instead: its own drop, called from here before it knows its place in
    /// the list, would leave it there.
    /// </summary>
    internal static LinkedListNode<(long Pixels, Action Drop)>? Park(long pixels, Action drop)
    {
        if (pixels > ParkedPixels) return null;
        LinkedListNode<(long Pixels, Action Drop)> node;
        lock (s_parkLock)
        {
            node = s_parked.AddLast((pixels, drop));
            s_parkedPixels += pixels;
        }
        while (ParkedHeld > ParkedPixels && LetOldestGo()) { }
        return node;
    }

    internal static void Unpark(LinkedListNode<(long Pixels, Action Drop)> node)
    {
        lock (s_parkLock)
        {
            if (node.List is null) return;
            s_parked.Remove(node);
            s_parkedPixels -= node.Value.Pixels;
        }
    }

    /// <summary>Lets the oldest parked drawing go; false when none is parked.</summary>
    static bool LetOldestGo()
    {
        Action drop;
        lock (s_parkLock)
        {
            if (s_parked.First is not { } oldest) return false;
            drop = oldest.Value.Drop;
        }
        // The drop takes it off the list and gives its pixels back.
        drop();
        return true;
    }

    /// <summary>Lets a kept picture go and gives its pixels back; none is left in <paramref name="image"/>.</summary>
    public static void Release(ref SKImage? image)
    {
        if (image is null) return;
        Give((long)image.Width * image.Height);
        image.Dispose();
        image = null;
    }
}
