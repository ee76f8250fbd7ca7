/*
 * Owns the saved equipment record and the changes made to it. The start event runs Load, which
 * reads or creates the record and checks its pieces; the finished event later places strays, and
 * lock requests also arrive as events. Until Load has run, MyEquip is null and members answer
 * null, 0 or false or do nothing. Adding, removing and locking change only memory, and SaveData
 * writes the whole record when the save callback runs.
 */
namespace GameCore;

/// <summary>Every piece of equipment the player owns, its id counter and the rows whose new pieces start locked.</summary>
public sealed partial class EquipmentComponent
{
    public const string EquipKey = "MyEquip";

    public AllEquipmentData? MyEquip { get; private set; }

    static DataTableCacheComponent Tables => ItemOwner.Tables;

    /// <summary>Every equipment row in table order.</summary>
    public List<DREquipment> AllEquipmentSet => [.. Tables.GetAllDataTable<DREquipment>() ?? []];

    protected override void OnStart()
    {
        ItemOwner.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => Load());
        // Waits for the finished event instead of running in Load, because the search asks the
        // bag, store house, heroes and furnace what they hold.
        ItemOwner.On<InitGameDataFinishedEventArgs>(InitGameDataFinishedEventArgs.EventId, _ => RemoveErrorEquipmentData());
        ItemOwner.On<RequestCheckEquipmentDataEventArgs>(RequestCheckEquipmentDataEventArgs.EventId, _ => CheckEquipmentData());
        ItemOwner.On<RequestLockEquipmentEventArgs>(RequestLockEquipmentEventArgs.EventId, OnLockEquipment);
        ItemOwner.On<RequestSetDefaultEquipmentLockSettingEventArgs>(RequestSetDefaultEquipmentLockSettingEventArgs.EventId,
            e => SetDefaultLockEquipmentID(e.DREquipmentID, e.DefaultLock));
        ItemOwner.OnSaveAndCallBack(SaveData);
        // The first-kill reward is made when the battle is won and waits outside the bag until it is claimed.
        ItemAnswers.ForEquipment();
        RunHooks.CreateEquipment = static (row, level) => MyGameEntry.MyEquip?.AddEquipment(row, level, false)?.Id;
    }


    void Load()
    {
        var data = SaveRecords.Read<AllEquipmentData>(EquipKey);
        if (data is null)
        {
            MyEquip = new AllEquipmentData();
            SaveData();
        }
        else MyEquip = data;
        // The lock methods use this set without a null test, so a record that lacks it is
        // completed here.
        if (MyEquip.DefaultLockSet is null)
        {
            MyEquip.DefaultLockSet = new();
            SaveData();
        }
        // Has to come before the check, which walks the keys of this map.
        MyEquip.EquipmengDict ??= new();
        CheckEquipmentData();
    }

    public void SaveData()
    {
        if (MyEquip is not null) ItemOwner.Store.SetObject(EquipKey, MyEquip);
    }

    public EquipmentData? this[int equipmentId]
    {
        get => MyEquip?.EquipmengDict.GetValueOrDefault(equipmentId);
        // Only replaces: a null value or an id that is not stored is ignored without notice. New
        // pieces go in through AddEquipment.
        set { if (value is not null && MyEquip is not null && MyEquip.EquipmengDict.ContainsKey(equipmentId)) MyEquip.EquipmengDict[equipmentId] = value; }
    }

    /// <summary>
    /// Returns the current number and then advances it: a counter at 7 gives 7 and becomes 8.
    /// Removing a piece does not lower it, so its id is not handed out again.
    /// </summary>
    public int GenericEquipmentSerialId() => MyEquip is null ? 0 : MyEquip.EquipmentSerialId++;

    public int EquipSerialId
    {
        get => MyEquip?.EquipmentSerialId ?? 0;
        set { if (MyEquip is not null) MyEquip.EquipmentSerialId = value; }
    }

    /// <summary>
    /// The record is tested before the piece is created, as creation takes an id. The piece is
    /// stored before the event is raised, so listeners can look it up. No bag cell is taken here.
    /// </summary>
    public EquipmentData? AddEquipment(int drEquipmentId, int level, bool isLock)
    {
        if (MyEquip is null || CreateEquipment(drEquipmentId, level, isLock) is not { } e) return null;
        MyEquip.EquipmengDict[e.Id] = e;
        ItemOwner.Raise(this, AddEquipmentSuccessEventArgs.Create(null, drEquipmentId));
        return e;
    }

    /// <summary>
    /// Stores a ready piece under its own id and refuses one already in use. It raises no event and
    /// leaves the id counter alone.
    /// </summary>
    public bool AddEquipment(EquipmentData equipment) => MyEquip is not null && MyEquip.EquipmengDict.TryAdd(equipment.Id, equipment);

    public bool RemoveEquipment(int equipmentId) => MyEquip?.EquipmengDict.Remove(equipmentId) ?? false;

    /// <summary>
    /// The new piece is stored under equipmentId whatever its own Id says. The two must match,
    /// since CheckOrDrop removes a piece by its Id.
    /// </summary>
    public bool ResetEquipent(int equipmentId, EquipmentData newEquipment)
    {
        if (MyEquip is null || !MyEquip.EquipmengDict.ContainsKey(equipmentId)) return false;
        MyEquip.EquipmengDict[equipmentId] = newEquipment;
        return true;
    }

    public bool IsDefaultLock(int drEquipmentID) => MyEquip?.DefaultLockSet.Contains(drEquipmentID) ?? false;

    public bool HasEquipmentID(int equipmentId) => MyEquip?.EquipmengDict.ContainsKey(equipmentId) ?? false;

    void OnLockEquipment(RequestLockEquipmentEventArgs e)
    {
        if (this[e.EquipmentID] is not { } item) return;
        // A request without a value toggles the lock; one that asks for the present state ends
        // below without an event.
        var value = e.IsLock ?? !item.IsLock;
        if (value == item.IsLock) return;
        item.IsLock = value;
        ItemOwner.Raise(this, EquipmentLockStatusChangedEventArgs.Create(null, e.EquipmentID, value));
    }

    /// <summary>
    /// Works on table rows, so pieces already owned keep their own IsLock. The event is raised only
    /// on a real change.
    /// </summary>
    public void SetDefaultLockEquipmentID(int drEquipmentID, bool isLock)
    {
        if (MyEquip is null) return;
        var has = MyEquip.DefaultLockSet.Contains(drEquipmentID);
        if (isLock == has) return;
        if (isLock) MyEquip.DefaultLockSet.Add(drEquipmentID);
        else MyEquip.DefaultLockSet.Remove(drEquipmentID);
        ItemOwner.Raise(this, EquipmentDefaultLockStatusChangeEventArgs.Create(null, drEquipmentID, isLock));
    }
}
