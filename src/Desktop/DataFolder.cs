namespace Desktop;

/// <summary>
/// The folder for saves, settings and the log: checked to be writable and locked against a second copy
/// before anything else touches it.
/// </summary>
public sealed class DataFolder : IDisposable
{
    const string LockName = "quellmarch.lock";
    readonly FileStream m_lock;
    readonly int m_folderLock;

    DataFolder(string path, FileStream lockFile, int folderLock)
    {
        Path = path;
        m_lock = lockFile;
        m_folderLock = folderLock;
    }

    public string Path { get; }

    /// <summary>The system's usual folder for an application's user data.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Quellmarch");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Application Support", "Quellmarch");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg) ? xdg : System.IO.Path.Combine(home, ".local", "share");
        return System.IO.Path.Combine(baseDir, "Quellmarch");
    }

    /// <summary>Creates the folder if needed, proves it can be written, and takes the lock.</summary>
    public static DataFolder Open(string? requested)
    {
        var path = System.IO.Path.GetFullPath(string.IsNullOrWhiteSpace(requested) ? Default() : requested);
        try
        {
            Directory.CreateDirectory(path);
            // Named per process, so two copies starting at once do not trip over each other's probe.
            var probe = System.IO.Path.Combine(path, $".write-test-{Environment.ProcessId}");
            System.IO.File.WriteAllText(probe, "ok");
            System.IO.File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new StartupException(ExitCode.DataFolder, $"cannot write the data folder {path}: {e.Message}");
        }

        // The folder's own lock first: it holds even when the lock file was deleted under a running copy.
        var folderLock = FolderLock.Take(path) ?? throw AlreadyRunning(path);
        FileStream lockFile;
        try
        {
            lockFile = new FileStream(System.IO.Path.Combine(path, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            FolderLock.Release(folderLock);
            throw AlreadyRunning(path);
        }
        lockFile.SetLength(0);
        var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
        lockFile.Write(pid);
        lockFile.Flush();
        return new DataFolder(path, lockFile, folderLock);
    }

    static StartupException AlreadyRunning(string path) =>
        new(ExitCode.AlreadyRunning, $"Quellmarch is already running on the data folder {path}");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        m_lock.Dispose();
        FolderLock.Release(m_folderLock);
    }
}
