using System.Collections;

namespace Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// Starts a routine owned by this behaviour and runs it at once up to its first wait. On an inactive object
    /// nothing runs and the handle answers as finished.
    /// </summary>
    public TimedRoutine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var r = new TimedRoutine(this, routine);
        if (Owner is null || !Owner.ActiveInHierarchy) { r.MarkFinished(); return r; }
        Routines.Add(r);
        if (Runtime.Current is { } rt) rt.Routines.Start(r);
        else r.Step(GameClock.Detached);
        return r;
    }

    /// <summary>Stopping a finished, stopped or missing routine is harmless.</summary>
    public void StopRoutine(TimedRoutine? routine) => routine?.Stop();

    /// <summary>Stops the routine a handle holds and starts the given one, if any, in its place.</summary>
    public void RestartRoutine(ref TimedRoutine? handle, IEnumerator? routine)
    {
        handle?.Stop();
        handle = null;
        if (routine is not null) handle = StartRoutine(routine);
    }

    /// <summary>Stops every routine started on this behaviour, also by other code; a running one ends at its next wait.</summary>
    public void StopAllRoutines()
    {
        for (var i = Routines.Count - 1; i >= 0; i--)
            if (i < Routines.Count) Routines[i].Stop();
        Routines.Clear();
    }
}
