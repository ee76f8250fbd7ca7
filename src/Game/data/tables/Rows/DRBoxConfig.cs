/*
 * Reads the closed and open pictures of one box quality, each with a name, a position and a scale.
 */
using Framework;

namespace GameCore;

/// <summary>The pictures of a box quality.</summary>
public sealed partial class DRBoxConfig : TableRowBase
{
    public BoxQualityType Quality { get; set; }
    public string CloseName { get; set; } = "";
    public string OpenName { get; set; } = "";
    public System.Numerics.Vector3 ClosePosition { get; set; }
    public System.Numerics.Vector3 CloseScale { get; set; }
    public System.Numerics.Vector3 OpenPosition { get; set; }
    public System.Numerics.Vector3 OpenScale { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Quality = r.IntEnum<BoxQualityType>();
        CloseName = r.Text();
        OpenName = r.Text();
        // The names come first as a pair, then position and scale for the closed picture, then for
        // the open one. The four vector cells share one parser, so swapped reads would still parse
        // and only show up as misplaced pictures.
        ClosePosition = r.Read(TableCells.Vector);
        CloseScale = r.Read(TableCells.Vector);
        OpenPosition = r.Read(TableCells.Vector);
        OpenScale = r.Read(TableCells.Vector);
        return true;
    }
}
