using Framework;

namespace GameCore;

/// <summary>A background music asset and its volume.</summary>
public sealed partial class DRMusic : TableRowBase
{
    public string AssetName { get; set; } = "";
    public float Volume { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        r.Skip();
        AssetName = r.Text();
        Volume = r.Float();
        return true;
    }
}
