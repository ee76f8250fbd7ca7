/*
 * Drives the runtime frame by frame with chosen durations and reads the clock, the pause notices
 * and the allocations. Frames from the fixture last 0.1 s, while Runtime.Frame takes its own
 * length. Game time advances in limited, scaled steps and real time is counted beside it, except
 * while paused. FramePacer is tested apart, on a clock that moves only when the test or the sleep
 * moves it.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class ClockTests : EngineFixture
{
    [Fact]
    public void A_long_frame_loses_no_time_and_time_is_constant_within_a_frame()
    {
        var probe = new SceneObject("P", Root).AddBehaviour(new TimeProbe(Runtime.Clock));
        Runtime.Frame(10.0);
        Assert.Equal(Runtime.Clock.MaxStep, Runtime.Clock.DeltaTime, 6);
        // The first frame advances by MaxStep only, and the rest of the 10 s is held over. These
        // frames bring no new time, so the sum can reach 10 only by paying that remainder.
        for (var i = 0; i < 60; i++) Runtime.Frame(0);
        Assert.Equal(10.0, Runtime.Clock.Time, 9);
        Assert.Equal(10.0, Runtime.Clock.RealTime, 9);
        Assert.True(probe.Constant);
    }

    [Fact]
    public void Game_speed_scales_game_time_and_not_real_time()
    {
        Runtime.Clock.TimeScale = 3;
        Frames(10);
        // Ten frames of 0.1 s at speed 3 make 3.0 s of game time and 1.0 s of real time.
        Assert.Equal(3.0, Runtime.Clock.Time, 6);
        Assert.Equal(1.0, Runtime.Clock.RealTime, 6);
        Assert.Equal(0.3f, Runtime.Clock.DeltaTime, 6);
        Assert.Equal(0.1f, Runtime.Clock.RealDeltaTime, 6);
    }

    [Fact]
    public void While_paused_frames_and_game_time_stand_still_and_the_time_away_is_not_paid()
    {
        var notices = new List<bool>();
        Runtime.PauseChanged += notices.Add;
        var focus = new List<bool>();
        Runtime.FocusChanged += focus.Add;
        Frames(3);
        var frames = Runtime.Clock.FrameCount;
        var time = Runtime.Clock.Time;
        // Losing focus alone doesn't stop frames; only the pause below does.
        Runtime.SetFocus(false);
        Frames();
        Assert.Equal(frames + 1, Runtime.Clock.FrameCount);
        Runtime.SetPaused(true);
        // A repeated pause must raise no second notice, as the list [true, false] shows.
        Runtime.SetPaused(true);
        Frames(5);
        Assert.Equal(frames + 1, Runtime.Clock.FrameCount);
        Runtime.SetPaused(false);
        Runtime.Frame(3600);
        Assert.Equal(frames + 2, Runtime.Clock.FrameCount);
        // Since the time was noted, one 0.1 s frame and the frame after the return have run. The
        // hour reported on return must not be paid, now or later.
        Assert.True(Runtime.Clock.Time - time < 0.3, $"paid {Runtime.Clock.Time - time} s for the time away");
        Assert.Equal([true, false], notices);
        Assert.Equal([false], focus);
    }

    [Fact]
    public void Days_of_running_keep_sub_millisecond_precision()
    {
        // With the usual limit the 20 days would be split over many frames; this lets one frame
        // take them whole.
        Runtime.Clock.MaxStep = 1e9;
        Runtime.Frame(86400.0 * 20);
        var before = Runtime.Clock.Time;
        Runtime.Frame(1 / 60.0);
        // At 1,728,000 s a float moves in steps of 0.125 s and would lose a sixtieth altogether,
        // so the clock has to count in double.
        Assert.Equal(1 / 60.0, Runtime.Clock.Time - before, 6);
    }

    [Fact]
    public void Frames_in_which_nothing_changes_allocate_nothing()
    {
        var a = new SceneObject("A", Root).AddBehaviour(new TimeProbe(Runtime.Clock));
        new SceneObject("B", a.Owner).AddBehaviour(new TimeProbe(Runtime.Clock));
        new SceneObject("C", Root).AddBehaviour(new TimeProbe(Runtime.Clock)).Enabled = false;
        IEnumerator Loop() { while (true) { yield return null; yield return Wait.EndOfFrame; } }
        a.StartRoutine(Loop());
        // One wait object is yielded again and again, so the routine itself makes nothing new.
        var seconds = Wait.Seconds(0.05f);
        IEnumerator Timed() { while (true) yield return seconds; }
        a.StartRoutine(Timed());
        // Writing unchanged placements is no change either.
        var last = new SceneObject("Last", Root);
        // After the first frame these calls set what is already there, so they must neither
        // allocate nor raise the layout epoch.
        a.On = () => { last.Rect.AnchoredPosition = new(5, 5); last.SetAsLastSibling(); last.SetParent(Root); };
        // The warm-up takes in the first placement and one-time allocations before counting
        // starts.
        Frames(20);
        var epoch = RectTransform.Epoch;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(epoch, RectTransform.Epoch);
    }

    [Fact]
    public void The_pacer_sleeps_until_each_frame_is_due_and_does_not_hurry_after_falling_behind()
    {
        var now = 0.0;
        var slept = 0.0;
        var rate = 30;
        // The sleep moves the fake clock by exactly the time asked, so results don't depend on the
        // machine.
        var pacer = new FramePacer(() => rate, () => now, s => { slept += s; now += s; });
        Assert.Equal(0, pacer.WaitForNextFrame());
        now += 0.01;
        // 0.01 s of the frame is already used, so the pacer sleeps 1/30 - 0.01 and returns the
        // whole 1/30.
        Assert.Equal(1 / 30.0, pacer.WaitForNextFrame(), 9);
        Assert.Equal(1 / 30.0 - 0.01, slept, 9);
        now += 1.0;
        // A second late, it returns at once with the real 1.0 s. The next wait is a full 1/60
        // again, with no short frames to catch up.
        Assert.Equal(1.0, pacer.WaitForNextFrame(), 9);
        slept = 0;
        rate = 60;
        Assert.Equal(1 / 60.0, pacer.WaitForNextFrame(), 9);
        Assert.Equal(1 / 60.0, slept, 9);
    }

    sealed class TimeProbe(GameClock clock) : Behaviour
    {
        double m_seen;
        public Action? On;
        public bool Constant { get; private set; } = true;
        protected override void OnUpdate() { m_seen = clock.Time; On?.Invoke(); }
        /// <summary>
        /// Once false it stays false, so a single frame in which time moved between update and late
        /// update is remembered.
        /// </summary>
        protected override void OnLateUpdate() => Constant &= m_seen == clock.Time;
    }
}
