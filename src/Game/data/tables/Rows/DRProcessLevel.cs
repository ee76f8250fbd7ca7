using Framework;

namespace GameCore;

/// <summary>Furnace base costs and salvage values of one equipment level.</summary>
public sealed partial class DRProcessLevel : TableRowBase
{
    public int Level { get; set; }
    public float MergeCost { get; set; }
    public float ReforgeCost { get; set; }
    public float ForgeCost { get; set; }
    public float StrengthenCost { get; set; }
    public float Resolve { get; set; }
    public float SplitRewardGemProbability { get; set; }
    public int SplitRewardGemRandomCount { get; set; }
    public float ReforgeCostGemRate { get; set; }
    public float ForgeCostGemRate { get; set; }
    public float StrengthCostGemRate { get; set; }
    public float InheritCostGemRate { get; set; }
    public float InlayCostGemRate { get; set; }
    public float InlayCostDiamondRate { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Level = r.Int();
        MergeCost = r.Float();
        ReforgeCost = r.Float();
        ForgeCost = r.Float();
        StrengthenCost = r.Float();
        Resolve = r.Float();
        SplitRewardGemProbability = r.Float();
        SplitRewardGemRandomCount = r.Int();
        ReforgeCostGemRate = r.Float();
        ForgeCostGemRate = r.Float();
        StrengthCostGemRate = r.Float();
        InheritCostGemRate = r.Float();
        InlayCostGemRate = r.Float();
        InlayCostDiamondRate = r.Float();
        return true;
    }
}
