using System.Collections;

namespace Engine;

/// <summary>
/// A cooperative routine owned by one behaviour. Yield null or <see cref="Wait.Frame"/>, <see cref="Wait.EndOfFrame"/>,
/// <see cref="Wait.Seconds"/>, another <see cref="TimedRoutine"/> (which lives on if this one stops), any
/// <see cref="IWait"/>, or an enumerator, which runs inline and ends with this routine.
/// </summary>
public sealed class TimedRoutine : IWait
{
    readonly Stack<IEnumerator> m_stack = new();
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
        m_stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    bool IWait.IsDone(GameClock clock) => !IsRunning;

    /// <summary>Whether the routine's wait is over: a timed wait by the end it kept, any other by asking it.</summary>
    internal bool WaitOver(GameClock clock) => Waiting switch
    {
        null => true,
        Wait.ITimed => (m_waitReal ? clock.RealTime : clock.Time) >= m_waitEnd,
        var w => Runtime.GuardWait(w, clock, this),
    };

    internal void MarkFinished() { IsRunning = false; m_stack.Clear(); }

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
        m_stack.Clear();
        Waiting = null;
        Owner.Routines.Remove(this);
    }

    /// <summary>Runs until the next wait, or to the end. Exceptions end only this routine.</summary>
    internal void Step(GameClock clock)
    {
        if (!IsRunning) return;
        m_inStep = true;
        try
        {
            while (m_stack.Count > 0)
            {
                var top = m_stack.Peek();
                bool moved;
                try { moved = top.MoveNext(); }
                catch (Exception e)
                {
                    End();
                    if (e is EngineFailureException) throw;
                    Runtime.ReportError(e, Owner);
                    return;
                }
                if (!moved) { m_stack.Pop(); continue; }
                if (m_stopRequested) { End(); return; }
                var y = top.Current;
                switch (y)
                {
                    case IEnumerator inner:
                        m_stack.Push(inner);
                        continue;
                    case Wait.EndOfFrameMarker:
                        Waiting = null; AtEndOfFrame = true;
                        break;
                    case Wait.ITimed timed:
                        m_waitEnd = timed.EndAt(clock); m_waitReal = timed.Real; Waiting = timed; AtEndOfFrame = false;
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
        }
    }
}
