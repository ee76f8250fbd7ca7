/*
 * Checks the three families of maps, world, endless and dark-door, and the battle scenes.
 * CheckMaps tests each family's own numbers and hands its nodes to CheckNodes, with the flag set
 * to true just for world maps. At the end it compares the music of the families, using the rows
 * gathered before.
 */
namespace GameCore;

public sealed partial class ContentCheck
{
    void CheckMaps()
    {
        var worlds = m_cache.AllWorldSet;
        var gc = m_cache.GetGameConfigDataRow();
        // A wrong count is reported, but the rows that exist are still checked.
        if (worlds.Count != 18) Fail("WorldMap", "the table needs 18 rows");
        for (var i = 0; i < worlds.Count; i++)
        {
            var w = worlds[i];
            // Position and map number must agree: the row at index 0 is map 1, the one at index 17
            // map 18.
            Expect(w, (int)w.Map == i + 1, $"row {i + 1} must be map {i + 1}");
            Expect(w, w.Open, "every map is open");
            Expect(w, w.SoundVolume > 0, "SoundVolume must be above 0");
            var stars = w.StarData.ToList();
            // Zip pairs each threshold with its successor, so 300, 200, 0 gives 300 > 200 and 200
            // > 0. Equal neighbours fail, and the count is tested first because the last item is
            // read.
            Expect(w, stars.Count > 0 && stars[^1].Value == 0 && stars.Zip(stars.Skip(1)).All(p => p.First.Value > p.Second.Value),
                "StarData thresholds fall and end with 0");
            // Two upper limits apply: with a PowerTopLimit of 12, a map of 15 nodes fails although
            // it lies within 8 to 20.
            Expect(w, w.MapRandomEventDict.Count is >= 8 and <= 20 && w.MapRandomEventDict.Count <= gc.PowerTopLimit,
                "a map has 8 to 20 nodes and no more than PowerTopLimit");
            Expect(w, w.MapLength == w.MapRandomEventDict.Count, "MapLength must equal the number of nodes");
            Expect(w, w.MapRandomEventDict.Values.Any(n => n.NeedEnterBossMap), "a map needs a boss node");
            // An id of 0 or below stands for no reward and passes.
            Expect(w, w.FirstKillBossRewardEquipmentId <= 0 || m_cache.GetEquipmentDataRow(w.FirstKillBossRewardEquipmentId) is not null,
                "FirstKillBossRewardEquipmentId names no equipment");
            // Counts by the row's Monster value, not by id, so two ids of the same kind count
            // once. Only events of type Monster are included.
            var kinds = w.MapRandomEventDict.Values.SelectMany(n => n.RandomData)
                .Where(e => e.MapEvent == MapRandomEventType.Monster).Select(e => m_cache.GetMonsterDataRow(e.EventValue)?.Monster)
                .Distinct().Count();
            Expect(w, kinds >= 3, "a map needs at least three kinds of ordinary monster");
            CheckNodes(w, w.MapRandomEventDict, true);
            if (!Rows<DRWorldMapConfig>().Any(c => c.Map == w.Map)) Fail(w, "the map has no WorldMapConfig row");
        }

        var endless = Rows<DREndlessMap>();
        for (var t = 1; t <= 7; t++)
            if (!endless.Any(e => (int)e.Map == t)) Fail("EndlessMap", $"endless map {(EndlessMapType)t} has no row");
        foreach (var e in endless)
        {
            Expect(e, e.SoundVolume > 0 && e.LoopRound >= 1, "SoundVolume above 0 and LoopRound of 1 or more");
            // A fixed level, with minimum and maximum equal, is allowed.
            Expect(e, 1 <= e.MonsterMinLevel && e.MonsterMinLevel <= e.MonsterMaxLevel, "enemy levels must not fall");
            Expect(e, !e.AttributeGrowthRate.ContainsKey(ObjectAttributeType.AttackSpeed), "endless rates leave out AttackSpeed");
            CheckNodes(e, e.MapRandomEventDict, false);
        }
        var dark = Rows<DRDarkDoorMap>();
        for (var t = 1; t <= 2; t++)
            if (!dark.Any(d => (int)d.Map == t)) Fail("DarkDoorMap", $"dark-door map {t} has no row");
        foreach (var d in dark)
        {
            Expect(d, d.SoundVolume > 0, "SoundVolume must be above 0");
            Expect(d, 1 <= d.OriginMonsterCount && d.OriginMonsterCount <= d.MaxMonsterCount && d.OriginSurplusCount >= 1,
                "need 1 <= OriginMonsterCount <= MaxMonsterCount and OriginSurplusCount of 1 or more");
            // Despite its name, MaxCDTime is the smaller value: the interval may only shrink from
            // OriginCDTime, and never to 0.
            Expect(d, 0 < d.MaxCDTime && d.MaxCDTime <= d.OriginCDTime, "need 0 < MaxCDTime <= OriginCDTime");
            // Speed runs the other way from the interval, upwards from the origin value to the
            // maximum.
            Expect(d, 0 < d.OriginMonsterMoveSpeed && d.OriginMonsterMoveSpeed <= d.MaxMonsterMoveSpeed, "move speeds must not fall");
            Expect(d, d.RewardCurrencyRate >= 1, "RewardCurrencyRate must be 1 or more");
            CheckNodes(d, d.MapRandomEventDict, false);
            // This rule applies when node 0 exists, and every candidate must meet it: a single one
            // that is unweighted or not a fight fails the map.
            if (d.MapRandomEventDict.TryGetValue(0, out var first))
                Expect(d, first.RandomData.All(e => e.ProbabilityWeight > 0 && FightingKinds.Contains(e.MapEvent)),
                    "node 0 holds only weighted fighting candidates");
        }

        var scenes = Rows<DRBattleScene>();
        // One row must satisfy all three conditions; for scene 1 below, existing is enough.
        if (!scenes.Any(s => s.BattleSceneIndex == 0 && s.Mode == BattleModeType.WorldMode && (int)s.NeedDeblockMap == 1))
            Fail("BattleScene", "scene 0 must be in world mode and need map 1");
        if (!scenes.Any(s => s.BattleSceneIndex == 1)) Fail("BattleScene", "scene 1 is missing");
        // One music on two lanes of different modes would keep playing in the silenced lane's group.
        var world = worlds.Select(w => w.SoundPath).ToHashSet();
        var loop = endless.Select(e => e.SoundPath).ToHashSet();
        // All three pairs of families are compared. Maps within one family may share their music,
        // as the sets drop repeats.
        if (world.Overlaps(loop) || world.Overlaps(dark.Select(d => d.SoundPath)) || loop.Overlaps(dark.Select(d => d.SoundPath)))
            Fail("WorldMap", "world, endless and dark-door maps need different SoundPath values");
    }
}
