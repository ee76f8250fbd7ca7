/*
 * Reports changes to equipment and gems: items added, locks changed, gems changed or inlaid, and
 * inheritance completed. The gem, inlay and inherit events carry no item data, so listeners must
 * reload what they display. Lock changes come in two types, one for an equipment's own lock and
 * one for the default setting, and they use different id properties.
 */
using Framework;

namespace GameCore;

public sealed class AddEquipmentSuccessEventArgs : GameEvent<AddEquipmentSuccessEventArgs>
{
    public int DREquipmentID { get; set; }

    public static AddEquipmentSuccessEventArgs Create(object? userData, int dREquipmentID)
    { var e = Take(userData); e.DREquipmentID = dREquipmentID; return e; }
}

public sealed class ChangeGemSuccessEventArgs : GameEvent<ChangeGemSuccessEventArgs>
{
    public static ChangeGemSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class EquipmentDefaultLockStatusChangeEventArgs : GameEvent<EquipmentDefaultLockStatusChangeEventArgs>
{
    /// <summary>
    /// Pairs with DefaultLockStatus and has the same name as the id in
    /// RequestSetDefaultEquipmentLockSettingEventArgs, so the request's id can be reused here. Do
    /// not fill it from EquipmentID without checking that both mean the same.
    /// </summary>
    public int DREquipmentID { get; set; }
    public bool DefaultLockStatus { get; set; }

    public static EquipmentDefaultLockStatusChangeEventArgs Create(object? userData, int dREquipmentID, bool defaultLockStatus)
    { var e = Take(userData); e.DREquipmentID = dREquipmentID; e.DefaultLockStatus = defaultLockStatus; return e; }
}

public sealed class EquipmentInheritSuccessEventArgs : GameEvent<EquipmentInheritSuccessEventArgs>
{
    public static EquipmentInheritSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class EquipmentLockStatusChangedEventArgs : GameEvent<EquipmentLockStatusChangedEventArgs>
{
    public int EquipmentID { get; set; }
    /// <summary>
    /// A definite true or false, unlike the nullable IsLock in RequestLockEquipmentEventArgs. A
    /// null request has to be resolved to a real state before this event is created.
    /// </summary>
    public bool IsLock { get; set; }

    public static EquipmentLockStatusChangedEventArgs Create(object? userData, int equipmentID, bool isLock)
    { var e = Take(userData); e.EquipmentID = equipmentID; e.IsLock = isLock; return e; }
}

/// <summary>
/// Gives neither gem nor count, so a listener showing several gems has to refresh them all.
/// </summary>
public sealed class GemCountChangedEventArgs : GameEvent<GemCountChangedEventArgs>
{
    public static GemCountChangedEventArgs Create(object? userData) => Take(userData);
}

public sealed class InlaySuccessEventArgs : GameEvent<InlaySuccessEventArgs>
{
    public static InlaySuccessEventArgs Create(object? userData) => Take(userData);
}
