/*
 * Pins down the arithmetic and text output behind the monster tuner and the skill cost viewer,
 * with attribute cells and rows built in the tests, so no game or content folder is needed.
 */
using GameCore;
using A = GameCore.ObjectAttributeType;

namespace Game.Tests.Tools;

public sealed class TuningTests
{
    /// <summary>
    /// Without AttackSpeed the score is 0, while the other attributes may be absent or zero and
    /// leave it at 100. Puncture 1 lifts 100 to 200, and HitRate 3 lifts that to 400. The last
    /// argument of Equal allows for float error past three decimals.
    /// </summary>
    [Theory]
    [InlineData("PhysicsAttack,100,AttackSpeed,1", 100)]
    [InlineData("PhysicsAttack,100,AttackSpeed,1,Puncture,1", 200)]
    [InlineData("PhysicsAttack,100,AttackSpeed,1,Puncture,1,HitRate,3", 400)]
    [InlineData("PhysicsAttack,100,FireAttack,0,IceAttack,0,ElementAttack,0,Puncture,0,HitRate,0,CritRate,0,AttackSpeed,1", 100)]
    [InlineData("PhysicsAttack,100", 0)]
    public void Attack_scores(string cell, float score) =>
        Assert.Equal(score, MonsterTuning.AttackScore(Framework.Cells.Pairs<A>(cell)), 3);

    [Theory]
    [InlineData("PhysicsDef,10", 1000)]
    [InlineData("PhysicsDef,10,DodgeRate,16", 3000)]
    [InlineData("PhysicsDef,10,Def,1,ToughnessRate,4", 15000)]
    public void Defence_scores(string cell, float score) =>
        Assert.Equal(score, MonsterTuning.DefenceScore(Framework.Cells.Pairs<A>(cell)), 3);

    [Fact]
    public void A_short_attribute_map_stays_short_and_the_clipboard_holds_every_row()
    {
        var map = Framework.Cells.Pairs<A>("PhysicsAttack,120,HpValue,3000,CritRate,0.05");
        MonsterTuning.AttackScore(map);
        MonsterTuning.DefenceScore(map);
        // Scoring reads attributes the map lacks but must not add them, or the copied cell would
        // gain entries.
        Assert.Equal(3, map.Count);
        Assert.Equal("PhysicsAttack,120,HpValue,3000,CritRate,0.05", MonsterTuning.AttributeCell(map));
        var low = new DRMonster { MonsterId = 1_000_000, AttributeData = Framework.Cells.Pairs<A>("HpValue,5") };
        var high = new DRMonster { MonsterId = 1_000_001, AttributeData = map };
        var maps = new Dictionary<int, Dictionary<A, float>> { [1_000_000] = low.AttributeData, [1_000_001] = map };
        Assert.Equal("HpValue,5\nPhysicsAttack,120,HpValue,3000,CritRate,0.05", MonsterTuning.ClipboardText([low, high], maps));
        Assert.True(MonsterTuning.IsRate(A.CritRate));
        Assert.False(MonsterTuning.IsRate(A.HpRecover));
        // A half rounds up here; rounding to even would give 1234.
        Assert.Equal("1235", MonsterTuning.ScoreText(1234.5f));
    }

    [Fact]
    public void Skill_costs_by_level()
    {
        // Four costs but three levels: level n reads the cost at index n - 1, and the 80 past the
        // last level is left out.
        var skill = new DRHeroSkill { SkillId = 7, MaxLevel = 3, ConsumeMPSet = [10, 20, 40, 80], Launch = SkillLaunchType.Active };
        Assert.Equal([10, 20, 40], Enumerable.Range(1, 3).Select(l => SkillCosts.Cost(skill, l)));
        Assert.Equal("10_20_40", SkillCosts.CostCell(skill));
        Assert.Equal("", SkillCosts.CostCell(new DRHeroSkill { MaxLevel = 0 }));
        Assert.Equal("1,234,567", ExtendTool.GetSplitIntNumber(1234567));
        var passive = new DRHeroSkill { SkillId = 8, Launch = SkillLaunchType.Unactive };
        var hero = new DRHero { SkillSet = [8, 7, 9] };
        // Skill 8 is dropped as passive and skill 9 because the lookup returns null, which leaves
        // only 7.
        Assert.Equal([7], SkillCosts.ActiveSkills(hero, id => id == 7 ? skill : id == 8 ? passive : null));
    }
}
