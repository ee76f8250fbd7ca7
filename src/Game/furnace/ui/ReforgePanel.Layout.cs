using System.Collections;
using Engine;
using Framework;

namespace GameCore;

public sealed partial class ReforgePanel
{
    public static SceneObject Layout()
    {
        var p = new ReforgePanel();
        var rows = Ui.Column(4);
        rows.Name = "Attributes";
        for (var i = 0; i < RowCount; i++)
        {
            var r = FurnaceReforgeAttributeItem.Create(i);
            r.Owner.SetParent(rows, keepWorld: false);
            p.FRAISet.Add(r);
        }
        p.m_gemConsumeItem = FurnaceGemConsumeItem.Create();
        p.m_txtHint = Ui.Label("ReforgeHint", 20, Theme.TextMuted, TextAnchor.MiddleCenter, outline: false).Height(26).Width(640);
        var content = Ui.Column(6, SlotBlock(p, 0, 92), p.m_txtHint, rows.Height(RowCount * 48), p.m_gemConsumeItem, Ui.Space(2).Flexible(), Footer(p, "DoReforge"));
        content.GetBehaviour<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.UpperCenter;
        var root = Frame(p, content);
        EmptyHint(p, root, "ReforgeEmptyHint");
        return root;
    }
}
