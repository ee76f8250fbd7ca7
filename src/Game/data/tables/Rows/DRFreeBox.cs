/*
 * Loads one free box from a row of text by consuming its cells in sequence; moving a read would
 * shift the meaning of the cells after it.
 */
using Framework;

namespace GameCore;

/// <summary>A timed free box of the shop.</summary>
public sealed partial class DRFreeBox : TableRowBase
{
    public BoxType Box { get; set; }
    public int Index { get; set; }
    public int FirstCDTime { get; set; }
    public int SecondCDTime { get; set; }
    public BoxQualityType BoxQuality { get; set; }
    public Dictionary<EquipmentQualityType, float> QualityWeight { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Box = r.IntEnum<BoxType>();
        Index = r.Int();
        FirstCDTime = r.Int();
        SecondCDTime = r.Int();
        BoxQuality = r.IntEnum<BoxQualityType>();
        // The weights are converted by Cells.WholeFloat, not by the Cells.Float that the hero
        // layout map of DRGameConfig uses.
        QualityWeight = r.Read(c => TableCells.NumberMap<EquipmentQualityType, float>(c, Cells.WholeFloat));
        return true;
    }
}
