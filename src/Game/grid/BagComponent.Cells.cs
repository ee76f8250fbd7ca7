/*
 * Reads and changes the cells in MyBag.BagDict, which is keyed by cell number. Look-ups that need
 * cell order go through Cells, while counts and searches use Values or Unordered. Until MyBag is
 * loaded, reads give null, zero, false or an empty list, and writes do nothing. AddRes and
 * RemoveRes raise events after changing a cell, but the SetRes overloads change it silently and
 * leave any announcement to their caller.
 */
namespace GameCore;

// Queries and changes of single bag cells.
public sealed partial class BagComponent
{
    /// <summary>
    /// A dictionary promises no order, so the sort by key is what makes the first empty cell mean
    /// the lowest-numbered one.
    /// </summary>
    IEnumerable<BagData> Cells => MyBag?.BagDict.OrderBy(static p => p.Key).Select(static p => p.Value) ?? [];

    // Counts and look-ups that do not care for the cells' order skip the sort, which they ask for every frame.
    IEnumerable<BagData> Unordered => MyBag?.BagDict.Values ?? (IEnumerable<BagData>)[];

    // The counts asked every frame walk the cells with the dictionary's own enumerator: nothing is allocated.
    static readonly Dictionary<int, BagData> s_none = new();
    /// <summary>
    /// s_none is shared and stands for a bag not yet loaded, so nothing may ever be added to it.
    /// </summary>
    Dictionary<int, BagData>.ValueCollection Values => (MyBag?.BagDict ?? s_none).Values;

    /// <summary>
    /// Pass a static lambda here; one that captures variables would allocate on each call.
    /// </summary>
    int CountCells(Func<BagData, bool> test)
    {
        var n = 0;
        foreach (var c in Values)
            if (test(c)) n++;
        return n;
    }

    public int BagCapacity => MyBag?.BagDict.Count ?? 0;
    /// <summary>
    /// A cell with just one of its two fields set is neither empty nor occupied, so this count and
    /// CurrentResCount can add up to less than BagCapacity.
    /// </summary>
    public int GetEmptyGridCount() => CountCells(static c => GridCells.IsEmpty(c.Res, c.ResId));
    public bool HasEmptyGrid() => CountCells(static c => GridCells.IsEmpty(c.Res, c.ResId)) > 0;
    public int CurrentResCount => CountCells(static c => GridCells.IsOccupied(c.Res, c.ResId));
    public List<BagData> GetAllNotEmptyBagData() => [.. Cells.Where(static c => GridCells.IsOccupied(c.Res, c.ResId))];
    public List<BagData> GetAllBagData() => [.. Cells];

    public BagData? this[int cellId]
    {
        get => MyBag?.BagDict.GetValueOrDefault(cellId);
        // Replaces existing cells but never adds one, so the capacity stays fixed; null and
        // unknown numbers are ignored.
        set { if (value is not null && MyBag is not null && MyBag.BagDict.ContainsKey(cellId)) MyBag.BagDict[cellId] = value; }
    }

    public BagData? this[ResType res, int resId] => Unordered.FirstOrDefault(c => c.Res == res && c.ResId == resId);

    public bool HasResId(int resId) => Unordered.Any(c => c.ResId == resId);

    public int GetCountByLevelAndQuality(int level, EquipmentQualityType quality)
    {
        var n = 0;
        // Ids that have no equipment record are skipped.
        foreach (var c in Values)
            if (c.ResId is { } id && MyGameEntry.MyEquip?[id] is { } e && e.Level == level && MyGameEntry.MyEquip.GetEquipmentQaulity(id) == quality) n++;
        return n;
    }

    public bool this[EquipmentQualityType quality]
    {
        get => MyBag?.AutoSplitQualitySet?.Contains(quality) ?? false;
        set
        {
            if (MyBag?.AutoSplitQualitySet is not { } set) return;
            // The Contains check keeps a quality from being entered twice.
            if (value && !set.Contains(quality)) set.Add(quality);
            else if (!value) set.Remove(quality);
        }
    }

    public bool AutoSplit
    {
        get => MyBag?.AutoSplit ?? false;
        set { if (MyBag is not null) MyBag.AutoSplit = value; }
    }

    /// <summary>A quality with no unlock level in the table stays locked.</summary>
    public bool IsDeblockAutoSplitEquipQuality(EquipmentQualityType quality) =>
        ItemOwner.Tables.GetParamConfig().AutoSplitDeblockDict.TryGetValue(quality, out var level) && ItemNeighbours.MaxHeroLevel() >= level;

    /// <summary>Puts an item into the first empty cell; null when the bag already holds it or is full.</summary>
    public BagData? AddRes(ResType res, int resId)
    {
        if (this[res, resId] is not null)
        {
            ItemOwner.LogError($"The bag already holds {res}:{resId}");
            return null;
        }
        // With cells 0 and 1 taken and 2 and 5 empty, the item goes to cell 2.
        var cell = Cells.FirstOrDefault(static c => GridCells.IsEmpty(c.Res, c.ResId));
        if (cell is null) return null;
        cell.Res = res;
        cell.ResId = resId;
        // Raised after both fields are written, so a handler that reads the bag already finds the
        // item.
        ItemOwner.Raise(this, AddResSuccessEventArgs.Create(null, GridCells.BagMask, cell.ContainerId, res, resId));
        ItemOwner.Raise(this, UpdateBagResCountEventArgs.Create(null));
        return cell;
    }

    /// <summary>
    /// The returned cell is already emptied, so a caller that needs the removed item must read it
    /// beforehand. An unknown number gives null and raises no event.
    /// </summary>
    public BagData? RemoveRes(int cellId)
    {
        if (this[cellId] is not { } cell) return null;
        cell.Res = null;
        cell.ResId = null;
        ItemOwner.Raise(this, UpdateBagResCountEventArgs.Create(null));
        return cell;
    }

    public BagData? SetRes(int cellId, ResType? res, int? resId)
    {
        if (this[cellId] is not { } cell) return null;
        cell.Res = res;
        cell.ResId = resId;
        return cell;
    }

    /// <summary>
    /// Finds the cell by what it holds instead of by number; null when the bag does not hold the
    /// old item.
    /// </summary>
    public BagData? SetRes(ResType oldRes, int oldResId, ResType? newRes, int? newResId)
    {
        if (this[oldRes, oldResId] is not { } cell) return null;
        cell.Res = newRes;
        cell.ResId = newResId;
        return cell;
    }
}
