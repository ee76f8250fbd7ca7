using System.Collections;
using System.Globalization;
using Engine;
using Framework;

namespace GameCore;

// The active-skill protocol. A request (a skill button or the auto-fire chooser) reaches the hero's profession,
// the hero service grants it while the skill is ready, the profession checks and pays, and the skill sequence runs
// on the hero. Everything up to the first step of the skill runs inside the requester's call.
public partial class HeroEntity
{
    public const string WaitSkillTip = "Please wait until the skill is done";
    public const string NeedTargetTip = "This skill requires an effective goal";

    /// <summary>A skill is being cast: from <see cref="OnHeroSkillStart"/> to <see cref="OnSkillAnimationPlayEnd"/>.</summary>
    public bool ExcutingHeroSkill { get; protected set; }

    /// <summary>The active skills this profession can cast; empty for a hero without a profession.</summary>
    public virtual IReadOnlyList<int> ActiveSkillIds => [];

    bool HasActiveSkills => ActiveSkillIds.Count > 0;

    /// <summary>While a skill is cast, a further one is refused with the wait tip (true) or without a word (false).</summary>
    protected virtual bool TipWhileCasting => true;

    /// <summary>Whether the skill needs an effective target to start.</summary>
    protected virtual bool NeedsEffectiveTarget(int skillId) => true;

    /// <summary>A profession's further condition; refused without a word when false.</summary>
    protected virtual bool MayCast(int skillId) => true;

    /// <summary>
    /// The profession's own part of a skill; its first step runs at once, inside the cast. It may outlast the cast
    /// (a move back, a damage over time).
    /// </summary>
    protected virtual IEnumerator? SkillBody(int skillId) => null;

    /// <summary>The hero's level of an active skill.</summary>
    public int SkillLevel(int skillId) => MyHero?.ActiveSkillDict.GetValueOrDefault(skillId) ?? 0;

    /// <summary>
    /// The c-th value of a skill at the hero's level: the bottom value plus the clamped growth of the level times
    /// the span to the top value.
    /// </summary>
    public float GetSkillValue(int skillId, int column) => GetSkillValue(skillId, column, SkillLevel(skillId));

    public static float GetSkillValue(int skillId, int column, int level)
    {
        if (MyGameEntry.MyHero is not { } heroes || heroes.GetHeroSkillDataRow(skillId) is not { } row) return 0f;
        var t = Math.Clamp(heroes.GetHeroSkillLevelCurvePercent(skillId, level), 0f, 1f);
        var a = Cell(row, 0, column);
        var b = Cell(row, 1, column);
        return a + t * (b - a);
    }

    static float Cell(DRHeroSkill row, int key, int column) =>
        row.ResultValueData.TryGetValue(key, out var list) && column < list.Count
        && float.TryParse(list[column], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    /// <summary>The target is set, still shown, alive and active, and the fight is on.</summary>
    public bool HasEffectiveTarget() =>
        Enemy is { IsDeath: false } e && IsPresent(e) && e.Owner.ActiveInHierarchy && Controller?.Status == BattleStatusType.Battling;

    void OnRequestReadyEnableHeroSkillEvent(object? sender, EventMessage e)
    {
        if (e is not RequestReadyEnableHeroSkillEventArgs args || IsDeath || args.HeroId != HeroId) return;
        if (MyGameEntry.MyHero?.HeroSkillIsReady(HeroId, args.SkillId) != true || args.BattleSceneIndex != BattleSceneIndex) return;
        Hub.Raise(this, RequestEnableHeroSkillEventArgs.Create(null, HeroId, args.SkillId, BattleSceneIndex));
    }

    void OnAllowEnableHeroSkillEvent(object? sender, EventMessage e)
    {
        if (e is not AllowEnableHeroSkillEventArgs args || IsDeath || args.HeroId != HeroId || args.SkillId == 2001
            || args.BattleSceneIndex != BattleSceneIndex) return;
        var skillId = args.SkillId;
        if (!ActiveSkillIds.Contains(skillId)) return;
        if (ExcutingHeroSkill)
        {
            if (TipWhileCasting) BattleForms.Sink.OpenTip(WaitSkillTip);
            return;
        }
        if (NeedsEffectiveTarget(skillId) && !HasEffectiveTarget())
        {
            BattleForms.Sink.OpenSkillTip(NeedTargetTip, 0.1f);
            return;
        }
        if (!MayCast(skillId)) return;
        var cost = MyGameEntry.MyHero!.GetHeroSkillConsumeMpValue(skillId, SkillLevel(skillId));
        if (!MinusMpValue(cost)) return;
        UpdateHeroHealthData();
        StartRoutine(ExcuteSkill(skillId));
    }

    /// <summary>The skill sequence every profession shares.</summary>
    protected IEnumerator ExcuteSkill(int skillId)
    {
        var heroes = MyGameEntry.MyHero!;
        var level = SkillLevel(skillId);
        Hub.Raise(this, EnableHeroSkillSuccessEventArgs.Create(null, HeroId, skillId));
        if (Controller?.Status == BattleStatusType.Battling) StartBattle(false);
        if (heroes.GetHeroSkillDataRow(skillId) is { } row) PlayAnimation(row.SkillAnimationName, false, heroes.GetHeroSkillSpeed(skillId, level));
        OnHeroSkillStart();
        if (SkillBody(skillId) is { } body) StartRoutine(body);
        yield return Wait.Seconds(heroes.GetHeroSkillLauncherTime(skillId, level));
        OnSkillAnimationPlayEnd();
        if (Controller?.Status == BattleStatusType.Battling) StartBattle(true);
    }

    static bool WalkingStatus(BattleController? run) =>
        run?.Status is BattleStatusType.EnterMap or BattleStatusType.Moving or BattleStatusType.MoveToBossMap;

    public virtual void OnHeroSkillStart()
    {
        ExcutingHeroSkill = true;
        if (WalkingStatus(Controller)) Hub.Raise(this, EnableSkillWhenMapMovingAndRequestStopMoveMapEventArgs.Create(null, BattleSceneIndex, HeroId));
        TakeFireTarget();
    }

    public virtual void OnSkillAnimationPlayEnd()
    {
        ExcutingHeroSkill = false;
        if (WalkingStatus(Controller)) Hub.Raise(this, EnabledHeroSkillWhenMovingMapRequestContinueMoveMapEventArgs.Create(null, BattleSceneIndex, HeroId));
        TakeFireTarget();
    }
}
