using Framework;

namespace GameCore;

/// <summary>A start-up asset that cannot load stops the start: one message naming it, whose confirm quits.</summary>
public static class StartupFailure
{
    static readonly HashSet<string> s_shown = new(StringComparer.Ordinal);

    public static void Show(string asset)
    {
        if (!s_shown.Add(asset)) return;
        var text = MessageBoxUIForm.Word("StartupAssetFailed", "The game could not load {0} and has to stop.");
        var message = text.Replace("{0}", asset, StringComparison.Ordinal);
        if (MessageBoxUIForm.Instance is { } box)
            box.AddMessageBoxDataAndShow(1, MessageBoxUIForm.Word("StartupFailedTitle", "Start failed"), message, _ => MyGameEntry.Base?.Shutdown(ShutdownType.Quit), use_local_language_Tip: false);
    }

    /// <summary>
    /// The save was written by a newer version of the game: it is left as it is, and the game stops rather than
    /// let the player play a game that is never saved.
    /// </summary>
    public static void ShowNewerSave()
    {
        if (!s_shown.Add("newer save")) return;
        if (MessageBoxUIForm.Instance is { } box)
            box.AddMessageBoxDataAndShow(1, MessageBoxUIForm.Word("NewerSaveTitle", "Save from a newer version"),
                MessageBoxUIForm.Word("NewerSaveFound", "This save was made by a newer version of the game, which has to stop."),
                _ => MyGameEntry.Base?.Shutdown(ShutdownType.Quit), use_local_language_Tip: false);
    }

    /// <summary>Forgets what was shown, for a new launch.</summary>
    public static void Reset() => s_shown.Clear();
}
