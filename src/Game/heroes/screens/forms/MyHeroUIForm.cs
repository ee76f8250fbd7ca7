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
        MyGameEntry.Event.Subscribe(RequestEquipEquipmentEventArgs.EventId, OnRequestEquipEquipment);
        MyGameEntry.Event.Subscribe(RequestTakeDownEquipmentEventArgs.EventId, OnRequestTakeDownEquipment);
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
        if (MyGameEntry.Event is not { } hub) return;
        if (hub.Check(OpenChildUIFormSuccessEventArgs.EventId, OnOpenChildUIFormSuccess))
            hub.Unsubscribe(OpenChildUIFormSuccessEventArgs.EventId, OnOpenChildUIFormSuccess);
        if (hub.Check(RequestEquipEquipmentEventArgs.EventId, OnRequestEquipEquipment))
            hub.Unsubscribe(RequestEquipEquipmentEventArgs.EventId, OnRequestEquipEquipment);
        if (hub.Check(RequestTakeDownEquipmentEventArgs.EventId, OnRequestTakeDownEquipment))
            hub.Unsubscribe(RequestTakeDownEquipmentEventArgs.EventId, OnRequestTakeDownEquipment);
    }

    /// <summary>The card's equip: from this window's bag cell to the hero's slot of the piece's part.</summary>
    void OnRequestEquipEquipment(object? sender, EventMessage e)
    {
        if (e is not RequestEquipEquipmentEventArgs { Res: ResType.Equipment } a || m_window is null || MyGameEntry.MyEquip is not { } equip) return;
        if (m_window.Bag.GetSlot(ResType.Equipment, a.ResId) is not { } from || m_window.GetSlot(equip.GetEquipmentPart(a.ResId)) is not { } to) return;
        MyGameEntry.Event!.Raise(this, RequestMoveResEventArgs.Create(null, from.Slot, to.Slot));
    }

    /// <summary>The card's take-down: from the hero's slot to the first empty cell of this window's bag.</summary>
    void OnRequestTakeDownEquipment(object? sender, EventMessage e)
    {
        if (e is not RequestTakeDownEquipmentEventArgs { Res: ResType.Equipment } a || m_window is null || MyGameEntry.MyEquip is not { } equip) return;
        if (m_window.GetSlot(equip.GetEquipmentPart(a.ResId)) is not { } from) return;
        if (m_window.Bag.GetEmptyContainer() is not { } to)
        {
            GameTips.TipKey("Bag Lack Of Space");
            return;
        }
        MyGameEntry.Event!.Raise(this, RequestMoveResEventArgs.Create(null, from.Slot, to.Slot));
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
