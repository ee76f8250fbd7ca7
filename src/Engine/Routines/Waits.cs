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

    /// <summary>Scaled game seconds; resumes on the first frame at or after the time. 0 and negative wait one frame.</summary>
    public static IWait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Unscaled real seconds.</summary>
    public static IWait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    public static IWait Until(Func<bool> condition) => new UntilWait(condition);

    sealed class NextFrame : IWait
    {
        public bool IsDone(GameClock clock) => true;
    }

    internal sealed class EndOfFrameMarker;

    /// <summary>A wait whose end is fixed when it is yielded.</summary>
    internal interface ITimed : IWait
    {
        void Begin(GameClock clock);
    }

    // A float second such as 0.1f is slightly more than its decimal; the tolerance keeps "at or after" exact
    // for frame times written as the same decimal.
    const double Tolerance = 1e-6;

    sealed class SecondsWait(float seconds) : ITimed
    {
        double m_end = double.NaN;
        public void Begin(GameClock clock) => m_end = clock.Time + seconds - Tolerance;
        public bool IsDone(GameClock clock) => clock.Time >= m_end;
    }

    sealed class RealSecondsWait(float seconds) : ITimed
    {
        double m_end = double.NaN;
        public void Begin(GameClock clock) => m_end = clock.RealTime + seconds - Tolerance;
        public bool IsDone(GameClock clock) => clock.RealTime >= m_end;
    }

    sealed class UntilWait(Func<bool> condition) : IWait
    {
        public bool IsDone(GameClock clock) => condition();
    }
}
