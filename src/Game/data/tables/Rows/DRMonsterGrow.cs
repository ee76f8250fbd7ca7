/*
 * Fills one monster's growth rates from a line of table text, reading cells strictly in column
 * order.
 */
using Framework;

namespace GameCore;

/// <summary>Per-level attribute growth of one monster.</summary>
public sealed partial class DRMonsterGrow : TableRowBase
{
    public int MonsterId { get; set; }
    public Dictionary<ObjectAttributeType, float> AttributeGrowthRate { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        MonsterId = r.Int();
        // Steps over an unkept column so that the next read lands on the attribute pairs.
        r.Skip();
        AttributeGrowthRate = r.Read(Cells.Pairs<ObjectAttributeType>);
        return true;
    }
}
