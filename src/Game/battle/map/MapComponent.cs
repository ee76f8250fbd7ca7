using Framework;

namespace GameCore;

/// <summary>
/// The player's progress on the maps of the three modes, their unlocks, stars and gems, and the monsters that
/// can be met on each world and endless map.
/// </summary>
public sealed partial class MapComponent
{
    public const string MapKey = "MyMap";

    readonly HubSubscriptions m_hub = new();

    public AllMapData? MyMap { get; private set; }
    public List<DRWorldMap> WorldMapSet { get; private set; } = [];
    public List<DREndlessMap> EndLessMapSet { get; private set; } = [];
    public List<DRDarkDoorMap> DarkDoorSet { get; private set; } = [];
    public List<DRWorldMapConfig> AllWorldMapSet { get; private set; } = [];

    /// <summary>Developer switch: every world map counts as open. Not saved.</summary>
    public bool ForceOpenAllWorldMap { get; set; }

    public Dictionary<WorldMapType, Dictionary<int, int>> WorldMapMonsterDict { get; } = new();
    public Dictionary<EndlessMapType, Dictionary<int, int>> EndlessMapMonsterDict { get; } = new();

    static EventHub Hub => MyGameEntry.Event!;
    static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;

    /// <summary>The highest finished world map of the running game; 1 before the map service has loaded.</summary>
    public static WorldMapType FinishedMaxMap() => MyGameEntry.MyMap?.GetFinishedMaxMap() ?? WorldMapType.Snow;

    protected override void OnStart()
    {
        m_hub.On(StartInitGameDataEventArgs.EventId, (_, e) => { if (e is StartInitGameDataEventArgs) Init(); });
        m_hub.On(SaveGameDataEventArgs.EventId, (_, e) => { if (e is SaveGameDataEventArgs) SaveData(); });
        m_hub.On(InitGameDataFinishedEventArgs.EventId, (_, e) => { if (e is InitGameDataFinishedEventArgs) RemakeLostFirstKillRewards(); });
        m_hub.On(BattleWinEventArgs.EventId, OnBattleWin);
        m_hub.On(RequestClaimWorldMapFirstKillBossRewardEventArgs.EventId, (_, e) =>
        {
            if (e is RequestClaimWorldMapFirstKillBossRewardEventArgs args) ClaimFirstKillReward(args.Map);
        });
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
        GameDataComponent.IsMapFinished = map => this[map]?.BestFinishedTime is not null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_hub.Clear();
    }

    public MapStatusData? this[WorldMapType map] => MyMap?.MapDict.GetValueOrDefault(map);
    public EndlessData? this[EndlessMapType map] => MyMap?.EndlessDict.GetValueOrDefault(map);
    public DarkDoorData? this[DarkDoorMapType map] => MyMap?.DarkDoorDict.GetValueOrDefault(map);

    // Asked by the battle display every frame: plain walks, no predicate to allocate.
    public DRWorldMap? GetWorldMapDataRow(WorldMapType map)
    {
        foreach (var r in WorldMapSet)
            if (r.Map == map) return r;
        return null;
    }

    public DREndlessMap? GetEndlessMapDataRow(EndlessMapType map)
    {
        foreach (var r in EndLessMapSet)
            if (r.Map == map) return r;
        return null;
    }

    public DRDarkDoorMap? GetDarkDoorMapDataRow(DarkDoorMapType map)
    {
        foreach (var r in DarkDoorSet)
            if (r.Map == map) return r;
        return null;
    }

    public DRWorldMapConfig? GetWorldMapConfig(WorldMapType map) => AllWorldMapSet.Find(r => r.Map == map);

    public Dictionary<int, int> GetWorldMapMonsterIdSet(WorldMapType map) => WorldMapMonsterDict.GetValueOrDefault(map) ?? new();
    public Dictionary<int, int> GetEndlessMapMonsterIdSet(EndlessMapType map) => EndlessMapMonsterDict.GetValueOrDefault(map) ?? new();

    public void SaveData()
    {
        if (MyMap is not null) MyGameEntry.Setting!.SetObject(MapKey, MyMap);
    }
}
