namespace Engine;

public sealed partial class Runtime
{
    void Safe(Action? a)
    {
        if (a is null) return;
        try { a(); }
        catch (EngineFailureException) { throw; }
        catch (Exception e) { ReportError(e, null); }
    }

    /// <summary>Runs a behaviour notice; an exception is logged and ends only that call.</summary>
    internal static void Guard(Behaviour b, Notice notice)
    {
        var start = StepProfiler is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
        try { b.Invoke(notice); }
        catch (EngineFailureException) { throw; }
        catch (Exception e) { ReportError(e, b); }
        if (start != 0) StepProfiler?.Ran(b, b, System.Diagnostics.Stopwatch.GetTimestamp() - start);
    }

    /// <summary>Hears what each behaviour notice, routine and frame part costs; null (the default) costs nothing.</summary>
    public static IStepProfiler? StepProfiler { get; set; }

    /// <summary>Tells the profiler what the frame's part <paramref name="name"/> took since <paramref name="since"/>, and restarts the count.</summary>
    static void Mark(IStepProfiler? profiler, string name, ref long since)
    {
        if (profiler is null) return;
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        profiler.Ran(name, null, now - since);
        since = now;
    }

    internal static bool GuardWait(IWait wait, GameClock clock, TimedRoutine r)
    {
        try { return wait.IsDone(clock); }
        catch (EngineFailureException) { throw; }
        catch (Exception e) { r.Stop(); ReportError(e, r.Owner); return false; }
    }

    /// <summary>Logs an exception that ended one callback or routine; headless runs fail on it.</summary>
    public static void ReportError(Exception e, Behaviour? where)
    {
        Log.Error($"Unhandled exception{(where is null ? "" : " in " + where)}: {e.Message}", e);
        if (Current?.FailOnError == true) throw new EngineFailureException(e);
    }
}

/// <summary>Raised in headless runs to fail the run on the first unhandled exception.</summary>
public sealed class EngineFailureException(Exception inner) : Exception("A behaviour or routine failed: " + inner.Message, inner);
