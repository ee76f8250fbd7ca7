/*
 * Declares two bare notices for first-time progress; neither keeps a record, so the sender has to
 * know whether it already happened.
 */
using Framework;

namespace GameCore;

public sealed class FirstAdvanceEventArgs : GameEvent<FirstAdvanceEventArgs>
{
    public static FirstAdvanceEventArgs Create(object? userData) => Take(userData);
}

public sealed class FirstTakeOnAllKillGodSuitEquipmentEventArgs : GameEvent<FirstTakeOnAllKillGodSuitEquipmentEventArgs>
{
    public static FirstTakeOnAllKillGodSuitEquipmentEventArgs Create(object? userData) => Take(userData);
}
