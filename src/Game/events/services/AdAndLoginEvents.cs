/*
 * Defines the notices raised around ads and login: ad set-up, start, reward and close, ad status
 * changes, and login results. Create builds an event from an instance supplied by Take. The three
 * mediation ad types also offer Fill, which reloads an instance the caller already holds and
 * returns that same object. Ad ids, labels and error texts are nullable and pass through
 * unchecked.
 */
using Framework;

namespace GameCore;

public sealed class EngineAdsInitCallBackEventArgs : GameEvent<EngineAdsInitCallBackEventArgs>
{
    /// <summary>
    /// False is a valid outcome, so a handler must test this value and not treat the arrival of the
    /// event as success.
    /// </summary>
    public bool Result { get; set; }

    public static EngineAdsInitCallBackEventArgs Create(object? userData, bool result)
    { var e = Take(userData); e.Result = result; return e; }
}

public sealed class MediationAdCloseEventArgs : GameEvent<MediationAdCloseEventArgs>
{
    public string? AdID { get; set; }

    public static MediationAdCloseEventArgs Create(object? userData, string? adID)
    { var e = Take(userData); e.AdID = adID; return e; }

    /// <summary>
    /// Overwrites both UserData and AdID, so nothing from the last use survives: Fill(null, "a")
    /// also clears an earlier UserData. Since it returns this and not a copy, anyone still holding
    /// the instance sees the new values.
    /// </summary>
    public MediationAdCloseEventArgs Fill(object? userData, string? adID)
    { UserData = userData; AdID = adID; return this; }
}

/// <summary>
/// A separate type from the close notice, so a handler that grants something should listen for this
/// one and not infer a reward from the ad closing.
/// </summary>
public sealed class MediationAdRewardEventArgs : GameEvent<MediationAdRewardEventArgs>
{
    public string? AdID { get; set; }

    public static MediationAdRewardEventArgs Create(object? userData, string? adID)
    { var e = Take(userData); e.AdID = adID; return e; }

    /// <summary>
    /// Refill only when no handler still needs the old values, because the same object is changed
    /// in place.
    /// </summary>
    public MediationAdRewardEventArgs Fill(object? userData, string? adID)
    { UserData = userData; AdID = adID; return this; }
}

public sealed class MediationAdStartPlayEventArgs : GameEvent<MediationAdStartPlayEventArgs>
{
    public string? AdID { get; set; }

    public static MediationAdStartPlayEventArgs Create(object? userData, string? adID)
    { var e = Take(userData); e.AdID = adID; return e; }

    public MediationAdStartPlayEventArgs Fill(object? userData, string? adID)
    { UserData = userData; AdID = adID; return this; }
}

public sealed class StartShowAdEventArgs : GameEvent<StartShowAdEventArgs>
{
    public string? AdLabel { get; set; }

    public static StartShowAdEventArgs Create(object? userData, string? adLabel)
    { var e = Take(userData); e.AdLabel = adLabel; return e; }
}

public sealed class TXYLHADStatusChangedEventArgs : GameEvent<TXYLHADStatusChangedEventArgs>
{
    public string? AdLabel { get; set; }
    public int Number { get; set; }
    public string? Status { get; set; }
    public string? ErrorMessage { get; set; }

    /// <summary>
    /// Three of the payload arguments are nullable strings, with status and errorMessage side by
    /// side, so a swap compiles. For a status without an error, pass null as the last argument to
    /// clear ErrorMessage.
    /// </summary>
    public static TXYLHADStatusChangedEventArgs Create(object? userData, string? adLabel, int number, string? status, string? errorMessage)
    { var e = Take(userData); e.AdLabel = adLabel; e.Number = number; e.Status = status; e.ErrorMessage = errorMessage; return e; }
}

public sealed class TamselLoginDataChangedEventArgs : GameEvent<TamselLoginDataChangedEventArgs>
{
    public static TamselLoginDataChangedEventArgs Create(object? userData) => Take(userData);
}

public sealed class TamselLoginFailEventArgs : GameEvent<TamselLoginFailEventArgs>
{
    /// <summary>
    /// Passed on as a raw number; this type neither interprets it nor adds a message text.
    /// </summary>
    public int ErrorCode { get; set; }

    public static TamselLoginFailEventArgs Create(object? userData, int errorCode)
    { var e = Take(userData); e.ErrorCode = errorCode; return e; }
}

public sealed class TamselLoginSuccessEventArgs : GameEvent<TamselLoginSuccessEventArgs>
{
    public static TamselLoginSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class UserHeadChangedEventArgs : GameEvent<UserHeadChangedEventArgs>
{
    public static UserHeadChangedEventArgs Create(object? userData) => Take(userData);
}

public sealed class WatchRewardAdSuccessExcuteAwardEventArgs : GameEvent<WatchRewardAdSuccessExcuteAwardEventArgs>
{
    /// <summary>
    /// Identifies the ad by label, whereas the mediation events use AdID; the two are separate
    /// strings and should not be compared without a mapping.
    /// </summary>
    public string? AdLabel { get; set; }

    public static WatchRewardAdSuccessExcuteAwardEventArgs Create(object? userData, string? adLabel)
    { var e = Take(userData); e.AdLabel = adLabel; return e; }
}
