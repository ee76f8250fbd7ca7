using Engine;

namespace GameCore;

// Attribute texts for the screens, the force-bullet damage factor and the move-speed factors.
public sealed partial class HeroComponent
{
    static readonly ObjectAttributeType[] s_leading =
        [ObjectAttributeType.HpValue, ObjectAttributeType.MpValue, ObjectAttributeType.HpRecover, ObjectAttributeType.MpRecover];
    static readonly ObjectAttributeType[] s_attacks =
        [ObjectAttributeType.PhysicsAttack, ObjectAttributeType.IceAttack, ObjectAttributeType.FireAttack, ObjectAttributeType.ElementAttack];
    static readonly ObjectAttributeType[] s_defences =
        [ObjectAttributeType.Def, ObjectAttributeType.PhysicsDef, ObjectAttributeType.IceDef, ObjectAttributeType.FireDef, ObjectAttributeType.ElementDef];
    static readonly ObjectAttributeType[] s_trailing =
    [
        ObjectAttributeType.Shield, ObjectAttributeType.HitRate, ObjectAttributeType.Puncture, ObjectAttributeType.CritRate,
        ObjectAttributeType.DodgeRate, ObjectAttributeType.ToughnessRate, ObjectAttributeType.CritDamage, ObjectAttributeType.AttackSpeed,
        ObjectAttributeType.MoveSpeed, ObjectAttributeType.Immunity, ObjectAttributeType.Fatal,
    ];

    /// <summary>Display name to value text of every positive attribute, equal attacks or defences folded into one line.</summary>
    public static Dictionary<string, string> GetHeroAttributeDescription(Dictionary<ObjectAttributeType, float> map)
    {
        var result = new Dictionary<string, string>();
        float V(ObjectAttributeType t) => map.GetValueOrDefault(t);
        // The value's plain form, its seven significant digits at most, whatever its size.
        void Add(string key, float value) => result[GameText.Raw(key)] = NumberText.Plain(value);
        void AddPositive(IEnumerable<ObjectAttributeType> types)
        {
            foreach (var t in types)
                if (V(t) > 0) Add(t.ToString(), V(t));
        }
        void AddGroup(ObjectAttributeType[] group, string allKey)
        {
            if (V(group[0]) > 0 && group.All(t => V(t) == V(group[0]))) Add(allKey, V(group[0]));
            else AddPositive(group);
        }
        AddPositive(s_leading);
        AddGroup(s_attacks, nameof(SkillAttributeType.AllAttack));
        AddGroup(s_defences, "AllDef");
        AddPositive(s_trailing);
        return result;
    }


    /// <summary>The damage factor of a force bullet for one attack; spends the bullet when the hero fires it.</summary>
    public float GetAttributeAttackPower(int heroId, ObjectAttributeType attack)
    {
        var bullet = HeroNeighbours.ForceBulletByAttack(attack);
        if (this[heroId, bullet] > 0 && HeroNeighbours.UseForceBullet(heroId, bullet))
            return HeroNeighbours.ForceBulletAttackPower(heroId, attack, bullet);
        return 1f;
    }

    public float GetHeroMoveSpeedPower(int heroId)
    {
        var level = this[heroId]?.Level ?? 1;
        var now = GetHeroLevelDataRow(heroId, level)?.AttributeData.GetValueOrDefault(ObjectAttributeType.MoveSpeed) ?? 1f;
        var first = GetHeroLevelDataRow(heroId, 1)?.AttributeData.GetValueOrDefault(ObjectAttributeType.MoveSpeed) ?? 1f;
        return first > 0 ? now / first : 1f;
    }

    public float GetHeroWalkingAnimationPlaySpeed(int heroId) =>
        (GetHeroDataRow(heroId)?.OriginWalkingAnimationPlaySpeed ?? 1f) * GetHeroMoveSpeedPower(heroId);

    /// <summary>A copy of A with E added where both hold the attribute; the attack timings are multiplied instead.</summary>
    public static Dictionary<ObjectAttributeType, float> GetAttributeEffect(Dictionary<ObjectAttributeType, float> a, Dictionary<ObjectAttributeType, float> e)
    {
        var copy = new Dictionary<ObjectAttributeType, float>(a);
        foreach (var (t, value) in a)
        {
            if (!e.TryGetValue(t, out var effect)) continue;
            copy[t] = t is ObjectAttributeType.BaseAttackCD or ObjectAttributeType.BaseAttackTime ? value * effect : value + effect;
        }
        return copy;
    }
}
