using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void Start_up_level_ups_and_buy_presses_go_out_under_their_names()
    {
        using var h = new SaveHarness();
        var analytics = MyGameEntry.MyAnalytics!;
        Assert.Equal(["Start", "InitAllData", "EnterGame"], analytics.Sent.Select(e => e.Name).Take(3));
        var hero = MyGameEntry.MyDataTable!.GetAllDataTable<DRHero>()![0];
        h.Hub.Raise(null, HeroUpgradeSuccessEventArgs.Create(null, hero.Id, 11, 12));
        Assert.Equal(new AnalyticsEvent("HeroUpgrade", hero.Profession.ToString(), "12"), analytics.Sent.Last());
        h.Hub.Raise(null, RequestBuyProductEventArgs.Create(null, "gems_small"));
        Assert.Equal(new AnalyticsEvent("RequestBuyProduct_gems_small", AnalyticsComponent.PlayTime, "1"), analytics.Sent.Last());
        h.Hub.Raise(null, HeroUpgradeSuccessEventArgs.Create(null, -77, 1, 2));
        Assert.Equal("RequestBuyProduct_gems_small", analytics.Sent.Last().Name);
    }
}
