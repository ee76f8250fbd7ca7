using Engine;
using Framework;
using GameCore;

namespace Tool;

/// <summary>
/// The saving side of `crash`: boots the launcher scene on a data folder until every owner has loaded its
/// record, writes the records the owners then hold beside it for the killer to compare with the archive, prints the
/// gold it found, then earns gold every frame and saves often, printing the gold of every save pass once it is on
/// the disk. Timers run beside it, so their background writes race the passes. A start
/// that finds the archive or its backup cut says so first.
/// </summary>
static class SaveSoak
{
    public static int Run(string folder, string snapshot)
    {
        // The killing process holds this one's input open and never writes to it: once that ends, however it ended,
        // so does this one, instead of saving on unwatched (a closed output is not noticed).
        new Thread(static () =>
        {
            using var input = Console.OpenStandardInput();
            var buffer = new byte[64];
            while (input.Read(buffer) > 0) { }
            Environment.Exit(2);
        })
        { IsBackground = true }.Start();
        Console.Out.Flush();
        var stdout = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        var runtime = new Runtime(new SoakPlatform(folder));
        // A scene configured by an earlier game in this process must not reach this one.
        LauncherScene.Configure = null;
        AppCore.LauncherFactory = LauncherScene.Build;
        AppCore.Launch();
        runtime.Frame(1.0 / 30);
        var root = ContentRoot.Find();
        MyGameEntry.DataTable!.TextSource = asset => File.ReadAllText(Path.Combine(root, asset));
        var cache = MyGameEntry.MyDataTable!;
        if (cache.LoadAll(MyGameEntry.DataTable) is { } failed)
        {
            Console.Error.WriteLine($"table {failed.Table} does not load: {failed.Result.Error}");
            return 1;
        }
        cache.CacheAll(MyGameEntry.DataTable);
        var hub = MyGameEntry.Event!;
        hub.Raise(null, CachedDataRowFinishedEventArgs.Create(null));
        hub.Raise(null, new StartInitGameDataEventArgs(null));
        // The records as the owners now hold them, in the form they write them, for the killer to compare with the
        // archive it found; written before anything plays on.
        MyGameEntry.MyGameData!.WriteAllRecords();
        File.WriteAllBytes(snapshot, ArchiveFormat.ToBytes(MyGameEntry.Setting!.Settings));
        hub.Raise(null, new InitGameDataFinishedEventArgs(null));
        hub.Raise(null, RequestEnterGameEventArgs.Create(null));
        hub.Raise(null, new IsEnterGameEventArgs(null));
        var data = MyGameEntry.MyGameData!;
        var helper = MyGameEntry.MyDeviceID!.Helper!;
        // A kill must cut neither file: the archive read without the backup's help, and the backup reads too.
        if (helper.RestoredOnLoad) stdout.WriteLine("damaged archive");
        if (File.Exists(helper.BackUpFilePath) && !ArchiveFormat.TryRead(File.ReadAllBytes(helper.BackUpFilePath), out _)) stdout.WriteLine("damaged backup");
        stdout.WriteLine($"loaded {data.CurrentGold}");

        var timers = MyGameEntry.MyTimer!;
        for (var i = 0; i < 3; i++)
            if (timers.GetOrCreateRunTimeTimerData($"SoakTimer_{i}", 100_000, false, false) is { } t) timers.StartTimer(t, true);
        long passGold = 0;
        hub.Subscribe(SaveGameDataEventArgs.EventId, (_, _) => passGold = data.CurrentGold);
        // The gold of each pass by the newest write asked for in its frame: that write, or a newer one, holds it.
        var asked = new Queue<(long Sequence, long Gold)>();
        var frame = 0;
        while (true)
        {
            hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, 1));
            if (frame++ % 3 == 0) hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
            var before = helper.LastSequence;
            passGold = 0;
            runtime.Frame(1.0 / 30);
            if (helper.LastSequence != before && passGold > 0) asked.Enqueue((helper.LastSequence, passGold));
            long? saved = null;
            var written = helper.WrittenSequence;
            while (asked.TryPeek(out var a) && a.Sequence <= written) saved = asked.Dequeue().Gold;
            if (saved is { } gold) stdout.WriteLine($"saved {gold}");
            Thread.Sleep(1);
        }
    }
}
