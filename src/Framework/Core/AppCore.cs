using Engine;

namespace Framework;

public enum ShutdownType
{
    None,
    Restart,
    Quit,
}

/// <summary>
/// The base frame driver. Each frame it raises <see cref="FrameCount"/> and then runs the framework update of
/// every service in priority order (the event hub first). The statics live for the whole process.
/// </summary>
public sealed partial class AppCore : FrameworkService
{
    float m_speedBeforePause = 1f;
    Runtime? m_runtime;

    /// <summary>Frames since the process started; a restart does not reset it.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>True between the application's pause notice and its resume notice.</summary>
    public static bool IsPause { get; private set; }

    public static bool IsFocus { get; private set; } = true;

    /// <summary>In-game restarts since the process started.</summary>
    public static int RestartCount { get; private set; }

    internal override int Priority => int.MinValue;

    public int FrameRate
    {
        get => Runtime.Current?.Clock.TargetFrameRate ?? 30;
        set { if (Runtime.Current is { } r) r.Clock.TargetFrameRate = value; }
    }

    /// <summary>The game speed: engine time runs at this multiple of real time.</summary>
    public float GameSpeed
    {
        get => Runtime.Current?.Clock.TimeScale ?? 1f;
        set { if (Runtime.Current is { } r) r.Clock.TimeScale = Math.Max(0f, value); }
    }

    public bool IsGamePaused => GameSpeed <= 0f;

    public bool EditorResourceMode { get; set; }

    public string EditorLanguage { get; set; } = "";

    public void PauseGame()
    {
        if (IsGamePaused) return;
        m_speedBeforePause = GameSpeed;
        GameSpeed = 0f;
    }

    public void ResumeGame()
    {
        if (IsGamePaused) GameSpeed = m_speedBeforePause;
    }

    public void ResetNormalGameSpeed() => GameSpeed = 1f;

    /// <summary>Told after <see cref="IsPause"/> changed: true when frames stopped, false when they run again.</summary>
    public event Action<bool>? ApplicationPaused;

    public event Action<bool>? ApplicationFocusChanged;

    /// <summary>The host's pause notice; sent only when frames really stopped, so time away is paid once.</summary>
    public void OnApplicationPause(bool paused)
    {
        IsPause = paused;
        ApplicationPaused?.Invoke(paused);
    }

    public void OnApplicationFocus(bool focused)
    {
        IsFocus = focused;
        ApplicationFocusChanged?.Invoke(focused);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_runtime = Runtime.Current;
        if (m_runtime is null) return;
        m_runtime.BeforeUpdate += FrameworkUpdate;
        m_runtime.PauseChanged += OnApplicationPause;
        m_runtime.FocusChanged += OnApplicationFocus;
    }

    protected override void OnDestroy()
    {
        if (m_runtime is not null)
        {
            m_runtime.BeforeUpdate -= FrameworkUpdate;
            m_runtime.PauseChanged -= OnApplicationPause;
            m_runtime.FocusChanged -= OnApplicationFocus;
        }
        m_runtime = null;
        base.OnDestroy();
    }

    void FrameworkUpdate()
    {
        FrameCount++;
        var clock = m_runtime!.Clock;
        var services = ServiceRegistry.Services;
        for (var i = 0; i < services.Count; i++)
        {
            // A failing service (a posted event's handler, say) is logged and the others still update.
            var start = Runtime.StepProfiler is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
            try { services[i].Update(clock.DeltaTime, clock.RealDeltaTime); }
            catch (EngineFailureException) { throw; }
            catch (Exception e) { Runtime.ReportError(e, services[i]); }
            if (start != 0) Runtime.StepProfiler?.Ran(services[i], services[i], System.Diagnostics.Stopwatch.GetTimestamp() - start);
        }
    }
}
