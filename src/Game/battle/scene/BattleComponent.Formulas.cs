/*
 * Turns attacker and defender attributes into a hit, a critical hit and a whole-number damage.
 * Each public roll is a pair: the dictionary overload looks up the figures and passes them to the
 * float overload, which does the arithmetic. Both damage paths call ImmunityFactor, Spread and Sum
 * in that order and end in ToDamage. No state is kept between calls, but results depend on
 * GameRandom and on the spread bounds in the parameter table.
 */
using Engine;

namespace GameCore;

// The four rolls of one attack, all in single precision. A comparison with a value that is not a number is
// false, so a zero denominator turns into a miss, no critical hit or no damage.
public sealed partial class BattleComponent
{
    /// <summary>
    /// This is 2^31. A float cannot hold int.MaxValue exactly, so ToDamage compares with the next
    /// power of two instead.
    /// </summary>
    const float DamageCeiling = 2147483648f;

    /// <summary>
    /// The indexer throws on a missing key, so both maps must hold every attribute the calling
    /// formula reads, even one that is 0.
    /// </summary>
    static float Of(Dictionary<ObjectAttributeType, float> map, ObjectAttributeType key) => map[key];

    public bool CalculateHitRate(Dictionary<ObjectAttributeType, float> attack, Dictionary<ObjectAttributeType, float> defend) =>
        CalculateHitRate(Of(attack, ObjectAttributeType.HitRate), Of(defend, ObjectAttributeType.DodgeRate));

    /// <summary>The plain ratio p is lifted by half of p(1 - p): 0.5 hits at 0.625, 0.8 at 0.88.</summary>
    public bool CalculateHitRate(float attackHitRate, float defendDodgeRate)
    {
        var p = attackHitRate / (attackHitRate + defendDodgeRate);
        var threshold = p + p * (1f - p) * 0.5f;
        return GameRandom.Value <= threshold;
    }

    public bool CalculateCritRate(Dictionary<ObjectAttributeType, float> attack, Dictionary<ObjectAttributeType, float> defend) =>
        CalculateCritRate(Of(attack, ObjectAttributeType.CritRate), Of(defend, ObjectAttributeType.ToughnessRate));

    public bool CalculateCritRate(float attackCritRate, float defendToughnessRate)
    {
        // Squaring makes critical hits rarer than the plain ratio: 30 against 10 gives 0.75, so a
        // chance of 0.5625.
        var c = attackCritRate / (attackCritRate + defendToughnessRate);
        return GameRandom.Value <= c * c;
    }

    public int CalculateDamage(Dictionary<ObjectAttributeType, float> attack, Dictionary<ObjectAttributeType, float> defend, out bool isImmunity)
    {
        var (a, d) = (attack, defend);
        // These floats are matched by position alone, so a swapped pair would still compile and
        // quietly change the damage.
        return CalculateDamage(Of(a, ObjectAttributeType.Puncture), Of(a, ObjectAttributeType.PhysicsAttack),
            Of(a, ObjectAttributeType.FireAttack), Of(a, ObjectAttributeType.IceAttack), Of(a, ObjectAttributeType.ElementAttack),
            Of(a, ObjectAttributeType.Fatal), Of(d, ObjectAttributeType.Def), Of(d, ObjectAttributeType.PhysicsDef),
            Of(d, ObjectAttributeType.FireDef), Of(d, ObjectAttributeType.IceDef), Of(d, ObjectAttributeType.ElementDef),
            Of(d, ObjectAttributeType.Immunity), out isImmunity);
    }

    public int CalculateDamage(float puncture, float physicsAttack, float fireAttack, float iceAttack, float elementAttack,
        float fatal, float def, float physicsDef, float fireDef, float iceDef, float elementDef, float immunity, out bool isImmunity)
    {
        var f = ImmunityFactor(fatal, immunity, out isImmunity);
        var r = Spread();
        var s = Sum(puncture, physicsAttack, fireAttack, iceAttack, elementAttack, def, physicsDef, fireDef, iceDef, elementDef);
        return ToDamage(f * (s * r));
    }

    public int CalculateCriteDamage(Dictionary<ObjectAttributeType, float> attack, Dictionary<ObjectAttributeType, float> defend, out bool isImmunity)
    {
        var (a, d) = (attack, defend);
        return CalculateCriteDamage(Of(a, ObjectAttributeType.CritDamage), Of(a, ObjectAttributeType.Puncture),
            Of(a, ObjectAttributeType.PhysicsAttack), Of(a, ObjectAttributeType.FireAttack), Of(a, ObjectAttributeType.IceAttack),
            Of(a, ObjectAttributeType.ElementAttack), Of(a, ObjectAttributeType.Fatal), Of(d, ObjectAttributeType.Def),
            Of(d, ObjectAttributeType.PhysicsDef), Of(d, ObjectAttributeType.FireDef), Of(d, ObjectAttributeType.IceDef),
            Of(d, ObjectAttributeType.ElementDef), Of(d, ObjectAttributeType.Immunity), out isImmunity);
    }

    /// <summary>A critical hit multiplies by CritDamage + 2, so a CritDamage of 0 doubles the damage.</summary>
    public int CalculateCriteDamage(float critDamage, float puncture, float physicsAttack, float fireAttack, float iceAttack,
        float elementAttack, float fatal, float def, float physicsDef, float fireDef, float iceDef, float elementDef,
        float immunity, out bool isImmunity)
    {
        var f = ImmunityFactor(fatal, immunity, out isImmunity);
        var r = Spread();
        var s = Sum(puncture, physicsAttack, fireAttack, iceAttack, elementAttack, def, physicsDef, fireDef, iceDef, elementDef);
        // With CritDamage 0.5, a sum of 50 and a spread of 1, this gives 2.5 * 50 = 125 before
        // immunity.
        return ToDamage(f * (((critDamage + 2f) * s) * r));
    }

    /// <summary>Fatal against Immunity: immune with chance (I / (F + I))², and the hit then scaled by (F / (F + I))².</summary>
    static float ImmunityFactor(float fatal, float immunity, out bool isImmunity)
    {
        isImmunity = false;
        // Unless both figures are above 0, the hit passes unscaled and without a roll. The negated
        // test sends NaN this way too.
        if (!(fatal > 0f && immunity > 0f)) return 1f;
        var s = fatal + immunity;
        var chance = immunity / s;
        if (!(GameRandom.Value <= chance * chance)) return 1f;
        isImmunity = true;
        // Immunity weakens the hit and does not cancel it: Fatal 30 against Immunity 10 is immune
        // with chance 0.0625, and then keeps 0.5625 of the damage.
        var share = fatal / s;
        return share * share;
    }

    static float Spread()
    {
        var param = Tables.GetParamConfig();
        return GameRandom.Range(param.AttackMinRate, param.AttackMaxRate);
    }

    static float Sum(float p, float physicsAttack, float fireAttack, float iceAttack, float elementAttack,
        float def, float physicsDef, float fireDef, float iceDef, float elementDef)
    {
        // Puncture counts twice, against Def here and against each type's own defence below. With
        // Puncture, Def and PhysicsDef all 100, a PhysicsAttack of 200 adds 0.5 * 200 * 0.5 = 50.
        var a = p / (p + def);
        var physics = a * physicsAttack * (p / (p + physicsDef));
        var fire = a * fireAttack * (p / (p + fireDef));
        var ice = a * iceAttack * (p / (p + iceDef));
        var element = a * elementAttack * (p / (p + elementDef));
        return physics + fire + ice + element;
    }

    static int ToDamage(float x)
    {
        if (float.IsNaN(x)) return 0;
        if (x < 0f) x = 0f;
        if (x > DamageCeiling) x = DamageCeiling;
        // The cast drops the fraction, so 12.9 becomes 12. From 2^31 up, infinity included, the
        // value does not fit an int and int.MaxValue is returned.
        return x >= DamageCeiling ? int.MaxValue : (int)x;
    }
}
