using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The hero window's equipment panel: the focused hero's figure and grade, its eight equipment slots, which take
/// equipment dragged onto them or anywhere over the panel, the buttons to the attribute, skill and grade forms
/// with their red dots, and a line with the server clock.
/// </summary>
public sealed class HeroEquipPanel : HeroScreen
{
    static readonly EquipmentPartType[] s_left = [EquipmentPartType.MainWeapon, EquipmentPartType.Hat, EquipmentPartType.Armour, EquipmentPartType.Hand];
    static readonly EquipmentPartType[] s_right = [EquipmentPartType.AssistantWeapon, EquipmentPartType.NeckLace, EquipmentPartType.Ring, EquipmentPartType.Shoes];

    /// <summary>Square equipment slots, four to a side of the figure.</summary>
    const float SlotSize = 68, SlotGap = 6;

    /// <summary>The eight slots in part order: entry i holds part i + 1.</summary>
    public readonly List<ItemSlotView> AllPartEquipmentSet = new();
    ItemSlotView m_rsiMainWeapon = null!, m_rsiAsistantWeapon = null!, m_rsiHat = null!, m_rsiNeckLace = null!,
        m_rsiRing = null!, m_rsiHand = null!, m_rsiArmour = null!, m_rsiShoes = null!;
    readonly Text[] m_partNames = new Text[8];
    RectTransform m_recttfDropArea = null!;
    UIEventListener m_uel = null!;
    Button m_btnHeroBody = null!, m_btnHeroAttributeInfo = null!, m_btnHeroSkill = null!, m_btnHeroGrade = null!;
    CheckTip m_checkAttribute = null!, m_checkSkill = null!, m_checkNewGrade = null!;
    Text m_txtHeroGrade = null!, m_txtTime = null!;
    SkeletonGraphic m_skgHeroBody = null!;
    /// <summary>The dragged equipment being followed over the panel, or none.</summary>
    ItemSlotView? m_resEnter;
    TimedRoutine? m_corCheckEnter;
    /// <summary>Seconds between two writes of the clock line.</summary>
    const float m_updateTimeTime = 0.3f;
    float m_updateTime;

    public static HeroEquipPanel Create()
    {
        var panel = new HeroEquipPanel();
        var stage = HeroArt.Piece("HeroStage").Size(300, 4 * SlotSize + 3 * SlotGap);
        panel.m_skgHeroBody = HeroArt.Stand(stage, 0.06f, new Vector2(260, 360), 1.5f);
        var bodyArea = HeroArt.Piece("HeroBody", stage).Fill();
        bodyArea.AddBehaviour(new Image { Color = Color.White.WithAlpha(0f) });
        panel.m_btnHeroBody = bodyArea.AddBehaviour<Button>();
        panel.m_txtHeroGrade = Ui.Title();
        panel.m_txtHeroGrade.Alignment = TextAnchor.MiddleCenter;
        panel.m_txtTime = Ui.Caption();
        panel.m_txtTime.Alignment = TextAnchor.MiddleCenter;
        var o = Ui.Panel(8,
            Ui.Row(8, panel.m_txtHeroGrade.Flexible(), panel.m_txtTime.Width(250)).Height(38),
            Ui.Row(10, panel.SlotColumn(s_left), stage.Flexible(), panel.SlotColumn(s_right)),
            Ui.Row(12, (panel.m_btnHeroAttributeInfo = Ui.Button(T("Attribute")).Named("Attributes").Badge(false)).Flexible(),
                (panel.m_btnHeroSkill = Ui.Button(T("Skill")).Named("Skills").Badge(false)).Flexible(),
                (panel.m_btnHeroGrade = Ui.Button(T("Grade")).Named("Grades").Badge(false)).Flexible()).Height(54));
        o.Name = nameof(HeroEquipPanel);
        o.AddBehaviour(panel);
        panel.m_recttfDropArea = o.Rect;
        panel.m_uel = UIEventListener.Get(o);
        panel.m_uel.DOnPointerEnter = (_, e, _) => panel.OnEnter(e);
        panel.m_uel.DOnPointerExit = (_, e, _) => panel.OnExit(e);
        panel.m_uel.DOnDrop = (_, e, _) => panel.OnDrop(e);
        Click(panel.m_btnHeroAttributeInfo, () => HeroForms.Open(HeroFormKind.Attributes, Heroes.FocusId));
        Click(panel.m_btnHeroSkill, () => HeroForms.Open(HeroFormKind.Skills, Heroes.FocusId));
        Click(panel.m_btnHeroGrade, () => HeroForms.Open(HeroFormKind.Grade, (Heroes.FocusId, HeroComponent.GetStage(Heroes.CurrentHero?.Level ?? 1))));
        Click(panel.m_btnHeroBody, () =>
        {
            if (Heroes.CurrentHero?.FieldIndex is { } field) HeroForms.Open(HeroFormKind.HeroSet, (HeroFieldContainerType.HeroIllustrate, field));
        });
        panel.m_checkAttribute = RedDot(panel.m_btnHeroAttributeInfo, CheckAttributePoint);
        panel.m_checkSkill = RedDot(panel.m_btnHeroSkill, CheckSkill);
        panel.m_checkNewGrade = RedDot(panel.m_btnHeroGrade, CheckGrade);
        panel.Init();
        panel.Listen(HeroFocusIdChangedEventArgs.EventId, e =>
        {
            if (e is HeroFocusIdChangedEventArgs f && f.OldFocusId != f.NewFocusId) panel.UpdateHeroEquipmentData();
        });
        panel.Listen(HeroUpgradeSuccessEventArgs.EventId, _ => panel.UpdateHeroEquipmentData());
        panel.Listen(RequestUpdateHeroSkinEventArgs.EventId, _ => panel.UpdateHeroEquipmentData());
        panel.Listen(RequestUpdateSlotResDataEventArgs.EventId, e =>
        {
            if (e is RequestUpdateSlotResDataEventArgs u
                && ((u.MoveContainer & ResContainerType.HeroEquipmentSlot) != 0 || (u.Container & ResContainerType.HeroEquipmentSlot) != 0))
                panel.UpdateSlots();
        });
        panel.Listen(EquipmentLockStatusChangedEventArgs.EventId, _ => panel.UpdateSlots());
        // What changes the dots is asked again at once rather than at the next poll.
        foreach (var id in new[] { AddHeroAttributePointDataSuccessEventArgs.EventId, ResetHeroAttributePointDataSuccessEventArgs.EventId,
            UpgradeHeroSkillLevelSuccessEventArgs.EventId, ResetHeroSkillDataSuccessEventArgs.EventId, ClaimHeroGradeRewardSuccessEventArgs.EventId })
            panel.Listen(id, _ => panel.RefreshDots());
        panel.UpdateHeroEquipmentData();
        return panel;
    }

    static CheckTip RedDot(Button button, ExcuteCheck check)
    {
        var dot = button.Owner.AddBehaviour<CheckTip>();
        dot.m_goTip = button.Owner.Find("Badge");
        dot.DExcuteCheck = check;
        return dot;
    }

    void RefreshDots()
    {
        m_checkAttribute.Refresh();
        m_checkSkill.Refresh();
        m_checkNewGrade.Refresh();
    }

    public static bool CheckAttributePoint() => Heroes.GetHeroSurplusAttributePointCount(Heroes.FocusId) > 0;
    public static bool CheckSkill() => Heroes.HasCanUpgradeSkill(Heroes.FocusId);
    public static bool CheckGrade() => !Heroes.IsClaimedAllHeroGradeReward(Heroes.FocusId);

    SceneObject SlotColumn(EquipmentPartType[] parts)
    {
        var column = Ui.Column(SlotGap).Width(SlotSize).Flexible(0);
        foreach (var part in parts)
        {
            var i = (int)part - 1;
            var slot = ItemSlotView.Create(ResContainerType.HeroEquipmentSlot, i, SlotSize, ItemArt.Get("Res", "EquipmentPartSlot")).Named("Slot_" + part);
            // Two-word names take two lines at the small size; a long single word may reach over the frame's rim.
            var name = Ui.Label(T(part.ToString()), Theme.SmallSize, Theme.TextMuted, TextAnchor.MiddleCenter);
            name.Place(TextAnchor.MiddleCenter, new Vector2(SlotSize + 16, SlotSize)).In(slot.Owner);
            name.RaycastTarget = false;
            name.Wrap = true;
            m_partNames[i] = name;
            _ = part switch
            {
                EquipmentPartType.MainWeapon => m_rsiMainWeapon = slot,
                EquipmentPartType.AssistantWeapon => m_rsiAsistantWeapon = slot,
                EquipmentPartType.Hat => m_rsiHat = slot,
                EquipmentPartType.NeckLace => m_rsiNeckLace = slot,
                EquipmentPartType.Ring => m_rsiRing = slot,
                EquipmentPartType.Hand => m_rsiHand = slot,
                EquipmentPartType.Armour => m_rsiArmour = slot,
                _ => m_rsiShoes = slot,
            };
            slot.Owner.SetParent(column, keepWorld: false);
        }
        return column;
    }

    /// <summary>The slots in part order, each with its drop rules and its item card.</summary>
    void Init()
    {
        AllPartEquipmentSet.Clear();
        AllPartEquipmentSet.AddRange([m_rsiMainWeapon, m_rsiAsistantWeapon, m_rsiHat, m_rsiNeckLace, m_rsiRing, m_rsiHand, m_rsiArmour, m_rsiShoes]);
        foreach (var slot in AllPartEquipmentSet)
        {
            slot.Slot.DDropToSlotCondition = DropToSlotCondition;
            slot.Slot.DDropToResCondition = CheckDropToResCondition;
            slot.Slot.DOnClickedRes = static (s, _) =>
            {
                if (s.ResId is { } id) ResInfoUIForm.Open(ResContainerType.HeroEquipmentSlot, id);
            };
        }
    }

    /// <summary>The slot of a part; none for <see cref="EquipmentPartType.Null"/>.</summary>
    public ItemSlotView? GetSlot(EquipmentPartType part) =>
        part is > EquipmentPartType.Null and <= EquipmentPartType.Shoes ? AllPartEquipmentSet[(int)part - 1] : null;

    /// <summary>The first slot, in part order, that shows the item.</summary>
    public ItemSlotView? GetSlot(ResType res, int resId) =>
        AllPartEquipmentSet.FirstOrDefault(s => s.HasItem && s.Item.Res == res && s.Item.ResId == resId);

    static EquipmentPartType PartOf(ResGridItem item) =>
        item.Res == ResType.Equipment && MyGameEntry.MyEquip is { } equip && equip[item.ResId] is not null
            ? equip.GetEquipmentPart(item.ResId) : EquipmentPartType.Null;

    static int SlotIndex(ResSlotItem slot) => slot.ContainerId;

    /// <summary>An empty slot takes equipment of its own part from anywhere; whether the hero may wear it is the move's question.</summary>
    static bool DropToSlotCondition(ResGridItem dragRes, ResSlotItem dropSlot) => (int)PartOf(dragRes) == SlotIndex(dropSlot) + 1;

    /// <summary>A worn piece is swapped only for one of its part from a bag view.</summary>
    static bool CheckDropToResCondition(ResGridItem dragRes, ResSlotItem dropSlot) =>
        dragRes.MySlot is { } from && GridCells.IsBag(from.Container) && (int)PartOf(dragRes) == SlotIndex(dropSlot) + 1;

    void OnEnter(PointerEventData e)
    {
        if (ItemSlotView.Dragged(e) is not { } dragged || PartOf(dragged.Item) == EquipmentPartType.Null) return;
        m_resEnter = dragged;
        ShowCursors(dragged);
        if (m_corCheckEnter is { IsRunning: true }) StopRoutine(m_corCheckEnter);
        m_corCheckEnter = StartRoutine(CheckEnter(e));
    }

    void OnExit(PointerEventData e)
    {
        if (ItemSlotView.Dragged(e) is { } dragged && dragged != m_resEnter) return;
        HideCursors();
        if (m_corCheckEnter is { IsRunning: true }) StopRoutine(m_corCheckEnter);
        m_corCheckEnter = null;
        m_resEnter = null;
    }

    /// <summary>Dropped anywhere on the panel, a piece goes to the slot of its part.</summary>
    void OnDrop(PointerEventData e)
    {
        HideCursors();
        m_resEnter = null;
        if (ItemSlotView.Dragged(e) is not { } dragged || GetSlot(PartOf(dragged.Item)) is not { } target) return;
        Hub.Raise(this, RequestMoveResEventArgs.Create(null, dragged.Slot, target.Slot));
    }

    /// <summary>Lights the slot of the dragged piece's part, from a bag, the store house, the furnace or the hero.</summary>
    void ShowCursors(ItemSlotView dragged)
    {
        var part = PartOf(dragged.Item);
        for (var i = 0; i < AllPartEquipmentSet.Count; i++) AllPartEquipmentSet[i].Cursor = (int)part == i + 1;
    }

    void HideCursors()
    {
        foreach (var s in AllPartEquipmentSet) s.Cursor = false;
    }

    /// <summary>While a piece is dragged over the panel: the slot under the pointer keeps its own light, elsewhere the part's slot lights.</summary>
    IEnumerator CheckEnter(PointerEventData e)
    {
        while (m_resEnter is { IsDragging: true } dragged && m_recttfDropArea.Contains(e.Position))
        {
            if (IsInSlotsArea(e.Position))
            {
                foreach (var s in AllPartEquipmentSet)
                    if (!s.Rect.Contains(e.Position)) s.Cursor = false;
            }
            else ShowCursors(dragged);
            yield return Wait.Frame;
        }
        HideCursors();
    }

    public bool IsInSlotsArea(Vector2 position)
    {
        foreach (var s in AllPartEquipmentSet)
            if (s.Rect.Contains(position)) return true;
        return false;
    }

    void UpdateSlots()
    {
        if (Heroes.CurrentHero is not { } hero) return;
        for (var i = 0; i < AllPartEquipmentSet.Count; i++)
        {
            var id = Heroes[hero.ID, (EquipmentPartType)(i + 1)] is { } worn && HeroNeighbours.FindEquipment(worn) is not null ? worn : (int?)null;
            AllPartEquipmentSet[i].Show(id is null ? null : ResType.Equipment, id);
            m_partNames[i].Owner.SetActive(id is null);
        }
    }

    /// <summary>The slots, the figure and the grade of the focused hero.</summary>
    public void UpdateHeroEquipmentData()
    {
        if (Heroes.CurrentHero is not { } hero) return;
        UpdateSlots();
        HeroArt.Show(m_skgHeroBody, Heroes.GetHeroDataRow(hero.ID), Heroes.GetHeroSkin(hero.ID));
        var g = HeroComponent.GetStage(hero.Level);
        if (g <= 0) m_txtHeroGrade.Value = T("FirstGrade");
        else if (g == Heroes.MaxStageTopLimit && Heroes.EquipAllKillGodProfessionSuit(hero.ID))
        {
            m_txtHeroGrade.Value = T("BlackAngel");
            Hub.Raise(this, FirstTakeOnAllKillGodSuitEquipmentEventArgs.Create(null));
        }
        else m_txtHeroGrade.Value = T("Grade") + T(g.ToString(CultureInfo.InvariantCulture));
        RefreshDots();
    }

    protected override void OnUpdate()
    {
        if ((m_updateTime -= Runtime.Current?.Clock.DeltaTime ?? 0f) > 0) return;
        m_updateTime = m_updateTimeTime;
        m_txtTime.Value = MyGameEntry.MyGameData?.CurrentDateTime is { } now
            // One fixed pattern: the device's own (say a 12-hour clock with its marker) would not fit on one line.
            ? now.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture)
            : "<color=red>XXXXXXXXXXXXXXXXXXXX</color>";
    }
}
