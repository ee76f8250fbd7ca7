/*
 * Adds priority and volume to an asset row, filled by matching text and binary overloads of
 * ReadColumns.
 */
using Framework;

namespace GameCore;

/// <summary>A sound of the interface.</summary>
public sealed partial class DRUISound : AssetRow
{
    public int Priority { get; set; }
    public float Volume { get; set; }

    protected override void ReadColumns(RowReader r)
    {
        Priority = r.Int();
        Volume = r.Float();
    }
}
