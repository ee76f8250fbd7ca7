/*
 * Defines the messages used around the bag, storehouse, furnace and equipment grids: requests that
 * carry what to act on, and notices that something was done. Each class passes itself as the type
 * argument of GameEvent, so Take hands back the concrete type and no cast is needed. Create is the
 * common path: it gets an instance from Take with the caller's userData, writes the payload if
 * there is one, and returns it. Create has no dispatch step of its own, so passing the result on
 * is left to the caller.
 */
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

public sealed class AddEquipmentToFurnaceSuccessEventArgs : GameEvent<AddEquipmentToFurnaceSuccessEventArgs>
{
    public static AddEquipmentToFurnaceSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class AddResSuccessEventArgs : GameEvent<AddResSuccessEventArgs>
{
    public ResContainerType Container { get; set; }
    public int ContainerId { get; set; }
    public ResType Res { get; set; }
    public int ResId { get; set; }

    /// <summary>
    /// Assigns all four payload members, so no value the instance from Take already holds shows
    /// through. A new property needs a parameter and an assignment here as well. containerId and
    /// resId are both int, so swapping them still compiles.
    /// </summary>
    public static AddResSuccessEventArgs Create(object? userData, ResContainerType container, int containerId, ResType res, int resId)
    { var e = Take(userData); e.Container = container; e.ContainerId = containerId; e.Res = res; e.ResId = resId; return e; }
}

public sealed class DeblockStoreHouseSuccessEventArgs : GameEvent<DeblockStoreHouseSuccessEventArgs>
{
    public static DeblockStoreHouseSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class EquipEquipmentSuccessEventArgs : GameEvent<EquipEquipmentSuccessEventArgs>
{
    public static EquipEquipmentSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class RemoveEquipmentFromFurnaceSuccessEventArgs : GameEvent<RemoveEquipmentFromFurnaceSuccessEventArgs>
{
    public static RemoveEquipmentFromFurnaceSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestCheckEnterResAreaTipEventArgs : GameEvent<RequestCheckEnterResAreaTipEventArgs>
{
    /// <summary>
    /// Stored as given, with no conversion between coordinate spaces, so the sender and the handler
    /// have to agree on one.
    /// </summary>
    public Vector2 FingerPosition { get; set; }

    public static RequestCheckEnterResAreaTipEventArgs Create(object? userData, Vector2 fingerPosition)
    { var e = Take(userData); e.FingerPosition = fingerPosition; return e; }
}

public sealed class RequestDeblockStoreHouseEventArgs : GameEvent<RequestDeblockStoreHouseEventArgs>
{
    public static RequestDeblockStoreHouseEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestHideResAreaTipEventArgs : GameEvent<RequestHideResAreaTipEventArgs>
{
    public static RequestHideResAreaTipEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestMoveResEventArgs : GameEvent<RequestMoveResEventArgs>
{
    public ResSlotItem? MoveSlot { get; set; }
    public ResSlotItem? TargetSlot { get; set; }

    /// <summary>
    /// The moved slot comes first and the target second. Both have the same type, so swapped
    /// arguments compile and reverse the move. Either may be null and is passed on as null.
    /// </summary>
    public static RequestMoveResEventArgs Create(object? userData, ResSlotItem? moveSlot, ResSlotItem? targetSlot)
    { var e = Take(userData); e.MoveSlot = moveSlot; e.TargetSlot = targetSlot; return e; }
}

public sealed class RequestSortBagEventArgs : GameEvent<RequestSortBagEventArgs>
{
    public static RequestSortBagEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestSortStoreHouseEventArgs : GameEvent<RequestSortStoreHouseEventArgs>
{
    /// <summary>
    /// Null and 0 stay distinct: Create(u, null) leaves no page chosen, while Create(u, 0) names
    /// index 0.
    /// </summary>
    public int? PageIndex { get; set; }

    public static RequestSortStoreHouseEventArgs Create(object? userData, int? pageIndex)
    { var e = Take(userData); e.PageIndex = pageIndex; return e; }
}

public sealed class RequestSplitResEventArgs : GameEvent<RequestSplitResEventArgs>
{
    public ResContainerType Container { get; set; }
    /// <summary>
    /// Holds the caller's own list, not a copy. Changing or clearing that list after Create also
    /// changes what a handler reads here.
    /// </summary>
    public List<int>? ContainerIdSet { get; set; }
    public bool IsAutoSplit { get; set; }

    public static RequestSplitResEventArgs Create(object? userData, ResContainerType container, List<int>? containerIdSet, bool isAutoSplit)
    { var e = Take(userData); e.Container = container; e.ContainerIdSet = containerIdSet; e.IsAutoSplit = isAutoSplit; return e; }
}

public sealed class RequestSwapGridEventArgs : GameEvent<RequestSwapGridEventArgs>
{
    public RectTransform? DropParent { get; set; }
    public RectTransform? DragParent { get; set; }

    /// <summary>
    /// The drop side comes first and the drag side second, the reverse of the moved-then-target
    /// order in RequestMoveResEventArgs.
    /// </summary>
    public static RequestSwapGridEventArgs Create(object? userData, RectTransform? dropParent, RectTransform? dragParent)
    { var e = Take(userData); e.DropParent = dropParent; e.DragParent = dragParent; return e; }
}

public sealed class RequestTakeInToStoreHouseEventArgs : GameEvent<RequestTakeInToStoreHouseEventArgs>
{
    public ResType Res { get; set; }
    public int ResId { get; set; }

    public static RequestTakeInToStoreHouseEventArgs Create(object? userData, ResType res, int resId)
    { var e = Take(userData); e.Res = res; e.ResId = resId; return e; }
}

/// <summary>
/// Has the same payload as RequestTakeInToStoreHouseEventArgs, so only the event type tells a
/// handler which way the resource moves.
/// </summary>
public sealed class RequestTakeOutFromStoreHouseEventArgs : GameEvent<RequestTakeOutFromStoreHouseEventArgs>
{
    public ResType Res { get; set; }
    public int ResId { get; set; }

    public static RequestTakeOutFromStoreHouseEventArgs Create(object? userData, ResType res, int resId)
    { var e = Take(userData); e.Res = res; e.ResId = resId; return e; }
}

public sealed class RequestUpdateResMaskStatusEventArgs : GameEvent<RequestUpdateResMaskStatusEventArgs>
{
    /// <summary>
    /// The three nullable members can be left out independently, and 0 is not the same as null:
    /// Create(u, null, null, null, true) names no container, type or id, while a resId of 0 arrives
    /// as a real id of 0.
    /// </summary>
    public ResContainerType? Container { get; set; }
    public ResType? Res { get; set; }
    public int? ResId { get; set; }
    public bool Value { get; set; }

    /// <summary>
    /// The @ only marks value as a plain identifier; a named argument is still written value: true.
    /// </summary>
    public static RequestUpdateResMaskStatusEventArgs Create(object? userData, ResContainerType? container, ResType? res, int? resId, bool @value)
    { var e = Take(userData); e.Container = container; e.Res = res; e.ResId = resId; e.Value = @value; return e; }
}

public sealed class ResEndDragDropOnGridEventArgs : GameEvent<ResEndDragDropOnGridEventArgs>
{
    public UIEventListener? ResDropUIEvent { get; set; }
    public UIEventListener? ResDragUIEvent { get; set; }
    public RectTransform? ResDropGridItemParent { get; set; }

    /// <summary>
    /// Both listeners share a type, so the order matters: drop target first, dragged item second,
    /// then the parent of the drop target.
    /// </summary>
    public static ResEndDragDropOnGridEventArgs Create(object? userData, UIEventListener? resDropUIEvent, UIEventListener? resDragUIEvent, RectTransform? resDropGridItemParent)
    { var e = Take(userData); e.ResDropUIEvent = resDropUIEvent; e.ResDragUIEvent = resDragUIEvent; e.ResDropGridItemParent = resDropGridItemParent; return e; }
}

public sealed class SetAutoSplitEventArgs : GameEvent<SetAutoSplitEventArgs>
{
    /// <summary>
    /// Carries no on or off flag, so a handler learns the setting from elsewhere or through
    /// userData.
    /// </summary>
    public static SetAutoSplitEventArgs Create(object? userData) => Take(userData);
}

public sealed class SortBagSuccessEventArgs : GameEvent<SortBagSuccessEventArgs>
{
    public static SortBagSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class SortStoreHouseSuccessEventArgs : GameEvent<SortStoreHouseSuccessEventArgs>
{
    public int? PageIndex { get; set; }

    /// <summary>
    /// Takes the page in the same nullable form as RequestSortStoreHouseEventArgs, so the requested
    /// index can be echoed back unchanged, null included.
    /// </summary>
    public static SortStoreHouseSuccessEventArgs Create(object? userData, int? pageIndex)
    { var e = Take(userData); e.PageIndex = pageIndex; return e; }
}

public sealed class SplitResSuccessEventArgs : GameEvent<SplitResSuccessEventArgs>
{
    public static SplitResSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class StopAllResDragEventArgs : GameEvent<StopAllResDragEventArgs>
{
    public static StopAllResDragEventArgs Create(object? userData) => Take(userData);
}

public sealed class TakeDownEquipmentSuccessEventArgs : GameEvent<TakeDownEquipmentSuccessEventArgs>
{
    public static TakeDownEquipmentSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class TakeInToStoreHouseSuccessEventArgs : GameEvent<TakeInToStoreHouseSuccessEventArgs>
{
    public static TakeInToStoreHouseSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class TakeOutFromStoreHouseSuccessEventArgs : GameEvent<TakeOutFromStoreHouseSuccessEventArgs>
{
    public static TakeOutFromStoreHouseSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class UpdateBagResCountEventArgs : GameEvent<UpdateBagResCountEventArgs>
{
    /// <summary>
    /// No count travels with the event; a handler has to look the current one up or receive it
    /// through userData.
    /// </summary>
    public static UpdateBagResCountEventArgs Create(object? userData) => Take(userData);
}
