/*
 * Plays the auction house through the request events it answers, inside a ShopWorld whose level,
 * money and bag space the tests set and whose rewards, tips, confirmations and advertisements they
 * read back. The tests cover which offers may be drawn, what each way of paying takes and gives,
 * the daily limit on refreshes, and a start without server time. A refresh is recognised by
 * GetAllData returning a different list object.
 */
using GameCore;

namespace Game.Tests.Shop;

public class AuctionHouseTests
{
    /// <summary>
    /// Builds an offer apart from the house's own list, so a test can choose its kind and payment.
    /// The price given here is only the raw count; the amount charged comes from GetPrice. The row
    /// matters for equipment alone.
    /// </summary>
    static AuctionHouseProductData Offer(AuctionHouseProductType product, long value, AuctionHouseProductGainType gain, long price, int row = 0) =>
        new() { Product = product, ProductValue = value, Gain = gain, ConsumeCount = price, EquipmentDRID = row };

    [Fact]
    public void Nine_offers_exist_from_the_start_and_the_count_down_runs_only_once_the_market_opens()
    {
        using var w = new ShopWorld { Level = 1 };
        var offers = w.House.GetAllData();
        Assert.Equal(Enumerable.Range(0, AuctionHouseComponent.OfferCount), offers.Select(o => o.Index));
        Assert.All(offers, o => Assert.False(o.IsGained));
        Assert.False(w.House.AutoRefurbishTimer!.Runing);
        Assert.Equal(TimerComponent.GetTimeFormat(w.Config.AuctionHouseTimerCD), w.House.TimeRewardCDTime);

        // Offers are random, so the rules are checked over many draws: gold is never sold for
        // gold, nor diamonds for diamonds.
        for (var i = 0; i < 400; i++)
        {
            var o = w.House.GetRandomProductData()!;
            Assert.False(o.Product == AuctionHouseProductType.TimeEarningGold && o.Gain == AuctionHouseProductGainType.Gold);
            Assert.False(o.Product == AuctionHouseProductType.TimeEarningDiamond && o.Gain == AuctionHouseProductGainType.Diamond);
            // Keys and gems are locked at level 1.
            Assert.NotEqual(AuctionHouseProductType.TimeEarningKey, o.Product);
            Assert.NotEqual(AuctionHouseProductType.TimeEarningGem, o.Product);
            if (o.Product == AuctionHouseProductType.Equipment)
                Assert.True(MyGameEntry.MyDataTable!.GetEquipmentDataRow(o.EquipmentDRID)!.MiniLevel <= 1);
        }
        // An id handed in comes back unchanged; the next test passes 0 and uses whichever id it is
        // given.
        Assert.Equal(2500, w.House.GetRandomEquipmentID(2500));

        // The level is set before the event goes out, so the world and the message agree on it
        // when handlers run.
        w.Level = w.Config.DeblockAuctionHouseLevel;
        w.Raise(HeroUpgradeSuccessEventArgs.Create(null, 1, 1, w.Level));
        Assert.True(w.House.AutoRefurbishTimer.Runing);
        var before = w.House.GetAllData();
        // Placed 0.1 s short of its end, the timer finishes within the next second without
        // stepping through the whole period. It then starts over and stands near 0.9 s, inside the
        // range below.
        w.House.AutoRefurbishTimer.CurrentSecond = w.House.AutoRefurbishTimer.TotalSecond - 0.1f;
        w.H.Seconds(1);
        Assert.NotSame(before, w.House.GetAllData());
        Assert.True(w.House.AutoRefurbishTimer.Runing);
        Assert.InRange(w.House.AutoRefurbishTimer.CurrentSecond, 0, 1.5f);
    }

    [Fact]
    public void An_offer_is_taken_free_for_gold_for_diamonds_or_for_an_advertisement_and_only_once()
    {
        using var w = new ShopWorld { Level = 30 };
        var gained = w.H.Capture<GainAuctionHouseProductSuccessEventArgs>();

        var free = Offer(AuctionHouseProductType.TimeEarningGold, 600, AuctionHouseProductGainType.Free, 0);
        w.Raise(RequestGainAuctionHouseProductEventArgs.Create(null, free));
        Assert.True(free.IsGained);
        Assert.Equal((RewardType.Gold, w.House.GetTimeEarningGold(600)), (w.Rewards[^1].Kind, w.Rewards[^1].Value));
        // The same offer again: IsGained is already set, so no second reward is added.
        w.Raise(RequestGainAuctionHouseProductEventArgs.Create(null, free));
        Assert.Single(w.Rewards);

        var forGold = Offer(AuctionHouseProductType.TimeEarningDiamond, 600, AuctionHouseProductGainType.Gold, 1800);
        var goldPrice = w.House.GetPrice(forGold);
        Assert.True(goldPrice > 0);
        // Holding exactly the price shows that an equal amount is enough, and the zero left over
        // that the full price was taken.
        w.Gold = goldPrice;
        w.Raise(RequestGainAuctionHouseProductEventArgs.Create(null, forGold));
        Assert.Equal(0, w.Gold);
        Assert.True(forGold.IsGained);
        Assert.Equal(RewardType.Diamond, w.Rewards[^1].Kind);

        var forDiamonds = Offer(AuctionHouseProductType.Equipment, 0, AuctionHouseProductGainType.Diamond, 600, row: w.House.GetRandomEquipmentID(0));
        var diamondPrice = w.House.GetPrice(forDiamonds);
        // One diamond short: the offer stays open, nothing is taken and a tip says why.
        w.Diamond = diamondPrice - 1;
        w.Raise(RequestGainAuctionHouseProductEventArgs.Create(null, forDiamonds));
        Assert.False(forDiamonds.IsGained);
        Assert.Equal(diamondPrice - 1, w.Diamond);
        Assert.Contains(ShopNeighbours.Text("CurrencyNotEnough"), w.Tips);
        w.Diamond = diamondPrice;
        // Now the money is there but the bag is full, and the diamonds must still be whole
        // afterwards. Neither refusal uses the offer up, so the same object succeeds once there
        // are cells.
        w.BagCells = 0;
        w.Raise(RequestGainAuctionHouseProductEventArgs.Create(null, forDiamonds));
        Assert.Equal(diamondPrice, w.Diamond);
        Assert.Contains(ShopNeighbours.Text("Bag Lack Of Space"), w.Tips);
        w.BagCells = 5;
        w.Raise(RequestGainAuctionHouseProductEventArgs.Create(null, forDiamonds));
        Assert.Equal(0, w.Diamond);
        Assert.Equal(forDiamonds.EquipmentDRID, w.Bag.Single().Row);

        var forAd = w.House.GetAllData()[0];
        forAd.Product = AuctionHouseProductType.TimeEarningGoldKey;
        forAd.ProductValue = 3600;
        forAd.Gain = AuctionHouseProductGainType.Ad;
        var goldKeys = w.H.Data.SurplusGoldKeyCount;
        w.Raise(RequestGainAuctionHouseProductEventArgs.Create(null, forAd));
        // The request alone only puts up a question. Single takes that one pending confirmation
        // and the second pair of brackets runs it, which shows the advertisement and then gives
        // the keys.
        w.Confirms.Single()();
        Assert.Equal("GainAuctionHouseProduct", w.Ads.Single());
        Assert.True(forAd.IsGained);
        Assert.Equal(goldKeys + w.House.GetTimeEarningGoldKey(3600), w.H.Data.SurplusGoldKeyCount);
        // One each for free, gold, diamonds and advertisement; the repeat and the two refusals
        // announce nothing.
        Assert.Equal(4, gained.Count);
    }

    [Fact]
    public void Refreshes_stop_at_the_daily_maximum()
    {
        using var w = new ShopWorld { Level = 30 };
        var max = w.House.DailyMaxRefurbishCount;
        Assert.True(max > 0);
        for (var i = 0; i < max; i++) w.Raise(RequestRefurbishAuctionHouseProductEventArgs.Create(null));
        Assert.Equal(0, w.House.TodaySurplusRefurbishCount);
        var offers = w.House.GetAllData();
        // One request past the maximum must leave the very same list in place.
        w.Raise(RequestRefurbishAuctionHouseProductEventArgs.Create(null));
        Assert.Same(offers, w.House.GetAllData());
        // The count of refreshes belongs to the stored day, so a day other than today's gives the
        // full allowance back.
        w.House.MyAuctionHouse!.DateTime = "2000-01-01";
        Assert.Equal(max, w.House.TodaySurplusRefurbishCount);
    }

    [Fact]
    public void Without_the_server_clock_the_market_starts_with_no_day_and_no_refresh()
    {
        // Set before the world is built, because start-up is when the clock is first asked for.
        // The field is static, so the finally block clears it for later tests.
        GameDataComponent.ConfiguredTimeSources = ["http://127.0.0.1:1/"];
        try
        {
            using var w = new ShopWorld { Level = 30 };
            Assert.Null(w.H.Data.DayKey);
            Assert.Equal("", w.House.MyAuctionHouse!.DateTime);
            Assert.Equal(AuctionHouseComponent.OfferCount, w.House.GetAllData().Count);
            // With no day to count against there are no refreshes at all, although the offers
            // themselves are still filled.
            Assert.Equal(0, w.House.DailyMaxRefurbishCount);
            Assert.True(w.House.TodaySurplusRefurbishCount <= 0);
            Assert.Equal(0, w.Shop.FreeBoxTodayTimeSpeedUpSurplusCount);
        }
        finally { GameDataComponent.ConfiguredTimeSources = null; }
    }
}
