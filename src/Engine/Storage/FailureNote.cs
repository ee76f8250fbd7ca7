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

    public void Failed(string reason)
    {
        if (Interlocked.Increment(ref m_failures) == 1)
            Log.Error($"{what} failed ({reason}); the last good copy is kept and the write is tried again.");
        else Log.Debug($"{what} failed again ({reason}).");
    }

    public void Succeeded()
    {
        var failures = Interlocked.Exchange(ref m_failures, 0);
        if (failures > 0) Log.Info($"{what} succeeded after {failures} failed attempts.");
    }
}
