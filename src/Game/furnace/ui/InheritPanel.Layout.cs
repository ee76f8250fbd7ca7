/*
 * Builds the inherit panel from top to bottom: slot, art, hint, stone cost and footer, with a
 * flexible space that takes up the spare height above the footer.
 */
using System.Globalization;
using Engine;
using Framework;

namespace GameCore;

public sealed partial class InheritPanel
{
    public static SceneObject Layout()
    {
        var p = new InheritPanel();
        p.m_gemConsumeItem = FurnaceGemConsumeItem.Create();
        var art = Art("InheritArt");
        var hint = Ui.Label("InheritHint", 22, Theme.TextMuted, TextAnchor.MiddleCenter, outline: false).With(t => t.Wrap = true).Width(600).Height(90);
        var content = Content(12, SlotBlock(p, 0), art, hint, p.m_gemConsumeItem, Ui.Space(4).Flexible(), Footer(p, "DoInherit"));
        return Frame(p, content);
    }
}
