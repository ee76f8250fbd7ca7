using GameCore;
using Headless;

namespace Tool;

// Across a restart the game must come back as the last save the writer finished left it.
sealed partial class Monkey
{
    string ArchivePath => Path.Combine(m_dir, ArchiveFiles.MainName);
    string BackUpPath => Path.Combine(m_dir, ArchiveFiles.BackUpName);

    /// <summary>What the player was shown as a notice or a tip since the last restart: the way the game tells of a damaged save.</summary>
    readonly List<string> m_told = [];

    /// <summary>
    /// True through a start that meets a record broken on purpose: what that start logs (the record that does not
    /// read, the item checks that tidy what a replaced record no longer names) is the damage's doing, and the
    /// comparison of the records, not the log, tells whether anything that read was lost.
    /// </summary>
    bool m_brokenRecordStart;

    bool Expected(string message) => m_brokenRecordStart || FullDiskError(message);

    /// <summary>
    /// Notices and tips that speak of the save, as the game's own texts about a damaged or failing save all do, in
    /// each of its languages (a tap may have switched it).
    /// </summary>
    void Told(string text)
    {
        if (SaveWords.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase))) m_told.Add(text);
    }

    static readonly string[] SaveWords = ["save", "存档", "存檔", "保存", "儲存"];

    /// <summary>
    /// The process ends without warning and starts again, the device clock going on from where it was; with
    /// <paramref name="damage"/> the files are damaged in between. The records the new game holds once every
    /// owner has read its own are compared with the archive on disk, which is the last save the writer finished.
    /// </summary>
    void Restart(FileDamage damage = FileDamage.None)
    {
        var now = m_game!.Platform.UtcNow;
        m_game.Dispose();
        m_game = null;
        var before = SaveComparison.ReadArchive(ArchivePath);
        var backUp = SaveComparison.ReadArchive(BackUpPath);
        var broken = before is null ? null : Damage(damage, before, backUp);
        m_told.Clear();
        // A refusal the killed game had no frame left to tell of died with it.
        m_failedWrites = 0;
        m_game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { Seed = m_random.Next(), DataFolder = m_dir, FailOnError = false, StartUtc = now });
        IReadOnlyDictionary<string, string>? loaded = null;
        // The game's services stand once its launcher ran a frame.
        for (var i = 0; i < 100 && MyGameEntry.Event is null; i++) m_game.Step();
        MyGameEntry.Event?.Subscribe(InitGameDataFinishedEventArgs.EventId, (_, _) =>
        {
            if (loaded is not null) return;
            // The records as the owners now hold them: what they read, in the form they write it.
            MyGameEntry.MyGameData!.WriteAllRecords();
            loaded = new Dictionary<string, string>(MyGameEntry.Setting!.Settings, StringComparer.Ordinal);
        });
        ApplyDiskFull();
        LateGame.Enter(m_game);
        Listen();
        if (before is not null) CheckRestart(damage, broken, before, backUp, loaded);
        m_brokenRecordStart = false;
    }

    void CheckRestart(FileDamage damage, string? broken, IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string>? backUp, IReadOnlyDictionary<string, string>? loaded)
    {
        var action = m_done;
        if (loaded is null)
        {
            Fail(action, "after a restart the owners never read their records");
            return;
        }
        var helper = MyGameEntry.MyDeviceID?.Helper;
        var restored = helper?.RestoredOnLoad == true;
        var unread = helper?.UnreadRecords ?? [];
        if (helper?.LostOnLoad == true) Fail(action, $"a restart after {Describe(damage, broken)} found no save that reads and started a new game");
        if (restored != (damage == FileDamage.CutArchive)) Fail(action, $"a restart after {Describe(damage, broken)} {(restored ? "loaded the backup" : "did not load the backup")}");
        var anew = damage == FileDamage.RecordInBoth ? [broken!] : Array.Empty<string>();
        foreach (var key in unread.Except(anew)) Fail(action, $"a restart after {Describe(damage, broken)} started the record '{key}' anew");
        foreach (var key in anew.Except(unread)) Fail(action, $"the record '{key}', broken in both files, was not started anew");
        if (damage == FileDamage.CutArchive && !Directory.EnumerateFiles(m_dir, "*-damaged-*").Any())
            Fail(action, "the cut archive was not kept aside");
        // What should have loaded: the archive, or the backup in its place when the archive did not read.
        var expected = damage == FileDamage.CutArchive && backUp is not null ? backUp : before;
        // A record that read in neither file, or only in an older backup, is the one thing that may differ; it may
        // change what other records say of it (a piece its hero wore goes back to the bag), but nothing that read
        // may be lost.
        var replaced = damage == FileDamage.RecordInBoth || damage == FileDamage.RecordInArchive && backUp?.GetValueOrDefault(broken!) != before[broken!];
        var differences = SaveComparison.Differences(expected, loaded, path => replaced && (path == broken || path.StartsWith(broken + "/", StringComparison.Ordinal)));
        if (replaced) differences.RemoveAll(d => !d.Contains(" gone", StringComparison.Ordinal));
        differences.RemoveAll(SetAtStart);
        // Whatever was set aside, replaced or started anew, the player hears of it.
        if ((damage == FileDamage.CutArchive || replaced) && m_told.Count == 0) Fail(action, $"the player was not told that {Describe(damage, broken)}");
        foreach (var d in differences.Take(10)) Fail(action, $"across a restart after {Describe(damage, broken)}: {d}");
        if (broken is not null) CheckMended(broken, damage);
    }

    /// <summary>
    /// The next save writes the broken record again as its owner now holds it: left broken in the archive, it would
    /// reach the backup with the next copy and be lost for good.
    /// </summary>
    void CheckMended(string broken, FileDamage damage)
    {
        // A full disk takes no save: the record is mended with the first one it takes.
        if (m_diskFullFor > 0) return;
        MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        Game.Step(3);
        MyGameEntry.MyDeviceID?.Helper?.Flush();
        if (SaveComparison.ReadArchive(ArchivePath) is not { } after) Fail(m_done, $"after {Describe(damage, broken)} the next save does not read");
        else if (after.TryGetValue(broken, out var text) && !SaveComparison.IsJson(text))
            Fail(m_done, $"after {Describe(damage, broken)} the next save still holds it broken");
    }

    /// <summary>
    /// What every start does to the records it read, by the game's rules: a worn piece good enough is locked
    /// again, and each piece's fixed attributes and strength are worked out again from its row and level.
    /// </summary>
    static bool SetAtStart(string difference) =>
        difference.StartsWith("MyEquip/EquipmengDict/", StringComparison.Ordinal)
        && (difference.EndsWith("/IsLock: false -> true", StringComparison.Ordinal) || difference.Contains("/FixedAttribute/", StringComparison.Ordinal)
            || difference.Contains("/Strength: ", StringComparison.Ordinal));

    static string Describe(FileDamage damage, string? broken) => damage switch
    {
        FileDamage.None => "the game was killed",
        FileDamage.RecordInArchive => $"the record '{broken}' was broken in the archive",
        FileDamage.RecordInBoth => $"the record '{broken}' was broken in the archive and the backup",
        FileDamage.CutArchive => "the archive was cut short",
        _ => damage.ToString(),
    };
}
