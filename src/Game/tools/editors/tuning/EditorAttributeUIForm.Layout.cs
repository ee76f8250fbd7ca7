using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class EditorAttributeUIForm
{
    public static SceneObject Layout()
    {
        var f = new EditorAttributeUIForm();
        var buttons = Ui.Grid(new Vector2(136, 48), 8, 13).Named("AttributeButtons");
        var template = Ui.Button("").Size(136, 48);
        template.Owner.Find("Text")!.GetBehaviour<Text>()!.FontSize = 17;
        template.Owner.SetParent(buttons, keepWorld: false);
        f.m_attributeButton = template;
        f.m_rectfButtonParent = buttons;
        var list = Ui.Scroll(600, 12).Flexible().Named("Monsters");
        f.m_rtfParent = list.Content!.Owner;
        f.m_item = EditorAttributeItem.Layout();
        f.m_item.Owner.SetParent(f.m_rtfParent, keepWorld: false);
        var body = EditorUi.Stack(12, buttons.Height(104), list);
        return Frame(f, "Editor.Tuner.Title",
        [
            f.m_txtStatus = Ui.Body("").Width(300),
            f.m_btnHide = Ui.Button("Editor.Tuner.Hide").Width(150),
            f.m_btnAll = Ui.Button("Editor.Tuner.All").Width(150),
            f.m_btnReset = Ui.Button("Editor.Reset").Width(150),
            f.m_btnSave = Ui.PrimaryButton("Editor.Copy").Width(260),
            f.m_btnClose = Ui.Button("Editor.Close").Width(150),
        ], body);
    }
}
