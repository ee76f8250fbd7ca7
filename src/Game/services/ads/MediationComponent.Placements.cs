/*
 * Ties the game's advertisement labels to the network's placement ids and moves requests and
 * answers between them. ShowAd stores the caller's callbacks and starts the video; the network's
 * streams then post events, and the handlers subscribed in OnStart run those callbacks. LoadAllAd
 * attaches the streams, so it has to run before a show for its callbacks to be reached. A close
 * asks for the next load directly, while a failure asks for a reload that is limited by
 * ReLoadAdCount.
 */
using Engine;
using Framework;

namespace GameCore;

// The placements: the label table, loading, showing, and the network's event streams.
public partial class MediationComponent
{
    public static readonly string[] Labels = ["OffLineEarningDoubleClaim", "Roulette", "CurrencyBoxRefurbish", "DeblockStoreHouseGrid",
        "FreeBoxTimeSpeedUp", "ResetHeroAttributePointData", "ResetHeroSkillData", "ResumePower", "LoopOpenBox",
        "GainAuctionHouseProduct", "RefurbishAuctionHouse", "HeroGradeReward", "SignInReward", "OnLineEarningBuff", "OnLineTimeReward"];

    /// <summary>Settings of the build: a placement id for each label, all distinct; a label with none uses its own text.</summary>
    public static Dictionary<string, string> ConfiguredPlacements { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Marks a failed play in the event's user data. Failed loads and failed plays share one event
    /// type, and OnAutoReload compares this reference to decide whether a started video must still
    /// be closed.
    /// </summary>
    static readonly object s_playFailed = new();

    /// <summary>Read by the network's callbacks on their thread; only the main thread replaces it.</summary>
    public IReadOnlyDictionary<string, string> AdLabelAndCodeIds { get; private set; } = LabelTable();

    /// <summary>Automatic reloads each placement has left; none until one of its videos has closed.</summary>
    public Dictionary<string, int> ReLoadAdCount { get; } = LabelTable().Values.ToDictionary(static id => id, static _ => 0);

    /// <summary>
    /// Created by the first LoadAd that finds a video client, then kept, so the network is given
    /// one listener only.
    /// </summary>
    public MediationCallbackListener? callbackListener;
    bool m_registedMediationCallBack;

    /// <summary>
    /// With no id or an empty one configured, "Roulette" maps to "Roulette". Ids must be distinct
    /// because ReLoadAdCount uses them as keys, and a duplicate makes its ToDictionary throw.
    /// </summary>
    static Dictionary<string, string> LabelTable() =>
        Labels.ToDictionary(static l => l, static l => ConfiguredPlacements.GetValueOrDefault(l) is { Length: > 0 } id ? id : l, StringComparer.Ordinal);

    public string? GetAdID(string adLabel) => AdLabelAndCodeIds.GetValueOrDefault(adLabel);

    public string? GetAdLabel(string? adID)
    {
        // One reference serves the whole search, so a table replaced meanwhile by LoadAllAd cannot
        // mix old and new ids. An unknown id gives null.
        var table = AdLabelAndCodeIds;
        return Labels.FirstOrDefault(l => table.GetValueOrDefault(l) == adID);
    }

    public bool IsReady(string adLabel)
    {
        if (GetAdID(adLabel) is not { } id || Net.RewardVideo is not { } video) return false;
        Log.Info($"Mediation '{adLabel}' ({id}): {video.GetStatus(id)}");
        return video.IsReady(id);
    }

    public void ShowAd(string adLabel, Action<string>? showCallBack, Action<string>? rewardCallBack, Action<string>? closeCallBack)
    {
        // The three fields belong to the latest show only and are set before Show, because the
        // network may answer during that call. A video that fails before it starts runs none of
        // them, as OnAutoReload closes only the placement held in m_playing.
        DShowCallBack = showCallBack;
        DRewardCallBack = rewardCallBack;
        DCloseCallBack = closeCallBack;
        if (GetAdID(adLabel) is { } id) Net.RewardVideo?.Show(id);
    }

    public void AutoLoadAd(string adLabel)
    {
        // This load does not draw on the placement's reload budget.
        if (GetAdID(adLabel) is { } id) LoadAd(id);
    }

    public void LoadAllAd()
    {
        // The streams are attached before loading because a network may raise Loaded or LoadFailed
        // inside Load, as the local one does. Rebuilding the table picks up placements configured
        // since construction.
        AddListener();
        AdLabelAndCodeIds = LabelTable();
        foreach (var id in AdLabelAndCodeIds.Values) LoadAd(id);
    }

    public void LoadAd(string adID)
    {
        if (Net.RewardVideo is not { } video) return;
        if (callbackListener is null)
        {
            callbackListener = new MediationCallbackListener();
            Log.Info($"Mediation listener set at the placement {adID}.");
            video.SetListener(callbackListener);
        }
        video.SetCustomData(adID, new Dictionary<string, string> { ["placement_custom_key"] = "placement_custom" });
        video.Load(adID, new Dictionary<string, string> { ["UserId"] = DeviceId, ["UserExtraData"] = "test_user_extra_data" });
    }

    public void AddListener()
    {
        // Attaching twice would post every event twice. Without a video client the flag stays
        // false, so a later call can still attach.
        if (m_registedMediationCallBack || Net.RewardVideo is not { } video) return;
        video.VideoStarted += OnVideoStarted;
        video.Reward += OnVideoReward;
        video.VideoClosed += OnVideoClosed;
        video.LoadFailed += OnLoadFailed;
        video.VideoFailed += OnVideoFailed;
        video.Loaded += OnLoaded;
        m_registedMediationCallBack = true;
    }

    public void RemoveListener()
    {
        // Reads m_network instead of Net, which would create a network just to detach from it.
        if (!m_registedMediationCallBack || m_network?.RewardVideo is not { } video) return;
        video.VideoStarted -= OnVideoStarted;
        video.Reward -= OnVideoReward;
        video.VideoClosed -= OnVideoClosed;
        video.LoadFailed -= OnLoadFailed;
        video.VideoFailed -= OnVideoFailed;
        video.Loaded -= OnLoaded;
        m_registedMediationCallBack = false;
    }

    // The stream handlers may run on the network's thread: they post and read the label table, nothing else.
    void OnVideoStarted(string id) => Post(MediationAdStartPlayEventArgs.Create(null, id), "started", id);
    void OnVideoReward(string id) => Post(MediationAdRewardEventArgs.Create(null, id), "rewarded", id);
    void OnLoadFailed(string id) => Post(RequestAutoReLoadMediationAdEventArgs.Create(null, id), "failed to load", id);
    /// <summary>
    /// Reloads are counted per placement: a close sets the budget to 4 by default, each failure
    /// takes one and loads again, and the fifth failure in a row stops. Before the first close the
    /// budget is 0, so a failure then is not retried.
    /// </summary>
    void OnVideoFailed(string id) => Post(RequestAutoReLoadMediationAdEventArgs.Create(s_playFailed, id), "failed to play", id);
    void OnLoaded(string id) => Post(null, "loaded", id);

    void OnVideoClosed(string id)
    {
        // The close event renews the reload budget and runs the close callback; the request posted
        // after it refills the placement that was just used.
        MyGameEntry.Event?.Post(this, MediationAdCloseEventArgs.Create(null, id));
        Post(RequestLoadMediationAdEventArgs.Create(null, id), "closed", id);
    }

    /// <summary>
    /// A null event leaves only the log line, which is itself posted because the caller may be on
    /// the network's thread.
    /// </summary>
    void Post(EventMessage? e, string what, string id)
    {
        var hub = MyGameEntry.Event;
        if (e is not null) hub?.Post(this, e);
        hub?.Post(this, RequestPrintLogEventArgs.Create(null, 0, $"Mediation video {what}: '{GetAdLabel(id)}' ({id})"));
    }
}
