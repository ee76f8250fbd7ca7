/*
 * Fills the delegates through which hero rules, the reward form and bullet code reach the item and
 * hero owners. The bag and the cartridge bag call their methods from OnStart. Each lambda looks
 * its owner up in MyGameEntry at call time, so an owner that is absent yields the fallback instead
 * of an exception.
 */
namespace GameCore;

/// <summary>What the item owners answer for the hero rules, set as each owner starts.</summary>
static class ItemAnswers
{
    public static void ForEquipment()
    {
        HeroNeighbours.FindEquipment = static id => MyGameEntry.MyEquip?[id];
        HeroNeighbours.OwnsWholeSuit = static suit => MyGameEntry.MyEquip?.CollectFinishedSuitEquipment(suit) ?? false;
        // Null when either the equipment record or its table row is missing.
        RewardUIForm.DescribeEquipment = static id =>
            MyGameEntry.MyEquip?[id] is { } e && MyGameEntry.MyDataTable?.GetEquipmentDataRow(e.DataRowId) is { } row
                ? (row.Quality, ItemArt.EquipmentIcon(row), row.LabelName, e.Level) : null;
    }

    public static void ForBag() => HeroNeighbours.BagFreeCellCount = static () => MyGameEntry.MyBag?.GetEmptyGridCount() ?? 0;

    public static void ForCartridgeBag()
    {
        HeroNeighbours.ForceBulletByAttack = static attack => MyGameEntry.MyCartridgeBag?.GetForceBulletByAttackAttribute(attack) ?? ForceBulletType.Null;
        HeroNeighbours.UseForceBullet = static (hero, bullet) => MyGameEntry.MyCartridgeBag?.RequestUseForceBullet(hero, bullet) ?? false;
        // The fallback is 1 because the value is a multiplier.
        HeroNeighbours.ForceBulletAttackPower = static (hero, attack, bullet) => MyGameEntry.MyCartridgeBag?.GetAttackPowerValue(hero, attack, bullet) ?? 1f;
        // This and the next entry point the other way: the hero owner answers for the bullet code.
        ItemNeighbours.HeroBulletLevel = static (hero, bullet) => MyGameEntry.MyHero?[hero, bullet] ?? 0;
        ItemNeighbours.HeroBulletLevels = static hero => MyGameEntry.MyHero?[hero]?.ForceBulletStatusData;
    }

    public static void ForGems() => HeroNeighbours.SplitRewardGem = static () => MyGameEntry.MyGem?.GetSplitRewardGem() ?? GemType.Null;
}
