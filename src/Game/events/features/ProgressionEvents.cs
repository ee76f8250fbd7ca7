/*
 * Announces results and milestones in purchases, the auction house, rewards and the mail box. Many
 * of these types are bare signals, so a receiver learns that something happened and must fetch the
 * current state itself. Where a property exists, it names the item or box concerned and not the
 * resulting balance or status.
 */
using Framework;

namespace GameCore;

public sealed class BoxOpenLoopEventArgs : GameEvent<BoxOpenLoopEventArgs>
{
    /// <summary>
    /// Here the box kind is a value, whereas the gold and diamond loop requests are separate types.
    /// Code that turns such a request into this event has to choose the matching BoxType.
    /// </summary>
    public BoxType Box { get; set; }
    public bool Enable { get; set; }

    public static BoxOpenLoopEventArgs Create(object? userData, BoxType box, bool enable)
    { var e = Take(userData); e.Box = box; e.Enable = enable; return e; }
}

public sealed class BuyProductSuccessEventArgs : GameEvent<BuyProductSuccessEventArgs>
{
    /// <summary>
    /// Create does not reject null or an empty string, so test the id before using it as a lookup
    /// key.
    /// </summary>
    public string? ProductID { get; set; }

    public static BuyProductSuccessEventArgs Create(object? userData, string? productID)
    { var e = Take(userData); e.ProductID = productID; return e; }
}

public sealed class ClaimIllustratedRewardSuccessEventArgs : GameEvent<ClaimIllustratedRewardSuccessEventArgs>
{
    public static ClaimIllustratedRewardSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class ClaimedOffLineEarningSuccessEventArgs : GameEvent<ClaimedOffLineEarningSuccessEventArgs>
{
    public static ClaimedOffLineEarningSuccessEventArgs Create(object? userData) => Take(userData);
}

/// <summary>
/// Counterpart of StartRefurbishMailBoxEventArgs. It has no success flag, so the end of a refresh
/// should not be read as proof that new mail arrived.
/// </summary>
public sealed class EndRefurbishMailBoxEventArgs : GameEvent<EndRefurbishMailBoxEventArgs>
{
    public static EndRefurbishMailBoxEventArgs Create(object? userData) => Take(userData);
}

public sealed class FirstMaxLevelEventArgs : GameEvent<FirstMaxLevelEventArgs>
{
    public static FirstMaxLevelEventArgs Create(object? userData) => Take(userData);
}

public sealed class FirstOffLineEventArgs : GameEvent<FirstOffLineEventArgs>
{
    public static FirstOffLineEventArgs Create(object? userData) => Take(userData);
}

public sealed class FirstPowerNoteEnoughEventArgs : GameEvent<FirstPowerNoteEnoughEventArgs>
{
    public static FirstPowerNoteEnoughEventArgs Create(object? userData) => Take(userData);
}

public sealed class GainAuctionHouseProductSuccessEventArgs : GameEvent<GainAuctionHouseProductSuccessEventArgs>
{
    /// <summary>
    /// Uses the same nullable type as RequestGainAuctionHouseProductEventArgs, so the requested
    /// product can be passed straight on as the one gained.
    /// </summary>
    public AuctionHouseProductData? Product { get; set; }

    public static GainAuctionHouseProductSuccessEventArgs Create(object? userData, AuctionHouseProductData? product)
    { var e = Take(userData); e.Product = product; return e; }
}

/// <summary>
/// Does not say which entry changed, so a listener has to re-read the entries it shows.
/// </summary>
public sealed class IllustratedStatusChangedEventArgs : GameEvent<IllustratedStatusChangedEventArgs>
{
    public static IllustratedStatusChangedEventArgs Create(object? userData) => Take(userData);
}

public sealed class RefurbishAuctionHouseProductSuccessEventArgs : GameEvent<RefurbishAuctionHouseProductSuccessEventArgs>
{
    public static RefurbishAuctionHouseProductSuccessEventArgs Create(object? userData) => Take(userData);
}
