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

    /// <summary>Forgets what was shown, for a new launch.</summary>
    public static void Reset() => s_shown.Clear();
}
