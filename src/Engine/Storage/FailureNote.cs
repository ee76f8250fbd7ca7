namespace Engine;

/// <summary>
/// Logs a run of failures of one kind of write as one error: the first failure is an error, the ones after it
/// are quiet until a write succeeds again, which is noted. A full disk tried every second fills no log.
/// </summary>
public sealed class FailureNote(string what)
{
    int m_failures;

    /// <summary>True from a failure until the next success.</summary>
    public bool Failing => Volatile.Read(ref m_failures) > 0;

    /// <summary>Notes a failure; true for the first of a run.</summary>
    public bool Failed(string reason)
    {
        var failures = Interlocked.Increment(ref m_failures);
        if (failures == 1) Log.Error($"{what} failed ({reason}); the last good copy is kept and the write is tried again.");
        // At 2, 4, 8 ... failures: a write tried every second for days leaves a few dozen lines.
        else if (int.IsPow2(failures)) Log.Debug($"{what} has failed {failures} times ({reason}).");
        return failures == 1;
    }

    public void Succeeded()
    {
        var failures = Interlocked.Exchange(ref m_failures, 0);
        if (failures > 0) Log.Info($"{what} succeeded after {failures} failed attempts.");
    }
}
