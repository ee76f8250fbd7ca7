using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>
/// Pictures cut from larger pixels, copied at their own width onto pages of their own, handed back to the system
/// the moment the picture goes. A plain copy keeps the source's row stride, so a pose cut from the worker's
/// scratch held rows as wide as the scratch (<see cref="Raster.Cut"/> is the C heap's tight copy). Poses are made
/// on workers and let go on the drawing thread all through a battle, each of its own size; in the C heap their
/// freed space stayed behind in its arenas, cut up between the blocks still in use, and the process grew by the
/// tens of megabytes those arenas swung. Where pages cannot be mapped (not Linux), the C heap serves.
/// </summary>
public static unsafe class OwnPages
{
    const int ProtRead = 1, ProtWrite = 2, MapPrivate = 2, MapAnonymous = 0x20;

    [DllImport("libc", EntryPoint = "mmap", SetLastError = true)]
    static extern void* Map(void* address, nuint length, int protection, int flags, int fd, nint offset);

    [DllImport("libc", EntryPoint = "munmap")]
    static extern int Unmap(void* address, nuint length);

    static readonly bool s_maps = OperatingSystem.IsLinux();
    static readonly nuint s_page = (nuint)Environment.SystemPageSize;
    static readonly SKImageRasterReleaseDelegate s_release = Release;
    static long s_held;

    /// <summary>Bytes the pictures made here hold now, whole pages counted.</summary>
    public static long HeldBytes => Interlocked.Read(ref s_held);

    /// <summary>
    /// A copy of <paramref name="info"/>'s pixels that start at <paramref name="pixels"/>, rows
    /// <paramref name="stride"/> bytes apart, on pages of its own; none when they cannot be had.
    /// </summary>
    public static SKImage? Copy(SKImageInfo info, IntPtr pixels, int stride)
    {
        var row = info.RowBytes;
        var length = (nuint)((long)row * info.Height);
        if (length == 0) return null;
        var block = Take(length, out var held);
        if (block is null) return null;
        for (var y = 0; y < info.Height; y++)
            Buffer.MemoryCopy((byte*)pixels + (long)y * stride, (byte*)block + (long)y * row, row, row);
        Interlocked.Add(ref s_held, (long)held);
        using var pixmap = new SKPixmap(info, (IntPtr)block, row);
        var image = SKImage.FromPixels(pixmap, s_release, (object)held);
        if (image is null) Give(block, held);
        return image;
    }

    static void* Take(nuint length, out nuint held)
    {
        held = length;
        if (!s_maps)
            try { return NativeMemory.Alloc(length); }
            catch (OutOfMemoryException) { return null; }
        held = (length + s_page - 1) / s_page * s_page;
        var block = Map(null, held, ProtRead | ProtWrite, MapPrivate | MapAnonymous, -1, 0);
        // mmap answers MAP_FAILED, all bits set, when no pages can be had.
        return block == (void*)-1 ? null : block;
    }

    static void Release(IntPtr pixels, object context) => Give((void*)pixels, (nuint)context);

    static void Give(void* block, nuint held)
    {
        if (s_maps) Unmap(block, held);
        else NativeMemory.Free(block);
        Interlocked.Add(ref s_held, -(long)held);
    }
}
