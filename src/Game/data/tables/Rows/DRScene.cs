using Framework;

namespace GameCore;

/// <summary>A scene asset and the music row it plays.</summary>
public sealed partial class DRScene : TableRowBase
{
    public string AssetName { get; set; } = "";
    public int BackgroundMusicId { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        r.Skip();
        AssetName = r.Text();
        BackgroundMusicId = r.Int();
        return true;
    }
}
