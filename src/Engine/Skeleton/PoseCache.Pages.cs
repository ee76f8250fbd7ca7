using SkiaSharp;

namespace Engine;

// Small poses held on screen stand on the window's shared pages (KeptPages): each pose in a texture of its own was a
// draw call of its own, so the lane header's row of monster previews, drawn one after another, cost a draw each.
public sealed partial class PoseCache
{
    /// <summary>
    /// Pixels the poses may hold on the pages together (256 x 256): the pages are shared with kept pixels, and full;
    /// poses given a page's worth pushed kept pixels out to textures of their own, a draw each, more than they saved.
    /// </summary>
    internal const long PagedPixelsMost = 256 * 256;

    /// <summary>
    /// Window frames running a pose is shown before it goes on a page: one held (a preview, a figure standing) is
    /// drawn from there on every frame, while a looping animation's pose shows for a frame or two at a time and
    /// would hold its room for a draw saved once a loop.
    /// </summary>
    const int HeldFrames = 8;

    /// <summary>
    /// Frames a pose on a page stays there unshown (as long as a picture on the pages keeps its place): then it is
    /// let go, to be made again if it comes back, so poses of a fight long over do not hold the poses' share.
    /// </summary>
    const int PagedUnusedFrames = PagedPictures.UnusedFrames;

    /// <summary>This cache's poses standing on the pages, looked over once in <see cref="KeptPages.MoveEvery"/> frames.</summary>
    readonly List<Entry> m_paged = new();
    long m_pagedSwept;

    /// <summary>Lets go of the poses on the pages not shown for <see cref="PagedUnusedFrames"/>, once in a while.</summary>
    void SweepPaged()
    {
        var frame = KeptPages.Frame;
        if (frame - m_pagedSwept < KeptPages.MoveEvery) return;
        m_pagedSwept = frame;
        for (var i = m_paged.Count - 1; i >= 0; i--)
        {
            var entry = m_paged[i];
            if (entry.Slot is not null && frame - entry.LastShown < PagedUnusedFrames) continue;
            m_paged.RemoveAt(i);
            if (entry.Node?.List is not null) Remove(entry);
        }
    }

    static long s_paged;

    /// <summary>Pixels of poses standing on the pages now.</summary>
    public static long PagedPixels => Interlocked.Read(ref s_paged);

    internal sealed partial class Entry : KeptPages.IMovable
    {
        /// <summary>The pose's place on a page of <see cref="Device"/>, once moved there.</summary>
        public KeptPages.Slot? Slot { get; private set; }

        /// <summary>The window's frame from which the pose was shown on every frame up to <see cref="LastShown"/>.</summary>
        long m_heldFrom = -1;

        /// <summary>The window's frame of the last showing there.</summary>
        public long LastShown { get; private set; }

        /// <summary>The cache that keeps the pose, which lets it go once it is long unshown on a page.</summary>
        public PoseCache? Owner;

        bool m_offered, m_gone;

        /// <summary>Whether the pose's pixels went with the page that held them (its context let go).</summary>
        public bool Lost => Slot is { Live: false };

        /// <summary>Counts a showing on the window; a small pose held on screen is offered to the pages.</summary>
        internal void ShownOnWindow()
        {
            var frame = KeptPages.Frame;
            if (frame == LastShown && m_heldFrom >= 0) return;
            if (m_heldFrom < 0 || frame != LastShown + 1) m_heldFrom = frame;
            LastShown = frame;
            if (m_offered || Slot is not null || frame - m_heldFrom < HeldFrames - 1 || !KeptPages.Fits(Width, Height, pose: true) || PagedPixels + Pixels > PagedPixelsMost) return;
            m_offered = true;
            KeptPages.Offer(this);
        }

        void KeptPages.IMovable.Move(GRRecordingContext? context)
        {
            // Pages in memory (no context) take poses held in memory, as in tests; the window's take its textures.
            if (m_gone || Slot is not null || Image is not { } image || Device?.Handle != context?.Handle) return;
            if (PagedPixels + Pixels > PagedPixelsMost || KeptPages.Place(context, image, pose: true) is not { } placed) return;
            Slot = placed;
            Owner?.m_paged.Add(this);
            Interlocked.Add(ref s_paged, Pixels);
            image.Dispose();
            Image = null;
        }

        /// <summary>Copies the pose's pixels with their top-left at <paramref name="x"/>, <paramref name="y"/> of the canvas's space.</summary>
        public void DrawAt(SKCanvas canvas, float x, float y, SKSamplingOptions sampling, SKPaint paint)
        {
            if (Slot is { } slot) slot.Draw(canvas, new SKRectI(0, 0, Width, Height), x, y, sampling, paint);
            else canvas.DrawImage(Image!, x, y, sampling, paint);
        }

        /// <summary>Lets the pose's pixels go, wherever they are held.</summary>
        internal void LetGo()
        {
            m_gone = true;
            Image?.Dispose();
            Image = null;
            if (Slot is not { } slot) return;
            KeptPages.Free(slot);
            Interlocked.Add(ref s_paged, -Pixels);
            Slot = null;
        }
    }
}
