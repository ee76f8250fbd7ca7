/*
 * Builds the forge panel's object tree in code and fills the lists that ForgePanel later updates
 * by index. Stars, attribute rows and the stone price are made first, then stacked under the slot
 * block, with the footer button last.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

public sealed partial class ForgePanel
{
    public static SceneObject Layout()
    {
        var p = new ForgePanel();
        var stars = Ui.Row(6);
        stars.Name = "Stars";
        stars.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        for (var i = 0; i < StarCount; i++)
        {
            var cell = new SceneObject($"Star{i}", stars).Size(44, 44);
            var back = new SceneObject("StarBackGround", cell).Fill().AddBehaviour(new Image { Sprite = ItemArt.Get("Res", "StarIconEmpty"), PreserveAspect = true, RaycastTarget = false });
            var layer = new SceneObject("StarLayer", cell).Fill();
            // Each star has its own canvas so that OnInitPanel can give it a sorting order and a
            // swelling star is not hidden by its neighbours.
            var canvas = layer.AddBehaviour<Canvas>();
            var star = new SceneObject("Star", layer).Fill().AddBehaviour(new Image { Sprite = ItemArt.Get("Res", "StarIcon"), PreserveAspect = true, RaycastTarget = false });
            // The three lists grow together, so one index means the same star in each.
            p.StarBackGroundSet.Add(back);
            p.StarSet.Add(star);
            p.StarCanvasSet.Add(canvas);
        }
        var rows = Rows(RowCount, FurnaceForgeAttributeItem.Create, p.FFAISet);
        p.m_gemConsumeItem = FurnaceGemConsumeItem.Create();
        var content = Content(10, SlotBlock(p, 0), stars.Height(48), rows.Height(RowCount * 36), p.m_gemConsumeItem, Ui.Space(4).Flexible(), Footer(p, "DoForge"));
        var root = Frame(p, content);
        EmptyHint(p, root, "ForgeHint");
        return root;
    }
}
