using Engine;

namespace GameCore;

// The finger area over the lane: a tap selects the scene; in the endless mode, once finger damage is unlocked,
// a drag leads the finger marker, which hurts the enemies it touches.
public partial class MapInfoPanel
{
    public FingerDragTrail? m_TRFingerDrag;

    bool FingerDamageOn => m_controller is { Mode: BattleModeType.EndlessMode } && MyGameEntry.MyGameData?.DeblockFingerDamage == true;

    void BindFingerArea()
    {
        if (m_uelFingerDrad is not { } area) return;
        area.DOnPointerClick = (_, _, _) => OnClickFingerArea();
        // A mouse enters on mere hover, so the marker comes with the drag, not with the pointer's arrival.
        area.DOnBeginDrag = (_, e, _) => OnFingerDragEnter(e);
        area.DOnDrag = (_, e, _) => OnFingerDrag(e);
        area.DOnEndDrag = (_, _, _) => OnFingerDragExit();
        area.DOnPointerExit = (_, _, _) => OnFingerDragExit();
    }

    void SubscribeFinger()
    {
        m_hub.On(MainUIFormWindowSwitchEventArgs.EventId, (_, e) =>
        {
            if (e is not MainUIFormWindowSwitchEventArgs { NewIndex: not 2 }) return;
            OnFingerDragExit();
            m_uelFingerDrad?.Owner.SetActive(false);
        });
        m_hub.On(MainUIFormWindowSwitchFinishedEventArgs.EventId, (_, e) =>
        {
            if (e is MainUIFormWindowSwitchFinishedEventArgs { NewIndex: 3 } && m_controller is { Mode: BattleModeType.EndlessMode } run)
                m_uelFingerDrad?.Owner.SetActive(run.Status < BattleStatusType.EndWaitClaimReward);
        });
    }

    public void OnClickFingerArea() => MyGameEntry.Event?.Raise(this, RequestSelectBattleSceneEventArgs.Create(null, Scene));

    public void OnFingerDragEnter(PointerEventData e)
    {
        if (!FingerDamageOn || m_TRFingerDrag is not { } marker) return;
        if (UiRoot.Of(Owner) is { } root && marker.Owner.Parent != root.DragLayer) marker.Owner.SetParent(root.DragLayer, keepWorld: false);
        marker.MoveTo(e.Position);
        marker.Owner.SetActive(true);
    }

    public void OnFingerDrag(PointerEventData e)
    {
        if (m_TRFingerDrag is { Owner.ActiveSelf: true } marker) marker.MoveTo(e.Position);
    }

    public void OnFingerDragExit() => m_TRFingerDrag?.Owner.SetActive(false);

    /// <summary>Where the finger touches the lane, in world units; null while no drag leads it.</summary>
    public System.Numerics.Vector2? FingerPosition => m_TRFingerDrag is { Owner.ActiveInHierarchy: true } m ? m.Rect.Position : null;
}
