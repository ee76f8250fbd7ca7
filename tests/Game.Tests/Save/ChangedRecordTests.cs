using Engine;
using Framework;
using GameCore;

namespace Game.Tests.Save;

/// <summary>
/// A save pass writes again only the records that changed since the last one; a change must never be taken for
/// none: not deep inside a record, not after a pass that was put back, not after a start that loaded the file.
/// </summary>
public sealed class ChangedRecordTests
{
    static string? Entry(string path, string key) =>
        ArchiveFormat.TryRead(File.ReadAllBytes(path), out var entries) && entries.TryGetValue(key, out var v) ? v : null;

    /// <summary>A whole pass with its file write, waited for.</summary>
    static void Pass(SaveHarness h)
    {
        h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        h.Frame(3);
        MyGameEntry.MyDeviceID!.Helper!.Flush();
    }

    static EquipmentData Piece() => MyGameEntry.MyEquip!.MyEquip!.EquipmengDict.Values.First();

    /// <summary>The piece as the file holds it.</summary>
    static EquipmentData? Filed(SaveHarness h) =>
        JsonTextHelper.ToObject<AllEquipmentData>(Entry(h.ArchivePath, EquipmentComponent.EquipKey))?.EquipmengDict[Piece().Id];

    [Fact]
    public async Task A_record_changed_in_place_reaches_the_file_after_a_failed_pass_and_after_a_load()
    {
        await RecordStamp.Prepared(typeof(AllEquipmentData)).WaitAsync(TimeSpan.FromSeconds(30));
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            using (var h = new SaveHarness(folder))
            {
                h.Data.StartAutoSave(false);
                var row = MyGameEntry.MyDataTable!.AllEquipmentDict.Values.First(r => r.MiniLevel <= 1);
                MyGameEntry.MyRes!.AddEquipmentToBag(row.DREquipId, 1, false);
                Pass(h);
                Pass(h);

                // Deep inside the record: one attribute of one piece.
                var attribute = Piece().MainAttribute.Keys.First();
                Piece().MainAttribute[attribute] += 1;
                Pass(h);
                Assert.Equal(Piece().MainAttribute[attribute], Filed(h)!.MainAttribute[attribute]);

                // Written in a pass that another owner failed: the store is put back, and the next pass that
                // is whole writes the piece although it did not change again.
                var broken = true;
                h.Hub.Subscribe(SaveGameDataEventArgs.EventId, (_, _) => { if (broken) throw new InvalidOperationException("the owner broke"); });
                Piece().StrengthenLevel += 3;
                Pass(h);
                Assert.NotEqual(Piece().StrengthenLevel, Filed(h)!.StrengthenLevel);
                broken = false;
                Pass(h);
                Assert.Equal(Piece().StrengthenLevel, Filed(h)!.StrengthenLevel);
                h.Quit();
            }
            using (var again = new SaveHarness(folder))
            {
                again.Data.StartAutoSave(false);
                var level = Piece().StrengthenLevel;
                Piece().StrengthenLevel = level + 1;
                Pass(again);
                Assert.Equal(level + 1, Filed(again)!.StrengthenLevel);
            }
        }
        finally { Directory.Delete(folder, true); }
    }
}
