namespace Headless;

/// <summary>
/// A private data folder removed when the run ends. It lives in memory (/dev/shm) where the system has such a
/// folder, so runs that save often do not wear the disk, and under the temporary directory otherwise.
/// </summary>
sealed class ScratchFolder : IDisposable
{
    const string MemoryFolder = "/dev/shm";

    public ScratchFolder()
    {
        var name = "quellmarch-run-" + Guid.NewGuid().ToString("N");
        Path = TryCreate(MemoryFolder, name) ?? TryCreate(System.IO.Path.GetTempPath(), name)
            ?? throw new IOException("No folder for a scratch data folder can be written.");
    }

    public string Path { get; }

    static string? TryCreate(string parent, string name)
    {
        if (!Directory.Exists(parent)) return null;
        try { return Directory.CreateDirectory(System.IO.Path.Combine(parent, name)).FullName; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
