/*
 * Plays the shop, auction house, cash shop and free-box windows in a headless run of the real
 * game, mostly through pointer taps and drags on objects found by name. A test enters the game
 * through RealGame, brings a window up, acts, steps frames so the game can react, and then reads
 * currency, bag, page and form state from the MyGameEntry components. ShopNeighbours and GameTips
 * hold static delegates, so a test that replaces one keeps the old value and puts it back in a
 * finally block. The game is declared inside the try, which means it is disposed before the
 * delegates are restored.
 */
using Engine;
using Framework;
using GameCore;
using Headless;

namespace Game.Tests.Shop;

public class ShopScreenTests
{
    /// <summary>The real game entered, with a form opened over the main screen through the forms table.</summary>
    static HeadlessGame Open(UIFormId form)
    {
        // The game has to be entered before a form can be opened on it. The caller owns the
        // returned game and disposes it with using.
        var game = RealGame.Enter();
        RealGame.Open(game, form);
        return game;
    }

    [Fact]
    public void An_auction_offer_is_taken_by_each_way_of_paying_by_pointer()
    {
        // The replacement for this static entry shows no dialog: it only collects the confirm
        // callback, and nothing is accepted until the test invokes that callback itself.
        var seams = ShopNeighbours.Confirm;
        var confirms = new List<Action>();
        ShopNeighbours.Confirm = (_, _, _, _, c) => confirms.Add(c);
        try
        {
            using var game = Open(UIFormId.AuctionHouseUIForm);
            var house = MyGameEntry.MyAuctionHouse!;
            var offers = house.GetAllData();
            (AuctionHouseProductGainType Gain, AuctionHouseProductType Product)[] ways =
            [
                (AuctionHouseProductGainType.Free, AuctionHouseProductType.TimeEarningGold),
                (AuctionHouseProductGainType.Gold, AuctionHouseProductType.TimeEarningDiamond),
                (AuctionHouseProductGainType.Diamond, AuctionHouseProductType.TimeEarningGold),
                (AuctionHouseProductGainType.Ad, AuctionHouseProductType.TimeEarningExp),
            ];
            // Rewrites the first four offers in place so that each way of paying comes up once. 60
            // is the price and 600 the product value, but both count as earning time for gold: the
            // gold offer costs GetTimeEarningGold(60), and the gold products pay
            // GetTimeEarningGold(600).
            for (var i = 0; i < ways.Length; i++) (offers[i].Gain, offers[i].Product, offers[i].ConsumeCount, offers[i].ProductValue) = (ways[i].Gain, ways[i].Product, 60, 600);
            // The offers were changed directly, without the house doing a refresh, so the refresh
            // event is raised by hand to let its listeners take up the new values before the first
            // tap.
            MyGameEntry.Event!.Raise(null, RefurbishAuctionHouseProductSuccessEventArgs.Create(null));
            var data = MyGameEntry.MyGameData!;
            // Round starting balances, large enough for the prices, give the closing gold sum a
            // known base.
            data[CurrencyType.Gold] = 1_000_000;
            data[CurrencyType.Diamond] = 1_000_000;
            game.Step(2);
            var heroes = MyGameEntry.MyHero!;
            var fielded = heroes.GetAllEnabledHeroIdSet();
            // ToList reads the levels and experience now. A lazy query would be evaluated after
            // the offers are taken and would compare the new values with themselves.
            var before = fielded.Select(id => (heroes[id]!.Level, heroes[id]!.Exp)).ToList();
            // The advertisement comes last, so Single in its branch also proves that the free,
            // gold and diamond offers asked for no confirmation.
            for (var i = 0; i < ways.Length; i++)
            {
                game.Tap($"Offer{i}");
                game.Step(2);
                // The advertisement plays for about a second before it pays.
                if (ways[i].Gain == AuctionHouseProductGainType.Ad) confirms.Single()();
                var offer = offers[i];
                game.StepUntil(() => offer.IsGained, 5, $"the {ways[i].Gain} offer taken");
                // The reward pop-up has to go before the next tap, which is aimed at an offer in
                // the window beneath it.
                RealGame.CloseRewards(game);

            }
            // The experience offer goes to every hero on a battle field.
            Assert.NotEmpty(fielded);
            // Zip pairs each hero id with the values read earlier. Level and experience are
            // compared as a pair because a level-up may change both, so looking at one alone could
            // miss the gain.
            Assert.All(fielded.Zip(before), p => Assert.NotEqual(p.Second, (heroes[p.First]!.Level, heroes[p.First]!.Exp)));
            // Two offers pay gold, one is paid with gold.
            Assert.Equal(1_000_000 + 2 * house.GetTimeEarningGold(600) - house.GetTimeEarningGold(60), data[CurrencyType.Gold]);
            // A picture is saved only when SHOP_PICTURES names a folder; no assertion depends on
            // it.
            if (Environment.GetEnvironmentVariable("SHOP_PICTURES") is { } dir) game.SavePicture(Path.Combine(dir, "auction.png"));
            // Offer1 is the one paid with gold. Once taken, its price label must show the
            // translated word for claimed in place of the price.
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
        // Records the purchase request itself, which is as far as a tap goes here. A missing
        // product id is stored as an empty string, so it would show up as a mismatch in the
        // comparison below.
        MyGameEntry.Event!.Subscribe(RequestBuyProductEventArgs.EventId, (_, e) => bought.Add(((RequestBuyProductEventArgs)e).ProductId ?? ""));
        var form = (CashShopUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.CashShopUIForm)!;
        // The labels are compared as a sequence, so the order of the packs is checked along with
        // their texts.
        Assert.Equal(new[] { "x99999", "x999999", "x2999999" }, form.m_txtDiamondCount.Select(t => t.Value));
        Assert.Equal(new[] { "$0.99", "$6.99", "$18.99" }, form.m_txtDiamondPrice.Select(t => t.Value));
        var diamonds = MyGameEntry.MyGameData!.CurrentDiamond;
        // The names count from zero, so Diamond1 is the second pack, the one whose id ends in two.
        // The list expected below has that single entry, so the tap on Box2 must raise no request.
        game.Tap("Diamond1");
        game.Tap("Box2");
        game.Step(2);
        Assert.Equal(new[] { "com.quellmarch.diamond.two" }, bought);
        // Naming a product credits nothing: the diamond balance is the same as before the taps.
        Assert.Equal(diamonds, MyGameEntry.MyGameData.CurrentDiamond);
        if (Environment.GetEnvironmentVariable("SHOP_PICTURES") is { } dir) game.SavePicture(Path.Combine(dir, "cashshop.png"));
    }
}

public class ShopWindowTests
{
    /// <summary>
    /// One long run in which each step builds on the bag count, gold and page left by the step
    /// before, so the steps can't be reordered without recounting.
    /// </summary>
    [Fact]
    public void By_pointer_a_free_box_opens_one_box_ten_and_a_loop_are_bought_and_a_page_is_refreshed()
    {
        var confirm = ShopNeighbours.Confirm;
        var level = ShopNeighbours.HighestHeroLevel;
        var confirms = new List<Action>();
        ShopNeighbours.Confirm = (_, _, _, _, c) => confirms.Add(c);
        // Level 60 opens the box pages up to index 6, so there is an earlier page to swipe back
        // to.
        ShopNeighbours.HighestHeroLevel = () => 60;
        try
        {
            using var game = RealGame.Enter();
            RealGame.ToShop(game);
            var bag = MyGameEntry.MyBag!;
            var data = MyGameEntry.MyGameData!;
            data[CurrencyType.Gold] = 10_000_000;
            // The later bag checks count down from this number: 1 cell for the free box, 2 after
            // one gold box, 12 after ten more.
            var free = bag.GetEmptyGridCount();
            var shop = MyGameEntry.MyShop!;
            // Picks the ready box from the data: a first count-down of zero means it can be opened
            // at once. The position in the table, not the row's Index, is what the scene object's
            // name carries.
            var ready = MyGameEntry.MyDataTable!.GetAllDataTable<DRFreeBox>()!.ToList().FindIndex(r => r.FirstCDTime == 0);
            game.Tap($"FreeBox{ready}");
            game.Step(2);
            Assert.Equal(free - 1, bag.GetEmptyGridCount());
            // The pop-up shows the piece drawn: its picture and its name at its level.
            var reward = (RewardUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.RewardUIForm)!;
            Assert.NotNull(reward.m_rewEquip!.m_imgEquipment.Sprite);
            // The sprite being set is not enough, since a picture with zero alpha would still be
            // invisible; both it and the quality background must be fully opaque.
            Assert.Equal(1f, reward.m_rewEquip!.m_imgEquipment.Color.A);
            Assert.Equal(1f, reward.m_imgBackGroundQuality!.Color.A);
            Assert.Contains("Lv.", reward.m_rewEquip!.m_txtName.Value);
            // An empty colour tag would mean that the name was formatted from an empty text.
            Assert.DoesNotContain("<color=#FFFFFF></color>", reward.m_rewEquip!.m_txtName.Value);
            RealGame.CloseRewards(game);

            game.StepSeconds(1);
            var window = (ShopUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.ShopUIForm)!;
            // A quick swipe to the right pages back once; the arrow pages forward again.
            var top = window.CurrentCurrencyBoxPageIndex;
            game.Drag("Pages", new System.Numerics.Vector2(400, 0), frames: 4);
            game.StepSeconds(1);
            Assert.Equal(top - 1, window.CurrentCurrencyBoxPageIndex);
            game.Tap("PageRight");
            game.StepSeconds(1);
            Assert.Equal(top, window.CurrentCurrencyBoxPageIndex);
            var page = window.CurrentCurrencyBoxPageIndex;
            var gold = data.CurrentGold;
            // With the box tip off, the tap buys straight away: the gold must have gone two frames
            // later without any confirmation being run.
            shop.EnableBoxTip = false;
            // The name holds the page and then the box's place on it, so the page now showing has
            // to be part of it.
            game.Tap($"GoldBox{page}_0");
            game.Step(2);
            Assert.True(data.CurrentGold < gold);
            Assert.Equal(free - 2, bag.GetEmptyGridCount());
            RealGame.CloseRewards(game);

            game.Tap("GoldTen");
            game.Step(2);
            // Ten boxes on top of the two already opened make 12 cells.
            Assert.Equal(free - 12, bag.GetEmptyGridCount());
            RealGame.CloseRewards(game);

            // The loop button belongs to the other mode, so the mode is switched before GoldLoop
            // is tapped.
            game.Tap("SwitchMode");
            game.Step(2);
            game.Tap("GoldLoop");
            game.Step(2);
            // The list keeps the callbacks of the whole run, so the newest one, at the end, is the
            // one that belongs to this tap.
            confirms[^1]();
            game.StepUntil(() => shop.IsGoldLoop, 5, "the loop after its advertisement");
            // Leaves the loop half a second to open boxes before the second tap stops it. How many
            // it opens depends on timing, so the bag check below only asks for fewer than free -
            // 12 empty cells.
            game.StepSeconds(0.5);
            game.Tap("GoldLoop");
            game.Step(2);
            Assert.False(shop.IsGoldLoop);
            Assert.True(bag.GetEmptyGridCount() < free - 12);
            RealGame.CloseRewards(game);

            game.Tap("Refurbish");
            game.Step(2);
            confirms[^1]();
            // Polls the first gold box of the page until the advertisement has paid, and only then
            // checks that the refresh made the page's other gold boxes free too.
            game.StepUntil(() => shop.MyBox!.CurrencyBox.CurrencyBoxDict[page][BoxType.GoldBox][0].IsFree, 5, "the refresh after its advertisement");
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

    [Fact]
    public void Page_arrows_tapped_while_the_pages_slide_or_after_a_slide_was_cut_off_each_count()
    {
        var level = ShopNeighbours.HighestHeroLevel;
        ShopNeighbours.HighestHeroLevel = () => 60;
        try
        {
            using var game = RealGame.Enter();
            RealGame.ToShop(game);
            game.StepSeconds(1);
            var window = (ShopUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.ShopUIForm)!;
            // The strip carries the pages side by side. Its resting X is minus the page index
            // times PageStride, so page 2 rests at -1440 with a stride of 720.
            var strip = window.m_tfCurrencyBoxParent.Rect;
            // The window opens on the highest page the hero level allows: level 60 gives page 6.
            Assert.Equal(6, window.CurrentCurrencyBoxPageIndex);
            // Each arrow tap lands a frame after the last, well inside the slide it started.
            void Taps(string arrow, int count)
            {
                for (var i = 0; i < count; i++)
                {
                    game.Tap(arrow);
                    game.Step(1);
                }
                // Four pages are 4 x 720 = 2880 units, which take 0.96 s at 3000 units a second,
                // so one second is just enough for the longest run of taps here.
                game.StepSeconds(1);
            }
            // Four taps from page 6 must end on page 2. A tap swallowed during a running slide
            // would leave the index higher.
            Taps("PageLeft", 4);
            Assert.Equal(2, window.CurrentCurrencyBoxPageIndex);
            Assert.Equal(-2 * window.PageStride, strip.AnchoredPosition.X, 0.5f);
            Taps("PageRight", 4);
            Assert.Equal(6, window.CurrentCurrencyBoxPageIndex);
            Assert.Equal(-6 * window.PageStride, strip.AnchoredPosition.X, 0.5f);
            // On the last page the right arrow may be missing or merely inactive; the pattern
            // accepts both.
            Assert.False(game.TryFind("PageRight") is { ActiveInHierarchy: true });

            // The window hidden in the middle of a slide (a pop-up over it) lands on the page and still takes the arrows.
            game.Tap("PageLeft");
            // The tap has already moved the index to 5 when the window is hidden. Two frames after
            // it is shown again the strip must stand at -5 x 720 = -3600, with no half-finished
            // slide left over.
            window.Owner.SetActive(false);
            game.Step(2);
            window.Owner.SetActive(true);
            game.Step(2);
            Assert.Equal(-5 * window.PageStride, strip.AnchoredPosition.X, 0.5f);
            Taps("PageLeft", 1);
            Assert.Equal(4, window.CurrentCurrencyBoxPageIndex);

            // The pages stand a window's width apart: two pages at 3000 units a second take 2 x 720 / 3000 = 0.48 s
            // of game time, whatever the pages' own width.
            Assert.Equal((int)window.Rect.Size.X, window.PageStride);
            Assert.Equal(720, window.PageStride);
            // The store-house window has page tabs of the same names; these are the shop's.
            var tab = window.CurrencyBoxPageLabelButton[2].Rect;
            // Turns the tab's centre from local to world to window coordinates. The pointer is
            // then driven by hand, because a tap by name could hit the other window's tab and
            // because the frame of the release must be known for the timing.
            var at = game.View.WorldToWindow(tab.TransformPoint(tab.LocalRect.Center));
            game.PointerMove(at);
            game.PointerDown(at);
            game.Step();
            game.PointerUp(at);
            // The release lands in this frame, and the slide starts in it.
            game.Step();
            var start = game.Runtime.Clock.Time;
            // The strip starts at page 4, X = -2880, and arrives when X is within half a unit of
            // -1440, so the distance covered is the two pages reckoned above.
            game.StepUntil(() => Math.Abs(strip.AnchoredPosition.X + 2 * window.PageStride) < 0.5f, 5, "the slide to page 2");
            // It arrives on the first frame at or after 0.48 s; 640 units apart it would be there after 0.43 s.
            Assert.InRange(game.Runtime.Clock.Time - start, 0.48, 0.48 + game.Runtime.Clock.DeltaTime);
            // A swipe after a slide started from a tab still moves just one page, from 2 to 1.
            game.Drag("Pages", new System.Numerics.Vector2(400, 0), frames: 4);
            game.StepSeconds(1);
            Assert.Equal(1, window.CurrentCurrencyBoxPageIndex);
            Assert.Equal(-1 * window.PageStride, strip.AnchoredPosition.X, 0.5f);
        }
        finally
        {
            ShopNeighbours.HighestHeroLevel = level;
        }
    }

    [Fact]
    public void At_the_top_stage_every_button_lies_in_the_window_and_the_arrows_and_tabs_reach_every_page()
    {
        var level = ShopNeighbours.HighestHeroLevel;
        // A hero at the level that opens the last page of boxes.
        ShopNeighbours.HighestHeroLevel = () => (MyGameEntry.MyDataTable?.GetMaxCurrencyBoxPageIndex() ?? 0) * 10;
        try
        {
            using var game = RealGame.Enter();
            var top = MyGameEntry.MyDataTable!.GetMaxCurrencyBoxPageIndex();
            var window = RealGame.ToShop(game);
            game.StepSeconds(1);
            Assert.Equal(top, window.CurrentCurrencyBoxPageIndex);
            // Every stage's tab is shown (the store house names its tabs alike: the shop's are taken from the window).
            var tabs = window.CurrencyBoxPageLabelButton.Select(b => b.Owner).ToList();
            // Pages count from 0 to top, which makes top + 1 tabs.
            Assert.All(tabs.Take(top + 1), t => Assert.True(t.ActiveInHierarchy));
            // No button juts out of the window; the box pages beside the shown one are masked, not in the way.
            var pages = game.Find("Pages");
            // Climbs the parent chain from o. The object itself counts as being under parent, and
            // running past the root gives false.
            static bool Under(SceneObject? o, SceneObject parent) => o is not null && (o == parent || Under(o.Parent, parent));
            // Gives the window X of a local X. The Y is taken from the rectangle's own edge only
            // because the transform needs a point.
            float X(RectTransform r, float x) => game.View.WorldToWindow(r.TransformPoint(new System.Numerics.Vector2(x, r.LocalRect.Y))).X;
            // Inactive buttons are left out, and so are those inside Pages, where neighbouring
            // pages lie outside the visible part by design.
            var buttons = window.Owner.GetBehavioursInChildren<Button>().Select(b => b.Owner).Where(o => o.ActiveInHierarchy && !Under(o, pages)).ToList();
            Assert.All(buttons, o =>
            {
                var (from, to) = (X(o.Rect, o.Rect.LocalRect.X), X(o.Rect, o.Rect.LocalRect.XMax));
                Assert.True(from >= 0 && to <= game.Options.Width, $"{o.Name} spans {from}..{to}");
            });
            if (Environment.GetEnvironmentVariable("SHOP_PICTURES") is { } dir) game.SavePicture(Path.Combine(dir, "shop-top.png"));
            void Tap(SceneObject o)
            {
                var at = game.View.WorldToWindow(o.Rect.TransformPoint(o.Rect.LocalRect.Center));
                // Asks the view what lies under the point before pressing. The hit may be the
                // button or one of its children, such as a label; anything else means that the
                // button is covered.
                Assert.True(Under(game.View.Pick(at), o), $"{o.Name} takes no pointer at {at}");
                game.PointerDown(at);
                game.Step();
                game.PointerUp(at);
                game.PointerLeave();
                game.Step();
            }
            // By pointer: a tab down to the first page, the arrows, and the top tab.
            var (left, right) = (window.m_btnCurrencyBoxPageLeft.Owner, window.m_btnCurrencyBoxPageRight.Owner);
            // Each expected page follows from the step before it, so the order of the pairs
            // matters: 0, 1, 0, top, top - 1, top.
            foreach (var (tap, page) in new[] { (tabs[0], 0), (right, 1), (left, 0), (tabs[top], top), (left, top - 1), (right, top) })
            {
                Tap(tap);
                game.StepSeconds(1);
                Assert.Equal(page, window.CurrentCurrencyBoxPageIndex);
            }
        }
        finally
        {
            ShopNeighbours.HighestHeroLevel = level;
        }
    }

    [Fact]
    public void By_pointer_a_counting_free_box_offers_the_speed_up_and_its_video_shortens_every_count_down()
    {
        using var game = RealGame.Enter();
        RealGame.ToShop(game);
        var shop = MyGameEntry.MyShop!;
        var rows = MyGameEntry.MyDataTable!.GetAllDataTable<DRFreeBox>()!;
        var box = Array.FindIndex(rows, r => r.FirstCDTime > 0);
        // Two numberings are in play: box, the position in the table, names the scene object,
        // while the row's Index is the key into the shop.
        var timer = shop[rows[box].Index]!.Timer!;
        // The timer counts upwards, so a speed-up shows as a jump in CurrentSecond.
        var before = timer.CurrentSecond;
        var left = shop.FreeBoxTodayTimeSpeedUpSurplusCount;
        Assert.True(left > 0);
        // The ready box twinkles, the counting one does not; box effects sort between the window and the main screen.
        var ready = game.Find($"FreeBox{Array.FindIndex(rows, r => r.FirstCDTime == 0)}").GetBehaviour<FreeBoxItem>()!;
        var counting = game.Find($"FreeBox{box}").GetBehaviour<FreeBoxItem>()!;
        Assert.True(ready.m_goBoxEnabledStarEffect.ActiveInHierarchy);
        // An active effect object could still be drawing nothing, so live particles are counted as
        // well.
        Assert.True(ready.m_goBoxEnabledStarEffect.GetBehavioursInChildren<ParticleSystem>().Sum(p => p.ParticleCount) > 0);
        Assert.False(counting.m_goBoxEnabledStarEffect.ActiveSelf);
        // The expected order is taken from the value the main screen stores in its data node.
        // Inactive particle systems are included, so effects not playing at the moment are checked
        // too.
        var order = MyGameEntry.DataNode!.GetData(MainUIForm.SortOrderNode, 0) - 200;
        Assert.All(ready.Owner.GetBehavioursInChildren<ParticleSystem>(includeInactive: true), p => Assert.Equal(order, p.SortOrder));

        game.Tap($"FreeBox{box}");
        // Waits until the form is available, not merely present, before its texts are read and its
        // buttons tapped.
        game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.FreeBoxTimeSpeedUpUIForm) is { Available: true }, 3, "the speed-up form");
        game.Step(15);
        var ui = MyGameEntry.UI!;
        var form = (FreeBoxTimeSpeedUpUIForm)ui.GetUIForm(UIFormId.FreeBoxTimeSpeedUpUIForm)!;
        // The text is looked up first and filled in afterwards. The full-width brackets are part
        // of the lookup key and must match exactly.
        Assert.Equal(string.Format(ShopNeighbours.Text("（TodaySpeedUpSurplus {0}）"), left), form.m_txtTodaySurplusCount.Value);
        // The setting is in seconds and the text in hours, so 7200 would read as 2.
        var hours = MyGameEntry.MyDataTable.GetGameConfigDataRow().FreeBoxTimeSpeedUp / 3600;
        Assert.Contains(string.Format(ShopNeighbours.Text("All treasure chest timers reduced by {0} hours"), hours), form.m_txtDesc.Value);
        if (Environment.GetEnvironmentVariable("SHOP_PICTURES") is { } dir) game.SavePicture(Path.Combine(dir, "speedup.png"));

        // Closing takes nothing; the video behind the claim button speeds every running count-down up once.
        game.Tap("SpeedUpClose");
        game.StepUntil(() => ui.GetUIForm(UIFormId.FreeBoxTimeSpeedUpUIForm) is null, 3, "the form closing");
        Assert.Equal(left, shop.FreeBoxTodayTimeSpeedUpSurplusCount);
        // With no speed-up left today a counting box only refuses.
        var used = shop.FreeBoxTodayTimeSpeedUpCount;
        // The daily limit is the used count plus what is left, so setting the used count to that
        // sum leaves a surplus of zero.
        shop.FreeBoxTodayTimeSpeedUpCount = used + left;
        game.Tap($"FreeBox{box}");
        game.Step(5);
        Assert.Null(ui.GetUIForm(UIFormId.FreeBoxTimeSpeedUpUIForm));
        // Puts the real count back, so that the next tap offers the speed-up again.
        shop.FreeBoxTodayTimeSpeedUpCount = used;
        game.Tap($"FreeBox{box}");
        game.StepUntil(() => ui.GetUIForm(UIFormId.FreeBoxTimeSpeedUpUIForm) is { Available: true }, 3, "the speed-up form again");
        game.Step(15);
        game.Tap("SpeedUpClaim");
        game.StepUntil(() => shop.FreeBoxTodayTimeSpeedUpSurplusCount == left - 1, 5, "the speed-up after its video");
        // The timer also runs on by itself between the two readings, so the speed-up is a lower
        // bound and not an exact difference.
        Assert.True(timer.CurrentSecond >= before + MyGameEntry.MyDataTable.GetGameConfigDataRow().FreeBoxTimeSpeedUp);
        Assert.Null(ui.GetUIForm(UIFormId.FreeBoxTimeSpeedUpUIForm));
    }

    /// <summary>
    /// Taking the folder and the clock's start as arguments lets a test open the same archive twice
    /// at different times. The off-line earning is claimed before the way to the shop is taken.
    /// </summary>
    static HeadlessGame OpenShop(string folder, DateTime start)
    {
        var game = RealGame.Enter(folder, start);
        RealGame.ClaimOffLineEarning(game);
        RealGame.ToShop(game);
        return game;
    }

    [Fact]
    public void A_lone_page_tab_the_mode_switch_and_a_locked_treasury_each_say_what_they_do_or_need()
    {
        var said = new List<string>();
        var tip = GameTips.ShowTip;
        GameTips.ShowTip = said.Add;
        try
        {
            using var game = RealGame.Enter();
            var window = RealGame.ToShop(game);
            // A new player has one page: its tab says when the next one opens.
            window.CurrencyBoxPageLabelButton[0].OnClick.Invoke();
            game.Step(2);
            // Page 1 opens at level 10. Only the latest tip is read, since others may have been
            // shown on the way into the shop.
            Assert.Equal(string.Format(GameText.Raw("Level {0} Unlockable"), 10), said.Last());
            // The mode switch renames the buttons, and says what the new ones do.
            game.Tap("SwitchMode");
            game.Step(2);
            Assert.Equal(GameText.Raw("LoopOpenBoxDescription"), said.Last());
            // A second tap switches back, so the tip must be the one for opening ten again.
            game.Tap("SwitchMode");
            game.Step(2);
            Assert.Equal(GameText.Raw("BoxTenDescription"), said.Last());
            // Below its level the treasury opens nothing, and its button names that level.
            Assert.EndsWith("Lv.100</size>", window.m_txtCashShop.Value);
            game.Tap("CashShop");
            game.Step(2);
            // The locked button still takes the tap, but it answers with a tip and no form is
            // opened.
            Assert.Null(MyGameEntry.UI!.GetUIForm(UIFormId.CashShopUIForm));
            Assert.Equal(string.Format(GameText.Raw("Level {0} Unlockable"), 100), said.Last());
        }
        finally { GameTips.ShowTip = tip; }
    }

    [Fact]
    public void By_pointer_a_free_box_opens_after_its_count_down_also_across_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("qm-shop-ui").FullName;
        // A fixed start makes the time that passes between the two runs exact and independent of
        // the machine's clock.
        var start = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // Declared outside both runs because the second one needs the rows read in the first to
        // find the same box.
        var rows = new List<DRFreeBox>();
        try
        {
            int waitFor, box;
            using (var game = OpenShop(folder, start))
            {
                rows.AddRange(MyGameEntry.MyDataTable!.GetAllDataTable<DRFreeBox>()!);
                box = rows.FindIndex(r => r.FirstCDTime > 0);
                waitFor = rows[box].FirstCDTime;
                var empty = MyGameEntry.MyBag!.GetEmptyGridCount();
                game.Tap($"FreeBox{box}");
                game.Step(2);
                // A box that is still counting gives nothing, so the bag keeps its empty cells.
                Assert.Equal(empty, MyGameEntry.MyBag.GetEmptyGridCount());
                game.StepSeconds(2);
                // Quits as a player would and steps two more frames before disposal, because the
                // second run depends on what the archive in the folder holds.
                MyGameEntry.Base!.Shutdown(ShutdownType.Quit);
                game.Step(2);
            }
            // The second run starts 30 seconds after the full first count-down would have ended. A
            // count-down of 600 seconds would put it at 12:10:30.
            using (var game = OpenShop(folder, start.AddSeconds(waitFor + 30)))
            {
                var empty = MyGameEntry.MyBag!.GetEmptyGridCount();
                Assert.True(ShopComponent.IsReady(MyGameEntry.MyShop![rows[box].Index]));
                game.Tap($"FreeBox{box}");
                game.Step(2);
                Assert.Equal(empty - 1, MyGameEntry.MyBag.GetEmptyGridCount());
                // Opening the box starts its timer again for the next count-down.
                Assert.True(MyGameEntry.MyShop[rows[box].Index]!.Timer!.Runing);
            }
        }
        finally
        {
            // The archive's last write may still be closing; a scratch folder left behind is harmless.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
