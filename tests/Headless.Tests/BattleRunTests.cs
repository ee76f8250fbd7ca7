using Engine;
using GameCore;
using Headless;

namespace Headless.Tests;

public class BattleRunTests
{
    /// <summary>Ten game minutes of the first lane on the real game: every claimed panel, in order.</summary>
    static List<string> Timeline(int seed)
    {
        var lines = new List<string>();
        BattleMapItem? item = null;
        using var game = new HeadlessGame(runtime =>
        {
            var (w, h) = runtime.Platform.WindowSize;
            // The interface root comes first: the launcher puts the forms under the current one.
            var ui = new UiRoot(runtime, w, h);
            GameBoot.Start(runtime);
            var lane = new SceneObject("Lane", MyGameEntry.Base!.Owner);
            item = lane.AddBehaviour<BattleMapItem>();
            item.SetData(0, lane.AddBehaviour<BattleController>(), lane.AddBehaviour<MapInfoPanel>());
            MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, HeroLayoutPositionType.Right, 1, 0));
            return new UiGameView(ui, runtime.Platform);
        }, new HeadlessOptions { Seed = seed, FailOnError = true });
        for (var second = 0; second < 600; second++)
        {
            game.StepSeconds(1);
            var run = item!.Battle!;
            if (run.Status == BattleStatusType.Idle) item.OnClickedGoToButton();
            else if (run.InfoPanel?.RewardPanel is { } panel && item.Claim()) lines.Add($"{second} {panel}");
        }
        return lines;
    }

    [Fact]
    public void One_seed_gives_the_same_runs_twice_and_the_runs_pay()
    {
        var first = Timeline(11);
        Assert.NotEmpty(first);
        Assert.Equal(first, Timeline(11));
        Assert.Contains(first, l => !l.Contains("Gold = 0,"));
    }
}

/// <summary>The run on the real battle window's lanes, after the tutorial has started the first one.</summary>
public sealed class LaneRunTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-lane-run").FullName;

    public void Dispose() => ScratchFolder.Delete(m_folder);

    /// <summary>A new game past its first guide, with the first lane and its run.</summary>
    (HeadlessGame Game, BattleMapItem Lane, BattleController Run) NewGame()
    {
        var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_folder });
        game.EnterFromLogin();
        game.ReadFirstGuide();
        var lane = MyGameEntry.MyBattle!.AllBattleMapItem[0];
        return (game, lane, lane.Battle!);
    }

    [Fact]
    public void A_run_goes_on_behind_another_window_and_a_fallen_hero_leaves_a_grave_until_the_scene_goes_back()
    {
        var (started, lane, run) = NewGame();
        using var game = started;
        // Another window in front and the window out of focus: the run still walks and fights.
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        MyGameEntry.Event!.Raise(null, RequestSliderMainUIFormEventArgs.Create(null, 0, false, true));
        game.SetFocus(false);
        game.Step(2);
        Assert.Equal(0, main.CurrentWindowIndex);
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 40, "the first fight");
        game.StepUntil(() => run.CurrentProgress >= 1, 90, "the second node");
        game.SetFocus(true);
        MyGameEntry.Event.Raise(null, RequestSliderMainUIFormEventArgs.Create(null, 3, false, true));
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 40, "the next fight");
        var view = lane.CurrentMap!;
        Assert.Same(view, run.CurrentMap);
        var hero = run.HeroDict[HeroLayoutPositionType.Right];
        Assert.Same(view.HeroLayoutDict[HeroLayoutPositionType.Right], hero.Owner.Parent);

        // A shield owns the bar's text for as long as it stands, frame after frame.
        hero.CurrentShield = 40;
        hero.UpdateHeroHealthData();
        for (var frame = 0; frame < 5; frame++)
        {
            game.Step();
            if (hero.CurrentShield > 0) Assert.Equal($"{hero.CurrentShield}/{hero.TotalHp}", run.InfoPanel!.m_txtHeroHP!.Value);
        }
        hero.CurrentShield = 0;
        hero.UpdateHeroHealthData();

        hero.ApplyDamage(int.MaxValue, false, false, false);
        game.StepUntil(() => run.AllGrave.Count == 1, 3, "the grave");
        var grave = run.AllGrave[0];
        Assert.Same(view.MoveParent, grave.Owner.Parent);
        Assert.True(grave.Owner.ActiveInHierarchy);
        // Its stone stands on the ground where the hero's feet were, not sunk half a picture below them.
        var stage = view.m_tfScale!.Rect;
        var (picture, box) = (grave.m_imgEffect!.Owner.Rect, grave.m_imgEffect.Owner.Rect.LocalRect);
        var (bottom, top) = (stage.InverseTransformPoint(picture.TransformPoint(new(box.X, box.Y))).Y, stage.InverseTransformPoint(picture.TransformPoint(new(box.X, box.YMax))).Y);
        var feet = stage.InverseTransformPoint(view.HeroLayoutDict[HeroLayoutPositionType.Right].Rect.Position).Y;
        Assert.InRange(feet - MathF.Min(bottom, top), 0, 0.2f * MathF.Abs(top - bottom));
        // The only hero fell before any boss node: the run fails once, onto its reward panel.
        Assert.Equal(BattleStatusType.EndWaitClaimReward, run.Status);
        Assert.False(run.InfoPanel!.RewardPanel!.Value.Win);

        game.StepUntil(() => game.Usable("Lane0Claim"), 5, "the claim button");
        game.Tap("Lane0Claim");
        game.StepUntil(() => game.Usable("Lane0Back"), 5, "the back button");
        var ui = MyGameEntry.UI!;
        foreach (var popUp in ui.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm or ShowRewardUIForrm).ToList()) ui.CloseUIForm(popUp);
        game.Step(10);
        game.Tap("Lane0Back");
        game.Step(2);
        Assert.Empty(run.AllGrave);
        Assert.NotSame(view.MoveParent, grave.Owner.Parent);
        Assert.Equal(BattleStatusType.Idle, run.Status);
    }
    [Fact]
    public void A_win_that_waits_for_its_panel_through_a_machine_sleep_behind_another_window_still_shows_it_and_is_claimed_by_pointer()
    {
        var (started, lane, run) = NewGame();
        using var game = started;
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 40, "the first fight");
        // The store house is shut at the start; the hero window is open.
        game.Tap("MenuHeroes");
        game.StepSeconds(0.6);
        // The win's panel waits three seconds; the machine sleeps a night in between and the player comes back.
        run.OnBattleWin(3);
        game.Step(2);
        game.SleepMachine(TimeSpan.FromHours(22));
        game.StepUntil(() => run.InfoPanel!.RewardPanel is not null, 6, "the reward panel");
        Assert.True(run.InfoPanel!.RewardPanel!.Value.Win);
        var ui = MyGameEntry.UI!;
        // The victory banner would take the taps meant for the hero window: it waits for the battle window.
        Assert.DoesNotContain(ui.GetAllLoadedUIForms(), f => f is BattleWinUIForm);
        foreach (var popUp in ui.GetAllLoadedUIForms().Where(f => f is OffLineEarningUIForm or UserTipUIForm).ToList()) ui.CloseUIForm(popUp);
        game.Step(10);
        game.Tap("MenuBattle");
        game.StepUntil(() => game.Usable("BattleWinClose"), 15, "the victory banner's close button");
        game.Tap("BattleWinClose");
        game.StepUntil(() => !ui.GetAllLoadedUIForms().Any(f => f is BattleWinUIForm), 5, "the banner to close");
        game.StepUntil(() => game.Usable("Lane0Claim"), 5, "the claim button");
        game.Tap("Lane0Claim");
        game.Step(2);
        Assert.Equal(BattleStatusType.Idle, run.Status);
    }

    [Fact]
    public void The_next_run_shows_the_heros_risen_health_from_its_first_frame()
    {
        var (started, lane, run) = NewGame();
        using var game = started;
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 40, "the first fight");
        run.OnBattleWin(0);
        var ui = MyGameEntry.UI!;
        void ClosePopUps()
        {
            foreach (var popUp in ui.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm or ShowRewardUIForrm or BattleWinUIForm or AchievementTipUIForm).ToList()) ui.CloseUIForm(popUp);
            game.Step(10);
        }
        game.StepUntil(() => run.InfoPanel!.RewardPanel is not null, 8, "the reward panel");
        game.StepSeconds(2);
        ClosePopUps();
        game.StepUntil(() => game.Usable("Lane0Claim"), 5, "the claim button");
        ClosePopUps();
        game.Tap("Lane0Claim");
        game.Step(30);
        ClosePopUps();
        game.StepUntil(() => game.Usable("Lane0Back") || run.Status == BattleStatusType.Idle, 5, "the back button");
        if (run.Status != BattleStatusType.Idle) game.Tap("Lane0Back");
        game.Step(2);
        Assert.Equal(BattleStatusType.Idle, run.Status);

        // Levels between runs raise the hero's health; the bar must not keep the last run's figures.
        var heroId = run.HeroIdSet.Values.First(id => id is not null)!.Value;
        var record = MyGameEntry.MyHero![heroId]!;
        record.Level += 5;
        MyGameEntry.MyHero.UpdateHeroAllAttributeData(heroId);
        var risen = (int)record.AllAttributeData[ObjectAttributeType.HpValue];
        var text = run.InfoPanel!.m_txtHeroHP!;
        Assert.NotEqual($"{risen}/{risen}", text.Value);

        lane.OnClickedGoToButton();
        var shown = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            if (text.Owner.ActiveInHierarchy && run.Status == BattleStatusType.EnterMap)
            {
                Assert.Equal($"{risen}/{risen}", text.Value);
                shown++;
            }
        }
        Assert.True(shown > 0, "the bar never showed while the hero entered");
        // The claimed run's figure has left; the new run's own stands with the risen health.
        game.StepUntil(() => run.HeroDict.Count == 1 && run.Status > BattleStatusType.EnterMap, 20, "the party's walk");
        Assert.Equal(risen, run.HeroDict.Values.Single().TotalHp);
        Assert.Single(run.CurrentMap!.HeroLayoutDict.Values.SelectMany(anchor => anchor.Children), c => c.ActiveSelf && c.GetBehaviour<HeroEntity>() is not null);
    }
    [Fact]
    public void A_run_ended_before_a_restart_shows_its_party_on_the_lane_after_the_claim_until_map_list()
    {
        var (started, lane, run) = NewGame();
        using var game = started;
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 40, "the first fight");
        game.Tap("Lane0Retreat");
        game.StepUntil(() => game.Usable("Lane0Claim"), 10, "the claim button");
        HeroScreenTests.Restart(game);
        run = MyGameEntry.MyBattle!.AllBattleMapItem[0].Battle!;
        Assert.Equal(BattleStatusType.EndWaitClaimReward, run.Status);
        game.Tap("MenuBattle");
        game.StepSeconds(1);
        game.StepUntil(() => game.Usable("Lane0Claim"), 10, "the claim button after the restart");
        game.Tap("Lane0Claim");
        game.StepUntil(() => game.Usable("Lane0Back"), 5, "the back button");
        var ui = MyGameEntry.UI!;
        foreach (var popUp in ui.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm or ShowRewardUIForrm).ToList()) ui.CloseUIForm(popUp);
        game.Step(10);
        // The party the lane had stands on its anchors between the claim and the map list, as after any run.
        var view = (MapItem)run.CurrentMap;
        var hero = Assert.Single(run.HeroDict).Value;
        Assert.True(hero.Owner.ActiveInHierarchy, "the hero's figure shows");
        Assert.Same(view.HeroLayoutDict[hero.LayoutPosition], hero.Owner.Parent);
        game.Tap("Lane0Back");
        game.Step(2);
        Assert.Empty(run.HeroDict);
        Assert.False(hero.Owner.ActiveInHierarchy && hero.Owner.Parent == view.HeroLayoutDict[hero.LayoutPosition], "the party left with the map list");
    }

    [Fact]
    public void A_run_ended_before_a_restart_with_auto_battle_on_goes_on_with_one_party_only()
    {
        var (started, _, run) = NewGame();
        using var game = started;
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 40, "the first fight");
        game.Tap("Lane0Retreat");
        game.StepUntil(() => game.Usable("Lane0Claim"), 10, "the claim button");
        HeroScreenTests.Restart(game);
        // With auto battle on, the claim goes back and starts the next run at once; the claim's party gives way to
        // the run's own.
        MyGameEntry.MyBattle![0]!.AutoBattle = true;
        run = MyGameEntry.MyBattle!.AllBattleMapItem[0].Battle!;
        game.Tap("MenuBattle");
        game.StepSeconds(1);
        game.StepUntil(() => game.Usable("Lane0Claim"), 10, "the claim button after the restart");
        game.Tap("Lane0Claim");
        game.StepUntil(() => run.IsRunning && run.HeroDict.Count == 1, 10, "the next run's party");
        game.StepSeconds(1);
        var heroes = MyGameEntry.Entity!.GetAllLoadedEntities().OfType<HeroEntity>().Where(h => h.Owner.ActiveInHierarchy && h.Controller == run).ToList();
        Assert.Equal(run.HeroDict.Values.ToList(), heroes);
    }
}
