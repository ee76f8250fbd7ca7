using Engine;
using Framework;
using GameCore;
using Headless;

namespace Game.Tests.Shop;

public class ShopScreenTests
{
    /// <summary>The game booted into a headless host with a form opened through the forms table.</summary>
    static HeadlessGame Open(UIFormId form, Action? before = null)
    {
        ServiceRegistry.Clear();
        var game = new HeadlessGame(runtime =>
        {
            var ui = ScreenBoot.Start(runtime);
            before?.Invoke();
            MyGameEntry.UI!.OpenUIForm(form);
            return new UiGameView(ui, runtime.Platform);
        });
        game.Step(10);
        return game;
    }

    [Fact]
    public void An_auction_offer_is_taken_by_each_way_of_paying_by_pointer()
    {
        var seams = ShopNeighbours.Confirm;
        var confirms = new List<Action>();
        ShopNeighbours.Confirm = (_, _, _, _, c) => confirms.Add(c);
        try
        {
            using var game = Open(UIFormId.AuctionHouseUIForm);
            var house = MyGameEntry.MyAuctionHouse!;
            MyGameEntry.Event!.Subscribe(RequestWatchAdEventArgs.EventId, (_, e) => ((RequestWatchAdEventArgs)e).RewardCallBack?.Invoke("ok"));
            var offers = house.GetAllData();
            (AuctionHouseProductGainType Gain, AuctionHouseProductType Product)[] ways =
            [
                (AuctionHouseProductGainType.Free, AuctionHouseProductType.TimeEarningGold),
                (AuctionHouseProductGainType.Gold, AuctionHouseProductType.TimeEarningDiamond),
                (AuctionHouseProductGainType.Diamond, AuctionHouseProductType.TimeEarningGold),
                (AuctionHouseProductGainType.Ad, AuctionHouseProductType.TimeEarningExp),
            ];
            for (var i = 0; i < ways.Length; i++) (offers[i].Gain, offers[i].Product, offers[i].ConsumeCount, offers[i].ProductValue) = (ways[i].Gain, ways[i].Product, 60, 600);
            MyGameEntry.Event.Raise(null, RefurbishAuctionHouseProductSuccessEventArgs.Create(null));
            var data = MyGameEntry.MyGameData!;
            data[CurrencyType.Gold] = 1_000_000;
            data[CurrencyType.Diamond] = 1_000_000;
            game.Step(2);
            for (var i = 0; i < ways.Length; i++)
            {
                game.Tap($"Offer{i}");
                game.Step(2);
                if (ways[i].Gain == AuctionHouseProductGainType.Ad) { confirms.Single()(); game.Step(2); }
                Assert.True(offers[i].IsGained, $"{ways[i].Gain} offer");
            }
            // Two offers pay gold, one is paid with gold.
            Assert.Equal(1_000_000 + 2 * house.GetTimeEarningGold(600) - house.GetTimeEarningGold(60), data[CurrencyType.Gold]);
            if (Environment.GetEnvironmentVariable("SHOP_PICTURES") is { } dir) game.SavePicture(Path.Combine(dir, "auction.png"));
            var price = game.Find("Offer1").GetBehaviour<AuctionHouseProductItem>();
            Assert.Equal(ShopNeighbours.Text("Claimed"), price!.m_txtPrice.Value);
        }
        finally { ShopNeighbours.Confirm = seams; }
    }

    [Fact]
    public void The_cash_shop_lists_its_packs_and_a_tap_only_names_the_product()
    {
        using var game = Open(UIFormId.CashShopUIForm);
        var bought = new List<string>();
        MyGameEntry.Event!.Subscribe(RequestBuyProductEventArgs.EventId, (_, e) => bought.Add(((RequestBuyProductEventArgs)e).ProductId ?? ""));
        var form = game.Find("CashShopUIForm").GetBehaviour<CashShopUIForm>()!;
        Assert.Equal(new[] { "x99999", "x999999", "x2999999" }, form.m_txtDiamondCount.Select(t => t.Value));
        Assert.Equal(new[] { "$0.99", "$6.99", "$18.99" }, form.m_txtDiamondPrice.Select(t => t.Value));
        var diamonds = MyGameEntry.MyGameData!.CurrentDiamond;
        game.Tap("Diamond1");
        game.Tap("Box2");
        game.Step(2);
        Assert.Equal(new[] { "com.quellmarch.diamond.two" }, bought);
        Assert.Equal(diamonds, MyGameEntry.MyGameData.CurrentDiamond);
        if (Environment.GetEnvironmentVariable("SHOP_PICTURES") is { } dir) game.SavePicture(Path.Combine(dir, "cashshop.png"));
    }
}

public class ShopWindowTests
{
    [Fact]
    public void By_pointer_a_free_box_opens_one_box_ten_and_a_loop_are_bought_and_a_page_is_refreshed()
    {
        var confirm = ShopNeighbours.Confirm;
        var level = ShopNeighbours.HighestHeroLevel;
        var confirms = new List<Action>();
        ShopNeighbours.Confirm = (_, _, _, _, c) => confirms.Add(c);
        ShopNeighbours.HighestHeroLevel = () => 60;
        try
        {
            ServiceRegistry.Clear();
            using var game = new HeadlessGame(runtime =>
            {
                var ui = ScreenBoot.Start(runtime);
                MyGameEntry.UI!.OpenUIForm(UIFormId.ShopUIForm);
                return new UiGameView(ui, runtime.Platform);
            });
            game.Step(10);
            MyGameEntry.Event!.Subscribe(RequestWatchAdEventArgs.EventId, (_, e) => ((RequestWatchAdEventArgs)e).RewardCallBack?.Invoke(((RequestWatchAdEventArgs)e).AdLabel ?? ""));
            var bag = MyGameEntry.MyBag!;
            var data = MyGameEntry.MyGameData!;
            data[CurrencyType.Gold] = 10_000_000;
            var free = bag.GetEmptyGridCount();
            var shop = MyGameEntry.MyShop!;
            var ready = MyGameEntry.MyDataTable!.GetAllDataTable<DRFreeBox>()!.ToList().FindIndex(r => r.FirstCDTime == 0);
            game.Tap($"FreeBox{ready}");
            game.Step(2);
            Assert.Equal(free - 1, bag.GetEmptyGridCount());

            game.StepSeconds(1);
            var page = game.Find("ShopUIForm").GetBehaviour<ShopUIForm>()!.CurrentCurrencyBoxPageIndex;
            var gold = data.CurrentGold;
            shop.EnableBoxTip = false;
            game.Tap($"GoldBox{page}_0");
            game.Step(2);
            Assert.True(data.CurrentGold < gold);
            Assert.Equal(free - 2, bag.GetEmptyGridCount());

            game.Tap("GoldTen");
            game.Step(2);
            Assert.Equal(free - 12, bag.GetEmptyGridCount());

            game.Tap("SwitchMode");
            game.Step(2);
            game.Tap("GoldLoop");
            game.Step(2);
            confirms[^1]();
            Assert.True(shop.IsGoldLoop);
            // The advertisement's card covers the screen until it pays.
            game.StepSeconds(MediationComponent.CardSeconds + 0.5);
            game.Tap("GoldLoop");
            game.Step(2);
            Assert.False(shop.IsGoldLoop);
            Assert.True(bag.GetEmptyGridCount() < free - 12);

            game.Tap("Refurbish");
            game.Step(2);
            confirms[^1]();
            Assert.All(shop.MyBox!.CurrencyBox.CurrencyBoxDict[page][BoxType.GoldBox].Values, b => Assert.True(b.IsFree));
            game.Step(2);
            if (Environment.GetEnvironmentVariable("SHOP_PICTURES") is { } dir) game.SavePicture(Path.Combine(dir, "shop.png"));
        }
        finally
        {
            ShopNeighbours.Confirm = confirm;
            ShopNeighbours.HighestHeroLevel = level;
        }
    }
}
