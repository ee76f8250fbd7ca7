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

    /// <summary>Replaces a file with the given bytes in one step; a storage seam, so a test can make the disk fail.</summary>
    public delegate void FileWriter(string path, ReadOnlySpan<byte> bytes);

    /// <summary>How the archive and its backup reach the disk.</summary>
    public FileWriter Writer { get; set; } = AtomicFile.WriteAllBytes;

    readonly FailureNote m_writeNote = new("Writing the save");
    readonly FailureNote m_backUpNote = new("Copying the save over its backup");

    /// <summary>True from a failed write of the archive until one succeeds.</summary>
    public bool WriteFailing => m_writeNote.Failing;

    /// <summary>Told on the first failed write of the archive after one that succeeded, on the writing thread.</summary>
    public Action? FailingBegan { get; set; }

    /// <summary>
    /// Writes the whole map. The new file takes the old one's place in one step; the flag is cleared only after
    /// the bytes are on disk, so a failure anywhere is a failed save with the flag still set.
    /// </summary>
    public bool Save(IEnumerable<KeyValuePair<string, string>> entries) => SaveBytes(ArchiveFormat.ToBytes(entries));

    /// <summary>
    /// Writes bytes already encoded by <see cref="ArchiveFormat"/>; safe to call from a writer thread. A failure
    /// leaves the last whole archive in place and is logged once for a run of failures.
    /// </summary>
    public bool SaveBytes(ReadOnlySpan<byte> archive)
    {
        IsLock = true;
        try
        {
            Writer(FilePath, archive);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NoteFailedWrite(e.Message);
            return false;
        }
        IsLock = false;
        m_writeNote.Succeeded();
        return true;
    }

    /// <summary>Notes a write that failed before it reached the file (the bytes could not be made).</summary>
    public void NoteFailedWrite(string reason)
    {
        if (m_writeNote.Failed(reason)) FailingBegan?.Invoke();
    }

    /// <summary>Copies the main file over the backup when no write is under way; false when the copy failed.</summary>
    public bool BackUp()
    {
        if (IsLock || !File.Exists(FilePath)) return false;
        try
        {
            lock (m_copyLock)
            {
                var length = ReadInto(FilePath, ref m_copy);
                Writer(BackUpFilePath, m_copy.AsSpan(0, length));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_backUpNote.Failed(e.Message);
            return false;
        }
        m_backUpNote.Succeeded();
        return true;
    }

    readonly object m_copyLock = new();

    /// <summary>The main file's bytes as last copied over the backup: the next copy reads into the same array.</summary>
    byte[] m_copy = [];

    /// <summary>The whole file into <paramref name="buffer"/>, grown (with room to spare) only when it does not fit.</summary>
    static int ReadInto(string path, ref byte[] buffer)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var length = checked((int)fs.Length);
        if (buffer.Length < length) buffer = new byte[(length + length / 4 + 4095) & ~4095];
        var at = 0;
        while (at < length)
        {
            var n = fs.Read(buffer, at, length - at);
            if (n == 0) throw new EndOfStreamException($"The save ended at byte {at} of {length} while it was copied.");
            at += n;
        }
        return length;
    }

    /// <summary>Outcome of <see cref="Load"/>.</summary>
    public enum LoadResult { Empty, Loaded, RestoredFromBackUp, TakenInPlace, Failed, Newer }

    /// <summary>The file <see cref="Repair"/> moved into the main file's place, until the next load reports it.</summary>
    string? m_takenInPlace;

    /// <summary>
    /// Fills <paramref name="into"/> from the main file, all or nothing. A main file that does not read is kept
    /// under a name that the start-up repair does not take, and the backup is loaded in its place if it reads;
    /// a backup that does not read either is kept aside as well, so the new game's saves replace nothing. An
    /// archive written by a newer version is left as it is and nothing is loaded. A main file that the start-up
    /// repair took from another copy loads as <see cref="LoadResult.TakenInPlace"/>: that copy may be older.
    /// </summary>
    public LoadResult Load(IDictionary<string, string> into)
    {
        into.Clear();
        var taken = m_takenInPlace;
        m_takenInPlace = null;
        if (!File.Exists(FilePath)) return LoadResult.Empty;
        if (TryReadFile(FilePath, into, out var error)) return taken is null ? LoadResult.Loaded : LoadResult.TakenInPlace;
        if (IsNewer(FilePath) || (File.Exists(BackUpFilePath) && IsNewer(BackUpFilePath)))
        {
            Log.Error($"'{Path.GetFileName(FilePath)}' was written by a newer version of the game; it is left as it is and not loaded.");
            return LoadResult.Newer;
        }
        var kept = KeepDamaged(FilePath);
        if (File.Exists(BackUpFilePath) && TryReadFile(BackUpFilePath, into, out _))
        {
            Log.Warning($"The archive does not read ({error}); it is kept as '{Path.GetFileName(kept)}' and the backup is loaded.");
            try { AtomicFile.Copy(BackUpFilePath, FilePath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Restoring the backup failed: {e.Message}"); }
            return LoadResult.RestoredFromBackUp;
        }
        var keptBackUp = File.Exists(BackUpFilePath) ? KeepDamaged(BackUpFilePath) : null;
        Log.Error($"The archive does not read ({error}) and no backup does; a new game starts. The old files are kept as '{Path.GetFileName(kept)}'"
            + (keptBackUp is null ? "." : $" and '{Path.GetFileName(keptBackUp)}'."));
        return LoadResult.Failed;
    }

    /// <summary>True for a file that has the archive's header with a version above this one's.</summary>
    static bool IsNewer(string path)
    {
        try { return ArchiveFormat.IsNewerVersion(File.ReadAllBytes(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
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

    /// <summary>
    /// Moves a file that does not read aside, under a name without the archive ending, stamped with the game's
    /// clock; a second one within the same second takes the next free number.
    /// </summary>
    public string? KeepDamaged(string path) => KeepAside(path, move: true, "damaged");

    /// <summary>
    /// Copies a file that reads only in part under the same kind of name, before the game's next save replaces
    /// the part it could not read.
    /// </summary>
    public string? KeepCopy(string path) => KeepAside(path, move: false, "damaged");

    /// <summary>Copies a whole save that is about to be replaced by another (a cloud copy) under a "replaced" name.</summary>
    public string? KeepReplaced(string path) => KeepAside(path, move: false, "replaced");

    string? KeepAside(string path, bool move, string why)
    {
        try
        {
            var stamp = Runtime.UtcNow.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
            var target = Path.Combine(Folder, $"{NameStem}-{why}-{stamp}.bin");
            for (var n = 2; File.Exists(target); n++) target = Path.Combine(Folder, $"{NameStem}-{why}-{stamp}-{n}.bin");
            if (move) File.Move(path, target);
            else File.Copy(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the {why} archive: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Start-up repair. With the main file missing, the newest readable archive-like file in the folder is moved
    /// into place; nothing is deleted. A set flag means the last write did not finish, but every write replaces the
    /// file in one step, so the main file is still the last whole save and is kept: the backup may be older.
    /// </summary>
    public void Repair()
    {
        if (IsLock) Log.Warning("The last save did not finish; the archive holds the save before it.");
        if (File.Exists(FilePath)) return;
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
            if (best is null) return;
            File.Move(best, FilePath);
            m_takenInPlace = best;
            Log.Warning($"The archive was missing; '{Path.GetFileName(best)}' takes its place.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Restoring the local archive failed: " + e.Message);
        }
    }
}
