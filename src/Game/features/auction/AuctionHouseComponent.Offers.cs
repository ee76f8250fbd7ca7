/*
 * Draws the offers and decides when they are replaced. GetRandomProductData picks a table row, a
 * product in it and a way of paying, each by weight, and NewOffers repeats this to fill the list.
 * CheckTimer swaps the list when the count-down has run out, while Refurbish does so on request
 * and uses up one of the day's refreshes. Both go through ResetData and RestartCountdown, and
 * ResumeBuffTimer sets the clock going again.
 */
using Engine;

namespace GameCore;

// Drawing offers, the refresh count-down and the advertised refresh.
public sealed partial class AuctionHouseComponent
{
    /// <summary>Re-draws of one pick before it gives up; tables that keep every row drawable never reach it.</summary>
    const int MaxTries = 10_000;

    List<AuctionHouseProductData> NewOffers()
    {
        var list = new List<AuctionHouseProductData>();
        for (var i = 0; i < OfferCount; i++)
        {
            // A draw that finds nothing leaves an empty offer, which shows nothing and cannot be taken.
            var offer = GetRandomProductData() ?? new AuctionHouseProductData { Product = AuctionHouseProductType.Null, Gain = AuctionHouseProductGainType.Null };
            // The index is the offer's place in the list, given to empty offers as well, so places
            // stay 0 to OfferCount - 1 without gaps.
            offer.Index = i;
            offer.IsGained = false;
            list.Add(offer);
        }
        return list;
    }

    /// <summary>
    /// Turns down products that would pay nothing: still locked, or with too few seconds to make
    /// one whole key or gem. The gem check makes a full random draw and throws it away, so the gems
    /// paid later are a different draw.
    /// </summary>
    bool Accepts(AuctionHouseProductType product, int seconds) => product switch
    {
        AuctionHouseProductType.TimeEarningGoldKey => GetTimeEarningGoldKey(seconds) > 0,
        AuctionHouseProductType.TimeEarningKey => MyGameEntry.MyGameData?.IsDeblockedKey == true && GetTimeEarningKey(seconds) > 0,
        AuctionHouseProductType.TimeEarningGem => FurnaceOpen && GetTimeEarningGem(seconds) is { } gems && gems.Values.Sum() > 0,
        _ => true,
    };

    static bool FurnaceOpen => ShopNeighbours.HighestHeroLevel() >= Config.FurnaceDeblockLevel;

    public AuctionHouseProductData? GetRandomProductData()
    {
        if (RandomTool.GetRandomIndexByWeight(AllProductDataRowSet.Select(r => r.Weight).ToList()) is not { } rowIndex) return null;
        var row = AllProductDataRowSet[rowIndex];
        var productWeights = row.AllProductData.Select(p => p.WeightValue).ToList();
        AuctionHouseProductDataRowRandomData? product = null;
        // A refused pick is drawn again with the same weights, which leaves the others in
        // proportion. With weights 10, 30 and 60 and the last refused, the first two come up in 25
        // and 75 percent of the accepted picks.
        for (var i = 0; i < MaxTries && product is null; i++)
        {
            if (RandomTool.GetRandomIndexByWeight(productWeights) is not { } p) return null;
            if (Accepts(row.AllProductData[p].Product, (int)row.AllProductData[p].Value)) product = row.AllProductData[p];
        }
        if (product is null) return null;
        var gainWeights = row.AllGainData.Select(g => g.WeightValue).ToList();
        AuctionHouseProductDataRowGainData? gain = null;
        // The same redraw for the way of paying. A gold product in a row whose only way of paying
        // is gold uses up its tries and gives null, which NewOffers turns into an empty offer.
        for (var i = 0; i < MaxTries && gain is null; i++)
        {
            if (RandomTool.GetRandomIndexByWeight(gainWeights) is not { } g) return null;
            var pick = row.AllGainData[g];
            // Gold is never sold for gold, nor diamonds for diamonds.
            var same = (product.Product == AuctionHouseProductType.TimeEarningGold && pick.Gain == AuctionHouseProductGainType.Gold)
                || (product.Product == AuctionHouseProductType.TimeEarningDiamond && pick.Gain == AuctionHouseProductGainType.Diamond);
            if (!same) gain = pick;
        }
        if (gain is null) return null;
        return new AuctionHouseProductData
        {
            Product = product.Product,
            ProductValue = product.Value,
            EquipmentDRID = product.Product == AuctionHouseProductType.Equipment ? GetRandomEquipmentID(product.Value) : 0,
            Gain = gain.Gain,
            ConsumeCount = gain.Value,
        };
    }

    /// <summary>A value above 0 is the row id; 0 or -n is the best quality of n draws among rows the heroes have reached.</summary>
    public int GetRandomEquipmentID(long value)
    {
        // A value of 5 is row id 5 as it stands, with no level check. A value of 0 gives n = 1, a
        // single draw, and -3 gives the best of three.
        if (value > 0) return (int)value;
        var rows = Tables.GetAllDataTable<DREquipment>() ?? [];
        var level = ShopNeighbours.HighestHeroLevel();
        var n = Math.Max(1, (int)Math.Min(int.MaxValue, -value));
        DREquipment? best = null;
        // Rows above the heroes' level use up a try but not a draw. The same row can be drawn
        // twice, and if the tries run out first the best found so far is used.
        for (int counted = 0, tries = 0; counted < n && tries < MaxTries && rows.Length > 0; tries++)
        {
            var row = rows[GameRandom.Range(0, rows.Length)];
            if (row.MiniLevel > level) continue;
            counted++;
            // The comparison is strict, so among equal qualities the first one drawn stays.
            if (best is null || row.Quality > best.Quality) best = row;
        }
        return best?.DREquipId ?? 0;
    }

    /// <summary>
    /// Puts a new list in place of the old one, which is why the advertisement's callback looks the
    /// offer up in GetAllData before paying it out. Without a record there is nothing to refill.
    /// </summary>
    void ResetData()
    {
        if (MyAuctionHouse is null) return;
        MyAuctionHouse.AllDatas = NewOffers();
        SaveData();
    }

    void RestartCountdown(TimerData t)
    {
        // The length is read from the config again, so a changed setting takes hold from the next
        // round.
        t.TotalSecond = Config.AuctionHouseTimerCD;
        t.CurrentSecond = 0;
        Timers.SaveTimerCurrentTime(t.Label, 0);
        Timers.SaveTimerTotalTime(t.Label, t.TotalSecond);
    }

    public void CheckTimer()
    {
        // No timer yet, or seconds still left, means nothing to do.
        if (AutoRefurbishTimer is not { SurplusSecond: <= 0 } t) return;
        ResetData();
        RestartCountdown(t);
    }

    /// <summary>
    /// Called on entering the game, on a hero's level-up, at the end of a count-down and after a
    /// refresh. The check comes first, since a count-down that has run out must be refilled before
    /// the test for seconds left can start it; a running timer is left alone.
    /// </summary>
    public void ResumeBuffTimer()
    {
        if (AutoRefurbishTimer is not { } t) return;
        CheckTimer();
        if (t.SurplusSecond > 0 && !t.Runing) Timers.StartTimer(t, true);
    }

    void Refurbish()
    {
        if (TodaySurplusRefurbishCount <= 0 || AutoRefurbishTimer is not { } t) return;
        // Stopped first, because ResumeBuffTimer starts only a timer that is not running.
        Timers.StopTimer(t);
        RestartCountdown(t);
        ResetData();
        ResumeBuffTimer();
        // Counted before the event is raised, so listeners that read the remaining refreshes get
        // the new number.
        TodayRefurbishCount += 1;
        Hub.Raise(this, RefurbishAuctionHouseProductSuccessEventArgs.Create(null));
    }
}
