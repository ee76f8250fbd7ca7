/*
 * Shows one event of a map node in the world map editor and lets it be edited in place. Layout
 * builds the widget tree once, and WorldMapNodeSet clones it for further events and calls SetData
 * on each copy. SetData hooks up the controls on its first run, then remembers the event and fills
 * the fields from it. From then on typing writes straight into that same event object, while the
 * buttons pass the node number and event index to the open form. WorldMapEventLabel supplies the
 * event's caption here and in the choice panel.
 */
using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>One event of a node: what it is, its value, level, weight and layout, and its own buttons.</summary>
public sealed class WorldMapNodeInfo : Behaviour
{
    public WorldMapEventPreview? m_preview;
    public Text? m_txtEvent;
    public InputField? m_inputValue, m_inputLevel, m_inputProbability, m_inputLayout;
    public Button? m_btnAdd, m_btnRemove, m_btnSelect;
    public int Number, Index;
    BattleMapRandomData? m_event;
    bool m_bound;

    /// <summary>
    /// Can be called again to show another event in the same widget. The fields are filled without
    /// notifying, so showing an event does not run the listeners that write typed text back into
    /// it.
    /// </summary>
    public void SetData(int number, int index, BattleMapRandomData ev)
    {
        Bind();
        (Number, Index, m_event) = (number, index, ev);
        m_preview!.Show(ev.MapEvent, ev.EventValue, choice: false);
        m_txtEvent!.Value = WorldMapEventLabel.Of(ev.MapEvent, ev.EventValue);
        m_inputValue!.SetTextWithoutNotify(ev.EventValue.ToString(CultureInfo.InvariantCulture));
        m_inputLevel!.SetTextWithoutNotify(ev.EventLevel.ToString(CultureInfo.InvariantCulture));
        m_inputProbability!.SetTextWithoutNotify(WorldMapTableText.FloatText(ev.ProbabilityWeight));
        m_inputLayout!.SetTextWithoutNotify(((int)ev.Layout).ToString(CultureInfo.InvariantCulture));
    }

    void Bind()
    {
        // Widgets are reused, so a second round of listeners would make one click add or remove
        // twice.
        if (m_bound) return;
        m_bound = true;
        // Number and Index are read at the click, not captured here, so the button acts on
        // whatever event SetData showed last.
        m_btnAdd!.OnClick.AddListener(() => Form?.OnAdd(Number, Index));
        m_btnRemove!.OnClick.AddListener(() => Form?.OnRemove(Number, Index));
        m_btnSelect!.OnClick.AddListener(() => Form?.Select(Number, Index));
        // Only whole numbers are taken, the weight included; any other text leaves the field as it was.
        m_inputValue!.OnValueChanged.AddListener(t => { if (Whole(t) is { } v) m_event!.EventValue = v; });
        m_inputLevel!.OnValueChanged.AddListener(t => { if (Whole(t) is { } v) m_event!.EventLevel = v; });
        m_inputProbability!.OnValueChanged.AddListener(t => { if (Whole(t) is { } v) m_event!.ProbabilityWeight = v; });
        m_inputLayout!.OnValueChanged.AddListener(t => { if (Whole(t) is { } v) m_event!.Layout = (HeroLayoutPositionType)v; });
    }

    static EditorWorldMapNodeInfoUIForm? Form => EditorWorldMapNodeInfoUIForm.Instance;

    /// <summary>
    /// Null means not a whole number that fits an int: "-3" gives -3, while "", " 3", "2.5" and
    /// "2147483648" give null.
    /// </summary>
    public static int? Whole(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : null;

    /// <summary>Size of an event widget in its node's rows.</summary>
    public const float Width = 650, Height = 890;

    public static WorldMapNodeInfo Layout()
    {
        var info = new WorldMapNodeInfo();
        Text Cap(string key) => EditorUi.Caption(key).Width(150).With(t => t.Wrap = false);
        SceneObject Line(string key, InputField f) => EditorUi.Line(10, Cap(key), f.Wide()).Height(EditorUi.FieldHeight).Named(f.Owner.Name + "Line");
        // 650 - 68 leaves the preview 582 wide inside the panel.
        info.m_preview = WorldMapEventPreview.Layout(Width - 68, 210);
        var o = EditorUi.Panel(10,
            info.m_preview.Owner,
            info.m_txtEvent = EditorUi.Label("", EditorUi.CaptionFont, Theme.TextLight, TextAnchor.MiddleLeft).Height(92).With(t => t.Wrap = true),
            Line("Editor.Map.Value", info.m_inputValue = EditorUi.Input("Value")),
            Line("Editor.Map.Level", info.m_inputLevel = EditorUi.Input("Level")),
            Line("Editor.Map.Weight", info.m_inputProbability = EditorUi.Input("Weight")),
            Line("Editor.Map.Layout", info.m_inputLayout = EditorUi.Input("Layout")),
            EditorUi.Line(10,
                info.m_btnSelect = EditorUi.Button("Editor.Map.Pick").Width(200).Named("Select"),
                info.m_btnAdd = EditorUi.Button("Editor.Add").Width(90).Named("AddEvent"),
                info.m_btnRemove = EditorUi.Button("Editor.Remove").Width(90).Named("RemoveEvent")).Height(EditorUi.ButtonHeight).Named("Buttons"));
        o.Name = nameof(WorldMapNodeInfo);
        o.Size(Width, Height);
        o.AddBehaviour(info);
        return info;
    }
}

/// <summary>How an event is named in the editor: its kind, and for a fighter the monster's name.</summary>
public static class WorldMapEventLabel
{
    /// <summary>
    /// The four kinds tested below are named by kind alone; for any other kind the value is looked
    /// up as a monster row, giving "kind: monster (value)".
    /// </summary>
    public static string Of(MapRandomEventType kind, int value)
    {
        var loc = MyGameEntry.Localization;
        var name = loc?.GetString("Editor.Event." + kind) ?? kind.ToString();
        if (kind is MapRandomEventType.MapBox or MapRandomEventType.MapCampsite or MapRandomEventType.MapSpringWater
            or MapRandomEventType.MapPitfall) return name;
        var monster = MyGameEntry.MyDataTable?.GetMonsterDataRow(value);
        // With no row for value 7 the label ends in "? (7)"; a monster name without a dictionary
        // entry shows as its key.
        var shown = monster is null ? "?" : GameText.Entry(monster.MonsterName);
        return $"{name}: {shown} ({value.ToString(CultureInfo.InvariantCulture)})";
    }
}
