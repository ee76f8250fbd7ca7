/*
 * Shows one gold or diamond box of the shop's record and passes taps on. SetData stores the box
 * kind, page and slot, and BoxData looks the record up through them at each read. While enabled,
 * the item listens to the hub: a refurbished page or a closed reward form redraws it, a currency
 * change updates its price, and an opened box starts OpenLook. A tap only raises a request, and
 * the look changes when the success event comes back. Enabling and disabling both clear the stored
 * place, so SetData must come after enabling.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>One gold or diamond box of a page: its drawn quality and part, its price, and the tap that buys it.</summary>
public partial class CurrencyBoxItem
{
    public Image m_imgBackGround = null!, m_imgSuitBackGround = null!, m_imgBoxIcon = null!, m_imgCurrencyIcon = null!;
    public Text m_txtPartName = null!, m_txtCurrencyConsume = null!, m_txtEnabled = null!;
    /// <summary>
    /// The price now written in m_txtCurrencyConsume, null before the first one. Clear leaves it
    /// alone because the text stays as well.
    /// </summary>
    long? m_shownPrice;
    public Button m_btnBox = null!;
    public SceneObject m_goBoxEnabledBestEffect = null!, m_goBoxEnabledKillGodEffect = null!, m_goOpenEffect = null!;

    /// <summary>
    /// These three are null while the item stands for no box; BoxData is then null and taps are
    /// ignored.
    /// </summary>
    BoxType? m_box;
    int? m_pageIndex, m_index;
    TimedRoutine? m_open;
    readonly HubSubscriptions m_events = new();
    List<ParticleSystem> m_particles = [];

    /// <summary>An open animation is pending: prices keep their colour until the next full refresh.</summary>
    public bool Opening { get; private set; }
    /// <summary>
    /// Quality at the last redraw. The opening look uses it, so the opened picture matches the box
    /// that was on show even if the record has changed since.
    /// </summary>
    public BoxQualityType CachedQuality { get; private set; }

    public CurrencyBoxData? BoxData => m_box is { } b && m_pageIndex is { } p && m_index is { } i ? MyGameEntry.MyShop?[p, b, i] : null;

    protected override void OnCreate()
    {
        ShopArt.Click(m_btnBox, OnClickedBox);
        m_particles = ShopEffects.Collect(Owner);
    }

    protected override void OnEnable()
    {
        m_events.On(OpenBoxSuccessEventArgs.EventId, (_, e) => OnOpenBoxSuccessEvent((OpenBoxSuccessEventArgs)e));
        m_events.On(RefurbishCurrencyBoxSuccessEventArgs.EventId, (_, e) => { if (((RefurbishCurrencyBoxSuccessEventArgs)e).PageIndex == m_pageIndex) UpdateUIData(); });
        // Closing the reward form ends the opening look: the redraw shuts the box and clears
        // Opening, so the price colour follows the balance again.
        m_events.On(CloseRewardUIFormEventArgs.EventId, (_, _) => UpdateUIData());
        m_events.On(CurrencyChangedEventArgs.EventId, (_, _) => UpdateCurrencyStatus());
        Clear();
    }

    protected override void OnDisable()
    {
        m_events.Clear();
        Clear();
    }

    void Clear()
    {
        m_imgCurrencyIcon.Owner.SetActive(false);
        (m_box, m_pageIndex, m_index) = (null, null, null);
    }

    public void SetData(BoxType box, int pageIndex, int index)
    {
        Clear();
        (m_box, m_pageIndex, m_index) = (box, pageIndex, index);
        m_btnBox.Owner.Name = $"{box}{pageIndex}_{index}";
        UpdateUIData();
        SetOrderLayer();
    }

    public void SetOrderLayer() => ShopEffects.SetOrderLayer(m_particles);

    public void UpdateUIData()
    {
        m_open = null;
        m_goOpenEffect.SetActive(false);
        if (BoxData is not { } box) return;
        CachedQuality = box.Quality;
        Opening = false;
        var tables = MyGameEntry.MyDataTable!;
        var row = tables.GetEquipmentDataRow(box.DREquipmentId);
        // A missing row gives null, and null >= 1 is false, so the suit tint stays hidden.
        m_imgSuitBackGround.Owner.SetActive(row?.SuitId >= 1);
        m_goBoxEnabledBestEffect.SetActive(box.Quality == BoxQualityType.Nonsuch);
        m_goBoxEnabledKillGodEffect.SetActive(box.Quality == BoxQualityType.KillGod);
        var colours = tables.GetGameConfigDataRow().BoxQualityColors;
        // The colour list starts at quality 1: quality 3 reads index 2. A value outside the list,
        // such as 0 giving -1, leaves the colour as it was.
        var q = (int)box.Quality - 1;
        if (q >= 0 && q < colours.Count) m_imgBackGround.Color = colours[q].WithAlpha(0.45f);
        ShowBox(false, box.Quality);
        m_txtPartName.Value = ShopNeighbours.Text(box.Part.ToString());
        m_imgCurrencyIcon.Owner.SetActive(!box.IsFree);
        m_txtCurrencyConsume.Owner.SetActive(!box.IsFree);
        m_txtEnabled.Owner.SetActive(box.IsFree);
        if (box.IsFree)
        {
            m_txtEnabled.Value = ShopNeighbours.Text("Enabled");
            // A free box has no price to write or compare.
            return;
        }
        m_imgCurrencyIcon.Sprite = ShopArt.Currency(box.ConsumeCurrency.ToString());
        UpdateCurrencyStatus();
    }

    void ShowBox(bool open, BoxQualityType quality) => ShopArt.ShowBox(m_imgBoxIcon, open, quality);

    /// <summary>
    /// Writes and colours the price. It leaves both untouched while Opening is set, while no box is
    /// assigned, or when GetPrice has no price for the box.
    /// </summary>
    public void UpdateCurrencyStatus()
    {
        if (Opening || BoxData is not { } box || m_pageIndex is not { } page) return;
        if (ShopComponent.GetPrice(box.Box, page, box.Quality) is not { } price) return;
        var data = MyGameEntry.MyGameData!;
        var balance = box.Box == BoxType.GoldBox ? data.CurrentGold : data.CurrentDiamond;
        // Balances change with every kill; the price seldom does, and its text is made only then.
        if (price != m_shownPrice) (m_txtCurrencyConsume.Value, m_shownPrice) = (ExtendTool.GetSplitIntNumber(price), price);
        // An exact balance is enough: at a price of 500, holding 500 shows white and 499 shows the
        // CurrencyNotEnough colour.
        m_txtCurrencyConsume.Color = balance >= price ? Color.White : MyGameEntry.MyDataTable!.GetGameConfigDataRow().CurrencyNotEnough;
    }

    void OnClickedBox()
    {
        if (m_box is { } b && m_pageIndex is { } p && m_index is { } i)
            MyGameEntry.Event!.Raise(this, RequestOpenCurrencyBoxEventArgs.Create(null, b, p, i));
    }

    void OnOpenBoxSuccessEvent(OpenBoxSuccessEventArgs e)
    {
        // Set before the match test, so an opening of any box holds the price colour on each
        // listening item, not just on the opened one.
        Opening = true;
        if (e.Box != m_box || e.PageIndex != m_pageIndex || e.Index != m_index) return;
        // Stops a look that is still waiting, so that two routines do not run on one tile.
        if (m_open is { IsRunning: true }) StopRoutine(m_open);
        m_open = StartRoutine(OpenLook(CachedQuality));
    }

    IEnumerator OpenLook(BoxQualityType quality)
    {
        yield return Wait.Seconds(0.3f);
        ShowBox(true, quality);
        // Off and on again restarts the burst; switching on an object that is already active would
        // change nothing.
        m_goOpenEffect.SetActive(false);
        m_goOpenEffect.SetActive(true);
    }
}
