using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>One node of a map: its number, its boss flag, its buttons and its events side by side.</summary>
public sealed class WorldMapNodeSet : Behaviour
{
    public InputField? m_inputNumber, m_inputNeedEnterBossMap;
    public Button? m_btnRemove, m_btnAdd;
    public SceneObject? m_tfEvents;
    public WorldMapNodeInfo? m_event;
    public List<WorldMapNodeInfo> Set = [];
    public int Number;
    BattleMapNodeRandomData? m_node;
    bool m_bound;

    public void SetData(int number, BattleMapNodeRandomData node)
    {
        Bind();
        (Number, m_node) = (number, node);
        m_inputNumber!.SetTextWithoutNotify(number.ToString(CultureInfo.InvariantCulture));
        m_inputNeedEnterBossMap!.SetTextWithoutNotify(node.NeedEnterBossMap ? "1" : "0");
        foreach (var e in Set) e.Owner.SetActive(false);
        for (var i = 0; i < node.RandomData.Count; i++)
        {
            // Event widgets are made as a node needs them, so no node is too long to show.
            if (i == Set.Count) Set.Add(m_event!.Owner.Clone(m_tfEvents).GetBehaviour<WorldMapNodeInfo>()!);
            Set[i].Owner.Name = $"Node {number.ToString(CultureInfo.InvariantCulture)} Event {i.ToString(CultureInfo.InvariantCulture)}";
            Set[i].Owner.SetActive(true);
            Set[i].SetData(number, i, node.RandomData[i]);
        }
    }

    void Bind()
    {
        if (m_bound) return;
        m_bound = true;
        m_event!.Owner.SetActive(false);
        m_btnAdd!.OnClick.AddListener(() => EditorWorldMapNodeInfoUIForm.Instance?.OnAdd(Number));
        m_btnRemove!.OnClick.AddListener(() => EditorWorldMapNodeInfoUIForm.Instance?.OnRemove(Number));
        m_inputNeedEnterBossMap!.OnValueChanged.AddListener(t =>
        {
            if (WorldMapNodeInfo.Whole(t) is { } n) m_node!.NeedEnterBossMap = n > 0;
        });
    }

    /// <summary>Events side by side; the shipped nodes hold four, longer ones wrap.</summary>
    public const int EventsPerRow = 4;

    /// <summary>Width of the node's own column, left of its events.</summary>
    const float Side = 440;

    public static WorldMapNodeSet Layout()
    {
        var set = new WorldMapNodeSet();
        // Events wrap into further rows, so a long node shows whole.
        var events = Ui.Grid(new System.Numerics.Vector2(WorldMapNodeInfo.Width, WorldMapNodeInfo.Height), 18, EventsPerRow).Named("Events");
        events.GetBehaviour<GridLayoutGroup>()!.ChildAlignment = TextAnchor.UpperLeft;
        set.m_event = WorldMapNodeInfo.Layout();
        set.m_event.Owner.SetParent(events, keepWorld: false);
        set.m_tfEvents = events;
        var side = EditorUi.Stack(14,
            EditorUi.Caption("Editor.Map.Node"),
            set.m_inputNumber = EditorUi.Input("Number").With(f => f.Interactable = false),
            EditorUi.Caption("Editor.Map.Boss").With(t => t.Wrap = false),
            set.m_inputNeedEnterBossMap = EditorUi.Input("Boss"),
            EditorUi.Line(12, set.m_btnAdd = EditorUi.Button("Editor.Add").Width(126).Named("AddNode"),
                set.m_btnRemove = EditorUi.Button("Editor.Remove").Width(126).Named("RemoveNode")).Height(EditorUi.ButtonHeight).Named("Buttons")).Width(Side).Named("Side");
        side.GetBehaviour<LayoutElement>()!.FlexibleWidth = 0;
        var row = EditorUi.Line(24, side, events).Named("Body");
        row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.UpperLeft;
        var o = EditorUi.Panel(0, row);
        o.Name = nameof(WorldMapNodeSet);
        o.AddBehaviour(set);
        return set;
    }
}
