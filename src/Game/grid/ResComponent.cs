namespace GameCore;

/// <summary>Moves items between containers, salvages bag items and takes new equipment into the bag. Owns no record.</summary>
public sealed partial class ResComponent
{
    protected override void OnStart()
    {
        ItemOwner.On<RequestMoveResEventArgs>(RequestMoveResEventArgs.EventId, e => MoveRes(e.MoveSlot, e.TargetSlot));
        ItemOwner.On<RequestSplitResEventArgs>(RequestSplitResEventArgs.EventId, OnSplitRes);
        // It writes nothing, but takes its step in the periodic pass as every owner of the item grid does.
        MyGameEntry.MyGameData?.AddSaveCallBack(static () => { });
        ItemDictionary.Follow();
        GameDataComponent.CreateEquipmentInBag = static (row, level) => MyGameEntry.MyRes?.AddEquipmentToBag(row, level, false)?.Id;
    }

    /// <summary>Creates equipment of a row in the first free bag cell; null when the bag is full or the row unknown.</summary>
    public EquipmentData? AddEquipmentToBag(int drEquipmentId, int level, bool isLock)
    {
        if (MyGameEntry.MyBag is not { } bag || MyGameEntry.MyEquip is not { } equip || !bag.HasEmptyGrid()) return null;
        if (equip.AddEquipment(drEquipmentId, level, isLock) is not { } created) return null;
        created.IsLock = equip.IsDefaultLock(drEquipmentId);
        // New equipment is a reward or a purchase: the file takes it with whatever paid for it.
        if (bag.AddRes(ResType.Equipment, created.Id) is not null)
        {
            GameDataComponent.RequestFileSave(this);
            return created;
        }
        equip.RemoveEquipment(created.Id);
        return null;
    }
}
