using System.Numerics;
using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>The hero window of the real game, played by pointer; what the taps change is still there after a restart.</summary>
public sealed partial class HeroScreenTests : IDisposable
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
        game.StepUntil(() => Open(UIFormId.LoginUIForm) && Usable(game, "StartButton"), 30, "the login screen");
        game.CloseAnnouncement();
        game.Tap("StartButton");
        game.StepUntil(() => MyGameEntry.MyGameData?.IsEnterGame == true || Usable(game, "StoryContinueButton"), 40, "the story or the game");
        if (MyGameEntry.MyGameData?.IsEnterGame != true) game.Tap("StoryContinueButton");
        game.ReadFirstGuide();
        game.StepUntil(() => MyGameEntry.MyGameData?.IsEnterGame == true && !Open(UIFormId.LoginUIForm)
            && MyGameEntry.UI?.GetUIForm(UIFormId.MainUIForm) is MainUIForm { ChildForm.Count: 7 }, 20, "the main screen");
        // The first tutorial ends on the battle window with its run started; the hero comes back from it at once.
        if (MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm) is MainUIForm { CurrentWindowIndex: not MainUIForm.HeroWindowIndex })
        {
            game.StepUntil(() => game.Usable("Lane0Retreat"), 10, "the retreat button");
            game.Tap("Lane0Retreat");
            game.StepUntil(() => game.Usable("Lane0Claim"), 10, "the reward panel");
            game.Tap("Lane0Claim");
            game.StepUntil(() => game.Usable("MenuHeroes"), 5, "the menu");
            game.Tap("MenuHeroes");
        }
        game.StepUntil(() => Usable(game, "Attributes"), 20, "the hero window");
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

    /// <summary>Taps a named object once it takes the pointer; forms fade in first.</summary>
    internal static void TapWhenReady(HeadlessGame game, string name)
    {
        game.StepUntil(() =>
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
        game.StepUntil(() => Open(UIFormId.UserTipUIForm), 5, "the question");
        var form = (GuiForm)MyGameEntry.UI!.GetUIForm(UIFormId.UserTipUIForm)!;
        game.StepUntil(() => form.CanvasGroup is not { Alpha: < 1 }, 5, "the question showing");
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
        ScratchFolder.Delete(m_folder);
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
        // Spent while the hero fights, the points reach its lane from the next run, and the confirm says so.
        var (inRun, showTip) = (HeroNeighbours.IsInRun, GameTips.ShowTip);
        var tips = new List<string>();
        (HeroNeighbours.IsInRun, GameTips.ShowTip) = (static _ => true, tips.Add);
        try { TapWhenReady(game, "ConfirmPoints"); }
        finally { (HeroNeighbours.IsInRun, GameTips.ShowTip) = (inRun, showTip); }
        Assert.Equal([GameText.Raw("PointsFromNextRun")], tips);
        Assert.Equal(2, Hero(1).StrengthPoint);
        Assert.Equal(UISoundId.ConfirmButton, LastSound);
        TapWhenReady(game, "Reset");
        Assert.Equal(UISoundId.CancelButton, LastSound);
        ConfirmQuestion(game);
        Assert.Equal(0, Hero(1).StrengthPoint);
        TapWhenReady(game, "Plus_Health");
        // Taps on the dialog's name and lines keep it open with the pending point.
        foreach (var name in (string[])["HeroName", "Line_HpValue"])
        {
            var text = game.Find(name);
            var at = game.View.WorldToWindow(text.Rect.TransformPoint(text.Rect.LocalRect.Center));
            game.PointerDown(at);
            game.Step();
            game.PointerUp(at);
            game.Step();
        }
        game.StepSeconds(0.5);
        Assert.True(Open(UIFormId.HeroAttributesUIForm));
        TapWhenReady(game, "ConfirmPoints");
        Assert.Equal(1, Hero(1).HealthPoint);
        TapWhenReady(game, "CloseAttributes");
        Assert.Equal(UISoundId.CloseButton, LastSound);
        // The shade beside the dialog closes it as well.
        TapWhenReady(game, "Attributes");
        game.StepUntil(() => Open(UIFormId.HeroAttributesUIForm), 5, "the attribute form");
        var shade = new Vector2(game.Options.Width / 2f, 6);
        Assert.Equal("CloseBackground", game.View.Pick(shade)?.Name);
        game.PointerDown(shade);
        game.Step();
        game.PointerUp(shade);
        game.StepUntil(() => !Open(UIFormId.HeroAttributesUIForm), 5, "the attribute form to close");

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
        // Above the top now: the next question says power passes it and stops recovering, and the bar shows it in green.
        var top = MyGameEntry.MyDataTable.GetGameConfigDataRow().PowerTopLimit;
        Assert.True(Hero(1).HeroPower > top);
        game.StepSeconds(0.6);
        Assert.StartsWith("<color=", game.Find("HeroInfoPanel").GetBehavioursInChildren<Text>().First(t => t.Value.EndsWith("/" + top)).Value);
        TapWhenReady(game, "AdPower");
        game.StepUntil(() => Open(UIFormId.UserTipUIForm), 5, "the question");
        Assert.EndsWith(string.Format(GameText.Raw("PowerAboveTopHint"), top), ((UserTipUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.UserTipUIForm)!).m_txtDesc!.Value);
        ConfirmQuestion(game);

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
        game.StepUntil(() => MyGameEntry.UI!.GetUIGroup("PopUp")!.Forms.OfType<RewardUIForm>().Count() == 1, 5, "the diamonds' pop-up to close");
        TapWhenReady(game, "RewardClose");
        game.StepUntil(() => !Open(UIFormId.RewardUIForm), 5, "the reward pop-up to close");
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
        game.StepUntil(() => Open(UIFormId.HeroSetUIForm), 5, "the hero choice");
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
        Assert.Equal(5, adLabels.Count);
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
        game.StepUntil(() => Open(UIFormId.HeroAttributesUIForm), 5, "the attribute form");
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
}
