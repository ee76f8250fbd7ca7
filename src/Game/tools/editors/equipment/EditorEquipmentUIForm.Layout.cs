using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class EditorEquipmentUIForm
{
    public static SceneObject Layout()
    {
        var f = new EditorEquipmentUIForm();
        var parts = Enumerable.Range(1, 8).Select(i => Ui.Button("Editor.Part." + (EquipmentPartType)i).Width(200)).ToArray();
        f.m_btnsPart = parts;
        var list = Ui.Scroll(600, 8).Flexible().Named("List");
        f.m_tfParent = list.Content!.Owner;
        f.m_item = EditorEquipmentItem.Layout();
        f.m_item.Owner.SetParent(f.m_tfParent, keepWorld: false);
        var heads = EditorUi.Line(8, [Ui.Space(64), .. Enumerable.Range(0, Columns.Length).Select(i => (Node)EditorUi.Head(Heads[i], Columns[i])),
            Ui.Caption("Editor.Equipment.Des").Flexible().With(t => t.Wrap = false), Ui.Space(228)]).Height(28);
        var body = EditorUi.Stack(12,
            EditorUi.Line(10, [.. parts.Select(p => (Node)p), f.m_btnAllPartEquipment = Ui.Button("Editor.AllParts").Width(170)]).Height(64),
            heads,
            list);
        var root = Frame(f, "Editor.Equipment.Title",
        [
            Ui.Caption("Editor.Count"), f.m_txtCount = Ui.Body("0").Width(90),
            f.m_txtStatus = Ui.Body("").Width(260),
            f.m_btnReset = Ui.Button("Editor.Reset").Width(150),
            f.m_btnApply = Ui.Button("Editor.ApplyAll").Width(180),
            f.m_btnSave = Ui.PrimaryButton("Editor.Save").Width(150),
            f.m_btnClose = Ui.Button("Editor.Close").Width(150),
        ], body);
        f.m_goSelectIconUIForm = IconPicker(f, root.Find(MainPanelName)!);
        return root;
    }

    static readonly string[] Heads =
    [
        "Editor.Equipment.Id", "Editor.Equipment.Name", "Editor.Equipment.Quality", "Editor.Equipment.Suit",
        "Editor.Equipment.Part", "Editor.Equipment.MainType", "Editor.Equipment.MinLevel", "Editor.Equipment.Fixed",
        "Editor.Equipment.Main",
    ];

    /// <summary>A dimmed sheet with a dialog of icon buttons over the list.</summary>
    static SceneObject IconPicker(EditorEquipmentUIForm f, SceneObject panel)
    {
        var sheet = Ui.Backdrop().Named("SelectIcon");
        sheet.SetParent(panel, keepWorld: false);
        var grid = Ui.Grid(new Vector2(96, 96), 10, 11);
        grid.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = Ui.Scroll(640, 0, grid);
        f.m_tfSelectUIFormParent = grid;
        var icon = Ui.Button("").Size(96, 96);
        new SceneObject("IconImage", icon.Owner).Fill(8).AddBehaviour(new Image { PreserveAspect = true });
        icon.Owner.SetParent(grid, keepWorld: false);
        f.m_iconButton = icon;
        var dialog = Ui.Dialog("Editor.Equipment.PickIcon",
            Ui.Column(16, scroll, Ui.Row(0, Ui.Space(0).Flexible(), f.m_btnCloseSelectUIFormButton = Ui.Button("Editor.Close").Width(180).Named("CloseIcons"))),
            width: 1300);
        dialog.Place(TextAnchor.MiddleCenter, new Vector2(1300, 820)).In(sheet);
        return sheet;
    }
}
