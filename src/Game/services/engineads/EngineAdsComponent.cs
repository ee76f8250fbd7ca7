/*
 * Keeps the table of ad entries and drives their initialisation and loading. The start of game
 * data triggers InitEngineAds; a successful answer comes back as an event and makes OnInitCallBack
 * rebuild the table with listeners and load every entry. From then on reload events, raised after
 * shows, failed loads and by IsReady, lead through LoadAdLabel to Load. The table is static, so
 * the label lookup and the show code work on the same entries.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The second advertisement provider: one entry per label over the engine's advertisement service, loaded after
/// initialisation, reloaded after every show and, three times per run, after a failed load. The service's
/// listeners only post; every decision runs on the main thread.
/// </summary>
public partial class EngineAdsComponent
{
    /// <summary>Settings of the build: the service's game ids and the placement the six shared labels use.</summary>
    public static string AndroidGameID { get; set; } = "";
    public static string IosGameID { get; set; } = "";
    /// <summary>
    /// Copied into the six shared entries when the table is built, so a host has to set it before
    /// the successful initialisation answer; a later change does not reach existing entries.
    /// </summary>
    public static string SharedPlacementId { get; set; } = "";
    public static IEngineAdService Service { get; set; } = new NoEngineAdService();

    static readonly string[] s_ownLabels = ["OffLineEarningDoubleClaim", "Roulette", "CurrencyBoxRefurbish", "DeblockStoreHouseGrid",
        "FreeBoxTimeSpeedUp", "ResetHeroAttributePointData", "ResetHeroSkillData", "ResumePower", "LoopOpenBox"];
    static readonly string[] s_sharedLabels = ["GainAuctionHouseProduct", "RefurbishAuctionHouse", "HeroGradeReward", "SignInReward",
        "OnLineEarningBuff", "OnLineTimeReward"];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below the two label arrays,
    /// which Entries reads. This first table has no listeners and serves lookups until
    /// initialisation succeeds.
    /// </summary>
    public static List<EngineAdsData> EngineAdsDatas { get; private set; } = Entries(withListeners: false);

    public bool TestMode { get; private set; }
    public bool InitResult { get; private set; }

    static bool InEditor => Runtime.Current?.Platform.IsDevelopment == true;

    public static string CurrentGameID => OperatingSystem.IsAndroid() ? AndroidGameID : OperatingSystem.IsIOS() ? IosGameID : "";

    /// <summary>
    /// Builds 15 entries: nine whose placement id is the label itself and six that share one
    /// placement. Each still gets its own listeners, because the label is what tells the shared
    /// ones apart.
    /// </summary>
    static List<EngineAdsData> Entries(bool withListeners) =>
        s_ownLabels.Select(l => (Label: l, Id: l)).Concat(s_sharedLabels.Select(l => (Label: l, Id: SharedPlacementId)))
            .Select(p => new EngineAdsData(p.Label, p.Id)
            {
                LoadListener = withListeners ? new EngineAdsLoadListener(p.Label, p.Id) : null,
                ShowListener = withListeners ? new EngineAdsShowListener(p.Label, p.Id) : null,
            })
            .ToList();

    public EngineAdsData? this[string adLabel] => EngineAdsDatas.FirstOrDefault(d => d.AdLabel == adLabel);

    public string? GetAdID(string adLabel) => this[adLabel]?.EngineAdsID;

    protected override void OnStart()
    {
        base.OnStart();
        var hub = MyGameEntry.Event!;
        hub.Subscribe(StartInitGameDataEventArgs.EventId, (_, _) => InitEngineAds());
        hub.Subscribe(EngineAdsInitCallBackEventArgs.EventId, OnInitCallBack);
        hub.Subscribe(RequestUpdateEngineAdStatusEventArgs.EventId, OnUpdateStatus);
        hub.Subscribe(RequestReloadEngineAdEventArgs.EventId, (_, e) => { if (e is RequestReloadEngineAdEventArgs r) LoadAdLabel(r.AdLabel ?? ""); });
    }

    public void InitEngineAds()
    {
        // Set before the early return, so TestMode is also right in the editor, where the service
        // is not initialised.
        TestMode = InEditor || ProcedureCheckVersion.CurrentVersionInfo?.TestMode == true;
        if (InEditor || !Service.IsSupported || Service.IsInitialized) return;
        Log.Info($"Engine ads initialise with game id '{CurrentGameID}', test mode {TestMode}.");
        Service.Initialize(CurrentGameID, TestMode, new EngineAdsInitListener());
    }

    void OnInitCallBack(object? sender, EventMessage e)
    {
        // A failed result leaves InitResult false, so a later success is still accepted. After one
        // success further answers are ignored, since another rebuild would drop the statuses,
        // retry counts and pending callbacks.
        if (e is not EngineAdsInitCallBackEventArgs { Result: true } || InitResult) return;
        InitResult = true;
        EngineAdsDatas = Entries(withListeners: true);
        foreach (var d in EngineAdsDatas) Load(d);
    }

    public void LoadAdLabel(string adLabel)
    {
        if (this[adLabel] is { } d) Load(d);
    }

    static void Load(EngineAdsData d)
    {
        if (string.IsNullOrEmpty(d.EngineAdsID))
        {
            if (MyGameEntry.MyGameManager?.IsGM == true) Log.Error($"Engine ad '{d.AdLabel}' has no placement.");
            else Log.Warning($"Engine ad '{d.AdLabel}' has no placement.");
            return;
        }
        Service.Load(d.EngineAdsID, d.LoadListener);
    }

    /// <summary>
    /// Outside the editor only Loaded counts as ready. Any other status requests a load, whatever
    /// RetryCount is, yet this call still answers false; the caller has to ask again once the load
    /// has been reported.
    /// </summary>
    public bool IsReady(string adLabel)
    {
        if (InEditor || this[adLabel] is { Status: EngineAdsStatus.Loaded }) return true;
        MyGameEntry.Event?.Raise(this, RequestReloadEngineAdEventArgs.Create(null, adLabel));
        return false;
    }
}
