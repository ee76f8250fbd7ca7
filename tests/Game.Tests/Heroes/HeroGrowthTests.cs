/*
 * Checks how experience, level resets, allotted points and passive skills change a hero's stored
 * data and computed totals. Each test boots its own HeroFixture, raises a request event and reads
 * the hero straight afterwards, so it relies on the rules finishing their work inside Raise. The
 * expected figures come from the game's own tables, and a change to a hero's rows means working
 * them out again. The restart test runs two fixtures over one folder, and the first must quit and
 * be disposed before the second opens.
 */
using GameCore;

namespace Game.Tests.Heroes;

public class HeroGrowthTests
{
    [Fact]
    public void A_first_start_makes_the_roster_and_allotted_points_come_back_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("qm-hero").FullName;
        try
        {
            using (var f = new HeroFixture(folder))
            {
                Assert.Equal([1, 2, 3, 4], f.Heroes.MyHero!.HeroDict.Keys.Order());
                Assert.All(f.Heroes.MyHero.HeroDict.Values, h => Assert.Equal((1, 40, 0L), (h.Level, h.HeroPower, h.Exp)));
                Assert.Equal(0, f.Hero(1).FieldIndex);
                Assert.Null(f.Hero(2).FieldIndex);
                Assert.Equal(1, f.Heroes.FocusId);
                // Free points are 3 x (level - 1) less those allotted, so level 1 has none and
                // level 2 has 3.
                Assert.Equal(0, f.Heroes.GetHeroSurplusAttributePointCount(1));

                // 69 experience takes hero 1 to level 2 with 3 free points.
                f.Raise(RequestAddHeroExpEventArgs.Create(null, 1, 69));
                Assert.Equal(3, f.Heroes.GetHeroSurplusAttributePointCount(1));
                var add = HeroComponent.GetAttributePointEmptyDict();
                add[HeroAttributePointType.Strength] = 2;
                // 2 + 2 asks for 4 points where 3 are free. The request is refused whole, which is
                // why strength stays at 0 below instead of taking what fits.
                add[HeroAttributePointType.Health] = 2;
                f.Raise(RequestAddHeroAttributePointDataEventArgs.Create(null, 1, add));
                Assert.Equal(0, f.Hero(1).StrengthPoint);
                add[HeroAttributePointType.Health] = 1;
                f.Raise(RequestAddHeroAttributePointDataEventArgs.Create(null, 1, add));
                AssertLevelTwoTotals(f.Hero(1));
                f.Harness.Quit();
            }
            using (var f = new HeroFixture(folder))
            {
                Assert.Equal((2, 2, 1), (f.Hero(1).Level, f.Hero(1).StrengthPoint, f.Hero(1).HealthPoint));
                AssertLevelTwoTotals(f.Hero(1));
                f.Raise(RequestResetHeroAttributePointDataEventArgs.Create(null, 1));
                Assert.Equal(3, f.Heroes.GetHeroSurplusAttributePointCount(1));
                // The reset takes away the 14.5 and 26 HP that the points gave, leaving 209 from
                // the level row alone.
                Assert.Equal(209f, f.Hero(1).AllAttributeData[ObjectAttributeType.HpValue], 3);
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    // Level-2 row of hero 1 plus 2 strength (2 attack, 5 HP each) times the soldier's factor 1.45 and 1 health
    // (20 HP, 0.005 defence, 0.5 HP recovery) times its factor 1.3; grade 0 adds nothing.
    static void AssertLevelTwoTotals(HeroData hero)
    {
        // HP comes to 249.5 and physical attack to 27.745. Neither strength nor health adds mana,
        // so that stays at the row's 41.8.
        var a = hero.AllAttributeData;
        Assert.Equal(209f + 14.5f + 26f, a[ObjectAttributeType.HpValue], 3);
        Assert.Equal(21.945f + 5.8f, a[ObjectAttributeType.PhysicsAttack], 3);
        Assert.Equal(0.358f + 0.0065f, a[ObjectAttributeType.Def], 4);
        Assert.Equal(2.09f + 0.65f, a[ObjectAttributeType.HpRecover], 4);
        Assert.Equal(41.8f, a[ObjectAttributeType.MpValue], 3);
        Assert.Equal(0f, a[ObjectAttributeType.FireAttack]);
    }

    [Fact]
    public void Experience_crosses_levels_stages_and_the_cap()
    {
        using var f = new HeroFixture();
        var ups = f.Record((HeroUpgradeSuccessEventArgs e) => (e.OldLevel, e.NewLevel));
        var overflow = f.Record((HeroExpOverflowEventArgs e) => e.ExpOverFlowCount);
        f.Raise(ResetHeroLevelEventArgs.Create(null, 1, 8));
        // The reset to level 8 may leave an upgrade in the list, and Single below must see just
        // the one from the experience.
        ups.Clear();

        // Rows 8 to 20 of hero 1 need 16333 together.
        f.Raise(RequestAddHeroExpEventArgs.Create(null, 1, 16333 + 7));
        Assert.Equal((21, 7L), (f.Hero(1).Level, f.Hero(1).Exp));
        // Thirteen levels gained at once raise one upgrade event, and passing grades 1 and 2 shows
        // one advance, from 0 to 2.
        Assert.Equal((8, 21), ups.Single());
        Assert.Equal((1, 0, 2), f.Advances.Single());

        // One below the cap with five levels' worth: stops at 100 and keeps the rest.
        f.Raise(ResetHeroLevelEventArgs.Create(null, 1, 99));
        // The reset also drops the 7 points left over, so the sums below start from zero.
        Assert.Equal(0L, f.Hero(1).Exp);
        f.Raise(RequestAddHeroExpEventArgs.Create(null, 1, 7742496 + 9582562 + 10));
        // Going from 99 to 100 costs 7742496. The remaining 9582572 would already pay the first
        // step past the cap (9582562), but it is only kept until more experience arrives.
        Assert.Equal((100, 9582572L, 0), (f.Hero(1).Level, f.Hero(1).Exp, f.Hero(1).MaxLevelAllotAttributePointCount));
        Assert.Empty(overflow);

        // At the cap: steps cost 1.15^n x 8332663 (9582562, then 11019947).
        f.Raise(RequestAddHeroExpEventArgs.Create(null, 1, 11019947 - 10));
        // 9582572 held plus 11019937 added is 20602509, exactly the cost of the first two steps,
        // so nothing is left.
        Assert.Equal((2, 0L), (f.Hero(1).MaxLevelAllotAttributePointCount, f.Hero(1).Exp));
        // Both steps are reported in one event that carries their count.
        Assert.Equal(2, overflow.Single());
        Assert.Equal(12672938L, f.Heroes.GetHeroUpgradeExp(1));
        // Steps past the cap give points as levels do: 3 x 101 = 303, with none allotted.
        Assert.Equal(3 * (100 + 2 - 1), f.Heroes.GetHeroSurplusAttributePointCount(1));

        // A reset outside 1 to the cap is ignored; one to the same level raises no upgrade.
        ups.Clear();
        f.Raise(ResetHeroLevelEventArgs.Create(null, 1, 101));
        f.Raise(ResetHeroLevelEventArgs.Create(null, 1, 100));
        Assert.Equal(100, f.Hero(1).Level);
        Assert.Empty(ups);
    }

    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 10)]
    [InlineData(27, 20)]
    public void Reward_equipment_takes_the_grade_of_the_best_hero(int level, int gradeLevel)
    {
        using var f = new HeroFixture();
        // Hero 2 is raised while the focused hero 1 stays at level 1, so the result must come from
        // the whole roster. The level is rounded down to a ten but not below 1: 27 gives 20, 9
        // gives 1.
        f.Raise(ResetHeroLevelEventArgs.Create(null, 2, level));
        Assert.Equal(gradeLevel, f.Heroes.CurrentMaxGradeLevel);
        Assert.Equal(level, GameDataComponent.HighestHeroLevel());
    }

    [Fact]
    public void Passives_add_to_the_totals()
    {
        using var f = new HeroFixture();
        f.Raise(ResetHeroLevelEventArgs.Create(null, 1, 30));
        var plain = f.Hero(1).AllAttributeData;
        // Level-30 row 0.47 defence plus grade 3's 0.03.
        Assert.Equal(0.47f + 0.03f, plain[ObjectAttributeType.Def], 4);
        var hp = plain[ObjectAttributeType.HpValue];
        f.Hero(1).UnactiveSkillDict[1004] = 10;
        f.Hero(1).UnactiveSkillDict[1002] = 1;
        // The skills were written straight into the dictionary, so the totals are worked out again
        // by this call.
        f.Heroes.UpdateHeroAllAttributeData(1);
        var a = f.Hero(1).AllAttributeData;
        // 1004 at its top adds 0.15 unscaled; 1002 at level 1 adds 0.05 of the level row's 716.8074 HP.
        Assert.Equal(0.5f + 0.15f, a[ObjectAttributeType.Def], 4);
        Assert.Equal(hp + 0.05f * 716.8074f, a[ObjectAttributeType.HpValue], 2);
    }
}
