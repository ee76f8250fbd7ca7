/*
 * Provides a mediation network without an outside service; one object acts as both the network and
 * its rewarded-video client. Load puts a placement into the filled set and answers before it
 * returns; Show takes it out and runs Play as a routine on the host, so one fill buys one show.
 * Each outcome goes to the listener object first and then to the matching event, which carries
 * only the placement id.
 */
using System.Collections;
using Engine;

namespace GameCore;

/// <summary>
/// The desktop's mediation network: it initialises at once, every load fills its placement, and a show puts up
/// a card for about a second and then pays. A card taken away before its time reports a failed play.
/// </summary>
public sealed class LocalMediationNetwork(Behaviour host) : IMediationNetwork, IMediationRewardVideo
{
    /// <summary>
    /// AdCard divides its elapsed time by this to fill its bar, so 0.55 seconds gives 0.5 and the
    /// bar is full as the wait in Play ends.
    /// </summary>
    public const float CardSeconds = 1.1f;
    const int Decided = 1;

    /// <summary>
    /// Placements loaded and not yet shown; loading one twice still allows a single show.
    /// </summary>
    readonly HashSet<string> m_filled = new(StringComparer.Ordinal);
    IMediationRewardVideoListener? m_listener;

    /// <summary>
    /// GetUserLocation answers 0, which differs from this, and ConsentLevel differs from
    /// UndecidedConsent, so the user reads as outside the EU with consent decided.
    /// </summary>
    public int EuLocation => 1;
    public int UndecidedConsent => -1;
    public int ConsentLevel => Decided;
    public bool IsEuTraffic => false;
    public IMediationRewardVideo RewardVideo => this;

    public event Action<string>? VideoStarted;
    public event Action<string>? LoadFailed;
    public event Action<string>? VideoClosed;
    public event Action<string>? VideoFailed;
    public event Action<string>? Reward;
    public event Action<string>? Loaded;

    public void SetCustomUser(IReadOnlyDictionary<string, string> user) { }
    public void SetChannel(string channel) { }
    public void SetSubChannel(string subChannel) { }
    public void SetDebugLog(bool on) { }
    public void GetUserLocation(IMediationLocationListener listener) => listener.OnLocation(0);
    public void ShowConsentDialog() { }
    public void Init(string appId, string appKey, IMediationInitListener listener) => listener.OnSuccess();

    public void SetListener(IMediationRewardVideoListener listener) => m_listener = listener;
    public void SetCustomData(string placementId, IReadOnlyDictionary<string, string> data) { }

    public void Load(string placementId, IReadOnlyDictionary<string, string> extra)
    {
        if (string.IsNullOrEmpty(placementId))
        {
            m_listener?.OnLoadFailed(placementId, "no placement");
            LoadFailed?.Invoke(placementId);
            return;
        }
        m_filled.Add(placementId);
        m_listener?.OnLoaded(placementId);
        Loaded?.Invoke(placementId);
    }

    public bool IsReady(string placementId) => m_filled.Contains(placementId);

    public string GetStatus(string placementId) => IsReady(placementId) ? "filled" : "empty";

    public void Show(string placementId)
    {
        // Remove tests and uses up the fill in one step, so a second Show without a new Load ends
        // here as a failed play.
        if (!m_filled.Remove(placementId))
        {
            m_listener?.OnPlayFailed(placementId, "not filled");
            VideoFailed?.Invoke(placementId);
            return;
        }
        host.StartRoutine(Play(placementId));
    }

    IEnumerator Play(string placementId)
    {
        var card = AdCard.Open();
        m_listener?.OnPlayStart(placementId);
        VideoStarted?.Invoke(placementId);
        yield return Wait.RealSeconds(CardSeconds);
        // A null card means there was no UI root to hold one; that play still pays. Only a card
        // that opened and has since gone counts as failed, and then neither the reward nor the
        // close is raised.
        if (card is not null && !SceneObject.IsAlive(card.Owner))
        {
            m_listener?.OnPlayFailed(placementId, "the card was taken away");
            VideoFailed?.Invoke(placementId);
            yield break;
        }
        card?.Owner.Destroy();
        m_listener?.OnPlayEnd(placementId);
        m_listener?.OnReward(placementId);
        // The reward is raised before the close, so the caller is paid before its close callback
        // runs.
        Reward?.Invoke(placementId);
        m_listener?.OnClosed(placementId);
        VideoClosed?.Invoke(placementId);
    }
}
