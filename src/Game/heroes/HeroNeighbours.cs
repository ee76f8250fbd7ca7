using Engine;

namespace GameCore;

/// <summary>
/// What the hero rules ask of the map, equipment, bag, gem and cartridge owners and of the pop-up forms, in one
/// place so that a test can play any of them.
/// </summary>
public static class HeroNeighbours
{
    /// <summary>The highest finished world map; fields and heroes whose map is 1 are open from the start.</summary>
    /// <summary>Whether a hero fights in a run now: its lane took the hero's attributes when the run began.</summary>
    public static Func<int, bool> IsInRun { get; set; } = static hero =>
        MyGameEntry.MyBattle?.AllBattleMapItem.Values.Any(l => l.Battle is { Status: not (BattleStatusType.Idle or BattleStatusType.Null) } run
            && run.HeroDict.Values.Any(h => h.HeroId == hero)) ?? false;

    public static Func<int> FinishedMaxMap { get; set; } = static () => (int)MapComponent.FinishedMaxMap();

    /// <summary>A stored piece of equipment by its id, or null.</summary>
    public static Func<int, EquipmentData?> FindEquipment { get; set; } = static id => MyGameEntry.MyEquip?[id];

    /// <summary>Whether the player owns a piece of every row of a suit.</summary>
    public static Func<int, bool> OwnsWholeSuit { get; set; } = static suit => MyGameEntry.MyEquip?.CollectFinishedSuitEquipment(suit) ?? false;

    /// <summary>Free cells of the bag.</summary>
    public static Func<int> BagFreeCellCount { get; set; } = static () => MyGameEntry.MyBag?.GetEmptyGridCount() ?? 0;

    /// <summary>Creates a piece of an equipment row at a level in the bag and answers its id; none when full.</summary>
    public static Func<int, int, int?> AddEquipmentToBag { get; set; } = static (row, level) => MyGameEntry.MyRes?.AddEquipmentToBag(row, level, false)?.Id;

    /// <summary>The kind of one gem of a split reward (a weighted draw).</summary>
    public static Func<GemType> SplitRewardGem { get; set; } = static () => MyGameEntry.MyGem?.GetSplitRewardGem() ?? GemType.ReforgeGem;

    /// <summary>The force bullet that carries an attack attribute.</summary>
    public static Func<ObjectAttributeType, ForceBulletType> ForceBulletByAttack { get; set; } =
        static attack => MyGameEntry.MyCartridgeBag?.GetForceBulletByAttackAttribute(attack) ?? ForceBulletType.Null;

    /// <summary>Spends a hero's per-shot amount of a bullet from the stock; false when there is too little.</summary>
    public static Func<int, ForceBulletType, bool> UseForceBullet { get; set; } =
        static (hero, bullet) => MyGameEntry.MyCartridgeBag?.RequestUseForceBullet(hero, bullet) ?? false;

    /// <summary>The damage factor of a bullet for a hero's attack.</summary>
    public static Func<int, ObjectAttributeType, ForceBulletType, float> ForceBulletAttackPower { get; set; } =
        static (hero, attack, bullet) => MyGameEntry.MyCartridgeBag?.GetAttackPowerValue(hero, attack, bullet) ?? 1f;

    /// <summary>The version for which the update refill was last given.</summary>
    public static Func<string> CachedVersion { get; set; } =
        static () => SaveRecords.Read<ClaimedGiftsData>("MyClaimedGift")?.CachedVersion ?? "";

    /// <summary>Opens the advance form: hero, old grade, new grade.</summary>
    public static Action<int, int, int> ShowAdvance { get; set; } = static (hero, from, to) =>
    {
        if (MyGameEntry.UI is { } ui && ui.HasUIGroup("PopUp"))
            ui.OpenUIForm(UIFormId.HeroAdvanceUIForm, new HeroAdvanceUIFormData { HeroId = hero, OldGrade = from, NewGrade = to });
        else if (HeroForms.Root is { } root) HeroAdvanceScreen.Create(root, (hero, from, to));
    };

    /// <summary>Opens the experience pop-up with the amount per hero.</summary>
    public static Action<long> ShowExp { get; set; } = static exp => ShopNeighbours.ShowExp(exp);

    /// <summary>Opens the reward pop-up for one reward: kind, and amount or piece id; gold and diamonds it credits itself.</summary>
    public static Action<RewardType, long> ShowReward { get; set; } = static (kind, value) => ShopNeighbours.ShowReward(kind, value, null, true);

    /// <summary>Opens the counter pop-up with the gems gained by kind.</summary>
    public static Action<Dictionary<GemType, int>> ShowGems { get; set; } = static gems => ShopNeighbours.ShowRewardCounter(gems, 0, false);
}
