using System.Diagnostics;
using GameCore;
using Headless;
using SkiaSharp;

namespace Tool;

/// <summary>
/// What the slowest frames of the hitch measurement spend their time on: the step, the tree walk, figures' and
/// other graphics' painting, the collections of each generation and whether the frame saved, for the top 1%.
/// </summary>
sealed class SlowFrames : Engine.IDrawProfiler
{
    long m_walk, m_figures, m_other;

    public void Walked(long ticks) => m_walk += ticks;

    public void Drew(Engine.Graphic graphic, long ticks)
    {
        if (graphic is Engine.SkeletonGraphic) m_figures += ticks;
        else m_other += ticks;
        if (ticks > m_worstTicks) (m_worst, m_worstTicks) = (graphic, ticks);
    }

    Engine.Graphic? m_worst;
    long m_worstTicks;

    static string PathOf(Engine.Graphic? g)
    {
        if (g is null) return "";
        var names = new List<string>();
        for (var o = g.Owner; o is not null && names.Count < 4; o = o.Parent) names.Add(o.Name);
        names.Reverse();
        return string.Join('/', names) + " [" + g.GetType().Name + "]";
    }

    readonly record struct Parts(string Worst, double WorstMs, double Walk, double Figures, double Other, int Gen0, int Gen1, int Gen2, int Rasters, double Paused, bool Saved, long Allocated);

    public static void Run(HeadlessGame game, TextWriter output, int count = 1200)
    {
        var profile = new SlowFrames();
        using var surface = SKSurface.Create(new SKImageInfo(game.Options.Width, game.Options.Height));
        var parts = new List<Parts>(count);
        var steps = new List<double>(count);
        var saved = false;
        MyGameEntry.Event!.Subscribe(SaveGameDataEventArgs.EventId, (_, _) => saved = true);
        int g0 = 0, g1 = 0, g2 = 0;
        long alloc = 0;
        var rasters = 0;
        var paused = TimeSpan.Zero;
        static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
        // Each frame's parts are read when the next one starts, and the last one's after the run.
        void Close() => parts.Add(new Parts(PathOf(profile.m_worst), Ms(profile.m_worstTicks), Ms(profile.m_walk), Ms(profile.m_figures), Ms(profile.m_other),
            GC.CollectionCount(0) - g0, GC.CollectionCount(1) - g1, GC.CollectionCount(2) - g2, Engine.Sprite.RastersMade - rasters, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds, saved, GC.GetTotalAllocatedBytes() - alloc));
        var times = Bench.BattleFrames(game, surface.Canvas, count, i =>
        {
            if (i == 0) Engine.UiRenderer.Profiler = profile;
            else Close();
            profile.m_walk = profile.m_figures = profile.m_other = profile.m_worstTicks = 0;
            profile.m_worst = null;
            saved = false;
            (g0, g1, g2, alloc, rasters) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalAllocatedBytes(), Engine.Sprite.RastersMade);
            paused = GC.GetTotalPauseDuration();
            if (i % 600 == 300) MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, true));
        }, steps);
        Close();
        Engine.UiRenderer.Profiler = null;
        var median = times.Order().ElementAt(times.Count / 2);
        var slow = Enumerable.Range(0, times.Count).OrderByDescending(i => times[i]).Take(Math.Max(1, times.Count * 3 / 100)).ToList();
        output.WriteLine($"median {median:0.00} ms; p99 {times[slow[times.Count / 100 - 1]]:0.00} ms; collections over all frames gen0 {parts.Sum(f => f.Gen0)}, gen1 {parts.Sum(f => f.Gen1)}, gen2 {parts.Sum(f => f.Gen2)}");
        output.WriteLine($"{times.Count(t => t > 2.5 * median)} frames over 2.5 times the median, of {times.Count}");
        output.WriteLine("slowest 1%: frame total step walk figures other-paint gen0/1/2 gc-pause-ms rasters saved kB-allocated");
        foreach (var i in slow)
        {
            var f = parts[i];
            output.WriteLine($"  {i,5} {times[i],7:0.00} {steps[i],7:0.00} {f.Walk,6:0.00} {f.Figures,7:0.00} {f.Other,7:0.00}  {f.Gen0}/{f.Gen1}/{f.Gen2} {f.Paused,5:0.0} {f.Rasters,3} {(f.Saved ? "save" : "-")} {f.Allocated / 1024}  worst {f.WorstMs:0.00} {f.Worst}");
        }
    }
}
