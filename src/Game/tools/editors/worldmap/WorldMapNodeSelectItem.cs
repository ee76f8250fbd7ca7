/*
 * Offers one event kind and value as a large button in the choice panel. Layout builds the button
 * with preview, number and name on top of it, and SetData fills these and records which node event
 * the choice is for. A click hands the target's number and index, together with the kind and
 * value, to the open form's OnSelect.
 */
using System.Globalization;
using System.Numerics;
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
        // The listener is added only on the first call, since a repeat would report one click
        // twice; it reads the fields when clicked, so later calls just replace them.
        if (!m_bound)
        {
            m_bound = true;
            m_btnSelect!.OnClick.AddListener(() => EditorWorldMapNodeInfoUIForm.Instance?.OnSelect(Number, Index, EventType, Value));
        }
        (Number, Index, EventType, Value) = (number, index, eventType, value);
        // A choice without an id gets an empty number, which also clears the one left by an
        // earlier call.
        m_txtNumber!.Value = id?.ToString(CultureInfo.InvariantCulture) ?? "";
        m_txtName!.Value = WorldMapEventLabel.Of(eventType, value);
        m_preview!.Show(eventType, value, choice: true);
    }

    /// <summary>The size of a choice: its figure above its name.</summary>
    public static readonly Vector2 Size = new(600, 400);

    public static WorldMapNodeSelectItem Layout()
    {
        const float preview = 262, inset = 18;
        var item = new WorldMapNodeSelectItem();
        var button = EditorUi.Button("").Size(Size.X, Size.Y).Named(nameof(WorldMapNodeSelectItem));
        item.m_btnSelect = button;
        // 600 - 2 * 18 makes the preview 564 wide, the same width as the name below it.
        item.m_preview = WorldMapEventPreview.Layout(Size.X - 2 * inset, preview);
        item.m_preview.Owner.Place(TextAnchor.UpperCenter, new Vector2(Size.X - 2 * inset, preview), new Vector2(0, -14)).In(button.Owner);
        item.m_txtNumber = EditorUi.Caption("").With(t => t.Alignment = TextAnchor.UpperLeft).Fill(14).In(button.Owner);
        item.m_txtName = EditorUi.Label("", EditorUi.CaptionFont, Theme.TextLight, TextAnchor.MiddleCenter)
            .Place(TextAnchor.LowerCenter, new Vector2(Size.X - 2 * inset, 110), new Vector2(0, 8)).In(button.Owner);
        item.m_txtName.Wrap = true;
        button.Owner.AddBehaviour(item);
        return item;
    }
}
