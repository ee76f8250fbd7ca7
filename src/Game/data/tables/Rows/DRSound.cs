/*
 * Adds playback settings to an asset row. ReadColumns has a text and a binary overload that fill
 * the same five properties, so a new setting has to be added to both.
 */
using Framework;

namespace GameCore;

/// <summary>A sound asset with its playback settings.</summary>
public sealed partial class DRSound : AssetRow
{
    public int Priority { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; }
    public float SpatialBlend { get; set; }
    public float MaxDistance { get; set; }

    protected override void ReadColumns(RowReader r)
    {
        Priority = r.Int();
        Loop = r.Bool();
        Volume = r.Float();
        SpatialBlend = r.Float();
        MaxDistance = r.Float();
    }
}
