using System.Globalization;
using Engine;

namespace Headless;

/// <summary>
/// The whole game without a window. Time moves only through <see cref="Step"/>; input is injected through the
/// same queue the desktop fills, and an exception anywhere fails the run.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    readonly ScratchFolder? m_scratch;
    readonly SceneNames m_names;

    public HeadlessGame(GameFactory factory, HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        string folder;
        if (Options.DataFolder is { } given) { Directory.CreateDirectory(given); folder = given; }
        else { m_scratch = new ScratchFolder(); folder = m_scratch.Path; }
        Platform = new HeadlessPlatform(Options, folder);
        Log.ResetErrorCount();
        GameRandom.Seed(Options.Seed);
        // A first game takes the device's language; a run here starts in English whatever the machine's locale.
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        // Work for other threads runs at once and answers by the next frame, so a seeded run repeats exactly.
        Workers.Exact = true;
        Runtime = new Runtime(Platform) { FailOnError = Options.FailOnError };
        m_names = new SceneNames(Runtime);
        try
        {
            View = factory(Runtime);
            View.Resize(Options.Width, Options.Height);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public HeadlessOptions Options { get; }
    public HeadlessPlatform Platform { get; }
    public Runtime Runtime { get; }
    public IGameView View { get; }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> real seconds each (default: the target rate).</summary>
    public void Step(int frames = 1, double? dt = null)
    {
        for (var i = 0; i < frames; i++)
        {
            var step = dt ?? 1.0 / Math.Max(1, Runtime.Clock.TargetFrameRate);
            Platform.RealSeconds += step;
            Runtime.Frame(step);
            if (Options.FailOnError && Log.ErrorCount > 0)
                throw new HeadlessRunException($"The run logged an error at frame {Runtime.Clock.FrameCount}.");
        }
    }

    /// <summary>Steps frames until the game clock has moved by <paramref name="seconds"/>.</summary>
    public void StepSeconds(double seconds)
    {
        var end = Runtime.Clock.RealTime + seconds;
        while (Runtime.Clock.RealTime < end - 1e-9) Step();
    }

    /// <summary>The machine sleeps for <paramref name="away"/>: frames stop, the device clock moves on, frames resume.</summary>
    public void SleepMachine(TimeSpan away)
    {
        Runtime.SetPaused(true);
        Platform.ClockOffset += away;
        Runtime.SetPaused(false);
    }

    public void SetFocus(bool focused) => Runtime.SetFocus(focused);

    /// <summary>Ends the run as a closed process would, once a save still being written has reached the disk.</summary>
    public void Dispose()
    {
        GameCore.MyGameEntry.MyDeviceID?.Helper?.Flush();
        (View as IDisposable)?.Dispose();
        Runtime?.Dispose();
        m_scratch?.Dispose();
    }
}

/// <summary>A headless run failed: an input could not be delivered, or the game logged an error.</summary>
public sealed class HeadlessRunException(string message) : Exception(message);
