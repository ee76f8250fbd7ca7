using Framework;

namespace GameCore;

/// <summary>Where the enemy HP bar sits on a story map.</summary>
public sealed partial class DRWorldMapConfig : TableRowBase
{
    public WorldMapType Map { get; set; }
    public System.Numerics.Vector3 HPPosition { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Map = r.Enum<WorldMapType>();
        HPPosition = r.Read(c => Cells.Vector3(c, ','));
        return true;
    }
}
