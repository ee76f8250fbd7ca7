using System.Text.RegularExpressions;
using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>The hero bar of the battle window in the real game: skill buttons pressed by pointer.</summary>
public sealed class HeroSkillBarTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-skill-bar").FullName;

    public void Dispose() => ScratchFolder.Delete(m_folder);

    static BattleMapItem Lane => MyGameEntry.MyBattle!.AllBattleMapItem[0];

    /// <summary>Into the game past the story and the first tutorial, with the lane back at its map choice.</summary>
    HeadlessGame Enter()
    {
        var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_folder });
        game.EnterFromLogin();
        game.ReadFirstGuide();
        game.Tap("MenuBattle");
        game.Step(10);
        // The tutorial's own run makes way for the party under test.
        if (Lane.Battle!.Status != BattleStatusType.Idle)
        {
            if (Lane.Battle.Status != BattleStatusType.EndWaitClaimReward) Lane.MapInfo!.OnClickedRetreatButton();
            game.Step(30);
            Lane.MapInfo!.OnClickedClaimButton();
            game.Step(30);
            foreach (var f in MyGameEntry.UI!.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm or TipUIForm).ToList()) MyGameEntry.UI.CloseUIForm(f);
            Lane.MapInfo.OnClickedBackButton();
            game.Step(10);
        }
        Assert.Equal(BattleStatusType.Idle, Lane.Battle.Status);
        return game;
    }

    [Fact]
    public void A_pressed_skill_casts_cools_down_on_its_button_and_a_revival_lifts_the_fallen_heros_death_mask()
    {
        using var game = Enter();
        var heroes = MyGameEntry.MyHero!;
        // A soldier and a priest who knows the revival and the heal; nothing casts on its own.
        foreach (var (id, slot) in new[] { (1, HeroLayoutPositionType.Right), (2, HeroLayoutPositionType.Up) })
        {
            var record = heroes[id]!;
            record.Level = 40;
            foreach (var skill in new[] { 2010, 2004 }) if (id == 2) record.ActiveSkillDict[skill] = 3;
            record.AutoFireSkillIDSet.Clear();
            foreach (var skill in record.ActiveSkillDict.Keys) record.SkillCoolData.TryAdd(skill, new HeroSkillCoolData { HeroId = id, SkillId = skill });
            heroes.UpdateHeroAllAttributeData(id);
            MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, slot, id, 0));
        }
        heroes.UpdateHeroSkillCoolTime();
        heroes.ClearHeroSkillCool(2);
        game.Step();
        game.Tap("Lane0Go");
        var run = Lane.Battle!;
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 40, "the first fight");
        var window = (BattleUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.BattleUIForm)!;
        var (soldier, priest) = (run.HeroDict[HeroLayoutPositionType.Right], run.HeroDict[HeroLayoutPositionType.Up]);
        var (soldierBar, priestBar) = (window.HeroControllerSet[1], window.HeroControllerSet[2]);
        priest.CurrentMp = priest.TotalMp;

        soldier.ApplyDamage(soldier.TotalHp * 10, false, false, false);
        game.Step();
        Assert.True(soldierBar.DeathMaskShown);
        var revival = priestBar.HeroSkillButtonSet[2010];
        var mp = priest.CurrentMp;
        game.Tap("HeroSkill2010");
        Assert.False(soldier.IsDeath);
        Assert.False(soldierBar.DeathMaskShown);
        var light = Assert.Single(soldier.EffectParent!.GetBehavioursInChildren<ReliveEffectItem>());
        Assert.True(light.m_img is { Sprite: not null, Color.A: > 0.9f, Owner.ActiveInHierarchy: true }, "the revival light is drawn");
        // The frame effects of hits and graves are drawn too: their pictures are not left clear.
        var pools = MyGameEntry.MyItemObjectPool!;
        Assert.True(pools.Create<BaseDamageItem>()!.m_imgEffect is { Color.A: > 0.9f });
        Assert.True(pools.Create<GraveItem>()!.m_imgEffect is { Color.A: > 0.9f });
        Assert.True(priest.CurrentMp < mp);
        Assert.True(revival.MaskFill > 0.9f, $"mask {revival.MaskFill}");
        Assert.Matches(new Regex(@"^\d+\.\ds$"), revival.CountDown);

        // While the revival's cast runs, the heal is refused with a word and costs nothing.
        mp = priest.CurrentMp;
        game.Tap("HeroSkill2004");
        // MP comes back by itself meanwhile, so nothing paid means no less than before.
        Assert.True(priest.CurrentMp >= mp, $"MP {mp} before, {priest.CurrentMp} after");
        Assert.Contains(MyGameEntry.UI!.GetAllLoadedUIForms(), f => f is TipUIForm);
        game.StepUntil(() => !priest.ExcutingHeroSkill, 5, "the end of the revival's cast");
        soldier.CurrentHp = soldier.TotalHp / 2;
        mp = priest.CurrentMp;
        game.Tap("HeroSkill2004");
        Assert.True(priest.CurrentMp < mp);
        Assert.True(soldier.CurrentHp > soldier.TotalHp / 2);
        Assert.NotEmpty(soldier.GlowParent!.GetBehavioursInChildren<RecoveHeroHealthValueEffectItem>());

        // The button is ready while the MP covers the cost, equal included, and never for a fallen hero.
        var heal = priestBar.HeroSkillButtonSet[2004];
        foreach (var (extra, dead, ready) in new[] { (0, false, true), (-1, false, false), (5, true, false) })
        {
            if (dead) priest.ApplyDamage(priest.TotalHp * 10, false, false, false);
            priest.CurrentMp = heal.ConsumeMp + extra;
            game.Step();
            Assert.True(heal.Interactable == ready, $"MP {priest.CurrentMp} of {heal.ConsumeMp}, dead {dead}");
        }

        // The countdown shows the remaining seconds to one decimal; its mask falls with the cool-down.
        foreach (var (current, text, mask) in new[] { (0f, "5.0s", 1f), (2.04f, "3.0s", 0.592f), (5f, "0.0s", 0f) })
        {
            heal.OnHeroSkillUpdateCool(current, 5f);
            Assert.Equal((text, mask), (heal.CountDown, MathF.Round(heal.MaskFill, 3)));
        }
        heal.OnHeroSkillEndCool();
        Assert.Equal(("", 0f), (heal.CountDown, heal.MaskFill));

        // Experience to the next level is shown truncated to one decimal, and full at or past the need.
        var need = heroes.GetHeroUpgradeExp(1);
        foreach (var (exp, shown) in new[] { (need * 1239 / 10000 + 1, "12.3"), (need, "100"), (need * 3, "100"), (0L, "0") })
        {
            heroes[1]!.Exp = exp;
            soldierBar.InitHeroHealthData();
            Assert.Contains(shown + "%", soldierBar.ExpText);
        }

        // One icon per buff: a new buff of the same skill replaces the old one; a lasting stack shows no mask.
        SKillBuffData Cry() => new() { OwnerId = 1, SkillId = 2002, Type = SkillBuffType.Common, ActiveTime = 4, AttributeBuffPercent = { [ObjectAttributeType.PhysicsAttack] = 0.1f } };
        soldier.OnEnableSkillBuffStart(Cry());
        soldier.OnEnableSkillBuffStart(Cry());
        soldier.AddSkillBuff(new SKillBuffData { OwnerId = 1, SkillId = 2007, Type = SkillBuffType.Storage, Forever = true });
        game.Step(30);
        Assert.Equal(2, soldierBar.AllBuffStatusSet.Count);
        Assert.InRange(soldierBar.AllBuffStatusSet.Single(i => i.BuffData!.SkillId == 2002).MaskFill, 0.2f, 0.35f);
        Assert.Equal(0f, soldierBar.AllBuffStatusSet.Single(i => i.BuffData!.Forever).MaskFill);
        game.Step(120);
        Assert.Single(soldierBar.AllBuffStatusSet);

        // The row holds the fury skill's ten stacks and two buffs more, clear of the side buttons.
        for (var i = 1; i < 10; i++) soldier.AddSkillBuff(new SKillBuffData { OwnerId = 1, SkillId = 2007, Type = SkillBuffType.Storage, Forever = true });
        soldier.OnEnableSkillBuffStart(Cry());
        soldier.StartImmune(true, 2016, 1, 5, null);
        game.Step(2);
        Assert.Equal(12, soldierBar.AllBuffStatusSet.Count);
        var right = soldierBar.AllBuffStatusSet.Max(i => i.Rect.TransformPoint(new System.Numerics.Vector2(i.Rect.LocalRect.XMax, 0)).X);
        var side = soldierBar.Owner.GetBehavioursInChildren<Button>().First(b => b.Owner.Name == "AttributeButton").Owner;
        Assert.True(right <= side.Rect.TransformPoint(new System.Numerics.Vector2(side.Rect.LocalRect.X, 0)).X, $"the buffs reach {right}");
    }

    [Fact]
    public void The_same_party_on_its_next_run_keeps_its_bars_bound_to_the_new_run_and_a_changed_party_gets_new_ones()
    {
        using var game = Enter();
        var heroes = MyGameEntry.MyHero!;
        foreach (var (id, slot) in new[] { (1, HeroLayoutPositionType.Right), (2, HeroLayoutPositionType.Up) })
        {
            var record = heroes[id]!;
            record.Level = 40;
            if (id == 2) record.ActiveSkillDict[2004] = 3;
            heroes.UpdateHeroAllAttributeData(id);
            MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, slot, id, 0));
        }
        game.Step();
        game.Tap("Lane0Go");
        var run = Lane.Battle!;
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 40, "the first fight");
        var window = (BattleUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.BattleUIForm)!;
        var bars = window.HeroControllerSet.ToDictionary();
        var heal = bars[2].HeroSkillButtonSet[2004];
        // A bar taken down lets go of the pixels its pieces keep and paints them all afresh when put up again.
        var probes = bars.Values.Append<Behaviour>(heal).Select(b => b.Owner.AddBehaviour<DisableProbe>()).ToList();

        // Retreat, claim, back to the map choice and go again with the same party.
        Lane.MapInfo!.OnClickedRetreatButton();
        game.StepUntil(() => run.Status == BattleStatusType.EndWaitClaimReward, 20, "the retreat");
        Lane.MapInfo.OnClickedClaimButton();
        game.Step(30);
        foreach (var f in MyGameEntry.UI!.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm or TipUIForm).ToList()) MyGameEntry.UI.CloseUIForm(f);
        Lane.MapInfo.OnClickedBackButton();
        game.Step(10);
        game.Tap("Lane0Go");
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 40, $"the second fight ({run.Status})");

        // Never taken down, the bars and their skill button are the same objects, and follow the new run's heroes,
        // each bar heard once.
        Assert.Equal(bars.OrderBy(b => b.Key), window.HeroControllerSet.OrderBy(b => b.Key));
        Assert.All(probes, p => Assert.Equal(0, p.Disabled));
        Assert.Same(heal, bars[2].HeroSkillButtonSet[2004]);
        var priest = run.HeroDict[HeroLayoutPositionType.Up];
        Assert.Single(priest.DOnHpValueChanged!.GetInvocationList(), d => d.Target == bars[2]);
        priest.CurrentHp = priest.TotalHp / 2;
        game.Step();
        Assert.InRange(bars[2].HpFill, 0.45f, 0.55f);

        // Between runs the priest leaves: the bars are built again, the soldier's alone.
        Lane.MapInfo.OnClickedRetreatButton();
        game.StepUntil(() => run.Status == BattleStatusType.EndWaitClaimReward, 20, "the second retreat");
        Lane.MapInfo.OnClickedClaimButton();
        game.Step(30);
        foreach (var f in MyGameEntry.UI!.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm or TipUIForm).ToList()) MyGameEntry.UI.CloseUIForm(f);
        Lane.MapInfo.OnClickedBackButton();
        game.Step(10);
        MyGameEntry.Event!.Raise(null, RemoveHeroFromBattleSceneEventArgs.Create(null, 2, 0));
        game.Step();
        Assert.Equal([1], window.HeroControllerSet.Keys);
        Assert.NotSame(bars[1], window.HeroControllerSet[1]);
        Assert.Equal(window.HeroControllerSet.Count, window.m_tfHeroControllerParent!.Children.Count(c => c.ActiveSelf && c.GetBehaviour<HeroControllerItem>() is not null));
    }

    sealed class DisableProbe : Behaviour
    {
        public int Disabled;

        protected override void OnDisable() => Disabled++;
    }
}
