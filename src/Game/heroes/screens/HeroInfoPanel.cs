using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>
/// The hero window's numbers for the focused hero: name, profession, level, experience, HP, MP, power with its
/// recovery, the attack values and speeds, the total play time, the power refill paid by an advertisement, and
/// the share and community buttons.
/// </summary>
public sealed class HeroInfoPanel : HeroScreen
{
    Text m_txtName = null!, m_txtLevel = null!, m_txtHp = null!, m_txtMp = null!, m_txtGameTime = null!, m_txtAddUpConsumePower = null!;
    Text m_txtPhysicAttack = null!, m_txtFireAttack = null!, m_txtIceAttack = null!, m_txtElement = null!, m_txtAttackSpeed = null!, m_txtMoveSpeed = null!;
    BarSkin m_imgPowerProcess = null!, m_imgPowerCDProcess = null!, m_imgExpPrpcess = null!;
    CanvasGroup m_powerCdShown = null!;
    Button m_btnAdResumePower = null!, m_btnShare = null!, m_btnCommunity = null!;
    CheckTip m_checkTipShare = null!;
    /// <summary>Seconds between two refreshes of the changing read-outs.</summary>
    const float m_updateTime = 0.5f;
    float m_update;
    // The texts are formatted again only when what they show changes.
    CachedText m_powerShown, m_timeShown;

    public static HeroInfoPanel Create()
    {
        var panel = new HeroInfoPanel();
        var attacks = new Text[6];
        for (var i = 0; i < attacks.Length; i++) { attacks[i] = Ui.Body(); attacks[i].FontSize = 20; }
        (panel.m_txtPhysicAttack, panel.m_txtFireAttack, panel.m_txtIceAttack, panel.m_txtElement, panel.m_txtAttackSpeed, panel.m_txtMoveSpeed) =
            (attacks[0], attacks[1], attacks[2], attacks[3], attacks[4], attacks[5]);
        var o = Ui.Panel(6,
            Ui.Row(10, (panel.m_txtName = Ui.Title()).Flexible(), (panel.m_txtAddUpConsumePower = SpendCounter()).Width(84),
                (panel.m_txtLevel = Ui.Body()).Width(110),
                (panel.m_btnShare = SmallButton("Share", "HeroShare").Badge(false)).Width(96),
                (panel.m_btnCommunity = SmallButton("Community", "HeroCommunity")).Width(152)).Height(42),
            Ui.Row(10, (panel.m_txtHp = Ui.Body()).Width(180), (panel.m_txtMp = Ui.Body()).Width(160), (panel.m_txtGameTime = Ui.Caption()).Flexible()).Height(30),
            Ui.Row(10, Ui.Picture(HeroArt.Currency("Power")).Size(30, 30),
                (panel.m_imgPowerProcess = Ui.Bar(Theme.GoldBottom, 1f, "", 26)).Flexible().With(b => b.Owner.GetBehaviour<LayoutElement>()!.FlexibleHeight = 0),
                (panel.m_btnAdResumePower = Ui.PrimaryButton("+").Named("AdPower")).Size(70, 44)).Height(44),
            // The next point's recovery, right under the power bar; there is nothing to show while power is full.
            Ui.Row(10, Ui.Space(30), (panel.m_imgPowerCDProcess = Ui.Bar(Theme.Mana, 0f, null, 8).Named("PowerRecovery")).Flexible(), Ui.Space(70)).Height(8),
            panel.m_imgExpPrpcess = Ui.Bar(Theme.Experience, 0f, "", 26).Height(26),
            Ui.Grid(new System.Numerics.Vector2(318, 26), 3, 2, attacks[0], attacks[1], attacks[2], attacks[3], attacks[4], attacks[5]).Height(84));
        o.Name = nameof(HeroInfoPanel);
        o.AddBehaviour(panel);
        panel.m_powerCdShown = panel.m_imgPowerCDProcess.Owner.AddBehaviour<CanvasGroup>();
        panel.m_powerCdShown.BlocksRaycasts = false;
        Click(panel.m_btnAdResumePower, panel.OnClickedResumePowerButton);
        // Sharing exists in one edition only; the edition does not change while the game runs.
        panel.m_btnShare.Owner.SetActive(ServiceEdition.Issuer() == IssuerType.Kestrovane);
        panel.m_btnShare.OnClick.AddListener(panel.OnClickedShareButton);
        panel.m_checkTipShare = panel.m_btnShare.Owner.AddBehaviour<CheckTip>();
        panel.m_checkTipShare.m_goTip = panel.m_btnShare.Owner.Find("Badge");
        panel.m_checkTipShare.DExcuteCheck = CheckShareTip;
        panel.m_btnCommunity.OnClick.AddListener(OnClickedOppoCommunityButton);
        panel.Listen(RequestUpdateHeroAttributeEventArgs.EventId, _ => panel.UpdateCharacterInfoData());
        panel.Listen(HeroFocusIdChangedEventArgs.EventId, _ => panel.UpdateCharacterInfoData());
        panel.Listen(RequestUpdateHeroAllAttributeUIDataEventArgs.EventId, e =>
        {
            if (e is RequestUpdateHeroAllAttributeUIDataEventArgs u && u.HeroId == Heroes.FocusId) panel.UpdateCharacterInfoData();
        });
        panel.UpdateCharacterInfoData();
        return panel;
    }

    /// <summary>
    /// The test builds' count of power spends, after the power mark: a bare figure just before the level would read
    /// as part of it.
    /// </summary>
    static Text SpendCounter()
    {
        var counter = Ui.Caption().Named("AddUpConsumePower");
        counter.Alignment = TextAnchor.MiddleRight;
        var mark = Ui.Picture(HeroArt.Currency("Power")).With(p => p.RaycastTarget = false);
        mark.Owner.SetParent(counter.Owner, keepWorld: false);
        mark.Rect.AnchorMin = mark.Rect.AnchorMax = new System.Numerics.Vector2(0, 0.5f);
        mark.Rect.SizeDelta = new System.Numerics.Vector2(24, 24);
        mark.Rect.AnchoredPosition = new System.Numerics.Vector2(12, 0);
        return counter;
    }

    static Button SmallButton(string key, string name)
    {
        var b = Ui.Button(T(key)).Named(name);
        if (b.Owner.Find("Text")?.GetBehaviour<Text>() is { } label) label.FontSize = 20;
        // Small enough for the name row.
        if (b.Owner.GetBehaviour<LabelSize>() is { } size) (size.MinHeight, size.PadX) = (40, 24);
        return b;
    }

    /// <summary>True while today's share reward is still to be had.</summary>
    public static bool CheckShareTip() => MyGameEntry.MyShare?.TodayShared ?? false;

    void OnClickedShareButton() => Hub.Raise(this, RequestShareGameEventArgs.Create(null));

    /// <summary>
    /// On the device the publisher's game centre, through the game's activity; elsewhere the community page in the
    /// browser, and the button shows there only while the address is a web address.
    /// </summary>
    static void OnClickedOppoCommunityButton()
    {
        if (!GameActivity.OnDevice)
        {
            WebAddress.OpenInBrowser(MyGameEntry.MyGameManager?.CommunityURL);
            return;
        }
        try { (MyGameEntry.MyPS?.AndroidSDK ?? throw new InvalidOperationException("no activity")).Call("jumpLeisureSubject"); }
        catch (Exception e) when (e is not EngineFailureException) { Log.Error("The game centre could not be opened: " + e.Message); }
    }

    /// <summary>Every text and bar from the focused hero.</summary>
    public void UpdateCharacterInfoData()
    {
        if (Heroes.CurrentHero is not { } hero || Heroes.GetHeroDataRow(hero.ID) is not { } row) return;
        var a = hero.AllAttributeData;
        m_txtName.Value = $"{T(row.Name)}  <size=22>{T(row.Profession.ToString())}</size>";
        m_txtLevel.Value = "· Lv." + hero.Level.ToString(CultureInfo.InvariantCulture);
        // Whole HP and MP cut toward zero, as a fight takes them: the lane's bars then read the same figures.
        m_txtHp.Value = $"{T("Hp")}：{NumberText.Format(MathF.Truncate(a.GetValueOrDefault(ObjectAttributeType.HpValue)), "0")}";
        m_txtMp.Value = $"{T("Mp")}：{NumberText.Format(MathF.Truncate(a.GetValueOrDefault(ObjectAttributeType.MpValue)), "0")}";
        var need = Heroes.GetHeroUpgradeExp(hero.ID);
        m_imgExpPrpcess.Value = need > 0 ? (float)hero.Exp / need : 1f;
        // Past the top level the figures run to eight digits: grouped, as the purses are.
        SetBarLabel(m_imgExpPrpcess, $"{ExtendTool.GetSplitIntNumber(hero.Exp)}/{ExtendTool.GetSplitIntNumber(need)}");
        Line(m_txtPhysicAttack, ObjectAttributeType.PhysicsAttack, 0);
        Line(m_txtFireAttack, ObjectAttributeType.FireAttack, 0);
        Line(m_txtIceAttack, ObjectAttributeType.IceAttack, 0);
        Line(m_txtElement, ObjectAttributeType.ElementAttack, 0);
        Line(m_txtAttackSpeed, ObjectAttributeType.AttackSpeed, 1);
        Line(m_txtMoveSpeed, ObjectAttributeType.MoveSpeed, 1);
        UpdatePower();

        // The attack and speed lines join with a plain colon, the HP and MP lines above with a full-width one. They
        // are cut toward zero, as the attributes window cuts them, so both windows read the same figures.
        void Line(Text text, ObjectAttributeType type, int digits) =>
            text.Value = $"{T(type.ToString())}:{NumberText.Format(ExtendTool.GetKeepFloat(a.GetValueOrDefault(type), digits), digits == 0 ? "0" : "0.0")}";
    }

    /// <summary>Power and its recovery, the play time, the spend counter and the refill button.</summary>
    void UpdatePower()
    {
        if (Heroes.CurrentHero is not { } hero) return;
        var top = MyGameEntry.MyDataTable!.GetGameConfigDataRow().PowerTopLimit;
        var recovering = hero.PowerTimer is { IsRuning: true };
        m_imgPowerCDProcess.Value = recovering ? hero.PowerTimer!.Percent : 0f;
        m_powerCdShown.Alpha = recovering ? 1 : 0;
        m_imgPowerProcess.Value = Math.Clamp(hero.HeroPower / (float)top, 0f, 1f);
        // Power an advertisement raised above the top shows in green over the full bar.
        if (!m_powerShown.Unchanged(m_imgPowerProcess.Owner.Find("Label")?.GetBehaviour<Text>(), hero.HeroPower, top))
            m_powerShown.Show(hero.HeroPower > top ? $"<color=#58c26a>{hero.HeroPower}</color>/{top}" : $"{hero.HeroPower}/{top}");
        var total = (int)(MyGameEntry.MyGameData?.GameTotalTime ?? 0f);
        var label = T("GameTotalTime");
        if (!m_timeShown.Unchanged(m_txtGameTime, total, 0, label)) m_timeShown.Show($"{label}：{TimerComponent.GetTimeFormat(total)}");
        m_txtAddUpConsumePower.Owner.SetActive(MyGameEntry.DataNode?.GetData(Constant.DataNode.AddUpConsumePower, false) ?? false);
        m_txtAddUpConsumePower.Value = hero.AddUpConsumePower.ToString(CultureInfo.InvariantCulture);
        CheckWatchAdResumePower();
        m_btnCommunity.Owner.SetActive(GameActivity.OnDevice || WebAddress.IsHttp(MyGameEntry.MyGameManager?.CommunityURL));
    }

    /// <summary>The refill button shows while today's refills last.</summary>
    public void CheckWatchAdResumePower() => m_btnAdResumePower.Owner.SetActive(!Heroes.TodayEndleesPower);

    static void SetBarLabel(BarSkin bar, string text)
    {
        if (bar.Owner.Find("Label")?.GetBehaviour<Text>() is { } label) label.Value = text;
    }

    protected override void OnUpdate()
    {
        if ((m_update -= Runtime.Current?.Clock.DeltaTime ?? 0f) > 0) return;
        m_update = m_updateTime;
        UpdatePower();
    }

    void OnClickedResumePowerButton()
    {
        if (Heroes.TodayEndleesPower) return;
        var param = MyGameEntry.MyDataTable!.GetParamConfig();
        var desc = string.Format(T("Watch ads restore hero strength {0}"), param.WatchAdResumePower) + "\n"
            + string.Format(T("（Remaining times today {0}）"), Heroes.TodaySurplusResumePowerCount);
        // A refill has no upper bound: the player is told before power passes the top, where it stops recovering.
        var top = MyGameEntry.MyDataTable!.GetGameConfigDataRow().PowerTopLimit;
        if (Heroes.CurrentHero is { } focused && focused.HeroPower + param.WatchAdResumePower > top)
            desc += "\n" + string.Format(CultureInfo.CurrentCulture, T("PowerAboveTopHint"), top);
        HeroForms.Confirm(T("WatchAdResumePower"), desc, true, () =>
            Hub.Raise(this, RequestWatchAdEventArgs.Create(null, "ResumePower", null, label =>
            {
                if (label != "ResumePower" || Heroes.CurrentHero is not { } hero) return;
                hero.HeroPower = Math.Max(0, hero.HeroPower + param.WatchAdResumePower);
                Hub.Raise(this, WatchAdResumePowerSuccessEventArgs.Create(null));
                UpdatePower();
            }, null)));
    }
}
