namespace Engine;

/// <summary>
/// Game and real time, constant within a frame. Times are doubles so that weeks of running keep millisecond
/// precision; frame deltas are floats.
/// </summary>
public sealed class GameClock
{
    /// <summary>Frames since the process started; survives in-game restarts.</summary>
    public static long TotalFrames { get; internal set; }

    public long FrameCount => TotalFrames;

    /// <summary>Scaled seconds since this runtime started.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds since this runtime started.</summary>
    public double RealTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    /// <summary>The game speed: scaled time advances by real time times this factor.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames per second the loop aims at.</summary>
    public int TargetFrameRate { get; set; } = 30;

    /// <summary>Longest real step one frame may take; longer gaps are not lost but spread over following frames.</summary>
    public double MaxStep { get; set; } = 0.25;

    double m_owed;

    /// <summary>Advances one frame by <paramref name="realSeconds"/> of real time.</summary>
    internal void Advance(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds)) realSeconds = 0;
        m_owed += realSeconds;
        var step = Math.Min(m_owed, MaxStep);
        m_owed -= step;
        RealDeltaTime = (float)step;
        RealTime += step;
        var scaled = step * TimeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
    }

    /// <summary>Real time still owed to later frames (after a long frame).</summary>
    public double Owed => m_owed;
}
