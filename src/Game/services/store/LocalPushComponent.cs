namespace GameCore;

/// <summary>
/// Composes, whenever the game loses focus after entry, the reminder of the off-line earning waiting; no
/// notification service is connected, so nothing is scheduled.
/// </summary>
public sealed partial class LocalPushComponent
{
    readonly HubSubscriptions m_events = new();

    public string ReminderTitle { get; private set; } = "";
    public string ReminderText { get; private set; } = "";

    protected override void OnStart() =>
        m_events.On<OnApplicationFocusChangedEventArgs>(OnApplicationFocusChangedEventArgs.EventId, e => { if (!e.Focus) ComposeReminder(); });

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    public void ComposeReminder()
    {
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        var house = MyGameEntry.MyAuctionHouse!;
        var seconds = config.MaxOffLineTime;
        ReminderTitle = ShopNeighbours.Text("Dear");
        var format = ShopNeighbours.Text("Is it there? In your offline {0} hours, your hero got {1} gold coins and {2} diamonds for you. Get them online!");
        ReminderText = string.Format(format, seconds / 3600,
            ExtendTool.GetSplitIntNumber(house.GetTimeEarningGold(seconds, true)),
            ExtendTool.GetSplitIntNumber(house.GetTimeEarningDiamond(seconds, true)));
    }

    public void Init() { }
    public void InitAllData() { }
    public void CleanNotification() { }
    public void StartPushIOSMessage(string message, DateTime at, bool repeatDaily) { }
    public void NotificationMessage(string message, DateTime at, bool repeatDaily) { }
}
