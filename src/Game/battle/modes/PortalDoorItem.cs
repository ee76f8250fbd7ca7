using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// A turning door on a map view that leads to a group of world maps. Tapping it opens the door-selection panel;
/// the door of the map on show stands enlarged, lit and turning fast, and a red dot marks a door with a map that
/// is open but not yet won.
/// </summary>
public sealed class PortalDoorItem : Behaviour
{
    public List<WorldMapType> WorldMapSet = new();
    public int BattleSceneIndex { get; private set; }
    public Action<WorldMapType>? DOnClickedPortal;
    public Button? m_btnDoor;
    public List<Rotate> RotateSet = new();
    public Text? m_txtMapName;
    public SceneObject? m_goMapName;
    public CheckTip? m_checkTip;
    public DoorSelectPanel? m_doorSelectPanel;

    protected override void OnCreate() => m_btnDoor?.OnClick.AddListener(OnClickedDoorButton);

    public void SetData(WorldMapType map, int battleSceneIndex)
    {
        BattleSceneIndex = battleSceneIndex;
        ShowName(map);
    }

    /// <summary>Marks the map now shown: this door grows and spins four times as fast when it leads there.</summary>
    public void Select(WorldMapType map)
    {
        if (m_checkTip is not null)
        {
            m_checkTip.DExcuteCheck = HasNewMap;
            m_checkTip.Refresh();
        }
        var mine = WorldMapSet.Contains(map);
        if (m_btnDoor is not null)
        {
            m_btnDoor.Owner.Rect.LocalScale = mine ? new Vector2(1.5f, 1.5f) : Vector2.One;
            foreach (var outline in m_btnDoor.Owner.GetBehavioursInChildren<Outline>(true)) outline.Enabled = mine;
        }
        foreach (var r in RotateSet) r.SpeedPower = mine ? 4f : 1f;
        ShowName(map);
    }

    void ShowName(WorldMapType map)
    {
        if (m_txtMapName is not null) m_txtMapName.Value = "";
        var mine = WorldMapSet.Contains(map);
        m_goMapName?.SetActive(mine);
        if (mine && m_txtMapName is not null) m_txtMapName.Value = DoorSelectPanel.MapName(map);
    }

    /// <summary>Some map behind the door can be played and has never been won.</summary>
    public bool HasNewMap() => WorldMapSet.Any(DoorSelectPanel.IsNew);

    public void OnClickedDoorButton() => m_doorSelectPanel?.ShowSelectDoorPanel(WorldMapSet, DOnClickedPortal);

    public static PortalDoorItem Build(SceneObject parent, DoorSelectPanel panel)
    {
        var root = new SceneObject(nameof(PortalDoorItem), parent).Size(200, 240);
        var door = new PortalDoorItem { m_doorSelectPanel = panel };
        var button = new SceneObject("Door", root).Place(TextAnchor.UpperCenter, new Vector2(160, 160));
        button.AddBehaviour(new Image { Color = Color.Clear });
        door.m_btnDoor = button.AddBehaviour<Button>();
        var portal = ItemArt.Get("Battle", "Portal");
        foreach (var (name, size, direction, speed) in new[] { ("Swirl", 160f, 1f, 40f), ("Core", 96f, -1f, 70f) })
        {
            var part = Ui.Picture(portal).Named(name).With(p => p.RaycastTarget = false);
            part.Owner.Place(TextAnchor.MiddleCenter, new Vector2(size, size)).In(button);
            var spin = button.AddBehaviour<Rotate>();
            (spin.Target, spin.RotateDirection, spin.RotateSpeed) = (part.Owner, direction, speed);
            door.RotateSet.Add(spin);
        }
        door.m_goMapName = new SceneObject("MapName", button).Place(TextAnchor.LowerCenter, new Vector2(170, 44), new Vector2(0, -40));
        door.m_goMapName.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.75f), RaycastTarget = false });
        door.m_txtMapName = Ui.Label("", 22, Theme.TextGold, TextAnchor.MiddleCenter, outline: false);
        door.m_txtMapName.Owner.Fill(4).In(door.m_goMapName);
        // The name wears a gold rim while its door is the one on show.
        var rim = door.m_txtMapName.Owner.AddBehaviour<Outline>();
        (rim.EffectColor, rim.Distance, rim.Enabled) = (Theme.GoldBottom, 3f, false);
        var dot = new SceneObject("RedDot", root).Place(TextAnchor.UpperRight, new Vector2(28, 28), new Vector2(-16, -10));
        dot.AddBehaviour<BadgeSkin>();
        door.m_checkTip = root.AddBehaviour(new CheckTip { m_goTip = dot });
        root.AddBehaviour(door);
        return door;
    }
}
