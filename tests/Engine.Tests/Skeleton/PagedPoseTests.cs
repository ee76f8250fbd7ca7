using Engine;
using SkiaSharp;

namespace Engine.Tests.Skeleton;

/// <summary>Small poses moved onto the shared pages; pages in memory stand in for the window's.</summary>
[Collection(nameof(UI.KeptPagesTests))]
public sealed class PagedPoseTests : IDisposable
{
    public PagedPoseTests() => KeptPages.Release();

    public void Dispose() => KeptPages.Release();

    static readonly SkeletonData s_data = KeptPoseTests.Swordsman();
    static long s_pose;

    static PoseCache.Entry Pose(int w, int h, SKColor colour)
    {
        using var bitmap = new SKBitmap(Raster.Info(w, h));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(colour);
            // A half-clear edge row and a clear corner, so alpha and edges count.
            using var half = new SKPaint { BlendMode = SKBlendMode.Src, Color = colour.WithAlpha(100) };
            canvas.DrawRect(0, h - 1, w, 1, half);
            using var clear = new SKPaint { BlendMode = SKBlendMode.Src, Color = SKColors.Transparent };
            canvas.DrawRect(0, 0, 2, 2, clear);
        }
        var key = new PoseCache.Key(s_data, null, 64, 0, 0, 64, 0xFFFFFF, (ulong)Interlocked.Increment(ref s_pose), 0);
        return new PoseCache.Entry(key, 1f, SKMatrix.Identity, SKImage.FromBitmap(bitmap), new SKPointI(-3, -4));
    }

    static SKBitmap Drawn(PoseCache.Entry entry)
    {
        var bitmap = new SKBitmap(Raster.Info(64, 48));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(30, 90, 60));
        using var paint = new SKPaint { Color = new SKColor(255, 255, 255, 200) };
        entry.DrawAt(canvas, 5, 7, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        return bitmap;
    }

    static void Move(PoseCache.Entry entry) => ((KeptPages.IMovable)entry).Move(null);

    /// <summary>
    /// A pose on a page copies as its own picture did; let go (pushed out of the cache) it gives its room back, so
    /// the page goes once its poses did; and poses hold no more than their share of the pages.
    /// </summary>
    [Fact]
    public void APagedPoseDrawsAsItsPictureAndGivesItsRoomBack()
    {
        using var cache = new PoseCache();
        var pose = Pose(30, 20, SKColors.OrangeRed);
        Assert.True(cache.Add(pose));
        using var own = Drawn(pose);
        Move(pose);
        Assert.True(pose.Slot is { Live: true } && pose.Image is null, "the pose did not move onto a page");
        Assert.Equal(600, PoseCache.PagedPixels);
        // A copy by its rectangles blends a part-clear pixel through another stage of the canvas: a level at most.
        using (var paged = Drawn(pose)) Assert.InRange(Pixels.WorstChannel(own, paged), 0, 1);

        // The poses' share of the pages in poses of 128 x 128: the last finds no share left and keeps its own picture.
        var large = Enumerable.Range(0, (int)(PoseCache.PagedPixelsMost / (128 * 128))).Select(_ => Pose(128, 128, SKColors.Teal)).ToList();
        foreach (var p in large)
        {
            Assert.True(cache.Add(p));
            Move(p);
        }
        Assert.NotNull(large[^1].Image);
        Assert.Null(large[^1].Slot);
        Assert.InRange(PoseCache.PagedPixels, 1, PoseCache.PagedPixelsMost);

        var slot = pose.Slot!;
        cache.Clear();
        Assert.False(slot.Live);
        Assert.Equal(0, PoseCache.PagedPixels);
        KeptPages.BeginFrame(null);
        Assert.Equal(0, KeptPages.PageCount);
    }

    /// <summary>
    /// A pose held on screen goes on a page at the next move; one that shows a frame at a time, as a looping
    /// animation's do, and one too tall for a page keep their own pictures.
    /// </summary>
    [Fact]
    public void OnlyASmallPoseHeldOnScreenGoesOnAPage()
    {
        using var cache = new PoseCache();
        PoseCache.Entry[] poses = [Pose(20, 30, SKColors.Gold), Pose(20, 30, SKColors.Navy), Pose(20, KeptPages.TallestPose + 1, SKColors.Teal)];
        foreach (var pose in poses) Assert.True(cache.Add(pose));
        for (var frame = 0; frame < 2 * KeptPages.MoveEvery; frame++)
        {
            KeptPages.BeginFrame(null);
            poses[0].ShownOnWindow();
            poses[2].ShownOnWindow();
            if (frame % 2 == 0) poses[1].ShownOnWindow();
        }
        Assert.Equal((true, false, false), (poses[0].Slot is not null, poses[1].Slot is not null, poses[2].Slot is not null));
    }

    /// <summary>
    /// A pose on a page is let go once long unshown, or once its page went with its context, and made again when
    /// it comes back rather than kept undrawable or holding the poses' share of the pages.
    /// </summary>
    [Fact]
    public void APagedPoseLongUnshownOrWhosePageWentIsLetGo()
    {
        using var cache = new PoseCache();
        PoseCache.Entry Paged(SKColor colour)
        {
            var pose = Pose(24, 16, colour);
            Assert.True(cache.Add(pose));
            Move(pose);
            pose.ShownOnWindow();
            Assert.NotNull(pose.Slot);
            return pose;
        }
        var shown = Paged(SKColors.Gold);
        var unshown = Paged(SKColors.Navy);
        for (var frame = 0; frame < PagedPictures.UnusedFrames + KeptPages.MoveEvery; frame++)
        {
            KeptPages.BeginFrame(null);
            shown.ShownOnWindow();
            Assert.Same(shown, cache.Find(shown.Key, 1f));
        }
        Assert.Null(cache.Find(unshown.Key, 1f));
        Assert.Equal(shown.Pixels, PoseCache.PagedPixels);

        KeptPages.Release();
        Assert.True(shown.Lost);
        Assert.Null(cache.Find(shown.Key, 1f));
        Assert.Equal(0, cache.Count);
        Assert.Equal(0, PoseCache.PagedPixels);
    }
}
