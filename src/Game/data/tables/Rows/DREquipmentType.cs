/*
 * Builds one equipment kind from a row of text, taking the cells strictly left to right, so the
 * order of the reads must match the order of the table's columns.
 */
using Framework;

namespace GameCore;

/// <summary>An equipment kind: its slot, main-attribute factor and pieces per quality.</summary>
public sealed partial class DREquipmentType : TableRowBase
{
    public EquipmentType Equipment { get; set; }
    public EquipmentPartType Part { get; set; }
    public float MainAttributeRatio { get; set; }
    public Dictionary<EquipmentQualityType, int> EquipentCount { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Equipment = r.IntEnum<EquipmentType>();
        Part = r.IntEnum<EquipmentPartType>();
        MainAttributeRatio = r.Float();
        // ParseCounts keys by position: '5,3' gives 5 for quality 1 and 3 for quality 2.
        EquipentCount = r.Read(ParseCounts);
        return true;
    }
}
