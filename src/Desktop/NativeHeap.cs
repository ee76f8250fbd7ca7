using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// How the C allocator keeps the memory that Skia, the OpenGL driver and the sound library ask of it. Its defaults
/// suit a server of short requests; this program holds few large pictures for a long while and lets them go in
/// bursts (a window closed, a texture purged), which under the defaults stays in the process as free space.
/// </summary>
public static class NativeHeap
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
    /// second, each growth paid again in fresh pages; what stays here is given back by <see cref="TrimAside"/>.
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

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint pad);

    static int s_trimming;
    static bool s_canTrim = OperatingSystem.IsLinux();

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
    /// Bytes the C heap hands out now, those of them in blocks with pages of their own, and the free bytes its heaps
    /// hold; all 0 where that cannot be asked. It walks the heaps' free lists: for measuring, not for frames.
    /// </summary>
    public static (long InUse, long OwnPages, long Free) Usage()
    {
        if (!OperatingSystem.IsLinux()) return default;
        try
        {
            var info = MallInfo();
            return ((long)(info.Uordblks + info.Hblkhd), (long)info.Hblkhd, (long)info.Fordblks);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return default; }
    }

    /// <summary>
    /// Gives the free space inside the heaps back to the system, on a worker, one trim at a time: for the moments
    /// after much was let go at once (a screen's pictures), not for every frame, since the heaps it looks at are
    /// held while it looks (some milliseconds with a few hundred MB in them).
    /// </summary>
    public static void TrimAside()
    {
        if (!s_canTrim || Interlocked.Exchange(ref s_trimming, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try { MallocTrim(0); }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { s_canTrim = false; }
            finally { Volatile.Write(ref s_trimming, 0); }
        }, null);
    }
}
