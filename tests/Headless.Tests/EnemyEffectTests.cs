using System.Numerics;
using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>The stun stars, shield markers and bomb blast on the enemies of the real battle window's first lane.</summary>
public sealed class EnemyEffectTests : IDisposable
{
    readonly ScratchFolder m_scratch = new("qm-enemy-effects");

    public void Dispose() => m_scratch.Dispose();

    static bool Shown(Behaviour item, BattleObjectEntity on) => item.Owner.ActiveInHierarchy && item.Owner.Parent == on.EffectParent;

    [Fact]
    public void Stunned_and_shielded_monsters_wear_their_markers_until_the_stun_ends_or_they_die_and_the_bomb_blasts_on_the_map()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_scratch.Path });
        // Every monster carries a one-picture shield.
        game.EnterFromLogin(() =>
        {
            foreach (var row in MyGameEntry.MyDataTable!.GetAllDataTable<DRMonster>()!) row.ShieldNumber = 1;
        });
        game.ReadFirstGuide();
        var run = MyGameEntry.MyBattle!.AllBattleMapItem[0].Battle!;
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 40, "the first fight");
        var enemy = run.MapEventObjectSet.First(e => !e.IsDeath);

        // The shield stands over the figure: its anchor is drawn after the body.
        var shield = enemy.EffectParent!.GetBehaviourInChildren<ShieldItem>();
        Assert.NotNull(shield);
        Assert.True(Shown(shield, enemy));
        Assert.Equal([0], shield.ShieldSet.Select((s, i) => (s, i)).Where(p => p.s.Owner.ActiveSelf).Select(p => p.i));
        Assert.True(enemy.EffectParent!.SiblingIndex > enemy.BodyParent!.SiblingIndex);

        // A stun puts the stars over the head; a second stun keeps one marker; its end takes them back to the pool.
        enemy.OnExanimation(1f);
        game.Step();
        var stars = EnemyEffects.StunOf(enemy);
        Assert.NotNull(stars);
        Assert.True(Shown(stars, enemy));
        Assert.True(stars.m_cvp!.Rect.AnchoredPosition.Y > 60);
        Assert.NotNull(stars.m_stars!.m_img!.Sprite);
        enemy.OnExanimation(1f);
        game.Step();
        Assert.Single(enemy.EffectParent.GetBehavioursInChildren<ExanimationItem>());
        game.StepSeconds(1.2);
        Assert.Null(EnemyEffects.StunOf(enemy));
        Assert.False(stars.Owner.ActiveInHierarchy);
        Assert.Empty(enemy.EffectParent.GetBehavioursInChildren<ExanimationItem>());

        // The bomb's blast is on the map's effect layer where the bomb stands.
        BattleEffectHooks.ShowBomb(enemy);
        var blast = run.CurrentMap!.EffectParent!.GetBehavioursInChildren<SkeletonBombItem>().Single();
        Assert.True(blast.Owner.ActiveInHierarchy);
        var lift = blast.Owner.Rect.Position - enemy.Owner.Rect.Position;
        Assert.True(MathF.Abs(lift.X) < 1 && lift.Y > 0 && lift.Y < 150, $"the blast stands {lift} from the bomb's feet");

        // Stunned and killed: the markers leave with the body.
        enemy.OnExanimation(5f);
        game.Step();
        stars = EnemyEffects.StunOf(enemy)!;
        var other = run.MapEventObjectSet.First(e => e != enemy && !e.IsDeath);
        // Stunned for the rest of the run, and kept alive so that it is still there when the run ends.
        other.CurrentHp = 1_000_000;
        other.OnExanimation(60f);
        enemy.ApplyDamage(enemy.CurrentHp, false, false, true);
        game.StepUntil(() => enemy.IsDeath, 20, "the monster's death");
        game.Step(2);
        Assert.False(Shown(shield, enemy));
        Assert.False(stars.Owner.ActiveInHierarchy && stars.Owner.Parent == enemy.EffectParent);
        Assert.Empty(enemy.EffectParent.GetBehavioursInChildren<ShieldItem>());
        // Once the body is gone the stars are back in their pool, not merely out of sight.
        game.StepUntil(() => !enemy.Owner.ActiveInHierarchy, 10, "the body hidden");
        Assert.Null(EnemyEffects.StunOf(enemy));

        // The end of the run takes back what the living wore.
        Assert.NotNull(EnemyEffects.StunOf(other));
        game.RetreatAndClaim();
        // The lane shows its last scene until it goes back to its map choice.
        MyGameEntry.MyBattle.AllBattleMapItem[0].MapInfo!.OnClickedBackButton();
        game.StepSeconds(1);
        Assert.Null(EnemyEffects.StunOf(other));
        var lane = MyGameEntry.MyBattle.AllBattleMapItem[0].Owner;
        Assert.DoesNotContain(lane.GetBehavioursInChildren<ExanimationItem>(), s => s.Owner.ActiveInHierarchy);
        Assert.DoesNotContain(lane.GetBehavioursInChildren<ShieldItem>(), s => s.Owner.ActiveInHierarchy);
    }
}
