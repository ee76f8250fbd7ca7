/*
 * Keeps small values for a day in the settings store, each under a key made of the day, the
 * caller's label and the value's kind. Writers go through Register, which enters the key in the
 * tab-separated index before the value is set. The readers by day look in that index first and
 * return null for a key it lacks, so a stored zero or false differs from nothing stored. The store
 * comes from MyGameEntry, whose start must have run before.
 */
using System.Globalization;
using Engine;
using Framework;

namespace GameCore;

/// <summary>Values per calendar day and label in the settings store, listed in one index entry.</summary>
public sealed partial class DateDataComponent
{
    public const string DateData = "AllDateData";
    ulong m_id;

    static SettingStore Store => MyGameEntry.Setting!;

    /// <summary>One fixed form per day, whatever the system's date format.</summary>
    static string DayText(DateTime day) => day.Date.ToString("yyyy-MM-dd'T'00:00:00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The day changes at local midnight, not at UTC midnight.
    /// </summary>
    static DateTime Today => Runtime.UtcNow.ToLocalTime().Date;

    static string Key(DateTime day, string label, string kind) => DayText(day) + label + kind;

    /// <summary>
    /// An index of two keys splits into four entries, the first and last of them empty, because a
    /// tab stands before and after the keys.
    /// </summary>
    public string[]? GetAllDateDataLabel()
    {
        var index = Store.GetString(DateData, "");
        return string.IsNullOrEmpty(index) ? null : index.Split('\t');
    }

    public bool HasDateDataLabel(string key) => GetAllDateDataLabel()?.Contains(key, StringComparer.Ordinal) ?? false;

    public bool AddDateDataLabel(string key)
    {
        if (string.IsNullOrEmpty(key) || HasDateDataLabel(key)) return false;
        var index = Store.GetString(DateData, "");
        Store.SetString(DateData, (string.IsNullOrEmpty(index) ? "\t" : index) + key + "\t");
        return true;
    }

    string Register(string label, string kind)
    {
        var key = Key(Today, label, kind);
        AddDateDataLabel(key);
        return key;
    }

    public void SetOrAddDateDataOnToday(string label, int value) => Store.SetInt(Register(label, "Int"), value);
    public void SetOrAddDateDataOnToday(string label, float value) => Store.SetFloat(Register(label, "Float"), value);
    public void SetOrAddDateDataOnToday(string label, string value) => Store.SetString(Register(label, "String"), value);
    public void SetOrAddDateDataOnToday(string label, bool value) => Store.SetBool(Register(label, "Bool"), value);

    public int? GetIntDateDataByDateDay(string label, DateTime day) =>
        HasDateDataLabel(Key(day, label, "Int")) ? Store.GetInt(Key(day, label, "Int")) : null;

    public float? GetFloatDateDataByDateDay(string label, DateTime day) =>
        HasDateDataLabel(Key(day, label, "Float")) ? Store.GetFloat(Key(day, label, "Float")) : null;

    public bool? GetBoolDateDataByDateDay(string label, DateTime day) =>
        HasDateDataLabel(Key(day, label, "Bool")) ? Store.GetBool(Key(day, label, "Bool")) : null;

    public string? GetStringDateDataByDateDay(string label, DateTime day) =>
        HasDateDataLabel(Key(day, label, "String")) ? Store.GetString(Key(day, label, "String"), "") : null;

    /// <summary>
    /// Enters today's key even if nothing was counted yet; from then on GetIntDateDataByDateDay
    /// gives a number for today instead of null.
    /// </summary>
    public int GetOrAddTodayCount(string label)
    {
        var key = Register(label, "Int");
        return Store.GetInt(key);
    }

    public void SetTodayCount(string label, int count) => Store.SetInt(Register(label, "Int"), count);

    /// <summary>
    /// Returns the number before raising it: 0, 1, 2 for a fresh component.
    /// </summary>
    public ulong GenericID() => m_id++;
}
