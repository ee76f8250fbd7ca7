using System.Diagnostics;

namespace Engine;

/// <summary>
/// Keeps the desktop loop at the target frame rate by sleeping between frames. Each call waits until the next
/// frame is due and answers the real seconds since the previous one. A loop that falls behind is not hurried
/// to catch up; the clock pays the time instead.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Frames a second of a window that shows nothing: the game goes on and saves, at little cost.</summary>
    public const int HiddenFrameRate = 10;

    readonly Func<int> m_targetFrameRate;
    readonly Func<double> m_now;
    readonly Action<double> m_sleep;
    double m_last = double.NaN;
    double m_scheduled;
    double m_interval;

    public FramePacer(GameClock clock) : this(() => clock.TargetFrameRate) { }

    /// <param name="targetFrameRate">Read at every frame, so a change applies at once.</param>
    /// <param name="now">Monotonic seconds; the system's high-resolution timer by default.</param>
    /// <param name="sleep">Sleeps about this many seconds; the thread's sleep by default.</param>
    public FramePacer(Func<int> targetFrameRate, Func<double>? now = null, Action<double>? sleep = null)
    {
        m_targetFrameRate = targetFrameRate;
        m_now = now ?? (() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        m_sleep = sleep ?? (seconds => SleepThread(seconds, m_interval));
    }

    /// <summary>Seconds slept in the last call.</summary>
    public double LastSleep { get; private set; }

    public double WaitForNextFrame()
    {
        var interval = m_interval = 1.0 / Math.Max(1, m_targetFrameRate());
        var now = m_now();
        if (double.IsNaN(m_last)) { m_last = m_scheduled = now; return 0; }
        var due = m_scheduled + interval;
        // Late by less than a frame keeps the schedule, so the rate holds on average; later than that starts anew.
        if (now > due + interval) due = now;
        var start = now;
        while (now < due)
        {
            m_sleep(due - now);
            now = m_now();
        }
        LastSleep = now - start;
        m_scheduled = due;
        var dt = now - m_last;
        m_last = now;
        return dt;
    }

    static void SleepThread(double seconds, double interval)
    {
        // At the hidden rate a frame may start up to a millisecond late (the schedule holds): whole milliseconds are
        // slept, since yielding through the last one was half of what a minimised game cost.
        if (interval >= 1.0 / HiddenFrameRate) Thread.Sleep(Math.Max(1, (int)Math.Ceiling(seconds * 1000)));
        // The system wakes late by up to a millisecond; sleep short of the deadline and yield for the rest.
        else if (seconds > 0.002) Thread.Sleep(TimeSpan.FromSeconds(seconds - 0.001));
        else Thread.Yield();
    }
}
