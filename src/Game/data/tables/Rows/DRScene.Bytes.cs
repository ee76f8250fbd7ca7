/*
 * Reads the music row id from binary data as a 7-bit encoded int, not a fixed four bytes.
 */
namespace GameCore;

public sealed partial class DRScene
{
    protected override void ReadColumns(BinaryReader r) => BackgroundMusicId = r.Read7BitEncodedInt();
}
