using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The hero window of the main screen: the focused hero's figure, grade and eight equipment slots, the buttons
/// to its attribute, skill and grade forms, its numbers, power with its recovery, and the power refill paid by
/// an advertisement. The main bag's view sits below the panels.
/// </summary>
public sealed class HeroWindowScreen : HeroScreen
{
    public const string BagPlaceName = "BagPlace";

    static readonly EquipmentPartType[] s_left = [EquipmentPartType.MainWeapon, EquipmentPartType.Hat, EquipmentPartType.Armour, EquipmentPartType.Hand];
    static readonly EquipmentPartType[] s_right = [EquipmentPartType.AssistantWeapon, EquipmentPartType.NeckLace, EquipmentPartType.Ring, EquipmentPartType.Shoes];

    /// <summary>The eight slots in part order: entry i holds part i + 1.</summary>
    readonly ItemSlotView[] m_slots = new ItemSlotView[8];
    readonly Text[] m_partNames = new Text[8];
    SceneObject m_dropArea = null!;
    ItemSlotView? m_entered;
    SkeletonGraphic m_figure = null!;
    Text m_grade = null!, m_clock = null!, m_name = null!, m_level = null!, m_hp = null!, m_mp = null!, m_time = null!;
    BarSkin m_power = null!, m_powerCd = null!, m_exp = null!;
    CanvasGroup m_powerCdShown = null!;
    readonly Text[] m_attacks = new Text[6];
    Button m_attributes = null!, m_skills = null!, m_grades = null!, m_body = null!, m_adPower = null!, m_share = null!, m_community = null!;
    Text m_addUpConsumePower = null!;
    float m_clockCountdown, m_infoCountdown;

    /// <summary>Where the bag view sits.</summary>
    public SceneObject BagPlace { get; private set; } = null!;

    /// <summary>The main bag's view under the panels.</summary>
    public BagView Bag { get; private set; } = null!;

    /// <summary>The slot of a part; none for <see cref="EquipmentPartType.Null"/>.</summary>
    public ItemSlotView? GetSlot(EquipmentPartType part) => part is > EquipmentPartType.Null and <= EquipmentPartType.Shoes ? m_slots[(int)part - 1] : null;

    public static HeroWindowScreen Create(SceneObject parent)
    {
        var o = HeroArt.Piece("MyHeroWindow", parent);
        o.Fill();
        o.AddBehaviour(new Image { Color = Theme.Backdrop });
        var s = o.AddBehaviour<HeroWindowScreen>();
        s.Build(o);
        s.Listen(HeroFocusIdChangedEventArgs.EventId, e =>
        {
            if (e is HeroFocusIdChangedEventArgs f && f.OldFocusId != f.NewFocusId) s.RedrawEquipment();
            s.RedrawInfo();
        });
        s.Listen(HeroUpgradeSuccessEventArgs.EventId, _ => s.RedrawEquipment());
        s.Listen(RequestUpdateHeroSkinEventArgs.EventId, _ => s.RedrawEquipment());
        s.Listen(RequestUpdateSlotResDataEventArgs.EventId, e =>
        {
            if (e is RequestUpdateSlotResDataEventArgs u
                && ((u.MoveContainer & ResContainerType.HeroEquipmentSlot) != 0 || (u.Container & ResContainerType.HeroEquipmentSlot) != 0))
                s.RedrawSlots();
        });
        s.Listen(EquipmentLockStatusChangedEventArgs.EventId, _ => s.RedrawSlots());
        s.Listen(RequestUpdateHeroAttributeEventArgs.EventId, _ => s.RedrawInfo());
        s.Listen(RequestUpdateHeroAllAttributeUIDataEventArgs.EventId, e =>
        {
            if (e is RequestUpdateHeroAllAttributeUIDataEventArgs u && u.HeroId == Heroes.FocusId) s.RedrawInfo();
        });
        foreach (var id in new[] { AddHeroAttributePointDataSuccessEventArgs.EventId, ResetHeroAttributePointDataSuccessEventArgs.EventId,
            UpgradeHeroSkillLevelSuccessEventArgs.EventId, ResetHeroSkillDataSuccessEventArgs.EventId, ClaimHeroGradeRewardSuccessEventArgs.EventId })
            s.Listen(id, _ => s.RedrawDots());
        s.RedrawEquipment();
        s.RedrawInfo();
        return s;
    }

    /// <summary>Square equipment slots, four to a side of the figure.</summary>
    const float SlotSize = 68, SlotGap = 6;

    SceneObject SlotColumn(EquipmentPartType[] parts)
    {
        var column = Ui.Column(SlotGap).Width(SlotSize).Flexible(0);
        foreach (var part in parts)
        {
            var i = (int)part - 1;
            var slot = ItemSlotView.Create(ResContainerType.HeroEquipmentSlot, i, SlotSize, ItemArt.Get("Res", "EquipmentPartSlot")).Named("Slot_" + part);
            slot.Accepts = (source, target) => Fits(source, target, part);
            slot.Tapped = v => ResInfoUIForm.Open(ResContainerType.HeroEquipmentSlot, v.Item.ResId);
            // Two-word names take two lines at the small size; a long single word may reach over the frame's rim.
            var name = Ui.Label(T(part.ToString()), Theme.SmallSize, Theme.TextMuted, TextAnchor.MiddleCenter);
            name.Place(TextAnchor.MiddleCenter, new Vector2(SlotSize + 16, SlotSize)).In(slot.Owner);
            name.RaycastTarget = false;
            name.Wrap = true;
            m_partNames[i] = name;
            m_slots[i] = slot;
            slot.Owner.SetParent(column, keepWorld: false);
        }
        return column;
    }

    /// <summary>
    /// A slot takes equipment of its own part: onto an empty slot from anywhere, onto a worn piece only from a
    /// bag view. Whether the hero may wear it is the move's question.
    /// </summary>
    static bool Fits(ItemSlotView source, ItemSlotView target, EquipmentPartType part) =>
        source.Item.Res == ResType.Equipment && MyGameEntry.MyEquip?.GetEquipmentPart(source.Item.ResId) == part
        && (!target.HasItem || GridCells.IsBag(source.Slot.Container));

    static EquipmentPartType PartOf(ItemSlotView item) =>
        item.Item.Res == ResType.Equipment && MyGameEntry.MyEquip is { } equip && equip[item.Item.ResId] is not null
            ? equip.GetEquipmentPart(item.Item.ResId) : EquipmentPartType.Null;

    void Build(SceneObject o)
    {
        var stage = HeroArt.Piece("HeroStage").Size(300, 4 * SlotSize + 3 * SlotGap);
        m_figure = HeroArt.Stand(stage, 0.06f, new Vector2(260, 360), 1.5f);
        var bodyArea = HeroArt.Piece("HeroBody", stage).Fill();
        bodyArea.AddBehaviour(new Image { Color = Color.White.WithAlpha(0f) });
        m_body = bodyArea.AddBehaviour<Button>();
        m_grade = Ui.Title();
        m_grade.Alignment = TextAnchor.MiddleCenter;
        m_clock = Ui.Caption();
        m_clock.Alignment = TextAnchor.MiddleCenter;

        var equipment = Ui.Panel(8,
            Ui.Row(8, m_grade.Flexible(), m_clock.Width(250)).Height(38),
            Ui.Row(10, SlotColumn(s_left), stage.Flexible(), SlotColumn(s_right)),
            Ui.Row(12, (m_attributes = Ui.Button(T("Attribute")).Named("Attributes").Badge(false)).Flexible(),
                (m_skills = Ui.Button(T("Skill")).Named("Skills").Badge(false)).Flexible(),
                (m_grades = Ui.Button(T("Grade")).Named("Grades").Badge(false)).Flexible()).Height(54));
        m_dropArea = equipment.Named("HeroEquipPanel");
        var drop = UIEventListener.Get(m_dropArea);
        drop.DOnPointerEnter = (_, e, _) => OnDropAreaEnter(e);
        drop.DOnPointerExit = (_, e, _) => OnDropAreaExit(e);
        drop.DOnDrop = (_, e, _) => OnDropAreaDrop(e);

        for (var i = 0; i < m_attacks.Length; i++) { m_attacks[i] = Ui.Body(); m_attacks[i].FontSize = 20; }
        var info = Ui.Panel(6,
            Ui.Row(10, (m_name = Ui.Title()).Flexible(), (m_addUpConsumePower = Ui.Caption().Named("AddUpConsumePower")).Width(60), (m_level = Ui.Body()).Width(110),
                (m_share = SmallButton("Share", "HeroShare").Badge(false)).Width(96), (m_community = SmallButton("Community", "HeroCommunity")).Width(152)).Height(42),
            Ui.Row(10, (m_hp = Ui.Body()).Width(180), (m_mp = Ui.Body()).Width(160), (m_time = Ui.Caption()).Flexible()).Height(30),
            Ui.Row(10, Ui.Picture(HeroArt.Currency("Power")).Size(30, 30), (m_power = Ui.Bar(Theme.GoldBottom, 1f, "", 26)).Flexible().With(b => b.Owner.GetBehaviour<LayoutElement>()!.FlexibleHeight = 0),
                (m_adPower = Ui.PrimaryButton("+").Named("AdPower")).Size(70, 44)).Height(44),
            // The next point's recovery, right under the power bar; there is nothing to show while power is full.
            Ui.Row(10, Ui.Space(30), (m_powerCd = Ui.Bar(Theme.Mana, 0f, null, 8).Named("PowerRecovery")).Flexible(), Ui.Space(70)).Height(8),
            m_exp = Ui.Bar(Theme.Experience, 0f, "", 26).Height(26),
            Ui.Grid(new Vector2(318, 26), 3, 2, m_attacks[0], m_attacks[1], m_attacks[2], m_attacks[3], m_attacks[4], m_attacks[5]).Height(84));

        m_powerCdShown = m_powerCd.Owner.AddBehaviour<CanvasGroup>();
        m_powerCdShown.BlocksRaycasts = false;

        // Ten to a row, so that the bag's four rows use the window's width and end above the tab bar.
        Bag = BagView.Create(ResContainerType.MainBagSlot, 56, 5, columns: 10);
        BagPlace = HeroArt.Piece(BagPlaceName);
        Bag.Owner.SetParent(BagPlace, keepWorld: false);
        Bag.Owner.Fill();
        var fields = HeroArt.Piece("Fields");
        var page = Ui.Column(6, equipment, info, fields.Height(120), BagPlace.Height(324));
        page.SetParent(o, keepWorld: false);
        page.Rect.Stretch(14, 8, 14, 8);
        HeroSetPanel.Create(fields).Owner.Fill();

        Click(m_attributes, () => HeroForms.Open(HeroFormKind.Attributes, Heroes.FocusId));
        Click(m_skills, () => HeroForms.Open(HeroFormKind.Skills, Heroes.FocusId));
        Click(m_grades, () => HeroForms.Open(HeroFormKind.Grade, (Heroes.FocusId, HeroComponent.GetStage(Heroes.CurrentHero?.Level ?? 1))));
        Click(m_body, () =>
        {
            if (Heroes.CurrentHero?.FieldIndex is { } field) HeroForms.Open(HeroFormKind.HeroSet, (HeroFieldContainerType.HeroIllustrate, field));
        });
        Click(m_adPower, OnAdPower);
        // Sharing exists in one edition only; the edition does not change while the game runs.
        m_share.Owner.SetActive(ServiceEdition.Issuer() == IssuerType.Kestrovane);
        m_share.OnClick.AddListener(OnClickedShareButton);
        m_community.OnClick.AddListener(OnClickedOppoCommunityButton);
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

    /// <summary>Opens the community page in the browser; the button shows only while the address is a web address.</summary>
    static void OnClickedOppoCommunityButton() => WebAddress.OpenInBrowser(MyGameEntry.MyGameManager?.CommunityURL);

    void OnDropAreaEnter(PointerEventData e)
    {
        if (ItemSlotView.Dragged(e) is not { } dragged || PartOf(dragged) == EquipmentPartType.Null) return;
        m_entered = dragged;
        ShowCursors(dragged);
    }

    void OnDropAreaExit(PointerEventData e)
    {
        if (ItemSlotView.Dragged(e) is { } dragged && dragged != m_entered) return;
        HideCursors();
        m_entered = null;
    }

    void OnDropAreaDrop(PointerEventData e)
    {
        HideCursors();
        m_entered = null;
        if (ItemSlotView.Dragged(e) is not { } dragged || GetSlot(PartOf(dragged)) is not { } target) return;
        Hub.Raise(this, RequestMoveResEventArgs.Create(null, dragged.Slot, target.Slot));
    }

    /// <summary>Lights the slot of the dragged piece's part, from a bag, the store house, the furnace or the hero.</summary>
    void ShowCursors(ItemSlotView dragged)
    {
        var part = PartOf(dragged);
        for (var i = 0; i < m_slots.Length; i++) m_slots[i].Cursor = (int)part == i + 1;
    }

    void HideCursors()
    {
        foreach (var s in m_slots) s.Cursor = false;
    }

    /// <summary>While a piece is dragged over the panel: the slot under the pointer keeps its own light, elsewhere the part's slot lights.</summary>
    void FollowDrag()
    {
        if (m_entered is null) return;
        if (!m_entered.IsDragging || PointerPosition() is not { } at || !m_dropArea.Rect.Contains(at))
        {
            HideCursors();
            m_entered = null;
            return;
        }
        if (OverSlot(at))
        {
            foreach (var s in m_slots) if (!s.Rect.Contains(at)) s.Cursor = false;
        }
        else ShowCursors(m_entered);
    }

    // Asked every frame: a plain walk, no closure over the pointer.
    bool OverSlot(Vector2 at)
    {
        foreach (var s in m_slots)
            if (s.Rect.Contains(at)) return true;
        return false;
    }

    Vector2? PointerPosition() => UiRoot.Of(Owner)?.Pointer.Position;

    void RedrawSlots()
    {
        if (Heroes.CurrentHero is not { } hero) return;
        for (var i = 0; i < m_slots.Length; i++)
        {
            var id = Heroes[hero.ID, (EquipmentPartType)(i + 1)] is { } worn && HeroNeighbours.FindEquipment(worn) is not null ? worn : (int?)null;
            m_slots[i].Show(id is null ? null : ResType.Equipment, id);
            m_partNames[i].Owner.SetActive(id is null);
        }
    }

    public void RedrawEquipment()
    {
        if (Heroes.CurrentHero is not { } hero) return;
        RedrawSlots();
        HeroArt.Show(m_figure, Heroes.GetHeroDataRow(hero.ID), Heroes.GetHeroSkin(hero.ID));
        var g = HeroComponent.GetStage(hero.Level);
        if (g <= 0) m_grade.Value = T("FirstGrade");
        else if (g == Heroes.MaxStageTopLimit && Heroes.EquipAllKillGodProfessionSuit(hero.ID))
        {
            m_grade.Value = T("BlackAngel");
            Hub.Raise(this, FirstTakeOnAllKillGodSuitEquipmentEventArgs.Create(null));
        }
        else m_grade.Value = T("Grade") + T(g.ToString(CultureInfo.InvariantCulture));
        RedrawDots();
    }

    void RedrawDots()
    {
        var id = Heroes.FocusId;
        Badge(m_attributes, Heroes.GetHeroSurplusAttributePointCount(id) > 0);
        Badge(m_skills, Heroes.HasCanUpgradeSkill(id));
        Badge(m_grades, !Heroes.IsClaimedAllHeroGradeReward(id));
    }

    public void RedrawInfo()
    {
        if (Heroes.CurrentHero is not { } hero || Heroes.GetHeroDataRow(hero.ID) is not { } row) return;
        var a = hero.AllAttributeData;
        m_name.Value = $"{T(row.Name)}  <size=22>{T(row.Profession.ToString())}</size>";
        m_level.Value = "Lv." + hero.Level;
        m_hp.Value = $"{T("Hp")}：{a.GetValueOrDefault(ObjectAttributeType.HpValue):0}";
        m_mp.Value = $"{T("Mp")}：{a.GetValueOrDefault(ObjectAttributeType.MpValue):0}";
        var need = Heroes.GetHeroUpgradeExp(hero.ID);
        m_exp.Value = need > 0 ? (float)hero.Exp / need : 1f;
        SetBarLabel(m_exp, $"{hero.Exp}/{need}");
        (ObjectAttributeType Type, string Format)[] lines =
        [
            (ObjectAttributeType.PhysicsAttack, "0"), (ObjectAttributeType.FireAttack, "0"), (ObjectAttributeType.IceAttack, "0"),
            (ObjectAttributeType.ElementAttack, "0"), (ObjectAttributeType.AttackSpeed, "0.0"), (ObjectAttributeType.MoveSpeed, "0.0"),
        ];
        for (var i = 0; i < lines.Length; i++)
            m_attacks[i].Value = $"{T(lines[i].Type.ToString())}：{a.GetValueOrDefault(lines[i].Type).ToString(lines[i].Format, CultureInfo.CurrentCulture)}";
        RedrawPower();
        RedrawDots();
    }

    void RedrawPower()
    {
        if (Heroes.CurrentHero is not { } hero) return;
        var top = MyGameEntry.MyDataTable!.GetGameConfigDataRow().PowerTopLimit;
        var recovering = hero.PowerTimer is { IsRuning: true };
        m_powerCd.Value = recovering ? hero.PowerTimer!.Percent : 0f;
        m_powerCdShown.Alpha = recovering ? 1 : 0;
        m_power.Value = Math.Clamp(hero.HeroPower / (float)top, 0f, 1f);
        if (!m_powerShown.Unchanged(m_power.Owner.Find("Label")?.GetBehaviour<Text>(), hero.HeroPower, top)) m_powerShown.Show($"{hero.HeroPower}/{top}");
        var total = (int)(MyGameEntry.MyGameData?.GameTotalTime ?? 0f);
        var label = T("GameTotalTime");
        if (!m_timeShown.Unchanged(m_time, total, 0, label)) m_timeShown.Show($"{label}：{TimerComponent.GetTimeFormat(total)}");
        m_adPower.Owner.SetActive(!Heroes.TodayEndleesPower);
        m_addUpConsumePower.Owner.SetActive(MyGameEntry.DataNode?.GetData(Constant.DataNode.AddUpConsumePower, false) ?? false);
        m_addUpConsumePower.Value = hero.AddUpConsumePower.ToString(CultureInfo.InvariantCulture);
        Badge(m_share, CheckShareTip());
        m_community.Owner.SetActive(WebAddress.IsHttp(MyGameEntry.MyGameManager?.CommunityURL));
    }

    // Redrawn twice a second while the window is open; the texts are formatted again only when they change.
    CachedText m_powerShown, m_timeShown;

    static void SetBarLabel(BarSkin bar, string text)
    {
        if (bar.Owner.Find("Label")?.GetBehaviour<Text>() is { } label) label.Value = text;
    }

    protected override void OnUpdate()
    {
        var dt = Runtime.Current?.Clock.DeltaTime ?? 0f;
        if ((m_clockCountdown -= dt) <= 0)
        {
            m_clockCountdown = 0.3f;
            m_clock.Value = MyGameEntry.MyGameData?.CurrentDateTime is { } now
                ? now.ToString(CultureInfo.CurrentCulture)
                : "<color=red>XXXXXXXXXXXXXXXXXXXX</color>";
        }
        FollowDrag();
        if ((m_infoCountdown -= dt) <= 0)
        {
            m_infoCountdown = 0.5f;
            RedrawPower();
        }
    }

    void OnAdPower()
    {
        if (Heroes.TodayEndleesPower) return;
        var param = MyGameEntry.MyDataTable!.GetParamConfig();
        var desc = string.Format(T("Watch ads restore hero strength {0}"), param.WatchAdResumePower) + "\n"
            + string.Format(T("（Remaining times today {0}）"), Heroes.TodaySurplusResumePowerCount);
        HeroForms.Confirm(T("WatchAdResumePower"), desc, true, () =>
            Hub.Raise(this, RequestWatchAdEventArgs.Create(null, "ResumePower", null, label =>
            {
                if (label != "ResumePower" || Heroes.CurrentHero is not { } hero) return;
                hero.HeroPower = Math.Max(0, hero.HeroPower + param.WatchAdResumePower);
                Hub.Raise(this, WatchAdResumePowerSuccessEventArgs.Create(null));
                RedrawPower();
            }, null)));
    }
}
