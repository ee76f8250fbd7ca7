/*
 * Declares two notices, for a cancelled split and a changed force bullet count, that carry only
 * the caller's userData.
 */
using Framework;

namespace GameCore;

public sealed class CancelSplitEventArgs : GameEvent<CancelSplitEventArgs>
{
    public static CancelSplitEventArgs Create(object? userData) => Take(userData);
}

public sealed class ForceBulletCountChangedEventArgs : GameEvent<ForceBulletCountChangedEventArgs>
{
    public static ForceBulletCountChangedEventArgs Create(object? userData) => Take(userData);
}
