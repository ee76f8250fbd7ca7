using Engine;

namespace GameCore;

/// <summary>One lane of the battle window: the scene's views, buttons and its run.</summary>
public partial class BattleMapItem : Behaviour
{
    public BattleController? Battle { get; set; }

    /// <summary>
    /// Binds the lane to its scene and registers it. A scene whose run ended, or was cut by a restart, reopens on its
    /// reward panel with what it had booked.
    /// </summary>
    public void SetData(int battleSceneIndex, BattleController run, MapInfoPanel panel)
    {
        (Battle, run.BattleItem, run.InfoPanel) = (run, this, panel);
        var battle = MyGameEntry.MyBattle!;
        run.SetData(battleSceneIndex, battle[battleSceneIndex]!.Mode);
        battle.AddBattleItem(battleSceneIndex, this);
        if (run.Status == BattleStatusType.EndWaitClaimReward)
            panel.ShowRewardPanel(run.KillMonsterRewardGold, run.KillMonsterRewardDiamond, run.KillMonsterRewardExp, run.KillMonsterRewardGem, false);
    }

    /// <summary>The enter and exit walks of the boss map are under way.</summary>
    public bool IsBossMapTransition { get; protected set; }

    /// <summary>Ends a boss-map walk in or out at once, as a retreat does.</summary>
    public virtual void AbortBossMapTransitions()
    {
        ShowOrHideEnterBossMap(false, WorldMapType.Null, false);
        ShowOrHideExitBossMap(false, WorldMapType.Null);
    }

    /// <summary>Hides the boss view at the start of a run.</summary>
    public virtual void HideBossMap() { }

    /// <summary>Shows the world map's view for a run on it.</summary>
    public virtual void ShowWorldBattleMap(WorldMapType map) { }

    /// <summary>Told when the boss view is shown: (map, its hero anchors, its enemy anchors).</summary>
    public Action<WorldMapType, IReadOnlyDictionary<HeroLayoutPositionType, SceneObject>, IReadOnlyDictionary<HeroLayoutPositionType, SceneObject>>? DShowBossMapSuccess { get; set; }

    /// <summary>Told when the boss view has been left, after the world view shows again.</summary>
    public Action<WorldMapType>? DExitBossMapSuccess { get; set; }

    /// <summary>The walk into the boss view; with false it is cut short. Without a drawn lane it is done at once.</summary>
    public virtual void ShowOrHideEnterBossMap(bool value, WorldMapType map, bool isBossScene)
    {
        IsBossMapTransition = false;
        if (!value || Battle is not { } run) return;
        var boss = run.BossMap;
        DShowBossMapSuccess?.Invoke(map, boss.HeroLayoutDict, boss.EnemyLayoutDict);
    }

    /// <summary>The walk out of the boss view; with false it is cut short. Without a drawn lane it is done at once.</summary>
    public virtual void ShowOrHideExitBossMap(bool value, WorldMapType map)
    {
        IsBossMapTransition = false;
        if (value) DExitBossMapSuccess?.Invoke(map);
    }

    /// <summary>
    /// Starts a run of the scene's chosen map. Only an idle scene starts, so a second press (or the tutorial's own
    /// press after the player's) cannot start a run over a running one.
    /// </summary>
    public bool Go()
    {
        if (Battle is not { } run || run.Status != BattleStatusType.Idle || !run.HasHero) return false;
        if (run.Mode == BattleModeType.WorldMode && TiredHero(run) is { } tired)
        {
            BattleForms.Sink.OpenTip("Hero {0} physical strength is not enough {1}, please remove the hero.", tired.Id, tired.Nodes);
            return false;
        }
        if (run.Mode == BattleModeType.WorldMode) run.StartEnterWorldMapAnimation(true);
        else run.StartMapProcedure();
        SoundExtension.PlayUISoundSafe(UISoundId.GoToBattle);
        return true;
    }

    /// <summary>A placed hero with less power than the map has nodes; each node costs every hero one.</summary>
    static (int Id, int Nodes)? TiredHero(BattleController run)
    {
        var nodes = MyGameEntry.MyBattle!.GetWorldBattleMapRandomEventData(run.WorldMap).Count;
        foreach (var id in run.HeroIdSet.Values)
            if (id is { } heroId && MyGameEntry.MyHero?[heroId] is { } hero && hero.HeroPower < nodes) return (heroId, nodes);
        return null;
    }

    /// <summary>The reward panel's claim: pays out, then clears the scene for the next run.</summary>
    public bool Claim()
    {
        if (Battle is not { } run || run.Status != BattleStatusType.EndWaitClaimReward || !run.ClaimReward()) return false;
        run.BackWorldMap();
        return true;
    }

    /// <summary>The retreat button; false once the run has ended.</summary>
    public bool Retreat() => Battle?.Retreat() ?? false;
}
