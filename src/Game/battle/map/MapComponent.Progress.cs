using Framework;

namespace GameCore;

// Wins, unlocks, stars, gems and the first-kill equipment of the world maps.
public sealed partial class MapComponent
{
    static readonly MapRandomEventType[] MetKinds =
    [
        MapRandomEventType.Monster, MapRandomEventType.Boss, MapRandomEventType.LittleDemon,
        MapRandomEventType.FinalBoss, MapRandomEventType.DarkHero,
    ];

    /// <summary>The highest world map with a finished time; 1 when none is finished.</summary>
    public WorldMapType GetFinishedMaxMap()
    {
        var max = WorldMapType.Snow;
        if (MyMap is null) return max;
        foreach (var (map, status) in MyMap.MapDict)
            if (status.BestFinishedTime is not null && map > max) max = map;
        return max;
    }

    /// <summary>Map 1 always; otherwise the previous map finished and the strongest hero at the map's level.</summary>
    public bool IsDeblocked(WorldMapType map)
    {
        if (map == WorldMapType.Snow) return true;
        if (this[map - 1]?.BestFinishedTime is null) return false;
        return GetWorldMapDataRow(map) is { } row && GameDataComponent.HighestHeroLevel() >= row.DeblockNeedLevel;
    }

    public bool IsOpenMap(WorldMapType map) =>
        (GetWorldMapDataRow(map)?.Open ?? false) || (BattleHooks.IsGM() && ForceOpenAllWorldMap);

    public bool IsDeblocked(EndlessMapType map) =>
        GetEndlessMapDataRow(map) is { } row && GameDataComponent.HighestHeroLevel() >= row.DeblockNeedLevel;

    public bool IsDeblocked(DarkDoorMapType map) =>
        GetDarkDoorMapDataRow(map) is { } row && GameDataComponent.HighestHeroLevel() >= row.DeblockNeedLevel;

    /// <summary>Whether a fighter with this id stands on a node that the map's best progress has passed.</summary>
    public bool IsDeblockMonsterByProgress(WorldMapType map, int monsterId)
    {
        if (this[map]?.CurrentBestProgress is not { } progress || GetWorldMapDataRow(map) is not { } row) return false;
        var position = 0;
        foreach (var key in row.MapRandomEventDict.Keys.Order())
        {
            if (position++ >= progress) break;
            if (row.MapRandomEventDict[key].RandomData.Any(c => c.EventValue == monsterId && MetKinds.Contains(c.MapEvent)))
                return true;
        }
        return false;
    }

    /// <summary>The first threshold, in the row's order, that the time reaches; 1 star when none does.</summary>
    public int GetWorldMapStarLevel(WorldMapType map, float time)
    {
        if (GetWorldMapDataRow(map) is { } row)
            foreach (var (star, threshold) in row.StarData)
                if (threshold <= time) return star;
        return 1;
    }

    public bool GetWorldMapRewardGem(WorldMapType map, out Dictionary<GemType, int>? gems)
    {
        gems = null;
        if (GetWorldMapDataRow(map) is not { GemCount: > 0 } row) return false;
        gems = BattleHooks.EmptyGemDict();
        for (var i = 0; i < row.GemCount; i++)
        {
            var gem = BattleHooks.SplitRewardGem();
            if (gem != GemType.Null) gems[gem] = gems.GetValueOrDefault(gem) + 1;
        }
        return true;
    }

    /// <summary>Developer operation: every world map without progress or time counts as finished at 0.</summary>
    public void DeblockAllWorldMap()
    {
        if (MyMap is null) return;
        foreach (var status in MyMap.MapDict.Values)
        {
            if (status.CurrentBestProgress is not null && status.BestFinishedTime is not null) continue;
            status.CurrentBestProgress = 0;
            status.BestFinishedTime = 0;
        }
    }

    void OnBattleWin(object? sender, EventMessage e)
    {
        if (e is not BattleWinEventArgs args || this[args.Map] is not { } status) return;
        if (status.CurrentBestProgress is not { } p || p < args.Progress) status.CurrentBestProgress = args.Progress;
        if (status.BestFinishedTime is not { } t || t > args.Time) status.BestFinishedTime = args.Time;
        if (status.Star is not { } s || s < args.Star) status.Star = args.Star;
        Hub.Raise(this, RequestCheckBattleSceneDeblockStatusEventArgs.Create(null));
    }

    /// <summary>
    /// A first-kill piece won and not yet claimed lives in the equipment record alone. When that record started
    /// anew (it read in neither file), the map would name a piece that no longer exists, its claim would put that
    /// bare id into the bag, and a new piece given the same number later would stand in two places. The player
    /// is owed the win's piece, so it is made again; without a row to make it from, the next win makes it.
    /// </summary>
    void RemakeLostFirstKillRewards()
    {
        if (MyMap is null || MyGameEntry.MyEquip is not { MyEquip: not null } equip) return;
        var remade = 0;
        foreach (var status in MyMap.MapDict.Values)
        {
            if (status is not { FirstKillRewardEquipmentId: { } id, ClaimFirstKillRewardEquipment: false } || equip.HasEquipmentID(id)) continue;
            status.FirstKillRewardEquipmentId = GetWorldMapDataRow(status.Map) is { FirstKillBossRewardEquipmentId: > 0 } row
                ? RunHooks.CreateEquipment(row.FirstKillBossRewardEquipmentId, Tables.GetParamConfig().WorldMapFirstFinishedEquipmentLevel)
                : null;
            remade++;
        }
        if (remade == 0) return;
        Engine.Log.Warning($"{remade} first-kill rewards waiting for their claim were lost with the equipment record and are made again");
        SaveData();
    }

    /// <summary>
    /// Puts the waiting first-kill equipment into the bag. The flag is set only when the bag took it, so with a full
    /// bag the equipment keeps waiting; true when it went in.
    /// </summary>
    public bool ClaimFirstKillReward(WorldMapType map)
    {
        if (this[map] is not { FirstKillRewardEquipmentId: { } equipment, ClaimFirstKillRewardEquipment: false } status) return false;
        if (BattleHooks.AddEquipmentToBag(equipment) is null) return false;
        status.ClaimFirstKillRewardEquipment = true;
        SaveData();
        return true;
    }
}
