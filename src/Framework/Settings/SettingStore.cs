using System.Globalization;
using System.Text;

namespace Framework;

/// <summary>Reads and writes the settings map behind <see cref="SettingStore"/> (the save archive file).</summary>
public interface ISettingHelper
{
    /// <summary>Fills <paramref name="into"/>; false when nothing could be read.</summary>
    bool Load(IDictionary<string, string> into);

    /// <summary>Writes the map; false when the write was refused or failed.</summary>
    bool Save(IReadOnlyDictionary<string, string> settings);
}

/// <summary>
/// The settings store: string keys in ordinal order, string values. Bools are "1" and "0"; numbers use the
/// invariant culture; objects are JSON text. A shutdown never writes it.
/// </summary>
public sealed class SettingStore : FrameworkService
{
    readonly SortedDictionary<string, string> m_settings = new(StringComparer.Ordinal);

    internal override int Priority => 90;

    /// <summary>Where the store loads from and saves to; without one it lives in memory only.</summary>
    public ISettingHelper? Helper { get; set; }

    public int Count => m_settings.Count;

    public IReadOnlyDictionary<string, string> Settings => m_settings;

    protected override void OnStart() => Load();

    public bool Load()
    {
        m_settings.Clear();
        m_stamps.Clear();
        return Helper?.Load(m_settings) ?? true;
    }

    public bool Save() => Helper?.Save(m_settings) ?? true;

    KeyValuePair<string, string>[] m_kept = [];
    int m_keptCount = -1;

    /// <summary>
    /// Keeps the entries as they stand, so <see cref="EndCheckpoint"/> can put them back: a pass whose writers do
    /// not all finish leaves the store as it was before it. The copy is reused from pass to pass.
    /// </summary>
    public void Checkpoint()
    {
        if (m_kept.Length < m_settings.Count) m_kept = new KeyValuePair<string, string>[m_settings.Count * 2];
        m_keptCount = 0;
        foreach (var entry in m_settings) m_kept[m_keptCount++] = entry;
    }

    /// <summary>
    /// Ends the last <see cref="Checkpoint"/>; with <paramref name="rollBack"/> every entry written, changed or removed
    /// since is undone. The kept texts are let go either way.
    /// </summary>
    public void EndCheckpoint(bool rollBack)
    {
        if (m_keptCount < 0) throw new InvalidOperationException("The store has no checkpoint to end.");
        if (rollBack)
        {
            m_settings.Clear();
            for (var i = 0; i < m_keptCount; i++) m_settings.Add(m_kept[i].Key, m_kept[i].Value);
        }
        Array.Clear(m_kept, 0, m_keptCount);
        m_keptCount = -1;
    }

    public string[] GetAllSettingNames() => m_settings.Keys.ToArray();

    public bool HasSetting(string name) => m_settings.ContainsKey(name);

    public bool RemoveSetting(string name) => m_settings.Remove(name);

    public void RemoveAllSettings()
    {
        m_settings.Clear();
        m_stamps.Clear();
    }

    public bool GetBool(string name, bool defaultValue = false) =>
        m_settings.TryGetValue(name, out var v) ? v == "1" || v.Equals("true", StringComparison.OrdinalIgnoreCase) : defaultValue;

    public void SetBool(string name, bool value) => m_settings[name] = value ? "1" : "0";

    public int GetInt(string name, int defaultValue = 0) =>
        m_settings.TryGetValue(name, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public void SetInt(string name, int value) => m_settings[name] = value.ToString(CultureInfo.InvariantCulture);

    public long GetLong(string name, long defaultValue = 0) =>
        m_settings.TryGetValue(name, out var v) && long.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public void SetLong(string name, long value) => m_settings[name] = value.ToString(CultureInfo.InvariantCulture);

    public float GetFloat(string name, float defaultValue = 0f) =>
        m_settings.TryGetValue(name, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public void SetFloat(string name, float value) => m_settings[name] = value.ToString("R", CultureInfo.InvariantCulture);

    public string? GetString(string name, string? defaultValue = null) => m_settings.TryGetValue(name, out var v) ? v : defaultValue;

    public void SetString(string name, string value) => m_settings[name] = value ?? "";

    /// <summary>The record stored as JSON text under <paramref name="name"/>, or none.</summary>
    public T? GetObject<T>(string name) => m_settings.TryGetValue(name, out var v) ? JsonTextHelper.ToObject<T>(v) : default;

    public T GetObject<T>(string name, T defaultValue) => m_settings.TryGetValue(name, out var v) ? JsonTextHelper.ToObject<T>(v) ?? defaultValue : defaultValue;

    /// <summary>The stamp of each record as <see cref="SetObject"/> last wrote it, with the very text it wrote.</summary>
    readonly Dictionary<string, (RecordStamp Stamp, string Text)> m_stamps = new(StringComparer.Ordinal);

    /// <summary>
    /// Stores the value's JSON text. A record whose stamp is the one it had when this store last wrote it, while the
    /// entry still holds that very text (not put back by a checkpoint, loaded, removed or set otherwise), is left
    /// without writing its text again: a save pass pays only for the records that changed. A text equal to the one
    /// stored is left as it is, so saving an unchanged record makes no new string.
    /// </summary>
    public void SetObject(string name, object? value)
    {
        var stamped = RecordStamp.TryOf(value, out var stamp);
        var stored = m_settings.TryGetValue(name, out var old);
        if (stamped && stored && m_stamps.TryGetValue(name, out var kept) && kept.Stamp == stamp && ReferenceEquals(kept.Text, old)) return;
        var utf8 = JsonTextHelper.ToUtf8Json(value);
        if (!stored || !JsonTextHelper.SameText(old!, utf8)) m_settings[name] = old = Encoding.UTF8.GetString(utf8);
        if (stamped) m_stamps[name] = (stamp, old!);
        else m_stamps.Remove(name);
    }
}
