/*
 * Builds the shop window's object tree and declares the fields that point into it. Layout creates
 * the form, the row of free-box slots, the masked strip of box pages with its tabs, and the
 * buttons, then attaches the form to the root. Free-box slots and pages are left empty here:
 * UpdateFreeBox and UpdateCurrencyBoxPage put pooled items into them when the window opens. Some
 * children are found later by name, such as "On", "Off" and "Text", so those names must match in
 * both places.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class ShopUIForm
{
    public UIEventListener m_uelCurrencyBoxPage = null!;
    /// <summary>
    /// ExcuteMove feeds it the elapsed fraction of a slide and uses the result, cut to 0 to 1, as
    /// the share of the way covered.
    /// </summary>
    public Curve m_aniCvCurrencyBoxPage = Curve.EaseInOut(0, 0, 1, 1);
    /// <summary>
    /// One parent per free-box slot, in row order: UpdateFreeBox puts the item of row i under entry
    /// i.
    /// </summary>
    public List<SceneObject> FreeBoxParents = new();
    public SceneObject m_tfCurrencyBoxParent = null!;
    /// <summary>
    /// The position in this list is the page index that SelectTab receives.
    /// </summary>
    public List<Button> CurrencyBoxPageLabelButton = new();
    public Text m_txtFreeBoxLevel = null!, m_txtCurrencyBoxLevel = null!, m_txtCurrencyBoxTitle = null!, m_txtGoldLoop = null!, m_txtDiamondLoop = null!, m_txtCashShop = null!;
    public Button m_btnFreeBoxTimeSpeedUp = null!, m_btnCurrencyBoxRefurbish = null!, m_btnCurrencyBoxPageLeft = null!, m_btnCurrencyBoxPageRight = null!;
    public Button m_btnGoldTen = null!, m_btnDiamondTen = null!, m_btnGoldLoop = null!, m_btnDiamondLoop = null!, m_btnSwitchBoxOpenMode = null!, m_btnCashShop = null!;
    public CheckTip m_checkNewBox = null!;
    public SceneObject m_goGoldTenLock = null!, m_goDiamondTenLock = null!, m_goGoldLoopLock = null!, m_goDiamondLoopLock = null!;
    /// <summary>On the treasury's corner until a hero reaches the level that opens it; below it the button does nothing but name that level.</summary>
    public SceneObject m_goCashShopLock = null!;

    /// <summary>
    /// The mark is an icon that does not take the pointer, so a locked button still gets the tap
    /// and can name its level.
    /// </summary>
    static SceneObject LockMark(Button on)
    {
        var mark = ShopArt.Icon(ShopArt.Currency("Lock"), 34).Owner.Named("Lock");
        mark.SetParent(on.Owner, keepWorld: false);
        mark.Place(TextAnchor.MiddleLeft, new Vector2(34, 34), new Vector2(10, 0));
        return mark;
    }

    /// <summary>
    /// Used both as the spacing of the tab row and in the width sum, which must agree. With 11
    /// tabs, (640 - 60) / 11 rounds down to 52, and the row takes 632 of 640; with 9 tabs the sum
    /// gives 65 and the limit of 64 applies.
    /// </summary>
    const float TabGap = 6f;

    /// <summary>A tab's width: at most 64, narrower once every stage's tab would not fit in a page's width.</summary>
    static float TabWidth(int pages) => Math.Min(64f, MathF.Floor((PageWidth - TabGap * (pages - 1)) / pages));

    static Button Tab(int i, float width)
    {
        var tab = Ui.Button("").Named($"PageTab{i}");
        tab.Owner.Size(width, 56);
        // A late game shows every stage's tab; a smaller label keeps "VIII" inside the narrower button.
        var label = tab.Owner.GetBehavioursInChildren<Text>()[0];
        label.FontSize = Theme.BodySize - 2;
        // The button's own padding would leave "VIII" too little room in the narrowest tab.
        label.Rect.Stretch(2, 0, 2, 0);
        // Two bars lie on the same spot under the label. UpdateCurrencyBoxPageLabel finds them by
        // these names and shows "On" for the current page and "Off" for the others.
        foreach (var (name, colour) in new[] { ("On", Theme.GoldTop.WithAlpha(0.9f)), ("Off", Theme.Ink.WithAlpha(0.35f)) })
        {
            var o = new SceneObject(name, tab.Owner);
            o.AddBehaviour(new Image { Color = colour, RaycastTarget = false });
            o.Place(TextAnchor.LowerCenter, new Vector2(width - 20, 6), new Vector2(0, 6));
        }
        return tab;
    }

    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(ShopUIForm));
        var f = new ShopUIForm();
        root.AddBehaviour(new Image { Color = Theme.Backdrop });
        var panel = new SceneObject(MainPanelName, root).Fill();

        var freeRow = Ui.Row(14);
        freeRow.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        // The number of slots is fixed here; UpdateFreeBox stops at the last parent, so further
        // table rows would get no box.
        for (var i = 0; i < SlotsPerPage; i++) f.FreeBoxParents.Add(new SceneObject($"FreeSlot{i}", freeRow).Size(190, 230));
        var free = Ui.Panel(12,
            Ui.Row(12, Ui.Title("FreeBox").Flexible(), (f.m_txtFreeBoxLevel = Ui.Body()).Width(110),
                (f.m_btnFreeBoxTimeSpeedUp = Ui.Button("TimeSpeedUp").Named("SpeedUp")).Width(200)),
            freeRow.Height(230));

        var viewport = new SceneObject("Pages").Size(PageWidth, 480);
        // The mask hides the pages that stand beside the current one.
        viewport.AddBehaviour<RectMask2D>();
        // An invisible image gives the pointer something to hit, so a swipe that starts between
        // the boxes still reaches the listener.
        viewport.AddBehaviour(new Image { Color = Color.Clear });
        f.m_uelCurrencyBoxPage = viewport.AddBehaviour<UIEventListener>();
        f.m_tfCurrencyBoxParent = new SceneObject("Strip", viewport);
        var strip = f.m_tfCurrencyBoxParent.Rect;
        // Anchored and pivoted at the left edge, the strip shows page 0 at x = 0 and page n at x =
        // -PageStride * n, which the slide and drag code relies on.
        strip.AnchorMin = strip.AnchorMax = strip.Pivot = new Vector2(0, 0.5f);
        strip.SizeDelta = new Vector2(PageWidth, 480);

        var tabs = Ui.Row(TabGap);
        tabs.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        // Pages count from 0, so the greatest index plus one is their number. Without the tables
        // the sum is null and 11 is used.
        var pages = MyGameEntry.MyDataTable?.GetMaxCurrencyBoxPageIndex() + 1 ?? 11;
        for (var i = 0; i < pages; i++)
        {
            var tab = Tab(i, TabWidth(pages));
            tab.Owner.SetParent(tabs, keepWorld: false);
            f.CurrencyBoxPageLabelButton.Add(tab);
        }

        f.m_btnGoldTen = Ui.Button("GoldTen").Named("GoldTen");
        f.m_btnDiamondTen = Ui.Button("DiamondTen").Named("DiamondTen");
        f.m_btnGoldLoop = Ui.Button("GoldLoop").Named("GoldLoop");
        f.m_btnDiamondLoop = Ui.Button("DiamondLoop").Named("DiamondLoop");
        // The captions are kept because OnBoxOpenLoop swaps them for "Cancel" while a loop runs.
        f.m_txtGoldLoop = f.m_btnGoldLoop.Owner.Find("Text")!.GetBehaviour<Text>()!;
        f.m_txtDiamondLoop = f.m_btnDiamondLoop.Owner.Find("Text")!.GetBehaviour<Text>()!;
        f.m_goGoldTenLock = LockMark(f.m_btnGoldTen);
        f.m_goDiamondTenLock = LockMark(f.m_btnDiamondTen);
        f.m_goGoldLoopLock = LockMark(f.m_btnGoldLoop);
        f.m_goDiamondLoopLock = LockMark(f.m_btnDiamondLoop);
        // The window starts in ten-draw mode; the mode switch flips all four buttons and depends
        // on this starting state.
        f.m_btnGoldLoop.Owner.SetActive(false);
        f.m_btnDiamondLoop.Owner.SetActive(false);

        f.m_txtCurrencyBoxTitle = Ui.Title();
        f.m_txtCurrencyBoxTitle.Alignment = TextAnchor.MiddleCenter;
        f.m_txtCurrencyBoxLevel = Ui.Body();
        f.m_txtCurrencyBoxLevel.Alignment = TextAnchor.MiddleCenter;
        f.m_btnCashShop = Ui.Button("CashShop").Named("CashShop");
        f.m_txtCashShop = f.m_btnCashShop.Owner.Find("Text")!.GetBehaviour<Text>()!;
        // UpdateUIData writes a size tag into this caption, which would show as plain text without
        // rich text.
        f.m_txtCashShop.RichText = true;
        // Locked, the name takes a second line with the level that opens it: both shrink to stay off the rims.
        f.m_txtCashShop.Rect.Stretch(10, 6, 10, 6);
        f.m_goCashShopLock = ShopArt.Icon(ShopArt.Currency("Lock"), 32).Owner.Named("Lock");
        f.m_goCashShopLock.SetParent(f.m_btnCashShop.Owner, keepWorld: false);
        // The lock sits out on the corner, clear of the label.
        f.m_goCashShopLock.Place(TextAnchor.UpperRight, new Vector2(32, 32), new Vector2(14, 16));
        // The new-page mark is the same red dot as every other notice.
        f.m_txtCurrencyBoxTitle.Badge(false);
        f.m_checkNewBox = f.m_txtCurrencyBoxTitle.Owner.AddBehaviour<CheckTip>();
        // Looked up after the Badge call above, so keep that order. The check that decides when
        // the dot shows is given in OnInit.
        f.m_checkNewBox.m_goTip = f.m_txtCurrencyBoxTitle.Owner.Find("Badge");

        // Several fields are assigned inside the arguments while the rows are built. The four draw
        // buttons share the last row, with one pair active at a time.
        var paid = Ui.Panel(12,
            Ui.Row(10, (f.m_btnCurrencyBoxPageLeft = Ui.Button("◀").Named("PageLeft")).Width(70),
                Ui.Column(2, f.m_txtCurrencyBoxTitle.Height(40), f.m_txtCurrencyBoxLevel.Height(30)).Flexible(),
                (f.m_btnCurrencyBoxPageRight = Ui.Button("▶").Named("PageRight")).Width(70)),
            viewport,
            tabs.Height(56),
            Ui.Row(10, (f.m_btnCurrencyBoxRefurbish = Ui.PrimaryButton("RefurbishCurrencyBox").Named("Refurbish")).Flexible(),
                (f.m_btnSwitchBoxOpenMode = Ui.Button("SwitchOpenMode").Named("SwitchMode")).Width(170), f.m_btnCashShop.Width(150)),
            Ui.Row(10, f.m_btnGoldTen.Flexible(), f.m_btnDiamondTen.Flexible(), f.m_btnGoldLoop.Flexible(), f.m_btnDiamondLoop.Flexible()));
        var column = Ui.Column(16, free, paid);
        column.SetParent(panel, keepWorld: false);
        column.Place(TextAnchor.UpperCenter, new Vector2(690, 1200), new Vector2(0, -12));
        // Attached last, when the fields above are filled.
        root.AddBehaviour(f);
        return root;
    }
}
