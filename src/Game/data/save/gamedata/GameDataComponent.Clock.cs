using System.Collections;
using System.Globalization;
using Engine;
using Framework;

namespace GameCore;

// The server clock: a UTC time taken from a response's "DATE" header plus the engine time since. With no time
// source configured, the device clock answers as a source would, at start and on resume.
public sealed partial class GameDataComponent
{
    /// <summary>Time sources set by the host's settings; null means the device clock answers.</summary>
    public static IReadOnlyList<string>? ConfiguredTimeSources { get; set; }

    /// <summary>Culture-independent form of the stored play moment: local time with its UTC offset.</summary>
    public const string MomentFormat = "yyyy-MM-dd'T'HH:mm:ss.fffzzz";

    public DateTime? GMTServerTime { get; private set; }
    public float GetServerGMTTimePoint { get; private set; }
    public int OffLineTime { get; private set; }
    public DateTime? LossFocusTime { get; private set; }
    public List<string> TimeServerURLSet { get; private set; } = [];
    public int FirstGetTimeCounter { get; private set; }
    public int ResetDataHours { get; private set; } = 24;
    public int ResetDataMinus { get; private set; }
    public int ResetDataSeconds { get; private set; }

    readonly List<TimedRoutine> m_refetch = new();
    bool m_isInitGameDataFinished, m_isEnterGame;

    static double EngineTime => Runtime.Current!.Clock.Time;

    public float GetNowServerGMTTimePointOffset => (float)(EngineTime - GetServerGMTTimePoint);

    public DateTime? CurrentDateTime =>
        GMTServerTime is { } t ? t.ToLocalTime().AddSeconds(EngineTime - GetServerGMTTimePoint) : null;

    public DateTime? ResetDataTimePoint =>
        CurrentDateTime is { } now ? now.AddHours(ResetDataHours).AddMinutes(ResetDataMinus).AddSeconds(ResetDataSeconds) : null;

    /// <summary>Today's key for the daily counters, in a fixed form.</summary>
    public string? DayKey => ResetDataTimePoint?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public int OffLineEarningTime
    {
        get => MyGameData?.OffLineTime ?? 0;
        set { if (MyGameData is not null) MyGameData.OffLineTime = value; }
    }

    void SubscribeClock()
    {
        On(CachedDataRowFinishedEventArgs.EventId, OnCachedDataRowFinished);
        On(GetServerTimeSuccessEventArgs.EventId, OnGetServerTimeSuccess);
        On(RequestEnterGameEventArgs.EventId, OnRequestEnterGame);
        On(ClaimedOffLineEarningSuccessEventArgs.EventId, (_, _) => OffLineEarningTime = 0);
        m_app = MyGameEntry.Base;
        if (m_app is null) return;
        m_app.ApplicationPaused += OnApplicationPause;
        m_app.ApplicationFocusChanged += OnApplicationFocus;
    }

    AppCore? m_app;

    void UnsubscribeClock()
    {
        if (m_app is null) return;
        m_app.ApplicationPaused -= OnApplicationPause;
        m_app.ApplicationFocusChanged -= OnApplicationFocus;
        m_app = null;
    }

    void SetClock(DateTime utc)
    {
        GMTServerTime = utc.ToUniversalTime();
        GetServerGMTTimePoint = (float)EngineTime;
    }

    void OnGetServerTimeSuccess(object? sender, EventMessage e)
    {
        if (e is not GetServerTimeSuccessEventArgs args) return;
        SetClock(args.ServerTime);
        Hub.Raise(this, ServerTimeChangedEventArgs.Create(null));
        Log.Info($"Server time received: {GMTServerTime}");
    }

    /// <summary>The start-up fetch: every source at once; with none configured the device clock answers now.</summary>
    public void GetServerTime()
    {
        var sources = ConfiguredTimeSources ?? (IReadOnlyList<string>)Array.Empty<string>();
        if (sources.Count == 0)
        {
            SetClock(Runtime.Current!.Platform.UtcNow);
            Hub.Raise(this, ServerTimeChangedEventArgs.Create(null));
            return;
        }
        TimeServerURLSet = [.. sources];
        FirstGetTimeCounter = sources.Count;
        foreach (var url in sources) StartRoutine(FetchAtStart(url));
    }

    IEnumerator FetchAtStart(string url)
    {
        var request = TimeSourceRequest.Start(url);
        yield return request;
        FirstGetTimeCounter--;
        if (GMTServerTime is null && TimeSourceRequest.TryGetDate(request, out var date))
        {
            SetClock(date);
            Hub.Raise(this, ServerTimeChangedEventArgs.Create(null));
            Log.Info($"{url}: {GMTServerTime:u} / {CurrentDateTime}");
        }
        if (FirstGetTimeCounter <= 0 && GMTServerTime is null && !m_isEnterGame && !m_isInitGameDataFinished) StartRoutine(FetchAgainLater());
    }

    /// <summary>Start-up rounds in which every source failed; each waits twice as long as the one before.</summary>
    int m_failedRounds;

    /// <summary>Seconds before the first retry of a round in which every source failed, and the most any waits.</summary>
    public const float FirstRetrySeconds = 2f, LongestRetrySeconds = 60f;

    /// <summary>
    /// Every source failed: the whole fetch starts again, but only after a wait that doubles each round, so sources
    /// that answer at once with an error are not asked over and over within the same second.
    /// </summary>
    IEnumerator FetchAgainLater()
    {
        var wait = Math.Min(LongestRetrySeconds, FirstRetrySeconds * MathF.Pow(2, Math.Min(m_failedRounds, 8)));
        m_failedRounds++;
        Log.Warning($"No time source answered; asking them again in {wait:0} s.");
        yield return Wait.RealSeconds(wait);
        if (GMTServerTime is null && !m_isEnterGame && !m_isInitGameDataFinished) GetServerTime();
    }

    /// <summary>Re-takes the clock on resume; the first answer wins and pays the time away once.</summary>
    public void RegetServerTime()
    {
        foreach (var r in m_refetch) StopRoutine(r);
        m_refetch.Clear();
        if (ConfiguredTimeSources is not { Count: > 0 } sources)
        {
            AcceptResumeTime(Runtime.Current!.Platform.UtcNow);
            return;
        }
        var context = new RefetchContext { Counter = sources.Count };
        foreach (var url in sources) m_refetch.Add(StartRoutine(Refetch(url, context)));
    }

    sealed class RefetchContext
    {
        public bool Success;
        public int Counter;
    }

    IEnumerator Refetch(string url, RefetchContext context)
    {
        var request = TimeSourceRequest.Start(url);
        yield return request;
        if (TimeSourceRequest.TryGetDate(request, out var date))
        {
            if (context.Success) yield break;
            context.Success = true;
            foreach (var r in m_refetch) StopRoutine(r);
            m_refetch.Clear();
            AcceptResumeTime(date);
            yield break;
        }
        var before = context.Counter--;
        if (before <= 1 && !context.Success) GameTips.TipKey("Failed to get server time, check network.");
    }

    void AcceptResumeTime(DateTime utc)
    {
        SetClock(utc);
        if (LossFocusTime is { } lost && CurrentDateTime is { } now)
        {
            var seconds = SaturatingSeconds(now - lost);
            Hub.Raise(this, RegetFocusGetServerTimeSuccessEventArgs.Create(null, seconds));
            Log.Info($"Focus lost for {seconds} s");
        }
        LossFocusTime = CurrentDateTime;
        SetLastGameTime();
        Hub.Raise(this, ServerTimeChangedEventArgs.Create(null));
    }

    static int SaturatingSeconds(TimeSpan span)
    {
        var s = span.TotalSeconds;
        if (double.IsNaN(s) || double.IsInfinity(s)) return int.MinValue;
        return (int)Math.Clamp(s, int.MinValue, int.MaxValue);
    }

    void OnApplicationPause(bool paused)
    {
        if (!m_isInitGameDataFinished || !m_isEnterGame) return;
        if (paused)
        {
            LossFocusTime = CurrentDateTime;
            SetLastGameTime();
        }
        else RegetServerTime();
    }

    void OnApplicationFocus(bool focus)
    {
        if (!m_isInitGameDataFinished || !m_isEnterGame) return;
        Hub.Raise(this, OnApplicationFocusChangedEventArgs.Create(null, focus));
    }

    /// <summary>Reads a stored play moment: the fixed form, or an older text in the culture's own form.</summary>
    public static bool TryParseMoment(string text, out DateTime local)
    {
        if (DateTimeOffset.TryParseExact(text, MomentFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var o)
            || DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out o)
            || DateTimeOffset.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out o))
        {
            local = o.LocalDateTime;
            return true;
        }
        local = default;
        return false;
    }

    public static string FormatMoment(DateTime local) =>
        new DateTimeOffset(local).ToString(MomentFormat, CultureInfo.InvariantCulture);

    /// <summary>Moves the last play moment forward, never back. A stored text that does not read is replaced.</summary>
    public void SetLastGameTime()
    {
        if (!m_isEnterGame || CurrentDateTime is not { } now || MyGameData is null) return;
        if (!string.IsNullOrEmpty(MyGameData.LastGameTime) && TryParseMoment(MyGameData.LastGameTime, out var last) && last >= now) return;
        MyGameData.LastGameTime = FormatMoment(now);
    }

    /// <summary>Seconds a stored play moment must lie ahead of the clock before the player is told it paid nothing.</summary>
    public const double ClockAheadNoticeSeconds = 600;

    void OnRequestEnterGame(object? sender, EventMessage e)
    {
        OffLineTime = 0;
        if (MyGameData is { } data && !string.IsNullOrEmpty(data.LastGameTime) && GMTServerTime is not null
            && TryParseMoment(data.LastGameTime, out var last) && CurrentDateTime is { } now)
        {
            if (last < now)
            {
                // Measured up to this press, not to the moment the clock was taken at start-up: the seconds spent
                // on the login screen are time away too, and no timer runs before the game is entered.
                OffLineTime = Math.Max(0, SaturatingSeconds(now - last));
                if (data.OffLineTime < OffLineTime) data.OffLineTime = OffLineTime;
            }
            else if (last > now)
            {
                // The moment was stored by a clock that was ahead. It pays nothing now, and it is brought back to
                // this moment: left ahead, it would keep every later time away from counting until the clock
                // caught up with it, years perhaps.
                Log.Warning($"The last play moment {data.LastGameTime} lies ahead of the clock; it is set to now and this time away pays nothing.");
                data.LastGameTime = FormatMoment(now);
                // A clock corrected by a few seconds or minutes costs nothing worth a word.
                if ((last - now).TotalSeconds > ClockAheadNoticeSeconds) GameTips.NoticeKeys("ClockAheadTitle", "ClockAheadDescription");
            }
        }
        if (GMTServerTime is not null) SetLastGameTime();
        Log.Info($"Offline time: {OffLineTime}");
        Hub.Raise(this, ReadyEnterGameEventArgs.Create(null));
    }

    void OnCachedDataRowFinished(object? sender, EventMessage e)
    {
        var point = Tables.GetParamConfig().ResetTimePoint;
        int h = point.Count > 0 ? point[0] : 0, m = point.Count > 1 ? point[1] : 0, s = point.Count > 2 ? point[2] : 0;
        // The key changes at the announced H:M:S: shift by 24 hours minus that time of day.
        var shift = TimeSpan.FromHours(24) - new TimeSpan(h, m, s);
        ResetDataHours = (int)shift.TotalHours;
        ResetDataMinus = shift.Minutes;
        ResetDataSeconds = shift.Seconds;
    }

    IEnumerator DayChangeWatch()
    {
        while (true)
        {
            int? day = ResetDataTimePoint?.Day;
            var wait = Math.Max(1, Tables.GetParamConfig().CheckTomorrowCD);
            yield return Wait.Seconds(wait);
            if (ResetDataTimePoint is { } point && day is { } d && point.Day != d) Hub.Raise(this, ComeTomorrowEventArgs.Create(null));
        }
    }
}
