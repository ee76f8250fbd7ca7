using System.Collections;
using Engine;

namespace GameCore;

// The endless loop, the dark-door waves and the level an enemy is shown at.
public partial class BattleController
{
    /// <summary>
    /// Bosses, demons and bombs in the endless and dark-door modes: loop + event level, kept within the map's
    /// monster levels. Monsters, dark heroes, map events and every world-map object keep the event level.
    /// </summary>
    public int LoopLevel(BattleMapEventData e, int loopCount)
    {
        (int Min, int Max)? bounds = Mode switch
        {
            BattleModeType.EndlessMode when Maps.GetEndlessMapDataRow(EndlessMap) is { } r => (r.MonsterMinLevel, r.MonsterMaxLevel),
            BattleModeType.DarkDoorMode when Maps.GetDarkDoorMapDataRow(DarkDoorMap) is { } r => (r.MonsterMinLevel, r.MonsterMaxLevel),
            _ => null,
        };
        if (bounds is not { } b || !GrowsWithLoop(e.MapEvent)) return e.EventLevel;
        var v = loopCount + e.EventLevel;
        return v < b.Min ? b.Min : Math.Min(v, b.Max);
    }

    static bool GrowsWithLoop(MapRandomEventType kind) => kind is MapRandomEventType.Boss or MapRandomEventType.FinalBoss
        or MapRandomEventType.LittleDemon or MapRandomEventType.DifferentWorldDemon or MapRandomEventType.BiologicalBomb;

    /// <summary>After each endless node: new nodes, back to node 0 past the last, and a loop per LoopRound nodes.</summary>
    public void EndlessLoopStep()
    {
        MapData = Battle.GetEndlessBattleMapRandomEventData(EndlessMap);
        if (CurrentProgress >= TotalProgress - 1) CurrentProgress = -1;
        var round = Maps.GetEndlessMapDataRow(EndlessMap)?.LoopRound ?? 0;
        var loop = round == 0 ? 0 : EndlessProgress / round;
        var announce = loop > LoopCount;
        if (announce) LoopCount = loop;
        InfoPanel?.SetEndlessProgress(Text(Maps.GetEndlessMapDataRow(EndlessMap)?.MapNameLanguageKey ?? ""), EndlessProgress + 1, LoopCount, announce);
    }

    /// <summary>The size of the wave at the current loop, within the row's bounds.</summary>
    public static int WaveSize(DRDarkDoorMap row, int loopCount) =>
        Math.Min(Math.Max(loopCount + 1, row.OriginMonsterCount), row.MaxMonsterCount);

    /// <summary>The spawn interval shrinks by the rate per wave down to its floor, and never grows past its start.</summary>
    public static float SpawnInterval(DRDarkDoorMap row, int loopCount)
    {
        var t = row.OriginCDTime * MathF.Pow(row.CDTimeUpgradeRate, loopCount);
        return t < row.MaxCDTime ? row.MaxCDTime : MathF.Min(t, row.OriginCDTime);
    }

    IEnumerator DarkDoorWave()
    {
        var row = Maps.GetDarkDoorMapDataRow(DarkDoorMap)!;
        DarkDoorEnemyCount = WaveSize(row, LoopCount);
        var interval = SpawnInterval(row, LoopCount);
        Status = BattleStatusType.Battling;
        Hub.Raise(this, RequestDarkDoorBattleStartEventArgs.Create(null, BattleSceneIndex));
        Status = BattleStatusType.Battling;
        for (var i = 0; i < DarkDoorEnemyCount; i++)
        {
            MapData = Battle.GetDarkDoorBattleMapRandomEventData(DarkDoorMap);
            if (MapData.TryGetValue(0, out var node) && node.EventSet.Count > 0) ShowMapEventObject(node.EventSet[0].MapEvent, node.EventSet[0], LoopCount);
            yield return Wait.Seconds(interval);
        }
        while (MapEventObjectSet.Count > 0) yield return Wait.Seconds(0.2f);
        Hub.Raise(this, DarkDoorBattleWaitEventArgs.Create(null, BattleSceneIndex));
        Status = BattleStatusType.WaitBattle;
        DarkDoorProgress++;
    }

    /// <summary>After a wave: past the last wave of the round the round grows by one; every wave adds a loop.</summary>
    public void DarkDoorWaveStep()
    {
        var row = Maps.GetDarkDoorMapDataRow(DarkDoorMap)!;
        if (CurrentProgress >= TotalProgress - 1)
        {
            CurrentProgress = -1;
            TotalProgress = Math.Min(Math.Max(TotalProgress + 1, row.OriginMonsterCount), row.MaxMonsterCount);
        }
        LoopCount++;
        InfoPanel?.SetDarkDoorProgress(Text(row.MapNameLanguageKey), LoopCount + 1, LoopCount, true);
    }

    /// <summary>An enemy passed the door; the run fails when the last allowed pass is used.</summary>
    public void OnMonsterThroughTheDarkDoor()
    {
        if (DarkDoorSurplus <= 0) return;
        DarkDoorSurplus--;
        ShowSurplus();
        InfoPanel?.DeathEffect?.ShowDeathEffect(true);
        if (DarkDoorSurplus == 0) OnBattleFail();
    }
}
