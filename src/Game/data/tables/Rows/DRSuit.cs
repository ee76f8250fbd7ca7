/*
 * Fills one equipment suit from a line of table text, read in column order; its bonus and its
 * parts are lists packed into single cells.
 */
using Framework;

namespace GameCore;

/// <summary>An equipment suit, its parts and its bonus.</summary>
public sealed partial class DRSuit : TableRowBase
{
    public int SuitID { get; set; }
    public string SuitNameLabel { get; set; } = "";
    public string SuitName { get; set; } = "";
    public string Color { get; set; } = "";
    public string OutLineColor { get; set; } = "";
    /// <summary>
    /// After parsing it has a key for every attribute except Null, with 0 for those the suit does
    /// not raise, even when the cell is empty.
    /// </summary>
    public Dictionary<ObjectAttributeType, float> SuitEffect { get; set; } = [];
    public List<int> SuitPartSet { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        SuitID = r.Int();
        SuitNameLabel = r.Text();
        SuitName = r.Text();
        Color = r.Text();
        OutLineColor = r.Text();
        SuitEffect = r.Read(ParseEffect);
        // '101_102' gives the two ids 101 and 102.
        SuitPartSet = r.Read(c => Cells.List(c, '_', Cells.Int));
        return true;
    }
}
