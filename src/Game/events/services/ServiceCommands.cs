/*
 * Defines the requests sent to outside services: loading and showing ads, purchases, login and
 * logout, sharing, and event collection. Senders normally call Create, which gets an instance from
 * Take and sets its payload. Where a type has Fill, a caller can instead reload an instance it
 * already owns, and the same object comes back. Nothing here contacts a service or checks a
 * string, so nulls travel on to the handler.
 */
using Framework;

namespace GameCore;

public sealed class RequestAutoReLoadMediationAdEventArgs : GameEvent<RequestAutoReLoadMediationAdEventArgs>
{
    public string? AdID { get; set; }

    public static RequestAutoReLoadMediationAdEventArgs Create(object? userData, string? adID)
    { var e = Take(userData); e.AdID = adID; return e; }

    /// <summary>
    /// Changes this instance in place and replaces UserData along with AdID. Keep both assignments
    /// when editing, or a refilled request would mix new and old values.
    /// </summary>
    public RequestAutoReLoadMediationAdEventArgs Fill(object? userData, string? adID)
    { UserData = userData; AdID = adID; return this; }
}

public sealed class RequestBuyProductEventArgs : GameEvent<RequestBuyProductEventArgs>
{
    /// <summary>
    /// Null is accepted, so the handler has to reject a missing product before starting a purchase.
    /// </summary>
    public string? ProductId { get; set; }

    public static RequestBuyProductEventArgs Create(object? userData, string? productId)
    { var e = Take(userData); e.ProductId = productId; return e; }
}

public sealed class RequestCheckTamselLoginStatusEventArgs : GameEvent<RequestCheckTamselLoginStatusEventArgs>
{
    public static RequestCheckTamselLoginStatusEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestCollectEventEventArgs : GameEvent<RequestCollectEventEventArgs>
{
    public string? EventKey { get; set; }
    public string? EventValue { get; set; }

    /// <summary>
    /// Passes null to Take because Fill sets UserData straight afterwards. Create and refill thus
    /// share one set of assignments, and a new payload member has to be added only to Fill's body
    /// and to both parameter lists.
    /// </summary>
    public static RequestCollectEventEventArgs Create(object? userData, string? eventKey, string? eventValue)
    { var e = Take(null); return e.Fill(userData, eventKey, eventValue); }

    /// <summary>
    /// Sets all three values in one go; eventKey and eventValue are both strings, so the key must
    /// come first. Fill(u, "k", null) also removes a value left from an earlier use.
    /// </summary>
    public RequestCollectEventEventArgs Fill(object? userData, string? eventKey, string? eventValue)
    { UserData = userData; EventKey = eventKey; EventValue = eventValue; return this; }
}

public sealed class RequestLoadAllMediationAdEventArgs : GameEvent<RequestLoadAllMediationAdEventArgs>
{
    public static RequestLoadAllMediationAdEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestLoadCSJAdEventArgs : GameEvent<RequestLoadCSJAdEventArgs>
{
    public string? AdLabel { get; set; }
    /// <summary>
    /// Kept as a flag on the request itself, so each load states its own choice and no default is
    /// applied in Create.
    /// </summary>
    public bool AutoLoad { get; set; }

    public static RequestLoadCSJAdEventArgs Create(object? userData, string? adLabel, bool autoLoad)
    { var e = Take(userData); e.AdLabel = adLabel; e.AutoLoad = autoLoad; return e; }
}

public sealed class RequestLoadMediationAdEventArgs : GameEvent<RequestLoadMediationAdEventArgs>
{
    public string? AdID { get; set; }

    public static RequestLoadMediationAdEventArgs Create(object? userData, string? adID)
    { var e = Take(userData); e.AdID = adID; return e; }

    /// <summary>
    /// Lets one instance serve several ad ids in turn: after Fill(u, "a") and then Fill(u, "b") the
    /// object holds only "b". A handler that keeps the event for later would see that change, so it
    /// should copy AdID.
    /// </summary>
    public RequestLoadMediationAdEventArgs Fill(object? userData, string? adID)
    { UserData = userData; AdID = adID; return this; }
}

public sealed class RequestReloadEngineAdEventArgs : GameEvent<RequestReloadEngineAdEventArgs>
{
    public string? AdLabel { get; set; }

    public static RequestReloadEngineAdEventArgs Create(object? userData, string? adLabel)
    { var e = Take(userData); e.AdLabel = adLabel; return e; }
}

public sealed class RequestReloadGoogleAdEventArgs : GameEvent<RequestReloadGoogleAdEventArgs>
{
    /// <summary>
    /// Has the same shape as RequestReloadEngineAdEventArgs; the event type alone selects which ad
    /// source reloads.
    /// </summary>
    public string? AdLabel { get; set; }

    public static RequestReloadGoogleAdEventArgs Create(object? userData, string? adLabel)
    { var e = Take(userData); e.AdLabel = adLabel; return e; }
}

public sealed class RequestShareGameEventArgs : GameEvent<RequestShareGameEventArgs>
{
    public static RequestShareGameEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestShowSplashAdEventArgs : GameEvent<RequestShowSplashAdEventArgs>
{
    public static RequestShowSplashAdEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestStartLoadGoogleAdEventArgs : GameEvent<RequestStartLoadGoogleAdEventArgs>
{
    public static RequestStartLoadGoogleAdEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestTamselLogOutEventArgs : GameEvent<RequestTamselLogOutEventArgs>
{
    public static RequestTamselLogOutEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestTamselLoginEventArgs : GameEvent<RequestTamselLoginEventArgs>
{
    public static RequestTamselLoginEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestTriggerAdEventArgs : GameEvent<RequestTriggerAdEventArgs>
{
    /// <summary>
    /// Both true and false are sent through this one type, so a handler must read the flag and not
    /// act on arrival alone.
    /// </summary>
    public bool Trigger { get; set; }

    public static RequestTriggerAdEventArgs Create(object? userData, bool trigger)
    { var e = Take(userData); e.Trigger = trigger; return e; }
}

public sealed class RequestUpdateEngineAdStatusEventArgs : GameEvent<RequestUpdateEngineAdStatusEventArgs>
{
    public string? AdLabel { get; set; }
    public string? AdId { get; set; }
    public EngineAdsStatus Status { get; set; }

    /// <summary>
    /// Label and id are adjacent nullable strings, label first; swapping them compiles. Status is
    /// an enum here, unlike the text Status in TXYLHADStatusChangedEventArgs, so the two cannot be
    /// assigned to each other.
    /// </summary>
    public static RequestUpdateEngineAdStatusEventArgs Create(object? userData, string? adLabel, string? adId, EngineAdsStatus status)
    { var e = Take(userData); e.AdLabel = adLabel; e.AdId = adId; e.Status = status; return e; }
}
