using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Gives the C heap's free pages back to the system now and then. Pictures, poses and the software OpenGL's
/// textures are made and let go on several threads all through a battle; the C allocator keeps what they free
/// inside its arenas, between blocks still in use, where no later picture of another size or thread fits, so
/// what the process held grew by some 50 MB over half an hour of battle, more than twice what it used. Where the
/// C library cannot trim (not the GNU one), nothing is done.
/// </summary>
public sealed unsafe class NativeHeap
{
    // mallopt's parameters (malloc.h).
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    /// <summary>
    /// A block at least this large gets pages of its own, given back to the system when it is freed. Left to itself
    /// the allocator raises this bound after each large block freed, up to 32 MB, so the pictures a window showed
    /// come to lie in its heaps and their space stays there, split up, after the window is gone. A 128 x 128
    /// picture is 64 KB: what is this large is made seldom, when a picture or texture is first wanted.
    /// </summary>
    const int OwnPagesFrom = 256 << 10;

    /// <summary>
    /// Free space a heap keeps at its end rather than give back at once. A fixed bound for large blocks fixes this
    /// one too, at 128 KB, and a battle frame's own passing needs then grew and shrank the heaps some forty times a
    /// second, each growth paid again in fresh pages; what stays here is given back by the next trim.
    /// </summary>
    const int KeptAtEnd = 8 << 20;

    /// <summary>
    /// Heaps the allocator keeps for all threads together. Each thread otherwise takes a heap of its own (up to
    /// eight a core): the driver's rasterising threads, the workers making pictures, the runtime's threads, each
    /// heap holding its own freed space.
    /// </summary>
    const int Heaps = 4;

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int MallOpt(int parameter, int value);

    /// <summary>
    /// Sets the allocator's bounds; called first thing, before the threads that allocate most exist. False where the
    /// C library took them not (another than GNU's may lack them, and then keeps its own ways).
    /// </summary>
    public static bool Configure()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return MallOpt(MmapThreshold, OwnPagesFrom) == 1 && MallOpt(TrimThreshold, KeptAtEnd) == 1 && MallOpt(ArenaMax, Heaps) == 1; }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return false; }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallocInfo
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern MallocInfo MallInfo();

    /// <summary>
    /// Bytes the heaps hand out, those free inside them, and those in blocks with pages of their own (and how many
    /// such blocks); all 0 where that cannot be asked. It walks the heaps' free lists: for measuring, not for frames.
    /// </summary>
    public static (long InHeaps, long Free, long OwnPages, long OwnBlocks) Usage()
    {
        if (!OperatingSystem.IsLinux()) return default;
        try
        {
            var info = MallInfo();
            return ((long)info.Uordblks, (long)info.Fordblks, (long)info.Hblkhd, (long)info.Hblks);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return default; }
    }

    /// <summary>
    /// Wall time between trims. A trim walks every arena's free blocks, a few milliseconds on a worker; a battle
    /// frees some 20 MB of pictures and textures in half a minute, which a longer wait leaves resident.
    /// </summary>
    public static readonly TimeSpan Every = TimeSpan.FromSeconds(2);

    static readonly delegate* unmanaged<nuint, int> s_trim = Find();

    static delegate* unmanaged<nuint, int> Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return null;
        return NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim) ? (delegate* unmanaged<nuint, int>)trim : null;
    }

    /// <summary>Whether this C library can give free pages back.</summary>
    public static bool CanTrim => s_trim != null;

    /// <summary>Gives the free pages back now, on this thread; false where this C library cannot.</summary>
    public static bool TrimNow()
    {
        if (!CanTrim) return false;
        // Keeps nothing spare at the main heap's top: the next picture's pages come back as it is drawn.
        s_trim(0);
        return true;
    }

    /// <summary>
    /// How long after each trim starts the heaps keep nothing spare at their end. The trim gives back the free pages
    /// between blocks in every heap but the spare end of the main heap only: the other heaps (the OpenGL driver's
    /// thread's, its rasteriser's, the workers') give theirs back only as a large block in them is freed, and keep up
    /// to <see cref="KeptAtEnd"/> of it, so a window's first frames left some 10 MB resident there for good. A battle
    /// frees large blocks in them every frame, so a few frames with no bound give those ends back.
    /// </summary>
    public static readonly TimeSpan EndsOpenFor = TimeSpan.FromMilliseconds(150);

    long m_last = Stopwatch.GetTimestamp();
    int m_running;
    bool m_endsOpen;

    /// <summary>Trims done, and the longest one's milliseconds.</summary>
    public int Trims { get; private set; }
    public double LongestMs { get; private set; }

    /// <summary>
    /// Starts a trim on a worker once <see cref="Every"/> has passed since the last (at most one runs at a time), and
    /// lets the heaps give back their spare ends for <see cref="EndsOpenFor"/> from then.
    /// </summary>
    public void Tick()
    {
        if (!CanTrim) return;
        var since = Stopwatch.GetElapsedTime(m_last);
        if (m_endsOpen && since >= EndsOpenFor)
        {
            KeepAtEnd(KeptAtEnd);
            m_endsOpen = false;
        }
        if (since < Every || Interlocked.CompareExchange(ref m_running, 1, 0) != 0) return;
        m_last = Stopwatch.GetTimestamp();
        m_endsOpen = KeepAtEnd(0);
        ThreadPool.UnsafeQueueUserWorkItem(static heap => heap.Run(), this, false);
    }

    static bool KeepAtEnd(int bytes)
    {
        try { return MallOpt(TrimThreshold, bytes) == 1; }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return false; }
    }

    void Run()
    {
        var started = Stopwatch.GetTimestamp();
        TrimNow();
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Trims++;
        if (ms > LongestMs) LongestMs = ms;
        Volatile.Write(ref m_running, 0);
    }
}
