using GameCore;

namespace Tool;

/// <summary>What a restart does to the save files before the game starts again.</summary>
enum FileDamage { None, RecordInArchive, RecordInBoth, CutArchive }

// Files damaged on purpose between restarts, and a disk that fills for a while.
sealed partial class Monkey
{
    /// <summary>Set by `--damage`: some restarts damage the files first, and now and then the disk fills.</summary>
    public bool DamageFiles { get; init; } = true;

    /// <summary>
    /// The damage of the next restart: mostly none; with damage on, one restart in three does some. Not on a full
    /// disk: the game could not write the damage away, and the next restart would meet it again.
    /// </summary>
    FileDamage NextDamage()
    {
        if (!DamageFiles || m_random.Next(3) != 0 || m_diskFullFor > 0) return FileDamage.None;
        return (FileDamage)m_random.Next(1, 4);
    }

    /// <summary>
    /// Damages the files as <paramref name="damage"/> says: a record's JSON cut in half in the archive (and in the
    /// backup), or the archive cut short at a random byte. Answers the broken record's key.
    /// </summary>
    string? Damage(FileDamage damage, IReadOnlyDictionary<string, string> archive, IReadOnlyDictionary<string, string>? backUp)
    {
        switch (damage)
        {
            case FileDamage.None:
                return null;
            case FileDamage.CutArchive:
                var bytes = File.ReadAllBytes(ArchivePath);
                File.WriteAllBytes(ArchivePath, bytes[..m_random.Next(bytes.Length)]);
                return null;
            default:
                var records = archive.Where(kv => kv.Value.StartsWith('{')).Select(kv => kv.Key).Order(StringComparer.Ordinal).ToList();
                var key = records[m_random.Next(records.Count)];
                WriteBroken(ArchivePath, archive, key);
                if (damage == FileDamage.RecordInBoth && backUp is not null) WriteBroken(BackUpPath, backUp, key);
                m_brokenRecordStart = true;
                return key;
        }
    }

    static void WriteBroken(string path, IReadOnlyDictionary<string, string> entries, string key)
    {
        var damaged = new Dictionary<string, string>(entries, StringComparer.Ordinal);
        if (damaged.TryGetValue(key, out var text)) damaged[key] = text[..(text.Length / 2)];
        File.WriteAllBytes(path, ArchiveFormat.ToBytes(damaged));
    }

    /// <summary>Actions left while the disk is full; the full disk outlives a restart.</summary>
    int m_diskFullFor;

    /// <summary>Whether the player heard of the failing saves since the disk filled.</summary>
    bool m_toldOfFullDisk;

    /// <summary>Writes refused since the disk filled, on the writer thread too: with none the player has nothing to hear.</summary>
    int m_failedWrites;

    const string FullDisk = "No space left on device";

    /// <summary>For a while every write of the archive or its backup fails as on a full disk.</summary>
    void FillDisk()
    {
        if (!DamageFiles || m_diskFullFor > 0) return;
        m_diskFullFor = m_random.Next(20, 400);
        m_toldOfFullDisk = false;
        m_failedWrites = 0;
        ApplyDiskFull();
    }

    /// <summary>The error lines of a full disk: the failing write, and a quit while saves fail.</summary>
    bool FullDiskError(string message) =>
        m_diskFullFor > 0 && (message.Contains(FullDisk, StringComparison.Ordinal) || message.Contains("without its last save", StringComparison.Ordinal));

    void ApplyDiskFull()
    {
        if (m_diskFullFor > 0 && MyGameEntry.MyDeviceID?.Helper is { } helper)
            helper.Files.Writer = (_, _) =>
            {
                Interlocked.Increment(ref m_failedWrites);
                throw new IOException(FullDisk);
            };
    }

    /// <summary>One action later: once the time is up the disk has room again, and the player must have been told.</summary>
    void DiskFullStep()
    {
        if (m_diskFullFor == 0) return;
        if (m_told.Count > 0) m_toldOfFullDisk = true;
        if (--m_diskFullFor > 0) return;
        // The tip of a write refused in the last frames comes in the next one.
        Game.Step(2);
        m_toldOfFullDisk |= m_told.Count > 0;
        if (MyGameEntry.MyDeviceID?.Helper is { } helper) helper.Files.Writer = AtomicFile.WriteAllBytes;
        if (!m_toldOfFullDisk && Volatile.Read(ref m_failedWrites) > 0) Fail(m_done, "saves failed on a full disk and the player was not told");
    }
}
