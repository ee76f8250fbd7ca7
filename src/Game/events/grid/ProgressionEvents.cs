using Framework;

namespace GameCore;

public sealed class FirstSortEventArgs : GameEvent<FirstSortEventArgs>
{
    public static FirstSortEventArgs Create(object? userData)
    { var e = Take(userData); return e; }
}

public sealed class FirstSplitEventArgs : GameEvent<FirstSplitEventArgs>
{
    public static FirstSplitEventArgs Create(object? userData)
    { var e = Take(userData); return e; }
}

public sealed class FirstUseStoreHouseEventArgs : GameEvent<FirstUseStoreHouseEventArgs>
{
    public static FirstUseStoreHouseEventArgs Create(object? userData)
    { var e = Take(userData); return e; }
}
