/*
 * Loads one hero's rewards by grade, taking three int cells and then handing the same reader to
 * ReadRewards.
 */
using Framework;

namespace GameCore;

/// <summary>The rewards of each grade of one hero.</summary>
public sealed partial class DRHeroGradeReward : TableRowBase
{
    public int HeroId { get; set; }
    public int AdRewardPower { get; set; }
    public Dictionary<int, Dictionary<HeroGradeRewardType, long>> RewardSet { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        HeroId = r.Int();
        AdRewardPower = r.Int();
        // Takes eleven cells, one for each grade, so it must follow the three ints above.
        RewardSet = ReadRewards(r);
        return true;
    }
}
