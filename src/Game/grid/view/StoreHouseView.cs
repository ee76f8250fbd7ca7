/*
 * Shows the store house through a single page's worth of cells, which are pointed at other
 * container ids when the page turns. Turn changes the page index and calls Redraw, which renumbers
 * the cells and then reads contents and locks from MyGameEntry.MyStoreHouse. Sorting and unlocking
 * only raise request events, so their results appear at the next Redraw. Create writes no
 * contents, so Redraw must also run once after it.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>One page of the store house at a time, with page arrows, the unlock offer and the two sorts.</summary>
public sealed class StoreHouseView : GridViewBase
{
    readonly List<ItemSlotView> m_slots = new();
    Text m_page = null!;
    Button m_unlock = null!;
    SceneObject m_sortTip = null!;
    /// <summary>
    /// Counted from 0 and kept in range by Turn; Redraw derives the cells' ids from it.
    /// </summary>
    int m_pageIndex;

    public int PageIndex => m_pageIndex;
    public IReadOnlyList<ItemSlotView> Slots => m_slots;

    static DRBagAndStoreHouse Geometry => MyGameEntry.MyDataTable!.GetBagAnStoreHouseDataRow();

    public static StoreHouseView Create(float cell = 76)
    {
        var g = Geometry;
        var view = new StoreHouseView();
        var size = g.StoreHouseRow * g.StoreHouseColumn;
        // These ids fit page 0 only and are rewritten by Redraw. The StoreSlot names stay, so they
        // tell the place on the page, not the container id.
        var slots = Enumerable.Range(0, size).Select(i => ItemSlotView.Create(ResContainerType.StoreHouseSlot, i, cell).Named($"StoreSlot{i}")).ToList();
        view.m_page = Ui.Label("", Theme.BodySize, Theme.TextLight, TextAnchor.MiddleCenter);
        var prev = view.Label(Ui.Button(""), "\u25C0").Named("PrevPageButton");
        prev.OnClick.AddListener(() => view.Turn(-1));
        var next = view.Label(Ui.Button(""), "\u25B6").Named("NextPageButton");
        next.OnClick.AddListener(() => view.Turn(1));
        var sortPage = view.Label(Ui.Button(""), "SortPage").Named("SortPageButton");
        // Reads the page index at the press, so the sort follows page turns.
        sortPage.OnClick.AddListener(() => view.Sort(view.m_pageIndex));
        var sortAll = view.Label(Ui.Button(""), "SortAll").Named("SortAllButton");
        sortAll.OnClick.AddListener(() => view.Sort(null));
        view.m_unlock = view.Label(Ui.PrimaryButton(""), "DeblockStoreHouse").Named("DeblockButton");
        view.m_unlock.OnClick.AddListener(view.Unlock);
        view.m_sortTip = sortPage.Owner.Badge();
        var panel = Ui.Panel(10,
            Ui.Row(10, view.Label(Ui.Title(""), "StoreHouse").Flexible(), sortPage, sortAll),
            Ui.Grid(new Vector2(cell, cell), 8, g.StoreHouseColumn, [.. slots.Select(static s => (Node)s)]),
            Ui.Row(10, prev, view.m_page.Flexible(), next, view.m_unlock));
        panel.Name = "StoreHouseView";
        panel.AddBehaviour(view);
        view.m_slots.AddRange(slots);
        foreach (var s in slots) s.Tapped = slot => OpenInfo(ResContainerType.StoreHouseSlot, slot);
        return view;
    }

    void Turn(int step)
    {
        var pages = Geometry.StoreHousePage;
        // The inner Max keeps the bounds in order when there are no pages, since Math.Clamp throws
        // if the upper one is lower.
        var to = Math.Clamp(m_pageIndex + step, 0, Math.Max(0, pages - 1));
        // At the first or last page the arrow does nothing, without sound or redraw.
        if (to == m_pageIndex) return;
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
        m_pageIndex = to;
        Redraw();
    }

    /// <summary>
    /// Null asks for a sort of all pages. The badge is left alone here and follows UsedSortOnce at
    /// the next Redraw.
    /// </summary>
    void Sort(int? page)
    {
        SoundExtension.PlayUISoundSafe(UISoundId.SortRes);
        MyGameEntry.Event?.Raise(this, RequestSortStoreHouseEventArgs.Create(null, page));
    }

    public const string DeblockAdLabel = "DeblockStoreHouseGrid";

    /// <summary>Opens the next block of cells once the player has watched the advertisement to its reward.</summary>
    void Unlock()
    {
        // The advertisement is requested directly, with no question first; the unlock request is
        // raised only from its callback.
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        MyGameEntry.Event?.Raise(this, RequestWatchAdEventArgs.Create(null, DeblockAdLabel, null,
            _ => MyGameEntry.Event?.Raise(this, RequestDeblockStoreHouseEventArgs.Create(null)), null));
    }

    public override void Redraw()
    {
        Labels.Apply();
        if (MyGameEntry.MyStoreHouse is not { } store) return;
        var g = Geometry;
        // The id of the page's first cell: with 4 rows of 5, page 2 starts at 40 and its cells run
        // from 40 to 59.
        var start = m_pageIndex * g.StoreHouseRow * g.StoreHouseColumn;
        for (var i = 0; i < m_slots.Count; i++)
        {
            var s = m_slots[i];
            // Has to follow the page, because the slot would otherwise keep the id of a cell on
            // the page shown before.
            s.Slot.ContainerId = start + i;
            var cell = store[start + i];
            s.Show(cell?.Res, cell?.ResId);
            // A cell the store does not have is shown as locked, and the line above draws it
            // empty.
            SetLocked(s, cell?.IsLock ?? true);
        }
        m_page.Value = $"{m_pageIndex + 1} / {g.StoreHousePage}";
        m_unlock.Owner.SetActive(!store.IsDeblockAll());
        m_sortTip.Find("Badge")?.SetActive(!store.UsedSortOnce);
    }

    static void SetLocked(ItemSlotView s, bool locked)
    {
        var mark = s.Owner.Find("LockedMark");
        // The cover is made once per cell view and reused for whichever id the cell shows, so its
        // visibility must be set on each redraw.
        if (mark is null)
        {
            mark = new SceneObject("LockedMark", s.Owner).Fill();
            mark.AddBehaviour(new Image { Color = new Color(0.05f, 0.05f, 0.1f, 0.7f) });
            var t = Ui.Label("\u2716", Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleCenter);
            t.Fill().In(mark);
            t.RaycastTarget = false;
        }
        mark.SetActive(locked);
    }
}
