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

    static int WorstChannel(SKBitmap a, SKBitmap b)
    {
        var worst = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
            }
        return worst;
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
        var skeleton = Posed(data, animation, time, flip);

        using var direct = Render(c => renderer.Draw(c, skeleton, tint, alpha));
        using var made = Render(c => Assert.True(renderer.DrawKept(c, skeleton, tint, alpha, cache)));
        using var copied = Render(c => Assert.True(renderer.DrawKept(c, skeleton, tint, alpha, cache)));

        Assert.Equal(1, cache.Count);
        // A tint is applied to the whole figure rather than to each part, which rounds antialiased edges a little differently.
        Assert.InRange(WorstChannel(direct, made), 0, 6);
        Assert.InRange(WorstChannel(direct, copied), 0, 6);
    }

    [Fact]
    public void PosesAreKeptByWhatTheyShowAndASmallPulseReusesThem()
    {
        var data = Swordsman();
        using var sprites = new SpriteFileSource(Root);
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        using var cache = new PoseCache();
        void Show(Engine.Skeleton s, float scale = 1f) => Render(c => { c.Scale(scale); renderer.DrawKept(c, s, Color.White, 1f, cache); }).Dispose();

        // Times within one display frame show one pose.
        Show(Posed(data, "idle", 0.301f, false));
        Show(Posed(data, "idle", 0.305f, false));
        Assert.Equal(1, cache.Count);
        // A hit's pulse draws the kept pose scaled; a mirrored or much larger figure is another picture.
        Show(Posed(data, "idle", 0.301f, false), 1.03f);
        Assert.Equal(1, cache.Count);
        Show(Posed(data, "idle", 0.301f, true));
        Show(Posed(data, "idle", 0.301f, false), 2f);
        Show(Posed(data, "idle", 0.6f, false));
        Assert.Equal(4, cache.Count);
        Assert.InRange(cache.HeldPixels, 1, PoseCache.BudgetPixels);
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
}
