/*
 * Checks GameRandom at the ends of its ranges with scripted raw draws, and its spread and
 * repeatability with a seed. GameRandom.Source is shared static state, so it is saved when the
 * test class is constructed and put back in Dispose.
 */
namespace Engine.Tests.Core.Numbers;

public sealed class RandomTests : IDisposable
{
    sealed class Scripted(params uint[] values) : IRandomSource
    {
        int m_next;
        /// <summary>
        /// Wraps round at the end, so one scripted value answers however many draws are asked for.
        /// </summary>
        public uint NextUInt() => values[m_next++ % values.Length];
    }

    readonly IRandomSource m_saved = GameRandom.Source;

    public void Dispose() => GameRandom.Source = m_saved;

    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(uint.MaxValue, 1f)]
    [InlineData(0x80000000u, 0.5f)]
    public void Floats_include_both_ends(uint raw, float expected)
    {
        GameRandom.Source = new Scripted(raw);
        Assert.Equal(expected, GameRandom.Value, 6);
        Assert.Equal(2f + 3f * expected, GameRandom.Range(2f, 5f), 5);
    }

    [Theory]
    // raw draw, min, max, expected
    [InlineData(0u, 3, 7, 3)]
    [InlineData(uint.MaxValue, 3, 7, 6)]
    [InlineData(uint.MaxValue, 4, 4, 4)]
    [InlineData(0u, int.MinValue, int.MaxValue, int.MinValue)]
    [InlineData(uint.MaxValue, int.MinValue, int.MaxValue, int.MaxValue - 1)]
    [InlineData(uint.MaxValue, 7, 3, 4)]
    public void Integers_exclude_the_upper_end_and_span_the_whole_range(uint raw, int min, int max, int expected)
    {
        GameRandom.Source = new Scripted(raw);
        // Reversed bounds count down from the first: 7 to 3 with the highest draw gives 4, leaving
        // out 3. Equal bounds give that value. The full int range is wider than int.MaxValue, so
        // its width does not fit an int.
        Assert.Equal(expected, GameRandom.Range(min, max));
    }

    [Fact]
    public void A_seed_repeats_the_same_draws_and_sphere_points_lie_where_they_should()
    {
        GameRandom.Seed(42);
        var first = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 1000)).ToList();
        GameRandom.Seed(42);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 1000)));
        Assert.True(first.Distinct().Count() > 30);
        for (var i = 0; i < 200; i++)
        {
            Assert.True(GameRandom.InsideUnitSphere.LengthSquared() <= 1.000001f);
            Assert.Equal(1f, GameRandom.OnUnitSphere.Length(), 4);
        }
        var counts = new int[4];
        // Each bucket expects about 1000 of the 4000 draws.
        for (var i = 0; i < 4000; i++) counts[GameRandom.Range(0, 4)]++;
        Assert.All(counts, c => Assert.InRange(c, 850, 1150));
        GameRandom.Source = new Scripted(uint.MaxValue);
        Assert.Equal(1f, GameRandom.InsideUnitSphere.Length(), 4);
    }
}
