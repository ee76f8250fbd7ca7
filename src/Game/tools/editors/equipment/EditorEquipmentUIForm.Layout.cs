/*
 * Builds the equipment form's object tree and stores the controls in the fields that SetUp later
 * wires with listeners. The row and the icon button made here are templates: SetUp hides them, and
 * the list and the picker show clones placed under the same parents. The heads, the column widths
 * and the inputs of a row are matched by position alone, so a column has to be changed in all
 * three.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class EditorEquipmentUIForm
{
    /// <summary>Gap between the cells of a row, and the width of its icon button.</summary>
    public const float CellGap = 12, IconWidth = 112;

    /// <summary>Left margin of the list's rows inside their well; the column heads start after it too.</summary>
    const float ListInset = 14;

    public static SceneObject Layout()
    {
        var f = new EditorEquipmentUIForm();
        // Button i - 1 stands for the enum value i; SetUp and ShowEquipmentInfo turn the index
        // back with the same offset of one.
        var parts = Enumerable.Range(1, 8).Select(i => EditorUi.Button("Editor.Part." + (EquipmentPartType)i).Width(350)).ToArray();
        f.m_btnsPart = parts;
        var list = EditorUi.Scroll(1000, 14).Flexible().Named("List");
        f.m_tfParent = list.Content!.Owner;
        f.m_item = EditorEquipmentItem.Layout();
        f.m_item.Owner.SetParent(f.m_tfParent, keepWorld: false);
        // The leading space covers the list inset and icon button, 14 + 112 = 126. The trailing
        // one covers Reset, Apply and the gap between them, 2 * 165 + 12 = 342, plus 38, so 380 in
        // all.
        var heads = EditorUi.Line(CellGap, [Ui.Space(ListInset + IconWidth), .. Enumerable.Range(0, Columns.Length).Select(i => (Node)EditorUi.Head(Heads[i], Columns[i])),
            EditorUi.Caption("Editor.Equipment.Des").Wide().With(t => t.Wrap = false), Ui.Space(2 * EditorEquipmentItem.ButtonWidth + CellGap + 38)]).Height(50);
        var body = EditorUi.Stack(20,
            EditorUi.Line(14, [.. parts.Select(p => (Node)p), f.m_btnAllPartEquipment = EditorUi.Button("Editor.AllParts").Width(350)]).Height(EditorUi.ButtonHeight),
            heads,
            list);
        var root = Frame(f, "Editor.Equipment.Title",
        [
            EditorUi.Caption("Editor.Count"), f.m_txtCount = EditorUi.Body("0").Width(110),
            f.m_txtStatus = EditorUi.Body("").Width(560),
            f.m_btnReset = EditorUi.Button("Editor.Reset").Width(240),
            f.m_btnApply = EditorUi.Button("Editor.ApplyAll").Width(300),
            f.m_btnSave = EditorUi.PrimaryButton("Editor.Save").Width(240),
            f.m_btnClose = EditorUi.Button("Editor.Close").Width(240),
        ], body);
        // Comes after Frame because the picker is parented to the main panel, which is looked up
        // in the finished root.
        f.m_goSelectIconUIForm = IconPicker(f, root.Find(MainPanelName)!);
        return root;
    }

    /// <summary>
    /// Entry i heads the column of width Columns[i]; a list shorter than Columns would fail in
    /// Layout with an index out of range.
    /// </summary>
    static readonly string[] Heads =
    [
        "Editor.Equipment.Id", "Editor.Equipment.Name", "Editor.Equipment.Quality", "Editor.Equipment.Suit",
        "Editor.Equipment.Part", "Editor.Equipment.MainType", "Editor.Equipment.MinLevel", "Editor.Equipment.Fixed",
        "Editor.Equipment.Main",
    ];

    /// <summary>A dimmed sheet with a dialog of icon buttons over the list.</summary>
    static SceneObject IconPicker(EditorEquipmentUIForm f, SceneObject panel)
    {
        const float icon = 168;
        var sheet = Ui.Backdrop().Named("SelectIcon");
        sheet.SetParent(panel, keepWorld: false);
        var grid = Ui.Grid(new Vector2(icon, icon), 18, 11);
        // Lets the grid grow in height with its icons, so the scroll has the full content to move
        // over; the view itself is 4 * (168 + 18) + 28 = 772 high.
        grid.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Four rows of icons show at once; a part's atlas fills about three.
        var scroll = EditorUi.Scroll(4 * (icon + 18) + 28, 0, grid);
        f.m_tfSelectUIFormParent = grid;
        var button = EditorUi.Button("").Size(icon, icon);
        // OpenSelectIconUIForm finds this child by the name "IconImage" in each clone, so the name
        // must stay the same in both places.
        new SceneObject("IconImage", button.Owner).Fill(14).AddBehaviour(new Image { PreserveAspect = true });
        button.Owner.SetParent(grid, keepWorld: false);
        f.m_iconButton = button;
        var dialog = EditorUi.Dialog("Editor.Equipment.PickIcon",
            Ui.Column(28, scroll, Ui.Row(0, EditorUi.Filler(), f.m_btnCloseSelectUIFormButton = EditorUi.Button("Editor.Close").Width(300).Named("CloseIcons"))),
            width: 2300);
        dialog.Place(TextAnchor.MiddleCenter, new Vector2(2300, 1120)).In(sheet);
        return sheet;
    }
}
