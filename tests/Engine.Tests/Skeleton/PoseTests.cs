/*
 * Checks how AnimationState turns track time into bone values, draw order and events, using the
 * strike, step and rest animations of the shared Fixture. Update moves time on and raises the
 * events; the skeleton changes only when Apply is called, so the helpers apply the state before
 * they read it.
 */
using Engine;

namespace Engine.Tests.Skeleton;

public class PoseTests
{
    static float ArmRotation(AnimationState state, Engine.Skeleton skeleton)
    {
        state.Apply(skeleton);
        return skeleton.FindBone("arm")!.Rotation;
    }

    [Fact]
    public void FinishedOneShotHoldsItsLastPoseAndLoopsWrap()
    {
        var skeleton = new Engine.Skeleton(Fixture.Data);
        var state = new AnimationState(Fixture.Data);
        state.SetAnimation(0, "strike", false);
        state.Update(0.2f);
        Assert.Equal(45f, ArmRotation(state, skeleton), 3);
        state.Update(100f);
        // Time stops counting at the strike's end, so the arm holds the last key's 30 degrees.
        Assert.Equal(30f, ArmRotation(state, skeleton), 3);

        state.SetAnimation(0, "step", true).MixDuration = 0f;
        // The step lasts 0.5 s, so 10.25 s is 20 whole loops and 0.25 s into the next; the zero
        // mix keeps the strike's pose out of the result.
        state.Update(10.25f);
        Assert.Equal(-20f, ArmRotation(state, skeleton), 3);
    }

    [Fact]
    public void CrossFadeBlendsFromTheOldPoseAndEndsInTheNewOne()
    {
        var skeleton = new Engine.Skeleton(Fixture.Data);
        var state = new AnimationState(Fixture.Data);
        state.SetAnimation(0, "strike", false);
        state.Update(0.4f); // arm at 90
        var entry = state.SetAnimation(0, "rest", false);
        entry.MixDuration = 0.2f;
        state.Update(0.1f);
        // The old animation goes on under the fade (80 at 0.5 s); "rest" keys no rotation, so it fades to setup.
        Assert.Equal(80f * 0.5f, ArmRotation(state, skeleton), 2);
        // Halfway through the 0.2 s fade, X is half of the 10 that "rest" keys.
        Assert.Equal(5f, skeleton.FindBone("arm")!.X, 3);
        // The fade has now had 0.3 s of its 0.2 s, so the old entry must be dropped and no longer
        // count.
        state.Update(0.2f);
        Assert.Equal(0f, ArmRotation(state, skeleton), 3);
        Assert.Equal(10f, skeleton.FindBone("arm")!.X, 3);
        Assert.Null(entry.MixingFrom);
    }

    [Fact]
    public void QueuedAnimationStartsAtTheEndOfTheOneBefore()
    {
        var state = new AnimationState(Fixture.Data);
        var log = Fixture.Record(state);
        state.SetAnimation(0, "strike", false);
        state.AddAnimation(0, "step", true);
        state.Update(1.1f);
        Assert.Equal(["start strike", "Hit", "complete strike", "interrupt strike", "end strike", "start step", "Lift"], log);
        // The strike takes 1 s of the 1.1 s, and the 0.1 s left over carries into the step rather
        // than being lost.
        Assert.Equal(0.1, state.GetCurrent(0)!.TrackTime, 5);
    }

    [Fact]
    public void HigherTrackLaysItsKeysOverTrackZero()
    {
        var skeleton = new Engine.Skeleton(Fixture.Data);
        var state = new AnimationState(Fixture.Data);
        state.SetAnimation(0, "strike", false);
        state.SetAnimation(1, "rest", true);
        state.Update(0.4f);
        state.Apply(skeleton);
        // "rest" keys no rotation, so the strike's 90 degrees on track 0 show through, while X
        // comes from track 1.
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal(10f, skeleton.FindBone("arm")!.X, 3);
    }

    [Fact]
    public void DrawOrderKeysBringSlotsForwardAndAFadeToAnAnimationWithoutThemRestoresIt()
    {
        var skeleton = new Engine.Skeleton(Fixture.Data);
        var state = new AnimationState(Fixture.Data);
        string Order() { state.Apply(skeleton); return string.Join(",", skeleton.DrawOrder.Select(s => s.Data.Name)); }
        state.SetAnimation(0, "strike", false);
        Assert.Equal("body,arm", Order());
        state.Update(0.6f);
        Assert.Equal("arm,body", Order());
        state.SetAnimation(0, "rest", false).MixDuration = 0.2f;
        // An order cannot be blended, so it switches at some point in the fade: the old one still
        // stands at a quarter (0.05 of 0.2 s) and is gone at three quarters.
        state.Update(0.05f);
        Assert.Equal("arm,body", Order());
        state.Update(0.1f);
        Assert.Equal("body,arm", Order());
    }
}
