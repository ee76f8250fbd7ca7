namespace Desktop.Tests;

/// <summary>Frame timing: steady frames pass their real time; only a real stop of frames counts as one.</summary>
public sealed class FramePacerTests
{
    static readonly DateTime T0 = new(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Steady_frames_pass_their_time_and_sleep_to_the_target_rate()
    {
        var pacer = new FramePacer();
        pacer.Begin(10.0, T0, 30);
        var step = pacer.Begin(10.034, T0.AddSeconds(0.034), 30);
        Assert.False(step.Stopped);
        Assert.Equal(0.034, step.Seconds, 6);
        // Deadlines fall every 1/30 s from the first frame, so a late start does not push the next frame back.
        Assert.Equal(10 + 2 / 30.0 - 10.039, pacer.SleepBefore(10.039), 6);
        // A frame that overran has no sleep left.
        Assert.Equal(0, pacer.SleepBefore(11.0));
    }

    [Theory]
    [InlineData(0.5, 0.5, false)]     // a slow frame is play, owed to the clock
    [InlineData(0.05, 3600, true)]    // suspended: the monotonic clock stood still while the wall clock moved
    [InlineData(20, 20, true)]        // the process was frozen
    [InlineData(0.05, -3600, false)]  // the wall clock was set back: nothing stopped
    public void A_long_gap_is_a_stop_and_costs_the_clock_one_frame(double monoGap, double wallGap, bool stopped)
    {
        var pacer = new FramePacer();
        pacer.Begin(100, T0, 60);
        var step = pacer.Begin(100 + monoGap, T0.AddSeconds(wallGap), 60);
        Assert.Equal(stopped, step.Stopped);
        if (stopped)
        {
            Assert.Equal(1 / 60.0, step.Seconds, 9);
            Assert.Equal(T0, step.StoppedAtUtc);
        }
        else Assert.Equal(monoGap, step.Seconds, 9);
    }
}
