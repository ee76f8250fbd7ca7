/*
 * Tests the daily sign-in on a town harness, without opening any form. Table swaps in a small
 * reward table and a day counter; a test then sets the day, raises claims through Claim and reads
 * the payments recorded by the harness. InitSignData has to run on a new day before the claim
 * where a new window may begin. One test instead stores a window before the harness starts, to see
 * how a saved one is matched with the current table.
 */
using GameCore;

namespace Game.Tests.Town;

public class SignInTests
{
    /// <summary>
    /// Builds a row by parsing tab-separated text, as a data table line would be. The leading tab
    /// leaves the first column empty, and the last column is 1 for a loop row.
    /// </summary>
    static DRSignIn Row(int id, string rewards, bool loop)
    {
        var r = new DRSignIn();
        r.ParseDataRow($"\t{id}\t{rewards}\t1\t{(loop ? 1 : 0)}", null);
        return r;
    }

    /// <summary>The sign-in in test mode (days counted by number) over a table of once and loop rows, each paying its id in gold.</summary>
    static SignInComponent Table(int once, int loop)
    {
        // Changes the component the harness has set up, so a TownHarness must exist before this is
        // called.
        var s = MyGameEntry.MySignIn!;
        s.Test = true;
        s.TestDateTime = 1;
        // Once rows are numbered from 1 and loop rows from 101, so a number also tells the kind:
        // Table(10, 7) gives 1 to 10 and 101 to 107.
        var rows = Enumerable.Range(1, once).Select(i => Row(i, $"1_{i}", false))
            .Concat(Enumerable.Range(101, loop).Select(i => Row(i, $"1_{i}", true))).ToList();
        // The full list and the two split ones are replaced together, because they must describe
        // the same rows.
        s.AllSignInDataRow.Clear();
        s.AllSignInDataRow.AddRange(rows);
        s.AllNotLoopSignInDataRow.Clear();
        s.AllNotLoopSignInDataRow.AddRange(rows.Where(static r => !r.Loop));
        s.AllLoopSignInDataRow.Clear();
        s.AllLoopSignInDataRow.AddRange(rows.Where(static r => r.Loop));
        // The reset comes last, so that the fresh record starts from the new rows and not from the
        // table loaded before.
        s.ResetRecord();
        return s;
    }

    static List<int> Window(SignInComponent s) => s.GetAllSignInData().Select(static e => e.Number).ToList();

    static void Claim(TownHarness t, int power = 1) => t.Hub.Raise(null, RequestSignInEventArgs.Create(null, power));

    [Fact]
    public void Windows_walk_the_once_rows_then_cycle_the_loop_rows()
    {
        using var t = new TownHarness();
        var s = Table(10, 7);
        // The first window exists before the loop starts; InitSignData reports only the ones that
        // follow it.
        var windows = new List<List<int>> { Window(s) };
        var paid = new List<long>();
        for (var day = 1; day <= 24; day++)
        {
            s.TestDateTime = day;
            // Runs before the claim, so that on the day after a full window the claim goes to the
            // new one.
            if (s.InitSignData()) windows.Add(Window(s));
            var before = t.Rewards.Count;
            Claim(t);
            // Takes only the payments added since this day's claim, keeping their order.
            paid.AddRange(t.Rewards.Skip(before).Select(static r => r.Value));
        }
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], windows[0]);
        // Only three once rows are left for the second window, so the last one, 10, is repeated
        // until there are seven entries.
        Assert.Equal([8, 9, 10, 10, 10, 10, 10], windows[1]);
        Assert.Equal([101, 102, 103, 104, 105, 106, 107], windows[2]);
        Assert.Equal([101, 102, 103, 104, 105, 106, 107], windows[3]);
        // The fillers of the second window are shown but never paid.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 101, 102, 103, 104, 105, 106, 107, 101, 102, 103, 104, 105, 106, 107], paid);
        // The count runs on across windows: 10 once days and two loops of 7 make 24, with the
        // fillers not counted.
        Assert.Equal(24, s.MySignIn!.SignInCount);
    }

    [Fact]
    public void Twenty_one_once_rows_make_three_full_windows()
    {
        using var t = new TownHarness();
        var s = Table(21, 1);
        var windows = new List<List<int>> { Window(s) };
        // Fifteen days are enough: the second window begins on day 8 and the third on day 15.
        for (var day = 1; day <= 15; day++)
        {
            s.TestDateTime = day;
            if (s.InitSignData()) windows.Add(Window(s));
            Claim(t);
        }
        Assert.Equal([.. Enumerable.Range(8, 7)], windows[1]);
        Assert.Equal([.. Enumerable.Range(15, 7)], windows[2]);
    }

    [Fact]
    public void A_day_pays_once_skipped_days_change_nothing_and_setting_the_clock_back_pays_nothing()
    {
        using var t = new TownHarness();
        var s = Table(7, 1);
        Claim(t);
        // A second request on the same day, as an advertisement's late reward would send, pays nothing.
        Claim(t, power: 2);
        Assert.Single(t.Rewards);
        Assert.Equal(1, s.MySignIn!.SignInCount);
        // The refused second claim must leave the day marked as claimed.
        Assert.True(s.IsClaimedTodaySignInReward());

        s.TestDateTime = 5;
        // Four days on, today is still the second entry (index 1), because claims move the window
        // forward and passing days do not.
        Assert.Equal(1, s.GetTodaySignInData()!.Index);
        // Seen from index 1, entry 2 lies ahead and entry 0 behind.
        Assert.True(s.IsPreviously(2) is false && s.IsAftertime(2) && s.IsPreviously(0));
        Claim(t, power: 2);
        // The second row pays 2 gold, doubled by the reward power to 4.
        Assert.Equal((RewardType.Gold, 4L), t.Rewards[^1]);

        // Day 3 lies before the last claimed day, 5, so nothing may be claimed although no claim
        // was ever made on day 3.
        s.TestDateTime = 3;
        Assert.False(s.CanClaimToday);
        Claim(t);
        Assert.Equal(2, t.Rewards.Count);
        // Back on day 5, which has already been paid, so moving the clock to and fro gains
        // nothing.
        s.TestDateTime = 5;
        Claim(t);
        Assert.Equal(2, t.Rewards.Count);
        Assert.Equal(2, s.MySignIn.SignInCount);
    }

    [Fact]
    public void Each_reward_kind_pays_with_the_reward_power()
    {
        using var t = new TownHarness();
        var s = Table(7, 1);
        var data = MyGameEntry.MyGameData!;
        // Adds up the gems of all kinds, since the reward says how many are given but not which.
        var gems = () => MyGameEntry.MyGem!.GetEmptyGemDict().Keys.Sum(g => MyGameEntry.MyGem[g]);
        var (keys, gemCount) = (data[KeyType.Key], gems());
        // Puts three kinds into the first day's reward. With a power of 2, 3 gems become 6, 2 keys
        // become 4 and 10 diamonds become 20.
        s.GetAllSignInData()[0].RewardDict = new() { [SignInRewardType.Gem] = 3, [SignInRewardType.Key] = 2, [SignInRewardType.Diamond] = 10 };
        Claim(t, power: 2);
        Assert.Equal(gemCount + 6, gems());
        Assert.Equal(keys + 4, data[KeyType.Key]);
        Assert.Contains((RewardType.Diamond, 20L), t.Rewards);
    }

    [Fact]
    public void A_stored_window_shows_and_pays_the_tables_current_rewards_for_its_days_to_come()
    {
        // A loop window stored before the gem day's row changed from an hour of time-earning gems (none) to three gem draws.
        var stored = new AllSignInData { SignInCount = 12 };
        // Fills a window of seven with numbers from 8 upwards. The first five days are claimed,
        // which leaves index 5 as the next to pay.
        for (var i = 0; i < SignInComponent.WindowSize; i++)
            stored.SignInSet.Add(new SignInData
            {
                Index = i,
                Number = 8 + i,
                Loop = true,
                WatchAdMultiClaim = true,
                Claimed = i < 5,
                DateTime = i < 5 ? $"2026-02-2{i}" : "",
                RewardDict = new() { [SignInRewardType.Gold] = 999 },
            });
        stored.SignInSet[5].RewardDict = new() { [SignInRewardType.TimeEarningGem] = 3600 };
        // A day whose row has left the table keeps its stored reward.
        stored.SignInSet[6].Number = 999;
        // The window is stored before the components initialise, because that is when the sign-in
        // reads its record.
        using var t = new TownHarness(beforeInit: () => MyGameEntry.Setting!.SetObject(SignInComponent.SignInKey, stored));
        var set = MyGameEntry.MySignIn!.GetAllSignInData();
        // The three cases side by side: an unclaimed day takes the table's reward, a claimed day
        // keeps what was stored, and so does a day whose number has no row.
        Assert.Equal(new Dictionary<SignInRewardType, long> { [SignInRewardType.Gem] = 3 }, set[5].RewardDict);
        Assert.Equal(new Dictionary<SignInRewardType, long> { [SignInRewardType.Gold] = 999 }, set[0].RewardDict);
        Assert.Equal(new Dictionary<SignInRewardType, long> { [SignInRewardType.Gold] = 999 }, set[6].RewardDict);
        Assert.True(set[0].Claimed && !set[5].Claimed && set[0].DateTime == "2026-02-20");

        var gems = () => MyGameEntry.MyGem!.GetEmptyGemDict().Keys.Sum(g => MyGameEntry.MyGem[g]);
        var before = gems();
        // The claim must pay the three gems now in the table, which shows that the updated reward
        // is used for paying and not just for display.
        Claim(t);
        Assert.Equal(before + 3, gems());
        Assert.True(set[5].Claimed);
    }
}
