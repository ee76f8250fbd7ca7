namespace GameCore;

/// <summary>
/// What the town window and the settings form ask of the mail box, the sign-in, the achievements and the remote
/// lists. Each owner sets its entry when it starts; until then the defaults answer as a game without that feature.
/// </summary>
public static class TownHooks
{
    /// <summary>Runs the text of the settings form's code box as a typed command or redeems it as a gift code.</summary>
    public static Action<string> ExcuteCDK { get; set; } = static text => Engine.Log.Info("No code box handler for: " + text.Length + " characters");

    /// <summary>Whether the gift-code list is being downloaded.</summary>
    public static Func<bool> IsRefurbishingGifts { get; set; } = static () => false;

    /// <summary>The community page: the configured address, which the browser opens only when it is http or https.</summary>
    public static Func<string> CommunityURL { get; set; } = static () => MyGameEntry.MyDataTable?.GetParamConfig().CommunityLink ?? "";

    /// <summary>Red dots of the town's entrances.</summary>
    public static Func<bool> HasNotConfirmMail { get; set; } = static () => false;
    public static Func<bool> IsClaimedTodaySignInReward { get; set; } = static () => true;
    public static Func<bool> CheckAchievement { get; set; } = static () => false;

    /// <summary>Whether the opening story and the first tutorial are both done.</summary>
    public static bool IsFinishedAllGuide => (MyGameEntry.MyGuide?.FinishedBackGroundStoryGuide ?? false) && CloudStoreComponent.TutorialFinished();
}
