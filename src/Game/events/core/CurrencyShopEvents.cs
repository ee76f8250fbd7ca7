/*
 * Declares one signal without payload, built by handing userData to Take.
 */
using Framework;

namespace GameCore;

public sealed class StartRefurbishGiftsEventArgs : GameEvent<StartRefurbishGiftsEventArgs>
{
    public static StartRefurbishGiftsEventArgs Create(object? userData) => Take(userData);
}
