using Game.Tests.Save;
using GameCore;

namespace Game.Tests;

/// <summary>What a span of time away earns, on a running game with the shipped tables.</summary>
public sealed class TimeAwayEarningsTests : IDisposable
{
    readonly SaveHarness m_h = new();

    public void Dispose() => m_h.Dispose();

    static (long Gold, long Diamond, long Exp, int Key, int GoldKey, Dictionary<GemType, int>? Gems) Earn(int seconds, bool limit)
    {
        MyGameEntry.MyGameManager!.GetOffLineEarning(seconds, out var gold, out var diamond, out var exp, out var key, out var goldKey, out var gems, limit);
        return (gold, diamond, exp, key, goldKey, gems);
    }

    static void HighestLevel(int level)
    {
        foreach (var hero in MyGameEntry.MyHero!.MyHero!.HeroDict.Values) hero.Level = 1;
        MyGameEntry.MyHero.MyHero.HeroDict.Values.First().Level = level;
    }

    [Fact]
    public void A_long_absence_earns_the_cap_and_keys_wait_for_their_level()
    {
        var cap = MyGameEntry.MyDataTable!.GetGameConfigDataRow().MaxOffLineTime;
        var keyLevel = MyGameEntry.MyDataTable.GetParamConfig().DeblockKeyLevel;
        HighestLevel(keyLevel - 1);
        var capped = Earn(cap, limit: true);
        Assert.Equal(capped, Earn(3 * cap, limit: true));
        Assert.Equal(0, capped.Key);
        Assert.True(capped.Gold > 0 && capped.Exp > 0);
        // Unlimited, as the auction house's time earnings ask: three times the time, about three times the gold.
        Assert.InRange(Earn(3 * cap, limit: false).Gold, 3 * capped.Gold - 3, 3 * capped.Gold + 3);

        HighestLevel(keyLevel);
        Assert.True(Earn(cap, limit: true).Key > 0);
        Assert.Equal(0, Earn(-50, limit: true).Key);
        Assert.Equal(0, Earn(-50, limit: true).Gold);
    }

    [Fact]
    public void Fewer_than_one_gem_draw_gives_no_gem_map_and_each_draw_gives_one_gem()
    {
        var cap = MyGameEntry.MyDataTable!.GetGameConfigDataRow().MaxOffLineTime;
        HighestLevel(1);
        Assert.Null(Earn(60, limit: true).Gems);
        // The top grade's salvage rows draw more than once over the cap.
        HighestLevel(MyGameEntry.MyDataTable.GetGameConfigDataRow().MaxLevel);
        var gems = Earn(cap, limit: true).Gems;
        Assert.NotNull(gems);
        Assert.Equal(Enum.GetValues<GemType>().Length - 1, gems.Count);
        Assert.True(gems.Values.Sum() >= 1);
    }
}
