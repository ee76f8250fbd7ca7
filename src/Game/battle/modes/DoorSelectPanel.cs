/*
 * Build makes the hidden panel and fills parallel lists of buttons, texts and red dots, where slot
 * i in each belongs to the same door. OnCreate then wires the clicks. ShowSelectDoorPanel stores
 * the maps and the callback, so slot i also stands for CachedMaps[i], and UpdateDoorStatus decides
 * which doors are visible. A click goes from slot to map to callback, or ends in a tip and the
 * lock sound.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The list of maps behind a portal door: one door per map, shown only while that map can be played, with a red
/// dot on a map never won. Choosing a playable map hands it to the door's owner and closes the panel; a closed one
/// says what opens it.
/// </summary>
public sealed class DoorSelectPanel : Behaviour
{
    public SceneObject? m_goPanel;
    public Button? m_btnClose;
    public List<Button> DoorButtonSet = new();
    public List<Text> DoorTextSet = new();
    public List<SceneObject> DoorRedDotSet = new();
    public List<WorldMapType> CachedMaps = new();
    public Action<WorldMapType>? DOnClickedPortal;

    protected override void OnCreate()
    {
        for (var i = 0; i < DoorButtonSet.Count; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, so with 4 doors every
            // click would otherwise report slot 4.
            var slot = i;
            DoorButtonSet[i].OnClick.AddListener(() => OnClickedDoorButton(slot));
        }
        m_btnClose?.OnClick.AddListener(OnClickedCloseButton);
    }

    /// <summary>
    /// False as well while the map service does not exist yet.
    /// </summary>
    public static bool IsAvailable(WorldMapType map) => MyGameEntry.MyMap is { } m && m.IsDeblocked(map) && m.IsOpenMap(map);

    /// <summary>
    /// IsAvailable comes first because it proves MyMap is not null. A map without any record counts
    /// as new too.
    /// </summary>
    public static bool IsNew(WorldMapType map) => IsAvailable(map) && MyGameEntry.MyMap![map]?.CurrentBestProgress is null;

    /// <summary>A map's name is the text of its member name ("Snow" for map 1).</summary>
    public static string MapName(WorldMapType map) => ModeText.Raw(map.ToString());

    public void ShowSelectDoorPanel(List<WorldMapType> mapSet, Action<WorldMapType>? donClickedPortal)
    {
        // Copied, so later changes to the caller's list cannot shift which map a door stands for.
        CachedMaps = mapSet.ToList();
        DOnClickedPortal = donClickedPortal;
        m_goPanel?.SetActive(true);
        for (var i = 0; i < CachedMaps.Count; i++)
        {
            if (i < DoorTextSet.Count) DoorTextSet[i].Value = MapName(CachedMaps[i]);
            if (i < DoorRedDotSet.Count) DoorRedDotSet[i].SetActive(IsNew(CachedMaps[i]));
        }
        UpdateDoorStatus();
    }

    public void UpdateDoorStatus()
    {
        // Runs over the doors, not the maps, so surplus ones are hidden: with 4 doors and 2 maps,
        // slots 2 and 3 go dark.
        for (var i = 0; i < DoorButtonSet.Count; i++)
            DoorButtonSet[i].Owner.SetActive(i < CachedMaps.Count && IsAvailable(CachedMaps[i]));
    }

    public void OnClickedDoorButton(int index)
    {
        if (index >= CachedMaps.Count || DOnClickedPortal is null) return;
        var map = CachedMaps[index];
        // Asked again at the click, because door visibility is only as fresh as the last
        // UpdateDoorStatus.
        if (IsAvailable(map))
        {
            DOnClickedPortal(map);
            m_goPanel?.SetActive(false);
            return;
        }
        var m = MyGameEntry.MyMap;
        // The previous map decides the tip. For map 3, a finish time on map 2 means the level is
        // named, from map 3's row; without one the player is told to complete map 2.
        GameTips.ShowTip(m?[map - 1]?.BestFinishedTime is not null
            ? string.Format(ModeText.Raw("Level {0} Unlockable"), m.GetWorldMapDataRow(map)?.DeblockNeedLevel ?? 0)
            : string.Format(ModeText.Raw("Please complete {0}"), ModeText.Raw(m?.GetWorldMapDataRow(map - 1)?.MapName ?? "")));
        SoundExtension.PlayUISoundSafe(UISoundId.Lock);
    }

    public void OnClickedCloseButton() => m_goPanel?.SetActive(false);

    /// <summary>The panel over <paramref name="parent"/>, hidden, with <paramref name="slots"/> doors.</summary>
    public static DoorSelectPanel Build(SceneObject parent, int slots = 4)
    {
        var root = new SceneObject(nameof(DoorSelectPanel), parent).Fill();
        var panel = new DoorSelectPanel();
        var shown = new SceneObject("Panel", root).Fill();
        Ui.Backdrop(0.5f).In(shown);
        var doors = new List<Node>();
        for (var i = 0; i < slots; i++)
        {
            var b = Ui.Button("").Named($"Door{i + 1}");
            b.Owner.Size(240, 88);
            var text = Ui.Label("", 26, Theme.TextLight, TextAnchor.MiddleCenter);
            text.Owner.Fill(8).In(b.Owner);
            var dot = new SceneObject("RedDot", b.Owner).Place(TextAnchor.UpperRight, new Vector2(26, 26), new Vector2(4, 4));
            dot.AddBehaviour<BadgeSkin>();
            panel.DoorButtonSet.Add(b);
            panel.DoorTextSet.Add(text);
            panel.DoorRedDotSet.Add(dot);
            doors.Add(b);
        }
        panel.m_btnClose = Ui.Button(ModeText.Raw("CloseWindow")).Named("CloseDoors");
        var content = Ui.Column(18, Ui.Grid(new Vector2(240, 88), 16, 2, doors.ToArray()),
            Ui.Row(0, Ui.Space(1).Flexible(), panel.m_btnClose.Width(220), Ui.Space(1).Flexible()));
        Ui.Dialog(ModeText.Raw("SelectDoor"), content, 560).Place(TextAnchor.MiddleCenter, new Vector2(560, 200)).In(shown);
        // Only the inner object is switched on and off; the root that carries this behaviour stays
        // active.
        panel.m_goPanel = shown;
        // Added after the lists and close button are set, since OnCreate wires only what it finds
        // there.
        root.AddBehaviour(panel);
        shown.SetActive(false);
        return panel;
    }
}
