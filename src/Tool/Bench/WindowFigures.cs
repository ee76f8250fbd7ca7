using System.Collections;
using System.Diagnostics;
using Engine;
using GameCore;

namespace Tool;

/// <summary>
/// The figures taken in the real window, each a script for <see cref="WindowDriver"/> in a process of its own on a
/// copy of the late game. A quick pass takes each over a few seconds only, to show it is produced.
/// </summary>
sealed class WindowFigures(TextWriter output, bool quick)
{
    public static readonly string[] Names = ["rss_mb", "start_s", "frame_ratio", "hitch_ratio", "worst_frame_ms", "alloc_per_frame", "minimised_cpu", "rss_growth"];

    /// <summary>
    /// Game seconds of battle before a steady figure is taken: the runtime's background compiler is at the battle's
    /// code for about the first half-minute, as it is in a player's first half-minute, not after.
    /// </summary>
    const int Settle = 30;

    static string F(double v, string format = "0.00") => v.ToString(format, System.Globalization.CultureInfo.InvariantCulture);

    static double Median(double[] v, int count)
    {
        var sorted = v[..count];
        Array.Sort(sorted);
        return sorted[count / 2];
    }

    public IEnumerator Script(string name, WindowDriver d) => name switch
    {
        "rss_mb" => Resident(d),
        "start_s" => Start(d),
        "frame_ratio" => FrameRatio(d),
        "hitch_ratio" => HitchRatio(d),
        "worst_frame_ms" => WorstFrame(d),
        "alloc_per_frame" => AllocPerFrame(d),
        "minimised_cpu" => MinimisedCpu(d),
        "rss_growth" => ResidentGrowth(d),
        _ => throw new ArgumentException($"no window figure is named '{name}'"),
    };

    /// <summary>
    /// Game seconds a steady figure waits at most for a lane to reach its boss node before its timing starts: more
    /// than a run of the highest world map takes the dressed party.
    /// </summary>
    const int BossWait = 240;

    /// <summary>Frames of each part of the slowest-frame minute listed one by one.</summary>
    const int FirstFrames = 16;

    /// <summary>Drawn frames of the last <see cref="Record"/> in which a lane fought at a boss node.</summary>
    int m_bossFrames;

    /// <summary>Pictures made so far when the last timing started: a battle's wait for its boss node makes the poses of every new foe.</summary>
    (long Poses, long Kept, long Layers) m_madeAtTiming;

    /// <summary>
    /// Drawn frames' work, <paramref name="into"/> filled; the lanes claim and go on once a second, as a player keeps
    /// them. A battle's timing starts with a lane at its boss node, but for a quick pass, which takes what comes.
    /// The frames' steps (events and the game's frame, before the drawing) go into <paramref name="steps"/> if given.
    /// </summary>
    IEnumerator Record(WindowDriver d, double[] into, bool fight = true, double[]? steps = null, double[]? cpu = null, double[]? flushes = null,
        double[]? still = null, double[]? over = null, double[]? drains = null, double[]? shows = null)
    {
        if (fight && !quick) yield return d.UntilBoss(BossWait);
        if (fight) output.WriteLine($"  timing starts: {LateGame.Describe()}");
        // The renderer's tally then counts the timed frames' draw calls only.
        Desktop.GlTally.Reset();
        m_madeAtTiming = Made();
        m_threadsAt = DriverThreads.Now();
        m_bossFrames = 0;
        var n = 0;
        var frames = 0;
        var cpuAt = FrameProfile.ThreadCpuMs();
        while (n < into.Length)
        {
            yield return null;
            var cpuNow = FrameProfile.ThreadCpuMs();
            if (d.LastDrawn)
            {
                if (steps is not null) steps[n] = d.Host.LastStepSeconds * 1000;
                if (cpu is not null) cpu[n] = cpuNow - cpuAt;
                if (flushes is not null) flushes[n] = d.Host.LastPresent.Flush * 1000.0 / Stopwatch.Frequency;
                if (drains is not null) drains[n] = d.Host.LastPresent.Drain * 1000.0 / Stopwatch.Frequency;
                if (shows is not null) shows[n] = d.Host.LastPresent.Show * 1000.0 / Stopwatch.Frequency;
                if (still is not null) still[n] = UiRoot.Current?.Renderer?.StillLayerGraphics ?? 0;
                if (over is not null) over[n] = UiRoot.Current?.Renderer?.StillLayerOverGraphics ?? 0;
                into[n++] = d.LastWorkMs;
                if (fight && LateGame.AtBoss()) m_bossFrames++;
            }
            cpuAt = cpuNow;
            if (fight && ++frames % 30 == 0) LateGame.KeepFighting();
        }
        m_threads = DriverThreads.Now().PerFrame(m_threadsAt, into.Length);
    }

    /// <summary>The driver's threads at the start of the last <see cref="Record"/>'s timing, and a drawn frame's share of their time over it.</summary>
    DriverThreads m_threadsAt;
    string m_threads = "";

    string BossShare(int frames) => $"a lane at its boss node in {m_bossFrames} of {frames} frames";

    IEnumerator Resident(WindowDriver d)
    {
        yield return d.Enter();
        yield return d.ShowBattle(quick ? 1 : 5);
        yield return ScreenTour.VisitAll(d, quick ? 0.25 : 1);
        yield return d.ShowBattle(3, required: false);
        output.WriteLine($"rss_mb={F(ProcessMemory.ResidentMb(), "0")}");
        output.WriteLine($"  {ProcessMemory.Breakdown(d.Host.RendererCachedBytes, d.Host.Heap)}; programs linked {Desktop.GlTally.Links}");
    }

    /// <summary>From the process's start on a new data folder to the end of the first tap on Start that the login screen answers.</summary>
    IEnumerator Start(WindowDriver d)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var entered = (DateTime.UtcNow - started).TotalSeconds;
        double? opened = null;
        var compiled = (Count: 0, Ms: 0.0);
        while (true)
        {
            yield return null;
            if (MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is not { Available: true }) continue;
            if (opened is null)
            {
                opened = (DateTime.UtcNow - started).TotalSeconds;
                compiled = ((int)System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);
            }
            if (!d.TryTap("StartButton", out var tap)) continue;
            yield return tap;
            // The tap is answered when Start takes no more taps: the crossing swords have begun.
            if (d.TryFind("StartButton")?.GetBehaviour<Button>() is not { } button || !button.IsInteractable()) break;
        }
        output.WriteLine($"start_s={F((DateTime.UtcNow - started).TotalSeconds)}");
        // The login screen waits and fades its panel in before Start answers; what comes before it is the start's own.
        output.WriteLine($"  window's loop at {F(entered)} s, login screen open at {F(opened.Value)} s; by then {compiled.Count} methods compiled at run time, in {F(compiled.Ms, "0")} ms");
    }

    /// <summary>The battle window's median frame over the bare loop's, in the same window, at two sizes and both frame rates.</summary>
    IEnumerator FrameRatio(WindowDriver d)
    {
        yield return d.Enter();
        yield return d.ShowBattle(quick ? 1 : Settle);
        using var bare = new BareLoop();
        var worst = 0.0;
        var frames = quick ? 30 : 300;
        foreach (var (w, h) in new[] { (450, 900), (720, 1440) })
        {
            d.Host.Resize(w, h);
            var size = d.Host.PixelSize;
            var sizeWorst = 0.0;
            foreach (var rate in new[] { 30, 60 })
            {
                d.SetFrameRate(rate);
                yield return d.ShowBattle(quick ? 1 : 3);
                if (d.Runtime.Clock.TargetFrameRate != rate) throw new InvalidOperationException($"the game's frame rate setting gave {d.Runtime.Clock.TargetFrameRate} a second, not {rate}");
                var battle = new double[frames];
                var steps = new double[frames];
                var (battleCpu, bareCpu) = (new double[frames], new double[frames]);
                var renderer = UiRoot.Current?.Renderer;
                var (paints, drawn) = (renderer?.StillLayerPaints ?? 0, renderer?.RecordCount ?? 0);
                var flushes = new double[frames];
                var (battleShows, bareShows) = (new double[frames], new double[frames]);
                var (battleDrains, bareDrains) = (new double[frames], new double[frames]);
                var (held, over) = (new double[frames], new double[frames]);
                var before = Made();
                yield return Record(d, battle, steps: steps, cpu: battleCpu, flushes: flushes, still: held, over: over, drains: battleDrains, shows: battleShows);
                var battleUploads = Uploads(frames);
                var battleEnds = Desktop.GlTally.DescribeEnds(frames);
                var battleThreads = m_threads;
                var made = Made();
                var timed = made.Poses - m_madeAtTiming.Poses;
                var battleDraws = DrawCalls(frames);
                var pages = $"shared pages {Engine.KeptPages.PageCount} ({F(100 * Engine.KeptPages.TakenShare, "0")} % of them held)";
                var boss = BossShare(frames);
                var still = renderer is null ? "" : $"; still layer {F(Median(held, frames), "0")} graphics, {F(Median(over, frames), "0")} of them over all (medians of the frames; {renderer.StillLayerGraphics} in the last), painted {renderer.StillLayerPaints - paints} times in {renderer.RecordCount - drawn} frames";
                if (rate == 30) yield return DrawList.Run(d, output);
                d.Host.Reference = bare.Draw;
                yield return WindowDriver.Frames(30);
                var reference = new double[frames];
                yield return Record(d, reference, fight: false, cpu: bareCpu, drains: bareDrains, shows: bareShows);
                var bareDraws = DrawCalls(frames);
                var bareEnds = Desktop.GlTally.DescribeEnds(frames);
                var bareThreads = m_threads;
                d.Host.Reference = null;
                var (b, r) = (Median(battle, frames), Median(reference, frames));
                output.WriteLine($"  {size.Width}x{size.Height} at {rate}/s: battle {F(b)} ms (step {F(Median(steps, frames))} ms; {boss}{still}), bare loop {F(r)} ms, ratio {F(b / r)}; the main thread's processor {F(Median(battleCpu, frames))} ms a battle frame, {F(Median(bareCpu, frames))} a bare one");
                // New pictures a frame cost the renderer an upload each; held poses past the renderer's cache are uploaded again.
                output.WriteLine($"    the renderer's flush {F(Median(flushes, frames))} ms; a battle frame made {F((made.Poses - before.Poses) / (double)frames)} poses ({F(timed / (double)frames)} in the timed frames), {F((made.Kept - before.Kept) / (double)frames)} kept pixels, {F((made.Layers - before.Layers) / (double)frames)} kept layers; poses held {F(Engine.PoseCache.AllHeldPixels * 4.0 / (1 << 20), "0")} MB, {pages}, renderer's cache {F(d.Host.RendererCachedBytes / (double)(1 << 20), "0")} MB; draw calls a frame {battleDraws} in the battle, {bareDraws} in the bare loop");
                output.WriteLine($"    after the flush, the wait for the driver's thread {F(Median(battleDrains, frames))} ms in the battle, {F(Median(bareDrains, frames))} in the bare loop, then the swap (the rasteriser, the copy to the display) {F(Median(battleShows, frames))} and {F(Median(bareShows, frames))}; uploads a battle frame {battleUploads}");
                output.WriteLine($"    a frame's calls that end or wait on a scene: in the battle {battleEnds}; in the bare loop {bareEnds}");
                output.WriteLine($"    milliseconds a frame of the OpenGL's own threads: in the battle {battleThreads}; in the bare loop {bareThreads}");
                sizeWorst = Math.Max(sizeWorst, b / r);
            }
            output.WriteLine($"frame_ratio_{w}x{h}={F(sizeWorst)}");
            worst = Math.Max(worst, sizeWorst);
        }
        d.SetFrameRate(30);
        output.WriteLine($"frame_ratio={F(worst)}");
    }

    /// <summary>The OpenGL draw calls a frame since the tally's reset, and the milliseconds the driver spent in them (on the main thread), over <paramref name="frames"/> frames.</summary>
    static string DrawCalls(int frames) => $"{F(Desktop.GlTally.Draws / (double)frames, "0.0")} ({F(Desktop.GlTally.DrawTicks * 1000.0 / Stopwatch.Frequency / frames)} ms)";

    /// <summary>The pictures taken into textures a frame since the tally's reset, and the milliseconds the main thread spent in them.</summary>
    static string Uploads(int frames) => $"{F(Desktop.GlTally.Uploads / (double)frames, "0.0")} ({F(Desktop.GlTally.UploadTicks * 1000.0 / Stopwatch.Frequency / frames)} ms)";

    /// <summary>Pictures made so far on the drawing thread: poses, kept pixels and kept layers.</summary>
    static (long Poses, long Kept, long Layers) Made() => (Engine.PoseCache.AllMade, Engine.PaintTally.KeptPixelsMade.Count, Engine.PaintTally.KeptLayersMade.Count);

    /// <summary>The slowest 1 % of three minutes of battle over the median; the game's periodic saves and the claims run as in play.</summary>
    IEnumerator HitchRatio(WindowDriver d)
    {
        yield return d.Enter();
        yield return d.ShowBattle(quick ? 1 : Settle);
        var times = new double[quick ? 150 : 3 * 60 * 30];
        var writes = ArchiveWriteScheduler.WriteCount;
        yield return Record(d, times);
        writes = ArchiveWriteScheduler.WriteCount - writes;
        var boss = BossShare(times.Length);
        Array.Sort(times);
        var median = times[times.Length / 2];
        output.WriteLine($"hitch_ratio={F(times[(int)(times.Length * 0.99)] / median)}");
        output.WriteLine($"  median {F(median)} ms, 99th percentile {F(times[(int)(times.Length * 0.99)])} ms, slowest {F(times[^1])} ms over {times.Length} frames, {boss}, {writes} writes of the save file, pictures' mipmap levels built {Desktop.GlTally.LevelsBuilt} times");
    }

    /// <summary>
    /// The slowest frame of a minute with a claim's congratulation and every window's first opening in it. The claim
    /// is a real one, of a run that ended before the minute: a lane's run is let end and wait on its reward panel.
    /// </summary>
    IEnumerator WorstFrame(WindowDriver d)
    {
        yield return d.Enter();
        yield return d.ShowBattle(quick ? 1 : 5);
        var end = d.Runtime.Clock.RealTime + (quick ? 0 : BossWait);
        for (var frame = 1; LateGame.Ended() is null && d.Runtime.Clock.RealTime < end; frame++)
        {
            yield return null;
            if (frame % 30 == 0) LateGame.KeepFighting(claim: false);
        }
        var worst = (Ms: 0.0, What: "");
        var what = "battle";
        var watch = Stopwatch.StartNew();
        var minute = quick ? 8.0 : 60.0;
        var main = MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm) as MainUIForm;
        var shown = 0;
        var congratulated = false;
        var claimed = false;
        // Each event's slowest frame, with the game thread's own processor time and where the frame's work went.
        var profile = new SlowFrames();
        var slowest = new Dictionary<string, (double Ms, double Cpu, string Parts)>();
        // On a loaded machine a wait for a core lands on any frame; the thread's own clock tells each part's costliest.
        var costliest = new Dictionary<string, (double Cpu, int Frame)>();
        // Each part's first frames, how its work spreads over them: work ms/kept pixels made/draw calls.
        var first = new Dictionary<string, System.Text.StringBuilder>();
        (Engine.UiRenderer.Profiler, Runtime.StepProfiler) = (profile, profile);
        var cpuAt = FrameProfile.ThreadCpuMs();
        var eventFrame = 0;
        for (var frame = 0; watch.Elapsed.TotalSeconds < minute; frame++)
        {
            profile.Forget();
            Desktop.GlTally.Reset();
            var (keptAt, stillAt, shapedAt) = (Engine.PaintTally.KeptPixelsMade, Engine.PaintTally.StillLayersPainted, Engine.PaintTally.TextsShaped);
            var rastersAt = Engine.Sprite.RastersMadeHere;
            yield return null;
            var cpu = FrameProfile.ThreadCpuMs();
            if (d.LastWorkMs > worst.Ms) worst = (d.LastWorkMs, what);
            if (!slowest.TryGetValue(what, out var was) || d.LastWorkMs > was.Ms) slowest[what] = (d.LastWorkMs, cpu - cpuAt, $"its frame {frame - eventFrame}; {Presented(d)}; {Desktop.GlTally.Describe()}; {Painted(keptAt, stillAt, shapedAt)}, pictures rasterised {Engine.Sprite.RastersMadeHere - rastersAt}; {profile.Describe()}");
            if (!costliest.TryGetValue(what, out var had) || cpu - cpuAt > had.Cpu) costliest[what] = (cpu - cpuAt, frame - eventFrame);
            if (what != "battle" && frame - eventFrame < FirstFrames)
                (first.TryGetValue(what, out var line) ? line : first[what] = new()).Append($" {F(d.LastWorkMs, "0")}/{Engine.PaintTally.KeptPixelsMade.Count - keptAt.Count}/{Desktop.GlTally.Draws}");
            cpuAt = cpu;
            var t = watch.Elapsed.TotalSeconds;
            if (!congratulated && t > minute * 0.04)
            {
                congratulated = true;
                what = "congratulation";
                eventFrame = frame;
                // A claim opens the experience tip and the rewards; a pass too short for a run to end opens what one would.
                claimed = LateGame.Ended() is { } lane && LateGame.Claim(lane);
                if (!claimed)
                {
                    BattleForms.Sink.OpenExp(12345);
                    BattleForms.Sink.OpenReward(RewardType.Gold, 123456, true);
                    BattleForms.Sink.OpenReward(RewardType.Diamond, 123, true);
                }
            }
            else if (main is not null && shown < MainWindow.Windows.Count && t > minute * (0.15 + 0.8 * shown / MainWindow.Windows.Count))
            {
                LateGame.KeepFighting();
                what = MainWindow.Windows[shown].Form.ToString();
                eventFrame = frame;
                main.SliderUIForm(true, shown++, playSound: true, atOnce: false);
            }
            else if (frame % 30 == 0 && t > minute * 0.1) LateGame.KeepFighting(claim: congratulated);
        }
        (Engine.UiRenderer.Profiler, Runtime.StepProfiler) = (null, null);
        output.WriteLine($"worst_frame_ms={F(worst.Ms, "0.0")}");
        output.WriteLine($"  in {worst.What}; the congratulation {(claimed ? "of a run's claim" : "opened alone, no run having ended")}");
        foreach (var (name, (ms, cpu, parts)) in slowest)
            output.WriteLine($"  {name}: {F(ms, "0.0")} ms ({F(cpu, "0.0")} on the thread's clock, the part's most {F(costliest[name].Cpu, "0.0")} in its frame {costliest[name].Frame}); {parts}");
        output.WriteLine("  first frames of each part (work ms/kept pixels made/draw calls):");
        foreach (var (name, line) in first) output.WriteLine($"    {name}:{line}");
    }

    /// <summary>Kept pixels made, still layers painted and texts shaped since the tallies read <paramref name="kept"/>, <paramref name="still"/> and <paramref name="shaped"/>, count/milliseconds.</summary>
    static string Painted((int Count, long Ticks) kept, (int Count, long Ticks) still, (int Count, long Ticks) shaped)
    {
        var (k, s, t) = (Engine.PaintTally.KeptPixelsMade, Engine.PaintTally.StillLayersPainted, Engine.PaintTally.TextsShaped);
        static string Ms(long ticks) => F(ticks * 1000.0 / Stopwatch.Frequency, "0.0");
        return $"kept pixels made {k.Count - kept.Count}/{Ms(k.Ticks - kept.Ticks)}, still layer painted {s.Count - still.Count}/{Ms(s.Ticks - still.Ticks)}, texts shaped {t.Count - shaped.Count}/{Ms(t.Ticks - shaped.Ticks)}";
    }

    /// <summary>The last presented frame's drawing, the renderer's flush of it (on a software OpenGL, programs linked and pictures uploaded), the wait for the driver's thread and its showing.</summary>
    static string Presented(WindowDriver d)
    {
        var p = d.Host.LastPresent;
        static string Ms(long ticks) => F(ticks * 1000.0 / Stopwatch.Frequency, "0.0");
        return $"draw {Ms(p.Draw)}, flush {Ms(p.Flush)}, driver thread {Ms(p.Drain)}, show {Ms(p.Show)}";
    }

    /// <summary>A frame allocating this much is told part by part.</summary>
    const long LargeFrame = 16 * 1024;

    /// <summary>Bytes allocated a battle frame on all threads, drawing included; frames that save, and the few after, left aside.</summary>
    IEnumerator AllocPerFrame(WindowDriver d)
    {
        yield return d.Enter();
        yield return d.ShowBattle(quick ? 1 : Settle);
        var saving = 0;
        MyGameEntry.Event!.Subscribe(SaveGameDataEventArgs.EventId, (_, _) => saving = 4);
        long bytes = 0, all = 0;
        var frames = 0;
        var count = quick ? 150 : 1800;
        if (!quick) yield return d.UntilBoss(BossWait);
        output.WriteLine($"  timing starts: {LateGame.Describe()}");
        m_bossFrames = 0;
        var writes = ArchiveWriteScheduler.WriteCount;
        // The counted frames that allocated most, which tell one-time work (a first parse, a first layout) from the steady part.
        var counted = new List<(long Bytes, int Frame)>(count);
        // And what each frame's largest parts were on the game's thread, told for the large frames only.
        var byStep = new AllocationByStep();
        var parts = new string?[count];
        (UiRenderer.Profiler, Engine.Runtime.StepProfiler) = (byStep, byStep);
        for (var i = 0; i < count; i++)
        {
            yield return null;
            parts[i] = byStep.Close(describe: d.LastAllocated >= LargeFrame);
            if (LateGame.AtBoss()) m_bossFrames++;
            // The writer thread encodes a few frames after the save that asked for it; a periodic pass writes one
            // owner's record every few frames until it ends.
            if (writes != ArchiveWriteScheduler.WriteCount) { writes = ArchiveWriteScheduler.WriteCount; saving = 4; }
            if (MyGameEntry.MyGameData?.IsPassUnderWay == true) saving = 4;
            all += d.LastAllocated;
            if (saving > 0) saving--;
            else
            {
                bytes += d.LastAllocated;
                frames++;
                counted.Add((d.LastAllocated, i));
            }
            if (i % 30 == 0) LateGame.KeepFighting();
        }
        (UiRenderer.Profiler, Engine.Runtime.StepProfiler) = (null, null);
        output.WriteLine($"alloc_per_frame={F(bytes / (double)Math.Max(frames, 1), "0")}");
        output.WriteLine($"  {frames} of {count} frames counted; {F(all / (double)count, "0")} bytes a frame with the saving ones, {GC.CollectionCount(2)} full collections since start; {BossShare(count)}");
        var top = counted.OrderByDescending(f => f.Bytes).Take(8).ToList();
        output.WriteLine($"  largest counted frames (kB at frame): {string.Join(", ", top.Select(f => $"{F(f.Bytes / 1024.0, "0")} at {f.Frame}"))}; without these {F((bytes - top.Sum(f => f.Bytes)) / (double)Math.Max(frames - top.Count, 1), "0")} bytes a frame");
        foreach (var f in top.Where(f => parts[f.Frame] is not null)) output.WriteLine($"    frame {f.Frame}: {parts[f.Frame]}");
        // Then what fills it, from the runtime's allocation samples: the game's thread apart from the others.
        using var sampler = new AllocationSampler();
        sampler.Start();
        yield return d.ShowBattle(quick ? 1 : 20);
        sampler.Stop();
        output.WriteLine($"  sampled on the game's thread: {string.Join(", ", sampler.Top(8).Select(t => $"{t.Type} {t.Samples}"))}");
        output.WriteLine($"  sampled on the others: {string.Join(", ", sampler.Top(8, others: true).Select(t => $"{t.Type} {t.Samples}"))}");
        var byGraphic = new AllocationByGraphic();
        UiRenderer.Profiler = byGraphic;
        var drawn = quick ? 60 : 300;
        yield return WindowDriver.Frames(drawn);
        UiRenderer.Profiler = null;
        output.WriteLine($"  bytes a frame while graphics draw: {byGraphic.Top(12, drawn)}");
    }

    /// <summary>
    /// Per cent of one core with the window minimised, after a minute of battle: by then the code the battle runs
    /// is compiled, as it is for a player who minimises a game played a while.
    /// </summary>
    IEnumerator MinimisedCpu(WindowDriver d)
    {
        yield return d.Enter();
        yield return d.ShowBattle(quick ? 1 : 60);
        d.Host.Minimise();
        yield return WindowDriver.Until(() => d.Host.Minimized, 5);
        if (!d.Host.Minimized) throw new InvalidOperationException("the window did not minimise");
        // The frames before settle what the drawing left behind.
        yield return WindowDriver.Until(() => false, quick ? 1 : 5);
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        yield return WindowDriver.Until(() => false, quick ? 2 : 10);
        process.Refresh();
        var share = (process.TotalProcessorTime - cpu).TotalSeconds / watch.Elapsed.TotalSeconds * 100;
        d.Host.Restore();
        output.WriteLine($"minimised_cpu={F(share, "0.0")}");
    }

    /// <summary>
    /// Resident memory after 30 minutes of battle over that after 5, on game time: every frame is run and drawn in
    /// the window, unpaced, each counting a thirtieth of a second. Every five minutes a line tells what holds the
    /// memory, so a growth can be laid at a heap's or a cache's door.
    /// </summary>
    IEnumerator ResidentGrowth(WindowDriver d)
    {
        yield return d.Enter();
        yield return d.ShowBattle(quick ? 1 : 3);
        d.Host.FixedStep = 1.0 / 30;
        var (first, last) = quick ? (10, 30) : (5 * 60, 30 * 60);
        var watch = Stopwatch.StartNew();
        var step = quick ? 10 : 5 * 60;
        var early = 0.0;
        for (var at = 0; at < last; at += step)
        {
            yield return d.ShowBattle(step);
            if (at + step == first) early = ProcessMemory.ResidentMb();
            output.WriteLine($"  {at + step} s: {ProcessMemory.Breakdown(d.Host.RendererCachedBytes, d.Host.Heap)}");
            output.WriteLine($"    Skia objects {ProcessMemory.SkiaObjects(6)}");
        }
        var late = ProcessMemory.ResidentMb();
        d.Host.FixedStep = null;
        output.WriteLine($"rss_growth={F(late / early, "0.000")}");
        output.WriteLine($"  {F(early, "0")} MB after {first} s of battle, {F(late, "0")} MB after {last} s, in {F(watch.Elapsed.TotalSeconds, "0")} s");
        // What the collector and the finalisers would give back, taken after the figure: garbage in the oldest
        // generation that holds C heap (a Skia object never disposed) waits for a full collection, which may not come.
        var held = ProcessMemory.NativeHeapMb();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        output.WriteLine($"  after a full collection: C heap {F(held, "0.0")} -> {F(ProcessMemory.NativeHeapMb(), "0.0")} MB, {GC.CollectionCount(2)} full collections in all; Skia objects {ProcessMemory.SkiaObjects(6)}");
    }
}
