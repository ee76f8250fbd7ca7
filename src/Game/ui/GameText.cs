namespace GameCore;

/// <summary>Dictionary texts as the screens show them: the entry of the current language, or the key when there is none yet.</summary>
public static class GameText
{
    public static string Raw(string key) => MyGameEntry.Localization?.GetRawString(key) ?? key;

    /// <summary>
    /// The entry of <paramref name="key"/>, or <paramref name="fallback"/> (the key itself when none is given) where
    /// the dictionary has no such entry or is not loaded yet.
    /// </summary>
    public static string Entry(string key, string? fallback = null) =>
        MyGameEntry.Localization is { } l && l.HasRawString(key) ? l.GetRawString(key) : fallback ?? key;

    /// <summary>A label and its value, joined by the colon of the current language.</summary>
    public static string Labelled(string label, string value) =>
        MyGameEntry.Localization is { } l && l.HasRawString("Labelled {0} {1}") ? l.GetString("Labelled {0} {1}", label, value) : label + ": " + value;
}
