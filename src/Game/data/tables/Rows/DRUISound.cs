using Framework;

namespace GameCore;

/// <summary>A sound of the interface.</summary>
public sealed partial class DRUISound : TableRowBase
{
    public string AssetName { get; set; } = "";
    public int Priority { get; set; }
    public float Volume { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        r.Skip();
        AssetName = r.Text();
        Priority = r.Int();
        Volume = r.Float();
        return true;
    }
}
