using Framework;

namespace GameCore;

/// <summary>A device that receives advertisement rewards without an advertisement.</summary>
public sealed partial class DRNoAdSet : TableRowBase
{
    public string DeviceID { get; set; } = "";

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        DeviceID = r.Text();
        return true;
    }
}
