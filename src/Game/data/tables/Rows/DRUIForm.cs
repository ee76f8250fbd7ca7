using Framework;

namespace GameCore;

/// <summary>A form asset by form id, its group and its instance rules.</summary>
public sealed partial class DRUIForm : AssetRow
{
    public string UIGroupName { get; set; } = "";
    public bool AllowMultiInstance { get; set; }
    public bool PauseCoveredUIForm { get; set; }

    protected override void ReadColumns(RowReader r)
    {
        UIGroupName = r.Text();
        AllowMultiInstance = r.Bool();
        PauseCoveredUIForm = r.Bool();
    }
}
