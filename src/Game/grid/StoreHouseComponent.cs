/*
 * Owns the store-house record and its life from load to save. The start-init event loads or
 * creates it, and the init-finished event then clears cells whose content does not hold up.
 * Requests to unlock or sort change the record in memory and are answered with a success event,
 * while SaveData is registered to hand it to the store.
 */
namespace GameCore;

/// <summary>The store house: pages of cells, the first ones open, more opened a block at a time.</summary>
public sealed partial class StoreHouseComponent
{
    /// <summary>
    /// Used for both reading and writing; under another key an existing record would not be found
    /// and a new store house would be built.
    /// </summary>
    public const string StoreHouseKey = "MyStoreHouse";

    public AllStoreHouseData? MyStoreHouse { get; private set; }

    static DRBagAndStoreHouse Geometry => ItemOwner.Tables.GetBagAnStoreHouseDataRow();

    protected override void OnStart()
    {
        ItemOwner.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => Load());
        ItemOwner.On<InitGameDataFinishedEventArgs>(InitGameDataFinishedEventArgs.EventId, _ => CheckStoreHouseData());
        ItemOwner.On<RequestDeblockStoreHouseEventArgs>(RequestDeblockStoreHouseEventArgs.EventId, _ => Deblock());
        ItemOwner.On<RequestSortStoreHouseEventArgs>(RequestSortStoreHouseEventArgs.EventId, e =>
        {
            var page = e.PageIndex;
            if (!Sort(page)) return;
            // Only a sort of a single page counts here, not one of the whole store house.
            if (page is not null) UsedSortOnce = true;
            ItemOwner.Raise(this, SortStoreHouseSuccessEventArgs.Create(e.UserData, page));
        });
        ItemOwner.OnSaveAndCallBack(SaveData);
    }

    void Load()
    {
        var store = SaveRecords.Read<AllStoreHouseData>(StoreHouseKey);
        if (store is null)
        {
            var g = Geometry;
            store = new AllStoreHouseData();
            var n = g.StoreHouseRow * g.StoreHouseColumn * g.StoreHousePage;
            for (var id = 0; id < n; id++)
                store.StoreHouseDict[id] = new StoreHouseData { ContainerId = id, Container = ResContainerType.StoreHouseSlot, IsLock = id >= g.StoreHouseBaseCount };
            // Assigned before saving because SaveData writes this property and does nothing while
            // it is null.
            MyStoreHouse = store;
            SaveData();
        }
        MyStoreHouse = store;
    }

    public void SaveData()
    {
        if (MyStoreHouse is not null) ItemOwner.Store.SetObject(StoreHouseKey, MyStoreHouse);
    }

    /// <summary>
    /// Opens the next locked cells in id order: with a block of 5 and cells locked from 20 on, 20
    /// to 24 open. Fewer open when fewer are left, and the success event is raised even then.
    /// </summary>
    void Deblock()
    {
        var n = Geometry.StoreHouseDeblockCount;
        foreach (var cell in Cells)
        {
            if (cell.IsLock)
            {
                cell.IsLock = false;
                n--;
            }
            if (n <= 0) break;
        }
        ItemOwner.Raise(this, DeblockStoreHouseSuccessEventArgs.Create(null));
    }

    void CheckStoreHouseData()
    {
        if (MyStoreHouse is null) return;
        var changed = false;
        foreach (var cell in Cells)
        {
            if (GridCells.IsOccupied(cell.Res, cell.ResId))
            {
                // Equipment is cleared only when the equipment records definitely lack its id; if
                // they are absent the comparison with false keeps the cell.
                if (cell.Res != ResType.Equipment || MyGameEntry.MyEquip?.HasEquipmentID(cell.ResId!.Value) != false) continue;
                ItemOwner.LogError("Storehouse check failed (1): " + GridCells.Describe(cell.Res, cell.ResId));
            }
            else if (GridCells.IsEmpty(cell.Res, cell.ResId)) continue;
            else ItemOwner.LogError("Storehouse check failed (0): " + GridCells.Describe(cell.Res, cell.ResId));
            cell.Res = null;
            cell.ResId = null;
            changed = true;
        }
        if (changed) SaveData();
    }
}
