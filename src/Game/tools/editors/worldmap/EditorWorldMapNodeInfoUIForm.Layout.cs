/*
 * Builds the form's widget tree: the map buttons, the scrolling node list, the header controls and
 * the choice panel. The node widget and the choice widget are each built once, as templates,
 * inside the container where GetNode and GetItem later put their clones. SetUp hides both
 * templates and the panel, and attaches the listeners to the buttons stored here.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class EditorWorldMapNodeInfoUIForm
{
    public static SceneObject Layout()
    {
        var f = new EditorWorldMapNodeInfoUIForm();
        // A button's place decides its map: SetUp gives the first one map 1, so the order here
        // must follow the map numbers.
        f.allButton = [.. Enumerable.Range(1, WorldMapTableText.MapCount).Select(i => EditorUi.Button("").Width(140).Named("Map " + i))];
        var list = EditorUi.Scroll(1000, 18).Flexible().Named("Nodes");
        f.m_tfParent = list.Content!.Owner;
        f.m_node = WorldMapNodeSet.Layout();
        f.m_node.Owner.SetParent(f.m_tfParent, keepWorld: false);
        var body = EditorUi.Stack(20,
            EditorUi.Line(14, [.. f.allButton.Select(b => (Node)b), Ui.Space(20), f.m_txtMap = EditorUi.Body("").Wide().With(t => t.Wrap = false)]).Height(EditorUi.ButtonHeight),
            list);
        var root = Frame(f, "Editor.Map.Title",
        [
            f.m_txtStatus = EditorUi.Body("").Width(900).With(t => t.Alignment = TextAnchor.MiddleRight),
            Ui.Space(20),
            EditorUi.Caption("Editor.Map.Widgets"), f.m_txtCount0 = EditorUi.Body("0").Width(90),
            EditorUi.Caption("Editor.Map.Choices"), f.m_txtCount1 = EditorUi.Body("0").Width(90),
            f.m_btnReset = EditorUi.Button("Editor.Reset").Width(240),
            f.m_btnSaveData = EditorUi.PrimaryButton("Editor.Save").Width(240),
            f.m_btnCloseForm = EditorUi.Button("Editor.Close").Width(240),
        ], body);
        // The choice panel hangs under the main panel, which can be found only after Frame has
        // built the root.
        f.m_goSelectPanel = ChoicePanel(f, root.Find(MainPanelName)!);
        return root;
    }

    static SceneObject ChoicePanel(EditorWorldMapNodeInfoUIForm f, SceneObject panel)
    {
        const float width = 2640;
        var sheet = Ui.Backdrop().Named("ChoicePanel");
        sheet.SetParent(panel, keepWorld: false);
        var grid = Ui.Grid(WorldMapNodeSelectItem.Size, 18, 4);
        f.m_tfSelectParent = grid;
        f.m_select = WorldMapNodeSelectItem.Layout();
        f.m_select.Owner.SetParent(grid, keepWorld: false);
        // This dialog's close button goes to m_btnClose, which only shuts the choice panel;
        // m_btnCloseForm in the header closes the form.
        var dialog = EditorUi.Dialog("Editor.Map.PickEvent",
            Ui.Column(28, EditorUi.Scroll(1080, 0, grid).Named("Choices"),
                Ui.Row(0, EditorUi.Filler(), f.m_btnClose = EditorUi.Button("Editor.Close").Width(300).Named("CloseChoices"))),
            width);
        dialog.Place(TextAnchor.MiddleCenter, new Vector2(width, 1460)).In(sheet);
        return sheet;
    }
}
