namespace Game.Tests;

/// <summary>
/// Runs frames until work on other threads (a socket's answer, a file copy, a timer) has come back. The limit is
/// wall time, long enough for a busy machine: a count of frames says nothing about how long a worker took.
/// </summary>
static class WallWait
{
    /// <summary>
    /// Fails the test when <paramref name="done"/> does not hold within the limit, naming <paramref name="what"/> and
    /// what <paramref name="seen"/> reports then: a test that went on after a lapsed wait would fail somewhere
    /// unrelated, or pass on a state it never reached.
    /// </summary>
    public static void Until(Func<bool> done, Action frame, string what, Func<string>? seen = null, double seconds = 60)
    {
        var start = DateTime.UtcNow;
        var frames = 0;
        while (!done())
        {
            if ((DateTime.UtcNow - start).TotalSeconds > seconds)
                Assert.Fail($"{what} did not happen in {seconds} s ({frames} frames)" + (seen is null ? "" : "; seen: " + seen()));
            frame();
            frames++;
            Thread.Sleep(5);
        }
    }
}
