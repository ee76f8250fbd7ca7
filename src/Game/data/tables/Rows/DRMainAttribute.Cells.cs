/*
 * Reads the main-attribute ranges of a level, with ColumnOrder deciding both how many cells are
 * taken and which attribute each belongs to.
 */
using Framework;

namespace GameCore;

public sealed partial class DRMainAttribute
{
    /// <summary>The eight main attributes, one 'min_max' cell each, in this column order.</summary>
    public static readonly ObjectAttributeType[] ColumnOrder =
    [
        ObjectAttributeType.PhysicsAttack, ObjectAttributeType.FireAttack, ObjectAttributeType.IceAttack,
        ObjectAttributeType.ElementAttack, ObjectAttributeType.HpValue, ObjectAttributeType.MpValue,
        ObjectAttributeType.HpRecover, ObjectAttributeType.MpRecover,
    ];

    static Dictionary<ObjectAttributeType, int[]> ReadRanges(RowReader r)
    {
        var map = new Dictionary<ObjectAttributeType, int[]>();
        // Add throws if an attribute is listed twice in ColumnOrder, so each entry there must be
        // unique.
        foreach (var a in ColumnOrder) map.Add(a, r.Read(TableCells.Range));
        return map;
    }
}
