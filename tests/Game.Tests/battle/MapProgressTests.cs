/*
 * Checks the saved progress on the maps: unlocking, best results, stars, first-kill equipment,
 * listed monsters and gems. Each test builds a SaveHarness, which starts the map component over a
 * store; beforeInit is the place for a saved record, table rows or a hero level that must be there
 * when the component loads. Wins and claims are raised as events on the harness's hub, and the
 * outcome is read from the component's records or from the store.
 */
using Framework;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Battle;

public class MapProgressTests
{
    /// <summary>
    /// Looked up on every use, so a test gets the component of the harness it has just built.
    /// </summary>
    static MapComponent Map => MyGameEntry.MyMap!;

    static BattleMapRandomData C(MapRandomEventType kind, int value, float weight, int level = 1) =>
        new() { MapEvent = kind, EventValue = value, EventLevel = level, ProbabilityWeight = weight, Layout = HeroLayoutPositionType.Right };

    [Fact]
    public void A_fresh_save_opens_map_one_and_a_win_unlocks_the_next_at_its_level()
    {
        var level = 1;
        using var h = new SaveHarness(beforeInit: () => GameDataComponent.HighestHeroLevel = () => level);
        try
        {
            Assert.Equal(Map.WorldMapSet.Count, Map.MyMap!.MapDict.Count);
            Assert.True(Map.IsDeblocked(WorldMapType.Snow));
            Assert.False(Map.IsDeblocked(WorldMapType.Forest));
            // Snow is the answer even before anything is won, so the same answer after the win
            // proves little; IsMapFinished is the check that tells the two apart.
            Assert.Equal(WorldMapType.Snow, Map.GetFinishedMaxMap());
            var checks = h.Capture<RequestCheckBattleSceneDeblockStatusEventArgs>();
            h.Hub.Raise(null, BattleWinEventArgs.Create(null, WorldMapType.Snow, 8, 300f, 2));
            Assert.Single(checks);
            Assert.Equal(WorldMapType.Snow, Map.GetFinishedMaxMap());
            Assert.True(GameDataComponent.IsMapFinished(WorldMapType.Snow));
            // The win alone does not open Forest. The hero level must reach the row's
            // DeblockNeedLevel too, and equal is enough.
            Assert.False(Map.IsDeblocked(WorldMapType.Forest));
            level = Map.GetWorldMapDataRow(WorldMapType.Forest)!.DeblockNeedLevel;
            Assert.True(Map.IsDeblocked(WorldMapType.Forest));

            // A slower run with fewer stars and less progress keeps the best of each.
            h.Hub.Raise(null, BattleWinEventArgs.Create(null, WorldMapType.Snow, 5, 400f, 1));
            // This is the live record, so the third win shows in it without another lookup. Each
            // figure is kept by itself: the higher progress and stars, but the lower time.
            var s = Map[WorldMapType.Snow]!;
            Assert.Equal((8, 300f, 2), (s.CurrentBestProgress, s.BestFinishedTime, s.Star));
            h.Hub.Raise(null, BattleWinEventArgs.Create(null, WorldMapType.Snow, 9, 200f, 3));
            Assert.Equal((9, 200f, 3), (s.CurrentBestProgress, s.BestFinishedTime, s.Star));
        }
        finally { GameDataComponent.HighestHeroLevel = static () => 1; }
    }

    [Fact]
    public void An_older_record_gains_the_maps_added_since()
    {
        var old = new AllMapData();
        old.MapDict[WorldMapType.Snow] = new MapStatusData { Map = WorldMapType.Snow, BestFinishedTime = 99f };
        // A record without these two dictionaries must still load; the component creates them and
        // fills in an entry for each map of the tables.
        old.EndlessDict = null!;
        old.DarkDoorDict = null!;
        using var h = new SaveHarness(beforeInit: () => MyGameEntry.Setting!.SetObject(MapComponent.MapKey, old));
        Assert.Equal(99f, Map[WorldMapType.Snow]!.BestFinishedTime);
        Assert.Equal(Map.WorldMapSet.Count, Map.MyMap!.MapDict.Count);
        Assert.Equal(Map.EndLessMapSet.Count, Map.MyMap.EndlessDict.Count);
        Assert.Equal(Map.DarkDoorSet.Count, Map.MyMap.DarkDoorDict.Count);
        Assert.NotNull(Map[DarkDoorMapType.DarkDoor_2]);
        // The completed record is also written back, so the store holds the added maps and not
        // only the one saved before.
        var stored = h.Store.GetObject<AllMapData>(MapComponent.MapKey)!;
        Assert.Equal(Map.WorldMapSet.Count, stored.MapDict.Count);
    }

    /// <summary>
    /// Each pair is a star count and a time, tried in order until the run's time is at or above the
    /// pair's. 200 is below 300 but above 180, which gives 2 stars. 100 reaches neither 300 nor
    /// 180, so it gets 3 from the pair 3_0, or falls back to 1 where that pair is absent.
    /// </summary>
    [Theory]
    [InlineData("1_300/2_180/3_0", 350f, 1)]
    [InlineData("1_300/2_180/3_0", 200f, 2)]
    [InlineData("1_300/2_180/3_0", 100f, 3)]
    [InlineData("1_300/2_180", 100f, 1)]
    public void Stars_take_the_first_threshold_the_time_reaches(string stars, float time, int expected)
    {
        using var h = new SaveHarness();
        Map.GetWorldMapDataRow(WorldMapType.Snow)!.StarData = TableCells.IntMap(stars);
        Assert.Equal(expected, Map.GetWorldMapStarLevel(WorldMapType.Snow, time));
    }

    [Fact]
    public void The_first_kill_equipment_goes_in_once_and_only_when_the_bag_takes_it()
    {
        using var h = new SaveHarness();
        var bagged = new List<int>();
        var before = BattleHooks.AddEquipmentToBag;
        // Plays the bag's answer: null means no room, and a number is the cell taken. The hook
        // reads the variable on each call, so setting it later makes room.
        int? cell = null;
        BattleHooks.AddEquipmentToBag = id => { if (cell is not null) bagged.Add(id); return cell; };
        try
        {
            var s = Map[WorldMapType.Snow]!;
            h.Hub.Raise(null, RequestClaimWorldMapFirstKillBossRewardEventArgs.Create(null, WorldMapType.Snow));
            Assert.Empty(bagged);
            s.FirstKillRewardEquipmentId = 77;
            // A full bag: the equipment keeps waiting.
            h.Hub.Raise(null, RequestClaimWorldMapFirstKillBossRewardEventArgs.Create(null, WorldMapType.Snow));
            Assert.False(s.ClaimFirstKillRewardEquipment);
            cell = 4;
            h.Hub.Raise(null, RequestClaimWorldMapFirstKillBossRewardEventArgs.Create(null, WorldMapType.Snow));
            // The first of these two claims sets the flag, so the second finds the equipment
            // already given and adds nothing.
            h.Hub.Raise(null, RequestClaimWorldMapFirstKillBossRewardEventArgs.Create(null, WorldMapType.Snow));
            Assert.Equal([77], bagged);
            Assert.True(s.ClaimFirstKillRewardEquipment);
            Assert.True(h.Store.GetObject<AllMapData>(MapComponent.MapKey)!.MapDict[WorldMapType.Snow].ClaimFirstKillRewardEquipment);
        }
        finally { BattleHooks.AddEquipmentToBag = before; }
    }

    [Fact]
    public void Monsters_listed_and_met_follow_weights_and_progress()
    {
        using var h = new SaveHarness(beforeInit: () =>
        {
            var row = MyGameEntry.MyDataTable!.AllWorldSet.Find(r => r.Map == WorldMapType.Snow)!;
            row.MapRandomEventDict = new()
            {
                [0] = new() { RandomData = [C(MapRandomEventType.Monster, 500, 0), C(MapRandomEventType.Monster, 501, 10, 3), C(MapRandomEventType.MapBox, 9, 5)] },
                [1] = new() { RandomData = [C(MapRandomEventType.Monster, 501, 10, 7), C(MapRandomEventType.DarkHero, 502, 10)] },
            };
        });
        // 500 is left out for its weight of 0, and the box and the dark hero because they are not
        // of the Monster kind. 501 stands in both nodes with levels 3 and 7, and the first one met
        // is kept.
        Assert.Equal(new Dictionary<int, int> { [501] = 3 }, Map.GetWorldMapMonsterIdSet(WorldMapType.Snow));
        Assert.False(Map.IsDeblockMonsterByProgress(WorldMapType.Snow, 500));
        // A monster counts as met once progress has passed its node: node 0 needs 1 and node 1
        // needs 2. Here 500 counts in spite of its zero weight, and so does the dark hero 502, but
        // the box's value 9 does not even at progress 2.
        Map[WorldMapType.Snow]!.CurrentBestProgress = 1;
        Assert.True(Map.IsDeblockMonsterByProgress(WorldMapType.Snow, 500));
        Assert.False(Map.IsDeblockMonsterByProgress(WorldMapType.Snow, 502));
        Map[WorldMapType.Snow]!.CurrentBestProgress = 2;
        Assert.True(Map.IsDeblockMonsterByProgress(WorldMapType.Snow, 502));
        Assert.False(Map.IsDeblockMonsterByProgress(WorldMapType.Snow, 9));
    }

    [Fact]
    public void Gems_draw_once_per_gem_and_the_developer_unlock_finishes_every_map()
    {
        using var h = new SaveHarness();
        Assert.True(Map.GetWorldMapRewardGem(WorldMapType.Snow, out var gems));
        // The values are counts per gem, so their sum and not the number of entries must match
        // GemCount.
        Assert.Equal(Map.GetWorldMapDataRow(WorldMapType.Snow)!.GemCount, gems!.Values.Sum());
        Map.GetWorldMapDataRow(WorldMapType.Snow)!.GemCount = 0;
        // A map with no gems to give answers false and leaves null in the out parameter, so
        // callers must look at the result first.
        Assert.False(Map.GetWorldMapRewardGem(WorldMapType.Snow, out gems));
        Assert.Null(gems);

        Map.DeblockAllWorldMap();
        // Progress stays at 0 for each map, yet the highest one then counts as finished, so
        // progress is not what marks a map as finished.
        Assert.All(Map.MyMap!.MapDict.Values, s => Assert.Equal((0, 0f), (s.CurrentBestProgress, s.BestFinishedTime)));
        Assert.Equal(Map.MyMap.MapDict.Keys.Max(), Map.GetFinishedMaxMap());
    }
}
