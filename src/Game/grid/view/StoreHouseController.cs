/*
 * Builds the store house as a tree of UI objects once, in Create, and from then on only redraws it
 * from MyGameEntry.MyStoreHouse. Cells are made for all pages up front, so changing page merely
 * slides a strip behind a mask and leaves the cells' ids alone. The page and tab setters start a
 * Slide, and OnUpdate advances it frame by frame. Moves, sorts and unlocks are raised as request
 * events rather than applied to the store here. The owner calls UpdateAllResSlotItem after Create
 * and whenever the stored data changes, since Create itself writes no contents, locks or count.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The store house: every page side by side in a clipped viewport that slides to the chosen page, a strip of
/// numbered page tabs five wide with arrows, the count of stored pieces, the unlock offer and the two sorts.
/// </summary>
public sealed class StoreHouseController : GridViewBase
{
    public const string DeblockAdLabel = "DeblockStoreHouseGrid";
    /// <summary>
    /// Distance between the left edges of two tabs. AddTab draws each tab 4 narrower, and the tab
    /// viewport is VisibleTabs times this wide.
    /// </summary>
    const float TabStep = 60;
    const int VisibleTabs = 5;

    /// <summary>
    /// Cells of all pages in container id order. GetEmptyContainer relies on that order to find the
    /// lowest free id.
    /// </summary>
    readonly List<ItemSlotView> m_allResSlotSet = new();
    readonly List<SceneObject> m_StoreHousePageSet = new();
    /// <summary>
    /// Entry i belongs to page i, so tabs must be added in page order; UpdateDeblockStatus uses the
    /// position as the page number.
    /// </summary>
    readonly List<(Button Button, Text Number, SceneObject Selected, SceneObject Locked)> m_storeHousePageLabelSet = new();
    static readonly Curve s_ease = Curve.EaseInOut(0, 0, 1, 1);
    Text m_count = null!;
    Button m_unlock = null!;
    SceneObject m_sortTip = null!, m_tfPageParent = null!, m_tfLabelParent = null!;
    float m_pageWidth;
    /// <summary>
    /// The page shown and the first tab shown, both counted from 0. They move independently:
    /// scrolling the tabs does not change the page.
    /// </summary>
    int m_pageIndex, m_labelIndex;
    /// <summary>
    /// Null while the strip is at rest. Assigning a new slide replaces one still under way.
    /// </summary>
    Slide? m_pageSlide, m_tabSlide;

    /// <summary>A strip moving from one place to another over a duration.</summary>
    sealed class Slide(RectTransform strip, Vector2 to, float duration)
    {
        /// <summary>
        /// Taken when the slide is made, so a slide that interrupts another starts from wherever
        /// the strip has got to, without a jump.
        /// </summary>
        readonly Vector2 m_from = strip.AnchoredPosition;
        float m_time;

        /// <summary>Moves on by a frame; false once it has arrived.</summary>
        public bool Step(float dt)
        {
            m_time += dt;
            // A zero duration arises when the strip is already at its target, such as a press on
            // the tab of the page shown. It counts as arrived, which avoids dividing by zero.
            var progress = duration <= 0 ? 1f : m_time / duration;
            // Past the end the factor is 1 outright, so a long frame cannot overshoot and the
            // arrival does not depend on the curve.
            var e = progress >= 1 ? 1f : Math.Clamp(s_ease.Evaluate(progress), 0f, 1f);
            strip.AnchoredPosition = m_from + (to - m_from) * e;
            return progress < 1;
        }
    }

    public int PageIndex => m_pageIndex;
    public IReadOnlyList<ItemSlotView> Slots => m_allResSlotSet;

    static DRBagAndStoreHouse Geometry => MyGameEntry.MyDataTable!.GetBagAnStoreHouseDataRow();

    public static StoreHouseController Create(float cell = 76, float gap = 8)
    {
        var g = Geometry;
        var view = new StoreHouseController();
        var pages = Math.Max(0, g.StoreHousePage);
        var perPage = g.StoreHouseRow * g.StoreHouseColumn;
        // The cells, the gaps between them, and one more gap at either side. With 5 columns, cell
        // 84 and gap 8 that is 420 + 32 + 16 = 468. The height below has no such margin.
        view.m_pageWidth = g.StoreHouseColumn * cell + (g.StoreHouseColumn - 1) * gap + 2 * gap;
        var height = g.StoreHouseRow * cell + (g.StoreHouseRow - 1) * gap;

        var viewport = Ui.Column(0).Named("PageViewport").Size(view.m_pageWidth, height);
        viewport.AddBehaviour<RectMask2D>();
        view.m_tfPageParent = Strip("PageStrip", viewport, view.m_pageWidth * pages);
        for (var p = 0; p < pages; p++)
        {
            // Ids run on from page to page: with 20 cells a page, page 0 holds 0 to 19 and page 1
            // holds 20 to 39. The id is the index used to read the store, so it must match the
            // store's own numbering.
            var slots = Enumerable.Range(p * perPage, perPage).Select(i => ItemSlotView.Create(ResContainerType.StoreHouseSlot, i, cell).Named($"StoreSlot{i}")).ToList();
            var page = Ui.Grid(new Vector2(cell, cell), gap, g.StoreHouseColumn, [.. slots.Select(static s => (Node)s)]).Named($"StoreHousePage{p}");
            // Page p starts p page widths along the strip; CurrentPageIndex shows it by moving the
            // strip the same distance to the left.
            Place(page, view.m_tfPageParent, p * view.m_pageWidth, view.m_pageWidth);
            view.m_StoreHousePageSet.Add(page);
            view.m_allResSlotSet.AddRange(slots);
        }

        var tabView = Ui.Column(0).Named("TabViewport").Size(TabStep * VisibleTabs, 52);
        tabView.AddBehaviour<RectMask2D>();
        view.m_tfLabelParent = Strip("TabStrip", tabView, TabStep * pages);
        // AddTab parents each tab to m_tfLabelParent, so the strip has to exist by now.
        for (var p = 0; p < pages; p++) view.AddTab(p);

        view.m_count = Ui.Caption("");
        var prev = view.Label(Ui.Button(""), "\u25C0").Named("PrevPageButton");
        prev.OnClick.AddListener(() => view.MoveTabs(-VisibleTabs));
        var next = view.Label(Ui.Button(""), "\u25B6").Named("NextPageButton");
        next.OnClick.AddListener(() => view.MoveTabs(VisibleTabs));
        var sortPage = view.Label(Ui.Button(""), "SortPage").Named("SortPageButton");
        // The index is read at the press, not when the listener is added, so the page shown at
        // that moment is sorted.
        sortPage.OnClick.AddListener(() => view.Sort(view.m_pageIndex));
        var sortAll = view.Label(Ui.Button(""), "SortAll").Named("SortAllButton");
        sortAll.OnClick.AddListener(() => view.Sort(null));
        view.m_unlock = view.Label(Ui.PrimaryButton(""), "DeblockStoreHouse").Named("DeblockButton");
        view.m_unlock.OnClick.AddListener(() =>
        {
            // Comparing with false makes a missing store stop here too; the offer appears only
            // when a store exists and still has locked cells.
            if (MyGameEntry.MyStoreHouse?.IsDeblockAll() != false) return;
            SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
            OfferUnlock();
        });
        view.m_sortTip = sortPage.Owner.Badge();
        var title = Ui.Column(0, view.Label(Ui.Title(""), "StoreHouse").Height(38), view.m_count.Height(26));
        var panel = Ui.Panel(10,
            Ui.Row(10, Wide(title), sortPage, sortAll).Height(64),
            Ui.Row(0, Ui.Row(0).Flexible(), viewport, Ui.Row(0).Flexible()).Height(height),
            Ui.Row(8, prev.Width(64), tabView, next.Width(64), Wide(view.m_unlock)).Height(56));
        panel.Name = "StoreHouseController";
        panel.AddBehaviour(view);
        // These handlers sit on the whole panel, so a bag piece can be dropped on the store house
        // without aiming at a cell.
        var area = UIEventListener.Get(panel);
        area.DOnPointerEnter = (_, e, _) => view.OnAreaEnter(e);
        area.DOnPointerExit = (_, e, _) => view.OnExit(e);
        area.DOnDrop = (_, e, _) => view.OnAreaDrop(e);
        foreach (var s in view.m_allResSlotSet)
        {
            s.Slot.DOnClickedRes = static (slot, _) => OpenInfo(ResContainerType.StoreHouseSlot, slot.Owner.GetBehaviour<ItemSlotView>()!);
            s.Slot.DDropToSlotCondition = static (_, dropSlot) => !IsLocked(dropSlot);
            // A piece may land on an occupied cell only if it comes from the store house itself. A
            // bag piece fails this test and is dealt with by RollBack.
            s.Slot.DDropToResCondition = static (dragRes, dropSlot) => !IsLocked(dropSlot) && dragRes.MySlot?.Container == ResContainerType.StoreHouseSlot;
            s.Slot.DDropToResConditionRollBack = view.RollBack;
            s.Slot.DDropToSlotConditionRollBack = view.RollBack;
            // SetLocked's cover button invokes this delegate when a locked cell is pressed.
            s.Slot.DOnClickedDeblockButton = static (_, _) =>
            {
                OfferUnlock();
                SoundExtension.PlayUISoundSafe(UISoundId.Lock);
            };
        }
        return view;
    }

    static SceneObject Strip(string name, SceneObject viewport, float width)
    {
        var strip = new SceneObject(name, viewport);
        // Keeps the viewport's column layout from arranging the strip, whose position is set by
        // Slide.
        strip.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        Place(strip, viewport, 0, width);
        return strip;
    }

    /// <summary>Places a piece at x in its parent, as tall as the parent, with its left edge at x.</summary>
    static void Place(SceneObject o, SceneObject parent, float x, float width)
    {
        o.SetParent(parent, keepWorld: false);
        var r = o.Rect;
        r.AnchorMin = new Vector2(0, 0);
        r.AnchorMax = new Vector2(0, 1);
        r.Pivot = new Vector2(0, 0.5f);
        // The anchors meet on the left edge and span the full height, so X here is the width
        // itself while Y is a difference from the parent's height, hence 0.
        r.SizeDelta = new Vector2(width, 0);
        r.AnchoredPosition = new Vector2(x, 0);
    }

    void AddTab(int page)
    {
        var button = Ui.Button("").Named($"PageTab{page}");
        var o = button.Owner;
        o.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        // Leaves 2 free on each side of the tab: page 2 starts at 122 and is 56 wide, ending 2
        // short of the next step at 180.
        Place(o, m_tfLabelParent, page * TabStep + 2, TabStep - 4);
        var number = o.GetBehavioursInChildren<Text>(includeInactive: true).First();
        Labels.Add(number, (page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var selected = new SceneObject("Selected", o);
        selected.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        selected.Rect.Stretch(4, 4, 4, 4);
        selected.Rect.AnchorMin = new Vector2(0, 0);
        selected.Rect.AnchorMax = new Vector2(1, 0);
        // The anchors span the tab's width, so -16 shortens the bar: 56 - 16 = 40 wide and 5 high.
        selected.Rect.SizeDelta = new Vector2(-16, 5);
        selected.Rect.AnchoredPosition = new Vector2(0, 6);
        selected.AddBehaviour(new Image { Color = Theme.TextGold, RaycastTarget = false });
        var locked = new SceneObject("Locked", o);
        locked.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        locked.Rect.AnchorMin = locked.Rect.AnchorMax = Vector2.One;
        locked.Rect.Pivot = Vector2.One;
        locked.Rect.SizeDelta = new Vector2(20, 20);
        locked.Rect.AnchoredPosition = new Vector2(-2, -2);
        locked.AddBehaviour(new Image { Sprite = HeroArt.Currency("Lock"), PreserveAspect = true, RaycastTarget = false });
        button.OnClick.AddListener(() => OnClickedPageLabel(page));
        m_storeHousePageLabelSet.Add((button, number, selected, locked));
    }

    static bool IsLocked(ItemSlotView s) => IsLocked(s.Slot);

    /// <summary>
    /// Only a cell that exists and is marked unlocked passes. With no store, or no cell under that
    /// id, the slot counts as locked, so nothing can be dropped on it.
    /// </summary>
    static bool IsLocked(ResSlotItem s) => MyGameEntry.MyStoreHouse?[s.ContainerId] is not { IsLock: false };

    /// <summary>The first empty unlocked cell in id order, or none.</summary>
    public ItemSlotView? GetEmptyContainer() => m_allResSlotSet.FirstOrDefault(static s => !s.HasItem && !IsLocked(s));

    /// <summary>
    /// Finds the cell showing this resource by what was last drawn, not by asking the store; null
    /// if none shows it.
    /// </summary>
    public ItemSlotView? GetSlot(ResType res, int resId) => m_allResSlotSet.FirstOrDefault(s => s.HasItem && s.Item.Res == res && s.Item.ResId == resId);

    /// <summary>A bag piece dropped on an occupied cell goes into the first free unlocked cell instead.</summary>
    bool RollBack(ResGridItem dragRes, ResSlotItem dropSlot)
    {
        // Returning false leaves pieces from outside the bag unhandled here.
        if (dragRes.MySlot is not { } from || !GridCells.IsBag(from.Container)) return false;
        // A free cell is tried first, even when the drop was on a locked one; the unlock is
        // offered only if no free cell is left.
        if (GetEmptyContainer() is { } empty) MyGameEntry.Event?.Raise(this, RequestMoveResEventArgs.Create(null, from, empty.Slot));
        else if (IsLocked(dropSlot)) OfferUnlock();
        // Also true when the store is full and nothing was moved.
        return true;
    }

    void OnAreaDrop(PointerEventData e)
    {
        // Runs before the tests, so the drag guidance is ended even when the drop moves nothing.
        CheckEnter(false, null);
        if (ItemSlotView.Dragged(e) is not { } source || !GridCells.IsBag(source.Slot.Container) || GetEmptyContainer() is not { } empty) return;
        MyGameEntry.Event?.Raise(this, RequestMoveResEventArgs.Create(null, source.Slot, empty.Slot));
    }

    /// <summary>A piece from a bag view dragged over the store house: the guidance follows it while there is room.</summary>
    void OnAreaEnter(PointerEventData e)
    {
        if (ItemSlotView.Dragged(e) is { } source && GridCells.IsBag(source.Slot.Container)) StartCheckEnter(source, e);
    }

    private protected override IReadOnlyList<ItemSlotView> Cells => m_allResSlotSet;

    private protected override ItemSlotView? EmptyCell() => GetEmptyContainer();

    private protected override bool Takes(ItemSlotView cell) => !IsLocked(cell);

    /// <summary>Shows a page, sliding the strip there within half a second.</summary>
    public int CurrentPageIndex
    {
        get => m_pageIndex;
        set
        {
            // The inner Max keeps the upper bound from falling below the lower one when there are
            // no pages, which Math.Clamp would reject with an exception.
            m_pageIndex = Math.Clamp(value, 0, Math.Max(0, Geometry.StoreHousePage - 1));
            var to = new Vector2(-m_pageWidth * m_pageIndex, 0);
            var r = m_tfPageParent.Rect;
            // Moves at 2000 units a second, capped at half a second: with pages 468 wide, one page
            // takes 0.234 s, while three would take 0.702 s and are cut to 0.5 s.
            m_pageSlide = new Slide(r, to, Math.Min(Vector2.Distance(r.AnchoredPosition, to) / 2000f, 0.5f));
        }
    }

    /// <summary>The first tab shown; the strip slides there.</summary>
    public int CurrentLabelIndex
    {
        get => m_labelIndex;
        set
        {
            // The outer Max wins when there are fewer than five pages, giving 0. With 8 pages the
            // last start is 3, so the right arrow from 0 asks for 5 and gets 3.
            m_labelIndex = Math.Max(0, Math.Min(value, Geometry.StoreHousePage - VisibleTabs));
            var to = new Vector2(-TabStep * m_labelIndex, 0);
            var r = m_tfLabelParent.Rect;
            m_tabSlide = new Slide(r, to, Vector2.Distance(r.AnchoredPosition, to) / 1000f);
        }
    }

    void MoveTabs(int by)
    {
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
        CurrentLabelIndex = m_labelIndex + by;
    }

    void OnClickedPageLabel(int page)
    {
        // A missing store is treated like a locked page: the unlock is offered and the page stays.
        if (MyGameEntry.MyStoreHouse?.IsLockPage(page) != false)
        {
            OfferUnlock();
            SoundExtension.PlayUISoundSafe(UISoundId.Lock);
            return;
        }
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
        CurrentPageIndex = page;
        // The setter only starts the slide, so the selected mark is moved here.
        UpdateDeblockStatus();
    }

    protected override void OnUpdate()
    {
        var dt = Runtime.Current?.Clock.DeltaTime ?? 0f;
        // Step has already written the final position when it returns false, so the slide can be
        // dropped.
        if (m_pageSlide is { } p && !p.Step(dt)) m_pageSlide = null;
        if (m_tabSlide is { } t && !t.Step(dt)) m_tabSlide = null;
    }

    /// <summary>
    /// A page number sorts that page; null asks for the whole store.
    /// </summary>
    void Sort(int? page)
    {
        SoundExtension.PlayUISoundSafe(UISoundId.SortRes);
        MyGameEntry.Event?.Raise(this, RequestSortStoreHouseEventArgs.Create(null, page));
        // Read after the request is raised, so the badge goes at once if a handler has set the
        // flag by then. Only a page sort does this; UpdateAllResSlotItem also sets the badge.
        if (page is not null && MyGameEntry.MyStoreHouse?.UsedSortOnce == true) m_sortTip.Find("Badge")?.SetActive(false);
    }

    /// <summary>Asks before the advertisement that opens the next block of cells.</summary>
    static void OfferUnlock()
    {
        var desc = ItemText.Get("Watch a video") + "\n" + ItemText.Format("DeblockStoreHouseGrid{0}", Geometry.StoreHouseDeblockCount);
        // Without a UI or its PopUp group no question can be shown, and the offer is dropped
        // silently.
        if (MyGameEntry.UI is not { } ui || !ui.HasUIGroup("PopUp")) return;
        ui.OpenUIForm(UIFormId.UserTipUIForm, new UserTipUIFormData
        {
            Title = ItemText.Get("DeblockStoreHouse"),
            Desc = desc,
            ShowAdIcon = true,
            DOnConfirm = _ => MyGameEntry.Event?.Raise(null, RequestWatchAdEventArgs.Create(null, DeblockAdLabel, null, label =>
            {
                // Cells are asked for only when the callback brings back the label of this offer,
                // so confirming the dialog alone unlocks nothing.
                if (label == DeblockAdLabel) MyGameEntry.Event?.Raise(null, RequestDeblockStoreHouseEventArgs.Create(null));
            }, null)),
        });
    }

    void UpdateDeblockStatus()
    {
        var store = MyGameEntry.MyStoreHouse;
        for (var i = 0; i < m_storeHousePageLabelSet.Count; i++)
        {
            m_storeHousePageLabelSet[i].Selected.SetActive(i == m_pageIndex);
            m_storeHousePageLabelSet[i].Locked.SetActive(store?.IsLockPage(i) != false);
        }
    }

    public override void UpdateAllResSlotItem()
    {
        // Comes before the store check, so captions are written even when there is no store to
        // show.
        Labels.Apply();
        if (MyGameEntry.MyStoreHouse is not { } store) return;
        foreach (var s in m_allResSlotSet)
        {
            var cell = store[s.Slot.ContainerId];
            s.Show(cell?.Res, cell?.ResId);
            // An id the store does not know is drawn empty and locked, matching IsLocked.
            SetLocked(s, cell?.IsLock ?? true);
        }
        UpdateResCount();
        m_unlock.Owner.SetActive(!store.IsDeblockAll());
        m_sortTip.Find("Badge")?.SetActive(!store.UsedSortOnce);
        UpdateDeblockStatus();
    }

    public void UpdateResCount()
    {
        if (MyGameEntry.MyStoreHouse is { } store) m_count.Value = $"{store.CurrentResCount}/{store.DeblockedCapacity}";
    }

    /// <summary>
    /// The cover is built on the first call for a cell, found again by name later, and afterwards
    /// only shown or hidden.
    /// </summary>
    static void SetLocked(ItemSlotView s, bool locked)
    {
        var mark = s.Owner.Find("LockedMark");
        if (mark is null)
        {
            // A locked cell offers the unlock when pressed.
            mark = new SceneObject("LockedMark", s.Owner).Fill();
            mark.AddBehaviour(new Image { Color = new Color(0.05f, 0.05f, 0.1f, 0.7f) });
            // The delegate is looked up at the press, so it may be assigned before or after the
            // cover is built.
            mark.AddBehaviour<Button>().OnClick.AddListener(() => s.Slot.DOnClickedDeblockButton?.Invoke(s.Slot, s.Slot));
            var icon = new SceneObject("Lock", mark).Fill(s.Rect.LocalRect.Width * 0.3f);
            icon.AddBehaviour(new Image { Sprite = HeroArt.Currency("Lock"), PreserveAspect = true, Color = Color.White.WithAlpha(0.8f), RaycastTarget = false });
        }
        mark.SetActive(locked);
    }
}
