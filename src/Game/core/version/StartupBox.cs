using Framework;

namespace GameCore;

/// <summary>
/// The start-up message boxes of the version check, the resource update and the module host: mode 1 shows a
/// confirm button, 2 confirm and cancel. Title and text are dictionary keys.
/// </summary>
public static class StartupBox
{
    /// <summary>Shows one box: the start scene's message box by default, and only the log line where it has none.</summary>
    public static Action<int, string, string, Action?, Action?>? Shower { get; set; } = ShowInMessageBox;

    static void ShowInMessageBox(int mode, string title, string text, Action? confirm, Action? cancel) =>
        MessageBoxUIForm.Instance?.AddMessageBoxDataAndShow(mode, title, text, _ => confirm?.Invoke(), null, _ => cancel?.Invoke());

    public static void Show(int mode, string title, string text, Action? confirm, Action? cancel = null)
    {
        Engine.Log.Info($"Start-up box: {title} / {text}");
        Shower?.Invoke(mode, title, text, confirm, cancel);
    }

    /// <summary>A one-button box whose confirm quits the game.</summary>
    public static void ShowQuit(string title, string text) => Show(1, title, text, Quit);

    public static void Quit() => MyGameEntry.Base?.Shutdown(ShutdownType.Quit);
}
