using Engine;

namespace GameCore;

/// <summary>
/// The card's buttons as moves: each finds the source cell and the target cell from the records, the way the windows
/// do (the first empty cell by ascending id), and sends one move request through slots made for it.
/// </summary>
public static class ItemActions
{
    static readonly SceneObject s_holder = new("ItemActionSlots");

    static ResSlotItem Slot(ResContainerType container, int id, int? item) => ResSlotItem.Bare(s_holder, container, id, item);

    static void Move(ResSlotItem from, ResSlotItem to)
    {
        MyGameEntry.Event?.Raise(null, RequestMoveResEventArgs.Create(null, from, to));
        foreach (var c in s_holder.Children.ToList()) c.Destroy();
    }

    static int? FirstEmptyBagCell() =>
        MyGameEntry.MyBag?.GetAllBagData().FirstOrDefault(static c => GridCells.IsEmpty(c.Res, c.ResId))?.ContainerId;

    public static void Equip(int resId)
    {
        if (MyGameEntry.MyBag?[ResType.Equipment, resId] is not { } cell || MyGameEntry.MyEquip is not { } equip) return;
        var part = equip.GetEquipmentPart(resId);
        var worn = ItemNeighbours.GetHeroEquipment(ItemNeighbours.FocusHeroId(), part);
        Move(Slot(ResContainerType.MainBagSlot, cell.ContainerId, resId), Slot(ResContainerType.HeroEquipmentSlot, (int)part - 1, worn));
    }

    public static void TakeDown(int resId)
    {
        // With the bag full nothing happens and nothing is said: the card stays open on the worn piece.
        if (MyGameEntry.MyEquip is not { } equip || FirstEmptyBagCell() is not { } to) return;
        var part = equip.GetEquipmentPart(resId);
        Move(Slot(ResContainerType.HeroEquipmentSlot, (int)part - 1, resId), Slot(ResContainerType.MainBagSlot, to, null));
    }

    public static void TakeIn(int resId)
    {
        if (MyGameEntry.MyBag?[ResType.Equipment, resId] is not { } cell || MyGameEntry.MyStoreHouse is not { } store) return;
        if (store.GetAllStoreHouseData().FirstOrDefault(static c => !c.IsLock && GridCells.IsEmpty(c.Res, c.ResId)) is not { } to)
        {
            GameTips.TipKey("StoreHouse Lack Of Space");
            return;
        }
        Move(Slot(ResContainerType.StoreHouseBagSlot, cell.ContainerId, resId), Slot(ResContainerType.StoreHouseSlot, to.ContainerId, null));
    }

    public static void TakeOut(int resId)
    {
        if (MyGameEntry.MyStoreHouse?[ResType.Equipment, resId] is not { } cell) return;
        if (FirstEmptyBagCell() is not { } to)
        {
            GameTips.TipKey("Bag Lack Of Space");
            return;
        }
        Move(Slot(ResContainerType.StoreHouseSlot, cell.ContainerId, resId), Slot(ResContainerType.StoreHouseBagSlot, to, null));
    }
}
