/*
 * Builds the main screen's object tree in code and stores in the form's fields the parts its other
 * methods read later. Layout makes the form, hangs the clipped window view, the top bar, the menu
 * and the entry mask on it, and returns the root. The windows are not built here: OnDepthChanged
 * opens them into the row. OnLineBar fills the lower strip of the top bar, and LockMark adds the
 * padlocks that CheckDeblock shows and hides.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The main screen's layout: currency bar on top, the window row in the middle, the menu below.</summary>
public sealed partial class MainUIForm
{
    /// <summary>
    /// The top bar comes to 68 + 44 = 112, the same as the menu. The window view is inset by both,
    /// so a change here resizes the windows too.
    /// </summary>
    public const float PurseHeight = 68, OnLineBarHeight = 44, TopBarHeight = PurseHeight + OnLineBarHeight, MenuHeight = 112;

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new MainUIForm(), dim: 0);
        var form = f.Form;
        var panel = f.MainPanel;
        var assets = MyGameEntry.MyAssets;

        // The windows stand here; the layout is see-through so they show through the main form.
        var view = new SceneObject("SliderView", panel);
        view.Rect.Stretch(0, MenuHeight, 0, TopBarHeight);
        view.AddBehaviour<RectMask2D>();
        var row = new SceneObject("SliderUIFormParent", view);
        row.Rect.Stretch();
        // A slide moves the row to X = -(w * index), so window 0 stands at 0 and window 2 two
        // widths to the left.
        row.Rect.Pivot = new Vector2(0, 1);
        row.Rect.Stretch();
        form.m_tfSliderUIFormParent = row;

        var top = new SceneObject("TopBar", panel).Dock(Edge.Top, TopBarHeight);
        top.AddBehaviour(new PanelSkin { Style = PanelStyle.Header, Radius = 0 });
        var purse = new SceneObject("Purse", top).Dock(Edge.Top, PurseHeight);
        var gold = Ui.Chip(assets?.GetIcon("CurrencyType", "Gold"), "", 250).Named("Gold");
        gold.Place(TextAnchor.MiddleLeft, new Vector2(250, 52), new Vector2(16, 0)).In(purse);
        var diamond = Ui.Chip(assets?.GetIcon("CurrencyType", "Diamond"), "", 220).Named("Diamond");
        // Gold ends at 16 + 250 = 266, so starting at 282 leaves a gap of 16.
        diamond.Place(TextAnchor.MiddleLeft, new Vector2(220, 52), new Vector2(282, 0)).In(purse);
        form.m_txtGold = gold.GetBehavioursInChildren<Text>().First();
        form.m_txtDiamond = diamond.GetBehavioursInChildren<Text>().First();
        // A long game's purse reaches ten digits and more: the figure shrinks a little rather than spill.
        foreach (var t in new[] { form.m_txtGold, form.m_txtDiamond }) (t.ShrinkToFit, t.MinSize) = (true, Theme.SmallSize);
        form.m_imgGold = gold.GetBehavioursInChildren<Image>().FirstOrDefault();
        form.m_imgDiamond = diamond.GetBehavioursInChildren<Image>().FirstOrDefault();
        var setting = Ui.Button("Setting").Named("SettingButton");
        setting.Owner.Place(TextAnchor.MiddleRight, new Vector2(180, 56), new Vector2(-16, 0)).In(purse);
        form.m_btnSetting = setting;
        OnLineBar(form, new SceneObject("OnLineBar", top).Dock(Edge.Bottom, OnLineBarHeight, 0), assets);
        var rim = new SceneObject("Rim", top).Dock(Edge.Bottom, 3);
        rim.AddBehaviour(new Image { Color = Theme.Brass, RaycastTarget = false });

        var tabs = new Toggle[WindowCount];
        for (var i = 0; i < WindowCount; i++)
        {
            var (_, picture, key) = MainWindow.Windows[i];
            tabs[i] = Ui.Tab(assets?.GetIcon("MainTab", picture), key).Named("Menu" + picture);
            form.MenuBG[i] = tabs[i];
            // The badge has to be made before it is searched for: the ! below relies on finding
            // it. CheckTip then works that dot by the check InitRedDots gives it.
            tabs[i].Badge(false);
            var dot = tabs[i].Owner.Find("Badge")!;
            var check = tabs[i].Owner.AddBehaviour<CheckTip>();
            check.m_goTip = dot;
            form.MenuChecks[i] = check;
        }
        var menu = Ui.TabBar(tabs).Named("Menu");
        menu.Dock(Edge.Bottom, MenuHeight).In(panel);
        form.m_goStoreHouseLock = LockMark(tabs[StoreHouseIndex].Owner, assets);
        form.m_goForgeLock = LockMark(tabs[FurnaceIndex].Owner, assets);

        var mask = new SceneObject("EnterGameMask", f.Root).Fill();
        mask.AddBehaviour(new Image { Color = Theme.Backdrop });
        form.m_cgpEnterGameMask = mask.AddBehaviour<CanvasGroup>();
        // Taps pass through the mask even while it covers the screen, so it hides the view but
        // does not block input.
        form.m_cgpEnterGameMask.BlocksRaycasts = false;
        return f.Root;
    }

    static SceneObject LockMark(SceneObject tab, AssetsConponent? assets)
    {
        var mark = Ui.Picture(assets?.GetIcon("CurrencyType", "Lock")).With(i => i.RaycastTarget = false).Named("Lock");
        mark.Place(TextAnchor.UpperLeft, new Vector2(34, 34), new Vector2(8, -6)).In(tab);
        return mark.Owner;
    }
}
