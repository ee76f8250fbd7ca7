/*
 * Keeps the auction house dialog in step with the auction component while it is open. OnInit hooks
 * up the buttons, OnOpen subscribes to the success events and the refresh timer and then draws,
 * and OnClose drops those subscriptions. UpdateUIData refills the cards, the refresh count and the
 * button, while a timer tick rewrites only the count-down. The refresh button leads to a request
 * event, and the new offers are drawn when the success event arrives.
 */
using Engine;

namespace GameCore;

/// <summary>The auction house: nine offers, the refresh count-down, and the refresh paid by an advertisement.</summary>
public sealed partial class AuctionHouseUIForm : GuiForm
{
    public Button m_btnClose = null!, m_btnRefurbish = null!;
    public Text m_txtSurplusRefurbishCount = null!, m_txtTimer = null!;
    public List<AuctionHouseProductItem> AllItem = new();

    readonly HubSubscriptions m_events = new();
    /// <summary>
    /// Held in fields because a delegate can be taken off the timer only by passing an equal one; a
    /// lambda written anew in OnClose would not match.
    /// </summary>
    Action<string, object?>? m_onStart, m_onEnd;
    Action<string, float, object?>? m_onUpdate;

    static AuctionHouseComponent House => MyGameEntry.MyAuctionHouse!;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        ShopArt.Click(m_btnClose, () =>
        {
            Close();
            PlayUISound(UISoundId.CloseButton);
        });
        ShopArt.Click(m_btnRefurbish, OnClickedRefurbishButton);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_events.On(GainAuctionHouseProductSuccessEventArgs.EventId, (_, _) => UpdateUIData());
        m_events.On(RefurbishAuctionHouseProductSuccessEventArgs.EventId, (_, _) => UpdateUIData());
        UpdateCDTimer();
        if (House.AutoRefurbishTimer is { } t)
        {
            // A timer start redraws the offers as well as the count-down; its end and its ticks
            // touch only the count-down.
            m_onStart = (_, _) => { UpdateUIData(); UpdateCDTimer(); };
            m_onEnd = (_, _) => UpdateCDTimer();
            m_onUpdate = (_, _, _) => UpdateCDTimer();
            t.DOnStart += m_onStart;
            t.DOnEnd += m_onEnd;
            t.DOnUpdate += m_onUpdate;
        }
        UpdateUIData();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_events.Clear();
        // If there was no timer when the form opened, these handlers are null, and removing null
        // from an event does nothing.
        if (House?.AutoRefurbishTimer is { } t)
        {
            t.DOnStart -= m_onStart;
            t.DOnEnd -= m_onEnd;
            t.DOnUpdate -= m_onUpdate;
        }
    }

    void UpdateCDTimer() => m_txtTimer.Value = House.TimeRewardCDTime;

    public void UpdateUIData()
    {
        var offers = House.GetAllData();
        // Stops at the shorter of the two lists, so neither index can run past its end.
        for (var i = 0; i < offers.Count && i < AllItem.Count; i++) AllItem[i].SetData(offers[i]);
        var surplus = House.TodaySurplusRefurbishCount;
        // A negative count is shown as 0, and the button is off at 0 and below.
        m_txtSurplusRefurbishCount.Value = string.Format(ShopNeighbours.Text("（TodayRefurbishSurplus {0}）"), Math.Max(0, surplus));
        m_btnRefurbish.Interactable = surplus > 0;
    }

    void OnClickedRefurbishButton()
    {
        // The request is raised in the callback given to WatchAd, which is itself called from the
        // confirm dialog's callback, so the tap alone uses up no refresh.
        ShopNeighbours.Confirm(ShopNeighbours.Text("AuctionHouseRefurbishAdTip"), ShopNeighbours.Text("AuctionHouseRefurbishAdDesc"), 0f, true,
            () => ShopNeighbours.WatchAd("RefurbishAuctionHouse",
                _ => MyGameEntry.Event!.Raise(this, RequestRefurbishAuctionHouseProductEventArgs.Create(null))));
        PlayUISound(UISoundId.ButtonClick);
    }
}
