using System.Collections;
using Engine;

namespace GameCore;

// How a run ends: a win, a fail or a retreat, each with its reward panel, and the claim that pays it out.
public partial class BattleController
{
    static MapComponent Maps => MyGameEntry.MyMap!;
    static IBattleForms Forms => BattleForms.Sink;

    /// <summary>
    /// Stops the run. The node routine stops too, so that its late write of WaitMove cannot make the ended run count
    /// as running again.
    /// </summary>
    public void StopMapProcedure()
    {
        Status = BattleStatusType.EndWaitClaimReward;
        IsMoving = false;
        Stop(ref m_corBattleProcedure);
        Stop(ref m_corExcuteTimer);
        Stop(ref m_corHeroEnterMap);
        Stop(ref m_corExcuteBattleLogic);
        foreach (var hero in HeroDict.Values)
            if (Alive(hero)) hero.OnStopMapProcedure();
    }

    public void OnBattleWin(float delayShowRewardPanel)
    {
        var star = Maps.GetWorldMapStarLevel(WorldMap, BattleTimer);
        Maps.GetWorldMapRewardGem(WorldMap, out var gems);
        if (gems is not null)
            foreach (var (gem, count) in gems) Hub.Raise(this, RequestAddGemEventArgs.Create(null, gem, count));
        Hub.Raise(this, BattleWinEventArgs.Create(null, WorldMap, CurrentProgress, BattleTimer, star));
        StopMapProcedure();
        if (!AutoBattle) Forms.OpenVictory(star, gems);
        if (Mode == BattleModeType.WorldMode && Maps[WorldMap] is { FirstKillRewardEquipmentId: null } status
            && Maps.GetWorldMapDataRow(WorldMap) is { FirstKillBossRewardEquipmentId: > 0 } row)
        {
            var level = MyGameEntry.MyDataTable!.GetParamConfig().WorldMapFirstFinishedEquipmentLevel;
            status.FirstKillRewardEquipmentId = RunHooks.CreateEquipment(row.FirstKillBossRewardEquipmentId, level);
        }
        ShowOrHideRewardPanel(true, delayShowRewardPanel);
        Hub.Raise(this, GameWinEventArgs.Create(null));
    }

    /// <summary>The fail; once the run has ended, a late death or a late pass of the door changes nothing.</summary>
    public void OnBattleFail()
    {
        if (IsEnded) return;
        if (HeroDict.Count >= 2) Hub.Raise(this, FirstAllDeadEventArgs.Create(null));
        if (BattleSounds.OnScreen(BattleSceneIndex)) SoundExtension.PlayUISoundSafe(UISoundId.BattleFail);
        StopMapProcedure();
        ShowRewardPanel(false);
    }

    /// <summary>Every hero is dead: a win when a boss node lies behind the party, else a fail.</summary>
    public void OnAllHeroDead()
    {
        if (IsEnded) return;
        if (PassedBossNode()) OnBattleWin(0);
        else OnBattleFail();
    }

    /// <summary>On any world map but the ladder, a boss-flag node before the current one makes a fall or retreat a win.</summary>
    bool PassedBossNode()
    {
        if (Mode != BattleModeType.WorldMode || WorldMap == WorldMapType.KillGodLadder || MapData is null) return false;
        foreach (var (index, node) in MapData)
            if (index < CurrentProgress && node.NeedEnterBossMap) return true;
        return false;
    }

    /// <summary>
    /// Leaves the run, keeping its incomes (world mode: gold and experience scaled). False when the run has already
    /// ended, so a late press cannot cut a won reward or win twice.
    /// </summary>
    public bool Retreat()
    {
        if (IsEnded) return false;
        Status = BattleStatusType.EndWaitClaimReward;
        IsMoving = false;
        StartEnterWorldMapAnimation(false);
        ShowOrHideRewardPanel(false, 0);
        Stop(ref m_corExcuteBattleLogic);
        Stop(ref m_corBattleProcedure);
        StopAllRoutines();
        m_corExcuteTimer = m_corHeroEnterMap = m_corEnterWorldMap = null;
        BattleItem?.AbortBossMapTransitions();
        foreach (var hero in HeroDict.Values) hero.OnRetreat();
        foreach (var o in MapEventObjectSet) o.OnRetreat();
        if (Mode == BattleModeType.WorldMode)
        {
            var rate = MyGameEntry.MyDataTable!.GetGameConfigDataRow().RetreatRewardRate;
            KillMonsterRewardGold = (long)(KillMonsterRewardGold * rate);
            KillMonsterRewardExp = (long)(KillMonsterRewardExp * rate);
        }
        // A retreat past a boss node is a win, and the win shows the panel itself.
        if (PassedBossNode()) OnBattleWin(0);
        else ShowRewardPanel(false);
        Hub.Raise(this, RetreatEventArgs.Create(null));
        return true;
    }

    void ShowRewardPanel(bool win) => InfoPanel?.ShowRewardPanel(KillMonsterRewardGold, KillMonsterRewardDiamond,
        KillMonsterRewardExp, KillMonsterRewardGem, win);

    public void ShowOrHideRewardPanel(bool value, float delayTime)
    {
        Stop(ref m_corDelayShowReward);
        if (value) m_corDelayShowReward = StartRoutine(ExcuteDelayShowRewardPanel(delayTime));
    }

    /// <summary>A win's reward panel is waiting for its delay to pass.</summary>
    public bool IsRewardPanelPending => m_corDelayShowReward is { IsRunning: true };

    IEnumerator ExcuteDelayShowRewardPanel(float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        m_corDelayShowReward = null;
        ShowRewardPanel(true);
    }

    /// <summary>Whether the head-up display shows its extra-challenge panel at this node.</summary>
    public bool NeedShowExtraDefiance()
    {
        if (CurrentProgress <= 0 || MapData is not { Count: > 0 } data) return false;
        var keys = data.Keys.Order().ToList();
        if (CurrentProgress < keys.Count)
            for (var i = keys.Count - 1; i >= 0; i--)
                if (data[keys[i]].EventSet.Any(e => e.MapEvent == MapRandomEventType.FinalBoss)) return keys[i] < CurrentProgress;
        for (var i = Math.Min(CurrentProgress, keys.Count) - 1; i >= 0; i--)
        {
            var node = data[keys[i]];
            if (node.NeedEnterBossMap && node.EventSet.Any(e => e.MapEvent == MapRandomEventType.Boss)) return true;
        }
        return false;
    }
}
