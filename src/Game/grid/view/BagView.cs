/*
 * Builds the bag panel once and then keeps its slots in step with MyBag. Create makes the slots
 * and wires their taps and drops to this view; Redraw copies the bag's cells into them, matched by
 * ContainerId. The m_salvage flag decides whether a tap opens a piece's info or toggles its slot's
 * Selected mark, and those marks are what ConfirmSalvage collects. Sorting, moving and salvaging
 * leave here as request events, so the new state shows at a later Redraw.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The bag as one of its three views show it: every cell, the sort button and the salvage mode in which taps
/// choose pieces and the confirm button salvages them. Self-contained: any window places it.
/// </summary>
public sealed class BagView : GridViewBase
{
    public ResContainerType Container { get; private set; }
    readonly List<ItemSlotView> m_slots = new();
    Text m_count = null!;
    Text m_earning = null!;
    SceneObject m_salvageBar = null!;
    Button m_salvageButton = null!;
    Button m_codexButton = null!;
    CheckTip m_codexTip = null!;
    /// <summary>
    /// Change it through SetSalvageMode, so that the bar, the codex button and the marks follow.
    /// </summary>
    bool m_salvage;

    public IReadOnlyList<ItemSlotView> Slots => m_slots;
    public bool IsSalvageMode => m_salvage;

    public static BagView Create(ResContainerType container, float cell = 76)
    {
        var g = MyGameEntry.MyDataTable!.GetBagAnStoreHouseDataRow();
        // A missing bag or a capacity of 0 falls back to the table's size: 5 rows of 8 columns
        // give 40 slots. The number is fixed from here on, as Redraw only refills existing slots.
        var count = MyGameEntry.MyBag?.BagCapacity is > 0 and var n ? n : g.BagRow * g.BagColumn;
        var view = new BagView { Container = container };
        // ToList makes the slots once; a lazy query would build a new set for the grid and another
        // for m_slots.
        var slots = Enumerable.Range(0, count).Select(i => ItemSlotView.Create(container, i, cell).Named($"BagSlot{i}")).ToList();
        view.m_count = Ui.Caption("");
        view.m_earning = Ui.Body("");
        var sort = view.Label(Ui.Button(""), "Sort").Named("SortButton");
        sort.OnClick.AddListener(() =>
        {
            SoundExtension.PlayUISoundSafe(UISoundId.SortRes);
            MyGameEntry.Event?.Raise(view, RequestSortBagEventArgs.Create(null));
        });
        view.m_salvageButton = view.Label(Ui.PrimaryButton(""), "Salvage").Named("SalvageButton");
        view.m_salvageButton.OnClick.AddListener(() => view.SetSalvageMode(!view.m_salvage));
        view.m_codexButton = view.Label(Ui.Button(""), "CodexButton").Named("CodexButton").Badge(false);
        view.m_codexButton.OnClick.AddListener(static () =>
        {
            SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
            MyGameEntry.UI?.OpenUIForm(UIFormId.IllustratedUIForm);
        });
        // The dot shows while a codex entry waits for its reward; the codex's own notices ask again at once.
        var codexTip = view.m_codexButton.Owner.AddBehaviour<CheckTip>();
        codexTip.m_goTip = view.m_codexButton.Owner.Find("Badge");
        codexTip.DExcuteCheck = static () => MyGameEntry.MyIllustrated?.HasNotCliamReward ?? false;
        view.m_codexTip = codexTip;
        var confirm = view.Label(Ui.PrimaryButton(""), "SalvageConfirm").Named("SalvageConfirmButton");
        confirm.OnClick.AddListener(view.ConfirmSalvage);
        var all = view.Label(Ui.Button(""), "SelectAll").Named("SelectAllButton");
        all.OnClick.AddListener(view.SelectAll);
        view.m_salvageBar = Ui.Row(10, view.m_earning.Flexible(), all, confirm);
        view.m_salvageBar.Named("SalvageBar");
        var panel = Ui.Panel(10,
            Ui.Row(10, view.Label(Ui.Title(""), "Bag").Width(100), view.m_count.Flexible(), view.m_codexButton, sort, view.m_salvageButton),
            Ui.Grid(new Vector2(cell, cell), 8, g.BagColumn, [.. slots.Select(static s => (Node)s)]),
            view.m_salvageBar);
        panel.Name = "BagView";
        panel.AddBehaviour(view);
        view.m_slots.AddRange(slots);
        foreach (var s in slots)
        {
            s.Tapped = view.OnTapped;
            s.Accepts = view.AcceptDrop;
        }
        view.m_salvageBar.SetActive(false);
        return view;
    }

    /// <summary>A piece taken off a hero onto an occupied cell goes to the first empty cell instead.</summary>
    bool AcceptDrop(ItemSlotView source, ItemSlotView target)
    {
        if (source.Slot.Container != ResContainerType.HeroEquipmentSlot || !target.HasItem) return true;
        // Empty means empty as last drawn: the slots are searched in order, not the bag.
        if (m_slots.FirstOrDefault(static s => !s.HasItem) is { } empty)
            MyGameEntry.Event?.Raise(this, RequestMoveResEventArgs.Create(null, source.Slot, empty.Slot));
        else GameTips.TipKey("Bag Lack Of Space");
        // False in both cases, because the move was either requested above or turned down with the
        // tip.
        return false;
    }

    void OnTapped(ItemSlotView slot)
    {
        if (!m_salvage)
        {
            OpenInfo(Container, slot);
            return;
        }
        // Only a piece known to be locked is refused; one without an entry in MyEquip can still be
        // toggled.
        if (MyGameEntry.MyEquip?[slot.Item.ResId] is { IsLock: true })
        {
            SoundExtension.PlayUISoundSafe(UISoundId.Lock);
            GameTips.TipKey("Locked");
            return;
        }
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
        slot.Selected = !slot.Selected;
        ShowEarning();
    }

    /// <summary>
    /// Clears the marks on entering and on leaving, so a caller that needs the selection must read
    /// it first.
    /// </summary>
    public void SetSalvageMode(bool value)
    {
        m_salvage = value;
        m_salvageBar.SetActive(value);
        m_codexButton.Owner.SetActive(!value);
        foreach (var s in m_slots) s.Selected = false;
        ShowEarning();
    }

    void SelectAll()
    {
        // Stricter than a tap: a piece needs an entry in MyEquip that is unlocked, and a slot
        // failing this loses its mark.
        foreach (var s in m_slots) s.Selected = s.HasItem && MyGameEntry.MyEquip?[s.Item.ResId] is { IsLock: false };
        ShowEarning();
    }

    void ConfirmSalvage()
    {
        // Collected before SetSalvageMode wipes the marks. Without ToList the query would run
        // after the wipe and find nothing.
        var ids = m_slots.Where(static s => s.Selected && s.HasItem).Select(static s => s.Slot.ContainerId).ToList();
        SetSalvageMode(false);
        if (ids.Count == 0) return;
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        MyGameEntry.Event?.Raise(this, RequestSplitResEventArgs.Create(null, Container, ids, false));
    }

    void ShowEarning()
    {
        var res = MyGameEntry.MyRes;
        // Adds up as long, so many large earnings do not overflow an int; earnings of 120, 80 and
        // 50 show 250.
        var sum = m_slots.Where(static s => s.Selected && s.HasItem).Sum(s => (long)(res?.GetSplitResEarning(s.Item.Res, s.Item.ResId) ?? 0));
        m_earning.Value = ItemText.Format("SalvageEarning", ExtendTool.GetSplitIntNumber(sum));
    }

    public override void Redraw()
    {
        Labels.Apply();
        if (MyGameEntry.MyBag is not { } bag) return;
        foreach (var s in m_slots)
        {
            var cell = bag[s.Slot.ContainerId];
            // Read before Show and written back after it, so the mark outlasts the refill; it
            // drops once the cell is empty or salvage mode is off.
            var keep = m_salvage && s.Selected;
            s.Show(cell?.Res, cell?.ResId);
            s.Selected = keep && s.HasItem;
        }
        m_count.Value = $"{bag.CurrentResCount} / {bag.BagCapacity}";
        m_codexTip.Refresh();
        // Marks may just have dropped, so the sum is worked out again.
        if (m_salvage) ShowEarning();
    }
}
