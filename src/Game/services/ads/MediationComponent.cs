using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The first advertisement provider: rewarded videos through the mediation network, one placement per label.
/// The network's callbacks only post events; on the main thread those run the callbacks of the latest show and
/// reload the placements, within a budget each close renews.
/// </summary>
public partial class MediationComponent
{
    /// <summary>Settings of the build: the network's app ids and key (the key is never logged).</summary>
    public static string AppIDAndroid { get; set; } = "";
    public static string AppIDIos { get; set; } = "";
    public static string AppKey { get; set; } = "";

    /// <summary>The network; none means the desktop's own, which plays a card.</summary>
    public static IMediationNetwork? Network { get; set; }

    /// <summary>Set once an initialisation succeeded in this process; a restart of the components keeps it.</summary>
    public static bool InitiaMediationSDKResult { get; set; }

    public int MaxReLoadCount = 4;
    public int MaxReInitCount = 3;

    public Action<string>? DShowCallBack, DRewardCallBack, DCloseCallBack;

    IMediationNetwork? m_network;
    readonly HubSubscriptions m_subscriptions = new();

    /// <summary>The placement whose video started and has not closed, so a failure while it plays still closes it.</summary>
    string? m_playing;

    IMediationNetwork Net => m_network ??= Network ?? new LocalMediationNetwork(this);

    protected override void OnStart()
    {
        base.OnStart();
        On(InitiaMediationSDKSuccessEventArgs.EventId, (_, _) => InitiaMediationSDKResult = true);
        On(InitiaMediationSDKFaileEventArgs.EventId, (_, _) => OnInitFailed());
        On(RequestLoadAllMediationAdEventArgs.EventId, (_, _) => LoadAllAd());
        On(MediationAdStartPlayEventArgs.EventId, OnStartPlay);
        On(MediationAdRewardEventArgs.EventId, OnReward);
        On(MediationAdCloseEventArgs.EventId, OnClose);
        On(RequestLoadMediationAdEventArgs.EventId, (_, e) => { if (e is RequestLoadMediationAdEventArgs l) LoadAd(l.AdID ?? ""); });
        On(RequestAutoReLoadMediationAdEventArgs.EventId, OnAutoReload);
        // Android initialises the network at every start of the components; elsewhere one success lasts the process.
        if (InitiaMediationSDKResult && !OperatingSystem.IsAndroid()) LoadAllAd();
        else InitiaMediationSDK();
    }

    void On(int id, EventHandler<EventMessage> handler) =>
        m_subscriptions.On(id, handler);

    protected override void OnDisable()
    {
        base.OnDisable();
        RemoveListener();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_subscriptions.Clear();
    }

    public void InitiaMediationSDK()
    {
        var net = Net;
        var issuer = ServiceEdition.Issuer().ToString();
        net.SetCustomUser(new Dictionary<string, string> { [issuer] = DeviceId });
        net.SetChannel(issuer);
        net.SetSubChannel(ServiceEdition.Platform().ToString());
        net.SetDebugLog(true);
        Log.Info($"Mediation consent level {net.ConsentLevel}, EU traffic {net.IsEuTraffic}.");
        net.GetUserLocation(new GetLocationListener(net));
        net.Init(OperatingSystem.IsIOS() ? AppIDIos : AppIDAndroid, AppKey, new InitListener());
    }

    void OnInitFailed()
    {
        InitiaMediationSDKResult = false;
        if (MaxReInitCount <= 0) return;
        MaxReInitCount--;
        Log.Error($"Mediation initialisation failed; {MaxReInitCount} retries left.");
        InitiaMediationSDK();
    }

    void OnStartPlay(object? sender, EventMessage e)
    {
        if (e is not MediationAdStartPlayEventArgs s) return;
        m_playing = s.AdID;
        DShowCallBack?.Invoke(GetAdLabel(s.AdID) ?? "");
    }

    void OnReward(object? sender, EventMessage e)
    {
        if (e is MediationAdRewardEventArgs r) DRewardCallBack?.Invoke(GetAdLabel(r.AdID) ?? "");
    }

    void OnClose(object? sender, EventMessage e)
    {
        if (e is not MediationAdCloseEventArgs c) return;
        if (m_playing == c.AdID) m_playing = null;
        ResetReloadMaxCount(c.AdID ?? "");
        DCloseCallBack?.Invoke(GetAdLabel(c.AdID) ?? "");
    }

    void OnAutoReload(object? sender, EventMessage e)
    {
        if (e is not RequestAutoReLoadMediationAdEventArgs r || r.AdID is not { } id) return;
        // A video that failed while it played muted the game at its start; closing it without a reward lets it sound again.
        if (r.UserData == s_playFailed && m_playing == id)
        {
            m_playing = null;
            DCloseCallBack?.Invoke(GetAdLabel(id) ?? "");
        }
        if (ReLoadAdCount.GetValueOrDefault(id) < 1) return;
        ReLoadAdCount[id]--;
        LoadAd(id);
        Log.Info($"Mediation reloads '{GetAdLabel(id)}' ({id}); {ReLoadAdCount[id]} reloads left.");
    }

    public void ResetReloadMaxCount(string adID) => ReLoadAdCount[adID] = MaxReLoadCount;

    static string DeviceId => MyGameEntry.MyDeviceID?.DeviceID ?? "";
}
