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
    /// <summary>The costliest graphic of the frame being drawn.</summary>
    sealed class Costliest : IDrawProfiler
    {
        public Graphic? Graphic;
        public long Ticks;

        public void Walked(long ticks) { }

        public void Drew(Graphic graphic, long ticks)
        {
            if (ticks > Ticks) (Graphic, Ticks) = (graphic, ticks);
        }
    }

    public static void Run(HeadlessGame game, TextWriter output)
    {
        using var surface = SKSurface.Create(new SKImageInfo(game.Options.Width, game.Options.Height));
        var watch = new Stopwatch();
        var costliest = new Costliest();
        (double Ms, int Rasters, string Step) Frames(int count, Action<int>? each = null)
        {
            var worst = (Ms: 0.0, Rasters: 0, Step: "");
            UiRenderer.Profiler = costliest;
            for (var i = 0; i < count; i++)
            {
                each?.Invoke(i);
                var rasters = Sprite.RastersMadeHere;
                (costliest.Graphic, costliest.Ticks) = (null, 0);
                watch.Restart();
                game.Step();
                var step = watch.Elapsed.TotalMilliseconds;
                game.View.Draw(surface.Canvas, game.Options.Width, game.Options.Height);
                var ms = watch.Elapsed.TotalMilliseconds;
                if (ms > worst.Ms)
                    worst = (ms, Sprite.RastersMadeHere - rasters,
                        $"step {step:0.0}, {costliest.Ticks * 1000.0 / Stopwatch.Frequency:0.0} in {costliest.Graphic?.Owner.Name} [{costliest.Graphic?.GetType().Name}]");
            }
            UiRenderer.Profiler = null;
            return worst;
        }
        // The start's own work (the windows' art made ahead among it) settles first, as a player's first seconds do.
        Frames(120);
        if (MyGameEntry.UI?.GetUIForm(UIFormId.MainUIForm) is not MainUIForm main) return;
        var line = "first showings, slowest frame (pictures rasterised on the game's thread; the step, the costliest graphic):";
        for (var i = 0; i < MainWindow.Windows.Count; i++)
        {
            main.SliderUIForm(true, i, playSound: false, atOnce: true);
            var (ms, rasters, where) = Frames(30);
            line += $" {MainWindow.Windows[i].Form} {ms:0.0} ms ({rasters}; {where})";
        }
        output.WriteLine(line);
        main.SliderUIForm(true, 4, playSound: false, atOnce: true);
        Frames(30);
        var map = MyGameEntry.UI.GetUIForm(UIFormId.WorldMapUIForm) as WorldMapUIForm;
        var (zoomMs, zoomRasters, zoomWhere) = Frames(60, i => { if (map?.m_slider is { } s) s.Value = i / 59f; });
        output.WriteLine($"zooming the world map in over 60 frames: slowest {zoomMs:0.0} ms ({zoomRasters}; {zoomWhere})");
    }

}
