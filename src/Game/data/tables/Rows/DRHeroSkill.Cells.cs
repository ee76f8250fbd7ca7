using Framework;

namespace GameCore;

public sealed partial class DRHeroSkill
{
    static (int, int) ParseLevels(string cell)
    {
        var p = TableCells.Pair(cell, Cells.Int);
        return (p[0], p[1]);
    }

    /// <summary>Backslash-joined groups of '_'-joined value texts; group 0 at the lowest level, 1 at the highest.</summary>
    static Dictionary<int, List<string>> ParseValues(string cell)
    {
        var map = new Dictionary<int, List<string>>();
        var groups = cell.Split('\\');
        for (var k = 0; k < groups.Length; k++) map.Add(k, [.. groups[k].Split('_')]);
        return map;
    }
}
