namespace GameCore;

// The selected hero and the node's list of enemies and map events.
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

    /// <summary>The map view scrolls while this is on.</summary>
    public bool IsMoving { get; private set; }

    void SetMoving(bool value) => IsMoving = value;

    public void AddMapEventObject(BattleObjectEntity o)
    {
        if (MapEventObjectSet.Contains(o))
        {
            Engine.Log.Error($"已经包含了地图对象：{o},{o.Id},{o.MapEvent}");
            return;
        }
        var old = new List<BattleObjectEntity>(MapEventObjectSet);
        MapEventObjectSet.Add(o);
        Hub.Raise(this, MapEventObjectChangedEventArgs.Create(null, BattleSceneIndex, old, MapEventObjectSet));
        Hub.Raise(this, RequestUpdateSetFireButtonStatusEventArgs.Create(null, BattleSceneIndex));
    }

    public void ClearAllMapEventObject()
    {
        foreach (var o in MapEventObjectSet.ToList()) RemoveMapEventObject(o);
    }

    /// <summary>Every object of the node is gone: none left, or each dead and no longer shown.</summary>
    public bool AllMapEventObjectIsNull => MapEventObjectSet.All(o => o is null || (o.IsDeath && !Present(o)));
}
