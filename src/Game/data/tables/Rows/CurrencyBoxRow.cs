using Framework;

namespace GameCore;

/// <summary>The columns of one page of paid boxes; the gold and the diamond pages differ only in the price's number type.</summary>
public abstract class CurrencyBoxRow<TPrice>(Func<string, TPrice> price) : TableRowBase
{
    public BoxType Box { get; set; }
    public int PageIndex { get; set; }
    public CurrencyType ConsumeCurrency { get; set; }
    public int Level { get; set; }
    public Dictionary<EquipmentQualityType, float> QualityWeight { get; set; } = [];
    public Dictionary<BoxQualityType, TPrice> QualityPrice { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Box = r.IntEnum<BoxType>();
        PageIndex = r.Int();
        ConsumeCurrency = r.IntEnum<CurrencyType>();
        Level = r.Int();
        QualityWeight = r.Read(c => TableCells.NumberMap<EquipmentQualityType, float>(c, Cells.Float));
        QualityPrice = r.Read(c => TableCells.NumberMap<BoxQualityType, TPrice>(c, price));
        return true;
    }
}
