/*
 * Checks the hit, critical and damage formulas of the battle component against numbers worked out
 * by hand. ListedDraws takes the place of the global random source, so a test decides the outcome
 * of each roll, and the constructor fixes the attack spread at 0.9 to 1.1. Draws are used up in
 * the order the formulas ask for them, which for damage with immunity is the immunity roll first
 * and the spread second. Dispose puts the earlier source back before it ends the harness.
 */
using Engine;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Battle;

/// <summary>Hands out the draws a test lists, as uniform values in [0, 1].</summary>
sealed class ListedDraws(params float[] values) : IRandomSource
{
    /// <summary>
    /// Dequeue throws on an empty queue, so a formula that rolls more often than listed fails the
    /// test. Draws left over go unnoticed.
    /// </summary>
    readonly Queue<float> m_values = new(values);

    /// <summary>
    /// Scales the draw to 24 bits and shifts it to the top of the word: 0 gives 0, 0.5 gives
    /// 0x80000000 and 1 gives 0xFFFFFF00.
    /// </summary>
    public uint NextUInt() => (uint)MathF.Round(m_values.Dequeue() * 16777215f) << 8;
}

public class CombatFormulaTests : IDisposable
{
    readonly SaveHarness m_h = new();
    /// <summary>
    /// Initializers run in order, so this is the source in place after the harness was built.
    /// </summary>
    readonly IRandomSource m_before = GameRandom.Source;

    public CombatFormulaTests()
    {
        // Pinned so the expected numbers don't hang on the table: a draw of 0 gives 0.9 and a draw
        // of 1 gives 1.1.
        var param = MyGameEntry.MyDataTable!.GetParamConfig();
        (param.AttackMinRate, param.AttackMaxRate) = (0.9f, 1.1f);
    }

    public void Dispose()
    {
        // The source is static; left in place, the used-up list would reach whatever rolls next.
        GameRandom.Source = m_before;
        m_h.Dispose();
    }

    static BattleComponent Battle => MyGameEntry.MyBattle!;

    static void Draws(params float[] v) => GameRandom.Source = new ListedDraws(v);

    /// <summary>
    /// With p = hit / (hit + dodge), the chance is p + p * (1 - p) * 0.5. The bound is inclusive: p
    /// = 1 hits on a draw of 1 and p = 0 hits on a draw of 0. Zero against zero misses even then.
    /// </summary>
    [Theory]
    // p = 80 / 100 = 0.8 lifts to 0.8 + 0.8 * 0.2 * 0.5 = 0.88.
    [InlineData(80f, 20f, 0.87f, true)]
    [InlineData(80f, 20f, 0.89f, false)]
    // p = 0.5 lifts to 0.625.
    [InlineData(50f, 50f, 0.62f, true)]
    [InlineData(50f, 50f, 0.63f, false)]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(5f, 0f, 1f, true)]
    [InlineData(0f, 5f, 0f, true)]
    [InlineData(0f, 5f, 0.01f, false)]
    public void The_hit_roll_lifts_the_plain_ratio(float hit, float dodge, float draw, bool hits)
    {
        Draws(draw);
        Assert.Equal(hits, Battle.CalculateHitRate(hit, dodge));
    }

    [Theory]
    // c = 1 / 2, critical below c² = 0.25.
    [InlineData(1f, 1f, 0.24f, true)]
    [InlineData(1f, 1f, 0.26f, false)]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(3f, 0f, 1f, true)]
    public void The_critical_roll_squares_the_ratio(float crit, float toughness, float draw, bool critical)
    {
        Draws(draw);
        Assert.Equal(critical, Battle.CalculateCritRate(crit, toughness));
    }

    // Puncture 100 against Def 100 gives a = 0.5. Physics 200 against 300: 0.5 * 200 * 100 / 400 = 25.
    // Fire 40 against 0: 0.5 * 40 = 20. S = 45.
    [Theory]
    [InlineData(0f, 40)]        // spread 0.9: 40.5
    [InlineData(1f, 49)]        // spread 1.1: 49.5
    public void A_normal_hit_sums_the_four_kinds_through_puncture_and_defences(float spreadDraw, int expected)
    {
        Draws(spreadDraw);
        // Puncture, physics and fire lead the attack values, with fatal last; the defences follow
        // in the same order, with immunity last. The result is cut, not rounded: 49.5 becomes 49.
        var damage = Battle.CalculateDamage(100, 200, 40, 0, 0, 0, 100, 300, 0, 0, 0, 0, out var immune);
        Assert.Equal(expected, damage);
        Assert.False(immune);
    }

    [Fact]
    public void A_critical_hit_multiplies_by_crit_damage_plus_two_and_immunity_scales_by_the_fatal_share()
    {
        Draws(0f);
        // (0.5 + 2) * 45 * 0.9 = 101.25.
        Assert.Equal(101, Battle.CalculateCriteDamage(0.5f, 100, 200, 40, 0, 0, 0, 100, 300, 0, 0, 0, 0, out _));
        Draws(1f);
        // CritDamage 0 doubles: 2 * 45 * 1.1 = 99.
        Assert.Equal(99, Battle.CalculateCriteDamage(0f, 100, 200, 40, 0, 0, 0, 100, 300, 0, 0, 0, 0, out _));

        // Fatal 1 against Immunity 1: immune below (1/2)² = 0.25, then scaled by (1/2)²: 45 * 0.9 * 0.25 = 10.125.
        Draws(0.2f, 0f);
        Assert.Equal(10, Battle.CalculateDamage(100, 200, 40, 0, 0, 1, 100, 300, 0, 0, 0, 1, out var immune));
        Assert.True(immune);
        // 0.3 is above 0.25, so there is no immunity and only the spread applies: 45 * 0.9 = 40.5.
        Draws(0.3f, 0f);
        Assert.Equal(40, Battle.CalculateDamage(100, 200, 40, 0, 0, 1, 100, 300, 0, 0, 0, 1, out immune));
        Assert.False(immune);
        // Fatal 3 against Immunity 1: immune below 1/16, then 45 * 0.9 * 9/16 = 22.78.
        Draws(0.06f, 0f);
        Assert.Equal(22, Battle.CalculateDamage(100, 200, 40, 0, 0, 3, 100, 300, 0, 0, 0, 1, out immune));
        Assert.True(immune);
    }

    [Theory]
    [InlineData(0f, 200f, 0f)]          // no puncture: 0 (a 0/0 quotient is not a number)
    [InlineData(10f, -500f, 0f)]        // a negative sum is 0
    [InlineData(1f, 1e12f, 0f)]         // beyond the integer range saturates
    public void Damage_clamps_to_the_integer_range(float puncture, float physics, float def)
    {
        Draws(0f);
        var damage = Battle.CalculateDamage(puncture, physics, 0, 0, 0, 0, def, 0, 0, 0, 0, 0, out _);
        // Only the 1e12 row passes this threshold; the other two must end at 0.
        Assert.Equal(physics > 1e9f ? int.MaxValue : 0, damage);
    }

    [Fact]
    public void The_map_forms_read_the_same_attributes_and_every_defence_zero_gives_the_plain_sum()
    {
        var attack = BattleHooks.EmptyAttributes();
        var defend = BattleHooks.EmptyAttributes();
        (attack[ObjectAttributeType.Puncture], attack[ObjectAttributeType.PhysicsAttack], attack[ObjectAttributeType.FireAttack]) = (7, 30, 20);
        (attack[ObjectAttributeType.IceAttack], attack[ObjectAttributeType.ElementAttack]) = (40, 10);
        (attack[ObjectAttributeType.HitRate], defend[ObjectAttributeType.DodgeRate]) = (1, 0);
        // One draw per call below, in order: hit, critical, spread, spread. The critical roll uses
        // its draw even at zero against zero; otherwise the first damage would get the 1 and come
        // out at 110.
        Draws(1f, 1f, 0f, 0f);
        Assert.True(Battle.CalculateHitRate(attack, defend));
        Assert.False(Battle.CalculateCritRate(attack, defend));
        // S = 100, spread 0.9.
        Assert.Equal(90, Battle.CalculateDamage(attack, defend, out _));
        Assert.Equal(180, Battle.CalculateCriteDamage(attack, defend, out _));
    }
}
