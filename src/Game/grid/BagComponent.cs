/*
 * Owns the bag record and ties it to the game's events. OnStart subscribes the handlers: one event
 * loads or creates the record, a later one checks its cells against the equipment store, and
 * requests then sort the bag or change and run the automatic salvage. SaveData writes the record
 * back on the save broadcast and as a save callback. OnStart also hands the bag's answers to the
 * hero, run and battle hooks.
 */
namespace GameCore;

/// <summary>The bag: a fixed number of cells holding the equipment that is nowhere else, and the automatic salvage settings.</summary>
public sealed partial class BagComponent
{
    public const string BagKey = "MyBag";

    public AllBagData? MyBag { get; private set; }

    protected override void OnStart()
    {
        ItemOwner.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => Load());
        // The check looks ids up in MyEquip, so it waits for the finished event instead of running
        // inside Load.
        ItemOwner.On<InitGameDataFinishedEventArgs>(InitGameDataFinishedEventArgs.EventId, _ => CheckBagData());
        ItemOwner.On<RequestSortBagEventArgs>(RequestSortBagEventArgs.EventId, e =>
        {
            // An empty or unloaded bag makes Sort return false, and no success event follows.
            if (Sort()) ItemOwner.Raise(this, SortBagSuccessEventArgs.Create(e.UserData));
        });
        ItemOwner.On<RequestSetAutoSplitQualityEventArgs>(RequestSetAutoSplitQualityEventArgs.EventId, e =>
        {
            this[e.Quality] = e.Value;
            // Asks for a salvage pass, so items already in the bag meet the new setting too.
            ItemOwner.Hub.Post(this, RequestAutoSplitEventArgs.Create(null));
        });
        ItemOwner.On<SetAutoSplitEventArgs>(SetAutoSplitEventArgs.EventId, _ =>
        {
            AutoSplit = !AutoSplit;
            ItemOwner.Hub.Post(this, RequestAutoSplitEventArgs.Create(null));
        });
        ItemOwner.On<RequestAutoSplitEventArgs>(RequestAutoSplitEventArgs.EventId, _ => ExcuteAutoSplit());
        ItemOwner.OnSaveAndCallBack(SaveData);
        ItemAnswers.ForBag();
        GameDataComponent.BagHasEmptyCell = HasEmptyGrid;
        RunHooks.HasEmptyBagCell = HasEmptyGrid;
        BattleHooks.AddEquipmentToBag = static id => MyGameEntry.MyBag?.AddRes(ResType.Equipment, id)?.ContainerId;
    }

    void Load()
    {
        var bag = SaveRecords.Read<AllBagData>(BagKey);
        if (bag is null)
        {
            var row = ItemOwner.Tables.GetBagAnStoreHouseDataRow();
            bag = new AllBagData();
            // Numbers run without gaps from 0, so 5 rows of 8 columns give cells 0 to 39; Sort
            // relies on this when it refills the keys.
            for (var id = 0; id < row.BagRow * row.BagColumn; id++)
                bag.BagDict[id] = new BagData { ContainerId = id, Container = GridCells.BagMask };
            // SaveData writes MyBag, so it must be set before that call.
            MyBag = bag;
            SaveData();
        }
        MyBag = bag;
        if (bag.AutoSplitQualitySet is null)
        {
            bag.AutoSplitQualitySet = new();
            SaveData();
        }
    }

    public void SaveData()
    {
        if (MyBag is not null) ItemOwner.Store.SetObject(BagKey, MyBag);
    }

    /// <summary>Empties cells whose two item fields disagree or that name equipment no longer stored.</summary>
    void CheckBagData()
    {
        if (MyBag is null) return;
        foreach (var cell in GetAllBagData())
        {
            if (GridCells.IsOccupied(cell.Res, cell.ResId))
            {
                // Just a definite false from the store empties the cell; with no store the
                // comparison is null != false, which is true, and the cell is kept.
                if (cell.Res != ResType.Equipment || MyGameEntry.MyEquip?.HasEquipmentID(cell.ResId!.Value) != false) continue;
                ItemOwner.LogError("Bag check failed (1): " + GridCells.Describe(cell.Res, cell.ResId));
            }
            else if (GridCells.IsEmpty(cell.Res, cell.ResId)) continue;
            else ItemOwner.LogError("Bag check failed (0): " + GridCells.Describe(cell.Res, cell.ResId));
            cell.Res = null;
            cell.ResId = null;
        }
        SaveData();
    }
}
