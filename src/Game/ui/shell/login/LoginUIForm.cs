using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The way into the game: the landscape scrolls and the first heroes walk; start asks to enter, plays the
/// crossing swords, opens the main screen, and once five of its windows are open enters the game (or plays
/// the opening story first) and closes.
/// </summary>
public sealed partial class LoginUIForm : GuiForm
{
    public const float MoveSpeed = 80f;
    public const int AwaitedWindows = 5;

    /// <summary>Log lines that tell a watcher where the way into the game stands.</summary>
    public const string OpenedLogLine = "Login screen shown", StartLogLine = "Start pressed";

    public readonly List<LoopMap> AllLoopMap = new();
    public float m_moveSpeed = MoveSpeed;
    public SceneObject? m_tfParent, m_goTransferArchivesPanel, m_goTamselLoginPanel, m_goAntiAddictionPanel, m_goDownLoadMask;
    public SceneObject? m_rtfLeftWeapon, m_rtfRightWeapon, m_rtfDownLoadProgress;
    public CanvasGroup? m_cgp, m_cgpStartGame;
    public Button? m_btnStart, m_btnDownloadArchives, m_btnTransferArchives, m_btnConfirmTransferArchives, m_btnCloseTransferArchives;
    public Button? m_btnAnnouncement, m_btnTamselLogin, m_btnTamselLogOut, m_btnAntiAddiction;
    public Text? m_txtTip, m_txtVersion, m_txtResetDailyDataTip, m_txtUserName, m_txtDownLoad;
    public InputField? m_input;
    public Image? m_imgUserHead;
    public Curve m_curve = new(new CurveKey(0, 0, 0, 2), new CurveKey(1, 1, 0, 0));
    public readonly List<Canvas> m_weaponCvs = new();
    public readonly List<SkeletonAssetItem> AllSkeleton = new();
    int m_childUIFormCount = AwaitedWindows;
    int m_downLoadNumber;
    TimedRoutine? m_corDownLoad;
    Sprite? m_cachedUserHead;

    /// <summary>The store account: logged in, out, or not known (null). The desktop has no store account.</summary>
    public static Func<bool?> StoreLoggedIn { get; set; } = static () => null;
    public static Func<string> StoreUserName { get; set; } = static () => "";
    public static Func<Sprite?> StoreUserHead { get; set; } = static () => null;

    /// <summary>The minors' play-time control: cleared, and whether play is allowed now. The desktop clears everyone.</summary>
    public static Func<bool> AntiAddictioned { get; set; } = static () => true;
    public static Func<bool> AllowGame { get; set; } = static () => true;

    /// <summary>Which heroes are unlocked and the skin each wears; the hero component sets these when it starts.</summary>
    public static Func<int, bool> IsDeblockedHero { get; set; } = static id => id == 1;
    public static Func<int, string> GetHeroSkin { get; set; } = static _ => "Grade0";

    readonly HubSubscriptions m_subscriptions = new();

    /// <summary>
    /// The pictures only the way into the game shows: the sky (the start screens', all passed by then), the logo
    /// and the three landscape strips two windows wide, some 6 MB of pixels at 450 x 900. The screen closes once
    /// the game is entered and is not shown again until a restart builds it anew, so their pixels go as it
    /// closes; the start screens' sky is then made again by the first draw of a restart's loading screen.
    /// </summary>
    readonly List<Sprite> m_ownArt = new();

    Sprite? Own(Sprite? sprite)
    {
        if (sprite is not null) m_ownArt.Add(sprite);
        return sprite;
    }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_cachedUserHead = m_imgUserHead?.Sprite;
        FadeTime = 0;
        m_btnStart?.OnClick.AddListener(OnClickedStartButton);
        m_btnDownloadArchives?.OnClick.AddListener(OnClickedArchivesButton);
        m_btnTransferArchives?.OnClick.AddListener(OnClickedTransferArchivesButton);
        m_btnCloseTransferArchives?.OnClick.AddListener(OnClickedCloseTransferArchivesButton);
        m_btnConfirmTransferArchives?.OnClick.AddListener(OnClickedConfirmTransferArchivesButton);
        m_btnAnnouncement?.OnClick.AddListener(OnClickedAnnouncementButton);
        m_btnTamselLogin?.OnClick.AddListener(OnClickedTamselLoginButton);
        m_btnTamselLogOut?.OnClick.AddListener(OnClickedTamselLogOutButton);
        m_btnAntiAddiction?.OnClick.AddListener(OnClickedAntiAddiction);
    }

    // The transfer panel stays as it is while an archive is downloading.
    void OnClickedTransferArchivesButton()
    {
        if (m_downLoadNumber == 0) m_goTransferArchivesPanel?.SetActive(true);
    }

    void OnClickedCloseTransferArchivesButton()
    {
        if (m_downLoadNumber == 0) m_goTransferArchivesPanel?.SetActive(false);
    }

    void OnClickedTamselLoginButton() => Raise(RequestTamselLoginEventArgs.Create(null));

    void OnClickedTamselLogOutButton() => Raise(RequestTamselLogOutEventArgs.Create(null));

    void Raise(EventMessage e)
    {
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        MyGameEntry.Event?.Raise(this, e);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var hub = MyGameEntry.Event!;
        On(hub, OpenChildUIFormSuccessEventArgs.EventId, OnOpenChildUIFormSuccessEvent);
        foreach (var id in new[] { StartDownLoadMainArchiveEventArgs.EventId, StartDownLoadAssistantArchiveEventArgs.EventId })
            On(hub, id, (_, _) => { m_downLoadNumber++; ShowDownLoadMask(); });
        foreach (var id in new[] { DownLoadMainArchiveSuccessEventArgs.EventId, DownLoadMainArchiveFailEventArgs.EventId,
                     DownLoadAssistantArchiveSuccessEventArgs.EventId, DownLoadAssistantArchiveFailEventArgs.EventId })
            On(hub, id, (_, _) => { m_downLoadNumber = Math.Max(0, m_downLoadNumber - 1); ShowDownLoadMask(); });
        foreach (var id in new[] { TamselLoginDataChangedEventArgs.EventId, UserHeadChangedEventArgs.EventId })
            On(hub, id, (_, _) => UpdateLoginStatus());
        On(hub, AntiAddictionStatusChangedEventArgs.EventId, (_, _) => UpdateAntiAddictionStatus());
        m_goTamselLoginPanel?.SetActive(true);
        m_goAntiAddictionPanel?.SetActive(true);
        SetInteractable(m_btnAnnouncement, true);
        SetInteractable(m_btnDownloadArchives, true);
        UpdateLoginStatus();
        UpdateAntiAddictionStatus();
        m_childUIFormCount = AwaitedWindows;
        if (m_cgp is not null) m_cgp.Alpha = 0;
        SetInteractable(m_btnStart, false);
        m_txtTip?.Owner.SetActive(false);
        if (m_cgpStartGame is not null) { m_cgpStartGame.Alpha = 0; m_cgpStartGame.Owner.SetActive(false); }
        var loc = MyGameEntry.Localization;
        if (m_txtVersion is not null) m_txtVersion.Value = GameText.Labelled(loc?.GetRawString("Version") ?? "", AppVersion.Text);
        if (m_txtResetDailyDataTip is not null && MyGameEntry.MyDataTable?.GetParamConfig().ResetTimePoint is { Count: >= 3 } reset)
            // Hours, minutes and seconds, as the game writes its clock times ("4:00:00").
            m_txtResetDailyDataTip.Value = loc?.GetString("ResetDailyData", TimerComponent.GetTimeFormat(reset[0] * 3600 + reset[1] * 60 + reset[2])) ?? "";
        ShowHero();
        hub.Raise(this, new ShowOrHidePreloadResourcesUIFormEventArgs(null, false));
        MyGameEntry.Sound?.PlayMusic(1);
        Log.Info(OpenedLogLine);
        MyGameEntry.MyAnalytics?.FireEvent("OpenLoginUIForm");
        m_news = GameManagerComponent.RestartCount <= 1 && IsFinishedAllGuide ? OpenAnnouncement() : null;
    }

    /// <summary>The news opened by itself as the screen came, while it is still being made.</summary>
    int? m_news;

    void UpdateAntiAddictionStatus() => m_btnAntiAddiction?.Owner.SetActive(!AntiAddictioned());

    void OnClickedAntiAddiction()
    {
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        MyGameEntry.MyAA?.StartUp();
    }

    static bool IsFinishedAllGuide => (MyGameEntry.MyGuide?.FinishedBackGroundStoryGuide ?? false) && CloudStoreComponent.TutorialFinished();

    void On(EventHub hub, int id, EventHandler<EventMessage> handler) =>
        m_subscriptions.On(hub, id, handler);

    static void SetInteractable(Button? b, bool value)
    {
        if (b is not null) b.Interactable = value;
    }

    public override void OnResume()
    {
        base.OnResume();
        StartRoutine(FadeInPanel());
    }

    /// <summary>The panel fades in over a second after a second; only then can start be pressed.</summary>
    IEnumerator FadeInPanel()
    {
        yield return Wait.Seconds(1f);
        var t0 = Now;
        while (true)
        {
            var a = (float)(Now - t0);
            if (a >= 1) break;
            if (m_cgp is not null) m_cgp.Alpha = a;
            yield return null;
        }
        if (m_cgp is not null) m_cgp.Alpha = 1;
        // Start takes presses once the news is up, or a tap meant for start would land on the news as it came.
        while (m_news is { } news && MyGameEntry.UI?.IsLoadingUIForm(news) == true) yield return null;
        SetInteractable(m_btnStart, true);
    }

    static double Now => Runtime.Current?.Clock.Time ?? 0;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        foreach (var map in AllLoopMap) map.OnUpdate(m_moveSpeed);
        m_btnDownloadArchives?.Owner.SetActive(MyGameEntry.MyOSS?.ExisMainArchiveOnOss == true);
    }

    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        foreach (var c in m_weaponCvs) c.OverrideSorting = false;
    }

    void UpdateLoginStatus()
    {
        if (m_imgUserHead is not null) { m_imgUserHead.Sprite = m_cachedUserHead; m_imgUserHead.Owner.SetActive(false); }
        if (m_txtUserName is not null) m_txtUserName.Value = "";
        var state = StoreLoggedIn();
        m_btnTamselLogin?.Owner.SetActive(state == false);
        m_btnTamselLogOut?.Owner.SetActive(state == true);
        if (state != true) return;
        if (m_txtUserName is not null) m_txtUserName.Value = StoreUserName();
        if (StoreUserHead() is { } head && m_imgUserHead is not null) { m_imgUserHead.Sprite = head; m_imgUserHead.Owner.SetActive(true); }
    }

    void ShowHero()
    {
        var heroes = MyGameEntry.MyDataTable?.AllDataTableRowCache.GetValueOrDefault("Hero")?.OfType<DRHero>().Take(3).ToList() ?? [];
        for (var i = heroes.Count - 1; i >= 0; i--)
        {
            var hero = heroes[i];
            if (MyGameEntry.MyItemObjectPool?.CreateSkeletonAssetItem() is not { } item || m_tfParent is null) continue;
            if (MyGameEntry.MyAssets?.GetHeroSkeletonAsset(hero.AssetPath) is { } data) item.SetData(data);
            if (item.Skg is { IsValid: true } skg)
            {
                skg.Color = IsDeblockedHero(hero.HeroId) ? Color.White : new Color(0, 0, 0, 1);
                skg.SetSkin(GetHeroSkin(hero.HeroId));
                skg.SetAnimation(0, "walking", true).TimeScale = 1;
            }
            item.Owner.SetParent(m_tfParent, keepWorld: false);
            item.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
            item.Rect.LocalScale = System.Numerics.Vector2.One;
            AllSkeleton.Add(item);
        }
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_subscriptions.Clear();
        if (isShutdown) return;
        foreach (var sprite in m_ownArt) sprite.LetGoPixels();
        if (MyGameEntry.MyItemObjectPool is not { } pools) return;
        foreach (var item in AllSkeleton)
        {
            pools.SetItemParent(item.Owner);
            pools.SkeletonAssetItemObjectPool.Unspawn(item);
        }
        AllSkeleton.Clear();
        if (m_tfParent is not null)
            foreach (var child in m_tfParent.Children.ToArray()) child.SetParent(null, keepWorld: true);
    }
}
