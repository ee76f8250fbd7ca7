/*
 * Reads a one-time achievement row: id, kind and icon here, then currency, amount and text key
 * through the base class's ReadReward, which must come last.
 */
using Framework;

namespace GameCore;

/// <summary>A one-time achievement and its reward.</summary>
public sealed partial class DRAchievementFirst : AchievementRow
{
    public AchievementFirstType First { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        First = r.Enum<AchievementFirstType>();
        Icon = r.Text();
        ReadReward(r);
        return true;
    }
}
