/*
 * Builds the grade-to-rewards map of a hero from eleven consecutive cells, each holding
 * 'kind_amount' groups parted by '/'.
 */
using Framework;

namespace GameCore;

public sealed partial class DRHeroGradeReward
{
    /// <summary>Grades 0 to 10; a group of one piece (so an empty cell) adds nothing, a repeated kind fails.</summary>
    static Dictionary<int, Dictionary<HeroGradeRewardType, long>> ReadRewards(RowReader r)
    {
        var set = new Dictionary<int, Dictionary<HeroGradeRewardType, long>>();
        for (var g = 0; g <= 10; g++)
            set.Add(g, r.Read(cell =>
            {
                var map = new Dictionary<HeroGradeRewardType, long>();
                foreach (var group in cell.Split('/'))
                {
                    var p = group.Split('_');
                    // Pieces after the second are ignored: '1_500_7' is read as kind 1 with amount
                    // 500.
                    if (p.Length < 2) continue;
                    // TryAdd refuses a second amount for the same kind, so no reward is silently
                    // overwritten or summed.
                    if (!map.TryAdd(Cells.IntEnum<HeroGradeRewardType>(p[0]), Cells.Long(p[1])))
                        throw new FormatException($"reward kind {p[0]} repeats");
                }
                return map;
            }));
        return set;
    }
}
