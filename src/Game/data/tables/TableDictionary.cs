using System.Text.Json;
using Framework;

namespace GameCore;

/// <summary>
/// The dictionary of the table content: one flat JSON object of key → text per language, merged into the
/// localiser beside the other dictionaries.
/// </summary>
public static class TableDictionary
{
    public static string GetAsset(Language language) => $"Assets/GameMain/Localization/Tables.{language}.json";

    /// <summary>Adds every entry of a dictionary text; returns the keys refused because they were already there.</summary>
    public static List<string> AddTo(Localizer localizer, string json)
    {
        var repeated = new List<string>();
        using var doc = JsonDocument.Parse(json);
        foreach (var entry in doc.RootElement.EnumerateObject())
            if (!localizer.AddRawString(entry.Name, entry.Value.GetString() ?? "")) repeated.Add(entry.Name);
        return repeated;
    }
}
