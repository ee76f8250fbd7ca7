/*
 * Moves an item when one slot is dropped on another. MoveRes passes both slots to ApplyRule, which
 * sends hero slots to Equip or TakeDown and swaps the contents of two cells for the other
 * permitted pairs. The records are checked before anything is written, and slot and success events
 * follow the change. A true result means MoveRes goes on to refresh the view and request a save,
 * even if nothing moved; false stops it there.
 */
namespace GameCore;

// One move of an item between two slots, chosen by the pair of containers.
public sealed partial class ResComponent
{
    /// <summary>One cell of any container, read and written the same way.</summary>
    sealed class Cell(Func<ResType?> res, Func<int?> resId, Action<ResType?, int?> write)
    {
        /// <summary>
        /// Read afresh from the record on each access, so a value needed after a Set must be copied
        /// first.
        /// </summary>
        public ResType? Res => res();
        public int? ResId => resId();
        public bool IsEmpty => GridCells.IsEmpty(Res, ResId);
        public void Set(ResType? r, int? id) => write(r, id);
    }

    /// <summary>
    /// The lambdas hold the bag's own record, so Set changes the bag directly; an unknown number
    /// gives null.
    /// </summary>
    static Cell? BagCell(int id) => MyGameEntry.MyBag?[id] is { } c ? new Cell(() => c.Res, () => c.ResId, (r, i) => { c.Res = r; c.ResId = i; }) : null;

    /// <summary>
    /// A locked cell gives null just like a missing one, so nothing can be moved into or out of it.
    /// </summary>
    static Cell? StoreCell(int id) => MyGameEntry.MyStoreHouse?[id] is { IsLock: false } c
        ? new Cell(() => c.Res, () => c.ResId, (r, i) => { c.Res = r; c.ResId = i; }) : null;

    static Cell? FurnaceCell(ResContainerType container, int id) =>
        MyGameEntry.MyFurnace?[GridCells.ToFurnaceType(container), id] is { } c ? new Cell(() => c.Res, () => c.ResId, (r, i) => { c.Res = r; c.ResId = i; }) : null;

    /// <summary>
    /// Containers outside these three groups, such as RewardViewSlot, give null, and ApplyRule then
    /// changes nothing.
    /// </summary>
    static Cell? CellOf(ResContainerType container, int id) =>
        GridCells.IsBag(container) ? BagCell(id)
        : container == ResContainerType.StoreHouseSlot ? StoreCell(id)
        : GridCells.IsFurnace(container) ? FurnaceCell(container, id)
        : null;

    void MoveRes(ResSlotItem? moveSlot, ResSlotItem? targetSlot)
    {
        // If either slot is missing the rule is skipped, yet the closing events still go out, so
        // the tip and mask are cleared after a drop on nothing.
        if (moveSlot is not null && targetSlot is not null && !ApplyRule(moveSlot, targetSlot)) return;
        ItemOwner.Raise(this, RequestHideResAreaTipEventArgs.Create(null));
        ItemOwner.Raise(this, RequestUpdateResMaskStatusEventArgs.Create(null, null, null, null, false));
        ItemOwner.Raise(this, UpdateBagResCountEventArgs.Create(null));
        ItemOwner.Raise(this, RequestSaveGameDataEventArgs.Create(null, false, false));
    }

    /// <summary>
    /// Carries out the rule for the pair of containers. The records decide what moves: a slot that no longer
    /// shows what its cell holds changes nothing. False ends the handler without the closing events.
    /// </summary>
    bool ApplyRule(ResSlotItem from, ResSlotItem to)
    {
        var (s, t) = (from.ContainerId, to.ContainerId);
        var (S, T) = (from.Container, to.Container);
        if (from.Res is not { } mRes || from.ResId is not { } mId) return true;
        // Hero slots are handled before the cell code because CellOf has no cell for them. A hero
        // slot paired with anything but the bag changes nothing and returns true.
        if (S == ResContainerType.HeroEquipmentSlot)
            return !GridCells.IsBag(T) || TakeDown(mRes, mId, s, t);
        if (T == ResContainerType.HeroEquipmentSlot)
            return !GridCells.IsBag(S) || Equip(mRes, mId, s, t);
        var source = CellOf(S, s);
        var target = CellOf(T, t);
        if (source is null || target is null || source.Res != mRes || source.ResId != mId) return true;
        // Copied before the writes: after target.Set, target.Res would give the moved item, and
        // the source would get it back as a duplicate.
        var (xRes, xId) = (target.Res, target.ResId);
        // A slot of any bag view is reported as the whole BagMask, so 2, 4 or 8 becomes 14 and the
        // event names the bag rather than one view.
        var S14 = GridCells.IsBag(S) ? GridCells.BagMask : S;
        var T14 = GridCells.IsBag(T) ? GridCells.BagMask : T;
        var bagToBag = GridCells.IsBag(S) && GridCells.IsBag(T);
        var storeToStore = S == ResContainerType.StoreHouseSlot && T == ResContainerType.StoreHouseSlot;
        // Furnace cells swap within one container; moving from the merge slot to the forge slot is
        // not permitted.
        var furnaceSwap = GridCells.IsFurnace(S) && S == T;
        var takeIn = GridCells.IsBag(S) && T == ResContainerType.StoreHouseSlot;
        var takeOut = S == ResContainerType.StoreHouseSlot && GridCells.IsBag(T);
        var toFurnace = GridCells.IsBag(S) && GridCells.IsFurnace(T);
        var fromFurnace = GridCells.IsFurnace(S) && GridCells.IsBag(T);
        // Pairs outside the seven, such as storehouse to furnace, end here with nothing changed.
        if (!(bagToBag || storeToStore || furnaceSwap || takeIn || takeOut || toFurnace || fromFurnace)) return true;
        // Checked before any write, so a refused move leaves both cells as they were.
        if (takeIn && MyGameEntry.MyStoreHouse![mRes, mId] is not null) return Refuse("The storehouse already holds an item of this kind and id");
        if ((takeOut || fromFurnace) && MyGameEntry.MyBag![mRes, mId] is not null) return Refuse("The bag already holds an item of this kind and id");
        // The bag views share their cells, so equal numbers mean the same cell even when the two
        // containers differ.
        if (bagToBag && s == t) return true;
        // Together with the next line this is a swap: if cell 3 holds id 101 and cell 7 holds 205,
        // they end up with 205 and 101. An empty target empties the source.
        target.Set(mRes, mId);
        source.Set(xRes, xId);
        PlayMoveSound(mRes, mId, equip: false);
        // Runs when the item changes container group, not when it is rearranged within one.
        if (!(bagToBag || storeToStore || furnaceSwap)) AutoLock(mRes, mId);
        ItemOwner.Raise(this, RequestUpdateSlotResDataEventArgs.Create(null, s, S14, mRes, mId, t, T14, xRes, xId));
        if (takeIn)
        {
            ItemOwner.Raise(this, TakeInToStoreHouseSuccessEventArgs.Create(null));
            ItemOwner.Raise(this, FirstUseStoreHouseEventArgs.Create(null));
        }
        else if (takeOut) ItemOwner.Raise(this, TakeOutFromStoreHouseSuccessEventArgs.Create(null));
        else if (toFurnace) ItemOwner.Raise(this, AddEquipmentToFurnaceSuccessEventArgs.Create(null));
        else if (fromFurnace) ItemOwner.Raise(this, RemoveEquipmentFromFurnaceSuccessEventArgs.Create(null));
        return true;
    }

    /// <summary>
    /// Its false travels through ApplyRule to MoveRes, which then raises no closing events and
    /// requests no save.
    /// </summary>
    static bool Refuse(string message)
    {
        ItemOwner.LogError(message);
        return false;
    }

    /// <summary>The item the hero wore in that part comes back into the cell the new one left.</summary>
    bool Equip(ResType mRes, int mId, int s, int t)
    {
        // The bag record must still hold what the slot shows; otherwise nothing changes.
        if (BagCell(s) is not { } source || source.Res != mRes || source.ResId != mId) return true;
        if (mRes != ResType.Equipment || MyGameEntry.MyEquip?[mId] is not { } item) return true;
        var hero = ItemNeighbours.FocusHeroId();
        // Equal levels are allowed: a level 20 item needs a hero of level 20 or more.
        if (item.Level > ItemNeighbours.HeroLevel(hero))
        {
            GameTips.TipKey("Hero Level Not Satisfied");
            return true;
        }
        var part = MyGameEntry.MyEquip.GetEquipmentPart(mId);
        // The worn item is read from the hero, not from the slot, so a slot of another part cannot duplicate it.
        var worn = ItemNeighbours.GetHeroEquipment(hero, part);
        ItemNeighbours.SetHeroEquipment(hero, part, mId);
        // With nothing worn, both fields become null, which keeps the cell validly empty instead
        // of half filled.
        source.Set(worn is null ? null : ResType.Equipment, worn);
        PlayMoveSound(mRes, mId, equip: true);
        AutoLock(mRes, mId);
        ItemOwner.Raise(this, RequestUpdateSlotResDataEventArgs.Create(null, s, GridCells.BagMask, mRes, mId, t,
            ResContainerType.HeroEquipmentSlot, worn is null ? null : ResType.Equipment, worn));
        ItemOwner.Raise(this, EquipEquipmentSuccessEventArgs.Create(null));
        return true;
    }

    /// <summary>A take-down into an occupied cell changes nothing: the item there would be lost.</summary>
    bool TakeDown(ResType mRes, int mId, int s, int t)
    {
        if (BagCell(t) is not { IsEmpty: true } target || MyGameEntry.MyEquip?[mId] is null) return true;
        var hero = ItemNeighbours.FocusHeroId();
        var part = MyGameEntry.MyEquip.GetEquipmentPart(mId);
        // The hero must still wear this very id, or a stale slot would put a second copy into the
        // bag.
        if (ItemNeighbours.GetHeroEquipment(hero, part) != mId) return true;
        ItemNeighbours.SetHeroEquipment(hero, part, null);
        target.Set(mRes, mId);
        PlayMoveSound(mRes, mId, equip: false);
        AutoLock(mRes, mId);
        // The last two values are null because the target cell was empty, so nothing comes back to
        // the hero slot.
        ItemOwner.Raise(this, RequestUpdateSlotResDataEventArgs.Create(null, s, ResContainerType.HeroEquipmentSlot, mRes, mId, t, GridCells.BagMask, null, null));
        ItemOwner.Raise(this, TakeDownEquipmentSuccessEventArgs.Create(null));
        return true;
    }

    static void AutoLock(ResType res, int id)
    {
        if (res != ResType.Equipment || MyGameEntry.MyEquip?[id] is not { } e) return;
        var param = ItemOwner.Tables.GetParamConfig();
        // Both minimums are inclusive and both must be met. The lock is set but never cleared
        // here, so a lock already present stays.
        if (e.Level >= param.AutoLockMiniLevel && MyGameEntry.MyEquip.GetEquipmentQaulity(id) >= param.AutoLockMiniQuality) e.IsLock = true;
    }

    /// <summary>The sound of the moved item's part, for a move or for putting it on a hero.</summary>
    public static void PlayMoveSound(ResType res, int id, bool equip)
    {
        var sound = equip
            ? PartSound(res, id, UISoundId.HeroEquipSlotPutDownWeapon, UISoundId.HeroEquipSlotPutDownJewelry, UISoundId.HeroEquipSlotPutDownDefend)
            : PartSound(res, id, UISoundId.BagPutDownWeapon, UISoundId.BagPutDownJewelry, UISoundId.BagPutDownDefend);
        if (sound is { } s) ItemOwner.PlayUISound(s);
    }

    /// <summary>Of three sounds, the one of an equipment piece's part: weapons, jewellery or the rest; none for other items.</summary>
    public static int? PartSound(ResType res, int id, int weapon, int jewelry, int other)
    {
        // Callers treat null as no sound, so other item kinds move silently.
        if (res != ResType.Equipment || MyGameEntry.MyEquip is not { } store) return null;
        return store.GetEquipmentPart(id) switch
        {
            EquipmentPartType.MainWeapon or EquipmentPartType.AssistantWeapon => weapon,
            EquipmentPartType.NeckLace or EquipmentPartType.Ring => jewelry,
            _ => other,
        };
    }
}
