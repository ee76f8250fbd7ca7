/*
 * Reads one weight table for equipment kinds, selected by the slot that the row names.
 */
using Framework;

namespace GameCore;

/// <summary>Kind weights of a drawn piece, per slot.</summary>
public sealed partial class DRBoxRandomEquipmentType : TableRowBase
{
    public EquipmentPartType EquipmentPart { get; set; }
    public Dictionary<EquipmentType, float> EquipmentTypeWeight { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        // The slot is read with IntEnum here, while DREquipment reads its slot with Enum, so the
        // two columns use different readers.
        EquipmentPart = r.IntEnum<EquipmentPartType>();
        EquipmentTypeWeight = r.Read(c => TableCells.NumberMap<EquipmentType, float>(c, Cells.Float));
        return true;
    }
}
