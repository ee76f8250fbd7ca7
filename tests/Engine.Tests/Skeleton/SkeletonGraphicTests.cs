using System.Numerics;
using Engine;
using SkiaSharp;

namespace Engine.Tests.Skeleton;

public class SkeletonGraphicTests
{
    static SkeletonGraphic NewGraphic() => new SceneObject("Figure").AddBehaviour(new SkeletonGraphic { SkeletonData = Fixture.Data });

    [Fact]
    public void ReinitialisingDropsSkinTracksTimeScaleAndListenersEvenInsideAListener()
    {
        var g = NewGraphic();
        g.InitialSkinName = "red";
        g.Initialize(overwrite: true);
        g.TimeScale = 3f;
        int oldOwnerCalls = 0;
        g.AnimationState.Event += (_, _) => oldOwnerCalls++;
        g.AnimationState.Complete += _ =>
        {
            // A pooled item handed to a new owner in the middle of the old owner's notices.
            g.InitialSkinName = "";
            g.Initialize(overwrite: true);
        };
        g.SetAnimation(0, "step", true);
        g.Advance(0.5f); // several passes at time scale 3; the first completion re-initialises

        Assert.Equal(2, oldOwnerCalls); // Lift and Step of the first pass only
        Assert.Null(g.CurrentAnimationName);
        Assert.Null(g.Skeleton.Skin);
        Assert.Equal(1f, g.TimeScale);
        g.SetAnimation(0, "strike", false);
        g.Advance(1f);
        Assert.Equal(2, oldOwnerCalls);
    }

    [Fact]
    public void MissingSkeletonAnimationOrSkinIsACatchableError()
    {
        var empty = new SceneObject("Empty").AddBehaviour(new SkeletonGraphic());
        Assert.Throws<SkeletonException>(() => empty.Initialize(true));
        Assert.Throws<SkeletonException>(() => empty.SetAnimation(0, "idle", true));
        var g = NewGraphic();
        Assert.Throws<SkeletonException>(() => g.SetAnimation(0, "fly", true));
        Assert.Throws<SkeletonException>(() => g.SetSkin("gold"));
        g.InitialSkinName = "gold";
        Assert.Throws<SkeletonException>(() => g.Initialize(true));
    }

    [Fact]
    public void AdvancesInGameTimeWhileNeverDrawnAndListsItsAnimations()
    {
        using var platform = new Core.TestPlatform();
        using var runtime = new Runtime(platform);
        var root = new SceneObject("Root");
        root.MakeSceneRoot();
        var g = new SceneObject("Figure", root).AddBehaviour(new SkeletonGraphic { SkeletonData = Fixture.Data });
        g.InitialFlipX = true;
        g.Initialize(true);
        int hits = 0;
        g.AnimationState.Event += (_, e) => hits += e.Name == "Hit" ? 1 : 0;
        g.SetAnimation(0, "strike", false);
        runtime.Clock.TimeScale = 2f; // game speed
        for (int i = 0; i < 7; i++) runtime.Frame(1 / 30.0); // 0.467 s of game time
        Assert.Equal(1, hits);
        Assert.Equal("strike", g.CurrentAnimationName);
        Assert.True(g.FlipX);
        Assert.Equal(["strike 1", "step 0.5", "rest 0"], g.Animations.Select(a => $"{a.Name} {a.Duration:0.###}"));
    }

    [Theory]
    [InlineData(false, 65, 35)]
    [InlineData(true, 35, 65)]
    public void DrawsStandingOnThePivotAndMirrorsWhenFlipped(bool flip, int armX, int emptyX)
    {
        var g = NewGraphic();
        g.Rect.SizeDelta = new System.Numerics.Vector2(100, 100);
        g.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0f);
        g.InitialFlipX = flip;
        g.Initialize(true);
        using var bitmap = new SkiaSharp.SKBitmap(100, 100);
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
        {
            canvas.Clear(SkiaSharp.SKColors.Transparent);
            g.Draw(new DrawContext(canvas) { Size = new System.Numerics.Vector2(100, 100) });
        }
        Assert.Equal(255, bitmap.GetPixel(armX, 90).Alpha);
        Assert.Equal(0, bitmap.GetPixel(emptyX, 90).Alpha);
    }

    [Fact]
    public void EveryFrameLooksAsItsPoseDrawnPartByPartThroughFadesSkinsAndMirroring()
    {
        using var platform = new Core.TestPlatform();
        using var runtime = new Runtime(platform);
        var root = new SceneObject("Root");
        root.MakeSceneRoot();
        var g = new SceneObject("Figure", root).AddBehaviour(new SkeletonGraphic { SkeletonData = Fixture.Data });
        g.Rect.SizeDelta = new Vector2(40, 40);
        g.Rect.Pivot = new Vector2(0.5f, 0.25f);
        g.Initialize(true);
        g.SetAnimation(0, "step", true);
        using var renderer = new SkeletonRenderer();
        var reference = new Engine.Skeleton(Fixture.Data);
        SKBitmap Render(Action<SKCanvas> draw, bool ground = true)
        {
            var bitmap = new SKBitmap(Raster.Info(150, 150));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(ground ? new SKColor(40, 90, 60) : SKColors.Transparent);
            canvas.Translate(15, 15);
            canvas.Scale(3f);
            draw(canvas);
            return bitmap;
        }
        SKBitmap Posed(in StepPose pose, bool ground = true)
        {
            reference.SetSkin(g.Skeleton.Skin?.Name);
            reference.FlipX = g.FlipX;
            AnimationState.ApplyPose(reference, pose);
            reference.UpdateWorldTransforms();
            return Render(c => { c.Translate(20, 30); renderer.Draw(c, reference, Color.White, 1f); }, ground);
        }
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                runtime.Frame(1 / 30.0);
                using var shown = Render(c => g.Draw(new DrawContext(c) { Size = new Vector2(40, 40) }));
                Assert.True(g.AnimationState.TryPoseOf(1f / 30f, out var step));
                using var drawn = Posed(step);
                var worst = Pixels.WorstChannel(shown, drawn);
                if (step.From is not null && worst > 6)
                {
                    // A fade not kept yet is the poses it fades between, dissolved.
                    var (from, to) = step.Ends;
                    using SKBitmap a = Posed(from, ground: false), b = Posed(to, ground: false), dissolved = Render(_ => { });
                    KeptPoseTests.Dissolve(dissolved, a, b, step.Mix, 1f);
                    worst = Pixels.WorstChannel(shown, dissolved);
                }
                Assert.InRange(worst, 0, 6);
                // Poses are made aside; a moment lets the loop's second pass copy them.
                Thread.Sleep(2);
            }
        }
        Frames(40);
        g.SetAnimation(0, "strike", false).MixDuration = 0.2f;
        Frames(40);
        g.SetAnimation(0, "step", true).MixDuration = 0.2f;
        Frames(20);
        // The strike's first poses are kept now, so its fade in is drawn from kept poses.
        g.SetAnimation(0, "strike", false).MixDuration = 0.2f;
        Frames(10);
        g.SetAnimation(0, "step", true).MixDuration = 0.2f;
        Frames(10);
        // The same steps in another skin and mirrored are other pictures.
        g.SetSkin("red");
        Frames(20);
        g.FlipX = true;
        Frames(20);
    }
    /// <summary>
    /// A fade shown for the first time is drawn from the kept poses at its ends and makes no picture of its own; one
    /// that comes again (a strike ending into the same step, swing after swing) has its poses made, once.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void AFadeMakesItsOwnPosesOnlyOnceItComesAgain(int rate)
    {
        using var platform = new Core.TestPlatform();
        using var runtime = new Runtime(platform);
        var root = new SceneObject("Root");
        root.MakeSceneRoot();
        var g = new SceneObject("Figure", root).AddBehaviour(new SkeletonGraphic { SkeletonData = Fixture.Data });
        g.Rect.SizeDelta = new Vector2(40, 40);
        g.Initialize(true);
        using var bitmap = new SKBitmap(Raster.Info(150, 150));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(3f);
        int Round(float mix)
        {
            // Every pose of the step's loop is shown, then the whole strike and its held end, each step of both at
            // least once whatever the rate.
            foreach (var (animation, loop) in new[] { ("step", true), ("strike", false) })
            {
                g.SetAnimation(0, animation, loop).MixDuration = mix;
                for (var i = 0; i < 40 * rate / 30; i++)
                {
                    runtime.Frame(1.0 / rate);
                    g.Draw(new DrawContext(canvas) { Size = new Vector2(40, 40) });
                }
            }
            var poses = SkeletonGraphic.ThreadPoses!;
            for (var wait = System.Diagnostics.Stopwatch.StartNew(); poses.IsBusy && wait.Elapsed.TotalSeconds < 30;) Thread.Sleep(5);
            Assert.False(poses.IsBusy, $"poses still being made after 30 s; {poses.Count} kept");
            return poses.Count;
        }
        var plain = Round(0f);
        Assert.Equal(plain, Round(0f));
        // The fades' ends are poses of the two animations, kept already.
        Assert.Equal(plain, Round(0.2f));
        var again = Round(0.2f);
        Assert.InRange(again, plain + 4, plain + 40);
        Assert.Equal(again, Round(0.2f));
    }
}
