/*
 * Fills one bullet kind from a text row through a single RowReader that moves on with each read,
 * so the statements in ParseDataRow must stay in column order.
 */
using Framework;

namespace GameCore;

/// <summary>A bullet kind of the cartridge bag: what it raises and its packs.</summary>
public sealed partial class DRForceBullet : TableRowBase
{
    public ForceBulletType Bullet { get; set; }
    public ObjectAttributeType BulletEffect { get; set; }
    public Dictionary<int, float> EffectValue { get; set; } = [];
    public CurrencyType ConsumeType { get; set; }
    public List<long[]> SellData { get; set; } = [];
    public string NameKey { get; set; } = "";
    public string DescriptionKey { get; set; } = "";

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Bullet = r.IntEnum<ForceBulletType>();
        BulletEffect = r.Enum<ObjectAttributeType>();
        // Int keys and float values, with '_' and '/' as the two separators of the cell.
        EffectValue = r.Read(c => Cells.Map(c, '_', '/', Cells.Int, Cells.Float));
        ConsumeType = r.IntEnum<CurrencyType>();
        // The cell is cut at '/', and LongPair turns each piece into one long[] of the list.
        SellData = r.Read(c => Cells.List(c, '/', TableCells.LongPair));
        NameKey = r.Text();
        DescriptionKey = r.Text();
        return true;
    }
}
