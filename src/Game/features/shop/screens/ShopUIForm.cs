/*
 * Keeps the shop window's current page and brings its view up to date. OnInit wires the buttons;
 * OnOpen subscribes to the events, places the window, fills it with pooled boxes and pages and
 * then refreshes the labels; OnResume slides to the newest open page. The refresh has layers:
 * UpdateUIData covers captions, tabs and locks and calls UpdateButton and
 * UpdateCurrencyBoxPageLabel, which events and tab taps also call alone. The paging code sets
 * CurrentCurrencyBoxPageIndex before it starts a slide, because the slide begins with
 * UpdateUIData, which reads it.
 */
using Engine;

namespace GameCore;

/// <summary>
/// Window 5 of the main screen: the free boxes, and the pages of gold and diamond boxes with their refresh,
/// ten-draw and loop buttons. It turns taps into the shop's requests and decides no rule itself.
/// </summary>
public sealed partial class ShopUIForm : GuiForm
{
    /// <summary>
    /// Counts from 0. Set it before starting a slide, or the title, arrows and tabs show the old
    /// page.
    /// </summary>
    public int CurrentCurrencyBoxPageIndex;
    /// <summary>
    /// Slide speed is in layout units per second, but a slide never takes over 0.6 s: one page of
    /// 720 takes 0.24 s, while five would need 1.2 s and are cut to 0.6. The threshold is the least
    /// distance a quick swipe must cover to turn a page; otherwise the strip snaps to the nearest
    /// one.
    /// </summary>
    public float m_sliderSpeed = 3000f, m_dragSpeed = 30f, m_sliderThreshold = 200f;

    ShopUIFormData? m_data;
    readonly List<FreeBoxItem> m_freeBoxSet = new();
    readonly List<CurrencyBoxPageItem> m_currencyBoxPageSet = new();
    readonly HubSubscriptions m_events = new();

    static ShopComponent Shop => MyGameEntry.MyShop!;
    static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;

    /// <summary>Gold and diamond boxes per page, and free boxes: one slot per free-box row.</summary>
    public static int SlotsPerPage => MyGameEntry.MyDataTable is not null ? Math.Max(1, ShopComponent.BoxesPerPage) : 3;

    public override void OnInit(object? userData)
    {
        // Both flags are set before the base call so that they already hold while it runs.
        ResetDepth = false;
        ResetPanelSize = false;
        base.OnInit(userData);
        WireButtons();
        m_checkNewBox.DExcuteCheck = CheckNewBox;
    }

    /// <summary>
    /// Empty on purpose of the override: the base handling of depth is left out, and OnOpen sets
    /// the canvas order from the data.
    /// </summary>
    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_events.On(OpenChildUIFormSuccessEventArgs.EventId, (_, _) => Replace());
        m_events.On(FreeBoxTimeSpeedUpSuccessEventArgs.EventId, (_, _) => UpdateButton());
        m_events.On(RefurbishCurrencyBoxSuccessEventArgs.EventId, (_, _) => UpdateButton());
        m_events.On(ServerTimeChangedEventArgs.EventId, (_, _) => UpdateButton());
        m_events.On(ComeTomorrowEventArgs.EventId, (_, _) => UpdateButton());
        m_events.On(HeroUpgradeSuccessEventArgs.EventId, (_, _) => UpdateUIData());
        m_events.On(BoxOpenLoopEventArgs.EventId, (_, e) => OnBoxOpenLoop((BoxOpenLoopEventArgs)e));
        // Without this data the window is not sorted, moved to a parent or placed, and no success
        // event is posted; the contents are still filled below.
        m_data = userData as ShopUIFormData;
        if (m_data is { } data)
        {
            if (m_CachedCanvas is not null)
            {
                m_CachedCanvas.OverrideSorting = true;
                m_CachedCanvas.SortingOrder = data.Depth;
            }
            if (data.Parent is { } parent) Owner.SetParent(parent, keepWorld: false);
            // Must come before UpdateCurrencyBoxPage: it resizes the window, and PageStride, the
            // distance between pages, is read from that width.
            Replace();
            MyGameEntry.Event!.Post(this, OpenChildUIFormSuccessEventArgs.Create(null, data.Index));
        }
        UpdateFreeBox();
        UpdateCurrencyBoxPage();
        UpdateUIData();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Drops the subscriptions made in OnOpen, so that reopening does not double them.
        m_events.Clear();
    }

    public override void OnResume()
    {
        base.OnResume();
        CurrentCurrencyBoxPageIndex = ShopNeighbours.CurrentMaxHeroStage;
        // MoveCurrencyBoxPage refuses to start while this flag is set, so it is cleared first.
        m_isExcutingMovePage = false;
        MoveCurrencyBoxPage(true, CurrentCurrencyBoxPageIndex);
    }

    /// <summary>Stretches the window over the slider and puts it at its index, one window width plus a gap apart.</summary>
    void Replace()
    {
        ResetRecttfSize();
        if (m_data is null) return;
        Rect.Pivot = new System.Numerics.Vector2(0, 1);
        // With the top-left pivot set above, index 2 and a width of 720 give x = 1440 plus two
        // gaps.
        Rect.AnchoredPosition = new System.Numerics.Vector2(m_data.Index * (Rect.Size.X + MainWindow.WindowGap), 0);
        Rect.LocalScale = System.Numerics.Vector2.One;
    }

    /// <summary>
    /// True while a stage is open whose page has not been reached. Arrive raises LookOverMaxIndex
    /// to the page a slide ends on, so with stage 3 open and 2 seen this stays true until the strip
    /// arrives at page 3.
    /// </summary>
    public bool CheckNewBox() => Shop.LookOverMaxIndex < ShopNeighbours.CurrentMaxHeroStage;

    public void UpdateFreeBox()
    {
        var pool = MyGameEntry.MyItemObjectPool!;
        // The items are returned to the pool before new ones are taken, so a repeated call does
        // not stack boxes in a slot.
        pool.UnspawnAll<FreeBoxItem>();
        m_freeBoxSet.Clear();
        var rows = Tables.GetAllDataTable<DRFreeBox>() ?? [];
        for (var i = 0; i < rows.Length && i < FreeBoxParents.Count; i++)
        {
            // When the pool gives no item, the remaining slots stay empty.
            if (pool.CreateFreeBoxItem() is not { } item) return;
            item.Owner.SetParent(FreeBoxParents[i], keepWorld: false);
            item.Owner.Fill();
            item.Owner.Name = $"FreeBox{i}";
            item.SetData(rows[i].Index);
            m_freeBoxSet.Add(item);
        }
    }

    public void UpdateCurrencyBoxPage()
    {
        var pool = MyGameEntry.MyItemObjectPool!;
        // Boxes and pages are pooled as separate types, so both are returned before the pages are
        // made again.
        pool.UnspawnAll<CurrencyBoxItem>();
        pool.UnspawnAll<CurrencyBoxPageItem>();
        m_currencyBoxPageSet.Clear();
        foreach (var row in Tables.GetAllDataTable<DRCurrencyBoxPage>() ?? [])
        {
            if (pool.CreateCurrencyBoxPageItem() is not { } page) return;
            page.Owner.SetParent(m_tfCurrencyBoxParent, keepWorld: false);
            var r = page.Owner.Rect;
            r.AnchorMin = r.AnchorMax = new System.Numerics.Vector2(0, 0.5f);
            r.Pivot = new System.Numerics.Vector2(0, 0.5f);
            r.SizeDelta = new System.Numerics.Vector2(PageWidth, 480);
            // Placed by the row's page index, not its order in the table. This mirrors the slide's
            // target: with a stride of 720, page 2 stands at 1440 and shows when the strip is at
            // -1440.
            r.AnchoredPosition = new System.Numerics.Vector2(PageStride * row.PageIndex, 0);
            page.SetData(row.PageIndex);
            m_currencyBoxPageSet.Add(page);
        }
    }

    public void UpdateUIData()
    {
        var top = ShopNeighbours.CurrentMaxHeroStage;
        for (var i = 0; i < CurrencyBoxPageLabelButton.Count; i++)
        {
            // Stage 3 shows tabs 0 to 3; later ones stay hidden until a hero upgrade runs this
            // method again.
            CurrencyBoxPageLabelButton[i].Owner.SetActive(top >= i);
            // Named as the page's title names its stage, so that the tab and the title agree.
            if (CurrencyBoxPageLabelButton[i].Owner.Find("Text")?.GetBehaviour<Text>() is { } t)
                t.Value = i == 0 ? "\u2605" : ShopNeighbours.Text(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        UpdateButton();
        UpdateCurrencyBoxPageLabel();
        m_txtFreeBoxLevel.Value = $"Lv: {ShopNeighbours.CurrentMaxGradeLevel}";
        var page = CurrentCurrencyBoxPageIndex;
        m_txtCurrencyBoxTitle.Value = page <= 0 ? ShopNeighbours.Text("FirstStageBox")
            : ShopNeighbours.Text(page.ToString(System.Globalization.CultureInfo.InvariantCulture)) + ShopNeighbours.Text("StageBox");
        // Page 0 shows level 1 and the others ten times their index, so page 3 shows 30.
        m_txtCurrencyBoxLevel.Value = $"Lv: {(page <= 0 ? 1 : page * 10)}";
        // The same test as in OnClickedCashShopButton, so the lock shown and the tap's answer
        // agree; change both together.
        var cashShopLocked = ShopNeighbours.HighestHeroLevel() < CashShopLevel;
        m_goCashShopLock.SetActive(cashShopLocked);
        // Below its level a tap on the treasury does nothing, so the button names the level that opens it.
        m_txtCashShop.Value = cashShopLocked ? $"{ShopNeighbours.Text("CashShop")}\n<size={Theme.SmallSize}>Lv.{CashShopLevel}</size>" : ShopNeighbours.Text("CashShop");
        m_goGoldTenLock.SetActive(!Shop.DeblockedBoxTen);
        m_goDiamondTenLock.SetActive(!Shop.DeblockedBoxTen);
        m_goGoldLoopLock.SetActive(!Shop.DeblockedBoxLoop);
        m_goDiamondLoopLock.SetActive(!Shop.DeblockedBoxLoop);
    }

    /// <summary>
    /// The arrows disappear at the first page and at the last open one. The two advertisement
    /// buttons are hidden once their count for today is used up, and the day and server time events
    /// call this again to bring them back when the counts allow.
    /// </summary>
    public void UpdateButton()
    {
        var page = CurrentCurrencyBoxPageIndex;
        m_btnCurrencyBoxPageLeft.Owner.SetActive(page > 0);
        m_btnCurrencyBoxPageRight.Owner.SetActive(page < ShopNeighbours.CurrentMaxHeroStage);
        m_btnFreeBoxTimeSpeedUp.Owner.SetActive(Shop.FreeBoxTodayTimeSpeedUpSurplusCount > 0);
        m_btnCurrencyBoxRefurbish.Owner.SetActive(Shop.CurrencyBoxTodayRefurbishSurplusCount > 0);
    }

    /// <summary>
    /// Separate from UpdateUIData so that SelectTab can mark the tapped tab by itself.
    /// </summary>
    public void UpdateCurrencyBoxPageLabel()
    {
        for (var i = 0; i < CurrencyBoxPageLabelButton.Count; i++)
        {
            var tab = CurrencyBoxPageLabelButton[i].Owner;
            tab.Find("On")?.SetActive(i == CurrentCurrencyBoxPageIndex);
            tab.Find("Off")?.SetActive(i != CurrentCurrencyBoxPageIndex);
        }
    }

    /// <summary>
    /// The caption follows the shop's report, not the tap, so it also changes when a loop ends
    /// without one. Other box types are ignored.
    /// </summary>
    void OnBoxOpenLoop(BoxOpenLoopEventArgs e)
    {
        if (e.Box == BoxType.DiamondBox) m_txtDiamondLoop.Value = ShopNeighbours.Text(e.Enable ? "Cancel" : "DiamondLoop");
        else if (e.Box == BoxType.GoldBox) m_txtGoldLoop.Value = ShopNeighbours.Text(e.Enable ? "Cancel" : "GoldLoop");
    }
}
