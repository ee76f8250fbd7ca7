using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Writes the settings store to the save archive. Adds to the plain writer: file names, a backup, the lock flag
/// kept in the preferences, a process-wide switch that disables writing, and a background write for the
/// frequent saves of running timers.
/// </summary>
public sealed class DefaultSettingHelper : ISettingHelper
{
    public static string SettingFileName { get; set; } = ArchiveFiles.MainName;
    public static string SettingFileBackUpName { get; set; } = "QuellmarchMainArchiveBackUp.dat";
    public const byte Version = ArchiveFormat.Version;

    /// <summary>When false the file is never written (set during a cloud restore). Survives in-game restarts.</summary>
    public static bool EnableSaveData { get; set; } = true;

    readonly PreferenceStore m_preferences;
    readonly object m_writeLock = new();
    byte[]? m_pending;
    Task? m_writer;

    public DefaultSettingHelper(string folder, PreferenceStore preferences)
    {
        m_preferences = preferences;
        Files = new ArchiveFiles(folder, () => IsLock, v => IsLock = v, SettingFileName, SettingFileBackUpName);
    }

    public ArchiveFiles Files { get; }

    /// <summary>Archive writes that reached the disk since start, for measuring.</summary>
    public int FileWrites => m_fileWrites;

    int m_fileWrites;
    public string FilePath => Files.FilePath;
    public string BackUpFilePath => Files.BackUpFilePath;

    /// <summary>True after a load that had to take the backup because the main file did not read.</summary>
    public bool RestoredOnLoad { get; private set; }

    public bool IsLock
    {
        get => m_preferences.GetInt(ArchiveFiles.LockKey) > 0;
        set
        {
            m_preferences.SetInt(ArchiveFiles.LockKey, value ? 1 : 0);
            m_preferences.Save();
        }
    }

    public bool Load(IDictionary<string, string> into)
    {
        var result = Files.Load(into);
        RestoredOnLoad = result == ArchiveFiles.LoadResult.RestoredFromBackUp;
        return result != ArchiveFiles.LoadResult.Failed;
    }

    static bool Refused => !EnableSaveData || AppCore.IsPause;

    readonly object m_diskLock = new();
    long m_sequence, m_written;

    public bool Save(IReadOnlyDictionary<string, string> settings)
    {
        if (Refused) return false;
        var bytes = ArchiveFormat.ToBytes(settings);
        long seq;
        lock (m_writeLock)
        {
            seq = ++m_sequence;
            m_pending = null;
        }
        return Write(seq, bytes);
    }

    /// <summary>
    /// Encodes the store now and writes it on a writer thread, so the frame does not wait for the disk. Writes
    /// asked for while one runs merge into the next, which carries the newest bytes.
    /// </summary>
    public void SaveInBackground(IReadOnlyDictionary<string, string> settings)
    {
        if (Refused) return;
        var bytes = ArchiveFormat.ToBytes(settings);
        lock (m_writeLock)
        {
            m_pending = bytes;
            m_pendingSequence = ++m_sequence;
            if (m_writer is { IsCompleted: false }) return;
            m_writer = Task.Run(DrainPending);
        }
    }

    long m_pendingSequence;

    void DrainPending()
    {
        while (true)
        {
            byte[]? next;
            long seq;
            lock (m_writeLock)
            {
                next = m_pending;
                seq = m_pendingSequence;
                m_pending = null;
                if (next is null) return;
            }
            Write(seq, next);
        }
    }

    /// <summary>One write at a time; bytes older than what is already on disk are dropped.</summary>
    bool Write(long sequence, byte[] bytes)
    {
        lock (m_diskLock)
        {
            if (sequence <= m_written) return true;
            var ok = Files.SaveBytes(bytes);
            if (ok)
            {
                m_written = sequence;
                Interlocked.Increment(ref m_fileWrites);
            }
            return ok;
        }
    }

    /// <summary>Waits for a background write to finish (before a restart or quit).</summary>
    public void Flush()
    {
        Task? writer;
        lock (m_writeLock) writer = m_writer;
        writer?.Wait();
    }

    public void BackUp() => Files.BackUp();
}
