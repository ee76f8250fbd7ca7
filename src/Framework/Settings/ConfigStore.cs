/*
 * Holds the configuration as plain strings and converts them at each read, so a value of the wrong
 * form gives the caller's default and not an exception. Parsing adds to the entries already there,
 * so several texts can fill one store as long as their names differ.
 */
using System.Globalization;

namespace Framework;

/// <summary>Key/value configuration, read from lines of "name TAB value" ('#' starts a comment line).</summary>
public sealed class ConfigStore : FrameworkService
{
    readonly Dictionary<string, string> m_configs = new(StringComparer.Ordinal);

    public int Count => m_configs.Count;

    /// <summary>Reads the configuration asset; the hub is told the result in a later update.</summary>
    public void ReadData(string assetPath, int priority = 0, object? userData = null) =>
        TextAssetReader.Read(assetPath, priority, userData, ParseData, LoadConfigSuccessEventArgs.Create, LoadConfigFailureEventArgs.Create);

    /// <summary>
    /// Stops at the first line that has no tab or repeats a name, and keeps the entries added
    /// before it. Columns after the second are ignored.
    /// </summary>
    public bool ParseData(string text)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split('\t');
            if (parts.Length < 2 || !AddConfig(parts[0].Trim(), parts[1].Trim())) return false;
        }
        return true;
    }

    public bool AddConfig(string name, string value) => m_configs.TryAdd(name, value);

    public bool HasConfig(string name) => m_configs.ContainsKey(name);

    public bool RemoveConfig(string name) => m_configs.Remove(name);

    public string? GetString(string name, string? defaultValue = null) => m_configs.GetValueOrDefault(name, defaultValue!);

    /// <summary>
    /// Takes "true" and "false" in any case; "1" is neither and gives the default.
    /// </summary>
    public bool GetBool(string name, bool defaultValue = false) =>
        m_configs.TryGetValue(name, out var v) && bool.TryParse(v, out var b) ? b : defaultValue;

    /// <summary>
    /// Takes whole numbers only: "12" gives 12, "1.5" the default.
    /// </summary>
    public int GetInt(string name, int defaultValue = 0) =>
        m_configs.TryGetValue(name, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public float GetFloat(string name, float defaultValue = 0f) =>
        m_configs.TryGetValue(name, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    internal override void Shutdown() => m_configs.Clear();
}
