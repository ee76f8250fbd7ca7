using Framework;

namespace GameCore;

/// <summary>One page of the gold boxes: currency, quality weights and prices.</summary>
public sealed partial class DRGoldBox : TableRowBase
{
    public BoxType Box { get; set; }
    public int PageIndex { get; set; }
    public CurrencyType ConsumeCurrency { get; set; }
    public int Level { get; set; }
    public Dictionary<EquipmentQualityType, float> QualityWeight { get; set; } = [];
    public Dictionary<BoxQualityType, int> QualityPrice { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Box = r.IntEnum<BoxType>();
        PageIndex = r.Int();
        ConsumeCurrency = r.IntEnum<CurrencyType>();
        Level = r.Int();
        QualityWeight = r.Read(c => TableCells.NumberMap<EquipmentQualityType, float>(c, Cells.Float));
        QualityPrice = r.Read(c => TableCells.NumberMap<BoxQualityType, int>(c, Cells.Int));
        return true;
    }
}
