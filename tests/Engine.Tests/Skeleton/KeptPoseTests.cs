using Engine;
using SkiaSharp;

namespace Engine.Tests.Skeleton;

public class KeptPoseTests
{
    static readonly string Root = ContentRoot.Find();

    static SkeletonData Swordsman() => SkeletonData.Load(Path.Combine(Root, "Assets", "GameMain", "Skeletons", "Examples", "Swordsman.json"),
        "Assets/GameMain/Skeletons/Examples/Swordsman.json");

    static Engine.Skeleton Posed(SkeletonData data, string animation, float time, bool flip)
    {
        var skeleton = new Engine.Skeleton(data) { FlipX = flip };
        var state = new AnimationState(data);
        state.SetAnimation(0, animation, loop: true);
        state.Update(time);
        state.Apply(skeleton, 1f / 60f);
        skeleton.UpdateWorldTransforms();
        return skeleton;
    }

    static SKBitmap Render(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(Raster.Info(260, 260));
        using var canvas = new SKCanvas(bitmap);
        // A coloured ground shows wrong blending of edges and fades, which a clear one would hide.
        canvas.Clear(new SKColor(40, 90, 60));
        canvas.Translate(130, 220);
        draw(canvas);
        return bitmap;
    }

    [Theory]
    [InlineData("idle", 0.3f, false, 1f, 1f, 1f, 1f, 1f)]
    [InlineData("attack", 0.45f, true, 1f, 1f, 1f, 1f, 1f)]
    [InlineData("attack", 0.2f, false, 1f, 0.4f, 0.4f, 1f, 1f)]
    [InlineData("idle", 0.7f, true, 0.9f, 0.9f, 1f, 0.5f, 0.8f)]
    public void AKeptPoseLooksAsThePoseDrawnPartByPart(string animation, float time, bool flip, float r, float g, float b, float a, float alpha)
    {
        var data = Swordsman();
        var tint = new Color(r, g, b, a);
        using var sprites = new SpriteFileSource(Root);
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        using var cache = new PoseCache();
        KeptLooksDrawn(renderer, cache, Posed(data, animation, time, flip), tint, alpha, static _ => { });
    }

    /// <summary>The pose drawn part by part, made into one kept picture, then copied from it: all three alike.</summary>
    static void KeptLooksDrawn(SkeletonRenderer renderer, PoseCache cache, Engine.Skeleton skeleton, Color tint, float alpha, Action<SKCanvas> place)
    {
        using var direct = Render(c => { place(c); renderer.Draw(c, skeleton, tint, alpha); });
        using var made = Render(c => { place(c); Assert.True(renderer.DrawKept(c, skeleton, tint, alpha, cache)); });
        using var copied = Render(c => { place(c); Assert.True(renderer.DrawKept(c, skeleton, tint, alpha, cache)); });
        Assert.Equal(1, cache.Count);
        // The fade is applied to the whole copy rather than through a layer, which rounds antialiased edges a little differently.
        Assert.InRange(Pixels.WorstChannel(direct, made), 0, 6);
        Assert.InRange(Pixels.WorstChannel(direct, copied), 0, 6);
    }

    [Fact]
    public void PosesAreKeptByWhatTheyShowAndASmallPulseReusesThem()
    {
        var data = Swordsman();
        using var sprites = new SpriteFileSource(Root);
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        using var cache = new PoseCache();
        void Show(Engine.Skeleton s, float scale = 1f, bool steady = true, Color? tint = null) =>
            Render(c => { c.Scale(scale); renderer.DrawKept(c, s, tint ?? Color.White, 1f, cache, steady); }).Dispose();

        // Times within one display frame show one pose.
        Show(Posed(data, "idle", 0.301f, false));
        Show(Posed(data, "idle", 0.305f, false));
        Assert.Equal(1, cache.Count);
        // A hit's pulse draws the kept pose scaled; a mirrored or much larger figure is another picture.
        Show(Posed(data, "idle", 0.301f, false), 1.03f, steady: false);
        Assert.Equal(1, cache.Count);
        Show(Posed(data, "idle", 0.301f, true));
        Show(Posed(data, "idle", 0.301f, false), 2f);
        Show(Posed(data, "idle", 0.6f, false));
        Assert.Equal(4, cache.Count);
        // A figure that stays at a new size gets its own picture, copied plainly from then on.
        Show(Posed(data, "idle", 0.301f, false), 1.03f);
        Show(Posed(data, "idle", 0.301f, false), 1.03f);
        Assert.Equal(5, cache.Count);
        // A tint is kept in the picture; its alpha is only a fade of the copy.
        Show(Posed(data, "idle", 0.301f, false), tint: Color.Black);
        Show(Posed(data, "idle", 0.301f, false), tint: new Color(0f, 0f, 0f, 0.5f));
        Assert.Equal(6, cache.Count);
        Assert.InRange(cache.HeldPixels, 1, PoseCache.BudgetPixels);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(1.02f)]
    [InlineData(0.1736f)]
    public void AKeptPoseIsMadeAtTheSizeAndTintItIsShownAt(float scale)
    {
        var data = Swordsman();
        using var sprites = new SpriteFileSource(Root);
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        using var cache = new PoseCache();
        KeptLooksDrawn(renderer, cache, Posed(data, "attack", 0.45f, true), new Color(0.2f, 0.3f, 0.9f, 0.7f), 1f, c => c.Scale(scale));
    }

    [Fact]
    public void PastTheFramesShareOfNewPosesTheRestAreDrawnPartByPart()
    {
        var data = Swordsman();
        using var sprites = new SpriteFileSource(Root);
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        using var cache = new PoseCache { MaxMadePerFrame = 1 };
        var kept = new List<bool>();
        foreach (var t in new[] { 0.1f, 0.5f, 0.1f })
            Render(c => kept.Add(renderer.DrawKept(c, Posed(data, "idle", t, false), Color.White, 1f, cache))).Dispose();
        // Within one frame: the first new pose is made, the second is not, and a kept one is still copied.
        Assert.Equal([true, false, true], kept);
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void AFinishedOneShotHoldsItsLastPoseWhenTimesAreStepped()
    {
        var data = Fixture.Data;
        var stepped = new Engine.Skeleton(data);
        var exact = new Engine.Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "strike", loop: false);
        state.Update(2f);
        state.Apply(stepped, 0.3f);
        state.Apply(exact);
        Assert.Equal(exact.FindBone("arm")!.Rotation, stepped.FindBone("arm")!.Rotation);
    }

    [Fact]
    public void SteppedTimesFitTheLoopSoEveryPassShowsTheSamePoses()
    {
        // "step" lasts 0.5 s: a step of 0.3 s is fitted to 0.25 s, two poses a pass.
        var data = Fixture.Data;
        var state = new AnimationState(data);
        state.SetAnimation(0, "step", loop: true);
        var skeleton = new Engine.Skeleton(data);
        float Arm(double at)
        {
            state.Update((float)(at - state.GetCurrent(0)!.TrackTime));
            state.Apply(skeleton, 0.3f);
            return skeleton.FindBone("arm")!.Rotation;
        }
        var first = new[] { Arm(0.01), Arm(0.24), Arm(0.26), Arm(0.49) };
        var later = new[] { Arm(100.01), Arm(100.24), Arm(100.26), Arm(100.49) };
        Assert.Equal(first, later);
        Assert.Equal(first[0], first[1]);
        Assert.Equal(first[2], first[3]);
        Assert.NotEqual(first[1], first[2]);
        // A time a rounding error short of a step shows that step's pose.
        Assert.Equal(first[2], Arm(100.25 - 1e-6));
    }

    [Fact]
    public void APoseMadeAsideIsDrawnPartByPartUntilItIsKeptAndThenLooksTheSame()
    {
        var data = Swordsman();
        var tint = new Color(0.9f, 0.6f, 0.6f, 1f);
        using var sprites = new SpriteFileSource(Root);
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        using var cache = new PoseCache { MakesAside = true };
        var skeleton = Posed(data, "attack", 0.45f, false);
        using var direct = Render(c => renderer.Draw(c, skeleton, tint, 0.8f));

        using (Render(c => Assert.False(renderer.DrawKept(c, skeleton, tint, 0.8f, cache)))) { }
        var kept = false;
        for (var wait = System.Diagnostics.Stopwatch.StartNew(); !kept && wait.Elapsed.TotalSeconds < 10;)
        {
            using (Render(c => kept = renderer.DrawKept(c, skeleton, tint, 0.8f, cache))) { }
            if (!kept) Thread.Sleep(5);
        }
        Assert.True(kept);
        Assert.Equal(1, cache.Count);
        using var copied = Render(c => Assert.True(renderer.DrawKept(c, skeleton, tint, 0.8f, cache)));
        Assert.InRange(Pixels.WorstChannel(direct, copied), 0, 6);

        // Poses still being drawn when the cache goes are let go with it.
        for (var t = 0; t < 20; t++) renderer.MakeAhead(SKMatrix.CreateScale(1f + t, 1f + t), skeleton, tint, cache);
        cache.Dispose();
        Assert.Equal(0, cache.Count);
    }

    [Theory]
    [InlineData("step", true)]
    [InlineData("strike", false)]
    public void PosesKnownAheadAreThePosesShownAtTheirStep(string animation, bool loop)
    {
        var data = Fixture.Data;
        var state = new AnimationState(data);
        state.SetAnimation(0, animation, loop);
        var shown = new Engine.Skeleton(data);
        var ahead = new Engine.Skeleton(data) { FlipX = true };
        shown.SetSkin("red");
        ahead.LookAs(shown);
        const float step = 0.07f;
        var seen = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            state.Update(1f / 30f);
            if (!state.TrySteps(step, out var playing, out var steps, out var now)) break;
            state.Apply(shown, step);
            AnimationState.ApplyStep(ahead, playing, now, steps);
            foreach (var (a, b) in shown.Bones.Zip(ahead.Bones))
                Assert.Equal((a.Rotation, a.X, a.Y, a.ScaleX, a.ScaleY), (b.Rotation, b.X, b.Y, b.ScaleX, b.ScaleY));
            Assert.Equal(shown.DrawOrder.Select(s => s.Data.Name), ahead.DrawOrder.Select(s => s.Data.Name));
            Assert.Equal(shown.Skin, ahead.Skin);
            seen++;
        }
        // A loop runs on; a finished one-shot holds its last pose and has none ahead.
        Assert.Equal(loop ? 40 : 29, seen);
        // Another track playing over the first has no steps known ahead.
        state.SetAnimation(0, "step", true);
        state.SetAnimation(1, "rest", true);
        state.Update(0.01f);
        Assert.False(state.TrySteps(step, out _, out _, out _));
    }
}
