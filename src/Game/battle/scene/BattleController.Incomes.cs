/*
 * Adds up what a run earns in gold, diamonds, gems and experience. Each death or map event first
 * informs the heroes it concerns, then raises the totals, and OnIncomeChanged shows them. The
 * totals run on until StartMapProcedure zeroes them. Experience for a world-map kill goes through
 * GetMonsterExp, which compares the enemy's level with the party's.
 */
namespace GameCore;

// Booking what deaths and reached map events pay. Every product is single precision, left to right, truncated.
public partial class BattleController
{
    static MonsterComponent Monsters => MyGameEntry.MyMonster!;
    static DRGameConfig GameConfig => MyGameEntry.MyDataTable!.GetGameConfigDataRow();

    /// <summary>Raised when the incomes change, for the head-up display.</summary>
    public event Action? IncomeChanged;

    /// <summary>
    /// Call after a total has changed: the panel is refreshed first, then the listeners. Experience
    /// is not among the values handed to the panel.
    /// </summary>
    void OnIncomeChanged()
    {
        InfoPanel?.SetKillMonsterRewardIncome(KillMonsterRewardGold, KillMonsterRewardDiamond, KillMonsterRewardGem);
        IncomeChanged?.Invoke();
    }

    public void OnHeroDeath(HeroEntity hero)
    {
        foreach (var o in MapEventObjectSet) o.OnEnemyDeath(hero);
        Hub.Raise(this, RequestUpdateSetFireButtonStatusEventArgs.Create(null, BattleSceneIndex));
    }

    /// <summary>
    /// The mode picks the currency, and a missing map row books nothing though the heroes are still
    /// told. Each kill is truncated on its own, so fractions do not carry over to the next kill.
    /// </summary>
    public void OnMonsterDeath(BattleObjectEntity monster)
    {
        foreach (var hero in HeroDict.Values)
            if (Alive(hero)) hero.OnEnemyDeath(monster);
        var loop = LoopCount;
        var level = monster.TargetLevel;
        switch (Mode)
        {
            case BattleModeType.DarkDoorMode when Maps.GetDarkDoorMapDataRow(DarkDoorMap) is { } door:
                // With a currency rate of 10 and a progress rate of 1.1, a kill at loop 2 gives 10
                // × 1.21 = 12.1, booked as 12 gems.
                KillMonsterRewardGem += (int)(door.RewardCurrencyRate * MathF.Pow(door.PrograssRewardRate, loop));
                break;
            case BattleModeType.EndlessMode when Maps.GetEndlessMapDataRow(EndlessMap) is { } endless:
                var paid = endless.RewardCurrencyRate * Monsters.GetMonsterGold(level) * MathF.Pow(endless.PrograssRewardRate, loop);
                // The buff is applied before truncation, and it follows the currency of the row:
                // gold takes the gold buff, anything else is booked as diamonds with the diamond
                // buff.
                if (endless.RewardCurrency == CurrencyType.Gold) KillMonsterRewardGold += (long)(paid * EarningHooks.GoldBuff());
                else KillMonsterRewardDiamond += (long)(paid * EarningHooks.DiamondBuff());
                break;
            case BattleModeType.WorldMode when Maps.GetWorldMapDataRow(WorldMap) is { } world:
                KillMonsterRewardExp += (long)(world.RewardPower * GetMonsterExp(monster.TargetValue, level) * EarningHooks.ExpBuff());
                KillMonsterRewardGold += (long)(world.RewardPower * Monsters.GetMonsterGold(level) * EarningHooks.GoldBuff());
                break;
        }
        OnIncomeChanged();
    }

    /// <summary>A boss, final boss or dark hero of a world map; pays at the boss rates.</summary>
    public void OnBossDeath(BattleObjectEntity boss)
    {
        foreach (var hero in HeroDict.Values)
            if (Alive(hero)) hero.OnBossDeath(boss);
        if (Maps.GetWorldMapDataRow(WorldMap) is { } world)
        {
            var level = boss.TargetLevel;
            var config = GameConfig;
            KillMonsterRewardExp += (long)(world.RewardPower * GetMonsterExp(boss.TargetValue, level) * config.BossExpRate * EarningHooks.ExpBuff());
            KillMonsterRewardGold += (long)(world.RewardPower * Monsters.GetMonsterGold(level) * config.BossGoldRate * EarningHooks.GoldBuff());
        }
        OnIncomeChanged();
    }

    /// <summary>The highest level among the placed heroes, at least 1.</summary>
    public int GetMinHeroLevel()
    {
        // Starting at 1 gives a valid level when all slots are empty.
        var level = 1;
        foreach (var id in HeroIdSet.Values)
            if (id is { } heroId) level = Math.Max(level, BattleHooks.HeroLevel(heroId));
        return level;
    }

    /// <summary>A kill far below the party pays less: base × rate ^ (levels beyond the threshold), with a floor.</summary>
    public int GetMonsterExp(int monsterId, int monsterLevel)
    {
        var baseExp = Monsters.GetMonsterExp(monsterLevel);
        var d = GetMinHeroLevel() - monsterLevel;
        var config = GameConfig;
        // The first test matters when the threshold is negative: an enemy at or above the party's
        // level still pays in full.
        if (d <= 0 || d <= config.MonsterHeroLevelThreshold) return baseExp;
        // Party level 30, enemy level 20 and threshold 5 give the exponent 5. A base of 100 at
        // rate 0.8 then becomes 32, and a minimum of 40 would raise it to 40.
        var exp = (int)(baseExp * MathF.Pow(config.KillLowerLevelMonsterExpRate, d - config.MonsterHeroLevelThreshold));
        return Math.Max(exp, config.KillLowerLevelMonsterMinExp);
    }

    public void OnRewardMapBoxEvent(long value)
    {
        KillMonsterRewardGold += (long)(EarningHooks.GoldBuff() * value);
        OnIncomeChanged();
        PlaySceneSound("Assets/GameMain/Sound/HeroBattleSound/MapBox.mp3");
    }

    /// <summary>
    /// No income is booked here; each living hero applies the value itself, as with the spring and
    /// the pitfall below.
    /// </summary>
    public void OnRewardMapCampsiteEvent(int value)
    {
        foreach (var hero in HeroDict.Values)
            if (Alive(hero)) hero.OnRewardMapCampsiteEvent(value);
        PlaySceneSound("Assets/GameMain/Sound/HeroBattleSound/MapCampsite.mp3");
    }

    public void OnRewardMapSpringWaterEvent(int value)
    {
        foreach (var hero in HeroDict.Values)
            if (Alive(hero)) hero.OnRewardMapSpringWaterEvent(value);
        PlaySceneSound("Assets/GameMain/Sound/HeroBattleSound/MapCampsite.mp3");
    }

    public void OnRewardMapPitfallEvent(int value)
    {
        foreach (var hero in HeroDict.Values)
            if (Alive(hero)) hero.OnRewardMapPitfallEvent(value);
        PlaySceneSound("Assets/GameMain/Sound/HeroBattleSound/MapPitfall.mp3");
    }

    void PlaySceneSound(string path) => BattleSounds.Play(BattleSceneIndex, path);
}
