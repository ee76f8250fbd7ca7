using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// A lock the system holds on the data folder itself for as long as this process has it open. The lock file in the
/// folder can be deleted while a copy runs, and a second copy would then lock a new file of the same name; the
/// folder cannot go while it holds the saves. On Windows an open lock file cannot be deleted, so the file lock
/// suffices there.
/// </summary>
static partial class FolderLock
{
    const int LockExclusive = 2, LockNonBlocking = 4;

    /// <summary>
    /// Takes the lock: a handle to release with <see cref="Release"/>, -1 where the system has no such lock (or the
    /// folder could not be opened, when the file lock alone stands), or null when another process holds it.
    /// </summary>
    public static int? Take(string folder)
    {
        if (OperatingSystem.IsWindows()) return -1;
        // Opened read-only and closed on exec, so a browser the game opens does not inherit the lock.
        var closeOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
        int fd;
        try { fd = Open(folder, closeOnExec); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return -1; }
        if (fd < 0) return -1;
        if (Flock(fd, LockExclusive | LockNonBlocking) == 0) return fd;
        Close(fd);
        return null;
    }

    public static void Release(int handle)
    {
        if (handle >= 0) Close(handle);
    }

    static FolderLock() => NativeLibrary.SetDllImportResolver(typeof(FolderLock).Assembly, static (name, _, _) =>
        name == "libc" && NativeLibrary.TryLoad(OperatingSystem.IsMacOS() ? "/usr/lib/libSystem.dylib" : "libc.so.6", out var handle) ? handle : IntPtr.Zero);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock")]
    private static partial int Flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
