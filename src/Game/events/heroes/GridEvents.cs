/*
 * Defines the requests to put on or take off a piece of equipment and to rewrite the contents of
 * slots. The first two identify the item by type and id, and the third describes two slots in one
 * event.
 */
using Framework;

namespace GameCore;

public sealed class RequestEquipEquipmentEventArgs : GameEvent<RequestEquipEquipmentEventArgs>
{
    public ResType Res { get; set; }
    public int ResId { get; set; }

    public static RequestEquipEquipmentEventArgs Create(object? userData, ResType res, int resId)
    { var e = Take(userData); e.Res = res; e.ResId = resId; return e; }
}

public sealed class RequestTakeDownEquipmentEventArgs : GameEvent<RequestTakeDownEquipmentEventArgs>
{
    public ResType Res { get; set; }
    public int ResId { get; set; }

    public static RequestTakeDownEquipmentEventArgs Create(object? userData, ResType res, int resId)
    { var e = Take(userData); e.Res = res; e.ResId = resId; return e; }
}

/// <summary>
/// Describes both ends of a move at once: the Move members for one slot and the plain members for
/// the other. Container ids are required, but type and id may be null, so Create(u, 3, c, r, 7, 5,
/// c, null, null) pairs a filled slot 3 with a slot 5 that names no resource.
/// </summary>
public sealed class RequestUpdateSlotResDataEventArgs : GameEvent<RequestUpdateSlotResDataEventArgs>
{
    public int MoveContainerId { get; set; }
    public ResContainerType? MoveContainer { get; set; }
    public ResType? MoveRes { get; set; }
    public int? MoveResId { get; set; }
    public int ContainerId { get; set; }
    public ResContainerType? Container { get; set; }
    public ResType? Res { get; set; }
    public int? ResId { get; set; }

    /// <summary>
    /// The two groups of four have identical types, so passing them in the wrong order compiles.
    /// </summary>
    public static RequestUpdateSlotResDataEventArgs Create(object? userData, int moveContainerId, ResContainerType? moveContainer, ResType? moveRes, int? moveResId, int containerId, ResContainerType? container, ResType? res, int? resId)
    { var e = Take(userData); e.MoveContainerId = moveContainerId; e.MoveContainer = moveContainer; e.MoveRes = moveRes; e.MoveResId = moveResId; e.ContainerId = containerId; e.Container = container; e.Res = res; e.ResId = resId; return e; }
}
