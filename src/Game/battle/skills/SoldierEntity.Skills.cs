/*
 * Runs the soldier's skills: SkillBody either applies the war cry at once or hands back a routine
 * that moves the hero to the enemy, strikes at the damage time and moves it back. The strike's
 * attribute map is filled before the first move, so buffs that change on the way do not alter it.
 * Skills 2007 and 2006 share state through Storage buffs: the first adds them, the second sums
 * their PhysicsAttack shares and clears them. Positions are local to the hero's parent; 2006 and
 * 2015 take zero as home, while 2007 returns to wherever it began.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

// The soldier's four skills: a war cry (2002), a leaping bash that spends the stored fury (2006), a fury stack with
// a dash (2007) and a spinning dash that may stun (2015).
public partial class SoldierEntity
{
    public const string WarCrySound = "Assets/GameMain/Sound/HeroBattleSound/Musth.mp3";

    /// <summary>How far in front of the enemy a dash or leap lands.</summary>
    static readonly Vector2 InFront = new(-100, 0);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        DevelopmentPause();
    }

    protected override IEnumerator? SkillBody(int skillId)
    {
        switch (skillId)
        {
            // The war cry has no steps over time, so the buff and sound happen here and null is
            // returned.
            case 2002:
                OnEnableSkillBuffStart(Skill_2002(skillId));
                PlaySkillSound(WarCrySound);
                return null;
            case 2006: return ExcuteSkill_2006(skillId);
            case 2007: return ExcuteSkill_2007(skillId);
            case 2015: return ExcuteSkill_2015(skillId);
            default: return null;
        }
    }

    /// <summary>The war cry's buff: attack, attack speed and physical defence raised by shares of their fixed values.</summary>
    public SKillBuffData Skill_2002(int skillId) => new()
    {
        OwnerId = HeroId,
        SkillId = skillId,
        SKillLevel = SkillLevel(skillId),
        Type = SkillBuffType.Common,
        AttributeBuffPercent = new()
        {
            [ObjectAttributeType.PhysicsAttack] = GetSkillValue(skillId, 0),
            [ObjectAttributeType.AttackSpeed] = GetSkillValue(skillId, 1),
            [ObjectAttributeType.PhysicsDef] = GetSkillValue(skillId, 2),
        },
        ActiveTime = GetSkillValue(skillId, 3),
    };

    /// <summary>A new fury stack while fewer than the most are stored; none at the limit.</summary>
    public SKillBuffData? Skill_2007(int skillId)
    {
        // The limit is cut to a whole number, so a value of 3.9 allows three stacks.
        if (CountSkillBuffs(skillId) >= (int)GetSkillValue(skillId, 3)) return null;
        // Storage buffs stay out of the runtime attributes, so a stack adds nothing until 2006
        // sums it; Forever keeps it until then.
        var stack = new SKillBuffData
        {
            OwnerId = HeroId,
            SkillId = skillId,
            SKillLevel = SkillLevel(skillId),
            Type = SkillBuffType.Storage,
            Forever = true,
            AttributeBuffPercent = new() { [ObjectAttributeType.PhysicsAttack] = GetSkillValue(skillId, 0) },
        };
        AddSkillBuff(stack);
        return stack;
    }

    /// <summary>Leaps onto the enemy in an arc, strikes with the stored fury, may stun, and walks back.</summary>
    public IEnumerator ExcuteSkill_2006(int skillId)
    {
        var (min, max, chance, seconds) = (GetSkillValue(skillId, 0), GetSkillValue(skillId, 1), GetSkillValue(skillId, 2), GetSkillValue(skillId, 3));
        var attributes = RuntimeCopy();
        // The sum must be read before the next line clears the stacks, which are spent even if the
        // strike misses.
        var stored = GetSkillBuffDataBySkillId(SkillBuffType.Storage).Sum(b => b.AttributeBuffPercent.GetValueOrDefault(ObjectAttributeType.PhysicsAttack));
        ClearSkillBuffBySkillBuffType(SkillBuffType.Storage);
        // Three stacks of 0.2 and a draw of 0.5 give 1.6 * 1.5 = 2.4 times the fixed attack.
        attributes[ObjectAttributeType.PhysicsAttack] = (stored + 1) * (Draw(min, max) + 1) * FixedOf(ObjectAttributeType.PhysicsAttack);
        var damageTime = DamageTime(skillId);
        // The leap takes 80% of the damage time and the wait below the rest, so the blow falls on
        // the damage time.
        var leap = 0.8f * damageTime;
        var target = EnemyPoint(InFront);
        yield return Move(Vector2.Zero, target, leap, LeapCurve, p => new Vector2(0, 150 * Math.Clamp(CurveAt(HeightCurve, p), 0f, 1f)));
        yield return Wait.Seconds(damageTime - leap);
        PlayBaseAttackSound();
        // The enemy is held before the strike and compared after it, because resolving a strike
        // can kill or replace the target; the stun must not reach another one.
        if (Enemy is { } enemy && EnemyAlive && SelfAlive && Strike(attributes, out var hit) && hit && Enemy == enemy && EnemyAlive)
        {
            // Chances below 1 shrink when multiplied: 0.5 becomes 0.25 on a Boss and 0.125 on a
            // FinalBoss, with shorter stuns too.
            var (c, s) = enemy.MapEvent switch
            {
                MapRandomEventType.Boss => (chance * chance, seconds * 0.5f),
                MapRandomEventType.FinalBoss => (chance * chance * chance, seconds * 0.3f),
                _ => (chance, seconds),
            };
            if (GameRandom.Range(0f, 1f) <= c) enemy.OnExanimation(s);
        }
        // A soldier that died during the leap stays where it is and does not walk home.
        if (IsDeath) yield break;
        var back = 0.8f * (CastTime(skillId) - damageTime);
        var from = LocalPosition;
        // Mirrors only the figure for the walk back, leaving the hero's own scale alone; it is
        // restored after the move.
        if (SKG is not null) SKG.Owner.Rect.LocalScale = new Vector2(-1, 1);
        StartWalk();
        yield return Move(from, Vector2.Zero, back, LeapCurve);
        if (SKG is not null) SKG.Owner.Rect.LocalScale = Vector2.One;
        StopWalk(false);
        LocalPosition = Vector2.Zero;
    }

    /// <summary>Stores fury, winds up, dashes in fading, strikes and comes back.</summary>
    public IEnumerator ExcuteSkill_2007(int skillId)
    {
        // The result is ignored: at the stack limit the dash still goes ahead.
        Skill_2007(skillId);
        var attributes = RuntimeCopy();
        // The draw is the whole multiplier here, with no 1 added: 1.5 means 1.5 times the fixed
        // attack.
        attributes[ObjectAttributeType.PhysicsAttack] = Draw(GetSkillValue(skillId, 1), GetSkillValue(skillId, 2)) * FixedOf(ObjectAttributeType.PhysicsAttack);
        var damageTime = DamageTime(skillId);
        // Wind-up and dash each take half the damage time, so together they end on it.
        var windUp = 0.5f * damageTime;
        var back = CastTime(skillId) - damageTime;
        var start = LocalPosition;
        var pulled = start + new Vector2(-60, 0);
        var target = EnemyPoint(InFront);
        yield return Move(start, pulled, windUp, LeapCurve);
        TintWhite();
        yield return Move(pulled, target, windUp, DashCurve, look: p => TintAlpha(CurveAt(TintCurve, p)));
        if (SelfAlive && EnemyAlive)
        {
            Strike(attributes, out _);
            PlayBaseAttackSound();
        }
        yield return Move(target, start, back, DashCurve);
    }

    /// <summary>Dashes through the enemy spinning; a hit may stun, bosses included at the full chance.</summary>
    public IEnumerator ExcuteSkill_2015(int skillId)
    {
        var (min, max, chance, seconds) = (GetSkillValue(skillId, 0), GetSkillValue(skillId, 1), GetSkillValue(skillId, 2), GetSkillValue(skillId, 3));
        var attributes = RuntimeCopy();
        // Built on the runtime attack, so an active war cry strengthens this strike, unlike those
        // of 2006 and 2007.
        attributes[ObjectAttributeType.PhysicsAttack] = (Draw(min, max) + 1) * RuntimeOf(ObjectAttributeType.PhysicsAttack);
        var damageTime = DamageTime(skillId);
        var target = EnemyPoint(InFront);
        TintWhite();
        yield return Move(Vector2.Zero, target, damageTime, DashCurve, look: p => TintAlpha(CurveAt(TintCurve, p)));
        if (SelfAlive && EnemyAlive && Strike(attributes, out var hit) && hit)
        {
            PlaySkillSound(SkillRow(skillId)?.OnHitSound ?? "");
            // The enemy is checked again because the strike may have killed it.
            if (GameRandom.Range(0f, 1f) <= chance && Enemy is { } enemy && EnemyAlive && SelfAlive) enemy.OnExanimation(seconds);
        }
        TintWhite();
        yield return Move(target, Vector2.Zero, CastTime(skillId) - damageTime, DashCurve, look: p => TintAlpha(CurveAt(TintCurve, p)));
    }
}
