namespace GameCore;

/// <summary>Dictionary texts as the screens show them: the entry of the current language, or the key when there is none yet.</summary>
public static class GameText
{
    public static string Raw(string key) => MyGameEntry.Localization?.GetRawString(key) ?? key;
}
