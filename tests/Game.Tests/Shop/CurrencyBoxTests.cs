/*
 * Drives the shop's gold and diamond boxes through request events and checks what each one does to
 * balance, bag, tips and rewards. Each test builds its own ShopWorld, raises requests that name a
 * page and, for one box, its index, then reads the state they changed. Prices and limits come from
 * the shop and its config, so the expectations follow the tables. A request may stop at a warning;
 * the purchase then runs only when the test calls the callback collected in Confirms.
 */
using GameCore;

namespace Game.Tests.Shop;

public class CurrencyBoxTests
{
    /// <summary>
    /// Hands out the shop's live boxes by index, so a Quality written through it decides what the
    /// next request does.
    /// </summary>
    static Dictionary<int, CurrencyBoxData> Boxes(ShopWorld w, int page, BoxType kind) => w.Shop.MyBox!.CurrencyBox.CurrencyBoxDict[page][kind];

    /// <summary>
    /// A combination without a price throws here, which fails the test before any balance is
    /// compared.
    /// </summary>
    static long Price(BoxType kind, int page, BoxQualityType q) => ShopComponent.GetPrice(kind, page, q)!.Value;

    [Fact]
    public void One_box_charges_its_quality_price_and_a_short_balance_or_full_bag_loses_nothing()
    {
        using var w = new ShopWorld();
        // With the tip on, a better box on the page could put a confirm between request and
        // purchase; off, each request runs straight through.
        w.Shop.EnableBoxTip = false;
        var box = Boxes(w, 2, BoxType.DiamondBox)[1];
        var price = Price(BoxType.DiamondBox, 2, box.Quality);
        // Taken as a value before the purchase, so the bag is compared with the row that was on
        // offer, whatever the slot holds afterwards.
        var row = box.DREquipmentId;

        // One short of the price is the smallest shortfall, so it pins the comparison at its edge.
        w.Diamond = price - 1;
        w.Raise(RequestOpenCurrencyBoxEventArgs.Create(null, BoxType.DiamondBox, 2, 1));
        Assert.Equal(price - 1, w.Diamond);
        Assert.Contains(ShopNeighbours.Text("CurrencyNotEnough"), w.Tips);
        Assert.Equal(row, box.DREquipmentId);

        // Money is no longer the obstacle, so only the full bag can refuse. The 5 extra remain
        // after the later purchase and show that exactly the price was taken.
        w.Diamond = price + 5;
        w.BagCells = 0;
        w.Raise(RequestOpenCurrencyBoxEventArgs.Create(null, BoxType.DiamondBox, 2, 1));
        Assert.Equal(price + 5, w.Diamond);
        Assert.Contains(ShopNeighbours.Text("Bag Lack Of Space"), w.Tips);

        w.BagCells = 10;
        // ToList fixes the rows now; a lazy query would read the boxes again at the comparison and
        // match itself.
        var gold = Boxes(w, 2, BoxType.GoldBox).Values.Select(b => b.DREquipmentId).ToList();
        var opened = w.H.Capture<OpenBoxSuccessEventArgs>();
        w.Raise(RequestOpenCurrencyBoxEventArgs.Create(null, BoxType.DiamondBox, 2, 1));
        Assert.Equal(5, w.Diamond);
        Assert.Equal((row, box.Level), w.Bag.Single());
        Assert.Equal(RewardType.Equipment, w.Rewards.Single().Kind);
        Assert.Single(opened);
        // The other kind's boxes on the page are not touched.
        Assert.Equal(gold, Boxes(w, 2, BoxType.GoldBox).Values.Select(b => b.DREquipmentId));
    }

    [Fact]
    public void The_better_box_warning_checks_the_bag_again_on_confirm_and_then_pays_nothing()
    {
        using var w = new ShopWorld();
        var boxes = Boxes(w, 0, BoxType.GoldBox);
        // Qualities are set by hand because the drawn ones vary. Superior at index 0 is outranked
        // by Nonsuch at index 1, so only opening index 0 calls for the warning.
        boxes[0].Quality = BoxQualityType.Superior;
        boxes[1].Quality = BoxQualityType.Nonsuch;
        Assert.True(w.Shop.HasHeightQuality(0, BoxType.GoldBox, 0));
        Assert.False(w.Shop.HasHeightQuality(0, BoxType.GoldBox, 1));
        // KillGod beside a Nonsuch has nothing above it, so index 1 still needs no warning.
        boxes[1].Quality = BoxQualityType.KillGod;
        boxes[2].Quality = BoxQualityType.Nonsuch;
        Assert.False(w.Shop.HasHeightQuality(0, BoxType.GoldBox, 1));

        w.Gold = 1_000_000;
        w.Raise(RequestOpenCurrencyBoxEventArgs.Create(null, BoxType.GoldBox, 0, 0));
        // The request has only queued a callback; nothing is paid or put in the bag until it runs.
        var confirm = Assert.Single(w.Confirms);
        Assert.Empty(w.Bag);
        w.BagCells = 0; // a running loop filled the bag while the warning was open
        confirm();
        Assert.Equal(1_000_000, w.Gold);
        // An unchanged quality shows that the refused confirm left the offer in place as well as
        // the gold.
        Assert.Equal(BoxQualityType.Superior, boxes[0].Quality);
        Assert.Contains(ShopNeighbours.Text("Bag Lack Of Space"), w.Tips);

        w.BagCells = 5;
        w.Raise(RequestOpenCurrencyBoxEventArgs.Create(null, BoxType.GoldBox, 0, 0));
        // Confirms still holds the callback used above, so the last entry belongs to this request.
        w.Confirms[^1]();
        Assert.Equal(1_000_000 - Price(BoxType.GoldBox, 0, BoxQualityType.Superior), w.Gold);
        Assert.Single(w.Bag);
    }

    [Fact]
    public void A_refresh_makes_the_page_free_once_per_kind_and_every_threshold_th_refresh_shows_a_nonsuch()
    {
        using var w = new ShopWorld();
        var t = w.Config.ContinueWatchAdRefurbishNonsuchThreshold;
        // The loop below needs at least one refresh before the threshold to see the count rise,
        // and the daily limit must leave room for all t refreshes.
        Assert.True(t >= 2);
        var limit = w.Shop.CurrencyBoxTodayRefurbishSurplusCount;
        Assert.True(limit >= t);
        w.Raise(RequestRefurbishCurrencyBoxEventArgs.Create(null, 1));
        Assert.All(Boxes(w, 1, BoxType.GoldBox).Values.Concat(Boxes(w, 1, BoxType.DiamondBox).Values), b => Assert.True(b.IsFree));

        // Without gold, a box that reaches the bag must have been opened free.
        w.Gold = 0;
        w.Raise(RequestOpenCurrencyBoxEventArgs.Create(null, BoxType.GoldBox, 1, 0));
        // The qualities on the refreshed page are drawn, so the warning may or may not appear;
        // both paths must end in the same purchase.
        if (w.Confirms.Count > 0) w.Confirms[^1]();
        Assert.Single(w.Bag);
        Assert.Equal(0, w.Gold);
        // One free opening uses up the offer for all gold boxes on the page, while the diamond
        // boxes keep theirs.
        Assert.All(Boxes(w, 1, BoxType.GoldBox).Values, b => Assert.False(b.IsFree));
        Assert.All(Boxes(w, 1, BoxType.DiamondBox).Values, b => Assert.True(b.IsFree));

        // The refresh of page 1 has already counted, so both counters go back to zero for the loop
        // to start from a known point.
        w.Shop.MyBox!.RefurbishCurrencyBoxCount = 0;
        w.Shop.CurrencyBoxTodayRefurbishCount = 0;
        for (var i = 1; i <= t; i++)
        {
            w.Raise(RequestRefurbishCurrencyBoxEventArgs.Create(null, 0));
            // The count climbs to t - 1 and the t-th refresh returns it to zero: with t = 3 it
            // reads 1, 2, 0.
            if (i < t) Assert.Equal(i, w.Shop.MyBox.RefurbishCurrencyBoxCount);
        }
        Assert.Equal(0, w.Shop.MyBox.RefurbishCurrencyBoxCount);
        Assert.Contains(Boxes(w, 0, BoxType.GoldBox).Values.Concat(Boxes(w, 0, BoxType.DiamondBox).Values), b => b.Quality == BoxQualityType.Nonsuch);

        while (w.Shop.CurrencyBoxTodayRefurbishSurplusCount > 0) w.Raise(RequestRefurbishCurrencyBoxEventArgs.Create(null, 0));
        // Capturing starts once the allowance is used up, so only the refused request could add an
        // event.
        var seen = w.H.Capture<RefurbishCurrencyBoxSuccessEventArgs>();
        w.Raise(RequestRefurbishCurrencyBoxEventArgs.Create(null, 0));
        Assert.Empty(seen);
        Assert.Equal(limit, w.Shop.CurrencyBoxTodayRefurbishCount);
    }

    [Fact]
    public void A_ten_draw_tips_once_for_money_tries_every_draw_and_stops_at_a_full_bag()
    {
        using var w = new ShopWorld();
        // Enough for a few cheap draws only.
        w.Gold = Price(BoxType.GoldBox, 0, BoxQualityType.General) * 3;
        w.Raise(RequestGoldTenEventArgs.Create(null, 0, true));
        // Draws that cannot be paid after the first one add no further tip.
        Assert.Single(w.Tips, ShopNeighbours.Text("CurrencyNotEnough"));
        // The gold covers three draws at the General price; a dearer quality among them leaves
        // fewer.
        Assert.InRange(w.Bag.Count, 1, 3);
        Assert.Equal(w.Bag.Count, w.Rewards.Single().Ids!.Count);
        Assert.Equal(RewardType.EquipmentSet, w.Rewards[0].Kind);

        w.Tips.Clear();
        w.Gold = 100_000_000;
        // BagCells is the total capacity, not the free space, so this leaves room for exactly
        // three more pieces.
        w.BagCells = w.Bag.Count + 3;
        var before = w.Bag.Count;
        w.Raise(RequestGoldTenEventArgs.Create(null, 0, true));
        Assert.Equal(before + 3, w.Bag.Count);
        // Comparing the whole list shows one bag tip and no money tip, which needs the Clear
        // above.
        Assert.Equal(new[] { ShopNeighbours.Text("Bag Lack Of Space") }, w.Tips);
    }

    [Fact]
    public void A_loop_buys_batches_until_the_money_ends_salvaging_what_the_bag_would()
    {
        using var w = new ShopWorld();
        var loops = new List<bool>();
        // Subscribed before the loop starts, so both its switching on and its switching off are
        // recorded.
        w.H.Hub.Subscribe(BoxOpenLoopEventArgs.EventId, (_, e) => loops.Add(((BoxOpenLoopEventArgs)e).Enable));
        w.AutoSplits = _ => true;
        w.SplitPays = new SplitEarning(7, 0, new());
        // A limited sum, at most forty draws at the General price, makes the loop run out of money
        // by itself.
        w.Gold = Price(BoxType.GoldBox, 0, BoxQualityType.General) * 40;
        w.Raise(RequestGoldBoxOpenLoopEventArgs.Create(null, 0, true));
        w.Confirms.Single()();
        Assert.Equal("LoopOpenBox", w.Ads.Single());
        Assert.True(w.Shop.IsGoldLoop);
        var diamonds = w.Diamond;
        w.H.Seconds(3);
        Assert.False(w.Shop.IsGoldLoop);
        Assert.Empty(w.Bag);
        // This loop spends gold, so the rise in diamonds reflects the salvage pay.
        Assert.True(w.Diamond > diamonds);
        Assert.Contains(ShopNeighbours.Text("CurrencyNotEnough"), w.Tips);
        Assert.Equal(new[] { true, false }, loops);

        // Without salvage a loop fills the bag and stops before its next draw.
        w.AutoSplits = _ => false;
        w.Gold = 1_000_000_000;
        // Gold is now plentiful, so the fifteen cells are what ends the loop, and the count must
        // land on them exactly.
        w.BagCells = 15;
        w.Raise(RequestDiamondBoxOpenLoopEventArgs.Create(null, 0, false));
        w.Raise(RequestGoldBoxOpenLoopEventArgs.Create(null, 0, true));
        w.Confirms[^1]();
        w.H.Seconds(1);
        Assert.False(w.Shop.IsGoldLoop);
        Assert.Equal(15, w.Bag.Count);
        Assert.Contains(ShopNeighbours.Text("Bag Lack Of Space"), w.Tips);
    }
}
