/*
 * Builds the strengthen panel's object tree and fills the fields its logic works on. The slot with
 * its chance texts, the attribute rows, the stone cost, the keep-level switch and the footer form
 * the framed content. The result overlay is added to the frame afterwards so that it covers them,
 * and the lock cover is then moved above it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

public sealed partial class StrengthenPanel
{
    public static SceneObject Layout()
    {
        var p = new StrengthenPanel();
        p.m_txtStrengthenLevel = Ui.Label("", 26, Theme.TextGold, TextAnchor.MiddleLeft).Width(370).Height(36);
        p.m_txtNextProbability = Ui.Label("", 22, Theme.TextLight, TextAnchor.MiddleLeft).Width(370).Height(32);
        p.m_txtDegradeProbability = Ui.Label("", 22, Theme.Danger, TextAnchor.MiddleLeft).Width(370).Height(32);
        var chances = Ui.Column(6, p.m_txtStrengthenLevel, p.m_txtNextProbability, p.m_txtDegradeProbability);
        p.m_goChances = chances;
        chances.SetActive(false);
        var top = Ui.Row(12, SlotBlock(p, 0, 104, 260), chances);
        top.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        var rows = Rows(RowCount, FurnaceForgeAttributeItem.Create, p.FFAISet);
        p.m_gemConsumeItem = FurnaceGemConsumeItem.Create();

        var keep = new SceneObject("KeepLevelButton").Size(420, 52);
        keep.AddBehaviour(new Image { Color = Theme.Well });
        p.m_btnKeepLevel = keep.AddBehaviour<Button>();
        // The on and off pictures share one place and KeepStrengthenLevel shows one of them at a
        // time; whether this object is active is also where the switch's state is stored.
        p.m_goKeepOn = new SceneObject("On", keep);
        p.m_goKeepOn.Place(TextAnchor.MiddleLeft, new Vector2(44, 44), new Vector2(6, 0));
        // Not a raycast target, so the press reaches the button beneath.
        p.m_goKeepOn.AddBehaviour(new Image { Sprite = ItemArt.Get("UI", "SwitchOn"), PreserveAspect = true, RaycastTarget = false });
        p.m_goKeepOff = new SceneObject("Off", keep);
        p.m_goKeepOff.Place(TextAnchor.MiddleLeft, new Vector2(44, 44), new Vector2(6, 0));
        p.m_goKeepOff.AddBehaviour(new Image { Sprite = ItemArt.Get("UI", "SwitchOff"), PreserveAspect = true, RaycastTarget = false });
        var keepLabel = Ui.Label("KeepStrengthenLevel", 22, Theme.TextLight);
        keepLabel.Owner.Place(TextAnchor.MiddleLeft, new Vector2(230, 44), new Vector2(58, 0)).In(keep);
        p.m_imgKeepCurrencyIcon = Ui.Picture(null).Named("KeepCurrencyIcon").With(static i => i.Color = Color.White);
        p.m_imgKeepCurrencyIcon.PreserveAspect = true;
        p.m_imgKeepCurrencyIcon.RaycastTarget = false;
        // The parts fill the 420 wide button from the left: picture 6 to 50, label 58 to 288,
        // currency icon 290 to 324, price 328 to 418. Widening one means moving those after it.
        p.m_imgKeepCurrencyIcon.Owner.Place(TextAnchor.MiddleLeft, new Vector2(34, 34), new Vector2(290, 0)).In(keep);
        p.m_txtKeepPrice = Ui.Label("", 22, Color.White);
        p.m_txtKeepPrice.Owner.Place(TextAnchor.MiddleLeft, new Vector2(90, 44), new Vector2(328, 0)).In(keep);
        // Needs both pictures to exist, as the setter switches each of them.
        p.KeepStrengthenLevel = false;

        var content = Content(8, top, rows.Height(RowCount * 36), p.m_gemConsumeItem, keep, Ui.Space(2).Flexible(), Footer(p, "DoStrengthen"));
        p.m_goResult = new SceneObject("Result");
        p.m_goResult.AddBehaviour(new Image { Color = new Color(0.05f, 0.04f, 0.1f, 0.88f) });
        // This group fades the whole overlay; the status text has a second group of its own, so it
        // can fade in and out while the figure stays.
        p.m_cgResult = p.m_goResult.AddBehaviour<CanvasGroup>();
        var stage = new SceneObject("ResultStage", p.m_goResult);
        stage.Place(TextAnchor.MiddleCenter, new Vector2(260, 260), new Vector2(0, -60));
        // The enlargement sits on the stage because the result routine overwrites the figure's own
        // scale. At its 0.8 the figure appears at 0.8 × 1.7 = 1.36.
        stage.Rect.LocalScale = Vector2.One * 1.7f;
        var figure = new SceneObject("ResultFigure", stage).Fill();
        // The pivot at the bottom centre makes the figure scale from its base.
        figure.Rect.Pivot = new Vector2(0.5f, 0);
        p.m_skgResult = figure.AddBehaviour<SkeletonGraphic>();
        p.m_skgResult.RaycastTarget = false;
        var status = new SceneObject("Status", p.m_goResult);
        status.Place(TextAnchor.MiddleCenter, new Vector2(600, 80), new Vector2(0, 230));
        p.m_cgStatus = status.AddBehaviour<CanvasGroup>();
        p.m_txtStatus = Ui.Label("", 44, Theme.TextGold, TextAnchor.MiddleCenter);
        p.m_txtStatus.Owner.Fill().In(status);
        var root = Frame(p, content);
        EmptyHint(p, root, "StrengthenHint");
        p.m_goResult.Fill(6).In(root);
        // The lock cover stays on top of the result.
        p.m_goLock.SetSiblingIndex(root.Children.Count - 1);
        // Hidden until an attempt has a result to show.
        p.m_goResult.SetActive(false);
        return root;
    }
}
