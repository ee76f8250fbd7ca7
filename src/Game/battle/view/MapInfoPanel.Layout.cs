using System.Numerics;
using Engine;

namespace GameCore;

// The display's tree: the run line above the map band, the overlays on the band, and the bottom line with the
// idle controls or the bars of the fight.
public partial class MapInfoPanel
{
    /// <summary>How far the monster strip reaches down into the map from the band's top, in pixels.</summary>
    public const float MonsterStripTop = 6, MonsterStripHeight = 56, MonsterStripDepth = MonsterStripTop + MonsterStripHeight;

    const float RewardTop = 2, RewardWidth = 700;

    /// <summary>The monster strip's width, and its left edge in a run, right of the retreat button.</summary>
    const float IdleStripWidth = 530, MonsterStripLeft = 172;

    /// <summary>The width of the strip's row of figures, and the largest scale it shows them at.</summary>
    const float EnemyRowWidth = 400, EnemyRowScale = 0.7f;

    static Sprite? Icon(string atlas, string name) => MyGameEntry.MyAssets?.GetIcon(atlas, name);

    static Image Pic(Sprite? s, Vector2 size) => Ui.Picture(s).With(p => p.RaycastTarget = false).Size(size.X, size.Y);

    static Text Label(string text, float size, Color color, TextAnchor align = TextAnchor.MiddleLeft) => Ui.Label(text, size, color, align);

    /// <summary>A bar of the display: frame, trailing fill and fill (both filled images), and its value text.</summary>
    /// <summary>The colour of the shield's layer over the selected hero's HP bar.</summary>
    public static readonly Color ShieldTint = Color.FromHex("#8ec8ff") with { A = 0.9f };

    /// <summary>The hero bar's figure while it shows the shield.</summary>
    public static readonly Color ShieldText = Color.FromHex("#9ccfff");

    static (Image Fill, Image Effect, Text Value) Bar(SceneObject parent, string name, string fill, Color tint, Vector2 size, Vector2 at)
    {
        var frame = new SceneObject(name, parent).Place(TextAnchor.UpperLeft, size, at);
        frame.AddBehaviour(new Image { Sprite = Icon("UI", "BarFrame"), Type = ImageType.Sliced, RaycastTarget = false });
        Image Filled(Color c) => new SceneObject("Fill", frame).Fill(3).AddBehaviour(new Image
        {
            Sprite = Icon("UI", fill),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            Color = c,
            RaycastTarget = false,
        });
        var effect = Filled(new Color(1, 1, 1, 0.55f));
        var bar = Filled(tint);
        var text = Label("", Theme.SmallSize, Theme.TextLight, TextAnchor.MiddleCenter).Fill().In(frame);
        return (bar, effect, text);
    }

    static Button NamedButton(Button b, string name, Action press)
    {
        b.Owner.Name = name;
        b.OnClick.AddListener(press);
        return b;
    }

    public static void Build(MapInfoPanel p, SceneObject lane, SceneObject band)
    {
        var scene = lane.Name.Replace("Lane", "");
        p.m_goPanel = new SceneObject("MapInfo", lane).Fill();
        var root = p.m_goPanel;

        // The run line above the band.
        var top = new SceneObject("TopPanel", root).Dock(Edge.Top, BattleMapItem.HeaderHeight);
        top.AddBehaviour(new Image { Sprite = Icon("UI", "TopBar"), Type = ImageType.Sliced, RaycastTarget = false });
        p.m_goTopPanel = top;
        // Between runs the run line is hidden and the monster strip takes its row, centred, leaving the band whole to
        // the map chooser.
        p.m_tfIdleMonsterHome = new SceneObject("IdleMonsterStrip", root).Place(TextAnchor.UpperCenter,
            new Vector2(MapItem.Width, BattleMapItem.HeaderHeight), new Vector2((MapItem.Width - IdleStripWidth) / 2 - MonsterStripLeft, MonsterStripTop - 1));
        p.m_txtMapName = Label("", Theme.BodySize, Theme.TextGold).Place(TextAnchor.MiddleLeft, new Vector2(280, 40), new Vector2(14, 0)).In(top);
        // One line beside the timer: a long name with its progress, or an endless round in the thousands, shrinks.
        (p.m_txtMapName.Wrap, p.m_txtMapName.BestFit, p.m_txtMapName.MinSize, p.m_txtMapName.MaxSize) = (false, true, 16, Theme.BodySize);
        p.m_txtTimer = Label("", Theme.SmallSize, Theme.TextLight, TextAnchor.MiddleCenter).Place(TextAnchor.MiddleLeft, new Vector2(96, 36), new Vector2(296, 0)).In(top);
        Text Income(string name, Sprite? s, float x, out Image icon)
        {
            var cell = new SceneObject(name, top).Place(TextAnchor.MiddleLeft, new Vector2(130, 36), new Vector2(x, 0));
            icon = Pic(s, new Vector2(28, 28)).Place(TextAnchor.MiddleLeft, new Vector2(28, 28)).In(cell);
            return Label("0", Theme.SmallSize, Theme.TextLight).Place(TextAnchor.MiddleLeft, new Vector2(96, 36), new Vector2(32, 0)).In(cell);
        }
        p.m_txtGoldIncome = Income("GoldIncome", Icon("CurrencyType", "Gold"), 396, out p.m_imgGoldIcon!);
        p.m_txtDiamondIncome = Income("DiamondIncome", Icon("CurrencyType", "Diamond"), 522, out p.m_imgDiamondIcon!);
        p.m_txtGemIncome = Income("GemIncome", Icon("Gem", "ReforgeGem"), 522, out p.m_imgGemIcon!);
        p.m_imgGemIcon.Owner.SetActive(false);

        // Always on the header's right: the sound focus and auto battle.
        var sound = new SceneObject("SoundButton", root).Place(TextAnchor.UpperRight, new Vector2(40, 40), new Vector2(-6, -3));
        sound.AddBehaviour(new Image { Color = Color.Clear });
        p.m_btnSound = NamedButton(sound.AddBehaviour<Button>(), $"Lane{scene}Sound", p.OnClickedSoundCursorButton);
        // The lane that is heard carries a lit marker.
        Pic(Icon("Battle", "SoundOn"), new Vector2(36, 36)).Fill(2).In(sound).Owner.Name = "On";
        Pic(Icon("Battle", "SoundOff"), new Vector2(36, 36)).Fill(2).In(sound).Owner.Name = "Off";

        // Overlays on the band.
        var over = new SceneObject("Overlays", band).Fill();
        p.m_btnRetreat = NamedButton(Ui.Button("Retreat"), $"Lane{scene}Retreat", p.OnClickedRetreatButton);
        p.m_btnRetreat.Place(TextAnchor.UpperLeft, new Vector2(150, 52), new Vector2(10, -10)).In(over);
        // Named for where it leads: after a claim the lane stands empty and this is the way to the next run, so it is
        // the lane's main action then.
        p.m_btnBack = NamedButton(Ui.PrimaryButton("LaneBack"), $"Lane{scene}Back", () => p.OnClickedBackButton());
        p.m_btnBack.Place(TextAnchor.UpperLeft, new Vector2(150, 52), new Vector2(10, -10)).In(over);
        p.m_btnSetFire = NamedButton(Ui.Button("SetFire"), $"Lane{scene}SetFire", p.OnClickedSetFireButton);
        p.m_btnSetFire.Place(TextAnchor.UpperRight, new Vector2(150, 52), new Vector2(-10, -10)).In(over);
        p.m_goDarkDoorSattus = Ui.Panel(0, p.m_txtDarkDoorSurplus = Label("", Theme.SmallSize, Theme.TextLight, TextAnchor.MiddleCenter).Height(32));
        // Right of the round's banner (300 wide in the band's middle), so the banner never covers the count; a narrow
        // rim and a count that shrinks rather than spill keep it there in every language.
        p.m_goDarkDoorSattus.Place(TextAnchor.UpperRight, new Vector2(204, 44), new Vector2(-4, -70)).In(over);
        p.m_goDarkDoorSattus.GetBehaviour<VerticalLayoutGroup>()!.Padding = new Padding(10, 10, 6, 6);
        (p.m_txtDarkDoorSurplus.Wrap, p.m_txtDarkDoorSurplus.BestFit, p.m_txtDarkDoorSurplus.MinSize, p.m_txtDarkDoorSurplus.MaxSize) = (false, true, 14, Theme.SmallSize);

        var title = new SceneObject("MapTitlePanel", over).Place(TextAnchor.UpperCenter, new Vector2(420, 70), new Vector2(0, -56));
        title.AddBehaviour(new Image { Sprite = Icon("UI", "Title"), Type = ImageType.Sliced, RaycastTarget = false });
        p.m_cgpTitle = title.AddBehaviour<CanvasGroup>();
        p.m_txtMapTitle = Label("", Theme.TitleSize, Theme.TextLight, TextAnchor.MiddleCenter).Fill(6).In(title);
        p.m_goMapTitlePanel = title;

        var extra = Ui.Panel(0, Label("Extra challenge", Theme.TitleSize, Theme.Danger, TextAnchor.MiddleCenter).Height(52));
        extra.Place(TextAnchor.MiddleCenter, new Vector2(360, 76), new Vector2(0, 40)).In(over);
        p.m_cvgExtraDefiancePanel = extra.AddBehaviour<CanvasGroup>();
        p.m_cvgExtraDefiancePanel.BlocksRaycasts = false;

        var start = new SceneObject("StartBattlePanel", over).Fill();
        var banner = new SceneObject("Banner", start).Place(TextAnchor.MiddleCenter, new Vector2(720, 84), new Vector2(0, 20));
        banner.AddBehaviour(new Image { Color = new Color(0.08f, 0.06f, 0.14f, 0.82f), RaycastTarget = false });
        p.m_cvpStartBattle = banner.AddBehaviour<CanvasGroup>();
        p.m_txtMapEventName = Label("", 40, Theme.TextGold, TextAnchor.MiddleCenter).Fill().In(banner);
        p.m_goMapEventIconLeft = Pic(Icon("MainTab", "Battle"), new Vector2(64, 64)).Place(TextAnchor.MiddleCenter, new Vector2(64, 64)).In(
            new SceneObject("LeftIcon", start).Place(TextAnchor.MiddleCenter, new Vector2(64, 64), new Vector2(-230, 20))).Owner;
        p.m_goMapEventIconRight = Pic(Icon("MainTab", "Battle"), new Vector2(64, 64)).Place(TextAnchor.MiddleCenter, new Vector2(64, 64)).In(
            new SceneObject("RightIcon", start).Place(TextAnchor.MiddleCenter, new Vector2(64, 64), new Vector2(230, 20))).Owner;
        p.m_goStartBattlePanel = start;

        CanvasGroup TipPanel(string name, out Text text)
        {
            var panel = Ui.Panel(0, text = Label("", Theme.TitleSize, Theme.TextGold, TextAnchor.MiddleCenter).Height(52));
            panel.Name = name;
            panel.Place(TextAnchor.MiddleCenter, new Vector2(300, 76), new Vector2(0, 60)).In(over);
            var g = panel.AddBehaviour<CanvasGroup>();
            g.BlocksRaycasts = false;
            return g;
        }
        p.m_cgpEndlessProgressTipPanel = TipPanel("EndlessProgressTip", out p.m_txtEndlessProgressNumber!);
        p.m_cgpDarkDoorProgressTipPanel = TipPanel("DarkDoorProgressTip", out p.m_txtDarkDoorRound!);

        // The earning rate of a run: the endless one on the left under the retreat button, away from the monsters
        // and their hit numbers; the dark-door one on the right under the door's status, where no demon walks.
        SceneObject Rate(string name, TextAnchor corner, Vector2 at, Sprite? s, out Text text, out Image icon)
        {
            var cell = new SceneObject(name, over).Place(corner, new Vector2(150, 44), at);
            cell.AddBehaviour(new Image { Sprite = Icon("UI", "Panel"), Type = ImageType.Sliced, RaycastTarget = false });
            icon = Pic(s, new Vector2(30, 30)).Place(TextAnchor.MiddleLeft, new Vector2(30, 30), new Vector2(12, 0)).In(cell);
            text = Label("", Theme.SmallSize, Theme.TextGold).Place(TextAnchor.MiddleLeft, new Vector2(96, 36), new Vector2(48, 0)).In(cell);
            cell.SetActive(false);
            return cell;
        }
        Rate("CurrencyPower", TextAnchor.UpperLeft, new Vector2(10, -70), Icon("CurrencyType", "Gold"), out p.m_txtCurrencyPower!, out p.m_imgCurrencyPowerIcon!);
        p.m_goGemPower = Rate("GemPower", TextAnchor.UpperRight, new Vector2(-4, -124), Icon("Gem", "ReforgeGem"), out p.m_txtGemPower!, out _);

        var finger = new SceneObject("FingerArea", over).Fill();
        // Beneath the buttons on the band, so an endless run can still be left or set on fire.
        finger.SetSiblingIndex(0);
        finger.AddBehaviour(new Image { Color = Color.Clear });
        p.m_uelFingerDrad = UIEventListener.Get(finger);
        p.m_TRFingerDrag = FingerDragTrail.Build(finger);
        p.BindFingerArea();
        p.m_tfLeft = new SceneObject("GuideLeft", finger).Place(TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(60, -20));
        p.m_tfRight = new SceneObject("GuideRight", finger).Place(TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(300, -20));
        p.m_tfGuideHand = Pic(Icon("Battle", "GuideHand"), new Vector2(72, 72)).Place(TextAnchor.MiddleCenter, new Vector2(72, 72)).In(finger).Owner;
        p.m_tfGuideHand.SetActive(false);
        finger.SetActive(false);

        var death = new SceneObject("DeathEffect", band).Fill();
        death.AddBehaviour(new Image { Color = new Color(0.85f, 0.05f, 0.1f, 0.45f), RaycastTarget = false });
        p.m_deathEffect = death.AddBehaviour<DeathEffect>();
        p.m_deathEffect.m_cgp = death.AddBehaviour<CanvasGroup>();
        death.SetActive(false);

        BuildReward(p, over, scene);
        BuildBottom(p, root, over, scene);
        BuildAutoStopNote(p, root);
        // Hit numbers fly over the band's buttons and badges, and under its banners and the reward card.
        p.m_tfNumbers = new SceneObject("Numbers", over).Fill();
        foreach (var o in new[] { title, extra, start, p.m_cgpEndlessProgressTipPanel.Owner, p.m_cgpDarkDoorProgressTipPanel.Owner, p.m_goRewardPanel! })
            o.SetAsLastSibling();
        p.m_goTopPanel.SetActive(false);
        p.m_goMapTitlePanel.SetActive(false);
        p.m_cvgExtraDefiancePanel.Owner.SetActive(false);
        start.SetActive(false);
        p.m_cgpEndlessProgressTipPanel.Owner.SetActive(false);
        p.m_cgpDarkDoorProgressTipPanel.Owner.SetActive(false);
        p.m_goDarkDoorSattus.SetActive(false);
        p.m_btnSetFire.Owner.SetActive(false);
        p.m_btnBack.Owner.SetActive(false);
        p.m_btnRetreat.Owner.SetActive(false);
        p.ResetData();
    }

    static void BuildReward(MapInfoPanel p, SceneObject over, string scene)
    {
        // From just above the monster strip's top to past both its ends, so the strip is hidden whole beneath it.
        var panel = new SceneObject("RewardPanel", over).Place(TextAnchor.UpperCenter, new Vector2(RewardWidth, 296), new Vector2(0, -RewardTop));
        panel.AddBehaviour(new Image { Sprite = Icon("UI", "Panel"), Type = ImageType.Sliced });
        p.m_goRewardPanel = panel;
        Label("Rewards", Theme.TitleSize, Theme.TextGold, TextAnchor.MiddleCenter).Place(TextAnchor.UpperCenter, new Vector2(400, 44), new Vector2(0, -10)).In(panel);
        var hero = new SceneObject("Hero", panel).Place(TextAnchor.LowerLeft, new Vector2(130, 170), new Vector2(105, 24));
        p.m_skgRewardPanelHero = hero.AddBehaviour<SkeletonGraphic>();
        // A figure stands on its pivot: at the middle of the box's foot, and smaller than in the lane, it keeps
        // inside the panel's rim.
        hero.Rect.Pivot = new Vector2(0.5f, 0);
        hero.Rect.LocalScale = new Vector2(0.7f, 0.7f);
        var list = Ui.Column(4);
        list.Place(TextAnchor.UpperLeft, new Vector2(250, 160), new Vector2(150, -58)).In(panel);
        Text Line(string name, Sprite? s, out Image icon)
        {
            var row = new SceneObject(name, list).Height(36);
            icon = Pic(s, new Vector2(32, 32)).Place(TextAnchor.MiddleLeft, new Vector2(32, 32)).In(row);
            return Label("", Theme.BodySize, Theme.TextLight).Place(TextAnchor.MiddleLeft, new Vector2(200, 36), new Vector2(40, 0)).In(row);
        }
        p.m_txtRewardGold = Line("RewardGold", Icon("CurrencyType", "Gold"), out p.m_imgRewardGoldIcon!);
        p.m_txtRewardDiamond = Line("RewardDiamond", Icon("CurrencyType", "Diamond"), out p.m_imgRewardDiamondIcon!);
        p.m_txtRewardExp = Line("RewardExp", Icon("CurrencyType", "Exp"), out _);
        p.m_txtRewardGem = Line("RewardGem", Icon("Gem", "ReforgeGem"), out p.m_imgRewardGemIcon!);
        p.m_resSlot = new SceneObject("FirstKillSlot", panel).Place(TextAnchor.UpperRight, new Vector2(96, 96), new Vector2(-24, -62));
        p.m_resSlot.SetActive(false);
        p.m_btnClaim = NamedButton(Ui.PrimaryButton("Claim"), $"Lane{scene}Claim", () => p.OnClickedClaimButton());
        p.m_btnClaim.Place(TextAnchor.LowerRight, new Vector2(170, 60), new Vector2(-18, 16)).In(panel);
        panel.SetActive(false);
    }

    static void BuildBottom(MapInfoPanel p, SceneObject root, SceneObject over, string scene)
    {
        // Idle: the party button, go and auto battle.
        var bottom = new SceneObject("BottomPanel", root).Dock(Edge.Bottom, BattleMapItem.BottomHeight);
        p.m_goBottomPanel = bottom;
        var select = new SceneObject($"Lane{scene}Party", bottom).Place(TextAnchor.MiddleLeft, new Vector2(160, 62), new Vector2(12, 0));
        select.AddBehaviour(new Image { Sprite = Icon("UI", "ButtonBlue"), Type = ImageType.Sliced });
        p.m_btnSelectHero = NamedButton(select.AddBehaviour<Button>(), select.Name, p.OnClickedSelectHeroButton);
        // The figure stands on its feet on the button's left third, clear of the caption on its right, and small
        // enough that its head stays under the button's top edge.
        var figure = new SceneObject("Hero", select).Place(TextAnchor.LowerCenter, new Vector2(40, 56), new Vector2(-48, 4));
        figure.Rect.Pivot = new Vector2(0.5f, 0);
        p.m_skgHero = figure.AddBehaviour<SkeletonGraphic>();
        figure.Rect.LocalScale = new Vector2(0.38f, 0.38f);
        p.m_goAddCharacterIcon = Pic(Icon("MainTab", "Heroes"), new Vector2(48, 48)).Place(TextAnchor.MiddleCenter, new Vector2(48, 48)).In(select).Owner;
        p.m_goChangedCharacterIcon = Label("Party", Theme.SmallSize, Theme.TextLight, TextAnchor.MiddleRight).Place(TextAnchor.MiddleRight, new Vector2(86, 40), new Vector2(-8, 0)).In(select).Owner;
        var dot = Pic(Icon("Res", "RedDot"), new Vector2(22, 22)).Place(TextAnchor.UpperRight, new Vector2(22, 22)).In(select).Owner;
        p.m_checkTipHeroLayout = select.AddBehaviour<CheckTip>();
        p.m_checkTipHeroLayout.m_goTip = dot;
        p.m_checkTipHeroLayout.DExcuteCheck = p.CheckHeroLayoutTip;
        dot.SetActive(false);
        p.m_btnGoTo = NamedButton(Ui.PrimaryButton("Goto"), $"Lane{scene}Go", p.OnClickedGoToButton);
        p.m_btnGoTo.Place(TextAnchor.MiddleCenter, new Vector2(240, 62)).In(bottom);
        var auto = new SceneObject($"Lane{scene}Auto", bottom).Place(TextAnchor.MiddleRight, new Vector2(150, 62), new Vector2(-12, 0));
        auto.AddBehaviour(new Image { Sprite = Icon("UI", "ButtonGrey"), Type = ImageType.Sliced });
        p.m_btnAutoBattle = NamedButton(auto.AddBehaviour<Button>(), auto.Name, p.OnClickedAutoBattleButton);
        Label("Auto", Theme.SmallSize, Theme.TextLight).Place(TextAnchor.MiddleLeft, new Vector2(84, 50), new Vector2(10, 0)).In(auto);
        p.m_goAutoOn = Pic(Icon("UI", "SwitchOn"), new Vector2(52, 30)).Place(TextAnchor.MiddleRight, new Vector2(52, 30), new Vector2(-10, 0)).In(auto).Owner;
        p.m_goAutoOff = Pic(Icon("UI", "SwitchOff"), new Vector2(52, 30)).Place(TextAnchor.MiddleRight, new Vector2(52, 30), new Vector2(-10, 0)).In(auto).Owner;
        p.m_goAutoLock = Pic(Icon("CurrencyType", "Lock"), new Vector2(30, 30)).Place(TextAnchor.UpperRight, new Vector2(30, 30), new Vector2(4, 6)).In(auto).Owner;
        // The previews have their own strip at the top of the band, right of the retreat button and above the map
        // title, so the run line's name and timer stay clear. It lies under the band's other overlays, so the
        // reward card covers it.
        p.m_goMonsterInfo = new SceneObject("MonsterInfo", over).Place(TextAnchor.UpperLeft, new Vector2(IdleStripWidth, MonsterStripHeight), new Vector2(MonsterStripLeft, -MonsterStripTop));
        p.m_tfRunMonsterHome = over;
        p.m_goMonsterInfo.SetAsFirstSibling();
        p.m_goMonsterInfo.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.55f), RaycastTarget = false });
        p.m_txtMonster = Label("Monsters", Theme.SmallSize, Theme.TextLight).Place(TextAnchor.MiddleLeft, new Vector2(116, 36), new Vector2(8, 0)).In(p.m_goMonsterInfo);
        p.m_tfEnemyViewParent = Ui.Row(6);
        p.m_tfEnemyViewParent.Name = "EnemyView";
        // A little below the middle: the figures stand on their feet and grow upwards.
        p.m_tfEnemyViewParent.Place(TextAnchor.MiddleLeft, new Vector2(EnemyRowWidth, 52), new Vector2(128, -5)).In(p.m_goMonsterInfo);
        // The previews keep their own sizes (a boss 150 by 120); the row shows them smaller in the head line, as
        // large as a phone's screen still reads them and as the row's width lets a map's whole list stand.
        p.m_tfEnemyViewParent.Rect.LocalScale = new Vector2(EnemyRowScale, EnemyRowScale);
        var enemyRow = p.m_tfEnemyViewParent.GetBehaviour<HorizontalLayoutGroup>()!;
        (enemyRow.ControlChildWidth, enemyRow.ControlChildHeight, enemyRow.ChildAlignment) = (false, false, TextAnchor.MiddleLeft);
        p.m_txtMonster.Owner.SetActive(false);

        // A run: the selected hero's bars on the left, the focused enemy's on the right.
        var hero = new SceneObject("HeroPanel", root).Place(TextAnchor.LowerLeft, new Vector2(350, BattleMapItem.BottomHeight), new Vector2(10, 0));
        p.m_goHeroPanel = hero;
        (p.m_imgHeroHP, p.m_imgHeroHPEffect, p.m_txtHeroHP) = Bar(hero, "HeroHp", "BarHp", Color.White, new Vector2(340, 30), new Vector2(0, -4));
        var shield = new SceneObject("Shield", p.m_imgHeroHP.Owner.Parent!).Fill(3);
        shield.SetSiblingIndex(3);
        Image Overlay(Color c) => new SceneObject("ShieldFill", shield).Fill().AddBehaviour(new Image
        {
            Sprite = Icon("Battle", "ShieldFill"),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            Color = c,
            RaycastTarget = false,
            FillAmount = 0,
        });
        // A steel-blue sheen, told apart from the pale trail that a lost piece of the HP bar leaves behind it.
        p.m_imgHeroShieldEffect = Overlay(ShieldTint with { A = 0.4f });
        p.m_imgHeroShield = Overlay(ShieldTint);
        (p.m_imgHeroMP, _, p.m_txtHeroMP) = Bar(hero, "HeroMp", "BarMp", Color.White, new Vector2(340, 28), new Vector2(0, -38));
        p.m_imgHeroMP.Owner.Parent!.Children[1].SetActive(false);
        hero.SetActive(false);

        SceneObject Enemy(string name, out Image fill, out Image effect, out Text hp, out Text label, Color nameColor)
        {
            var panel = new SceneObject(name, root).Place(TextAnchor.LowerRight, new Vector2(340, BattleMapItem.BottomHeight), new Vector2(-10, 0));
            label = Label("", Theme.SmallSize, nameColor, TextAnchor.MiddleRight).Place(TextAnchor.UpperRight, new Vector2(340, 26), new Vector2(0, -4)).In(panel);
            (fill, effect, hp) = Bar(panel, "Hp", "BarHp", Color.White, new Vector2(340, 30), new Vector2(0, -32));
            panel.SetActive(false);
            return panel;
        }
        p.m_goMonsterPanel = Enemy("MonsterPanel", out p.m_imgMonsterHP!, out p.m_imgMonsterHpEffect!, out p.m_txtMonsterHP!, out p.m_txtMonsterName!, Theme.TextLight);
        p.m_goBossPanel = Enemy("BossPanel", out p.m_imgBossHp!, out p.m_imgBossHpEffect!, out p.m_txtBossHp!, out p.m_txtBossName!, Theme.TextGold);
    }
}
