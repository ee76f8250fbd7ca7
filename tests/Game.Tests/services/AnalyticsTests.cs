/*
 * Checks which analytics events the game sends at start-up, on a hero's level-up, on a buy press
 * and on a collect request. Each test boots the game through SaveHarness, raises events on its hub
 * and compares what was recorded as sent. The store test puts its own Sdk in the static field
 * before building the harness, because the initialisation calls go out during the boot, and puts
 * the old one back at the end.
 */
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
        Assert.Equal(["Start", "InitAllData"], analytics.Sent.Select(e => e.Name).Take(2));
        Assert.Contains("EnterGame", analytics.Sent.Select(e => e.Name));
        var hero = MyGameEntry.MyDataTable!.GetAllDataTable<DRHero>()![0];
        // Start-up has already sent events, so the count marks where those of the next raise
        // begin.
        var before = analytics.Sent.Count;
        h.Hub.Raise(null, HeroUpgradeSuccessEventArgs.Create(null, hero.Id, 11, 12));
        var upgrade = analytics.Sent.Skip(before).ToList();
        var data = MyGameEntry.MyHero![hero.Id]!;
        var profession = hero.Profession.ToString();
        // The value sent is the event's last argument, 12, not the 11 before it.
        Assert.Equal(new AnalyticsEvent("HeroUpgrade", profession, "12"), upgrade[0]);
        Assert.Equal(["Strength", "Health", "Wisdom", "Agility", "Spirit"], upgrade.Skip(1).Take(5).Select(e => e.Parameter));
        Assert.All(upgrade.Skip(1).Take(5), e => Assert.Equal(profession + "AttributePoint", e.Name));
        Assert.Equal(data[HeroAttributePointType.Health].ToString(), upgrade[2].Value);
        // One HeroUpgrade, five attribute points and one event for each skill. The unactive skills
        // are only counted here, while the active ones are compared and must come last.
        Assert.Equal(1 + 5 + data.UnactiveSkillDict.Count + data.ActiveSkillDict.Count, upgrade.Count);
        Assert.Equal(data.ActiveSkillDict.Select(p => new AnalyticsEvent(profession + "ActiveSkillPoint", p.Key.ToString(), p.Value.ToString())), upgrade.TakeLast(data.ActiveSkillDict.Count));
        h.Hub.Raise(null, RequestBuyProductEventArgs.Create(null, "gems_small"));
        // The product id becomes part of the event's name, not its parameter.
        Assert.Equal(new AnalyticsEvent("RequestBuyProduct_gems_small", AnalyticsComponent.PlayTime, "1"), analytics.Sent.Last());
        // No hero has the id -77, so nothing is sent and the buy press stays the last event.
        h.Hub.Raise(null, HeroUpgradeSuccessEventArgs.Create(null, -77, 1, 2));
        Assert.Equal("RequestBuyProduct_gems_small", analytics.Sent.Last().Name);
    }

    [Fact]
    public void The_store_analytics_names_the_player_at_initialisation_and_forwards_collect_requests()
    {
        var sdk = new LocalStoreAnalytics();
        var old = TamselDBComponent.Sdk;
        TamselDBComponent.Sdk = sdk;
        try
        {
            using var h = new SaveHarness();
            var user = MyGameEntry.MyTamsel!.UserID;
            // Each loading of the save data names the player once.
            var init = sdk.Sent.TakeLast(3).ToList();
            // The order is checked too: initialise, name the user, then track the first event.
            Assert.StartsWith("init quellmarch Tamsel ", init[0]);
            Assert.Equal($"user {user} {MyGameEntry.MyTamsel.UserName}", init[1]);
            Assert.StartsWith("track InitAllData ", init[2]);
            h.Hub.Raise(null, RequestCollectEventEventArgs.Create(null, "Key", "Value"));
            Assert.Equal("track Key Value", sdk.Sent.Last());
        }
        finally
        {
            TamselDBComponent.Sdk = old;
        }
    }
}
