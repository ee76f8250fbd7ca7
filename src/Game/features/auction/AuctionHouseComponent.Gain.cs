/*
 * Turns a chosen offer into a payment and a payout. GetAuctionHouseProduct picks the way by the
 * offer's Gain: free offers pay out at once, priced ones after the currency request answers,
 * advertised ones after a confirmation and the advertisement. These ways meet in PayAndAnnounce,
 * which lets GainAuctionHouseProduct hand out the goods and mark the offer taken, then tells
 * listeners and asks for a save. IsGained is the shared mark that keeps an offer from being taken
 * again.
 */
namespace GameCore;

// Taking an offer by its way of paying, and paying out what it gives.
public sealed partial class AuctionHouseComponent
{
    /// <summary>
    /// Only equipment needs a bag cell, so other products pass straight through. It is asked before
    /// the currency request or the advertisement, so the player does not spend either on a piece
    /// that has no room.
    /// </summary>
    static bool BagBlocks(AuctionHouseProductData offer)
    {
        if (offer.Product != AuctionHouseProductType.Equipment || ShopNeighbours.BagHasEmptyCell()) return false;
        TipBagFull();
        return true;
    }

    static void TipBagFull()
    {
        ShopNeighbours.Tip("Bag Lack Of Space");
        SoundExtension.PlayUISoundSafe(UISoundId.Disable);
    }

    /// <summary>The offer's price in its currency at the heroes' current level.</summary>
    public long GetPrice(AuctionHouseProductData offer) => offer.Gain switch
    {
        AuctionHouseProductGainType.Gold => GetTimeEarningGold((int)offer.ConsumeCount),
        AuctionHouseProductGainType.Diamond => GetTimeEarningDiamond((int)offer.ConsumeCount),
        _ => 0,
    };

    public void GetAuctionHouseProduct(AuctionHouseProductData? offer)
    {
        // An empty offer from a failed draw has the Gain value Null, matches no case below and so
        // does nothing.
        if (offer is null || offer.IsGained) return;
        switch (offer.Gain)
        {
            case AuctionHouseProductGainType.Free:
                // No bag check comes first here, as nothing has been spent: with a full bag
                // GainAuctionHouseProduct shows the tip itself and the offer stays open.
                PayAndAnnounce(offer);
                break;
            case AuctionHouseProductGainType.Gold or AuctionHouseProductGainType.Diamond:
                if (BagBlocks(offer)) return;
                var currency = offer.Gain == AuctionHouseProductGainType.Gold ? CurrencyType.Gold : CurrencyType.Diamond;
                // The price is worked out once and captured by the callback, so a refund gives
                // back exactly what was charged even if the heroes' level, on which the price
                // depends, has changed since.
                var price = GetPrice(offer);
                Hub.Raise(this, RequestConsumeCurrencyEventArgs.Create(null, currency, price, paid =>
                {
                    if (paid)
                    {
                        // A piece the bag would not take is paid back: the player never pays for nothing.
                        if (!PayAndAnnounce(offer)) Hub.Raise(this, AddCurrencyDataEventArgs.Create(null, currency, price));
                        return;
                    }
                    SoundExtension.PlayUISoundSafe(UISoundId.Disable);
                    ShopNeighbours.Tip("CurrencyNotEnough");
                }));
                break;
            case AuctionHouseProductGainType.Ad:
                if (BagBlocks(offer)) return;
                ShopNeighbours.Confirm(ShopNeighbours.Text("GainProductAdTip"), ShopNeighbours.Text("GainProductAdDesc"), 0f, true,
                    () => ShopNeighbours.WatchAd("GainAuctionHouseProduct", _ =>
                    {
                        // The offer may have been taken or replaced while the advertisement ran.
                        if (!offer.IsGained && GetAllData().Contains(offer)) PayAndAnnounce(offer);
                    }));
                break;
        }
    }

    /// <summary>
    /// The event and the save request come after the payout, so listeners see the offer already
    /// marked as taken. A refused payout returns false before both, which the priced way uses to
    /// refund.
    /// </summary>
    bool PayAndAnnounce(AuctionHouseProductData offer)
    {
        if (!GainAuctionHouseProduct(offer)) return false;
        Hub.Raise(this, GainAuctionHouseProductSuccessEventArgs.Create(null, offer));
        GameDataComponent.RequestFileSave(this);
        return true;
    }

    /// <summary>
    /// Amounts are worked out now, at the heroes' present level, and not when the offer was drawn;
    /// only the equipment id was fixed at the draw.
    /// </summary>
    public bool GainAuctionHouseProduct(AuctionHouseProductData offer)
    {
        var s = (int)offer.ProductValue;
        switch (offer.Product)
        {
            case AuctionHouseProductType.TimeEarningGold: RewardPayout.Currency(RewardType.Gold, GetTimeEarningGold(s)); break;
            case AuctionHouseProductType.TimeEarningDiamond: RewardPayout.Currency(RewardType.Diamond, GetTimeEarningDiamond(s)); break;
            case AuctionHouseProductType.TimeEarningGem:
                if (GetTimeEarningGem(s) is { } gems) RewardPayout.Gems(gems);
                break;
            case AuctionHouseProductType.TimeEarningKey: RewardPayout.Keys((int)GetTimeEarningKey(s)); break;
            case AuctionHouseProductType.TimeEarningGoldKey: RewardPayout.GoldKeys((int)GetTimeEarningGoldKey(s)); break;
            case AuctionHouseProductType.Equipment:
                // A count of 0 means no piece was added. Returning here skips the mark below, so
                // the offer can be tried again once there is room.
                if (RewardPayout.Equipment(offer.EquipmentDRID, 1) == 0)
                {
                    TipBagFull();
                    return false;
                }
                break;
            case AuctionHouseProductType.TimeEarningExp: RewardPayout.Exp(GetTimeEarningExp(s)); break;
        }
        offer.IsGained = true;
        return true;
    }
}
