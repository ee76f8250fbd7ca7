/*
 * Keeps strings, ints, floats and bools in the settings store, in slots built from type and key,
 * beside one tab-separated list of key names. Setters and getters turn away empty keys and keys
 * holding a tab, since a tab would split one name into two in that list. The setters change only
 * the store; Save is called when the save-all event arrives, which the component listens for from
 * OnStart to OnDestroy.
 */
using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The member names are part of the stored slot keys, so renaming one puts values saved under the
/// old name out of reach.
/// </summary>
public enum ArchivesType { ArchiveString = 0, ArchiveInt = 1, ArchiveFloat = 2, ArchiveBool = 3 }

/// <summary>
/// Typed archive keys over the settings store, listed under one key. Nothing in the game calls it; it stays as
/// a small facade for tools.
/// </summary>
public sealed class ArchivesComponent : Behaviour
{
    public const string ArchivesName = "GameMainArchices";
    public const float AutoSaveTimeThreshold = 1f;
    TimedRoutine? m_autoSave;

    static SettingStore? Store => MyGameEntry.Setting;

    static bool Valid(string? key) => !string.IsNullOrEmpty(key) && !key.Contains('\t');

    protected override void OnStart() => MyGameEntry.Event?.Subscribe(SaveAllArchivesDataEventArgs.EventId, OnSaveAll);

    protected override void OnDestroy()
    {
        // Check covers a hub that does not hold this handler, such as when the component is
        // destroyed before OnStart ran.
        if (MyGameEntry.Event is { } hub && hub.Check(SaveAllArchivesDataEventArgs.EventId, OnSaveAll))
            hub.Unsubscribe(SaveAllArchivesDataEventArgs.EventId, OnSaveAll);
    }

    void OnSaveAll(object? sender, EventMessage e)
    {
        Store?.Save();
        Log.Info("Saving all");
    }

    public string[]? GetAllArchivesKey()
    {
        var list = Store?.GetString(ArchivesName, "") ?? "";
        // Null for an empty list, as splitting an empty text would give one empty key.
        return list.Length == 0 ? null : list.Split('\t');
    }

    public bool HasArchiveKey(string key, ArchivesType type) => GetAllArchivesKey()?.Contains(key) ?? false;

    public bool AddArchiveKey(string key, ArchivesType type)
    {
        // False also means the key is already listed; the setters ignore the result, so they can
        // call this on every write.
        if (!Valid(key) || Store is not { } store || HasArchiveKey(key, type)) return false;
        var list = store.GetString(ArchivesName, "") ?? "";
        store.SetString(ArchivesName, list.Length == 0 ? key : list + "\t" + key);
        return true;
    }

    /// <summary>
    /// ArchiveInt with key "level" gives "ArchiveIntlevel", so one key can hold a value of each
    /// type side by side.
    /// </summary>
    static string Slot(ArchivesType type, string key) => type + key;

    public bool AddOrSetArchiveKey(string key, string value)
    {
        if (!Valid(key) || Store is not { } store) return false;
        AddArchiveKey(key, ArchivesType.ArchiveString);
        store.SetString(Slot(ArchivesType.ArchiveString, key), value);
        return true;
    }

    /// <summary>
    /// Leaves the key list as it is, unlike AddOrSetArchiveKey: a key first set here has a value
    /// but is not returned by GetAllArchivesKey.
    /// </summary>
    public bool SetArchiveKey(string key, string value)
    {
        if (!Valid(key) || Store is not { } store) return false;
        store.SetString(Slot(ArchivesType.ArchiveString, key), value);
        return true;
    }

    public bool SetArchiveKey(string key, float value) => Set(key, ArchivesType.ArchiveFloat, s => s.SetFloat(Slot(ArchivesType.ArchiveFloat, key), value));
    public bool SetArchiveKey(string key, int value) => Set(key, ArchivesType.ArchiveInt, s => s.SetInt(Slot(ArchivesType.ArchiveInt, key), value));
    public bool SetArchiveKey(string key, bool value) => Set(key, ArchivesType.ArchiveBool, s => s.SetBool(Slot(ArchivesType.ArchiveBool, key), value));

    bool Set(string key, ArchivesType type, Action<SettingStore> write)
    {
        if (!Valid(key) || Store is not { } store) return false;
        AddArchiveKey(key, type);
        write(store);
        return true;
    }

    /// <summary>
    /// The default comes back for a rejected key and also when there is no store.
    /// </summary>
    public string? GetArchiveKeyString(string key, string? defaultValue = null) =>
        Valid(key) ? Store?.GetString(Slot(ArchivesType.ArchiveString, key), defaultValue) ?? defaultValue : defaultValue;

    public float GetArchiveKeyFloat(string key, float defaultValue = 0) =>
        Valid(key) ? Store?.GetFloat(Slot(ArchivesType.ArchiveFloat, key), defaultValue) ?? defaultValue : defaultValue;

    public int GetArchiveKeyInt(string key, int defaultValue = 0) =>
        Valid(key) ? Store?.GetInt(Slot(ArchivesType.ArchiveInt, key), defaultValue) ?? defaultValue : defaultValue;

    public bool GetArchiveKeyBool(string key, bool defaultValue = false) =>
        Valid(key) ? Store?.GetBool(Slot(ArchivesType.ArchiveBool, key), defaultValue) ?? defaultValue : defaultValue;

    public void StartOrStopAutoSave(bool start)
    {
        // The earlier routine is stopped first, so starting twice leaves one running.
        if (m_autoSave is not null) StopRoutine(m_autoSave);
        m_autoSave = start ? StartRoutine(AutoSave()) : null;
    }

    static IEnumerator AutoSave()
    {
        while (true)
        {
            yield return Wait.Seconds(AutoSaveTimeThreshold);
            Log.Debug("Autosave");
        }
    }
}
