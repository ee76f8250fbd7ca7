using Framework;

namespace GameCore;

public sealed class FirstAdvanceEventArgs : GameEvent<FirstAdvanceEventArgs>
{
    public static FirstAdvanceEventArgs Create(object? userData)
    { var e = Take(userData); return e; }
}

public sealed class FirstTakeOnAllKillGodSuitEquipmentEventArgs : GameEvent<FirstTakeOnAllKillGodSuitEquipmentEventArgs>
{
    public static FirstTakeOnAllKillGodSuitEquipmentEventArgs Create(object? userData)
    { var e = Take(userData); return e; }
}
