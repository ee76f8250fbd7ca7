using SkiaSharp;

namespace Engine;

/// <summary>
/// Kept pixels gathered on a few shared pages of the window's own drawing context. A copy from a picture of its own
/// is a draw of its own on the window; copies from one page, one after another, are drawn together, and the
/// pixels stand on the window's side only, not also as a picture beside the copy it was uploaded to. A page whose
/// pixels all went goes.
/// </summary>
public static class KeptAtlas
{
    /// <summary>Pixels of a page each way.</summary>
    internal const int PageSide = 1024;

    /// <summary>Pages of each kind at most (4 MB each); pixels that find no room there keep a picture of their own.</summary>
    const int MaxPages = 6;

    /// <summary>The tallest pixels put on a page; taller ones would leave whole shelves of room unused.</summary>
    internal const int MaxHeight = 256;

    /// <summary>Shelves are as tall as their first pixels rounded up to this, so that pixels near that height share them.</summary>
    const int ShelfStep = 8;

    // Drawing runs on one thread at a time, but a kept drawing may be let go from any that makes room in the budget.
    static readonly Lock s_lock = new();
    static readonly List<Page> s_pages = new();
    static GRRecordingContext? s_context;

    /// <summary>Kept pixels that move onto the pages.</summary>
    internal interface IMovable
    {
        void Move(GRRecordingContext context);
    }

    /// <summary>
    /// Kept pixels to move onto the pages before the next frame. Painting a page within a frame that already copied
    /// from it would make the window's drawing wait for all painted before; before the frame, nothing waits.
    /// </summary>
    static List<IMovable> s_offered = new(), s_moving = new();

    internal static void Offer(IMovable kept)
    {
        lock (s_lock) s_offered.Add(kept);
    }

    /// <summary>Moves the kept pixels offered since the last frame onto the pages of <paramref name="context"/>; called before a frame is drawn.</summary>
    public static void MoveOffered(GRRecordingContext context)
    {
        List<IMovable> moving;
        lock (s_lock)
        {
            if (s_offered.Count == 0) return;
            (moving, s_offered, s_moving) = (s_offered, s_moving, s_offered);
        }
        foreach (var kept in moving) kept.Move(context);
        moving.Clear();
    }

    /// <summary>Pages standing now, of both kinds.</summary>
    public static int PageCount { get { lock (s_lock) return s_pages.Count; } }

    /// <summary>
    /// Copies <paramref name="pixels"/> onto a page of <paramref name="context"/>, an opaque one when
    /// <paramref name="opaque"/>; none when they do not fit.
    /// </summary>
    internal static Slot? Place(GRRecordingContext context, SKImage pixels, bool opaque)
    {
        int w = pixels.Width, h = pixels.Height;
        if (w > PageSide || h > MaxHeight || w <= 0 || h <= 0) return null;
        lock (s_lock)
        {
            if (s_context != context) DropPages();
            s_context = context;
            Slot? slot = null;
            foreach (var page in s_pages)
                if (page.Opaque == opaque && (slot = page.Take(w, h)) is not null) break;
            if (slot is null)
            {
                var count = 0;
                foreach (var page in s_pages) if (page.Opaque == opaque) count++;
                if (count >= MaxPages || Page.Make(context, opaque) is not { } made) return null;
                s_pages.Add(made);
                slot = made.Take(w, h);
                if (slot is null) return null;
            }
            slot.Page.Write(pixels, slot.Area);
            return slot;
        }
    }

    /// <summary>Gives a slot's room back; a page left empty goes.</summary>
    internal static void Free(Slot slot)
    {
        lock (s_lock)
        {
            if (slot.Page.Free(slot) && s_pages.Remove(slot.Page)) slot.Page.Dispose();
        }
    }

    /// <summary>
    /// Lets every page go, as the drawing context they stand on is about to: kept drawings whose pixels were on
    /// them paint afresh and keep them again.
    /// </summary>
    public static void Release()
    {
        lock (s_lock)
        {
            DropPages();
            s_offered.Clear();
            s_context = null;
        }
    }

    static void DropPages()
    {
        foreach (var page in s_pages) page.Dispose();
        s_pages.Clear();
    }

    /// <summary>A place on a page; good while <see cref="Live"/>.</summary>
    internal sealed class Slot(Page page, ShelfPacker.Place place)
    {
        public Page Page { get; } = page;
        public ShelfPacker.Place Place { get; } = place;
        public SKRectI Area => Place.Area;
        public bool Freed { get; set; }

        /// <summary>Whether the slot still holds its pixels: its page has not gone with the context.</summary>
        public bool Live => !Freed && !Page.Disposed;
    }

    internal sealed class Page : IDisposable
    {
        readonly SKSurface m_surface;
        readonly ShelfPacker m_shelves = new(PageSide, PageSide, ShelfStep);
        readonly SKPaint m_copy = new() { BlendMode = SKBlendMode.Src };
        SKImage? m_image;

        Page(SKSurface surface, bool opaque)
        {
            m_surface = surface;
            Opaque = opaque;
        }

        public bool Opaque { get; }
        public bool Disposed { get; private set; }

        public static Page? Make(GRRecordingContext context, bool opaque)
        {
            var info = new SKImageInfo(PageSide, PageSide, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
            return SKSurface.Create(context, true, info) is { } surface ? new Page(surface, opaque) : null;
        }

        /// <summary>
        /// The page as a picture to copy from. It is let go before the page is painted on again: a picture still
        /// held would have the page copied whole at the next paint.
        /// </summary>
        public SKImage Image => m_image ??= m_surface.Snapshot();

        public Slot? Take(int w, int h) => m_shelves.Take(w, h) is { } place ? new Slot(this, place) : null;

        public void Write(SKImage pixels, SKRectI area)
        {
            m_image?.Dispose();
            m_image = null;
            m_surface.Canvas.DrawImage(pixels, area.Left, area.Top, new SKSamplingOptions(SKFilterMode.Nearest), m_copy);
        }

        /// <summary>Gives the slot's room back; true when the page holds nothing more.</summary>
        public bool Free(Slot slot)
        {
            if (slot.Freed) return false;
            slot.Freed = true;
            return m_shelves.Free(slot.Place);
        }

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
