using SkiaSharp;

namespace Engine;

/// <summary>
/// Small kept pixels gathered on a shared page of the window's drawing context. On a graphics card's surface a
/// copy from a texture of its own is a draw call of its own, since draws from different textures are never joined;
/// copies from one page, one after another, are drawn as one. A software OpenGL checks and copies a draw's whole
/// state on the drawing thread, so a frame of a hundred texts, bars and buttons paid for a hundred draws.
/// The page is painted only between frames: room given back is taken again only from the next frame on, so a frame
/// that still copies from a place freed within it shows the pixels it had. A page whose places all went goes.
/// One page as large as four smaller ones: with several, a fight's texts, made anew as they change, came to stand
/// on every page in turn, and neighbours in drawing order on different pages were set apart.
/// </summary>
public static class KeptPages
{
    /// <summary>
    /// Pixels of the page each way (16 MB, all of it resident on a software OpenGL: 8 MB more than the two smaller
    /// pages a battle at 450 x 900 stood on; one of 2048 x 1024 filled at 720 x 1440 and its pixels went apart
    /// again); kept pixels that find no room there keep a texture of their own.
    /// </summary>
    internal const int PageSide = 2048;

    /// <summary>
    /// The widest and tallest pixels put on a page. Taller ones are few draws and would leave shelves unused; a
    /// shelf's room beside a bar as wide as the window is taken by others of its height, and such bars (a top bar,
    /// a panel's title) stand between pieces drawn from a page.
    /// </summary>
    internal const int MaxWidth = PageSide - 2 * Gutter, MaxHeight = 128;

    /// <summary>Clear pixels round each place, so a copy filtered or clipped at its edge never takes in a neighbour's.</summary>
    internal const int Gutter = 1;

    /// <summary>Shelves are as tall as their first pixels rounded up to this, so that pixels near that height share them.</summary>
    const int ShelfStep = 8;

    /// <summary>
    /// Frames between two moves onto the page; the pixels waiting are copied from their own textures meanwhile, each
    /// a draw of its own. The first frame that copies from a page painted anew waits for that painting, which on a
    /// software OpenGL is a wait for its threads: paid in one frame of several, not in most. A battle keeps two
    /// or three changed texts and bars anew each frame, every one of them a draw apart until the next move.
    /// </summary>
    internal const int MoveEvery = 8;

    /// <summary>
    /// Pixels moved onto the page in one frame at most, each a copy on a page: a window shown for the first time
    /// offers a hundred pieces at once, and the rest wait for the next move.
    /// </summary>
    const int MaxMovedAtOnce = 48;

    /// <summary>Kept pixels that move onto the page.</summary>
    internal interface IMovable
    {
        /// <summary>Takes a place on a page of <paramref name="context"/> for the pixels and lets their own texture go.</summary>
        void Move(GRRecordingContext? context);
    }

    // Drawing runs on one thread at a time, but a kept drawing may be let go from any thread that makes room in the budget.
    static readonly Lock s_lock = new();
    static Page? s_page;
    static readonly List<Slot> s_freed = new();
    static List<IMovable> s_offered = new(), s_moving = new();
    static GRRecordingContext? s_context;
    static int s_framesSinceMove;
    static long s_frame;

    /// <summary>Frames of the window begun so far.</summary>
    internal static long Frame => s_frame;

    /// <summary>Pages standing now, none or one.</summary>
    public static int PageCount { get { lock (s_lock) return s_page is null ? 0 : 1; } }

    /// <summary>The share of the page's pixels that places hold, gutters included.</summary>
    public static double TakenShare { get { lock (s_lock) return s_page is null ? 0 : s_page.TakenPixels / ((double)PageSide * PageSide); } }

    /// <summary>Asks for <paramref name="kept"/> to be moved onto the page at the next move: called as it is drawn from its own texture.</summary>
    internal static void Offer(IMovable kept)
    {
        lock (s_lock) s_offered.Add(kept);
    }

    /// <summary>
    /// Called before a frame of the window is drawn on <paramref name="context"/>: the room freed in the frames
    /// before is taken back, and, when it is time, the pixels offered are moved onto the page.
    /// </summary>
    public static void BeginFrame(GRRecordingContext? context)
    {
        List<IMovable> moving;
        lock (s_lock)
        {
            foreach (var slot in s_freed)
                if (slot.Page.GiveBack(slot) && slot.Page == s_page)
                {
                    s_page.Dispose();
                    s_page = null;
                }
            s_freed.Clear();
            s_frame++;
            if (++s_framesSinceMove < MoveEvery) return;
            s_framesSinceMove = 0;
        }
        // Before the move, so the room of pictures no longer drawn is taken again from the next frame on.
        PagedPictures.Sweep(s_frame);
        lock (s_lock)
        {
            if (s_offered.Count == 0) return;
            (moving, s_offered, s_moving) = (s_offered, s_moving, s_offered);
        }
        var moved = Math.Min(moving.Count, MaxMovedAtOnce);
        for (var i = 0; i < moved; i++) moving[i].Move(context);
        if (moved < moving.Count)
            lock (s_lock) s_offered.AddRange(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(moving)[moved..]);
        moving.Clear();
    }

    /// <summary>
    /// Has the next frame move what was offered, however few frames passed since the last move: pixels kept ahead
    /// of a window not shown yet, which would otherwise be copied from textures of their own once it shows.
    /// </summary>
    internal static void MoveAtNextFrame()
    {
        lock (s_lock) s_framesSinceMove = MoveEvery;
    }

    /// <summary>Whether pixels of this size go on a page.</summary>
    internal static bool Fits(int width, int height) => width > 0 && height > 0 && width <= MaxWidth && height <= MaxHeight;

    /// <summary>
    /// Copies <paramref name="pixels"/> onto a page of <paramref name="context"/> (pages in memory without one); none
    /// when they do not fit. Called between frames only.
    /// </summary>
    internal static Slot? Place(GRRecordingContext? context, SKImage pixels)
    {
        int w = pixels.Width, h = pixels.Height;
        if (!Fits(w, h)) return null;
        lock (s_lock)
        {
            if (s_context != context) DropPage();
            s_context = context;
            if ((s_page ??= Page.Make(context))?.Take(w, h) is not { } slot) return null;
            slot.Page.Write(pixels, slot.Area);
            return slot;
        }
    }

    /// <summary>Gives a place up: it is no longer drawn from, and its room is taken again from the next frame on.</summary>
    internal static void Free(Slot slot)
    {
        lock (s_lock)
        {
            if (slot.Freed) return;
            slot.Freed = true;
            if (!slot.Page.Disposed) s_freed.Add(slot);
        }
    }

    /// <summary>
    /// Lets every page go, as the drawing context they stand on is about to: kept drawings whose pixels were on them
    /// paint afresh and keep them again.
    /// </summary>
    public static void Release()
    {
        lock (s_lock)
        {
            DropPage();
            s_offered.Clear();
            s_context = null;
        }
        PagedPictures.Release();
    }

    static void DropPage()
    {
        s_page?.Dispose();
        s_page = null;
        s_freed.Clear();
    }

    /// <summary>A place on a page; drawn from while <see cref="Live"/>.</summary>
    internal sealed class Slot(Page page, ShelfPacker.Place place)
    {
        public Page Page { get; } = page;
        public ShelfPacker.Place Place { get; } = place;

        /// <summary>Where the pixels stand on the page, inside the gutter.</summary>
        public SKRectI Area { get; } = SKRectI.Inflate(place.Area, -Gutter, -Gutter);

        public bool Freed { get; set; }

        /// <summary>Whether the place still holds its pixels: not given up, and its page not gone with the context.</summary>
        public bool Live => !Freed && !Page.Disposed;

        /// <summary>Whether the place can be drawn from on a canvas of <paramref name="context"/>.</summary>
        public bool LiveOn(GRRecordingContext context) => Live && Page.Context is { } on && on.Handle == context.Handle;

        /// <summary>Copies the part <paramref name="part"/> of the pixels (their own coordinates) to <paramref name="x"/>, <paramref name="y"/> plus the part's place.</summary>
        public void Draw(SKCanvas canvas, SKRectI part, float x, float y, SKSamplingOptions sampling, SKPaint? paint = null)
        {
            if (part.Width <= 0 || part.Height <= 0) return;
            var a = Area;
            var src = SKRect.Create(a.Left + part.Left, a.Top + part.Top, part.Width, part.Height);
            canvas.DrawImage(Page.Image, src, SKRect.Create(x + part.Left, y + part.Top, part.Width, part.Height), sampling, paint);
        }
    }

    internal sealed class Page : IDisposable
    {
        readonly SKSurface m_surface;
        readonly ShelfPacker m_shelves = new(PageSide, PageSide, ShelfStep);
        readonly SKPaint m_copy = new() { BlendMode = SKBlendMode.Src };
        SKImage? m_image;

        Page(SKSurface surface, GRRecordingContext? context)
        {
            m_surface = surface;
            Context = context;
        }

        /// <summary>The drawing context the page stands on; none for a page in memory.</summary>
        public GRRecordingContext? Context { get; }

        public bool Disposed { get; private set; }

        /// <summary>Pixels its places hold, gutters included.</summary>
        public long TakenPixels => m_shelves.TakenPixels;

        public static Page? Make(GRRecordingContext? context)
        {
            var info = new SKImageInfo(PageSide, PageSide, SKColorType.Rgba8888, SKAlphaType.Premul);
            // Not held against the context's cache: the pages stand in the kept pixels' own budget, and counted there
            // they would push out the textures the cache keeps for reuse.
            // Not cleared whole: each place is cleared with its gutter as it is written.
            var surface = context is null ? SKSurface.Create(info) : SKSurface.Create(context, false, info);
            return surface is null ? null : new Page(surface, context);
        }

        /// <summary>
        /// The page as a picture to copy from. It is let go before the page is painted again: a picture still held
        /// would have the whole page copied at the next paint.
        /// </summary>
        public SKImage Image => m_image ??= m_surface.Snapshot();

        public Slot? Take(int w, int h) => m_shelves.Take(w + 2 * Gutter, h + 2 * Gutter) is { } place ? new Slot(this, place) : null;

        public void Write(SKImage pixels, SKRectI area)
        {
            m_image?.Dispose();
            m_image = null;
            var canvas = m_surface.Canvas;
            // The gutter is cleared with the place, as it may hold what a place freed before left there.
            canvas.Save();
            canvas.ClipRect(SKRect.Create(area.Left - Gutter, area.Top - Gutter, area.Width + 2 * Gutter, area.Height + 2 * Gutter));
            canvas.Clear(SKColors.Transparent);
            canvas.Restore();
            canvas.DrawImage(pixels, area.Left, area.Top, new SKSamplingOptions(SKFilterMode.Nearest), m_copy);
        }

        /// <summary>Gives a place's room back; true when the page holds nothing more.</summary>
        public bool GiveBack(Slot slot) => m_shelves.Free(slot.Place);

        public void Dispose()
        {
            if (Disposed) return;
            Disposed = true;
            m_image?.Dispose();
            m_image = null;
            m_surface.Dispose();
            m_copy.Dispose();
        }
    }
}
