using Framework;

namespace GameCore;

/// <summary>A sound asset with its playback settings.</summary>
public sealed partial class DRSound : TableRowBase
{
    public string AssetName { get; set; } = "";
    public int Priority { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; }
    public float SpatialBlend { get; set; }
    public float MaxDistance { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        r.Skip();
        AssetName = r.Text();
        Priority = r.Int();
        Loop = r.Bool();
        Volume = r.Float();
        SpatialBlend = r.Float();
        MaxDistance = r.Float();
        return true;
    }
}
