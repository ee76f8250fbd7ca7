namespace GameCore;

/// <summary>One offer of the auction-house save record.</summary>
public partial class AuctionHouseProductData
{
}
