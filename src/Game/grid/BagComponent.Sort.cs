namespace GameCore;

// Sorting and the automatic salvage pass.
public sealed partial class BagComponent
{
    /// <summary>Packs the equipment into the first cells by level, quality and part; false for an empty bag.</summary>
    public bool Sort()
    {
        if (MyBag is null) return false;
        var occupied = GetAllNotEmptyBagData();
        if (occupied.Count == 0) return false;
        var sorted = occupied.Where(static c => c.Res == ResType.Equipment).ToList();
        sorted.Sort(static (a, b) => GridCells.CompareForSort(a.ResId, b.ResId));
        // Only equipment is ever made; anything else keeps its place after it rather than being dropped.
        sorted.AddRange(occupied.Where(static c => c.Res != ResType.Equipment));
        var copy = new Dictionary<int, BagData>(MyBag.BagDict);
        var count = copy.Count;
        MyBag.BagDict.Clear();
        for (var k = 0; k < count; k++)
        {
            if (k < sorted.Count)
            {
                sorted[k].ContainerId = k;
                MyBag.BagDict[k] = sorted[k];
            }
            else
            {
                var old = copy.GetValueOrDefault(k);
                MyBag.BagDict[k] = new BagData { ContainerId = k, Container = old?.Container ?? GridCells.BagMask, IsLock = old?.IsLock ?? false };
            }
        }
        return true;
    }

    void ExcuteAutoSplit()
    {
        if (!AutoSplit || MyGameEntry.MyEquip is not { } equip) return;
        var ids = Cells.Where(c => c.Res == ResType.Equipment && c.ResId is { } id && this[equip.GetEquipmentQaulity(id)])
            .Select(static c => c.ContainerId).ToList();
        if (ids.Count > 0) ItemOwner.Raise(this, RequestSplitResEventArgs.Create(null, ResContainerType.MainBagSlot, ids, true));
    }
}
