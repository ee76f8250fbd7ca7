/*
 * Signals the closing of the reward form, with userData as its only content.
 */
using Framework;

namespace GameCore;

public sealed class CloseRewardUIFormEventArgs : GameEvent<CloseRewardUIFormEventArgs>
{
    public static CloseRewardUIFormEventArgs Create(object? userData) => Take(userData);
}
