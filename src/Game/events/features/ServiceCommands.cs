/*
 * Signals a request to share a screenshot; it has no path property, unlike
 * RequestUploadScreenShotEventArgs.
 */
using Framework;

namespace GameCore;

public sealed class RequestShareScreenShotEventArgs : GameEvent<RequestShareScreenShotEventArgs>
{
    public static RequestShareScreenShotEventArgs Create(object? userData) => Take(userData);
}
