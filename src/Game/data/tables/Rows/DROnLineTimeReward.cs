/*
 * Fills one timed reward from a line of table text, with cells read in column order and the
 * rewards cell handed to the shared TableCells parser.
 */
using Framework;

namespace GameCore;

/// <summary>A reward paid after time spent on line.</summary>
public sealed partial class DROnLineTimeReward : TableRowBase
{
    public int RewardNumber { get; set; }
    public Dictionary<OnLineTimeRewardType, long> CurrentRewardDict { get; set; } = [];
    public int CDTime { get; set; }
    public bool LoopReward { get; set; }
    public int DeblockLevel { get; set; }
    public bool NeedWatchAd { get; set; }
    public int MinLevel { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        RewardNumber = r.Int();
        // Keys are member numbers and amounts are longs: '1_500/2_30' gives 500 for member 1 and
        // 30 for member 2.
        CurrentRewardDict = r.Read(TableCells.Rewards<OnLineTimeRewardType>);
        CDTime = r.Int();
        LoopReward = r.Flag();
        DeblockLevel = r.Int();
        NeedWatchAd = r.Flag();
        MinLevel = r.Int();
        return true;
    }
}
