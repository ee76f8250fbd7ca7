/*
 * Checks the skeleton file format from parsing to pixels: malformed JSON must fail with a useful
 * message, named curves must give known values, and the example skeletons must load, hold the
 * animations expected of them and draw. The example test finds its folder by walking up from the
 * test binaries, then draws every file twice through one helper, tinted white and black, and
 * inspects the pixels.
 */
using Engine;
using SkiaSharp;

namespace Engine.Tests.Skeleton;

public class FormatTests
{
    [Theory]
    [InlineData("{ \"bones\": [] }", "at least one bone")]
    [InlineData("{ \"bones\": [{ \"name\": \"a\" }, { \"name\": \"b\", \"parent\": \"c\" }] }", "parent \"c\" must be listed before it")]
    [InlineData("{ \"bones\": [{ \"name\": \"a\" }], \"slots\": [{ \"name\": \"s\", \"bone\": \"x\" }] }", "no bone \"x\"")]
    [InlineData("{ \"bones\": [{ \"name\": \"a\" }], \"slots\": [{ \"name\": \"s\", \"circle\": [0, 0, 4], \"fill\": \"mauve\" }] }", "no colour \"mauve\"")]
    [InlineData("{ \"bones\": [{ \"name\": \"a\" }], \"animations\": { \"x\": { \"bones\": { \"a\": { \"rotate\": [[0.5, 1], [0.2, 3]] } } } } }", "key 1 comes before")]
    [InlineData("{ \"bones\": [{ \"name\": \"a\" }], \"animations\": { \"x\": { \"bones\": { \"a\": { \"rotate\": [[0, 1, \"wobbly\"]] } } } } }", "curve")]
    [InlineData("{ \"bones\": [{ \"name\": \"a\" }], \"animations\": { \"x\": { \"duration\": 0.1, \"events\": [[0.5, \"Hit\"]] } } }", "ends before its last key")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" ", "not valid JSON")]
    public void BadFilesAreRefusedWithThePlaceNamed(string json, string message)
    {
        var e = Assert.Throws<SkeletonException>(() => SkeletonJson.Parse(json, "Assets/GameMain/Skeletons/Bad.json"));
        Assert.Contains(message, e.Message);
        // The path given to the parser must open the message, so that an author can tell which
        // file to mend.
        Assert.StartsWith("Assets/GameMain/Skeletons/Bad.json", e.Message);
    }

    [Theory]
    [InlineData("linear", 0.5f, 0.5f)]
    [InlineData("stepped", 0.99f, 0f)]
    [InlineData("ease-in", 0.5f, 0.315f)]
    [InlineData("ease-out", 0.5f, 0.685f)]
    [InlineData("back-out", 0.7f, 1.076f)]
    public void NamedCurvesEase(string name, float t, float expected)
    {
        Assert.True(KeyCurve.TryNamed(name, out var c));
        // Ease-in and ease-out mirror each other, so their halfway values add up to 1, while
        // back-out overshoots to about 1.076 before settling.
        Assert.InRange(c.Evaluate(t), expected - 0.005f, expected + 0.005f);
        // Every curve must land exactly on 1, even the stepped one, which is still 0 at 0.99.
        Assert.Equal(1f, c.Evaluate(1f));
    }

    static string ExamplesFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var f = Path.Combine(d.FullName, "Assets", "GameMain", "Skeletons", "Examples");
            if (Directory.Exists(f)) return f;
        }
        throw new DirectoryNotFoundException("Assets/GameMain/Skeletons/Examples");
    }

    [Fact]
    public void ExamplesStrikeWithAHitAndDrawAsBlackSilhouettes()
    {
        var folder = ExamplesFolder();
        var files = Directory.GetFiles(folder, "*.json");
        // With no files the loop below would check nothing and the test would pass.
        Assert.NotEmpty(files);
        // Four steps up lead from Examples through Skeletons, GameMain and Assets to the folder
        // that holds Assets.
        var root = Path.GetFullPath(Path.Combine(folder, "..", "..", "..", ".."));
        using var sprites = new SpriteFileSource(root);
        foreach (var file in files)
        {
            var data = SkeletonData.Load(file, "Assets/GameMain/Skeletons/Examples/" + Path.GetFileName(file));
            var attack = data.FindAnimation("attack");
            Assert.NotNull(attack);
            Assert.Contains(attack.Events, e => e.Name == "Hit");
            Assert.NotNull(data.FindAnimation("idle"));
            // Y grows downward from the origin, so the figure must reach down to the origin and
            // rise more than 80 units above it.
            Assert.True(data.Bounds.Bottom >= 0f && data.Bounds.Top < -80f, $"{Path.GetFileName(file)} bounds {data.Bounds}");

            using var white = Draw(data, Color.White, sprites);
            using var black = Draw(data, Color.Black, sprites);
            int inked = 0;
            for (int y = 0; y < black.Height; y++)
                for (int x = 0; x < black.Width; x++)
                {
                    var p = black.GetPixel(x, y);
                    // Antialiased edges are only partly opaque, so they count neither as ink nor
                    // as stray colour.
                    if (p.Alpha < 250) continue;
                    Assert.True(p.Red == 0 && p.Green == 0 && p.Blue == 0, $"{Path.GetFileName(file)}: silhouette has colour at {x},{y}");
                    inked++;
                }
            Assert.True(inked > 2000, $"{Path.GetFileName(file)} draws almost nothing");
            // The origin is drawn at (100, 190), so this pixel lies 40 units straight above it.
            Assert.True(white.GetPixel(100, 150).Alpha > 0, $"{Path.GetFileName(file)}: nothing at the body");
        }
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it; the sprite source also stays the
    /// caller's.
    /// </summary>
    static SKBitmap Draw(SkeletonData data, Color tint, ISpriteSource sprites)
    {
        // The qualified name is needed because this namespace itself ends in Skeleton, which hides
        // the type.
        var skeleton = new Engine.Skeleton(data);
        skeleton.UpdateWorldTransforms();
        var bitmap = new SKBitmap(200, 200);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(100, 190);
        using var renderer = new SkeletonRenderer { Sprites = sprites };
        renderer.Draw(canvas, skeleton, tint, 1f);
        return bitmap;
    }
}
