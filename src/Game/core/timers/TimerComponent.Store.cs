/*
 * Keeps timers in the settings store: one tab-separated string lists the registered labels, and
 * each label has five keys of its own. Getters prefer the live record in m_timers and fall back to
 * the store for registered labels. Savers refuse a label that is not on the list, so AddTimerLabel
 * must come first.
 */
using Framework;

namespace GameCore;

// The timers' keys in the settings store.
public sealed partial class TimerComponent
{
    /// <summary>
    /// Appended to the label: timer 'Boss' keeps its time under 'BossCurrentTime'. A changed suffix
    /// loses the values already stored, and RebuildTimerFromArchives spells out 'CurrentTime'
    /// itself, so change both together.
    /// </summary>
    const string CurrentKey = "CurrentTime", TotalKey = "TotalTime", StatusKey = "TimerStatus";
    const string PauseKey = "PauseTimerOnApplicationInBackGround", ResumeKey = "ResumeTimerOnRestartApplication";

    public List<string>? GetAllTimerLabel()
    {
        var all = Store.GetString(AllTimerLabelKey, "");
        return string.IsNullOrEmpty(all) ? null : all.Split('\t').ToList();
    }

    /// <summary>Whether the label is registered; a running timer asks at each save, so the list is read in place.</summary>
    public bool HasTimerLabel(string? label)
    {
        if (string.IsNullOrEmpty(label)) return false;
        var all = Store.GetString(AllTimerLabelKey, "").AsSpan();
        // Compares whole entries, so 'Boss' is not found in a list that holds only 'Boss2'.
        foreach (var range in all.Split('\t'))
            if (all[range].SequenceEqual(label)) return true;
        return false;
    }

    /// <summary>
    /// Null means an unknown label, whereas GetTimerTotalTime answers 0 and GetTimerStatus answers
    /// Null for one.
    /// </summary>
    public float? GetTimerCurrentTime(string label) =>
        m_timers.TryGetValue(label, out var t) ? t.CurrentSecond : HasTimerLabel(label) ? Store.GetFloat(label + CurrentKey) : null;

    public float GetTimerTotalTime(string label) =>
        m_timers.TryGetValue(label, out var t) ? t.TotalSecond : HasTimerLabel(label) ? Store.GetFloat(label + TotalKey) : 0f;

    public TimerStatus GetTimerStatus(string label) =>
        m_timers.TryGetValue(label, out var t) ? t.Status : HasTimerLabel(label) ? (TimerStatus)Store.GetInt(label + StatusKey) : TimerStatus.Null;

    public bool? IsPauseTimerOnApplicationInBackGround(string label) =>
        m_timers.TryGetValue(label, out var t) ? t.PauseOnApplicationLoseFocus : StoredFlag(label, PauseKey);

    public bool? IsResumeTimerOnRestartApplication(string label) =>
        m_timers.TryGetValue(label, out var t) ? t.ResumeTimerOnRestartApplication : StoredFlag(label, ResumeKey);

    /// <summary>
    /// Three answers: true, false, or null when the label or its key is missing. ResumeAllTimer and
    /// RebuildTimerFromArchives rely on null to leave out incomplete timers.
    /// </summary>
    bool? StoredFlag(string label, string suffix) =>
        HasTimerLabel(label) && Store.HasSetting(label + suffix) ? Store.GetInt(label + suffix) != 0 : null;

    public bool IsStarted(string label) => GetTimerStatus(label).HasFlag(TimerStatus.Start);

    /// <summary>
    /// Masks out the run, pause and resume bits before comparing: Start, Run and NormalEnd together
    /// give true, and adding ForceStop gives false.
    /// </summary>
    public bool IsNormalEnd(string label) =>
        HasTimerLabel(label) && (GetTimerStatus(label) & (TimerStatus.Start | TimerStatus.ForceStop | TimerStatus.NormalEnd)) == (TimerStatus.Start | TimerStatus.NormalEnd);

    public bool AddTimerLabel(TimerData? record)
    {
        // False for a label already listed, whose stored values are left as they are.
        if (record is null || HasTimerLabel(record.Label)) return false;
        var all = Store.GetString(AllTimerLabelKey, "");
        // The tab is the separator, so a label must not contain one or it would be read back as
        // two.
        Store.SetString(AllTimerLabelKey, string.IsNullOrEmpty(all) ? record.Label : all + "\t" + record.Label);
        WriteKeys(record);
        ArchiveWriteScheduler.WriteNow();
        return true;
    }

    /// <summary>Writes the five keys of a registered timer; the file follows through the shared write.</summary>
    public bool SaveTimerDataAllData(TimerData? record)
    {
        if (record is null || !HasTimerLabel(record.Label)) return false;
        WriteKeys(record);
        ArchiveWriteScheduler.RequestWrite();
        return true;
    }

    static void WriteKeys(TimerData r)
    {
        // The indexes below follow the order in which KeysOf builds its array; change both
        // together.
        var keys = KeysOf(r.Label);
        Store.SetFloat(keys[0], r.CurrentSecond);
        Store.SetFloat(keys[1], r.TotalSecond);
        Store.SetInt(keys[2], (int)r.Status);
        Store.SetInt(keys[3], r.PauseOnApplicationLoseFocus ? 1 : 0);
        Store.SetInt(keys[4], r.ResumeTimerOnRestartApplication ? 1 : 0);
    }

    // A running timer writes its keys at every save point; their names are made once per label.
    static readonly Dictionary<string, string[]> s_keys = new(StringComparer.Ordinal);

    static string[] KeysOf(string label)
    {
        if (!s_keys.TryGetValue(label, out var keys))
            s_keys[label] = keys = [label + CurrentKey, label + TotalKey, label + StatusKey, label + PauseKey, label + ResumeKey];
        return keys;
    }

    public bool SaveTimerStatus(string label, TimerStatus status)
    {
        if (!HasTimerLabel(label)) return false;
        // The live record is changed as well, or the timer's next save would write its old status
        // back.
        if (m_timers.TryGetValue(label, out var t)) t.Status = status;
        Store.SetInt(label + StatusKey, (int)status);
        ArchiveWriteScheduler.RequestWrite();
        return true;
    }

    /// <summary>
    /// Changes the store only. A live record keeps its own CurrentSecond, which the getter returns
    /// and the timer's next save writes over this value.
    /// </summary>
    public bool SaveTimerCurrentTime(string label, float value) => StoreKey(label, () => Store.SetFloat(label + CurrentKey, value));

    public bool SaveTimerTotalTime(string label, float value) => StoreKey(label, () => Store.SetFloat(label + TotalKey, value));

    public bool SavePauseTimerOnApplicationInBackGround(string label, bool value) =>
        StoreKey(label, () => Store.SetInt(label + PauseKey, value ? 1 : 0));

    public bool SaveResumeTimerOnRestartApplication(string label, bool value) => StoreKey(label, () =>
    {
        Store.SetInt(label + ResumeKey, value ? 1 : 0);
        if (m_timers.TryGetValue(label, out var t)) t.ResumeTimerOnRestartApplication = value;
    });

    /// <summary>
    /// Runs the write only for a registered label. It requests no file write itself, so the value
    /// goes out with the next one asked for elsewhere.
    /// </summary>
    bool StoreKey(string label, Action write)
    {
        if (string.IsNullOrEmpty(label) || !HasTimerLabel(label)) return false;
        write();
        return true;
    }

    /// <summary>
    /// Keeps the label, the total and both flags. With the status at Null, the Start mark is gone,
    /// so ResumeAllTimer passes the timer over after a restart.
    /// </summary>
    public void ResetTimerData(string label)
    {
        if (!HasTimerLabel(label)) return;
        Store.SetFloat(label + CurrentKey, 0f);
        SaveTimerStatus(label, TimerStatus.Null);
        if (m_timers.TryGetValue(label, out var t)) t.CurrentSecond = 0f;
    }
}
