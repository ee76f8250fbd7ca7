/*
 * Runs an enemy from its show to its death. Showing it loads its look and attributes and builds
 * one record for each behaviour row; StartBattle then runs a loop that picks an idle record, plays
 * its animation and waits it out. CurrentBehaviour ties the parts together: the loop sets it, and
 * the animation's "Hit" events arrive separately and read it to learn which use is striking. A
 * record's Status keeps a cooling row from being picked, and its hit count caps the hits of one
 * use. Damage comes in through ApplyDamage, which books the death, stops the loop and starts the
 * death sequence.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The ordinary enemy. Its behaviour rows (base attacks and skills of its monster type) take turns with random
/// pauses; each "Hit" event of the playing animation is one hit on a hero drawn by the hate weights of the slots.
/// </summary>
public partial class MonsterEntity : EnemyEntity
{
    /// <summary>
    /// Which of the two dictionaries holds a record also decides in OnHit how the hit is computed:
    /// plain runtime attributes for a base attack, skill attributes for a skill.
    /// </summary>
    public Dictionary<DRMonsterBehaviour, MonsterBehaviourData> BaseAttackDataRow { get; } = new();
    public Dictionary<DRMonsterBehaviour, MonsterBehaviourData> SkillDataRow { get; } = new();
    /// <summary>
    /// Stays set through the pause after a use, so a late "Hit" still counts against that use; null
    /// when no base attack is idle, and hits are then ignored.
    /// </summary>
    public MonsterBehaviourData? CurrentBehaviour { get; protected set; }

    protected static MonsterComponent Monsters => MyGameEntry.MyMonster!;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (Data is null) return;
        Enemy = null;
        CurrentBehaviour = null;
        CreateSkeletonAsset();
        var row = MyGameEntry.MyBattle?.GetMonsterDataRow(TargetValue) ?? DataRow;
        if (SKG is not null && row is not null)
        {
            if (MyGameEntry.MyAssets?.GetMonsterSkeletonAsset(row.AssetPath) is { } skeleton) MySkeleton!.SetData(skeleton);
            SKG.FlipX = row.BattleSceneFlipX;
        }
        // The running battle's map flags win; the show data's flags serve only when there is no
        // controller.
        FixedAttribute = ShowAttributes(Controller?.EndlessMap ?? Data.EndlessMap, Controller?.DarkDoorMap ?? Data.DarkDoorMap);
        UpdateRuntimeAttributeData();
        InitAttributeData();
        if (MySkeleton is not null) MySkeleton.DOnClicked = OnClickedBattleObjectEntityButton;
        PlaceInLane();
        Data.DOnShow?.Invoke(this);
        if (row is not null)
        {
            if (SKG is { IsValid: true } skg)
            {
                if (row.SkinName.Length > 0) skg.SetSkin(row.SkinName);
                // Paired with the removal in OnHide; a handler left over from an earlier show
                // would make one "Hit" event strike twice.
                skg.AnimationState.Complete += OnAnimationCompleteEvent;
                skg.AnimationState.Event += OnAnimationEvent;
            }
            SetAnimationSpeed(1f);
            PlayAnimation(row.IdleAnimationName, true);
        }
        PlaceHpBar(Data.Mode == BattleModeType.WorldMode);
        UpdateUIData();
        // Fresh records on each show, so no row of an earlier monster type and no half-spent
        // cool-down carries over.
        BaseAttackDataRow.Clear();
        SkillDataRow.Clear();
        if (row is not null)
        {
            foreach (var r in Monsters.GetMonsterBaseAttackDataRows(row.Monster)) BaseAttackDataRow[r] = NewRecord(r);
            foreach (var r in Monsters.GetCustomModeSkillDataRow(row.Monster)) SkillDataRow[r] = NewRecord(r);
        }
        if (Data.Mode == BattleModeType.DarkDoorMode) StartOrStopDarkDoorBattle(true);
    }

    static MonsterBehaviourData NewRecord(DRMonsterBehaviour row) => new() { Status = MonsterBehaviourStatus.Idle, BehaviourDataRow = row };

    public override void OnHide(bool isShutdown, object? userData)
    {
        if (SKG is { IsValid: true } skg)
        {
            skg.AnimationState.Complete -= OnAnimationCompleteEvent;
            skg.AnimationState.Event -= OnAnimationEvent;
        }
        base.OnHide(isShutdown, userData);
    }

    /// <summary>
    /// The old loop is stopped before a new one starts, so at most one runs. Cool-downs are
    /// routines of their own and are not stopped here.
    /// </summary>
    public override void StartBattle(bool value)
    {
        StopRoutine(m_corExcuteBattle);
        m_corExcuteBattle = null;
        if (value) m_corExcuteBattle = StartRoutine(ExcuteBattleLogic());
    }

    static IWait Pause() => Wait.Seconds(GameRandom.Range(0.5f, 1f));

    /// <summary>
    /// Has no exit of its own and ends only when stopped. Each turn rolls just the first idle
    /// skill: with a SkillProbability of 0.3 a draw of 0.2 casts it, while 0.7 falls through to a
    /// base attack in the same turn and leaves the skill idle for the next roll.
    /// </summary>
    IEnumerator ExcuteBattleLogic()
    {
        while (true)
        {
            CurrentBehaviour = SkillDataRow.Values.FirstOrDefault(b => b.Status == MonsterBehaviourStatus.Idle);
            if (CurrentBehaviour is { BehaviourDataRow: { } skill } && GameRandom.Range(0f, 1f) <= skill.SkillProbability)
            {
                yield return ExcuteUse(CurrentBehaviour);
                yield return Pause();
                continue;
            }
            CurrentBehaviour = BaseAttackDataRow.Values.FirstOrDefault(b => b.Status == MonsterBehaviourStatus.Idle);
            if (CurrentBehaviour is not null)
            {
                yield return ExcuteUse(CurrentBehaviour);
                yield return Pause();
                continue;
            }
            // Every base attack is cooling. The name check keeps an idle animation already playing
            // from restarting at each pause.
            if (DataRow is { } row && CurrentAnimationName != row.IdleAnimationName)
            {
                SetAnimationSpeed(1f);
                PlayAnimation(row.IdleAnimationName, true);
            }
            yield return Pause();
        }
    }

    /// <summary>One use of a row: its cool-down counts from the start; hits come from the animation's "Hit" events.</summary>
    IEnumerator ExcuteUse(MonsterBehaviourData use)
    {
        var row = use.BehaviourDataRow!;
        use.Status |= MonsterBehaviourStatus.Running;
        // Reset here so that the row's hit limit applies to each use and not to the whole fight.
        use.CurrentAffectCount = 0;
        StartRoutine(ExcuteCoolCD(use));
        SetAnimationSpeed(AS);
        var animated = PlayUseAnimation(row.SkillAnimationName);
        if (row.AttackSoundPlayTimePoint is { } at) DelayPlaySound(true, at, row.AttackSoundName);
        // Divided by the same AS that sets the animation speed, so wait and animation end
        // together: 1.2 seconds at an AS of 1.5 takes 0.8.
        var length = row.SkillAnimationTime / AS;
        if (animated)
        {
            yield return Wait.Seconds(length);
            yield break;
        }
        // A figure without the animation (or none drawn) still strikes once, halfway through the use.
        yield return Wait.Seconds(length / 2);
        // OnHit works on CurrentBehaviour, so the strike is dropped if that changed during the
        // wait; it would otherwise count against another record.
        if (use == CurrentBehaviour) OnHit();
        yield return Wait.Seconds(length / 2);
    }

    /// <summary>Plays the animation once; false when no figure has it, so its "Hit" events cannot come.</summary>
    bool PlayUseAnimation(string name)
    {
        PlayAnimation(name, false);
        return SKG is { IsValid: true } skg && skg.HasAnimation(name);
    }

    IEnumerator ExcuteCoolCD(MonsterBehaviourData use)
    {
        use.Status |= MonsterBehaviourStatus.Cooling;
        yield return Wait.Seconds((use.BehaviourDataRow?.CoolTime ?? 0f) / AS);
        // A plain assignment, which clears Running and Cooling together and makes the row eligible
        // again.
        use.Status = MonsterBehaviourStatus.Idle;
    }

    void OnAnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == "Hit") OnHit();
    }

    /// <summary>One hit of the current use on a hero drawn by the slots' hate weights, within the row's hit limit.</summary>
    public void OnHit()
    {
        if (IsDeath || Enemy is not { } heroes || CurrentBehaviour is not { BehaviourDataRow: { } row } use || Controller is not { } run) return;
        if (DrawSlot(Fighting) is not { } slot) return;
        var info = row.SkillInfo.Count > 0 ? row.SkillInfo[0] : null;
        Dictionary<ObjectAttributeType, float> attack;
        if (BaseAttackDataRow.ContainsValue(use))
        {
            // With a MaxAffectCount of 2 the third "Hit" of a use does nothing; a row without
            // skill info never hits.
            if (info is null || use.CurrentAffectCount >= info.MaxAffectCount) return;
            use.CurrentAffectCount++;
            attack = RuntimeAttributeData;
        }
        else if (SkillDataRow.ContainsValue(use))
        {
            if (info is null || use.CurrentAffectCount >= info.MaxAffectCount) return;
            use.CurrentAffectCount++;
            // Drawn anew for each hit, so the hits of one skill use can differ in strength.
            attack = GetAttributeBySkillData(info);
        }
        else return;
        if (heroes.GetValueOrDefault(slot) is { IsDeath: false } target) run.MonsterAttackHero(this, attack, target, out _, out _, out _);
        // A row with a time point had its sound scheduled when the use began; only a row without
        // one sounds on the hit.
        if (row.AttackSoundPlayTimePoint is null && row.AttackSoundName.Length > 0) PlaySceneSound(row.AttackSoundName);
    }

    static bool Fighting(HeroEntity h) => !h.IsDeath && IsPresent(h);

    /// <summary>The runtime attributes, the four attacks scaled by one draw within the skill's range when it names them all.</summary>
    public Dictionary<ObjectAttributeType, float> GetAttributeBySkillData(SkillData info) =>
        info.Attribute.HasFlag(SkillAttributeType.AllAttack)
            ? MultipliedAttack(GameRandom.Range(info.MinAttributeValue, info.MaxAttributeValue))
            : new Dictionary<ObjectAttributeType, float>(RuntimeAttributeData);

    /// <summary>
    /// The HP guard lets the death steps run once; later blows only refresh the display. HP and
    /// total are taken before the subtraction to recognise a kill from full health: 100 of 100
    /// struck for 120 raises the event, 99 of 100 does not.
    /// </summary>
    public override void ApplyDamage(int damageValue, bool crit, bool isImmunity, bool showEffect)
    {
        base.ApplyDamage(damageValue, crit, isImmunity, showEffect);
        if (CurrentHp > 0)
        {
            var (h, total) = (CurrentHp, TotalHp);
            CurrentHp -= damageValue;
            if (CurrentHp <= 0)
            {
                CurrentHp = 0;
                OnDeathReport();
                OnSelfDeath();
                if (total > 0 && h / (float)total == 1f) Hub.Raise(this, FirstSecKillEventArgs.Create(null));
            }
        }
        UpdateUIData();
    }

    /// <summary>How the death is booked: every ordinary enemy through the run's monster death.</summary>
    protected virtual void OnDeathReport() => Controller?.OnMonsterDeath(this);

    public override void OnSelfDeath()
    {
        base.OnSelfDeath();
        // Stopped first, since a running loop would play its next attack over the death animation.
        StartBattle(false);
        m_goCursor?.SetActive(false);
        m_hpBar?.SetActive(false);
        CursorShown = false;
        StartRoutine(ExcuteDeath());
    }

    IEnumerator ExcuteDeath()
    {
        SetAnimationSpeed(1f);
        if (DataRow is { DeathAnimationName.Count: > 0 } row)
            PlayAnimation(row.DeathAnimationName[GameRandom.Range(0, row.DeathAnimationName.Count)], false);
        yield return Wait.Seconds(1f);
        ShowDeathEffect(true);
        // Raised a second after the death was booked with the run, once the animation has had its
        // time.
        Hub.Raise(this, KillMonsterEventArgs.Create(null));
    }

    /// <summary>A hero fell: the fight goes on while any hero of the layout stands.</summary>
    public override void OnEnemyDeath(BattleObjectEntity enemy)
    {
        // Survivors keep the loop running; the next hit draws its slot among the heroes still
        // fighting.
        if (Enemy is { } heroes && heroes.Values.Any(h => !h.IsDeath && IsPresent(h))) return;
        Enemy = null;
        StartBattle(false);
    }

    public override void OnRetreat()
    {
        base.OnRetreat();
        Enemy = null;
        StartBattle(false);
    }

    void OnAnimationCompleteEvent(TrackEntry entry)
    {
        // A dead enemy is left in its death animation. Idle and walk are left to play on; anything
        // else returns to idle at normal speed, undoing the speed set for the use.
        if (IsDeath || DataRow is not { } row) return;
        var name = entry.Animation.Name;
        if (name == row.IdleAnimationName || name == row.WalkAnimationName) return;
        SetAnimationSpeed(1f);
        PlayAnimation(row.IdleAnimationName, true);
    }
}
