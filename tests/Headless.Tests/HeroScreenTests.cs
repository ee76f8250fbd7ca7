using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>The hero window of the real game, played by pointer; what the taps change is still there after a restart.</summary>
public sealed class HeroScreenTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-heroes").FullName;
    readonly Func<int> m_finishedMap = HeroNeighbours.FinishedMaxMap;

    /// <summary>The real game from its data folder through login (and on a first start the story) into the main screen.</summary>
    HeadlessGame Start(Action? prepare = null)
    {
        var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_folder });
        Enter(game, prepare);
        return game;
    }

    static void Enter(HeadlessGame game, Action? prepare = null)
    {
        StepUntil(game, () => Open(UIFormId.LoginUIForm) && Usable(game, "StartButton"), 30, "the login screen");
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
    static void Restart(HeadlessGame game)
    {
        MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
        game.Step(3);
        MyGameEntry.MyDeviceID?.Helper?.Flush();
        MyGameEntry.Base!.Shutdown(Framework.ShutdownType.Restart);
        game.Step(2);
        Enter(game);
    }

    static bool Open(UIFormId id) => MyGameEntry.UI?.GetUIForm(id) is { Available: true };

    static bool Usable(HeadlessGame game, string name)
    {
        try { return game.Find(name).GetBehaviour<Button>() is { } b && b.IsInteractable(); }
        catch (HeadlessRunException) { return false; }
    }

    static void StepUntil(HeadlessGame game, Func<bool> condition, double seconds, string what)
    {
        var end = game.Runtime.Clock.RealTime + seconds;
        while (!condition())
        {
            Assert.True(game.Runtime.Clock.RealTime < end, $"{what} did not happen in {seconds} s");
            game.Step();
        }
    }

    /// <summary>Taps a named object once it takes the pointer; forms fade in first.</summary>
    static void TapWhenReady(HeadlessGame game, string name)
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
    static void ConfirmQuestion(HeadlessGame game)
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
        HeroNeighbours.FinishedMaxMap = m_finishedMap;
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

        // Two strength points, confirmed; then a reset paid by an advertisement, and one vitality point kept.
        TapWhenReady(game, "Attributes");
        TapWhenReady(game, "Plus_Strength");
        TapWhenReady(game, "Plus_Strength");
        TapWhenReady(game, "ConfirmPoints");
        Assert.Equal(2, Hero(1).StrengthPoint);
        TapWhenReady(game, "Reset");
        ConfirmQuestion(game);
        Assert.Equal(0, Hero(1).StrengthPoint);
        TapWhenReady(game, "Plus_Health");
        TapWhenReady(game, "ConfirmPoints");
        TapWhenReady(game, "CloseAttributes");

        // Learn War Cry twice, reset, learn it once.
        TapWhenReady(game, "Skills");
        TapWhenReady(game, "Skill_2002");
        TapWhenReady(game, "Upgrade");
        TapWhenReady(game, "Upgrade");
        Assert.Equal(2, Hero(1).ActiveSkillDict[2002]);
        TapWhenReady(game, "CloseSkillInfo");
        TapWhenReady(game, "Reset");
        ConfirmQuestion(game);
        Assert.Equal(0, Hero(1).ActiveSkillDict[2002]);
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
        TapWhenReady(game, "AdClaim");
        ConfirmQuestion(game);
        Assert.True(Heroes.IsClaimedHeroGradeReward(1, 1));
        // The reward pop-ups of the claim stand above the grade form until they go.
        game.StepSeconds(4);
        CloseAll(game, "PopUp");

        // Field 1 opens with map 2: put the second hero on it.
        TapWhenReady(game, "Field_1");
        TapWhenReady(game, "ConfirmHero");
        Assert.Equal(1, Hero(2).FieldIndex);
        Restart(game);
        Assert.Equal((0, 1, 1), (Hero(1).StrengthPoint, Hero(1).HealthPoint, Hero(1).ActiveSkillDict[2002]));
        Assert.True(Heroes.IsClaimedHeroGradeReward(1, 1));
        Assert.Equal(1, Hero(2).FieldIndex);
        Assert.InRange(Hero(1).HeroPower, 30, 39);
        MyGameEntry.MyDeviceID?.Helper?.Flush();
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

    static void DragOnto(HeadlessGame game, string card, string target)
    {
        var by = game.PointOf(target) - game.PointOf(card);
        game.Drag(card, by);
        game.Step(2);
    }
}
