namespace Engine.Tests.UI;

public sealed class GalleryTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_sheet_renders_every_widget_without_errors_and_then_idles()
    {
        Gallery.Build(f.Root.Object);
        f.Frame(2);
        Assert.Equal(0, Log.ErrorCount);
        var picture = f.Root.Renderer.RenderPicture(720, 1440);
        var dir = Environment.GetEnvironmentVariable("GALLERY_OUT") ?? Path.GetTempPath();
        File.WriteAllBytes(Path.Combine(dir, "gallery.png"), picture.EncodePng());
        // Something other than the backdrop is drawn across the sheet.
        var distinct = new HashSet<Color>();
        for (var y = 0; y < picture.Height; y += 37)
            for (var x = 0; x < picture.Width; x += 23)
                distinct.Add(picture.GetPixel(x, y));
        Assert.True(distinct.Count > 50);
        var records = f.Root.Renderer.RecordCount;
        f.Frame(3);
        Assert.Equal(records, f.Root.Renderer.RecordCount);
    }
}
