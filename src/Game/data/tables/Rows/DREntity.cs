using Framework;

namespace GameCore;

/// <summary>An entity asset by type id.</summary>
public sealed partial class DREntity : TableRowBase
{
    public string AssetName { get; set; } = "";

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        r.Skip();
        AssetName = r.Text();
        return true;
    }
}
