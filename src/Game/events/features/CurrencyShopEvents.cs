/*
 * Carries requests and results for boxes, currency, sharing, sign-in and similar features. A box
 * operation typically runs from a Request type to a Success type, and the two are linked only by
 * the values they carry, as there is no request id. A sender with several requests open must
 * therefore match results by box, page and index.
 */
using Framework;

namespace GameCore;

public sealed class FreeBoxTimeSpeedUpSuccessEventArgs : GameEvent<FreeBoxTimeSpeedUpSuccessEventArgs>
{
    public static FreeBoxTimeSpeedUpSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class OpenBoxSuccessEventArgs : GameEvent<OpenBoxSuccessEventArgs>
{
    /// <summary>
    /// Box, PageIndex and Index mirror RequestOpenCurrencyBoxEventArgs, so a handler can copy them
    /// from the request to report which box was opened.
    /// </summary>
    public BoxType Box { get; set; }
    public int PageIndex { get; set; }
    public int Index { get; set; }

    public static OpenBoxSuccessEventArgs Create(object? userData, BoxType box, int pageIndex, int index)
    { var e = Take(userData); e.Box = box; e.PageIndex = pageIndex; e.Index = index; return e; }
}

public sealed class RefurbishCurrencyBoxSuccessEventArgs : GameEvent<RefurbishCurrencyBoxSuccessEventArgs>
{
    /// <summary>
    /// Identifies a page, not a single box, so a receiver has to treat the page as a whole as
    /// refreshed.
    /// </summary>
    public int PageIndex { get; set; }

    public static RefurbishCurrencyBoxSuccessEventArgs Create(object? userData, int pageIndex)
    { var e = Take(userData); e.PageIndex = pageIndex; return e; }
}

public sealed class RequestFreeBoxTimeSpeedUpEventArgs : GameEvent<RequestFreeBoxTimeSpeedUpEventArgs>
{
    public static RequestFreeBoxTimeSpeedUpEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestOpenCurrencyBoxEventArgs : GameEvent<RequestOpenCurrencyBoxEventArgs>
{
    public BoxType Box { get; set; }
    public int PageIndex { get; set; }
    public int Index { get; set; }

    /// <summary>
    /// Page comes before index, and both are ints: Create(null, box, 1, 4) means item 4 on page 1,
    /// while swapping them asks for item 1 on page 4. No bounds are checked here.
    /// </summary>
    public static RequestOpenCurrencyBoxEventArgs Create(object? userData, BoxType box, int pageIndex, int index)
    { var e = Take(userData); e.Box = box; e.PageIndex = pageIndex; e.Index = index; return e; }
}

public sealed class RequestOpenFreeBoxEventArgs : GameEvent<RequestOpenFreeBoxEventArgs>
{
    /// <summary>
    /// The only locator in this request: it has no page or box type, unlike
    /// RequestOpenCurrencyBoxEventArgs, so the two are not interchangeable.
    /// </summary>
    public int Index { get; set; }

    public static RequestOpenFreeBoxEventArgs Create(object? userData, int index)
    { var e = Take(userData); e.Index = index; return e; }
}

public sealed class RequestRefurbishCurrencyBoxEventArgs : GameEvent<RequestRefurbishCurrencyBoxEventArgs>
{
    public int PageIndex { get; set; }

    public static RequestRefurbishCurrencyBoxEventArgs Create(object? userData, int pageIndex)
    { var e = Take(userData); e.PageIndex = pageIndex; return e; }
}

public sealed class ResetCurrencyDataEventArgs : GameEvent<ResetCurrencyDataEventArgs>
{
    public CurrencyType Currency { get; set; }
    /// <summary>
    /// A single number without the earlier value, so the size of a change cannot be worked out from
    /// this event alone. Zero and negative counts pass through Create.
    /// </summary>
    public int Count { get; set; }

    public static ResetCurrencyDataEventArgs Create(object? userData, CurrencyType currency, int count)
    { var e = Take(userData); e.Currency = currency; e.Count = count; return e; }
}

public sealed class ShareFBSuccessEventArgs : GameEvent<ShareFBSuccessEventArgs>
{
    public static ShareFBSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class SignInSuccessEventArgs : GameEvent<SignInSuccessEventArgs>
{
    public static SignInSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class StartRefurbishMailBoxEventArgs : GameEvent<StartRefurbishMailBoxEventArgs>
{
    public static StartRefurbishMailBoxEventArgs Create(object? userData) => Take(userData);
}

public sealed class UpdateAchievementStatusEventArgs : GameEvent<UpdateAchievementStatusEventArgs>
{
    /// <summary>
    /// Tells the receiver which achievement to update, but not its new status, which has to come
    /// from somewhere else.
    /// </summary>
    public AchievementFirstType First { get; set; }

    public static UpdateAchievementStatusEventArgs Create(object? userData, AchievementFirstType first)
    { var e = Take(userData); e.First = first; return e; }
}

public sealed class WatchAdClaimDoubleOfflineRewardSuccessEventArgs : GameEvent<WatchAdClaimDoubleOfflineRewardSuccessEventArgs>
{
    public static WatchAdClaimDoubleOfflineRewardSuccessEventArgs Create(object? userData) => Take(userData);
}
