/*
 * Shows the time left of one box and offers a video that shortens the count-downs. OnOpen takes
 * the box index, subscribes to the success event and fills the texts; OnUpdate then redraws just
 * the timer line each frame. A tap on claim starts the video and closes the window, and the
 * video's callback raises the request on the event hub.
 */
using Engine;

namespace GameCore;

/// <summary>
/// The offer to shorten every free-box count-down by watching a video, opened from a box that is still counting:
/// the box with its time left, what one speed-up takes off, and how many remain today.
/// </summary>
public sealed partial class FreeBoxTimeSpeedUpUIForm : GuiForm
{
    public Text m_txtDesc = null!, m_txtTodaySurplusCount = null!, m_txtTimer = null!;
    public Image m_imgBoxIcon = null!;
    public Button m_btnClose = null!, m_btnClaim = null!;

    const string AdLabel = "FreeBoxTimeSpeedUp";
    /// <summary>
    /// Null when the window is opened without an int; then Box is null too, and both the icon and
    /// the timer line are hidden.
    /// </summary>
    int? m_index;
    readonly HubSubscriptions m_events = new();

    static ShopComponent Shop => MyGameEntry.MyShop!;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        ShopArt.Click(m_btnClose, OnClickedCloseButton);
        ShopArt.Click(m_btnClaim, OnClickedClaimButton);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_index = userData as int?;
        m_events.On(FreeBoxTimeSpeedUpSuccessEventArgs.EventId, (_, _) => UpdateUIData());
        UpdateUIData();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        // Pairs with the subscription in OnOpen; without it a reopened form would handle the event
        // twice.
        m_events.Clear();
        base.OnClose(isShutdown, userData);
    }

    FreeBoxData? Box => m_index is { } i ? Shop[i] : null;

    void UpdateUIData()
    {
        // The table value is in seconds: 7200 shows as 2 hours.
        var hours = MyGameEntry.MyDataTable!.GetGameConfigDataRow().FreeBoxTimeSpeedUp / 3600;
        m_txtDesc.Value = ShopNeighbours.Text("Watch a video") + "\n"
            + string.Format(ShopNeighbours.Text("All treasure chest timers reduced by {0} hours"), hours);
        var left = Shop.FreeBoxTodayTimeSpeedUpSurplusCount;
        m_txtTodaySurplusCount.Value = string.Format(ShopNeighbours.Text("（TodaySpeedUpSurplus {0}）"), left);
        m_btnClaim.Interactable = left > 0;
        if (Box is { } box && Shop.GetBoxConfigDataRow(box.Quality) is { } row) m_imgBoxIcon.Sprite = ShopArt.Box(row.CloseName);
        m_imgBoxIcon.Owner.SetActive(Box is not null);
        ShowTime();
    }

    void ShowTime()
    {
        // A missing box or timer counts as 0 seconds, which hides the line.
        var seconds = Box?.Timer?.SurplusSecond ?? 0;
        m_txtTimer.Owner.SetActive(seconds > 0);
        m_txtTimer.Value = string.Format(ShopNeighbours.Text("FreeBoxOpensIn {0}"), TimerComponent.GetTimeFormat(seconds));
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        ShowTime();
    }

    void OnClickedCloseButton()
    {
        Close();
        PlayUISound(UISoundId.CloseButton);
    }

    /// <summary>Asks for the video; its reward, not the tap, speeds the boxes up.</summary>
    void OnClickedClaimButton()
    {
        // UpdateUIData sets the button's state only when it runs, so the count is read again at
        // the tap.
        if (Shop.FreeBoxTodayTimeSpeedUpSurplusCount <= 0) return;
        PlayUISound(UISoundId.ButtonClick);
        // The reward may come after Close, so the callback uses the captured hub and a null sender
        // and touches nothing of this form.
        var hub = MyGameEntry.Event!;
        ShopNeighbours.WatchAd(AdLabel, label =>
        {
            if (label == AdLabel) hub.Raise(null, RequestFreeBoxTimeSpeedUpEventArgs.Create(null));
        });
        Close();
    }
}
