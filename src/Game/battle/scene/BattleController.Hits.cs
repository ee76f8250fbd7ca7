/*
 * Settles one blow between a hero and an enemy as a miss or as damage on the target. Both public
 * entries zero their out values, ask CanHit whether the blow may happen, let Resolve roll and
 * apply it, then pass the outcome to OnHitResolved. A hero's attack values are first scaled in a
 * shared dictionary, while an enemy's go to Resolve untouched.
 */
using Engine;

namespace GameCore;

// Resolving one hit between a hero and an enemy; only a fight that is on resolves hits.
public partial class BattleController
{
    static readonly ObjectAttributeType[] AttackKinds =
        [ObjectAttributeType.PhysicsAttack, ObjectAttributeType.FireAttack, ObjectAttributeType.IceAttack, ObjectAttributeType.ElementAttack];

    /// <summary>
    /// Scratch copy, so the scaling never writes into the caller's dictionary. It is refilled on
    /// each hero hit, so nothing may keep a reference to it.
    /// </summary>
    readonly Dictionary<ObjectAttributeType, float> m_heroAttackMonster = new();

    /// <summary>One hit of a hero on an enemy; false when it did not take place at all.</summary>
    public bool HeroAttackMonster(BattleObjectEntity hero, Dictionary<ObjectAttributeType, float> heroAttribute,
        BattleObjectEntity monster, out bool isHit, out bool isCrit, out int damage)
    {
        (isHit, isCrit, damage) = (false, false, 0);
        if (!CanHit(hero, monster, "Hero attacks monster")) return false;
        // Without the clear, an attribute this hero lacks would linger from the previous attacker.
        m_heroAttackMonster.Clear();
        foreach (var (k, v) in heroAttribute) m_heroAttackMonster[k] = v;
        // Only the listed kinds are scaled: a FireAttack of 100 at a factor of 1.5 counts as 150.
        // A kind the hero lacks is not added.
        foreach (var kind in AttackKinds)
            if (m_heroAttackMonster.TryGetValue(kind, out var v)) m_heroAttackMonster[kind] = v * EarningHooks.AttackPower(hero.TargetValue, kind);
        var resolved = Resolve(m_heroAttackMonster, monster, out isHit, out isCrit, out damage);
        OnHitResolved(hero, monster, isHit, isCrit, damage);
        return resolved;
    }

    /// <summary>One hit of an enemy on a hero; the enemy's attributes count as they are.</summary>
    public bool MonsterAttackHero(BattleObjectEntity monster, Dictionary<ObjectAttributeType, float> monsterAttribute,
        BattleObjectEntity hero, out bool isHit, out bool isCrit, out int damage)
    {
        (isHit, isCrit, damage) = (false, false, 0);
        if (!CanHit(monster, hero, "Monster attacks hero")) return false;
        var resolved = Resolve(monsterAttribute, hero, out isHit, out isCrit, out damage);
        OnHitResolved(monster, hero, isHit, isCrit, damage);
        return resolved;
    }

    /// <summary>
    /// A wrong status or a dead side is refused silently; only a pair from two different scenes is
    /// logged as an error.
    /// </summary>
    bool CanHit(BattleObjectEntity attacker, BattleObjectEntity target, string what)
    {
        if (Status != BattleStatusType.Battling || !Alive(attacker) || !Alive(target)) return false;
        if (attacker.BattleSceneIndex == target.BattleSceneIndex) return true;
        Log.Error($"{what}:{attacker.BattleSceneIndex}:{target.BattleSceneIndex}");
        return false;
    }

    /// <summary>
    /// Returns true for a miss as well, since the blow did take place; isHit tells the two apart.
    /// Crit is rolled only after a hit.
    /// </summary>
    static bool Resolve(Dictionary<ObjectAttributeType, float> attack, BattleObjectEntity target, out bool isHit, out bool isCrit, out int damage)
    {
        (isCrit, damage) = (false, 0);
        isHit = Battle.CalculateHitRate(attack, target.CurrentAttribute);
        if (!isHit)
        {
            target.OnMiss();
            return true;
        }
        isCrit = Battle.CalculateCritRate(attack, target.CurrentAttribute);
        bool immune;
        damage = isCrit
            ? Battle.CalculateCriteDamage(attack, target.CurrentAttribute, out immune)
            : Battle.CalculateDamage(attack, target.CurrentAttribute, out immune);
        target.ApplyDamage(damage, isCrit, immune, true);
        return true;
    }
}
