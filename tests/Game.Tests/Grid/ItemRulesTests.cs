/*
 * Drives a running game through its event hub and checks what the bag, store house, hero, gems and
 * save files hold afterwards. xUnit builds a new instance for each test, so the constructor starts
 * a game on a fresh temp folder and Dispose ends it and deletes that folder. Tests put pieces in
 * with Add, raise request events or call ItemWorld.Move, then read the components back. Where a
 * rule depends on table numbers, the test overwrites those values first so the expected result can
 * be worked out by hand. Reopen swaps in a second game on the same folder to show what survived on
 * disk.
 */
using Engine;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Grid;

/// <summary>The item rules on a real game, one behaviour per test.</summary>
public sealed class ItemRulesTests : IDisposable
{
    /// <summary>
    /// Kept for the whole test and installed again by Reopen, so its Level and Worn outlive a
    /// restart of the game.
    /// </summary>
    readonly FakeHero m_hero = new();
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-items").FullName;
    SaveHarness m_h;
    ItemWorld m_w;

    public ItemRulesTests()
    {
        // Seeded before the harness exists, so random draws made while the game starts are
        // repeatable too.
        GameRandom.Seed(5);
        // The hero component answers for the heroes when it starts; the fake takes over before the records load.
        m_h = new SaveHarness(m_folder, beforeInit: m_hero.Install);
        m_w = new ItemWorld(m_h);
    }

    public void Dispose()
    {
        // The game ends before its folder goes, because it was started on that folder and may
        // still use files there.
        m_h.Dispose();
        Directory.Delete(m_folder, true);
    }

    /// <summary>
    /// Looked up on each use and not cached, so it follows MyGameEntry if another game has been
    /// started.
    /// </summary>
    static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;

    /// <summary>
    /// Takes the first table row that fits part and quality and is open at level 10, the lowest
    /// level these tests ask for. First throws if the tables have no such row.
    /// </summary>
    int Row(EquipmentPartType part, EquipmentQualityType quality) =>
        Tables.AllEquipmentDict.Values.First(r => r.Part == part && r.Quality == quality && r.MiniLevel <= 10).DREquipId;

    /// <summary>
    /// Creates the piece and puts it in the bag. Tests with fixed cell numbers count on it landing
    /// in the first empty cell, so the order of Add calls matters.
    /// </summary>
    EquipmentData Add(EquipmentPartType part = EquipmentPartType.MainWeapon, EquipmentQualityType quality = EquipmentQualityType.General, int level = 10) =>
        m_w.Res.AddEquipmentToBag(Row(part, quality), level, false)!;

    [Fact]
    public void Salvage_value_truncates_at_every_strengthen_step_and_keeps_locked_pieces()
    {
        var a = Add();
        var b = Add();
        var locked = Add();
        locked.IsLock = true;
        // With these three values the base worth is 150 × 1.5 = 225, and each strengthen step
        // multiplies by 1.3.
        Tables.GetProcessLevelDataRow(a.Level)!.Resolve = 150f;
        Tables.GetProcessQualityDataRow(EquipmentQualityType.General)!.ResolveRate = 1.5f;
        Tables.GetGameConfigDataRow().StrengthenCostRate = 1.3f;
        Assert.Equal(225, m_w.Res.GetSplitResEarning(ResType.Equipment, a.Id));
        b.StrengthenLevel = 2;
        // Cutting at each step gives 225 × 1.3 = 292.5 → 292, then 292 × 1.3 = 379.6 → 379.
        // Rounding down only once at the end would give 225 × 1.69 = 380.25 → 380, so this number
        // tells the two apart.
        Assert.Equal(379, m_w.Res.GetSplitResEarning(ResType.Equipment, b.Id));

        var diamonds = MyGameEntry.MyGameData!.CurrentDiamond;
        // The list names the locked piece's cell as well, so its survival below comes from the
        // lock and not from being left out of the request.
        var cells = m_w.Bag.GetAllNotEmptyBagData().Select(c => c.ContainerId).ToList();
        m_h.Hub.Raise(null, RequestSplitResEventArgs.Create(null, ResContainerType.MainBagSlot, cells, false));
        // The reward form credits the diamonds as it opens, once its layout has loaded.
        m_h.Frame(3);
        Assert.Equal(diamonds + 225 + 379, MyGameEntry.MyGameData.CurrentDiamond);
        Assert.Equal([locked.Id], m_w.Bag.GetAllNotEmptyBagData().Select(c => c.ResId!.Value));
        Assert.Equal([locked.Id], m_w.StoredIds());
    }

    [Fact]
    public void Bag_sort_packs_by_level_then_quality_then_part()
    {
        // Added out of order, with three pieces sharing level 20: two Fine ones that differ only
        // in part, and a General one that only quality can place after them.
        var low = Add(level: 10);
        var high = Add(EquipmentPartType.Shoes, level: 30);
        var fineShoes = Add(EquipmentPartType.Shoes, EquipmentQualityType.Fine, 20);
        var fineSword = Add(EquipmentPartType.MainWeapon, EquipmentQualityType.Fine, 20);
        var plain = Add(EquipmentPartType.MainWeapon, EquipmentQualityType.General, 20);
        // Moves the first piece to cell 17, leaving a hole at 0 and a gap before 17, so the sort
        // has to close up cells as well as order them.
        m_h.Hub.Raise(null, RequestMoveResEventArgs.Create(null, m_w.Slot(ResContainerType.MainBagSlot, 0, low.Id), m_w.Slot(ResContainerType.MainBagSlot, 17, null)));
        var sorted = m_h.Capture<SortBagSuccessEventArgs>();
        m_h.Hub.Raise(null, RequestSortBagEventArgs.Create(null));
        Assert.Single(sorted);
        Assert.Equal([high.Id, fineSword.Id, fineShoes.Id, plain.Id, low.Id], m_w.Bag.GetAllNotEmptyBagData().Select(c => c.ResId!.Value));
        Assert.Equal([0, 1, 2, 3, 4], m_w.Bag.GetAllNotEmptyBagData().Select(c => c.ContainerId));
    }

    [Fact]
    public void Store_house_opens_blocks_and_sorts_one_page()
    {
        var g = Tables.GetBagAnStoreHouseDataRow();
        var pageSize = g.StoreHouseRow * g.StoreHouseColumn;
        Assert.Equal(g.StoreHouseBaseCount, m_w.Store.DeblockedCapacity);
        // Pages outside 0 to StoreHousePage - 1 count as locked, on both sides of the range.
        Assert.True(m_w.Store.IsLockPage(-1));
        Assert.True(m_w.Store.IsLockPage(g.StoreHousePage));
        Assert.True(m_w.Store.IsLockPage(1));
        m_h.Hub.Raise(null, RequestDeblockStoreHouseEventArgs.Create(null));
        Assert.Equal(g.StoreHouseBaseCount + g.StoreHouseDeblockCount, m_w.Store.DeblockedCapacity);
        Assert.False(m_w.Store.IsLockPage(1));
        // A cell id counts whole pages first, then whole rows, then the column: page 1, row 2,
        // column 3.
        Assert.Equal(pageSize + 2 * g.StoreHouseColumn + 3, StoreHouseComponent.CellId(1, 2, 3));

        var a = Add(level: 10);
        var b = Add(level: 20);
        var c = Add(level: 30);
        // Piece a goes on page 0, while b and c go on page 1 with gaps and the lower level first.
        // Sorting page 1 alone must therefore reorder b and c and leave a where it is.
        m_w.Move(m_w.Slot(ResContainerType.StoreHouseBagSlot, 0, a.Id), m_w.Slot(ResContainerType.StoreHouseSlot, 0, null));
        m_w.Move(m_w.Slot(ResContainerType.StoreHouseBagSlot, 1, b.Id), m_w.Slot(ResContainerType.StoreHouseSlot, pageSize + 3, null));
        m_w.Move(m_w.Slot(ResContainerType.StoreHouseBagSlot, 2, c.Id), m_w.Slot(ResContainerType.StoreHouseSlot, pageSize + 1, null));
        // A locked cell takes nothing.
        var d = Add();
        m_w.Move(m_w.Slot(ResContainerType.StoreHouseBagSlot, 0, d.Id), m_w.Slot(ResContainerType.StoreHouseSlot, 2 * pageSize + 5, null));
        // The three moves emptied the bag, so d was added to cell 0, and the refused move has to
        // leave it there.
        Assert.Equal(d.Id, m_w.Bag[0]!.ResId);

        m_h.Hub.Raise(null, RequestSortStoreHouseEventArgs.Create(null, 1));
        Assert.Equal(a.Id, m_w.Store[0]!.ResId);
        Assert.Equal(c.Id, m_w.Store[pageSize]!.ResId);
        Assert.Equal(b.Id, m_w.Store[pageSize + 1]!.ResId);
        Assert.True(m_w.Store.UsedSortOnce);
        // A null page sorts the whole store house, so the level 30 and 20 pieces now come ahead of
        // a from page 0.
        m_h.Hub.Raise(null, RequestSortStoreHouseEventArgs.Create(null, null));
        Assert.Equal([c.Id, b.Id, a.Id], m_w.Store.GetAllNotEmptyStoreHouseData().Select(x => x.ResId!.Value));
    }

    [Fact]
    public void Equip_respects_the_hero_level_and_a_take_down_never_overwrites_a_bag_piece()
    {
        var sword = Add(level: 20);
        // Below the sword's level of 20, so the move is refused and the sword stays in cell 0.
        m_hero.Level = 10;
        m_w.Move(m_w.Slot(ResContainerType.MainBagSlot, 0, sword.Id), m_w.Slot(ResContainerType.HeroEquipmentSlot, 0, null));
        Assert.Equal(sword.Id, m_w.Bag[0]!.ResId);
        m_hero.Level = 99;
        var second = Add(level: 20);
        m_w.Move(m_w.Slot(ResContainerType.MainBagSlot, 0, sword.Id), m_w.Slot(ResContainerType.HeroEquipmentSlot, 0, null));
        Assert.Equal(sword.Id, m_hero.Worn[EquipmentPartType.MainWeapon]);
        Assert.True(GridCells.IsEmpty(m_w.Bag[0]!.Res, m_w.Bag[0]!.ResId));
        // Equipping the second sword brings the first one back into the cell the second left.
        m_w.Move(m_w.Slot(ResContainerType.MainBagSlot, 1, second.Id), m_w.Slot(ResContainerType.HeroEquipmentSlot, 0, sword.Id));
        Assert.Equal(second.Id, m_hero.Worn[EquipmentPartType.MainWeapon]);
        Assert.Equal(sword.Id, m_w.Bag[1]!.ResId);
        // The target cell holds the first sword, so the take-down is refused and both pieces stay
        // put. The next move names the empty cell 0 and succeeds.
        m_w.Move(m_w.Slot(ResContainerType.HeroEquipmentSlot, 0, second.Id), m_w.Slot(ResContainerType.MainBagSlot, 1, sword.Id));
        Assert.Equal(second.Id, m_hero.Worn[EquipmentPartType.MainWeapon]);
        Assert.Equal(sword.Id, m_w.Bag[1]!.ResId);
        m_w.Move(m_w.Slot(ResContainerType.HeroEquipmentSlot, 0, second.Id), m_w.Slot(ResContainerType.MainBagSlot, 0, null));
        Assert.Null(m_hero.Worn[EquipmentPartType.MainWeapon]);
        Assert.Equal(second.Id, m_w.Bag[0]!.ResId);
    }

    [Fact]
    public void Taking_in_a_valuable_piece_locks_it_and_the_move_asks_for_a_save()
    {
        var param = Tables.GetParamConfig();
        // Both limits are inclusive: the Fine ring at level 20 meets them exactly and gets locked,
        // while the Fine ring at level 10 misses on level alone.
        param.AutoLockMiniLevel = 20;
        param.AutoLockMiniQuality = EquipmentQualityType.Fine;
        var below = Add(EquipmentPartType.Ring, EquipmentQualityType.Fine, 10);
        var at = Add(EquipmentPartType.Ring, EquipmentQualityType.Fine, 20);
        // Capturing starts after the rings are added, so the count of 2 covers the two moves only.
        var saves = m_h.Capture<RequestSaveGameDataEventArgs>();
        m_w.Move(m_w.Slot(ResContainerType.StoreHouseBagSlot, 0, below.Id), m_w.Slot(ResContainerType.StoreHouseSlot, 0, null));
        m_w.Move(m_w.Slot(ResContainerType.StoreHouseBagSlot, 1, at.Id), m_w.Slot(ResContainerType.StoreHouseSlot, 1, null));
        Assert.False(below.IsLock);
        Assert.True(at.IsLock);
        Assert.Equal(2, saves.Count);
        Assert.All(saves, s => Assert.False(s.Save));
    }

    [Fact]
    public void Gems_exchange_by_weight_and_consume_all_or_nothing()
    {
        var gems = MyGameEntry.MyGem!;
        gems.GemSet.Find(r => r.Gem == GemType.ReforgeGem)!.SplitRewardProbabilityWeight = 10f;
        gems.GemSet.Find(r => r.Gem == GemType.ForgeGem)!.SplitRewardProbabilityWeight = 5f;
        Tables.GetParamConfig().GemChangeRate = 0.8f;
        m_h.Hub.Raise(null, RequestAddGemEventArgs.Create(null, GemType.ReforgeGem, 8));
        // This call only works out the exchange and takes no gems; the request further down can
        // still spend 7 of the 8. The result fits 7 × 0.8 × 5 / 10 = 2.8, cut to 2.
        Assert.True(gems.ChangeGem(GemType.ReforgeGem, 7, GemType.ForgeGem, out var n));
        Assert.Equal(2, n);
        // One gem would yield 0.4, which cuts to nothing, so it is refused. The next call is
        // refused because 9 is more than the 8 held.
        Assert.False(gems.ChangeGem(GemType.ReforgeGem, 1, GemType.ForgeGem, out _));
        Assert.False(gems.ChangeGem(GemType.ReforgeGem, 9, GemType.ForgeGem, out _));
        m_h.Hub.Raise(null, RequestChangeGemEventArgs.Create(null, GemType.ReforgeGem, 7, GemType.ForgeGem));
        Assert.Equal(1, gems[GemType.ReforgeGem]);
        Assert.Equal(2, gems[GemType.ForgeGem]);
        // There is enough of the first gem but only 2 of the second, so the call fails and must
        // not take the first one either.
        Assert.False(gems.ConsumeGem(new() { [GemType.ReforgeGem] = 1, [GemType.ForgeGem] = 3 }));
        Assert.Equal(1, gems[GemType.ReforgeGem]);
        // Starts as null because Assert.True fails on null as well as on false, which also proves
        // that the callback ran before Raise returned.
        bool? answer = null;
        m_h.Hub.Raise(null, RequestConsumeGemEventArgs.Create(null, GemType.ForgeGem, 2, ok => answer = ok));
        Assert.True(answer);
        Assert.Equal(0, gems[GemType.ForgeGem]);
    }

    [Fact]
    public void A_purchase_of_bullets_survives_a_file_save_and_restart()
    {
        var bag = MyGameEntry.MyCartridgeBag!;
        var row = bag.AllForceBulletDataRow[0];
        var tier = row.SellData[0];
        // A tier pairs an amount at index 0 with its price at index 1; exactly the price is
        // credited so that the purchase can go through.
        m_h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, row.ConsumeType, tier[1]));
        m_h.Hub.Raise(null, RequestGainForceBulletEventArgs.Create(null, row.Bullet, tier[0]));
        Assert.Equal(tier[0], bag[row.Bullet]);
        m_h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        // Lets the game run some frames on the save request before Reopen ends it.
        m_h.Frame(3);
        Reopen();
        Assert.Equal(tier[0], MyGameEntry.MyCartridgeBag![row.Bullet]);
    }

    [Fact]
    public void An_unclaimed_first_kill_reward_waits_a_piece_nothing_holds_is_bagged_and_a_piece_of_a_lost_row_is_dropped()
    {
        // Adding through Equip stores a piece without giving it a place. The map reward set below
        // then names kept, while nothing names orphan.
        var kept = m_w.Equip.AddEquipment(Row(EquipmentPartType.Hat, EquipmentQualityType.General), 10, false)!;
        var orphan = m_w.Equip.AddEquipment(Row(EquipmentPartType.Hat, EquipmentQualityType.General), 10, false)!;
        var lost = Add();
        // No table row has this id, so the piece cannot be matched on the next load. The piece
        // good sits in the same bag unchanged, to show that only the broken one is dropped.
        lost.DataRowId = -5;
        var good = Add();
        MyGameEntry.MyMap!.MyMap!.MapDict[WorldMapType.Snow].FirstKillRewardEquipmentId = kept.Id;
        m_h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        m_h.Frame(3);
        Reopen();
        var equip = MyGameEntry.MyEquip!;
        Assert.True(equip.HasEquipmentID(kept.Id));
        Assert.False(MyGameEntry.MyBag!.HasResId(kept.Id));
        Assert.True(equip.HasEquipmentID(orphan.Id));
        Assert.True(MyGameEntry.MyBag.HasResId(orphan.Id));
        Assert.False(equip.HasEquipmentID(lost.Id));
        Assert.True(equip.HasEquipmentID(good.Id));
        Assert.False(MyGameEntry.MyBag!.HasResId(lost.Id));
        Assert.True(MyGameEntry.MyBag.HasResId(good.Id));
    }

    /// <summary>Ends this run and starts the game again on the same folder.</summary>
    void Reopen()
    {
        // The old game must end before the next one starts on the same folder. ItemWorld is
        // rebuilt because it wraps one harness; pieces fetched earlier belong to the old run, so
        // compare only their ids afterwards.
        m_h.Dispose();
        m_h = new SaveHarness(m_folder, beforeInit: m_hero.Install);
        m_w = new ItemWorld(m_h);
    }
}
