using System.Globalization;

namespace Framework;

public enum Language
{
    Unspecified = 0,
    ChineseSimplified,
    ChineseTraditional,
    English,
}

/// <summary>
/// The current language and the localisation dictionary: one map for every source, a repeated key refused.
/// A missing key gives "&lt;NoKey&gt;" and the key, never an exception.
/// </summary>
public sealed class Localizer : FrameworkService
{
    readonly Dictionary<string, string> m_strings = new(StringComparer.Ordinal);

    /// <summary>Turns a dictionary text into entries (<see cref="AddRawString"/>); false when the text is refused.</summary>
    public Func<Localizer, string, bool>? Parser { get; set; }

    /// <summary>Reads a dictionary asset; the hub is told the result in a later update.</summary>
    public void ReadData(string assetPath, int priority = 0, object? userData = null) =>
        TextAssetReader.Read(assetPath, priority, userData, ParseData, LoadDictionarySuccessEventArgs.Create, LoadDictionaryFailureEventArgs.Create);

    public bool ParseData(string text) => Parser is { } parse ? parse(this, text) : throw new InvalidOperationException("No dictionary parser is set.");

    public Language Language { get; set; } = Language.English;

    /// <summary>The device's language; the desktop answers from the user's culture.</summary>
    public Language SystemLanguage { get; set; } = FromCulture(CultureInfo.CurrentUICulture);

    public int DictionaryCount => m_strings.Count;

    /// <summary>
    /// The language of a culture or of the nearest culture it descends from; <see cref="Language.Unspecified"/> for one
    /// this game does not speak (Korean, German ...), so that launch can tell it from English. The invariant culture,
    /// which a machine without a chosen locale reports, is English.
    /// </summary>
    public static Language FromCulture(CultureInfo culture)
    {
        if (culture.Name.Length == 0) return Language.English;
        for (var c = culture; c.Name.Length > 0; c = c.Parent)
            switch (c.Name)
            {
                case "zh-CN" or "zh-Hans" or "zh-SG" or "zh": return Language.ChineseSimplified;
                case "zh-TW" or "zh-HK" or "zh-MO" or "zh-Hant": return Language.ChineseTraditional;
                case "en": return Language.English;
            }
        return Language.Unspecified;
    }

    /// <summary>False, keeping the first text, when the key is already there.</summary>
    public bool AddRawString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_strings.TryAdd(key, value ?? "");
    }

    public bool HasRawString(string key) => key is not null && m_strings.ContainsKey(key);

    public bool RemoveRawString(string key) => m_strings.Remove(key);

    public void RemoveAllRawStrings() => m_strings.Clear();

    public static string MissingText(string key) => "<NoKey>" + key;

    /// <summary>The text as stored, braces and all.</summary>
    public string GetRawString(string key) => key is not null && m_strings.TryGetValue(key, out var v) ? v : MissingText(key ?? "");

    public string GetString(string key) => GetRawString(key);

    /// <summary>The text formatted with the invariant culture; a bad format gives the raw text.</summary>
    public string GetString(string key, params object?[] args)
    {
        var raw = GetRawString(key);
        if (args.Length == 0 || !m_strings.ContainsKey(key)) return raw;
        try { return string.Format(CultureInfo.InvariantCulture, raw, args); }
        catch (FormatException) { return raw; }
    }

    internal override void Shutdown() => m_strings.Clear();
}
