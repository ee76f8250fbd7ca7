using Framework;

namespace GameCore;

public sealed partial class DREquipmentType
{
    /// <summary>The k-th number (k from 1) is the count of quality k.</summary>
    static Dictionary<EquipmentQualityType, int> ParseCounts(string cell)
    {
        var map = new Dictionary<EquipmentQualityType, int>();
        var pieces = cell.Split(',');
        for (var k = 0; k < pieces.Length; k++) map.Add((EquipmentQualityType)(k + 1), Cells.Int(pieces[k]));
        return map;
    }
}
