/*
 * Checks the pay for time away: how long the absence is, what the screen shows and that one
 * absence is paid once. The first test starts the game several times on one folder with a chosen
 * clock, so the archive carries the last visit from run to run. The others open the screen
 * directly with prepared earnings and compare the wallet before and after a claim. Screen() finds
 * the open form, and null means it has closed.
 */
using Engine;
using Framework;
using Game.Tests.Shop;
using GameCore;
using Headless;

namespace Game.Tests.Town;

public class OffLineEarningTests
{
    /// <summary>
    /// A fixed UTC start makes an absence the plain difference between two given times, whatever
    /// the machine's clock or time zone.
    /// </summary>
    static readonly DateTime Start = new(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The seam is static and would leak into other tests, so it is put back even when an assertion
    /// inside run throws.
    /// </summary>
    static T WithTutorialDone<T>(Func<T> run)
    {
        var seam = CloudStoreComponent.TutorialFinished;
        CloudStoreComponent.TutorialFinished = static () => true;
        try { return run(); }
        finally { CloudStoreComponent.TutorialFinished = seam; }
    }

    /// <summary>Writes the archive, as the auto-save would before the player leaves.</summary>
    static void Save(HeadlessGame game)
    {
        MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        game.Step(5);
    }

    static OffLineEarningUIForm? Screen() => MyGameEntry.UI?.GetUIForm(UIFormId.OffLineEarningUIForm) as OffLineEarningUIForm;

    [Fact]
    public void Coming_back_after_eight_hours_pays_once_and_a_clock_set_back_pays_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("quellmarch-offline").FullName;
        try
        {
            WithTutorialDone(() =>
            {
                using (var first = RealGame.Enter(folder, Start))
                {
                    // A first start has no earlier visit to count from, so no screen may appear.
                    Assert.Null(Screen());
                    Save(first);
                }

                // Declared outside the runs because the last run compares its gold with what the
                // second one ended with.
                long gold, expected;
                using (var back = RealGame.Enter(folder, Start.AddHours(8)))
                {
                    back.StepUntil(() => Screen() is { Available: true }, 5, "the off-line screen");
                    back.Step(10);
                    var form = Screen()!;
                    var away = MyGameEntry.MyGameData!.OffLineEarningTime;
                    // Eight hours are 28800 seconds. The first run saved a little after its start,
                    // so up to 120 seconds may be missing, but never one too many.
                    Assert.InRange(away, 8 * 3600 - 120, 8 * 3600);
                    var shown = back.Find("OffLineEarningUIForm").GetBehavioursInChildren<Text>().Select(t => t.Value).ToList();
                    // Compared by its end, because the label puts words before the time.
                    Assert.Contains(shown, t => t.EndsWith(TimerComponent.GetTimeFormat(away), StringComparison.Ordinal));
                    gold = MyGameEntry.MyGameData.CurrentGold;
                    // The amount comes from the game's own calculation for the same absence. It
                    // must be above zero, or the payment check would also pass when nothing is
                    // paid.
                    MyGameEntry.MyGameManager!.GetOffLineEarning(away, out expected, out _, out _, out _, out _, out _, limit: true);
                    Assert.True(expected > 0);
                    back.Tap("ClaimButton");
                    back.Step(5);
                    Assert.Null(Screen());
                    RealGame.CloseRewards(back);
                    Assert.Equal(gold + expected, MyGameEntry.MyGameData.CurrentGold);
                    Assert.Equal(0, MyGameEntry.MyGameData.OffLineEarningTime);
                    // Taken again after the payment, as the balance the run with the earlier clock
                    // must find unchanged.
                    gold = MyGameEntry.MyGameData.CurrentGold;
                    Save(back);
                }
                // The clock set back to before the last visit: no absence, nothing paid again.
                using (var earlier = RealGame.Enter(folder, Start.AddHours(4)))
                {
                    earlier.StepSeconds(1);
                    Assert.Null(Screen());
                    Assert.Equal(gold, MyGameEntry.MyGameData!.CurrentGold);
                }
                // WithTutorialDone takes a function with a result; the value itself is not used.
                return 0;
            });
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// Has an entry for every gem type but Null, with a count of 0 except for ForgeGem, so a test
    /// can tell a request for nothing from a real one.
    /// </summary>
    static OffLineEarningUIFormData Earnings() => new()
    {
        OffLineTime = 3 * 3600,
        EnableAdMultiClaim = true,
        DelayAuToClaime = 0,
        DelayShowClose = 3,
        Gold = 1000,
        Diamond = 20,
        Key = 3,
        GemData = Enum.GetValues<GemType>().Where(g => g != GemType.Null).ToDictionary(g => g, g => g == GemType.ForgeGem ? 4 : 0),
    };

    [Fact]
    public void The_advertisement_claim_pays_times_the_power_and_a_reward_after_the_payment_pays_nothing()
    {
        using var game = RealGame.Enter();
        var data = MyGameEntry.MyGameData!;
        var power = MyGameEntry.MyDataTable!.GetGameConfigDataRow().OffLineEarningPower;
        // At a power of 1 the advertisement claim could not be told from a plain one.
        Assert.True(power > 1);
        var gems = new List<(GemType, int)>();
        MyGameEntry.Event!.Subscribe(RequestAddGemEventArgs.EventId, (_, e) => { if (e is RequestAddGemEventArgs g) gems.Add((g.Gem, g.GemCount)); });
        // Keeps the callback handed over with the request, so the test can call it later, after
        // the screen has been claimed and closed.
        Action<string>? reward = null;
        MyGameEntry.Event.Subscribe(RequestWatchAdEventArgs.EventId, (_, e) => { if (e is RequestWatchAdEventArgs w) reward = w.RewardCallBack; });
        (long Gold, int Keys) Wallet() => (data.CurrentGold, data.SurplusKeyCount);

        var before = Wallet();
        RealGame.Open(game, UIFormId.OffLineEarningUIForm, Earnings());
        game.Tap("AdDoubleClaimButton");
        game.StepUntil(() => Screen() is null, 5, "the advertisement claim");
        RealGame.CloseRewards(game);
        // With a power of 2 this is 2000 gold and 6 keys.
        Assert.Equal((before.Gold + 1000 * power, before.Keys + 3 * power), Wallet());
        // The claim sends requests for zero gems too, hence twelve of them with only one that adds
        // anything.
        Assert.Equal(12, gems.Count);
        Assert.Equal([(GemType.ForgeGem, 4 * power)], gems.Where(g => g.Item2 != 0));

        // The advertisement is still being prepared when the player claims plainly; its reward comes after.
        before = Wallet();
        RealGame.Open(game, UIFormId.OffLineEarningUIForm, Earnings());
        game.Tap("AdDoubleClaimButton");
        // Without its card the advertisement cannot play to its end here, so the reward comes only
        // when the test calls it.
        game.Find("AdCard").Destroy();
        game.Step(3);
        game.Tap("ClaimButton");
        game.Step(3);
        Assert.Null(Screen());
        reward!(OffLineEarningUIForm.AdLabel);
        // Nor does it pay into a later opening of the same screen.
        RealGame.Open(game, UIFormId.OffLineEarningUIForm, Earnings());
        // The old callback is called while a new screen is open. The screen must stay open and the
        // wallet may hold only the plain claim: 1000 gold and 3 keys.
        reward(OffLineEarningUIForm.AdLabel);
        game.Step(3);
        Assert.NotNull(Screen());
        RealGame.CloseRewards(game);
        Assert.Equal((before.Gold + 1000, before.Keys + 3), Wallet());
    }

    [Fact]
    public void A_claim_shows_a_reward_only_for_what_was_earned()
    {
        using var game = RealGame.Enter();
        var gold = MyGameEntry.MyGameData!.CurrentGold;
        // Gold alone is filled in, so exactly one reward screen may follow.
        RealGame.Open(game, UIFormId.OffLineEarningUIForm, new OffLineEarningUIFormData { OffLineTime = 3 * 3600, DelayShowClose = 3, Gold = 1000 });
        game.Tap("ClaimButton");
        game.Step(5);
        Assert.Single(MyGameEntry.UI!.GetAllLoadedUIForms().OfType<RewardUIForm>());
        RealGame.CloseRewards(game);
        Assert.Equal(gold + 1000, MyGameEntry.MyGameData.CurrentGold);

        // Escape is the tap outside the panel: a plain claim, and only once that close is shown.
        RealGame.Open(game, UIFormId.OffLineEarningUIForm, new OffLineEarningUIFormData { OffLineTime = 3 * 3600, DelayShowClose = 3, Gold = 1000 });
        // Pressed before the three seconds of DelayShowClose are over, so it must neither close
        // the screen nor pay.
        game.Press(Key.Escape);
        game.Step(5);
        Assert.NotNull(Screen());
        // 120 steps, meant to outlast that delay.
        game.Step(4 * 30);
        game.Press(Key.Escape);
        game.Step(5);
        Assert.Null(Screen());
        RealGame.CloseRewards(game);
        Assert.Equal(gold + 2000, MyGameEntry.MyGameData.CurrentGold);
    }

    /// <summary>
    /// Days appear from 86400 seconds on: 10865 reads 3:01:05. The largest int, 2147483647, is
    /// 24855 days and 11647 seconds, which is 3:14:07.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600 + 65, "Time away: 3:01:05")]
    [InlineData(12 * 86400 + 4 * 3600 + 17 * 60 + 29, "Time away: 12 d 4:17:29")]
    [InlineData(30 * 86400, "Time away: 30 d 0:00:00")]
    // A year by the clock (a clock set ahead, a save from elsewhere) still tells the time it counted.
    [InlineData(356 * 86400 + 4 * 3600 + 17 * 60 + 29, "Time away: 356 d 4:17:29")]
    [InlineData(int.MaxValue, "Time away: 24855 d 3:14:07")]
    public void A_long_absence_reads_in_days(int seconds, string expected)
    {
        using var game = RealGame.Enter();
        var data = Earnings();
        data.OffLineTime = seconds;
        RealGame.Open(game, UIFormId.OffLineEarningUIForm, data);
        Assert.Equal(expected, Screen()!.m_txtOffLineTime.Value);
    }
}
