using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

// The mage's four skills, cast from where it stands: frost and fire that keep burning (2005), an ice arrow (2012),
// a fireball (2013) and ice arrows from the sky (2014). The routines of 2005, 2012 and 2013 run on the enemy, so
// they end with it; the projectiles and 2014 run on the mage.
public partial class MasterEntity
{
    /// <summary>Casts a skill with no check and no payment.</summary>
    public void EnableSkill(int skillId) => StartRoutine(ExcuteSkill(skillId));

    protected override IEnumerator? SkillBody(int skillId)
    {
        switch (skillId)
        {
            case 2005 or 2012 or 2013 when Enemy is { } enemy:
                enemy.StartRoutine(skillId == 2005 ? ExcuteSkill_2005(skillId) : ExcuteProjectileSkill(skillId));
                return null;
            case 2014: return ExcuteSkill_2014(skillId);
            default: return null;
        }
    }

    public IEnumerator ExcuteSkill_2012(int skillId) => ExcuteProjectileSkill(skillId);

    public IEnumerator ExcuteSkill_2013(int skillId) => ExcuteProjectileSkill(skillId);

    string HitSound(int skillId) => SkillRow(skillId)?.OnHitSound ?? "";

    string LaunchSound(int skillId) => SkillRow(skillId)?.LauncherSound ?? "";

    /// <summary>A strike of frost and fire on the fixed attacks; a hit burns once a second for the skill's seconds.</summary>
    public IEnumerator ExcuteSkill_2005(int skillId)
    {
        var (ice, fire, iceTick, fireTick, seconds) = (GetSkillValue(skillId, 0), GetSkillValue(skillId, 1), GetSkillValue(skillId, 2), GetSkillValue(skillId, 3), GetSkillValue(skillId, 4));
        var attributes = FixedCopy();
        attributes[ObjectAttributeType.IceAttack] = (ice + 1) * FixedOf(ObjectAttributeType.IceAttack);
        attributes[ObjectAttributeType.FireAttack] = (fire + 1) * FixedOf(ObjectAttributeType.FireAttack);
        PlaySkillSound(LaunchSound(skillId));
        yield return Wait.Seconds(DamageTime(skillId));
        if (!SelfAlive || !Strike(attributes, out var hit) || !hit) yield break;
        var burn = FixedCopy();
        burn[ObjectAttributeType.IceAttack] = FixedOf(ObjectAttributeType.IceAttack) * iceTick;
        burn[ObjectAttributeType.FireAttack] = FixedOf(ObjectAttributeType.FireAttack) * fireTick;
        burn[ObjectAttributeType.PhysicsAttack] = 0;
        burn[ObjectAttributeType.ElementAttack] = 0;
        PlaySkillSound(HitSound(skillId));
        for (var elapsed = 0f; elapsed < seconds && EnemyAlive;)
        {
            yield return Wait.Seconds(1f);
            elapsed += 1;
            if (EnemyAlive && elapsed <= seconds) Strike(burn, out _);
        }
    }

    /// <summary>An ice arrow (2012) or a fireball (2013): launched at the effect time, striking when it arrives.</summary>
    IEnumerator ExcuteProjectileSkill(int skillId)
    {
        var kind = skillId == 2012 ? ObjectAttributeType.IceAttack : ObjectAttributeType.FireAttack;
        var attributes = RuntimeCopy();
        attributes[kind] = (Draw(GetSkillValue(skillId, 0), GetSkillValue(skillId, 1)) + 1) * RuntimeOf(kind);
        var (effect, damage) = (EffectTime(skillId), DamageTime(skillId));
        StartRoutine(skillId == 2012
            ? ExcuteShowIceArrowEffect(effect, damage - effect, LaunchSound(skillId))
            : ExcuteShowFireBallEffect(effect, damage - effect, LaunchSound(skillId)));
        yield return Wait.Seconds(damage);
        if (SelfAlive && Strike(attributes, out var hit) && hit) PlaySkillSound(HitSound(skillId));
    }

    /// <summary>Frost arrows rain on the enemy from the effect time; the strike falls at the damage time.</summary>
    public IEnumerator ExcuteSkill_2014(int skillId)
    {
        var attributes = RuntimeCopy();
        attributes[ObjectAttributeType.IceAttack] = (Draw(GetSkillValue(skillId, 0), GetSkillValue(skillId, 1)) + 1) * RuntimeOf(ObjectAttributeType.IceAttack);
        var at = EnemyPoint(new Vector2(-30, -60));
        if (SkillRow(skillId) is { } row) StartRoutine(ExcuteShowSkyArrowEffect(EffectTime(skillId), row.LauncherSound, at, row));
        yield return Wait.Seconds(DamageTime(skillId));
        if (SelfAlive && Strike(attributes, out var hit) && hit) PlaySkillSound(HitSound(skillId));
    }

    /// <summary>Where a projectile leaves the mage and where it reaches the enemy, in the mage's parent.</summary>
    (Vector2 From, Vector2 To) Flight() =>
        (ToParentLocal(Owner.Rect.Position) + new Vector2(40, 40), EnemyPoint(new Vector2(-20, 40)));

    public IEnumerator ExcuteShowIceArrowEffect(float delay, float flyTime, string sound)
    {
        yield return Wait.Seconds(delay);
        if (IsDeath || !EnemyAlive || MyGameEntry.MyItemObjectPool?.CreateIceArrowItem() is not { } arrow) yield break;
        var (from, to) = Flight();
        Launch(arrow.Owner, from);
        arrow.ShowEffect(true, flyTime, from, to);
        PlaySkillSound(sound);
    }

    public IEnumerator ExcuteShowFireBallEffect(float delay, float flyTime, string sound)
    {
        yield return Wait.Seconds(delay);
        if (IsDeath || !EnemyAlive || MyGameEntry.MyItemObjectPool?.CreateFireBallItem() is not { } ball) yield break;
        var (from, to) = Flight();
        Launch(ball.Owner, from);
        ball.ShowEffect(true, flyTime, from, to);
        PlaySkillSound(sound);
    }

    void Launch(SceneObject item, Vector2 at)
    {
        item.SetParent(Owner.Parent, false);
        item.Rect.LocalPosition = at;
        item.Rect.LocalRotation = 0;
        item.Rect.LocalScale = Vector2.One;
    }

    public IEnumerator ExcuteShowSkyArrowEffect(float delay, string sound, Vector2 at, DRHeroSkill row)
    {
        yield return Wait.Seconds(delay);
        if (IsDeath || !EnemyAlive || MyGameEntry.MyItemObjectPool?.CreateCommonSpriteItem() is not { } item) yield break;
        Launch(item.Owner, at);
        item.Owner.Rect.LocalScale = new Vector2(-1, 1);
        item.PlaySpriteAnimation(BattleSceneIndex, true, SpriteFrames(row.EffectSpriteAtlasName), 0.1f, false, null, true, true);
        PlaySkillSound(sound);
    }
}
