/*
 * Reads a counted achievement row in column order: id, kind, icon and target, then the shared
 * reward columns through the base class.
 */
using Framework;

namespace GameCore;

/// <summary>One stage of a counted achievement.</summary>
public sealed partial class DRAchievementAddUp : AchievementRow
{
    public AchievementAddUpType AddUp { get; set; }
    public int TargetValue { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        AddUp = r.Enum<AchievementAddUpType>();
        Icon = r.Text();
        // The target sits between the icon and the reward, so it must be read before ReadReward
        // moves on.
        TargetValue = r.Int();
        ReadReward(r);
        return true;
    }
}
