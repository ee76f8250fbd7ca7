using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The design the demons and the walking bomb share: no skills, one base attack repeated once the fight starts,
/// every wait divided by the attack speed, one hero per attack picked by the slots' hate weights. Every kill is a
/// monster kill, in every mode.
/// </summary>
public abstract class PlainEnemyEntity : EnemyFighterEntity
{
    public override void StartBattle(bool value)
    {
        StopRoutine(m_corExcuteBattle);
        m_corExcuteBattle = null;
        if (value) m_corExcuteBattle = StartRoutine(ExcuteBattleLogic());
    }

    /// <summary>A turn lasts (AttackAnimationTime + BaseAttackCD) / AS, with the hit at AttackTimePoint / AS.</summary>
    IEnumerator ExcuteBattleLogic()
    {
        while (true)
        {
            var row = DataRow;
            SetAnimationSpeed(AS);
            if (row is not null) PlayAnimation(row.BaseAttackAnimationName, false);
            yield return Wait.Seconds((row?.AttackTimePoint ?? 0f) / AS);
            if (row is { BaseAttackSound.Length: > 0 }) DelayPlaySound(true, 0f, row.BaseAttackSound);
            if (PickHero(StillFighting) is { } hero && Controller is { } run) run.MonsterAttackHero(this, RuntimeAttributeData, hero, out _, out _, out _);
            yield return Wait.Seconds(((row?.AttackAnimationTime ?? 0f) - (row?.AttackTimePoint ?? 0f)) / AS);
            yield return Wait.Seconds(this[ObjectAttributeType.BaseAttackCD] / AS);
        }
    }

    public override void ApplyDamage(int damageValue, bool crit, bool isImmunity, bool showEffect)
    {
        base.ApplyDamage(damageValue, crit, isImmunity, showEffect);
        if (CurrentHp > 0)
        {
            var (hp, total) = (CurrentHp, TotalHp);
            CurrentHp = hp - damageValue;
            if (CurrentHp <= 0)
            {
                CurrentHp = 0;
                Controller?.OnMonsterDeath(this);
                OnSelfDeath();
                if (hp == total) Hub.Raise(this, FirstSecKillEventArgs.Create(null));
            }
        }
        UpdateUIData();
    }

    public override void OnSelfDeath()
    {
        base.OnSelfDeath();
        StartBattle(false);
        ShowDeathEffect(true);
        m_goCursor?.SetActive(false);
        m_hpBar?.SetActive(false);
        Hub.Raise(this, KillMonsterEventArgs.Create(null));
    }

    /// <summary>
    /// The fight goes on while another hero stands. At the dark door a fallen hero does not stop the walk: these
    /// enemies keep marching on the door, as the ordinary monster does.
    /// </summary>
    public override void OnEnemyDeath(BattleObjectEntity enemy)
    {
        if (Enemy is { } heroes && heroes.Values.Any(StillFighting)) return;
        Enemy = null;
        StartBattle(false);
    }

    /// <summary>The attack is left to finish; any move other than idling or walking ends in idle.</summary>
    protected void OnAnimationCompleteEvent(TrackEntry entry)
    {
        if (IsDeath || DataRow is not { } row) return;
        var name = entry.Animation.Name;
        if (name == row.IdleAnimationName || name == row.WalkAnimationName) return;
        Idle();
    }

    public void OnAnimationStartEvent(TrackEntry entry) { }

    public void OnAnimationInterruptEvent(TrackEntry entry) { }

    protected override void AttachAnimationListeners(AnimationState state)
    {
        state.Start += OnAnimationStartEvent;
        state.Complete += OnAnimationCompleteEvent;
        state.Interrupt += OnAnimationInterruptEvent;
    }

    protected override void DetachAnimationListeners(AnimationState state)
    {
        state.Start -= OnAnimationStartEvent;
        state.Complete -= OnAnimationCompleteEvent;
        state.Interrupt -= OnAnimationInterruptEvent;
    }
}

/// <summary>The little demon: drawn facing the heroes by mirroring, in the skin of its level's group.</summary>
public class LittleDemonEntity : PlainEnemyEntity
{
    public override bool Mirrored(DRMonster row) => true;

    public override string Skin(DRMonster row) => $"p{MyGameEntry.MyDataTable!.GetLittleDemonSkinNumber(TargetLevel)}";
}

/// <summary>The other-world demon: mirrored by its row, its figure set off by the row's battle-scene position.</summary>
public class DifferentWorldDemonEntity : PlainEnemyEntity
{
    protected override Vector2 SkeletonOffset(DRMonster row) => new(row.BattleSceneLocalPosition.X, row.BattleSceneLocalPosition.Y);
}

/// <summary>
/// The walking bomb. In the world and endless modes it fights like a demon. At the dark door it walks to just short
/// of the door and explodes there, hurting every hero of its scene by a share of their HP and counting as one
/// enemy through the door; shot down before that, it dies as any enemy and never explodes.
/// </summary>
public class SkeletonBombEntity : PlainEnemyEntity
{
    /// <summary>A hero still fights when it lives and the entity manager still holds it.</summary>
    protected override bool StillFighting(HeroEntity hero) => !hero.IsDeath && MyGameEntry.Entity?.GetEntity(hero.Id) is not null;
}
