/*
 * Checks that saves handed to the writer thread end up on disk as the bytes of the right moment.
 * The tests change the store, ask for a save through the hub or through SaveInBackground, and call
 * Flush before they read a file, since the write may still be under way until then. The last test
 * stays in memory and looks at how the store keeps a record's text when an equal record is stored
 * again.
 */
using Framework;
using GameCore;

namespace Game.Tests.Save;

/// <summary>A save asked for in play is written by the writer thread: the bytes of its moment, backed up, and there for the next start.</summary>
public class OffFrameSaveTests
{
    [Fact]
    public void A_pass_writes_the_bytes_of_its_moment_backs_them_up_and_the_next_start_reads_them()
    {
        var folder = Directory.CreateTempSubdirectory("qm-offframe").FullName;
        try
        {
            long gold;
            using (var h = new SaveHarness(folder))
            {
                h.Data.StartAutoSave(false);
                h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, 4321));
                gold = h.Data.CurrentGold;
                var passes = h.Capture<SaveGameDataEventArgs>();
                h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
                byte[]? atPass = null;
                // The request is not served at once but in one of the next frames, so up to three
                // are stepped, and the store is serialised in the very frame that shows the pass,
                // before anything else can change it.
                for (var i = 0; i < 3 && atPass is null; i++)
                {
                    // Running timers write on their own schedule; keep them out of these frames.
                    ArchiveWriteScheduler.Reset();
                    h.Frame();
                    if (passes.Count > 0) atPass = ArchiveFormat.ToBytes(h.Store.Settings);
                }
                Assert.NotNull(atPass);
                MyGameEntry.MyDeviceID!.Helper!.Flush();
                Assert.Equal(atPass, File.ReadAllBytes(h.ArchivePath));
                Assert.Equal(atPass, File.ReadAllBytes(MyGameEntry.MyDeviceID.Helper.BackUpFilePath));
                Assert.Empty(Directory.GetFiles(folder, "*" + AtomicFile.TempSuffix));
            }
            // Ended without the quit path: only what the pass wrote is there.
            using var again = new SaveHarness(folder);
            Assert.Equal(gold, again.Data.CurrentGold);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Saves_asked_for_faster_than_the_disk_end_with_the_newest_bytes()
    {
        using var h = new SaveHarness();
        h.Data.StartAutoSave(false);
        var helper = MyGameEntry.MyDeviceID!.Helper!;
        for (var i = 0; i < 40; i++)
        {
            h.Store.SetInt("Counter", i);
            // Rounds 0, 7, 14, 21, 28 and 35 also ask for a backup, so both kinds of request are
            // mixed in the queue.
            helper.SaveInBackground(h.Store.Settings, backUp: i % 7 == 0);
        }
        helper.Flush();
        // Equal numbers show that Flush waited for the newest request. How many of the earlier
        // ones reached the disk is left open.
        Assert.Equal(helper.LastSequence, helper.WrittenSequence);
        Assert.Equal(ArchiveFormat.ToBytes(h.Store.Settings), File.ReadAllBytes(h.ArchivePath));
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("Grüße, 勇者 and 🐉")]
    [InlineData(null)]
    public void A_record_stored_again_unchanged_keeps_its_text_and_a_changed_one_takes_the_serialiser_s(string? name)
    {
        using var h = new SaveHarness();
        // Longer than the comparison's chunk, with the odd characters at its edges.
        var record = new Dictionary<string, string?> { ["Name"] = name, ["Long"] = string.Concat(Enumerable.Repeat(name ?? "x", 300)) };
        h.Store.SetObject("Record", record);
        var first = h.Store.GetString("Record");
        Assert.Equal(JsonTextHelper.ToJson(record), first);
        // An equal copy and not the same object, so the match has to come from comparing content.
        h.Store.SetObject("Record", new Dictionary<string, string?>(record));
        // Compares the string reference: a text built anew with the same characters would fail
        // here.
        Assert.Same(first, h.Store.GetString("Record"));
        record["Long"] += "!";
        h.Store.SetObject("Record", record);
        Assert.Equal(JsonTextHelper.ToJson(record), h.Store.GetString("Record"));
    }
}
