/*
 * Carries economy requests: claiming rewards, opening boxes in loops or tens, auction house
 * actions, mail box refresh and sign-in. The types only transport data; balances, prices and
 * entitlement are not looked at here, so the receiver has to do that before granting anything.
 * Gold and diamond requests are separate types with the same properties, which means a change to
 * one usually needs the same change in the other.
 */
using Framework;

namespace GameCore;

public sealed class RequestCheckIllustratedSetEventArgs : GameEvent<RequestCheckIllustratedSetEventArgs>
{
    /// <summary>
    /// Null and an empty list are different inputs, and both can arrive. The list is shared with
    /// the sender, not copied, so later edits by either side show up on the other.
    /// </summary>
    public List<int>? EquipmentIDSet { get; set; }

    public static RequestCheckIllustratedSetEventArgs Create(object? userData, List<int>? equipmentIDSet)
    { var e = Take(userData); e.EquipmentIDSet = equipmentIDSet; return e; }

    /// <summary>
    /// Overwrites an existing instance instead of getting one through Take, and returns that same
    /// instance so that calls can be chained. Both values are replaced, even by null. Do not refill
    /// an event that a receiver may still be reading, since it would see the new list.
    /// </summary>
    public RequestCheckIllustratedSetEventArgs Fill(object? userData, List<int>? equipmentIDSet)
    { UserData = userData; EquipmentIDSet = equipmentIDSet; return this; }
}

public sealed class RequestClaimAchievementEventArgs : GameEvent<RequestClaimAchievementEventArgs>
{
    public AchievementType Achievement { get; set; }
    public int AchievementId { get; set; }
    /// <summary>
    /// The sender supplies the amount, next to an id of the same int type: Create(null, type, 5,
    /// 100) claims achievement 5 for 100, and swapping the numbers still compiles.
    /// </summary>
    public int RewardPower { get; set; }

    public static RequestClaimAchievementEventArgs Create(object? userData, AchievementType achievement, int achievementId, int rewardPower)
    { var e = Take(userData); e.Achievement = achievement; e.AchievementId = achievementId; e.RewardPower = rewardPower; return e; }
}

public sealed class RequestClaimOnLineTimeRewardEventArgs : GameEvent<RequestClaimOnLineTimeRewardEventArgs>
{
    /// <summary>
    /// No reward id goes with the amount, so the receiver cannot tell from this event which reward
    /// step it belongs to.
    /// </summary>
    public int RewardPower { get; set; }

    public static RequestClaimOnLineTimeRewardEventArgs Create(object? userData, int rewardPower)
    { var e = Take(userData); e.RewardPower = rewardPower; return e; }
}

public sealed class RequestCliamIllustratedRewardEventArgs : GameEvent<RequestCliamIllustratedRewardEventArgs>
{
    /// <summary>
    /// An int id under a different name from the EquipmentID used by the lock events. The compiler
    /// cannot tell the two apart, so check which one the sender holds.
    /// </summary>
    public int DREquipmentID { get; set; }

    public static RequestCliamIllustratedRewardEventArgs Create(object? userData, int dREquipmentID)
    { var e = Take(userData); e.DREquipmentID = dREquipmentID; return e; }
}

public sealed class RequestDiamondBoxOpenLoopEventArgs : GameEvent<RequestDiamondBoxOpenLoopEventArgs>
{
    public int CurrentCurrencyBoxPageIndex { get; set; }
    /// <summary>
    /// One type covers both switching the loop on and switching it off; a handler that ignores this
    /// flag would treat a stop as a start.
    /// </summary>
    public bool Enable { get; set; }

    public static RequestDiamondBoxOpenLoopEventArgs Create(object? userData, int currentCurrencyBoxPageIndex, bool enable)
    { var e = Take(userData); e.CurrentCurrencyBoxPageIndex = currentCurrencyBoxPageIndex; e.Enable = enable; return e; }
}

public sealed class RequestDiamondTenEventArgs : GameEvent<RequestDiamondTenEventArgs>
{
    public int BoxPageIndex { get; set; }
    /// <summary>
    /// Travels with the request so that the receiver can decide whether to show the reward form; it
    /// does not change which page is meant.
    /// </summary>
    public bool ShowRewardUIForm { get; set; }

    public static RequestDiamondTenEventArgs Create(object? userData, int boxPageIndex, bool showRewardUIForm)
    { var e = Take(userData); e.BoxPageIndex = boxPageIndex; e.ShowRewardUIForm = showRewardUIForm; return e; }
}

public sealed class RequestEnableOnLineEarningBuffEventArgs : GameEvent<RequestEnableOnLineEarningBuffEventArgs>
{
    public static RequestEnableOnLineEarningBuffEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestGainAuctionHouseProductEventArgs : GameEvent<RequestGainAuctionHouseProductEventArgs>
{
    /// <summary>
    /// Create accepts null, so the receiver must check for a product before it reads or grants
    /// anything.
    /// </summary>
    public AuctionHouseProductData? Product { get; set; }

    public static RequestGainAuctionHouseProductEventArgs Create(object? userData, AuctionHouseProductData? product)
    { var e = Take(userData); e.Product = product; return e; }
}

/// <summary>
/// The currency is expressed by the type, not by a property. A handler shared with
/// RequestDiamondBoxOpenLoopEventArgs has to know which type it received.
/// </summary>
public sealed class RequestGoldBoxOpenLoopEventArgs : GameEvent<RequestGoldBoxOpenLoopEventArgs>
{
    public int CurrentCurrencyBoxPageIndex { get; set; }
    public bool Enable { get; set; }

    public static RequestGoldBoxOpenLoopEventArgs Create(object? userData, int currentCurrencyBoxPageIndex, bool enable)
    { var e = Take(userData); e.CurrentCurrencyBoxPageIndex = currentCurrencyBoxPageIndex; e.Enable = enable; return e; }
}

public sealed class RequestGoldTenEventArgs : GameEvent<RequestGoldTenEventArgs>
{
    public int BoxPageIndex { get; set; }
    public bool ShowRewardUIForm { get; set; }

    public static RequestGoldTenEventArgs Create(object? userData, int boxPageIndex, bool showRewardUIForm)
    { var e = Take(userData); e.BoxPageIndex = boxPageIndex; e.ShowRewardUIForm = showRewardUIForm; return e; }
}

public sealed class RequestRefurbishAuctionHouseProductEventArgs : GameEvent<RequestRefurbishAuctionHouseProductEventArgs>
{
    public static RequestRefurbishAuctionHouseProductEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestRefurbishMailBoxEventArgs : GameEvent<RequestRefurbishMailBoxEventArgs>
{
    public static RequestRefurbishMailBoxEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestSignInEventArgs : GameEvent<RequestSignInEventArgs>
{
    /// <summary>
    /// Passed through unchanged, including zero and negative amounts; the event holds no day or
    /// date to check it against.
    /// </summary>
    public int RewardPower { get; set; }

    public static RequestSignInEventArgs Create(object? userData, int rewardPower)
    { var e = Take(userData); e.RewardPower = rewardPower; return e; }
}
