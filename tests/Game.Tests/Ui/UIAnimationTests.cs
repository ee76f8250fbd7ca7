/*
 * Drives UIAnimationComponent through a headless game and checks positions, callbacks, ids and
 * fades as game time passes. Each test makes its own Rig, which puts the component and a target
 * object under one UI root, then builds animation data, sets its callbacks, plays it and steps the
 * clock. Callbacks are attached before the play call so that none is missed. Times are chosen well
 * to either side of an expected end, so that a frame more or less does not matter.
 */
using System.Numerics;
using Engine;
using GameCore;
using Headless;

namespace Game.Tests.Ui;

public sealed class UIAnimationTests
{
    sealed class Rig : IDisposable
    {
        public readonly HeadlessGame Game;
        public UIAnimationComponent Anim = null!;
        public SceneObject Target = null!;

        public Rig()
        {
            Game = new HeadlessGame(rt =>
            {
                var root = new UiRoot(rt, 720, 1440);
                var o = new SceneObject("Animation");
                o.SetParent(root.Object, false);
                Anim = o.AddBehaviour<UIAnimationComponent>();
                Target = new SceneObject("Target");
                Target.SetParent(root.Object, false);
                return new UiGameView(root, rt.Platform);
            });
            Game.Step(1);
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Each entry of times is the length of one leg between two neighbouring points, so times is
    /// one shorter than xs. The points lie on the x axis, which lets the tests compare a single
    /// number.
    /// </summary>
    static PositionAnimationData Move(Rig r, UIAnimationMode mode, uint count, float[] xs, float[] times, bool resume = false) =>
        new(r.Anim.GenericAnimationID(), r.Target, mode, resume, [.. xs.Select(x => new Vector2(x, 0))], [.. times]) { Count = count };

    [Fact]
    public void Once_reaches_the_end_after_its_unpaused_time_and_reports_each_step_once()
    {
        using var r = new Rig();
        var d = Move(r, UIAnimationMode.Onece, 0, [0, 100], [1]);
        int ends = 0, pauses = 0, resumes = 0;
        d.DOnEnd = _ => ends++;
        d.DOnPause = _ => pauses++;
        d.DOnResume = _ => resumes++;
        r.Anim.PlayUIPositionAnimation(d, true);
        r.Game.StepSeconds(0.5);
        // Half of a one-second leg from 0 to 100 should lie near 50; the range allows for frame
        // steps.
        Assert.InRange(r.Target.Rect.LocalPosition.X, 40, 60);
        d.Pause = true;
        r.Game.StepSeconds(3);
        d.Pause = false;
        // Only unpaused time counts: 0.5 and 0.3 make 0.8 seconds, short of the end, and the next
        // 0.4 makes 1.2, past it. The 3 paused seconds add nothing.
        r.Game.StepSeconds(0.3);
        Assert.Equal(0, ends);
        Assert.True(d.IsRuning);
        r.Game.StepSeconds(0.4);
        Assert.Equal((1, 1, 1), (ends, pauses, resumes));
        Assert.Equal(100, r.Target.Rect.LocalPosition.X);
        // A finished animation is no longer registered, though the data object held here can still
        // be asked whether it is over.
        Assert.Null(r.Anim.GetUIAnimationData(d.ID));
        Assert.True(d.IsOver);
    }

    /// <summary>
    /// Each row holds mode, count, timer scale and the points expected. A ping-pong count is one
    /// direction, so 2 goes up and back; a loop count is one pass, so 2 reaches 20 twice. The empty
    /// list stands for a run that ends without a step.
    /// </summary>
    public static TheoryData<UIAnimationMode, uint, float, float[]> Walks => new()
    {
        { UIAnimationMode.PintPangByCount, 2, 1, [0, 10, 20, 10, 0] },
        { UIAnimationMode.LoopByCount, 2, 1, [0, 10, 20, 10, 20] },
        { UIAnimationMode.LoopByCount, 0, 1, [] },
        { UIAnimationMode.Onece, 0, 2, [0, 10, 20] },
    };

    [Theory, MemberData(nameof(Walks))]
    public void Modes_walk_the_points_in_order_and_end_after_their_count(UIAnimationMode mode, uint count, float timerScale, float[] visited)
    {
        using var r = new Rig();
        var d = Move(r, mode, count, [0, 10, 20], [0.5f, 0.5f]);
        d.TimerScale = timerScale;
        var seen = new List<float>();
        var last = float.NaN;
        // Notes a point only when its leg is complete and the position differs from the last one
        // noted, so several frames on the same point count once.
        d.DOnPlaying = _ => { if (d.Percent >= 1 && r.Target.Rect.LocalPosition.X != last) seen.Add(last = r.Target.Rect.LocalPosition.X); };
        d.DOnStart = _ => seen.Add(last = 0);
        var ended = false;
        d.DOnEnd = _ => ended = true;
        r.Anim.PlayUIPositionAnimation(d, true);
        // Two legs of 0.5 seconds take 0.5 in all at double speed, within 0.7. The longest walk
        // has four legs, 2 seconds, within 3.5.
        r.Game.StepSeconds(timerScale == 2 ? 0.7 : 3.5);
        Assert.True(ended);
        Assert.Equal(visited.Length == 0 ? [0f] : visited, seen);
    }

    [Fact]
    public void A_negative_timer_scale_freezes_and_a_stop_puts_the_transform_back()
    {
        using var r = new Rig();
        r.Target.Rect.LocalPosition = new Vector2(7, 3);
        var d = Move(r, UIAnimationMode.Loop, 0, [0, 100], [1], resume: true);
        d.TimerScale = -1;
        int stops = 0;
        d.DOnStop = _ => stops++;
        r.Anim.PlayUIPositionAnimation(d, true);
        r.Game.StepSeconds(1);
        // Playing has moved the target from 7 to the first point, 0, and the negative scale holds
        // it there for the whole second.
        Assert.Equal(0, r.Target.Rect.LocalPosition.X);
        d.TimerScale = 1;
        r.Game.StepSeconds(0.5);
        Assert.True(r.Target.Rect.LocalPosition.X > 20);
        Assert.True(r.Anim.StopUIAnimation(d.ID));
        // Because resume is true, the stop restores the position from before the play, not the
        // first point.
        Assert.Equal(new Vector2(7, 3), r.Target.Rect.LocalPosition);
        Assert.Equal(1, stops);
        Assert.True(d.IsOver);
        Assert.False(r.Anim.StopUIAnimation(d.ID));
    }

    [Fact]
    public void Frames_report_their_share_and_ids_skip_registered_ones()
    {
        using var r = new Rig();
        var image = r.Target.AddBehaviour<Image>();
        // Null sprites are enough, since only the reported share is looked at.
        var sprites = Enumerable.Range(0, 4).Select(_ => (Sprite)null!).ToList();
        var d = new SpriteAnimationData(r.Anim.GenericAnimationID(), r.Target, image, UIAnimationMode.Onece, false, sprites) { SetNativeSize = false };
        var shares = new List<float>();
        d.DOnPlaying = _ => shares.Add(d.Percent);
        r.Anim.PlayUISpriteAnimation(d, true);
        r.Game.StepSeconds(1);
        // The share is the number of frames shown divided by one less than the sprite count: with
        // 4 sprites it goes 1/3, 2/3, 1 and ends at 4/3, so it can pass 1.
        Assert.Equal([1 / 3f, 2 / 3f, 1f, 4 / 3f], shares);
        Assert.True(d.IsOver);

        var a = Move(r, UIAnimationMode.Loop, 0, [0, 1], [1]);
        r.Anim.PlayUIPositionAnimation(a, true);
        // Takes the next id by hand, so the generator has to step over both a.ID and a.ID + 1.
        var b = new PositionAnimationData(a.ID + 1, r.Target, UIAnimationMode.Loop, false, [Vector2.Zero, Vector2.One], [1]);
        r.Anim.PlayUIPositionAnimation(b, true);
        Assert.Equal(a.ID + 2, r.Anim.GenericAnimationID());
    }

    [Fact]
    public void A_counted_ping_pong_value_rises_falls_and_ends_at_zero()
    {
        using var r = new Rig();
        var f = new FadeData(1) { Mode = FadeMode.PingPang | FadeMode.Count, Count = 2, Speed = 2 };
        var peak = 0f;
        r.Anim.StartFade(f);
        // The peak is sampled after every step because the value touches 1 only in passing. A
        // count of 2 is one rise and one fall.
        for (var i = 0; i < 120; i++) { r.Game.Step(1); peak = Math.Max(peak, f.FadeValue); }
        Assert.Equal(1, peak);
        Assert.Equal(0, f.FadeValue);
        Assert.False(f.MyCoroutine!.IsRunning);
    }

    [Fact]
    public void A_window_fade_out_leaves_both_masks_on()
    {
        using var r = new Rig();
        var group = r.Target.AddBehaviour<CanvasGroup>();
        SceneObject top = new("Top"), bottom = new("Bottom");
        // Starts switched off, so that the check at the end proves the fade turned it on.
        top.SetActive(false);
        object? done = null;
        r.Anim.StartExcuteOpenOrCloseWhindowFade(group, false, top, bottom, o => done = o, "closed", 0.3f);
        r.Game.StepSeconds(0.5);
        Assert.Equal("closed", done);
        // Allows the last step to carry the alpha slightly below zero.
        Assert.True(group.Alpha <= 0);
        Assert.True(top.ActiveSelf && bottom.ActiveSelf);
    }
}
