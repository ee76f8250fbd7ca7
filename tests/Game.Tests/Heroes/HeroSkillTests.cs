/*
 * Drives the hero skill rules through a HeroFixture: requests go in as events, and the results are
 * read back from the hero's dictionaries, the Heroes component and the collected tips. The tests
 * cover spending and resetting points, level-scaled values, and the cooldown. Each test builds its
 * own fixture, and those that wait move time on through the harness by frames or seconds.
 */
using System.Globalization;
using GameCore;

namespace Game.Tests.Heroes;

public class HeroSkillTests
{
    [Fact]
    public void Upgrades_need_the_level_a_free_point_and_room_below_the_top()
    {
        using var f = new HeroFixture();
        var hero = f.Hero(1);
        f.Raise(ResetHeroLevelEventArgs.Create(null, 1, 4));
        // Level 4 gives four points and three are spent here, which leaves the one free point
        // checked below.
        hero.ActiveSkillDict[2002] = 3;
        Assert.Equal(1, f.Heroes.GetHeroSurplusSkillPointCount(1));
        Assert.True(f.Heroes.HasCanUpgradeSkill(1));

        f.Raise(RequestUpgradeHeroSkillEventArgs.Create(null, 1, 1001));
        f.Raise(RequestUpgradeHeroSkillEventArgs.Create(null, 1, 2002));
        f.Raise(RequestUpgradeHeroSkillEventArgs.Create(null, 1, 2002));
        Assert.Equal(4, hero.ActiveSkillDict[2002]);
        Assert.False(f.Heroes.HasCanUpgradeSkill(1));
        // At level 10 no point is free either, yet the tip is "Max level", so the top is checked
        // ahead of the points.
        hero.ActiveSkillDict[2002] = 10;
        f.Raise(RequestUpgradeHeroSkillEventArgs.Create(null, 1, 2002));
        Assert.Equal(["Unlocks at level 5", "Not enough free points", "Max level"], f.Tips);

        hero.AutoFireSkillIDSet.Add(2002);
        f.Raise(RequestResetHeroSkilltDataEventArgs.Create(null, 1));
        Assert.All(hero.ActiveSkillDict.Values.Concat(hero.UnactiveSkillDict.Values), v => Assert.Equal(0, v));
        Assert.Empty(hero.AutoFireSkillIDSet);
        Assert.Equal(4, f.Heroes.GetHeroSurplusSkillPointCount(1));
    }

    [Fact]
    public void Values_follow_the_level_fraction()
    {
        using var f = new HeroFixture();
        var skills = f.Heroes;
        // 2002: cool time 8 s at level 1, MP 20 to 56 by level; 1001: 0.05 to 0.25 over levels 1 to 10.
        Assert.Equal(20, skills.GetHeroSkillConsumeMpValue(2002, 0));
        // Levels outside 1 to 10 are held to the nearest end: 0 costs the 20 of level 1, and 12
        // the 56 of level 10.
        Assert.Equal(56, skills.GetHeroSkillConsumeMpValue(2002, 12));
        Assert.Equal(skills.GetHeroSkillCoolTime(2002, 1), skills.GetHeroSkillCoolTime(2002, 0));
        // The text holds a decimal number, so the culture is pinned for the comparison and put
        // back afterwards.
        var prior = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // Level 4 is a third of the way: 0.05 + 0.2 / 3 = 0.1167, shown as 11.6 %.
            Assert.Equal("Start each fight with a shield worth 11.6% of your maximum HP.", skills.GetHeroSkillDescription(1001, 4));
            Assert.Contains("25%", skills.GetHeroSkillDescription(1001, 10));
        }
        finally { CultureInfo.CurrentCulture = prior; }
    }

    [Fact]
    public void A_cast_cools_down_and_clearing_makes_it_ready()
    {
        using var f = new HeroFixture();
        var allowed = f.Harness.Capture<AllowEnableHeroSkillEventArgs>();
        f.Raise(RequestEnableHeroSkillEventArgs.Create(null, 1, 2002, 0));
        Assert.Single(allowed);
        // The success event starts the cooldown; the request before it only got permission.
        f.Raise(EnableHeroSkillSuccessEventArgs.Create(null, 1, 2002));
        f.Harness.Frame();
        Assert.False(f.Heroes.HeroSkillIsReady(1, 2002));
        f.Raise(RequestEnableHeroSkillEventArgs.Create(null, 1, 2002, 0));
        Assert.Single(allowed);
        var total = f.Heroes.GetHeroSkillTotalCoolTime(1, 2002);
        f.Harness.Seconds(total + 0.5);
        Assert.True(f.Heroes.HeroSkillIsReady(1, 2002));

        f.Raise(EnableHeroSkillSuccessEventArgs.Create(null, 1, 2002));
        f.Harness.Frame(3);
        // No wait this time, so readiness comes from the clear.
        f.Heroes.ClearHeroSkillCool(1);
        Assert.True(f.Heroes.HeroSkillIsReady(1, 2002));
    }
}
