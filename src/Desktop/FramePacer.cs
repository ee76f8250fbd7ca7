namespace Desktop;

/// <summary>
/// Times the frame loop: how long to sleep before the next frame at the target rate, and whether frames really
/// stopped in between (the machine slept or the process was frozen), which a long clock gap shows.
/// </summary>
public sealed class FramePacer
{
    /// <summary>A gap this long between frames counts as a stop, not as slow play.</summary>
    public static readonly TimeSpan StopThreshold = TimeSpan.FromSeconds(3);

    double m_lastMono = double.NaN;
    DateTime m_lastWall;
    double m_nextDeadline;

    /// <summary>The result of starting a frame.</summary>
    public readonly record struct Step(double Seconds, bool Stopped, DateTime StoppedAtUtc);

    /// <summary>Starts a frame at monotonic time <paramref name="mono"/> (seconds) and wall time <paramref name="wall"/>.</summary>
    public Step Begin(double mono, DateTime wall, int targetRate)
    {
        var period = 1.0 / Math.Clamp(targetRate, 1, 1000);
        if (double.IsNaN(m_lastMono))
        {
            Remember(mono, wall, period);
            return new Step(period, false, default);
        }
        var monoGap = mono - m_lastMono;
        var wallGap = (wall - m_lastWall).TotalSeconds;
        var stoppedAt = m_lastWall;
        var stopped = monoGap > StopThreshold.TotalSeconds || wallGap > StopThreshold.TotalSeconds;
        Remember(mono, wall, period);
        // After a stop the time away is settled by the pause notice, so the clock takes only one frame.
        return stopped ? new Step(period, true, stoppedAt) : new Step(Math.Max(0, monoGap), false, default);
    }

    void Remember(double mono, DateTime wall, double period)
    {
        m_lastMono = mono;
        m_lastWall = wall;
        // Deadlines advance by whole periods so the rate holds; after a stall they restart from now.
        m_nextDeadline = m_nextDeadline + period < mono ? mono + period : m_nextDeadline + period;
    }

    /// <summary>Seconds to sleep from <paramref name="mono"/> until the next frame is due.</summary>
    public double SleepBefore(double mono) => Math.Max(0, m_nextDeadline - mono);
}
