namespace Engine;

/// <summary>
/// One running game: its clock, its live roots, its behaviours and routines, and the frame loop. A host creates
/// it, sets <see cref="Current"/>, and calls <see cref="Frame"/> once per frame. An in-game restart disposes
/// the runtime and makes a new one in the same process.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    public static Runtime? Current { get; private set; }

    readonly List<SceneObject> m_roots = new();
    readonly List<Behaviour> m_live = new();
    readonly List<Behaviour> m_toStart = new();
    readonly List<Action> m_afterFrame = new();
    Behaviour[] m_updateOrder = [];
    bool m_orderDirty;

    public Runtime(IPlatform platform)
    {
        Platform = platform;
        Clock = new GameClock();
        Routines = new RoutineScheduler(Clock);
        Current = this;
    }

    public IPlatform Platform { get; }
    public GameClock Clock { get; }
    public RoutineScheduler Routines { get; }
    public InputQueue Input { get; } = new();
    public IReadOnlyList<SceneObject> Roots => m_roots;

    /// <summary>When set (headless runs), an exception in a behaviour or routine is rethrown after logging.</summary>
    public bool FailOnError { get; set; }

    /// <summary>Called each frame after input, before the behaviours' updates (the framework's own update).</summary>
    public event Action? BeforeUpdate;

    /// <summary>Called after the late updates: layout and drawing run here.</summary>
    public event Action? Render;

    internal void AddRoot(SceneObject root)
    {
        if (!m_roots.Contains(root)) m_roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => m_roots.Remove(root);

    internal void Register(Behaviour b, bool needsStart)
    {
        if (needsStart) m_toStart.Add(b);
        if (b.HasUpdate || b.HasLateUpdate) { m_live.Add(b); m_orderDirty = true; }
    }

    internal void Unregister(Behaviour b)
    {
        if (b.HasUpdate || b.HasLateUpdate)
        {
            m_live.Remove(b);
            m_orderDirty = true;
        }
    }

    /// <summary>Runs <paramref name="action"/> after the current frame's callbacks, before the next frame.</summary>
    public void AfterFrame(Action action) => m_afterFrame.Add(action);

    /// <summary>One frame: clock, input, framework, starts, updates, routines, late updates, drawing, end of frame.</summary>
    public void Frame(double realSeconds)
    {
        GameClock.TotalFrames++;
        Clock.Advance(realSeconds);
        Input.Drain();
        Safe(BeforeUpdate);
        RunStarts();
        if (m_orderDirty)
        {
            m_updateOrder = m_live.OrderBy(static b => b.UpdateOrder).ThenBy(static b => b.Sequence).ToArray();
            m_orderDirty = false;
        }
        var order = m_updateOrder;
        foreach (var b in order)
            if (b.HasUpdate && b.IsActiveAndEnabled) Guard(b, b.RunUpdate);
        RunStarts();
        Routines.ResumeFrameWaits();
        foreach (var b in order)
            if (b.HasLateUpdate && b.IsActiveAndEnabled) Guard(b, b.RunLateUpdate);
        Safe(Render);
        Routines.ResumeEndOfFrame();
        if (m_afterFrame.Count > 0)
        {
            var list = m_afterFrame.ToArray();
            m_afterFrame.Clear();
            foreach (var a in list) Safe(a);
        }
    }

    void RunStarts()
    {
        while (m_toStart.Count > 0)
        {
            var batch = m_toStart.ToArray();
            m_toStart.Clear();
            foreach (var b in batch) Guard(b, b.RunStart);
        }
    }

    void Safe(Action? a)
    {
        if (a is null) return;
        try { a(); }
        catch (EngineFailureException) { throw; }
        catch (Exception e) { ReportError(e, null); }
    }

    /// <summary>Runs a behaviour callback; an exception is logged and ends only that callback.</summary>
    internal static void Guard(Behaviour b, Action action)
    {
        try { action(); }
        catch (EngineFailureException) { throw; }
        catch (Exception e) { ReportError(e, b); }
    }

    internal static bool GuardWait(IWait wait, GameClock clock, TimedRoutine r)
    {
        try { return wait.IsDone(clock); }
        catch (EngineFailureException) { throw; }
        catch (Exception e) { ReportError(e, r.Owner); r.Stop(); return false; }
    }

    public static void ReportError(Exception e, Behaviour? where)
    {
        Log.Error($"Unhandled exception{(where is null ? "" : " in " + where)}: {e.Message}", e);
        if (Current?.FailOnError == true) throw new EngineFailureException(e);
    }

    public void Dispose()
    {
        Routines.StopAll();
        foreach (var r in m_roots.ToArray()) r.Destroy();
        m_roots.Clear();
        m_live.Clear();
        m_toStart.Clear();
        if (Current == this) Current = null;
    }
}

/// <summary>Raised in headless runs to fail the run on the first unhandled exception.</summary>
public sealed class EngineFailureException(Exception inner) : Exception("A behaviour or routine failed: " + inner.Message, inner);
