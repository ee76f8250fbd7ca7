/*
 * Checks how saved moments and the device clock affect the game: time away, off-line earnings,
 * saves made while the clock jumps, and the hour at which a new day begins. Most tests run one
 * SaveHarness after another on the same folder, each with a chosen utcNow, so the second start
 * reads the moment the first one stored. Quit stores that moment, so its place before the next
 * start matters. The day key test is plain date arithmetic and needs no harness.
 */
using GameCore;

namespace Game.Tests.Save;

public class ClockTests
{
    [Fact]
    public void Coming_back_after_two_hours_credits_the_larger_off_line_sum_once()
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        var start = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
        try
        {
            using (var h = new SaveHarness(folder, utcNow: start))
            {
                h.Data.OffLineEarningTime = 3600;
                h.Quit();
            }
            using (var h = new SaveHarness(folder, utcNow: start.AddHours(2)))
            {
                // The first run lasts a little while before it stores its moment, so the time away
                // may fall a few seconds short of 7200.
                Assert.InRange(h.Data.OffLineTime, 7190, 7200);
                // The larger of the stored 3600 and the 7200 seconds away is kept, not their sum
                // of 10,800.
                Assert.InRange(h.Data.OffLineEarningTime, 7190, 7200);
                // Now the stored sum is larger than the next two hours away, so the following
                // start must leave it at 10,000.
                h.Data.OffLineEarningTime = 10_000;
                h.Quit();
            }
            using (var h = new SaveHarness(folder, utcNow: start.AddHours(4)))
                Assert.Equal(10_000, h.Data.OffLineEarningTime);
            // Setting the clock back pays nothing.
            using (var h = new SaveHarness(folder, utcNow: start.AddHours(1)))
                Assert.Equal(0, h.Data.OffLineTime);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_start_with_the_clock_years_ahead_stops_no_later_time_away_from_counting()
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        var start = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
        try
        {
            // This run leaves a last play moment ten years ahead in the save.
            using (var h = new SaveHarness(folder, utcNow: start.AddYears(10))) h.Quit();
            // Back at the true time the stored moment lies ahead: that return pays nothing, the player hears why, and
            // nothing after it is lost.
            var notices = new List<string>();
            var showNotice = GameTips.ShowNotice;
            // ShowNotice is static, so it is replaced before the start that raises the notice and
            // put back afterwards.
            GameTips.ShowNotice = (title, _) => notices.Add(title);
            try
            {
                using var h = new SaveHarness(folder, utcNow: start, beforeInit: SaveHarness.LoadTexts);
                Assert.Equal(0, h.Data.OffLineTime);
                Assert.Equal(["Time away not counted"], notices);
                h.Quit();
            }
            finally { GameTips.ShowNotice = showNotice; }
            // The run before stored the true time when it quit, so these two hours count in full.
            using (var h = new SaveHarness(folder, utcNow: start.AddHours(2)))
                Assert.InRange(h.Data.OffLineTime, 7190, 7200);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData(-24)]
    [InlineData(24)]
    public void A_device_clock_moved_a_day_in_play_loses_no_save(int hours)
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            long gold;
            DateTime now;
            using (var h = new SaveHarness(folder))
            {
                // Gold is added once before the clock moves and once after, so losing either save
                // would show in the balance.
                h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, 321));
                h.Platform.UtcNow = h.Platform.UtcNow.AddHours(hours);
                // The machine slept, or the clock was set by hand: either way the game reads the clock again.
                h.Runtime.SetPaused(true);
                h.Runtime.SetPaused(false);
                h.Hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, 1));
                h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
                h.Seconds(2);
                gold = h.Data.CurrentGold;
                now = h.Platform.UtcNow;
                // Waits for the file write. Quit is not called, so the next start depends on what
                // the requested save put on disk.
                MyGameEntry.MyDeviceID!.Helper!.Flush();
            }
            // Starts at the moved time, so the clock does not jump a second time between the runs.
            using (var h = new SaveHarness(folder, utcNow: now))
                Assert.Equal(gold, h.Data.CurrentGold);
            Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData("yyyy-MM-dd'T'HH:mm:ss.fffzzz")]
    [InlineData("garbage")]
    public void The_stored_play_moment_reads_in_any_culture_and_junk_is_replaced(string stored)
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            // The record is planted before the data component starts. The valid row is 08:00 UTC
            // written as local time with its offset, for example 10:00:00.000+02:00 on a machine
            // two hours ahead; the other row is text that is no time.
            using var h = new SaveHarness(folder, beforeInit: () =>
                GameCore.MyGameEntry.Setting!.SetString("MyData", $"{{\"LastGameTime\":\"{(stored == "garbage" ? "not a time" : new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc).ToLocalTime().AddHours(-1).ToString(stored, System.Globalization.CultureInfo.InvariantCulture))}\"}}"));
            h.Data.SaveData();
            // Whatever was stored before, saving must leave a moment that parses and lies within
            // five seconds of the game's own time.
            Assert.True(GameDataComponent.TryParseMoment(h.Data.MyGameData!.LastGameTime, out var last));
            Assert.True(Math.Abs((last - h.Data.CurrentDateTime!.Value).TotalSeconds) < 5);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData(4, 0, 0, 20, 0, 0)]
    [InlineData(0, 0, 0, 24, 0, 0)]
    [InlineData(4, 30, 0, 19, 30, 0)]
    public void The_day_key_changes_at_the_announced_time(int h, int m, int s, int hours, int minutes, int seconds)
    {
        // The shift moves the reset time to midnight, so the date alone can serve as the key. For
        // 04:00 it is 20 hours: 03:59:59 on 10 May becomes 23:59:59 that day, and 04:00 becomes
        // 00:00 on 11 May.
        var shift = TimeSpan.FromHours(24) - new TimeSpan(h, m, s);
        Assert.Equal(new TimeSpan(hours, minutes, seconds), shift);
        var at = new DateTime(2026, 5, 10, h, m, s);
        Assert.Equal((at.AddSeconds(-1) + shift).Date.AddDays(1), (at + shift).Date);
        // 23 hours after the reset is still the same game day: 03:00 on 11 May plus 20 hours is
        // 23:00 on 11 May.
        Assert.Equal((at + shift).Date, (at.AddHours(23) + shift).Date);
    }
}
