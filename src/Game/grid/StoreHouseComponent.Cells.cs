/*
 * Answers questions about the store-house cells and reorders their contents. Everything works on
 * the dictionary in MyStoreHouse, keyed by cell id; until that is loaded, cell lookups give null
 * and the sorts return false. A page, row and column become an id through CellId. Sort either
 * rebuilds the whole dictionary or rewrites one page's unlocked cells in place, and leaves saving
 * to others.
 */
namespace GameCore;

// Queries of the store-house cells and the two sorts.
public sealed partial class StoreHouseComponent
{
    /// <summary>
    /// Ordered by id because a dictionary promises no order, and the search for a free cell and the
    /// block-wise unlocking both rely on it.
    /// </summary>
    IEnumerable<StoreHouseData> Cells => MyStoreHouse?.StoreHouseDict.OrderBy(static p => p.Key).Select(static p => p.Value) ?? [];

    public bool IsDeblock => ItemNeighbours.MaxHeroLevel() >= ItemOwner.Tables.GetGameConfigDataRow().StroeHouseDeblockLevel;

    public StoreHouseData? this[int id]
    {
        get => MyStoreHouse?.StoreHouseDict.GetValueOrDefault(id);
        // Replaces an existing cell only; a null value or an unknown id is ignored.
        set { if (value is not null && MyStoreHouse is not null && MyStoreHouse.StoreHouseDict.ContainsKey(id)) MyStoreHouse.StoreHouseDict[id] = value; }
    }

    /// <summary>
    /// Ids run along a row, then down the page, then on to the next page. With 4 rows of 5 columns,
    /// page 1, row 2, column 3 gives 3 + 5 * (2 + 1 * 4) = 33.
    /// </summary>
    public static int CellId(int page, int row, int column)
    {
        var g = Geometry;
        return column + g.StoreHouseColumn * (row + page * g.StoreHouseRow);
    }

    public StoreHouseData? this[int page, int row, int column]
    {
        get => this[CellId(page, row, column)];
        set => this[CellId(page, row, column)] = value;
    }

    public StoreHouseData? this[ResType res, int resId] => Cells.FirstOrDefault(c => c.Res == res && c.ResId == resId);

    public bool HasResId(int resId) => Cells.Any(c => c.ResId == resId);

    /// <summary>Puts an item that nothing held into the first free unlocked cell; false when there is none.</summary>
    public bool TakeStray(ResType res, int resId)
    {
        if (Cells.FirstOrDefault(static c => !c.IsLock && GridCells.IsEmpty(c.Res, c.ResId)) is not { } cell) return false;
        cell.Res = res;
        cell.ResId = resId;
        return true;
    }
    public int CurrentResCount => Cells.Count(static c => GridCells.IsOccupied(c.Res, c.ResId));
    public int DeblockedCapacity => Cells.Count(static c => !c.IsLock);
    public int TotalCapacity => MyStoreHouse?.StoreHouseDict.Count ?? 0;
    public List<StoreHouseData> GetAllStoreHouseData() => [.. Cells];
    public List<StoreHouseData> GetAllNotEmptyStoreHouseData() => [.. Cells.Where(static c => GridCells.IsOccupied(c.Res, c.ResId))];
    public bool IsDeblockAll() => Cells.All(static c => !c.IsLock);

    public bool UsedSortOnce
    {
        get => MyStoreHouse?.UsedSortOnce ?? false;
        // One-way: any assignment sets the flag, whichever value is given.
        set { if (MyStoreHouse is not null) MyStoreHouse.UsedSortOnce = true; }
    }

    /// <summary>A page outside the store house, or one whose every cell is locked, is locked; a missing cell is skipped.</summary>
    public bool IsLockPage(int pageIndex)
    {
        var g = Geometry;
        if (pageIndex < 0 || pageIndex >= g.StoreHousePage || g.StoreHouseRow <= 0) return true;
        for (var r = 0; r < g.StoreHouseRow; r++)
            for (var c = 0; c < g.StoreHouseColumn; c++)
            {
                if (this[pageIndex, r, c] is not { } cell) { ItemOwner.LogError($"{pageIndex}_{r}_{c}"); continue; }
                if (!cell.IsLock) return false;
            }
        return true;
    }

    /// <summary>Sorts the whole store house (no page) or one page; false when the store house holds nothing.</summary>
    public bool Sort(int? pageIndex)
    {
        if (MyStoreHouse is null || CurrentResCount == 0) return false;
        return pageIndex is { } p ? SortPage(p) : SortAll();
    }

    bool SortAll()
    {
        var occupied = GetAllNotEmptyStoreHouseData();
        var sorted = occupied.Where(static c => !c.IsLock && c.Res == ResType.Equipment).ToList();
        sorted.Sort(static (a, b) => GridCells.CompareForSort(a.ResId, b.ResId));
        // Anything else keeps a place after the equipment rather than being dropped.
        sorted.AddRange(occupied.Where(static c => c.IsLock || c.Res != ResType.Equipment));
        var copy = new Dictionary<int, StoreHouseData>(MyStoreHouse!.StoreHouseDict);
        var count = copy.Count;
        MyStoreHouse.StoreHouseDict.Clear();
        // Locks stay with the cell id while items close up from cell 0: three items fill cells 0
        // to 2 and the rest become blank. Ids are taken to run from 0 to count - 1.
        for (var k = 0; k < count; k++)
        {
            var old = copy.GetValueOrDefault(k);
            // A new object for each cell, since sorted still refers to the old ones and writing
            // into those would overwrite items not yet placed.
            var target = new StoreHouseData { ContainerId = k, Container = old?.Container ?? ResContainerType.StoreHouseSlot, IsLock = old?.IsLock ?? false };
            if (k < sorted.Count) { target.Res = sorted[k].Res; target.ResId = sorted[k].ResId; }
            MyStoreHouse.StoreHouseDict[k] = target;
        }
        return true;
    }

    bool SortPage(int p)
    {
        var g = Geometry;
        var size = g.StoreHouseRow * g.StoreHouseColumn;
        var start = p * size;
        // Locked cells are left out and so keep their content. With 20 cells a page, page 2 covers
        // ids 40 to 59; ids without a cell drop out.
        var cells = Enumerable.Range(start, size).Select(id => this[id]).OfType<StoreHouseData>().Where(static c => !c.IsLock).ToList();
        // Copied out as pairs because the loop below overwrites the cells they came from.
        var items = cells.Where(static c => c.Res == ResType.Equipment && c.ResId is not null).Select(static c => (c.Res, c.ResId)).ToList();
        items.Sort(static (a, b) => GridCells.CompareForSort(a.ResId, b.ResId));
        // Items other than equipment stay after the sorted ones.
        items.AddRange(cells.Where(static c => c.Res != ResType.Equipment && GridCells.IsOccupied(c.Res, c.ResId)).Select(static c => (c.Res, c.ResId)));
        // There are never more items than cells, as they came from these cells; cells past the
        // last item are cleared.
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Res = i < items.Count ? items[i].Res : null;
            cells[i].ResId = i < items.Count ? items[i].ResId : null;
        }
        return true;
    }
}
