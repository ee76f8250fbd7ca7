using System.Diagnostics;
using Engine;
using GameCore;
using Headless;
using SkiaSharp;

namespace Tool;

/// <summary>
/// The headless measurements and the profile, each on a late game in a fresh scratch data folder (in memory when
/// the machine has one); the profile's frames are drawn on one raster surface of the window's size.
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

    internal static string Scratch()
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
            using var game = LateGame.Start(dir, seed, fight, dressed: fight);
            return measure(game);
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    static string F(double v, string format = "0.00") => v.ToString(format, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Game seconds per second at 30 steps a second, nothing drawn.</summary>
    string SimSpeed(double seconds) => OnLateGame(game =>
    {
        var watch = Stopwatch.StartNew();
        var steps = 0;
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            game.Step(StepsPerSecond, 1.0 / StepsPerSecond);
            steps += StepsPerSecond;
            LateGame.KeepFighting();
        }
        return F(steps / (double)StepsPerSecond / watch.Elapsed.TotalSeconds, "0");
    });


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
        // The first eighth of the stretch: one hour of eight.
        Play(hours / 8 * 3600);
        var first = Live();
        Play(hours * 7 / 8 * 3600);
        return F(Live() / first);
    });

    /// <summary>The figure of this name taken headless, or null when it is not one of those.</summary>
    public string? Headless(string name, bool quick) => name switch
    {
        "sim_speed" => SimSpeed(quick ? 3 : 20),
        "heap_growth" => HeapGrowth(),
        _ => null,
    };
}
