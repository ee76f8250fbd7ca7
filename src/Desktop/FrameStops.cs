namespace Desktop;

/// <summary>
/// Tells a real stop of frames (the machine slept, the process was frozen) from slow play, by a long gap on
/// the monotonic or the wall clock between two frames. The monotonic clock stands still while a machine
/// sleeps on some systems, so the wall clock is watched too.
/// </summary>
public sealed class FrameStops
{
    /// <summary>A gap this long between frames counts as a stop, not as slow play.</summary>
    public static readonly TimeSpan Threshold = TimeSpan.FromSeconds(3);

    DateTime m_lastWall;
    bool m_started;

    /// <summary>The frame's time: its real seconds, and whether frames had stopped before it (and since when).</summary>
    public readonly record struct Step(double Seconds, bool Stopped, DateTime StoppedAtUtc);

    /// <summary>
    /// Starts a frame <paramref name="monoGap"/> monotonic seconds after the last, at wall time <paramref name="wall"/>.
    /// After a stop the time away is settled by the pause notice, so the frame itself counts one period.
    /// </summary>
    public Step Begin(double monoGap, DateTime wall, int targetRate)
    {
        var period = 1.0 / Math.Clamp(targetRate, 1, 1000);
        if (!m_started)
        {
            m_started = true;
            m_lastWall = wall;
            return new Step(period, false, default);
        }
        var stoppedAt = m_lastWall;
        var wallGap = (wall - m_lastWall).TotalSeconds;
        m_lastWall = wall;
        var stopped = monoGap > Threshold.TotalSeconds || wallGap > Threshold.TotalSeconds;
        return stopped ? new Step(period, true, stoppedAt) : new Step(Math.Max(0, monoGap), false, default);
    }
}
