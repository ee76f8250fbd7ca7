using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The bag as one of its three views show it: every cell, the sort button and the salvage mode in which taps
/// choose pieces and the confirm button salvages them. Self-contained: any window places it.
/// </summary>
public sealed class BagController : GridViewBase
{
    /// <summary>The height of the buttons beside the title, lower than the title's two lines so they stand clear of the cells.</summary>
    const float BarHeight = 52;

    public ResContainerType Container { get; private set; }
    readonly List<ItemSlotView> m_slots = new();
    readonly List<ItemSlotView> m_selection = new();
    Text m_count = null!;
    Text m_earning = null!;
    SceneObject m_splitGroup = null!, m_normalBar = null!, m_mask = null!, m_tick = null!;
    Button m_btnSplit = null!;
    Button m_codexButton = null!;
    CheckTip m_codexTip = null!;
    float m_statusCountdown;

    public IReadOnlyList<ItemSlotView> Slots => m_slots;

    /// <summary>A furnace window's rule for which items fit its panel; the others are shaded. None shades nothing.</summary>
    public Func<EquipmentData, bool>? Fits { get; set; }

    /// <param name="columns">Cells in a row; the table's bag width when not given.</param>
    /// <param name="salvageIsMain">Whether salvaging is the window's main action and its button gold; a window with
    /// an action of its own keeps the one gold button for that.</param>
    public static BagController Create(ResContainerType container, float cell = 76, float gap = 8, int? columns = null, bool salvageIsMain = true)
    {
        var g = MyGameEntry.MyDataTable!.GetBagAnStoreHouseDataRow();
        var count = MyGameEntry.MyBag?.BagCapacity is > 0 and var n ? n : g.BagRow * g.BagColumn;
        var view = new BagController { Container = container };
        var slots = Enumerable.Range(0, count).Select(i => ItemSlotView.Create(container, i, cell).Named($"BagSlot{i}")).ToList();
        view.m_count = Ui.Caption("");
        view.m_earning = Ui.Caption("");
        var sort = view.Label(Ui.Button(""), "Sort").Named("SortButton");
        sort.OnClick.AddListener(() =>
        {
            SoundExtension.PlayUISoundSafe(UISoundId.SortRes);
            MyGameEntry.Event?.Raise(view, RequestSortBagEventArgs.Create(null));
        });
        view.m_btnSplit = view.Label(salvageIsMain ? Ui.PrimaryButton("") : Ui.Button(""), "Salvage").Named("SalvageButton");
        view.m_btnSplit.OnClick.AddListener(() => view.Click(() => view.SplitMode = !view.SplitMode));
        var settings = view.Label(Ui.Button(""), "AutoSalvageShort").Named("SalvageSettingsButton");
        settings.OnClick.AddListener(() => view.Click(() => MyGameEntry.UI?.OpenUIForm(UIFormId.SplitSettingUIForm, null)));
        var gems = view.Label(Ui.Button(""), "TreasureBag").Named("TreasureBagButton");
        gems.OnClick.AddListener(() => view.Click(() => MyGameEntry.UI?.OpenUIForm(UIFormId.TreasureBagUIForm, null)));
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
        // Salvage mode dims all around the bag as a pop-up would, so Escape leaves it as its cancel does.
        var cancel = view.Label(Ui.Button(""), "Cancel").Named("SalvageCancelButton").AsBack();
        cancel.OnClick.AddListener(() => view.Click(() => view.SplitMode = false));
        var all = view.Label(Ui.Button(""), "SelectAll").Named("SelectAllButton");
        all.OnClick.AddListener(() => view.Click(view.SelectAll));
        view.m_tick = new SceneObject("Tick", all.Owner);
        // On the upper-left corner, as a badge sits on the upper right: the label fills a narrow button.
        view.m_tick.Rect.AnchorMin = view.m_tick.Rect.AnchorMax = new Vector2(0, 1);
        view.m_tick.Rect.SizeDelta = new Vector2(30, 30);
        view.m_tick.Rect.AnchoredPosition = new Vector2(6, -6);
        view.m_tick.AddBehaviour(new Image { Sprite = ItemArt.Get("Res", "Toggle"), PreserveAspect = true, RaycastTarget = false });
        view.m_tick.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        // Five buttons share the width beside the title: a body-sized label keeps each clear of its rim, and a
        // lower button leaves a clear line between the bar and the cells' quality marks.
        foreach (var b in new[] { settings, gems, view.m_codexButton, sort, view.m_btnSplit, all, cancel, confirm })
        {
            b.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First().FontSize = Theme.BodySize;
            b.Owner.Height(BarHeight);
        }
        view.m_normalBar = Ui.Row(6, Wide(settings), Wide(view.m_codexButton), Wide(sort), Wide(view.m_btnSplit)).Named("BagSpace");
        view.m_splitGroup = Ui.Row(8, Wide(view.m_earning), all, cancel, confirm).Named("SalvageBar");
        // Room for a five-figure yield and its unit on one line, under the word before it, so a yield never
        // breaks inside its unit; and no more asked than that, so a long sentence does not squeeze the buttons.
        var earning = view.m_earning.Owner.GetBehaviour<LayoutElement>()!;
        (earning.MinWidth, earning.PreferredWidth) = (112, 120);
        var grid = Ui.Grid(new Vector2(cell, cell), gap, columns ?? g.BagColumn, [.. slots.Select(static s => (Node)s)]);
        var title = Ui.Column(0, view.Label(Ui.Label("", Theme.BodySize + 2, Theme.TextGold), "Bag").Height(32), view.m_count.Height(26)).Width(96);
        // The treasure bag stays reachable in salvage mode, so it sits beside both bars rather than in either.
        var bar = Ui.Row(6, Wide(gems.Width(104)), Wide(view.m_normalBar, 4), Wide(view.m_splitGroup, 4));
        var panel = Ui.Panel(8, Ui.Row(8, title, Wide(bar)).Height(58), grid);
        // Less than a panel's usual margin above and below, so the hero window's four rows fit their place.
        panel.GetBehaviour<VerticalLayoutGroup>()!.Padding = new Padding(20, 20, 12, 14);
        panel.Name = "BagController";
        panel.AddBehaviour(view);
        // In salvage mode a press anywhere around the bag leaves it; the bag's own slots and buttons lie above.
        view.m_mask = new SceneObject("SalvageMask", panel);
        view.m_mask.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        view.m_mask.Rect.Stretch(-1600, -3000, -1600, -3000);
        view.m_mask.AddBehaviour(new Image { Color = new Color(0.02f, 0.02f, 0.06f, 0.45f) });
        view.m_mask.AddBehaviour<Button>().OnClick.AddListener(() => view.Click(() => view.SplitMode = false));
        view.m_mask.SetSiblingIndex(0);
        // Drops on the bag outside any cell: an item from elsewhere goes to the first empty cell.
        var background = UIEventListener.Get(panel);
        background.DOnDrop = (_, e, _) => view.OnDrop(e);
        background.DOnPointerEnter = (_, e, _) => view.OnEnter(e);
        background.DOnPointerExit = (_, e, _) => view.OnExit(e);
        view.m_slots.AddRange(slots);
        foreach (var s in slots)
        {
            s.Slot.DOnDragCondition = view.CheckStartDragCondition;
            s.Slot.DDropToSlotCondition = view.CheckDropToSlotCondition;
            s.Slot.DDropToResCondition = view.CheckDropToResCondition;
            s.Slot.DDropToResConditionRollBack = view.ExcuteDropToResConditionCallBack;
            s.Slot.DOnClickedRes = view.OnClickedResGridButton;
        }
        view.SplitMode = false;
        return view;
    }

    void Click(Action then)
    {
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        then();
    }

    /// <summary>The first empty cell in cell order, or none when the bag is full.</summary>
    public ItemSlotView? GetEmptyContainer() => m_slots.FirstOrDefault(static s => !s.HasItem);

    /// <summary>The cell that shows an item, or none.</summary>
    public ItemSlotView? GetSlot(ResType res, int resId) => m_slots.FirstOrDefault(s => s.HasItem && s.Item.Res == res && s.Item.ResId == resId);

    /// <summary>Bag cells are never locked, so this is asked of none; in salvage mode nothing may be lifted.</summary>
    bool CheckStartDragCondition(ResGridItem dragRes) => !SplitMode;

    /// <summary>Any item may land on an empty cell, outside salvage mode.</summary>
    bool CheckDropToSlotCondition(ResGridItem dragRes, ResSlotItem dropSlot) => !SplitMode;

    /// <summary>Onto an occupied cell only a bag item, which swaps with it.</summary>
    bool CheckDropToResCondition(ResGridItem dragRes, ResSlotItem dropSlot) =>
        !SplitMode && dragRes.MySlot is { } from && GridCells.IsBag(from.Container);

    static bool ComesBackToBag(ResContainerType c) => c is ResContainerType.HeroEquipmentSlot or ResContainerType.StoreHouseSlot
        or ResContainerType.FurnaceMergeSlot or ResContainerType.FurnaceReForgeSlot or ResContainerType.FurnaceForgeSlot;

    /// <summary>An item from a hero, the store house or the first furnace slots dropped on an occupied cell goes to the first empty one.</summary>
    bool ExcuteDropToResConditionCallBack(ResGridItem dragRes, ResSlotItem dropSlot)
    {
        if (SplitMode || dragRes.MySlot is not { } from || !ComesBackToBag(from.Container) || GetEmptyContainer() is not { } empty) return false;
        MyGameEntry.Event?.Raise(this, RequestMoveResEventArgs.Create(null, from, empty.Slot));
        return true;
    }

    void OnDrop(PointerEventData e)
    {
        CheckEnter(false, null);
        if (SplitMode || ItemSlotView.Dragged(e) is not { } source || GridCells.IsBag(source.Slot.Container) || GetEmptyContainer() is not { } empty) return;
        MyGameEntry.Event?.Raise(this, RequestMoveResEventArgs.Create(null, source.Slot, empty.Slot));
    }

    /// <summary>An item from outside the bag dragged over it: the guidance follows the pointer while the bag has room.</summary>
    void OnEnter(PointerEventData e)
    {
        if (!SplitMode && ItemSlotView.Dragged(e) is { } source && !GridCells.IsBag(source.Slot.Container)) StartCheckEnter(source, e);
    }

    private protected override IReadOnlyList<ItemSlotView> Cells => m_slots;

    private protected override ItemSlotView? EmptyCell() => GetEmptyContainer();

    void OnClickedResGridButton(ResSlotItem cell, object? userData)
    {
        if (cell.Owner.GetBehaviour<ItemSlotView>() is not { } slot) return;
        if (!SplitMode)
        {
            SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
            OpenInfo(Container, slot);
            return;
        }
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
        if (MyGameEntry.MyEquip?[slot.Item.ResId] is { IsLock: true })
        {
            GameTips.TipKey("Locked");
            return;
        }
        slot.OnSelect = !slot.OnSelect;
        if (slot.OnSelect) m_selection.Add(slot);
        else
        {
            m_selection.Remove(slot);
            m_tick.SetActive(false);
        }
        UpdateSplitEarning();
    }

    /// <summary>Salvage mode: taps choose pieces instead of lifting them. True exactly while the salvage mask is shown.</summary>
    public bool SplitMode
    {
        get => m_mask.ActiveSelf;
        set => SetSplitMode(value);
    }

    void SetSplitMode(bool value)
    {
        m_mask.SetActive(value);
        m_splitGroup.SetActive(value);
        m_normalBar.SetActive(!value);
        m_tick.SetActive(false);
        m_selection.Clear();
        foreach (var s in m_slots)
        {
            s.OnSelect = false;
            s.Dragable = !value;
        }
        UpdateSplitEarning();
    }

    void SelectAll()
    {
        m_tick.SetActive(!m_tick.ActiveSelf);
        m_selection.Clear();
        foreach (var s in m_slots)
        {
            s.OnSelect = m_tick.ActiveSelf && s.HasItem && MyGameEntry.MyEquip?[s.Item.ResId] is { IsLock: false };
            if (s.OnSelect) m_selection.Add(s);
        }
        UpdateSplitEarning();
    }

    void ConfirmSalvage()
    {
        var ids = m_selection.Where(static s => s.OnSelect && s.HasItem).Select(static s => s.Slot.ContainerId).ToList();
        MyGameEntry.Event?.Raise(this, RequestSplitResEventArgs.Create(null, Container, ids, false));
        // The answer rebuilds the cells; an empty selection leaves salvage mode here.
        if (SplitMode) SplitMode = false;
    }

    void UpdateSplitEarning()
    {
        var res = MyGameEntry.MyRes;
        var sum = m_selection.Where(static s => s.OnSelect && s.HasItem).Sum(s => (long)(res?.GetSplitResEarning(s.Item.Res, s.Item.ResId) ?? 0));
        m_earning.Value = ItemText.Format("SalvageEarning", ExtendTool.GetSplitIntNumber(sum));
    }

    public void UpdateResCount()
    {
        if (MyGameEntry.MyBag is { } bag) m_count.Value = $"{bag.CurrentResCount} / {bag.BagCapacity}";
    }

    public override void UpdateAllResSlotItem()
    {
        Labels.Apply();
        if (MyGameEntry.MyBag is not { } bag) return;
        foreach (var s in m_slots)
        {
            var cell = bag[s.Slot.ContainerId];
            var keep = SplitMode && s.OnSelect;
            s.Show(cell?.Res, cell?.ResId);
            s.OnSelect = keep && s.HasItem;
            s.Dragable = !SplitMode;
        }
        m_selection.RemoveAll(static s => !s.OnSelect);
        UpdateResCount();
        m_codexTip.Refresh();
        if (SplitMode) UpdateSplitEarning();
        ShowStatus();
    }

    /// <summary>A finished sort counts towards the first-sort feat; after any salvage every bag view leaves salvage mode.</summary>
    private protected override void Answer(EventMessage e)
    {
        if (e is SortBagSuccessEventArgs) MyGameEntry.Event?.Raise(this, FirstSortEventArgs.Create(null));
        if (e is SplitResSuccessEventArgs && SplitMode) SplitMode = false;
    }

    readonly HubSubscriptions m_windowSwitch = new();

    // Salvage mode belongs to the window it was started in: going to another window leaves it.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (MyGameEntry.Event is not { } hub) return;
        m_windowSwitch.On(hub, MainUIFormWindowSwitchEventArgs.EventId, (_, e) =>
        {
            if (e is MainUIFormWindowSwitchEventArgs a && a.OldIndex != a.NewIndex && SplitMode) SplitMode = false;
        });
    }

    protected override void OnDisable()
    {
        m_windowSwitch.Clear();
        base.OnDisable();
    }

    /// <summary>The shades and marks are looks only: a bag on a window nobody sees shows them again once it is seen.</summary>
    public override bool RestsOutOfSight => true;

    protected override void OnBackInSight(float restedSeconds)
    {
        m_statusCountdown = 0;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if ((m_statusCountdown -= Runtime.Current?.Clock.DeltaTime ?? 0f) > 0) return;
        m_statusCountdown = 0.1f;
        ShowStatus();
    }

    /// <summary>
    /// The main bag shades what the focused hero cannot wear yet and marks what would make it stronger; a furnace
    /// view shades what its panel cannot take.
    /// </summary>
    void ShowStatus()
    {
        if (MyGameEntry.MyEquip is not { } equip) return;
        var main = Container == ResContainerType.MainBagSlot;
        if (!main && Fits is null) return;
        var hero = ItemNeighbours.FocusHeroId();
        var level = ItemNeighbours.HeroLevel(hero);
        foreach (var s in m_slots)
        {
            if (!s.HasItem || s.Item.Res != ResType.Equipment || equip[s.Item.ResId] is not { } e) continue;
            if (!main)
            {
                if (!s.IsDragging) s.Mask = !Fits!(e);
                continue;
            }
            if (!s.IsDragging) s.Mask = e.Level > level;
            var worn = ItemNeighbours.GetHeroEquipment(hero, equip.GetEquipmentPart(e.Id)) is { } w ? equip[w] : null;
            s.ShowStrengthTip = worn is null || e.Strength > worn.Strength;
        }
    }
}
