/*
 * Runs the town window: it opens the forms behind the entrances, keeps lock marks and red dots in
 * step with progress, and cycles the tutorial figures. OnInit does the one-time wiring of buttons,
 * dot checks and the main menu's check, while OnOpen subscribes to events and resets the guide to
 * the player's stage. Lock marks are refreshed when a hero is upgraded or the main menu finishes
 * switching to this window. Each click handler reads the current state again, so it does not
 * depend on the marks being up to date.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The town window: entrances to the achievements, the auction house, the cartridge bag, the roulette, the daily
/// sign-in, the mail box and the tutorial guide, with lock marks on the three that unlock with progress and red
/// dots on three others. A locked entrance answers with a tip saying what unlocks it.
/// </summary>
public sealed partial class TownUIForm : MainWindow
{
    public const int GuideFigureCount = 6, TownWindowIndex = 1;

    TownUIFormData? m_data;
    int m_tutorialSkinIndex;
    readonly HubSubscriptions m_events = new();

    static DRGameConfig? Config => MyGameEntry.MyDataTable?.GetGameConfigDataRow();
    /// <summary>
    /// One stage for each ten hero levels, by whole division, limited to the six figures: level 9
    /// gives 0, level 10 gives 1, level 37 gives 3, and level 80 is held at 5.
    /// </summary>
    static int TopStage => Math.Clamp(GameDataComponent.HighestHeroLevel() / 10, 0, GuideFigureCount - 1);

    public int TutorialSkinIndex => m_tutorialSkinIndex;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Registered under the window's index so the main menu can ask for the town's dot.
        // CheckTown is static and reads the components directly, so its answer does not depend on
        // this form being open.
        MainUIForm.WindowChecks[TownWindowIndex] = CheckTown;
        RegisteAllButton();
        ShowGuideFigures();
    }

    /// <summary>
    /// Belongs to OnInit, not OnOpen: run at each opening, it would add the listeners again and one
    /// press would run its handler several times.
    /// </summary>
    void RegisteAllButton()
    {
        m_checkMailBox.DExcuteCheck = CheckMailBox;
        m_checkSignIn.DExcuteCheck = CheckSignIn;
        m_checkAchievement.DExcuteCheck = CheckAchievement;
        m_btnAchievement.OnClick.AddListener(OnClickedArchievementButton);
        m_btnAuctionHouse.OnClick.AddListener(OnClickedAuctionHouseButton);
        m_btnArsenal.OnClick.AddListener(OnClickedCartridgeBagButton);
        m_btnRoulette.OnClick.AddListener(OnClickedRouletteButton);
        m_btnSignIn.OnClick.AddListener(OnClickedSignInButton);
        m_btnMailBox.OnClick.AddListener(OnClickedMailBoxButton);
        foreach (var b in m_guideSet) b.OnClick.AddListener(OnClickedGuideTutorialButton);
    }

    /// <summary>The main menu's dot on the town: unread mail, today's sign-in or an achievement to claim.</summary>
    public static bool CheckTown() => CheckMailBox() || CheckSignIn() || CheckAchievement();

    static bool CheckMailBox() => MyGameEntry.MyMailBox?.HasNotConfirmMail() ?? false;
    /// <summary>
    /// A missing sign-in component counts as already claimed, so no dot is shown for it.
    /// </summary>
    static bool CheckSignIn() => !(MyGameEntry.MySignIn?.IsClaimedTodaySignInReward() ?? true);
    static bool CheckAchievement() => MyGameEntry.MyAchievement?.CheckAchievement() ?? false;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The subscriptions last until OnDestroy, so a second opening finds the earlier ones still
        // in place. Without this Clear each event would be handled twice after reopening.
        m_events.Clear();
        m_events.On<HeroUpgradeSuccessEventArgs>(HeroUpgradeSuccessEventArgs.EventId, _ => CheckDeblock());
        m_events.On<MainUIFormWindowSwitchFinishedEventArgs>(MainUIFormWindowSwitchFinishedEventArgs.EventId, OnMainUIFormWindowSwitchFinishedEvent);
        // Data of another type, or none, gives null, and the switch handler then compares with
        // index 1.
        m_data = userData as TownUIFormData;
        m_tutorialSkinIndex = TopStage;
        ShowGuideTutorial();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    void OnMainUIFormWindowSwitchFinishedEvent(MainUIFormWindowSwitchFinishedEventArgs e)
    {
        if (e.NewIndex == (m_data?.Index ?? 1)) CheckDeblock();
    }

    /// <summary>
    /// Sets the three lock marks from current progress. A component that does not exist counts as
    /// locked, which matches the answers of the click handlers.
    /// </summary>
    public void CheckDeblock()
    {
        m_goRouletteLock.SetActive(!(MyGameEntry.MyGameData?.IsDeblockedKey ?? false));
        m_goArsenalLock.SetActive(!(MyGameEntry.MyCartridgeBag?.IsDeblock ?? false));
        m_goAuctionHouseLock.SetActive(!(MyGameEntry.MyAuctionHouse?.IsDeblock ?? false));
    }

    public void ShowGuideTutorial()
    {
        for (var i = 0; i < m_guideSet.Count; i++) m_guideSet[i].Owner.SetActive(i == m_tutorialSkinIndex);
    }

    static void Open(UIFormId id, object? data = null) => MyGameEntry.UI?.OpenUIForm(id, data);

    static void Refuse(string text, int sound)
    {
        GameTips.ShowTip(text);
        SoundExtension.PlayUISoundSafe(sound);
    }

    void OnClickedArchievementButton()
    {
        Open(UIFormId.AchievementUIForm);
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedAuctionHouseButton()
    {
        if (MyGameEntry.MyAuctionHouse?.IsDeblock ?? false)
        {
            Open(UIFormId.AuctionHouseUIForm);
            PlayUISound(UISoundId.ButtonClick);
        }
        else Refuse(string.Format(GameText.Raw("Level {0} Unlockable"), Config?.DeblockAuctionHouseLevel ?? 0), UISoundId.Lock);
    }

    void OnClickedCartridgeBagButton()
    {
        if (MyGameEntry.MyCartridgeBag?.IsDeblock ?? false)
        {
            Open(UIFormId.CartridgeBagUIForm);
            PlayUISound(UISoundId.ButtonClick);
            return;
        }
        var config = Config;
        // The bag needs both a hero level and a finished map, and the tip names the first
        // condition still open, level before map. With no config the level needed is 0, so the
        // level branch, and with it config!, is not reached for a level of 0 or more.
        var map = config?.DeblockCartridgeBagMap ?? WorldMapType.Null;
        if (GameDataComponent.HighestHeroLevel() < (config?.DeblockCartridgeBagLevel ?? 0))
            Refuse(string.Format(GameText.Raw("Level {0} Unlockable"), config!.DeblockCartridgeBagLevel), UISoundId.Lock);
        else if (MyGameEntry.MyMap?[map]?.BestFinishedTime is not null) Refuse(GameText.Raw("No unlock"), UISoundId.Lock);
        else Refuse(string.Format(GameText.Raw("Unlocking requires exploration {0}"), GameText.Raw(map.ToString())), UISoundId.Lock);
    }

    void OnClickedRouletteButton()
    {
        var data = MyGameEntry.MyGameData;
        // The gold roulette opens if it was the cached choice and its key is unlocked. If either
        // is missing, the plain one is tried, and the refusal comes only when that is locked too.
        if (data is { CachedOpenGoldRoulette: true, IsDeblockedGoldKey: true })
            Open(UIFormId.RouletteUIForm, new RouletteUIFormData { Key = KeyType.GoldKey });
        else if (data?.IsDeblockedKey ?? false) Open(UIFormId.RouletteUIForm, new RouletteUIFormData { Key = KeyType.Key });
        else
        {
            Refuse(string.Format(GameText.Raw("Level {0} Unlockable"), MyGameEntry.MyDataTable?.GetParamConfig().DeblockKeyLevel ?? 0), UISoundId.Lock);
            // Leaves before the click sound, as Refuse has already played the lock sound.
            return;
        }
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedSignInButton()
    {
        // Sign-in depends on the daily reset time. While that is unknown the form stays shut and
        // the tip points to the network.
        if (MyGameEntry.MyGameData?.ResetDataTimePoint is null)
        {
            Refuse(GameText.Raw("Failed to get server time, check network."), UISoundId.Disable);
            return;
        }
        Open(UIFormId.SignInUIForm);
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedMailBoxButton()
    {
        Open(UIFormId.MailBoxUIForm);
        PlayUISound(UISoundId.ButtonClick);
    }

    /// <summary>Each press shows the next figure up to the current stage's, then starts again from the first.</summary>
    void OnClickedGuideTutorialButton()
    {
        // TopStage is read again on each press, so levels gained since opening count. With a top
        // stage of 3 the figures go 3, 0, 1, 2, 3; with a top stage of 0 the first one stays.
        m_tutorialSkinIndex = m_tutorialSkinIndex < TopStage ? Math.Clamp(m_tutorialSkinIndex + 1, 0, GuideFigureCount - 1) : 0;
        ShowGuideTutorial();
        Open(UIFormId.GuideTutorialUIForm);
        PlayUISound(UISoundId.ButtonClick);
    }
}
