using System.Numerics;
using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>The hero window of the real game, played by pointer; what the taps change is still there after a restart.</summary>
public sealed class HeroScreenTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-heroes").FullName;
    readonly Func<int> m_finishedMap = HeroNeighbours.FinishedMaxMap;
    readonly Action<int> m_playSound = HeroForms.PlaySound;
    readonly List<int> m_sounds = new();

    public HeroScreenTests() => HeroForms.PlaySound = id =>
    {
        m_sounds.Add(id);
        m_playSound(id);
    };

    int LastSound => m_sounds[^1];

    /// <summary>The real game from its data folder through login (and on a first start the story) into the main screen.</summary>
    HeadlessGame Start(Action? prepare = null)
    {
        var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_folder });
        Enter(game, prepare);
        return game;
    }

    internal static void Enter(HeadlessGame game, Action? prepare = null)
    {
        StepUntil(game, () => Open(UIFormId.LoginUIForm) && Usable(game, "StartButton"), 30, "the login screen");
        game.CloseAnnouncement();
        game.Tap("StartButton");
        StepUntil(game, () => MyGameEntry.MyGameData?.IsEnterGame == true || Usable(game, "StoryContinueButton"), 40, "the story or the game");
        if (MyGameEntry.MyGameData?.IsEnterGame != true) game.Tap("StoryContinueButton");
        game.ReadFirstGuide();
        StepUntil(game, () => MyGameEntry.MyGameData?.IsEnterGame == true && !Open(UIFormId.LoginUIForm)
            && MyGameEntry.UI?.GetUIForm(UIFormId.MainUIForm) is MainUIForm { ChildForm.Count: 7 }, 20, "the main screen");
        // The first tutorial ends on the battle window with its run started; the hero comes back from it at once.
        if (MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm) is MainUIForm { CurrentWindowIndex: not MainUIForm.HeroWindowIndex })
        {
            StepUntil(game, () => game.Usable("Lane0Retreat"), 10, "the retreat button");
            game.Tap("Lane0Retreat");
            StepUntil(game, () => game.Usable("Lane0Claim"), 10, "the reward panel");
            game.Tap("Lane0Claim");
            StepUntil(game, () => game.Usable("MenuHeroes"), 5, "the menu");
            game.Tap("MenuHeroes");
        }
        StepUntil(game, () => Usable(game, "Attributes"), 20, "the hero window");
        HeroNeighbours.FinishedMaxMap = () => 2;
        prepare?.Invoke();
        game.Step(2);
    }

    /// <summary>Saves to the file, restarts the game in the same window and enters it again.</summary>
    internal static void Restart(HeadlessGame game)
    {
        MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        game.Step(3);
        MyGameEntry.MyDeviceID?.Helper?.Flush();
        MyGameEntry.Base!.Shutdown(Framework.ShutdownType.Restart);
        game.Step(2);
        Enter(game);
    }

    internal static bool Open(UIFormId id) => MyGameEntry.UI?.GetUIForm(id) is { Available: true };

    static bool Usable(HeadlessGame game, string name)
    {
        try { return game.Find(name).GetBehaviour<Button>() is { } b && b.IsInteractable(); }
        catch (HeadlessRunException) { return false; }
    }

    internal static void StepUntil(HeadlessGame game, Func<bool> condition, double seconds, string what)
    {
        var end = game.Runtime.Clock.RealTime + seconds;
        while (!condition())
        {
            Assert.True(game.Runtime.Clock.RealTime < end, $"{what} did not happen in {seconds} s");
            game.Step();
        }
    }

    /// <summary>Taps a named object once it takes the pointer; forms fade in first.</summary>
    internal static void TapWhenReady(HeadlessGame game, string name)
    {
        StepUntil(game, () =>
        {
            try { game.PointOf(name); return true; }
            catch (HeadlessRunException) { return false; }
        }, 5, name + " to take the pointer");
        game.Tap(name);
    }

    static void CloseAll(HeadlessGame game, string group)
    {
        foreach (var form in MyGameEntry.UI!.GetUIGroup(group)!.Forms.ToList()) MyGameEntry.UI.CloseUIForm(form);
        game.Step(3);
    }

    /// <summary>Confirms the question form that asks before an advertisement.</summary>
    internal static void ConfirmQuestion(HeadlessGame game)
    {
        StepUntil(game, () => Open(UIFormId.UserTipUIForm), 5, "the question");
        var form = (GuiForm)MyGameEntry.UI!.GetUIForm(UIFormId.UserTipUIForm)!;
        StepUntil(game, () => form.CanvasGroup is not { Alpha: < 1 }, 5, "the question showing");
        var confirm = form.Owner.GetBehavioursInChildren<Button>().First(b => b.Owner.Name == "Confirm" && b.Owner.ActiveInHierarchy);
        var at = game.View.WorldToWindow(confirm.Rect.TransformPoint(confirm.Rect.LocalRect.Center));
        game.PointerMove(at);
        game.PointerDown(at);
        game.Step();
        game.PointerUp(at);
        // The advertisement shows for about a second before it pays.
        game.StepSeconds(2);
    }

    static HeroComponent Heroes => MyGameEntry.MyHero!;
    static HeroData Hero(int id) => Heroes[id]!;

    public void Dispose()
    {
        GameActivity.OnDevice = OperatingSystem.IsAndroid();
        GameActivity.FindClass = static _ => null;
        HeroNeighbours.FinishedMaxMap = m_finishedMap;
        HeroForms.PlaySound = m_playSound;
        for (var i = 0; ; i++)
            try
            {
                Directory.Delete(m_folder, true);
                break;
            }
            catch (IOException) when (i < 20)
            {
                // A background archive write may still be finishing.
                Thread.Sleep(50);
            }
    }

    [Fact]
    public void Points_skills_power_grade_rewards_and_fields_by_pointer_survive_a_restart()
    {
        using var game = Start(() => MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 10)));
        Assert.Equal(27, Heroes.GetHeroSurplusAttributePointCount(1));
        var adLabels = new List<string>();
        MyGameEntry.Event!.Subscribe(RequestWatchAdEventArgs.EventId, (_, e) => adLabels.Add(((RequestWatchAdEventArgs)e).AdLabel ?? ""));

        // Two strength points, confirmed; then a reset paid by an advertisement, and one vitality point kept.
        TapWhenReady(game, "Attributes");
        TapWhenReady(game, "Plus_Strength");
        TapWhenReady(game, "Plus_Strength");
        TapWhenReady(game, "ConfirmPoints");
        Assert.Equal(2, Hero(1).StrengthPoint);
        Assert.Equal(UISoundId.ConfirmButton, LastSound);
        TapWhenReady(game, "Reset");
        Assert.Equal(UISoundId.CancelButton, LastSound);
        ConfirmQuestion(game);
        Assert.Equal(0, Hero(1).StrengthPoint);
        TapWhenReady(game, "Plus_Health");
        TapWhenReady(game, "ConfirmPoints");
        TapWhenReady(game, "CloseAttributes");
        Assert.Equal(UISoundId.CloseButton, LastSound);
        // The shade beside the dialog closes it as well.
        TapWhenReady(game, "Attributes");
        StepUntil(game, () => Open(UIFormId.HeroAttributesUIForm), 5, "the attribute form");
        var shade = new Vector2(game.Options.Width / 2f, 6);
        Assert.Equal("HeroAttributesForm", game.View.Pick(shade)?.Name);
        game.PointerDown(shade);
        game.Step();
        game.PointerUp(shade);
        StepUntil(game, () => !Open(UIFormId.HeroAttributesUIForm), 5, "the attribute form to close");

        // Learn War Cry twice, reset, learn it once.
        TapWhenReady(game, "Skills");
        TapWhenReady(game, "Skill_2002");
        // The first level adds its own text and the automatic cast; the button stays under the pointer.
        game.StepSeconds(0.5);
        var upgradeAt = game.PointOf("Upgrade");
        TapWhenReady(game, "Upgrade");
        game.Step(3);
        Assert.Equal(upgradeAt, game.PointOf("Upgrade"));
        TapWhenReady(game, "Upgrade");
        Assert.Equal(2, Hero(1).ActiveSkillDict[2002]);
        TapWhenReady(game, "CloseSkillInfo");
        TapWhenReady(game, "Reset");
        ConfirmQuestion(game);
        Assert.Equal(0, Hero(1).ActiveSkillDict[2002]);
        // Each redraw takes the skill cards from their pool afresh: one card a skill, no stale second one.
        Assert.Single(MyGameEntry.UI!.GetUIForm(UIFormId.HeroSkillUIForm)!.Owner.GetBehavioursInChildren<HeroSkillItem>(), c => c.SkillId == 2002);
        TapWhenReady(game, "Skill_2002");
        TapWhenReady(game, "Upgrade");
        TapWhenReady(game, "CloseSkillInfo");
        TapWhenReady(game, "CloseSkills");

        // Spend power, refill it by an advertisement.
        // The tutorial's run has taken its share already.
        var power = Hero(1).HeroPower;
        Heroes.ConsumePower(1);
        TapWhenReady(game, "AdPower");
        ConfirmQuestion(game);
        Assert.Equal(power - 1 + MyGameEntry.MyDataTable!.GetParamConfig().WatchAdResumePower, Hero(1).HeroPower);

        // Grade 1's reward, twice over through the advertisement.
        TapWhenReady(game, "Grades");
        // This edition offers the plain claim beside the advertisement's.
        Assert.True(game.Find("Claim").ActiveInHierarchy);
        var data = MyGameEntry.MyGameData!;
        var (gold, diamond) = (data.CurrentGold, data.CurrentDiamond);
        TapWhenReady(game, "AdClaim");
        ConfirmQuestion(game);
        Assert.True(Heroes.IsClaimedHeroGradeReward(1, 1));
        // Grade 1 pays 2200 gold, 30 diamonds and a gem, doubled, each reward in its own pop-up above the grade form:
        // the diamonds' on top of the gold's; the gems' counter only flashes over the hero window.
        Assert.Equal((gold + 4400, diamond + 60), (data.CurrentGold, data.CurrentDiamond));
        var rewards = MyGameEntry.UI!.GetUIGroup("PopUp")!.Forms.OfType<RewardUIForm>().ToList();
        Assert.Equal([RewardType.Diamond, RewardType.Gold], rewards.Select(r => r.Reward));
        TapWhenReady(game, "RewardClose");
        StepUntil(game, () => MyGameEntry.UI!.GetUIGroup("PopUp")!.Forms.OfType<RewardUIForm>().Count() == 1, 5, "the diamonds' pop-up to close");
        TapWhenReady(game, "RewardClose");
        StepUntil(game, () => !Open(UIFormId.RewardUIForm), 5, "the reward pop-up to close");
        CloseAll(game, "PopUp");

        // Field 1 opens with map 2: put the second hero on it. A hero row that came after the save has no
        // record and is not offered.
        Heroes.MyHero!.HeroDict.Remove(4);
        // A fielded hero's card takes the focus, a locked field only says how it opens; each has its own sound.
        TapWhenReady(game, "Field_0");
        Assert.Equal(UISoundId.ClickHero, LastSound);
        TapWhenReady(game, "Field_2");
        Assert.Equal(UISoundId.Lock, LastSound);
        TapWhenReady(game, "Field_1");
        StepUntil(game, () => Open(UIFormId.HeroSetUIForm), 5, "the hero choice");
        var choice = MyGameEntry.UI!.GetUIForm(UIFormId.HeroSetUIForm)!.Owner.GetBehavioursInChildren<HeroSetScreen>()[0];
        Assert.Equal([2, 3], choice.ListedHeroes);
        // One pooled portrait card a hero on offer; the confirm hands them back to the pool alive.
        var cards = choice.Owner.GetBehavioursInChildren<HeroIllustratedItem>();
        Assert.Equal([2, 3], cards.Select(c => c.HeroId));
        TapWhenReady(game, "ConfirmHero");
        Assert.Equal(1, Hero(2).FieldIndex);
        game.Step(5);
        Assert.All(cards, c => Assert.True(SceneObject.IsAlive(c.Owner) && !c.Owner.ActiveSelf));
        Assert.Equal(UISoundId.ConfirmButton, LastSound);
        // Every advertisement asked for is one the advertisement services have a placement for.
        Assert.Equal(4, adLabels.Count);
        Assert.All(adLabels, l => Assert.Contains(l, EngineAdsComponent.EngineAdsDatas.Select(d => d.AdLabel)));
        var powerBefore = Hero(1).HeroPower;
        Restart(game);
        Assert.Equal((0, 1, 1), (Hero(1).StrengthPoint, Hero(1).HealthPoint, Hero(1).ActiveSkillDict[2002]));
        Assert.True(Heroes.IsClaimedHeroGradeReward(1, 1));
        Assert.Equal(1, Hero(2).FieldIndex);
        // The refilled power comes back; a restart takes seconds, at most one point's worth of recovery.
        Assert.InRange(Hero(1).HeroPower, powerBefore, powerBefore + 1);
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }

    [Fact]
    public void The_attribute_arrows_step_from_the_focused_hero_and_a_point_refused_plays_no_click()
    {
        using var game = Start(() =>
        {
            (Hero(2).FieldIndex, Hero(3).FieldIndex) = (1, 2);
            MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 3, 1));
        });
        Assert.Equal(1, Heroes.FocusId);
        // Opened for the third hero, as a battle hero item does, with the first one focused.
        MyGameEntry.UI!.OpenUIForm(UIFormId.HeroAttributesUIForm, new HeroAttributesUIFormData { HeroId = 3 });
        StepUntil(game, () => Open(UIFormId.HeroAttributesUIForm), 5, "the attribute form");
        // No free points: the plus is refused with a tip and no click.
        Assert.True(Heroes.GetHeroSurplusAttributePointCount(3) <= 0);
        m_sounds.Clear();
        TapWhenReady(game, "Plus_Strength");
        Assert.DoesNotContain(UISoundId.ButtonClick, m_sounds);
        // The tip passes over the dialog's head and goes.
        game.StepSeconds(2);
        TapWhenReady(game, "NextHero");
        Assert.Equal(UISoundId.Select, LastSound);
        Assert.Equal(2, Heroes.FocusId);
        TapWhenReady(game, "PreviousHero");
        Assert.Equal(1, Heroes.FocusId);
        TapWhenReady(game, "PreviousHero");
        Assert.Equal(3, Heroes.FocusId);
    }

    [Fact]
    public void The_share_button_pays_once_a_day_and_its_dot_goes_out_and_the_community_button_opens_the_page_or_the_game_centre()
    {
        using var game = Start();
        // The main screen is still sliding to the hero window.
        game.StepSeconds(1.5);
        var share = MyGameEntry.MyShare!;
        var dot = game.Find("HeroShare").Find("Badge")!;
        Assert.True(dot.ActiveInHierarchy);
        var seconds = MyGameEntry.MyDataTable!.GetParamConfig().ShareSuccessRewardTimeEarning;
        MyGameEntry.MyGameManager!.GetOffLineEarning(seconds, out var gold, out var diamond, out _, out _, out _, out _, limit: true);
        Assert.True(gold > 0);
        var data = MyGameEntry.MyGameData!;
        var before = (data.CurrentGold, data.CurrentDiamond);

        for (var press = 0; press < 2; press++)
        {
            TapWhenReady(game, "HeroShare");
            Assert.True(share.IsSharing);
            StepUntil(game, () => !share.IsSharing, 5, "the share");
            game.Step(5);
            foreach (var id in new[] { UIFormId.RewardUIForm, UIFormId.TipUIForm })
                for (var i = 0; i < 5 && MyGameEntry.UI!.GetUIForm(id) is { } form; i++)
                {
                    MyGameEntry.UI!.CloseUIForm(form);
                    game.Step(2);
                }
            game.StepSeconds(1);
            // The second share of the day writes a picture and pays nothing.
            Assert.Equal((before.CurrentGold + gold, before.CurrentDiamond + diamond), (data.CurrentGold, data.CurrentDiamond));
            Assert.False(share.TodayShared);
            Assert.False(dot.ActiveInHierarchy);
        }
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(m_folder, "ShareScreenShot"), "*.png"));

        // Without a community address there is no button; with one, the button opens it.
        Assert.Throws<HeadlessRunException>(() => game.Find("HeroCommunity"));
        MyGameEntry.MyDataTable.GetParamConfig().CommunityLink = "https://example.org/community";
        game.StepSeconds(1);
        TapWhenReady(game, "HeroCommunity");
        Assert.Equal(["https://example.org/community"], game.Platform.OpenedAddresses);

        // On the device the same button opens the publisher's game centre through the game's activity instead.
        var activity = new RecordingActivity();
        GameActivity.OnDevice = true;
        GameActivity.FindClass = _ => activity;
        TapWhenReady(game, "HeroCommunity");
        Assert.Equal(["jumpLeisureSubject"], activity.Calls);
        Assert.Single(game.Platform.OpenedAddresses);
    }

    sealed class RecordingActivity : IGameActivity, IGameActivityClass
    {
        public List<string> Calls { get; } = new();
        public IGameActivity GetInstance() => this;
        public void Call(string method, params string[] args) => Calls.Add(method);
    }

    [Fact]
    public void The_power_spend_counter_shows_the_spends_only_while_switched_on()
    {
        using var game = Start();
        var node = MyGameEntry.DataNode!;
        node.SetData(Constant.DataNode.AddUpConsumePower, false);
        game.StepSeconds(0.6);
        Assert.Throws<HeadlessRunException>(() => game.Find("AddUpConsumePower"));
        var spent = Hero(1).AddUpConsumePower;
        Heroes.ConsumePower(1);
        node.SetData(Constant.DataNode.AddUpConsumePower, true);
        game.StepSeconds(0.6);
        Assert.Equal((spent + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Find("AddUpConsumePower").GetBehaviour<Text>()!.Value);
    }

    [Fact]
    public void A_field_opened_by_a_map_won_while_the_strip_shows_loses_its_lock()
    {
        var finished = 0;
        using var game = Start(() => HeroNeighbours.FinishedMaxMap = () => finished);
        var card = game.Find("Field_1");
        game.StepSeconds(1.5);
        Assert.True(card.Find("Lock")!.ActiveSelf);
        // The map is won in the lane: no hero event follows, and the strip still shows the field open within its
        // badge poll.
        finished = 2;
        game.StepSeconds(1.5);
        Assert.False(card.Find("Lock")!.ActiveSelf);
        Assert.Equal("+", card.GetBehavioursInChildren<Text>().First(t => t.Value.Length > 0).Value);
    }

    [Fact]
    public void The_thin_bar_under_power_fills_towards_the_next_point_and_is_hidden_at_full_power()
    {
        using var game = Start();
        var bar = game.Find("PowerRecovery");
        var shown = bar.GetBehaviour<CanvasGroup>()!;
        var top = MyGameEntry.MyDataTable!.GetGameConfigDataRow().PowerTopLimit;
        // Full power: no recovery runs.
        Hero(1).HeroPower = top;
        MyGameEntry.MyTimer!.StopTimer(Hero(1).PowerTimer);
        game.StepSeconds(0.6);
        Assert.Equal(0f, shown.Alpha);
        Heroes.ConsumePower(1);
        game.StepSeconds(2);
        Assert.Equal(1f, shown.Alpha);
        Assert.InRange(bar.GetBehaviour<BarSkin>()!.Value, 0.0001f, 1f);
    }

    [Fact]
    public void Heroes_dragged_between_layout_positions_stay_after_a_restart()
    {
        using var game = Start(() =>
        {
            MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 12));
            MyGameEntry.Event.Raise(null, RequestAddHeroToHeroFieldEventArgs.Create(null, 2, 1));
        });
        var battle = MyGameEntry.MyBattle!;
        foreach (var hero in new[] { 1, 2 })
            if (battle.GetBattleSceneIndexByHeroId(hero) is { } scene) MyGameEntry.Event!.Raise(null, RemoveHeroFromBattleSceneEventArgs.Create(null, hero, scene));
        HeroForms.Open(HeroFormKind.Layout, 0);
        StepUntil(game, () => Open(UIFormId.HeroLayoutUIForm), 5, "the formation form");
        game.Step(20);

        DragOnto(game, "HeroLayoutItem_1", "Position_Up");
        // The card carried there is not left behind in the bottom row beside the one the position now shows.
        Assert.Single(game.FindAll("HeroLayoutItem_1"), o => o.ActiveInHierarchy);
        // A form opened over it and closed again leaves the cards in place to drag.
        HeroForms.Open(HeroFormKind.Attributes, 1);
        StepUntil(game, () => Open(UIFormId.HeroAttributesUIForm), 5, "the attributes form");
        game.Step(10);
        MyGameEntry.UI!.CloseUIForm(MyGameEntry.UI.GetUIForm(UIFormId.HeroAttributesUIForm)!);
        game.Step(20);
        DragOnto(game, "HeroLayoutItem_2", "Position_Right");
        Assert.Equal((1, 2), (battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Up], battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Right]));
        // Moving hero 1 to the back leaves the top empty.
        DragOnto(game, "HeroLayoutItem_1", "Position_Left");
        Assert.Equal((null, 1), (battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Up], battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Left]));
        Restart(game);
        battle = MyGameEntry.MyBattle!;
        Assert.Equal((2, (int?)null, 1), (battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Right], battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Up], battle[0]!.HeroLayoutDict[HeroLayoutPositionType.Left]));
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }

    [Fact]
    public void A_grade_reward_with_a_piece_waits_for_bag_room_and_then_pays_the_piece_into_the_bag()
    {
        using var game = Start(() =>
        {
            // The community invitation of the level-up is not what this is about.
            MyGameEntry.MyGuide!.MyGuide.TipedCommunity = true;
            MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 50));
        });
        var tips = new List<string>();
        var showTip = GameTips.ShowTip;
        GameTips.ShowTip = text => { tips.Add(text); showTip(text); };
        try
        {
            var bag = MyGameEntry.MyBag!;
            var rows = MyGameEntry.MyDataTable!.AllEquipmentDict.Values.Where(r => r.MiniLevel <= 50).Select(r => r.DREquipId).ToList();
            for (var i = 0; bag.GetEmptyGridCount() > 0; i++) MyGameEntry.MyRes!.AddEquipmentToBag(rows[i % rows.Count], 50, false);
            var (pieces, gold) = (MyGameEntry.MyEquip!.MyEquip!.EquipmengDict.Count, MyGameEntry.MyGameData!.CurrentGold);
            game.StepSeconds(3);
            tips.Clear();
            HeroForms.Open(HeroFormKind.Grade, (1, 5));
            StepUntil(game, () => Open(UIFormId.HeroGradeUIForm), 5, "the grade form");

            // A full bag: the player is told, nothing is paid, and the claim stays on offer until the form is closed.
            TapWhenReady(game, "Claim");
            // The close button keeps away for a second after the form shows, so a tap meant for what opened it cannot close it.
            Assert.Throws<HeadlessRunException>(() => game.PointOf("CloseGrade"));
            TapWhenReady(game, "AdClaim");
            Assert.Equal([MyGameEntry.Localization!.GetRawString(HeroComponent.BagLackOfSpaceKey)], tips.Distinct());
            Assert.Equal(2, tips.Count);
            Assert.False(Open(UIFormId.UserTipUIForm));
            Assert.False(Heroes.IsClaimedHeroGradeReward(1, 5));
            Assert.Equal((pieces, gold), (MyGameEntry.MyEquip.MyEquip.EquipmengDict.Count, MyGameEntry.MyGameData.CurrentGold));
            Assert.True(game.Find("Claim").ActiveInHierarchy);
            // The reward's entries come from the item pool, and closing hands them back to it alive for the next showing.
            var entries = game.Find("Reward_Equipment").Parent!.GetBehavioursInChildren<HeroGradeRewardItem>().ToList();
            Assert.Contains(entries, e => e.Type == HeroGradeRewardType.Equipment);
            TapWhenReady(game, "CloseGrade");
            StepUntil(game, () => !Open(UIFormId.HeroGradeUIForm), 5, "the grade form to close");
            Assert.All(entries, e => Assert.True(SceneObject.IsAlive(e.Owner) && !e.Owner.ActiveSelf));

            // With two cells free the advertisement's double reward lands in the bag.
            foreach (var cell in bag.GetAllNotEmptyBagData().Take(2).ToList())
            {
                MyGameEntry.MyEquip.RemoveEquipment(cell.ResId!.Value);
                bag.RemoveRes(cell.ContainerId);
            }
            Assert.Equal(2, bag.GetEmptyGridCount());
            tips.Clear();
            HeroForms.Open(HeroFormKind.Grade, (1, 5));
            StepUntil(game, () => Open(UIFormId.HeroGradeUIForm), 5, "the grade form");
            Assert.Contains(game.Find("Reward_Equipment").GetBehaviour<HeroGradeRewardItem>(), entries);
            // Its buttons answer once it has faded in.
            game.StepSeconds(1);
            TapWhenReady(game, "AdClaim");
            Assert.Empty(tips);
            ConfirmQuestion(game);
            Assert.True(Heroes.IsClaimedHeroGradeReward(1, 5));
            Assert.Equal(0, bag.GetEmptyGridCount());
            Assert.Equal(pieces, MyGameEntry.MyEquip.MyEquip.EquipmengDict.Count);
            Assert.Throws<HeadlessRunException>(() => game.Find("AdClaim"));
        }
        finally { GameTips.ShowTip = showTip; }
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }

    /// <summary>Presses at one object, moves over a few frames and lets go over another, through the real hit test.</summary>
    internal static void DragBetween(HeadlessGame game, Behaviour from, Behaviour to)
    {
        Vector2 At(Behaviour b) => game.View.WorldToWindow(b.Rect.TransformPoint(b.Rect.LocalRect.Center));
        var (a, b) = (At(from), At(to));
        game.PointerMove(a);
        game.PointerDown(a);
        game.Step();
        for (var i = 1; i <= 12; i++)
        {
            game.PointerMove(a + (b - a) * (i / 12f));
            game.Step();
        }
        game.PointerUp(b);
        game.Step(2);
    }

    [Fact]
    public void Equipment_dragged_onto_the_hero_swapped_and_taken_off_by_pointer_survives_a_restart()
    {
        int sword = 0, better = 0, mail = 0;
        using var game = Start(() =>
        {
            Undress();
            var res = MyGameEntry.MyRes!;
            sword = res.AddEquipmentToBag(10104005, 1, false)!.Id;
            better = res.AddEquipmentToBag(10104005, 1, false)!.Id;
            mail = res.AddEquipmentToBag(10804013, 1, false)!.Id;
        });
        var window = ((MyHeroUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MyHeroUIForm)!).Window!;
        var bag = MyGameEntry.MyBag!;
        ItemSlotView Cell(int id) => window.Bag.Slots[bag[ResType.Equipment, id]!.ContainerId];
        var weapon = window.GetSlot(EquipmentPartType.MainWeapon)!;

        // The wrong slot refuses the sword; its own slot takes it.
        DragBetween(game, Cell(sword), window.GetSlot(EquipmentPartType.Ring)!);
        Assert.Null(Heroes[1, EquipmentPartType.Ring]);
        Assert.True(bag.HasResId(sword));
        DragBetween(game, Cell(sword), weapon);
        Assert.Equal(sword, Heroes[1, EquipmentPartType.MainWeapon]);
        Assert.False(bag.HasResId(sword));
        Assert.True(weapon.HasItem);

        // A second sword dropped on the worn one swaps them; mail dropped anywhere on the panel finds its slot.
        var cellOfBetter = bag[ResType.Equipment, better]!.ContainerId;
        DragBetween(game, Cell(better), weapon);
        Assert.Equal(better, Heroes[1, EquipmentPartType.MainWeapon]);
        Assert.Equal(sword, bag[cellOfBetter]!.ResId);
        DragBetween(game, Cell(mail), window.Owner.GetBehavioursInChildren<Button>().First(b => b.Owner.Name == "HeroBody"));
        Assert.Equal(mail, Heroes[1, EquipmentPartType.Armour]);

        // Taken off onto an occupied cell, the piece goes to the first empty cell; the piece there stays.
        var first = bag.GetAllBagData().First(c => c.ResId is null).ContainerId;
        DragBetween(game, weapon, window.Bag.Slots[cellOfBetter]);
        Assert.Null(Heroes[1, EquipmentPartType.MainWeapon]);
        Assert.Equal((better, sword), (bag[first]!.ResId, bag[cellOfBetter]!.ResId));

        // Two bag pieces dropped on each other swap.
        DragBetween(game, window.Bag.Slots[first], window.Bag.Slots[cellOfBetter]);
        Assert.Equal((sword, better), (bag[first]!.ResId, bag[cellOfBetter]!.ResId));

        Restart(game);
        bag = MyGameEntry.MyBag!;
        Assert.Equal((mail, (int?)null), (Heroes[1, EquipmentPartType.Armour], Heroes[1, EquipmentPartType.MainWeapon]));
        Assert.Equal((sword, better), (bag[first]!.ResId, bag[cellOfBetter]!.ResId));
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }

    [Fact]
    public void A_bag_piece_is_compared_with_the_worn_one_on_two_cards_locked_and_equipped_from_its_card()
    {
        int worn = 0, piece = 0, ring = 0;
        using var game = Start(() =>
        {
            Undress();
            var res = MyGameEntry.MyRes!;
            worn = res.AddEquipmentToBag(10104005, 1, false)!.Id;
            piece = res.AddEquipmentToBag(10104005, 1, false)!.Id;
            ring = res.AddEquipmentToBag(11004005, 1, false)!.Id;
        });
        var window = ((MyHeroUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MyHeroUIForm)!).Window!;
        var bag = MyGameEntry.MyBag!;
        var equip = MyGameEntry.MyEquip!;
        ItemSlotView Cell(int id) => window.Bag.Slots[bag[ResType.Equipment, id]!.ContainerId];
        // The hero window finishes sliding into view first.
        game.StepSeconds(1);
        // The empty slots name their parts at the small size, each word whole and inside its box.
        var loc = MyGameEntry.Localization!;
        foreach (var part in Enum.GetValues<EquipmentPartType>().Where(static p => p != EquipmentPartType.Null))
            AssertReads(window.GetSlot(part)!.Owner.GetBehavioursInChildren<Text>().Single(t => t.Value == loc.GetString(part.ToString())), Theme.SmallSize);
        DragBetween(game, Cell(worn), window.GetSlot(EquipmentPartType.MainWeapon)!);
        Assert.Equal(worn, Heroes[1, EquipmentPartType.MainWeapon]);
        equip[worn]!.Strength = equip[piece]!.Strength + 1;
        ResInfoUIForm Info() => (ResInfoUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.ResInfoUIForm)!;
        void TapCell(int id)
        {
            var c = Cell(id);
            var at = game.View.WorldToWindow(c.Rect.TransformPoint(c.Rect.LocalRect.Center));
            game.PointerMove(at);
            game.PointerDown(at);
            game.Step();
            game.PointerUp(at);
            StepUntil(game, () => Open(UIFormId.ResInfoUIForm), 5, "the item card");
            game.StepSeconds(0.5);
        }
        bool Shown(ResInfoDisplayItem card, string name) => card.Owner.GetBehavioursInChildren<Image>(includeInactive: true).First(i => i.Owner.Name == name).Owner.ActiveInHierarchy;

        // A ring the hero does not wear shows one card with the up arrow; its name and kind read at full size.
        TapCell(ring);
        var ringRow = MyGameEntry.MyDataTable!.GetEquipmentDataRow(equip[ring]!.DataRowId)!;
        var cardTexts = Info().Card.Owner.GetBehavioursInChildren<Text>();
        AssertReads(cardTexts.Single(t => t.Value == loc.GetString(ringRow.LabelName)), Theme.TitleSize);
        AssertReads(cardTexts.Single(t => t.Value == loc.GetString(ringRow.Quality.ToString()) + loc.GetString(ringRow.Part.ToString())), Theme.SmallSize);
        Assert.False(Info().WornCard.Owner.ActiveSelf);
        Assert.True(Shown(Info().Card, "Up"));
        TapWhenReady(game, "CloseButton");
        StepUntil(game, () => !Open(UIFormId.ResInfoUIForm), 5, "the card closing");

        // A weaker sword beside the worn one: two cards, the down arrow; the lock button locks and unlocks it.
        TapCell(piece);
        Assert.Equal(worn, Info().WornCard.ResId);
        Assert.True(Shown(Info().Card, "Down") && !Shown(Info().Card, "Up"));
        var locked = equip[piece]!.IsLock;
        var lockButton = Info().Card.Owner.GetBehavioursInChildren<Button>().First(b => b.Owner.Name == "LockButton");
        void Press(Button b)
        {
            var at = game.View.WorldToWindow(b.Rect.TransformPoint(b.Rect.LocalRect.Center));
            game.PointerMove(at);
            game.PointerDown(at);
            game.Step();
            game.PointerUp(at);
            game.Step(2);
        }
        Press(lockButton);
        Assert.Equal(!locked, equip[piece]!.IsLock);
        Assert.Equal(MyGameEntry.Localization!.GetString(locked ? "UnLock" : "Locked"), lockButton.Owner.GetBehavioursInChildren<Text>()[0].Value);
        Press(lockButton);
        Assert.Equal(locked, equip[piece]!.IsLock);

        // Equipping from the card swaps the swords and closes the form.
        Press(Info().Card.Owner.GetBehavioursInChildren<Button>().First(b => b.Owner.Name == "ActionButton"));
        Assert.Equal(piece, Heroes[1, EquipmentPartType.MainWeapon]);
        Assert.True(bag.HasResId(worn));
        StepUntil(game, () => !Open(UIFormId.ResInfoUIForm), 5, "the card closing after the move");

        // The worn piece's card takes it off into the bag.
        var slot = window.GetSlot(EquipmentPartType.MainWeapon)!;
        var at = game.View.WorldToWindow(slot.Rect.TransformPoint(slot.Rect.LocalRect.Center));
        game.PointerMove(at);
        game.PointerDown(at);
        game.Step();
        game.PointerUp(at);
        StepUntil(game, () => Open(UIFormId.ResInfoUIForm), 5, "the worn piece's card");
        game.StepSeconds(0.5);
        Assert.Equal(ResContainerType.HeroEquipmentSlot, Info().Card.Container);
        Press(Info().Card.Owner.GetBehavioursInChildren<Button>().First(b => b.Owner.Name == "ActionButton"));
        Assert.Null(Heroes[1, EquipmentPartType.MainWeapon]);
        Assert.True(bag.HasResId(piece));
        StepUntil(game, () => !Open(UIFormId.ResInfoUIForm), 5, "the card closing after the take-down");

        // A piece that no longer exists closes the card at once and names the id in a tip.
        ResInfoUIForm.Open(ResContainerType.MainBagSlot, 987654);
        game.Step(3);
        Assert.False(Open(UIFormId.ResInfoUIForm));
        StepUntil(game, () => Open(UIFormId.TipUIForm), 5, "the tip of the missing piece");
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }

    /// <summary>A text drawn at its own size with every word whole and the lines inside its box.</summary>
    static void AssertReads(Text text, float size)
    {
        var layout = text.EnsureLayout();
        Assert.Equal(size, text.FontSize);
        Assert.False(text.BestFit, text.Value);
        Assert.False(layout.CutWord, text.Value);
        Assert.True(layout.Width <= text.Rect.Size.X + 0.5f && layout.Height <= text.Rect.Size.Y + 0.5f,
            $"'{text.Value}' needs {layout.Width:0}x{layout.Height:0} in {text.Rect.Size.X:0}x{text.Rect.Size.Y:0}");
    }

    /// <summary>Takes off what the first tutorial put on hero 1, into the bag, so the tests start from empty slots.</summary>
    static void Undress()
    {
        foreach (var part in Enum.GetValues<EquipmentPartType>().Where(static p => p != EquipmentPartType.Null))
            if (Heroes[1, part] is { } id) ItemActions.TakeDown(id);
    }

    static void DragOnto(HeadlessGame game, string card, string target)
    {
        var by = game.PointOf(target) - game.PointOf(card);
        game.Drag(card, by);
        game.Step(2);
    }
}
