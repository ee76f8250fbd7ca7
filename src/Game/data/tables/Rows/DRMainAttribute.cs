/*
 * Loads the main-attribute ranges of one level, reading its cells in order with a single
 * RowReader.
 */
using Framework;

namespace GameCore;

/// <summary>Main-attribute ranges of one equipment level.</summary>
public sealed partial class DRMainAttribute : TableRowBase
{
    public int Level { get; set; }
    public Dictionary<ObjectAttributeType, int[]> MainAttributeDict { get; set; } = [];
    public float SecondAttributeRate { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Level = r.Int();
        // Advances the reader by the eight cells of ColumnOrder, which leaves it on the cell for
        // SecondAttributeRate.
        MainAttributeDict = ReadRanges(r);
        SecondAttributeRate = r.Float();
        return true;
    }
}
