namespace Engine;

/// <summary>
/// Game and real time, constant within a frame. Times are doubles so that weeks of running keep microsecond
/// precision; frame deltas are floats.
/// </summary>
public sealed class GameClock
{
    /// <summary>Stands in for a runtime's clock where routines run with none (tools, tests).</summary>
    internal static readonly GameClock Detached = new();

    /// <summary>Frames since the process started; survives in-game restarts.</summary>
    public static long TotalFrames { get; internal set; }

    public long FrameCount => TotalFrames;

    /// <summary>Scaled seconds since this runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds since this runtime started.</summary>
    public double RealTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    /// <summary>The game speed: scaled time advances by real time times this factor. Negative counts as 0.</summary>
    public float TimeScale
    {
        get => m_timeScale;
        set => m_timeScale = float.IsFinite(value) && value > 0 ? value : 0;
    }

    float m_timeScale = 1f;

    /// <summary>Frames per second the loop aims at.</summary>
    public int TargetFrameRate
    {
        get => m_targetFrameRate;
        set => m_targetFrameRate = Math.Clamp(value, 1, 1000);
    }

    int m_targetFrameRate = 30;

    /// <summary>Longest real step one frame may take; longer gaps are not lost but spread over following frames.</summary>
    public double MaxStep { get; set; } = 0.25;

    double m_owed;

    /// <summary>Advances one frame by <paramref name="realSeconds"/> of real time.</summary>
    internal void Advance(double realSeconds)
    {
        if (!(realSeconds > 0) || double.IsInfinity(realSeconds)) realSeconds = 0;
        m_owed += realSeconds;
        var step = Math.Min(m_owed, MaxStep);
        m_owed -= step;
        RealDeltaTime = (float)step;
        RealTime += step;
        var scaled = step * m_timeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
    }

    /// <summary>Real time still owed to later frames (after a long frame).</summary>
    public double Owed => m_owed;
}
