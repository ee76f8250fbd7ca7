using Engine;

namespace GameCore;

/// <summary>
/// The numbers of the monster attribute tuner: which attributes are flat and which rates, the attack and
/// defence scores, and the clipboard text in the attribute cell format of the Monster table.
/// </summary>
public static class MonsterTuning
{
    /// <summary>Only monsters above this id are listed for tuning.</summary>
    public const int FirstTunedId = 1_000_000;

    const ObjectAttributeType Flat = ObjectAttributeType.PhysicsAttack | ObjectAttributeType.FireAttack |
        ObjectAttributeType.IceAttack | ObjectAttributeType.ElementAttack | ObjectAttributeType.HpValue |
        ObjectAttributeType.MpValue | ObjectAttributeType.HpRecover | ObjectAttributeType.MpRecover;

    /// <summary>Every attribute but the eight flat ones is a rate, shown with a slider.</summary>
    public static bool IsRate(ObjectAttributeType a) => a != ObjectAttributeType.Null && (Flat & a) == 0;

    // A row may name any subset of attributes; a missing one counts as 0 and is not added to the map.
    static float Get(IReadOnlyDictionary<ObjectAttributeType, float> m, ObjectAttributeType a) => m.GetValueOrDefault(a);

    public static float AttackScore(IReadOnlyDictionary<ObjectAttributeType, float> m)
    {
        var puncture = Get(m, ObjectAttributeType.Puncture) + 1f;
        var attack = Get(m, ObjectAttributeType.PhysicsAttack) * puncture + Get(m, ObjectAttributeType.IceAttack) * puncture
            + Get(m, ObjectAttributeType.FireAttack) * puncture + Get(m, ObjectAttributeType.ElementAttack) * puncture;
        attack *= MathF.Sqrt(Get(m, ObjectAttributeType.HitRate) + 1f);
        attack *= MathF.Sqrt(Get(m, ObjectAttributeType.CritRate) + 1f);
        return attack * Get(m, ObjectAttributeType.AttackSpeed);
    }

    public static float DefenceScore(IReadOnlyDictionary<ObjectAttributeType, float> m)
    {
        var defence = Get(m, ObjectAttributeType.PhysicsDef) + Get(m, ObjectAttributeType.IceDef)
            + Get(m, ObjectAttributeType.FireDef) + Get(m, ObjectAttributeType.ElementDef);
        defence *= 4f * Get(m, ObjectAttributeType.Def) + 1f;
        defence *= MathF.Sqrt(MathF.Sqrt(Get(m, ObjectAttributeType.DodgeRate))) + 1f;
        return defence * (MathF.Sqrt(Get(m, ObjectAttributeType.ToughnessRate)) + 1f) * 100f;
    }

    /// <summary>A score as shown: rounded to a whole number, no separators.</summary>
    public static string ScoreText(float score) => NumberText.Fixed(score, 0);

    /// <summary>One attribute cell: name, value, name, value ... in the map's order.</summary>
    public static string AttributeCell(IReadOnlyDictionary<ObjectAttributeType, float> m) =>
        string.Join(',', m.Select(e => e.Key + "," + NumberText.Plain(e.Value)));

    /// <summary>One line per monster row in table order, joined by LF.</summary>
    public static string ClipboardText(IEnumerable<DRMonster> monsters, IReadOnlyDictionary<int, Dictionary<ObjectAttributeType, float>> maps) =>
        string.Join('\n', monsters.Select(m => AttributeCell(maps.GetValueOrDefault(m.MonsterId) ?? m.AttributeData)));
}
