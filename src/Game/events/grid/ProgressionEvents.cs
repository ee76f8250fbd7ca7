/*
 * Declares notices for the first sort, first split and first storehouse use; nothing here checks
 * that they are raised once, so senders must.
 */
using Framework;

namespace GameCore;

public sealed class FirstSortEventArgs : GameEvent<FirstSortEventArgs>
{
    public static FirstSortEventArgs Create(object? userData) => Take(userData);
}

public sealed class FirstSplitEventArgs : GameEvent<FirstSplitEventArgs>
{
    public static FirstSplitEventArgs Create(object? userData) => Take(userData);
}

public sealed class FirstUseStoreHouseEventArgs : GameEvent<FirstUseStoreHouseEventArgs>
{
    public static FirstUseStoreHouseEventArgs Create(object? userData) => Take(userData);
}
