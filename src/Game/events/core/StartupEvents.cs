/*
 * Declares messages about ad status, archive checks, server time and resource updates. Those built
 * with Create take their instance from the inherited Take, and two of them also have Fill, which
 * loads new values into an instance the caller already holds. The two update messages have public
 * constructors instead and do not go through Take. Handlers read the properties; nothing here
 * checks or interprets the values.
 */
using Framework;

namespace GameCore;

public sealed class ADTarvoStatusChangedEventArgs : GameEvent<ADTarvoStatusChangedEventArgs>
{
    public string? PosId { get; set; }
    public ADTarvoStatusType Status { get; set; }

    public static ADTarvoStatusChangedEventArgs Create(object? userData, string? posId, ADTarvoStatusType status)
    { var e = Take(userData); e.PosId = posId; e.Status = status; return e; }

    /// <summary>
    /// Overwrites UserData and both payload properties, then returns the same object, so a caller
    /// can reuse one instance for successive status changes. A handler that keeps the reference
    /// sees the later status, not the one it was called with.
    /// </summary>
    public ADTarvoStatusChangedEventArgs Fill(object? userData, string? posId, ADTarvoStatusType status)
    { UserData = userData; PosId = posId; Status = status; return this; }
}

public sealed class CSJAdEventChangedEventArgs : GameEvent<CSJAdEventChangedEventArgs>
{
    public Action<string>? AdEvent { get; set; }
    public string? AdLabel { get; set; }
    public string? EventName { get; set; }

    /// <summary>
    /// The label and the event name are adjacent strings, so exchanging them compiles. The callback
    /// comes first and may be null.
    /// </summary>
    public static CSJAdEventChangedEventArgs Create(object? userData, Action<string>? adEvent, string? adLabel, string? eventName)
    { var e = Take(userData); e.AdEvent = adEvent; e.AdLabel = adLabel; e.EventName = eventName; return e; }
}

public sealed class CheckOssAssistantArchiveFailEventArgs : GameEvent<CheckOssAssistantArchiveFailEventArgs>
{
    public static CheckOssAssistantArchiveFailEventArgs Create(object? userData) => Take(userData);
}

public sealed class CheckOssAssistantArchiveFinishedEventArgs : GameEvent<CheckOssAssistantArchiveFinishedEventArgs>
{
    public static CheckOssAssistantArchiveFinishedEventArgs Create(object? userData) => Take(userData);
}

public sealed class GetServerTimeSuccessEventArgs : GameEvent<GetServerTimeSuccessEventArgs>
{
    public DateTime ServerTime { get; set; }

    /// <summary>
    /// The DateTime is stored unchanged, including its Kind, so a handler should not assume UTC or
    /// local time without checking the sender.
    /// </summary>
    public static GetServerTimeSuccessEventArgs Create(object? userData, DateTime serverTime)
    { var e = Take(userData); e.ServerTime = serverTime; return e; }
}

public sealed class GoogleAdStartShowEventArgs : GameEvent<GoogleAdStartShowEventArgs>
{
    public string? Label { get; set; }

    public static GoogleAdStartShowEventArgs Create(object? userData, string? label)
    { var e = Take(userData); e.Label = label; return e; }
}

public sealed class InitTarvoADSDKResultEventArgs : GameEvent<InitTarvoADSDKResultEventArgs>
{
    public bool Result { get; set; }

    public static InitTarvoADSDKResultEventArgs Create(object? userData, bool result)
    { var e = Take(userData); e.Result = result; return e; }

    /// <summary>
    /// Reuses this instance instead of calling Take; both UserData and Result are replaced, so a
    /// false result cannot be left over from an earlier call.
    /// </summary>
    public InitTarvoADSDKResultEventArgs Fill(object? userData, bool result)
    { UserData = userData; Result = result; return this; }
}

public sealed class ReadyStartInitGameDataEventArgs : GameEvent<ReadyStartInitGameDataEventArgs>
{
    public static ReadyStartInitGameDataEventArgs Create(object? userData) => Take(userData);
}

public sealed class UpdateHotFixStatusEventArgs : GameEvent<UpdateHotFixStatusEventArgs>
{
    public UpdateHotFixStatus Status { get; set; }

    /// <summary>
    /// Takes the status first and userData last, the reverse of the usual order in these messages.
    /// </summary>
    public UpdateHotFixStatusEventArgs(UpdateHotFixStatus status, object? userData) { Status = status; UserData = userData; }
}

public sealed class UpdateResourcesProcessEventArgs : GameEvent<UpdateResourcesProcessEventArgs>
{
    public int NeedUpdateResourcesTotalCount { get; set; }
    public int CurrentUpdatedResourcesTotalCount { get; set; }
    public long NeedUpdateResourcesTotalSize { get; set; }
    public long CurrentUpdatedResourcesTotalSize { get; set; }

    /// <summary>
    /// Each total comes before its current value: 3 of 12 resources done starts with 12, 3. The
    /// sizes are long while the counts are int, and an int converts to long silently, so a count
    /// passed as a size is not caught. There is no userData parameter, so UserData stays as the
    /// base class set it. A total of zero is accepted, which matters to a handler that divides to
    /// get a percentage.
    /// </summary>
    public UpdateResourcesProcessEventArgs(int needUpdateResourcesTotalCount, int currentUpdatedResourcesTotalCount, long needUpdateResourcesTotalSize, long currentUpdatedResourcesTotalSize)
    { NeedUpdateResourcesTotalCount = needUpdateResourcesTotalCount; CurrentUpdatedResourcesTotalCount = currentUpdatedResourcesTotalCount; NeedUpdateResourcesTotalSize = needUpdateResourcesTotalSize; CurrentUpdatedResourcesTotalSize = currentUpdatedResourcesTotalSize; }
}
