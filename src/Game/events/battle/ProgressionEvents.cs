/*
 * Declares two signals without payload; a handler tells them apart by class, and Create just hands
 * userData to Take.
 */
using Framework;

namespace GameCore;

public sealed class FirstAllDeadEventArgs : GameEvent<FirstAllDeadEventArgs>
{
    public static FirstAllDeadEventArgs Create(object? userData) => Take(userData);
}

public sealed class FirstMissionEventArgs : GameEvent<FirstMissionEventArgs>
{
    public static FirstMissionEventArgs Create(object? userData) => Take(userData);
}
