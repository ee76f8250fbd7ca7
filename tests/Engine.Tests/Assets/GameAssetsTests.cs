/*
 * Checks how asset paths become atlases, sprites and figures, and how SVG pictures behave when
 * their parsing is put off. Most of the asset tests run against a small temporary content root
 * that the constructor fills and Dispose deletes, while one walks the shipped art. Paths go
 * through GameAssets, and AssetCheck then reads the same kind of tree and reports its faults as
 * text. The deferred tests need no folder: they build sprites straight from SVG text and compare
 * them with fully parsed ones.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Assets;

public sealed class GameAssetsTests : IDisposable
{
    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#f00"/></svg>""";
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder and may add
    /// files without disturbing another.
    /// </summary>
    readonly string m_root = Directory.CreateTempSubdirectory("assets").FullName;

    public GameAssetsTests()
    {
        Write("Assets/GameMain/Art/Icons/Gold.svg", Svg);
        // Gem is listed but its picture is never written, and Broken.atlas is not JSON. Several
        // tests rely on exactly these two defects, the fault count of the asset check among them.
        Write("Assets/GameMain/UI/SpriteAtlas/CurrencyType.atlas",
            """{"CurrencyType": {"Gold": "Assets/GameMain/Art/Icons/Gold.svg", "Gem": "Assets/GameMain/Art/Icons/Gem.svg"}}""");
        Write("Assets/GameMain/UI/SpriteAtlas/Broken.atlas", "{ not json");
    }

    void Write(string path, string text)
    {
        var file = Path.Combine(m_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Theory]
    [InlineData("Assets/GameMain/UI/SpriteAtlas/CurrencyType.atlas")]
    [InlineData("Assets/GameMain/UI/SpriteAtlas/CurrencyType.spriteatlas")]
    [InlineData("Assets/GameMain/UI/SpriteAtlas/CurrencyType")]
    public void An_atlas_path_of_any_ending_gives_its_sprites_by_name_and_leaves_out_missing_pictures(string path)
    {
        var atlas = Assert.IsType<SpriteAtlas>(new GameAssets(m_root).Resolve(path));
        Assert.Equal("CurrencyType", atlas.Name);
        // Two names are listed but only Gold.svg exists, so one remains.
        Assert.Equal(["Gold"], atlas.SpriteNames);
        Assert.Equal(new System.Numerics.Vector2(40, 20), atlas.GetSprite("Gold")!.Size);
        Assert.Null(atlas.GetSprite("Gem"));
    }

    /// <summary>
    /// The four ".." steps climb from Icons back to the content root, above the Assets folder.
    /// </summary>
    [Theory]
    [InlineData("Assets/GameMain/UI/SpriteAtlas/Nothing.atlas")]
    [InlineData("Assets/GameMain/UI/SpriteAtlas/Broken.atlas")]
    [InlineData("Assets/GameMain/Skeletons/Heroes/Nobody.skel")]
    [InlineData("Assets/GameMain/Art/Icons/../../../../outside.svg")]
    [InlineData("Assets/GameMain/DataTables/Hero.txt")]
    [InlineData("Assets/GameMain/Sound/CommonSound/Coin.mp3")]
    public void Missing_broken_foreign_and_escaping_paths_give_none(string path) =>
        Assert.Null(new GameAssets(m_root).Resolve(path));

    /// <summary>
    /// A missing figure resolves to null, but one that is present and malformed throws: slot "a"
    /// hangs on a bone "nope" that the bones list lacks.
    /// </summary>
    [Fact]
    public void A_broken_figure_names_its_file()
    {
        Write("Assets/GameMain/Skeletons/Monsters/Bad.skel", """{"bones": [{"name": "root"}], "slots": [{"name": "a", "bone": "nope"}]}""");
        var e = Assert.Throws<SkeletonException>(() => new GameAssets(m_root).Resolve("Assets/GameMain/Skeletons/Monsters/Bad.skel"));
        Assert.Contains("Bad.skel", e.Message);
    }

    [Fact]
    public void Every_atlas_and_figure_of_the_shipped_art_loads_whole()
    {
        var root = ContentRoot.Find();
        var assets = new GameAssets(root);
        var folder = Path.Combine(root, "Assets", "GameMain", "UI", "SpriteAtlas");
        foreach (var index in Directory.GetFiles(folder, "*.atlas"))
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(index));
            // Counts the names inside each top-level object of the index; the CurrencyType.atlas
            // written by the constructor would count 2.
            var listed = doc.RootElement.EnumerateObject().Sum(a => a.Value.EnumerateObject().Count());
            var atlas = assets.LoadAtlas(GameAssets.AtlasFolder + Path.GetFileName(index));
            // An atlas that fails to load has a null count, which equals no number, so it fails
            // here with the file named in the message.
            Assert.True(atlas?.Count == listed, $"{index}: {atlas?.Count} of {listed} sprites load");
        }
        var soldier = Assert.IsType<SkeletonData>(assets.Resolve("Assets/GameMain/Skeletons/Heroes/Soldier.skel"));
        Assert.NotNull(soldier.FindSkin("KillGod"));
        Assert.IsType<SkeletonData>(assets.Resolve("Assets/GameMain/Art/MapEvents/Box/Box.json"));
    }

    [Fact]
    public void The_check_names_each_missing_picture_of_an_atlas_and_a_figure_and_each_broken_file()
    {
        // The bare "body.svg" is looked for beside the figure's own file, while the eye's path
        // starts from the content root and finds Gold.svg, so only the body is a fault.
        Write("Assets/GameMain/Skeletons/Monsters/Blob.skel",
            """{"bones": [{"name": "root"}], "slots": [{"name": "body", "image": "body.svg"}, {"name": "eye", "image": "Assets/GameMain/Art/Icons/Gold.svg"}]}""");
        var faults = AssetCheck.Run(m_root);
        Assert.Contains(faults, f => f.Contains("CurrencyType.atlas") && f.Contains("'Gem'"));
        Assert.Contains(faults, f => f.Contains("Broken.atlas"));
        Assert.Contains(faults, f => f.Contains("Blob.skel") && f.Contains("Assets/GameMain/Skeletons/Monsters/body.svg"));
        // One fault each for Gem, Broken.atlas and body.svg. Another defective file in the
        // constructor would change this number.
        Assert.Equal(3, faults.Count);
    }
}

public sealed class DeferredSvgTests
{
    /// <summary>
    /// The cases vary where the size is stated: width and height win over an 80 by 40 view box, a
    /// view box alone serves, with spaces or commas, and a prolog, a comment or non-ASCII text does
    /// not disturb it. All come to 40 by 20.
    /// </summary>
    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20"/></svg>""")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="40px" height="20px" viewBox="0 0 80 40"><rect width="80" height="40"/></svg>""")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><rect width="40" height="20"/></svg>""")]
    [InlineData("""<?xml version="1.0"?><!-- a comment --><svg xmlns="http://www.w3.org/2000/svg" viewBox="0,0,40,20"><rect width="40" height="20"/></svg>""")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><title>Épée 剑</title><rect width="40" height="20"/></svg>""")]
    public void A_deferred_picture_has_the_size_of_the_full_parse_and_draws_the_same(string text)
    {
        var full = Sprite.FromSvg("Full", text)!;
        var deferred = Sprite.FromSvgDeferred("Deferred", text)!;
        Assert.Equal(full.Size, deferred.Size);
        // Asking for the size must not have made any pixels.
        Assert.Equal(0, deferred.RasterCount);
        var (a, b) = (full.GetImage(1)!.Value.Image, deferred.GetImage(1)!.Value.Image);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        // Read back from what it kept, the deferred text is the same document, held on once the other lets go.
        full.Dispose();
        Assert.True(SvgSource.IsHeld(text));
        deferred.Dispose();
    }

    [Fact]
    public void A_deferred_picture_that_does_not_parse_draws_nothing_and_says_so()
    {
        // The error count is shared by the whole process, so it is cleared first to make the 1
        // below mean this picture, and again afterwards so the expected error is not left behind.
        Log.ResetErrorCount();
        var broken = Sprite.FromSvgDeferred("Broken", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width=</svg>""")!;
        // The root tag is intact, so the size is known even though the rect inside is malformed;
        // the failure shows only when an image is asked for.
        Assert.Equal(new System.Numerics.Vector2(40, 20), broken.Size);
        Assert.Null(broken.GetImage(1));
        Assert.Equal(1, Log.ErrorCount);
        Log.ResetErrorCount();
    }
}
