/*
 * Exercises the furnace rules by raising request events on a test hub, then reading balances,
 * gems, slots and items back. xunit builds a new instance for each test, so the constructor seeds
 * the random source, replaces the static hooks and opens a world on a temporary folder, and
 * Dispose undoes this. A test usually adds items with Add, moves them into slots with Put, sets
 * the balance and raises a request. Balances are often the exact price or one below it, so a wrong
 * price shows as a refusal or a remainder. Opening again on the same folder stands for a restart.
 */
using Engine;
using Game.Tests.Grid;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Furnace;

/// <summary>The furnace operations on a real game, priced against the shipped tables by hand.</summary>
public sealed class FurnaceRulesTests : IDisposable
{
    readonly FakeHero m_hero = new();
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-furnace").FullName;
    readonly List<string> m_tips = new();
    readonly List<UserTipUIFormData> m_questions = new();
    /// <summary>
    /// The three old hooks are read by field initialisers, which run before the constructor body
    /// replaces them. The hooks are static, so a value left behind would reach other tests.
    /// </summary>
    readonly Action<string> m_oldTip = GameTips.ShowTip;
    readonly Action<UserTipUIFormData> m_oldConfirm = FurnaceComponent.Confirm;
    readonly Func<IssuerType> m_oldIssuer = ServiceEdition.Issuer;
    /// <summary>
    /// Both are replaced by each call of Open. The properties below read them afresh, so after a
    /// restart the helpers reach the new world and not the disposed one.
    /// </summary>
    SaveHarness m_h = null!;
    ItemWorld m_w = null!;

    public FurnaceRulesTests()
    {
        // The fixed seed comes before the world is built, so the draws of a test repeat from run
        // to run.
        GameRandom.Seed(11);
        // Dropping the "<NoKey>" mark lets a test compare a tip with its bare key, such as
        // "CurrencyNotEnough".
        GameTips.ShowTip = t => m_tips.Add(t.Replace("<NoKey>", ""));
        FurnaceComponent.Confirm = m_questions.Add;
        Open();
    }

    // The hero rules set their own entries as the game starts, so the stand-in goes in afterwards.
    void Open()
    {
        // The folder outlives the harness, so a second call finds what the first world saved. The
        // item world is built on the harness and must follow it.
        m_h = new SaveHarness(m_folder);
        m_w = new ItemWorld(m_h);
        m_hero.Install();
    }

    /// <summary>
    /// The harness is disposed before its folder is deleted, since it works on the files in there.
    /// </summary>
    public void Dispose()
    {
        GameTips.ShowTip = m_oldTip;
        FurnaceComponent.Confirm = m_oldConfirm;
        ServiceEdition.Issuer = m_oldIssuer;
        m_h.Dispose();
        Directory.Delete(m_folder, true);
    }

    static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;
    FurnaceComponent Furnace => m_w.Furnace;
    long Diamonds => m_h.Data.CurrentDiamond;

    /// <summary>
    /// Only the difference is sent, as an add or a consume request: going from 78 to 79 adds 1.
    /// Equal values raise nothing, and the assertion catches a request that was not carried out in
    /// full.
    /// </summary>
    void SetDiamonds(long value)
    {
        var now = Diamonds;
        if (value > now) m_h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Diamond, value - now));
        else if (value < now) m_h.Hub.Raise(null, RequestConsumeCurrencyEventArgs.Create(null, CurrencyType.Diamond, now - value, null));
        Assert.Equal(value, Diamonds);
    }

    /// <summary>
    /// Gem counts are written straight into the store, with no request and no check, so this
    /// replaces the count whatever it was.
    /// </summary>
    static void SetGems(GemType gem, int count) => MyGameEntry.MyGem![gem] = count;

    /// <summary>
    /// Takes the first table row of the part and quality whose minimum level is not above the
    /// wanted one. The item gets the level asked for, not the row's minimum, and First throws if no
    /// row fits.
    /// </summary>
    EquipmentData Add(EquipmentQualityType quality, int level, EquipmentPartType part = EquipmentPartType.MainWeapon)
    {
        var row = Tables.AllEquipmentDict.Values.First(r => r.Part == part && r.Quality == quality && r.MiniLevel <= level).DREquipId;
        return m_w.Res.AddEquipmentToBag(row, level, false)!;
    }

    /// <summary>Moves an item from its bag cell into a furnace slot the way the furnace bag does.</summary>
    void Put(EquipmentData e, ResContainerType slot, int index = 0)
    {
        // The cell is found by item id, so the item must still be in the bag; First throws
        // otherwise. The closing assertion makes sure that the item was moved and not copied.
        var cell = m_w.Bag.GetAllBagData().First(c => c.ResId == e.Id).ContainerId;
        m_w.Move(m_w.Slot(ResContainerType.FurnaceBagSlot, cell, e.Id), m_w.Slot(slot, index, null));
        Assert.False(m_w.Bag.HasResId(e.Id));
    }

    [Fact]
    public void Prices_match_the_figures_worked_out_from_the_tables()
    {
        // Grade 10 reforge, Superior, two locks: 5.2877 x 2 x 1 x 1.5^2 = 23.79 diamonds; stones 1.5 x 2 = 3.
        Assert.True(Furnace.GetReforgeCost(10, EquipmentQualityType.Superior, 2, out var d, out var s));
        Assert.Equal((23L, 3), (d, s));
        // No locks: the lock factor is 1, so 10.5754 -> 10.
        Furnace.GetReforgeCost(10, EquipmentQualityType.Superior, 0, out d, out _);
        Assert.Equal(10L, d);
        // Forge to star 3, Epic: stones per star trunc(1.5 x 2.5 = 3.75) = 3, times 3 = 9 (not trunc 11.25);
        // diamonds 10.5754 x 2.5 x (1 x 3) = 79.3.
        Assert.True(Furnace.GetForgeCost(10, EquipmentQualityType.Epic, 3, out d, out s));
        Assert.Equal((79L, 9), (d, s));
        // Strengthen to level 2, Superior: stones of gem 3: trunc(1.667 x 2 x 2 = 6.67) = 6; diamonds 7.0503 x 2 x 1.25^2 = 22.03.
        Assert.True(Furnace.GetStrengthenCost(10, EquipmentQualityType.Superior, 2, out d, out var stones));
        Assert.Equal(22L, d);
        Assert.Equal(new Dictionary<GemType, int> { [GemType.StrengthGemPrimary] = 6 }, stones);
        // Merge at grade 10: 7.0503 x 1 x 1.
        Assert.Equal(7L, Furnace.GetMergeCost(10, EquipmentQualityType.Nonsuch));
        // Inlay at grade 30, General: stones trunc(2.5 x 1) = 2, diamonds 1 x 12.4213 = 12.
        var item = Add(EquipmentQualityType.General, 30);
        // The inlay and inherit prices are looked up by item id, and both items are still in the
        // bag here, so pricing does not need an item to be in a slot.
        Assert.True(Furnace.GetInlayCost(item.Id, out d, out s));
        Assert.Equal((12L, 2), (d, s));
        // Inherit at grade 40, General, strengthen 0: stones trunc(2.6 x 1 x 0.5) = 1; diamonds half the salvage value.
        var old = Add(EquipmentQualityType.General, 40);
        Assert.True(Furnace.GetInheritCost(old.Id, out d, out s));
        // The expected diamonds repeat the product in single precision and cut it with the cast,
        // because half of the salvage value need not be whole.
        Assert.Equal(((long)(0.5f * m_w.Res.GetSplitResEarning(ResType.Equipment, old.Id)), 1), (d, s));
    }

    /// <summary>
    /// The price to star 3 is 79 diamonds and 9 stones, as worked out in the price test. With 78
    /// the request must leave star, diamonds and stones alike; with 79 it must leave exactly
    /// nothing.
    /// </summary>
    [Fact]
    public void Forge_charges_its_price_and_adds_a_star_and_a_short_balance_takes_nothing()
    {
        var item = Add(EquipmentQualityType.Epic, 10);
        item.Star = 2;
        item.MaxStar = 5;
        // A copy is needed because the forge changes the item's own dictionary, and the old values
        // are compared at the end.
        var before = item.MainAttribute.ToDictionary();
        Put(item, ResContainerType.FurnaceForgeSlot);
        SetGems(GemType.ForgeGem, 9);
        SetDiamonds(78);
        m_h.Hub.Raise(null, RequestForgeResEventArgs.Create(null));
        Assert.Equal((2, 78L, 9), (item.Star, Diamonds, MyGameEntry.MyGem![GemType.ForgeGem]));
        Assert.Single(m_tips);

        SetDiamonds(79);
        var stars = new List<int>();
        // The listener joins after the refused attempt, so the single 3 in the list comes from the
        // paid one.
        m_h.Hub.Subscribe(ForgeResSuccessEventArgs.EventId, (_, e) => stars.Add(((ForgeResSuccessEventArgs)e).Star));
        m_h.Hub.Raise(null, RequestForgeResEventArgs.Create(null));
        Assert.Equal((3, 0L, 0), (item.Star, Diamonds, MyGameEntry.MyGem[GemType.ForgeGem]));
        Assert.Equal([3], stars);
        // One star multiplies each main value by 1.08. The comparison is to three decimals, which
        // leaves room for single precision.
        foreach (var (k, v) in before) Assert.Equal(v * 1.08f, item.MainAttribute[k], 3);
    }

    /// <summary>
    /// Two locks at grade 10 cost 23 diamonds and 3 stones, and exactly that is provided. Were one
    /// lock counted, the price would be 10.5754 x 1.5, cut to 15, and 8 diamonds would remain.
    /// </summary>
    [Fact]
    public void Reforge_keeps_locked_values_and_counts_every_lock_it_is_sent()
    {
        var item = Add(EquipmentQualityType.Superior, 10);
        var main = item.MainAttribute.Keys.First();
        // A value written by hand serves as a marker: finding exactly 1 after the reforge shows
        // that the locked value was kept.
        item.MainAttribute[main] = 1f;
        Put(item, ResContainerType.FurnaceReForgeSlot);
        SetGems(GemType.ReforgeGem, 3);
        SetDiamonds(23);
        // The second lock names a type the item may lack; it is paid for all the same.
        m_h.Hub.Raise(null, RequestReforgeResEventArgs.Create(null, [main], [ObjectAttributeType.Null]));
        Assert.Equal((0L, 0), (Diamonds, MyGameEntry.MyGem![GemType.ReforgeGem]));
        Assert.Equal(1f, item.MainAttribute[main]);
    }

    [Fact]
    public void Merge_consumes_both_inputs_and_a_full_bag_refuses_without_charging()
    {
        var a = Add(EquipmentQualityType.General, 10);
        var b = Add(EquipmentQualityType.General, 10);
        Put(a, ResContainerType.FurnaceMergeSlot, 0);
        Put(b, ResContainerType.FurnaceMergeSlot, 1);
        // The bag is filled only after both inputs have left it, because their freed cells would
        // otherwise give the merged item a place to go.
        var filler = new List<EquipmentData>();
        while (m_w.Bag.HasEmptyGrid()) filler.Add(Add(EquipmentQualityType.General, 10, EquipmentPartType.Hat));
        SetDiamonds(1000);
        m_h.Hub.Raise(null, RequestMergeResEventArgs.Create(null));
        Assert.Equal(1000L, Diamonds);
        Assert.Equal(["Bag Lack Of Space"], m_tips);
        // A refused merge leaves both inputs in their slots, which is what lets the same request
        // succeed below without putting them in again.
        Assert.True(Furnace.HasResId(a.Id) && Furnace.HasResId(b.Id));

        // The argument is evaluated first, so the filler's cell is already free when the event
        // goes out. One free cell is enough for the merged item.
        m_h.Hub.Raise(null, RequestRemoveResEventArgs(filler[0]));
        var done = m_h.Capture<FurnaceMergeResSuccessEventArgs>();
        m_h.Hub.Raise(null, RequestMergeResEventArgs.Create(null));
        Assert.Single(done);
        Assert.False(m_w.Equip.HasEquipmentID(a.Id) || m_w.Equip.HasEquipmentID(b.Id));
        Assert.All(Furnace.GetAllForgeData(), s => Assert.Null(s.ResId));
        // Every reachable draw from General at grade 10 costs 7.0503 x 1 x 1.
        Assert.Equal(993L, Diamonds);
    }

    /// <summary>
    /// Empties the cell and removes the record directly, then returns a request to check the
    /// equipment data. The work is done by the call itself, before anyone raises the result.
    /// </summary>
    Framework.EventMessage RequestRemoveResEventArgs(EquipmentData e)
    {
        var cell = m_w.Bag.GetAllBagData().First(c => c.ResId == e.Id);
        cell.Res = null;
        cell.ResId = null;
        m_w.Equip.RemoveEquipment(e.Id);
        return RequestCheckEquipmentDataEventArgs.Create(null);
    }

    /// <summary>
    /// The step price and the keep price come from the same balance, so their sum is what counts.
    /// One diamond below it must refuse the whole request, stones included, although the step alone
    /// could be paid.
    /// </summary>
    [Fact]
    public void Strengthen_with_the_keep_price_in_diamonds_needs_both_prices_before_it_takes_anything()
    {
        // A precondition on the shipped tables: with another keep currency the sums below would
        // not hold.
        Assert.Equal(CurrencyType.Diamond, Tables.GetParamConfig().KeepLevelCurrency);
        var item = Add(EquipmentQualityType.Superior, 10);
        item.StrengthenLevel = 4;
        Put(item, ResContainerType.StrengthenSlot);
        // The price is asked for the level to be reached, so an item at level 4 is priced for
        // level 5.
        Furnace.GetStrengthenCost(10, EquipmentQualityType.Superior, 5, out var price, out var stones);
        var keep = FurnaceComponent.GetKeepLevelCost(price);
        SetGems(GemType.StrengthGemPrimary, 100);
        SetDiamonds(price + keep - 1);
        m_h.Hub.Raise(null, RequestEquipmentStrengthenEventArgs.Create(null, true));
        Assert.Equal((4, price + keep - 1, 100), (item.StrengthenLevel, Diamonds, MyGameEntry.MyGem![GemType.StrengthGemPrimary]));
        Assert.Equal(["CurrencyNotEnough"], m_tips);
        // The result says whether the balance covers the step and the keep price together; the
        // price itself is given out even when the answer is false.
        Assert.False(Furnace.GetKeepLevelPrice(item, out var shown));
        Assert.Equal(keep, shown);

        SetDiamonds(price + keep);
        Assert.True(Furnace.GetKeepLevelPrice(item, out _));
        var outcomes = new List<string>();
        m_h.Hub.Subscribe(StrengthenEquipSuccessEventArgs.EventId, (_, _) => outcomes.Add("up"));
        m_h.Hub.Subscribe(StrengthenEquipFailEventArgs.EventId, (_, _) => outcomes.Add("fail"));
        m_h.Hub.Subscribe(StrengthenFailDegradeEventArgs.EventId, (_, _) => outcomes.Add("degrade"));
        m_h.Hub.Raise(null, RequestEquipmentStrengthenEventArgs.Create(null, true));
        Assert.Equal(0L, Diamonds);
        Assert.Equal(100 - stones[GemType.StrengthGemPrimary], MyGameEntry.MyGem[GemType.StrengthGemPrimary]);
        // Keep paid: a failed roll never falls.
        Assert.Contains(Assert.Single(outcomes), new[] { "up", "fail" });
        // The roll may go either way, so the expected level follows the event that was heard: 5
        // after a success, 4 after a failure.
        Assert.Equal(outcomes[0] == "up" ? 5 : 4, item.StrengthenLevel);
    }

    [Fact]
    public void Strengthen_at_the_top_level_does_nothing_and_success_then_degrade_restores_the_values()
    {
        var item = Add(EquipmentQualityType.Superior, 10);
        item.StrengthenLevel = Furnace.MaxStrengthenLevel;
        Put(item, ResContainerType.StrengthenSlot);
        // Diamonds and stones are plentiful, so that the top level alone can be the reason for the
        // refusal.
        SetDiamonds(1_000_000_000);
        SetGems(GemType.StrengthGemPrimary, 1000);
        m_h.Hub.Raise(null, RequestEquipmentStrengthenEventArgs.Create(null, false));
        Assert.Equal(1_000_000_000L, Diamonds);
        Assert.False(Furnace.GetKeepLevelPrice(item, out _));

        // Degrading editions other than the keep-level ones ask first; cancelling degrades.
        item.StrengthenLevel = 4;
        var before = item.MainAttribute.ToDictionary();
        ServiceEdition.Issuer = static () => IssuerType.Other;
        // A failure that would degrade comes by chance, so the request is repeated until a
        // question appears, at most 400 times. Level and values are reset each time because a
        // success in between raises both.
        for (var tries = 0; tries < 400 && m_questions.Count == 0; tries++)
        {
            item.StrengthenLevel = 4;
            foreach (var (k, v) in before) item.MainAttribute[k] = v;
            m_h.Hub.Raise(null, RequestEquipmentStrengthenEventArgs.Create(null, false));
        }
        var question = Assert.Single(m_questions);
        Assert.True(question.ShowAdIcon);
        Assert.Equal(4, item.StrengthenLevel);
        // The answer is given by calling the question's own callback. Until then the item stays at
        // level 4.
        question.DOnCancel!(question);
        Assert.Equal(3, item.StrengthenLevel);
        // Falling from 4 to 3 divides by the factor 1.06 of the lost step, so a value of 10.6 goes
        // back to 10.
        foreach (var (k, v) in before) Assert.Equal(v / 1.06f, item.MainAttribute[k], 3);

        // Confirming asks for the video; its reward turns the failure into the next level, and no reward changes nothing.
        var labels = new List<string?>();
        Action<string>? reward = null;
        // The handler keeps the reward callback instead of running it, so the state between
        // confirming and being rewarded can be checked.
        m_h.Hub.Subscribe(RequestWatchAdEventArgs.EventId, (_, e) =>
        {
            if (e is not RequestWatchAdEventArgs a) return;
            labels.Add(a.AdLabel);
            reward = a.RewardCallBack;
        });
        // The old question must go first, or the loop below would end before its first try.
        m_questions.Clear();
        for (var tries = 0; tries < 400 && m_questions.Count == 0; tries++)
        {
            item.StrengthenLevel = 4;
            m_h.Hub.Raise(null, RequestEquipmentStrengthenEventArgs.Create(null, false));
        }
        question = Assert.Single(m_questions);
        question.DOnConfirm!(question);
        Assert.Equal(["AvertStrengthenFailDegrade"], labels);
        Assert.Equal(4, item.StrengthenLevel);
        Assert.NotNull(reward);
        // Only this call raises the level: after the confirmation alone it was still 4.
        reward("AvertStrengthenFailDegrade");
        Assert.Equal(5, item.StrengthenLevel);
    }

    /// <summary>
    /// At grade 30 an inlay into a General item costs 12 diamonds and 2 stones. An empty socket is
    /// filled at once, while another stone over a set one needs an answer first.
    /// </summary>
    [Fact]
    public void Replacing_an_inlay_checks_the_payment_again_when_confirmed()
    {
        var item = Add(EquipmentQualityType.General, 30);
        Assert.NotNull(item.AttributeInlayDict);
        var slot = item.AttributeInlayDict!.Keys.First();
        Put(item, ResContainerType.InlaySlot);
        SetGems(GemType.StrengthStone, 2);
        SetGems(GemType.HealthStone, 2);
        SetDiamonds(12);
        m_h.Hub.Raise(null, RequestInlayGemEventArgs.Create(null, slot, GemType.StrengthStone));
        Assert.Empty(m_questions);
        Assert.Equal((0L, 0), (Diamonds, MyGameEntry.MyGem![GemType.StrengthStone]));
        var set = item.AttributeInlayDict[slot].Attribute;
        Assert.NotEqual(HeroAttributePointType.Null, set);

        // The same stone again is no change and costs nothing.
        SetDiamonds(12);
        SetGems(GemType.StrengthStone, 2);
        m_h.Hub.Raise(null, RequestInlayGemEventArgs.Create(null, slot, GemType.StrengthStone));
        Assert.Equal((12L, 2, 0), (Diamonds, MyGameEntry.MyGem[GemType.StrengthStone], m_questions.Count));

        m_h.Hub.Raise(null, RequestInlayGemEventArgs.Create(null, slot, GemType.HealthStone));
        var question = Assert.Single(m_questions);
        // The balance falls below the price of 12 while the question is open. Confirming must then
        // refuse with a tip and leave stones and socket as they were.
        SetDiamonds(5);
        question.DOnConfirm!(question);
        Assert.Equal((5L, 2, set), (Diamonds, MyGameEntry.MyGem[GemType.HealthStone], item.AttributeInlayDict[slot].Attribute));
        Assert.Equal(["CurrencyNotEnough"], m_tips);
    }

    [Fact]
    public void Inherit_lifts_ten_grades_below_the_heroes_grade_only()
    {
        m_hero.Level = 50;
        var item = Add(EquipmentQualityType.General, 40);
        item.StrengthenLevel = 2;
        item.Star = 1;
        Put(item, ResContainerType.InheritSlot);
        // The price is read from the game and provided exactly, so the zeros below show that this
        // price was charged.
        Furnace.GetInheritCost(item.Id, out var diamonds, out var stones);
        SetDiamonds(diamonds);
        SetGems(GemType.InheritGem, stones);
        m_h.Hub.Raise(null, RequestInheritEquipmentEventArgs.Create(null));
        Assert.Equal((50, 2, 1, 0L, 0), (item.Level, item.StrengthenLevel, item.Star, Diamonds, MyGameEntry.MyGem![GemType.InheritGem]));
        // At the heroes' own grade it is refused.
        SetDiamonds(1_000_000);
        SetGems(GemType.InheritGem, 1000);
        m_h.Hub.Raise(null, RequestInheritEquipmentEventArgs.Create(null));
        Assert.Equal((50, 1_000_000L), (item.Level, Diamonds));
    }

    /// <summary>
    /// Three kinds of slot content are saved: an item only in its slot, one that is also in the
    /// bag, and an id without a record.
    /// </summary>
    [Fact]
    public void Items_left_in_slots_are_back_in_the_bag_after_a_restart_and_dead_or_doubled_slots_are_emptied()
    {
        var kept = Add(EquipmentQualityType.General, 10);
        var twice = Add(EquipmentQualityType.General, 10);
        Put(kept, ResContainerType.FurnaceForgeSlot);
        var strengthen = Furnace[FurnaceType.Strengthen, 0]!;
        strengthen.Res = ResType.Equipment;
        strengthen.ResId = twice.Id; // also still in the bag, as a file written mid-pass holds it
        var inlay = Furnace[FurnaceType.Inlay, 0]!;
        inlay.Res = ResType.Equipment;
        inlay.ResId = 987654; // no such record
        m_h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        // The save is only requested by the event, so some frames run before the world is closed
        // and opened again.
        m_h.Frame(3);
        m_h.Dispose();
        Open();

        Assert.All(Furnace.GetAllForgeData(), s => Assert.Null(s.ResId));
        var places = m_w.Places(m_hero);
        // Each item must be in one place only: the first moved home, the second not doubled.
        Assert.Single(places[kept.Id]);
        Assert.Single(places[twice.Id]);
        Assert.False(places.ContainsKey(987654));
    }
}
