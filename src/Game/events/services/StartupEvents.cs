/*
 * Carries start-up and ad notices over the event hub, one sealed class per notice so that a typed
 * subscription can tell them apart. Each Create passes userData to the inherited Take and returns
 * the instance it gives, and only EndShowAdEventArgs adds a value of its own.
 */
using Framework;

namespace GameCore;

public sealed class AntiAddictionStatusChangedEventArgs : GameEvent<AntiAddictionStatusChangedEventArgs>
{
    public static AntiAddictionStatusChangedEventArgs Create(object? userData) => Take(userData);
}

public sealed class CheckTamselLoginStatusFinishedEventArgs : GameEvent<CheckTamselLoginStatusFinishedEventArgs>
{
    public static CheckTamselLoginStatusFinishedEventArgs Create(object? userData) => Take(userData);
}

public sealed class EndShowAdEventArgs : GameEvent<EndShowAdEventArgs>
{
    public string? AdLabel { get; set; }

    /// <summary>
    /// AdLabel is written on each call, null included, so the event never shows a label from an
    /// earlier use of the instance.
    /// </summary>
    public static EndShowAdEventArgs Create(object? userData, string? adLabel)
    { var e = Take(userData); e.AdLabel = adLabel; return e; }
}

public sealed class InitiaMediationSDKFaileEventArgs : GameEvent<InitiaMediationSDKFaileEventArgs>
{
    public static InitiaMediationSDKFaileEventArgs Create(object? userData) => Take(userData);
}

public sealed class InitiaMediationSDKSuccessEventArgs : GameEvent<InitiaMediationSDKSuccessEventArgs>
{
    public static InitiaMediationSDKSuccessEventArgs Create(object? userData) => Take(userData);
}
