/*
 * Connects the window's buttons and the swipe area to their handlers and turns taps into requests
 * on the event hub. WireButtons runs once from OnInit, after Layout has filled the fields. The
 * ten-draw, loop and cash shop handlers first check a lock and, when it holds, pass the needed
 * level to Locked instead of acting. The two advertisement handlers ask for confirmation, show the
 * video and raise their request from its reward callback.
 */
using System.Globalization;
using Engine;
using Framework;

namespace GameCore;

// The window's buttons: speed-up and refresh by advertisement, ten-draws, loops, the mode switch, the cash shop.
public sealed partial class ShopUIForm
{
    static EventHub Hub => MyGameEntry.Event!;

    void WireButtons()
    {
        ShopArt.Click(m_btnCurrencyBoxPageLeft, () => Step(-1));
        ShopArt.Click(m_btnCurrencyBoxPageRight, () => Step(1));
        for (var i = 0; i < CurrencyBoxPageLabelButton.Count; i++)
        {
            // Each handler needs its own copy: the closures would share the loop variable, and
            // with 11 tabs every tap would then call SelectTab(11).
            var tab = i;
            ShopArt.Click(CurrencyBoxPageLabelButton[i], () => SelectTab(tab));
        }
        ShopArt.Click(m_btnFreeBoxTimeSpeedUp, OnClickedSpeedUp);
        ShopArt.Click(m_btnCurrencyBoxRefurbish, OnClickedRefurbish);
        ShopArt.Click(m_btnGoldTen, () => OnClickedTen(BoxType.GoldBox));
        ShopArt.Click(m_btnDiamondTen, () => OnClickedTen(BoxType.DiamondBox));
        ShopArt.Click(m_btnGoldLoop, () => OnClickedLoop(BoxType.GoldBox));
        ShopArt.Click(m_btnDiamondLoop, () => OnClickedLoop(BoxType.DiamondBox));
        ShopArt.Click(m_btnSwitchBoxOpenMode, () =>
        {
            // Layout starts with the ten-draw pair shown and the loop pair hidden, so flipping all
            // four swaps the pairs. Switching one of them alone elsewhere would mix the two modes.
            foreach (var b in new[] { m_btnGoldTen, m_btnDiamondTen, m_btnGoldLoop, m_btnDiamondLoop }) b.Owner.SetActive(!b.Owner.ActiveSelf);
            // The buttons change their names; a word says what the new ones do.
            ShopNeighbours.ShowTipText(ShopNeighbours.Text(m_btnGoldLoop.Owner.ActiveSelf ? "LoopOpenBoxDescription" : "BoxTenDescription"));
        });
        ShopArt.Click(m_btnCashShop, OnClickedCashShopButton);
        // The swipe handlers read the strip's own position; only the drag step needs the event,
        // for its delta.
        m_uelCurrencyBoxPage.DOnBeginDrag = (_, _, _) => OnBeginDrag();
        m_uelCurrencyBoxPage.DOnDrag = (_, e, _) => OnDrag(e);
        m_uelCurrencyBoxPage.DOnEndDrag = (_, _, _) => OnEndDrag();
    }

    void OnClickedSpeedUp()
    {
        PlayUISound(UISoundId.ButtonClick);
        var hours = MyGameEntry.MyDataTable!.GetGameConfigDataRow().FreeBoxTimeSpeedUp / 3600;
        var desc = ShopNeighbours.Text("Watch a video") + "\n"
            + string.Format(ShopNeighbours.Text("All treasure chest timers reduced by {0} hours"), hours) + "\n"
            + string.Format(ShopNeighbours.Text("（TodaySpeedUpSurplus {0}）"), Shop.FreeBoxTodayTimeSpeedUpSurplusCount);
        // Nothing is requested on the tap or on the confirmation: the request waits for the
        // video's callback, and only when that carries this label.
        ShopNeighbours.Confirm(ShopNeighbours.Text("TimeSpeedUp"), desc, 0f, true, () => ShopNeighbours.WatchAd("FreeBoxTimeSpeedUp", label =>
        {
            if (label == "FreeBoxTimeSpeedUp") Hub.Raise(this, RequestFreeBoxTimeSpeedUpEventArgs.Create(null));
        }));
    }

    void OnClickedRefurbish()
    {
        PlayUISound(UISoundId.ButtonClick);
        var desc = ShopNeighbours.Text("Watch a video") + "\n"
            + ShopNeighbours.Text("RefurbishCurrentPageCurrencyBoxAndFreeOpen,(Total viewing surprises)") + "\n"
            + string.Format(ShopNeighbours.Text("（TodayRefurbishSurplus {0}）"), Shop.CurrencyBoxTodayRefurbishSurplusCount);
        ShopNeighbours.Confirm(ShopNeighbours.Text("RefurbishCurrencyBox"), desc, 0f, true, () => ShopNeighbours.WatchAd("CurrencyBoxRefurbish", label =>
        {
            // The page shown when the reward arrives is the one refreshed.
            if (label == "CurrencyBoxRefurbish") Hub.Raise(this, RequestRefurbishCurrencyBoxEventArgs.Create(null, CurrentCurrencyBoxPageIndex));
        }));
    }

    /// <summary>
    /// Shared answer of the locked buttons: a tip with the level and the lock sound in place of the
    /// click sound.
    /// </summary>
    void Locked(int level)
    {
        ShopNeighbours.ShowTipText(string.Format(ShopNeighbours.Text("Level {0} Unlockable"), level));
        PlayUISound(UISoundId.Lock);
    }

    /// <summary>
    /// Both kinds share one unlock flag and level. The request carries the page shown at the moment
    /// of the tap.
    /// </summary>
    void OnClickedTen(BoxType kind)
    {
        if (!Shop.DeblockedBoxTen)
        {
            Locked(MyGameEntry.MyDataTable!.GetParamConfig().BoxTenDeblockLevel);
            return;
        }
        PlayUISound(UISoundId.ButtonClick);
        if (kind == BoxType.GoldBox) Hub.Raise(this, RequestGoldTenEventArgs.Create(null, CurrentCurrencyBoxPageIndex, true));
        else Hub.Raise(this, RequestDiamondTenEventArgs.Create(null, CurrentCurrencyBoxPageIndex, true));
    }

    void OnClickedLoop(BoxType kind)
    {
        var running = kind == BoxType.GoldBox ? Shop.IsGoldLoop : Shop.IsDiamondLoop;
        // Three outcomes: a running loop gives false, so it can be stopped even while loops are
        // locked; an idle one gives true when unlocked, and null when locked, which leads to the
        // tip below.
        bool? enable = running ? false : Shop.DeblockedBoxLoop ? true : null;
        if (enable is not { } on)
        {
            Locked(MyGameEntry.MyDataTable!.GetParamConfig().BoxLoopDeblockLevel);
            return;
        }
        PlayUISound(UISoundId.ButtonClick);
        // The caption is not changed here; OnBoxOpenLoop does that when the shop reports the
        // loop's new state.
        if (kind == BoxType.GoldBox) Hub.Raise(this, RequestGoldBoxOpenLoopEventArgs.Create(null, CurrentCurrencyBoxPageIndex, on));
        else Hub.Raise(this, RequestDiamondBoxOpenLoopEventArgs.Create(null, CurrentCurrencyBoxPageIndex, on));
    }

    /// <summary>
    /// Integer division rounds the top level down to a full ten: a MaxLevel of 105 gives 100. The
    /// lock, the caption and the tap check share this value.
    /// </summary>
    static int CashShopLevel => MyGameEntry.MyDataTable!.GetGameConfigDataRow().MaxLevel / 10 * 10;

    public void OnClickedCashShopButton()
    {
        if (ShopNeighbours.HighestHeroLevel() < CashShopLevel)
        {
            // A locked treasury says what opens it, as the other locks do.
            Locked(CashShopLevel);
            return;
        }
        MyGameEntry.UI?.OpenUIForm(UIFormId.CashShopUIForm);
        PlayUISound(UISoundId.ButtonClick);
    }
}
