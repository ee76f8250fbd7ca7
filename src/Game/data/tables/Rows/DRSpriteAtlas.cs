/*
 * Fills one atlas row from a line of table text that holds just the id and the atlas path.
 */
using Framework;

namespace GameCore;

/// <summary>A sprite atlas preloaded at start.</summary>
public sealed partial class DRSpriteAtlas : TableRowBase
{
    public string SpriteAtlasPath { get; set; } = "";

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        SpriteAtlasPath = r.Text();
        return true;
    }
}
