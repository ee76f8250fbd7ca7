using GameCore;

namespace Tool;

/// <summary>
/// The runs of `crash` on the real desktop program. Each run restarts the program after the last kill, clicks
/// through the login, plays a claim, a purchase or furnace work by clicks, and kills it at a moment of the seed's
/// choosing: just after the clicks, as the next write of the archive begins, or at a random time. The archive on
/// disk after a kill is the last save the writer finished (it replaces the file in one step); a temporary file
/// beside it, or the lock flag still set, tells that the kill landed during a write. Nothing of that save may be
/// gone from the one the next kill leaves, and no start may say that part of it did not load. Every tenth restart
/// is also stopped politely once entered, which writes every owner's record, and that save is held to the same.
/// </summary>
sealed class DesktopCrash(string exe, string folder, string display, Random random, TextWriter output)
{
    string MainPath => Path.Combine(folder, ArchiveFiles.MainName);
    string BackUpPath => Path.Combine(folder, ArchiveFiles.BackUpName);

    /// <summary>Lines of a start's log that say a save did not load whole.</summary>
    static readonly string[] LoadFaults =
    [
        "does not read", "starts anew", "the backup is loaded", "invalid equipment", "is invalid and is dropped", "no backup does",
        "takes its place", "newer version",
    ];

    ClickMap m_map = new();
    int m_midWrite, m_lost;

    public int Run(int runs, string scratch)
    {
        m_map = ClickMap.Find(scratch);
        ClickMap.CopySave(Path.Combine(scratch, "late"), folder);
        var finished = SaveComparison.ReadArchive(MainPath);
        if (finished is null || m_map.Start is null)
        {
            output.WriteLine(finished is null ? "the late game left no save to start from" : "the login screen shows no start button");
            return Fail(0);
        }
        output.WriteLine($"errands: {string.Join(", ", m_map.Errands.Select(e => $"{e.Name} ({string.Join(" ", e.Controls)}{(e.Changes ? "" : "; changes nothing")})"))}");
        for (var run = 1; run <= runs; run++)
        {
            // Every tenth restart is also stopped politely, which writes every owner's record at once.
            if (run % 10 == 0 && !CheckRestart(run, finished)) return Fail(run - 1);
            if (!PlayAndKill(run, out var left)) return Fail(run - 1);
            Compare(run, "the archive after the next kill", finished, left);
            finished = left;
        }
        output.WriteLine($"kills mid-write: {m_midWrite} of {runs}");
        output.WriteLine($"runs={runs} lost={m_lost}");
        return m_lost == 0 ? 0 : 1;
    }

    int Fail(int done)
    {
        output.WriteLine($"kills mid-write: {m_midWrite} of {done}");
        output.WriteLine($"runs={done} lost={m_lost} failed=1");
        return 1;
    }

    /// <summary>Starts the program and clicks through its login until the log says the game was entered.</summary>
    bool Enter(DesktopProgram program, int run)
    {
        if (!program.WaitForLog(LoginUIForm.OpenedLogLine, TimeSpan.FromSeconds(60)))
        {
            output.WriteLine($"run {run}: the login screen did not open within 60 s (exit {(program.HasExited ? program.ExitCode : "none")})");
            return false;
        }
        var clicks = 0;
        if (!program.WaitForLog("Offline time:", TimeSpan.FromSeconds(60), () =>
            {
                // A returning player's login may show the announcement over the start button first.
                if (m_map.CloseAnnouncement is { } close && clicks++ % 2 == 0) program.Click(close, m_map.Width);
                else program.Click(m_map.Start!.Value, m_map.Width);
            }))
        {
            output.WriteLine($"run {run}: the game was not entered within 60 s of clicks on the start button");
            return false;
        }
        // The start is pressed some seconds before the main screen stands; clicks meanwhile land on the loading screen.
        if (!program.WaitForLog(MainUIForm.WindowLogLine, TimeSpan.FromSeconds(60)))
        {
            output.WriteLine($"run {run}: the main screen did not show within 60 s of the start");
            return false;
        }
        return true;
    }

    /// <summary>
    /// The restart after a kill: once entered, a polite stop saves every owner's record. Nothing of the last
    /// finished save may be gone from that save, and the start may not say that part of it did not load.
    /// </summary>
    bool CheckRestart(int run, IReadOnlyDictionary<string, string> finished)
    {
        using var program = DesktopProgram.Start(exe, folder, display);
        if (!Enter(program, run)) return false;
        Thread.Sleep(random.Next(0, 500));
        if (!program.Stop(TimeSpan.FromSeconds(30)))
        {
            output.WriteLine($"run {run}: the program did not stop within 30 s of a polite stop");
            return false;
        }
        CheckLoad(run, program);
        if (SaveComparison.ReadArchive(MainPath) is { } saved) Compare(run, "the save of a polite stop", finished, saved);
        else Lost(run, ["the archive does not read after a polite stop"]);
        return true;
    }

    /// <summary>A start that says part of the save did not load whole lost it.</summary>
    void CheckLoad(int run, DesktopProgram program)
    {
        var faults = program.Log().Split('\n').Where(l => LoadFaults.Any(f => l.Contains(f, StringComparison.Ordinal))).Select(l => l.Trim()).ToList();
        if (faults.Count > 0) Lost(run, faults);
    }

    void Compare(int run, string what, IReadOnlyDictionary<string, string> finished, IReadOnlyDictionary<string, string> after)
    {
        var gone = Gone(finished, after);
        if (gone.Count > 0) Lost(run, [.. gone.Select(g => $"{what} lost {g}")]);
    }

    void Lost(int run, List<string> lines)
    {
        m_lost++;
        foreach (var line in lines.Take(10)) output.WriteLine($"run {run}: {line}");
    }

    /// <summary>
    /// What the first save of a restarted game lost of the last save before the kill: a record, a member or an
    /// element that is gone. Values change as the game plays on between the start and the stop, and plain
    /// entries such as timers come and go; a record's parts do not go without the player.
    /// </summary>
    static List<string> Gone(IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string> after)
    {
        var records = before.Where(kv => SaveComparison.IsJson(kv.Value)).ToDictionary(kv => kv.Key, kv => kv.Value, StringComparer.Ordinal);
        var now = after.Where(kv => records.ContainsKey(kv.Key)).ToDictionary(kv => kv.Key, kv => kv.Value, StringComparer.Ordinal);
        return [.. SaveComparison.Differences(records, now).Where(d => d.Contains(" gone", StringComparison.Ordinal))];
    }

    static bool IsTemporary(string? name) => name is not null && (name.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal) || name.EndsWith(".new", StringComparison.Ordinal));

    /// <summary>The archive's lock flag as the preferences file holds it: set from the start of a write to its end.</summary>
    bool LockSet()
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")));
            return doc.RootElement.TryGetProperty(ArchiveFiles.LockKey, out var flag) && flag.TryGetProperty("value", out var v) && v.GetString() == "1";
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or InvalidOperationException) { return false; }
    }

    enum Moment { AfterClick, NextWrite, Any }

    /// <summary>Starts the program, plays errands and kills it at the seed's moment; answers the archive the kill left.</summary>
    bool PlayAndKill(int run, out IReadOnlyDictionary<string, string> left)
    {
        left = new Dictionary<string, string>();
        var moment = (Moment)random.Next(3);
        var errand = m_map.Errands.Count > 0 ? m_map.Errands[random.Next(m_map.Errands.Count)] : null;
        var lifeMs = random.Next(100, 3000);
        var started = DateTime.UtcNow;
        using var program = DesktopProgram.Start(exe, folder, display);
        // A write of the archive begins with the preferences' lock flag, written through a temporary file of its own.
        using var writes = new FileSystemWatcher(folder) { NotifyFilter = NotifyFilters.FileName };
        var killAtWrite = false;
        var atWrite = false;
        // The kill comes on the watcher's thread as the temporary file of a write appears.
        writes.Created += (_, e) =>
        {
            if (!Volatile.Read(ref killAtWrite) || !IsTemporary(e.Name)) return;
            program.Kill();
            atWrite = true;
        };
        writes.EnableRaisingEvents = true;
        if (!Enter(program, run)) return false;
        CheckLoad(run, program);
        if (errand is not null)
        {
            // The first clicks after the main screen showed may come before it takes them: the tab is clicked
            // until the log says its window shows.
            if (!program.WaitForLog(MainUIForm.WindowLogLine + errand.Window, TimeSpan.FromSeconds(20), () => program.Click(errand.Points[0], m_map.Width)))
                output.WriteLine($"run {run}: the {errand.Name}'s tab did not show its window within 20 s of clicks");
            Thread.Sleep(TimeSpan.FromSeconds(MainUIForm.SlideSeconds));
            foreach (var point in errand.Points.Skip(1))
            {
                program.Click(point, m_map.Width);
                Thread.Sleep(random.Next(50, 400));
            }
        }
        switch (moment)
        {
            case Moment.AfterClick:
                Thread.Sleep(random.Next(0, 200));
                break;
            case Moment.NextWrite:
                Volatile.Write(ref killAtWrite, true);
                // A write comes every few seconds; without one the kill comes anyway.
                for (var i = 0; i < 100 && !program.HasExited; i++) Thread.Sleep(50);
                break;
            default:
                Thread.Sleep(lifeMs);
                break;
        }
        var endedAlone = program.HasExited && !Volatile.Read(ref killAtWrite);
        program.Kill();
        writes.EnableRaisingEvents = false;
        if (endedAlone)
        {
            output.WriteLine($"run {run}: the program ended by itself (exit {program.ExitCode}) before the kill");
            return false;
        }
        // A write that began in this run and never took its file's place left its temporary file behind, or the
        // lock flag set while the archive is written.
        var midWrite = Directory.EnumerateFiles(folder).Any(t => IsTemporary(Path.GetFileName(t)) && File.GetLastWriteTimeUtc(t) >= started) || LockSet();
        if (midWrite) m_midWrite++;
        output.WriteLine($"run {run}: killed {moment switch { Moment.AfterClick => "just after", Moment.NextWrite => atWrite ? "as a write began after" : "with no write 5 s after", _ => $"{lifeMs} ms after" }} {errand?.Name ?? "no errand"}{(midWrite ? ", mid-write" : "")}");
        var main = SaveComparison.ReadArchive(MainPath);
        var backUp = SaveComparison.ReadArchive(BackUpPath);
        // The save survived on its other copy, if at all; the next kill could take both.
        if (main is null || backUp is null) Lost(run, [$"the kill left the {(main is null ? "archive" : "backup")} unreadable"]);
        left = main ?? backUp ?? left;
        return true;
    }
}
