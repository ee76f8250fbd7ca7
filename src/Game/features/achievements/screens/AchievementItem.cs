/*
 * Shows one achievement in the list and sends its claim. Layout builds the objects and fills the
 * fields, then one of the three Set methods binds a table row, choosing the look and storing the
 * kind and row id. A click reads those two and raises a claim request, directly or after an ad;
 * AchievementComponent decides whether anything is paid. An item can be bound again to another
 * kind of row, so each Set method switches on what it needs and off what the others showed.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>One row of the achievement list: a payable feat, a paid feat or a counter's current tier, with its claim.</summary>
public partial class AchievementItem
{
    /// <summary>
    /// Layout assigns these; the Set methods and the click handler use them without null checks.
    /// </summary>
    public Image m_imgFirstIcon = null!, m_imgAddUpIcon = null!, m_imgCurrency = null!;
    public SceneObject m_goAddUp = null!, m_goOnBG = null!, m_goOffBG = null!, m_goDisableClaim = null!, m_goAdIcon = null!;
    public BarSkin m_barProgress = null!;
    public Text m_txtProgress = null!, m_txtDesc = null!, m_txtCurrency = null!, m_txtAchieved = null!;
    public Button m_btnClaim = null!;
    /// <summary>
    /// With m_dataRowId this names the row to claim. The id alone is not enough, as feats and
    /// counters come from separate tables.
    /// </summary>
    public AchievementType m_achievement;
    public int m_dataRowId;

    static AchievementComponent Achievements => MyGameEntry.MyAchievement!;
    /// <summary>
    /// Chooses the claim path: true pays once on click, false offers an ad for double and shows the
    /// ad icon.
    /// </summary>
    static bool PaysDirectly => ServiceEdition.Issuer() is IssuerType.Kestrovane or IssuerType.Tarvo;

    /// <summary>
    /// The listener is added here and not when binding, so binding again does not add a second one.
    /// Layout sets the button before it attaches the item.
    /// </summary>
    protected override void OnCreate() => m_btnClaim.OnClick.AddListener(OnClickedClaimButton);

    static Sprite? Icon(string name) => ShopArt.Get("Icons/Achievements", name);

    void Reward(CurrencyType currency, int count)
    {
        m_imgCurrency.Sprite = ShopArt.Currency(currency.ToString());
        m_txtCurrency.Value = ExtendTool.GetSplitIntNumber(count);
    }

    /// <summary>
    /// Sets the look of an unpaid row, lit when finished and dimmed when not. It also brings back
    /// the button and clears the achieved text, undoing what a paid feat leaves behind.
    /// </summary>
    void ClaimState(bool finished)
    {
        m_goOnBG.SetActive(finished);
        m_goOffBG.SetActive(!finished);
        m_goDisableClaim.SetActive(!finished);
        m_btnClaim.Owner.SetActive(true);
        m_goAdIcon.SetActive(!PaysDirectly);
        m_txtAchieved.Value = "";
        m_txtAchieved.Owner.SetActive(false);
    }

    /// <summary>
    /// The part shared by payable and paid feats. Claim state is left to the caller, which must set
    /// it afterwards.
    /// </summary>
    void FeatLook(DRAchievementFirst row)
    {
        m_imgFirstIcon.Owner.SetActive(true);
        m_imgFirstIcon.Sprite = Icon(row.Icon);
        m_goAddUp.SetActive(false);
        // The counter's icon sits among the icons and not under m_goAddUp, so it has to be
        // switched separately.
        m_imgAddUpIcon.Owner.SetActive(false);
        m_txtDesc.Value = ShopNeighbours.Text(row.LanguageKey);
        Reward(row.Currency, row.CurrencyCount);
        m_achievement = AchievementType.First;
        m_dataRowId = row.Id;
    }

    public void SetFirstAchievementData(DRAchievementFirst row)
    {
        FeatLook(row);
        ClaimState(Achievements.IsFinishedFirstAchievement(row.First));
    }

    /// <summary>
    /// A paid feat keeps the lit background but swaps the claim button for the achieved text. It
    /// skips ClaimState, which would show the button again.
    /// </summary>
    public void SetFirstAchievedAchievementData(DRAchievementFirst row)
    {
        FeatLook(row);
        m_goOnBG.SetActive(true);
        m_goOffBG.SetActive(false);
        m_goDisableClaim.SetActive(false);
        m_btnClaim.Owner.SetActive(false);
        m_goAdIcon.SetActive(false);
        m_txtAchieved.Owner.SetActive(true);
        m_txtAchieved.Value = ShopNeighbours.Text("Achieved");
    }

    /// <summary>
    /// Expects the counter's first unpaid tier, as GetCurrentAddUpAchievement returns it: the
    /// description uses this row's target, but the progress call answers for the next tier to pay.
    /// </summary>
    public void SetAddUpAchievementData(DRAchievementAddUp row)
    {
        m_imgFirstIcon.Owner.SetActive(false);
        m_goAddUp.SetActive(true);
        m_imgAddUpIcon.Owner.SetActive(true);
        m_imgAddUpIcon.Sprite = Icon(row.Icon);
        m_txtDesc.Value = string.Format(ShopNeighbours.Text(row.LanguageKey), ExtendTool.GetSplitIntNumber(row.TargetValue));
        Achievements.GetAddUpAchievementProgress(row.AddUp, out var current, out var target);
        // Grouped as the description writes the target; a count past the target reads as the full bar does, since
        // the claim starts the next tier from nothing.
        var shown = target > 0 ? Math.Min(current, target) : current;
        m_txtProgress.Value = ExtendTool.GetSplitIntNumber(shown) + "/" + ExtendTool.GetSplitIntNumber(target);
        // A count of 30 against 120 fills a quarter of the bar. A target of 0, given when every
        // tier is paid, would divide by zero and shows a full bar instead.
        m_barProgress.Value = target > 0 ? Math.Clamp(current / (float)target, 0f, 1f) : 1f;
        Reward(row.Currency, row.CurrencyCount);
        m_achievement = AchievementType.AddUp;
        m_dataRowId = row.Id;
        ClaimState(Achievements.IsFinishedAddUpAchievement(row.Id));
    }

    /// <summary>
    /// Raises a claim request with power 1 when paying directly; otherwise it asks first and sends
    /// power 2 from the ad's callback.
    /// </summary>
    void OnClickedClaimButton()
    {
        // Copied because the ad's callback runs later, when the item may be bound to another row;
        // the claim must go to the row that was clicked.
        var (kind, id) = (m_achievement, m_dataRowId);
        if (PaysDirectly) MyGameEntry.Event!.Raise(this, RequestClaimAchievementEventArgs.Create(null, kind, id, 1));
        else
            ShopNeighbours.Confirm(ShopNeighbours.Text("DoubleArchievementRewardAdTitle"), ShopNeighbours.Text("DoubleArchievementRewardAdDesc"), 0f, true,
                () => ShopNeighbours.WatchAd("ArchievementReward", _ => MyGameEntry.Event!.Raise(null, RequestClaimAchievementEventArgs.Create(null, kind, id, 2))));
        // Plays on both paths, without waiting for the player's answer or the ad.
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    /// <summary>
    /// Builds the card from left to right: icon, description with progress bar, claim area. The
    /// item is created first so that its fields can be filled along the way, and attached last,
    /// once they are all set.
    /// </summary>
    public static SceneObject Layout()
    {
        var item = new AchievementItem();
        var o = new SceneObject(nameof(AchievementItem)).Height(128);
        o.AddBehaviour(new PanelSkin { Style = PanelStyle.Card });
        // The lit and dimmed backgrounds cover the same area; each Set method leaves exactly one
        // of them active.
        item.m_goOnBG = new SceneObject("OnBG", o).Fill(4);
        item.m_goOnBG.AddBehaviour(new Image { Color = Theme.GoldTop.WithAlpha(0.16f), CornerRadius = 14, RaycastTarget = false });
        item.m_goOffBG = new SceneObject("OffBG", o).Fill(4);
        item.m_goOffBG.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.3f), CornerRadius = 14, RaycastTarget = false });
        var icons = new SceneObject("Icons").Size(96, 96);
        // Both icons fill the same square, so binding a row must hide one of them.
        item.m_imgFirstIcon = ShopArt.Icon(null, 96).Named("FirstIcon");
        item.m_imgFirstIcon.Owner.In(icons).Fill();
        item.m_goAddUp = new SceneObject("AddUp");
        item.m_imgAddUpIcon = ShopArt.Icon(null, 96).Named("AddUpIcon");
        item.m_imgAddUpIcon.Owner.In(icons).Fill();
        item.m_txtDesc = ShopArt.Line("", 26, Theme.TextLight, TextAnchor.MiddleLeft);
        item.m_txtDesc.Wrap = true;
        // Long descriptions shrink from 26 down to the theme's small size to fit the fixed height
        // of 62.
        item.m_txtDesc.BestFit = true;
        item.m_txtDesc.MinSize = Theme.SmallSize;
        item.m_txtDesc.MaxSize = 26;
        item.m_barProgress = Ui.Bar(Theme.GoldTop, 0, null, 26);
        item.m_txtProgress = ShopArt.Line("", 20, Theme.TextLight);
        // The count lies over the light fill as much as over the dark well: a wider rim keeps it readable on both.
        item.m_txtProgress.Owner.GetBehaviour<Outline>()!.Distance = 3f;
        item.m_txtProgress.Owner.In(item.m_barProgress.Owner).Fill();
        // With the bar inside m_goAddUp, and the text inside the bar, one switch hides both for a
        // feat.
        item.m_barProgress.Owner.In(item.m_goAddUp).Fill();
        // The counter's icon and bar show together; the bar sits under the description.
        var middle = Ui.Column(8, item.m_txtDesc.Owner.Height(62), item.m_goAddUp.Height(26));
        // Without its counter the description stands in the middle of the card.
        middle.GetBehaviour<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        item.m_btnClaim = Ui.PrimaryButton("").Named("ClaimAchievement");
        // The button's own caption is hidden because the currency icon and amount take its place.
        TownArt.Caption(item.m_btnClaim).Owner.SetActive(false);
        item.m_imgCurrency = ShopArt.Icon(ShopArt.Currency("Diamond"), 40).Named("Currency");
        item.m_txtCurrency = ShopArt.Line("", 26, Theme.TextLight);
        Ui.Row(6, item.m_imgCurrency.Owner, item.m_txtCurrency.Owner.Width(100)).In(item.m_btnClaim.Owner).Fill(6);
        item.m_goAdIcon = ShopArt.Icon(ShopArt.Currency("Advertisement"), 34).Owner.Named("AdIcon");
        item.m_goAdIcon.In(item.m_btnClaim.Owner).Place(TextAnchor.UpperRight, new Vector2(34, 34), new Vector2(6, 8));
        item.m_goDisableClaim = new SceneObject("DisableClaim", item.m_btnClaim.Owner).Fill(2);
        item.m_goDisableClaim.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.55f), CornerRadius = 16, RaycastTarget = false });
        item.m_txtAchieved = ShopArt.Line("", 28, Theme.BrassLight);
        // The button and the achieved text share this box. ClaimState and
        // SetFirstAchievedAchievementData each show one and hide the other.
        var right = new SceneObject("Claim").Size(172, 72);
        item.m_btnClaim.Owner.In(right).Fill();
        item.m_txtAchieved.Owner.In(right).Fill();
        // The icon and claim areas have fixed widths, and the middle column takes what is left.
        var row = Ui.Row(16, icons, middle.Flexible(), right);
        row.GetBehaviour<HorizontalLayoutGroup>()!.Padding = new Padding(16, 16, 12, 12);
        row.In(o).Fill();
        o.AddBehaviour(item);
        return o;
    }
}
