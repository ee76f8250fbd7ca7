using System.Diagnostics;
using Engine;
using GameCore;
using Headless;
using SkiaSharp;

namespace Tool;

/// <summary>
/// The slowest frame of each window's first showing on a late game, and of zooming the world map in, with the
/// pictures the game's thread rasterised in it: a window whose pictures were made ahead rasterises none.
/// </summary>
static class FirstShowings
{
    public static void Run(HeadlessGame game, TextWriter output)
    {
        using var surface = SKSurface.Create(new SKImageInfo(game.Options.Width, game.Options.Height));
        var watch = new Stopwatch();
        (double Ms, int Rasters) Frames(int count, Action<int>? each = null)
        {
            var worst = (Ms: 0.0, Rasters: 0);
            for (var i = 0; i < count; i++)
            {
                each?.Invoke(i);
                var rasters = Sprite.RastersMadeHere;
                watch.Restart();
                game.Step();
                game.View.Draw(surface.Canvas, game.Options.Width, game.Options.Height);
                var ms = watch.Elapsed.TotalMilliseconds;
                if (ms > worst.Ms) worst = (ms, Sprite.RastersMadeHere - rasters);
            }
            return worst;
        }
        // The start's own work (the windows' art made ahead among it) settles first, as a player's first seconds do.
        Frames(120);
        if (MyGameEntry.UI?.GetUIForm(UIFormId.MainUIForm) is not MainUIForm main) return;
        var line = "first showings, slowest frame (pictures rasterised on the game's thread):";
        for (var i = 0; i < MainWindow.Windows.Count; i++)
        {
            main.SliderUIForm(true, i, playSound: false, atOnce: true);
            var (ms, rasters) = Frames(30);
            line += $" {MainWindow.Windows[i].Form} {ms:0.0} ms ({rasters})";
        }
        output.WriteLine(line);
        main.SliderUIForm(true, 4, playSound: false, atOnce: true);
        Frames(30);
        var map = MyGameEntry.UI.GetUIForm(UIFormId.WorldMapUIForm) as WorldMapUIForm;
        var (zoomMs, zoomRasters) = Frames(60, i => { if (map?.m_slider is { } s) s.Value = i / 59f; });
        output.WriteLine($"zooming the world map in over 60 frames: slowest {zoomMs:0.0} ms ({zoomRasters})");
    }

}
