namespace GameCore;

public sealed partial class DRScene
{
    /// <summary>The byte form: id, the asset name as a length-prefixed string, then the own columns.</summary>
    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var stream = new MemoryStream(dataRowBytes, startIndex, length, false);
        using var r = new BinaryReader(stream, System.Text.Encoding.UTF8);
        m_Id = r.Read7BitEncodedInt();
        AssetName = r.ReadString();
        BackgroundMusicId = r.Read7BitEncodedInt();
        return true;
    }
}
