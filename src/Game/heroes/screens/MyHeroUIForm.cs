using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The hero window as the third of the main screen's windows; it also carries out the item card's equip and
/// take-down buttons.
/// </summary>
public sealed class MyHeroUIForm : MainWindow
{
    HeroWindowScreen? m_window;
    readonly HubSubscriptions m_events = new();

    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(MyHeroUIForm));
        root.AddBehaviour<MyHeroUIForm>();
        HeroArt.Piece(MainPanelName, root).Fill();
        return root;
    }

    public HeroWindowScreen? Window => m_window;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var panel = Owner.Children.FirstOrDefault(c => c.Name == MainPanelName) ?? Owner;
        m_window = HeroWindowScreen.Create(panel);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (MyGameEntry.Event is not { } hub) return;
        m_events.On(hub, RequestEquipEquipmentEventArgs.EventId, OnRequestEquipEquipmentEvent);
        m_events.On(hub, RequestTakeDownEquipmentEventArgs.EventId, OnRequestTakeDownEquipmentEvent);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_events.Clear();
    }

    /// <summary>Moves the equipment from the bag onto the shown hero, in the slot of its part.</summary>
    void OnRequestEquipEquipmentEvent(object? sender, EventMessage e)
    {
        if (e is RequestEquipEquipmentEventArgs { Res: ResType.Equipment } a) ItemActions.Equip(a.ResId);
    }

    /// <summary>Moves the equipment from its hero slot into the first empty bag cell.</summary>
    void OnRequestTakeDownEquipmentEvent(object? sender, EventMessage e)
    {
        if (e is RequestTakeDownEquipmentEventArgs { Res: ResType.Equipment } a) ItemActions.TakeDown(a.ResId);
    }
}
