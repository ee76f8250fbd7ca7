using System.Diagnostics;
using Engine;
using GameCore;
using Headless;
using SkiaSharp;

namespace Tool;

/// <summary>
/// A claim's congratulation over the fighting lanes, frame by frame from its opening: the experience tip, a gold
/// and a diamond reward, as a claim opens them. Each frame's time is split into the pop-ups' graphics, by name,
/// and the rest (the battle under the dimmer), on the wall clock and the thread's own.
/// </summary>
sealed class RewardFrames : IDrawProfiler
{
    readonly Dictionary<string, long> m_layers = new();
    long m_rest;

    public void Walked(long ticks) { }

    public void Drew(Graphic graphic, long ticks)
    {
        var name = LayerOf(graphic);
        if (name is null) m_rest += ticks;
        else m_layers[name] = m_layers.GetValueOrDefault(name) + ticks;
    }

    /// <summary>The graphic's form and own name when it is one of the pop-ups', otherwise none.</summary>
    static string? LayerOf(Graphic g)
    {
        for (var o = g.Owner; o is not null; o = o.Parent)
            if (o.Name is "RewardUIForm" or "RewardExpUIForm") return o.Name[..^6] + "/" + g.Owner.Name;
        return null;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Opens the congratulation <paramref name="times"/> times over the battle and prints its first <paramref name="frames"/> frames each time.</summary>
    public static void Run(HeadlessGame game, TextWriter output, int times = 3, int frames = 40)
    {
        using var surface = SKSurface.Create(new SKImageInfo(game.Options.Width, game.Options.Height));
        var battle = Bench.BattleFrames(game, surface.Canvas, 300);
        var median = battle.Order().ElementAt(battle.Count / 2);
        output.WriteLine($"the congratulation over the battle (battle median {median:0.00} ms): frame ms (thread's clock) battle-paint, pictures rasterised/kept pixels made/kept layers made here, then the pop-ups' costliest layers");
        var profile = new RewardFrames();
        var watch = new Stopwatch();
        var all = new List<double>();
        for (var t = 0; t < times; t++)
        {
            BattleForms.Sink.OpenExp(12345);
            BattleForms.Sink.OpenReward(RewardType.Gold, 123456, true);
            BattleForms.Sink.OpenReward(RewardType.Diamond, 123, true);
            UiRenderer.Profiler = profile;
            for (var i = 0; i < frames; i++)
            {
                profile.m_layers.Clear();
                profile.m_rest = 0;
                var cpu = FrameProfile.ThreadCpuMs();
                var (rasters, kept, layersMade) = (Sprite.RastersMadeHere, PaintTally.KeptPixelsMade.Count, PaintTally.KeptLayersMade.Count);
                watch.Restart();
                game.Step();
                game.View.Draw(surface.Canvas, game.Options.Width, game.Options.Height);
                var ms = watch.Elapsed.TotalMilliseconds;
                all.Add(ms);
                cpu = FrameProfile.ThreadCpuMs() - cpu;
                var layers = string.Join(", ", profile.m_layers.OrderByDescending(p => p.Value).Take(4).Select(p => $"{p.Key} {Ms(p.Value):0.00}"));
                var made = $"{Sprite.RastersMadeHere - rasters}/{PaintTally.KeptPixelsMade.Count - kept}/{PaintTally.KeptLayersMade.Count - layersMade}";
                output.WriteLine($"  {t}.{i,-3} {ms,6:0.00} ({cpu,6:0.00}) {Ms(profile.m_rest),5:0.00} {made,-7} {layers}");
            }
            UiRenderer.Profiler = null;
            foreach (var f in MyGameEntry.UI!.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm).ToList()) MyGameEntry.UI.CloseUIForm(f);
            Bench.BattleFrames(game, surface.Canvas, 120);
        }
        all.Sort();
        output.WriteLine($"the congratulation's frames: median {all[all.Count / 2]:0.00} ms, slowest {all[^1]:0.00} ms, {all.Count(x => x > 2.5 * median)} of {all.Count} over 2.5 times the battle's median");
    }
}
