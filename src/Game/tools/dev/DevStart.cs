using Engine;

namespace GameCore;

/// <summary>What a development run is asked to set up: a late game, pieces in the bag, and a lane showing a chosen enemy.</summary>
public sealed record DevStartOptions
{
    public bool Late { get; init; }

    /// <summary>Equipment rows (<c>DREquipId</c>) put into the bag, each at its lowest level.</summary>
    public IReadOnlyList<int> Give { get; init; } = [];

    /// <summary>Story map, node (0-based) and monster id of the lane to open; null opens none.</summary>
    public (WorldMapType Map, int Node, int Monster)? Lane { get; init; }

    public bool Any => Late || Give.Count > 0 || Lane is not null;
}

/// <summary>
/// A development run's set-up: it presses through the login, the opening story and the first tutorial as a player
/// would, then puts the pieces asked for into the bag and shows the last one's card, makes the late game, opens the
/// lane it was asked for, and saves. Only development runs may start it.
/// </summary>
public sealed class DevStart : Behaviour
{
    /// <summary>The buttons it presses, in the order the way in shows them.</summary>
    static readonly string[] WayIn = ["AnnouncementClose", "StoryContinueButton", "StartButton", "GuideContinueButton"];

    DevStartOptions m_options = new();
    double m_nextPress;

    public static void Attach(DevStartOptions options)
    {
        if (Runtime.Current?.Platform.IsDevelopment != true) throw new InvalidOperationException("A set-up runs only in a development run.");
        new SceneObject("Dev Start", UiRoot.Current!.Object).AddBehaviour<DevStart>().m_options = options;
    }

    protected override void OnUpdate()
    {
        if (MyGameEntry.MyGameData?.IsEnterGame != true || MyGameEntry.MyGuide is not { FinishedFirstGuide: true, IsGuideRunning: false })
        {
            PressWayIn();
            return;
        }
        // The pieces asked for come first, so that a late game's filling of the bag leaves room for them.
        EquipmentData? given = null;
        foreach (var id in m_options.Give)
            if (MyGameEntry.MyDataTable!.GetEquipmentDataRow(id) is not { } row) Log.Error($"No equipment row {id} to give");
            else if ((given = MyGameEntry.MyRes!.AddEquipmentToBag(id, row.MiniLevel, false)) is null) Log.Error($"The bag has no room for {id}");
        // The last piece given shows its card at once, as a tap on it in the bag would.
        if (given is not null) ResInfoUIForm.Open(ResContainerType.MainBagSlot, given.Id);
        if (m_options.Late) DevLateSave.Raise(true);
        if (m_options.Lane is var (map, node, monster) && MyGameEntry.MyBattle?.AllBattleMapItem.GetValueOrDefault(0) is { } lane)
            lane.StartRoutine(DevLane.Open(lane, map, node, monster));
        DevLateSave.Save();
        Enabled = false;
    }

    /// <summary>Hurries the text being typed and presses the first button of the way in that is shown and takes presses, a few times a second.</summary>
    void PressWayIn()
    {
        var now = Runtime.Current?.Clock.RealTime ?? 0;
        if (now < m_nextPress || UiRoot.Current is not { } ui) return;
        m_nextPress = now + 0.25;
        // The texts of the way in are hurried as a player's tap would: their buttons show only once a text is out.
        MyGameEntry.MyGuide?.HurryText();
        var buttons = ui.Object.GetBehavioursInChildren<Button>();
        foreach (var name in WayIn)
            if (buttons.FirstOrDefault(b => b.Owner.Name == name && b.Owner.ActiveInHierarchy && b.IsInteractable()) is { } b)
            {
                b.OnClick.Invoke();
                return;
            }
    }
}
