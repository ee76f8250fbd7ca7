/*
 * Checks curve evaluation between keys, past the ends and with steep or infinite tangents.
 */
namespace Engine.Tests.Core.Numbers;

public sealed class CurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.04f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void A_curve_holds_its_end_values_outside_its_keys(float t, float expected) =>
        Assert.Equal(expected, Curve.Linear(0, 0, 1, 1).Evaluate(t), 5);

    [Fact]
    public void Tangents_can_overshoot_and_eased_curves_start_and_end_flat()
    {
        // A slope of -3 into the last key means the curve comes down to 1 from above.
        var back = new Curve(new CurveKey(0, 0, 0, 0), new CurveKey(1, 1, -3, -3));
        var peak = Enumerable.Range(0, 101).Max(i => back.Evaluate(i / 100f));
        Assert.True(peak > 1.1f, $"peak {peak}");
        Assert.Equal(1f, back.Evaluate(1.02f));
        var ease = Curve.EaseInOut(0, 10, 2, 20);
        Assert.Equal(15f, ease.Evaluate(1f), 4);
        // A straight line would have risen by 0.5 here.
        Assert.True(ease.Evaluate(0.1f) - 10f < 0.1f);
        // An infinite tangent holds 1 until the next key.
        var step = new Curve(new CurveKey(0, 1, 0, float.PositiveInfinity), new CurveKey(1, 5));
        Assert.Equal(1f, step.Evaluate(0.99f));
    }
}
