/*
 * Checks how NumberText writes and reads floats. Rounding is expected to follow the digits a float
 * shows, not its exact binary value. Plain and the parser also run under a culture with a decimal
 * comma, which is put back afterwards.
 */
using System.Globalization;

namespace Engine.Tests.Core.Numbers;

public sealed class NumberTests
{
    [Theory]
    [InlineData(0.15f, 100f, "15")]
    [InlineData(0.3f, 100f, "30")]
    [InlineData(1f / 3f, 1f, "0.3333333")]
    [InlineData(1e7f, 1f, "10000000")]
    [InlineData(1.5e-5f, 1f, "0.000015")]
    [InlineData(-2.5e9f, 1f, "-2500000000")]
    [InlineData(-0f, 1f, "0")]
    [InlineData(123456789f, 1f, "123456800")]
    public void Plain_float_text_has_seven_significant_digits_and_no_exponent(float a, float b, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        // The product carries float error: 0.15f * 100f is about 15.000001, which seven digits
        // bring back to 15.
        try { Assert.Equal(expected, NumberText.Plain(a * b)); }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Theory]
    [InlineData(0.5f, 0, "1")]
    [InlineData(2.5f, 0, "3")]
    [InlineData(-2.5f, 0, "-3")]
    [InlineData(-0.4f, 0, "0")]
    [InlineData(-0.04f, 1, "0.0")]
    [InlineData(0.25f, 1, "0.3")]
    [InlineData(2.675f, 2, "2.68")]
    [InlineData(1234.5f, 1, "1234.5")]
    public void Fixed_text_rounds_the_shown_value_halves_away_from_zero_and_never_shows_minus_zero(float v, int decimals, string expected) =>
        Assert.Equal(expected, NumberText.Fixed(v, decimals));

    [Theory]
    [InlineData(-0.004f, "0.##", "0")]
    [InlineData(0.125f, "0.##", "0.13")]
    [InlineData(1234567f, "N0", "1,234,567")]
    [InlineData(0.3f, "P0", "30 %")]
    public void Format_applies_a_numeric_format_to_the_shown_value(float v, string format, string expected) =>
        Assert.Equal(expected, NumberText.Format(v, format));

    [Fact]
    public void Parsing_uses_the_invariant_culture_whatever_the_system_says()
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        try
        {
            Assert.Equal(1.5f, NumberText.ParseFloat("1.5"));
            // Passes if the comma text is refused or read as another number; reading it as 1.5
            // fails.
            Assert.False(NumberText.TryParseFloat("1,5", out var f) && f == 1.5f);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
