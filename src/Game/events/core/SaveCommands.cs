/*
 * Declares request messages for sound checks, logging, gift refresh and restart. Apart from the
 * log request with a level and text, they carry no payload and their Create simply forwards to
 * Take.
 */
using Framework;

namespace GameCore;

public sealed class RequestCheckBattleMapBackGroundSoundEventArgs : GameEvent<RequestCheckBattleMapBackGroundSoundEventArgs>
{
    public static RequestCheckBattleMapBackGroundSoundEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestPrintLogEventArgs : GameEvent<RequestPrintLogEventArgs>
{
    public int LogLevel { get; set; }
    public string? LogContent { get; set; }

    /// <summary>
    /// The level is a plain int and the text may be null; neither is checked, so the handler must
    /// deal with unknown levels and missing text.
    /// </summary>
    public static RequestPrintLogEventArgs Create(object? userData, int logLevel, string? logContent)
    { var e = Take(userData); e.LogLevel = logLevel; e.LogContent = logContent; return e; }
}

/// <summary>
/// Differs from RequestPrintLogEventArgs by one letter and carries neither level nor text, so check
/// the name when subscribing.
/// </summary>
public sealed class RequestPriteLogEventArgs : GameEvent<RequestPriteLogEventArgs>
{
    public static RequestPriteLogEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestRefurbishGiftsEventArgs : GameEvent<RequestRefurbishGiftsEventArgs>
{
    public static RequestRefurbishGiftsEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestShutdownRestartEventArgs : GameEvent<RequestShutdownRestartEventArgs>
{
    public static RequestShutdownRestartEventArgs Create(object? userData) => Take(userData);
}
