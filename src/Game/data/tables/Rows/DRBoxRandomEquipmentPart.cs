/*
 * Reads one weight table for equipment slots, selected by the box type and the equipment quality
 * in the same row.
 */
using Framework;

namespace GameCore;

/// <summary>Slot weights of a drawn piece, per box type and quality.</summary>
public sealed partial class DRBoxRandomEquipmentPart : TableRowBase
{
    public BoxType Box { get; set; }
    public EquipmentQualityType EquipmentQuality { get; set; }
    public Dictionary<EquipmentPartType, float> EquipentPartWeight { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Box = r.IntEnum<BoxType>();
        EquipmentQuality = r.IntEnum<EquipmentQualityType>();
        // The cell becomes a map from slot to float weight; nothing here normalises the weights or
        // checks that they add up to 1.
        EquipentPartWeight = r.Read(c => TableCells.NumberMap<EquipmentPartType, float>(c, Cells.Float));
        return true;
    }
}
