/*
 * Asks for a share, with userData as the only content handed to Take.
 */
using Framework;

namespace GameCore;

public sealed class RequestShareFBEventArgs : GameEvent<RequestShareFBEventArgs>
{
    public static RequestShareFBEventArgs Create(object? userData) => Take(userData);
}
