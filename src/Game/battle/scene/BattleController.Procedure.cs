using System.Collections;
using Engine;

namespace GameCore;

// Starting a run, its timer and the walk from node to node.
public partial class BattleController
{
    /// <summary>Ends a running world-map entry; with true, starts a new one.</summary>
    public void StartEnterWorldMapAnimation(bool value)
    {
        Stop(ref m_corEnterWorldMap);
        if (value) m_corEnterWorldMap = StartRoutine(ExcuteEnterWorldMap());
    }

    IEnumerator ExcuteEnterWorldMap()
    {
        Hub.Raise(this, RequestCheckHeroDataEventArgs.Create(null));
        Status = BattleStatusType.EnterMap;
        yield return Wait.Seconds(0.5f);
        StartMapProcedure();
        EnterBattleMap();
        if (HeroDict.Count == 3) Hub.Raise(this, FirstMissionEventArgs.Create(null));
        m_corEnterWorldMap = null;
    }

    public void EnterBattleMap()
    {
        Hub.Raise(this, RequestCheckBattleMapBackGroundSoundEventArgs.Create(null));
        Hub.Raise(this, EnterBattleWorldMapEventArgs.Create(null, BattleSceneIndex));
    }

    /// <summary>Starts a run at once: incomes, progress and timer from zero, then the party walks in.</summary>
    public void StartMapProcedure()
    {
        KillMonsterRewardGold = KillMonsterRewardDiamond = KillMonsterRewardExp = 0;
        KillMonsterRewardGem = 0;
        CurrentProgress = TotalProgress = EndlessProgress = DarkDoorProgress = 0;
        BattleTimer = 0;
        MapEventNodeInfoIndex = 0;
        Stop(ref m_corExcuteTimer);
        m_corExcuteTimer = StartRoutine(ExcuteTimer());
        BattleItem?.HideBossMap();
        Stop(ref m_corHeroEnterMap);
        m_corHeroEnterMap = StartRoutine(ExcuteHeroEnterMap());
        ShowHero();
    }

    IEnumerator ExcuteTimer()
    {
        var start = Runtime.Current!.Clock.Time;
        while (true)
        {
            BattleTimer = (float)(Runtime.Current!.Clock.Time - start);
            yield return Wait.Seconds(0.2f);
        }
    }

    public void StartBattleProcedure(bool value)
    {
        Stop(ref m_corBattleProcedure);
        if (value) m_corBattleProcedure = StartRoutine(ExcuteBattleProcedure());
    }

    IEnumerator ExcuteBattleProcedure()
    {
        MapEventNodeInfoIndex = CurrentProgress = EndlessProgress = DarkDoorProgress = LoopCount = DarkDoorEnemyCount = 0;
        Hub.Raise(this, StartExcuteGameModeBattleSceneEventArgs.Create(null));
        MapData = Mode switch
        {
            BattleModeType.EndlessMode => Battle.GetEndlessBattleMapRandomEventData(EndlessMap),
            BattleModeType.DarkDoorMode => Battle.GetDarkDoorBattleMapRandomEventData(DarkDoorMap),
            _ => Battle.GetWorldBattleMapRandomEventData(WorldMap),
        };
        if (Mode == BattleModeType.DarkDoorMode)
        {
            var row = Maps.GetDarkDoorMapDataRow(DarkDoorMap)!;
            TotalProgress = row.OriginMonsterCount;
            DarkDoorSurplus = row.OriginSurplusCount;
            yield return Wait.Seconds(1.5f);
        }
        else TotalProgress = MapData.Count;
        var n = 0;
        while (true)
        {
            CurrentProgress = n;
            if (CurrentProgress >= TotalProgress)
            {
                OnBattleWin(3);
                yield break;
            }
            if (Mode == BattleModeType.WorldMode && !PayPower()) yield break;
            if (Mode == BattleModeType.DarkDoorMode)
            {
                yield return DarkDoorWave();
                yield return DarkDoorWaveStep();
            }
            else
            {
                MapEventObjectSet.Clear();
                MapEventNodeInfoIndex = 0;
                if (MapData.TryGetValue(n, out var node))
                    foreach (var e in node.EventSet) ShowMapEventObject(e);
                m_corExcuteBattleLogic = StartRoutine(ExcuteBattleLogic());
                yield return Wait.Until(() => m_corExcuteBattleLogic is not { IsRunning: true });
                if (Mode == BattleModeType.EndlessMode) EndlessProgress++;
                Hub.Raise(this, CurrentBattleEndEventArgs.Create(null, BattleSceneIndex));
                if (Mode == BattleModeType.EndlessMode) EndlessLoopStep();
            }
            n = CurrentProgress + 1;
        }
    }

    /// <summary>Every placed hero pays for itself; the node goes on when one of them could.</summary>
    bool PayPower()
    {
        var paid = false;
        foreach (var id in HeroIdSet.Values)
            if (id is { } heroId && RunHooks.ConsumePower(heroId)) paid = true;
        if (paid && HasHero) return true;
        Retreat();
        if (HasHero) Forms.OpenTip("HeroPowerNotEnough");
        SoundExtension.PlayUISoundSafe(UISoundId.Disable);
        Hub.Raise(this, RequestChangeAutoBattleEventArgs.Create(null, BattleSceneIndex, false));
        return false;
    }

    IEnumerator ExcuteBattleLogic()
    {
        Status = BattleStatusType.Moving;
        yield return Wait.Until(() => MapEventObjectSet.Count == MapEventNodeInfoIndex && MapEventNodeInfoIndex > 0);
        SetMoving(false);
        Status = BattleStatusType.WaitBattle;
        Status = BattleStatusType.Battling;
        Hub.Raise(this, RequestStartBattleEventArgs.Create(null, BattleSceneIndex, WorldMap, HeroDict, MapEventObjectSet));
        while (!AllMapEventObjectIsNull) yield return Wait.Seconds(0.2f);
        Status = BattleStatusType.WaitMove;
        m_corExcuteBattleLogic = null;
    }
}
