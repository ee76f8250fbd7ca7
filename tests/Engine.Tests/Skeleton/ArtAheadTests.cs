using Engine;
using SkiaSharp;

namespace Engine.Tests.Skeleton;

public class ArtAheadTests
{
    static readonly string Root = ContentRoot.Find();

    static SkeletonData Swordsman() => SkeletonData.Load(Path.Combine(Root, "Assets", "GameMain", "Skeletons", "Examples", "Swordsman.json"),
        "Assets/GameMain/Skeletons/Examples/Swordsman.json");

    static SKBitmap Draw(SkeletonData data, ISpriteSource sprites, float scale)
    {
        var skeleton = new Engine.Skeleton(data);
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransforms();
        var bitmap = new SKBitmap(Raster.Info(360, 360));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(40, 90, 60));
        canvas.Translate(180, 320);
        canvas.Scale(scale);
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        renderer.Draw(canvas, skeleton, Color.White, 1f);
        return bitmap;
    }

    [Fact]
    public async Task ArtMadeAheadOnAWorkerIsTheArtTheFirstDrawShowsAndItMakesNoMore()
    {
        const float scale = 1.5f;
        var ahead = Swordsman();
        using var aheadSprites = new SpriteFileSource(Root);
        await Task.Run(() => SkeletonRenderer.MakeArtAhead(ahead, "", scale, aheadSprites));

        var parts = ahead.Skins.SelectMany(s => s.Entries).Select(e => e.Attachment).ToList();
        var shapes = parts.OfType<ShapeAttachment>().Where(s => s.Raster is not null).ToDictionary(s => s, s => s.Raster);
        var pictures = parts.OfType<ImageAttachment>().Select(i => i.Path).Distinct().ToDictionary(p => p, p => aheadSprites.Get(p, scale)?.Image);
        Assert.NotEmpty(shapes);
        Assert.NotEmpty(pictures);
        Assert.All(pictures.Values, Assert.NotNull);

        using var shown = Draw(ahead, aheadSprites, scale);
        // The draw used what was made ahead rather than making its own.
        Assert.All(shapes, s => Assert.Same(s.Value, s.Key.Raster));
        Assert.All(pictures, p => Assert.Same(p.Value, aheadSprites.Get(p.Key, scale)?.Image));

        using var freshSprites = new SpriteFileSource(Root);
        using var fresh = Draw(Swordsman(), freshSprites, scale);
        Assert.InRange(Pixels.WorstChannel(fresh, shown), 0, 1);
    }

    [Fact]
    public void MakingAheadLeavesArtAlreadyMadeAndSkipsAnUnknownSkin()
    {
        var data = Swordsman();
        using var sprites = new SpriteFileSource(Root);
        Draw(data, sprites, 1f).Dispose();
        var shapes = data.Skins.SelectMany(s => s.Entries).Select(e => e.Attachment).OfType<ShapeAttachment>().Where(s => s.Raster is not null)
            .ToDictionary(s => s, s => s.Raster);
        // A figure drawn a little larger already is made again by its own draw, never under it by a worker.
        SkeletonRenderer.MakeArtAhead(data, "", 1.2f, sprites);
        SkeletonRenderer.MakeArtAhead(data, "NoSuchSkin", 2f, sprites);
        Assert.All(shapes, s => Assert.Same(s.Value, s.Key.Raster));
    }

    [Fact]
    public void ARestPoseWorkedOutOnceServesALaterLargerScale()
    {
        // The same figure made ahead small and then large makes each picture as large as a first making at the large scale.
        var twice = Swordsman();
        using var small = new SpriteFileSource(Root);
        using var large = new SpriteFileSource(Root);
        SkeletonRenderer.MakeArtAhead(twice, "", 0.5f, small);
        SkeletonRenderer.MakeArtAhead(twice, "", 2f, large);
        var once = Swordsman();
        using var first = new SpriteFileSource(Root);
        SkeletonRenderer.MakeArtAhead(once, "", 2f, first);
        var paths = once.Skins.SelectMany(s => s.Entries).Select(e => e.Attachment).OfType<ImageAttachment>().Select(i => i.Path).Distinct().ToList();
        Assert.NotEmpty(paths);
        // Asked at the scale it was made for, a picture shows the pixels already made and starts nothing new; a
        // much smaller scale would hand out small copies that workers make meanwhile.
        static int Width(SpriteFileSource s, string p, float scale) => s.Get(p, scale)?.Image.Width ?? -1;
        Assert.All(paths, p => Assert.Equal(Width(first, p, 2f), Width(large, p, 2f)));
        Assert.All(paths, p => Assert.True(Width(small, p, 0.5f) < Width(large, p, 2f), $"{p}: {Width(small, p, 0.5f)} small against {Width(large, p, 2f)} large"));
    }

    [Fact]
    public void EveryPartAFigureCanShowIsReadAhead()
    {
        // A box shows its open lid only once its node is reached, a pose no rest pose shows: read ahead, its first
        // showing in a fight reads nothing. Shown by taking the file away afterwards.
        const string folder = "Assets/GameMain/Art/MapEvents/Box";
        var copy = Directory.CreateTempSubdirectory("box-ahead").FullName;
        try
        {
            var source = Path.Combine(Root, folder);
            foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            {
                var to = Path.Combine(copy, folder, Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
            var data = SkeletonData.Load(Path.Combine(copy, folder, "Box.json"), folder + "/Box.json");
            using var sprites = new SpriteFileSource(copy);
            SkeletonRenderer.ReadArtAhead(data, "default", sprites);
            var open = folder + "/default/open.svg";
            Assert.Contains(data.Skins.SelectMany(s => s.Entries).Select(e => e.Attachment).OfType<ImageAttachment>(), i => i.Path == open);
            File.Delete(Path.Combine(copy, open));
            Assert.NotNull(sprites.Get(open, 1f));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
