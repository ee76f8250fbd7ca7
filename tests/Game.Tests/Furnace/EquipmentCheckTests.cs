using Engine;
using Game.Tests.Grid;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Furnace;

/// <summary>
/// The equipment store's own rules on a real game: the check against each piece's limits, the clean-ups of pieces
/// nothing holds, default locks and suit progress, and the furnace's seen flags behind its red dot.
/// </summary>
public sealed class EquipmentCheckTests : IDisposable
{
    readonly FakeHero m_hero = new();
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-equip-check").FullName;
    SaveHarness m_h = null!;
    ItemWorld m_w = null!;

    public EquipmentCheckTests()
    {
        GameRandom.Seed(5);
        Open();
    }

    void Open()
    {
        m_h = new SaveHarness(m_folder);
        m_w = new ItemWorld(m_h);
        m_hero.Install();
    }

    void Restart()
    {
        m_h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        m_h.Frame(3);
        m_h.Dispose();
        Open();
    }

    public void Dispose()
    {
        m_h.Dispose();
        Directory.Delete(m_folder, true);
    }

    static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;

    static int Row(EquipmentQualityType quality, int level) =>
        Tables.AllEquipmentDict.Values.First(r => r.Quality == quality && r.MiniLevel <= level).DREquipId;

    [Fact]
    public void The_check_lowers_only_values_above_their_top_snaps_the_level_and_grows_sockets_past_the_unlock_level()
    {
        var equip = m_w.Equip;
        var e = m_w.Res.AddEquipmentToBag(Row(EquipmentQualityType.Superior, 20), 20, false)!;
        var main = e.MainAttribute.Keys.Single();
        e.RandomAttribute.Clear();
        e.RandomAttribute[ObjectAttributeType.HpValue] = 0.5f;
        e.MainAttribute[main] = 1e7f;
        e.Level = 21;

        equip.CheckEquipmentData(e, false, 1f);
        Assert.Equal(20, e.Level);
        var top = e.MainAttribute[main];
        Assert.InRange(top, 1f, 1e6f);
        // Below its roll's lower bound a value is left as it is.
        Assert.Equal(0.5f, e.RandomAttribute[ObjectAttributeType.HpValue]);
        Assert.True(e.Strength > 0);

        // The top-limit mode lowers a value above the share as well as raising one below it.
        equip.CheckEquipmentData(e, true, 0.9f);
        Assert.Equal(top * 0.9f, e.MainAttribute[main], 3);
        var randomShare = e.RandomAttribute[ObjectAttributeType.HpValue];
        Assert.True(randomShare > 0.5f);
        equip.CheckEquipmentData(e, true, 1f);
        Assert.Equal(top, e.MainAttribute[main], 3);
        Assert.Equal(randomShare / 0.9f, e.RandomAttribute[ObjectAttributeType.HpValue], 2);

        // Sockets come at the unlock grade, one per quality step; a set stone takes the points of each new grade.
        var unlock = Tables.GetParamConfig().DeblockInlayLevel;
        Assert.Null(e.AttributeInlayDict);
        // A save from before the map could be absent holds an empty one, which counts as none.
        e.AttributeInlayDict = new();
        e.Level = unlock;
        equip.CheckEquipmentData(e, false, 1f);
        Assert.Equal([0, 1, 2], e.AttributeInlayDict!.Keys.Order());
        var stone = MyGameEntry.MyGem!.GetInlayDataRow(GemType.StrengthStone)!;
        e.AttributeInlayDict[1] = new InlayData { Attribute = stone.Attribute, Point = 1 };
        e.Level = unlock + 10;
        equip.CheckEquipmentData(e, false, 1f);
        Assert.Equal(stone.LevelData[unlock + 10], e.AttributeInlayDict[1].Point);
        Assert.Equal(HeroAttributePointType.Null, e.AttributeInlayDict[0].Attribute);
    }

    /// <summary>
    /// The check at every start must not change a piece as it was made: for every row at every grade from its lowest
    /// on, the check leaves the new piece as it is. A piece asked for below its row's lowest level (a reward at the
    /// player's grade) rolls with the asked level's attributes but stands at the row's; the check gives it that
    /// level's fixed attributes, and with them its strength, and nothing else.
    /// </summary>
    [Fact]
    public void The_check_leaves_a_new_piece_as_it_was_made_but_the_fixed_values_of_one_asked_for_below_its_level()
    {
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        var changed = new List<string>();
        var raised = 0;
        foreach (var r in Tables.AllEquipmentDict.Values)
            foreach (var level in new[] { 1, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100 })
            {
                if (m_w.Equip.CreateEquipment(r.DREquipId, level, false) is not { } e) continue;
                var made = System.Text.Json.JsonSerializer.SerializeToNode(e, options)!.AsObject();
                var (fixedBefore, strengthBefore) = (new Dictionary<ObjectAttributeType, float>(e.FixedAttribute), e.Strength);
                m_w.Equip.CheckEquipmentData(e, false, 1f);
                var checkedOnce = System.Text.Json.JsonSerializer.SerializeToNode(e, options)!.AsObject();
                var below = level < r.MiniLevel;
                foreach (var (name, value) in made)
                {
                    if (System.Text.Json.Nodes.JsonNode.DeepEquals(value, checkedOnce[name])) continue;
                    if (below && name is nameof(EquipmentData.FixedAttribute) or nameof(EquipmentData.Strength)) continue;
                    changed.Add($"{r.DREquipId} at {level}: {name} {value?.ToJsonString()} -> {checkedOnce[name]?.ToJsonString()}");
                }
                if (below && e.FixedAttribute.Any(p => p.Value < fixedBefore[p.Key])) changed.Add($"{r.DREquipId} at {level}: a fixed value fell");
                if (below && e.Strength < strengthBefore) changed.Add($"{r.DREquipId} at {level}: its strength fell");
                if (below && e.Strength > strengthBefore) raised++;
            }
        Assert.True(changed.Count == 0, string.Join("\n", changed.Take(20)));
        Assert.True(raised > 0, "no piece was asked for below its row's level");
    }

    [Fact]
    public void Pieces_held_by_the_codex_alone_are_removed_and_a_piece_nothing_holds_goes_to_the_bag()
    {
        var equip = m_w.Equip;
        m_hero.Level = 20;
        var row = Row(EquipmentQualityType.General, 10);
        EquipmentData Stored(ResContainerType container)
        {
            var e = equip.CreateEquipment(row, 10, false)!;
            e.Container = container;
            Assert.True(equip.AddEquipment(e));
            return e;
        }
        var none = Stored(ResContainerType.Null);
        var codex = Stored(ResContainerType.IllustratedSlot);
        var loose = Stored(ResContainerType.MainBagSlot | ResContainerType.IllustratedSlot);
        var preview = equip.CreateMaxEquipmentData(row)!;
        preview.Id = equip.GenericEquipmentSerialId();
        Assert.True(equip.AddEquipment(preview));
        Assert.False(equip.AddEquipment(preview));
        var bagged = m_w.Res.AddEquipmentToBag(row, 10, false)!;

        equip.RemoveAllInvalidEquipment();
        Assert.Null(equip[none.Id]);
        Assert.Null(equip[codex.Id]);
        Assert.Null(equip[preview.Id]);
        Assert.NotNull(equip[loose.Id]);

        // At the next start a piece that no cell, hero or slot holds is the player's still: it goes into the bag.
        Restart();
        Assert.NotNull(m_w.Equip[loose.Id]);
        Assert.True(MyGameEntry.MyBag!.HasResId(loose.Id));
        Assert.NotNull(m_w.Equip[bagged.Id]);
        // Ids are never handed out twice.
        Assert.True(m_w.Equip.EquipSerialId > preview.Id);
    }

    [Fact]
    public void Default_locks_tell_only_changes_and_suit_progress_counts_each_owned_part_once()
    {
        var equip = m_w.Equip;
        var changes = new List<(int Row, bool Lock)>();
        m_h.Hub.Subscribe(EquipmentDefaultLockStatusChangeEventArgs.EventId,
            (_, e) => { if (e is EquipmentDefaultLockStatusChangeEventArgs a) changes.Add((a.DREquipmentID, a.DefaultLockStatus)); });
        var suit = Tables.GetSuitDataRow(1)!;
        var part = suit.SuitPartSet[0];
        foreach (var isLock in new[] { true, true, false, false })
            m_h.Hub.Raise(null, RequestSetDefaultEquipmentLockSettingEventArgs.Create(null, part, isLock));
        Assert.Equal([(part, true), (part, false)], changes);

        equip.SetDefaultLockEquipmentID(part, true);
        var locked = m_w.Res.AddEquipmentToBag(part, 10, false)!;
        Assert.True(locked.IsLock);
        m_w.Res.AddEquipmentToBag(part, 10, false);
        m_w.Res.AddEquipmentToBag(suit.SuitPartSet[1], 10, false);
        Assert.True(equip.GetSuitEquipmentInfo(1, out var current, out var total));
        Assert.Equal((2, suit.SuitPartSet.Count), (current, total));
        Assert.False(equip.CollectFinishedSuitEquipment(1));
        Assert.False(equip.GetSuitEquipmentInfo(0, out current, out total));
        Assert.Equal((0, 0), (current, total));
        Assert.False(equip.CollectFinishedSuitEquipment(0));
    }

    [Fact]
    public void The_red_dot_follows_unlocked_panels_not_yet_seen_and_old_saves_gain_the_newer_slots()
    {
        var furnace = m_w.Furnace;
        var config = Tables.GetGameConfigDataRow();
        m_hero.Level = config.MergeDeblockLevel;
        Assert.True(furnace.HasOverViewFurnace(FurnaceType.Merge));
        Assert.False(furnace.HasNotViewFurnace());
        // Looking at a locked panel marks nothing.
        furnace.OverViewFurnace(FurnaceType.ReForge);
        Assert.False(furnace.HasOverViewFurnace(FurnaceType.ReForge));
        m_hero.Level = config.ReforgeDeblockLevel;
        Assert.True(furnace.HasNotViewFurnace());
        furnace.OverViewFurnace(FurnaceType.ReForge);
        Assert.False(furnace.HasNotViewFurnace());
        Assert.False(furnace.Deblock(FurnaceType.Null));
        Assert.NotNull(furnace[FurnaceType.Merge, 1]);
        Assert.Null(furnace[FurnaceType.Merge, 2]);
        Assert.Null(furnace[FurnaceType.Inherit, -1]);
        Assert.Null(furnace[FurnaceType.Null, 0]);

        // A save from before inheriting and inlaying existed: five flags, four slot lists.
        var forge = furnace.MyForge!;
        forge.ForgeDict.Remove(FurnaceType.Inherit);
        forge.ForgeDict.Remove(FurnaceType.Inlay);
        forge.CheckView.Remove(FurnaceType.Inlay);
        Restart();
        forge = m_w.Furnace.MyForge!;
        Assert.Single(forge.ForgeDict[FurnaceType.Inherit]);
        Assert.Single(forge.ForgeDict[FurnaceType.Inlay]);
        Assert.Equal(6, forge.CheckView.Count);
        Assert.False(m_w.Furnace.HasOverViewFurnace(FurnaceType.ReForge));
        // Six flags are kept as they are.
        m_hero.Level = config.ReforgeDeblockLevel;
        m_w.Furnace.OverViewFurnace(FurnaceType.ReForge);
        Restart();
        Assert.True(m_w.Furnace.HasOverViewFurnace(FurnaceType.ReForge));
    }
}
