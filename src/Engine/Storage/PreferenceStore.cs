using System.Collections.Concurrent;
using System.Globalization;

namespace Engine;

/// <summary>
/// Small typed values kept apart from the save archive, in one file of the data folder. Changes live in memory
/// until <see cref="Save"/>, which replaces the file in one step (written beside it, then moved over it), so a
/// crash leaves either the old file or the new one, never a truncated one. One store per folder per process,
/// so values survive an in-game restart unsaved.
/// </summary>
public sealed partial class PreferenceStore
{
    public const string FileName = "preferences.json";

    static readonly ConcurrentDictionary<string, PreferenceStore> s_open = new();

    enum Kind { Int, Float, Text }

    readonly record struct Entry(Kind Kind, string Value);

    readonly Dictionary<string, Entry> m_values = new(StringComparer.Ordinal);
    readonly object m_lock = new();
    bool m_dirty;

    PreferenceStore(string path)
    {
        Path = path;
        Load();
    }

    public string Path { get; }

    /// <summary>The store of <paramref name="folder"/>, loaded on first use.</summary>
    public static PreferenceStore Open(string folder) =>
        s_open.GetOrAdd(System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, FileName)), static p => new PreferenceStore(p));

    /// <summary>Forgets the open stores, as a new process would (tests).</summary>
    public static void CloseAll() => s_open.Clear();

    public bool HasKey(string key) { lock (m_lock) return m_values.ContainsKey(key); }

    /// <summary>The integer under <paramref name="key"/>, or the default when absent or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, Kind.Int, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        TryGet(key, Kind.Float, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => TryGet(key, Kind.Text, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value.ToString(CultureInfo.InvariantCulture)));
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, value.ToString("R", CultureInfo.InvariantCulture)));
    public void SetString(string key, string value) => Set(key, new Entry(Kind.Text, value ?? ""));

    public void DeleteKey(string key)
    {
        lock (m_lock) m_dirty |= m_values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (m_lock) { m_dirty |= m_values.Count > 0; m_values.Clear(); }
    }

    bool TryGet(string key, Kind kind, out string value)
    {
        lock (m_lock)
        {
            if (m_values.TryGetValue(key, out var e) && e.Kind == kind) { value = e.Value; return true; }
        }
        value = "";
        return false;
    }

    void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_lock)
        {
            if (m_values.TryGetValue(key, out var old) && old == entry) return;
            m_values[key] = entry;
            m_dirty = true;
        }
    }
}
