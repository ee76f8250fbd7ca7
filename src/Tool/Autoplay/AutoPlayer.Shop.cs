using Engine;
using GameCore;

namespace Tool;

// The shop window: free boxes, boxes bought with gold and diamonds, ten at once and the loop.
sealed partial class AutoPlayer
{
    /// <summary>The shop window: every free box that shows it is ready is opened, and its reward confirmed.</summary>
    void OpenFreeBoxes()
    {
        // A pop-up over the menu (a victory's) keeps the shop for the next visit.
        if (!m_hand.Shown("MenuShop") || !m_hand.TapAndWait("MenuShop", 0.6)) return;
        var opened = 0;
        var boxes = Enumerable.Range(0, 8).Select(i => m_hand.Object($"FreeBox{i}")).OfType<SceneObject>().ToList();
        m_hand.Debug($"shop: {boxes.Count} free boxes, {boxes.Count(b => b.Find("Ready") is { ActiveInHierarchy: true })} ready");
        foreach (var box in boxes)
        {
            if (MyGameEntry.MyBag?.GetAllBagData().Count(c => GridCells.IsEmpty(c.Res, c.ResId)) < 4) break;
            if (box.Find("Ready") is not { ActiveInHierarchy: true } || !m_hand.Tap(box)) continue;
            m_game.StepSeconds(0.8);
            CloseRewards();
            opened++;
        }
        if (opened > 0) Used("free box", $"opened {opened} free boxes in the shop");
        else SpeedUpFreeBoxes();
        BuyGoldBoxes();
    }

    double m_nextSpeedUp;

    /// <summary>No free box is ready: a speed-up by advertisement, one an hour of play, brings them nearer, and what is then ready is opened.</summary>
    void SpeedUpFreeBoxes()
    {
        if (m_now < m_nextSpeedUp || MyGameEntry.MyShop is not { FreeBoxTodayTimeSpeedUpSurplusCount: > 0 } shop || !m_hand.Usable("SpeedUp")) return;
        if (MyGameEntry.MyBag?.GetEmptyGridCount() < 6 || !m_hand.TapAndWait("SpeedUp", 0.3) || !WatchAd()) return;
        m_nextSpeedUp = m_now + 3600;
        var opened = 0;
        foreach (var box in Enumerable.Range(0, 8).Select(i => m_hand.Object($"FreeBox{i}")).OfType<SceneObject>().ToList())
        {
            if (box.Find("Ready") is not { ActiveInHierarchy: true } || !m_hand.Tap(box)) continue;
            m_game.StepSeconds(0.8);
            CloseRewards();
            opened++;
        }
        Used("free box speed-up", $"sped up the free boxes by advertisement ({shop.FreeBoxTodayTimeSpeedUpSurplusCount} left today), then opened {opened}");
    }

    /// <summary>
    /// Boxes of the highest page the heroes' grade opens: with gold at most three a visit, each for no more than a
    /// third of the gold; with diamonds one a visit for no more than a quarter of them, the rest kept for the furnace,
    /// and for no more than half once a hero is at the top level: the levels then bring no new pieces to work, the
    /// furnace's steps wait on stones, and a quarter bought a box of the last page only past 80 thousand diamonds.
    /// </summary>
    void BuyGoldBoxes()
    {
        for (var turns = 0; turns < 12 && m_hand.Tap("PageRight"); turns++) m_game.StepSeconds(0.2);
        m_game.StepSeconds(0.6);
        // A visit that ends short of the highest page is told, at most once an hour of play.
        if (MyGameEntry.UI?.GetUIForm(UIFormId.ShopUIForm) is ShopUIForm form && form.CurrentCurrencyBoxPageIndex < ShopNeighbours.CurrentMaxHeroStage
            && ++m_pageShort > 0 && m_now >= m_nextPageShortLine)
        {
            m_nextPageShortLine = m_now + 3600;
            string why;
            try { why = $"the arrow takes the pointer at {m_game.PointOf("PageRight")}"; }
            catch (Headless.HeadlessRunException e) { why = e.Message; }
            var shown = (MyGameEntry.UI?.GetUIForm(UIFormId.MainUIForm) as MainUIForm)?.CurrentWindowIndex;
            Line($"the shop's arrows stopped at page {form.CurrentCurrencyBoxPageIndex} of {ShopNeighbours.CurrentMaxHeroStage} ({why}; "
                + $"main screen on window {shown}, in front {m_hand.TopAtCentre()}; {m_pageShort} such visits)");
        }
        LoopBoxes();
        if (!BuyTen()) BuyBoxes(BoxType.GoldBox, "gold", 3, () => Gold / 3);
        BuyBoxes(BoxType.DiamondBox, "diamonds", 1, () => Level >= Heroes.MaxLevelTopLimit ? Diamond / 2 : Diamond / 4);
        RefreshBoxes();
    }

    /// <summary>
    /// What a gold box of the shown page costs as a rule (the middle of its prices), or null when it shows none: a draw
    /// of ten is mostly of the common boxes, so it costs about ten of it.
    /// </summary>
    long? GoldBoxPrice()
    {
        var prices = m_hand.AllStartingWith(BoxType.GoldBox.ToString())
            .Select(b => b.GetBehaviour<CurrencyBoxItem>()?.BoxData).OfType<CurrencyBoxData>().Where(b => b.Box == BoxType.GoldBox)
            .Select(b => ShopComponent.GetPrice(b.Box, b.PageIndex, b.Quality)).OfType<long>().Order().ToList();
        return prices.Count > 0 ? prices[prices.Count / 2] : null;
    }

    /// <summary>
    /// Once ten boxes are open, ten at once, at most once an hour of play, when ten of the page's boxes cost no more
    /// than three fifths of the gold.
    /// </summary>
    bool BuyTen()
    {
        if (m_now < m_nextTen || MyGameEntry.MyShop is not { DeblockedBoxTen: true } || GoldBoxPrice() is not { } price || price * 10 > Gold * 3 / 5
            || MyGameEntry.MyBag?.GetEmptyGridCount() < 14 || !m_hand.Usable("GoldTen")) return false;
        var gold = Gold;
        if (!m_hand.TapAndWait("GoldTen", 1)) return false;
        CloseRewards();
        if (Gold >= gold) return false;
        m_boxesBought += 10;
        m_nextTen = m_now + 3600;
        Used("ten boxes", $"bought ten gold boxes at once for {gold - Gold} gold");
        return true;
    }

    /// <summary>The page's refresh by advertisement, which makes one box of each kind free; once a day.</summary>
    void RefreshBoxes()
    {
        if (m_refreshDay == m_day || MyGameEntry.MyShop is not { CurrencyBoxTodayRefurbishSurplusCount: > 0 } shop
            || MyGameEntry.MyBag?.GetEmptyGridCount() < 10 || !m_hand.Usable("Refurbish")) return;
        m_refreshDay = m_day;
        if (!m_hand.TapAndWait("Refurbish", 0.3) || !WatchAd()) return;
        CloseRewards();
        Used("box refresh", $"refreshed the shop page by advertisement ({shop.CurrencyBoxTodayRefurbishSurplusCount} left today)");
        // The refresh makes the best gold box and the best diamond box free: both are taken at once.
        BuyBoxes(BoxType.GoldBox, "gold", 1, () => 0);
        BuyBoxes(BoxType.DiamondBox, "diamonds", 1, () => 0);
    }

    int m_refreshDay, m_loopDay;
    int m_pageShort;
    double m_nextPageShortLine;
    double m_nextTen;

    /// <summary>
    /// Once a day, with gold for fifteen of the page's boxes and room in the bag as for ten at once, the gold loop
    /// (unlocked by an advertisement) runs until a quarter of the gold is spent, and is stopped again. The loop
    /// salvages what the automatic salvage takes and stops itself when the bag is full; asked for 24 free cells, it
    /// ran once in three games, as the bag's kept pieces left 8 to 23. It buys a few boxes' worth, so the ten at once
    /// may follow in the same visit: held back for an hour after the loop, it ran on no day of some games.
    /// </summary>
    void LoopBoxes()
    {
        if (m_loopDay == m_day || MyGameEntry.MyShop is not { DeblockedBoxLoop: true } shop || GoldBoxPrice() is not { } price
            || price * 15 > Gold || MyGameEntry.MyBag?.GetEmptyGridCount() < 14 || !m_hand.TapAndWait("SwitchMode", 0.2)) return;
        m_loopDay = m_day;
        var (gold, cells) = (Gold, MyGameEntry.MyBag!.GetEmptyGridCount());
        if (m_hand.TapAndWait("GoldLoop", 0.3) && m_hand.TapReachable("Confirm"))
        {
            // The advertisement runs, then the loop; it is stopped once a quarter of the gold is spent.
            for (var t = 0.0; t < 6 && (shop.IsGoldLoop ? gold - Gold < gold / 4 : t < 4); t += 0.05) m_game.StepSeconds(0.05);
            if (shop.IsGoldLoop) m_hand.TapAndWait("GoldLoop", 0.3);
            CloseRewards();
            Used("box loop", $"ran the gold box loop: {gold - Gold} gold, {cells - MyGameEntry.MyBag.GetEmptyGridCount()} pieces kept");
        }
        m_hand.TapAndWait("SwitchMode", 0.2);
    }

    void BuyBoxes(BoxType kind, string currency, int most, Func<long> budget)
    {
        var bought = new List<string>();
        var spent = 0L;
        // The best box first: the shop asks before a lesser one is opened while a better one waits on the page.
        var buttons = m_hand.AllStartingWith(kind.ToString())
            .OrderByDescending(b => b.GetBehaviour<CurrencyBoxItem>()?.BoxData?.Quality ?? BoxQualityType.Null).ToList();
        foreach (var button in buttons)
        {
            if (bought.Count >= most || MyGameEntry.MyBag?.GetAllBagData().Count(c => GridCells.IsEmpty(c.Res, c.ResId)) < 4) break;
            if (button.GetBehaviour<CurrencyBoxItem>() is not { BoxData: { } box } item || item.Opening || box.Box != kind) continue;
            // A refreshed page's boxes are free until one of its kind is opened.
            if ((box.IsFree ? 0 : ShopComponent.GetPrice(box.Box, box.PageIndex, box.Quality)) is not { } price || price > budget()) continue;
            // The shop draws the box anew once it is opened: its name is read while it still shows what is bought.
            var name = $"{box.Quality} {box.Part}";
            if (!m_hand.Reaches(button) || !m_hand.Tap(button)) continue;
            m_game.StepSeconds(0.4);
            // The better box costs more than the player spends: the lesser one is opened all the same.
            if (m_hand.Shown("UserTipUIForm") && m_hand.TapReachable("Confirm")) m_game.StepSeconds(0.4);
            m_game.StepSeconds(0.4);
            CloseRewards();
            bought.Add(name);
            spent += price;
            m_boxesBought++;
        }
        if (bought.Count > 0) Used(kind == BoxType.GoldBox ? "gold box" : "diamond box", $"bought {string.Join(", ", bought)} boxes for {spent} {currency}");
    }

    int m_boxesBought;
}
