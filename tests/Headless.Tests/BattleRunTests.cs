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
            if (run.Status == BattleStatusType.Idle) item.Go();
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
