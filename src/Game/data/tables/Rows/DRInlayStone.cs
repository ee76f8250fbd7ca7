/*
 * Loads one attribute stone from a text row, reading the id and two enum cells before
 * ReadLevelData takes the rest.
 */
using Framework;

namespace GameCore;

/// <summary>What an attribute stone gives when inlaid, per equipment level.</summary>
public sealed partial class DRInlayStone : TableRowBase
{
    public GemType Gem { get; set; }
    public HeroAttributePointType Attribute { get; set; }
    public Dictionary<int, int> LevelData { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Gem = r.Enum<GemType>();
        Attribute = r.Enum<HeroAttributePointType>();
        // Uses eleven cells of the shared reader, so any later column must be read after it.
        LevelData = ReadLevelData(r);
        return true;
    }
}
