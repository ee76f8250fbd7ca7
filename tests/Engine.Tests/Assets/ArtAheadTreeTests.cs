using System.Numerics;
using Engine.Tests.UI;
using SkiaSharp;
using Xunit;

namespace Engine.Tests.Assets;

/// <summary>Pictures made on a worker, ahead of a screen's first draw or when shown larger, are the pictures the draws show.</summary>
public sealed class ArtAheadTreeTests
{
    const string BadgeSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="160" height="120"><defs><radialGradient id="g"><stop offset="0" stop-color="#ffd36a"/>
        <stop offset="1" stop-color="#8a3b12"/></radialGradient></defs><rect x="4" y="4" width="152" height="112" rx="24" fill="url(#g)"/>
        <circle cx="80" cy="60" r="30" fill="#2a5d8f" stroke="#fff" stroke-width="5"/></svg>
        """;

    /// <summary>A screen of four pictures: plain, kept to its shape, sliced, and one in a scaled-down group that is hidden.</summary>
    static (Sprite[] Sprites, SceneObject Hidden) Screen(UiFixture f)
    {
        var sprites = Enumerable.Range(0, 4).Select(i => i == 2
            ? Sprite.FromSvgDeferred("Panel" + i, BadgeSvg, new Vector4(30))!
            : Sprite.FromSvgDeferred("Badge" + i, BadgeSvg)!).ToArray();
        f.Box("Plain", 20, 1200, 321, 240).GetBehaviour<Image>()!.Sprite = sprites[0];
        var aspect = f.Box("Aspect", 380, 1200, 300, 120).GetBehaviour<Image>()!;
        (aspect.Sprite, aspect.PreserveAspect) = (sprites[1], true);
        var sliced = f.Box("Sliced", 20, 800, 500, 300).GetBehaviour<Image>()!;
        (sliced.Sprite, sliced.Type) = (sprites[2], ImageType.Sliced);
        var group = f.Box("Group", 20, 100, 600, 600, image: false);
        group.Rect.LocalScale = new Vector2(0.75f);
        UiFixture.Box(group, "Inside", 0, 0, 480, 360).GetBehaviour<Image>()!.Sprite = sprites[3];
        group.SetActive(false);
        return (sprites, group);
    }

    /// <summary>A tree built only for its documents to be read leaves every picture's pixels to its first draw, which shows what it would have.</summary>
    [Fact]
    public async Task A_tree_read_ahead_makes_no_pixels_and_draws_as_one_not_read()
    {
        using var ahead = new UiFixture();
        var (sprites, hidden) = Screen(ahead);
        await ArtAhead.ReadAhead(ahead.Root.Object);
        Assert.All(sprites, s => Assert.Null(s.Current));
        hidden.SetActive(true);
        using var shown = ahead.Shot();

        using var fresh = new UiFixture();
        Screen(fresh).Hidden.SetActive(true);
        using var drawn = fresh.Shot();
        Assert.Equal(0, Pixels.WorstChannel(drawn, shown));
    }

    [Fact]
    public async Task A_screen_made_ahead_draws_the_pictures_made_on_the_worker_and_makes_none_itself()
    {
        using var ahead = new UiFixture();
        var (sprites, hidden) = Screen(ahead);
        ahead.Frame();
        // Looked over a few objects a frame, as the main screen does.
        var walk = new ArtAhead.Walk(ahead.Root.Object, ahead.Root.Scale);
        while (!walk.Step(2)) ahead.Frame();
        await walk.Handed;
        var made = sprites.Select(s => s.Current?.Image).ToArray();
        Assert.All(made, Assert.NotNull);
        hidden.SetActive(true);
        var before = sprites.Sum(s => s.RasterCount);
        using var shown = ahead.Shot();
        await Sprite.LastSharpening;
        using var later = ahead.Shot();
        Assert.Equal(before, sprites.Sum(s => s.RasterCount));
        Assert.Equal(made, sprites.Select(s => s.Current?.Image));

        using var fresh = new UiFixture();
        Screen(fresh).Hidden.SetActive(true);
        using var drawn = fresh.Shot();
        Assert.InRange(Pixels.WorstChannel(drawn, shown), 0, 1);
    }

    [Fact]
    public async Task A_restarted_walk_looks_only_at_its_new_tree_and_waits_for_the_worker()
    {
        using var f = new UiFixture();
        var first = f.Box("First", 20, 800, 300, 300, image: false);
        var second = f.Box("Second", 380, 800, 300, 300, image: false);
        var image = UiFixture.Box(first, "Badge", 0, 0, 160, 120).GetBehaviour<Image>()!;
        image.Sprite = Sprite.FromSvgDeferred("First", BadgeSvg)!;
        var other = UiFixture.Box(second, "Badge", 0, 0, 160, 120).GetBehaviour<Image>()!;
        f.Frame();
        var walk = new ArtAhead.Walk(first, f.Root.Scale);
        while (!walk.Step(1)) { }
        await walk.Handed;
        Assert.NotNull(image.Sprite.Current);

        // A picture given in the first tree since is not the second walk's: what the last walk found is forgotten.
        var later = Sprite.FromSvgDeferred("Later", BadgeSvg)!;
        image.Sprite = later;
        var wanted = other.Sprite = Sprite.FromSvgDeferred("Second", BadgeSvg)!;
        walk.Restart(second, f.Root.Scale);
        while (!walk.Step(1)) { }
        // The worker reads the walk's findings until it is done with them.
        if (!walk.Handed.IsCompleted) Assert.Throws<InvalidOperationException>(() => walk.Restart(first, f.Root.Scale));
        await walk.Handed;
        Assert.NotNull(wanted.Current);
        Assert.Null(later.Current);
    }

    [Fact]
    public async Task Making_ahead_leaves_pictures_already_made()
    {
        using var f = new UiFixture();
        var (sprites, _) = Screen(f);
        f.Shot().Dispose();
        var drawn = sprites[0].Current!.Value.Image;
        // Shown twice as large now: a draw would want it sharper, the worker ahead of draws never replaces it.
        f.Root.Object.Rect.LocalScale = new Vector2(2f);
        await ArtAhead.Prepare(f.Root.Object, f.Root.Scale);
        Assert.Same(drawn, sprites[0].Current!.Value.Image);
    }

    [Fact]
    public async Task A_picture_shown_larger_is_made_sharper_on_a_worker_and_shown_from_a_later_draw()
    {
        using var f = new UiFixture();
        var zoom = f.Box("Zoom", 0, 0, 720, 1440, image: false);
        var sprite = Sprite.FromSvgDeferred("Badge", BadgeSvg)!;
        UiFixture.Box(zoom, "Badge", 100, 100, 160, 120).GetBehaviour<Image>()!.Sprite = sprite;
        f.Shot().Dispose();
        var small = sprite.Current!.Value;
        zoom.Rect.LocalScale = new Vector2(3f);
        f.Frame();
        // The draw that first wants it larger shows the picture it had and leaves the making to a worker.
        Assert.Same(small.Image, sprite.Current!.Value.Image);
        await Sprite.LastSharpening;
        // Nothing else changes: the finished picture has the screen drawn again by itself.
        var drawn = f.Root.Renderer.RecordCount;
        f.Frame();
        Assert.True(f.Root.Renderer.RecordCount > drawn);
        using var sharp = f.Shot();
        Assert.Equal(3f, sprite.Current!.Value.PixelsPerUnit, 2);

        using var direct = new UiFixture();
        var at3 = direct.Box("Zoom", 0, 0, 720, 1440, image: false);
        at3.Rect.LocalScale = new Vector2(3f);
        UiFixture.Box(at3, "Badge", 100, 100, 160, 120).GetBehaviour<Image>()!.Sprite = Sprite.FromSvgDeferred("Badge", BadgeSvg)!;
        using var expected = direct.Shot();
        Assert.InRange(Pixels.WorstChannel(expected, sharp), 0, 1);
    }

    [Fact]
    public async Task A_picture_shown_small_beside_a_large_copy_gets_pixels_of_its_own_from_a_worker()
    {
        var sprite = Sprite.FromSvgDeferred("Badge", BadgeSvg)!;
        Assert.Equal(2f, sprite.GetImage(2f)!.Value.PixelsPerUnit);
        // Shrunk from the large pixels until its own are made.
        Assert.Equal(2f, sprite.GetImage(0.3f)!.Value.PixelsPerUnit);
        await Sprite.LastSharpening;
        var small = sprite.GetImage(0.3f)!.Value;
        Assert.Equal((0.3f, 48), (small.PixelsPerUnit, small.Image.Width));
        Assert.Equal(2f, sprite.GetImage(2f)!.Value.PixelsPerUnit);
        // A smaller draw still takes the small pixels rather than having another size made.
        Assert.Same(small.Image, sprite.GetImage(0.25f)!.Value.Image);
        await Sprite.LastSharpening;
        Assert.Same(small.Image, sprite.GetImage(0.3f)!.Value.Image);
    }

    [Fact]
    public async Task A_figure_on_a_screen_not_shown_yet_has_its_parts_made_ahead_for_its_place()
    {
        var root = ContentRoot.Find();
        var data = SkeletonData.Load(Path.Combine(root, "Assets", "GameMain", "Skeletons", "Examples", "Swordsman.json"),
            "Assets/GameMain/Skeletons/Examples/Swordsman.json");
        using var sprites = new SpriteFileSource(root);
        using var f = new UiFixture();
        var hidden = f.Box("Window", 0, 0, 720, 1440, image: false);
        hidden.Rect.LocalScale = new Vector2(1.5f);
        var figure = UiFixture.Box(hidden, "Hero", 200, 200, 100, 200, image: false).AddBehaviour(new SkeletonGraphic { SkeletonData = data, Sprites = sprites });
        hidden.SetActive(false);
        f.Frame();
        await ArtAhead.Prepare(f.Root.Object, f.Root.Scale);
        var shapes = data.Skins.SelectMany(s => s.Entries).Select(e => e.Attachment).OfType<ShapeAttachment>().ToList();
        Assert.NotEmpty(shapes);
        var made = shapes.Where(s => s.Raster is not null).ToDictionary(s => s, s => s.Raster);
        Assert.NotEmpty(made);
        hidden.SetActive(true);
        f.Shot().Dispose();
        Assert.Equal(1.5f, figure.DrawnScale, 2);
        // The first draw found the parts made for its size.
        Assert.All(made, s => Assert.Same(s.Value, s.Key.Raster));
    }
}
