/*
 * Declares one signal without payload; its type is the whole message.
 */
using Framework;

namespace GameCore;

public sealed class EndRefurbishGiftsEventArgs : GameEvent<EndRefurbishGiftsEventArgs>
{
    public static EndRefurbishGiftsEventArgs Create(object? userData) => Take(userData);
}
