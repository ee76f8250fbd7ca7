/*
 * Maps the run of attribute cells in a hero level row to attribute kinds, using ColumnOrder as the
 * only link between a cell's position and its meaning.
 */
using Framework;

namespace GameCore;

public sealed partial class DRHeroLevel
{
    /// <summary>The twenty attributes of columns 4 to 23, in column order.</summary>
    public static readonly ObjectAttributeType[] ColumnOrder =
    [
        ObjectAttributeType.HpValue, ObjectAttributeType.MpValue, ObjectAttributeType.HpRecover,
        ObjectAttributeType.MpRecover, ObjectAttributeType.PhysicsAttack, ObjectAttributeType.FireAttack,
        ObjectAttributeType.IceAttack, ObjectAttributeType.ElementAttack, ObjectAttributeType.AttackSpeed,
        ObjectAttributeType.MoveSpeed, ObjectAttributeType.Def, ObjectAttributeType.Puncture,
        ObjectAttributeType.HitRate, ObjectAttributeType.DodgeRate, ObjectAttributeType.CritRate,
        ObjectAttributeType.ToughnessRate, ObjectAttributeType.Fatal, ObjectAttributeType.Immunity,
        ObjectAttributeType.BaseAttackTime, ObjectAttributeType.BaseAttackCD,
    ];

    /// <summary>
    /// Takes exactly as many cells as ColumnOrder has entries, which is 20; the caller reads Exp
    /// from the cell after them.
    /// </summary>
    static Dictionary<ObjectAttributeType, float> ReadAttributes(RowReader r)
    {
        var map = TableCells.ZeroAttributes();
        // Kinds missing from ColumnOrder keep the value ZeroAttributes gave them.
        foreach (var a in ColumnOrder) map[a] = r.Float();
        return map;
    }
}
