using Engine;
using GameCore;

namespace Headless;

public sealed partial class HeadlessGame
{
    /// <summary>The name of the guide dialog's continue button.</summary>
    public const string GuideContinueButton = "GuideContinueButton";

    /// <summary>
    /// Reads the first tutorial through by pointer, waiting for it to start if the game is still being entered,
    /// until it has given its equipment and started the first run. Does nothing when it was finished before.
    /// </summary>
    public void ReadFirstGuide(double seconds = 90)
    {
        var end = Runtime.Clock.Time + seconds;
        while (MyGameEntry.MyGuide is not { } guide || !guide.FinishedFirstGuide || guide.IsGuideRunning)
        {
            if (Runtime.Clock.Time > end) throw new HeadlessRunException($"The first tutorial did not end within {seconds} s.");
            if (Usable(GuideContinueButton)) Tap(GuideContinueButton);
            else Step();
        }
    }

    /// <summary>The named object is shown, and a button on it takes presses.</summary>
    public bool Usable(string name) =>
        TryFind(name) is { ActiveInHierarchy: true } o && (o.GetBehaviour<Button>() is not { } b || b.IsInteractable());
}
