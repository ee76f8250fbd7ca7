using System.Text;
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
    Task? m_writer;

    public DefaultSettingHelper(string folder, PreferenceStore preferences)
    {
        m_preferences = preferences;
        Files = new ArchiveFiles(folder, () => IsLock, v => IsLock = v, SettingFileName, SettingFileBackUpName);
        // The player hears of it once, in a notice that stays until read, so they can free the disk; the game goes on
        // and saves as soon as it can.
        var runtime = Runtime.Current;
        Files.FailingBegan = () => runtime?.Post(static () => GameTips.NoticeKeys("SaveFailingTitle", "SaveFailing"));
    }

    public ArchiveFiles Files { get; }

    /// <summary>Archive writes that reached the disk since start, for measuring.</summary>
    public int FileWrites => m_fileWrites;

    int m_fileWrites;
    public string FilePath => Files.FilePath;
    public string BackUpFilePath => Files.BackUpFilePath;

    /// <summary>True after a load that had to take the backup because the main file did not read.</summary>
    public bool RestoredOnLoad { get; private set; }

    /// <summary>True after a load of a copy the start-up repair put in place of a missing archive: it may be older.</summary>
    public bool TakenInPlaceOnLoad { get; private set; }

    /// <summary>
    /// True after a load found an archive written by a newer version of the game: nothing was loaded, and this
    /// helper writes nothing, so the player's save stays as it is for the version that can read it.
    /// </summary>
    public bool NewerOnLoad { get; private set; }

    /// <summary>True after a load found an archive that did not read and no backup that did: a new game starts.</summary>
    public bool LostOnLoad { get; private set; }

    /// <summary>The records of this start that read neither here nor in the backup, and so start anew.</summary>
    public IReadOnlyList<string> UnreadRecords => m_unread;

    /// <summary>The records of this start that did not read here and were taken from the older backup.</summary>
    public IReadOnlyList<string> OlderRecords => m_older;

    readonly List<string> m_unread = new(), m_older = new();

    /// <summary>The archive as it was loaded, kept aside at the first record that did not read; null until then.</summary>
    public string? KeptForUnreadRecords { get; private set; }

    /// <summary>
    /// A record that did not read in the archive, taken from the backup or else started anew: the archive as it
    /// stands is copied aside once, as the next save will replace that record with the owner's.
    /// </summary>
    public void NoteUnreadRecord(string key, bool fromBackUp = false)
    {
        var list = fromBackUp ? m_older : m_unread;
        if (list.Contains(key)) return;
        list.Add(key);
        if (KeptForUnreadRecords is null && File.Exists(FilePath))
        {
            Flush();
            KeptForUnreadRecords = Files.KeepCopy(FilePath);
        }
    }

    /// <summary>True from a failed write until one succeeds; the shared write tries again while it is.</summary>
    public bool WriteFailing => Files.WriteFailing;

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
        TakenInPlaceOnLoad = result == ArchiveFiles.LoadResult.TakenInPlace;
        NewerOnLoad = result == ArchiveFiles.LoadResult.Newer;
        LostOnLoad = result == ArchiveFiles.LoadResult.Failed;
        return result is not (ArchiveFiles.LoadResult.Failed or ArchiveFiles.LoadResult.Newer);
    }

    bool Refused => !EnableSaveData || AppCore.IsPause || NewerOnLoad;

    readonly object m_diskLock = new();
    long m_sequence, m_written;

    public bool Save(IReadOnlyDictionary<string, string> settings)
    {
        if (Refused) return false;
        var buffer = TakeBuffer();
        var length = ArchiveFormat.ToBytes(settings, ref buffer);
        var bytes = (buffer!, length);
        long seq;
        bool backUp;
        lock (m_writeLock)
        {
            seq = ++m_sequence;
            // Bytes waiting for the writer are older than these; a backup they were to be followed by still is.
            GiveBack(ref m_pending);
            backUp = m_pendingBackUp;
            m_pendingBackUp = false;
        }
        var ok = Write(seq, bytes);
        if (ok && backUp) BackUp();
        // The backup waits for the next write that reaches the disk.
        if (!ok && backUp) lock (m_writeLock) m_pendingBackUp = true;
        return ok;
    }

    /// <summary>
    /// Takes the store's entries now and encodes and writes them on a writer thread, so the frame does not wait for
    /// the disk: the bytes are those of this moment, and the write replaces the file in one step as a direct save does. Writes asked
    /// for while one runs merge into the next, which carries the newest bytes. With <paramref name="backUp"/> the
    /// backup is copied from the file once those bytes (or newer ones) are in it.
    /// </summary>
    public void SaveInBackground(IReadOnlyDictionary<string, string> settings, bool backUp = false)
    {
        if (Refused) return;
        // The entries of this moment (their texts never change); the writer encodes them, so the frame only copies.
        var entries = System.Buffers.ArrayPool<KeyValuePair<string, string>>.Shared.Rent(settings.Count);
        var count = 0;
        foreach (var entry in settings) entries[count++] = entry;
        if (settings is not SortedDictionary<string, string> { Comparer: var c } || c != StringComparer.Ordinal)
            Array.Sort(entries, 0, count, Comparer<KeyValuePair<string, string>>.Create(static (a, b) => string.CompareOrdinal(a.Key, b.Key)));
        lock (m_writeLock)
        {
            GiveBack(ref m_pending);
            m_pending = (entries, count);
            m_pendingSequence = ++m_sequence;
            m_pendingBackUp |= backUp;
            // The writer leaves only under this lock with nothing pending, so one still running takes these bytes.
            if (m_draining) return;
            m_draining = true;
            m_writer = Workers.Run(DrainPending);
        }
    }

    (KeyValuePair<string, string>[] Entries, int Count)? m_pending;
    long m_pendingSequence;
    bool m_pendingBackUp, m_draining;

    static void GiveBack(ref (KeyValuePair<string, string>[] Entries, int Count)? pending)
    {
        if (pending is { } p) System.Buffers.ArrayPool<KeyValuePair<string, string>>.Shared.Return(p.Entries, clearArray: true);
        pending = null;
    }

    /// <summary>The newest save asked for, and the newest that reached the disk (its bytes or newer ones).</summary>
    public long LastSequence { get { lock (m_writeLock) return m_sequence; } }

    public long WrittenSequence => Interlocked.Read(ref m_written);

    void DrainPending()
    {
        var finished = false;
        try
        {
            while (true)
            {
                (KeyValuePair<string, string>[] Entries, int Count)? next;
                long seq;
                bool backUp;
                lock (m_writeLock)
                {
                    if (m_pending is null)
                    {
                        m_draining = false;
                        finished = true;
                        return;
                    }
                    next = m_pending;
                    seq = m_pendingSequence;
                    backUp = m_pendingBackUp;
                    m_pending = null;
                    m_pendingBackUp = false;
                }
                var ok = false;
                // Whatever goes wrong fails this save alone (a text the archive cannot hold, a fault in the disk
                // layer): the file keeps the last whole save, and the writer goes on with the next.
                try
                {
                    var buffer = TakeBuffer();
                    var length = ArchiveFormat.ToBytes(new ArraySegment<KeyValuePair<string, string>>(next.Value.Entries, 0, next.Value.Count), ref buffer);
                    var bytes = (buffer!, length);
                    ok = Write(seq, bytes);
                    if (ok && backUp) BackUp();
                }
                catch (Exception e) when (e is not EngineFailureException)
                {
                    Files.NoteFailedWrite($"{e.GetType().Name}: {e.Message}");
                }
                finally { GiveBack(ref next); }
                if (!ok && backUp) lock (m_writeLock) m_pendingBackUp = true;
            }
        }
        finally
        {
            // Left by a fault above: the next save starts a writer of its own.
            if (!finished) lock (m_writeLock) m_draining = false;
        }
    }

    /// <summary>
    /// The array the archive's bytes were last encoded into, while no save holds it: saves one after another encode
    /// into the same array, and only two at once (a direct save while the writer encodes) make a second.
    /// </summary>
    byte[]? m_spare;

    byte[]? TakeBuffer() => Interlocked.Exchange(ref m_spare, null);

    void KeepBuffer(byte[] buffer)
    {
        // Of two arrays back at once the larger is kept; the other is let go.
        var other = Interlocked.Exchange(ref m_spare, buffer);
        if (other is not null && other.Length > buffer.Length) Interlocked.CompareExchange(ref m_spare, other, buffer);
    }

    /// <summary>One write at a time; bytes older than what is already on disk are dropped. The array is kept for the next save.</summary>
    bool Write(long sequence, (byte[] Buffer, int Length) bytes)
    {
        try
        {
            lock (m_diskLock)
            {
                if (sequence <= m_written) return true;
                var ok = Files.SaveBytes(bytes.Buffer.AsSpan(0, bytes.Length));
                if (ok)
                {
                    Interlocked.Exchange(ref m_written, sequence);
                    Interlocked.Increment(ref m_fileWrites);
                }
                return ok;
            }
        }
        finally { KeepBuffer(bytes.Buffer); }
    }

    /// <summary>Waits for a background write to finish (before a restart or quit).</summary>
    public void Flush()
    {
        Task? writer;
        lock (m_writeLock) writer = m_writer;
        writer?.Wait();
    }

    /// <summary>Copies the file over the backup; a write under way on the writer thread finishes first. False when it failed.</summary>
    public bool BackUp()
    {
        lock (m_diskLock) return Files.BackUp();
    }
}
