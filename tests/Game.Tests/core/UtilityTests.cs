/*
 * Checks the small static helpers: random picks, number and colour formatting, URL escaping,
 * dictionary sums, rectangle hits, layout rebuilds and byte sizes. Random picks are made
 * repeatable by With, which puts a Scripted source in place of the process-wide one for the length
 * of a single call.
 */
using GameCore;

namespace Game.Tests;

public class UtilityTests
{
    /// <summary>Answers draws given as fractions of the range, in order.</summary>
    sealed class Scripted(params float[] fractions) : Engine.IRandomSource
    {
        /// <summary>
        /// Index of the next fraction; a helper that draws more often than the test scripted fails
        /// with an index error.
        /// </summary>
        int m_next;

        /// <summary>
        /// Scales the fraction to 24 bits and puts it in the top of the word, so 0 and 1 reach both
        /// ends of the range. One half falls between two steps and rounds to 8388608 of 16777215,
        /// just above the middle.
        /// </summary>
        public uint NextUInt() => (uint)Math.Round(fractions[m_next++] * 16777215.0) << 8;
    }

    static T With<T>(Func<T> body, params float[] fractions)
    {
        // The source is static, so it must be restored even when the body throws, or later tests
        // would draw from a used-up script.
        var old = Engine.GameRandom.Source;
        Engine.GameRandom.Source = new Scripted(fractions);
        try { return body(); }
        finally { Engine.GameRandom.Source = old; }
    }

    /// <summary>
    /// Weights 1, 2, 1 total 4: draw 0.74 lands at 2.96, inside the second range that ends at 3. An
    /// entry of weight 0 is skipped, and when all weights are 0 the first index is returned.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 0f }, 0f, 0)]
    [InlineData(new[] { 2f, 0f }, 1f, 0)]
    [InlineData(new[] { 1f, 0f, 1f }, 0.5f, 2)]
    [InlineData(new[] { 1f, 0f, 1f }, 0.25f, 0)]
    [InlineData(new[] { 1f, 2f, 1f }, 0.74f, 1)]
    [InlineData(new[] { 1f, 2f, 1f }, 1f, 2)]
    public void Weighted_pick_gives_a_shared_boundary_to_the_earlier_range(float[] weights, float draw, int expected) =>
        Assert.Equal(expected, With(() => RandomTool.GetRandomIndexByWeight(weights), draw));

    [Fact]
    public void Picks_from_lists_and_probabilities()
    {
        Assert.Null(RandomTool.GetRandomIndexByWeight([]));
        Assert.Null(RandomTool.GetRandomIndexByWeight(null));
        Assert.Equal(1, With(() => RandomTool.GetRandomIndexByInterval([1f, 3f, 6f]), 2f / 6f));
        // These results count from 1, unlike the zero-based weighted pick. A list that does not
        // add up to 1, or that holds a 0 beside a 1, gives null.
        Assert.Equal(1, With(() => RandomNumberBase.GetRandomFromList([0.5f, 0.5f]), 0.3f));
        Assert.Equal(2, With(() => RandomNumberBase.GetRandomFromList([0.5f, 0.5f]), 0.7f));
        Assert.Null(RandomNumberBase.GetRandomFromList([0.5f, 0.4f]));
        Assert.Null(RandomNumberBase.GetRandomFromList([1f, 0f]));
        var list = new List<float> { 0.7f, 0.3f };
        Assert.Equal(1, With(() => RandomNumberBase.RegisterRandomValueCalculator("t", list), 0.2f));
        // Registering sorts the caller's own list in place, smallest first.
        Assert.Equal([0.3f, 0.7f], list);
        Assert.True(RandomNumberBase.RandomDict.ContainsKey("t"));
        Assert.Equal([1f, 2f, 3f], RandomNumberBase.SeqencFromSmallToBig([3f, 1f, 2f]));
    }

    [Fact]
    public void Small_helpers()
    {
        Assert.Equal(1.23f, ExtendTool.GetKeepFloat(1.239f, 2));
        Assert.Equal(-1.23f, ExtendTool.GetKeepFloat(-1.239f, 2));
        Assert.Equal(12f, ExtendTool.GetKeepFloat(12.75f, 0));
        // A total past the 32-bit range is cut, not wrapped.
        Assert.Equal(3e9f, ExtendTool.GetKeepFloat(3e9f, 0));
        Assert.Equal("1,234,567", ExtendTool.GetSplitIntNumber(1234567L));
        Assert.Equal("999", ExtendTool.GetSplitIntNumber(999));
        Assert.Equal("-1,234", ExtendTool.GetSplitIntNumber(-1234));
        // This helper rounds a fraction, 999.5 to 1,000, where GetKeepFloat above cuts it.
        Assert.Equal("1,000", ExtendTool.GetSplitIntNumber(999.5f));
        var c = ColorTool.GetColor("#FF8000");
        Assert.Equal((1f, 128 / 255f, 0f, 1f), (c.R, c.G, c.B, c.A));
        Assert.Equal(Engine.Color.White, ColorTool.GetColor("FFF"));
        // Escaping works on UTF-8 bytes, so one Chinese character becomes three escapes.
        Assert.Equal("a%20b%2F%E4%B8%AD-_.~", WebUtility.EscapeString("a b/中-_.~"));
        Assert.Equal("a b/中", WebUtility.UnescapeString("a%20b%2F%E4%B8%AD"));
        Assert.Equal(("2026", "3", "7"), (DateTool.GetYear(new DateTime(2026, 3, 7)), DateTool.GetMonth(new DateTime(2026, 3, 7)), DateTool.GetDay(new DateTime(2026, 3, 7))));

        var map = new Dictionary<ObjectAttributeType, float> { [ObjectAttributeType.Def] = 1 };
        Assert.True(ExtendTool.Sum(map, new() { [ObjectAttributeType.Def] = 2, [ObjectAttributeType.HpValue] = 3 }));
        Assert.Equal(3f, map[ObjectAttributeType.Def]);
        // Adding a dictionary to itself is refused.
        Assert.False(ExtendTool.Sum(map, map));

        var rect = new Engine.SceneObject("r").Rect;
        rect.SizeDelta = new(100, 50);
        // The edge counts as inside: a width of 100 around the centre reaches exactly 50.
        Assert.True(rect.Contains(new System.Numerics.Vector2(50, 0)));
        Assert.False(rect.Contains(new System.Numerics.Vector2(50.1f, 0)));
    }

    [Fact]
    public void A_layout_rebuild_places_the_children_at_once()
    {
        var first = Engine.NodeExtensions.Size(new Engine.SceneObject("first"), 100, 40);
        var second = Engine.NodeExtensions.Size(new Engine.SceneObject("second"), 100, 40);
        var column = Engine.NodeExtensions.Size(Engine.Ui.Column(10, first, second), 100, 90);
        Assert.True(ExtendTool.GuiLayoutRebuild(column.GetBehaviour<Engine.VerticalLayoutGroup>()));
        // No frame has run, so the rebuild alone placed them: 40 of height plus 10 of spacing puts
        // the centres 50 apart, the first one higher.
        Assert.Equal(50f, first.Rect.LocalPosition.Y - second.Rect.LocalPosition.Y, 3);
        Assert.False(ExtendTool.GuiLayoutRebuild(null));
    }
}

public sealed class ReducedUnitTests
{
    /// <summary>
    /// Units step by 1024 and a value exactly on a step takes the larger unit: 1536 / 1024 is "1.50
    /// KB", while plain bytes carry no decimals.
    /// </summary>
    [Theory]
    [InlineData(0L, "0 Bytes")]
    [InlineData(1023L, "1023 Bytes")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData(1048576L, "1.00 MB")]
    [InlineData(5L * 1073741824, "5.00 GB")]
    public void Sizes_take_the_largest_unit_below_them(long bytes, string text) => Assert.Equal(text, GameCore.UpdateResourcesUIForm.ReducedUnit(bytes));
}
