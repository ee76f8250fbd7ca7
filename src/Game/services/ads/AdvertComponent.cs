using Engine;
using Framework;

namespace GameCore;


/// <summary>
/// Every rewarded advertisement passes here: the callbacks are wrapped so the game hears the start, the payout
/// and the end; a switched-off or exempt request pays at once; otherwise the first ready provider shows it.
/// </summary>
public partial class AdvertComponent
{
    public bool EnableAd = true;
    public List<AdType> PriorityShowAdmob = new();

    /// <summary>This device is on the downloaded no-advertisement list; set by the game manager's lists.</summary>
    public static Func<bool> IsNoAdDevice { get; set; } = static () => false;

    /// <summary>Today's power refills are used up; set by the hero component.</summary>
    public static Func<bool> TodayEndlessPower { get; set; } = static () => false;

    readonly HubSubscriptions m_events = new();

    protected override void OnStart()
    {
        m_events.On(StartInitGameDataEventArgs.EventId, OnStartInit);
        m_events.On(RequestTriggerAdEventArgs.EventId, OnTrigger);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    void OnStartInit(object? sender, EventMessage e) =>
        PriorityShowAdmob = [.. MyGameEntry.MyDataTable?.GetParamConfig().PriorityShowAdmob ?? []];

    void OnTrigger(object? sender, EventMessage e)
    {
        if (e is RequestTriggerAdEventArgs t) EnableAd = t.Trigger;
    }

    public void ShowAd(string label, Action<string>? show, Action<string>? reward, Action<string>? close)
    {
        var hub = MyGameEntry.Event;
        void Show(string l) { show?.Invoke(l); hub?.Post(this, StartShowAdEventArgs.Create(null, l)); }
        // What an advertisement pays is a claim: it reaches the file with the count of watched advertisements.
        void Reward(string l)
        {
            reward?.Invoke(l);
            hub?.Post(this, WatchRewardAdSuccessExcuteAwardEventArgs.Create(null, l));
            hub?.Post(this, RequestSaveGameDataEventArgs.Create(null, true, false));
        }
        void Close(string l) { close?.Invoke(l); hub?.Post(this, EndShowAdEventArgs.Create(null, l)); }
        var param = MyGameEntry.MyDataTable?.GetParamConfig();
        var inEditor = Runtime.Current?.Platform.IsDevelopment == true;
        if (!EnableAd || (IsNoAdDevice() && param is { EnableNoAdList: true }) || (TodayEndlessPower() && param is { EnabledMaxPowerNotAd: true }) || inEditor)
        {
            if (EnableAd && inEditor) Log.Info($"The advertisement '{label}' is granted directly in the editor.");
            Show(label);
            Reward(label);
            Close(label);
            return;
        }
        if (MyGameEntry.MyGameManager?.Issuer != IssuerType.Kestrovane) return;
        if (MyGameEntry.MyMediation is { } mediation && mediation.IsReady(label)) { mediation.ShowAd(label, Show, Reward, Close); return; }
        if (MyGameEntry.MyEngineAd is { } engine && engine.IsReady(label)) { engine.ShowAd(label, Show, Reward, Close); return; }
        hub?.Raise(this, RequestReloadEngineAdEventArgs.Create(null, label));
        GameTips.TipKey("The ad was not loaded");
        MyGameEntry.MyMediation?.AutoLoadAd(label);
    }
}
