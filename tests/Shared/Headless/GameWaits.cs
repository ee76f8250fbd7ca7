using Headless;

namespace Tests.Shared;

/// <summary>Waiting on a condition in a headless game.</summary>
static class GameWaits
{
    /// <summary>
    /// Steps until the condition holds, failing after the given seconds of the game's unscaled clock. The headless
    /// game does its workers' work on the frame that hands it out, so the bound counts frames, not the machine's
    /// speed; a paused or slowed game still reaches it. <paramref name="seen"/> adds what the failure should show.
    /// </summary>
    public static void StepUntil(this HeadlessGame game, Func<bool> condition, double seconds, string what, Func<string>? seen = null)
    {
        var clock = game.Runtime.Clock;
        var end = clock.RealTime + seconds;
        while (!condition())
        {
            if (clock.RealTime > end)
                Assert.Fail($"{what} did not happen in {seconds} s (frame {clock.FrameCount})" + (seen is null ? "" : "; " + seen()));
            game.Step();
        }
    }
}
