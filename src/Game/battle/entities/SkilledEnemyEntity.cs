using System.Collections;
using Engine;

namespace GameCore;

/// <summary>
/// The design the boss and the dark hero share: one behaviour row drives the fight. Each turn casts the row's
/// skill with its probability, or makes a base attack and then waits the base-attack cool-down in real seconds.
/// Skills strike once after a delay or, for the continuous ones, once per attack interval for a while. The enemy
/// regenerates while it fights and, killed, fades at once.
/// </summary>
public abstract class SkilledEnemyEntity : EnemyFighterEntity
{
    /// <summary>Skill ids that strike again and again while they last.</summary>
    public static readonly int[] ContinuousSkillIds = [47, 48, 50];

    protected DRMonster? m_drMonster;
    protected TimedRoutine? m_corDelayAttack;

    /// <summary>The one behaviour row: the first custom-mode skill row of the monster type.</summary>
    public DRMonsterBehaviour? Behaviour { get; protected set; }

    /// <summary>The first effect of the row's skill.</summary>
    protected SkillData? Skill => Behaviour is { SkillInfo.Count: > 0 } b ? b.SkillInfo[0] : null;

    protected override void OnShowRows()
    {
        m_drMonster = DataRow;
        Behaviour = m_drMonster is null ? null : MyGameEntry.MyMonster!.GetCustomModeSkillDataRow(m_drMonster.Monster).FirstOrDefault();
    }

    protected override void OnShown() => DOnHpValueChanged += OnHpValueChangedCallBack;

    public void OnHpValueChangedCallBack(int old, int value, int total) => UpdateUIData();

    protected override void ShowOnPanel(MapInfoPanel panel, string name)
    {
        panel.SetBossHpValueChanged(CurrentHp, TotalHp);
        panel.SetBossName(name);
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        m_corDelayAttack = null;
    }

    public override void StartBattle(bool value)
    {
        if (m_corExcuteBattle is not null)
        {
            StopRoutine(m_corExcuteBattle);
            m_corExcuteBattle = null;
            RecoveHP(false);
        }
        if (value)
        {
            m_corExcuteBattle = StartRoutine(ExcuteBattle());
            RecoveHP(true);
        }
        else
        {
            RecoveHP(false);
            DelayApplyAttack(false, false, RuntimeAttributeData, 0f);
        }
    }

    protected virtual void OnTurnStart() { }

    IEnumerator ExcuteBattle()
    {
        while (true)
        {
            OnTurnStart();
            if (Behaviour is { } behaviour && GameRandom.Range(0f, 1f) <= behaviour.SkillProbability)
            {
                yield return StartRoutine(ContinuousSkillIds.Contains(behaviour.SkillId) ? ExcuteContinueSkill() : ExcuteSkill());
                continue;
            }
            SetAnimationSpeed(AS);
            if (m_drMonster is { } row) PlayAnimation(row.BaseAttackAnimationName, false);
            var time2 = ((m_drMonster?.AttackAnimationTime ?? 0f) - (m_drMonster?.AttackTimePoint ?? 0f)) / AS;
            yield return Wait.Seconds((m_drMonster?.AttackTimePoint ?? 0f) / AS);
            DelayApplyAttack(true, false, RuntimeAttributeData, 0f);
            PlayAttackSound();
            yield return Wait.Seconds(time2);
            yield return Wait.Seconds(this[ObjectAttributeType.BaseAttackCD]);
        }
    }

    protected void PlayAttackSound()
    {
        if (Behaviour is { AttackSoundName.Length: > 0 } b) PlaySceneSound(b.AttackSoundName);
    }

    /// <summary>Whether this kind's skills strike on the animation's named events.</summary>
    protected virtual bool EventDriven => false;

    /// <summary>The event window of an event-driven skill; a plain one strikes once after its delay.</summary>
    protected virtual IEnumerator ExcuteSkill()
    {
        var b = Behaviour!;
        SetAnimationSpeed(AS);
        PlayAnimation(b.SkillAnimationName, false);
        if (EventDriven && Skill is { CallBackFunctionName.Length: > 0 })
        {
            yield return EventWindow((b.SkillAnimationTime + b.CoolTime) / AS);
            yield break;
        }
        var randonAttack = Skill is { } s ? GameRandom.Range(s.MinAttributeValue, s.MaxAttributeValue) : 1f;
        var coolTime2 = (b.SkillAnimationTime - b.DelayExcuteTime) / AS;
        yield return Wait.Seconds(b.DelayExcuteTime / AS);
        DelayApplyAttack(true, true, MultipliedAttack(randonAttack), 0f);
        PlayAttackSound();
        yield return Wait.Seconds(coolTime2);
        yield return Wait.Seconds(b.CoolTime / AS);
    }

    protected virtual IEnumerator EventWindow(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    /// <summary>One multiplier for the series; a strike each attack interval within the time and the count.</summary>
    IEnumerator ExcuteContinueSkill()
    {
        var b = Behaviour!;
        var s = Skill;
        var m = s is null ? 1f : GameRandom.Range(s.MinAttributeValue, s.MaxAttributeValue);
        var continueTime = (s?.AffectTime ?? 0f) / AS;
        var coolTime2 = (b.SkillAnimationTime - (b.AttackSoundPlayTimePoint ?? 0f)) / AS;
        var attackCount = s?.MaxAffectCount ?? 0;
        SetAnimationSpeed(AS);
        PlayAnimation(b.SkillAnimationName, false);
        var attribute = MultipliedAttack(m);
        if (b.DelayExcuteTime > 0) yield return Wait.Seconds(b.DelayExcuteTime / AS);
        while (continueTime >= 1f / AS && attackCount > 0)
        {
            var interval = 1f / AS;
            yield return Wait.Seconds(interval);
            continueTime -= interval;
            attackCount--;
            PlayAttackSound();
            DelayApplyAttack(true, true, attribute, 0f);
        }
        yield return Wait.Seconds(coolTime2);
    }

    /// <summary>Cancels the pending strike; with true resolves a new one after the delay (at once for 0).</summary>
    public void DelayApplyAttack(bool value, bool skile, Dictionary<ObjectAttributeType, float> attribute, float delayTime)
    {
        StopRoutine(m_corDelayAttack);
        m_corDelayAttack = null;
        if (value) m_corDelayAttack = StartRoutine(ExcuteDelayApplyAttack(skile, delayTime, attribute));
    }

    IEnumerator ExcuteDelayApplyAttack(bool skile, float delayTime, Dictionary<ObjectAttributeType, float> attribute)
    {
        if (delayTime > 0) yield return Wait.Seconds(delayTime);
        m_corDelayAttack = null;
        if (IsDeath || Enemy is not { } heroes || Controller is not { } run) yield break;
        var targets = skile && Skill is { Target: SkillTargetType.AllTarget }
            ? heroes.Values.ToList()
            : PickHero(Alive) is { } one ? [one] : new List<HeroEntity>();
        foreach (var hero in targets)
            if (Alive(hero)) run.MonsterAttackHero(this, attribute, hero, out _, out _, out _);
    }

    public override void ApplyDamage(int damageValue, bool crit, bool isImmunity, bool showEffect)
    {
        base.ApplyDamage(damageValue, crit, isImmunity, showEffect);
        if (CurrentHp <= 0) return;
        var (hp, total) = (CurrentHp, TotalHp);
        CurrentHp = hp - damageValue;
        if (CurrentHp > 0) return;
        CurrentHp = 0;
        switch (Controller?.Mode)
        {
            case BattleModeType.WorldMode: Controller.OnBossDeath(this); break;
            case BattleModeType.EndlessMode: Controller.OnMonsterDeath(this); break;
        }
        OnSelfDeath();
        if (hp == total) Hub.Raise(this, FirstSecKillEventArgs.Create(null));
    }

    public override void OnSelfDeath()
    {
        base.OnSelfDeath();
        StartBattle(false);
        StopAllRoutines();
        m_corExcuteBattle = m_corDelayAttack = m_corExcuteExanimation = null;
        ShowDeathEffect(true);
        m_goCursor?.SetActive(false);
        m_hpBar?.SetActive(false);
        Hub.Raise(this, KillMonsterEventArgs.Create(null));
    }

    /// <summary>The animation whose end sends a fighting enemy back to idle, besides the base attack.</summary>
    protected abstract string SkillAnimationForIdle();

    protected void OnAnimationCompleteEvent(TrackEntry entry)
    {
        if (IsDeath || Enemy is null || m_drMonster is not { } row) return;
        var name = entry.Animation.Name;
        if (name == row.WalkAnimationName || (name != row.BaseAttackAnimationName && name != SkillAnimationForIdle())) return;
        Idle();
    }
}

/// <summary>
/// The strong enemy at the end of a map (bosses and final bosses). Its skill may strike on a named event of its
/// skill animation, as often as the event comes while the skill's window is open.
/// </summary>
public class BossEntity : SkilledEnemyEntity
{
    /// <summary>True while an event-driven skill accepts the animation's events.</summary>
    public bool EnableBattleEvent { get; private set; }

    protected override bool EventDriven => true;

    protected override void OnShown()
    {
        base.OnShown();
        EnableBattleEvent = false;
    }

    protected override void OnTurnStart() => EnableBattleEvent = false;

    protected override IEnumerator EventWindow(float seconds)
    {
        EnableBattleEvent = true;
        yield return Wait.Seconds(seconds);
        EnableBattleEvent = false;
    }

    protected override IEnumerator ExcuteSkill()
    {
        EnableBattleEvent = false;
        return base.ExcuteSkill();
    }

    protected override string SkillAnimationForIdle() => Behaviour?.SkillAnimationName ?? "";

    protected override void AttachAnimationListeners(AnimationState state)
    {
        state.Complete += OnAnimationCompleteEvent;
        state.Event += OnAnimationEvent;
    }

    protected override void DetachAnimationListeners(AnimationState state)
    {
        state.Complete -= OnAnimationCompleteEvent;
        state.Event -= OnAnimationEvent;
    }

    /// <summary>Every matching event inside the window strikes, each with a multiplier of its own.</summary>
    public void OnAnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (!EnableBattleEvent || IsDeath || Enemy is null || Skill is not { CallBackFunctionName.Length: > 0 } s || e.Name != s.CallBackFunctionName) return;
        DelayApplyAttack(true, true, MultipliedAttack(GameRandom.Range(s.MinAttributeValue, s.MaxAttributeValue)), 0f);
        PlayAttackSound();
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        EnableBattleEvent = false;
    }

    /// <summary>In the dark door a fallen hero also stops the walk for good, as for every enemy there.</summary>
    public override void OnEnemyDeath(BattleObjectEntity enemy)
    {
        base.OnEnemyDeath(enemy);
        StopWhenPartyDown();
    }

    public override void OnStartExanimation(float time)
    {
        if (Controller?.Mode != BattleModeType.DarkDoorMode) base.OnStartExanimation(time);
    }
}

/// <summary>
/// The dark hero: the boss's design, with skills that never wait for animation events. It stands on "idle",
/// returns to idle after "skill", and a fallen hero never stops its walk to the dark door.
/// </summary>
public class DarkHeroEntity : SkilledEnemyEntity
{
    protected override string ShowIdleName() => "idle";

    protected override string SkillAnimationForIdle() => "skill";

    protected override void AttachAnimationListeners(AnimationState state) => state.Complete += OnAnimationCompleteEvent;

    protected override void DetachAnimationListeners(AnimationState state) => state.Complete -= OnAnimationCompleteEvent;

    protected override bool StillFighting(HeroEntity hero) => IsPresent(hero) && hero.CurrentHp > 0;

    public override void OnEnemyDeath(BattleObjectEntity enemy) => StopWhenPartyDown();
}
