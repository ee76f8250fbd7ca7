using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class EditorWorldMapNodeInfoUIForm
{
    public static SceneObject Layout()
    {
        var f = new EditorWorldMapNodeInfoUIForm();
        f.allButton = [.. Enumerable.Range(1, WorldMapTableText.MapCount).Select(i => Ui.Button("").Width(80).Named("Map " + i))];
        var list = Ui.Scroll(600, 10).Flexible().Named("Nodes");
        f.m_tfParent = list.Content!.Owner;
        f.m_node = WorldMapNodeSet.Layout();
        f.m_node.Owner.SetParent(f.m_tfParent, keepWorld: false);
        var body = EditorUi.Stack(12,
            EditorUi.Line(8, [.. f.allButton.Select(b => (Node)b)]).Height(64),
            EditorUi.Line(16, f.m_txtMap = Ui.Body("").Flexible(), f.m_txtStatus = Ui.Body("").Width(520).With(t => t.Alignment = TextAnchor.MiddleRight)).Height(40),
            list);
        var root = Frame(f, "Editor.Map.Title",
        [
            Ui.Caption("Editor.Map.Widgets"), f.m_txtCount0 = Ui.Body("0").Width(60),
            Ui.Caption("Editor.Map.Choices"), f.m_txtCount1 = Ui.Body("0").Width(60),
            f.m_btnReset = Ui.Button("Editor.Reset").Width(150),
            f.m_btnSaveData = Ui.PrimaryButton("Editor.Save").Width(150),
            f.m_btnCloseForm = Ui.Button("Editor.Close").Width(150),
        ], body);
        f.m_goSelectPanel = ChoicePanel(f, root.Find(MainPanelName)!);
        return root;
    }

    static SceneObject ChoicePanel(EditorWorldMapNodeInfoUIForm f, SceneObject panel)
    {
        var sheet = Ui.Backdrop().Named("ChoicePanel");
        sheet.SetParent(panel, keepWorld: false);
        var grid = Ui.Grid(WorldMapNodeSelectItem.Size, 10, 4);
        f.m_tfSelectParent = grid;
        f.m_select = WorldMapNodeSelectItem.Layout();
        f.m_select.Owner.SetParent(grid, keepWorld: false);
        var dialog = Ui.Dialog("Editor.Map.PickEvent",
            Ui.Column(16, Ui.Scroll(700, 0, grid).Named("Choices"), Ui.Row(0, Ui.Space(0).Flexible(), f.m_btnClose = Ui.Button("Editor.Close").Width(180).Named("CloseChoices"))),
            width: 1500);
        dialog.Place(TextAnchor.MiddleCenter, new Vector2(1500, 900)).In(sheet);
        return sheet;
    }
}
