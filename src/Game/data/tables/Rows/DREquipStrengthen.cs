/*
 * Reads one strengthen level: the level that unlocks it, its chances, its attribute rate and the
 * cost factors for inheriting and for gems.
 */
using Framework;

namespace GameCore;

/// <summary>One strengthen level: unlock, chances and cost factors.</summary>
public sealed partial class DREquipStrengthen : TableRowBase
{
    public int StrengthenLevel { get; set; }
    public int DeblockLevel { get; set; }
    public float Probability { get; set; }
    public float AttributeRate { get; set; }
    public float DegradeProbability { get; set; }
    /// <summary>
    /// Two separate inherit factors, one for diamonds and one for gems; both are floats, so their
    /// column order is what tells them apart.
    /// </summary>
    public float InheritDiamondCostRate { get; set; }
    public float InheritGemCostRate { get; set; }
    public Dictionary<GemType, int> GemCostRate { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        StrengthenLevel = r.Int();
        DeblockLevel = r.Int();
        Probability = r.Float();
        AttributeRate = r.Float();
        DegradeProbability = r.Float();
        InheritDiamondCostRate = r.Float();
        InheritGemCostRate = r.Float();
        // Gem factors are parsed with Cells.Int, so they are whole numbers, unlike the float rates
        // before them.
        GemCostRate = r.Read(c => TableCells.NumberMap<GemType, int>(c, Cells.Int));
        return true;
    }
}
