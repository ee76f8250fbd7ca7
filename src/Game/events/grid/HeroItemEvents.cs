using Framework;

namespace GameCore;

public sealed class CancelSplitEventArgs : GameEvent<CancelSplitEventArgs>
{
    public static CancelSplitEventArgs Create(object? userData)
    { var e = Take(userData); return e; }
}

public sealed class ForceBulletCountChangedEventArgs : GameEvent<ForceBulletCountChangedEventArgs>
{
    public static ForceBulletCountChangedEventArgs Create(object? userData)
    { var e = Take(userData); return e; }
}
