using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The run of one battle scene: its states, nodes, fights and endings. What must survive a restart lives in the
/// scene's record, which the properties below read and write; the controller keeps only the live objects.
/// </summary>
public partial class BattleController : Behaviour
{
    public int BattleSceneIndex { get; set; }
    public BattleMapItem? BattleItem { get; set; }
    public MapInfoPanel? InfoPanel { get; set; }
    public MapInfoPanel? MapPanel => InfoPanel;

    public Dictionary<HeroLayoutPositionType, HeroEntity> HeroDict { get; private set; } = new();
    public List<BattleObjectEntity> MapEventObjectSet { get; } = new();
    public Dictionary<int, BattleMapEventDataSet>? MapData { get; set; }
    public int MapEventNodeInfoIndex { get; set; }
    public int LoopCount { get; set; }
    public int DarkDoorSurplus { get; set; }
    public int DarkDoorEnemyCount { get; set; }

    /// <summary>The party member with the highest move speed; the map scrolls and the party walks at its speed.</summary>
    public HeroData? MaxMoveSpeedHeroData { get; private set; }

    /// <summary>Graves of the heroes that fell in this run.</summary>
    public List<GraveItem> AllGrave { get; } = new();

    /// <summary>The lane's map views by map type minus 1, and its boss views by world map minus 1.</summary>
    public List<MapItem> WorldMapItemSet => BattleItem?.WorldBattleMapSet ?? [];
    public List<MapItem> EndlessMapItemSet => BattleItem?.EndLessBattleMapSet ?? [];
    public List<MapItem> DarkDoorMapItemSet => BattleItem?.DarkDoorBattleMapSet ?? [];
    public List<MapItem> m_miBossSet => BattleItem?.BossMapSet ?? [];

    IMapView? m_currentMap;
    LaneMapView? m_laneView;

    /// <summary>The map view now shown: a mode map or a boss map.</summary>
    public IMapView CurrentMap { get => m_currentMap ?? ModeMap(); set => m_currentMap = value; }

    TimedRoutine? m_corEnterWorldMap, m_corHeroEnterMap, m_corBattleProcedure, m_corExcuteBattleLogic, m_corExcuteTimer, m_corDelayShowReward;

    static BattleComponent Battle => MyGameEntry.MyBattle!;
    static EventHub Hub => MyGameEntry.Event!;
    BattleSceneData Record => Battle[BattleSceneIndex]!;

    public BattleModeType Mode { get => Record.Mode; set => Record.Mode = value; }
    public WorldMapType WorldMap { get => Record.WorldMap; set => Record.WorldMap = value; }
    public EndlessMapType EndlessMap { get => Record.EndlessMap; set => Record.EndlessMap = value; }
    public DarkDoorMapType DarkDoorMap { get => Record.DarkDoorMap; set => Record.DarkDoorMap = value; }
    public BattleStatusType Status { get => Record.Status; set => Record.Status = value; }
    public Dictionary<HeroLayoutPositionType, int?> HeroIdSet => Record.HeroLayoutDict;
    public long KillMonsterRewardGold { get => Record.GoldIncome; set => Record.GoldIncome = value; }
    public long KillMonsterRewardDiamond { get => Record.DiamondIncome; set => Record.DiamondIncome = value; }
    public long KillMonsterRewardExp { get => Record.ExpIncome; set => Record.ExpIncome = value; }
    public int KillMonsterRewardGem { get => Record.GemIncome; set => Record.GemIncome = value; }
    public float BattleTimer { get => Record.CurrentTime; set => Record.CurrentTime = value; }
    public int CurrentProgress { get => Record.CurrentProgress; set => Record.CurrentProgress = value; }
    public int TotalProgress { get => Record.TotalProgress; set => Record.TotalProgress = value; }
    public int EndlessProgress { get => Record.EndlessProgress; set => Record.EndlessProgress = value; }
    public int DarkDoorProgress { get => Record.DarkDoorProgress; set => Record.DarkDoorProgress = value; }
    public bool AutoBattle => Record.AutoBattle;

    /// <summary>A run is under way: statuses 1 to 6.</summary>
    public bool IsRunning => Status is > BattleStatusType.Null and <= BattleStatusType.MoveToBossMap;

    /// <summary>The run has ended: its reward panel waits, or there is no run.</summary>
    public bool IsEnded => Status > BattleStatusType.MoveToBossMap;

    public bool HasHero => HeroIdSet.Values.Any(id => id is not null);
    public bool IsExcuteBattle => m_corExcuteBattleLogic is { IsRunning: true };

    public bool IsBossScene => m_currentMap is MapItem view && m_miBossSet.Contains(view);

    /// <summary>The boss view of the scene's world map, in every mode.</summary>
    public IMapView BossMap => ViewAt(m_miBossSet, (int)WorldMap);

    /// <summary>The map scrolls while this is on; a lane without a current view does nothing.</summary>
    public bool IsMoving
    {
        get => m_currentMap?.Enabled ?? false;
        set { if (m_currentMap is not null) m_currentMap.Enabled = value; }
    }

    /// <summary>Some hero of the party is present, alive and casting.</summary>
    public bool ExcuteHeroSkill
    {
        get
        {
            foreach (var h in HeroDict.Values)
                if (Alive(h) && h.ExcutingHeroSkill) return true;
            return false;
        }
    }

    static bool Present(EntityHost e) => MyGameEntry.Entity?.HasEntity(e.Id) ?? false;
    static bool Alive(BattleObjectEntity e) => Present(e) && !e.IsDeath;

    public int CurrentActiveHeroCount => HeroDict.Values.Count(Alive);
    public int CurrentActiveMapEventObjectCount => MapEventObjectSet.Count(Alive);
    public int GetLifeHeroCount => HeroDict.Values.Count(h => !h.IsDeath);

    /// <summary>
    /// Binds the controller to its scene. A run that the application left in mid-way reopens on its reward panel
    /// with what it had booked.
    /// </summary>
    public void SetData(int battleSceneIndex, BattleModeType mode)
    {
        BattleSceneIndex = battleSceneIndex;
        if (Status <= BattleStatusType.MoveToBossMap) Status = BattleStatusType.EndWaitClaimReward;
        Mode = mode;
        HeroDict = new();
        m_laneView?.SetData(battleSceneIndex);
    }

    /// <summary>The lane's view of the chosen map of the mode.</summary>
    IMapView ModeMap() => Mode switch
    {
        BattleModeType.DarkDoorMode => ViewAt(DarkDoorMapItemSet, (int)DarkDoorMap),
        BattleModeType.EndlessMode => ViewAt(EndlessMapItemSet, (int)EndlessMap),
        _ => ViewAt(WorldMapItemSet, (int)WorldMap),
    };

    /// <summary>A view by map number from 1; a lane without drawn views runs on its unseen stand-in.</summary>
    IMapView ViewAt(List<MapItem> set, int map) =>
        map >= 1 && map <= set.Count ? set[map - 1] : LaneView;

    LaneMapView LaneView
    {
        get
        {
            if (m_laneView is null)
            {
                m_laneView = LaneMapView.Build(Owner, "LaneMapView");
                m_laneView.SetData(BattleSceneIndex);
            }
            return m_laneView;
        }
    }

    void Stop(ref TimedRoutine? routine)
    {
        StopRoutine(routine);
        routine = null;
    }
}
