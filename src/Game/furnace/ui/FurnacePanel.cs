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
public abstract partial class FurnacePanel : Behaviour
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
    protected static string Raw(string key) => GameText.Raw(key);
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
            s.Slot.DDropToSlotCondition = CheckDropToSlotCondition;
            s.Slot.DDropToResCondition = CheckDropToResCondition;
            s.Slot.DOnClickedRes = (slot, _) => OnClickedResGridButton(slot);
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
    protected static bool FromBag(ResGridItem? dragRes) => dragRes?.MySlot is { } s && (s.Container & GridCells.BagMask) != 0;

    protected static EquipmentData? Record(ResGridItem? dragRes) => dragRes is null ? null : MyGameEntry.MyEquip?[dragRes.ResId];

    /// <summary>A piece from the bag that the panel's rule takes lands in the empty first slot.</summary>
    protected bool DropsIntoEmptySlot(ResGridItem? dragRes, ResSlotItem? dropSlot, Func<EquipmentData, bool> fits) =>
        dragRes is not null && dropSlot is not null && FromBag(dragRes) && !m_resSlot.HasItem && dragRes.Res == ResType.Equipment
        && Record(dragRes) is { } e && fits(e);

    /// <summary>A piece from the bag that the panel's rule takes replaces the one in the slot.</summary>
    protected static bool DropsOntoPiece(ResGridItem? dragRes, ResSlotItem? dropSlot, Func<EquipmentData, bool> fits) =>
        dragRes is not null && dropSlot is not null && FromBag(dragRes) && Record(dragRes) is { } e && fits(e);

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
}
