using GameCore;

namespace TableGen;

public sealed partial class Content
{
    public const float StrengthenCostRate = 1.25f;
    public const int MaxStrengthenLevel = 15;

    static readonly string[] QualityColors = ["#B8B8B8", "#5BC95B", "#4A90E2", "#A45BE3", "#F2A93B", "#E8473F"];
    static readonly float[] QualityRates = [1f, 1.2f, 1.45f, 1.75f, 2.1f, 2.6f];

    /// <summary>
    /// Salvage factors by quality: a piece returns a tenth or less of what its diamond box costs. A kill-god piece is
    /// worn, not salvaged: the roulette gives them of level 60 from the first hours, and at the rate of the pieces below
    /// them a few would pay more diamonds than the first twenty hours.
    /// </summary>
    static readonly float[] ResolveRates = [1f, 2f, 4f, 5f, 8f, 2f];

    void BuildQualities()
    {
        var table = New("EquipQuality", "Id", "QualityFrameIcon", "SuitBackGround", "NotSuitBackGround", "QualityRate",
            "RandomMainAttributeData", "LightLine", "LightPoint", "RewardUIFormBackGround", "QualityColor",
            "OutLineColor", "MaxStarLevel", "StarRatio", "QualityStrength", "MergeRandomData", "CheckRepeat",
            "MaxCheckRepeatCount");
        string[] random = ["0_1_1", "0_40_1/1_60_3", "1_60_3/2_40_3", "1_40_2.5/2_45_2.5/3_15_2.5",
            "2_50_2/3_35_2/4_15_2", "3_50_1.6/4_35_1.6/5_15_1.6"];
        string[] stars = ["1", "90_10", "80_15_5", "70_20_8_2", "60_25_10_4_1", "50_25_15_6_3_1"];
        string[] merge = ["1_70/2_30", "2_70/3_30", "3_75/4_25", "4_80/5_20", "5_92/6_8", "6_100"];
        for (var q = 1; q <= 6; q++)
            table.RowWithId(q, $"ResFrame_{q}", $"SuitBackGround_{q}", $"BackGround_{q}", QualityRates[q - 1],
                random[q - 1], $"LightLine_{q}", $"LightPoint_{q}", $"RewardBackGround_{q}", QualityColors[q - 1],
                "#101010", q - 1, stars[q - 1], 1 + (q - 1) * 0.1f, merge[q - 1], 0.2f + q * 0.1f, 2);

        var strengthen = New("EquipStrengthen", "Id", "StrengthenLevel", "DeblockLevel", "Probability",
            "AttributeRate", "DegradeProbability", "InheritDiamondCostRate", "InheritGemCostRate", "GemCostRate");
        strengthen.Row(0, 1, 1f, 1f, 0f, 0.5f, 0.5f, "3_0");
        for (var k = 1; k <= MaxStrengthenLevel; k++)
        {
            var gems = k <= 5 ? $"3_{k}" : k <= 10 ? $"4_{k - 5}" : $"5_{k - 10}/7_1";
            strengthen.Row(k, Math.Min(Curves.MaxLevel, 30 + (k - 1) * 4), Math.Max(0.25f, 1f - 0.05f * k), 1.06f,
                k <= 3 ? 0f : Math.Min(0.5f, (k - 3) * 0.05f), 0.5f + 0.1f * k, 0.5f + 0.1f * k, gems);
        }

        var gem = New("Gem", "Id", "Gem", "SplitRewardProbabilityWeight");
        // Every piece starts at +0 and its first five steps take the primary strengthen stone, so that one is drawn
        // most; the later steps' stones, which only the pieces kept long reach, least.
        float[] weights = [30, 25, 45, 10, 5, 10, 2, 8, 8, 8, 8, 8];
        foreach (var g in Enum.GetValues<GemType>().Where(g => g != GemType.Null)) gem.Row(g.ToString(), weights[(int)g - 1]);
    }

    void BuildProcessing()
    {
        var main = New("MainAttribute", "Id", "Level", "PhysicsAttack", "FireAttack", "IceAttack", "ElementAttack",
            "HpValue", "MpValue", "HpRecover", "MpRecover", "SecondAttributeRate");
        foreach (var level in Curves.GradeLevels)
        {
            var g = Curves.Grow(level);
            string R(double lo, double hi) => $"{(int)Math.Round(lo * g)}_{(int)Math.Round(hi * g)}";
            main.Row(level, R(6, 9), R(6, 9), R(6, 9), R(6, 9), R(40, 60), R(20, 30), R(3, 5), R(3, 5),
                1 + level / 100f);
        }

        var process = New("ProcessLevel", "Id", "Level", "MergeCost", "ReforgeCost", "ForgeCost", "StrengthenCost",
            "Resolve", "SplitRewardGemProbability", "SplitRewardGemRandomCount", "ReforgeCostGemRate",
            "ForgeCostGemRate", "StrengthCostGemRate", "InheritCostGemRate", "InlayCostGemRate", "InlayCostDiamondRate");
        foreach (var level in Curves.GradeLevels)
        {
            // Furnace prices and salvage are diamonds. A strengthen step costs more than the salvage it adds. Salvage
            // yields stones one time in ten and a strengthen step takes a fifteenth of its level in stones more,
            // so that the strengthen stones the late pieces take are spent about as fast as salvage and the dark door give them.
            // From level 90 the shop's boxes are bought for the gold of the last maps and most of them are salvaged:
            // those pieces yield stones one time in fourteen.
            var unit = Curves.DiamondUnit(level);
            process.Row(level, unit * 4, unit * 3, unit * 6, unit * 4, unit, level >= 90 ? 0.07f : 0.1f, 1 + level / 40,
                1 + level / 20f, 1 + level / 20f, 1 + level / 15f, 1 + level / 25f, 1 + level / 20f, unit * 2);
        }

        var quality = New("ProcessQuality", "Id", "Quality", "MergeCostRate", "ReforgeCostRate", "ForgeCostRate",
            "StrengthenCostRate", "ResolveRate", "SplitRewardGemProbability", "ReforgeCostGemRate", "ForgeCostGemRate",
            "StrengthCostGemRate", "InheritCostGemRate", "InlayCostGemRate", "InlayCostDiamondRate");
        for (var q = 1; q <= 6; q++)
        {
            var f = 1 + (q - 1) * 0.5f;
            quality.Row(q, 1f, f, f, f, ResolveRates[q - 1], 0.5f + q * 0.2f, f, f, f, f, f, 1 + (q - 1) * 0.6f);
        }

        var stones = New("InlayStone", "Id", "Gem", "Attribute", "Level1", "Level10", "Level20", "Level30", "Level40",
            "Level50", "Level60", "Level70", "Level80", "Level90", "Level100");
        for (var s = 0; s < 5; s++)
            stones.Row([((GemType)(8 + s)).ToString(), ((HeroAttributePointType)(s + 1)).ToString(),
                .. Curves.GradeLevels.Select(l => (object)$"{l}_{1 + l / 5}")]);
    }
}
