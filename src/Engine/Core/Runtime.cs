namespace Engine;

/// <summary>
/// One running game: its clock, its live roots, its behaviours and routines, and the frame loop. A host creates
/// it, sets <see cref="Current"/>, and calls <see cref="Frame"/> once per frame. An in-game restart disposes
/// the runtime and makes a new one in the same process; <see cref="GameClock.TotalFrames"/> and other statics survive.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    public static Runtime? Current { get; private set; }

    readonly List<SceneObject> m_roots = new();
    readonly UpdateList m_updates = new();
    List<Behaviour> m_toStart = new();
    List<Behaviour> m_starting = new();

    public Runtime(IPlatform platform)
    {
        Platform = platform;
        Clock = new GameClock();
        Routines = new RoutineScheduler(Clock);
        Physics = new PhysicsWorld();
        Web = new WebService(this);
        Input.Received += Physics.OnInput;
        Current = this;
    }

    public IPlatform Platform { get; }

    /// <summary>The wall clock in UTC as the running game's platform tells it; the machine's only while no game runs.</summary>
    public static DateTime UtcNow => Current?.Platform.UtcNow ?? DateTime.UtcNow;
    public GameClock Clock { get; }
    public RoutineScheduler Routines { get; }
    public InputQueue Input { get; } = new();
    public PhysicsWorld Physics { get; }
    public WebService Web { get; }
    public ScreenCapture Capture { get; } = new();
    public IReadOnlyList<SceneObject> Roots => m_roots;

    /// <summary>The preferences of the data folder; the same store across restarts.</summary>
    public PreferenceStore Preferences => PreferenceStore.Open(Platform.DataFolder);

    /// <summary>When set (headless runs), an exception in a behaviour or routine is rethrown after logging.</summary>
    public bool FailOnError { get; set; }

    /// <summary>Wall-clock seconds a frame waits for work on other threads before it goes on and says so.</summary>
    public static double SettleBoundSeconds { get; set; } = 300;

    /// <summary>Called each frame after input, before the behaviours' updates (the framework's own update).</summary>
    public event Action? BeforeUpdate;

    /// <summary>Called after the late updates: layout and drawing run here.</summary>
    public event Action? Render;

    // The set of roots is part of the scene: its changes count as changes of the scene.
    internal void AddRoot(SceneObject root)
    {
        if (m_roots.Contains(root)) return;
        m_roots.Add(root);
        RectTransform.Touch();
    }

    internal void RemoveRoot(SceneObject root)
    {
        if (m_roots.Remove(root)) RectTransform.Touch();
    }

    internal void Register(Behaviour b, bool needsStart)
    {
        if (needsStart) m_toStart.Add(b);
        if (b.HasUpdate || b.HasLateUpdate) m_updates.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        if (b.UpdateSlot != -1) m_updates.Remove(b);
    }

    /// <summary>
    /// One frame: frame count, clock, posted work and finished requests, input, framework, starts, trigger
    /// notices, updates, starts of what the updates enabled, routines, late updates, drawing, end-of-frame
    /// routines, after-frame actions. While paused nothing runs and neither frames nor time advance.
    /// </summary>
    public void Frame(double realSeconds)
    {
        ObjectDisposedException.ThrowIf(m_disposed, this);
        if (IsPaused) return;
        GameClock.TotalFrames++;
        if (m_skipGap) { realSeconds = Math.Min(realSeconds, 1.0 / Clock.TargetFrameRate); m_skipGap = false; }
        Clock.Advance(realSeconds);
        var profiler = StepProfiler;
        var at = profiler is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
        // With exact workers (headless runs) what they left running finishes for the game here, on a frame of the game clock.
        if (Workers.Exact) SettleWorkers();
        DrainPosted();
        Mark(profiler, "posted work", ref at);
        Input.Drain();
        Safe(BeforeUpdate);
        Mark(profiler, "input and framework", ref at);
        RunStarts();
        Physics.Step();
        Mark(profiler, "starts and physics", ref at);
        m_updates.Settle();
        m_updates.RunUpdates(Clock.DeltaTime);
        RunStarts();
        Mark(profiler, "updates", ref at);
        Routines.ResumeFrameWaits();
        Mark(profiler, "routines", ref at);
        m_updates.RunLateUpdates(Clock.DeltaTime);
        m_updates.WakeInSight();
        Mark(profiler, "late updates", ref at);
        Safe(Render);
        Capture.Serve();
        Mark(profiler, "drawing", ref at);
        Routines.ResumeEndOfFrame();
        Mark(profiler, "end-of-frame routines", ref at);
        RunAfterFrame();
        // Shown only now: its looks are brought up to date before the host draws.
        m_updates.WakeInSight();
        Mark(profiler, "after-frame work", ref at);
    }

    void SettleWorkers()
    {
        if (!Workers.Settle(TimeSpan.FromSeconds(SettleBoundSeconds)))
            Log.Error($"Work on other threads ran past {SettleBoundSeconds:0} s; this frame goes on without it, so the run may not repeat exactly.");
    }

    void RunStarts()
    {
        while (m_toStart.Count > 0)
        {
            (m_toStart, m_starting) = (m_starting, m_toStart);
            foreach (var b in m_starting) Guard(b, Notice.Start);
            m_starting.Clear();
        }
    }

    bool m_disposed;

    /// <summary>
    /// Ends this runtime: all routines and requests, every root destroyed with its notices. Safe inside a frame;
    /// the rest of that frame finds nothing left to run.
    /// </summary>
    public void Dispose()
    {
        if (m_disposed) return;
        m_disposed = true;
        Routines.StopAll();
        Web.AbortAll();
        for (var i = m_roots.Count - 1; i >= 0; i--)
            if (i < m_roots.Count) m_roots[i].Destroy();
        m_roots.Clear();
        RectTransform.ForgetLayout();
        SkeletonGraphic.ForgetKeptPoses();
        m_updates.Clear();
        m_toStart.Clear();
        m_afterFrame.Clear();
        Physics.Clear();
        Capture.Clear();
        if (Current == this) Current = null;
    }
}
