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
    public void A_game_ended_mid_fight_with_a_stunned_monster_is_let_go_once_the_next_game_runs()
    {
        var (run, enemy, lane, figure, path) = FightAndQuit(m_first.Path);
        using (var next = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_second.Path }))
        {
            next.EnterFromLogin();
            next.Step(3);
            for (var i = 0; i < 3; i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            Assert.False(enemy.IsAlive, "the stunned monster of the ended game is still held");
            Assert.False(lane.IsAlive, "the lane view of the ended game is still held");
            Assert.False(run.IsAlive, "the fight of the ended game is still held");
            // Each game loads its own figures; the art made ahead for the ended game's goes with it.
            Assert.NotSame(figure.Target, MyGameEntry.MyAssets!.GetMonsterSkeletonAsset(path));
            Assert.False(figure.IsAlive, "the ended game's monster figure is still held");
        }
    }

    /// <summary>Plays into the first fight, stuns a monster for longer than the game lasts, and ends the game there.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference Run, WeakReference Enemy, WeakReference Lane, WeakReference Figure, string Path) FightAndQuit(string folder)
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
        return (new WeakReference(run), new WeakReference(enemy), new WeakReference(item.Owner.GetBehaviour<LaneFigures>()!), new WeakReference(figure), path);
    }
}
