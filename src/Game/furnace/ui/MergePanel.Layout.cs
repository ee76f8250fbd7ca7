/*
 * Builds the merge panel's object tree around one new MergePanel: two item slots with the plus
 * text between them, the art, a wrapping hint and the footer. The plus text is stored on the
 * panel, whose OnInitPanel fills it in.
 */
using Engine;
using Framework;

namespace GameCore;

public sealed partial class MergePanel
{
    public static SceneObject Layout()
    {
        var p = new MergePanel();
        var plus = Ui.Label("", 56, Theme.TextGold, TextAnchor.MiddleCenter).Named("Plus").Width(40).Height(136);
        p.m_txtPlus = plus;
        var pair = Ui.Row(6, SlotBlock(p, 0, 104, 290), plus, SlotBlock(p, 1, 104, 290));
        pair.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.UpperCenter;
        var hint = Ui.Label("MergeHint", 22, Theme.TextMuted, TextAnchor.MiddleCenter, outline: false).With(t => t.Wrap = true).Height(90).Width(600);
        var art = Art("MergeArt");
        var content = Content(12, pair, art, hint, Ui.Space(4).Flexible(), Footer(p, "DoMerge"));
        return Frame(p, content);
    }
}
