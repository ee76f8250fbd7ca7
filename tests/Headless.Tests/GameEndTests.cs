using System.Runtime.CompilerServices;
using GameCore;

namespace Headless.Tests;

/// <summary>A game that ends mid-fight, as a test or a tool's next run does, leaves nothing of itself in the process.</summary>
public sealed class GameEndTests : IDisposable
{
    readonly ScratchFolder m_first = new("qm-game-end"), m_second = new("qm-game-end");

    public void Dispose()
    {
        m_first.Dispose();
        m_second.Dispose();
    }

    [Fact]
    public void A_game_ended_mid_fight_lets_go_of_its_stunned_monster_its_lane_and_its_figures_art_once_the_next_game_runs()
    {
        var (run, enemy, lane, figure) = FightAndQuit(m_first.Path);
        using (var next = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_second.Path }))
        {
            next.EnterFromLogin();
            next.Step(3);
            // The ended game's art worker may still be finishing the figures it was handed.
            for (var i = 0; i < 50 && (enemy.IsAlive || lane.IsAlive || run.IsAlive || figure.IsAlive); i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                if (i > 2) Thread.Sleep(100);
            }
            Assert.False(enemy.IsAlive, "the stunned monster of the ended game is still held");
            Assert.False(lane.IsAlive, "the lane view of the ended game is still held");
            Assert.False(run.IsAlive, "the fight of the ended game is still held");
            // Each game loads its own figures; the art made ahead for the ended game's goes with them.
            Assert.False(figure.IsAlive, "the ended game's monster figure is still held");
        }
    }

    /// <summary>
    /// Plays into the first fight, draws it once (so its monsters' art is made ahead), stuns a monster for longer
    /// than the game lasts, and ends the game there.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference Run, WeakReference Enemy, WeakReference Lane, WeakReference Figure) FightAndQuit(string folder)
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = folder });
        game.EnterFromLogin();
        game.ReadFirstGuide();
        var item = MyGameEntry.MyBattle!.AllBattleMapItem[0];
        var run = item.Battle!;
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 40, "the first fight");
        var enemy = run.MapEventObjectSet.First(e => !e.IsDeath);
        // Drawn once, the lane has its monsters' art made ahead.
        game.Picture().Dispose();
        game.Step(2);
        enemy.CurrentHp = 1_000_000;
        enemy.OnExanimation(600f);
        game.Step(2);
        Assert.NotNull(EnemyEffects.StunOf(enemy));
        var path = MyGameEntry.MyBattle.GetMonsterDataRow(enemy.TargetValue)!.AssetPath;
        var figure = MyGameEntry.MyAssets!.GetMonsterSkeletonAsset(path);
        Assert.NotNull(figure);
        return (new WeakReference(run), new WeakReference(enemy), new WeakReference(item.Owner.GetBehaviour<LaneFigures>()!), new WeakReference(figure));
    }
}
