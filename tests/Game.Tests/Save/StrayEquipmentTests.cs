using GameCore;

namespace Game.Tests.Save;

/// <summary>
/// A hero record that has to start anew, or comes from the older backup, leaves worn pieces with no holder: they
/// go back into the bag, the player is told, and the save as it was is kept aside.
/// </summary>
public class StrayEquipmentTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pieces_a_broken_hero_record_wore_go_back_to_the_bag_and_the_player_is_told(bool brokenInBoth)
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        var notices = new List<string>();
        var showNotice = GameTips.ShowNotice;
        GameTips.ShowNotice = (title, desc) => notices.Add(title + ": " + desc);
        try
        {
            int worn;
            using (var h = new SaveHarness(folder))
            {
                var row = MyGameEntry.MyDataTable!.GetAllDataTable<DREquipment>()!.First(r => r.Part == EquipmentPartType.MainWeapon);
                worn = MyGameEntry.MyRes!.AddEquipmentToBag(row.DREquipId, 1, false)!.Id;
                h.Data.SaveNow();
                // The backup is of the moment before the weapon was put on.
                File.Copy(h.ArchivePath, Path.Combine(folder, ArchiveFiles.BackUpName), true);
                var bag = MyGameEntry.MyBag!;
                bag.RemoveRes(bag[ResType.Equipment, worn]!.ContainerId);
                MyGameEntry.MyHero![1]!.Equipment.EquipmentDict[EquipmentPartType.MainWeapon] = worn;
                h.Data.SaveNow();
                MyGameEntry.MyDeviceID!.Helper!.Flush();
            }
            var files = new ArchiveFiles(folder, () => false, _ => { });
            var map = new Dictionary<string, string>();
            files.Load(map);
            map[HeroComponent.SaveKey] = "{\"HeroDict\":";
            var stored = ArchiveFormat.ToBytes(map);
            File.WriteAllBytes(files.FilePath, stored);
            if (brokenInBoth) File.WriteAllBytes(files.BackUpFilePath, stored);

            using (var again = new SaveHarness(folder, beforeInit: SaveHarness.LoadTexts))
            {
                Assert.NotNull(MyGameEntry.MyEquip![worn]);
                Assert.NotNull(MyGameEntry.MyBag![ResType.Equipment, worn]);
                // Opened last first, so the cause lies on top and is read before what followed from it.
                Assert.Equal(["Equipment returned", brokenInBoth ? "Part of the save unreadable" : "Part of the save restored"],
                    notices.Select(n => n[..n.IndexOf(':', StringComparison.Ordinal)]));
                Assert.StartsWith("Equipment returned: 1 pieces", notices[0], StringComparison.Ordinal);
            }
            Assert.Equal(stored, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "*damaged*"))));
        }
        finally
        {
            GameTips.ShowNotice = showNotice;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_first_kill_piece_waiting_for_its_claim_is_made_again_when_the_equipment_record_starts_anew()
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            using (var h = new SaveHarness(folder))
            {
                var row = MyGameEntry.MyMap!.GetWorldMapDataRow(WorldMapType.Snow)!;
                var status = MyGameEntry.MyMap[WorldMapType.Snow]!;
                // Won, with its piece waiting, and more pieces made after it: their numbers reach the waiting one's.
                status.FirstKillRewardEquipmentId = MyGameEntry.MyEquip!.AddEquipment(row.FirstKillBossRewardEquipmentId, 1, false)!.Id;
                for (var i = 0; i < 3; i++) MyGameEntry.MyEquip.AddEquipment(row.FirstKillBossRewardEquipmentId, 1, false);
                h.Data.SaveNow();
                MyGameEntry.MyDeviceID!.Helper!.Flush();
            }
            var files = new ArchiveFiles(folder, () => false, _ => { });
            var map = new Dictionary<string, string>();
            files.Load(map);
            map[EquipmentComponent.EquipKey] = "{\"EquipmengDict\":";
            var stored = ArchiveFormat.ToBytes(map);
            File.WriteAllBytes(files.FilePath, stored);
            File.WriteAllBytes(files.BackUpFilePath, stored);

            using (new SaveHarness(folder))
            {
                var equip = MyGameEntry.MyEquip!;
                var status = MyGameEntry.MyMap![WorldMapType.Snow]!;
                Assert.True(status.FirstKillRewardEquipmentId is { } id && equip.HasEquipmentID(id), $"the map names piece {status.FirstKillRewardEquipmentId}, which does not exist");
                var waiting = status.FirstKillRewardEquipmentId!.Value;
                Assert.Equal(MyGameEntry.MyMap.GetWorldMapDataRow(WorldMapType.Snow)!.FirstKillBossRewardEquipmentId, equip[waiting]!.DataRowId);
                // Pieces made after the start take numbers of their own.
                var next = equip.AddEquipment(equip[waiting]!.DataRowId, 1, false)!.Id;
                Assert.NotEqual(waiting, next);
                Assert.True(MyGameEntry.MyMap.ClaimFirstKillReward(WorldMapType.Snow));
                Assert.True(MyGameEntry.MyBag!.HasResId(waiting));
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
