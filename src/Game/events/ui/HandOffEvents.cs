/*
 * Signals hand-offs between stages of the game with events that hold nothing beyond userData.
 * IsEnterGameEventArgs is built with a constructor, the other two through Take;
 * AchievementComponent starts its world map poll on the first.
 */
using Framework;

namespace GameCore;

public sealed class IsEnterGameEventArgs : GameEvent<IsEnterGameEventArgs>
{
    public IsEnterGameEventArgs() { }
    public IsEnterGameEventArgs(object? userData) => UserData = userData;
}

public sealed class SetGamePowerEventArgs : GameEvent<SetGamePowerEventArgs>
{
    public static SetGamePowerEventArgs Create(object? userData) => Take(userData);
}

public sealed class StartDownLoadAssistantArchiveEventArgs : GameEvent<StartDownLoadAssistantArchiveEventArgs>
{
    public static StartDownLoadAssistantArchiveEventArgs Create(object? userData) => Take(userData);
}
