/*
 * Shows one auction offer on its card and turns a tap into a request to take it.
 * AuctionHouseUIForm calls SetData, which blanks the card through ResetData, fills in product,
 * payment and taken state, and finishes with the price colour. While the card is enabled, a
 * currency change recolours the price and leaves the rest alone. A tap only raises an event; the
 * card changes when the form calls SetData again after a success event.
 */
using Engine;

namespace GameCore;

/// <summary>One offer of the auction house: what it gives, how it is paid, and whether it was taken.</summary>
public sealed partial class AuctionHouseProductItem : Behaviour
{
    public Text m_txtContent = null!, m_txtPrice = null!;
    /// <summary>The level a bought piece comes at, in the cell's corner as the bag shows it.</summary>
    public Text m_txtLevel = null!;
    public Image m_imgGold = null!, m_imgDiamond = null!, m_imgGem = null!, m_imgKey = null!, m_imgGoldKey = null!, m_imgExp = null!;
    public SlotSkin m_resItem = null!;
    public SceneObject m_goFree = null!, m_goHased = null!;
    public Image m_imgCurrencyGold = null!, m_imgCurrencyDiamond = null!, m_imgAd = null!;
    public Button m_btnGain = null!;
    /// <summary>
    /// Null until an offer is set, and again after SetData(null); the price colouring and the tap
    /// then do nothing.
    /// </summary>
    public AuctionHouseProductData? m_Data;

    readonly HubSubscriptions m_events = new();

    static AuctionHouseComponent House => MyGameEntry.MyAuctionHouse!;

    protected override void OnCreate() => ShopArt.Click(m_btnGain, OnClickedGainButton);

    /// <summary>
    /// This can fire before an offer is set, which UpdatePriceStatus allows for by returning on a
    /// null m_Data.
    /// </summary>
    protected override void OnEnable() => m_events.On(CurrencyChangedEventArgs.EventId, (_, _) => UpdatePriceStatus());

    /// <summary>
    /// Pairs with OnEnable; without it, each time the card is enabled again would add one more
    /// handler.
    /// </summary>
    protected override void OnDisable() => m_events.Clear();

    /// <summary>
    /// Hides every part that depends on the offer, so that SetData only has to switch parts on. The
    /// level text needs no clearing, as it sits inside the equipment slot and is hidden with it.
    /// m_Data is left as it was.
    /// </summary>
    public void ResetData()
    {
        m_txtContent.Value = "";
        m_txtPrice.Value = "";
        m_txtPrice.Color = Theme.TextLight;
        foreach (var o in new[] { m_goFree, m_imgCurrencyGold.Owner, m_imgCurrencyDiamond.Owner, m_imgAd.Owner, m_imgGold.Owner,
                     m_imgDiamond.Owner, m_imgGem.Owner, m_imgKey.Owner, m_imgGoldKey.Owner, m_imgExp.Owner, m_resItem.Owner, m_goHased })
            o.SetActive(false);
        m_imgCurrencyGold.Sprite = ShopArt.Currency("Gold");
        m_imgCurrencyDiamond.Sprite = ShopArt.Currency("Diamond");
    }

    /// <summary>
    /// Cards are reused when the offers change, so each call starts from a blank card. A null offer
    /// leaves it blank.
    /// </summary>
    public void SetData(AuctionHouseProductData? offer)
    {
        ResetData();
        m_Data = offer;
        if (offer is null) return;
        // Only the time-earning products use this number; equipment is looked up by EquipmentDRID.
        var s = (int)offer.ProductValue;
        void Amount(Image icon, long value)
        {
            icon.Owner.SetActive(true);
            m_txtContent.Value = "x" + ExtendTool.GetSplitIntNumber(value);
        }
        switch (offer.Product)
        {
            case AuctionHouseProductType.TimeEarningGold: Amount(m_imgGold, House.GetTimeEarningGold(s)); break;
            case AuctionHouseProductType.TimeEarningDiamond: Amount(m_imgDiamond, House.GetTimeEarningDiamond(s)); break;
            case AuctionHouseProductType.TimeEarningKey: Amount(m_imgKey, House.GetTimeEarningKey(s)); break;
            case AuctionHouseProductType.TimeEarningGoldKey: Amount(m_imgGoldKey, House.GetTimeEarningGoldKey(s)); break;
            case AuctionHouseProductType.TimeEarningExp: Amount(m_imgExp, House.GetTimeEarningExp(s)); break;
            case AuctionHouseProductType.TimeEarningGem:
                m_imgGem.Owner.SetActive(true);
                // The amounts are summed over all entries, so 2 and 3 show as "x5"; no result at
                // all shows as "x0".
                m_txtContent.Value = $"x{House.GetTimeEarningGem(s)?.Values.Sum() ?? 0}";
                break;
            case AuctionHouseProductType.Equipment:
                var row = MyGameEntry.MyDataTable!.GetEquipmentDataRow(offer.EquipmentDRID);
                m_resItem.Owner.SetActive(true);
                // Without a table row the slot still appears, but with no quality frame, level or
                // name.
                m_resItem.Quality = row is null ? null : EquipmentArt.Frame(row.Quality);
                if (m_resItem.Owner.Find("Icon")?.GetBehaviour<Image>() is { } icon) icon.Sprite = EquipmentArt.Icon(row);
                m_resItem.SetDirty();
                m_txtLevel.Value = row is null ? "" : "Lv." + ShopNeighbours.CurrentMaxGradeLevel;
                if (row is not null)
                {
                    // A colour stored without its hash gets one, so "ff8800" and "#ff8800" both
                    // end as color=#ff8800. A missing quality row gives white.
                    var colour = MyGameEntry.MyDataTable.GetEquipQualityDataRow(row.Quality)?.QualityColor ?? "#ffffff";
                    m_txtContent.Value = $"<color={(colour.StartsWith('#') ? colour : "#" + colour)}>{ShopNeighbours.Text(row.LabelName)}</color>";
                }
                break;
        }
        // The free badge and the payment icons show only while the offer can still be taken.
        var open = !offer.IsGained;
        switch (offer.Gain)
        {
            case AuctionHouseProductGainType.Free: m_goFree.SetActive(open); break;
            case AuctionHouseProductGainType.Gold:
                m_imgCurrencyGold.Owner.SetActive(open);
                m_txtPrice.Value = ExtendTool.GetSplitIntNumber(House.GetPrice(offer));
                break;
            case AuctionHouseProductGainType.Diamond:
                m_imgCurrencyDiamond.Owner.SetActive(open);
                m_txtPrice.Value = ExtendTool.GetSplitIntNumber(House.GetPrice(offer));
                break;
            case AuctionHouseProductGainType.Ad:
                m_imgAd.Owner.SetActive(open);
                m_txtPrice.Value = ShopNeighbours.Text("AdPrice");
                break;
        }
        m_goHased.SetActive(offer.IsGained);
        // This has to follow the switch, which writes the price of a taken offer too; here the
        // claimed text replaces it.
        if (offer.IsGained) m_txtPrice.Value = ShopNeighbours.Text("Claimed");
        UpdatePriceStatus();
    }

    /// <summary>
    /// Red means an untaken offer costs more gold or diamonds than the player has. The test is
    /// strict: 500 held against a price of 500 stays light, 499 turns red. Free and advertisement
    /// offers stay light.
    /// </summary>
    public void UpdatePriceStatus()
    {
        if (m_Data is not { } offer) return;
        // Set before the early return, so that a price that was red turns light once the offer is
        // taken.
        m_txtPrice.Color = Theme.TextLight;
        if (offer.IsGained) return;
        var data = MyGameEntry.MyGameData!;
        var short_ = offer.Gain switch
        {
            AuctionHouseProductGainType.Gold => data.CurrentGold < House.GetPrice(offer),
            AuctionHouseProductGainType.Diamond => data.CurrentDiamond < House.GetPrice(offer),
            _ => false,
        };
        if (short_) m_txtPrice.Color = new Color(1, 0, 0, 1);
    }

    void OnClickedGainButton()
    {
        // A card with no offer, or with one already taken, ignores the tap and plays no sound.
        if (m_Data is not { IsGained: false } offer) return;
        MyGameEntry.Event!.Raise(this, RequestGainAuctionHouseProductEventArgs.Create(null, offer));
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }
}
