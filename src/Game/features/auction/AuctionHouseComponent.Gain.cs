namespace GameCore;

// Taking an offer by its way of paying, and paying out what it gives.
public sealed partial class AuctionHouseComponent
{
    static bool BagBlocks(AuctionHouseProductData offer)
    {
        if (offer.Product != AuctionHouseProductType.Equipment || ShopNeighbours.BagHasEmptyCell()) return false;
        ShopNeighbours.Tip("Bag Lack Of Space");
        SoundExtension.PlayUISoundSafe(UISoundId.Disable);
        return true;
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
        if (offer is null || offer.IsGained) return;
        switch (offer.Gain)
        {
            case AuctionHouseProductGainType.Free:
                PayAndAnnounce(offer);
                break;
            case AuctionHouseProductGainType.Gold or AuctionHouseProductGainType.Diamond:
                if (BagBlocks(offer)) return;
                var currency = offer.Gain == AuctionHouseProductGainType.Gold ? CurrencyType.Gold : CurrencyType.Diamond;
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

    bool PayAndAnnounce(AuctionHouseProductData offer)
    {
        if (!GainAuctionHouseProduct(offer)) return false;
        Hub.Raise(this, GainAuctionHouseProductSuccessEventArgs.Create(null, offer));
        return true;
    }

    public bool GainAuctionHouseProduct(AuctionHouseProductData offer)
    {
        var s = (int)offer.ProductValue;
        switch (offer.Product)
        {
            case AuctionHouseProductType.TimeEarningGold:
                ShopNeighbours.ShowReward(RewardType.Gold, GetTimeEarningGold(s), null, true);
                break;
            case AuctionHouseProductType.TimeEarningDiamond:
                ShopNeighbours.ShowReward(RewardType.Diamond, GetTimeEarningDiamond(s), null, true);
                break;
            case AuctionHouseProductType.TimeEarningGem:
                if (GetTimeEarningGem(s) is { } gems)
                {
                    foreach (var (gem, count) in gems) Hub.Raise(this, RequestAddGemEventArgs.Create(null, gem, count));
                    ShopNeighbours.ShowRewardCounter(gems, 0, false);
                }
                break;
            case AuctionHouseProductType.TimeEarningKey:
                Hub.Raise(this, RequestAddRewardKeyEventArgs.Create(null, true, (int)GetTimeEarningKey(s)));
                break;
            case AuctionHouseProductType.TimeEarningGoldKey:
                Hub.Raise(this, RequestAddRewardGoldKeyEventArgs.Create(null, true, (int)GetTimeEarningGoldKey(s)));
                break;
            case AuctionHouseProductType.Equipment:
                if (!ShopNeighbours.BagHasEmptyCell()
                    || ShopNeighbours.AddEquipmentToBag(offer.EquipmentDRID, ShopNeighbours.CurrentMaxGradeLevel) is not { } created)
                {
                    ShopNeighbours.Tip("Bag Lack Of Space");
                    SoundExtension.PlayUISoundSafe(UISoundId.Disable);
                    return false;
                }
                ShopNeighbours.ShowReward(RewardType.Equipment, created, null, true);
                break;
            case AuctionHouseProductType.TimeEarningExp:
                var exp = GetTimeEarningExp(s);
                foreach (var hero in ShopNeighbours.EnabledHeroIds()) Hub.Raise(this, RequestAddHeroExpEventArgs.Create(null, hero, exp));
                ShopNeighbours.ShowExp(exp);
                break;
        }
        offer.IsGained = true;
        return true;
    }
}
