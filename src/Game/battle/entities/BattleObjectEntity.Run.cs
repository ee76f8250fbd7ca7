using System.Collections;
using Engine;
using Framework;

namespace GameCore;

// What every object on a battle map shares: its show data, its place, its attributes and HP, and its death.
public partial class BattleObjectEntity : Entity
{
    const float DeathFadeSeconds = 0.5f;

    public BattleObjectEntityData? Data { get; private set; }
    public BattleController? Controller => Data?.Controller;
    public int BattleSceneIndex { get; set; }
    public bool IsDeath { get; set; }
    public MapRandomEventType MapEvent { get; set; }
    public HeroLayoutPositionType LayoutPosition { get; set; }

    /// <summary>The hero id for a hero; the event value (monster id, reward) for the others.</summary>
    public int TargetValue { get; set; }
    public int TargetLevel { get; set; }

    /// <summary>Every attribute with its value now, buffs included.</summary>
    public Dictionary<ObjectAttributeType, float> CurrentAttribute { get; set; } = BattleHooks.EmptyAttributes();
    public float CurrentHp { get; protected set; }
    public float MaxHp => CurrentAttribute.GetValueOrDefault(ObjectAttributeType.HpValue);

    /// <summary>The alpha the object is drawn at; the death fade takes it to 0.</summary>
    public float Alpha { get; protected set; } = 1f;

    protected TimedRoutine? m_fight;
    readonly HubSubscriptions m_hub = new();

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Data = userData as BattleObjectEntityData;
        if (Data is null) return;
        BattleSceneIndex = Data.Controller?.BattleSceneIndex ?? 0;
        (MapEvent, LayoutPosition, TargetValue, TargetLevel) = (Data.MapEvent, Data.LayoutPosition, Data.TargetValue, Data.TargetLevel);
        if (Data.Parent is { } parent) Owner.SetParent(parent, false);
        ResetLocalPosition();
        CurrentAttribute = BattleHooks.EmptyAttributes();
        ExtendTool.Sum(CurrentAttribute, BaseAttributes());
        CurrentHp = MaxHp;
        IsDeath = false;
        Alpha = 1f;
        m_hub.On(RequestStartBattleEventArgs.EventId, (_, e) =>
        {
            if (e is RequestStartBattleEventArgs args && args.BattleSceneIndex == BattleSceneIndex && !IsDeath) StartFight();
        });
        m_hub.On(RequestDarkDoorBattleStartEventArgs.EventId, (_, e) =>
        {
            if (e is RequestDarkDoorBattleStartEventArgs args && args.BattleSceneIndex == BattleSceneIndex && !IsDeath) StartFight();
        });
        Data.DOnShow?.Invoke(this);
        // A dark-door enemy joins a wave that is already on.
        if (Data.Mode == BattleModeType.DarkDoorMode && Data.Camp == CampType.Enemy && Controller?.Status == BattleStatusType.Battling) StartFight();
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        m_hub.Clear();
        StopAllRoutines();
        m_fight = null;
        base.OnHide(isShutdown, userData);
    }

    public void ResetLocalPosition() => Owner.Rect.LocalPosition = System.Numerics.Vector2.Zero;

    /// <summary>The attributes the object is shown with.</summary>
    protected virtual Dictionary<ObjectAttributeType, float> BaseAttributes() => new();

    /// <summary>The fight of the node is on.</summary>
    protected virtual void StartFight() { }

    public virtual void ApplyDamage(int damage, bool isCrit, bool isImmunity, bool showEffect)
    {
        if (IsDeath) return;
        CurrentHp = MathF.Max(0f, CurrentHp - damage);
        if (CurrentHp <= 0f) Die();
    }

    protected void Die()
    {
        if (IsDeath) return;
        IsDeath = true;
        StopRoutine(m_fight);
        m_fight = null;
        OnDeath();
        StartRoutine(DeathFade());
    }

    IEnumerator DeathFade()
    {
        var t = 0f;
        while (t < DeathFadeSeconds)
        {
            yield return Wait.Frame;
            t += Runtime.Current?.Clock.DeltaTime ?? DeathFadeSeconds;
            Alpha = MathF.Max(0f, 1f - t / DeathFadeSeconds);
        }
        Alpha = 0f;
        OnDeathHide();
    }

    /// <summary>HP reached 0: the run books the death.</summary>
    protected virtual void OnDeath() => Controller?.OnMonsterDeath(this);

    /// <summary>The death fade ended.</summary>
    protected virtual void OnDeathHide() => Controller?.RemoveMapEventObject(this);

    public virtual void OnMiss() { }
    public virtual void OnEnemyDeath(BattleObjectEntity enemy) { }
    public virtual void OnBossDeath(BattleObjectEntity boss) { }

    public virtual void OnRetreat()
    {
        StopRoutine(m_fight);
        m_fight = null;
    }

    public virtual void OnBackWorldMap() => OnRetreat();

    /// <summary>Seconds between two base attacks.</summary>
    protected float AttackInterval()
    {
        var cd = CurrentAttribute.GetValueOrDefault(ObjectAttributeType.BaseAttackCD);
        var speed = CurrentAttribute.GetValueOrDefault(ObjectAttributeType.AttackSpeed);
        return MathF.Max(0.2f, (cd > 0 ? cd : 1f) / (speed > 0 ? speed : 1f));
    }

    protected static bool IsPresent(EntityHost e) => MyGameEntry.Entity?.HasEntity(e.Id) ?? false;
}
