/*
 * Fills one sign-in day from a line of table text: the id, a rewards cell, then two flags.
 */
using Framework;

namespace GameCore;

/// <summary>The rewards of one sign-in day.</summary>
public sealed partial class DRSignIn : TableRowBase
{
    public Dictionary<SignInRewardType, long> RewardDict { get; set; } = [];
    public bool WatchAdMultiClaim { get; set; }
    public bool Loop { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        // '1_100/3_5' gives 100 for reward member 1 and 5 for member 3, held as longs.
        RewardDict = r.Read(TableCells.Rewards<SignInRewardType>);
        WatchAdMultiClaim = r.Flag();
        Loop = r.Flag();
        return true;
    }
}
