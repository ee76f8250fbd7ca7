/*
 * Fills a stone's level-to-points map from eleven consecutive cells.
 */
using Framework;

namespace GameCore;

public sealed partial class DRInlayStone
{
    /// <summary>Eleven 'level_points' cells; a repeated level fails.</summary>
    static Dictionary<int, int> ReadLevelData(RowReader r)
    {
        var map = new Dictionary<int, int>();
        for (var i = 0; i < 11; i++)
        {
            var pair = r.Read(TableCells.Range);
            // The reader has already moved past the cell, so Column - 1 names the one that repeats
            // the level.
            if (!map.TryAdd(pair[0], pair[1]))
                throw new TableFormatException(r.Column - 1, $"level {pair[0]} repeats");
        }
        return map;
    }
}
