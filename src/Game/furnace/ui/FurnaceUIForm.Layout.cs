/*
 * Builds the furnace window's object tree in code and returns its root. Layout creates the form
 * and fills its fields while placing three parts on the main panel: the header with the arrows and
 * title, one area shared by the six operation panels, and the bag at the bottom. OnInit, OnOpen
 * and the Furnace setter use these fields without null checks, so they must be assigned here
 * before the window is initialised.
 */
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

public sealed partial class FurnaceUIForm
{
    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new FurnaceUIForm(), dim: 0);
        var form = f.Form;
        // A plain backdrop colour stands in when the assets are missing or have no such picture.
        // The picture ignores raycasts because it is only decoration.
        if (MyGameEntry.MyAssets?.GetIcon("MenuBG", "Furnace") is { } bg)
            Ui.Picture(bg).With(i => i.RaycastTarget = false).Fill().In(f.MainPanel);
        else new SceneObject("BackGround", f.MainPanel).Fill().AddBehaviour(new Image { Color = Theme.Backdrop });

        form.m_btnLeft = Ui.Button("").Named("FurnaceLeft");
        form.m_btnRight = Ui.Button("").Named("FurnaceRight");
        foreach (var (b, picture) in new[] { (form.m_btnLeft, "ArrowLeft"), (form.m_btnRight, "ArrowRight") })
        {
            b.Owner.Size(84, 64);
            var arrow = Ui.Picture(ItemArt.Get("UI", picture)).Named("ArrowIcon");
            arrow.PreserveAspect = true;
            arrow.RaycastTarget = false;
            arrow.Owner.Fill(12).In(b.Owner);
        }
        form.m_btnRight.Badge(false);
        form.m_checkTip = form.m_btnRight.Owner.AddBehaviour<CheckTip>();
        // The tip object is found by its name, so the Badge call has to come before this lookup.
        form.m_checkTip.m_goTip = form.m_btnRight.Owner.Find("Badge");
        form.m_imgTitleIcon = Ui.Picture(null).Named("TitleIcon").Size(56, 56).With(static i => i.Color = Color.White);
        form.m_imgTitleIcon.PreserveAspect = true;
        form.m_txtTitle = Ui.Label("", 34, Theme.TextGold, TextAnchor.MiddleLeft).Width(300).Height(56);
        var title = Ui.Row(12, form.m_imgTitleIcon, form.m_txtTitle);
        title.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        var header = Ui.Row(16, form.m_btnLeft, title.Flexible(), form.m_btnRight);
        header.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        header.Place(TextAnchor.UpperCenter, new Vector2(690, 72), new Vector2(0, -8)).In(f.MainPanel);

        var area = new SceneObject("Panels", f.MainPanel);
        // The header covers 8 to 80 units below the top edge (offset 8, height 72), so an area
        // starting at 84 leaves a gap of 4.
        area.Place(TextAnchor.UpperCenter, new Vector2(700, 776), new Vector2(0, -84));
        // Stretches a panel over the whole shared area. The panels therefore lie on top of each
        // other, and ResetPanelData with the Furnace setter decides which one is active.
        SceneObject Add(SceneObject panel)
        {
            panel.Fill().In(area);
            return panel;
        }
        form.m_mergePanel = Add(MergePanel.Layout()).GetBehaviour<MergePanel>()!;
        form.m_reforgePanel = Add(ReforgePanel.Layout()).GetBehaviour<ReforgePanel>()!;
        form.m_forgePanel = Add(ForgePanel.Layout()).GetBehaviour<ForgePanel>()!;
        form.m_strengthenPanel = Add(StrengthenPanel.Layout()).GetBehaviour<StrengthenPanel>()!;
        form.m_inheritPanel = Add(InheritPanel.Layout()).GetBehaviour<InheritPanel>()!;
        form.m_inlayPanel = Add(InlayPanel.Layout()).GetBehaviour<InlayPanel>()!;

        // Ten to a row as in the hero window: four rows leave the panels their room.
        form.m_bagController = BagController.Create(ResContainerType.FurnaceBagSlot, 60, 6, columns: 10, salvageIsMain: false);
        form.m_bagController.Owner.Place(TextAnchor.LowerCenter, new Vector2(700, 364), new Vector2(0, 6)).In(f.MainPanel);
        form.m_bagMask = FurnaceBagMask.Attach(form.m_bagController);
        return f.Root;
    }
}
