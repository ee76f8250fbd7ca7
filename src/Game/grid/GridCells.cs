/*
 * Gives the bag, sorting and move code one shared reading of containers and cells. The masks join
 * container flags into a bag group and a furnace group, and two switches translate between furnace
 * slots and FurnaceType. IsEmpty and IsOccupied define the two valid states of a cell.
 * CompareForSort takes its levels, qualities and parts from MyGameEntry.MyEquip, so its order
 * depends on the equipment records.
 */
namespace GameCore;

/// <summary>Container groups and what a cell's two item fields mean together.</summary>
public static class GridCells
{
    /// <summary>The three views of the one bag.</summary>
    public const ResContainerType BagMask = ResContainerType.MainBagSlot | ResContainerType.StoreHouseBagSlot | ResContainerType.FurnaceBagSlot;

    /// <summary>
    /// Holds the same six slots that ToFurnaceType translates; a new furnace slot has to be added
    /// to both and to ToContainer.
    /// </summary>
    public const ResContainerType FurnaceMask = ResContainerType.FurnaceMergeSlot | ResContainerType.FurnaceReForgeSlot
        | ResContainerType.FurnaceForgeSlot | ResContainerType.StrengthenSlot | ResContainerType.InheritSlot | ResContainerType.InlaySlot;

    /// <summary>
    /// Tests for any shared bit, so a single bag slot and the whole BagMask both pass.
    /// </summary>
    public static bool IsBag(ResContainerType c) => (c & BagMask) != 0;
    public static bool IsFurnace(ResContainerType c) => (c & FurnaceMask) != 0;

    /// <summary>
    /// Not the opposite of IsOccupied: a kind without an id, or an id without a kind, fails both
    /// tests, and CheckBagData clears such cells.
    /// </summary>
    public static bool IsEmpty(ResType? res, int? resId) => res is null && resId is null;
    public static bool IsOccupied(ResType? res, int? resId) => res is not null && resId is not null;

    /// <summary>
    /// Matches single slots; a combination of flags such as FurnaceMask falls through to Null.
    /// </summary>
    public static FurnaceType ToFurnaceType(ResContainerType c) => c switch
    {
        ResContainerType.FurnaceMergeSlot => FurnaceType.Merge,
        ResContainerType.FurnaceReForgeSlot => FurnaceType.ReForge,
        ResContainerType.FurnaceForgeSlot => FurnaceType.Forge,
        ResContainerType.StrengthenSlot => FurnaceType.Strengthen,
        ResContainerType.InheritSlot => FurnaceType.Inherit,
        ResContainerType.InlaySlot => FurnaceType.Inlay,
        _ => FurnaceType.Null,
    };

    public static ResContainerType ToContainer(FurnaceType f) => f switch
    {
        FurnaceType.Merge => ResContainerType.FurnaceMergeSlot,
        FurnaceType.ReForge => ResContainerType.FurnaceReForgeSlot,
        FurnaceType.Forge => ResContainerType.FurnaceForgeSlot,
        FurnaceType.Strengthen => ResContainerType.StrengthenSlot,
        FurnaceType.Inherit => ResContainerType.InheritSlot,
        FurnaceType.Inlay => ResContainerType.InlaySlot,
        _ => ResContainerType.Null,
    };

    /// <summary>
    /// Order of the bag and store-house sorts: higher level, then higher quality, then lower part. Ids without a
    /// record go last.
    /// </summary>
    public static int CompareForSort(int? a, int? b)
    {
        var equip = MyGameEntry.MyEquip;
        var ea = a is { } ia ? equip?[ia] : null;
        var eb = b is { } ib ? equip?[ib] : null;
        // If just a lacks a record the result is 1 and a goes last; if just b does it is -1, and
        // if both do it is 0.
        if (ea is null || eb is null) return (ea is null ? 1 : 0) - (eb is null ? 1 : 0);
        // The operands are swapped to put higher levels first: for a at 30 and b at 20, 20
        // compared with 30 is negative, so a leads.
        if (ea.Level != eb.Level) return eb.Level.CompareTo(ea.Level);
        var qa = equip!.GetEquipmentQaulity(ea.Id);
        var qb = equip.GetEquipmentQaulity(eb.Id);
        if (qa != qb) return qb.CompareTo(qa);
        return equip.GetEquipmentPart(ea.Id).CompareTo(equip.GetEquipmentPart(eb.Id));
    }

    /// <summary>"{kind}:{id}" with blanks for missing halves, as the load checks log them.</summary>
    public static string Describe(ResType? res, int? resId) => $"{res?.ToString() ?? ""}:{resId?.ToString() ?? ""}";
}
