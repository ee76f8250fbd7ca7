namespace GameCore;

// The selected hero, the enemy under the cursor, focus fire and the node's list of enemies and map events.
public partial class BattleController
{
    HeroLayoutPositionType m_heroLayout;

    /// <summary>Told the new value whenever the selected hero changes.</summary>
    public Action<HeroLayoutPositionType>? DOnHeroLayoutPositionValueChanged { get; set; }

    public HeroLayoutPositionType CurrentHeroLayout
    {
        get => m_heroLayout;
        set
        {
            if (m_heroLayout == value) return;
            m_heroLayout = value;
            DOnHeroLayoutPositionValueChanged?.Invoke(value);
        }
    }

    public BattleObjectEntity? CurrentFocusEnemy { get; set; }

    /// <summary>The entity id of the focus-fire target; never reset.</summary>
    public int SetFireTargetID { get; private set; }

    public bool IsSetFire(int entityId) => entityId == SetFireTargetID && entityId != 0;

    /// <summary>The player tapped a hero: it becomes the selected one.</summary>
    public void OnSelectHero(HeroLayoutPositionType layout, HeroEntity? hero)
    {
        if (hero is null || hero.IsDeath || layout == CurrentHeroLayout) return;
        CurrentHeroLayout = layout;
        foreach (var h in HeroDict.Values) if (!h.IsDeath) h.UpdateCursorStatus();
    }

    /// <summary>
    /// Keeps a living enemy under the cursor: Left, then Up, then Right (the dark door takes the first listed).
    /// Tells the scene when the focus changed.
    /// </summary>
    public void UpdateEnemyCursor()
    {
        if (CurrentFocusEnemy is { } focus && Alive(focus)) return;
        var living = MapEventObjectSet.Where(o => o.Data is not null && Alive(o)).ToList();
        var next = Mode == BattleModeType.DarkDoorMode
            ? living.FirstOrDefault()
            : living.Find(o => o.LayoutPosition == HeroLayoutPositionType.Left)
                ?? living.Find(o => o.LayoutPosition == HeroLayoutPositionType.Up)
                ?? living.Find(o => o.LayoutPosition == HeroLayoutPositionType.Right);
        if (next is null || next == CurrentFocusEnemy) return;
        CurrentFocusEnemy = next;
        Hub.Raise(this, BattleObjectCursorChangedEventArgs.Create(null, BattleSceneIndex, next));
    }

    /// <summary>The monster or boss panel for the focused enemy once it stands on its anchor.</summary>
    public void UpdateEnemyHPInfoPanel()
    {
        if (MapEventObjectSet.Count == 0)
        {
            InfoPanel?.ShowOrHideMonsterInfoPanel(false);
            return;
        }
        if (CurrentFocusEnemy is not { } focus || !Alive(focus)) return;
        if (Mode != BattleModeType.DarkDoorMode && focus.Owner.Rect.LocalPosition.LengthSquared() >= 1e-10f) return;
        if (Status is not (BattleStatusType.Battling or BattleStatusType.WaitBattle)) return;
        switch (focus.MapEvent)
        {
            case MapRandomEventType.Monster or MapRandomEventType.LittleDemon or MapRandomEventType.DifferentWorldDemon or MapRandomEventType.BiologicalBomb:
                InfoPanel?.ShowOrHideMonsterInfoPanel(true);
                break;
            case MapRandomEventType.Boss or MapRandomEventType.DarkHero or MapRandomEventType.FinalBoss:
                InfoPanel?.ShowOrHideBossInfoPanel(true);
                break;
        }
    }

    /// <summary>Focus fire is offered with more than one living hero and enemy while the fight is on or about to be.</summary>
    public bool IsActiveSetFire =>
        CurrentFocusEnemy is { } focus && Alive(focus) && CurrentActiveHeroCount > 1 && CurrentActiveMapEventObjectCount > 1
        && Status is BattleStatusType.WaitBattle or BattleStatusType.Battling;

    public bool SetFire()
    {
        if (!IsActiveSetFire) return false;
        SetFireTargetID = CurrentFocusEnemy!.Id;
        Hub.Raise(this, RequestSetFireEventArgs.Create(null, BattleSceneIndex, CurrentFocusEnemy));
        return true;
    }

    public void AddMapEventObject(BattleObjectEntity o) => AddMapEventObject(o.LayoutPosition, o);

    public void AddMapEventObject(HeroLayoutPositionType layout, BattleObjectEntity o)
    {
        if (MapEventObjectSet.Contains(o))
            Engine.Log.Error($"Map object already held: {o},{o.Id},{o.MapEvent}");
        else
        {
            var old = new List<BattleObjectEntity>(MapEventObjectSet);
            MapEventObjectSet.Add(o);
            UpdateEnemyCursor();
            Hub.Raise(this, MapEventObjectChangedEventArgs.Create(null, BattleSceneIndex, old, MapEventObjectSet));
            Hub.Raise(this, RequestUpdateSetFireButtonStatusEventArgs.Create(null, BattleSceneIndex));
        }
        UpdateEnemyHPInfoPanel();
    }

    public void ClearAllMapEventObject()
    {
        if (MapEventObjectSet.Count == 0) return;
        foreach (var o in MapEventObjectSet.ToList()) RemoveMapEventObject(o);
    }

    /// <summary>Every object of the node is gone: none left, or each dead and no longer shown.</summary>
    public bool AllMapEventObjectIsNull => MapEventObjectSet.All(o => o is null || (o.IsDeath && !Present(o)));
}
