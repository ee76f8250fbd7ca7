/*
 * Keeps the furnace's saved state and answers what is in a slot, which operations are unlocked and
 * how strong a strengthen level is. OnStart ties the work to game events: the strengthen rows are
 * loaded, InitAllData then reads or creates MyForge, and on entering the game ResumeToBag moves
 * leftover items out. Until InitAllData has run, MyForge is null and lookups give null, false or
 * an empty list. The operation handlers find their items through the indexer.
 */
namespace GameCore;

/// <summary>
/// The furnace slots of the six operations and the seen flag of each panel, with the strengthen table and
/// the unlock tests the slots and panels need.
/// </summary>
public sealed partial class FurnaceComponent
{
    /// <summary>
    /// Key of the stored record; under another key InitAllData would find nothing and start with
    /// empty slots.
    /// </summary>
    public const string ForgeKey = "MyForge";

    /// <summary>
    /// Operations that get slots in a new record. A type missing both here and in the top-up in
    /// InitAllData has no list, and the indexer gives null for it.
    /// </summary>
    static readonly FurnaceType[] CreationOrder =
        [FurnaceType.Merge, FurnaceType.Forge, FurnaceType.ReForge, FurnaceType.Strengthen, FurnaceType.Inherit, FurnaceType.Inlay];

    public AllForgeData? MyForge { get; set; }
    public List<DREquipStrengthen> StrengthenSet { get; set; } = new();
    /// <summary>
    /// Highest level in StrengthenSet, found by InitAllData. While it is 0 the strengthen request
    /// is turned away, as an item at level 0 already counts as being at the top.
    /// </summary>
    public int MaxStrengthenLevel { get; set; }
    /// <summary>
    /// Makes Roll succeed whatever it draws, but only while BattleHooks.IsGM() is true.
    /// </summary>
    public bool ForceStrengthenSuccess { get; set; }

    protected override void OnStart()
    {
        ItemOwner.On<ReadyInitGameDataEventArgs>(ReadyInitGameDataEventArgs.EventId, _ => LoadStrengthenSet());
        ItemOwner.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => InitAllData());
        // Items left in a slot when the game last stopped come back to the bag as the game is entered.
        ItemOwner.On<IsEnterGameEventArgs>(IsEnterGameEventArgs.EventId, _ => ResumeToBag());
        ItemOwner.OnSaveAndCallBack(SaveData);
        SubscribeOperations();
    }

    void LoadStrengthenSet() => StrengthenSet = [.. ItemOwner.Tables.GetAllDataTable<DREquipStrengthen>() ?? []];

    public void InitAllData()
    {
        // The rows are needed for the maximum below, so they are loaded here if the earlier event
        // left the list empty.
        if (StrengthenSet.Count == 0) LoadStrengthenSet();
        MyForge = SaveRecords.Read<AllForgeData>(ForgeKey);
        if (MyForge is null)
        {
            MyForge = new AllForgeData();
            foreach (var f in CreationOrder) MyForge.ForgeDict[f] = NewSlots(f);
            MyForge.CheckView = DefaultFlags();
            SaveData();
        }
        MyForge.ForgeDict ??= new();
        // A stored record can lack these two types; they get empty slots while the slots it has
        // stay untouched.
        foreach (var f in new[] { FurnaceType.Inherit, FurnaceType.Inlay })
            if (!MyForge.ForgeDict.ContainsKey(f))
            {
                MyForge.ForgeDict[f] = NewSlots(f);
                SaveData();
            }
        // A full set has six flags, so five or fewer means an incomplete one. The whole set is
        // replaced, which also drops flags already set to true.
        if (MyForge.CheckView is null || MyForge.CheckView.Count <= 5) MyForge.CheckView = DefaultFlags();
        foreach (var row in StrengthenSet) MaxStrengthenLevel = Math.Max(MaxStrengthenLevel, row.StrengthenLevel);
    }

    /// <summary>
    /// Merge gets containers 0 and 1, the others only 0. The ids match the list positions the
    /// indexer uses, and the merge handler insists on exactly two slots.
    /// </summary>
    static List<ForgeData> NewSlots(FurnaceType f) =>
        [.. Enumerable.Range(0, f == FurnaceType.Merge ? 2 : 1).Select(static i => new ForgeData { ContainerId = i })];

    /// <summary>
    /// Merge starts as seen; the rest wait for OverViewFurnace. The number of entries is tied to
    /// the count test in InitAllData.
    /// </summary>
    static Dictionary<FurnaceType, bool> DefaultFlags() => new()
    {
        [FurnaceType.Merge] = true,
        [FurnaceType.ReForge] = false,
        [FurnaceType.Forge] = false,
        [FurnaceType.Strengthen] = false,
        [FurnaceType.Inherit] = false,
        [FurnaceType.Inlay] = false,
    };

    public void SaveData()
    {
        // Before loading there is nothing to write, and skipping leaves the stored record as it
        // is.
        if (MyForge is not null) ItemOwner.Store.SetObject(ForgeKey, MyForge);
    }

    /// <summary>
    /// Null for a type without slots or a position outside its list: Merge with 1 is the second
    /// input, Forge with 1 is null.
    /// </summary>
    public ForgeData? this[FurnaceType forge, int containerId] =>
        MyForge?.ForgeDict.GetValueOrDefault(forge) is { } list && containerId >= 0 && containerId < list.Count ? list[containerId] : null;

    public bool HasResId(int resId) => GetAllForgeData().Any(s => s.ResId == resId);

    /// <summary>
    /// The list is new but its slots are the live ones, so ResumeToBag changes the record through
    /// it.
    /// </summary>
    public List<ForgeData> GetAllForgeData() => [.. MyForge?.ForgeDict.Values.SelectMany(static l => l) ?? []];

    /// <summary>
    /// Puts every item left in a slot into the first free bag cell; items that find none stay. A slot naming an
    /// item the store lacks, or one the bag, the store house, a hero or another slot already holds, is emptied so that no id lives twice.
    /// Always false.
    /// </summary>
    public bool ResumeToBag()
    {
        if (MyGameEntry.MyBag is not { } bag) return false;
        var seen = new HashSet<int>();
        foreach (var slot in GetAllForgeData())
        {
            if (!GridCells.IsOccupied(slot.Res, slot.ResId)) continue;
            var id = slot.ResId!.Value;
            // Only equipment can be gone. Without an equipment store the comparison is false, so
            // nothing is judged missing.
            var dead = slot.Res == ResType.Equipment && MyGameEntry.MyEquip?.HasEquipmentID(id) == false;
            // The seen test comes last and matters when the bag is full: the first slot with id 7
            // keeps it, and only this set catches a second slot with 7.
            if (dead || bag.HasResId(id) || MyGameEntry.MyStoreHouse?.HasResId(id) == true || ItemNeighbours.IsEquipped(id) || !seen.Add(id))
            {
                ItemOwner.LogError($"Furnace slot held item {id}, which is {(dead ? "gone" : "already held elsewhere")}; the slot is emptied.");
                slot.Res = null;
                slot.ResId = null;
                continue;
            }
            // The slot is cleared only after the bag has taken the item, so a full bag loses
            // nothing.
            if (bag.AddRes(slot.Res!.Value, id) is null) continue;
            slot.Res = null;
            slot.ResId = null;
        }
        return false;
    }

    static int MaxHeroLevel => ItemNeighbours.MaxHeroLevel();

    public bool IsDeblock => MaxHeroLevel >= ItemOwner.Tables.GetGameConfigDataRow().FurnaceDeblockLevel;
    public bool DeblockInherit => MaxHeroLevel >= ItemOwner.Tables.GetGameConfigDataRow().InheritDeblockLevel;

    public bool Deblock(FurnaceType furnace)
    {
        var c = ItemOwner.Tables.GetGameConfigDataRow();
        // A type not listed here gives null, which the return below treats as locked.
        int? level = furnace switch
        {
            FurnaceType.Merge => c.MergeDeblockLevel,
            FurnaceType.ReForge => c.ReforgeDeblockLevel,
            FurnaceType.Forge => c.ForgeDeblockLevel,
            FurnaceType.Strengthen => c.StrengthenDeblockLevel,
            FurnaceType.Inherit => c.InheritDeblockLevel,
            FurnaceType.Inlay => ItemOwner.Tables.GetParamConfig().DeblockInlayLevel,
            _ => null,
        };
        return level is { } l && MaxHeroLevel >= l;
    }

    public void OverViewFurnace(FurnaceType furnace)
    {
        if (MyForge is null) return;
        // TryAdd leaves an existing flag alone, so a seen panel stays seen. Opening a locked panel
        // records false, and it still counts as new once it unlocks.
        MyForge.CheckView.TryAdd(furnace, false);
        if (Deblock(furnace)) MyForge.CheckView[furnace] = true;
    }

    public bool HasOverViewFurnace(FurnaceType furnace) => MyForge?.CheckView.GetValueOrDefault(furnace) ?? false;

    public bool HasNotViewFurnace()
    {
        foreach (var f in s_furnaces)
            if (f != FurnaceType.Null && Deblock(f) && !HasOverViewFurnace(f)) return true;
        return false;
    }

    /// <summary>
    /// Kept in a field so that HasNotViewFurnace does not build the array on each call.
    /// </summary>
    static readonly FurnaceType[] s_furnaces = Enum.GetValues<FurnaceType>();

    /// <summary>
    /// Null when the table has no row for the level; StrengthenUp and Degrade then use a rate of 1.
    /// </summary>
    public DREquipStrengthen? GetStrengthenDataRow(int strengthenLevel) => StrengthenSet.Find(r => r.StrengthenLevel == strengthenLevel);

    public float GetStrengthenPower(int strengthenLevel)
    {
        // Product of the rates up to the level, in any row order. With 1.1 for level 1 and 1.2 for
        // level 2, level 2 gives 1.32.
        var p = 1f;
        foreach (var row in StrengthenSet) if (row.StrengthenLevel <= strengthenLevel) p *= row.AttributeRate;
        return p;
    }

    public float GetStrengthenAttributeUpRate(int targetLevel) => GetStrengthenPower(targetLevel);

    /// <summary>The strengthen multiplier up to a level, 1 while the furnace is not there.</summary>
    public static float StrengthenPower(int strengthenLevel) => MyGameEntry.MyFurnace?.GetStrengthenPower(strengthenLevel) ?? 1f;
}
