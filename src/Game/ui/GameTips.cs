using Engine;

namespace GameCore;

/// <summary>
/// The floating tip and the confirmation box as the rules ask for them. The shell's forms take these over when
/// they open; until then a tip goes to the log so that no message is lost.
/// </summary>
public static class GameTips
{
    /// <summary>Shows a raw, already localised tip text.</summary>
    public static Action<string> ShowTip { get; set; } = text => Log.Info("Tip: " + text);

    /// <summary>Shows a confirmation with a title and a description and no callbacks.</summary>
    public static Action<string, string> ShowNotice { get; set; } = (title, desc) => Log.Info($"Notice: {title} - {desc}");

    /// <summary>Shows the tip for a dictionary key, looked up raw.</summary>
    public static void TipKey(string key) => ShowTip(MyGameEntry.Localization?.GetRawString(key) ?? key);
}
