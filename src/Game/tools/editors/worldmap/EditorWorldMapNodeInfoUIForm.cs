/*
 * Shows the nodes of one world map and edits them through TextData, which Opened builds from the
 * cached world rows. Adding, removing and resetting change TextData first and then call
 * ShowWorldMapNodeInfo, which fills the widgets again from it. Node widgets are kept in AllNode,
 * where a widget's index is its node's number, and are hidden and reused when the map or its node
 * count changes. SaveData writes to the table's file only when asked.
 */
using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>
/// The developer form for the random events of the world maps: one map at a time, its nodes and their weighted
/// events, and a save that writes the whole WorldMap table. Event and flag edits change the cached rows at once.
/// </summary>
public sealed partial class EditorWorldMapNodeInfoUIForm : EditorForm
{
    /// <summary>
    /// The form whose SetUp ran last, or null before the first one.
    /// </summary>
    public static EditorWorldMapNodeInfoUIForm? Instance { get; private set; }

    public SceneObject? m_tfParent;
    public WorldMapNodeSet? m_node;
    public List<WorldMapNodeSet> AllNode = [];
    public Button[] allButton = [];
    public Button? m_btnReset, m_btnClose, m_btnSaveData, m_btnCloseForm;
    public WorldMapNodeSelectItem? m_select;
    public List<WorldMapNodeSelectItem> AllSelect = [];
    public SceneObject? m_tfSelectParent, m_goSelectPanel;
    public Text? m_txtCount0, m_txtCount1, m_txtStatus, m_txtMap;

    public WorldMapType Map { get; private set; } = WorldMapType.Snow;
    public WorldMapTableText? TextData { get; private set; }

    public static string TablePath => TableFileWriter.TablePath("WorldMap");

    protected override void SetUp()
    {
        Instance = this;
        for (var i = 0; i < allButton.Length; i++)
        {
            // Buttons count from 0 and maps from 1. The local gives each listener its own map;
            // capturing i instead would leave them all with its final value.
            var map = (WorldMapType)(i + 1);
            allButton[i].Owner.Find("Text")!.GetBehaviour<Text>()!.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            allButton[i].OnClick.AddListener(() => { Map = map; ShowWorldMapNodeInfo(); });
        }
        m_btnReset!.OnClick.AddListener(OnReset);
        m_btnSaveData!.OnClick.AddListener(SaveData);
        m_btnClose!.OnClick.AddListener(CloseChoices);
        m_btnCloseForm!.OnClick.AddListener(Close);
        m_node!.Owner.SetActive(false);
        m_select!.Owner.SetActive(false);
        m_goSelectPanel!.SetActive(false);
    }

    protected override void Opened()
    {
        TextData = new WorldMapTableText(MyGameEntry.MyDataTable?.AllWorldSet ?? []);
        Map = WorldMapType.Snow;
        ShowWorldMapNodeInfo();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_txtCount0 is null) return;
        // Hidden widgets stay in AllNode, so this counts the widgets made, not the nodes shown:
        // after a first map of 12 nodes, a map of 5 still reads 12.
        m_txtCount0.Value = AllNode.Count.ToString(CultureInfo.InvariantCulture);
        m_txtCount1!.Value = AllSelect.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the nodes of <see cref="Map"/>, reusing hidden node widgets.</summary>
    public void ShowWorldMapNodeInfo()
    {
        if (TextData is null) return;
        // Hiding all widgets first keeps those past the end of a shorter node list from staying
        // visible.
        foreach (var n in AllNode) HideNode(n);
        var nodes = TextData.Nodes(Map);
        for (var k = 0; k < nodes.Count; k++) GetNode(k).SetData(k, nodes[k]);
        // The title takes the name from the map's first row, or the enum's name when there is no
        // such row or name.
        var name = MyGameEntry.MyDataTable?.AllWorldSet.FirstOrDefault(w => w.Map == Map)?.MapName ?? Map.ToString();
        m_txtMap!.Value = $"{(int)Map}  {T(name)}";
        // The current map's button is disabled, so it also marks which map is on show.
        for (var i = 0; i < allButton.Length; i++) allButton[i].Interactable = i + 1 != (int)Map;
    }

    /// <summary>Hides a node widget; it is handed out again before a new one is made.</summary>
    public static void HideNode(WorldMapNodeSet node) => node.Owner.SetActive(false);

    WorldMapNodeSet GetNode(int k)
    {
        // At most one widget is added per call, so k must not exceed AllNode.Count. The loop from
        // 0 upwards in ShowWorldMapNodeInfo keeps to that.
        if (k == AllNode.Count) AllNode.Add(m_node!.Owner.Clone(m_tfParent).GetBehaviour<WorldMapNodeSet>()!);
        var node = AllNode[k];
        node.Owner.Name = "Node " + k.ToString(CultureInfo.InvariantCulture);
        node.Owner.SetActive(true);
        return node;
    }

    public void OnAdd(int number) { TextData!.AddNode(Map, number); ShowWorldMapNodeInfo(); }

    public void OnRemove(int number)
    {
        // A refused removal only sets the status text; the widgets are left as they are.
        if (!TextData!.RemoveNode(Map, number)) { Refuse("Editor.Map.LastNode"); return; }
        ShowWorldMapNodeInfo();
    }

    public void OnAdd(int number, int index) { TextData!.AddEvent(Map, number, index); ShowWorldMapNodeInfo(); }

    public void OnRemove(int number, int index)
    {
        if (!TextData!.RemoveEvent(Map, number, index)) { Refuse("Editor.Map.LastEvent"); return; }
        ShowWorldMapNodeInfo();
    }

    void Refuse(string key) => m_txtStatus!.Value = T(key);

    /// <summary>Sets four fields of one event; no control calls it.</summary>
    public void UpdateData(int number, int index, MapRandomEventType eventType, int value, int level, float probability)
    {
        var e = TextData!.Nodes(Map)[number].RandomData[index];
        (e.MapEvent, e.EventValue, e.EventLevel, e.ProbabilityWeight) = (eventType, value, level, probability);
    }

    void OnReset()
    {
        // Without TextData both calls do nothing, so a reset before the form has opened is
        // harmless.
        TextData?.ResetNodes();
        ShowWorldMapNodeInfo();
    }

    public void SaveData()
    {
        // Comparing with true makes a missing TextData count as not saved.
        var saved = TextData?.Save(TablePath) == true;
        m_txtStatus!.Value = T(saved ? "Editor.Saved" : "Editor.NotSaved");
    }
}
