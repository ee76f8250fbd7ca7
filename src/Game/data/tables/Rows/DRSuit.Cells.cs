using Framework;

namespace GameCore;

public sealed partial class DRSuit
{
    /// <summary>Starts from every attribute at 0; a later group of the same attribute replaces the earlier.</summary>
    static Dictionary<ObjectAttributeType, float> ParseEffect(string cell)
    {
        var map = TableCells.ZeroAttributes();
        if (cell.Length == 0) return map;
        foreach (var group in cell.Split('/'))
        {
            var p = group.Split('_');
            if (p.Length < 2) throw new FormatException($"group '{group}' lacks its value");
            map[Cells.Enum<ObjectAttributeType>(p[0])] = Cells.Float(p[1]);
        }
        return map;
    }
}
