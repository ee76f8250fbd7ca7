/*
 * Holds the battle display's widget references, ties them to one lane and decides which of them
 * show. Bind comes first: it stores the lane's item and its run, points the button callbacks at
 * the item and subscribes to game events once. From then on the events drive the small state
 * checks, which read the run and the player's data afresh each time, while the setters and the
 * per-frame update write to the same widgets. ResetData returns the widgets to the look of a lane
 * without a run, and OnDestroy drops the subscriptions. Widget references may be null, so each use
 * checks first.
 */
using Engine;

namespace GameCore;

// The display's widgets (the run line, the bars of the selected hero and the focused enemy, the idle controls,
// the reward panel and auto battle, "hosting"), its binding to a lane, and the small rules of what shows.
public partial class MapInfoPanel
{
    public SceneObject? m_goPanel, m_goTopPanel, m_goBottomPanel, m_goHeroPanel, m_goMonsterPanel, m_goBossPanel, m_goRewardPanel;
    public SceneObject? m_goAutoOn, m_goAutoOff, m_goAutoLock, m_goAddCharacterIcon, m_goChangedCharacterIcon, m_goMonsterInfo;
    public SceneObject? m_goDarkDoorSattus, m_goGemPower, m_tfEnemyViewParent;

    /// <summary>The holder of the lane's hit numbers and flashes, in the band's units.</summary>
    public SceneObject? m_tfNumbers;
    public Button? m_btnGoTo, m_btnRetreat, m_btnBack, m_btnClaim, m_btnSelectHero, m_btnAutoBattle, m_btnSound, m_btnSetFire;
    public CheckTip? m_checkTipHeroLayout;
    public SkeletonGraphic? m_skgHero, m_skgRewardPanelHero;
    public Text? m_txtMapName, m_txtTimer, m_txtGoldIncome, m_txtDiamondIncome, m_txtGemIncome, m_txtCurrencyPower, m_txtGemPower;
    public Image? m_imgGoldIcon, m_imgDiamondIcon, m_imgGemIcon, m_imgCurrencyPowerIcon;
    /// <summary>
    /// An Effect image is the trailing twin of its bar: setters write the bar at once, and OnUpdate
    /// draws the twin towards it.
    /// </summary>
    public Image? m_imgHeroShield, m_imgHeroShieldEffect, m_imgHeroHP, m_imgHeroHPEffect, m_imgHeroMP;
    public Text? m_txtHeroHP, m_txtHeroMP, m_txtMonsterHP, m_txtMonsterName, m_txtBossHp, m_txtBossName, m_txtDarkDoorSurplus, m_txtMonster;
    public Image? m_imgMonsterHP, m_imgMonsterHpEffect, m_imgBossHp, m_imgBossHpEffect;
    public Text? m_txtRewardGold, m_txtRewardDiamond, m_txtRewardGem, m_txtRewardExp;
    public Image? m_imgRewardGoldIcon, m_imgRewardDiamondIcon, m_imgRewardGemIcon;
    public SceneObject? m_resSlot;
    public DeathEffect? m_deathEffect;

    public ClickedButtonEvent? DOnClickedSelectHeroButton, DOnClickedRetreatButton, DOnClickedBackButton, DOnClickedGoToButton, DOnClickedClaimButton;
    public readonly List<MonsterPreViewItem> AllEnemyViewItem = new();

    BattleController? m_controller;
    BattleMapItem? m_item;
    /// <summary>
    /// Null until a first hero is shown, so any first id, even 0, counts as new. With hero 7 at 40
    /// of 100 the trailing bar jumps to 0.4; at 30 of 100 the id matches, so it stays at 0.4 and
    /// slides towards 0.3.
    /// </summary>
    int? m_heroIdHP, m_heroIdShield;
    readonly HubSubscriptions m_hub = new();
    bool m_backShown;

    public BattleController? Controller => m_controller;
    public DeathEffect? DeathEffect => m_deathEffect;
    /// <summary>
    /// Gives 0 while no run is bound, which is also what a lane of index 0 gives.
    /// </summary>
    int Scene => m_controller?.BattleSceneIndex ?? 0;

    /// <summary>Ties the display to its lane: its buttons call the scene panel's answers.</summary>
    public void Bind(BattleMapItem item, BattleController run)
    {
        (m_item, m_controller) = (item, run);
        // Assigned, not added, so binding again replaces the earlier lane's answers and one click
        // calls one handler.
        DOnClickedSelectHeroButton = item.OnClickedSelectCharacterButton;
        DOnClickedBackButton = item.OnClickedBackButton;
        DOnClickedGoToButton = item.OnClickedGoToButton;
        DOnClickedRetreatButton = item.OnClickedRetreatButton;
        DOnClickedClaimButton = item.OnClickedClaimButton;
        m_deathEffect?.SetData(run.BattleSceneIndex);
        // Binding again must not register the handlers twice. If the event system is absent now,
        // the flag stays false and a later Bind tries again.
        if (m_hub is not null && MyGameEntry.Event is not null && !m_subscribed) Subscribe();
    }

    bool m_subscribed;

    void Subscribe()
    {
        m_subscribed = true;
        m_hub.On(AutoBattleStatusChangedEventArgs.EventId, OnAutoBattleStatusChanged);
        m_hub.On(HeroUpgradeSuccessEventArgs.EventId, (_, _) => CheckAutoBattleLock());
        m_hub.On(BattleSceneFocusChangedEventArgs.EventId, (_, _) => CheckSoundFocus());
        m_hub.On(RequestGotoWorldMapBattleEventArgs.EventId, OnRequestGotoWorldMapBattleEvent);
        m_hub.On(RequestUpdateSetFireButtonStatusEventArgs.EventId, (_, e) =>
        {
            // The event names a lane, so a display answers only for its own; Scene is read when
            // the event arrives and so follows a later Bind.
            if (e is RequestUpdateSetFireButtonStatusEventArgs a && a.BattleSceneIndex == Scene) UpdateSetFireButtonStatus();
        });
        m_hub.On(RequestStartBattleEventArgs.EventId, OnRequestStartBattle);
        SubscribeFinger();
    }

    protected override void OnDestroy()
    {
        m_hub.Clear();
        // The marker leaves the lane for the drag layer while it is led.
        m_TRFingerDrag?.Owner.Destroy();
    }

    protected override void OnStart()
    {
        // Events report only changes, so the starting state is read here once.
        CheckAutoBattleLock();
        CheckSoundFocus();
    }

    /// <summary>The display of an idle lane: the bottom controls, nothing of a run.</summary>
    public void ResetData()
    {
        m_goPanel?.SetActive(true);
        m_goBottomPanel?.SetActive(true);
        m_btnGoTo?.Owner.SetActive(true);
        foreach (var o in new[] { m_goTopPanel, m_btnBack?.Owner, m_btnRetreat?.Owner, m_goMapTitlePanel, m_goHeroPanel, m_goMonsterPanel, m_goBossPanel, m_btnSetFire?.Owner, m_goDarkDoorSattus, m_cvgExtraDefiancePanel?.Owner })
            o?.SetActive(false);
        // A reward panel on show outlives the reset; HideRewardPanel is what takes it down.
        if (RewardPanel is null) m_goRewardPanel?.SetActive(false);
        foreach (var t in new[] { m_txtMapName, m_txtHeroHP, m_txtHeroMP, m_txtMonsterHP, m_txtMonsterName, m_txtTimer, m_txtRewardGold, m_txtRewardDiamond, m_txtRewardGem, m_txtRewardExp })
            if (t is not null) t.Value = "";
        foreach (var t in new[] { m_txtGoldIncome, m_txtDiamondIncome, m_txtGemIncome })
            if (t is not null) t.Value = "0";
        // Bar and trailing bar get the same fill, so OnUpdate finds no gap to animate after a
        // reset.
        foreach (var i in new[] { m_imgHeroHP, m_imgHeroHPEffect, m_imgHeroMP, m_imgMonsterHP, m_imgMonsterHpEffect, m_imgBossHp, m_imgBossHpEffect })
            if (i is not null) i.FillAmount = 1;
        if (m_imgHeroShield is not null) m_imgHeroShield.FillAmount = 0;
        if (m_imgHeroShieldEffect is not null) m_imgHeroShieldEffect.FillAmount = 0;
    }

    static string Raw(string key) => MyGameEntry.Localization is { } l && key != "" ? l.GetRawString(key) : key;

    static void Tip(string text) => GameTips.ShowTip(text);

    // ---- Small state rules ----

    public void CheckAutoBattleLock()
    {
        // The lock and the switch are independent: missing battle data reads as locked, a missing
        // run as off, and exactly one of the on and off marks is set active.
        var open = MyGameEntry.MyBattle?.DeblockAutoBattle ?? false;
        var on = m_controller?.AutoBattle ?? false;
        m_goAutoLock?.SetActive(!open);
        m_goAutoOn?.SetActive(on);
        m_goAutoOff?.SetActive(!on);
    }

    public void CheckSoundFocus()
    {
        if (m_btnSound is null) return;
        var focused = MyGameEntry.MyBattle?.FocusId == Scene;
        // "On" shows when the lane has the focus and "Off" when it has not: for "Off" without
        // focus, false == false gives true. Other children are left alone.
        foreach (var c in m_btnSound.Owner.Children)
            if (c.Name is "On" or "Off") c.SetActive((c.Name == "On") == focused);
    }

    /// <summary>
    /// Asks for the tip only if the layout form is known to be unopened for this lane; missing game
    /// data compares as null == false, which is false. One enabled hero gives no tip, two do.
    /// </summary>
    public bool CheckHeroLayoutTip() =>
        MyGameEntry.MyGameData?.IsOpenedHeroLayoutUIForm(Scene) == false && (MyGameEntry.MyHero?.GetAllEnabledHeroIdSet().Count ?? 0) > 1;

    /// <summary>The focus-fire button shows while the run offers focus fire and the parameters allow it.</summary>
    void UpdateSetFireButtonStatus() =>
        m_btnSetFire?.Owner.SetActive((m_controller?.IsActiveSetFire ?? false) && (MyGameEntry.MyDataTable?.GetParamConfig().EnableSetFire ?? false));
}
