using Framework;

namespace GameCore;

/// <summary>The weight of a gem kind in random gem rewards.</summary>
public sealed partial class DRGem : TableRowBase
{
    public GemType Gem { get; set; }
    public float SplitRewardProbabilityWeight { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Gem = r.Enum<GemType>();
        SplitRewardProbabilityWeight = r.Float();
        return true;
    }
}
