using Framework;

namespace GameCore;

/// <summary>A row that names an asset: the id, a remark, the asset name, then the row's own columns. The byte form
/// holds the same without the remark, the name as a length-prefixed string.</summary>
public abstract class AssetRow : TableRowBase
{
    public string AssetName { get; set; } = "";

    public sealed override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        r.Skip();
        AssetName = r.Text();
        ReadColumns(r);
        return true;
    }

    public sealed override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var stream = new MemoryStream(dataRowBytes, startIndex, length, false);
        using var r = new BinaryReader(stream, System.Text.Encoding.UTF8);
        m_Id = r.Read7BitEncodedInt();
        AssetName = r.ReadString();
        ReadColumns(r);
        return true;
    }

    /// <summary>The row's own text columns, after the asset name.</summary>
    protected virtual void ReadColumns(RowReader r) { }

    /// <summary>The row's own byte columns, after the asset name.</summary>
    protected virtual void ReadColumns(BinaryReader r) { }
}
