using Framework;

namespace GameCore;

/// <summary>A background music asset and its volume.</summary>
public sealed partial class DRMusic : AssetRow
{
    public float Volume { get; set; }

    protected override void ReadColumns(RowReader r) => Volume = r.Float();
}
