/*
 * Shows a hero's attribute totals and lets free points be spread before they are spent. Taps and
 * holds change only the pending points in tempAttributePointData; Advance then works out their
 * gain and UpdateUIData redraws everything. The hero is changed by raised request events, never
 * written here. Load drops the pending points and reads the free ones again, and it runs on
 * creation and after a confirm, a reset or a hero switch. The pending points must stay between
 * zero and m_surplusAttributeCount in total, which each path that changes them checks first.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Every attribute total of one hero, and the free points spread over the five kinds before they are confirmed;
/// pending points show their gain in green. Reset costs an advertisement.
/// </summary>
public sealed class HeroAttributesScreen : HeroScreen
{
    /// <summary>
    /// The order here is the order on screen, and entry i belongs to m_lines[i]. Digits cuts the
    /// total and GainDigits the pending gain, which may need more places: a move speed gain of
    /// 0.012 would read 0 with the total's single digit. Build gives the grid the height of eleven
    /// rows, enough for these 22 entries in two columns, so more entries need more height.
    /// </summary>
    static readonly (ObjectAttributeType Type, int Digits, int GainDigits)[] s_lines =
    [
        (ObjectAttributeType.HpValue, 0, 0), (ObjectAttributeType.MpValue, 0, 0), (ObjectAttributeType.HpRecover, 0, 1),
        (ObjectAttributeType.MpRecover, 0, 1), (ObjectAttributeType.PhysicsAttack, 0, 0), (ObjectAttributeType.FireAttack, 0, 0),
        (ObjectAttributeType.IceAttack, 0, 0), (ObjectAttributeType.ElementAttack, 0, 0), (ObjectAttributeType.AttackSpeed, 2, 2),
        (ObjectAttributeType.MoveSpeed, 1, 3), (ObjectAttributeType.HitRate, 3, 3), (ObjectAttributeType.Puncture, 3, 3),
        (ObjectAttributeType.CritRate, 3, 3), (ObjectAttributeType.Def, 3, 3), (ObjectAttributeType.PhysicsDef, 3, 3),
        (ObjectAttributeType.FireDef, 3, 3), (ObjectAttributeType.IceDef, 3, 3), (ObjectAttributeType.ElementDef, 3, 3),
        (ObjectAttributeType.DodgeRate, 3, 3), (ObjectAttributeType.ToughnessRate, 3, 3), (ObjectAttributeType.Fatal, 3, 3),
        (ObjectAttributeType.Immunity, 3, 3),
    ];

    public int HeroId { get; private set; }
    /// <summary>
    /// Points given out on this screen but not yet confirmed. It is read by index, so it needs an
    /// entry for every kind, zero included.
    /// </summary>
    Dictionary<HeroAttributePointType, int> tempAttributePointData = HeroComponent.GetAttributePointEmptyDict();
    /// <summary>
    /// The gain from the pending points alone, kept apart from the hero's totals so it can be
    /// written in green beside them. A missing kind counts as no gain.
    /// </summary>
    Dictionary<ObjectAttributeType, float> advanceData = HeroComponent.GetAttributeEmptyDict();
    /// <summary>
    /// The hero's free points at the last Load. Pending points are not taken off it: with 5 free
    /// and 2 pending it stays 5, and the label shows 3.
    /// </summary>
    int m_surplusAttributeCount;
    Text m_txtHeroName = null!, m_txtSurplusPointCount = null!;
    readonly Text[] m_lines = new Text[s_lines.Length];
    /// <summary>Entry i shows the points of kind i + 1, with its minus and plus controls and their press-and-hold relays.</summary>
    readonly Text[] AllAttributePointCount = new Text[5];
    readonly Button[] AllDecreaseButtons = new Button[5], AllPlusButtons = new Button[5];
    readonly UIEventListener[] AllDecreaseUELs = new UIEventListener[5], AllPlusUELs = new UIEventListener[5];
    Button m_btnCloseBG = null!, m_btnAttributePointTip = null!;
    Button m_btnLeft = null!, m_btnRight = null!;
    /// <summary>
    /// One routine for each kind, shared by its minus and plus buttons, so that pressing one ends a
    /// hold on the other.
    /// </summary>
    readonly Dictionary<HeroAttributePointType, TimedRoutine> LongPressCors = new();
    SceneObject m_attributePointTip = null!, m_guide = null!;

    int CurrentAllotAttributeCount => tempAttributePointData.Values.Sum();

    public static HeroAttributesScreen Create(SceneObject root, int heroId)
    {
        var layer = Ui.Backdrop().Named("HeroAttributesForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroAttributesScreen>();
        s.HeroId = heroId;
        s.Build(layer);
        // Needs the texts and buttons from Build, as it ends by writing into them.
        s.Load();
        // A young party with free points is shown where they go.
        if (Heroes.CurrentMaxHeroLevel <= 10 && Heroes.GetHeroSurplusAttributePointCount(Heroes.FocusId) > 0) s.m_guide.SetActive(true);
        return s;
    }

    void Build(SceneObject layer)
    {
        var grid = Ui.Grid(new System.Numerics.Vector2(300, 34), 6, 2);
        for (var i = 0; i < s_lines.Length; i++)
        {
            m_lines[i] = Ui.Body();
            m_lines[i].Owner.Name = "Line_" + s_lines[i].Type;
            m_lines[i].FontSize = 22;
            // One line that shrinks: a pending gain with its regeneration period must not run into the next row.
            m_lines[i].Wrap = false;
            (m_lines[i].BestFit, m_lines[i].MinSize, m_lines[i].MaxSize) = (true, 14, 22);
            m_lines[i].Owner.SetParent(grid, keepWorld: false);
        }
        var points = Ui.Column(8);
        for (var i = 0; i < 5; i++)
        {
            var type = (HeroAttributePointType)(i + 1);
            Button minus, plus;
            Ui.Row(10, Ui.Body(T(type + "Point")).Flexible(), (minus = Ui.Button("−").Named("Minus_" + type)).Width(64),
                (AllAttributePointCount[i] = Ui.Title("0")).Width(70), (plus = Ui.Button("+").Named("Plus_" + type)).Width(64)).SetParent(points, keepWorld: false);
            AllAttributePointCount[i].Alignment = TextAnchor.MiddleCenter;
            (AllDecreaseButtons[i], AllPlusButtons[i]) = (minus, plus);
            // A tap takes one step through Press. The hold relay on the same button steps only
            // after its first second.
            Press(minus, () => OnClickedDecreaeAttributePointButton(type));
            Press(plus, () => OnClickedPlusAttributePointButton(type));
            AllDecreaseUELs[i] = Hold(minus, type, false);
            AllPlusUELs[i] = Hold(plus, type, true);
            // The guide hangs on the first kind's plus button, and Create decides whether it is
            // shown.
            if (i == 0) m_guide = Bubble(plus.Owner, T("AttributePointGuide"), new Vector2(-150, 70));
        }
        var pointTip = m_btnAttributePointTip = Ui.Button("?").Named("AttributePointTip");
        // These are assigned inside the column expression below, so the wiring must stay after it.
        Button reset, confirm, skills, close;
        var content = Ui.Column(14,
            Ui.Row(12, (m_btnLeft = Ui.Button("◀").Named("PreviousHero")).Width(64), (m_txtHeroName = Ui.Title()).Flexible(),
                (m_btnRight = Ui.Button("▶").Named("NextHero")).Width(64), (close = Ui.Button("✕").AsBack().Named("CloseAttributes")).Width(64)),
            grid.Height(11 * 40),
            Ui.Row(10, (m_txtSurplusPointCount = Ui.Body()).Flexible(), pointTip.Width(56)).Height(52),
            points,
            Ui.Row(12, (reset = Ui.Button(T("Reset")).Named("Reset")).Flexible(), (skills = Ui.Button(T("Skill")).Named("Skills")).Flexible(),
                (confirm = Ui.PrimaryButton(T("Confirm")).Named("ConfirmPoints")).Flexible()));
        m_txtHeroName.Alignment = TextAnchor.MiddleCenter;
        m_txtHeroName.Owner.Name = "HeroName";
        Ui.Dialog(T("Attribute"), content, 660).SetParent(layer, keepWorld: false);
        // The English sentence is the text key; the configured number of points for each level-up
        // fills its {0} after translation.
        m_attributePointTip = Bubble(pointTip.Owner, string.Format(System.Globalization.CultureInfo.CurrentCulture,
            T("Each upgrade rewards {0} attribute points, after the full level can still obtain experience values and transform into attribute points."),
            MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroUpgradeRewardAttributePointCount), new Vector2(-250, 90));
        pointTip.OnClick.AddListener(() =>
        {
            // Switching it off and on starts its fade again.
            m_attributePointTip.SetActive(false);
            m_attributePointTip.SetActive(true);
            m_guide.SetActive(false);
        });
        Click(close, OnClickedCloseButton, UISoundId.CloseButton);
        // A tap on the shade beside the dialog closes it too. The shade is the dialog's sibling behind it and not its
        // parent, since a tap on the dialog's name or lines would rise to a button on the parent.
        var shade = new SceneObject("CloseBackground", layer).Fill();
        shade.SetAsFirstSibling();
        // The clear image is invisible but gives the button a surface to catch taps on.
        shade.AddBehaviour(new Image { Color = Color.Clear });
        m_btnCloseBG = shade.AddBehaviour<Button>();
        Click(m_btnCloseBG, OnClickedCloseButton, UISoundId.CloseButton);
        Press(confirm, OnClickedConfirmButton);
        Click(reset, OnClickedResetButton, UISoundId.CancelButton);
        Click(skills, OnClickedSkillButton);
        Click(m_btnLeft, OnClickedLeftButton, UISoundId.Select);
        Click(m_btnRight, OnClickedRightButton, UISoundId.Select);
    }

    /// <summary>A hint bubble above a control that fades away by itself; it starts hidden.</summary>
    static SceneObject Bubble(SceneObject anchor, string text, Vector2 offset)
    {
        var o = new SceneObject("HintBubble", anchor);
        // Keeps a layout group on the anchor from moving or sizing the bubble, which sets its own
        // place below.
        o.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        o.Rect.AnchorMin = o.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        o.Rect.SizeDelta = new Vector2(420, 110);
        o.Rect.AnchoredPosition = offset;
        // A sorting canvas of its own lifts the bubble above controls that come later in the tree
        // and would otherwise cover it.
        o.AddBehaviour<Canvas>().OverrideSorting = true;
        o.GetBehaviour<Canvas>()!.SortingOrder = 30000;
        o.AddBehaviour<PanelSkin>().Style = PanelStyle.Header;
        var t = Ui.Label(text, Theme.SmallSize, Theme.TextLight, TextAnchor.MiddleCenter);
        t.Wrap = true;
        t.Fill(14).In(o);
        t.RaycastTarget = false;
        var fade = o.AddBehaviour<DelayFadeHide>();
        fade.m_cgp = o.AddBehaviour<CanvasGroup>();
        // The bubble may lie over other buttons, so taps must pass through it.
        fade.m_cgp.BlocksRaycasts = false;
        fade.m_txtMessage = t;
        fade.m_delayTime = 3f;
        o.SetActive(false);
        return o;
    }

    /// <summary>Holding a point button steps about twenty times a second after the first second.</summary>
    UIEventListener Hold(Button button, HeroAttributePointType type, bool plus)
    {
        var relay = UIEventListener.Get(button.Owner);
        relay.DOnPointerDown = (_, _, _) =>
        {
            // A hold still running for this kind is stopped first, or two routines would step the
            // same points together.
            if (LongPressCors.TryGetValue(type, out var old) && old.IsRunning) StopRoutine(old);
            LongPressCors[type] = StartRoutine(ExcuteLongPressButton(type, plus));
        };
        relay.DOnPointerUp = (_, _, _) =>
        {
            if (LongPressCors.TryGetValue(type, out var running) && running.IsRunning) StopRoutine(running);
        };
        return relay;
    }

    /// <summary>
    /// Waits a second, so a short tap is not counted twice, then tries a step every 0.05 seconds
    /// until the release stops it. At a limit it idles without sound or tip: with 5 free and 3
    /// pending, holding plus steps at 1.00 and 1.05 seconds and then changes nothing. With no free
    /// points there can be no pending ones either, so it ends at once.
    /// </summary>
    IEnumerator ExcuteLongPressButton(HeroAttributePointType point, bool plus)
    {
        yield return Wait.Seconds(1f);
        while (m_surplusAttributeCount > 0)
        {
            if (plus ? CurrentAllotAttributeCount < m_surplusAttributeCount : tempAttributePointData[point] > 0)
            {
                tempAttributePointData[point] += plus ? 1 : -1;
                Advance();
                HeroForms.PlayClick();
            }
            yield return Wait.Seconds(0.05f);
        }
    }

    /// <summary>The gain the pending points would bring, shown at once.</summary>
    void Advance()
    {
        // Worked out from the whole pending set each time, not added up step by step, so taking a
        // point back needs no separate handling.
        advanceData = Heroes.GetHeroAttributeEffectResult(tempAttributePointData, HeroId);
        UpdateUIData();
    }

    void Load()
    {
        m_surplusAttributeCount = Heroes.GetHeroSurplusAttributePointCount(HeroId);
        // Points pending for the hero shown before must not carry over to this one, so both
        // dictionaries start afresh.
        tempAttributePointData = HeroComponent.GetAttributePointEmptyDict();
        advanceData = HeroComponent.GetAttributeEmptyDict();
        UpdateUIData();
    }

    public void UpdateUIData()
    {
        // For an unknown hero the screen keeps what it last showed.
        if (Heroes[HeroId] is not { } hero) return;
        m_txtHeroName.Value = T(Heroes.GetHeroDataRow(HeroId)?.Name ?? "");
        // Turns the recovery rate into the seconds between two recoveries: a rate of 0.5 reads "/
        // 2s". The lower bound keeps a zero rate from dividing by zero.
        var recover = 1f / Math.Max(1e-6f, MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroBattleRecoverRate);
        for (var i = 0; i < s_lines.Length; i++)
        {
            var (type, digits, gainDigits) = s_lines[i];
            // Cut toward zero, not rounded: 12.75 reads 12, as the gain beside it is cut.
            var value = ExtendTool.GetKeepFloat(hero.AllAttributeData.GetValueOrDefault(type), digits);
            var line = $"{T(type.ToString())}：<color=#FFFFFF>{NumberText.Plain(value)}</color>";
            var gain = advanceData.GetValueOrDefault(type);
            if (gain > 0) line += $" +<color=#00FF00>{NumberText.Plain(ExtendTool.GetKeepFloat(gain, gainDigits))}</color>";
            if (type is ObjectAttributeType.HpRecover or ObjectAttributeType.MpRecover)
                line += $"<color=#FFFFFF> / {NumberText.Plain(ExtendTool.GetKeepFloat(recover, 1))}s</color>";
            m_lines[i].Value = line;
        }
        for (var i = 0; i < 5; i++)
        {
            var t = (HeroAttributePointType)(i + 1);
            // Adds the points from equipment inlays, the hero's own and the pending ones: 3, 4 and
            // 2 read 9. The minus button takes back only pending points, so here it stops at 7.
            AllAttributePointCount[i].Value = (hero.EquipInlayAttributeData.GetValueOrDefault(t) + hero[t] + tempAttributePointData[t]).ToString();
            AllAttributePointCount[i].Color = tempAttributePointData[t] >= 1 ? new Color(0, 1, 0, 1) : Color.White;
        }
        m_txtSurplusPointCount.Value = $"{T("CurrentSurplusAttribute")}:{m_surplusAttributeCount - CurrentAllotAttributeCount}";
        // With fewer than two heroes on a field there is nobody to switch to, so both arrows are
        // hidden.
        var many = Heroes.GetAllEnabledHeroIdSet().Count >= 2;
        m_btnLeft.Owner.SetActive(many);
        m_btnRight.Owner.SetActive(many);
    }

    /// <summary>
    /// Gives the sound for the step, or null when no free point is left and only the tip is shown.
    /// </summary>
    int? OnClickedPlusAttributePointButton(HeroAttributePointType point)
    {
        if (CurrentAllotAttributeCount >= m_surplusAttributeCount)
        {
            GameTips.TipKey("HeroAttributePointNotEnough");
            return null;
        }
        tempAttributePointData[point] += 1;
        Advance();
        return UISoundId.ButtonClick;
    }

    int? OnClickedDecreaeAttributePointButton(HeroAttributePointType point)
    {
        // Confirmed points cannot be taken back one at a time; only the reset returns them.
        if (tempAttributePointData[point] <= 0) return null;
        tempAttributePointData[point] -= 1;
        Advance();
        return UISoundId.ButtonClick;
    }

    int? OnClickedConfirmButton()
    {
        if (CurrentAllotAttributeCount <= 0) return null;
        // The request gets its own copy of the points, so it shares no dictionary with this
        // screen.
        Hub.Raise(this, RequestAddHeroAttributePointDataEventArgs.Create(null, HeroId, new(tempAttributePointData)));
        // The lane fights on with what the hero had when the run began; the window shows the new totals already.
        if (HeroNeighbours.IsInRun(HeroId)) GameTips.ShowTip(T("PointsFromNextRun"));
        // Clears the pending points and reads the free ones again straight after the request, so
        // the request has to be handled by the time Raise returns. Without this the same points
        // could be confirmed twice.
        Load();
        return UISoundId.ConfirmButton;
    }

    /// <summary>
    /// The reset runs in stages: the question, the advertisement, then the request from the
    /// advertisement's callback. Refusing the question leaves the hero and the pending points as
    /// they are.
    /// </summary>
    void OnClickedResetButton() => HeroForms.Confirm(T("ResetAttributePoint"), T("ResetAttributePointDescription"), true, () =>
        Hub.Raise(this, RequestWatchAdEventArgs.Create(null, "ResetHeroAttributePointData", null, label =>
        {
            // Only the label this screen asked with may reset the points; any other is ignored.
            if (label != "ResetHeroAttributePointData") return;
            Hub.Raise(this, RequestResetHeroAttributePointDataEventArgs.Create(null, HeroId));
            Load();
        }, null)));

    void OnClickedLeftButton() => Switch(-1);

    void OnClickedRightButton() => Switch(+1);

    /// <summary>The hero before or after the focused one among those on a field, which becomes the focused hero.</summary>
    void Switch(int step)
    {
        var placed = Heroes.GetAllEnabledHeroIdSet();
        if (placed.Count == 0) return;
        // Steps from the focused hero and wraps at both ends: with three heroes, going on from
        // index 2 gives 3 and so 0, and going back from 0 gives -1 and so 2. A focused hero
        // missing from the list has index -1, so going on gives the first hero and going back the
        // last.
        var k = placed.IndexOf(Heroes.FocusId) + step;
        HeroId = placed[k < 0 ? placed.Count - 1 : k >= placed.Count ? 0 : k];
        // The focus has to follow, because the next switch counts from it and not from HeroId.
        Hub.Raise(this, RequestSwitchHeroFocusIdEventArgs.Create(null, HeroId));
        Load();
    }

    void OnClickedSkillButton() => HeroForms.Open(HeroFormKind.Skills, HeroId);

    void OnClickedCloseButton() => Close();
}
