using System.Diagnostics;
using Engine;
using GameCore;
using Headless;
using SkiaSharp;

namespace Tool;

/// <summary>
/// The measurements, each on a late game in a fresh scratch data folder (in memory when the machine has one).
/// Frames are drawn on one raster surface of the window's size, the battle window and the bare reference loop alike.
/// </summary>
sealed partial class Bench(TextWriter output, double hours, int seed)
{
    const int StepsPerSecond = 30;

    /// <summary>Where a battle frame's time goes, and that of the slowest frames, for finding what to make faster.</summary>
    public int Profile(int frames, string? only = null)
    {
        switch (only)
        {
            case "reward":
                OnLateGame(game => { RewardFrames.Run(game, output); return 0; });
                return 0;
            case "slow":
                OnLateGame(game => { SlowFrames.Run(game, output, Math.Max(frames, 1200)); return 0; });
                return 0;
        }
        OnLateGame(game => { RewardFrames.Run(game, output, times: 1, frames: 30); return 0; });
        OnLateGame(game => { FrameProfile.Run(game, output, Math.Max(frames, 30)); return 0; });
        OnLateGame(game => { SlowFrames.Run(game, output, Math.Max(frames, 1200)); return 0; });
        OnLateGame(game => { FirstShowings.Run(game, output); return 0; }, fight: false);
        return 0;
    }

    public int Run(string? only)
    {
        var sink = Log.Sink;
        var errors = 0;
        Log.Sink = (level, message, e) => { if (level >= LogLevel.Error) { errors++; output.WriteLine($"error: {message} {e?.Message}"); } };
        try
        {
            var all = new (string Name, Func<string> Measure)[]
            {
                // Resident memory first: a process does not give back what earlier measurements used.
                ("rss_mb", ResidentAfterEveryScreen),
                ("start_s", StartSeconds),
                ("sim_speed", SimSpeed),
                ("frame_ratio", FrameRatio),
                ("hitch_ratio", HitchRatio),
                ("alloc_per_frame", AllocPerFrame),
                ("minimised_cpu", MinimisedCpu),
                ("heap_growth", HeapGrowth),
            };
            foreach (var (name, measure) in all)
            {
                if (only is not null && only != name) continue;
                output.WriteLine($"{name}={measure()}");
                output.Flush();
            }
        }
        finally { Log.Sink = sink; }
        return errors == 0 ? 0 : 1;
    }

    static string Scratch()
    {
        var shm = "/dev/shm";
        var root = Directory.Exists(shm) ? shm : Path.GetTempPath();
        var dir = Path.Combine(root, "quellmarch-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    T OnLateGame<T>(Func<HeadlessGame, T> measure, bool fight = true)
    {
        var dir = Scratch();
        try
        {
            using var game = LateGame.Start(dir, seed, fight);
            return measure(game);
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    static string F(double v, string format = "0.00") => v.ToString(format, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Game seconds per second at 30 steps a second, nothing drawn.</summary>
    string SimSpeed() => OnLateGame(game =>
    {
        var watch = Stopwatch.StartNew();
        var steps = 0;
        while (watch.Elapsed.TotalSeconds < 20)
        {
            game.Step(StepsPerSecond, 1.0 / StepsPerSecond);
            steps += StepsPerSecond;
            LateGame.KeepFighting();
        }
        return F(steps / (double)StepsPerSecond / watch.Elapsed.TotalSeconds, "0");
    });

    static double Median(List<double> v) { v.Sort(); return v[v.Count / 2]; }
    static double Percentile(List<double> v, double p) { v.Sort(); return v[Math.Min(v.Count - 1, (int)(v.Count * p))]; }

    /// <summary>Drawn frames before the battle window is timed: the fight's figures have their poses made by then.</summary>
    const int WarmUpFrames = 300;

    /// <summary>Frame times (step and draw) of the battle window once it has been shown a while.</summary>
    internal static List<double> BattleFrames(HeadlessGame game, SKCanvas canvas, int frames, Action<int>? each = null, List<double>? steps = null)
    {
        LateGame.TryTap(game, "MenuBattle");
        game.StepSeconds(1);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            game.Step();
            game.View.Draw(canvas, game.Options.Width, game.Options.Height);
            if (i % 30 == 0) LateGame.KeepFighting();
        }
        var times = new List<double>(frames);
        var watch = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            each?.Invoke(i);
            watch.Restart();
            game.Step();
            steps?.Add(watch.Elapsed.TotalMilliseconds);
            game.View.Draw(canvas, game.Options.Width, game.Options.Height);
            times.Add(watch.Elapsed.TotalMilliseconds);
            if (i % 30 == 0) LateGame.KeepFighting();
        }
        return times;
    }

    string FrameRatio() => OnLateGame(game =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(game.Options.Width, game.Options.Height));
        var battle = Median(BattleFrames(game, surface.Canvas, 300));
        var bare = Median(BareLoop.Frames(surface.Canvas, game.Options.Width, game.Options.Height, 300));
        return F(battle / bare);
    });

    /// <summary>
    /// The slowest frames against the usual one, with a save every ten seconds, over a minute of frames: the 1% is
    /// then 36 frames, which holds steadier from run to run than 12 did.
    /// </summary>
    string HitchRatio() => OnLateGame(game =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(game.Options.Width, game.Options.Height));
        var times = BattleFrames(game, surface.Canvas, 3600, i =>
        {
            if (i % 600 == 300) MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, true));
        });
        var median = Median([.. times]);
        return F(Percentile(times, 0.99) / median);
    });

    /// <summary>Bytes allocated per battle frame, frames that save or write the store left out.</summary>
    string AllocPerFrame() => OnLateGame(game =>
    {
        var saving = false;
        MyGameEntry.Event!.Subscribe(SaveGameDataEventArgs.EventId, (_, _) => saving = true);
        game.StepSeconds(5);
        long bytes = 0;
        var frames = 0;
        for (var i = 0; i < 1800; i++)
        {
            saving = false;
            var writes = ArchiveWriteScheduler.WriteCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (saving || writes != ArchiveWriteScheduler.WriteCount) continue;
            bytes += used;
            frames++;
        }
        return F(bytes / (double)Math.Max(frames, 1), "0");
    });

    /// <summary>Per cent of one core while frames run at a minimised window's rate and nothing is drawn.</summary>
    string MinimisedCpu() => OnLateGame(game =>
    {
        var process = Process.GetCurrentProcess();
        var rate = Math.Clamp(game.Runtime.Clock.TargetFrameRate, 1, FramePacer.HiddenFrameRate);
        var frame = TimeSpan.FromSeconds(1.0 / rate);
        double Run(double seconds)
        {
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            var next = watch.Elapsed;
            while (watch.Elapsed.TotalSeconds < seconds)
            {
                game.Step(1, frame.TotalSeconds);
                LateGame.KeepFighting();
                next += frame;
                var wait = next - watch.Elapsed;
                if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            }
            process.Refresh();
            return (process.TotalProcessorTime - cpuBefore).TotalSeconds / watch.Elapsed.TotalSeconds * 100;
        }
        // The first seconds after a start compile the hot code again on other threads; that is not the steady cost.
        Run(10);
        return F(Run(10), "0.0");
    });

    /// <summary>Resident memory after every window and every form was shown once.</summary>
    string ResidentAfterEveryScreen() => OnLateGame(game =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(game.Options.Width, game.Options.Height));
        ScreenTour.VisitAll(game, () => game.View.Draw(surface.Canvas, game.Options.Width, game.Options.Height));
        GC.Collect();
        var process = Process.GetCurrentProcess();
        process.Refresh();
        return F(process.WorkingSet64 / 1048576.0, "0");
    });

    /// <summary>Live heap after the whole stretch over that after its first hour.</summary>
    string HeapGrowth() => OnLateGame(game =>
    {
        double Live() { GC.Collect(); GC.WaitForPendingFinalizers(); GC.Collect(); return GC.GetTotalMemory(true); }
        void Play(double seconds)
        {
            for (var t = 0.0; t < seconds; t += 1)
            {
                game.Step(StepsPerSecond, 1.0 / StepsPerSecond);
                LateGame.KeepFighting();
            }
        }
        Play(3600);
        var first = Live();
        Play(Math.Max(0, hours - 1) * 3600);
        return F(Live() / first);
    });

    /// <summary>Wall seconds from a warm start (the second in this process) to the login screen.</summary>
    string StartSeconds()
    {
        double Once()
        {
            var dir = Scratch();
            try
            {
                var watch = Stopwatch.StartNew();
                using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = dir, FailOnError = false });
                while (MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is not { Available: true } && watch.Elapsed.TotalSeconds < 60) game.Step();
                return watch.Elapsed.TotalSeconds;
            }
            finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
        }
        Once();
        return F(Once());
    }
}

