using Engine;
using GameCore;

namespace Tool;

// The shop window: free boxes and boxes bought with gold.
sealed partial class AutoPlayer
{
    /// <summary>The shop window: every free box that shows it is ready is opened, and its reward confirmed.</summary>
    void OpenFreeBoxes()
    {
        if (!m_hand.Shown("MenuShop")) return;
        m_hand.TapAndWait("MenuShop", 0.6);
        var opened = 0;
        var boxes = Enumerable.Range(0, 8).Select(i => m_hand.Object($"FreeBox{i}")).OfType<SceneObject>().ToList();
        m_hand.Debug($"shop: {boxes.Count} free boxes, {boxes.Count(b => b.Find("Ready") is { ActiveInHierarchy: true })} ready");
        foreach (var box in boxes)
        {
            if (MyGameEntry.MyBag?.GetAllBagData().Count(c => GridCells.IsEmpty(c.Res, c.ResId)) < 4) break;
            if (box.Find("Ready") is not { ActiveInHierarchy: true } || !m_hand.Tap(box)) continue;
            m_game.StepSeconds(0.8);
            while (m_hand.TapReachable("RewardClose")) m_game.StepSeconds(0.3);
            opened++;
        }
        if (opened > 0) Line($"opened {opened} free boxes in the shop");
        BuyGoldBoxes();
    }

    /// <summary>
    /// Boxes of the highest page the heroes' grade opens: with gold at most three a visit, each for no more than a
    /// third of the gold; with diamonds one a visit for no more than a quarter of them, the rest kept for the furnace.
    /// </summary>
    void BuyGoldBoxes()
    {
        for (var turns = 0; turns < 12 && m_hand.Tap("PageRight"); turns++) m_game.StepSeconds(0.2);
        m_game.StepSeconds(0.6);
        BuyBoxes(BoxType.GoldBox, "gold", 3, () => Gold / 3);
        BuyBoxes(BoxType.DiamondBox, "diamonds", 1, () => Diamond / 4);
    }

    void BuyBoxes(BoxType kind, string currency, int most, Func<long> budget)
    {
        var bought = new List<string>();
        var spent = 0L;
        foreach (var button in m_hand.AllStartingWith(kind.ToString()))
        {
            if (bought.Count >= most || MyGameEntry.MyBag?.GetAllBagData().Count(c => GridCells.IsEmpty(c.Res, c.ResId)) < 4) break;
            if (button.GetBehaviour<CurrencyBoxItem>() is not { BoxData: { IsFree: false } box } item || item.Opening || box.Box != kind) continue;
            if (ShopComponent.GetPrice(box.Box, box.PageIndex, box.Quality) is not { } price || price > budget()) continue;
            if (!m_hand.Reaches(button) || !m_hand.Tap(button)) continue;
            m_game.StepSeconds(0.8);
            while (m_hand.TapReachable("RewardClose")) m_game.StepSeconds(0.3);
            bought.Add($"{box.Quality} {box.Part}");
            spent += price;
            m_boxesBought++;
        }
        if (bought.Count > 0) Line($"bought {string.Join(", ", bought)} boxes for {spent} {currency}");
    }

    int m_boxesBought;
}
