using Framework;

namespace GameCore;

/// <summary>
/// The on-line earning buff: advertisement time that multiplies what battles pay in gold, diamonds and
/// experience. Its only state is the persisted timer "MyBuffTimer"; the time counts down only while the game runs
/// and is cut to its cap at every grant.
/// </summary>
public sealed partial class OnLineEarningBuffComponent
{
    public const string TimerLabel = "MyBuffTimer";

    public TimerData? MyBuffTimer { get; private set; }
    public Action? DOnBuffCDTimerUpdate;
    DRParamConfig? m_drParamConfig;

    readonly HubSubscriptions m_events = new();

    DRParamConfig? Param => m_drParamConfig ??= MyGameEntry.MyDataTable?.GetParamConfig();
    static TimerComponent? Timers => MyGameEntry.MyTimer;

    protected override void OnStart()
    {
        m_events.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => InitAllData());
        m_events.On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, _ => SaveData());
        m_events.On<IsEnterGameEventArgs>(IsEnterGameEventArgs.EventId, _ => ResumeBuffTimer());
        m_events.On<RequestEnableOnLineEarningBuffEventArgs>(RequestEnableOnLineEarningBuffEventArgs.EventId, _ => Grant());
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
        EarningHooks.GoldBuff = () => MyGameEntry.MyEarningBuff?.CurrentGoldBuffPower ?? 1f;
        EarningHooks.DiamondBuff = () => MyGameEntry.MyEarningBuff?.CurrentDiamondBuffPower ?? 1f;
        EarningHooks.ExpBuff = () => MyGameEntry.MyEarningBuff?.CurrentExpBuffPower ?? 1f;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    /// <summary>The buff time lives in the timer's own keys, so there is no record to write.</summary>
    public void SaveData() { }

    public void InitAllData()
    {
        m_drParamConfig = MyGameEntry.MyDataTable?.GetParamConfig();
        MyBuffTimer = Timers?.GetOrCreateRunTimeTimerData(TimerLabel, 0, false, false);
        if (MyBuffTimer is not { } t) return;
        t.DOnStart = (_, _) => DOnBuffCDTimerUpdate?.Invoke();
        t.DOnUpdate = (_, _, _) => DOnBuffCDTimerUpdate?.Invoke();
        t.DOnStop = (_, _) => DOnBuffCDTimerUpdate?.Invoke();
        t.DOnEnd = (_, _) =>
        {
            CheckTimer();
            DOnBuffCDTimerUpdate?.Invoke();
        };
    }

    public bool EnableBuff => MyBuffTimer is { IsRuning: true } t && t.SurplusSecond > 0;

    public float GoldBuffPower => Param?.OnLineEarningGoldPower ?? 1f;
    public float DiamondBuffPower => Param?.OnLineEarningDiamondPower ?? 1f;
    public float ExpBuffPower => Param?.OnLineEarningExpPower ?? 1f;
    public float CurrentGoldBuffPower => EnableBuff ? GoldBuffPower : 1f;
    public float CurrentDiamondBuffPower => EnableBuff ? DiamondBuffPower : 1f;
    public float CurrentExpBuffPower => EnableBuff ? ExpBuffPower : 1f;
    public int AdRewardEarningBuffTime => Param?.AdRewardEarningBuffTime ?? 0;
    public int MaxEarningBuffCDTimeTopLimit => Param?.MaxEarningBuffCDTimeTopLimit ?? 0;

    public string BuffCDTime => MyBuffTimer is { IsRuning: true } t ? TimerComponent.GetTimeFormat((int)t.SurplusSecond) : "--:--:--";

    public void AddCallBack(Action callback) => DOnBuffCDTimerUpdate += callback;
    public void RemoveCallBack(Action callback) => DOnBuffCDTimerUpdate -= callback;

    /// <summary>An expired buff is stored as nothing left: total and current time both 0.</summary>
    public void CheckTimer()
    {
        if (MyBuffTimer is not { } t || t.SurplusSecond > 0) return;
        t.TotalSecond = 0;
        t.CurrentSecond = 0;
        Timers?.SaveTimerCurrentTime(t.Label, 0);
        Timers?.SaveTimerTotalTime(t.Label, 0);
    }

    public void ResumeBuffTimer()
    {
        if (MyBuffTimer is not { } t) return;
        CheckTimer();
        if (t.SurplusSecond > 0 && !t.Runing) Timers?.StartTimer(t, true);
    }

    void Grant()
    {
        AddBuffTime(AdRewardEarningBuffTime);
        ResumeBuffTimer();
    }

    /// <summary>Adds seconds to what is left, never beyond the cap; a running count-down picks the change up at its next tick.</summary>
    public void AddBuffTime(int seconds)
    {
        if (MyBuffTimer is not { } t) return;
        CheckTimer();
        t.TotalSecond += seconds;
        float limit = MaxEarningBuffCDTimeTopLimit;
        if (t.TotalSecond > limit) t.CurrentSecond = Math.Clamp(t.CurrentSecond - (t.TotalSecond - limit), 0, limit);
        t.TotalSecond = Math.Clamp(t.TotalSecond, 0, limit);
        Timers?.SaveTimerCurrentTime(t.Label, t.CurrentSecond);
        Timers?.SaveTimerTotalTime(t.Label, t.TotalSecond);
    }
}
