using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

// The display's timed presentations: the map title, the extra-challenge banner, the start banner before every
// fight, the progress tips of the endless and dark-door modes, and the reward panel.
public partial class MapInfoPanel
{
    public SceneObject? m_goMapTitlePanel, m_goStartBattlePanel, m_goMapEventIconLeft, m_goMapEventIconRight;
    public Text? m_txtMapTitle, m_txtMapEventName, m_txtEndlessProgressNumber, m_txtDarkDoorRound;
    public CanvasGroup? m_cgpTitle, m_cvgExtraDefiancePanel, m_cvpStartBattle, m_cgpEndlessProgressTipPanel, m_cgpDarkDoorProgressTipPanel;
    public UIEventListener? m_uelFingerDrad;
    public SceneObject? m_tfGuideHand, m_tfLeft, m_tfRight;
    public Curve m_acvTitle = new(new CurveKey(0, 0, 0, 0), new CurveKey(0.7f, 1.08f), new CurveKey(1, 1));
    public Curve m_acvStartBattle = new(new CurveKey(0, 0, 0, 2), new CurveKey(1, 1));
    public Curve m_acvStartBattleSc = new(new CurveKey(0, 0, 0, 0), new CurveKey(0.6f, 1.15f), new CurveKey(1, 1));

    TimedRoutine? m_corTitle, m_corExtraDefiance, m_corEndlessTip, m_corDarkDoorTip;
    double m_lastStartBanner = double.MinValue, m_lastRunStart = double.MinValue;

    static double Now => Runtime.Current?.Clock.Time ?? 0;

    void PlayInScene(string? path)
    {
        if (string.IsNullOrEmpty(path) || MyGameEntry.Sound is not { } sound || sound.GetSoundGroup(BattleSounds.Group(Scene)) is null) return;
        BattleSounds.Play(Scene, path);
    }

    static DRGameConfig? Config => MyGameEntry.MyDataTable?.GetAllDataTable<DRGameConfig>()?.FirstOrDefault();

    void RestartTip(ref TimedRoutine? routine, IEnumerator body)
    {
        if (routine is not null) StopRoutine(routine);
        routine = StartRoutine(body);
    }

    // ---- The start of a run and the map title ----

    public void ShowStartBattlePanel(WorldMapType map) => ShowStartBattlePanel(MyGameEntry.MyMap?.GetWorldMapDataRow(map)?.MapName ?? "");
    public void ShowStartBattlePanel(EndlessMapType map) => ShowStartBattlePanel(MyGameEntry.MyMap?.GetEndlessMapDataRow(map)?.MapNameLanguageKey ?? "");
    public void ShowStartBattlePanel(DarkDoorMapType map) => ShowStartBattlePanel(MyGameEntry.MyMap?.GetDarkDoorMapDataRow(map)?.MapNameLanguageKey ?? "");

    void ShowStartBattlePanel(string nameKey)
    {
        // The world map's entry shows the title over its cover; the run that starts as the cover lifts keeps it.
        var titled = m_titledEntry && m_controller?.Status == BattleStatusType.EnterMap;
        m_titledEntry = false;
        m_lastRunStart = Now;
        m_backShown = false;
        ClearHeroBars();
        m_goHeroPanel?.SetActive(true);
        if (m_controller is { HeroDict.Count: 0 } run) ShowEnteringHero(run);
        RetreatButton = false;
        m_btnBack?.Owner.SetActive(false);
        if (!titled) ShowMapTitle(true, Raw(nameKey));
    }

    /// <summary>Until the party has walked in, its bars stand full and without numbers, not at the last run's end.</summary>
    void ClearHeroBars()
    {
        if (m_txtHeroHP is not null) m_txtHeroHP.Value = "";
        if (m_txtHeroMP is not null) m_txtHeroMP.Value = "";
        foreach (var bar in (ReadOnlySpan<Image?>)[m_imgHeroHP, m_imgHeroHPEffect, m_imgHeroMP])
            if (bar is not null) bar.FillAmount = 1;
        foreach (var bar in (ReadOnlySpan<Image?>)[m_imgHeroShield, m_imgHeroShieldEffect])
            if (bar is not null) bar.FillAmount = 0;
    }

    // Set while the entry that started a run has already shown the map's title.
    bool m_titledEntry;

    public void ShowMapTitle(bool value, string name)
    {
        if (!value) m_titledEntry = false;
        m_goMapTitlePanel?.SetActive(false);
        if (m_corTitle is not null) StopRoutine(m_corTitle);
        m_corTitle = null;
        if (value) m_corTitle = StartRoutine(ExcuteShowMapTitle(name));
    }

    IEnumerator ExcuteShowMapTitle(string name)
    {
        m_goTopPanel?.SetActive(true);
        UpdateEarningPower();
        yield return Wait.Seconds(1f);
        if (m_txtMapTitle is not null) m_txtMapTitle.Value = name;
        if (m_cgpTitle is not null) m_cgpTitle.Alpha = 1;
        m_goMapTitlePanel?.SetActive(true);
        if (MyGameEntry.MyBattle?.FocusId == Scene) PlayInScene(Config?.MapTipSound);
        var panel = m_goMapTitlePanel?.Rect;
        yield return Timed.Over(0.5f, t =>
        {
            if (panel is not null) panel.LocalScale = new Vector2(Math.Clamp(m_acvTitle.Evaluate(t), 0, 1), 1);
        });
        yield return Wait.Seconds(2f);
        yield return Timed.Over(1f, t =>
        {
            if (m_cgpTitle is not null) m_cgpTitle.Alpha = 1 - Math.Clamp(m_acvTitle.Evaluate(t), 0, 1);
        });
        m_goMapTitlePanel?.SetActive(false);
    }

    // ---- The extra-challenge banner ----

    public void ShowExtraDefiancePanel(bool value) => StartShowExtraDefiance(value);

    public void StartShowExtraDefiance(bool value)
    {
        if (m_corExtraDefiance is not null) StopRoutine(m_corExtraDefiance);
        m_corExtraDefiance = null;
        m_cvgExtraDefiancePanel?.Owner.SetActive(false);
        if (value) m_corExtraDefiance = StartRoutine(ExcuteShowExtraDefiance());
    }

    IEnumerator ExcuteShowExtraDefiance()
    {
        var g = m_cvgExtraDefiancePanel;
        g?.Owner.SetActive(true);
        yield return Timed.Over(0.3f, t => { if (g is not null) g.Alpha = Math.Clamp(m_acvTitle.Evaluate(t), 0, 1); });
        yield return Wait.Seconds(0.5f);
        yield return Timed.Over(0.3f, t => { if (g is not null) g.Alpha = 1 - Math.Clamp(m_acvTitle.Evaluate(t), 0, 1); });
        g?.Owner.SetActive(false);
        m_corExtraDefiance = null;
    }

    // ---- The start banner ----

    public static bool IsBattleableObject(MapRandomEventType e) => e is MapRandomEventType.Monster or MapRandomEventType.Boss
        or MapRandomEventType.LittleDemon or MapRandomEventType.DifferentWorldDemon or MapRandomEventType.DarkHero
        or MapRandomEventType.FinalBoss or MapRandomEventType.BiologicalBomb;

    /// <summary>The banner before a fight: the two icons sweep in, the banner opens, then both pass away.</summary>
    public IEnumerator ExcuteShowStartBattleTip(MapRandomEventType mapEvent)
    {
        m_lastStartBanner = Now;
        var banner = m_cvpStartBattle;
        if (banner is not null) banner.Rect.LocalScale = new Vector2(0, 1);
        m_goStartBattlePanel?.SetActive(true);
        PlayInScene(Config?.StartBattleSound);
        if (banner is not null) banner.Alpha = 1;
        if (mapEvent != MapRandomEventType.Null)
        {
            var fights = IsBattleableObject(mapEvent);
            if (m_txtMapEventName is not null) m_txtMapEventName.Value = Raw(fights ? "StartBattle" : "MapRandomEvent");
            m_goMapEventIconLeft?.SetActive(fights);
            m_goMapEventIconRight?.SetActive(fights);
        }
        var (left, right) = (m_goMapEventIconLeft?.Rect, m_goMapEventIconRight?.Rect);
        yield return Timed.Over(0.2f, t =>
        {
            var c = Math.Clamp(m_acvStartBattle.Evaluate(t), 0, 1);
            if (left is not null) left.AnchoredPosition = new Vector2(-700 * (1 - c), 0);
            if (right is not null) right.AnchoredPosition = new Vector2(700 * (1 - c), 0);
        });
        yield return Timed.Over(0.2f, t => { if (banner is not null) banner.Rect.LocalScale = new Vector2(m_acvStartBattleSc.Evaluate(t), 1); });
        yield return Timed.Over(0.2f, t =>
        {
            var c = Math.Clamp(m_acvStartBattle.Evaluate(t), 0, 1);
            if (left is not null) left.AnchoredPosition = new Vector2(700 * c, 0);
            if (right is not null) right.AnchoredPosition = new Vector2(-700 * c, 0);
            if (banner is not null) banner.Alpha = 1 - c;
        });
        m_goStartBattlePanel?.SetActive(false);
    }

    // ---- Progress tips ----

    IEnumerator ExcuteShowEndlessPrograssTip() => ProgressTip(m_cgpEndlessProgressTipPanel, "Assets/GameMain/Sound/CommonSound/EndlessProgress.mp3", 1.5f);

    IEnumerator ExcuteShowDarkDoorPrograssTip() => ProgressTip(m_cgpDarkDoorProgressTipPanel, "Assets/GameMain/Sound/CommonSound/DarkDoorProgress.mp3", 1.2f);

    IEnumerator ProgressTip(CanvasGroup? g, string sound, float hold)
    {
        if (g is null) yield break;
        g.Alpha = 0;
        g.Owner.SetActive(true);
        PlayInScene(sound);
        yield return Timed.Over(0.2f, t => g.Alpha = t);
        yield return Wait.Seconds(hold);
        yield return Timed.Over(0.3f, t => g.Alpha = 1 - t);
        g.Alpha = 0;
        g.Owner.SetActive(false);
    }

    // ---- The finger-damage guide ----

    void OnRequestStartBattle(object? sender, EventMessage e)
    {
        if (e is not RequestStartBattleEventArgs a || a.BattleSceneIndex != Scene || m_controller?.Mode != BattleModeType.EndlessMode) return;
        if (MyGameEntry.MyGameData is not { DeblockFingerDamage: true, IsShowFingerDamageGuide: false } data) return;
        data.IsShowFingerDamageGuide = true;
        data.SaveData();
        StartRoutine(ShowFingerDamageGuide());
    }

    IEnumerator ShowFingerDamageGuide()
    {
        yield return Wait.Seconds(1f);
        if (m_tfGuideHand is not { } hand || m_tfLeft is null || m_tfRight is null) yield break;
        hand.SetActive(true);
        for (var i = 0; i < 6; i++)
        {
            yield return Timed.Over(0.6f, t => hand.Rect.AnchoredPosition = Vector2.Lerp(m_tfLeft.Rect.AnchoredPosition, m_tfRight.Rect.AnchoredPosition, Math.Clamp(t, 0, 1)));
            yield return Wait.Frame;
        }
        hand.SetActive(false);
    }

    // ---- The reward panel ----

    partial void ShowRewardWidgets(RewardPanelData data)
    {
        var mode = m_controller?.Mode ?? BattleModeType.WorldMode;
        var currency = mode == BattleModeType.EndlessMode && m_controller is not null
            ? MyGameEntry.MyMap?.GetEndlessMapDataRow(m_controller.EndlessMap)?.RewardCurrency ?? CurrencyType.Gold
            : CurrencyType.Gold;
        foreach (var i in new[] { m_imgGoldIcon, m_imgDiamondIcon, m_imgGemIcon, m_imgRewardGoldIcon, m_imgRewardDiamondIcon, m_imgRewardGemIcon })
            i?.Owner.SetActive(false);
        if (mode == BattleModeType.DarkDoorMode)
        {
            m_imgGemIcon?.Owner.SetActive(true);
            m_imgRewardGemIcon?.Owner.SetActive(true);
        }
        else if (currency == CurrencyType.Diamond)
        {
            m_imgDiamondIcon?.Owner.SetActive(true);
            m_imgRewardDiamondIcon?.Owner.SetActive(true);
        }
        else
        {
            m_imgGoldIcon?.Owner.SetActive(true);
            m_imgRewardGoldIcon?.Owner.SetActive(true);
            m_imgRewardDiamondIcon?.Owner.SetActive(data.Diamond > 0);
        }
        m_goRewardPanel?.SetActive(true);
        SetText(m_txtRewardGold, ExtendTool.GetSplitIntNumber(data.Gold));
        SetText(m_txtRewardDiamond, ExtendTool.GetSplitIntNumber(data.Diamond));
        SetText(m_txtRewardExp, ExtendTool.GetSplitIntNumber(data.Exp));
        SetText(m_txtRewardGem, ExtendTool.GetSplitIntNumber(data.Gem));
        SetText(m_txtGoldIncome, ExtendTool.GetSplitIntNumber(data.Gold));
        SetText(m_txtDiamondIncome, ExtendTool.GetSplitIntNumber(data.Diamond));
        SetText(m_txtGemIncome, ExtendTool.GetSplitIntNumber(data.Gem));
        // A diamond map's run lists gold only when some came, and then with its coin, never a bare 0.
        var goldRow = mode != BattleModeType.DarkDoorMode && (currency == CurrencyType.Gold || data.Gold > 0);
        m_txtRewardGold?.Owner.Parent?.SetActive(goldRow);
        m_imgRewardGoldIcon?.Owner.SetActive(goldRow);
        m_txtRewardDiamond?.Owner.Parent?.SetActive(data.Diamond > 0 || currency == CurrencyType.Diamond);
        m_txtRewardGem?.Owner.Parent?.SetActive(mode == BattleModeType.DarkDoorMode || data.Gem > 0);
        // The modes that pay no experience would otherwise list a bare 0.
        m_txtRewardExp?.Owner.Parent?.SetActive(data.Exp > 0);
        m_goTopPanel?.SetActive(true);
        m_goBottomPanel?.SetActive(false);
        m_goHeroPanel?.SetActive(false);
        m_goMonsterPanel?.SetActive(false);
        m_goBossPanel?.SetActive(false);
        UpdateEarningPower();
        // The cell shows what the claim will bag: a piece still waits after a restart reopens the panel, which
        // cannot tell a win from a retreat, and a claim refused for want of room keeps it waiting.
        ShowFirstKillCell(mode == BattleModeType.WorldMode);
        if (m_controller?.AutoBattle == true) OnClickedClaimButton();
    }

    static void SetText(Text? t, string value) { if (t is not null) t.Value = value; }

    void ShowFirstKillCell(bool worldMode)
    {
        if (m_resSlot is null) return;
        foreach (var c in m_resSlot.Children.ToList()) c.Destroy();
        var status = m_controller is null ? null : MyGameEntry.MyMap?[m_controller.WorldMap];
        var show = worldMode && status is { ClaimFirstKillRewardEquipment: false, FirstKillRewardEquipmentId: not null };
        m_resSlot.SetActive(show);
        if (!show) return;
        var id = status!.FirstKillRewardEquipmentId!.Value;
        // The piece is made at the win and waits, outside any container, for the claim.
        var row = MyGameEntry.MyEquip?.GetEquipmentDataRow(id);
        var cell = Ui.Slot(row is null ? Quality.Common : ItemArt.FrameOf(row.Quality), ItemArt.EquipmentIcon(row), null, 80).Owner.Fill().In(m_resSlot);
        cell.Name = $"Lane{Scene}FirstKill";
        cell.AddBehaviour<Button>().OnClick.AddListener(OnClickedResButton);
    }

    // ---- Following the run ----

    BattleStatusType m_seenStatus = BattleStatusType.Null;

    /// <summary>
    /// Keeps the run line, the bars and the presentations in step with the run: the values the run and its
    /// entities report are read again here each frame, and a run or fight that began without its presentation
    /// (started by hosting or by a caller without the display) gets it.
    /// </summary>
    void Follow()
    {
        if (m_controller is not { } run || MyGameEntry.MyBattle?[run.BattleSceneIndex] is null) return;
        var status = run.Status;
        if (status != m_seenStatus)
        {
            var was = m_seenStatus;
            m_seenStatus = status;
            if (status == BattleStatusType.EnterMap && was is BattleStatusType.Idle or BattleStatusType.Null or > BattleStatusType.MoveToBossMap)
            {
                if (m_goBottomPanel is { ActiveSelf: true } && m_goRewardPanel is not { ActiveSelf: true }) ShowRunWidgets(run);
                if (Now - m_lastRunStart > 1)
                {
                    ShowStartFor(run);
                    m_titledEntry = true;
                }
            }
            if (status == BattleStatusType.Battling && Now - m_lastStartBanner > 1 && run.Mode != BattleModeType.DarkDoorMode)
                StartRoutine(ExcuteShowStartBattleTip(run.MapEventObjectSet.FirstOrDefault()?.MapEvent ?? MapRandomEventType.Monster));
            if (status == BattleStatusType.Idle && m_goRewardPanel is { ActiveSelf: true }) HideRewardPanel();
        }
        if (!run.IsRunning) return;
        ShowTimer((int)run.BattleTimer);
        SetKillMonsterRewardIncome(run.KillMonsterRewardGold, run.KillMonsterRewardDiamond, run.KillMonsterRewardGem);
        if (run.Mode == BattleModeType.WorldMode && MyGameEntry.MyMap?.GetWorldMapDataRow(run.WorldMap) is { } row)
            SetProgress(Raw(row.MapName), run.CurrentProgress + 1, run.TotalProgress);
        if ((run.HeroDict.GetValueOrDefault(run.CurrentHeroLayout) ?? run.HeroDict.Values.FirstOrDefault()) is { } hero)
        {
            // HP is read here; MP and the shield are reported by the hero itself. While a shield
            // stands, the one text belongs to the shield.
            SetHeroHpValue(hero.TargetValue, (int)MathF.Ceiling(hero.CurrentHp), (int)hero.MaxHp, showText: hero.CurrentShield <= 0);
        }
        else ShowEnteringHero(run);
        // A focus left over from a fallen enemy may be a pooled entity that now stands in the other lane.
        var enemy = run.CurrentFocusEnemy is { IsDeath: false } focus && run.MapEventObjectSet.Contains(focus)
            ? focus
            : run.MapEventObjectSet.FirstOrDefault(e => !e.IsDeath && IsBattleableObject(e.MapEvent));
        if (enemy is null || status != BattleStatusType.Battling)
        {
            m_goMonsterPanel?.SetActive(false);
            m_goBossPanel?.SetActive(false);
            return;
        }
        var boss = enemy.MapEvent is MapRandomEventType.Boss or MapRandomEventType.FinalBoss;
        var monster = MyGameEntry.MyBattle.GetMonsterDataRow(enemy.TargetValue);
        var rawName = monster is null ? null : Raw(monster.MonsterName);
        var label = boss ? m_txtBossName : m_txtMonsterName;
        if (!m_enemyNameShown.Unchanged(label, enemy.TargetLevel, boss ? 1 : 0, rawName)) m_enemyNameShown.Show(rawName is null ? "" : $"Lv.{enemy.TargetLevel} {rawName}");
        if (boss)
        {
            if (m_goBossPanel is { ActiveSelf: false }) ShowOrHideBossInfoPanel(true);
            SetBossHpValueChanged((int)MathF.Ceiling(enemy.CurrentHp), (int)enemy.MaxHp);
        }
        else
        {
            if (m_goMonsterPanel is { ActiveSelf: false }) ShowOrHideMonsterInfoPanel(true);
            SetMonsterHpValueChanged((int)MathF.Ceiling(enemy.CurrentHp), (int)enemy.MaxHp);
        }
    }

    /// <summary>
    /// Until the leading hero's figure has shown, the bar reads that hero's own figures, full as every run
    /// begins, and not what the last run left on it.
    /// </summary>
    void ShowEnteringHero(BattleController run)
    {
        if (FirstPlaced(run) is not { } heroId
            || MyGameEntry.MyHero?[heroId]?.AllAttributeData is not { Count: > 0 } attributes) return;
        var hp = (int)attributes.GetValueOrDefault(ObjectAttributeType.HpValue);
        var mp = (int)attributes.GetValueOrDefault(ObjectAttributeType.MpValue);
        SetHeroHpValue(heroId, hp, hp);
        SetHeroMpValueChanged(mp, mp);
    }

    /// <summary>The hero of the lowest slot that holds one; looked up on every frame until a hero has entered, so without sorting.</summary>
    static int? FirstPlaced(BattleController run)
    {
        (HeroLayoutPositionType Slot, int Id)? first = null;
        foreach (var (slot, id) in run.HeroIdSet)
            if (id is { } hero && (first is null || slot < first.Value.Slot)) first = (slot, hero);
        return first?.Id;
    }

    void ShowRunWidgets(BattleController run)
    {
        m_goBottomPanel?.SetActive(false);
        m_btnBack?.Owner.SetActive(false);
        m_goTopPanel?.SetActive(true);
        m_goHeroPanel?.SetActive(true);
        ShowIncomeType(run.Mode == BattleModeType.EndlessMode ? MyGameEntry.MyMap?.GetEndlessMapDataRow(run.EndlessMap)?.RewardCurrency ?? CurrencyType.Gold : CurrencyType.Gold);
    }

    void ShowStartFor(BattleController run)
    {
        switch (run.Mode)
        {
            case BattleModeType.EndlessMode: ShowStartBattlePanel(run.EndlessMap); break;
            case BattleModeType.DarkDoorMode: ShowStartBattlePanel(run.DarkDoorMap); break;
            default: ShowStartBattlePanel(run.WorldMap); break;
        }
    }
}
