using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class MailBoxUIForm
{
    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new MailBoxUIForm());
        var form = f.Form;
        form.m_btnBack = Ui.Button("Back").AsBack().Named("MailBack");
        var (refresh, icon) = TownArt.IconButton("MailRefresh", TownArt.Icon("Refresh"), 84, 60);
        form.m_btnRefurbish = refresh;
        form.m_tfRefurshIcon = icon.Owner;
        icon.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var list = Ui.Scroll(960, 12).Named("MailList");
        form.m_tfParent = list.Content!.Owner;
        form.m_btnClose = Ui.Button("CloseWindow").AsBack().Named("MailClose");
        // The list's page closes the box; an opened page has one way out, back to the list, in the same place. The
        // refresh button keeps its slot while hidden so that the middle button stays centred.
        var dialog = Ui.Dialog("MailBoxTitle", Ui.Column(16,
            list.Owner,
            Ui.Row(12, Ui.Space(84), Ui.Space(1).Flexible(), form.m_btnBack.Owner.Width(220), form.m_btnClose.Owner.Width(220),
                Ui.Space(1).Flexible(), Ui.Row(0, refresh.Owner).Width(84)).Height(84)), 680);
        form.m_txtTitle = dialog.GetBehavioursInChildren<Text>().First();
        dialog.Place(TextAnchor.MiddleCenter, new Vector2(680, 1160)).In(f.MainPanel);
        return f.Root;
    }
}
