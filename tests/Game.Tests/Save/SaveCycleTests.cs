/*
 * Takes the game's records through whole cycles of change, save, quit and next start. Most tests
 * work on a SaveHarness, raise events on its hub and step frames, because a save request is served
 * in a later frame. Where a test is about what survives, it opens a second harness on the same
 * folder, often after changing the files in between. Automatic saving and the timed writes run on
 * their own schedule, so tests that look at a single write switch them off, reset them or flush
 * first.
 */
using Framework;
using GameCore;

namespace Game.Tests.Save;

public class SaveCycleTests
{
    [Fact]
    public void A_new_game_gets_the_starting_wallet_and_writes_the_documented_members()
    {
        using var h = new SaveHarness();
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        Assert.Equal(config.InitGold, h.Data.CurrentGold);
        Assert.Equal(config.InitDiamond, h.Data.CurrentDiamond);
        Assert.True(h.Data.EnableBattleShockScreen);
        var currency = h.Store.GetString("MyCurrency")!;
        // The plain Gold entry is 0 whatever the starting wallet is. The migration test shows the
        // same split: 500 can be spent while CurrencyDict says 0.
        Assert.Contains("\"Gold\":0", currency.Replace(" ", ""));
        // Brings the game record in the store up to date, so it has to come before MyData is read.
        h.Data.SaveData();
        var game = h.Store.GetString("MyData")!;
        Assert.Contains("\"KeyCount\"", game);
        Assert.Contains("\"OffLineTime\"", game);
        Assert.DoesNotContain("\"GoldKeyCount\"", game);
        var scene = JsonTextHelper.ToJson(new BattleSceneData { GoldIncome = 5 });
        Assert.Contains("GoldIncome", scene);
        Assert.DoesNotContain("GemIncome", scene);
        Assert.DoesNotContain("AutoBattle", scene);
    }

    [Fact]
    public void Earlier_record_forms_migrate_and_masks_change_on_every_write()
    {
        // The records are put into the store before the game's data is initialised, so they are
        // met as if an earlier save had left them.
        using var h = new SaveHarness(beforeInit: () =>
        {
            MyGameEntry.Setting!.SetString("MyCurrency", "{\"CurrencyDict\":{\"Gold\":500,\"Diamond\":-3}}");
            MyGameEntry.Setting!.SetString("MyData", "{\"GameTime\":12.5,\"RouletteCount\":3}");
        });
        // The old amount of 500 moves out of the plain entry, which is left at 0, and the negative
        // diamond entry ends at 0 too. In the same way RouletteCount 3 becomes SurplusKeyCount 3
        // and is itself set to 0.
        Assert.Equal(500, h.Data.CurrentGold);
        Assert.Equal(0, h.Data.MyCurrencyData!.CurrencyDict[CurrencyType.Gold]);
        Assert.Equal(0, h.Data.MyCurrencyData.CurrencyDict[CurrencyType.Diamond]);
        Assert.Equal(3, h.Data.SurplusKeyCount);
        Assert.Equal(0, h.Data.MyGameData!.RouletteCount);
        var masks = new HashSet<int>();
        // The same value is written five times and the mask noted after each write. Two different
        // masks are enough, since a random one may repeat.
        for (var i = 0; i < 5; i++) { h.Data.SurplusKeyCount = 7; masks.Add(h.Data.MyGameData.RandomKeyCount); }
        Assert.True(masks.Count > 1);
        Assert.Equal(7, h.Data.SurplusKeyCount);
    }

    [Fact]
    public void Requests_in_one_frame_merge_and_a_file_write_asked_for_stays_asked_for()
    {
        using var h = new SaveHarness();
        h.Seconds(1);
        // The periodic pass would write on its own; only the requests below are under test.
        h.Data.StartAutoSave(false);
        var passes = h.Capture<SaveGameDataEventArgs>();
        // The order matters: Reset drops timed writes that are due, Flush lets a running one land,
        // and only then is the file deleted. A late write would otherwise bring it back and break
        // the check below.
        ArchiveWriteScheduler.Reset();
        MyGameEntry.MyDeviceID!.Helper!.Flush();
        File.Delete(h.ArchivePath);
        // The first flag asks for the archive file; with false the pass stops at the store. Two
        // such requests make one pass and no file.
        h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, false, false));
        h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, false, false));
        // Running timers write on their own schedule; keep them out of these frames.
        for (var i = 0; i < 3; i++) { ArchiveWriteScheduler.Reset(); h.Frame(); }
        MyGameEntry.MyDeviceID!.Helper!.Flush();
        Assert.Single(passes);
        Assert.False(File.Exists(h.ArchivePath));

        // A claim asks for the file and a move after it in the same frame for the store only: the claim still lands.
        h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, false, false));
        for (var i = 0; i < 3; i++) { ArchiveWriteScheduler.Reset(); h.Frame(); }
        MyGameEntry.MyDeviceID!.Helper!.Flush();
        // One pass from the first pair of requests and one from this pair.
        Assert.Equal(2, passes.Count);
        Assert.True(File.Exists(h.ArchivePath));
    }

    [Fact]
    public void A_damaged_record_comes_from_the_backup_and_the_others_still_load()
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            using (var first = new SaveHarness(folder))
            {
                first.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, 1234));
                first.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
                first.Frame(3);
            }
            // Opens the two save files directly, without a running game, so that they can be
            // damaged between two starts.
            var files = new ArchiveFiles(folder, () => false, _ => { });
            var map = new Dictionary<string, string>();
            files.Load(map);
            var gold = map["MyCurrency"];
            // The JSON is cut off, but the archive around it stays well formed, so only these two
            // records fail to read and not the whole file.
            map["MyCurrency"] = "{\"CurrencyDict\":";
            map["MyData"] = "not json at all";
            files.Save(map);
            map["MyCurrency"] = gold;
            // The backup gets a sound wallet but no game record. The wallet can therefore be
            // rescued with its 1234 gold, while MyData is in neither file and has to start afresh.
            map.Remove("MyData");
            // Written after Save, so the backup holds this map whatever Save itself left there.
            File.WriteAllBytes(files.BackUpFilePath, ArchiveFormat.ToBytes(map));

            using var second = new SaveHarness(folder);
            var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
            Assert.Equal(config.InitGold + 1234, second.Data.CurrentGold);
            Assert.NotNull(second.Data.MyGameData);
        }
        finally { Directory.Delete(folder, true); }
    }

    // What a start found of the save, the notice the player gets once, the gold the game has, and the files kept aside.
    [Theory]
    [InlineData("no readable save", "UnreadableArchiveTitle", 0, 2)]
    // Only the backup is left: it may be older than the archive that went missing.
    [InlineData("archive gone", "MissingArchiveTitle", 1234, 0)]
    public void A_start_that_cannot_load_the_archive_as_it_was_tells_the_player_once(string found, string notice, int goldAdded, int keptAside)
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        var notices = new List<string>();
        var showNotice = GameTips.ShowNotice;
        GameTips.ShowNotice = (title, _) => notices.Add(title);
        try
        {
            using (var first = new SaveHarness(folder))
            {
                first.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, 1234));
                first.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
                first.Frame(3);
            }
            var (main, backUp) = (Path.Combine(folder, ArchiveFiles.MainName), Path.Combine(folder, ArchiveFiles.BackUpName));
            // The move puts the archive in the backup's place, so the backup carries the 1234 gold
            // and no main file is left. The other case makes both files unreadable, so the gold
            // falls back to the starting amount and both are set aside.
            if (found == "archive gone") File.Move(main, backUp, overwrite: true);
            else
            {
                File.WriteAllBytes(main, new byte[64]);
                File.WriteAllBytes(backUp, "GFS"u8.ToArray());
            }
            string title;
            using (var h = new SaveHarness(folder))
            {
                // Read while the harness is alive, since the texts belong to the running game.
                title = MyGameEntry.Localization?.GetRawString(notice) ?? "";
                Assert.Equal(MyGameEntry.MyDataTable!.GetGameConfigDataRow().InitGold + goldAdded, h.Data.CurrentGold);
                h.Quit();
            }
            // The quit above has written a whole archive, so this start must stay quiet; the list
            // below still has a single title.
            using (new SaveHarness(folder)) { }
            Assert.Equal([title], notices);
            Assert.Equal(keptAside, Directory.GetFiles(folder, "*damaged*").Length);
        }
        finally
        {
            GameTips.ShowNotice = showNotice;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_record_that_reads_in_neither_file_keeps_the_save_as_it_was_and_tells_the_player_once()
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        var notices = new List<string>();
        var showNotice = GameTips.ShowNotice;
        GameTips.ShowNotice = (title, _) => notices.Add(title);
        try
        {
            using (var first = new SaveHarness(folder))
            {
                first.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, 1234));
                first.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
                first.Frame(3);
            }
            // A bag record this version cannot read, in the archive and its backup alike.
            var files = new ArchiveFiles(folder, () => false, _ => { });
            var map = new Dictionary<string, string>();
            files.Load(map);
            // The bag record breaks off in the middle. The same bytes go into both files, so the
            // backup cannot stand in for it.
            map[BagComponent.BagKey] = "{\"Bag\":[";
            var stored = ArchiveFormat.ToBytes(map);
            File.WriteAllBytes(files.FilePath, stored);
            File.WriteAllBytes(files.BackUpFilePath, stored);

            string title;
            using (var second = new SaveHarness(folder))
            {
                title = MyGameEntry.Localization?.GetRawString("UnreadableRecordTitle") ?? "";
                // The other records load as usual: one unreadable record does not cost the player
                // the wallet.
                Assert.Equal(MyGameEntry.MyDataTable!.GetGameConfigDataRow().InitGold + 1234, second.Data.CurrentGold);
                second.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
                second.Frame(3);
                second.Quit();
            }
            // The game saved over the record; the save as it was stands beside it, and the next start is quiet.
            using (new SaveHarness(folder)) { }
            Assert.Equal([title], notices);
            // Without this, a missing text would go unnoticed, as an empty title would equal an
            // empty notice.
            Assert.NotEqual("", title);
            // One file only, holding the bytes from before the start, bad record included.
            Assert.Equal(stored, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "*damaged*"))));
            Assert.True(ArchiveFormat.TryRead(File.ReadAllBytes(files.FilePath), out var now));
            Assert.NotEqual(map[BagComponent.BagKey], now[BagComponent.BagKey]);
        }
        finally
        {
            GameTips.ShowNotice = showNotice;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void While_a_periodic_pass_walks_the_owners_the_timed_writes_wait_for_its_full_save()
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            int keys;
            using (var h = new SaveHarness(folder))
            {
                h.Seconds(MyGameEntry.MyDataTable!.GetGameConfigDataRow().SaveLastGameTimeThreshold);
                // The threshold brings the periodic pass close, and its exact frame is then
                // searched for within 30 frames. The rest of the test needs the walk to be
                // unfinished at this point.
                for (var i = 0; i < 30 && !h.Data.IsPassUnderWay; i++) h.Frame();
                Assert.True(h.Data.IsPassUnderWay);
                // Keys change in the middle of the walk, and the timers ask for writes.
                keys = h.Data[KeyType.Key] += 10;
                // A write begun before the walk may still be reaching the disk.
                MyGameEntry.MyDeviceID!.Helper!.Flush();
                var (writes, file) = (ArchiveWriteScheduler.WriteCount, File.ReadAllBytes(h.ArchivePath));
                // Both ways of asking are tried, the timed and the immediate one; neither may
                // write while the walk goes on, as the file would mix records from before and
                // after it.
                ArchiveWriteScheduler.RequestWrite();
                ArchiveWriteScheduler.WriteNow();
                for (var frames = 0; ; frames++)
                {
                    Assert.Equal(writes, ArchiveWriteScheduler.WriteCount);
                    Assert.Equal(file, File.ReadAllBytes(h.ArchivePath));
                    h.Frame();
                    // Leaves before the next comparison, because the file may change as soon as
                    // the walk is over. The limit of 300 frames turns a pass that never ends into
                    // a failure.
                    if (!h.Data.IsPassUnderWay) break;
                    Assert.True(frames < 300, "the pass did not end");
                }
                // The held write follows the full save.
                h.Seconds(ArchiveWriteScheduler.Interval + 0.1);
                Assert.True(ArchiveWriteScheduler.WriteCount > writes);
            }
            using var again = new SaveHarness(folder);
            // The ten keys added in mid-walk are in the file, so the save that ended the pass, or
            // the held write after it, carried them.
            Assert.Equal(keys, again.Data[KeyType.Key]);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Quitting_after_entry_saves_and_backs_up()
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            using (var h = new SaveHarness(folder))
            {
                h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Diamond, 77));
                // No save was asked for, so the 77 diamonds can reach the disk only through the
                // quit.
                h.Quit();
            }
            using var again = new SaveHarness(folder);
            var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
            Assert.Equal(config.InitDiamond + 77, again.Data.CurrentDiamond);
            Assert.True(File.Exists(Path.Combine(folder, ArchiveFiles.BackUpName)));
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// With true the game has been entered, and a stop must save it with a backup. With false it is
    /// still loading, and the stop must leave the files as they are.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stop_on_an_error_saves_the_entered_game_and_nothing_of_one_still_loading(bool entered)
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            long diamonds;
            byte[]? before;
            using (var h = new SaveHarness(folder, enter: entered))
            {
                h.Data.StartAutoSave(false);
                MyGameEntry.MyDeviceID!.Helper!.Flush();
                // Null when there is no archive yet, so the later comparison also catches a file
                // that should not have been created.
                before = File.Exists(h.ArchivePath) ? File.ReadAllBytes(h.ArchivePath) : null;
                // Only in memory: no pass has carried it to the store.
                h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Diamond, 77));
                diamonds = h.Data.CurrentDiamond;
                h.Runtime.Abandon();
                // A second stop must change nothing, neither for the saved game nor for the one
                // that never began.
                h.Runtime.Abandon();
                if (!entered) Assert.Equal(before, File.Exists(h.ArchivePath) ? File.ReadAllBytes(h.ArchivePath) : null);
            }
            using var again = new SaveHarness(folder);
            var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
            // The entered game comes back with its 77 extra diamonds; the other starts with the
            // configured amount.
            Assert.Equal(entered ? diamonds : config.InitDiamond, again.Data.CurrentDiamond);
            Assert.Equal(entered, File.Exists(Path.Combine(folder, ArchiveFiles.BackUpName)));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Spending_answers_before_the_change_and_short_balances_change_nothing()
    {
        using var h = new SaveHarness();
        var order = new List<string>();
        h.Hub.Subscribe(CurrencyChangedEventArgs.EventId, (_, _) => order.Add("changed"));
        var gold = h.Data.CurrentGold;
        // One more than the balance is refused and raises no change. Asking for exactly the
        // balance succeeds, with the answer given before the change event, and leaves 0.
        h.Hub.Raise(null, RequestConsumeCurrencyEventArgs.Create(null, CurrencyType.Gold, gold + 1, ok => order.Add("result " + ok)));
        h.Hub.Raise(null, RequestConsumeCurrencyEventArgs.Create(null, CurrencyType.Gold, gold, ok => order.Add("result " + ok)));
        // Adding nothing raises no change event, so the expected list ends with the one from the
        // purchase.
        h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, 0));
        Assert.Equal(["result False", "result True", "changed"], order);
        Assert.Equal(0, h.Data.CurrentGold);
    }
}
