namespace GameCore;

/// <summary>Dictionary texts of the item screens; a missing dictionary shows the key.</summary>
static class ItemText
{
    public static string Get(string key) => MyGameEntry.Localization is { } loc && loc.HasRawString(key) ? loc.GetString(key) : key;

    public static string Format(string key, params object[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(key), args);
}
