/*
 * Fills the furnace factors of one equipment quality from a line of table text, ending with the
 * six cells that ReadStoneRates reads for level rows too.
 */
using Framework;

namespace GameCore;

/// <summary>Furnace cost factors of one equipment quality.</summary>
public sealed partial class DRProcessQuality : ProcessCostRow
{
    public EquipmentQualityType Quality { get; set; }
    public float MergeCostRate { get; set; }
    public float ReforgeCostRate { get; set; }
    public float ForgeCostRate { get; set; }
    public float StrengthenCostRate { get; set; }
    public float ResolveRate { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        // The quality is given by member number, so renumbering the enum would attach these
        // factors to another quality.
        Quality = r.IntEnum<EquipmentQualityType>();
        MergeCostRate = r.Float();
        ReforgeCostRate = r.Float();
        ForgeCostRate = r.Float();
        StrengthenCostRate = r.Float();
        ResolveRate = r.Float();
        SplitRewardGemProbability = r.Float();
        // Follows the gem probability directly, since this row has no gem count column as
        // DRProcessLevel does.
        ReadStoneRates(r);
        return true;
    }
}
