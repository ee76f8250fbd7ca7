using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>
/// The main archive, its backup and the lock flag in the preferences. The flag is set only while a write is
/// under way, so a flag found set at start means the last write did not finish.
/// </summary>
public sealed class ArchiveFiles
{
    public const string MainName = "QuellmarchMainArchive.dat";
    public const string BackUpName = "QuellmarchMainArchive_BackUp.dat";
    public const string LockKey = "DefaultSettingHelper.IsLock";
    const string NameStem = "QuellmarchMainArchive";

    readonly Func<bool> m_getLock;
    readonly Action<bool> m_setLock;

    public ArchiveFiles(string folder, Func<bool> getLock, Action<bool> setLock, string mainName = MainName, string backUpName = BackUpName)
    {
        Folder = folder;
        m_getLock = getLock;
        m_setLock = setLock;
        FilePath = Path.Combine(folder, mainName).Replace('\\', '/');
        BackUpFilePath = Path.Combine(folder, backUpName).Replace('\\', '/');
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string BackUpFilePath { get; }

    public bool IsLock { get => m_getLock(); set => m_setLock(value); }

    /// <summary>
    /// Writes the whole map. The new file takes the old one's place in one step; the flag is cleared only after
    /// the bytes are on disk, so a failure anywhere is a failed save with the flag still set.
    /// </summary>
    public bool Save(IEnumerable<KeyValuePair<string, string>> entries) => SaveBytes(ArchiveFormat.ToBytes(entries));

    /// <summary>Writes bytes already encoded by <see cref="ArchiveFormat"/>; safe to call from a writer thread.</summary>
    public bool SaveBytes(ReadOnlySpan<byte> archive)
    {
        IsLock = true;
        try
        {
            AtomicFile.WriteAllBytes(FilePath, archive);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save settings failure with exception '{e}'.");
            return false;
        }
        IsLock = false;
        return true;
    }

    /// <summary>Copies the main file over the backup when no write is under way.</summary>
    public void BackUp()
    {
        if (IsLock || !File.Exists(FilePath)) return;
        try { AtomicFile.Copy(FilePath, BackUpFilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Backing up the archive failed: {e.Message}");
        }
    }

    /// <summary>Outcome of <see cref="Load"/>.</summary>
    public enum LoadResult { Empty, Loaded, RestoredFromBackUp, Failed }

    /// <summary>
    /// Fills <paramref name="into"/> from the main file, all or nothing. A main file that does not read is kept
    /// under a name that the start-up repair does not take, and the backup is loaded in its place if it reads.
    /// </summary>
    public LoadResult Load(IDictionary<string, string> into)
    {
        into.Clear();
        if (!File.Exists(FilePath)) return LoadResult.Empty;
        if (TryReadFile(FilePath, into, out var error)) return LoadResult.Loaded;
        Log.Warning($"Load settings failure with exception '{error}'.");
        KeepDamaged(FilePath);
        if (File.Exists(BackUpFilePath) && TryReadFile(BackUpFilePath, into, out _))
        {
            try { AtomicFile.Copy(BackUpFilePath, FilePath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Restoring the backup failed: {e.Message}"); }
            return LoadResult.RestoredFromBackUp;
        }
        return LoadResult.Failed;
    }

    static bool TryReadFile(string path, IDictionary<string, string> into, out string error)
    {
        error = "";
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (ArchiveFormat.TryRead(bytes, out var read))
            {
                into.Clear();
                foreach (var kv in read) into.Add(kv.Key, kv.Value);
                return true;
            }
            error = $"'{Path.GetFileName(path)}' is not a whole archive.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.ToString();
        }
        into.Clear();
        return false;
    }

    /// <summary>Moves a file that does not read aside, under a name without the archive ending.</summary>
    public string? KeepDamaged(string path)
    {
        try
        {
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
            var target = Path.Combine(Folder, $"{NameStem}-damaged-{stamp}-{Guid.NewGuid():N}.bin");
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the damaged archive: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Start-up repair. A set flag with a backup present means the last write was cut: the backup takes the main
    /// file's place. With the main file missing, the newest readable archive-like file in the folder is moved into
    /// place; nothing is deleted. Answers true when the backup was restored.
    /// </summary>
    public bool Repair()
    {
        var restored = false;
        try
        {
            if (File.Exists(FilePath) && IsLock && File.Exists(BackUpFilePath) && ArchiveFormat.TryRead(File.ReadAllBytes(BackUpFilePath), out _))
            {
                AtomicFile.Copy(BackUpFilePath, FilePath);
                restored = true;
                Log.Error("发现存档锁定,恢复存档");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("检查备份存档并恢复存档异常：" + e.Message);
        }
        if (File.Exists(FilePath)) return restored;
        try
        {
            string? best = null;
            var bestTime = DateTime.MinValue;
            foreach (var file in Directory.EnumerateFiles(Folder))
            {
                var name = Path.GetFileName(file);
                if (!name.Contains(NameStem, StringComparison.Ordinal) || !name.Contains(".dat", StringComparison.Ordinal)) continue;
                if (name.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal)) continue;
                if (!ArchiveFormat.TryRead(File.ReadAllBytes(file), out _)) continue;
                var time = File.GetLastWriteTimeUtc(file);
                if (best is null || time > bestTime) { best = file; bestTime = time; }
            }
            if (best is not null) File.Move(best, FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("恢复本地内部存档异常：" + e.Message);
        }
        return restored;
    }
}
