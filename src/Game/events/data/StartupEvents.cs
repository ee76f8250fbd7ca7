/*
 * Reports outcomes of archive checks and downloads, along with changes such as game power or
 * regained focus. Success and failure are separate types rather than one event with a flag, so
 * code that cares about both outcomes has to handle both types. The failure types have no reason
 * property, which leaves userData as the only place for such detail.
 */
using Framework;

namespace GameCore;

public sealed class BattleShockScreenChangedEventArgs : GameEvent<BattleShockScreenChangedEventArgs>
{
    /// <summary>
    /// Same shape as the payload of RequestSetBattleShockScreenEventArgs, so a requested value can
    /// be handed to this event without conversion.
    /// </summary>
    public bool Value { get; set; }

    public static BattleShockScreenChangedEventArgs Create(object? userData, bool @value)
    { var e = Take(userData); e.Value = @value; return e; }
}

public sealed class CachedDataRowFinishedEventArgs : GameEvent<CachedDataRowFinishedEventArgs>
{
    public static CachedDataRowFinishedEventArgs Create(object? userData) => Take(userData);
}

public sealed class CheckOssMainArchiveFailEventArgs : GameEvent<CheckOssMainArchiveFailEventArgs>
{
    public static CheckOssMainArchiveFailEventArgs Create(object? userData) => Take(userData);
}

public sealed class CheckOssMainArchiveFinishedEventArgs : GameEvent<CheckOssMainArchiveFinishedEventArgs>
{
    public static CheckOssMainArchiveFinishedEventArgs Create(object? userData) => Take(userData);
}

public sealed class DownLoadAssistantArchiveFailEventArgs : GameEvent<DownLoadAssistantArchiveFailEventArgs>
{
    public static DownLoadAssistantArchiveFailEventArgs Create(object? userData) => Take(userData);
}

public sealed class DownLoadMainArchiveFailEventArgs : GameEvent<DownLoadMainArchiveFailEventArgs>
{
    public static DownLoadMainArchiveFailEventArgs Create(object? userData) => Take(userData);
}

public sealed class DownLoadMainArchiveSuccessEventArgs : GameEvent<DownLoadMainArchiveSuccessEventArgs>
{
    public static DownLoadMainArchiveSuccessEventArgs Create(object? userData) => Take(userData);
}

/// <summary>
/// Holds no amount: a receiver has to read the current power elsewhere or get it through userData.
/// </summary>
public sealed class GamePowerChangedEventArgs : GameEvent<GamePowerChangedEventArgs>
{
    public static GamePowerChangedEventArgs Create(object? userData) => Take(userData);
}

public sealed class ReadyEnterGameEventArgs : GameEvent<ReadyEnterGameEventArgs>
{
    public static ReadyEnterGameEventArgs Create(object? userData) => Take(userData);
}

public sealed class RegetFocusGetServerTimeSuccessEventArgs : GameEvent<RegetFocusGetServerTimeSuccessEventArgs>
{
    /// <summary>
    /// A plain int whose type gives no unit, and Create lets zero and negative values through.
    /// Check what the sender measures before doing arithmetic with it.
    /// </summary>
    public int LoseFocusTime { get; set; }

    public static RegetFocusGetServerTimeSuccessEventArgs Create(object? userData, int loseFocusTime)
    { var e = Take(userData); e.LoseFocusTime = loseFocusTime; return e; }
}
