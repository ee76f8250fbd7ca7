using System.Collections;
using Engine;

namespace GameCore;

// A hero's part in a run: its one base-attack loop, its target, its death and what map events do to it.
public partial class HeroEntity
{
    public int HeroId => TargetValue;

    protected override Dictionary<ObjectAttributeType, float> BaseAttributes() => RunHooks.HeroAttributes(HeroId, TargetLevel);

    /// <summary>Starts the base-attack loop; a loop already running is replaced, so a hero never attacks twice as often.</summary>
    TimedRoutine? m_regeneration;

    protected override void StartFight()
    {
        StopRoutine(m_fight);
        m_fight = StartRoutine(BaseAttackLoop());
        m_regeneration ??= StartRoutine(Regenerate());
    }

    /// <summary>HpRecover is HP a second, restored once a second while the hero lives, in or out of a fight.</summary>
    IEnumerator Regenerate()
    {
        while (!IsDeath)
        {
            yield return Wait.Seconds(1f);
            if (!IsDeath) CurrentHp = MathF.Min(MaxHp, CurrentHp + CurrentAttribute.GetValueOrDefault(ObjectAttributeType.HpRecover));
        }
        m_regeneration = null;
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        m_regeneration = null;
        base.OnHide(isShutdown, userData);
    }

    IEnumerator BaseAttackLoop()
    {
        while (!IsDeath && Controller is { } run && run.Status == BattleStatusType.Battling)
        {
            if (ChooseTarget(run) is not { } target)
            {
                yield return Wait.Seconds(0.2f);
                continue;
            }
            run.HeroAttackMonster(this, CurrentAttribute, target, out _, out _, out _);
            yield return Wait.Seconds(AttackInterval());
        }
        m_fight = null;
    }

    /// <summary>The focus-fire target when it still stands, else the nearest fighter: Left, then Up, then Right.</summary>
    static BattleObjectEntity? ChooseTarget(BattleController run)
    {
        var fighters = run.MapEventObjectSet.Where(o => !o.IsDeath && IsPresent(o) && o.MapEvent.IsFighter()).ToList();
        if (fighters.Find(o => run.IsSetFire(o.Id)) is { } focus) return focus;
        return fighters.OrderByDescending(o => (int)o.LayoutPosition).FirstOrDefault();
    }

    protected override void OnDeath() => Controller?.OnHeroDeath(this);

    /// <summary>The hero stays listed, shown at alpha 0, until the scene goes back to its map choice.</summary>
    protected override void OnDeathHide() => Controller?.OnHeroDeathHide(this);

    /// <summary>The run has ended: the hero stops fighting and stands.</summary>
    public virtual void OnStopMapProcedure() => OnRetreat();

    public virtual void OnRewardMapCampsiteEvent(int value) => CurrentHp = MathF.Min(MaxHp, CurrentHp + value);
    public virtual void OnRewardMapSpringWaterEvent(int value) { }
    public virtual void OnRewardMapPitfallEvent(int value) => ApplyDamage(value, false, false, true);
}
