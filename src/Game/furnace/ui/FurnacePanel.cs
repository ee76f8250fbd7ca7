using System.Globalization;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// What the six furnace panels share: the slot, the item's name, quality-and-part and level, the diamond price with
/// the confirm button, and the lock cover with its unlock level. A panel listens only while it is shown (from
/// <see cref="On"/> to <see cref="Off"/>) and never changes game data itself: items come and go through move
/// requests, and its confirm button raises the furnace request.
/// </summary>
public abstract class FurnacePanel : Behaviour
{
    public const string SlotFrame = "FurnaceSlot";

    public abstract FurnaceType Furnace { get; }
    public ResContainerType Container => GridCells.ToContainer(Furnace);

    protected readonly List<ItemSlotView> m_slots = new();
    protected readonly List<Text> m_names = new(), m_kinds = new(), m_levels = new();
    public ItemSlotView m_resSlot = null!;
    public Text m_txtCost = null!;
    public Button m_btnConfirm = null!;
    public Image m_imgDiamondIcon = null!;
    public SceneObject m_goLock = null!;
    public Text m_txtUnlock = null!;
    /// <summary>What the panel does, shown while its slot is empty; panels whose page explains itself have none.</summary>
    public SceneObject? m_goEmptyHint;
    protected int? m_sortOrder;
    protected readonly HubSubscriptions m_events = new();

    protected static DRGameConfig Config => MyGameEntry.MyDataTable!.GetGameConfigDataRow();
    protected static DRParamConfig Param => MyGameEntry.MyDataTable!.GetParamConfig();
    protected static FurnaceComponent? Forge => MyGameEntry.MyFurnace;
    protected static long Diamonds => MyGameEntry.MyGameData?.CurrentDiamond ?? 0;
    protected static string Raw(string key) => MyGameEntry.Localization?.GetRawString(key) ?? key;
    protected static readonly Color Red = new(1, 0, 0, 1);

    public IReadOnlyList<ItemSlotView> Slots => m_slots;
    public IReadOnlyList<Text> Levels => m_levels;

    /// <summary>The hero level that unlocks this panel.</summary>
    protected abstract int DeblockLevel { get; }
    protected virtual bool IsDeblocked => ItemNeighbours.MaxHeroLevel() >= DeblockLevel;

    protected abstract EventMessage MakeRequest();

    protected override void OnCreate()
    {
        m_btnConfirm.OnClick.AddListener(OnClickedConfirmButton);
        m_imgDiamondIcon.Sprite = ItemArt.Currency(CurrencyType.Diamond);
    }

    public void CheckDeblock()
    {
        m_goLock.SetActive(!IsDeblocked);
        m_txtUnlock.Value = string.Format(CultureInfo.InvariantCulture, Raw("Level {0} Unlockable"), DeblockLevel);
        OnCheckDeblock();
    }

    protected virtual void OnCheckDeblock() { }

    public void On()
    {
        m_events.Clear();
        m_events.On(RequestUpdateSlotResDataEventArgs.EventId, (_, e) => { if (e is RequestUpdateSlotResDataEventArgs a) OnRequestUpdateBagResDataEvent(a); });
        m_events.On(CurrencyChangedEventArgs.EventId, (_, e) => { if (e is CurrencyChangedEventArgs) OnCurrencyChangedEvent(); });
        Subscribe();
        CheckDeblock();
    }

    /// <summary>The panel's own result handlers.</summary>
    protected abstract void Subscribe();

    public virtual void Off() => m_events.Clear();

    public void Init(int sortOrder)
    {
        m_sortOrder = sortOrder;
        foreach (var s in m_slots)
        {
            s.Accepts = (from, to) => to.HasItem ? CheckDropToResCondition(from.Item, to.Slot) : CheckDropToSlotCondition(from.Item, to.Slot);
            s.Tapped = v => OnClickedResGridButton(v.Slot);
        }
        OnInitPanel();
    }

    protected virtual void OnInitPanel() { }

    protected virtual void OnCurrencyChangedEvent() => UpdateResUIData();

    public abstract void UpdateResUIData();

    public virtual void ResetResUIData()
    {
        foreach (var t in m_names.Concat(m_kinds).Concat(m_levels)) t.Value = "";
        m_txtCost.Value = "0";
        m_txtCost.Color = Color.White;
        m_btnConfirm.Interactable = false;
        foreach (var s in m_slots) s.Show(null, null);
        m_goEmptyHint?.SetActive(true);
    }

    public abstract bool CheckDropToSlotCondition(ResGridItem? dragRes, ResSlotItem? dropSlot);
    public abstract bool CheckDropToResCondition(ResGridItem? dragRes, ResSlotItem? dropSlot);

    public void OnClickedResGridButton(ResSlotItem slot)
    {
        if (slot.ResId is { } id) ResInfoUIForm.Open(Container, id);
    }

    public virtual void OnClickedConfirmButton()
    {
        MyGameEntry.Event?.Raise(this, MakeRequest());
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    /// <summary>The slot that holds an item; a panel of one slot answers with its slot.</summary>
    public virtual ItemSlotView? FindSlot(ResType res, int resId) => m_resSlot;

    public virtual int? GetCurrentLevel() => m_resSlot.HasItem && MyGameEntry.MyEquip?[m_resSlot.Item.ResId] is { } e ? e.Level : null;

    public virtual EquipmentQualityType? GetCurrentQuality() =>
        m_resSlot.HasItem ? MyGameEntry.MyEquip?.GetEquipmentQaulity(m_resSlot.Item.ResId) : null;

    /// <summary>Rebuilds the slot from a move notice: the slot empties when the item left it, shows what arrived otherwise.</summary>
    protected virtual void OnRequestUpdateBagResDataEvent(RequestUpdateSlotResDataEventArgs e)
    {
        if (Reacts(e.MoveContainer, SourceFlags)) UpdateSlot(e.MoveContainerId, e.Res, e.ResId);
        if (Reacts(e.Container, DestinationFlags)) UpdateSlot(e.ContainerId, e.MoveRes, e.MoveResId);
    }

    protected const ResContainerType AllFurnaceSlots = ResContainerType.FurnaceMergeSlot | ResContainerType.FurnaceReForgeSlot
        | ResContainerType.FurnaceForgeSlot | ResContainerType.StrengthenSlot | ResContainerType.InheritSlot | ResContainerType.InlaySlot;
    protected const ResContainerType FirstThreeSlots = ResContainerType.FurnaceMergeSlot | ResContainerType.FurnaceReForgeSlot | ResContainerType.FurnaceForgeSlot;

    protected virtual ResContainerType SourceFlags => AllFurnaceSlots;
    protected virtual ResContainerType DestinationFlags => FirstThreeSlots;

    static bool Reacts(ResContainerType? container, ResContainerType flags) => container is { } c && (c & flags) != 0;

    protected virtual void UpdateSlot(int containerId, ResType? res, int? resId) => m_resSlot.Show(res, resId);

    /// <summary>The dragged item comes from one of the three bag views.</summary>
    protected static bool FromBag(ResGridItem? dragRes) => dragRes?.HomeSlot is { } s && (s.Container & GridCells.BagMask) != 0;

    protected static EquipmentData? Record(ResGridItem? dragRes) => dragRes is null ? null : MyGameEntry.MyEquip?[dragRes.ResId];

    protected static bool Refuse(string key)
    {
        GameTips.TipKey(key);
        return false;
    }

    /// <summary>Reads the slot record and shows it; the item's record when there is one to describe.</summary>
    protected EquipmentData? ShowSlotRecord(int index = 0)
    {
        var slot = m_slots[index];
        if (Forge?[Furnace, slot.Slot.ContainerId] is not { } record) return null;
        slot.Show(record.Res, record.ResId);
        if (record.Res is null || record.ResId is not { } id) return null;
        m_goEmptyHint?.SetActive(false);
        return MyGameEntry.MyEquip?[id];
    }

    /// <summary>Name in the quality's colour, quality directly followed by part, and "Lv：" with the level.</summary>
    protected void ShowItemTexts(EquipmentData e, int index = 0, bool level = true)
    {
        var tables = MyGameEntry.MyDataTable!;
        if (tables.GetEquipmentDataRow(e.DataRowId) is not { } row) return;
        m_names[index].Value = Raw(row.LabelName);
        m_names[index].Color = tables.GetEquipQualityDataRow(row.Quality) is { } q ? ColorTool.GetColor(q.QualityColor) : Color.White;
        m_kinds[index].Value = Raw(row.Quality.ToString()) + Raw(row.Part.ToString());
        if (level) m_levels[index].Value = string.Format(CultureInfo.InvariantCulture, "Lv：{0}", e.Level);
    }

    /// <summary>The price text and the confirm button by the diamond balance.</summary>
    protected void ShowPrice(long price)
    {
        m_txtCost.Value = ExtendTool.GetSplitIntNumber(price);
        var enough = Diamonds >= price;
        m_txtCost.Color = enough ? Color.White : Config.CurrencyNotEnough;
        m_btnConfirm.Interactable = enough;
    }

    protected static string Whole(float v) => ((int)v).ToString(CultureInfo.InvariantCulture);

    // ---- layout pieces shared by the panels ----

    /// <summary>A slot of the panel with its three texts; index is the slot's container id.</summary>
    protected static SceneObject SlotBlock(FurnacePanel p, int index, float size = 104, float width = 300)
    {
        var slot = ItemSlotView.Create(GridCells.ToContainer(p.Furnace), index, size);
        slot.Owner.Name = $"{p.Furnace}Slot{index}";
        p.m_slots.Add(slot);
        if (index == 0) p.m_resSlot = slot;
        var name = Ui.Label("", 24, Theme.TextLight, TextAnchor.MiddleCenter).Height(32).With(static t => t.Wrap = false);
        var kind = Ui.Label("", 20, Theme.TextMuted, TextAnchor.MiddleCenter, outline: false).Height(24);
        var level = Ui.Label("", 20, Theme.TextLight, TextAnchor.MiddleCenter).Height(24);
        p.m_names.Add(name);
        p.m_kinds.Add(kind);
        p.m_levels.Add(level);
        var socket = new SceneObject("Socket").Size(size + 32, size + 32);
        var glow = new SceneObject("Glow", socket).Fill();
        glow.AddBehaviour(new Image { Sprite = ItemArt.Get("Furnace", SlotFrame), PreserveAspect = true, RaycastTarget = false });
        slot.Owner.Place(TextAnchor.MiddleCenter, new Vector2(size, size)).In(socket);
        var column = Ui.Column(2, socket, name.Width(width), kind.Width(width), level.Width(width));
        column.GetBehaviour<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.UpperCenter;
        return column;
    }

    /// <summary>The price and the confirm button at the foot of a panel.</summary>
    protected static SceneObject Footer(FurnacePanel p, string confirmKey)
    {
        var icon = Ui.Picture(null).Named("DiamondIcon").Size(40, 40).With(static i => i.Color = Color.White);
        icon.PreserveAspect = true;
        p.m_imgDiamondIcon = icon;
        p.m_txtCost = Ui.Label("", 28, Color.White).Named("Cost").Width(200).Height(48);
        p.m_btnConfirm = Ui.PrimaryButton(confirmKey).Named("ConfirmButton");
        p.m_btnConfirm.Owner.Width(240);
        var row = Ui.Row(10, icon, p.m_txtCost, Ui.Space(20).Flexible(), p.m_btnConfirm);
        row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    /// <summary>The operation's picture and a line on what it does, over the middle of an empty panel.</summary>
    protected static void EmptyHint(FurnacePanel p, SceneObject root, string key)
    {
        var hint = new SceneObject("EmptyHint", root);
        hint.Place(TextAnchor.MiddleCenter, new Vector2(600, 280), new Vector2(0, 10));
        var icon = Ui.Picture(ItemArt.Get("Furnace", p.Furnace.ToString())).Named("HintIcon");
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Owner.Place(TextAnchor.UpperCenter, new Vector2(150, 150)).In(hint);
        var text = Ui.Label(key, 22, Theme.TextMuted, TextAnchor.UpperCenter, outline: false).With(static t => t.Wrap = true);
        text.RaycastTarget = false;
        text.Owner.Place(TextAnchor.LowerCenter, new Vector2(600, 110)).In(hint);
        p.m_goEmptyHint = hint;
        p.m_goLock.SetSiblingIndex(root.Children.Count - 1);
    }

    /// <summary>The panel's root: a framed sheet with its content and the lock cover over all of it.</summary>
    protected static SceneObject Frame<T>(T p, SceneObject content) where T : FurnacePanel
    {
        var root = new SceneObject(typeof(T).Name);
        var back = new SceneObject("Frame", root).Fill();
        back.AddBehaviour(new PanelSkin());
        content.Fill(18).In(root);
        var cover = new SceneObject("LockCover", root).Fill(6);
        cover.AddBehaviour(new Image { Color = new Color(0.07f, 0.06f, 0.12f, 0.82f) });
        var lockIcon = Ui.Picture(ItemArt.Get("CurrencyType", "Lock")).Named("LockIcon");
        lockIcon.PreserveAspect = true;
        lockIcon.RaycastTarget = false;
        lockIcon.Owner.Place(TextAnchor.MiddleCenter, new Vector2(96, 96), new Vector2(0, 50)).In(cover);
        p.m_txtUnlock = Ui.Label("", 30, Theme.TextGold, TextAnchor.MiddleCenter);
        p.m_txtUnlock.Owner.Place(TextAnchor.MiddleCenter, new Vector2(560, 50), new Vector2(0, -30)).In(cover);
        p.m_goLock = cover;
        root.AddBehaviour(p);
        return root;
    }
}
