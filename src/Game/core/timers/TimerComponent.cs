using Framework;

namespace GameCore;

/// <summary>
/// Runs named count-up timers. Each running timer is driven by its own routine and mirrored in the settings
/// store under keys made from its label; the store reaches the file through a shared, coalesced write.
/// </summary>
public sealed partial class TimerComponent
{
    public const string AllTimerLabelKey = "AllTimerLabel";

    readonly Dictionary<string, TimerData> m_timers = new(StringComparer.Ordinal);
    ulong m_serial;

    public IReadOnlyDictionary<string, TimerData> TimerDataDict => m_timers;

    /// <summary>The running labels, refreshed as timers start and end.</summary>
    public List<string> TimerLabelNames { get; } = new();

    void LabelsChanged()
    {
        TimerLabelNames.Clear();
        TimerLabelNames.AddRange(m_timers.Keys);
    }

    static SettingStore Store => MyGameEntry.Setting!;

    protected override void OnStart() => MyGameEntry.Event!.Subscribe(RequestResumeAllTimerDataEventArgs.EventId, OnRequestResumeAllTimer);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (MyGameEntry.Event is { } hub && hub.Check(RequestResumeAllTimerDataEventArgs.EventId, OnRequestResumeAllTimer))
            hub.Unsubscribe(RequestResumeAllTimerDataEventArgs.EventId, OnRequestResumeAllTimer);
    }

    protected override void OnUpdate() => ArchiveWriteScheduler.Pump();

    void OnRequestResumeAllTimer(object? sender, EventMessage e) => ResumeAllTimer();

    public ulong GenericTimerID() => ++m_serial;

    public bool HasRunTimeTimerData(string label) => m_timers.ContainsKey(label);

    public bool HasRunTimeTimerData(ulong timerId) => m_timers.Values.Any(t => t.TimerID == timerId);

    public TimerData? GetRunTimeTimerData(string label) => m_timers.GetValueOrDefault(label);

    /// <summary>Hours, then minutes and seconds in two digits: 3725 gives 1:02:05.</summary>
    public static string GetTimeFormat(int seconds) =>
        $"{seconds / 3600}:{seconds % 3600 / 60:00}:{seconds % 60:00}";

    public static string GetTimeFormat(float seconds) => GetTimeFormat((int)seconds);

    public TimerData? GetOrCreateRunTimeTimerData(string label, float totalSecond, bool pauseOnFocusLoss, bool resumeOnRestart)
    {
        if (HasTimerLabel(label)) return GetRunTimeTimerData(label) ?? RebuildTimerFromArchives(label);
        var record = new TimerData(label, totalSecond, pauseOnFocusLoss, resumeOnRestart);
        AddTimerLabel(record);
        return record;
    }

    public TimerData? RebuildTimerFromArchives(string label)
    {
        if (!HasTimerLabel(label)) return null;
        var pause = IsPauseTimerOnApplicationInBackGround(label);
        var resume = IsResumeTimerOnRestartApplication(label);
        if (pause is null || resume is null) return null;
        return new TimerData(label, GetTimerTotalTime(label), pause.Value, resume.Value)
        {
            Status = TimerStatus.Null,
            CurrentSecond = Store.GetFloat(label + "CurrentTime"),
            Pause = false,
        };
    }
}
