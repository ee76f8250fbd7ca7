/*
 * Drives the real game by taps, from the main menu to the world map and back to a running fight.
 * The save folder is temporary: the game closes at the end of the test method, and only then does
 * Dispose delete it.
 */
using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.Battle;

/// <summary>The world map window's go button in the real game, by pointer.</summary>
public sealed class WorldMapGoTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-world-go").FullName;

    public void Dispose()
    {
        // A file still held open must not fail a test that has passed.
        try { Directory.Delete(m_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void The_button_of_the_map_under_way_reads_in_battle_and_takes_the_player_to_that_fight()
    {
        using var game = RealGame.Enter(m_folder);
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        var run = MyGameEntry.MyBattle!.GetBattleController(0)!;
        // Moving marks the fight as under way, which the go button's text depends on.
        run.Status = BattleStatusType.Moving;
        game.Tap("MenuWorld");
        // The slide is over only when the window is also fully opaque.
        game.StepUntil(() => main.CurrentWindowIndex == MainUIForm.WorldMapIndex && main.ChildForm[MainUIForm.WorldMapIndex].Alpha == 1, 3, "the slide to the world map");
        game.Step(30);
        var form = (WorldMapUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.WorldMapUIForm)!;
        form.OnClickedWorldMap(run.WorldMap);
        game.Step(5);
        Assert.Equal(GameText.Raw("Battling"), form.m_txtGo!.Value);

        game.Tap("WorldMapGo");
        game.StepUntil(() => main.CurrentWindowIndex == MainUIForm.BattleWindowIndex, 3, "the slide to the battle");
        // The fight goes on: the button only showed it.
        Assert.Equal(BattleStatusType.Moving, run.Status);
    }
}
