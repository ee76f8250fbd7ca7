using System.Collections;

namespace Engine;

/// <summary>
/// A cooperative routine owned by one behaviour. Yield null or <see cref="Wait.Frame"/>, <see cref="Wait.EndOfFrame"/>,
/// <see cref="Wait.Seconds"/>, another <see cref="TimedRoutine"/> (which lives on if this one stops), any
/// <see cref="IWait"/>, or an enumerator, which runs inline and ends with this routine.
/// </summary>
public sealed class TimedRoutine : IWait
{
    // The running enumerator, and under it those it yielded to; most routines never nest, so the stack is made
    // only for the first inner one.
    IEnumerator? m_top;
    Stack<IEnumerator>? m_under;
    internal IWait? Waiting;
    internal bool AtEndOfFrame;
    internal long ResumeFrame;
    double m_waitEnd;
    bool m_waitReal;
    bool m_stopRequested;
    bool m_inStep;

    internal TimedRoutine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        m_top = body;
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    bool IWait.IsDone(GameClock clock) => !IsRunning;

    /// <summary>Whether the routine's wait is over: a timed wait by the end it kept, any other by asking it.</summary>
    internal bool WaitOver(GameClock clock) => Waiting switch
    {
        null => true,
        Wait.ITimed => Now(clock, m_waitReal) >= m_waitEnd - Wait.Tolerance,
        var w => Runtime.GuardWait(w, clock, this),
    };

    static double Now(GameClock clock, bool real) => real ? clock.RealTime : clock.Time;

    // Steps one routine may take in one frame to catch up on waits shorter than the frame; a guard against a
    // minute wait in an endless loop, far above what a frame of at most a quarter second asks of any wait written.
    const int MaxStepsInFrame = 256;

    internal void MarkFinished() { IsRunning = false; ClearStack(); }

    void ClearStack()
    {
        m_top = null;
        m_under?.Clear();
    }

    void Push(IEnumerator inner)
    {
        (m_under ??= new()).Push(m_top!);
        m_top = inner;
    }

    void Pop() => m_top = m_under is { Count: > 0 } under ? under.Pop() : null;

    /// <summary>From inside its own step the routine runs on to its next wait and then ends.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        m_stopRequested = true;
        if (m_inStep) return;
        End();
    }

    void End()
    {
        IsRunning = false;
        ClearStack();
        Waiting = null;
        Owner.Routines.Remove(this);
    }

    /// <summary>Runs until the next wait, or to the end. Exceptions end only this routine.</summary>
    internal void Step(GameClock clock)
    {
        if (!IsRunning) return;
        m_inStep = true;
        var profiler = Runtime.StepProfiler;
        var body = m_top;
        var start = profiler is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
        // A timed wait that ended within this frame passes its end on to the timed wait that follows it, so the part
        // of a frame it overran is not lost: waits of 0.05 s at 30 frames a second take 0.05 s each, not two frames.
        // One that ended before this frame (the routine was held) starts the next wait afresh.
        var chained = Waiting is Wait.ITimed && Now(clock, m_waitReal) - m_waitEnd <= (m_waitReal ? clock.RealDeltaTime : clock.DeltaTime) + Wait.Tolerance;
        var steps = 0;
        try
        {
            while (m_top is { } top)
            {
                bool moved;
                try { moved = top.MoveNext(); }
                catch (Exception e)
                {
                    End();
                    if (e is EngineFailureException) throw;
                    Runtime.ReportError(e, Owner);
                    return;
                }
                if (!moved) { Pop(); continue; }
                if (m_stopRequested) { End(); return; }
                var y = top.Current;
                switch (y)
                {
                    case IEnumerator inner:
                        Push(inner);
                        continue;
                    case Wait.EndOfFrameMarker:
                        Waiting = null; AtEndOfFrame = true;
                        break;
                    case Wait.ITimed timed:
                        var now = Now(clock, timed.Real);
                        // A wait of 0 or less still waits for the next frame.
                        var follows = chained && timed.Real == m_waitReal && timed.Seconds > 0;
                        m_waitEnd = (follows ? m_waitEnd : now) + timed.Seconds;
                        m_waitReal = timed.Real; Waiting = timed; AtEndOfFrame = false;
                        // Already over: a wait shorter than what is left of the frame; the routine steps on in it.
                        if (follows && now >= m_waitEnd - Wait.Tolerance && ++steps < MaxStepsInFrame) continue;
                        break;
                    case IWait w:
                        Waiting = w; AtEndOfFrame = false;
                        break;
                    default:
                        Waiting = Wait.Frame; AtEndOfFrame = false;
                        break;
                }
                ResumeFrame = clock.FrameCount + 1;
                return;
            }
            End();
        }
        finally
        {
            m_inStep = false;
            if (m_stopRequested && IsRunning) End();
            if (profiler is not null && body is not null) profiler.Ran(body, Owner, System.Diagnostics.Stopwatch.GetTimestamp() - start);
        }
    }
}
