/*
 * Fills one row from a key string and redeems that string when its button is clicked. SetData
 * clears the row, tries the key as an amount and then as an equipment id, and lets
 * UpdateButtonStatus ask the mail box whether the key was claimed. Depending on the issuer, a
 * click hands the key over at once or puts a confirmation and an ad before it. Layout builds the
 * objects and fills the fields that the other methods rely on.
 */
using Engine;

namespace GameCore;

/// <summary>A CD key of the mail box: what it pays, and the button that redeems it once.</summary>
public partial class CDKItem
{
    public Text m_txtContent = null!, m_txtClaim = null!;
    public Button m_btnClaim = null!;
    public Image m_imgIcon = null!, m_imgKey = null!, m_imgGoldKey = null!, m_imgGem = null!;
    public SlotSkin m_resItem = null!;
    public SceneObject m_goAdIcon = null!;
    public string CDK = "";

    static MailBoxComponent Mail => MyGameEntry.MyMailBox!;
    static IssuerType Issuer => ServiceEdition.Issuer();

    protected override void OnCreate() => m_btnClaim.OnClick.AddListener(OnClickedClaimButton);

    /// <summary>
    /// Rows come from a pool, so whatever the previous key switched on or wrote is undone before
    /// the next one is shown.
    /// </summary>
    public void ResetData()
    {
        foreach (var o in new[] { m_imgIcon.Owner, m_imgKey.Owner, m_imgGoldKey.Owner, m_imgGem.Owner, m_resItem.Owner, m_goAdIcon })
            o.SetActive(false);
        CDK = "";
        m_txtContent.Value = "";
        m_txtContent.Color = Color.White;
        m_txtClaim.Value = "";
        m_btnClaim.Interactable = false;
    }

    /// <summary>
    /// A null or empty key leaves the row blank with its button disabled. A key such as "1203"
    /// holds no amount word, so it is looked up as equipment row 1203; when no row has that id,
    /// picture and text stay empty but the button is still set.
    /// </summary>
    public void SetData(string? text)
    {
        ResetData();
        CDK = text ?? "";
        if (CDK.Length == 0) return;
        if (!ShowAmount())
        {
            if (int.TryParse(CDK, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id)
                && MyGameEntry.MyDataTable?.GetEquipmentDataRow(id) is { } row)
            {
                m_resItem.Owner.SetActive(true);
                TownArt.ShowRow(m_resItem, row);
                m_txtContent.Value = TownArt.EquipmentName(row);
            }
        }
        UpdateButtonStatus();
    }

    /// <summary>The first amount form the key contains decides the picture; true when one matched.</summary>
    bool ShowAmount()
    {
        (string Word, Image Icon, Sprite? Sprite)[] forms =
        [
            ("rewardgoldkey", m_imgGoldKey, null), ("gold", m_imgIcon, ShopArt.Currency("Gold")), ("diamond", m_imgIcon, ShopArt.Currency("Diamond")),
            ("rewardkey", m_imgKey, null), ("rewardgem", m_imgGem, null),
        ];
        // The order matters because "rewardgoldkey" also contains "gold". Were "gold" tried first,
        // "rewardgoldkey2" would be cut to "rewardkey2", which is no number, and no picture would
        // appear.
        foreach (var (word, icon, sprite) in forms)
        {
            if (!CDK.Contains(word, StringComparison.Ordinal)) continue;
            // The word is cut out and the rest must be a whole number: "gold500" leaves "500", so
            // n is 500.
            if (long.TryParse(CDK.Replace(word, "", StringComparison.Ordinal), System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture, out var n))
            {
                // Gold and diamond share one image, so its sprite is set on each use; the other
                // three keep the picture Layout gave them.
                if (sprite is not null) icon.Sprite = sprite;
                icon.Owner.SetActive(true);
                m_txtContent.Value = "x" + ExtendTool.GetSplitIntNumber(n);
            }
            // A matched word settles the kind even when the rest is no number, so SetData does not
            // go on to the equipment lookup.
            return true;
        }
        return false;
    }

    public void UpdateButtonStatus()
    {
        if (Mail.IsClaimedCDKey(CDK))
        {
            m_txtClaim.Value = ShopNeighbours.Text("Claimed");
            m_btnClaim.Interactable = false;
            m_goAdIcon.SetActive(false);
            return;
        }
        m_txtClaim.Value = ShopNeighbours.Text("Claim");
        m_btnClaim.Interactable = true;
        m_goAdIcon.SetActive(Issuer == IssuerType.Sarvine);
    }

    /// <summary>
    /// A CD key comes from the downloaded document, so it is only redeemed as a gift code: remote text never runs
    /// a typed command.
    /// </summary>
    void OnClickedClaimButton()
    {
        // The key is copied because the pool may give this row another key while the ad is still
        // running; the gift must be the one that was clicked.
        var key = CDK;
        if (Issuer is IssuerType.Kestrovane or IssuerType.Tarvo)
        {
            Mail.ExcuteGifts(key);
            UpdateButtonStatus();
        }
        else
        {
            ShopNeighbours.Confirm(ShopNeighbours.Text("CDKeyAdTitle"), ShopNeighbours.Text("CDKeyAdDesc"), 0f, true, () => ShopNeighbours.WatchAd("CDKey", _ =>
            {
                Mail.ExcuteGifts(key);
                // If the row shows another key by now, its button already reflects that key and is
                // left alone.
                if (CDK == key) UpdateButtonStatus();
            }));
        }
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    public static SceneObject Layout()
    {
        var item = new CDKItem();
        var stack = new SceneObject("Reward").Size(96, 96);
        foreach (var i in new[]
                 {
                     item.m_imgIcon = ShopArt.Icon(ShopArt.Currency("Gold"), 84).Named("Currency"), item.m_imgKey = ShopArt.Icon(ShopArt.Currency("Key"), 84).Named("Key"),
                     item.m_imgGoldKey = ShopArt.Icon(ShopArt.Currency("GoldKey"), 84).Named("GoldKey"), item.m_imgGem = ShopArt.Icon(ShopArt.Gem(GemType.ReforgeGem), 84).Named("Gem"),
                 })
        {
            i.Owner.SetParent(stack, keepWorld: false);
            i.Owner.Place(TextAnchor.MiddleCenter, new System.Numerics.Vector2(84, 84));
        }
        item.m_resItem = TownArt.Slot(96);
        item.m_resItem.Owner.SetParent(stack, keepWorld: false);
        item.m_resItem.Owner.Fill();
        item.m_txtContent = ShopArt.Line("", 30, Color.White, TextAnchor.MiddleLeft);
        // Needed for equipment names, which arrive wrapped in a colour tag.
        item.m_txtContent.RichText = true;
        item.m_txtContent.BestFit = true;
        item.m_txtContent.MinSize = 16;
        item.m_txtContent.MaxSize = 30;
        item.m_btnClaim = Ui.PrimaryButton("").Named("ClaimCDKey");
        item.m_txtClaim = TownArt.Caption(item.m_btnClaim);
        item.m_goAdIcon = ShopArt.Icon(ShopArt.Currency("Advertisement"), 40).Owner.Named("AdIcon");
        item.m_goAdIcon.SetParent(item.m_btnClaim.Owner, keepWorld: false);
        item.m_goAdIcon.Place(TextAnchor.MiddleLeft, new System.Numerics.Vector2(40, 40), new System.Numerics.Vector2(10, 0));
        var o = Ui.Panel(0, Ui.Row(18, stack, item.m_txtContent.Owner.Flexible(), item.m_btnClaim.Owner.Width(200)));
        o.Name = nameof(CDKItem);
        // Attached last, since OnCreate reads m_btnClaim.
        o.AddBehaviour(item);
        return o;
    }
}
