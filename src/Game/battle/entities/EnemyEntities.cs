using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>Bosses and final bosses: on a world map their death pays at the boss rates; in a dark-door wave nothing.</summary>
public partial class BossEntity : MonsterEntity
{
    protected override void OnDeathReport()
    {
        if (Data?.Mode == BattleModeType.WorldMode) Controller?.OnBossDeath(this);
        else if (Data?.Mode == BattleModeType.EndlessMode) Controller?.OnMonsterDeath(this);
    }
}

public partial class DarkHeroEntity : BossEntity { }
public partial class LittleDemonEntity : MonsterEntity { }
public partial class DifferentWorldDemonEntity : MonsterEntity { }
public partial class SkeletonBombEntity : MonsterEntity { }

/// <summary>
/// A map event: it holds no HP and does not fight. When its node's fight starts it pays or hurts once through the
/// run, shows its amount rising, and fades away so that the node can end.
/// </summary>
public abstract partial class MapEventEntity : BattleObjectEntity
{
    TimedRoutine? m_corShowReward;

    /// <summary>The amount display rises from the object while the reward shows.</summary>
    public bool RewardShown { get; private set; }
    public Vector2 RewardOffset { get; private set; }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_hub.On(RequestStartBattleEventArgs.EventId, (_, e) =>
        {
            if (e is RequestStartBattleEventArgs args && args.MonsterSet?.Contains(this) == true) StartShowReward(true);
        });
        if (Data is null) return;
        m_cgp = Owner.GetBehaviour<CanvasGroup>() ?? Owner.AddBehaviour<CanvasGroup>();
        Alpha = 1f;
        FixedAttribute = BattleHooks.EmptyAttributes();
        UpdateRuntimeAttributeData();
        if (Data.Parent is { } parent) Owner.SetParent(parent, false);
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        var d = config.MonsterMinDistance >= config.MonsterMaxDistance
            ? config.MonsterMinDistance
            : GameRandom.Range(config.MonsterMinDistance, config.MonsterMaxDistance);
        Owner.Rect.LocalPosition = new Vector2(d, 0);
        Owner.Rect.LocalScale = Vector2.One;
        Data.DOnShow?.Invoke(this);
        RewardShown = false;
    }

    public void StartShowReward(bool value)
    {
        StopRoutine(m_corShowReward);
        m_corShowReward = null;
        if (value) m_corShowReward = StartRoutine(ExcuteShowReward());
    }

    IEnumerator ExcuteShowReward()
    {
        RewardShown = true;
        if (Controller is { } run) Reached(run);
        var start = Now;
        float t;
        while ((t = (float)((Now - start) / 0.5)) < 1f)
        {
            RewardOffset = new Vector2(0, 200 * Math.Clamp(t, 0f, 1f));
            yield return Wait.Frame;
        }
        RewardOffset = new Vector2(0, 200);
        yield return Wait.Seconds(0.5f);
        RewardShown = false;
        OnSelfDeath();
        ShowDeathEffect(true);
        m_corShowReward = null;
    }

    protected abstract void Reached(BattleController run);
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
    /// <summary>Fighters can be targets and report a monster death; the four map events cannot.</summary>
    public static bool IsFighter(this MapRandomEventType kind) =>
        kind is not (MapRandomEventType.Null or MapRandomEventType.MapBox or MapRandomEventType.MapCampsite
            or MapRandomEventType.MapSpringWater or MapRandomEventType.MapPitfall);
}
