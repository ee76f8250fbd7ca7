/*
 * Plays the real game headless to check the time-reward chain, the earning buff and how the main
 * screen shows both. A test enters through RealGame.Enter, reaches the components through the
 * static MyGameEntry, and drives them by taps, raised events or direct calls. Long waits are
 * skipped by pushing a timer's CurrentSecond past its TotalSecond and then stepping the game,
 * which lets the components notice the end. After a paid claim the reward screens are closed
 * before the test goes on.
 */
using System.Numerics;
using Engine;
using Framework;
using Game.Tests.Shop;
using GameCore;
using Headless;

namespace Game.Tests.Town;

public class ActivityTests
{
    /// <summary>
    /// Looked up again on each use, so after a second RealGame.Enter in the same test it gives the
    /// component of the new run.
    /// </summary>
    static OnLineTimeRewardComponent Chain => MyGameEntry.MyTimeReward!;
    /// <summary>
    /// Hours may have any number of digits, minutes and seconds need two. The idle text "--:--:--"
    /// does not match, so a match also shows that a count-down is running.
    /// </summary>
    const string CountDown = @"^\d+:\d\d:\d\d$";

    /// <summary>Runs the current count-down out, as enough play would.</summary>
    static void RunOut(HeadlessGame game)
    {
        var t = Chain.MyTimeRewardTimer!;
        // Ends just past the total, so a 60 second row stands at 60.1. Setting the time alone does
        // nothing for the screens; the steps after it let the game see the end.
        t.CurrentSecond = t.TotalSecond + 0.1f;
        game.StepSeconds(0.5);
    }

    [Fact]
    public void A_time_reward_is_claimed_once_by_pointer_and_the_next_row_counts_down()
    {
        using var game = RealGame.Enter();
        var first = Chain.AllNotLoopTimeRewardDataRowSet[0];
        Assert.Equal(first.RewardNumber, Chain.CurrentRewardNumber);
        Assert.Equal(first.CDTime, Chain.MyTimeRewardTimer!.TotalSecond);
        Assert.True(Chain.MyTimeRewardTimer.Runing);

        game.Tap("ActivityButton");
        game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.ActivityUIForm) is { Available: true }, 3, "the activity screen");
        game.Step(10);
        // Held for the whole test: the same button is read while the count-down runs, after it
        // ends and after the claim.
        var button = game.Find("TimeRewardButton").GetBehaviour<Button>()!;
        Assert.False(button.Interactable);
        RunOut(game);
        Assert.True(Chain.ClaimadbleTimeReward);
        Assert.True(button.Interactable);

        var gold = MyGameEntry.MyGameData!.CurrentGold;
        game.Tap("TimeRewardButton");
        RealGame.CloseRewards(game);
        // A first row without gold gives 0 here, so the sum below holds for either kind of row.
        var paid = first.CurrentRewardDict.GetValueOrDefault(OnLineTimeRewardType.Gold);
        Assert.Equal(gold + paid, MyGameEntry.MyGameData.CurrentGold);
        Assert.Equal([first.RewardNumber], Chain.MyRewardData.ClaimedNumberSet);
        var second = Chain.AllNotLoopTimeRewardDataRowSet[1];
        Assert.Equal(second.RewardNumber, Chain.CurrentRewardNumber);
        // The five seconds leave room for the steps run since the claim: a row of 300 seconds must
        // still show more than 295.
        Assert.True(Chain.MyTimeRewardTimer.SurplusSecond > second.CDTime - 5);
        Assert.False(button.Interactable);
        // A second claim before the new count-down ends pays nothing.
        Assert.False(Chain.Claim(Chain.CurrentRewardNumber, 1));
        Assert.Equal(gold + paid, MyGameEntry.MyGameData.CurrentGold);
    }

    [Fact]
    public void After_the_once_only_rows_every_claim_draws_a_loop_row_the_level_allows()
    {
        using var game = RealGame.Enter();
        // The loop variable is ignored. The set only supplies one pass per once-only row, while
        // the claim takes whatever number the chain stands on.
        foreach (var _ in Chain.AllNotLoopTimeRewardDataRowSet)
        {
            RunOut(game);
            Assert.True(Chain.Claim(Chain.CurrentRewardNumber, 1));
            RealGame.CloseRewards(game);
        }
        Assert.True(Chain.IsClaimedAllOnceTimeReward);
        var level = GameDataComponent.HighestHeroLevel();
        for (var i = 0; i < 12; i++)
        {
            // Read before the claim, because a paid claim moves the chain on to another row.
            var row = Chain.CurrentRewardDataRow!;
            Assert.True(row.LoopReward);
            Assert.True(row.MinLevel <= level);
            RunOut(game);
            Assert.True(Chain.Claim(row.RewardNumber, 2));
            RealGame.CloseRewards(game);
        }
        // Loop rows count on every claim, and a claim at power 2 counts once: 8 once-only rows
        // would give 8 + 12 = 20.
        Assert.Equal(Chain.AllNotLoopTimeRewardDataRowSet.Count + 12, Chain.MyRewardData.ClaimedCount);

        // With no loop row allowed the chain stops: nothing counts down, and the activity dot stays off.
        Chain.AllLoopTimeRewardDataRowSet.Clear();
        // The current row was chosen before the set was emptied, so one more claim still pays.
        // Only the choice after it finds no row.
        RunOut(game);
        Assert.True(Chain.Claim(Chain.CurrentRewardNumber, 1));
        RealGame.CloseRewards(game);
        // Number 0 means the chain has no row. ClaimadbleTimeReward still reads true in this
        // state, so a caller cannot take that flag alone as a sign that something can be claimed.
        Assert.Equal(0, Chain.CurrentRewardNumber);
        Assert.True(Chain.ClaimadbleTimeReward);
        Assert.False(MainUIForm.CheckActivity());
        Assert.False(Chain.Claim(0, 1));
    }

    [Fact]
    public void Equipment_without_bag_room_pays_nothing_and_a_number_without_a_row_restarts_the_chain()
    {
        // Both runs below use this folder, so the second one starts from the archive the first one
        // wrote.
        var folder = Directory.CreateTempSubdirectory("quellmarch-timereward").FullName;
        try
        {
            using (var game = RealGame.Enter(folder))
            {
                // The same piece fills the bag and serves as the reward, so it has to be the id of
                // a row in the equipment table.
                var piece = MyGameEntry.MyDataTable!.GetAllDataTable<DREquipment>()!.First(r => r.MiniLevel <= 1).DREquipId;
                // The value under Gold is an amount, the value under Equipment is an equipment id.
                // Power therefore multiplies the gold but the number of pieces, not the id.
                var row = new DROnLineTimeReward
                {
                    RewardNumber = 500,
                    CDTime = 60,
                    CurrentRewardDict = new() { [OnLineTimeRewardType.Gold] = 100, [OnLineTimeRewardType.Equipment] = piece },
                };
                Chain.AllTimeRewardDataRowSet.Add(row);
                Chain.MyRewardData.CurrentRewardNumber = 500;
                while (MyGameEntry.MyBag!.GetEmptyGridCount() > 1) Assert.NotNull(GameDataComponent.CreateEquipmentInBag(piece, 1));
                RunOut(game);
                var gold = MyGameEntry.MyGameData!.CurrentGold;
                var cells = MyGameEntry.MyBag.GetEmptyGridCount();
                // Power 2 makes two pieces: one free cell is too few, so nothing at all is paid.
                Assert.False(Chain.Claim(500, 2));
                // Gives a late payment time to arrive, so the unchanged gold and bag below mean
                // that none was made.
                game.Step(5);
                Assert.Equal(gold, MyGameEntry.MyGameData.CurrentGold);
                Assert.Equal(cells, MyGameEntry.MyBag.GetEmptyGridCount());
                Assert.Empty(Chain.MyRewardData.ClaimedNumberSet);
                // The refused claim left the number unclaimed, so the same row can be tried again.
                // At power 1 its single piece takes the last free cell and 100 gold is paid.
                Assert.True(Chain.Claim(500, 1));
                RealGame.CloseRewards(game);
                Assert.Equal(0, MyGameEntry.MyBag.GetEmptyGridCount());
                Assert.Equal(gold + 100, MyGameEntry.MyGameData.CurrentGold);

                // A record whose number has no row, as a changed table leaves it.
                Chain.MyRewardData.CurrentRewardNumber = 999;
                // Saving is asked for by event. The steps after it let the save happen before the
                // game is disposed.
                MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
                game.Step(5);
            }
            using (var again = RealGame.Enter(folder))
            {
                // Row 500 was added in memory by the first run, so the restarted chain is expected
                // on a row from the table that has not been claimed.
                var first = Chain.AllNotLoopTimeRewardDataRowSet.First(r => !Chain.IsClaimed(r.RewardNumber));
                Assert.Equal(first.RewardNumber, Chain.CurrentRewardNumber);
                Assert.Equal(first.CDTime, Chain.MyTimeRewardTimer!.TotalSecond);
                Assert.True(Chain.MyTimeRewardTimer.Runing);
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void The_earning_buff_is_bought_by_pointer_capped_and_multiplies_battle_pay()
    {
        using var game = RealGame.Enter();
        var buff = MyGameEntry.MyEarningBuff!;
        Assert.False(buff.EnableBuff);
        // A factor of 1 leaves battle pay as it is, so the hooks can be multiplied in whether or
        // not a buff runs.
        Assert.Equal(1f, EarningHooks.GoldBuff());
        Assert.Equal("--:--:--", buff.BuffCDTime);

        RealGame.Open(game, UIFormId.ActivityUIForm);
        game.Tap("MultiEarningButton");
        // The confirmation needs some steps to open before its button can be tapped.
        game.Step(20);
        game.Tap("Confirm");
        game.StepUntil(() => buff.EnableBuff, 5, "the buff granted");
        var grant = buff.AdRewardEarningBuffTime;
        var cap = buff.MaxEarningBuffCDTimeTopLimit;
        // One grant gives its full time unless the cap is shorter. With a grant of 1800 and a cap
        // of 7200 the timer must read 1797 to 1800, three seconds being left for the steps.
        Assert.InRange(buff.MyBuffTimer!.SurplusSecond, Math.Min(grant, cap) - 3, Math.Min(grant, cap));
        Assert.Equal(buff.GoldBuffPower, EarningHooks.GoldBuff());
        Assert.Equal(buff.DiamondBuffPower, EarningHooks.DiamondBuff());
        Assert.Equal(buff.ExpBuffPower, EarningHooks.ExpBuff());

        // Enough grants to pass the cap from any starting point: a cap of 7200 and a grant of 1800
        // give 7200 / 1800 + 2 = 6 grants, 10800 seconds in all.
        for (var i = 0; i < cap / grant + 2; i++) MyGameEntry.Event!.Raise(null, RequestEnableOnLineEarningBuffEventArgs.Create(null));
        Assert.InRange(buff.MyBuffTimer.SurplusSecond, cap - 1, cap);

        buff.MyBuffTimer.CurrentSecond = buff.MyBuffTimer.TotalSecond + 0.1f;
        game.StepSeconds(0.5);
        Assert.False(buff.EnableBuff);
        // The end of the buff also clears the total, and the text returns to dashes instead of
        // staying at zero.
        Assert.Equal(0, buff.MyBuffTimer.TotalSecond);
        Assert.Equal("--:--:--", buff.BuffCDTime);
        Assert.Equal(1f, EarningHooks.DiamondBuff());
    }

    [Fact]
    public void The_main_screen_strip_follows_the_buff_and_the_time_reward_and_opens_the_activity_screen()
    {
        using var game = RealGame.Enter();
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        var buff = MyGameEntry.MyEarningBuff!;
        game.StepSeconds(1.2);
        Assert.True(main.m_goOnLineTimeRewardPanel!.ActiveInHierarchy);
        Assert.Matches(CountDown, main.m_txtOnLineTimeRewardCDTimer!.Value);
        Assert.False(main.m_goOnLineEarningBuffPanel!.ActiveInHierarchy);
        Assert.False(main.m_checkActivity!.m_goTip!.ActiveSelf);
        // The gift rests at its plain size while the count-down runs, which the pulse further down
        // is compared with.
        Assert.Equal(Vector2.One, main.m_imgOnLineTimeRewardGift!.Rect.LocalScale);

        MyGameEntry.Event!.Raise(null, RequestEnableOnLineEarningBuffEventArgs.Create(null));
        game.StepSeconds(0.5);
        Assert.True(main.m_goOnLineEarningBuffPanel.ActiveInHierarchy);
        Assert.Matches(CountDown, main.m_txtOnLineEarningBuffCDTimer!.Value);
        Assert.Equal($"x{buff.GoldBuffPower}", main.m_txtGoldEarning!.Value);

        // A reward waiting for its claim: the gift pulses between 1 and 1.4 and the activity button gets its dot.
        RunOut(game);
        Assert.Equal(MyGameEntry.Localization!.GetRawString("TimeRewardReady"), main.m_txtOnLineTimeRewardCDTimer.Value);
        // Forty samples 0.05 seconds apart cover two seconds of the pulse. Samples rarely hit the
        // exact turning points, so the smallest may be up to 1.1 and the largest as low as 1.3.
        var scales = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            game.StepSeconds(0.05);
            scales.Add(main.m_imgOnLineTimeRewardGift.Rect.LocalScale.X);
        }
        Assert.InRange(scales.Min(), 1f, 1.1f);
        Assert.InRange(scales.Max(), 1.3f, 1.4f);
        Assert.True(main.m_checkActivity.m_goTip.ActiveSelf);

        // The strip's own panel leads to the same screen as the activity button.
        game.Tap("OnLineTimeRewardPanel");
        game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.ActivityUIForm) is { Available: true }, 3, "the activity screen");
        game.Step(10);
        game.Tap("TimeRewardButton");
        RealGame.CloseRewards(game);
        game.Tap("Close");
        // The claim takes the dot away, but the panel stays because the next row is already
        // counting down.
        game.StepSeconds(1.2);
        Assert.False(main.m_checkActivity.m_goTip.ActiveSelf);
        Assert.True(main.m_goOnLineTimeRewardPanel.ActiveInHierarchy);

        buff.MyBuffTimer!.CurrentSecond = buff.MyBuffTimer.TotalSecond + 0.1f;
        game.StepSeconds(0.5);
        Assert.False(main.m_goOnLineEarningBuffPanel.ActiveInHierarchy);

        // The town's dot on the menu: a new game has today's sign-in and the welcome mail waiting.
        var townDot = main.MenuChecks[TownUIForm.TownWindowIndex]!.m_goTip!;
        // The check and the dot are compared separately, so a true check that never reaches the
        // menu would fail.
        Assert.True(TownUIForm.CheckTown());
        Assert.True(townDot.ActiveSelf);
    }
}
