/*
 * Reads the sound settings from binary data, field by field in the same order as the text
 * overload.
 */
namespace GameCore;

public sealed partial class DRSound
{
    protected override void ReadColumns(BinaryReader r)
    {
        Priority = r.Read7BitEncodedInt();
        Loop = r.ReadBoolean();
        Volume = r.ReadSingle();
        SpatialBlend = r.ReadSingle();
        MaxDistance = r.ReadSingle();
    }
}
