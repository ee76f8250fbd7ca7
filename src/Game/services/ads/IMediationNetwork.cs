namespace GameCore;

/// <summary>
/// The advertisement mediation network as the provider drives it. Its listeners and event streams may be called
/// from the network's own thread.
/// </summary>
public interface IMediationNetwork
{
    /// <summary>The network's own codes: the location of a user in the EU, and the consent level of no decision yet.</summary>
    int EuLocation { get; }
    int UndecidedConsent { get; }
    int ConsentLevel { get; }
    bool IsEuTraffic { get; }

    void SetCustomUser(IReadOnlyDictionary<string, string> user);
    void SetChannel(string channel);
    void SetSubChannel(string subChannel);
    void SetDebugLog(bool on);
    void GetUserLocation(IMediationLocationListener listener);
    void ShowConsentDialog();
    void Init(string appId, string appKey, IMediationInitListener listener);

    /// <summary>None until the network has its rewarded-video client.</summary>
    IMediationRewardVideo? RewardVideo { get; }
}

/// <summary>The network's rewarded-video service; each stream reports a placement id.</summary>
public interface IMediationRewardVideo
{
    void SetListener(IMediationRewardVideoListener listener);
    void SetCustomData(string placementId, IReadOnlyDictionary<string, string> data);
    void Load(string placementId, IReadOnlyDictionary<string, string> extra);
    bool IsReady(string placementId);
    string GetStatus(string placementId);
    void Show(string placementId);

    event Action<string>? VideoStarted;
    event Action<string>? LoadFailed;
    event Action<string>? VideoClosed;
    event Action<string>? VideoFailed;
    event Action<string>? Reward;
    event Action<string>? Loaded;
}

public interface IMediationInitListener
{
    void OnSuccess();
    void OnFailed(string message);
}

public interface IMediationLocationListener
{
    void OnLocation(int location);
}

/// <summary>The network's listener object; every callback is optional, the provider hears the event streams instead.</summary>
public interface IMediationRewardVideoListener
{
    void OnLoaded(string placementId) { }
    void OnLoadFailed(string placementId, string message) { }
    void OnPlayStart(string placementId) { }
    void OnPlayEnd(string placementId) { }
    void OnPlayFailed(string placementId, string message) { }
    void OnClosed(string placementId) { }
    void OnClicked(string placementId) { }
    void OnReward(string placementId) { }
    void OnSourceLoadStart(string placementId) { }
    void OnSourceLoadFinish(string placementId) { }
    void OnSourceLoadFailed(string placementId, string message) { }
    void OnSourceBiddingStart(string placementId) { }
    void OnSourceBiddingFinish(string placementId) { }
    void OnSourceBiddingFailed(string placementId, string message) { }
}
