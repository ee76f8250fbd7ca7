/*
 * Builds the reforge panel's object tree from top to bottom: slot, hint, attribute rows, stone
 * cost and footer, with the empty-slot hint added to the finished frame. The rows get 48 units
 * each, so six take 288.
 */
using System.Collections;
using Engine;
using Framework;

namespace GameCore;

public sealed partial class ReforgePanel
{
    public static SceneObject Layout()
    {
        var p = new ReforgePanel();
        var rows = Rows(RowCount, FurnaceReforgeAttributeItem.Create, p.FRAISet);
        p.m_gemConsumeItem = FurnaceGemConsumeItem.Create();
        p.m_txtHint = Ui.Label("ReforgeHint", 20, Theme.TextMuted, TextAnchor.MiddleCenter, outline: false).Height(26).Width(640);
        var content = Content(6, SlotBlock(p, 0, 92), p.m_txtHint, rows.Height(RowCount * 48), p.m_gemConsumeItem, Ui.Space(2).Flexible(), Footer(p, "DoReforge"));
        var root = Frame(p, content);
        EmptyHint(p, root, "ReforgeEmptyHint");
        return root;
    }
}
