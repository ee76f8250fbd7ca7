using Engine;

namespace GameCore;

// What the run and the entities feed the display: the run line, the incomes and the bars of the selected hero and
// the focused enemy, with their trailing bars.
public partial class MapInfoPanel
{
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
}
