/*
 * Checks the free boxes, whose count-downs decide when each may be opened, through opening, a
 * restart, time in the background and the speed-up. Rows of DRFreeBox supply the expected times,
 * and a row with FirstCDTime 0 gives a box that is ready from the start. A timer's CurrentSecond
 * counts up towards TotalSecond, so shortening a wait means adding to it. The restart test runs
 * two worlds on one data folder with chosen clock times.
 */
using GameCore;

namespace Game.Tests.Shop;

public class FreeBoxTests
{
    /// <summary>
    /// Evaluated at each use, after a ShopWorld has been built, because the table is reached
    /// through the static MyGameEntry.
    /// </summary>
    static DRFreeBox[] Rows => MyGameEntry.MyDataTable!.GetAllDataTable<DRFreeBox>()!;

    [Fact]
    public void A_box_opens_after_its_count_down_also_across_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("qm-shop").FullName;
        // A fixed start lets the second world's clock be set an exact distance later.
        var start = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
        try
        {
            using (var w = new ShopWorld(folder: folder, utcNow: start))
            {
                var ready = Rows.First(r => r.FirstCDTime == 0);
                var waiting = Rows.First(r => r.FirstCDTime > 0);
                Assert.True(ShopComponent.IsReady(w.Shop[ready.Index]));
                var counting = w.Shop[waiting.Index]!;
                Assert.True(counting.Timer!.Runing);
                // One second of slack allows for time that passes while the world starts.
                Assert.InRange(counting.Timer.SurplusSecond, waiting.FirstCDTime - 1, waiting.FirstCDTime);

                // Not ready: refused without a draw.
                w.Raise(RequestOpenFreeBoxEventArgs.Create(null, waiting.Index));
                Assert.Empty(w.Bag);

                w.Raise(RequestOpenFreeBoxEventArgs.Create(null, ready.Index));
                Assert.Single(w.Bag);
                Assert.Equal(ShopNeighbours.CurrentMaxGradeLevel, w.Bag[0].Level);
                Assert.Equal(RewardType.Equipment, w.Rewards.Single().Kind);
                var opened = w.Shop[ready.Index]!;
                Assert.Equal(1, opened.OpenCount);
                Assert.True(opened.Timer!.Runing);
                // Opening starts the next wait with SecondCDTime, even for a box whose first wait
                // was zero.
                Assert.Equal(ready.SecondCDTime, opened.Timer.TotalSecond);
                w.H.Seconds(2);
                // The run must end before the second world opens the same folder and reads its
                // record.
                w.H.Quit();
            }
            // Closed for longer than the second box's first count-down: it is ready at the next entry, unstarted.
            var away = Rows.First(r => r.FirstCDTime > 0).FirstCDTime + 60;
            // Sixty seconds beyond the first count-down: a wait of 300 would give 360, so the box
            // is clearly due.
            using (var w = new ShopWorld(folder: folder, utcNow: start.AddSeconds(away)))
            {
                var waiting = w.Shop[Rows.First(r => r.FirstCDTime > 0).Index]!;
                Assert.True(ShopComponent.IsReady(waiting));
                Assert.False(waiting.Timer!.Runing);
                var reopened = w.Shop[Rows.First(r => r.FirstCDTime == 0).Index]!;
                Assert.True(reopened.Timer!.Runing);
                // The box opened in the first run kept counting while the game was closed, so its
                // elapsed time is about the whole absence. The margin takes in the few seconds
                // played around it.
                Assert.InRange(reopened.Timer.CurrentSecond, away - 5, away + 5);

                w.BagCells = 0;
                w.Raise(RequestOpenFreeBoxEventArgs.Create(null, waiting.Index));
                Assert.Empty(w.Bag);
                Assert.Contains(ShopNeighbours.Text("Bag Lack Of Space"), w.Tips);
                // A refusal for lack of space must not use up the box: it stays ready and its
                // count stays at zero.
                Assert.True(ShopComponent.IsReady(waiting));
                Assert.Equal(0, waiting.OpenCount);

                w.BagCells = 10;
                w.Raise(RequestOpenFreeBoxEventArgs.Create(null, waiting.Index));
                Assert.Single(w.Bag);
                Assert.Equal(1, waiting.OpenCount);
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Background_time_and_speed_ups_shorten_only_running_count_downs()
    {
        using var w = new ShopWorld();
        // The list is fixed while these boxes are still counting, so it keeps them after some have
        // finished.
        var running = Rows.Where(r => r.FirstCDTime > 0).Select(r => w.Shop[r.Index]!).ToList();
        var ready = w.Shop[Rows.First(r => r.FirstCDTime == 0).Index]!;
        var before = running.Select(b => b.Timer!.CurrentSecond).ToList();
        w.Raise(RegetFocusGetServerTimeSuccessEventArgs.Create(null, 30));
        for (var i = 0; i < running.Count; i++) Assert.Equal(before[i] + 30, running[i].Timer!.CurrentSecond, 0.01);
        // A box that is ready has no wait to shorten, so the background time passes it by.
        Assert.Equal(0, ready.Timer!.CurrentSecond);

        var speedUps = w.H.Capture<FreeBoxTimeSpeedUpSuccessEventArgs>();
        w.Raise(RequestFreeBoxTimeSpeedUpEventArgs.Create(null));
        Assert.Single(speedUps);
        Assert.Equal(1, w.Shop.FreeBoxTodayTimeSpeedUpCount);
        // A lower bound is enough, since the 30 seconds added before are still included.
        Assert.All(running, b => Assert.True(b.Timer!.CurrentSecond >= w.Config.FreeBoxTimeSpeedUp));
        w.H.Seconds(0.5);
        // A speed-up past the total ends the count-down at its next tick.
        Assert.Contains(running, b => ShopComponent.IsReady(b));

        // With nothing left counting, the speed-up is refused and not counted.
        foreach (var b in running.Where(b => b.Timer!.Runing)) b.Timer!.CurrentSecond = b.Timer.TotalSecond + 1;
        // Timers pushed past their total end only on a tick, so time must pass before the request
        // finds none counting.
        w.H.Seconds(0.5);
        w.Raise(RequestFreeBoxTimeSpeedUpEventArgs.Create(null));
        Assert.Contains(ShopNeighbours.Text("Not SpeedUpAble Free Box"), w.Tips);
        Assert.Equal(1, w.Shop.FreeBoxTodayTimeSpeedUpCount);
    }
}
