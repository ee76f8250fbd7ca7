using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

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
            if (e is RequestStartBattleEventArgs args && args.MonsterSet?.Contains(this) == true) StartShow(true);
        });
        if (Data is null) return;
        m_cgp = Owner.GetBehaviour<CanvasGroup>() ?? Owner.AddBehaviour<CanvasGroup>();
        Alpha = 1f;
        FixedAttribute = BattleHooks.EmptyAttributes();
        UpdateRuntimeAttributeData();
        PlaceInLane();
        Data.DOnShow?.Invoke(this);
        RewardShown = false;
        OnShowLooks();
    }

    /// <summary>With true (re)starts the reward routine, with false only stops it.</summary>
    protected abstract void StartShow(bool value);

    protected void StartShowReward(bool value)
    {
        StopRoutine(m_corShowReward);
        m_corShowReward = null;
        if (value) m_corShowReward = StartRoutine(ExcuteShowReward());
    }

    IEnumerator ExcuteShowReward()
    {
        RewardShown = true;
        if (Controller is { } run) Reached(run);
        if (Regains is { } hp) BattleEffectHooks.ShowRecoverText(this, AmountText(TargetValue), hp);
        else if (InGold) BattleEffectHooks.ShowGoldText(this, AmountText(TargetValue));
        else BattleEffectHooks.ShowAmountText(this, AmountText(TargetValue));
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

    /// <summary>The figure and the amount display, set up by the looks of the event.</summary>
    partial void OnShowLooks();
}

public partial class MapBoxEntity : MapEventEntity
{
    public void StartShowBoxReward(bool value) => StartShowReward(value);

    protected override void StartShow(bool value) => StartShowBoxReward(value);

    protected override void Reached(BattleController run) => run.OnRewardMapBoxEvent(TargetValue);
}

public partial class MapCampsiteEntity : MapEventEntity
{
    public void StartShowCampsiteReward(bool value) => StartShowReward(value);

    protected override void StartShow(bool value) => StartShowCampsiteReward(value);

    protected override void Reached(BattleController run) => run.OnRewardMapCampsiteEvent(TargetValue);
}

public partial class MapSpringWaterEntity : MapEventEntity
{
    public void StartShowCampsiteReward(bool value) => StartShowReward(value);

    protected override void StartShow(bool value) => StartShowCampsiteReward(value);

    protected override void Reached(BattleController run) => run.OnRewardMapSpringWaterEvent(TargetValue);
}

public partial class MapPitfallEntity : MapEventEntity
{
    public void StartShowCampsiteReward(bool value) => StartShowReward(value);

    protected override void StartShow(bool value) => StartShowCampsiteReward(value);

    protected override void Reached(BattleController run) => run.OnRewardMapPitfallEvent(TargetValue);
}

public static class MapRandomEventTypeExtension
{
    /// <summary>Fighters can be targets and report a monster death; the four map events cannot.</summary>
    public static bool IsFighter(this MapRandomEventType kind) =>
        kind is not (MapRandomEventType.Null or MapRandomEventType.MapBox or MapRandomEventType.MapCampsite
            or MapRandomEventType.MapSpringWater or MapRandomEventType.MapPitfall);
}
