using Framework;

namespace GameCore;

/// <summary>A page of paid boxes and the level its boxes draw for.</summary>
public sealed partial class DRCurrencyBoxPage : TableRowBase
{
    public int PageIndex { get; set; }
    public int Level { get; set; }
    public int Grade { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        PageIndex = r.Int();
        Level = r.Int();
        Grade = r.Int();
        return true;
    }
}
