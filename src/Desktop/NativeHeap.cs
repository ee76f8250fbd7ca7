using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Gives the C heap's free pages back to the system now and then. Pictures, poses and the software OpenGL's
/// textures are made and let go on several threads all through a battle; the C allocator keeps what they free
/// inside its arenas, between blocks still in use, where no later picture of another size or thread fits, so
/// what the process holds grew by some 50 MB over half an hour of battle while what it used did not. Where the
/// C library cannot trim (not the GNU one), nothing is done.
/// </summary>
public sealed unsafe class NativeHeap
{
    /// <summary>
    /// Wall time between trims. A trim walks every arena's free blocks, a few milliseconds on a worker; a battle
    /// frees some 20 MB of pictures and textures in half a minute, which a longer wait leaves resident.
    /// </summary>
    public static readonly TimeSpan Every = TimeSpan.FromSeconds(10);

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

    long m_last = Stopwatch.GetTimestamp();
    int m_running;

    /// <summary>Trims done, and the longest one's milliseconds.</summary>
    public int Trims { get; private set; }
    public double LongestMs { get; private set; }

    /// <summary>Starts a trim on a worker once <see cref="Every"/> has passed since the last; at most one runs at a time.</summary>
    public void Tick()
    {
        if (!CanTrim || Stopwatch.GetElapsedTime(m_last) < Every || Interlocked.CompareExchange(ref m_running, 1, 0) != 0) return;
        m_last = Stopwatch.GetTimestamp();
        ThreadPool.UnsafeQueueUserWorkItem(static heap => heap.Run(), this, false);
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
