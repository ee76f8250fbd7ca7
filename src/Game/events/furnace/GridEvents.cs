/*
 * Connects the furnace's users with the code that does the work: Request types ask for items to be
 * added, removed, forged, merged or reforged, and result types report back. The forge, merge and
 * reforge requests name no item, so the receiver must already know what is in the furnace. Add
 * requests therefore have to be handled before them. Strengthening reports its outcome through
 * four separate types instead of one status value.
 */
using Framework;

namespace GameCore;

public sealed class ForgeResSuccessEventArgs : GameEvent<ForgeResSuccessEventArgs>
{
    /// <summary>
    /// The only detail in the result; the forged item itself is not identified here.
    /// </summary>
    public int Star { get; set; }

    public static ForgeResSuccessEventArgs Create(object? userData, int star)
    { var e = Take(userData); e.Star = star; return e; }
}

public sealed class FurnaceMergeResSuccessEventArgs : GameEvent<FurnaceMergeResSuccessEventArgs>
{
    public static FurnaceMergeResSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class ReforgeResSuccessEventArgs : GameEvent<ReforgeResSuccessEventArgs>
{
    public static ReforgeResSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestAddEquipmentToFurnaceEventArgs : GameEvent<RequestAddEquipmentToFurnaceEventArgs>
{
    /// <summary>
    /// Res and ResId go together: the id alone does not say which kind of resource it belongs to.
    /// Removal uses the same pair, so an item can be taken out with the values it was added with.
    /// </summary>
    public ResType Res { get; set; }
    public int ResId { get; set; }

    public static RequestAddEquipmentToFurnaceEventArgs Create(object? userData, ResType res, int resId)
    { var e = Take(userData); e.Res = res; e.ResId = resId; return e; }
}

public sealed class RequestForgeResEventArgs : GameEvent<RequestForgeResEventArgs>
{
    public static RequestForgeResEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestMergeResEventArgs : GameEvent<RequestMergeResEventArgs>
{
    public static RequestMergeResEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestReforgeResEventArgs : GameEvent<RequestReforgeResEventArgs>
{
    public List<ObjectAttributeType>? MainLockAttributeSet { get; set; }
    public List<ObjectAttributeType>? RandomLockAttributeSet { get; set; }

    /// <summary>
    /// Both lists have the same type, so swapping them compiles but exchanges the main and random
    /// locks. Either may be null, and both are stored by reference, so the sender should not edit
    /// them while the request is being handled.
    /// </summary>
    public static RequestReforgeResEventArgs Create(object? userData, List<ObjectAttributeType>? mainLockAttributeSet, List<ObjectAttributeType>? randomLockAttributeSet)
    { var e = Take(userData); e.MainLockAttributeSet = mainLockAttributeSet; e.RandomLockAttributeSet = randomLockAttributeSet; return e; }
}

public sealed class RequestRemoveEquipmentFromFurnaceEventArgs : GameEvent<RequestRemoveEquipmentFromFurnaceEventArgs>
{
    public ResType Res { get; set; }
    public int ResId { get; set; }

    public static RequestRemoveEquipmentFromFurnaceEventArgs Create(object? userData, ResType res, int resId)
    { var e = Take(userData); e.Res = res; e.ResId = resId; return e; }
}

public sealed class StrengthenEquipFailEventArgs : GameEvent<StrengthenEquipFailEventArgs>
{
    public static StrengthenEquipFailEventArgs Create(object? userData) => Take(userData);
}

public sealed class StrengthenEquipMaxLevelEventArgs : GameEvent<StrengthenEquipMaxLevelEventArgs>
{
    public static StrengthenEquipMaxLevelEventArgs Create(object? userData) => Take(userData);
}

public sealed class StrengthenEquipSuccessEventArgs : GameEvent<StrengthenEquipSuccessEventArgs>
{
    public static StrengthenEquipSuccessEventArgs Create(object? userData) => Take(userData);
}

/// <summary>
/// A type of its own, apart from StrengthenEquipFailEventArgs. Nothing here makes one imply the
/// other, so a listener for failures should consider both.
/// </summary>
public sealed class StrengthenFailDegradeEventArgs : GameEvent<StrengthenFailDegradeEventArgs>
{
    public static StrengthenFailDegradeEventArgs Create(object? userData) => Take(userData);
}
