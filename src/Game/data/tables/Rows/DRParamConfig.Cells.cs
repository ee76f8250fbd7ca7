using Framework;

namespace GameCore;

public sealed partial class DRParamConfig
{
    /// <summary>'min_max' groups keyed by their position from 1.</summary>
    static Dictionary<int, int[]> ParseSkinSet(string cell)
    {
        var map = new Dictionary<int, int[]>();
        var groups = cell.Split('/');
        for (var k = 0; k < groups.Length; k++) map.Add(k + 1, TableCells.Range(groups[k]));
        return map;
    }

    /// <summary>Hour, minute and second; further pieces are ignored.</summary>
    static List<int> ParseResetTime(string cell)
    {
        var p = cell.Split('_');
        if (p.Length < 3) throw new FormatException($"'{cell}' needs 'hour_minute_second'");
        return [Cells.Int(p[0]), Cells.Int(p[1]), Cells.Int(p[2])];
    }
}
