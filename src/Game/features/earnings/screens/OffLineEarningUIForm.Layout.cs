/*
 * Builds the control tree of the off-line earnings window and fills the fields through which the
 * rest of the form works it. Layout creates the form, hangs a full-screen close button and then
 * the dialog under its main panel, and returns the root. Amount makes the icon-and-figure rows,
 * for gold and diamonds as for the smaller grid cells. The fields have to be set before the form
 * is initialised and opened, since OnInit adds the click listeners and UpdateUIData writes the
 * texts without null checks.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class OffLineEarningUIForm
{
    public Button m_btnClose = null!, m_btnClaim = null!, m_btnAdDoubleClaim = null!;
    public Text m_txtAdClaim = null!, m_txtGold = null!, m_txtDiamond = null!, m_txtOffLineTime = null!, m_txtMaxOffLineTime = null!;
    public Text m_txtExp = null!, m_txtKey = null!, m_txtGoldKey = null!, m_txtTip = null!;
    public Image m_imgGold = null!, m_imgDiamond = null!, m_imgOffLineProgress = null!;
    public SceneObject m_goExp = null!, m_goKey = null!, m_goGoldKey = null!, m_goGemPanel = null!;
    public List<GemDataItem> AllGemSet = new();

    /// <summary>A third of the dialog's inner width (620 less its padding) less the grid's gaps.</summary>
    const float SmallCellWidth = 176;

    /// <summary>
    /// Hands back the row for placing or hiding, and through the out parameters the picture and
    /// text a caller may need to change later. The figure takes the width left by the icon: in a
    /// 176-wide grid cell with a 44 icon and a gap of 10, that is 122.
    /// </summary>
    static SceneObject Amount(string name, Sprite? icon, out Image picture, out Text count, float size = 56, float font = 30)
    {
        picture = Ui.Picture(icon).Size(size, size);
        picture.RaycastTarget = false;
        picture.Color = Color.White;
        count = Ui.Label("", font, Theme.TextGold, TextAnchor.MiddleLeft);
        count.RaycastTarget = false;
        // A figure stays on one line: a long absence late in the game earns ten digits and more.
        count.Wrap = false;
        // With wrapping off, a long figure is fitted by shrinking from the given font size, down
        // to Theme.SmallSize at the least.
        count.ShrinkToFit = true;
        count.MinSize = Theme.SmallSize;
        var row = Ui.Row(10, picture, count.Height(size).Flexible());
        row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        return row.Named(name);
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new OffLineEarningUIForm());
        var form = f.Form;
        // The blank area around the panel: an invisible button over the whole screen, under the panel.
        var blank = new SceneObject("BlankClose", f.MainPanel).Fill();
        blank.AddBehaviour(new Image { Color = Color.Clear });
        form.m_btnClose = blank.AddBehaviour<Button>().AsBack();

        Sprite? Currency(string name) => ItemArt.Get("CurrencyType", name);
        form.m_txtOffLineTime = Ui.Body();
        form.m_txtMaxOffLineTime = Ui.Caption();
        form.m_txtMaxOffLineTime.Alignment = TextAnchor.MiddleRight;
        var well = new SceneObject("Progress").Height(26);
        var frame = Ui.Picture(ItemArt.Get("UI", "BarFrame"), ImageType.Sliced).Fill().In(well);
        frame.RaycastTarget = false;
        // UpdateUIData sets the fill to time away over the cap, so 2 hours of an 8-hour cap fill a
        // quarter of the bar.
        form.m_imgOffLineProgress = Ui.Picture(ItemArt.Get("UI", "BarExp"), ImageType.Filled).Fill(4).In(well);
        form.m_imgOffLineProgress.FillMethod = FillMethod.Horizontal;
        form.m_imgOffLineProgress.RaycastTarget = false;

        // Gold and diamonds get no icon here because OnInit sets their sprites. Their rows always
        // show, while the three below are kept in fields so that UpdateUIData can hide those that
        // earned nothing.
        var gold = Amount("Gold", null, out form.m_imgGold, out form.m_txtGold);
        var diamond = Amount("Diamond", null, out form.m_imgDiamond, out form.m_txtDiamond);
        form.m_goExp = Amount("Exp", Currency("Exp"), out _, out form.m_txtExp, 44, 24);
        form.m_goKey = Amount("Key", Currency("Key"), out _, out form.m_txtKey, 44, 24);
        form.m_goGoldKey = Amount("GoldKey", Currency("GoldKey"), out _, out form.m_txtGoldKey, 44, 24);
        // Experience, keys and each gem earned share one grid of icon-and-count cells, so a lone gem sits beside
        // the keys rather than on a row of its own.
        var small = new List<Node> { form.m_goExp, form.m_goKey, form.m_goGoldKey };
        foreach (var gem in Enum.GetValues<GemType>())
        {
            if (gem == GemType.Null) continue;
            var cell = Amount($"Gem{gem}", ItemArt.Gem(gem), out _, out var count, 44, 24);
            // Gem is the key UpdateUIData looks up in the earned gems: a count of 3 shows the cell
            // as "x3", none hides it.
            var item = cell.AddBehaviour(new GemDataItem { Gem = gem, m_txtCount = count });
            form.AllGemSet.Add(item);
            small.Add(cell);
        }
        // Three cells and two gaps make 3 × 176 + 2 × 12 = 552, which must fit inside the 620-wide
        // dialog.
        form.m_goGemPanel = Ui.Grid(new Vector2(SmallCellWidth, 48), 12, 3, [.. small]).Named("GemPanel");
        form.m_goGemPanel.GetBehaviour<GridLayoutGroup>()!.ChildAlignment = TextAnchor.UpperLeft;

        form.m_btnClaim = Ui.Button("Claim").Named("ClaimButton");
        form.m_btnAdDoubleClaim = Ui.PrimaryButton("").Named("AdDoubleClaimButton");
        // The button's own label, empty until UpdateUIData writes the multiplier into it, such as
        // "x2" and the claim word for a power of 2.
        form.m_txtAdClaim = form.m_btnAdDoubleClaim.Owner.GetBehavioursInChildren<Text>()[0];
        var ad = Ui.Picture(Currency("Advertisement")).Size(36, 36);
        ad.RaycastTarget = false;
        ad.Owner.SetParent(form.m_btnAdDoubleClaim.Owner, keepWorld: false);
        ad.Owner.Place(TextAnchor.UpperRight, new Vector2(36, 36), new Vector2(8, 10));
        form.m_txtTip = Ui.Caption();
        form.m_txtTip.Alignment = TextAnchor.MiddleCenter;

        var content = Ui.Column(14,
            form.m_txtOffLineTime.Height(36),
            well,
            form.m_txtMaxOffLineTime.Height(28),
            Ui.Row(16, gold.Flexible(), diamond.Flexible()).Height(60),
            form.m_goGemPanel,
            Ui.Row(16, form.m_btnClaim.Flexible(), form.m_btnAdDoubleClaim.Flexible()).Height(84),
            form.m_txtTip.Height(32));
        // Added after the blank button, so the dialog lies over it and only the area around the
        // panel closes the window.
        Ui.Dialog("OffLineEarning", content, 620).Place(TextAnchor.MiddleCenter, new Vector2(620, 700)).In(f.MainPanel);
        return f.Root;
    }
}
