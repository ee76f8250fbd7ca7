using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

// The assassin's four skills: a cut that may bleed (2003), a double dash (2008), three strikes with blinks before
// and behind the enemy (2009) and a vanishing strike that may bleed (2017).
public partial class AssassinEntity
{
    /// <summary>The cuts of the assassin land this far into their sounds.</summary>
    const float HitSoundStart = 0.1f, LaunchSoundStart = 0.05f;

    static readonly Vector2 InFront = new(-100, 0), Behind = new(100, 0);

    /// <summary>Casts a skill with no check and no payment.</summary>
    public void EnableSkill(int skillId) => StartRoutine(ExcuteSkill(skillId));

    protected override IEnumerator? SkillBody(int skillId) => skillId switch
    {
        2003 => ExcuteSkill_2003(skillId),
        2008 => ExcuteSkill_2008(skillId),
        2009 => ExcuteSkill_2009(skillId),
        2017 => ExcuteSkill_2017(skillId),
        _ => null,
    };

    string HitSound(int skillId) => SkillRow(skillId)?.OnHitSound ?? "";

    string LaunchSound(int skillId) => SkillRow(skillId)?.LauncherSound ?? "";

    void ShowAssassinate() => Hub.Raise(this, RequestShowAssassinateEffectEventArgs.Create(null, Enemy));

    /// <summary>One cut on the fixed attack; a hit may open a bleed that strikes once a second.</summary>
    public IEnumerator ExcuteSkill_2003(int skillId)
    {
        var (bonus, chance, min, max, seconds) = (GetSkillValue(skillId, 0), GetSkillValue(skillId, 1), GetSkillValue(skillId, 2), GetSkillValue(skillId, 3), GetSkillValue(skillId, 4));
        var attributes = FixedCopy();
        attributes[ObjectAttributeType.PhysicsAttack] = (bonus + 1) * FixedOf(ObjectAttributeType.PhysicsAttack);
        yield return Wait.Seconds(DamageTime(skillId));
        if (!SelfAlive || !Strike(attributes, out var hit) || !hit) yield break;
        PlaySkillSound(HitSound(skillId), HitSoundStart);
        ShowAssassinate();
        if (GameRandom.Range(0f, 1f) > chance) yield break;
        var bleed = FixedCopy();
        bleed[ObjectAttributeType.FireAttack] = bleed[ObjectAttributeType.IceAttack] = bleed[ObjectAttributeType.ElementAttack] = 0;
        for (var elapsed = 0f; elapsed < seconds && EnemyAlive;)
        {
            yield return Wait.Seconds(1f);
            elapsed += 1;
            if (!EnemyAlive || elapsed > seconds) continue;
            bleed[ObjectAttributeType.PhysicsAttack] = Draw(min, max) * FixedOf(ObjectAttributeType.PhysicsAttack);
            if (Strike(bleed, out var tick) && tick)
            {
                ShowAssassinate();
                PlaySkillSound(HitSound(skillId), HitSoundStart);
            }
        }
    }

    /// <summary>Two passes: dash in fading, cut, turn and dash back.</summary>
    public IEnumerator ExcuteSkill_2008(int skillId)
    {
        var attributes = RuntimeCopy();
        attributes[ObjectAttributeType.PhysicsAttack] = (Draw(GetSkillValue(skillId, 0), GetSkillValue(skillId, 1)) + 1) * RuntimeOf(ObjectAttributeType.PhysicsAttack);
        var target = EnemyPoint(InFront);
        var length = CastTime(skillId);
        for (var pass = 0; pass < 2; pass++)
        {
            if (IsDeath || !EnemyAlive) continue;
            Face(1);
            PlaySkillSound(LaunchSound(skillId), LaunchSoundStart);
            TintWhite();
            yield return Move(Vector2.Zero, target, 0.2f * length, DashCurve, look: p => TintAlpha(CurveAt(TintCurve, p)), stop: () => IsDeath);
            if (SelfAlive && EnemyAlive && Strike(attributes, out var hit) && hit) PlaySkillSound(HitSound(skillId), HitSoundStart);
            yield return Wait.Seconds(0.1f * length);
            PlaySkillSound(LaunchSound(skillId));
            Face(-1);
            yield return Move(target, Vector2.Zero, 0.2f * length, DashCurve, look: p => TintAlpha(CurveAt(TintCurve, p)), stop: () => IsDeath);
        }
        Face(1);
    }

    /// <summary>Dash in and cut, blink behind and cut, blink in front and cut, then dash back.</summary>
    public IEnumerator ExcuteSkill_2009(int skillId)
    {
        var attributes = RuntimeCopy();
        attributes[ObjectAttributeType.PhysicsAttack] = (Draw(GetSkillValue(skillId, 0), GetSkillValue(skillId, 1)) + 1) * RuntimeOf(ObjectAttributeType.PhysicsAttack);
        var length = CastTime(skillId);
        var enemyAt = EnemyPoint(Vector2.Zero);
        var point = enemyAt + InFront;
        bool Dead() => IsDeath;
        Face(1);
        TintWhite();
        PlaySkillSound(LaunchSound(skillId), LaunchSoundStart);
        yield return Move(Vector2.Zero, point, 0.2f * length, DashCurve, look: p => TintAlpha(CurveAt(TintCurve, p)), stop: Dead);
        if (SelfAlive && EnemyAlive && Strike(attributes, out var first) && first) PlaySkillSound(HitSound(skillId), HitSoundStart);
        yield return Timed.Over(0.1f * length, p => TintAlpha(CurveAt(FadeOutCurve, p)), Dead);
        point = enemyAt + Behind;
        LocalPosition = point;
        Face(-1);
        yield return Timed.Over(0.1f * length, p => TintAlpha(CurveAt(DashCurve, p)), Dead);
        if (SelfAlive && EnemyAlive)
        {
            Strike(attributes, out _);
            PlayBaseAttackSound();
        }
        yield return Timed.Over(0.1f * length, p => TintAlpha(CurveAt(FadeOutCurve, p)), Dead);
        point = enemyAt + InFront;
        LocalPosition = point;
        Face(1);
        yield return Timed.Over(0.1f * length, p => TintAlpha(CurveAt(DashCurve, p)), Dead);
        if (SelfAlive && EnemyAlive)
        {
            Strike(attributes, out _);
            PlaySkillSound(HitSound(skillId), HitSoundStart);
        }
        yield return Wait.Seconds(0.2f * length);
        yield return Move(point, Vector2.Zero, 0.2f * length, DashCurve, look: p => TintAlpha(CurveAt(TintCurve, p)), stop: Dead);
        Face(1);
    }

    /// <summary>Fades out on the way in, strikes from the shadow, fades back in at home; a hit may bleed.</summary>
    public IEnumerator ExcuteSkill_2017(int skillId)
    {
        var (min, max, chance, factor, seconds) = (GetSkillValue(skillId, 0), GetSkillValue(skillId, 1), GetSkillValue(skillId, 2), GetSkillValue(skillId, 3), GetSkillValue(skillId, 4));
        var attributes = RuntimeCopy();
        attributes[ObjectAttributeType.PhysicsAttack] = (Draw(min, max) + 1) * RuntimeOf(ObjectAttributeType.PhysicsAttack);
        var target = EnemyPoint(InFront);
        var damageTime = DamageTime(skillId);
        Face(1);
        PlaySkillSound(LaunchSound(skillId), LaunchSoundStart);
        yield return Move(Vector2.Zero, target, damageTime, DashCurve, look: p => FigureAlpha(CurveAt(FadeOutCurve, p)), stop: () => IsDeath);
        StartRoutine(ExcuteFade(0.5f * damageTime, 0.5f * damageTime));
        LocalPosition = Vector2.Zero;
        if (!SelfAlive || !EnemyAlive) yield break;
        if (!Strike(attributes, out var hit) || !hit || !EnemyAlive) yield break;
        PlaySkillSound(HitSound(skillId), HitSoundStart);
        ShowSpriteEffect(SkillRow(skillId)?.EffectSpriteAtlasName ?? "");
        if (GameRandom.Range(0f, 1f) > chance || !EnemyAlive || !SelfAlive) yield break;
        var bleed = RuntimeCopy();
        bleed[ObjectAttributeType.PhysicsAttack] = RuntimeOf(ObjectAttributeType.PhysicsAttack) * factor;
        for (var remaining = seconds; remaining > 0; remaining -= 1)
        {
            yield return Wait.Seconds(1f);
            if (SelfAlive && EnemyAlive) Strike(bleed, out _);
        }
    }

    /// <summary>
    /// Brings the figure back in after the vanishing strike. A dead assassin stays faded: the fade sets no alpha
    /// while the hero is dead, so a death during the dash is not undone.
    /// </summary>
    public IEnumerator ExcuteFade(float delay, float time)
    {
        yield return Wait.Seconds(delay);
        yield return Timed.Over(time, p =>
        {
            if (!IsDeath) FigureAlpha(CurveAt(DashCurve, p));
        });
    }

    /// <summary>The frame effect of a hit under the enemy's effect anchor, at 0.6 scale, returned when it ends.</summary>
    void ShowSpriteEffect(string atlas)
    {
        if (Enemy?.EffectParent is not { } anchor || MyGameEntry.MyItemObjectPool?.CreateCommonSpriteItem() is not { } item) return;
        anchor.SetAsLastSibling();
        item.Owner.SetParent(anchor, false);
        item.Owner.Rect.LocalPosition = Vector2.Zero;
        item.Owner.Rect.LocalScale = new Vector2(0.6f, 0.6f);
        item.PlaySpriteAnimation(BattleSceneIndex, true, SpriteFrames(atlas), 0.1f, false, null, true, true);
    }
}
