namespace Engine;

/// <summary>Something a routine can yield to wait on. Every wait lasts at least one frame.</summary>
public interface IWait
{
    /// <summary>Asked once per frame from the frame after the yield on; true resumes the routine.</summary>
    bool IsDone(GameClock clock);
}

/// <summary>The waits a routine yields. <c>yield return null</c> is the same as <see cref="Frame"/>.</summary>
public static class Wait
{
    public static readonly IWait Frame = new NextFrame();
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    /// <summary>
    /// Scaled game seconds; resumes on the first frame at or after the time, counted from the end of the timed wait
    /// before it when that one ended in this frame. 0 and negative wait one frame.
    /// </summary>
    public static IWait Seconds(float seconds)
    {
        // A timed wait keeps no state of its own (the routine keeps its end), so one wait serves every routine
        // that waits as long: the usual waits of a frame allocate nothing.
        var known = s_seconds ??= new();
        if (known.TryGetValue(seconds, out var w)) return w;
        w = new SecondsWait(seconds);
        if (known.Count < MaxKnownSeconds && IsWholeMilliseconds(seconds)) known[seconds] = w;
        return w;
    }

    // Only written durations (whole milliseconds) are kept: drawn and computed ones rarely come again, and are
    // made afresh.
    const int MaxKnownSeconds = 512;

    static bool IsWholeMilliseconds(float seconds) => seconds * 1000f is var ms && ms == MathF.Round(ms);

    [ThreadStatic] static Dictionary<float, SecondsWait>? s_seconds;

    /// <summary>Unscaled real seconds.</summary>
    public static IWait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    public static IWait Until(Func<bool> condition) => new UntilWait(condition);

    sealed class NextFrame : IWait
    {
        public bool IsDone(GameClock clock) => true;
    }

    internal sealed class EndOfFrameMarker;

    /// <summary>A wait whose end is fixed when it is yielded; the yielding routine keeps the end and asks the clock.</summary>
    internal interface ITimed : IWait
    {
        /// <summary>Seconds to wait, as the decimal that was written (0.1f counts as 0.1).</summary>
        double Seconds { get; }
        bool Real { get; }
    }

    // Frame times added up in doubles fall a hair short of the decimal they stand for (three frames of 1/30 s
    // against 0.1); the tolerance keeps "at or after" exact for them.
    internal const double Tolerance = 1e-6;

    // Waits of one duration follow each other from end to end, so a float's excess would add up; its decimal does not.
    static double Decimal(float seconds) =>
        float.IsFinite(seconds) && MathF.Abs(seconds) < 1e9f ? (double)(decimal)seconds : seconds;

    sealed class SecondsWait(float seconds) : ITimed
    {
        public double Seconds { get; } = Decimal(seconds);
        public bool Real => false;

        // Asked outside a routine, which keeps no end, it has nothing to wait for.
        public bool IsDone(GameClock clock) => true;
    }

    sealed class RealSecondsWait(float seconds) : ITimed
    {
        public double Seconds { get; } = Decimal(seconds);
        public bool Real => true;
        public bool IsDone(GameClock clock) => true;
    }

    sealed class UntilWait(Func<bool> condition) : IWait
    {
        public bool IsDone(GameClock clock) => condition();
    }
}
