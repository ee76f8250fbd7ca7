/*
 * Builds the inlay panel: the piece's slot, a hint, a grid of sockets, a row of stones and the
 * footer. The two lists are filled in index order here, and the panel later relies on that order.
 */
using System.Globalization;
using Engine;
using Framework;

namespace GameCore;

public sealed partial class InlayPanel
{
    public static SceneObject Layout()
    {
        var p = new InlayPanel();
        var sockets = Ui.Grid(new System.Numerics.Vector2(318, 50), 8, 2);
        sockets.Name = "Sockets";
        for (var i = 0; i < SocketCount; i++)
        {
            var s = InlaySlotItem.Create(i);
            s.Owner.SetParent(sockets, keepWorld: false);
            p.m_inlaySlotItemSet.Add(s);
        }
        var stones = Ui.Row(12);
        stones.Name = "Stones";
        stones.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        // Follows the order of Stones, because the panel pairs tile i with Stones[i] on each
        // redraw.
        foreach (var gem in Stones)
        {
            var g = InlayGemItem.Create(gem);
            g.Owner.SetParent(stones, keepWorld: false);
            p.m_gemConsumeItem.Add(g);
        }
        p.m_txtHint = Ui.Label("InlayHint", 22, Theme.TextMuted, TextAnchor.MiddleCenter, outline: false).Width(620).Height(32);
        // Six sockets in two columns make three rows: 3 * 50 plus two gaps of 8 gives 166.
        var content = Content(10, SlotBlock(p, 0), p.m_txtHint, sockets.Height(3 * 50 + 16), stones.Height(124), Ui.Space(2).Flexible(), Footer(p, "DoInlay"));
        var root = Frame(p, content);
        EmptyHint(p, root, "InlayEmptyHint");
        return root;
    }
}
