/*
 * Checks the arithmetic of battle incomes and of the values that grow with each loop. The tests
 * write round numbers into the loaded data rows, feed deaths and events to a Lane's controller and
 * compare its booked totals with the same formula worked out here. World, endless and dark door
 * modes each pay in their own way, so the mode is set before the kill. Wave size, spawn interval
 * and the rate badge are static functions and need no run for their results.
 */
using Framework;
using GameCore;

namespace Game.Tests.Battle;

public class BattleIncomeTests
{
    /// <summary>
    /// A bare enemy outside the scene, with only an id and a level, which is what the income tests
    /// vary.
    /// </summary>
    static BattleObjectEntity Enemy(int id, int level) => new() { Data = new BattleObjectEntityData(0, 0) { TargetValue = id, TargetLevel = level } };

    [Fact]
    public void World_kills_pay_experience_and_gold_by_level_and_map_power_and_bosses_pay_their_rates()
    {
        using var lane = new Lane();
        var world = MyGameEntry.MyMap!.GetWorldMapDataRow(WorldMapType.Snow)!;
        world.RewardPower = 1.5f;
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        (config.BossExpRate, config.BossGoldRate) = (3f, 2f);
        var m = MyGameEntry.MyMonster!;
        lane.Run.OnMonsterDeath(Enemy(1, 4));
        // Map power multiplies the base value before the cast, so the fraction is cut from the
        // product and not from the base.
        Assert.Equal(((long)(1.5f * m.GetMonsterExp(4)), (long)(1.5f * m.GetMonsterGold(4))), (lane.Run.KillMonsterRewardExp, lane.Run.KillMonsterRewardGold));
        // Clears the first kill's income, so that the boss's figures are compared on their own.
        lane.Run.KillMonsterRewardExp = lane.Run.KillMonsterRewardGold = 0;
        lane.Run.OnBossDeath(Enemy(1, 4));
        Assert.Equal(((long)(1.5f * m.GetMonsterExp(4) * 3f), (long)(1.5f * m.GetMonsterGold(4) * 2f)), (lane.Run.KillMonsterRewardExp, lane.Run.KillMonsterRewardGold));
        // Box gold is added as it stands: neither the map power of 1.5 nor the boss rate touches
        // the 250.
        lane.Run.OnRewardMapBoxEvent(250);
        Assert.Equal((long)(1.5f * m.GetMonsterGold(4) * 2f) + 250, lane.Run.KillMonsterRewardGold);
    }

    [Fact]
    public void Endless_kills_pay_the_row_currency_with_the_loop_multiplier_and_the_dark_door_pays_gems()
    {
        using var lane = new Lane();
        var endless = MyGameEntry.MyMap!.GetEndlessMapDataRow(EndlessMapType.One)!;
        (endless.RewardCurrency, endless.RewardCurrencyRate, endless.PrograssRewardRate) = (CurrencyType.Diamond, 0.5f, 2f);
        lane.Run.Mode = BattleModeType.EndlessMode;
        lane.Run.LoopCount = 2;
        lane.Run.OnMonsterDeath(Enemy(1, 3));
        // The loop multiplier is the progress rate raised to the loop count: 2 to the power of 2
        // gives 4. All of it goes to the row's currency, diamonds, and gold stays at zero.
        Assert.Equal(((long)(0.5f * MyGameEntry.MyMonster!.GetMonsterGold(3) * 4f), 0L), (lane.Run.KillMonsterRewardDiamond, lane.Run.KillMonsterRewardGold));

        var door = MyGameEntry.MyMap.GetDarkDoorMapDataRow(DarkDoorMapType.DarkDoor_1)!;
        lane.Run.Mode = BattleModeType.DarkDoorMode;
        (door.RewardCurrencyRate, door.PrograssRewardRate) = (1.9f, 1f);
        lane.Run.OnMonsterDeath(Enemy(1, 3));
        lane.Run.OnMonsterDeath(Enemy(1, 90));
        // Each kill pays 1.9 cut down to 1, at level 3 and at level 90 alike. Cutting per kill
        // gives 2; cutting the sum of 3.8 would have given 3.
        Assert.Equal(2, lane.Run.KillMonsterRewardGem);
        door.RewardCurrencyRate = 0.9f;
        // A rate of 0.9 is cut to zero, so this kill adds no gem.
        lane.Run.OnMonsterDeath(Enemy(1, 3));
        Assert.Equal(2, lane.Run.KillMonsterRewardGem);
    }

    [Theory]
    [InlineData(20, 10, true)]   // ten levels below a threshold of 5: base × 0.5^5, with the floor
    [InlineData(20, 20, false)]
    [InlineData(20, 15, false)]  // exactly at the threshold
    [InlineData(20, 25, false)]
    public void Kills_far_below_the_strongest_placed_hero_pay_less_experience(int heroLevel, int monsterLevel, bool reduced)
    {
        using var lane = new Lane();
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        (config.MonsterHeroLevelThreshold, config.KillLowerLevelMonsterExpRate, config.KillLowerLevelMonsterMinExp) = (5, 0.5f, 3);
        MyGameEntry.MyBattle![0]!.HeroLayoutDict[HeroLayoutPositionType.Up] = 5;
        MyGameEntry.MyBattle[0]!.HeroLayoutDict[HeroLayoutPositionType.Left] = 6;
        // Hero 5 gets the tested level and hero 6 level 1. Lane.Dispose does not restore this
        // hook, hence the finally block below.
        BattleHooks.HeroLevel = id => id == 5 ? heroLevel : 1;
        try
        {
            // Despite its name, the method returns the highest level among the placed heroes: 20,
            // not 1.
            Assert.Equal(heroLevel, lane.Run.GetMinHeroLevel());
            var baseExp = MyGameEntry.MyMonster!.GetMonsterExp(monsterLevel);
            // Only the levels beyond the threshold count: 20 against 10 is ten below, less 5
            // leaves an exponent of 5. The product is cut to a whole number and then raised to at
            // least 3.
            var expected = reduced ? Math.Max((int)(baseExp * MathF.Pow(0.5f, heroLevel - monsterLevel - 5)), 3) : baseExp;
            Assert.Equal(expected, lane.Run.GetMonsterExp(0, monsterLevel));
        }
        finally { BattleHooks.HeroLevel = static _ => GameDataComponent.HighestHeroLevel(); }
    }

    [Fact]
    public void Dark_door_waves_grow_to_their_bound_intervals_shrink_to_their_floor_and_the_surplus_fails_once()
    {
        var row = new DRDarkDoorMap { OriginMonsterCount = 3, MaxMonsterCount = 5, OriginCDTime = 2f, MaxCDTime = 1f, CDTimeUpgradeRate = 0.8f };
        // The wave stays at its first size of 3 through loop 2, grows to 4 at loop 3 and is held
        // at 5 from loop 4 on.
        Assert.Equal([3, 3, 3, 4, 5, 5], Enumerable.Range(0, 6).Select(l => BattleController.WaveSize(row, l)));
        // Each loop multiplies the interval by 0.8. Loop 4 would give 0.8192 and is held at 1, so
        // MaxCDTime works as the lower bound.
        Assert.Equal([2f, 1.6f, 1.28f, 1.024f, 1f], Enumerable.Range(0, 5).Select(l => MathF.Round(BattleController.SpawnInterval(row, l), 3)));
        row.CDTimeUpgradeRate = 1.2f;
        // A rate above 1 would stretch the interval to 3.456 at loop 3; it is held at the starting
        // 2 instead.
        Assert.Equal(2f, BattleController.SpawnInterval(row, 3));

        using var lane = new Lane();
        lane.Run.Mode = BattleModeType.DarkDoorMode;
        lane.Run.Status = BattleStatusType.Battling;
        lane.Run.DarkDoorSurplus = 2;
        // Four enemies pass against a surplus of two. The count stops at zero instead of going
        // negative, and the run fails only once.
        for (var i = 0; i < 4; i++) lane.H.Hub.Raise(null, MonsterThroughTheDarkDoorEventArgs.Create(null, 0, null));
        lane.H.Hub.Raise(null, MonsterThroughTheDarkDoorEventArgs.Create(null, 1, null));
        Assert.Equal(0, lane.Run.DarkDoorSurplus);
        Assert.Single(lane.Panels);
        Assert.False(lane.Panels[0].Win);

        // An enemy still walking after the claim fails nothing.
        lane.Run.Status = BattleStatusType.Idle;
        lane.Run.DarkDoorSurplus = 1;
        lane.H.Hub.Raise(null, MonsterThroughTheDarkDoorEventArgs.Create(null, 0, null));
        Assert.Equal(BattleStatusType.Idle, lane.Run.Status);
        Assert.Single(lane.Panels);
    }

    [Fact]
    public void The_endless_loop_counts_up_per_round_of_nodes_and_levels_follow_the_loop_within_the_map_bounds()
    {
        using var lane = new Lane();
        var endless = MyGameEntry.MyMap!.GetEndlessMapDataRow(EndlessMapType.One)!;
        (endless.LoopRound, endless.MonsterMinLevel, endless.MonsterMaxLevel) = (4, 5, 9);
        lane.Run.Mode = BattleModeType.EndlessMode;
        lane.Run.TotalProgress = 3;
        var loops = new List<int>();
        for (var node = 1; node <= 9; node++)
        {
            lane.Run.EndlessProgress = node;
            lane.Run.CurrentProgress = (node - 1) % 3;
            lane.Run.EndlessLoopStep();
            loops.Add(lane.Run.LoopCount);
        }
        // The loop count rises at nodes 4 and 8, following LoopRound, and not at the end of each
        // three-node map.
        Assert.Equal([0, 0, 0, 1, 1, 1, 1, 2, 2], loops);
        // Node 9 is the last of the three map nodes, so the step winds progress back to -1, one
        // before the first node.
        Assert.Equal(-1, lane.Run.CurrentProgress);

        BattleMapEventData E(MapRandomEventType kind, int level) => new() { MapEvent = kind, EventLevel = level };
        // Bosses and little demons add the loop to their level and are held within 5 and 9: 1+2
        // rises to 5, 5+2 gives 7, 8+4 drops to 9. Monsters and map boxes keep their own level.
        Assert.Equal([5, 7, 9, 3, 2], new[] { lane.Run.LoopLevel(E(MapRandomEventType.Boss, 1), 2), lane.Run.LoopLevel(E(MapRandomEventType.LittleDemon, 5), 2),
            lane.Run.LoopLevel(E(MapRandomEventType.FinalBoss, 8), 4), lane.Run.LoopLevel(E(MapRandomEventType.Monster, 3), 4),
            lane.Run.LoopLevel(E(MapRandomEventType.MapBox, 2), 4) });
        lane.Run.Mode = BattleModeType.WorldMode;
        Assert.Equal(1, lane.Run.LoopLevel(E(MapRandomEventType.Boss, 1), 6));
    }

    /// <summary>Every endless map's rate badge, at its start and after many loops, reads as more than nought.</summary>
    [Fact]
    public void An_endless_rate_badge_never_reads_nought_however_small_the_rate()
    {
        using var lane = new Lane();
        foreach (var row in MyGameEntry.MyDataTable!.GetAllDataTable<DREndlessMap>()!)
            foreach (var loops in new[] { 0, 10, 40 })
            {
                var shown = MapInfoPanel.Rate(row.RewardCurrencyRate, row.PrograssRewardRate, loops);
                // The first character is the "x" of the badge and is cut off before the number is
                // parsed.
                Assert.True(double.Parse(shown[1..], System.Globalization.CultureInfo.InvariantCulture) > 0, $"map {row.Map} after {loops} loops reads {shown}");
            }
        Assert.Equal("x1.2", MapInfoPanel.Rate(1.2f, 1f, 5));
    }
}
