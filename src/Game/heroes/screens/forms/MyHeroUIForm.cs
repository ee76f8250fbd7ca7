using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The hero window as the third of the main screen's windows: it lives under the parent the main screen gives
/// and stands one window width plus 20 units from its neighbours.
/// </summary>
public sealed class MyHeroUIForm : GuiForm
{
    MyHeroUIFormData? m_data;
    HeroWindowScreen? m_window;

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
        ResetDepth = false;
        ResetPanelSize = false;
        base.OnInit(userData);
        var panel = Owner.Children.FirstOrDefault(c => c.Name == MainPanelName) ?? Owner;
        m_window = HeroWindowScreen.Create(panel);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        MyGameEntry.Event!.Subscribe(OpenChildUIFormSuccessEventArgs.EventId, OnOpenChildUIFormSuccess);
        MyGameEntry.Event.Subscribe(RequestEquipEquipmentEventArgs.EventId, OnRequestEquipEquipmentEvent);
        MyGameEntry.Event.Subscribe(RequestTakeDownEquipmentEventArgs.EventId, OnRequestTakeDownEquipmentEvent);
        m_data = userData as MyHeroUIFormData;
        if (m_data?.Parent is not { } parent) return;
        Owner.SetParent(parent, keepWorld: false);
        Owner.SetSiblingIndex(m_data.Index);
        ResetRecttfSize();
        MyGameEntry.Event.Post(this, OpenChildUIFormSuccessEventArgs.Create(null, m_data.Index));
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (MyGameEntry.Event is { } hub && hub.Check(OpenChildUIFormSuccessEventArgs.EventId, OnOpenChildUIFormSuccess))
            hub.Unsubscribe(OpenChildUIFormSuccessEventArgs.EventId, OnOpenChildUIFormSuccess);
        if (MyGameEntry.Event is { } h && h.Check(RequestEquipEquipmentEventArgs.EventId, OnRequestEquipEquipmentEvent))
        {
            h.Unsubscribe(RequestEquipEquipmentEventArgs.EventId, OnRequestEquipEquipmentEvent);
            h.Unsubscribe(RequestTakeDownEquipmentEventArgs.EventId, OnRequestTakeDownEquipmentEvent);
        }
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

    // Its sorting order comes from the main screen, not from the group.
    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }

    void OnOpenChildUIFormSuccess(object? sender, EventMessage e)
    {
        if (e is not OpenChildUIFormSuccessEventArgs || m_data is null) return;
        var r = Rect;
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.AnchoredPosition = Vector2.Zero;
        r.SizeDelta = Vector2.Zero;
        r.Pivot = new Vector2(0, 1);
        r.LocalPosition = new Vector2(m_data.Index * (r.LocalRect.Width + 20), 0);
        r.LocalScale = Vector2.One;
    }
}
