using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>The battle and world-map windows of the real game, played by pointer.</summary>
public sealed class BattleScreenTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-battle-screens").FullName;

    public void Dispose() => Directory.Delete(m_folder, true);

    HeadlessGame Enter()
    {
        var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_folder });
        StepUntil(game, () => Usable(game, "StartButton"), 30, "the login screen");
        MyGameEntry.MyGuide!.FinishedFirstGuide = true;
        game.Tap("StartButton");
        StepUntil(game, () => MyGameEntry.MyGameData?.IsEnterGame == true || Usable(game, "StoryContinueButton"), 40, "the story");
        if (MyGameEntry.MyGameData?.IsEnterGame != true) game.Tap("StoryContinueButton");
        StepUntil(game, () => MyGameEntry.MyGameData?.IsEnterGame == true && MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is null && Usable(game, "MenuBattle"), 20, "the main screen");
        game.Step(2);
        return game;
    }

    static bool Usable(HeadlessGame game, string name)
    {
        try { return game.Find(name) is { ActiveInHierarchy: true } o && (o.GetBehaviour<Button>() is not { } b || b.IsInteractable()); }
        catch (HeadlessRunException) { return false; }
    }

    static void StepUntil(HeadlessGame game, Func<bool> condition, double seconds, string what)
    {
        var end = game.Runtime.Clock.Time + seconds;
        while (!condition())
        {
            Assert.True(game.Runtime.Clock.Time < end, $"{what} did not happen in {seconds} s");
            game.Step();
        }
    }

    static BattleMapItem Lane => MyGameEntry.MyBattle!.AllBattleMapItem[0];

    [Fact]
    public void A_run_by_pointer_scrolls_the_map_shows_hits_and_ends_on_the_reward_panel_and_back_on_the_chooser()
    {
        using var game = Enter();
        game.Tap("MenuBattle");
        game.Step(10);
        Assert.True(Lane.WorldMap!.Owner.ActiveInHierarchy);
        MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, HeroLayoutPositionType.Right, 1, 0));
        game.Step();
        game.Tap("Lane0Go");
        var view = Lane.CurrentMap!;
        Assert.Same(Lane.WorldBattleMapSet[0], view);
        Assert.False(Lane.WorldMap.Owner.ActiveSelf);
        var layer = view.AllMap.OfType<LoopMap>().Last().Owner.Rect.AnchoredPosition.X;
        StepUntil(game, () => Lane.Battle!.Status == BattleStatusType.Battling, 30, "the first fight");
        Assert.True(view.AllMap.OfType<LoopMap>().Last().Owner.Rect.AnchoredPosition.X < layer, "the map scrolls while the party walks");
        Assert.Contains(view.HeroLayoutDict[HeroLayoutPositionType.Right].Children, c => c.Name == "Hero" || c.GetBehaviour<HeroEntity>() is not null);
        StepUntil(game, () => view.EffectParent!.GetBehavioursInChildren<DamageValueEffectItem>().Count > 0, 10, "a damage number");
        Assert.Matches(@"^\d+/\d+$", Lane.MapInfo!.m_txtHeroHP!.Value);

        game.Tap("Lane0Retreat");
        StepUntil(game, () => Usable(game, "Lane0Claim"), 10, "the reward panel");
        game.Tap("Lane0Claim");
        StepUntil(game, () => Usable(game, "Lane0Back"), 5, "the back button");
        Assert.Equal(BattleStatusType.Idle, Lane.Battle!.Status);
        game.Tap("Lane0Back");
        game.Step(2);
        Assert.True(Lane.WorldMap.Owner.ActiveInHierarchy);
        Assert.True(Usable(game, "Lane0Go"));
        Assert.Null(Lane.CurrentMap);
    }

    [Fact]
    public void The_world_map_go_sends_the_battle_scene_to_its_map_and_slides_to_the_battle_window()
    {
        using var game = Enter();
        MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, HeroLayoutPositionType.Right, 1, 0));
        game.Tap("MenuWorld");
        game.Step(20);
        var world = (WorldMapUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.WorldMapUIForm)!;
        world.OnClickedWorldMap(WorldMapType.Forest);
        game.Step();
        Assert.False(Usable(game, "WorldMapGo"));
        world.OnClickedWorldMap(WorldMapType.Snow);
        game.Step();
        game.Tap("WorldMapGo");
        game.Step(20);
        Assert.Equal(WorldMapType.Snow, Lane.Battle!.WorldMap);
        Assert.True(Lane.Battle.IsRunning);
        Assert.Equal(3, ((MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!).CurrentWindowIndex);
        // Go again on the map under way changes nothing.
        game.Tap("MenuWorld");
        game.Step(20);
        world.OnClickedGo();
        Assert.True(Lane.Battle.IsRunning);
    }
}
