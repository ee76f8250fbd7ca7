using Engine;
using Framework;
using GameCore;
using Outside;

namespace Game.Tests.Save;

/// <summary>
/// A write that fails leaves the last whole save and its backup as they were, is one error in the log, is tried
/// again, and is never reported as done.
/// </summary>
public sealed class FailedWriteTests : IDisposable
{
    readonly List<string> m_errors = new(), m_tips = new();
    readonly Action<LogLevel, string, Exception?>? m_sink = Log.Sink;
    readonly Action<string> m_showTip = GameTips.ShowTip;
    readonly Action<string, string> m_showNotice = GameTips.ShowNotice;
    readonly Action<string, string, Action, Action> m_ask = GameTips.Ask;

    public FailedWriteTests()
    {
        Log.Sink = (level, message, _) => { if (level >= LogLevel.Error) lock (m_errors) m_errors.Add(message); };
        GameTips.ShowTip = m_tips.Add;
        // What the player is told stays on screen until read: a notice, not a passing tip.
        GameTips.ShowNotice = (_, desc) => m_tips.Add(desc);
    }

    public void Dispose()
    {
        Log.Sink = m_sink;
        GameTips.ShowTip = m_showTip;
        GameTips.ShowNotice = m_showNotice;
        GameTips.Ask = m_ask;
    }

    /// <summary>A disk that refuses every write while <paramref name="full"/> answers true.</summary>
    static ArchiveFiles.FileWriter Disk(Func<bool> full) => (path, bytes) =>
    {
        if (full()) throw new IOException("No space left on device");
        AtomicFile.WriteAllBytes(path, bytes);
    };

    /// <summary>Saving by hand only, and one whole save on disk as the start of every case.</summary>
    static DefaultSettingHelper FirstSave(SaveHarness h)
    {
        h.Data.StartAutoSave(false);
        var helper = MyGameEntry.MyDeviceID!.Helper!;
        h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        h.Frame(3);
        helper.Flush();
        return helper;
    }

    static string? Entry(string path, string key) =>
        ArchiveFormat.TryRead(File.ReadAllBytes(path), out var entries) && entries.TryGetValue(key, out var v) ? v : null;

    [Fact]
    public void A_pass_that_cannot_be_written_keeps_both_files_and_reaches_them_once_the_disk_takes_it()
    {
        using var h = new SaveHarness();
        var helper = FirstSave(h);
        var (main, backUp) = (File.ReadAllBytes(helper.FilePath), File.ReadAllBytes(helper.BackUpFilePath));
        m_errors.Clear();

        var full = true;
        helper.Files.Writer = Disk(() => full);
        h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, 999));
        h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        // Running timers would ask for writes of their own; only the retry is under test.
        void Second() { for (var f = 0; f < 30; f++) { ArchiveWriteScheduler.Reset(); h.Frame(); } helper.Flush(); }
        for (var i = 0; i < 12; i++) Second();
        Assert.Equal(main, File.ReadAllBytes(helper.FilePath));
        Assert.Equal(backUp, File.ReadAllBytes(helper.BackUpFilePath));
        Assert.Single(m_errors);
        // The player is told once, too.
        Assert.Equal([MyGameEntry.Localization?.GetRawString("SaveFailing") ?? "SaveFailing"], m_tips);

        full = false;
        for (var i = 0; i < ArchiveWriteScheduler.RetryInterval + 1; i++) Second();
        var wallet = h.Store.GetString(GameDataComponent.CurrencyDataKey);
        Assert.Equal(wallet, Entry(helper.FilePath, GameDataComponent.CurrencyDataKey));
        Assert.Equal(wallet, Entry(helper.BackUpFilePath, GameDataComponent.CurrencyDataKey));
        Assert.False(helper.WriteFailing);
        Assert.Single(m_errors);
        Assert.Single(m_tips);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_window_while_saves_fail_asks_first_and_a_disk_that_takes_it_again_quits_saved(bool diskBack)
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            long gold;
            using (var h = new SaveHarness(folder))
            {
                var helper = FirstSave(h);
                var full = true;
                helper.Files.Writer = Disk(() => full);
                h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, 999));
                h.Frame(3);
                helper.Flush();
                Assert.True(helper.WriteFailing);
                gold = h.Data.CurrentGold;
                var asked = new List<(string Title, Action Confirm, Action Cancel)>();
                GameTips.Ask = (title, _, confirm, cancel) => asked.Add((title, confirm, cancel));

                full = !diskBack;
                h.Runtime.AskQuit();
                if (diskBack)
                {
                    // One more try at the close finds room: the game quits with everything on disk, and nobody is asked.
                    Assert.True(h.Runtime.QuitRequested);
                    Assert.Empty(asked);
                }
                else
                {
                    Assert.False(h.Runtime.QuitRequested);
                    var question = Assert.Single(asked);
                    Assert.Equal(MyGameEntry.Localization!.GetRawString("QuitUnsavedTitle"), question.Title);
                    // Cancel goes back to the game; the next close asks again, and Confirm quits.
                    question.Cancel();
                    h.Runtime.AskQuit();
                    Assert.False(h.Runtime.QuitRequested);
                    Assert.Equal(2, asked.Count);
                    asked[1].Confirm();
                    Assert.True(h.Runtime.QuitRequested);
                }
            }
            // Ended without the quit's own save: what is on disk is what the close wrote.
            using var again = new SaveHarness(folder);
            Assert.Equal(diskBack, again.Data.CurrentGold == gold);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void An_owner_whose_record_throws_fails_that_pass_alone_and_the_first_whole_pass_saves_all()
    {
        using var h = new SaveHarness();
        var helper = FirstSave(h);
        var wallet = h.Store.GetString(GameDataComponent.CurrencyDataKey);
        m_errors.Clear();

        // An owner that writes half its records and then throws, on the pass and on the periodic walk alike.
        var broken = true;
        var later = 0;
        void Owner()
        {
            h.Store.SetString("Probe", "written");
            if (broken) throw new InvalidOperationException("the owner broke");
        }
        h.Hub.Subscribe(SaveGameDataEventArgs.EventId, (_, _) => Owner());
        h.Hub.Subscribe(SaveGameDataEventArgs.EventId, (_, _) => later++);
        h.Data.AddSaveCallBack(Owner);
        h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, 999));
        h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        h.Frame(3);
        helper.Flush();
        // The owners after it ran, and the store is back as before the pass: no new wallet beside an old record.
        Assert.Equal(1, later);
        Assert.Equal(wallet, h.Store.GetString(GameDataComponent.CurrencyDataKey));
        Assert.False(h.Store.HasSetting("Probe"));
        Assert.Equal(wallet, Entry(helper.FilePath, GameDataComponent.CurrencyDataKey));
        Assert.True(h.Data.PassFailing);

        // The periodic walk goes past the failing owner; its mixed records stay held from the file.
        h.Data.StartAutoSave(true);
        h.Seconds(MyGameEntry.MyDataTable!.GetGameConfigDataRow().SaveLastGameTimeThreshold + 2);
        helper.Flush();
        Assert.True(h.Data.IsPassUnderWay);
        Assert.Equal(wallet, Entry(helper.FilePath, GameDataComponent.CurrencyDataKey));
        Assert.Single(m_errors);

        // Mended, the next try writes everyone's records of one moment.
        broken = false;
        h.Seconds(ArchiveWriteScheduler.RetryInterval + 1);
        helper.Flush();
        Assert.False(h.Data.PassFailing);
        Assert.False(h.Data.IsPassUnderWay);
        Assert.Equal(h.Store.GetString(GameDataComponent.CurrencyDataKey), Entry(helper.FilePath, GameDataComponent.CurrencyDataKey));
        Assert.NotEqual(wallet, Entry(helper.FilePath, GameDataComponent.CurrencyDataKey));
        Assert.Equal("written", Entry(helper.FilePath, "Probe"));
        Assert.Single(m_errors);
        // The player is told once of the run, and not that the disk is at fault.
        Assert.Equal([MyGameEntry.Localization?.GetRawString("SaveRecordFailing") ?? "SaveRecordFailing"], m_tips);
    }

    [Fact]
    public void A_fault_on_the_writer_thread_fails_that_save_alone_and_the_next_one_lands()
    {
        using var h = new SaveHarness();
        h.Data.StartAutoSave(false);
        var helper = MyGameEntry.MyDeviceID!.Helper!;
        helper.Flush();
        var faults = 1;
        helper.Files.Writer = (path, bytes) =>
        {
            if (Interlocked.Decrement(ref faults) >= 0) throw new InvalidOperationException("a fault below the archive");
            AtomicFile.WriteAllBytes(path, bytes);
        };
        h.Store.SetInt("Counter", 1);
        helper.SaveInBackground(h.Store.Settings);
        helper.Flush();
        h.Store.SetInt("Counter", 2);
        helper.SaveInBackground(h.Store.Settings);
        helper.Flush();
        Assert.Equal("2", Entry(helper.FilePath, "Counter"));
        Assert.Single(m_errors);
    }

    [Fact]
    public void A_cloud_copy_asked_for_while_the_save_fails_reports_the_failure_and_uploads_nothing()
    {
        var cloud = Directory.CreateTempSubdirectory("qm-cloud").FullName;
        CloudStoreComponent.StorageFactory = () => new FolderObjectStorage(cloud);
        try
        {
            using var h = new SaveHarness();
            MyGameEntry.MyDeviceID!.Helper!.Files.Writer = Disk(() => true);
            var ok = h.Capture<UploadMainArchiveSuccessEventArgs>();
            var failed = h.Capture<UploadMainArchiveFailEventArgs>();
            h.Hub.Raise(null, RequestUploadMainArchiveEventArgs.Create(null));
            WallWait.Until(() => ok.Count + failed.Count > 0, () => h.Frame(), "the upload's report");
            Assert.Empty(ok);
            Assert.Single(failed);
            Assert.Empty(Directory.GetFiles(cloud, "*", SearchOption.AllDirectories));
        }
        finally
        {
            CloudStoreComponent.StorageFactory = null;
            Directory.Delete(cloud, true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_during_a_slow_write_saves_the_newest_state_or_says_it_could_not(bool full)
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            long diamonds;
            using (var h = new SaveHarness(folder))
            {
                h.Data.StartAutoSave(false);
                var helper = MyGameEntry.MyDeviceID!.Helper!;
                helper.Flush();
                var slow = 1;
                helper.Files.Writer = (path, bytes) =>
                {
                    // The first write is still on its way to the disk when the window closes.
                    if (Interlocked.Decrement(ref slow) >= 0) Thread.Sleep(300);
                    if (full) throw new IOException("No space left on device");
                    AtomicFile.WriteAllBytes(path, bytes);
                };
                h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Diamond, 5));
                h.Data.SaveData();
                helper.SaveInBackground(h.Store.Settings, backUp: true);
                h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Diamond, 70));
                diamonds = h.Data.CurrentDiamond;
                h.Quit();
                // The host hears of it too, since the log may be on the disk that refused the save.
                Assert.Equal(full, h.Runtime.EndsUnsaved?.Contains("quits without its last save", StringComparison.Ordinal) == true);
            }
            using var again = new SaveHarness(folder);
            var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
            Assert.Equal(full ? config.InitDiamond : diamonds, again.Data.CurrentDiamond);
            Assert.Equal(full, m_errors.Exists(e => e.Contains("quits without its last save", StringComparison.Ordinal)));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_save_of_a_newer_version_is_left_as_it_is_and_the_game_writes_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            var newer = Convert.FromHexString("474653010101610162");
            File.WriteAllBytes(Path.Combine(folder, ArchiveFiles.MainName), newer);
            using (var h = new SaveHarness(folder))
            {
                Assert.True(MyGameEntry.MyDeviceID!.Helper!.NewerOnLoad);
                h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
                h.Seconds(2);
                h.Quit();
            }
            Assert.Equal(newer, File.ReadAllBytes(Path.Combine(folder, ArchiveFiles.MainName)));
            Assert.Equal([ArchiveFiles.MainName], Directory.GetFiles(folder, "Quellmarch*").Select(Path.GetFileName));
        }
        finally { Directory.Delete(folder, true); }
    }
}
