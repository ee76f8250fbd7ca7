using Framework;

namespace GameCore;

public sealed class FirstAllDeadEventArgs : GameEvent<FirstAllDeadEventArgs>
{
    public static FirstAllDeadEventArgs Create(object? userData)
    { var e = Take(userData); return e; }
}

public sealed class FirstMissionEventArgs : GameEvent<FirstMissionEventArgs>
{
    public static FirstMissionEventArgs Create(object? userData)
    { var e = Take(userData); return e; }
}
