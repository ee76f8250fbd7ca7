using Framework;

namespace GameCore;

/// <summary>A form asset by form id, its group and its instance rules.</summary>
public sealed partial class DRUIForm : TableRowBase
{
    public string AssetName { get; set; } = "";
    public string UIGroupName { get; set; } = "";
    public bool AllowMultiInstance { get; set; }
    public bool PauseCoveredUIForm { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        r.Skip();
        AssetName = r.Text();
        UIGroupName = r.Text();
        AllowMultiInstance = r.Bool();
        PauseCoveredUIForm = r.Bool();
        return true;
    }
}
