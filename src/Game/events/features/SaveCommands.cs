/*
 * Asks for the box tip setting to take the given bool, so one type serves for both on and off.
 */
using Framework;

namespace GameCore;

public sealed class RequestSetBoxTipEventArgs : GameEvent<RequestSetBoxTipEventArgs>
{
    public bool Value { get; set; }

    public static RequestSetBoxTipEventArgs Create(object? userData, bool @value)
    { var e = Take(userData); e.Value = @value; return e; }
}
