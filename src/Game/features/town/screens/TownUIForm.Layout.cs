/*
 * Builds the object tree of the town window: a background, a title, a grid of six entrance buttons
 * and a stack of guide figures at the bottom. Small helpers make an entrance and add a red dot or
 * a lock mark to it, and Layout stores the results in the form's fields. The other half of the
 * class relies on these: it attaches listeners and dot checks, switches the lock marks and picks
 * the guide button to show. ShowGuideFigures dresses the figures afterwards, as it needs the hero
 * table.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class TownUIForm
{
    public Button m_btnAchievement = null!, m_btnAuctionHouse = null!, m_btnArsenal = null!, m_btnRoulette = null!, m_btnSignIn = null!, m_btnMailBox = null!;
    public CheckTip m_checkAchievement = null!, m_checkSignIn = null!, m_checkMailBox = null!;
    public SceneObject m_goAuctionHouseLock = null!, m_goArsenalLock = null!, m_goRouletteLock = null!;
    /// <summary>
    /// Runs parallel to m_guideFigures: the button and the figure at the same index belong
    /// together, and the index is the hero stage.
    /// </summary>
    public List<Button> m_guideSet = new();
    readonly List<SkeletonGraphic> m_guideFigures = new();

    /// <summary>
    /// Makes a 300 by 170 button with an icon above its caption. The button's own label stays empty
    /// since the caption is a separate line in the column. Icon row, gap and caption take 96 + 8 +
    /// 36 = 140, which fits the 146 left by a margin of 12 above and below.
    /// </summary>
    static Button Entrance(string name, string key, Sprite? icon)
    {
        var b = Ui.Button("").Named(name);
        b.Owner.Size(300, 170);
        var picture = ShopArt.Icon(icon, 92);
        var label = ShopArt.Line(key, 28, Theme.TextLight);
        var column = Ui.Column(8, Ui.Row(0, Ui.Space(1).Flexible(), picture, Ui.Space(1).Flexible()).Height(96), label.Height(36));
        column.SetParent(b.Owner, keepWorld: false);
        column.Fill(12);
        return b;
    }

    /// <summary>
    /// Adds the badge, hidden at first, and a CheckTip that controls it. Badge must run before
    /// Find, which looks the badge up by name. The condition for showing the dot is set later, in
    /// RegisteAllButton.
    /// </summary>
    static CheckTip RedDot(Button b)
    {
        b.Badge(false);
        var check = b.Owner.AddBehaviour<CheckTip>();
        check.m_goTip = b.Owner.Find("Badge");
        return check;
    }

    /// <summary>
    /// Puts a lock picture inside the upper right corner and returns it so that CheckDeblock can
    /// switch it. It is a mark and nothing more: the click handlers test the unlock themselves.
    /// </summary>
    static SceneObject LockMark(Button b)
    {
        var mark = ShopArt.Icon(ShopArt.Currency("Lock"), 56).Owner.Named("Lock");
        mark.SetParent(b.Owner, keepWorld: false);
        mark.Place(TextAnchor.UpperRight, new Vector2(56, 56), new Vector2(-12, -12));
        return mark;
    }

    /// <summary>The guide figures: the mage in the look of each hero stage, dressed when the window is made.</summary>
    void ShowGuideFigures()
    {
        // Takes the first hero row of the Master profession; without a table or such a row, null
        // is passed on to HeroArt.Show.
        var mage = MyGameEntry.MyDataTable?.GetAllDataTable<DRHero>()?.FirstOrDefault(r => r.Profession == ProfessionType.Master);
        // Stages map to even grades: figure 0 wears Grade0, figure 1 Grade2, and figure 5 Grade10.
        for (var i = 0; i < m_guideFigures.Count; i++) HeroArt.Show(m_guideFigures[i], mage, $"Grade{i * 2}");
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new TownUIForm(), dim: 0);
        var form = f.Form;
        // The town square behind the entrances, a shade darker so the buttons and the title stand out.
        if (Sprite.Load(Path.Combine(ContentRoot.Find(), "Assets/GameMain/Art/Scenes/Town/Background.svg")) is { } square)
        {
            // The picture is stretched over the whole panel, ignoring its proportions. If the file
            // cannot be loaded, the branch below falls back to an icon, without the shade.
            Ui.Picture(square).With(i => { i.RaycastTarget = false; i.PreserveAspect = false; }).Fill().In(f.MainPanel);
            new SceneObject("Shade", f.MainPanel).Fill().AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.4f), RaycastTarget = false });
        }
        else if (MyGameEntry.MyAssets?.GetIcon("MenuBG", "Town") is { } bg)
            Ui.Picture(bg).With(i => i.RaycastTarget = false).Fill().In(f.MainPanel);
        var title = ShopArt.Line("MainTab_Town", 40, Theme.TextGold);
        title.Owner.Place(TextAnchor.UpperCenter, new Vector2(600, 60), new Vector2(0, -115)).In(f.MainPanel);

        form.m_btnAchievement = Entrance("TownAchievementButton", "TownAchievement", ShopArt.Get("Icons/Achievements", "Achievement_AddUpWin"));
        form.m_btnAuctionHouse = Entrance("TownAuctionHouseButton", "TownAuctionHouse", ShopArt.Box("Open_4"));
        form.m_btnArsenal = Entrance("TownArsenalButton", "TownArsenal", ShopArt.Get("Icons/Bullets", "Fire"));
        form.m_btnRoulette = Entrance("TownRouletteButton", "TownRoulette", ShopArt.Currency("GoldKey"));
        form.m_btnSignIn = Entrance("TownSignInButton", "TownSignIn", TownArt.Icon("Today"));
        form.m_btnMailBox = Entrance("TownMailBoxButton", "TownMailBox", TownArt.Icon("MailClosed"));
        form.m_checkAchievement = RedDot(form.m_btnAchievement);
        form.m_checkSignIn = RedDot(form.m_btnSignIn);
        form.m_checkMailBox = RedDot(form.m_btnMailBox);
        // Shown until the window first comes into view: the opening does not look at the unlocks.
        form.m_goAuctionHouseLock = LockMark(form.m_btnAuctionHouse);
        form.m_goArsenalLock = LockMark(form.m_btnArsenal);
        form.m_goRouletteLock = LockMark(form.m_btnRoulette);
        // Two columns of 300 with a gap of 20 make 620, and three rows of 170 with two gaps make
        // 550, which is the size given to Place below. A seventh entrance would start a fourth row
        // and need a height of 740.
        var grid = Ui.Grid(new Vector2(300, 170), 20, 2,
            form.m_btnSignIn, form.m_btnMailBox, form.m_btnAchievement, form.m_btnRoulette, form.m_btnAuctionHouse, form.m_btnArsenal);
        grid.Named("Entrances").Place(TextAnchor.UpperCenter, new Vector2(620, 550), new Vector2(0, -190)).In(f.MainPanel);

        var guide = new SceneObject("Guide", f.MainPanel);
        guide.Place(TextAnchor.LowerCenter, new Vector2(620, 270), new Vector2(0, 130));
        // The guide buttons are stacked on the same spot, and ShowGuideTutorial leaves one of them
        // active. The count is the constant that also bounds TopStage, so a valid stage has its
        // button.
        for (var i = 0; i < GuideFigureCount; i++)
        {
            var b = Ui.Button("").Named($"GuideFigure{i}");
            b.Owner.SetParent(guide, keepWorld: false);
            b.Owner.Place(TextAnchor.MiddleCenter, new Vector2(620, 270));
            var figure = new SceneObject("Figure", b.Owner).AddBehaviour<SkeletonGraphic>();
            figure.RaycastTarget = false;
            // Equal anchors pin the figure to one point, 124 from the left and about 22 from the
            // bottom of the 620 by 270 button, and the pivot at bottom centre makes it stand
            // there. With a width of 180 it ends at 214, clear of the hint, which begins at 620 -
            // 24 - 360 = 236.
            figure.Rect.AnchorMin = figure.Rect.AnchorMax = new Vector2(0.2f, 0.08f);
            figure.Rect.Pivot = new Vector2(0.5f, 0);
            figure.Rect.SizeDelta = new Vector2(180, 230);
            var hint = ShopArt.Line("TownGuide", 28, Theme.TextLight);
            hint.Wrap = true;
            hint.Owner.SetParent(b.Owner, keepWorld: false);
            hint.Owner.Place(TextAnchor.MiddleRight, new Vector2(360, 200), new Vector2(-24, 0));
            form.m_guideSet.Add(b);
            form.m_guideFigures.Add(figure);
        }
        return f.Root;
    }
}
