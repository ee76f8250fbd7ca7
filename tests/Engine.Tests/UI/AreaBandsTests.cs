/*
 * Checks AreaBands against a plain list given the same random rectangles, asking both the same
 * overlap question before each add; the seed makes a failure repeatable.
 */
namespace Engine.Tests.UI;

public sealed class AreaBandsTests
{
    /// <summary>Rectangles across band edges, outside the height either way, and not a number, as a plain search finds.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Answers_as_a_search_of_every_rectangle(int seed)
    {
        var random = new Random(seed);
        RectF Any() => random.Next(40) == 0
            ? new RectF(float.NaN, random.Next(1440), 10, 10)
            : new RectF(random.Next(-100, 800), random.Next(-200, 1700), random.Next(0, 300), random.Next(0, random.Next(2) == 0 ? 60 : 900));
        var bands = new AreaBands();
        var all = new List<RectF>();
        for (var round = 0; round < 20; round++)
        {
            // One object serves all rounds, so anything left over from the round before would show
            // as a false overlap.
            bands.Reset(1440);
            all.Clear();
            for (var i = 0; i < 60; i++)
            {
                var area = Any();
                // Strict comparisons mean touching edges do not overlap, and a NaN rectangle
                // overlaps nothing.
                var want = all.Any(m => area.X < m.XMax && m.X < area.XMax && area.Y < m.YMax && m.Y < area.YMax);
                Assert.True(want == bands.OverlapsAny(area), $"round {round}, {area} against {all.Count}: want {want}");
                if (random.Next(3) != 0) { bands.Add(area); all.Add(area); }
            }
        }
    }
}
