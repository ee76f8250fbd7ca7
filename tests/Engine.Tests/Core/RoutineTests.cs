/*
 * Pins how routines started on a behaviour run, wait, stop and end. StartRoutine runs the first
 * step at once and hands back a handle whose IsRunning the tests read; later steps come from
 * Runtime.Frame, 0.1 s long when called through Frames. Many bodies come from Recorder.Steps,
 * which logs label0 at the start and label1, label2 and so on after each wait; the others are
 * mostly local iterators. The restart tests dispose the fixture's runtime themselves and the
 * fixture disposes it again, so Dispose must bear a repeat.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class RoutineTests : EngineFixture
{
    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_a_routine_ending_there_is_not_running()
    {
        var a = Object("A");
        Events.Clear();
        var r = a.StartRoutine(a.Steps("s"));
        Assert.Equal("A:s0", Take());
        Assert.False(r.IsRunning);
        // Stopping a routine that has ended, or null, must be accepted.
        a.StopRoutine(r);
        a.StopRoutine(null);
    }

    public static TheoryData<string> Waits => new() { "null", "frame", "zero", "negative", "ended", "end-of-frame-next" };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Every_wait_takes_at_least_one_frame(string kind)
    {
        var a = Object("A");
        // Takes no waits, so it is over before another routine waits on it; that wait must still
        // last a frame.
        var ended = a.StartRoutine(a.Steps("e"));
        object? wait = kind switch
        {
            "null" => null,
            "frame" => Wait.Frame,
            "zero" => Wait.Seconds(0),
            "negative" => Wait.Seconds(-3),
            "ended" => ended,
            _ => Wait.Frame,
        };
        Events.Clear();
        a.StartRoutine(a.Steps("w", wait));
        Assert.Equal("A:w0", Take());
        Frames();
        Assert.Contains("A:w1", Take());
    }

    [Theory]
    // wait seconds, game speed, frames of 0.1 s until it resumes
    [InlineData(0.3f, 1f, 3)]
    [InlineData(0.25f, 1f, 3)]
    [InlineData(0.3f, 2f, 2)]
    [InlineData(1f, 0.5f, 20)]
    public void Game_seconds_resume_on_the_first_frame_at_or_after_the_time(float seconds, float speed, int frames)
    {
        Runtime.Clock.TimeScale = speed;
        var a = Object("A");
        var r = a.StartRoutine(a.Steps("w", Wait.Seconds(seconds)));
        // One frame short of the end. At speed 2 a frame is 0.2 game seconds, so 0.3 s needs two;
        // at 0.5 it is 0.05, so 1 s needs twenty.
        Frames(frames - 1);
        Assert.True(r.IsRunning);
        Frames();
        Assert.False(r.IsRunning);
    }

    [Theory]
    // wait seconds, frame seconds, game seconds run: a wait after a wait starts where the first one ended, so each
    // keeps its own length at any frame rate, also when it is shorter than a frame (several then end in one frame).
    [InlineData(0.05f, 1 / 30.0, 2.0)]
    [InlineData(0.05f, 1 / 60.0, 2.0)]
    [InlineData(0.05f, 0.1, 2.0)]
    [InlineData(0.02f, 1 / 30.0, 2.0)]
    [InlineData(0.3f, 0.25, 3.0)]
    public void Waits_one_after_another_keep_their_time_at_any_frame_rate(float seconds, double frame, double run)
    {
        var a = Object("A");
        var steps = 0;
        IEnumerator Loop()
        {
            while (true)
            {
                steps++;
                yield return Wait.Seconds(seconds);
            }
        }
        a.StartRoutine(Loop());
        // The small margin keeps rounding error in t from adding a frame.
        for (var t = 0.0; t < run - 1e-9; t += frame) Runtime.Frame(frame);
        // The first step ran at once; each wait ends on the first frame at or after its time.
        Assert.Equal((int)Math.Round(run / seconds) + 1, steps);
    }

    [Fact]
    public void A_wait_after_one_the_routine_was_held_past_starts_afresh_and_real_seconds_chain_on_their_own_clock()
    {
        var a = Object("A");
        var log = new List<double>();
        var held = true;
        IEnumerator Body()
        {
            yield return Wait.Seconds(0.25f);
            // Another wait between two timed ones breaks the chain: what follows counts from the frame it resumed in.
            yield return Wait.Until(() => !held);
            log.Add(Runtime.Clock.Time);
            yield return Wait.Seconds(0.25f);
            log.Add(Runtime.Clock.Time);
            yield return Wait.RealSeconds(0.25f);
            // Chained to the one before: 0.9, 1.15, 1.4. Counted from the resuming frames it would
            // be 1.2 and then 1.5.
            yield return Wait.RealSeconds(0.25f);
            log.Add(Runtime.Clock.Time);
        }
        a.StartRoutine(Body());
        Frames(5);
        // Let go after 0.5 s, well past the first wait's end at 0.25, so the body goes on in the
        // next frame, at 0.6.
        held = false;
        Frames(12);
        // Resumed at 0.6; 0.25 s later is 0.85, so 0.9. Then 0.9 + 0.5 = 1.4, a frame boundary.
        Assert.Equal([0.6, 0.9, 1.4], log.Select(static t => Math.Round(t, 6)));
    }

    [Fact]
    public void One_wait_yielded_by_routines_that_began_at_different_times_ends_for_each_at_its_own_time()
    {
        var a = Object("A");
        // One wait object serves three routines, so the end time must be kept per routine and not
        // in the wait. The first starts at 0 and ends at 0.3, the second starts at 0.1 and ends at
        // 0.4, and the third takes the wait twice and ends at 0.7.
        var wait = Wait.Seconds(0.3f);
        var first = a.StartRoutine(a.Steps("f", wait));
        Frames();
        var second = a.StartRoutine(a.Steps("s", wait));
        var twice = a.StartRoutine(a.Steps("t", wait, wait));
        Frames(2);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        Frames();
        Assert.False(second.IsRunning);
        Assert.True(twice.IsRunning);
        Frames(3);
        Assert.False(twice.IsRunning);
    }

    [Fact]
    public void Within_a_frame_routines_resume_after_updates_and_end_of_frame_waits_after_late_updates()
    {
        var a = Object("A");
        a.StartRoutine(a.Steps("f", NextFrame));
        a.StartRoutine(a.Steps("e", Wait.EndOfFrame, Wait.EndOfFrame));
        Events.Clear();
        Frames();
        Assert.Equal("A:start A:update A:f1 A:late A:e1", Take());
        Frames();
        // The second end-of-frame wait, yielded during that pass, holds until the next frame's
        // pass.
        Assert.Equal("A:update A:late A:e2", Take());
    }

    [Fact]
    public void A_routine_stopped_inside_its_own_step_runs_on_to_its_next_wait_and_then_ends()
    {
        var a = Object("A");
        var log = new List<string>();
        TimedRoutine? self = null;
        IEnumerator StopsItself()
        {
            // Needed so that StartRoutine has returned and self is set before the stop.
            yield return null;
            a.StopRoutine(self);
            log.Add("after stop");
            yield return null;
            log.Add("never");
        }
        IEnumerator StopsAll()
        {
            yield return null;
            a.StopAllRoutines();
            log.Add("after stop all");
            yield return null;
            log.Add("never");
        }
        self = a.StartRoutine(StopsItself());
        var all = a.StartRoutine(StopsAll());
        Frames(3);
        Assert.Equal(["after stop", "after stop all"], log);
        Assert.False(self.IsRunning || all.IsRunning);
        a.StopRoutine(self);
    }

    [Fact]
    public void A_waited_routine_outlives_its_stopped_waiter_but_an_inline_one_ends_with_it()
    {
        var a = Object("A");
        var waited = a.StartRoutine(a.Steps("w", null, null, null));
        // A bare enumerator, not started: it runs as part of the parent that yields it, whereas
        // waited has a life of its own.
        var inline = a.Steps("i", null, null, null);
        IEnumerator Parent(object child) { yield return child; }
        var p1 = a.StartRoutine(Parent(waited));
        var p2 = a.StartRoutine(Parent(inline));
        Frames();
        a.StopRoutine(p1);
        a.StopRoutine(p2);
        Events.Clear();
        // The first frame gave w1 and i1; these three are enough for w2 and w3, while i2 must not
        // come.
        Frames(3);
        var log = Take();
        Assert.Contains("A:w3", log);
        Assert.DoesNotContain("A:i2", log);
        Assert.True(!waited.IsRunning && !p2.IsRunning);
    }

    [Fact]
    public void An_inline_routine_that_ends_without_waiting_resumes_its_parent_in_the_same_step()
    {
        var a = Object("A");
        // Fade(0) skips its yield, so it ends without waiting and Close goes on inside the
        // StartRoutine call.
        IEnumerator Fade(float seconds) { if (seconds > 0) yield return Wait.Seconds(seconds); Events.Add("faded"); }
        IEnumerator Close() { yield return Fade(0); Events.Add("closed"); }
        Events.Clear();
        var r = a.StartRoutine(Close());
        Assert.Equal("faded closed", Take());
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Deactivation_ends_routines_for_good_and_starting_on_an_inactive_object_does_nothing()
    {
        var parent = Object("P");
        var a = Object("A", parent.Owner);
        var r = a.StartRoutine(a.Steps("s", null, null));
        parent.Owner.SetActive(false);
        Assert.False(r.IsRunning);
        // Gives back a handle, not null, so the caller may read IsRunning.
        var none = a.StartRoutine(a.Steps("x"));
        Assert.False(none.IsRunning);
        parent.Owner.SetActive(true);
        Events.Clear();
        Frames(3);
        Assert.DoesNotContain("A:s1", Take());
        Assert.DoesNotContain("A:x0", string.Join(" ", Events));
    }

    [Fact]
    public void A_routine_belongs_to_the_behaviour_it_was_started_on()
    {
        var guide = Object("Guide");
        var form = Object("Form");
        // The enumerator comes from form, but guide runs it, so stopping or disabling form leaves
        // it alone.
        var r = guide.StartRoutine(form.Steps("story", null, null));
        form.StopAllRoutines();
        Assert.True(r.IsRunning);
        form.Owner.SetActive(false);
        Assert.True(r.IsRunning);
        guide.StopAllRoutines();
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void A_step_that_throws_ends_only_its_own_routine()
    {
        var a = Object("A");
        IEnumerator Throws() { yield return null; throw new InvalidOperationException("step"); }
        var bad = a.StartRoutine(Throws());
        a.StartRoutine(a.Steps("g", null, null));
        Frames(2);
        Assert.False(bad.IsRunning);
        Assert.Contains("A:g2", Take());
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void Restart_ends_all_routines_and_the_frame_count_goes_on()
    {
        var a = Object("A");
        var r = a.StartRoutine(a.Steps("s", Wait.Seconds(100)));
        Frames(2);
        var frames = Runtime.Clock.FrameCount;
        Runtime.Dispose();
        Assert.False(r.IsRunning);
        Assert.Null(Runtime.Current);
        using var next = new Runtime(Platform);
        next.Frame(Dt);
        // The frame count carries on from the ended runtime, while game time begins again from
        // zero, so one frame gives one Dt.
        Assert.Equal(frames + 1, next.Clock.FrameCount);
        Assert.Equal(Dt, next.Clock.Time, 9);
    }

    [Fact]
    public void A_restart_from_inside_a_routine_or_an_update_finishes_the_frame_quietly()
    {
        var a = Object("A");
        Runtime? next = null;
        IEnumerator Restart()
        {
            yield return null;
            // Ends the runtime whose frame is still on the stack, then builds the next inside it.
            // The old frame must unwind with no logged error.
            Runtime.Dispose();
            next = new Runtime(Platform);
            var root = new SceneObject("NewRoot");
            root.MakeSceneRoot();
            new SceneObject("B", root).AddBehaviour(new Recorder(Events));
        }
        Object("Late", a.Owner);
        a.StartRoutine(Restart());
        a.StartRoutine(a.Steps("other", NextFrame, NextFrame));
        Events.Clear();
        Frames();
        Assert.Equal(0, Log.ErrorCount);
        Assert.Contains("A:disable", Events);
        Assert.DoesNotContain("A:other2", Events);
        // B was created and enabled inside the old frame, so this clear leaves just the new
        // runtime's first frame in the log.
        Events.Clear();
        next!.Frame(Dt);
        Assert.Equal("B:start B:update B:late", Take());
        next.Dispose();
    }

    [Theory]
    // duration, the t given at each frame (0.1 s apart), then how many frames until the routine has ended
    [InlineData(0.15f, new[] { 0f, 2 / 3f, 4 / 3f }, 3)]
    [InlineData(0.25f, new[] { 0f, 0.4f, 0.8f, 1.2f }, 4)]
    [InlineData(0f, new[] { 1f }, 1)]
    public void A_timed_step_gives_t_from_the_start_and_ends_the_frame_after_t_reached_one(float duration, float[] ts, int frames)
    {
        var a = Object("A");
        var given = new List<float>();
        // The first value comes inside this call. At 0.15 s that is t 0, and the next frames give
        // 0.1 / 0.15 = 2/3 and 0.2 / 0.15 = 4/3: t is not capped at one, and the end comes a frame
        // later. A zero duration gives 1 at once.
        var r = a.StartRoutine(Timed.Over(duration, given.Add));
        Frames(frames - 1);
        Assert.True(r.IsRunning);
        Frames();
        Assert.False(r.IsRunning);
        Assert.Equal(ts, given.ToArray(), (x, y) => MathF.Abs(x - y) < 1e-4f);

        // Asked before every step, the stop ends it before that step.
        var stopAt = 0;
        given.Clear();
        // The counter lets the first and second ask pass and stops on the third, so two values are
        // given.
        a.StartRoutine(Timed.Over(1f, given.Add, () => ++stopAt > 2));
        Frames(5);
        Assert.Equal(2, given.Count);
    }
}
