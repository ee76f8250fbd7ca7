/*
 * Runs the game-wide steps of a session, driven mostly by events. OnCreate counts the launch and
 * computes the layout, and OnStart adds the sound and interface groups and subscribes the
 * handlers. The game-data event then loads the claimed-gift record and announces that it is ready;
 * entering the game starts the music and pays off-line earnings. A restart request waits while the
 * archive is locked, then shuts the module down and raises the event that ends the runtime.
 */
using System.Runtime.CompilerServices;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The game-wide manager: the edition of the build, the layout, the master volume and music, the game-data
/// hand-off steps it owns, off-line earnings at entry and after an absence, and the restart.
/// </summary>
public partial class GameManagerComponent
{
    /// <summary>
    /// Launches of this runtime, this one included: a game ended in the process (a test, the tool's restart) started
    /// a runtime of its own, whose launches are not the next game's.
    /// </summary>
    public static int RestartCount => Runtime.Current is { } runtime && s_launches.TryGetValue(runtime, out var n) ? n.Value : 0;

    /// <summary>
    /// Keyed weakly by runtime, so a count does not keep an ended runtime alive. The box lets the
    /// number be raised in place.
    /// </summary>
    static readonly ConditionalWeakTable<Runtime, StrongBox<int>> s_launches = new();

    /// <summary>The desktop build is published by us and sold through no store channel.</summary>
    public IssuerType Issuer = IssuerType.Kestrovane;
    public PlatformType Platform = PlatformType.Other;
    public string CurrentPlatForm = "PC";

    /// <summary>Only the publisher's own login of one channel ever sets this; the desktop has none.</summary>
    public bool PublisherLoginSucceeded { get; set; }

    public GuiForm? m_mainUIForm;
    public int CurrentMainWindowIndex;
    public ClaimedGiftsData? MyClaimedGift;
    /// <summary>
    /// Held so that a repeated restart request can replace the wait already running.
    /// </summary>
    TimedRoutine? m_corWaitShutdown;

    public const string ClaimedGiftKey = "MyClaimedGift";

    /// <summary>
    /// Collects the subscriptions made through On, so OnDestroy can drop them together.
    /// </summary>
    readonly HubSubscriptions m_subscriptions = new();

    protected override void OnCreate()
    {
        // GetOrCreateValue starts a new runtime at 0, so its first launch counts as 1.
        if (Runtime.Current is { } runtime) s_launches.GetOrCreateValue(runtime).Value++;
        base.OnCreate();
        DefaultSettingHelper.EnableSaveData = true;
        var (w, h) = Runtime.Current?.Platform.WindowSize ?? (720, 1440);
        ComputeLayout(w, h);
    }

    protected override void OnStart()
    {
        // The event hub must exist by now; sound and interface are optional and skipped when
        // absent.
        var hub = MyGameEntry.Event!;
        if (MyGameEntry.Sound is { } sound) AddSoundGroups(sound);
        if (MyGameEntry.UI is { } ui) GuiGroupHelper.AddGroups(ui);
        PreloadResourcesUIForm.Instance?.Listen(hub);
        CheckVersionUIForm.Instance?.Listen(hub);
        UpdateResourcesUIForm.Instance?.Listen(hub);
        On(hub, ReadyInitGameDataEventArgs.EventId, (_, _) => DefaultSettingHelper.EnableSaveData = true);
        On(hub, StartInitGameDataEventArgs.EventId, OnStartInitGameData);
        On(hub, SaveGameDataEventArgs.EventId, (_, _) => SaveData());
        On(hub, IsEnterGameEventArgs.EventId, OnEnterGame);
        On(hub, RegetFocusGetServerTimeSuccessEventArgs.EventId, OnRegetFocus);
        On(hub, RequestShutdownRestartEventArgs.EventId, OnRequestRestart);
        On(hub, ShutdownRestartEventArgs.EventId, (_, _) => MyGameEntry.Base?.Shutdown(ShutdownType.Restart));
        SubscribeSound(hub);
        On(hub, RequestPrintLogEventArgs.EventId, OnPrintLog);
        On(hub, RequestPriteLogEventArgs.EventId, (_, e) => { if (e.UserData is string s) Log.Info(s); });
        SubscribeRemote(hub);
        // Passed as functions, not values, because the device lists arrive by download later and
        // the answer may change.
        AdvertComponent.IsNoAdDevice = () => IsNoAd;
        BattleHooks.IsGM = () => IsGM;
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
    }

    /// <summary>
    /// Subscribe through this method; a handler added directly to the hub would outlive the Clear
    /// in OnDestroy.
    /// </summary>
    void On(EventHub hub, int id, EventHandler<EventMessage> handler) =>
        m_subscriptions.On(hub, id, handler);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_subscriptions.Clear();
    }

    void OnStartInitGameData(object? sender, EventMessage e)
    {
        // Sound ids from before this load are forgotten, so map loops start afresh.
        MapBGM = new Dictionary<string, int?>(StringComparer.Ordinal);
        // The power-spend counter shows in development builds and in versions marked for testing.
        MyGameEntry.DataNode?.SetData(Constant.DataNode.AddUpConsumePower,
            Runtime.Current?.Platform.IsDevelopment == true || ProcedureCheckVersion.CurrentVersionInfo?.TestMode == true);
        MyClaimedGift = SaveRecords.Read<ClaimedGiftsData>(ClaimedGiftKey);
        // No stored record yet: an empty one is created and handed to the settings at once.
        if (MyClaimedGift is null)
        {
            MyClaimedGift = new ClaimedGiftsData();
            SaveData();
        }
        // Comes after MyClaimedGift is set, so handlers of this event can rely on it. The remote
        // lists start downloading on it.
        MyGameEntry.Event?.Post(this, new InitGameDataFinishedEventArgs(this));
    }

    public void SaveData()
    {
        // Before the record has been read this writes nothing, so an early save cannot replace
        // stored claims with an empty set.
        if (MyClaimedGift is not null) MyGameEntry.Setting?.SetObject(ClaimedGiftKey, MyClaimedGift);
    }

    static bool StorySeen => MyGameEntry.MyGuide?.FinishedBackGroundStoryGuide ?? false;
    static bool TutorialDone => CloudStoreComponent.TutorialFinished();

    void OnEnterGame(object? sender, EventMessage e)
    {
        if (StorySeen) BackGroundMusicId = MyGameEntry.Sound?.PlayMusic(3);
        // A player still in the story or the tutorial gets no off-line form, here or on regained
        // focus.
        if (StorySeen && TutorialDone && MyGameEntry.MyGameData is { } data) OpenOffLineEarning(data.OffLineEarningTime, autoClaim: false);
        // Changes the record in memory only; it reaches the settings with the next SaveData.
        if (MyClaimedGift is not null) MyClaimedGift.CachedVersion = AppVersion.Text;
        ScreenEffectController.Instance?.ResetData();
    }

    void OnRegetFocus(object? sender, EventMessage e)
    {
        if (e is RegetFocusGetServerTimeSuccessEventArgs a && StorySeen && TutorialDone) OpenOffLineEarning(a.LoseFocusTime, autoClaim: true);
    }

    void OnRequestRestart(object? sender, EventMessage e)
    {
        // An unlocked archive restarts at once, within the request.
        if (!ArchiveLocked) { Restart(); return; }
        // Drops an earlier wait, so several requests while locked still lead to one restart.
        StopRoutine(m_corWaitShutdown);
        m_corWaitShutdown = StartRoutine(WaitShutDown());
    }

    static bool ArchiveLocked => MyGameEntry.MyDeviceID?.Helper?.IsLock ?? false;

    System.Collections.IEnumerator WaitShutDown()
    {
        while (ArchiveLocked) yield return null;
        Restart();
    }

    static void Restart()
    {
        // The module is shut down first, because the event raised next makes the handler from
        // OnStart shut the runtime down.
        MyGameEntry.MyHotFix?.ShutDown();
        MyGameEntry.Event?.Raise(null, ShutdownRestartEventArgs.Create(null));
    }

    static void OnPrintLog(object? sender, EventMessage e)
    {
        if (e is not RequestPrintLogEventArgs a) return;
        var text = a.LogContent ?? "";
        // Level 4 is deliberately silent, and 5 or more prints as green information; 1 and below,
        // negatives included, print plainly.
        switch (a.LogLevel)
        {
            case <= 1: Log.Info(text); break;
            case 2: Log.Warning(text); break;
            case 3: Log.Error(text); break;
            case 4: break;
            default: Log.Info("<color=green>" + text + "</color>"); break;
        }
    }
}
