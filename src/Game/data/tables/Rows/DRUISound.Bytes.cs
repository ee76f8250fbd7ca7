/*
 * Reads priority and volume from binary data, priority being 7-bit encoded.
 */
namespace GameCore;

public sealed partial class DRUISound
{
    protected override void ReadColumns(BinaryReader r)
    {
        Priority = r.Read7BitEncodedInt();
        Volume = r.ReadSingle();
    }
}
