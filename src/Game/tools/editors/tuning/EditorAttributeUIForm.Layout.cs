/*
 * Builds the tuner's widget tree and stores each control in the form field that SetUp later wires
 * to a listener. The attribute button and the monster item are built once, as templates, inside
 * the containers that will also hold their clones. SetUp hides both and clones the button per
 * attribute; ShowAllMonster clones the item per listed monster.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class EditorAttributeUIForm
{
    /// <summary>Attribute buttons in a row; the 26 attributes make three rows.</summary>
    const int ButtonColumns = 9;

    public static SceneObject Layout()
    {
        var f = new EditorAttributeUIForm();
        var cell = new Vector2(350, 84);
        var buttons = Ui.Grid(cell, 14, ButtonColumns).Named("AttributeButtons");
        var template = EditorUi.Button("").Size(cell.X, cell.Y);
        template.Owner.Find("Text")!.GetBehaviour<Text>()!.FontSize = 32;
        template.Owner.SetParent(buttons, keepWorld: false);
        f.m_attributeButton = template;
        f.m_rectfButtonParent = buttons;
        var list = EditorUi.Scroll(1000, 18).Flexible().Named("Monsters");
        f.m_rtfParent = list.Content!.Owner;
        f.m_item = EditorAttributeItem.Layout();
        f.m_item.Owner.SetParent(f.m_rtfParent, keepWorld: false);
        // The grid's height is three rows of 84 and the two gaps of 14 between them, 280 in all,
        // so a change to the cell, the gap or the number of rows must be repeated here.
        var body = EditorUi.Stack(20, buttons.Height(3 * cell.Y + 2 * 14), list);
        return Frame(f, "Editor.Tuner.Title",
        [
            f.m_txtStatus = EditorUi.Body("").Width(620).With(t => t.Alignment = TextAnchor.MiddleRight),
            f.m_btnHide = EditorUi.Button("Editor.Tuner.Hide").Width(280),
            f.m_btnAll = EditorUi.Button("Editor.Tuner.All").Width(280),
            f.m_btnReset = EditorUi.Button("Editor.Reset").Width(240),
            f.m_btnSave = EditorUi.PrimaryButton("Editor.Copy").Width(460),
            f.m_btnClose = EditorUi.Button("Editor.Close").Width(240),
        ], body);
    }
}
