/*
 * Checks the services around the shop: the rating prompt, the address a rating opens, the cash
 * shop's product lists and the reminder text. The tests build a ShopWorld, raise game events on
 * its hub and read the recorded confirmations or the component's state. Expected counts come from
 * the loaded configuration, so they hold whether or not the prompt is switched on there.
 */
using GameCore;

namespace Game.Tests.Shop;

public class StoreServiceTests
{
    [Fact]
    public void The_rating_prompt_comes_at_most_the_configured_times_and_never_after_acceptance()
    {
        using var w = new ShopWorld();
        var param = MyGameEntry.MyDataTable!.GetParamConfig();
        var appraise = MyGameEntry.MyAppraise!;
        // One level below the threshold an upgrade must not ask at all.
        w.Level = param.TipAppStoreAppraiseLevel - 1;
        w.Raise(HeroUpgradeSuccessEventArgs.Create(null, 1, 1, w.Level));
        Assert.Empty(w.Confirms);
        w.Level = param.TipAppStoreAppraiseLevel;
        // Raises two upgrades more than the limit allows: with a limit of 3, five events must
        // leave three confirmations.
        for (var i = 0; i < param.MaxTipAppStoreAppraiseCount + 2; i++) w.Raise(HeroUpgradeSuccessEventArgs.Create(null, 1, 1, w.Level));
        Assert.Equal(param.TipAppStoreAppraise ? param.MaxTipAppStoreAppraiseCount : 0, w.Confirms.Count);

        // Sets the count back to zero, so that after the acceptance below only the acceptance can
        // keep the prompt away.
        appraise.MyAppraise!.AppraiseTipCount = 0;
        w.Confirms.Clear();
        w.Raise(HeroUpgradeSuccessEventArgs.Create(null, 1, 1, w.Level));
        if (param.TipAppStoreAppraise) w.Confirms.Single()();
        w.Raise(HeroUpgradeSuccessEventArgs.Create(null, 1, 1, w.Level));
        // With the prompt switched on the accepted confirmation is the only one; with it switched
        // off there is none.
        Assert.True(w.Confirms.Count <= 1);
    }

    [Fact]
    public void Only_the_publishers_with_a_store_page_ask_and_a_rating_opens_where_the_channel_rates()
    {
        using var w = new ShopWorld();
        var param = MyGameEntry.MyDataTable!.GetParamConfig();
        // Not one of the entries ShopWorld restores, so the test keeps it and puts it back itself.
        var issuer = ServiceEdition.Issuer;
        try
        {
            w.Level = param.TipAppStoreAppraiseLevel;
            foreach (var quiet in new[] { IssuerType.Tarvo, IssuerType.Zindle })
            {
                ServiceEdition.Issuer = () => quiet;
                w.Raise(HeroUpgradeSuccessEventArgs.Create(null, 1, 1, w.Level));
            }
            Assert.Empty(w.Confirms);
            // A publisher that doesn't ask must not use up any of the allowed prompts either.
            Assert.Equal(0, MyGameEntry.MyAppraise!.MyAppraise!.AppraiseTipCount);
            ServiceEdition.Issuer = () => IssuerType.Sarvine;
            w.Raise(HeroUpgradeSuccessEventArgs.Create(null, 1, 1, w.Level));
            Assert.Equal(param.TipAppStoreAppraise ? 1 : 0, w.Confirms.Count);
        }
        finally { ServiceEdition.Issuer = issuer; }

        var version = new VersionInfo { ApplicationDownLoadUrl = "https://example.org/download" };
        const string page = "https://example.org/store/apps/details?id=game";
        // Two channels rate at the download address, one at the store page, and the rest have no
        // address. Without version information there is none for a download channel either.
        foreach (var (channel, expected) in new (PlatformType, string?)[]
        {
            (PlatformType.Tamsel, version.ApplicationDownLoadUrl), (PlatformType.XiaoMi, version.ApplicationDownLoadUrl),
            (PlatformType.GooglePlay, page), (PlatformType.AppStore, null), (PlatformType.Other, null),
        })
            Assert.Equal(expected, AppStoreAppraiseComponent.RatingAddress(channel, version, page));
        Assert.Null(AppStoreAppraiseComponent.RatingAddress(PlatformType.Tamsel, null, page));
    }

    [Fact]
    public void The_cash_shop_lists_three_packs_of_each_kind_and_the_reminder_names_whole_hours()
    {
        using var w = new ShopWorld { Level = 20 };
        var iap = MyGameEntry.MyIAP!;
        Assert.Equal(new[] { 99999, 999999, 2999999 }, iap.CurrentDiamondProductDatas.Select(p => p.Count));
        Assert.Equal(new[] { 1, 10, 30 }, iap.CurrentBoxProductDatas.Select(p => p.Count));
        Assert.Equal(new[] { 0.99f, 6.99f, 18.99f }, iap.CurrentBoxProductDatas.Select(p => p.USDPrice));

        var push = MyGameEntry.MyPush!;
        // Losing the focus is what makes the component write its reminder.
        w.Raise(OnApplicationFocusChangedEventArgs.Create(null, false));
        // The off-line limit is in seconds and the text names hours, so 28800 would appear as 8.
        var hours = w.Config.MaxOffLineTime / 3600;
        Assert.Contains(ExtendTool.GetSplitIntNumber(w.House.GetTimeEarningGold(w.Config.MaxOffLineTime, true)), push.ReminderText);
        Assert.Contains(hours.ToString(System.Globalization.CultureInfo.InvariantCulture), push.ReminderText);
    }
}
