/*
 * Checks when an animation state delivers its start, event and completion notices, with frames
 * both shorter and longer than the animation. Each test builds a fresh state over the shared
 * fixture data and attaches the recorder before setting an animation. Updates then deliver the
 * notices into the log, so the expected lists fix their order as well as their number.
 */
using Engine;

namespace Engine.Tests.Skeleton;

public class EventTimingTests
{
    [Theory]
    [InlineData(1f, 1 / 30.0)]
    [InlineData(1f, 0.25)]
    [InlineData(8f, 1 / 30.0)]
    [InlineData(8f, 0.25)]
    [InlineData(1f, 5.0)]
    public void OneShotHitFiresOnceAtItsScaledTime(float timeScale, double frame)
    {
        var state = new AnimationState(Fixture.Data) { TimeScale = timeScale };
        var log = Fixture.Record(state);
        state.SetAnimation(0, "strike", loop: false);
        double clock = 0, hitAt = -1;
        state.Event += (_, e) => hitAt = clock;
        // The clock moves before the update, so the listener reads the time at the frame's end:
        // with 0.25 s frames at normal speed, the hit due at 0.4 is seen at 0.5.
        for (int i = 0; i < 200; i++) { clock += frame; state.Update((float)frame); }

        Assert.Equal(["start strike", "Hit", "complete strike"], log);
        double due = 0.4 / timeScale;
        Assert.InRange(hitAt, due - 1e-6, due + frame + 1e-6);
        Assert.True(state.GetCurrent(0)!.IsComplete);
    }

    [Theory]
    [InlineData(1f, 1 / 60.0, 2.0)]
    [InlineData(8f, 1 / 30.0, 2.0)]
    [InlineData(8f, 0.25, 2.0)]
    [InlineData(1f, 1.3, 2.6)]
    public void LoopGivesEveryEventAndCompletionOncePerPassInOrder(float timeScale, double frame, double seconds)
    {
        var state = new AnimationState(Fixture.Data) { TimeScale = timeScale };
        var log = Fixture.Record(state);
        state.SetAnimation(0, "step", loop: true);
        Fixture.Run(state, seconds, frame);

        // At eight times speed, 2 s covers 16 s of animation, or 32 passes of 0.5 s. The small
        // addition keeps a quotient rounded just below a whole number from losing a pass.
        int passes = (int)Math.Floor(seconds * timeScale / 0.5 + 1e-9);
        var expected = new List<string> { "start step" };
        for (int p = 0; p < passes; p++) expected.AddRange(["Lift", "Step", "complete step"]);
        Assert.Equal(expected, log.Take(expected.Count));
        // What follows the last full pass belongs to the pass in progress.
        Assert.All(log.Skip(expected.Count), n => Assert.Contains(n, new[] { "Lift", "Step" }));
    }

    [Fact]
    public void ReplacingFromACompletionListenerCancelsTheRestOfTheLongFrame()
    {
        var state = new AnimationState(Fixture.Data);
        var log = Fixture.Record(state);
        state.SetAnimation(0, "step", loop: true);
        state.Complete += e => { if (e.Name == "step") state.SetAnimation(0, "strike", loop: false); };
        state.Update(1.6f); // three passes and more of "step" in one frame

        // Only the first pass is reported, because replacing the animation drops the later passes
        // that the 1.6 s would have covered.
        Assert.Equal(["start step", "Lift", "Step", "complete step", "interrupt step", "end step", "start strike"], log);
        Assert.Equal("strike", state.GetCurrent(0)!.Name);
        state.Update(0.5f);
        Assert.Equal("Hit", log[^1]);
    }

    [Fact]
    public void SettingTheSameAnimationAgainRestartsItAndItsEvents()
    {
        var state = new AnimationState(Fixture.Data);
        var log = Fixture.Record(state);
        state.SetAnimation(0, "strike", false);
        state.Update(0.5f);
        state.SetAnimation(0, "strike", false);
        state.Update(0.5f);
        Assert.Equal(2, log.Count(n => n == "Hit"));
        // The restart puts track time back to zero, so this reads 0.5 and not 1.0.
        Assert.Equal(0.5, state.GetCurrent(0)!.TrackTime, 6);
    }

    [Fact]
    public void NoticesRaisedOutsideAnUpdateWaitAndCanBeDiscarded()
    {
        var state = new AnimationState(Fixture.Data);
        var log = Fixture.Record(state);
        state.SetAnimation(0, "step", true);
        Assert.Empty(log);
        Assert.Equal(1, state.PendingNotices);
        state.ClearNotices();
        // Clearing dropped only the waiting start; the event keyed at 0 still fires.
        state.Update(0.01f);
        Assert.Equal(["Lift"], log);
    }

    [Fact]
    public void AListenerThatThrowsDoesNotStopLaterNotices()
    {
        var state = new AnimationState(Fixture.Data);
        var log = Fixture.Record(state);
        state.SetAnimation(0, "step", true).Event += (_, _) => throw new InvalidOperationException("listener fault");
        // The count is static, so it is zeroed first; the listener then throws at 0 and at 0.25,
        // giving two errors.
        Log.ResetErrorCount();
        state.Update(0.3f);
        Assert.Equal(["start step", "Lift", "Step"], log);
        Assert.Equal(2, Log.ErrorCount);
    }
}
