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

    /// <summary>Drawn live part by part, turned parts resampled in memory look as the canvas draws them, tint, fade and mirroring alike.</summary>
    [Theory]
    [InlineData("attack", 0.45f, false, 0f, 1f, 1f)]
    [InlineData("attack", 0.2f, true, 17.3f, 1f, 0.6f)]
    [InlineData("idle", 0.7f, false, -33f, 0.5f, 1f)]
    public void TurnedPartsResampledInMemoryLookAsTheCanvasDrawsThem(string animation, float time, bool flip, float degrees, float green, float alpha)
    {
        var data = Swordsman();
        using var sprites = new SpriteFileSource(Root);
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        var skeleton = Posed(data, animation, time, flip);
        var tint = new Color(1f, green, 1f, 1f);
        using var resampled = Render(c => { c.RotateDegrees(degrees); renderer.DrawLive(c, skeleton, tint, alpha); });
        Assert.True(renderer.HoldsTurned);
        renderer.ResamplesTurned = false;
        using var filtered = Render(c => { c.RotateDegrees(degrees); renderer.DrawLive(c, skeleton, tint, alpha); });
        Assert.InRange(Pixels.WorstChannel(resampled, filtered), 0, 4);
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
    public void APulseCopiesThePoseMadeAtTheSizeItSettlesAt()
    {
        var data = Swordsman();
        using var sprites = new SpriteFileSource(Root);
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        using var cache = new PoseCache();
        var skeleton = Posed(data, "attack", 0.45f, false);
        var pose = SkeletonRenderer.PoseHash(skeleton);
        using var direct = Render(c => { c.Scale(1.03f); renderer.Draw(c, skeleton, Color.White, 1f); });
        // The first pose seen in the middle of a pulse is kept at the size the figure stood at before it...
        using var pulsed = Render(c => { c.Scale(1.03f); Assert.True(renderer.DrawKept(c, skeleton, pose, Color.White, 1f, cache, steady: false, settle: 1f / 1.03f)); });
        Assert.Equal(1, cache.Count);
        // ...and is copied plainly once it stands there again.
        Render(c => Assert.True(renderer.DrawKnown(c, data, pose, Color.White, 1f, cache, steady: true))).Dispose();
        Assert.Equal(1, cache.Count);
        // Stretched, it still looks as the pose drawn at the pulse's size, edges at most half a pixel off.
        Assert.InRange(Pixels.WorstChannel(direct, pulsed), 0, 128);
        Assert.InRange(MeanChannel(direct, pulsed), 0, 1.5);
    }

    static double MeanChannel(SKBitmap a, SKBitmap b)
    {
        long sum = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        return sum / (3.0 * a.Width * a.Height);
    }

    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(0.7f, 0.6f)]
    public void AFadeFromKeptPosesIsTheTwoPosesDissolved(float mix, float alpha)
    {
        var data = Swordsman();
        var tint = new Color(0.9f, 0.8f, 1f, 1f);
        using var sprites = new SpriteFileSource(Root);
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        using var cache = new PoseCache();
        Engine.Skeleton from = Posed(data, "idle", 0.3f, false), to = Posed(data, "attack", 0.2f, false);
        (ulong, ulong) a = SkeletonRenderer.PoseHash(from), b = SkeletonRenderer.PoseHash(to);
        // Not before both ends are kept.
        Render(c => Assert.False(renderer.DrawBlend(c, data, a, b, mix, tint, alpha, cache))).Dispose();
        Render(c => renderer.DrawKept(c, from, tint, 1f, cache)).Dispose();
        Render(c => Assert.False(renderer.DrawBlend(c, data, a, b, mix, tint, alpha, cache))).Dispose();
        Render(c => renderer.DrawKept(c, to, tint, 1f, cache)).Dispose();
        using var blended = Render(c => Assert.True(renderer.DrawBlend(c, data, a, b, mix, tint, alpha, cache)));

        using SKBitmap pa = Clear(c => renderer.Draw(c, from, tint, 1f)), pb = Clear(c => renderer.Draw(c, to, tint, 1f));
        using var expected = Render(_ => { });
        Dissolve(expected, pa, pb, mix, alpha);
        Assert.InRange(Pixels.WorstChannel(expected, blended), 0, 8);
    }

    /// <summary>Lays two pictures of poses on a clear ground onto <paramref name="ground"/>, mixed pixel by pixel and faded.</summary>
    internal static void Dissolve(SKBitmap ground, SKBitmap from, SKBitmap to, float mix, float alpha)
    {
        for (var y = 0; y < ground.Height; y++)
            for (var x = 0; x < ground.Width; x++)
            {
                SKColor p = from.GetPixel(x, y), q = to.GetPixel(x, y), g = ground.GetPixel(x, y);
                // Reads are unpremultiplied; the poses mix premultiplied.
                float Mixed(byte u, byte v) => ((1 - mix) * u * p.Alpha + mix * v * q.Alpha) / 255f * alpha;
                var cover = ((1 - mix) * p.Alpha + mix * q.Alpha) / 255f * alpha;
                byte Over(byte u, byte v, byte under) => (byte)Math.Clamp(MathF.Round(Mixed(u, v) + under * (1 - cover)), 0, 255);
                ground.SetPixel(x, y, new SKColor(Over(p.Red, q.Red, g.Red), Over(p.Green, q.Green, g.Green), Over(p.Blue, q.Blue, g.Blue), 255));
            }
    }

    static SKBitmap Clear(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(Raster.Info(260, 260));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(130, 220);
        draw(canvas);
        return bitmap;
    }

    [Fact]
    public void PosesMadeAheadLeaveTheFrameRoomForThePosesShownNow()
    {
        var data = Swordsman();
        using var sprites = new SpriteFileSource(Root);
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        using var cache = new PoseCache { MakesAside = true, MaxMadePerFrame = 1, MaxAheadPerFrame = 1 };
        var m = SKMatrix.CreateTranslation(130, 220);
        bool Making(float t) => renderer.IsKept(m, data, SkeletonRenderer.PoseHash(Posed(data, "idle", t, false)), Color.White, cache);
        // Within one frame: one pose ahead, then no more ahead, and still one shown now.
        Assert.True(renderer.MakeAhead(m, Posed(data, "idle", 0.1f, false), Color.White, cache));
        Assert.False(renderer.MakeAhead(m, Posed(data, "idle", 0.2f, false), Color.White, cache));
        Render(c => Assert.False(renderer.DrawKept(c, Posed(data, "idle", 0.3f, false), Color.White, 1f, cache))).Dispose();
        Assert.True(Making(0.1f));
        Assert.False(Making(0.2f));
        Assert.True(Making(0.3f));
    }

    [Theory]
    [InlineData(0, 0, 1, 0, 2, 1)]
    [InlineData(3, 4, 5, 6, 3, 3)]
    [InlineData(3, 4, 9, 7, 7, 4)]
    [InlineData(-1, -1, 0, 0, 1, 1)]
    public void AKeptPictureIsCutToThePixelsItColours(int x0, int y0, int x1, int y1, int width, int height)
    {
        // A picture of 10 by 8 with the pixels from (x0, y0) to (x1, y1) coloured; none when x0 is -1.
        using var bitmap = new SKBitmap(Raster.Info(10, 8));
        bitmap.Erase(SKColors.Transparent);
        if (x0 >= 0)
        {
            bitmap.SetPixel(x0, y0, new SKColor(255, 0, 0, 40));
            bitmap.SetPixel(x1, y1, SKColors.White);
        }
        var image = SKImage.FromBitmap(bitmap);
        using var cut = PoseCache.Trim(image, out var corner);
        Assert.Equal((width, height), (cut.Width, cut.Height));
        Assert.Equal(x0 >= 0 ? new SKPointI(Math.Min(x0, x1), Math.Min(y0, y1)) : default, corner);
        if (x0 < 0) return;
        using var pixels = SKBitmap.FromImage(cut);
        Assert.Equal(40, pixels.GetPixel(x0 - corner.X, y0 - corner.Y).Alpha);
        Assert.Equal(255, pixels.GetPixel(x1 - corner.X, y1 - corner.Y).Alpha);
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
        for (var wait = System.Diagnostics.Stopwatch.StartNew(); !kept && wait.Elapsed.TotalSeconds < 60;)
        {
            using (Render(c => kept = renderer.DrawKept(c, skeleton, tint, 0.8f, cache))) { }
            if (!kept) Thread.Sleep(5);
        }
        Assert.True(kept, $"the pose was not kept after 60 s; {cache.Count} kept");
        Assert.Equal(1, cache.Count);
        using var copied = Render(c => Assert.True(renderer.DrawKept(c, skeleton, tint, 0.8f, cache)));
        Assert.InRange(Pixels.WorstChannel(direct, copied), 0, 6);

        // Poses still being drawn when the cache goes are let go with it.
        for (var t = 0; t < 20; t++) renderer.MakeAhead(SKMatrix.CreateScale(1f + t, 1f + t), skeleton, tint, cache);
        cache.Dispose();
        Assert.Equal(0, cache.Count);
    }

    /// <summary>
    /// Poses are drawn aside on pixels the worker keeps: a small pose after a larger one shows nothing of it, and
    /// holds rows of its own width, not the scratch's.
    /// </summary>
    [Fact]
    public void APoseMadeAsideAfterALargerOneShowsOnlyItsOwnPixels()
    {
        var data = Swordsman();
        using var cache = new PoseCache { MakesAside = true };
        static SKPicture Recorded(int size, SKRect fill, SKColor color)
        {
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(new SKRect(0, 0, size, size));
            using var paint = new SKPaint { Color = color };
            canvas.DrawRect(fill, paint);
            return recorder.EndRecording();
        }
        PoseCache.Entry? Made(ulong pose, SKPicture parts, SKRectI area)
        {
            var key = new PoseCache.Key(data, null, 64, 0, 0, 64, 0xffffffff, pose, 0);
            cache.MakeAside(new PoseCache.Job(key, 1f, SKMatrix.Identity, parts, area));
            PoseCache.Entry? made = null;
            for (var wait = System.Diagnostics.Stopwatch.StartNew(); made is null && wait.Elapsed.TotalSeconds < 30;)
                if ((made = cache.Find(key, 1f)) is null) Thread.Sleep(5);
            Assert.True(made is not null, $"pose {pose} was not made; {cache.Count} kept");
            return made;
        }
        Made(1, Recorded(200, new SKRect(0, 0, 200, 200), SKColors.Red), new SKRectI(0, 0, 200, 200));
        var small = Made(2, Recorded(20, new SKRect(5, 6, 7, 7), SKColors.Blue), new SKRectI(30, 40, 50, 60))!;
        Assert.Equal((2, 1, new SKPointI(35, 46)), (small.Image.Width, small.Image.Height, small.Offset));
        using var pixels = SKBitmap.FromImage(small.Image);
        Assert.Equal(SKColors.Blue, pixels.GetPixel(1, 0));
        using var held = small.Image.PeekPixels();
        Assert.Equal(small.Image.Width * 4, held.RowBytes);
    }

    [Fact]
    public void WhatTheAnimationsGivePosesAsTheStateDoesThroughFades()
    {
        var data = Fixture.Data;
        var state = new AnimationState(data);
        Engine.Skeleton shown = new(data), given = new(data);
        const float step = 1f / 30f;
        var faded = false;
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                state.Update(1f / 30f);
                state.Apply(shown, step);
                Assert.True(state.TryPoseOf(step, out var pose));
                AnimationState.ApplyPose(given, pose);
                foreach (var (a, b) in shown.Bones.Zip(given.Bones))
                    Assert.Equal((a.Rotation, a.X, a.Y, a.ScaleX, a.ScaleY), (b.Rotation, b.X, b.Y, b.ScaleX, b.ScaleY));
                Assert.Equal(shown.DrawOrder.Select(s => (s.Data.Name, s.AttachmentName, s.Color)), given.DrawOrder.Select(s => (s.Data.Name, s.AttachmentName, s.Color)));
                faded |= pose.From is not null;
            }
        }
        Assert.True(state.TryPoseOf(step, out var none));
        Assert.Null(none.Playing);
        state.SetAnimation(0, "step", true);
        Frames(20);
        state.SetAnimation(0, "strike", false).MixDuration = 0.2f;
        Frames(40);
        state.SetAnimation(0, "step", true).MixDuration = 0.3f;
        Frames(30);
        Assert.True(faded);
        // With a second track the state gives no single pose.
        state.SetAnimation(1, "rest", true);
        Assert.False(state.TryPoseOf(step, out _));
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
            Assert.True(state.TryPoseOf(step, out var pose));
            Assert.Equal(pose, AnimationState.StepPoseOf(playing, now, steps));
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

    /// <summary>The poses kept grow with the square of the window's scale, up to the design size, and shrink back with it.</summary>
    [Fact]
    public void ThePoseBudgetFollowsTheWindowsScale()
    {
        var data = Swordsman();
        using var cache = new PoseCache();
        var was = PoseCache.WindowScale;
        long pose = 0;
        PoseCache.Entry Made() => new(new PoseCache.Key(data, null, 64, 0, 0, 64, 0xFFFFFF, (ulong)++pose, 0), 1f, SKMatrix.Identity,
            SKImage.Create(Raster.Info(1024, 1024)), default);
        try
        {
            foreach (var (scale, budget) in new[] { (0.3f, PoseCache.BudgetPixels), (0.625f, PoseCache.BudgetPixels), (1f, PoseCache.BudgetPixels * 64 / 25), (2f, PoseCache.BudgetPixels * 64 / 25), (0.625f, PoseCache.BudgetPixels) })
            {
                PoseCache.WindowScale = scale;
                Assert.InRange(PoseCache.Budget, budget - 64, budget + 64);
                for (var i = 0; i < 48; i++) Assert.True(cache.Add(Made()));
                // Full, the oldest went to make room: the cache holds all the budget allows and no more.
                Assert.InRange(cache.HeldPixels, budget - (1 << 20), PoseCache.Budget);
            }
        }
        finally { PoseCache.WindowScale = was; }
    }
    /// <summary>
    /// Full, the cache lets go first of poses never shown since they were kept (made for a fade or an animation that
    /// did not come), once enough were kept after them, and keeps the poses shown; a pose only looked for is not shown.
    /// Before they are that old, the least recently shown go first, so poses made ahead live to be shown. The cache
    /// remembers the poses it let go unshown, until one is kept and shown again.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(100, false)]
    public void PosesNeverShownGoFirstOnceOthersWereKeptAfterThem(int freshPoses, bool shownStay)
    {
        var data = Swordsman();
        using var cache = new PoseCache { FreshPoses = freshPoses };
        var was = PoseCache.WindowScale;
        long pose = 0;
        PoseCache.Key Add() => AddMegapixel(cache, data, ++pose, 1f);
        try
        {
            PoseCache.WindowScale = 0.625f;
            // The budget holds sixteen of these.
            var shown = Enumerable.Range(0, 8).Select(_ => Add()).ToArray();
            foreach (var key in shown) Assert.NotNull(cache.Find(key, 1f));
            var unshown = Enumerable.Range(0, 8).Select(_ => Add()).ToArray();
            foreach (var key in unshown) Assert.NotNull(cache.Find(key, 1f, shown: false));
            for (var i = 0; i < 6; i++) Add();
            Assert.Equal(16, cache.Count);
            bool Held(PoseCache.Key key) => cache.Find(key, 1f, shown: false) is not null;
            Assert.Equal(shownStay ? [8, 2] : [2, 8], new[] { shown.Count(Held), unshown.Count(Held) });
            bool Unshown(PoseCache.Key key) => cache.WentUnshown(data, (key.Pose, key.Check));
            Assert.Equal(shownStay ? [0, 6] : [0, 0], new[] { shown.Count(Unshown), unshown.Count(Unshown) });
            if (!shownStay) return;
            // Kept again and shown, it is wanted after all.
            var back = unshown[0];
            Assert.True(cache.Add(Megapixel(back, 1f)));
            Assert.True(Unshown(back));
            Assert.NotNull(cache.Find(back, 1f));
            Assert.False(Unshown(back));
        }
        finally { PoseCache.WindowScale = was; }
    }

    /// <summary>
    /// A pose found at a size too far from the one asked for is not drawn there, so it is not counted as shown: after
    /// a resize the old size's poses, still found until the new ones are made, are let go before the new size's.
    /// One near enough to be drawn stretched is shown.
    /// </summary>
    [Theory]
    [InlineData(1.6f, false)]
    [InlineData(1.05f, true)]
    public void APoseFoundTooFarFromTheSizeAskedIsNotShown(float lookedFor, bool oldStay)
    {
        var data = Swordsman();
        using var cache = new PoseCache();
        var was = PoseCache.WindowScale;
        long pose = 0;
        PoseCache.Key Add(float size) => AddMegapixel(cache, data, ++pose, size);
        try
        {
            PoseCache.WindowScale = 0.625f;
            // The budget holds sixteen of these: eight shown at the old size, then eight at the new one.
            var old = Enumerable.Range(0, 8).Select(_ => Add(1f)).ToArray();
            foreach (var key in old) Assert.NotNull(cache.Find(key, 1f));
            var now = Enumerable.Range(0, 8).Select(_ => Add(1.6f)).ToArray();
            foreach (var key in now) Assert.NotNull(cache.Find(key, 1.6f));
            // The old poses are asked for at the new size, before theirs are made.
            foreach (var key in old) Assert.NotNull(cache.Find(key, lookedFor));
            for (var i = 0; i < 4; i++) Add(1.6f);
            bool Held(PoseCache.Key key) => cache.Find(key, 1f, shown: false) is not null;
            Assert.Equal(oldStay ? [8, 4] : [4, 8], new[] { old.Count(Held), now.Count(Held) });
        }
        finally { PoseCache.WindowScale = was; }
    }

    /// <summary>A pose of a million pixels at <paramref name="size"/>.</summary>
    static PoseCache.Entry Megapixel(PoseCache.Key key, float size) =>
        new(key, size, SKMatrix.Identity, SKImage.Create(Raster.Info(1024, 1024)), default);

    /// <summary>Keeps a new pose of a million pixels, numbered <paramref name="pose"/>, and gives its key.</summary>
    static PoseCache.Key AddMegapixel(PoseCache cache, SkeletonData data, long pose, float size)
    {
        var key = new PoseCache.Key(data, null, 64, 0, 0, 64, 0xFFFFFF, (ulong)pose, 0);
        Assert.True(cache.Add(Megapixel(key, size)));
        return key;
    }
}
