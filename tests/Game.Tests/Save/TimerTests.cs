/*
 * Checks the game's timers: their text format, running to the end, resuming after a restart, the
 * rate of file writes, and holding. The tests that run timers build a SaveHarness first, because
 * Timers reads the component from the running game, and then move time with h.Seconds instead of
 * waiting. Elapsed times are checked as ranges, since frames and once-a-second saves leave small
 * differences.
 */
using GameCore;

namespace Game.Tests.Save;

public class TimerTests
{
    /// <summary>
    /// Looked up on every use, so after a restart it yields the new game's component and not the
    /// old one.
    /// </summary>
    static TimerComponent Timers => MyGameEntry.MyTimer!;

    /// <summary>
    /// Fractions are cut, not rounded: 59.9 shows 59. 3725 is 1 × 3600 + 2 × 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "0:00:59")]
    [InlineData(3725f, "1:02:05")]
    [InlineData(0f, "0:00:00")]
    public void Formats_hours_minutes_seconds(float seconds, string text) => Assert.Equal(text, TimerComponent.GetTimeFormat(seconds));

    [Fact]
    public void A_timer_runs_to_its_end_survives_a_restart_and_refuses_a_second_start()
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            using (var h = new SaveHarness(folder))
            {
                var ended = 0;
                var zero = new TimerData("Zero", 0, false, false) { DOnEnd = (_, _) => ended++ };
                Assert.NotNull(Timers.StartTimer(zero, true));
                // A timer of no length ends inside StartTimer, before any frame has run.
                Assert.Equal(1, ended);

                var box = new TimerData("FreeBoxTimer_0", 10, false, true);
                Assert.NotNull(Timers.StartTimer(box, true));
                // Timers are told apart by name, so a new object under a running name is refused
                // with null.
                Assert.Null(Timers.StartTimer(new TimerData("FreeBoxTimer_0", 10, false, true), true));
                h.Seconds(4);
                Assert.InRange(box.CurrentSecond, 3.4f, 4.2f);
                // Brings the timer to about 5.5 of its 10 s, which the range after the restart
                // rests on.
                h.Seconds(1.5);
            }
            using (var h = new SaveHarness(folder))
            {
                // The stored state is at most about a second behind; resuming carries on from it.
                var stored = Timers.GetTimerCurrentTime("FreeBoxTimer_0")!.Value;
                Assert.InRange(stored, 4f, 5.6f);
                h.Hub.Raise(null, new RequestResumeAllTimerDataEventArgs(null));
                var running = Timers.GetRunTimeTimerData("FreeBoxTimer_0")!;
                var ended = false;
                running.DOnEnd = (_, _) => ended = true;
                // Even from the lowest accepted stored value, 4 s, 6 more reach the total of 10.
                h.Seconds(6);
                Assert.True(ended);
                Assert.True(Timers.IsNormalEnd("FreeBoxTimer_0"));
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Many_running_timers_share_one_file_write_a_second()
    {
        using var h = new SaveHarness();
        for (var i = 0; i < 8; i++) Timers.StartTimer(new TimerData($"HeroPowerTimer_{i}", 600, false, false), true);
        // Lets the writes caused by starting the timers pass before counting begins.
        h.Seconds(1.5);
        var helper = MyGameEntry.MyDeviceID!.Helper!;
        var before = helper.FileWrites;
        h.Seconds(5);
        helper.Flush();
        // One write per timer per second would make 8 × 5 = 40; the limit of 6 leaves room for one
        // a second and the flush.
        Assert.InRange(helper.FileWrites - before, 1, 6);
        // What reached the disk is at most about a second behind the running timer.
        var files = new ArchiveFiles(h.Folder, () => false, _ => { });
        var map = new Dictionary<string, string>();
        files.Load(map);
        var onDisk = float.Parse(map["HeroPowerTimer_3CurrentTime"], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(Timers.GetRunTimeTimerData("HeroPowerTimer_3")!.CurrentSecond - onDisk, 0f, 1.5f);
    }

    [Fact]
    public void A_held_timer_adds_nothing()
    {
        using var h = new SaveHarness();
        var t = new TimerData("MyBuffTimer", 100, false, false);
        Timers.StartTimer(t, true);
        h.Seconds(1);
        Assert.True(Timers.PauseTimer(t));
        var at = t.CurrentSecond;
        h.Seconds(3);
        Assert.InRange(t.CurrentSecond, at, at + 0.25f);
        Assert.True(Timers.ResumeRunTimer(t));
        h.Seconds(1);
        Assert.True(t.CurrentSecond > at + 0.5f);
        Assert.True(Timers.StopTimer(t));
        Assert.False(Timers.PauseTimer(t));
    }
}
