using GameCore;

namespace Headless.Tests;

/// <summary>The steps that the runs of the real game share: waiting for a condition, entering past login and the story.</summary>
static class GameSteps
{
    static bool Entered => MyGameEntry.MyGameData?.IsEnterGame == true;

    /// <summary>
    /// Waits for the login screen, starts, and on a first start reads the story; the game is being entered after it.
    /// What is set up once the login screen is there but before the start comes in between.
    /// </summary>
    public static void EnterFromLogin(this HeadlessGame game, Action? atLogin = null)
    {
        game.StepUntil(() => game.Usable("StartButton"), 30, "the login screen");
        atLogin?.Invoke();
        game.CloseAnnouncement();
        game.Tap("StartButton");
        game.StepUntil(() => Entered || game.Usable("StoryContinueButton"), 40, "the story");
        if (!Entered) game.Tap("StoryContinueButton");
    }

    /// <summary>A returning player's first login of a run shows the announcement over it; it is closed by its button.</summary>
    public static void CloseAnnouncement(this HeadlessGame game)
    {
        if (!game.Usable("AnnouncementClose")) return;
        game.Tap("AnnouncementClose");
        game.StepUntil(() => MyGameEntry.UI?.GetUIForm(UIFormId.AnnouncementUIForm) is null, 3, "the announcement closing");
    }

    /// <summary>The first lane's run is left by its retreat button and claimed; the lane shows its back button.</summary>
    public static void RetreatAndClaim(this HeadlessGame game)
    {
        game.StepUntil(() => game.Usable("Lane0Retreat"), 10, "the retreat button");
        game.Tap("Lane0Retreat");
        game.StepUntil(() => game.Usable("Lane0Claim"), 10, "the reward panel");
        game.Tap("Lane0Claim");
        game.StepUntil(() => game.Usable("Lane0Back"), 5, "the back button");
    }
}
