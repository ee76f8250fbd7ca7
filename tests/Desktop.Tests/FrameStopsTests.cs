namespace Desktop.Tests;

/// <summary>Only a real stop of frames counts as one, and it costs the game clock a single frame.</summary>
public sealed class FrameStopsTests
{
    static readonly DateTime T0 = new(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(0.034, 0.034, false)] // a steady frame
    [InlineData(0.5, 0.5, false)]     // a slow frame is play, owed to the clock
    [InlineData(0.05, 3600, true)]    // suspended: the monotonic clock stood still while the wall clock moved
    [InlineData(20, 20, true)]        // the process was frozen
    [InlineData(0.05, -3600, false)]  // the wall clock was set back: nothing stopped
    public void A_long_gap_is_a_stop(double monoGap, double wallGap, bool stopped)
    {
        var stops = new FrameStops();
        var first = stops.Begin(0, T0, 60);
        Assert.False(first.Stopped);
        var step = stops.Begin(monoGap, T0.AddSeconds(wallGap), 60);
        Assert.Equal(stopped, step.Stopped);
        if (stopped)
        {
            Assert.Equal(1 / 60.0, step.Seconds, 9);
            Assert.Equal(T0, step.StoppedAtUtc);
        }
        else Assert.Equal(monoGap, step.Seconds, 9);
    }
}
