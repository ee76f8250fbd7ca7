/*
 * Follows hero power through spending, timed recovery, time away and the daily refills. No test
 * waits for real time: the clock is set when a fixture starts, the return-to-focus event carries
 * its seconds, and the harness steps the frames. Power is often set directly to reach a starting
 * point, which bypasses the spending rules. Tests that restart the game share one folder between
 * fixtures that must not overlap.
 */
using GameCore;

namespace Game.Tests.Heroes;

// Power recovers one point per 30 s up to 40; five advertisement refills a day.
public class HeroPowerTests
{
    [Fact]
    public void Time_away_recovers_power_up_to_the_top()
    {
        var folder = Directory.CreateTempSubdirectory("qm-hero").FullName;
        var start = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
        try
        {
            using (var f = new HeroFixture(folder, start))
            {
                f.Hero(1).HeroPower = 2;
                f.Hero(2).HeroPower = 29;
                f.Harness.Quit();
            }
            // About 1000 s away: 33 points each, the second stopping at the top.
            using (var f = new HeroFixture(folder, start.AddSeconds(1000)))
            {
                Assert.InRange(f.Harness.Data.OffLineTime, 960, 1079);
                Assert.Equal((35, 40), (f.Hero(1).HeroPower, f.Hero(2).HeroPower));
                // The timer runs only while power is below the top, so hero 2 at 40 has none
                // running.
                Assert.True(f.Hero(1).PowerTimer!.Runing);
                Assert.False(f.Hero(2).PowerTimer!.Runing);

                // 19 seconds is short of the 30 a point takes. The 90 that follow give 3 points,
                // and would even with these 19 carried over (109 seconds).
                f.Raise(RegetFocusGetServerTimeSuccessEventArgs.Create(null, 19));
                Assert.Equal(35, f.Hero(1).HeroPower);
                f.Raise(RegetFocusGetServerTimeSuccessEventArgs.Create(null, 90));
                Assert.Equal(38, f.Hero(1).HeroPower);
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Spending_starts_the_timer_whose_end_adds_a_point()
    {
        using var f = new HeroFixture();
        var hero = f.Hero(1);
        Assert.False(hero.PowerTimer!.Runing);
        Assert.True(f.Heroes.ConsumePower(1));
        Assert.Equal((39, 1), (hero.HeroPower, hero.AddUpConsumePower));
        Assert.True(hero.PowerTimer.Runing);
        // 31 seconds covers one recovery period and not a second.
        f.Harness.Seconds(31, 0.25);
        Assert.Equal(40, hero.HeroPower);
        Assert.False(hero.PowerTimer.Runing);

        hero.HeroPower = 1;
        Assert.True(f.Heroes.ConsumePower(1));
        Assert.False(f.Heroes.ConsumePower(1));
        // The counter holds the two successful spends; the refused one at zero power is not
        // counted.
        Assert.Equal((0, 2), (hero.HeroPower, hero.AddUpConsumePower));
    }

    [Fact]
    public void The_last_refill_of_the_day_makes_power_endless()
    {
        using var f = new HeroFixture();
        Assert.NotNull(f.Harness.Data.DayKey);
        f.Hero(1).HeroPower = 0;
        f.Hero(2).HeroPower = 45;
        for (var i = 0; i < 4; i++) f.Raise(WatchAdResumePowerSuccessEventArgs.Create(null));
        // The first four refills only use up the count, and hero 1 still has no power.
        Assert.Equal((1, 0), (f.Heroes.TodaySurplusResumePowerCount, f.Hero(1).HeroPower));
        f.Raise(WatchAdResumePowerSuccessEventArgs.Create(null));
        Assert.True(f.Heroes.TodayEndleesPower);
        // The fifth lifts hero 1 to 40 but does not cut hero 2's 45 down to it.
        Assert.Equal((40, 45), (f.Hero(1).HeroPower, f.Hero(2).HeroPower));

        f.Hero(1).HeroPower = 0;
        Assert.True(f.Heroes.ConsumePower(1));
        // Under endless power a spend succeeds even from zero and leaves the hero full.
        Assert.Equal(40, f.Hero(1).HeroPower);
        // A new day starts the count again.
        f.Heroes.MyHero!.Today = "2000-01-01";
        Assert.Equal(5, f.Heroes.TodaySurplusResumePowerCount);
    }

    [Fact]
    public void A_timer_whose_flags_were_lost_is_replaced()
    {
        var folder = Directory.CreateTempSubdirectory("qm-hero").FullName;
        try
        {
            using (var f = new HeroFixture(folder))
            {
                // Below the top, so the timer has to be running after the next load.
                f.Hero(1).HeroPower = 20;
                f.Harness.Quit();
            }
            // An archive cut short kept the label list but not the timer's flag keys.
            var store = new HeroFixture(folder, enter: false);
            store.Harness.Store.RemoveSetting("HeroPowerTimer_1PauseTimerOnApplicationInBackGround");
            store.Harness.Store.Save();
            // Each fixture puts back the hooks it found, so this one must be disposed before the
            // next replaces them.
            store.Dispose();
            using (var f = new HeroFixture(folder))
            {
                Assert.NotNull(f.Hero(1).PowerTimer);
                Assert.True(f.Hero(1).PowerTimer!.Runing);
                Assert.True(f.Heroes.ConsumePower(1));
            }
        }
        finally { Directory.Delete(folder, true); }
    }
}
