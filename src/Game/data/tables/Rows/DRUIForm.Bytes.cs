/*
 * Reads the form settings from binary data: a length-prefixed string, then two one-byte booleans.
 */
namespace GameCore;

public sealed partial class DRUIForm
{
    protected override void ReadColumns(BinaryReader r)
    {
        UIGroupName = r.ReadString();
        AllowMultiInstance = r.ReadBoolean();
        PauseCoveredUIForm = r.ReadBoolean();
    }
}
