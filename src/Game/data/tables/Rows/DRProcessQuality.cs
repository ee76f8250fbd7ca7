using Framework;

namespace GameCore;

/// <summary>Furnace cost factors of one equipment quality.</summary>
public sealed partial class DRProcessQuality : TableRowBase
{
    public EquipmentQualityType Quality { get; set; }
    public float MergeCostRate { get; set; }
    public float ReforgeCostRate { get; set; }
    public float ForgeCostRate { get; set; }
    public float StrengthenCostRate { get; set; }
    public float ResolveRate { get; set; }
    public float SplitRewardGemProbability { get; set; }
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
        Quality = r.IntEnum<EquipmentQualityType>();
        MergeCostRate = r.Float();
        ReforgeCostRate = r.Float();
        ForgeCostRate = r.Float();
        StrengthenCostRate = r.Float();
        ResolveRate = r.Float();
        SplitRewardGemProbability = r.Float();
        ReforgeCostGemRate = r.Float();
        ForgeCostGemRate = r.Float();
        StrengthCostGemRate = r.Float();
        InheritCostGemRate = r.Float();
        InlayCostGemRate = r.Float();
        InlayCostDiamondRate = r.Float();
        return true;
    }
}
