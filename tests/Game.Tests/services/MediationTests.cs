/*
 * Drives the game's mediation component with FailingNetwork in place of an advertisement network,
 * so a test decides which initialisations and loads fail and raises the video events itself. Start
 * fills the component's static settings, boots the launcher through UpdateHarness and returns the
 * component. The tests then call ShowAd or the network's Start, Pay, Close and Fail, and step some
 * frames before checking the callbacks or reloads. Dispose resets the statics, which would
 * otherwise reach the next test.
 */
using System.Text.Json;
using Game.Tests.Updates;
using GameCore;
using Outside;

namespace Game.Tests.Services;

/// <summary>The mediation provider in the real launcher scene, over a network that fails as told.</summary>
public sealed class MediationTests : IDisposable
{
    sealed class FailingNetwork : IMediationNetwork, IMediationRewardVideo
    {
        public int InitFailures;
        public HashSet<string> FailingLoads { get; } = new();
        public int Inits;
        public List<string> Loads { get; } = new();
        public List<string> Shows { get; } = new();
        public string? Key;

        public int EuLocation => 7;
        public int UndecidedConsent => 0;
        public int ConsentLevel => 0;
        public bool IsEuTraffic => true;
        public bool ConsentAsked;
        public IMediationRewardVideo RewardVideo => this;
        public event Action<string>? VideoStarted, LoadFailed, VideoClosed, VideoFailed, Reward, Loaded;

        public void SetCustomUser(IReadOnlyDictionary<string, string> user) { }
        public void SetChannel(string channel) { }
        public void SetSubChannel(string subChannel) { }
        public void SetDebugLog(bool on) { }
        /// <summary>
        /// Answers at once with the EU location; the initialisation test expects the consent dialog
        /// to follow.
        /// </summary>
        public void GetUserLocation(IMediationLocationListener listener) => listener.OnLocation(EuLocation);
        public void ShowConsentDialog() => ConsentAsked = true;

        public void Init(string appId, string appKey, IMediationInitListener listener)
        {
            Inits++;
            Key = appKey;
            // Inits already includes this call, so InitFailures = 2 refuses calls 1 and 2 and
            // accepts the third.
            if (Inits <= InitFailures) listener.OnFailed("refused");
            else listener.OnSuccess();
        }

        public void SetListener(IMediationRewardVideoListener listener) { }
        public void SetCustomData(string placementId, IReadOnlyDictionary<string, string> data) { }

        public void Load(string placementId, IReadOnlyDictionary<string, string> extra)
        {
            Loads.Add(placementId);
            // The result is raised before Load returns, so a component that reloads from the event
            // must cope with being called inside its own call.
            if (FailingLoads.Contains(placementId)) LoadFailed?.Invoke(placementId);
            else Loaded?.Invoke(placementId);
        }

        /// <summary>
        /// Showing a video does not use it up here, but adding a loaded placement to FailingLoads
        /// makes it not ready.
        /// </summary>
        public bool IsReady(string placementId) => Loads.Contains(placementId) && !FailingLoads.Contains(placementId);
        public string GetStatus(string placementId) => "";
        public void Show(string placementId) => Shows.Add(placementId);

        /// <summary>
        /// From here down a test plays the network's part. The ids are placement ids, which equal
        /// the labels while no placements are configured.
        /// </summary>
        public void Start(string id) => VideoStarted?.Invoke(id);
        public void Pay(string id) => Reward?.Invoke(id);
        public void Close(string id) => VideoClosed?.Invoke(id);
        public void Fail(string id) => VideoFailed?.Invoke(id);
    }

    readonly FailingNetwork m_net = new();
    UpdateHarness? m_h;

    MediationComponent Start(int initFailures = 0, bool initialisedBefore = false, params string[] failingLoads)
    {
        m_net.InitFailures = initFailures;
        m_net.FailingLoads.UnionWith(failingLoads);
        MediationComponent.Network = m_net;
        // Must be set before the harness boots the component: with true it skips Init and goes
        // straight to loading.
        MediationComponent.InitiaMediationSDKResult = initialisedBefore;
        MediationComponent.AppKey = "0123456789abcdef0123456789abcdef";
        m_h = new UpdateHarness(null);
        // The retries and first loads have to finish within these ten frames, as the tests check
        // them right after Start.
        m_h.Frame(10);
        return MyGameEntry.MyMediation!;
    }

    public void Dispose()
    {
        // The game goes first, while the statics it uses still stand.
        m_h?.Dispose();
        MediationComponent.Network = null;
        MediationComponent.InitiaMediationSDKResult = false;
        MediationComponent.AppKey = "";
        // The placement settings test fills this through UpdateSettings.Apply, and its ids would
        // change what later tests see loaded.
        MediationComponent.ConfiguredPlacements.Clear();
    }

    /// <summary>
    /// One call and three retries make four at most: 2 failures succeed on the third call, 10
    /// failures stop at the fourth and load nothing. An earlier success makes no Init call, so
    /// neither the key nor the consent question reaches the network, yet all placements load.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, true)]
    [InlineData(2, false, 3, true)]
    [InlineData(10, false, 4, false)]
    [InlineData(10, true, 0, true)]
    public void Initialisation_is_retried_three_times_and_a_success_loads_every_placement_once(int failures, bool before, int inits, bool ready)
    {
        var ads = Start(failures, before);
        Assert.Equal(inits, m_net.Inits);
        Assert.Equal(ready, MediationComponent.InitiaMediationSDKResult);
        Assert.Equal(ready ? MediationComponent.Labels : [], m_net.Loads);
        Assert.Equal(ready, MediationComponent.Labels.All(ads.IsReady));
        Assert.Equal(inits > 0 ? "0123456789abcdef0123456789abcdef" : null, m_net.Key);
        Assert.Equal(inits > 0, m_net.ConsentAsked);
    }

    [Fact]
    public void A_failing_placement_reloads_only_within_the_budget_its_own_close_renews()
    {
        var ads = Start(failingLoads: "Roulette");
        // Until a close there is no budget, so the failed load at start-up is not repeated.
        Assert.Single(m_net.Loads, "Roulette");

        m_net.Close("Roulette");
        m_h!.Frame(10);
        // The reload after the close, then four automatic reloads, then none.
        Assert.Equal(6, m_net.Loads.Count(l => l == "Roulette"));
        Assert.Equal(0, ads.ReLoadAdCount["Roulette"]);
        Assert.All(ads.ReLoadAdCount.Where(p => p.Key != "Roulette"), p => Assert.Equal(0, p.Value));

        // The start-up load of this placement succeeded; from now on a reload would fail, but
        // would still be counted in Loads.
        m_net.FailingLoads.Add("ResumePower");
        m_net.Fail("ResumePower");
        m_h.Frame(5);
        // A failed play that never started brings no reload, so the start-up load stays the only
        // one.
        Assert.Single(m_net.Loads, "ResumePower");
    }

    [Fact]
    public void Each_network_event_runs_the_latest_callbacks_once_with_the_label_and_a_failed_play_closes_without_pay()
    {
        var ads = Start();
        var got = new List<string>();
        // No callbacks exist yet, and the exact list after the show below proves that this reward
        // is not kept for it.
        m_net.Pay("SignInReward");
        m_h!.Frame(2);
        Assert.Empty(got);

        ads.ShowAd("SignInReward", l => got.Add("show " + l), l => got.Add("reward " + l), l => got.Add("close " + l));
        Assert.Equal(["SignInReward"], m_net.Shows);
        m_net.Start("SignInReward");
        m_net.Pay("SignInReward");
        m_net.Close("SignInReward");
        m_h.Frame(2);
        Assert.Equal(["show SignInReward", "reward SignInReward", "close SignInReward"], got);
        // The reload after the close succeeded, so its four automatic reloads are unspent.
        Assert.Equal(4, ads.ReLoadAdCount["SignInReward"]);

        got.Clear();
        ads.ShowAd("Roulette", l => got.Add("show " + l), l => got.Add("reward " + l), l => got.Add("close " + l));
        // A failure before the video has started runs no callback and does not drop them: the
        // later start and failure still reach the same ones.
        m_net.Fail("Roulette");
        m_h.Frame(2);
        Assert.Empty(got);
        m_net.Start("Roulette");
        m_net.Fail("Roulette");
        // The close callback has already run, so a second failure adds nothing to the list.
        m_net.Fail("Roulette");
        m_h.Frame(2);
        Assert.Equal(["show Roulette", "close Roulette"], got);
    }

    /// <summary>
    /// ResumePower is the id another label already has by default, and an empty text is no id; in
    /// both cases Roulette falls back to its own label.
    /// </summary>
    [Theory]
    [InlineData("""{ "Roulette": "rw-roulette" }""", "rw-roulette")]
    [InlineData("""{ "Roulette": "ResumePower" }""", "Roulette")]
    [InlineData("""{ "Roulette": "" }""", "Roulette")]
    public void Placement_settings_are_kept_only_when_every_label_has_its_own(string placements, string roulette)
    {
        // With two dollar signs only the doubled braces are filled in, and the single ones stay
        // part of the JSON.
        var ads = JsonDocument.Parse($$"""{ "mediation": { "appKey": "k", "placements": {{placements}} } }""").RootElement.Clone();
        UpdateSettings.Apply("/data", null, ads);
        // Checked before Start, which overwrites the key.
        Assert.Equal("k", MediationComponent.AppKey);
        var mediation = Start();
        Assert.Equal(roulette, mediation.GetAdID("Roulette"));
        Assert.Equal("Roulette", mediation.GetAdLabel(roulette));
    }
}
