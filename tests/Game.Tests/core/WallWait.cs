namespace Game.Tests;

/// <summary>
/// Runs frames until work on other threads (a socket's answer, a file copy, a timer) has come back. The limit is
/// wall time, long enough for a busy machine: a count of frames says nothing about how long a worker took.
/// </summary>
static class WallWait
{
    public static bool Until(Func<bool> done, Action frame, double seconds = 30)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > end) return false;
            frame();
            Thread.Sleep(5);
        }
        return true;
    }
}
