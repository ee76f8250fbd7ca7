using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>One choice of the choice panel: an event kind and value, labelled with the monster's list position.</summary>
public sealed class WorldMapNodeSelectItem : Behaviour
{
    public WorldMapEventPreview? m_preview;
    public Button? m_btnSelect;
    public Text? m_txtNumber, m_txtName;
    public MapRandomEventType EventType;
    public int Value, Number, Index;
    bool m_bound;

    public void SetData(int number, int index, MapRandomEventType eventType, int value, int? id)
    {
        if (!m_bound)
        {
            m_bound = true;
            m_btnSelect!.OnClick.AddListener(() => EditorWorldMapNodeInfoUIForm.Instance?.OnSelect(Number, Index, EventType, Value));
        }
        (Number, Index, EventType, Value) = (number, index, eventType, value);
        m_txtNumber!.Value = id?.ToString(CultureInfo.InvariantCulture) ?? "";
        m_txtName!.Value = WorldMapEventLabel.Of(eventType, value);
        m_preview!.Show(eventType, value, choice: true);
    }

    /// <summary>The size of a choice: its figure above its name.</summary>
    public static readonly System.Numerics.Vector2 Size = new(340, 230);

    public static WorldMapNodeSelectItem Layout()
    {
        var item = new WorldMapNodeSelectItem();
        var button = Ui.Button("").Size(Size.X, Size.Y).Named(nameof(WorldMapNodeSelectItem));
        item.m_btnSelect = button;
        item.m_preview = WorldMapEventPreview.Layout(Size.X - 20, 150);
        item.m_preview.Owner.Place(TextAnchor.UpperCenter, new System.Numerics.Vector2(Size.X - 20, 150), new System.Numerics.Vector2(0, -8)).In(button.Owner);
        item.m_txtNumber = Ui.Caption("").With(t => t.Alignment = TextAnchor.UpperLeft).Fill(8).In(button.Owner);
        item.m_txtName = Ui.Label("", 20, Theme.TextLight, TextAnchor.MiddleCenter)
            .Place(TextAnchor.LowerCenter, new System.Numerics.Vector2(Size.X - 20, 64), new System.Numerics.Vector2(0, 4)).In(button.Owner);
        item.m_txtName.Wrap = true;
        button.Owner.AddBehaviour(item);
        return item;
    }
}
