/*
 * Loads the attribute gains of one attribute-point kind from a text row whose cells are read in
 * order.
 */
using Framework;

namespace GameCore;

/// <summary>What one point of an attribute-point kind adds.</summary>
public sealed partial class DRHeroAttributeEffect : TableRowBase
{
    public HeroAttributePointType AttributePoint { get; set; }
    public Dictionary<ObjectAttributeType, float> AttributeRate { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        AttributePoint = r.IntEnum<HeroAttributePointType>();
        // The table has a column here that no property keeps; without the skip, AttributeRate
        // would be parsed from it.
        r.Skip();
        // Backslash is the separator passed to NameMap.
        AttributeRate = r.Read(c => TableCells.NameMap<ObjectAttributeType, float>(c, '\\', Cells.Float));
        return true;
    }
}
