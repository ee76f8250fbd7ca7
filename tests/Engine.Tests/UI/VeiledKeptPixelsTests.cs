using SkiaSharp;

namespace Engine.Tests.UI;

/// <summary>
/// A window veiled by its group stays on but is not drawn: its pieces' kept pixels are parked, within the share
/// hidden drawings may hold, rather than held as if shown.
/// </summary>
public sealed class VeiledKeptPixelsTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    static Sprite Bar()
    {
        using var surface = SKSurface.Create(Raster.Info(120, 16))!;
        surface.Canvas.Clear(SKColors.Transparent);
        using var fill = new SKPaint { Color = new SKColor(240, 240, 240), IsAntialias = true };
        surface.Canvas.DrawRoundRect(new SKRect(0.5f, 0.5f, 119.5f, 15.5f), 7, 7, fill);
        return Sprite.FromImage("Bar", surface.Snapshot());
    }

    /// <summary>A window of one kept bar under a group, and a pop-up over it whose group ignores the window's.</summary>
    (CanvasGroup Window, Image Bar, Image Lifted) Scene()
    {
        var window = f.Box("Window", 0, 0, 400, 300, image: false);
        var group = window.AddBehaviour(new CanvasGroup());
        Image Kept(SceneObject parent, string name, float y)
        {
            var image = UiFixture.Box(parent, name, 40.35f, y, 301.3f, 24.4f).GetBehaviour<Image>()!;
            (image.Sprite, image.Color, image.Type, image.FillAmount) = (Bar(), new Color(0.9f, 0.25f, 0.3f), ImageType.Filled, 0.8f);
            return image;
        }
        var bar = Kept(window, "Hp", 60.6f);
        var popUp = UiFixture.Box(window, "PopUp", 0, 150, 400, 100, image: false);
        popUp.AddBehaviour(new CanvasGroup { IgnoreParentGroups = true });
        var lifted = Kept(popUp, "Mp", 170.2f);
        for (var i = 0; i < 4; i++) f.Shot().Dispose();
        Assert.True(bar.IsKept && lifted.IsKept);
        return (group, bar, lifted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Veiling_a_window_parks_its_kept_pixels_and_shown_again_as_it_was_it_is_copied_at_once(bool alphaLast)
    {
        var (group, bar, lifted) = Scene();
        using var before = f.Shot();
        // Either order of the two settings veils it.
        if (alphaLast) { group.BlocksRaycasts = false; Assert.False(bar.IsKeptParked); group.Alpha = 0; }
        else { group.Alpha = 0; Assert.False(bar.IsKeptParked); group.BlocksRaycasts = false; }
        Assert.True(bar.IsKeptParked);
        Assert.True(bar.IsKept);
        // What a group below lifts out of the veil is still drawn, and keeps its pixels as shown.
        Assert.False(lifted.IsKeptParked);
        f.Shot().Dispose();

        (group.Alpha, group.BlocksRaycasts) = (1, true);
        using var after = f.Shot();
        Assert.False(bar.IsKeptParked);
        Assert.True(bar.IsKept);
        Assert.InRange(Pixels.WorstChannel(before, after), 0, 0);
    }
}
