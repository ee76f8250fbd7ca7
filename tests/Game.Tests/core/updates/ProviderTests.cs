using Framework;
using GameCore;

namespace Game.Tests.Updates;

/// <summary>The engine advertisement provider and the activity bridges over scripted platforms.</summary>
public class ProviderTests : IDisposable
{
    sealed class ScriptedAds : IEngineAdService
    {
        public bool IsSupported => true;
        public bool IsInitialized { get; set; }
        public bool IsShowing => false;
        public List<string> Loads { get; } = new();
        public List<string> Shows { get; } = new();
        public IEngineAdListener? Init;
        public void Initialize(string gameId, bool testMode, IEngineAdListener listener) { Init = listener; IsInitialized = true; }
        /// <summary>
        /// Reports the placement loaded before returning, so no test has to wait for a platform.
        /// </summary>
        public void Load(string placementId, IEngineAdListener? listener) { Loads.Add(placementId); listener?.OnLoaded(placementId); }
        /// <summary>
        /// Only records the placement; how the show goes on is up to the test, which calls the show
        /// listener itself.
        /// </summary>
        public void Show(string placementId, IEngineAdListener listener) => Shows.Add(placementId);
    }

    sealed class Activity : IGameActivity
    {
        public List<string> Calls { get; } = new();
        public void Call(string method, params string[] args) => Calls.Add(method + "(" + string.Join(",", args) + ")");
    }

    readonly UpdateHarness m_h = new(null);
    readonly ScriptedAds m_ads = new();
    /// <summary>
    /// Kept from before the test, since some tests replace these static delegates.
    /// </summary>
    readonly Func<IssuerType> m_issuer = ServiceEdition.Issuer;
    readonly Func<PlatformType> m_platform = ServiceEdition.Platform;

    public ProviderTests()
    {
        EngineAdsComponent.SharedPlacementId = "shared";
        EngineAdsComponent.Service = m_ads;
    }

    public void Dispose()
    {
        EngineAdsComponent.Service = new NoEngineAdService();
        EngineAdsComponent.SharedPlacementId = "";
        ServiceEdition.Issuer = m_issuer;
        ServiceEdition.Platform = m_platform;
        GameActivity.GetInstance = static () => null;
        AndroidAdComponent.ChannelPlacements.Clear();
        m_h.Dispose();
    }

    /// <summary>
    /// InitEngineAds hands its listener to the script, the test then reports the platform ready
    /// through OnInitComplete, and three frames let the loads go out before anything is counted.
    /// </summary>
    EngineAdsComponent Initialised()
    {
        var ads = MyGameEntry.MyEngineAd!;
        ads.InitEngineAds();
        m_ads.Init!.OnInitComplete();
        m_h.Frame(3);
        return ads;
    }

    [Fact]
    public void Every_label_loads_and_a_shared_placement_shows_with_its_own_label()
    {
        var ads = Initialised();
        Assert.Equal(15, m_ads.Loads.Count);
        // Of the 15 loads, six go to the shared placement and nine to other ids.
        Assert.Equal(6, m_ads.Loads.Count(p => p == "shared"));
        Assert.True(ads.IsReady("SignInReward"));
        var got = new List<string>();
        ads.ShowAd("SignInReward", l => got.Add("show " + l), l => got.Add("reward " + l), l => got.Add("close " + l));
        var listener = ads["SignInReward"]!.ShowListener!;
        listener.OnShowStart("shared");
        // The id "shared" stands for several labels, so the label must come from the listener of
        // this show. A skipped show still gives the reward.
        listener.OnShowComplete("shared", skipped: true);
        m_h.Frame(2);
        Assert.Equal(["show SignInReward", "reward SignInReward", "close SignInReward"], got);
    }

    [Fact]
    public void A_show_that_fails_after_it_started_closes_once_without_a_reward()
    {
        var ads = Initialised();
        var got = new List<string>();
        ads.ShowAd("Roulette", l => got.Add("show"), l => got.Add("reward"), l => got.Add("close"));
        var listener = ads["Roulette"]!.ShowListener!;
        listener.OnShowStart("Roulette");
        listener.OnShowFailed("Roulette", 3, "broken");
        listener.OnShowFailed("Roulette", 3, "again");
        m_h.Frame(2);
        Assert.Equal(["show", "close"], got);

        got.Clear();
        ads.ShowAd("Roulette", l => got.Add("show"), l => got.Add("reward"), l => got.Add("close"));
        // Without a start nothing was shown, so not even the close callback runs.
        ads["Roulette"]!.ShowListener!.OnShowFailed("Roulette", 1, "never started");
        m_h.Frame(2);
        Assert.Empty(got);
    }

    [Fact]
    public void Activity_messages_run_each_callback_once_and_ignore_unknown_placements()
    {
        var activity = new Activity();
        GameActivity.GetInstance = () => activity;
        ServiceEdition.Issuer = static () => IssuerType.Sarvine;
        ServiceEdition.Platform = static () => PlatformType.Oppo;
        // Eighteen ids from 100000 to 100017; Roulette takes the second, 100001.
        AndroidAdComponent.ChannelPlacements[PlatformType.Oppo] = Enumerable.Range(100000, 18).Select(i => i.ToString()).ToArray();
        var bridge = MyGameEntry.MyAndroidAd!;
        bridge.BuildTable();
        var rewards = new List<string>();
        bridge.ShowAd("Roulette", null, rewards.Add, null);
        Assert.Equal(["RewardVideo(100001)"], activity.Calls);
        // An unknown id, a message without a comma and a repeated reward must all leave the list
        // alone; only the first 100001,Reward counts.
        bridge.AndroidAdListenterCallBack("999999,Reward");
        bridge.AndroidAdListenterCallBack("no comma");
        bridge.AndroidAdListenterCallBack("100001,Reward");
        bridge.AndroidAdListenterCallBack("100001,Reward");
        Assert.Equal(["Roulette"], rewards);
    }

    [Fact]
    public void Away_from_the_device_the_publisher_flags_rise_without_a_call_and_codes_set_them()
    {
        // The flags are static and Dispose does not touch them, so the test clears them at both
        // ends.
        PrimarySystemComponent.ResetFlags();
        var ps = MyGameEntry.MyPS!;
        ServiceEdition.Issuer = static () => IssuerType.Sarvine;
        ServiceEdition.Platform = static () => PlatformType.DouYin;
        MyGameEntry.Event!.Raise(this, new RequestStartGameEventArgs(null));
        MyGameEntry.Event.Raise(this, new RequestStartGameEventArgs(null));
        m_h.Frame(2);
        Assert.True(PrimarySystemComponent.LoginSuccess);
        Assert.True(PrimarySystemComponent.ExcutedLogin);
        // The flag is up from the login above, so -2 must lower it, 0 and the empty code keep it
        // down, and 2 raises it again.
        foreach (var (code, login) in new[] { ("-2", false), ("0", false), ("", false), ("2", true) })
        {
            ps.sdkReturn(code);
            Assert.Equal(login, PrimarySystemComponent.LoginSuccess);
        }
        PrimarySystemComponent.ResetFlags();
    }
}
