/*
 * Converts a span of seconds into gold, diamonds, experience, keys or gems for both the prices and
 * the payouts of offers. Each method multiplies the seconds by a config rate, and some by what a
 * monster gives at the highest hero level, then cuts the result to a whole number through
 * Saturate. Results therefore change as the heroes grow.
 */
using Engine;

namespace GameCore;

// Seconds of off-line earning turned into amounts, by the off-line earning formula at the heroes' current level.
public sealed partial class AuctionHouseComponent
{
    /// <summary>
    /// Fractions are cut towards zero, so 0.9 becomes 0 and 3.6 becomes 3, while 3 billion stops at
    /// 2147483647 instead of overflowing.
    /// </summary>
    static int Saturate(float v) => float.IsNaN(v) ? 0 : v >= int.MaxValue ? int.MaxValue : v <= int.MinValue ? int.MinValue : (int)v;

    /// <summary>
    /// Offers leave the limit off, so their seconds count in full even beyond MaxOffLineTime.
    /// </summary>
    static int Clamp(int seconds, bool limit) => limit ? Math.Clamp(seconds, 0, Config.MaxOffLineTime) : seconds;

    public long GetTimeEarningGold(int seconds, bool limit = false) =>
        Saturate(Config.OffLineEarningGoldRate * Clamp(seconds, limit) * ShopNeighbours.MonsterGold(ShopNeighbours.HighestHeroLevel()));

    /// <summary>
    /// Built on the monster's gold as well; only the rate sets it apart from the gold amount.
    /// </summary>
    public long GetTimeEarningDiamond(int seconds, bool limit = false) =>
        Saturate(Config.OffLineEarningDiamondRate * Clamp(seconds, limit) * ShopNeighbours.MonsterGold(ShopNeighbours.HighestHeroLevel()));

    public long GetTimeEarningExp(int seconds, bool limit = false) =>
        Saturate(Config.OffLineEarningExpRate * Clamp(seconds, limit) * ShopNeighbours.MonsterExp(ShopNeighbours.HighestHeroLevel()));

    /// <summary>
    /// Gives 0 until keys are unlocked, which also makes Accepts turn the product down.
    /// </summary>
    public long GetTimeEarningKey(int seconds, bool limit = false) =>
        MyGameEntry.MyGameData?.IsDeblockedKey == true ? Saturate(Config.OffLineEarningKey * Clamp(seconds, limit)) : 0;

    public long GetTimeEarningGoldKey(int seconds, bool limit = false) => Saturate(Config.OffLineEarningGoldKey * Clamp(seconds, limit));

    /// <summary>Gems of the time, each drawn afresh by the split-reward weights; none below one gem.</summary>
    public Dictionary<GemType, int>? GetTimeEarningGem(int seconds, bool limit = false)
    {
        var grade = Tables.GetProcessLevelDataRow(ShopNeighbours.CurrentMaxGradeLevel);
        if (grade is null) return null;
        // For example, probability 0.5, count 2, rate 0.001 and 3600 seconds make 3.6, so three
        // draws.
        var n = Saturate(grade.SplitRewardGemProbability * grade.SplitRewardGemRandomCount * Config.OffLineEarningGem * Clamp(seconds, limit));
        if (n < 1) return null;
        var gems = new Dictionary<GemType, int>();
        // Each type gets an entry first because the += below throws on a missing key; a picked gem
        // must be Null or lie in this range.
        for (var g = GemType.ReforgeGem; g <= GemType.SpiritStone; g++) gems[g] = 0;
        for (var i = 0; i < n; i++)
        {
            var gem = GameDataComponent.PickSplitRewardGem();
            // A Null pick uses up its draw, so the total can be less than n, even zero.
            if (gem != GemType.Null) gems[gem] += 1;
        }
        return gems;
    }
}
