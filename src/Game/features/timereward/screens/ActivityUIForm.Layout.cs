/*
 * Builds the object tree of the on-line activity window in code and stores in the form's fields
 * the controls that the rest of the class reads and writes. Layout gets the form and its root from
 * FormLayout, assembles a buff panel and a time-reward panel from rows and columns, and puts both
 * into one dialog under the main panel. Several texts and two icons stay empty here and are filled
 * when the window opens. Click listeners are not attached here either: OnInit adds them, so the
 * buttons must be assigned before it runs.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class ActivityUIForm
{
    public Button m_btnClose = null!, m_btnMultiEarning = null!, m_btnTimeReward = null!, m_btnTimeRewardAd = null!;
    public Text m_txtTimeRewardPower = null!, m_txtGoldEarning = null!, m_txtDiamondEarning = null!, m_txtExpEarning = null!;
    public Text m_txtOnLineEarningBuffCDTimer = null!, m_txtOnLineTimeRewardCDTimer = null!, m_txtMaxOnLineEarningBuffCDTimeTopLimit = null!;
    public Image m_imgGoldEarning = null!, m_imgDiamondEarning = null!, m_imgExpEarning = null!, m_imgOnLineTimeRewardGift = null!;
    public SceneObject m_tfGiftParent = null!;
    /// <summary>
    /// Rows that UpdateUIData lays out again at once after changing their children. Layout adds the
    /// gift row to it.
    /// </summary>
    public List<SceneObject> m_rtfLayOutRebuidSet = new();

    /// <summary>
    /// Makes one cell of icon and multiplier and hands both controls back through out parameters,
    /// so the caller can store them straight in form fields. A null icon is allowed: gold and
    /// diamond pass null because InitiaUIData sets their sprites on opening, while exp gets its
    /// sprite here as nothing sets it later.
    /// </summary>
    static SceneObject Factor(string name, Sprite? icon, out Image picture, out Text value)
    {
        picture = Ui.Picture(icon).Size(52, 52);
        picture.RaycastTarget = false;
        picture.Color = Color.White;
        value = Ui.Label("", 28, Theme.TextGold, TextAnchor.MiddleLeft);
        value.RaycastTarget = false;
        var row = Ui.Row(8, picture, value.Height(52).Flexible());
        row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        return row.Named(name);
    }

    /// <summary>
    /// Hangs an advertisement icon on the button's upper right corner and returns the same button,
    /// so the call can wrap a creation expression. The icon is no raycast target, which leaves
    /// presses to the button under it.
    /// </summary>
    static Button WithAdMark(Button b)
    {
        var ad = Ui.Picture(ItemArt.Get("CurrencyType", "Advertisement")).Size(34, 34);
        ad.RaycastTarget = false;
        ad.Owner.SetParent(b.Owner, keepWorld: false);
        ad.Owner.Place(TextAnchor.UpperRight, new Vector2(34, 34), new Vector2(8, 10));
        return b;
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new ActivityUIForm());
        var form = f.Form;

        var gold = Factor("GoldEarning", null, out form.m_imgGoldEarning, out form.m_txtGoldEarning);
        var diamond = Factor("DiamondEarning", null, out form.m_imgDiamondEarning, out form.m_txtDiamondEarning);
        var exp = Factor("ExpEarning", ItemArt.Get("CurrencyType", "Exp"), out form.m_imgExpEarning, out form.m_txtExpEarning);
        form.m_txtOnLineEarningBuffCDTimer = Ui.Label("", 30, Theme.TextLight, TextAnchor.MiddleCenter);
        form.m_txtMaxOnLineEarningBuffCDTimeTopLimit = Ui.Caption();
        form.m_txtMaxOnLineEarningBuffCDTimeTopLimit.Alignment = TextAnchor.MiddleCenter;
        form.m_btnMultiEarning = WithAdMark(Ui.PrimaryButton("OnLineEarningBuffButton").Named("MultiEarningButton"));
        var buff = Ui.Panel(12,
            Ui.Caption("OnLineEarningBuff").With(t => t.Alignment = TextAnchor.MiddleCenter).Height(30),
            Ui.Row(10, gold.Flexible(), diamond.Flexible(), exp.Flexible()).Height(56),
            Ui.Row(12,
                Ui.Column(2, form.m_txtOnLineEarningBuffCDTimer.Height(38), form.m_txtMaxOnLineEarningBuffCDTimeTopLimit.Height(56)).Flexible(),
                form.m_btnMultiEarning.Width(240).Height(80)).Height(96)).Named("BuffPanel");

        form.m_imgOnLineTimeRewardGift = Ui.Picture(ItemArt.Get("Box", "Close_5")).Named("Gift");
        form.m_imgOnLineTimeRewardGift.RaycastTarget = false;
        // The row holds this fixed 130 by 130 holder, and the 110 wide picture sits inside it.
        // OnUpdate scales the picture alone, up to 1.4 times or 154, so the pulse may spill over
        // the holder without changing the holder's own size.
        var gift = new SceneObject("GiftHolder").Size(130, 130);
        form.m_imgOnLineTimeRewardGift.Owner.SetParent(gift, keepWorld: false);
        form.m_imgOnLineTimeRewardGift.Owner.Place(TextAnchor.MiddleCenter, new Vector2(110, 110));
        form.m_tfGiftParent = Ui.Row(10).Named("GiftParent");
        form.m_tfGiftParent.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        form.m_rtfLayOutRebuidSet.Add(form.m_tfGiftParent);
        form.m_txtOnLineTimeRewardCDTimer = Ui.Label("", 30, Theme.TextLight, TextAnchor.MiddleCenter);
        form.m_btnTimeReward = Ui.Button("Claim").Named("TimeRewardButton");
        form.m_btnTimeRewardAd = WithAdMark(Ui.PrimaryButton("").Named("TimeRewardAdButton"));
        // The button is made with an empty label, and InitiaUIData later writes the claim text and
        // its multiplier into it. WithAdMark adds a picture and no text, so index 0 still finds
        // the button's own label; putting another Text in front of it would break this.
        form.m_txtTimeRewardPower = form.m_btnTimeRewardAd.Owner.GetBehavioursInChildren<Text>()[0];
        var reward = Ui.Panel(12,
            Ui.Caption("OnLineTimeReward").With(t => t.Alignment = TextAnchor.MiddleCenter).Height(30),
            Ui.Row(12, gift, form.m_tfGiftParent.Flexible().Height(130)).Height(136),
            form.m_txtOnLineTimeRewardCDTimer.Height(40),
            Ui.Row(16, form.m_btnTimeReward.Flexible(), form.m_btnTimeRewardAd.Flexible()).Height(80)).Named("TimeRewardPanel");

        form.m_btnClose = Ui.Button("CloseWindow").AsBack().Named("Close");
        // The flexible spaces on both sides share the leftover width equally, which centres the
        // close button.
        var content = Ui.Column(18, buff, reward,
            Ui.Row(0, Ui.Space(1).Flexible(), form.m_btnClose.Width(220).Height(72), Ui.Space(1).Flexible()).Height(72));
        Ui.Dialog("Activity", content, 660).Place(TextAnchor.MiddleCenter, new Vector2(660, 800)).In(f.MainPanel);
        return f.Root;
    }
}
