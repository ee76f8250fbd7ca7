using Framework;

namespace GameCore;

/// <summary>The furnace factors that a level row and a quality row both give; a cost is the product of the two.</summary>
public abstract class ProcessCostRow : TableRowBase
{
    public float SplitRewardGemProbability { get; set; }
    public float ReforgeCostGemRate { get; set; }
    public float ForgeCostGemRate { get; set; }
    public float StrengthCostGemRate { get; set; }
    public float InheritCostGemRate { get; set; }
    public float InlayCostGemRate { get; set; }
    public float InlayCostDiamondRate { get; set; }

    /// <summary>The six stone and diamond factors that close both rows.</summary>
    protected void ReadStoneRates(RowReader r)
    {
        ReforgeCostGemRate = r.Float();
        ForgeCostGemRate = r.Float();
        StrengthCostGemRate = r.Float();
        InheritCostGemRate = r.Float();
        InlayCostGemRate = r.Float();
        InlayCostDiamondRate = r.Float();
    }
}
