/*
 * Handles the lane's button presses. Most presses first ask a delegate such as
 * DOnClickedGoToButton and change the panels only if it returns true; an unset delegate gives null
 * and so counts as a refusal. Auto battle is not switched here but requested through an event that
 * carries the lane's Scene. The two event handlers at the end call the same press methods as the
 * player's buttons, so a run started by auto battle or by the world map passes the same checks.
 */
using Engine;
using Framework;

namespace GameCore;

// The display's buttons, and the two events that press them for the player: auto battle ("hosting") and
// the world map's go.
public partial class MapInfoPanel
{
    public void OnClickedGoToButton() => GotoBattle(false);

    /// <summary>
    /// The world map's go passes true, which keeps the auto-stopped note and, in the default mode
    /// only, also asks the main form to slide. The player's press and the auto battle restarts pass
    /// false.
    /// </summary>
    public void GotoBattle(bool moveBattleUIForm)
    {
        if (DOnClickedGoToButton?.Invoke() != true)
        {
            // The lane's own refusal may have named its reason already.
            if (m_goAutoStopped is not { ActiveSelf: true }) SayAutoStopped(AutoStoppedRefused);
            // A refused start also asks for auto battle to go off in this lane.
            MyGameEntry.Event?.Raise(this, RequestChangeAutoBattleEventArgs.Create(null, Scene, false));
            return;
        }
        // The world map's go keeps the line it has just set: the run it starts would hide at once why auto went off.
        if (!moveBattleUIForm) ClearAutoStopped();
        // Everything a previous run or mode may have left on is hidden first, so the switch below
        // only has to turn on what its own mode needs.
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
                // A missing map row falls back to gold.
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

    /// <summary>
    /// Shows at most one of the two icons; a currency that is neither gold nor diamond hides both.
    /// </summary>
    void ShowIncomeType(CurrencyType currency)
    {
        m_imgGoldIcon?.Owner.SetActive(currency == CurrencyType.Gold);
        m_imgDiamondIcon?.Owner.SetActive(currency == CurrencyType.Diamond);
    }

    /// <summary>
    /// The request to turn auto battle off goes out before the delegate is asked, so it is made
    /// even when the retreat is then refused.
    /// </summary>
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

    /// <summary>
    /// Leaves by the same delegate as the retreat button, but without asking for auto battle to go
    /// off and without the cancel sound.
    /// </summary>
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

    /// <summary>
    /// Returns false, with nothing changed, when the claim is refused. With auto battle on, an
    /// accepted claim goes straight on to the next run.
    /// </summary>
    public bool OnClickedClaimButton()
    {
        if (DOnClickedClaimButton?.Invoke() != true) return false;
        m_goRewardPanel?.SetActive(false);
        m_goTopPanel?.SetActive(true);
        m_btnBack?.Owner.SetActive(true);
        // OnAutoBattleStatusChanged reads this to know that a claimed lane is waiting on its back
        // button.
        m_backShown = true;
        m_goHeroPanel?.SetActive(false);
        m_goMonsterPanel?.SetActive(false);
        m_goBossPanel?.SetActive(false);
        // The claimed lane keeps its run line as a summary until back is pressed; its rate badges go, since nothing
        // earns now (and a run reopened after a restart would read its first loop's rate).
        HideEarningPower();
        SoundExtension.PlayUISoundSafe(UISoundId.ConfirmButton);
        // ToList takes a copy, so destroying a child cannot disturb the loop.
        if (m_resSlot is not null) foreach (var c in m_resSlot.Children.ToList()) c.Destroy();
        m_resSlot?.SetActive(false);
        m_uelFingerDrad?.Owner.SetActive(false);
        if (m_controller?.AutoBattle == true)
        {
            // Back must come before go: it hides the top and hero panels, which GotoBattle then
            // shows again.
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
        ClearAutoStopped();
        // A lane without a controller counts as off, so the press asks for on.
        MyGameEntry.Event?.Raise(this, RequestChangeAutoBattleEventArgs.Create(null, Scene, !(m_controller?.AutoBattle ?? false)));
        // The tip names the state read back from the controller, so it relies on the request
        // having been handled by now.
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
        // Runs before the scene check, so a change in another lane refreshes this lane's lock too.
        CheckAutoBattleLock();
        if (e is not AutoBattleStatusChangedEventArgs a || a.BattleSceneIndex != Scene || m_controller is not { AutoBattle: true } run) return;
        if (MyGameEntry.MyBattle?.HasHerosInBattleScene(Scene) != true) return;
        // The claim alone is enough here: auto battle is on, so OnClickedClaimButton itself goes
        // back and starts the next run. The other branch serves a lane already claimed, where only
        // those last two steps remain.
        if (m_goRewardPanel is { ActiveSelf: true } && run.Status == BattleStatusType.EndWaitClaimReward) OnClickedClaimButton();
        else if (m_backShown && run.Status == BattleStatusType.Idle)
        {
            OnClickedBackButton();
            GotoBattle(false);
        }
    }

    /// <summary>
    /// Brings the lane to Idle from whatever stage it is in, then starts the chosen map. The steps
    /// are separate ifs that read run.Status afresh, because one step can lead into the next, as a
    /// claim into a back. The comparisons rest on the order of BattleStatusType's values, so a new
    /// status must be placed with care.
    /// </summary>
    void OnRequestGotoWorldMapBattleEvent(object? sender, EventMessage e)
    {
        if (e is not RequestGotoWorldMapBattleEventArgs a || a.BattleSceneIndex != Scene || m_controller is not { } run) return;
        if (run.Status <= BattleStatusType.MoveToBossMap)
        {
            SayAutoStopped(AutoStoppedNewMap);
            OnClickedRetreatButton();
        }
        if (run.Status == BattleStatusType.EndWaitClaimReward) OnClickedClaimButton();
        if (run.Status > BattleStatusType.EndWaitClaimReward && m_btnBack is { Owner.ActiveSelf: true }) OnClickedBackButton();
        // If a step was refused and the lane is still busy, the request is dropped and the map
        // choice stays untouched.
        if (run.Status != BattleStatusType.Idle) return;
        // The map is selected before GotoBattle, which takes no map of its own.
        m_item?.OnClickedWorldMapSelectButton(a.WorldMap);
        GotoBattle(true);
    }
}
