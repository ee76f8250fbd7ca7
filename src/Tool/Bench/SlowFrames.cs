using System.Diagnostics;
using GameCore;
using Headless;
using SkiaSharp;

namespace Tool;

/// <summary>
/// What the slowest frames of the hitch measurement spend their time on: the step, the tree walk, figures' and
/// other graphics' painting, the collections of each generation and whether the frame saved, for the top 1%.
/// </summary>
sealed class SlowFrames : Engine.IDrawProfiler, Engine.IStepProfiler
{
    object? m_phase;
    long m_phaseTicks;
    double m_phaseCpu, m_cpuAt;
    readonly (object? What, Engine.Behaviour? Owner, long Ticks)[] m_costliest = new (object?, Engine.Behaviour?, long)[3];

    public void Ran(object what, Engine.Behaviour? owner, long ticks)
    {
        if (what is string)
        {
            // The thread's own processor time tells work from a wait for a core on a busy machine.
            var cpu = FrameProfile.ThreadCpuMs();
            if (ticks > m_phaseTicks) (m_phase, m_phaseTicks, m_phaseCpu) = (what, ticks, cpu - m_cpuAt);
            m_cpuAt = cpu;
            return;
        }
        // The three costliest of the frame, costliest first.
        for (var k = 0; k < m_costliest.Length; k++)
        {
            if (ticks <= m_costliest[k].Ticks) continue;
            for (var m = m_costliest.Length - 1; m > k; m--) m_costliest[m] = m_costliest[m - 1];
            m_costliest[k] = (what, owner, ticks);
            return;
        }
    }

    /// <summary>Starts a new frame's counts.</summary>
    internal void Forget()
    {
        (m_phase, m_phaseTicks, m_phaseCpu, m_cpuAt) = (null, 0, 0, FrameProfile.ThreadCpuMs());
        Array.Clear(m_costliest);
        m_walk = m_figures = m_other = m_worstTicks = m_nextTicks = 0;
        m_worst = m_next = null;
        m_kinds.Clear();
    }

    /// <summary>The frame's costliest step part and notices, and its costliest graphics with the walk.</summary>
    internal string Describe() => $"step: {StepWorst()}; drawing: walk {Ms(m_walk):0.00}, figures {Ms(m_figures):0.00}, other {Ms(m_other):0.00}, costliest {Ms(m_worstTicks):0.00} "
        + PathOf(m_worst) + (m_next is null ? "" : $", then {Ms(m_nextTicks):0.00} {PathOf(m_next)}")
        + "; by kind (ms/count): " + string.Join(", ", m_kinds.OrderByDescending(k => k.Value.Ticks).Take(6).Select(k => $"{k.Key.Name} {Ms(k.Value.Ticks):0.0}/{k.Value.Count}"));

    /// <summary>The frame's painting by kind of graphic: a first showing's time is spread over many of a kind or held by a few.</summary>
    readonly Dictionary<Type, (long Ticks, int Count)> m_kinds = [];

    /// <summary>The frame's costliest step part and the costliest notices, routines and handlers of the frame.</summary>
    string StepWorst()
    {
        if (m_phase is null) return "";
        var text = $"{m_phase} {Ms(m_phaseTicks):0.00} (on the thread's clock {m_phaseCpu:0.00})";
        foreach (var (what, owner, ticks) in m_costliest)
            if (what is not null) text += $", {NameOf(what, owner)} {Ms(ticks):0.00}";
        return text;
    }

    internal static string NameOf(object what, Engine.Behaviour? owner) => what switch
    {
        Engine.Behaviour b => b.GetType().Name,
        Delegate d => "on " + OuterName(d.Method.DeclaringType) + "." + RoutineName(d.Method.Name),
        _ => owner?.GetType().Name + "." + RoutineName(what.GetType().Name),
    };

    /// <summary>A lambda's class is nested in the class that wrote it.</summary>
    static string OuterName(Type? t)
    {
        while (t is not null && t.Name.StartsWith('<') && t.DeclaringType is not null) t = t.DeclaringType;
        return t?.Name ?? "";
    }

    /// <summary>The method a routine or lambda was written in ("&lt;Run&gt;d__4" is Run).</summary>
    static string RoutineName(string name) => name.StartsWith('<') && name.IndexOf('>') is > 1 and var end ? name[1..end] : name;

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    long m_walk, m_figures, m_other;

    public void Walked(long ticks) => m_walk += ticks;

    public void Drew(Engine.Graphic graphic, long ticks)
    {
        if (graphic is Engine.SkeletonGraphic) m_figures += ticks;
        else m_other += ticks;
        var kind = m_kinds.GetValueOrDefault(graphic.GetType());
        m_kinds[graphic.GetType()] = (kind.Ticks + ticks, kind.Count + 1);
        if (ticks > m_worstTicks) (m_worst, m_worstTicks, m_next, m_nextTicks) = (graphic, ticks, m_worst, m_worstTicks);
        else if (ticks > m_nextTicks) (m_next, m_nextTicks) = (graphic, ticks);
    }

    Engine.Graphic? m_worst, m_next;
    long m_worstTicks, m_nextTicks;

    static string PathOf(Engine.Graphic? g)
    {
        if (g is null) return "";
        var names = new List<string>();
        for (var o = g.Owner; o is not null && names.Count < 4; o = o.Parent) names.Add(o.Name);
        names.Reverse();
        return string.Join('/', names) + " [" + g.GetType().Name + "]";
    }

    readonly record struct Parts(double Cpu, string Step, string Worst, double WorstMs, double Walk, double Figures, double Other, int Gen0, int Gen1, int Gen2, int Rasters, double Paused, bool Saved, long Allocated, string Made);

    /// <summary>What the battle window shows as a frame starts: a claim's congratulation, a lane between runs, a hit's pulse, or plain fighting.</summary>
    static string Situation()
    {
        var what = MyGameEntry.UI!.GetAllLoadedUIForms().Any(f => f is RewardUIForm or RewardExpUIForm) ? 1 : 0;
        foreach (var lane in MyGameEntry.MyBattle!.AllBattleMapItem.Values)
        {
            if (lane.m_goWorldMapPanel is { ActiveInHierarchy: true }) what |= 2;
            if (lane.CurrentMap is { m_tfScale: { } scale } && scale.Rect.LocalScale != System.Numerics.Vector2.One) what |= 4;
        }
        return s_situations[what];
    }

    // Named once, so telling a frame's situation allocates nothing of its own.
    static readonly string[] s_situations = [.. Enumerable.Range(0, 8).Select(bits => bits == 0 ? "fight"
        : string.Join('+', new[] { "between-runs", "congratulation", "pulse" }.Where(n => (bits & (n[0] == 'c' ? 1 : n[0] == 'b' ? 2 : 4)) != 0)))];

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
        var frameCpu = 0.0;
        (int, long) kept = default, layers = default, shaped = default;
        string Made()
        {
            var (k, l, t) = (Engine.PaintTally.KeptPixelsMade, Engine.PaintTally.KeptLayersMade, Engine.PaintTally.TextsShaped);
            return $"{k.Count - kept.Item1}/{Ms(k.Ticks - kept.Item2):0.0} {l.Count - layers.Item1}/{Ms(l.Ticks - layers.Item2):0.0} {t.Count - shaped.Item1}/{Ms(t.Ticks - shaped.Item2):0.0}";
        }
        // Each frame's parts are read when the next one starts, and the last one's after the run.
        void Close() => parts.Add(new Parts(FrameProfile.ThreadCpuMs() - frameCpu, profile.StepWorst(), PathOf(profile.m_worst) + (profile.m_next is null ? "" : $", then {Ms(profile.m_nextTicks):0.00} {PathOf(profile.m_next)}"), Ms(profile.m_worstTicks), Ms(profile.m_walk), Ms(profile.m_figures), Ms(profile.m_other),
            GC.CollectionCount(0) - g0, GC.CollectionCount(1) - g1, GC.CollectionCount(2) - g2, Engine.Sprite.RastersMade - rasters, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds, saved, GC.GetTotalAllocatedBytes() - alloc, Made()));
        using var sampler = new AllocationSampler();
        int allRasters = 0, hereRasters = 0;
        var congratulated = 0;
        var situations = new List<string>(count);
        var times = Bench.BattleFrames(game, surface.Canvas, count, i =>
        {
            if (MyGameEntry.UI!.GetAllLoadedUIForms().Any(f => f is RewardUIForm or RewardExpUIForm)) congratulated++;
            if (i == 0)
            {
                (Engine.UiRenderer.Profiler, Engine.Runtime.StepProfiler) = (profile, profile);
                sampler.Start();
                (allRasters, hereRasters) = (Engine.Sprite.RastersMade, Engine.Sprite.RastersMadeHere);
            }
            else Close();
            // Told before the frame's own counts start, so what telling it allocates is no frame's.
            situations.Add(Situation());
            profile.Forget();
            saved = false;
            (g0, g1, g2, alloc, rasters) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalAllocatedBytes(), Engine.Sprite.RastersMade);
            paused = GC.GetTotalPauseDuration();
            (kept, layers, shaped) = (Engine.PaintTally.KeptPixelsMade, Engine.PaintTally.KeptLayersMade, Engine.PaintTally.TextsShaped);
            frameCpu = FrameProfile.ThreadCpuMs();
            if (i % 600 == 300) MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, true));
        }, steps);
        Close();
        sampler.Stop();
        (Engine.UiRenderer.Profiler, Engine.Runtime.StepProfiler) = (null, null);
        var median = times.Order().ElementAt(times.Count / 2);
        var slow = Enumerable.Range(0, times.Count).OrderByDescending(i => times[i]).Take(Math.Max(1, times.Count * 3 / 100)).ToList();
        output.WriteLine($"median {median:0.00} ms; p99 {times[slow[times.Count / 100 - 1]]:0.00} ms; collections over all frames gen0 {parts.Sum(f => f.Gen0)}, gen1 {parts.Sum(f => f.Gen1)}, gen2 {parts.Sum(f => f.Gen2)}");
        // A loaded machine's waits for a core fall on any frame; the thread's own clock leaves them out.
        var cpu = parts.Select(f => f.Cpu).Order().ToList();
        output.WriteLine($"on the thread's clock: median {cpu[cpu.Count / 2]:0.00} ms, p99 {cpu[Math.Min(cpu.Count - 1, cpu.Count * 99 / 100)]:0.00} ms, ratio {cpu[Math.Min(cpu.Count - 1, cpu.Count * 99 / 100)] / cpu[cpu.Count / 2]:0.00}");
        output.WriteLine($"{congratulated} frames with a claim's congratulation open");
        // What a save pass adds to its frame: the step of the frames that saved against that of the others.
        var savedSteps = Enumerable.Range(0, steps.Count).Where(i => parts[i].Saved).Select(i => steps[i]).Order().ToList();
        var otherSteps = Enumerable.Range(0, steps.Count).Where(i => !parts[i].Saved).Select(i => steps[i]).Order().ToList();
        if (savedSteps.Count > 0)
            output.WriteLine($"{savedSteps.Count} frames saved: step {string.Join(", ", savedSteps.Select(t => t.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))} ms; the other frames' median step {otherSteps[otherSteps.Count / 2]:0.00} ms");
        output.WriteLine($"{times.Count(t => t > 2.5 * median)} frames over 2.5 times the median, of {times.Count}; pictures rasterised in the frames "
            + $"{Engine.Sprite.RastersMadeHere - hereRasters}, on workers meanwhile {Engine.Sprite.RastersMade - allRasters - (Engine.Sprite.RastersMadeHere - hereRasters)}");
        output.WriteLine("slowest 3%: frame total (on the thread's clock) step walk figures other-paint gen0/1/2 gc-pause-ms rasters saved kB-allocated, made: kept pixels, kept layers, texts shaped (count/ms)");
        foreach (var i in slow)
        {
            var f = parts[i];
            output.WriteLine($"  {i,5} {times[i],7:0.00} ({f.Cpu,6:0.00}) {steps[i],7:0.00} {f.Walk,6:0.00} {f.Figures,7:0.00} {f.Other,7:0.00}  {f.Gen0}/{f.Gen1}/{f.Gen2} {f.Paused,5:0.0} {f.Rasters,3} {(f.Saved ? "save" : "-")} {f.Allocated / 1024} {f.Made}  worst {f.WorstMs:0.00} {f.Worst}{(steps[i] >= 2 ? "; step: " + f.Step : "")}");
        }
        // What the slowest 1% were showing, by the thread's clock too: a wait for a core picks frames at random.
        foreach (var (clock, ranked) in new[] { ("wall", slow.Take(times.Count / 100).ToList()), ("thread's", Enumerable.Range(0, parts.Count).OrderByDescending(k => parts[k].Cpu).Take(times.Count / 100).ToList()) })
            output.WriteLine($"the slowest 1% on the {clock} clock showed: " + string.Join(", ", ranked.GroupBy(k => k < situations.Count ? situations[k] : "-")
                .OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}")) + $"; of all frames: " + string.Join(", ", Enumerable.Range(0, Math.Min(situations.Count, parts.Count)).GroupBy(k => situations[k]).OrderByDescending(g => g.Count()).Take(8)
                .Select(g => $"{g.Key} {g.Count()} (median {g.Select(k => parts[k].Cpu).Order().ElementAt(g.Count() / 2):0.00} ms on the thread's clock)")));
        output.WriteLine("slowest 1% of steps: frame step, its costliest part and the costliest notice or routine in it");
        foreach (var k in Enumerable.Range(0, steps.Count).OrderByDescending(k => steps[k]).Take(Math.Max(1, steps.Count / 100)))
            output.WriteLine($"  {k,5} {steps[k],7:0.00}  {parts[k].Step}");
        output.WriteLine("allocated most on the game's thread, by samples of about 100 kB each: " + string.Join(", ", sampler.Top(25).Select(t => $"{t.Type} {t.Samples}")));
        output.WriteLine("and on other threads: " + string.Join(", ", sampler.Top(10, others: true).Select(t => $"{t.Type} {t.Samples}")));
    }
}
