using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// Drawn poses of figures, each as one picture of the pixels it covers, kept by what the pose shows: the figure,
/// its skin, every drawn part with its place and colour, the scale and turn it is shown at, and its tint.
/// A cache that <see cref="MakesAside"/> draws new poses on a worker thread, one at a time, from their recorded parts. Once the
/// budget is full, poses never shown since they were kept go first (made ahead of an animation that did not come,
/// or for a fade that did not come again), once <see cref="FreshPoses"/> more were kept after them; then the least
/// recently shown.
/// </summary>
public sealed partial class PoseCache : IDisposable
{
    /// <summary>Pixels all kept poses may hold together in a window of <see cref="BudgetScale"/> (64 MB).</summary>
    public const long BudgetPixels = 16L << 20;

    /// <summary>The window's scale over the design size that <see cref="BudgetPixels"/> is for: a window of 450 x 900 pixels.</summary>
    const float BudgetScale = 0.625f;

    [ThreadStatic] static float t_windowScale;

    /// <summary>
    /// The scale the window's interface is drawn at on this thread, over its design size. A pose's pixels grow with
    /// its square: with the budget fixed in pixels, a fight at the design size cycled through three times the poses
    /// it held, and made some thirty a frame again, each drawn part by part and taken in anew by the renderer.
    /// </summary>
    public static float WindowScale { get => t_windowScale; set => t_windowScale = value; }

    /// <summary>
    /// Pixels the kept poses may hold at <see cref="WindowScale"/>: as many poses as a window of 450 x 900 holds, at
    /// any size from it up to the design size (164 MB there); smaller windows keep <see cref="BudgetPixels"/>.
    /// </summary>
    public static long Budget
    {
        get
        {
            var k = Math.Clamp(t_windowScale / BudgetScale, 1f, 1f / BudgetScale);
            return (long)(BudgetPixels * k * k);
        }
    }

    /// <summary>What a pose shows, its size aside: the turn and mirroring it is shown at are in 64ths, the tint's colour in bytes.</summary>
    internal readonly record struct Key(SkeletonData Data, ISpriteSource? Sprites, int ScaleX, int SkewX, int SkewY, int ScaleY, uint Tint, ulong Pose, ulong Check);

    /// <summary>One pose drawn at one size; the same pose at other sizes follows in <see cref="Next"/>.</summary>
    internal sealed class Entry(Key key, float size, SKMatrix shown, SKImage image, SKPointI offset)
    {
        public readonly Key Key = key;

        /// <summary>Window pixels per figure unit the picture was drawn at.</summary>
        public readonly float Size = size;

        /// <summary>Figure space to the picture's pixels, less the offset.</summary>
        public readonly SKMatrix Shown = shown;

        /// <summary>The pose's pixels: in memory as made, in a texture of its own once shown on a window's GPU canvas.</summary>
        public SKImage Image { get; private set; } = image;

        /// <summary>The GPU context whose texture holds <see cref="Image"/>; none while it is in memory.</summary>
        public GRContext? Device { get; private set; }

        internal void Moved(SKImage texture, GRContext device)
        {
            Image.Dispose();
            (Image, Device) = (texture, device);
        }

        /// <summary>Where the picture's top-left pixel lies from the figure's origin, in window pixels.</summary>
        public readonly SKPointI Offset = offset;

        public Entry? Next;
        public LinkedListNode<Entry>? Node;

        /// <summary>How many poses the cache had kept before this one.</summary>
        public long Kept;
        public long Pixels => (long)Image.Width * Image.Height;
    }

    /// <summary>
    /// A pose to draw aside: its parts recorded at <see cref="Shown"/> less the area's corner, into the area's pixels.
    /// One shown now goes before those made <see cref="Ahead"/>.
    /// </summary>
    internal sealed record Job(Key Key, float Size, SKMatrix Shown, SKPicture Parts, SKRectI Area, bool Ahead = false);

    /// <summary>
    /// Poses a battle keeps within the budget, a couple of thousand: the table is made that large at once, where
    /// growing to it in play copied a table of some 300 kB in one battle frame.
    /// </summary>
    const int PosesKept = 4096;

    readonly Dictionary<Key, Entry> m_entries = new(PosesKept);
    // Most recently shown first; those never shown since they were kept apart, most recently kept first.
    readonly LinkedList<Entry> m_order = new(), m_fresh = new();
    long m_kept;

    /// <summary>
    /// Poses kept after one never shown before it goes ahead of poses that were: a loop made ahead shows its poses
    /// within a pass, and a fight keeps a few a frame. Let go least recently shown first, poses made for a showing
    /// that never came (an animation cut short, a fade that did not come again) outlived poses shown before them.
    /// </summary>
    internal int FreshPoses { get; init; } = 512;

    public long HeldPixels { get; private set; }

    static long s_allHeld;

    /// <summary>Pixels every pose cache holds together.</summary>
    public static long AllHeldPixels => Interlocked.Read(ref s_allHeld);

    static long s_allMade, s_allMadePixels;

    /// <summary>Pixels of the poses every pose cache has kept so far, those let go since counted: what their making churned.</summary>
    public static long AllMadePixels => Interlocked.Read(ref s_allMadePixels);

    /// <summary>Poses every pose cache has kept since the start, each a new picture for the window to take in.</summary>
    public static long AllMade => Interlocked.Read(ref s_allMade);

    /// <summary>
    /// New poses drawn into pictures (or, made aside, recorded) in one frame at most; past it they are drawn part by
    /// part that frame, so a crowd starting new animations together does not make one frame slow.
    /// </summary>
    public int MaxMadePerFrame { get; init; } = int.MaxValue;

    /// <summary>
    /// Poses looked ahead of showing them made in one frame at most, apart from those shown now, so figures drawn
    /// early in a frame making their coming poses leave the later ones room for the poses they show.
    /// </summary>
    public int MaxAheadPerFrame { get; init; } = int.MaxValue;

    long m_frame = -1;
    int m_madeThisFrame, m_aheadThisFrame;

    /// <summary>Whether one more pose (shown now, or <paramref name="ahead"/>) may be made in frame <paramref name="frame"/>; counts it when so.</summary>
    internal bool MayMake(long frame, bool ahead = false)
    {
        if (frame != m_frame) { m_frame = frame; m_madeThisFrame = m_aheadThisFrame = 0; }
        ref var made = ref ahead ? ref m_aheadThisFrame : ref m_madeThisFrame;
        if (made >= (ahead ? MaxAheadPerFrame : MaxMadePerFrame)) return false;
        made++;
        return true;
    }

    /// <summary>Poses kept, each size counted.</summary>
    public int Count => m_order.Count + m_fresh.Count;

    /// <summary>
    /// Whether new poses are drawn on a worker thread and kept from a later frame on, the frame drawing them part by
    /// part meanwhile: drawing a pose's parts costs far more than recording them.
    /// </summary>
    public bool MakesAside { get; init; }

    /// <summary>Poses being drawn aside at most; past it none is started.</summary>
    const int MaxAside = 64;

    readonly ConcurrentQueue<Job> m_jobs = new(), m_aheadJobs = new();
    readonly ConcurrentQueue<(Key Key, Entry? Made)> m_done = new();
    readonly HashSet<Key> m_aside = new();
    int m_working;
    volatile bool m_disposed;

    /// <summary>Whether poses are still being drawn aside, those done kept first (tests).</summary>
    internal bool IsBusy
    {
        get
        {
            TakeMade();
            return m_aside.Count > 0;
        }
    }

    /// <summary>Whether the pose is being drawn aside, at whatever size.</summary>
    internal bool IsMaking(in Key key) => m_aside.Count > 0 && m_aside.Contains(key);

    /// <summary>Starts drawing a pose aside; it takes over the job's recorded parts.</summary>
    internal void MakeAside(Job job)
    {
        if (m_disposed || m_aside.Count >= MaxAside || !m_aside.Add(job.Key))
        {
            job.Parts.Dispose();
            return;
        }
        (job.Ahead ? m_aheadJobs : m_jobs).Enqueue(job);
        if (Interlocked.CompareExchange(ref m_working, 1, 0) == 0) Workers.Queue(static c => c.Work(), this);
    }

    void Work()
    {
        while (true)
        {
            while (m_jobs.TryDequeue(out var job) || m_aheadJobs.TryDequeue(out job))
            {
                Entry? made = null;
                using (job.Parts)
                    if (!m_disposed) made = DrawAside(job);
                lock (m_done)
                {
                    if (m_disposed) made?.Image.Dispose();
                    else m_done.Enqueue((job.Key, made));
                }
            }
            Interlocked.Exchange(ref m_working, 0);
            if (m_disposed)
            {
                // Whoever holds the work once the cache is gone lets the scratch pixels go.
                if (Interlocked.CompareExchange(ref m_working, 1, 0) == 0) DropScratch();
                return;
            }
            // A job queued between the last look and the release has no worker yet.
            if (m_jobs.IsEmpty && m_aheadJobs.IsEmpty || Interlocked.CompareExchange(ref m_working, 1, 0) != 0) return;
        }
    }

    /// <summary>
    /// The pose's picture cut to the pixels it colours: its area is the union of its parts' turned boxes, and a copy
    /// costs by every pixel, clear or not.
    /// </summary>
    internal static Entry Trimmed(Key key, float size, SKMatrix shown, SKImage image, SKRectI area) =>
        new(key, size, shown, Trim(image, out var corner), new SKPointI(area.Left + corner.X, area.Top + corner.Y));

    /// <summary>A picture cut to its least rectangle of pixels that are not wholly clear (one clear pixel when all are), and where that lay in it.</summary>
    internal static SKImage Trim(SKImage image, out SKPointI corner)
    {
        var cut = Cut(image, out corner);
        if (cut is null) return image;
        image.Dispose();
        return cut;
    }

    /// <summary>The copy <see cref="Trim"/> keeps; none when the whole picture is kept.</summary>
    static SKImage? Cut(SKImage image, out SKPointI corner)
    {
        corner = default;
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4) return null;
        int w = image.Width, h = image.Height, stride = pixmap.RowBytes;
        var box = InkBox(pixmap.GetPixelSpan(), w, h, stride);
        if (box == new SKRectI(0, 0, w, h)) return null;
        var copy = OwnPages.Copy(pixmap.Info.WithSize(box.Width, box.Height), pixmap.GetPixels() + box.Top * stride + box.Left * 4, stride);
        if (copy is not null) corner = new SKPointI(box.Left, box.Top);
        return copy;
    }

    /// <summary>
    /// The least rectangle of the <paramref name="w"/> by <paramref name="h"/> pixels of four bytes, rows
    /// <paramref name="stride"/> bytes apart, that holds every pixel not wholly clear; the top-left pixel when all are.
    /// </summary>
    static SKRectI InkBox(ReadOnlySpan<byte> bytes, int w, int h, int stride)
    {
        int x0 = w, x1 = -1, y0 = h, y1 = -1;
        for (var y = 0; y < h; y++)
        {
            var row = bytes.Slice(y * stride, w * 4);
            int first = -1, last = -1;
            for (var x = 0; x < w; x++)
                if (row[x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            for (var x = w - 1; x >= first; x--)
                if (row[x * 4 + 3] != 0) { last = x; break; }
            x0 = Math.Min(x0, first);
            x1 = Math.Max(x1, last);
            if (y0 == h) y0 = y;
            y1 = y;
        }
        if (x1 < 0) (x0, y0, x1, y1) = (0, 0, 0, 0);
        return new SKRectI(x0, y0, x1 + 1, y1 + 1);
    }

    /// <summary>Keeps the poses drawn aside since the last look.</summary>
    void TakeMade()
    {
        while (m_done.TryDequeue(out var done))
        {
            m_aside.Remove(done.Key);
            if (done.Made is { } made && !Add(made)) made.Image.Dispose();
        }
    }

    /// <summary>
    /// The pose drawn at the size nearest <paramref name="size"/>, or none. It counts as shown now unless it is only
    /// looked for (not <paramref name="shown"/>) or lies too far from the size to be drawn for it: after the window
    /// is resized each figure finds its poses of the old size until those of the new one are made, and counted as
    /// shown they stayed the most recently shown, so the new size's poses were let go before them and made again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal Entry? Find(in Key key, float size, bool shown = true)
    {
        if (!m_done.IsEmpty) TakeMade();
        if (!m_entries.TryGetValue(key, out var first)) return null;
        var (best, off) = (first, MathF.Abs(MathF.Log(first.Size / size)));
        for (var e = first.Next; e is not null; e = e.Next)
            if (MathF.Abs(MathF.Log(e.Size / size)) is var o && o < off) (best, off) = (e, o);
        if (!shown || off > SkeletonRenderer.MaxStretch) return best;
        var node = best.Node!;
        if (node.List != m_order || node.Previous is not null)
        {
            if (node.List == m_fresh && m_unshown.Count > 0) m_unshown.Remove((key.Data, key.Pose, key.Check));
            node.List!.Remove(node);
            m_order.AddFirst(node);
        }
        return best;
    }

    /// <summary>
    /// The picture of <paramref name="entry"/> as <paramref name="canvas"/> can draw it; none when it cannot (a pose
    /// held in a texture, asked for by a canvas in memory). Shown first on a GPU canvas, the pose's pixels are taken
    /// into a texture of its own, outside the renderer's budget, and the copy in memory let go: drawn from memory, the
    /// renderer kept a second copy of every pose in its cache, which poses of two lanes filled, so it let go of
    /// pictures still shown and took them in again, and it looked the copy up at every draw.
    /// </summary>
    internal static SKImage? Picture(Entry entry, SKCanvas canvas)
    {
        if (entry.Device is { } device) return canvas.GpuContext() is GRContext gr && gr.Handle == device.Handle ? entry.Image : null;
        if (canvas.GpuContext() is not GRContext context || entry.Image.ToTextureImage(context, false, false) is not { } texture) return entry.Image;
        entry.Moved(texture, context);
        return texture;
    }

    /// <summary>Keeps a pose, letting the oldest go to make room; false when it is too large to keep.</summary>
    internal bool Add(Entry entry)
    {
        if (entry.Pixels > BudgetPixels / 16) return false;
        var budget = Budget;
        while (HeldPixels + entry.Pixels > budget && Oldest() is { } last)
        {
            if (last.Node!.List == m_fresh) LetGoUnshown(last.Key);
            Remove(last);
        }
        entry.Kept = m_kept++;
        entry.Node = m_fresh.AddFirst(entry);
        entry.Next = m_entries.GetValueOrDefault(entry.Key);
        m_entries[entry.Key] = entry;
        HeldPixels += entry.Pixels;
        Interlocked.Add(ref s_allHeld, entry.Pixels);
        Interlocked.Add(ref s_allMadePixels, entry.Pixels);
        Interlocked.Increment(ref s_allMade);
        return true;
    }

    void Remove(Entry entry)
    {
        entry.Node!.List!.Remove(entry.Node);
        if (m_entries[entry.Key] == entry)
        {
            if (entry.Next is null) m_entries.Remove(entry.Key);
            else m_entries[entry.Key] = entry.Next;
        }
        else
        {
            var e = m_entries[entry.Key];
            while (e.Next != entry) e = e.Next!;
            e.Next = entry.Next;
        }
        HeldPixels -= entry.Pixels;
        Interlocked.Add(ref s_allHeld, -entry.Pixels);
        entry.Image.Dispose();
    }

    /// <summary>
    /// Poses let go to make room without ever having been shown since they were kept, by figure and pose: a pose in
    /// the middle of a fade is made once the fade comes again, and at the window's largest sizes most of those were
    /// let go before it came a third time, and made again at the next, each time a new picture for the window.
    /// </summary>
    readonly HashSet<(SkeletonData, ulong, ulong)> m_unshown = new();

    /// <summary>Poses <see cref="m_unshown"/> remembers at most; past it they are all forgotten.</summary>
    const int MaxUnshown = 4096;

    void LetGoUnshown(in Key key)
    {
        if (m_unshown.Count >= MaxUnshown) m_unshown.Clear();
        m_unshown.Add((key.Data, key.Pose, key.Check));
    }

    /// <summary>Whether the pose of <paramref name="data"/> whose hash is <paramref name="pose"/> was kept and let go, at any size or tint, before it was shown, and not shown since.</summary>
    internal bool WentUnshown(SkeletonData data, (ulong Pose, ulong Check) pose) => m_unshown.Count > 0 && m_unshown.Contains((data, pose.Pose, pose.Check));

    /// <summary>The pose to let go first: one never shown, once enough were kept after it; else the least recently shown.</summary>
    Entry? Oldest() =>
        m_fresh.Last is { } fresh && (m_kept - fresh.Value.Kept > FreshPoses || m_order.Last is null) ? fresh.Value : m_order.Last?.Value ?? m_fresh.Last?.Value;

    public void Clear()
    {
        while (Oldest() is { } last) Remove(last);
        m_unshown.Clear();
    }

    public void Dispose()
    {
        lock (m_done)
        {
            m_disposed = true;
            while (m_done.TryDequeue(out var done)) done.Made?.Image.Dispose();
        }
        if (Interlocked.CompareExchange(ref m_working, 1, 0) == 0) DropScratch();
        m_aside.Clear();
        Clear();
    }
}
