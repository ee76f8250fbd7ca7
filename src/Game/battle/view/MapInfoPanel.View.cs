using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

// The display's widgets and buttons: the run line, the bars of the selected hero and the focused enemy, the
// idle controls, the reward panel and auto battle ("hosting").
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
    int? m_heroIdHP, m_heroIdShield;
    readonly HubSubscriptions m_hub = new();
    bool m_backShown;

    public BattleController? Controller => m_controller;
    public DeathEffect? DeathEffect => m_deathEffect;
    int Scene => m_controller?.BattleSceneIndex ?? 0;

    /// <summary>Ties the display to its lane: its buttons call the scene panel's answers.</summary>
    public void Bind(BattleMapItem item, BattleController run)
    {
        (m_item, m_controller) = (item, run);
        DOnClickedSelectHeroButton = item.OnClickedSelectCharacterButton;
        DOnClickedBackButton = item.OnClickedBackButton;
        DOnClickedGoToButton = item.OnClickedGoToButton;
        DOnClickedRetreatButton = item.OnClickedRetreatButton;
        DOnClickedClaimButton = item.OnClickedClaimButton;
        m_deathEffect?.SetData(run.BattleSceneIndex);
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
        if (RewardPanel is null) m_goRewardPanel?.SetActive(false);
        foreach (var t in new[] { m_txtMapName, m_txtHeroHP, m_txtHeroMP, m_txtMonsterHP, m_txtMonsterName, m_txtTimer, m_txtRewardGold, m_txtRewardDiamond, m_txtRewardGem, m_txtRewardExp })
            if (t is not null) t.Value = "";
        foreach (var t in new[] { m_txtGoldIncome, m_txtDiamondIncome, m_txtGemIncome })
            if (t is not null) t.Value = "0";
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
        foreach (var c in m_btnSound.Owner.Children)
            if (c.Name is "On" or "Off") c.SetActive((c.Name == "On") == focused);
    }

    public bool CheckHeroLayoutTip() =>
        MyGameEntry.MyGameData?.IsOpenedHeroLayoutUIForm(Scene) == false && (MyGameEntry.MyHero?.GetAllEnabledHeroIdSet().Count ?? 0) > 1;

    /// <summary>The focus-fire button shows while the run offers focus fire and the parameters allow it.</summary>
    void UpdateSetFireButtonStatus() =>
        m_btnSetFire?.Owner.SetActive((m_controller?.IsActiveSetFire ?? false) && (MyGameEntry.MyDataTable?.GetParamConfig().EnableSetFire ?? false));

    // ---- Buttons ----

    public void OnClickedGoToButton() => GotoBattle(false);

    public void GotoBattle(bool moveBattleUIForm)
    {
        if (DOnClickedGoToButton?.Invoke() != true)
        {
            MyGameEntry.Event?.Raise(this, RequestChangeAutoBattleEventArgs.Create(null, Scene, false));
            return;
        }
        foreach (var o in new[] { m_goMonsterPanel, m_goBossPanel, m_goBottomPanel, m_btnSetFire?.Owner, m_goDarkDoorSattus, m_uelFingerDrad?.Owner, m_imgGemIcon?.Owner, m_imgGoldIcon?.Owner, m_imgDiamondIcon?.Owner })
            o?.SetActive(false);
        m_btnBack?.Owner.SetActive(false);
        foreach (var t in new[] { m_txtGoldIncome, m_txtDiamondIncome, m_txtGemIncome })
            if (t is not null) t.Value = "0";
        m_goTopPanel?.SetActive(true);
        switch (m_controller?.Mode)
        {
            case BattleModeType.DarkDoorMode:
                m_imgGemIcon?.Owner.SetActive(true);
                break;
            case BattleModeType.EndlessMode:
                m_uelFingerDrad?.Owner.SetActive(true);
                ShowIncomeType(MyGameEntry.MyMap?.GetEndlessMapDataRow(m_controller.EndlessMap)?.RewardCurrency ?? CurrencyType.Gold);
                break;
            default:
                m_imgGoldIcon?.Owner.SetActive(true);
                m_imgDiamondIcon?.Owner.SetActive(true);
                if (moveBattleUIForm) MyGameEntry.Event?.Raise(this, RequestSliderMainUIFormEventArgs.Create(null, 3, false, true));
                break;
        }
        m_goHeroPanel?.SetActive(true);
    }

    void ShowIncomeType(CurrencyType currency)
    {
        m_imgGoldIcon?.Owner.SetActive(currency == CurrencyType.Gold);
        m_imgDiamondIcon?.Owner.SetActive(currency == CurrencyType.Diamond);
    }

    public void OnClickedRetreatButton()
    {
        MyGameEntry.Event?.Raise(this, RequestChangeAutoBattleEventArgs.Create(null, Scene, false));
        if (DOnClickedRetreatButton?.Invoke() != true) return;
        RetreatButton = false;
        m_goHeroPanel?.SetActive(false);
        m_goStartBattlePanel?.SetActive(false);
        ShowMapTitle(false, "");
        m_uelFingerDrad?.Owner.SetActive(false);
        m_btnSetFire?.Owner.SetActive(false);
        m_deathEffect?.ShowDeathEffect(false);
        StartShowExtraDefiance(false);
        SoundExtension.PlayUISoundSafe(UISoundId.CancelButton);
    }

    public void OnHeroPowerNotEnougt()
    {
        if (DOnClickedRetreatButton?.Invoke() != true) return;
        RetreatButton = false;
        m_goHeroPanel?.SetActive(false);
        m_goStartBattlePanel?.SetActive(false);
        ShowMapTitle(false, "");
        StartShowExtraDefiance(false);
        m_uelFingerDrad?.Owner.SetActive(false);
    }

    public bool OnClickedClaimButton()
    {
        if (DOnClickedClaimButton?.Invoke() != true) return false;
        m_goRewardPanel?.SetActive(false);
        m_goTopPanel?.SetActive(true);
        m_btnBack?.Owner.SetActive(true);
        m_backShown = true;
        m_goHeroPanel?.SetActive(false);
        m_goMonsterPanel?.SetActive(false);
        m_goBossPanel?.SetActive(false);
        // The claimed lane keeps its run line as a summary until back is pressed; its rate badges go, since nothing
        // earns now (and a run reopened after a restart would read its first loop's rate).
        HideEarningPower();
        SoundExtension.PlayUISoundSafe(UISoundId.ConfirmButton);
        if (m_resSlot is not null) foreach (var c in m_resSlot.Children.ToList()) c.Destroy();
        m_resSlot?.SetActive(false);
        m_uelFingerDrad?.Owner.SetActive(false);
        if (m_controller?.AutoBattle == true)
        {
            OnClickedBackButton();
            GotoBattle(false);
        }
        return true;
    }

    public bool OnClickedBackButton()
    {
        if (DOnClickedBackButton?.Invoke() != true) return false;
        m_goTopPanel?.SetActive(false);
        m_goHeroPanel?.SetActive(false);
        m_goBottomPanel?.SetActive(true);
        m_btnBack?.Owner.SetActive(false);
        m_btnSetFire?.Owner.SetActive(false);
        m_goDarkDoorSattus?.SetActive(false);
        m_txtCurrencyPower?.Owner.Parent?.SetActive(false);
        m_goGemPower?.SetActive(false);
        m_deathEffect?.ShowDeathEffect(false);
        ShowMapTitle(false, "");
        StartShowExtraDefiance(false);
        SoundExtension.PlayUISoundSafe(UISoundId.BackButton);
        m_uelFingerDrad?.Owner.SetActive(false);
        if (m_txtMapName is not null) m_txtMapName.Value = "";
        return true;
    }

    public void OnClickedSelectHeroButton()
    {
        if (DOnClickedSelectHeroButton?.Invoke() == true) SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    public void OnClickedAutoBattleButton()
    {
        if (MyGameEntry.MyBattle is not { } battle) return;
        if (!battle.DeblockAutoBattle)
        {
            Tip(MyGameEntry.Localization?.GetString("Level {0} Unlockable", MyGameEntry.MyDataTable?.GetParamConfig().AuToBattleDeblockLevel ?? 0) ?? "");
            SoundExtension.PlayUISoundSafe(UISoundId.Lock);
            return;
        }
        if (!battle.HasHerosInBattleScene(Scene))
        {
            // A press on an empty lane is the player's, not a fault of the game.
            Log.Warning($"No hero in scene {Scene}");
            return;
        }
        SoundExtension.PlayUISoundSafe(UISoundId.ConfirmButton);
        MyGameEntry.Event?.Raise(this, RequestChangeAutoBattleEventArgs.Create(null, Scene, !(m_controller?.AutoBattle ?? false)));
        Tip(Raw(m_controller?.AutoBattle == true ? "Enable hosting" : "Disable hosting"));
    }

    public void OnClickedSoundCursorButton()
    {
        MyGameEntry.Event?.Raise(this, RequestSelectBattleSceneEventArgs.Create(null, Scene));
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    public void OnClickedSetFireButton()
    {
        m_controller?.SetFire();
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    // ---- Hosting and the world map's go ----

    void OnAutoBattleStatusChanged(object? sender, EventMessage e)
    {
        CheckAutoBattleLock();
        if (e is not AutoBattleStatusChangedEventArgs a || a.BattleSceneIndex != Scene || m_controller is not { AutoBattle: true } run) return;
        if (MyGameEntry.MyBattle?.HasHerosInBattleScene(Scene) != true) return;
        if (m_goRewardPanel is { ActiveSelf: true } && run.Status == BattleStatusType.EndWaitClaimReward) OnClickedClaimButton();
        else if (m_backShown && run.Status == BattleStatusType.Idle)
        {
            OnClickedBackButton();
            GotoBattle(false);
        }
    }

    void OnRequestGotoWorldMapBattleEvent(object? sender, EventMessage e)
    {
        if (e is not RequestGotoWorldMapBattleEventArgs a || a.BattleSceneIndex != Scene || m_controller is not { } run) return;
        if (run.Status <= BattleStatusType.MoveToBossMap) OnClickedRetreatButton();
        if (run.Status == BattleStatusType.EndWaitClaimReward) OnClickedClaimButton();
        if (run.Status > BattleStatusType.EndWaitClaimReward && m_btnBack is { Owner.ActiveSelf: true }) OnClickedBackButton();
        if (run.Status != BattleStatusType.Idle) return;
        m_item?.OnClickedWorldMapSelectButton(a.WorldMap);
        GotoBattle(true);
    }

    // ---- Values the run and the entities feed ----

    public void ShowTimer(string text) { if (m_txtTimer is not null) m_txtTimer.Value = text; }

    /// <summary>The run's time as hours, minutes and seconds.</summary>
    public void ShowTimer(int seconds)
    {
        if (!m_timerShown.Unchanged(m_txtTimer, seconds)) m_timerShown.Show(TimerComponent.GetTimeFormat(seconds));
    }

    // The run line and the bars are fed every frame; each text is formatted again only when its numbers change.
    CachedText m_timerShown, m_progressShown, m_goldShown, m_diamondShown, m_gemShown;
    CachedText m_heroHpShown, m_heroShieldShown, m_heroMpShown, m_monsterHpShown, m_bossHpShown;
    CachedText m_enemyNameShown, m_currencyPowerShown, m_gemPowerShown;

    static string Fraction(int current, int total) => $"{current}/{total}";

    public void SetProgress(string name) { if (m_txtMapName is not null) m_txtMapName.Value = name; }

    /// <summary>The map name with the node under way; the name alone once the run is past its last node.</summary>
    public void SetProgress(string name, int current, int total)
    {
        if (!m_progressShown.Unchanged(m_txtMapName, current, total, name)) m_progressShown.Show(total < current ? name : $"{name} （{current}/{total}）");
    }

    public void SetEndlessProgress(string name, int current, int number, bool showNumber)
    {
        if (m_txtMapName is not null) m_txtMapName.Value = $"{name} [{current}]";
        if (!showNumber) return;
        if (m_controller is not null && MyGameEntry.MyMap?[m_controller.EndlessMap] is { } best && best.BestProgress < number) best.BestProgress = number;
        if (m_txtEndlessProgressNumber is not null) m_txtEndlessProgressNumber.Value = number.ToString(NumberText.Culture);
        RestartTip(ref m_corEndlessTip, ExcuteShowEndlessPrograssTip());
    }

    public void SetDarkDoorProgress(string name, int current, int number, bool showNumber)
    {
        if (m_txtMapName is not null) m_txtMapName.Value = $"{name} [{current}]";
        if (!showNumber) return;
        if (m_controller is not null && MyGameEntry.MyMap?[m_controller.DarkDoorMap] is { } best && best.BestProgress < number) best.BestProgress = number;
        if (m_txtDarkDoorRound is not null) m_txtDarkDoorRound.Value = MyGameEntry.Localization?.GetString("Round {0}", current) ?? current.ToString();
        RestartTip(ref m_corDarkDoorTip, ExcuteShowDarkDoorPrograssTip());
    }

    public void ShowOrHideDarkDoorStatusPanel(bool value) => m_goDarkDoorSattus?.SetActive(value);

    public void SetDarkDoorStatus(string text) { if (m_txtDarkDoorSurplus is not null) m_txtDarkDoorSurplus.Value = text; }

    public void ShowOrHideMonsterInfoPanel(bool value)
    {
        m_goMonsterPanel?.SetActive(value);
        m_goBossPanel?.SetActive(false);
    }

    public void ShowOrHideBossInfoPanel(bool value)
    {
        m_goBossPanel?.SetActive(value);
        m_goMonsterPanel?.SetActive(false);
    }

    public void SetKillMonsterRewardIncome(long gold, long diamond, int gems)
    {
        if (!m_goldShown.Unchanged(m_txtGoldIncome, gold)) m_goldShown.Show(ExtendTool.GetSplitIntNumber(gold));
        if (!m_diamondShown.Unchanged(m_txtDiamondIncome, diamond)) m_diamondShown.Show(ExtendTool.GetSplitIntNumber(diamond));
        if (!m_gemShown.Unchanged(m_txtGemIncome, gems)) m_gemShown.Show(ExtendTool.GetSplitIntNumber(gems));
        ShowIncomeIcons(diamond > 0);
        UpdateEarningPower();
    }

    /// <summary>
    /// The income of the scene's mode, icon and number: gems at the dark door, the endless map's currency, else
    /// gold, and diamonds as soon as a world run has earned some.
    /// </summary>
    void ShowIncomeIcons(bool diamonds)
    {
        var mode = m_controller?.Mode ?? BattleModeType.WorldMode;
        var currency = mode == BattleModeType.EndlessMode && m_controller is not null
            ? MyGameEntry.MyMap?.GetEndlessMapDataRow(m_controller.EndlessMap)?.RewardCurrency ?? CurrencyType.Gold
            : CurrencyType.Gold;
        static void Show(Image? icon, bool value)
        {
            icon?.Owner.SetActive(value);
            icon?.Owner.Parent?.SetActive(value);
        }
        Show(m_imgGemIcon, mode == BattleModeType.DarkDoorMode);
        Show(m_imgGoldIcon, mode != BattleModeType.DarkDoorMode && currency == CurrencyType.Gold);
        Show(m_imgDiamondIcon, mode != BattleModeType.DarkDoorMode && (currency == CurrencyType.Diamond || mode == BattleModeType.WorldMode && diamonds));
    }

    public void SetGemRewardIncome(int gems) { if (m_txtGemIncome is not null) m_txtGemIncome.Value = gems.ToString(); }

    /// <summary>A new hero on the bar snaps its trailing bar; the same hero's changes trail behind.</summary>
    public void SetHeroHpValue(int heroId, int current, int total, bool showText = true)
    {
        var v = total > 0 ? Math.Clamp((float)current / total, 0, 1) : 0;
        if (m_imgHeroHP is not null) m_imgHeroHP.FillAmount = v;
        if (m_heroIdHP != heroId && m_imgHeroHPEffect is not null) m_imgHeroHPEffect.FillAmount = v;
        m_heroIdHP = heroId;
        if (showText && !m_heroHpShown.Unchanged(m_txtHeroHP, current, total)) m_heroHpShown.Show(Fraction(current, total));
        if (showText && m_txtHeroHP is not null) m_txtHeroHP.Color = Color.White;
    }

    public void SetHeroShieldValue(int heroId, int current, int total, bool showText = true)
    {
        var v = total > 0 ? Math.Clamp((float)current / total, 0, 1) : 0;
        if (m_imgHeroShield is not null) m_imgHeroShield.FillAmount = v;
        if (showText && !m_heroShieldShown.Unchanged(m_txtHeroHP, current, total)) m_heroShieldShown.Show(Fraction(current, total));
        // The one text shows the shield while one stands: in the shield's blue, so a full bar under a small
        // figure does not read as a hero near death.
        if (showText && m_txtHeroHP is not null) m_txtHeroHP.Color = current > 0 ? ShieldText : Color.White;
        if (m_heroIdShield != heroId && m_imgHeroShieldEffect is not null) m_imgHeroShieldEffect.FillAmount = v;
        m_heroIdShield = heroId;
    }

    public void SetHeroMpValueChanged(int current, int total)
    {
        if (m_imgHeroMP is not null) m_imgHeroMP.FillAmount = total > 0 ? Math.Clamp((float)current / total, 0, 1) : 0;
        if (!m_heroMpShown.Unchanged(m_txtHeroMP, current, total)) m_heroMpShown.Show(Fraction(current, total));
    }

    public void SetMonsterHpValueChanged(int current, int total)
    {
        if (m_imgMonsterHP is not null) m_imgMonsterHP.FillAmount = total > 0 ? Math.Clamp((float)current / total, 0, 1) : 0;
        if (!m_monsterHpShown.Unchanged(m_txtMonsterHP, current, total)) m_monsterHpShown.Show(Fraction(current, total));
    }

    public void SetMonsterName(string name) { if (m_txtMonsterName is not null) m_txtMonsterName.Value = name; }

    public void SetBossHpValueChanged(int current, int total)
    {
        if (m_imgBossHp is not null) m_imgBossHp.FillAmount = total > 0 ? Math.Clamp((float)current / total, 0, 1) : 0;
        if (!m_bossHpShown.Unchanged(m_txtBossHp, current, total)) m_bossHpShown.Show(Fraction(current, total));
    }

    public void SetBossName(string name) { if (m_txtBossName is not null) m_txtBossName.Value = name; }

    /// <summary>The trailing bars follow their bars at three times the frame time.</summary>
    protected override void OnUpdate()
    {
        var step = (Runtime.Current?.Clock.DeltaTime ?? 0) * 3;
        Trail(m_imgHeroHPEffect, m_imgHeroHP, step);
        Trail(m_imgHeroShieldEffect, m_imgHeroShield, step);
        Trail(m_imgMonsterHpEffect, m_imgMonsterHP, step);
        Trail(m_imgBossHpEffect, m_imgBossHp, step);
        Follow();
        PlaceMonsterStrip();
        // An income shows its number only with its icon.
        ShowWithIcon(m_imgGoldIcon, m_txtGoldIncome);
        ShowWithIcon(m_imgDiamondIcon, m_txtDiamondIncome);
        ShowWithIcon(m_imgGemIcon, m_txtGemIncome);
    }

    static void ShowWithIcon(Image? icon, Text? text)
    {
        if (icon is not null && text is not null && text.Owner.ActiveSelf != icon.Owner.ActiveSelf) text.Owner.SetActive(icon.Owner.ActiveSelf);
    }

    static void Trail(Image? effect, Image? bar, float step)
    {
        if (effect is null || bar is null) return;
        if (effect.FillAmount != bar.FillAmount) effect.FillAmount += (bar.FillAmount - effect.FillAmount) * Math.Clamp(step, 0, 1);
    }

    // ---- Idle lane: the hero picture and the monster preview ----

    public void UpdateHeroViewData(Dictionary<HeroLayoutPositionType, int?>? layout)
    {
        m_skgHero?.Owner.SetActive(false);
        m_goAddCharacterIcon?.SetActive(true);
        m_goChangedCharacterIcon?.SetActive(false);
        if (m_btnGoTo is not null) m_btnGoTo.Interactable = false;
        if (layout is null) return;
        foreach (var slot in layout.Keys.Order())
        {
            if (layout[slot] is not { } heroId) continue;
            m_skgHero?.Owner.SetActive(true);
            m_goAddCharacterIcon?.SetActive(false);
            m_goChangedCharacterIcon?.SetActive(true);
            foreach (var skg in new[] { m_skgHero, m_skgRewardPanelHero }) ShowHero(skg, heroId);
            if (m_btnGoTo is not null) m_btnGoTo.Interactable = true;
            return;
        }
    }

    static void ShowHero(SkeletonGraphic? skg, int heroId)
    {
        if (skg is null || MyGameEntry.MyHero?.GetHeroDataRow(heroId) is not { } row) return;
        if (MyGameEntry.MyAssets?.GetHeroSkeletonAsset(row.AssetPath) is not { } data) return;
        skg.InitialSkinName = "";
        skg.SkeletonData = data;
        skg.Initialize(true);
        skg.SetSkin(MyGameEntry.MyHero.GetHeroSkin(heroId));
        if (skg.HasAnimation("idle")) skg.SetAnimation(0, "idle", true);
    }

    /// <summary>The cards of the map's monsters; their widget belongs to the monster information screens.</summary>
    public void UpdateWorldMapEnemyViewData(WorldMapType map)
    {
        foreach (var card in AllEnemyViewItem)
        {
            MyGameEntry.MyItemObjectPool?.SetItemParent(card.Owner);
            MyGameEntry.MyItemObjectPool?.Unspawn(card);
        }
        AllEnemyViewItem.Clear();
        var maps = MyGameEntry.MyMap;
        if (maps?.GetWorldMapDataRow(map) is { ShowEnemyView: true } && m_tfEnemyViewParent is not null)
            foreach (var (monsterId, level) in maps.GetWorldMapMonsterIdSet(map))
            {
                if (MyGameEntry.MyDataTable?.GetMonsterDataRow(monsterId) is not { IsShowMonsterViewWindow: true }) continue;
                if (MyGameEntry.MyItemObjectPool?.CreateMonsterPreViewItem() is not { } card) continue;
                card.Owner.SetParent(m_tfEnemyViewParent, false);
                card.Rect.LocalPosition = System.Numerics.Vector2.Zero;
                card.Rect.LocalRotation = 0;
                card.Rect.LocalScale = System.Numerics.Vector2.One;
                card.SetData(monsterId, level, maps.IsDeblockMonsterByProgress(map, monsterId), map);
                AllEnemyViewItem.Add(card);
            }
        m_txtMonster?.Owner.SetActive(AllEnemyViewItem.Count > 0);
    }

    public void ShowOrHideMonster(bool value) => m_goMonsterInfo?.SetActive(value);

    /// <summary>Where the monster strip stands: in the run line's row while that is hidden, else on the band.</summary>
    public SceneObject? m_tfIdleMonsterHome, m_tfRunMonsterHome;

    void PlaceMonsterStrip()
    {
        if (m_goMonsterInfo is not { } strip || (m_goTopPanel is { ActiveSelf: false } ? m_tfIdleMonsterHome : m_tfRunMonsterHome) is not { } home
            || strip.Parent == home) return;
        strip.SetParent(home, keepWorld: false);
        // On the band it lies under the other overlays, so the reward card covers it.
        if (home == m_tfRunMonsterHome) strip.SetAsFirstSibling();
    }
}
