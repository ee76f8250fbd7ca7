namespace GameCore;

/// <summary>
/// The crash reporter's application ids and keys per system. The desktop edition reports crashes to its own log,
/// so these stay empty unless a build supplies them.
/// </summary>
public sealed partial class CrashReportComponent
{
    public string AppIDForiOS { get; set; } = "";
    public string AppIDForAndroid { get; set; } = "";
    public string AppKeyForIOS { get; set; } = "";
    public string AppKeyForAndroid { get; set; } = "";
}
