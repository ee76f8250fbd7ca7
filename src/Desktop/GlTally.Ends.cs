/*
 * Swaps a group of OpenGL entry points for wrappers that add to a total and then call the driver,
 * so the drawing library's use of them can be averaged over frames. EndEntry stores the driver's
 * address and hands back the wrapper; DescribeEnds divides the totals by a frame count and
 * ResetEnds starts them again. Framebuffer changes are fed by the BindFramebuffer wrapper, which
 * also serves the listing of draws. Calls made straight to a driver address, such as the flush and
 * finish GlRenderer looks up for itself, bypass the wrappers and are not counted.
 */
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Counts, for measuring, the calls after which a software OpenGL hands the scene drawn so far to its rasteriser,
/// or waits for the rasteriser to finish one: a change of the framebuffer drawn into, a flush, a fence, a read.
/// </summary>
public static unsafe partial class GlTally
{
    /// <summary>
    /// EndEntry sets each pointer before it returns the matching wrapper, so a wrapper has its
    /// target by the time it can be called.
    /// </summary>
    static delegate* unmanaged<void> s_glFlush, s_glFinish;
    static delegate* unmanaged<uint, uint, IntPtr> s_fenceSync;
    static delegate* unmanaged<IntPtr, uint, ulong, uint> s_clientWaitSync;
    static delegate* unmanaged<IntPtr, uint, ulong, void> s_waitSync;
    /// <summary>
    /// Kept apart from s_readPixels, through which a listed frame is read back, so those reads do
    /// not add to Reads.
    /// </summary>
    static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> s_readPixelsCounted;
    static delegate* unmanaged<uint, IntPtr, IntPtr, uint, void*> s_mapBufferRange;
    static delegate* unmanaged<int, uint*, void> s_deleteTextures;

    /// <summary>
    /// Plain increments without a lock; the totals run on until ResetEnds.
    /// </summary>
    public static int FramebufferChanges, Flushes, Finishes, Fences, FenceWaits, Reads, Maps, TextureDeletes;

    /// <summary>
    /// Answers the wrapper's address for a name counted here, or zero for a name that is not.
    /// </summary>
    static IntPtr EndEntry(string name, IntPtr real)
    {
        switch (name)
        {
            case "glFlush": s_glFlush = (delegate* unmanaged<void>)real; return (IntPtr)(delegate* unmanaged<void>)&Flush;
            case "glFinish": s_glFinish = (delegate* unmanaged<void>)real; return (IntPtr)(delegate* unmanaged<void>)&Finish;
            case "glFenceSync": s_fenceSync = (delegate* unmanaged<uint, uint, IntPtr>)real; return (IntPtr)(delegate* unmanaged<uint, uint, IntPtr>)&FenceSync;
            case "glClientWaitSync": s_clientWaitSync = (delegate* unmanaged<IntPtr, uint, ulong, uint>)real; return (IntPtr)(delegate* unmanaged<IntPtr, uint, ulong, uint>)&ClientWaitSync;
            case "glWaitSync": s_waitSync = (delegate* unmanaged<IntPtr, uint, ulong, void>)real; return (IntPtr)(delegate* unmanaged<IntPtr, uint, ulong, void>)&WaitSync;
            case "glReadPixels": s_readPixelsCounted = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)real; return (IntPtr)(delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)&ReadPixelsCounted;
            case "glMapBufferRange": s_mapBufferRange = (delegate* unmanaged<uint, IntPtr, IntPtr, uint, void*>)real; return (IntPtr)(delegate* unmanaged<uint, IntPtr, IntPtr, uint, void*>)&MapBufferRange;
            case "glDeleteTextures": s_deleteTextures = (delegate* unmanaged<int, uint*, void>)real; return (IntPtr)(delegate* unmanaged<int, uint*, void>)&DeleteTextures;
            default: return IntPtr.Zero;
        }
    }

    [UnmanagedCallersOnly] static void Flush() { Flushes++; s_glFlush(); }
    [UnmanagedCallersOnly] static void Finish() { Finishes++; s_glFinish(); }
    [UnmanagedCallersOnly] static IntPtr FenceSync(uint condition, uint flags) { Fences++; return s_fenceSync(condition, flags); }
    /// <summary>
    /// Both kinds of wait, this one and WaitSync, add to FenceWaits.
    /// </summary>
    [UnmanagedCallersOnly] static uint ClientWaitSync(IntPtr sync, uint flags, ulong timeout) { FenceWaits++; return s_clientWaitSync(sync, flags, timeout); }
    [UnmanagedCallersOnly] static void WaitSync(IntPtr sync, uint flags, ulong timeout) { FenceWaits++; s_waitSync(sync, flags, timeout); }
    [UnmanagedCallersOnly] static void ReadPixelsCounted(int x, int y, int w, int h, uint format, uint type, void* pixels) { Reads++; s_readPixelsCounted(x, y, w, h, format, type, pixels); }
    [UnmanagedCallersOnly] static void* MapBufferRange(uint target, IntPtr offset, IntPtr length, uint access) { Maps++; return s_mapBufferRange(target, offset, length, access); }
    /// <summary>
    /// Adds the number of names passed, not one per call: deleting 3 textures at once adds 3.
    /// </summary>
    [UnmanagedCallersOnly] static void DeleteTextures(int n, uint* ids) { TextureDeletes += n; s_deleteTextures(n, ids); }

    /// <summary>
    /// Gives averages, so the frame count must span the time since the last reset: 90 flushes over
    /// 60 frames read as 1.50.
    /// </summary>
    public static string DescribeEnds(int frames) =>
        $"framebuffer changes {FramebufferChanges / (double)frames:0.00}, flushes {Flushes / (double)frames:0.00}, finishes {Finishes / (double)frames:0.00}, fences {Fences / (double)frames:0.00}, fence waits {FenceWaits / (double)frames:0.00}, reads {Reads / (double)frames:0.00}, buffer maps {Maps / (double)frames:0.00}, textures deleted {TextureDeletes / (double)frames:0.00}";

    public static void ResetEnds() => (FramebufferChanges, Flushes, Finishes, Fences, FenceWaits, Reads, Maps, TextureDeletes) = (0, 0, 0, 0, 0, 0, 0, 0);
}
