using System.Collections;
using Engine;

namespace GameCore;

/// <summary>An enemy that fights: its attributes from the monster tables, and a base-attack loop on the heroes.</summary>
public partial class MonsterEntity : BattleObjectEntity
{
    protected override Dictionary<ObjectAttributeType, float> BaseAttributes()
    {
        var monsters = MyGameEntry.MyMonster!;
        if (Data is { Mode: BattleModeType.EndlessMode } d && Controller is { LoopCount: > 0 } run)
            return monsters.GetEndlessModeMonsterAttribute(TargetValue, d.EndlessMap, MyGameEntry.MyMap!.GetEndlessMapDataRow(d.EndlessMap)!.MonsterMaxLevel + run.LoopCount);
        return monsters.GetMonsterAttribute(TargetValue, TargetLevel);
    }

    protected override void StartFight()
    {
        StopRoutine(m_fight);
        m_fight = StartRoutine(AttackLoop());
    }

    IEnumerator AttackLoop()
    {
        yield return Wait.Seconds(AttackInterval() * 0.5f);
        while (!IsDeath && Controller is { } run && run.Status == BattleStatusType.Battling)
        {
            if (ChooseHero(run) is { } hero) run.MonsterAttackHero(this, CurrentAttribute, hero, out _, out _, out _);
            yield return Wait.Seconds(AttackInterval());
        }
        m_fight = null;
    }

    /// <summary>A hero drawn by the hate weight of its slot; a slot of weight 0 is never attacked.</summary>
    static HeroEntity? ChooseHero(BattleController run)
    {
        var hate = MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroLayoutHateValueData;
        var heroes = run.HeroDict.Where(p => !p.Value.IsDeath && IsPresent(p.Value) && hate.GetValueOrDefault(p.Key) > 0).ToList();
        var index = RandomTool.GetRandomIndexByWeight(heroes.Select(p => hate[p.Key]).ToList());
        return index is { } i ? heroes[i].Value : null;
    }
}

/// <summary>Bosses and final bosses: on a world map their death pays at the boss rates.</summary>
public partial class BossEntity : MonsterEntity
{
    protected override void OnDeath()
    {
        if (Data?.Mode == BattleModeType.WorldMode) Controller?.OnBossDeath(this);
        else if (Data?.Mode == BattleModeType.EndlessMode) Controller?.OnMonsterDeath(this);
    }
}

public partial class DarkHeroEntity : BossEntity { }
public partial class LittleDemonEntity : MonsterEntity { }
public partial class DifferentWorldDemonEntity : MonsterEntity { }
public partial class SkeletonBombEntity : MonsterEntity { }

/// <summary>A map event: when the party reaches it, it pays or hurts once and goes.</summary>
public abstract partial class MapEventEntity : BattleObjectEntity
{
    protected override void StartFight()
    {
        if (Controller is { } run) Reached(run);
        Die();
    }

    protected abstract void Reached(BattleController run);

    protected override void OnDeath() { }
}

public partial class MapBoxEntity : MapEventEntity
{
    protected override void Reached(BattleController run) => run.OnRewardMapBoxEvent(TargetValue);
}

public partial class MapCampsiteEntity : MapEventEntity
{
    protected override void Reached(BattleController run) => run.OnRewardMapCampsiteEvent(TargetValue);
}

public partial class MapSpringWaterEntity : MapEventEntity
{
    protected override void Reached(BattleController run) => run.OnRewardMapSpringWaterEvent(TargetValue);
}

public partial class MapPitfallEntity : MapEventEntity
{
    protected override void Reached(BattleController run) => run.OnRewardMapPitfallEvent(TargetValue);
}

public static class MapRandomEventTypeExtension
{
    /// <summary>Fighters can be targets; the four map events cannot.</summary>
    public static bool IsFighter(this MapRandomEventType kind) =>
        kind is not (MapRandomEventType.Null or MapRandomEventType.MapBox or MapRandomEventType.MapCampsite
            or MapRandomEventType.MapSpringWater or MapRandomEventType.MapPitfall);
}
