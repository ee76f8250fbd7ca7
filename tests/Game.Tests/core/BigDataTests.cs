/*
 * Checks BigData, a decimal number held as text, through the strings its parser, operators, unit
 * display and conversions give back. Expected values are canonical strings, so a change in
 * cutting, zero trimming or sign handling shows up as a different text. Cases build their own
 * values and share no state. Refused input appears in several forms: "0" from the text
 * constructor, false from the setter and the unit parser, null from conversions that do not fit.
 */
using GameCore;

namespace Game.Tests.Core;

public sealed class BigDataTests
{
    /// <summary>
    /// Reading cuts after three decimals instead of rounding, and a value cut down to nothing loses
    /// its sign: "-0.0004" gives "0". A point needs digits on both sides, so "1." and ".5" are
    /// refused and also read as "0".
    /// </summary>
    [Theory]
    [InlineData("007.500", "7.5")]
    [InlineData("-0", "0")]
    [InlineData("+0", "0")]
    [InlineData("+5", "5")]
    [InlineData("-000.100", "-0.1")]
    [InlineData("0.0", "0")]
    [InlineData("1.23456", "1.234")]
    [InlineData("-0.0004", "0")]
    [InlineData("1.5E+3", "1500")]
    [InlineData("-2.5E+1", "-25")]
    [InlineData("1.5k", "1500")]
    [InlineData("1E-05", "0")]
    [InlineData("1.", "0")]
    [InlineData(".5", "0")]
    [InlineData("+.5", "0")]
    [InlineData("1.2.3", "0")]
    [InlineData("abc", "0")]
    public void Text_reads_to_its_canonical_value(string text, string value) =>
        Assert.Equal(value, new BigData(text).NumberValue);

    [Fact]
    public void The_number_grammar_and_a_refused_value()
    {
        Assert.True(BigData.IsNumber("-12.5"));
        Assert.False(BigData.IsNumber("-"));
        Assert.False(BigData.IsNumber("-.5"));
        Assert.False(BigData.IsNumber(""));
        var v = new BigData(12);
        Assert.False(v.SetNumberValue("12x3"));
        // The property drops a refused text silently and keeps the old 12, where SetNumberValue
        // reports the refusal by returning false.
        v.NumberValue = "nope";
        Assert.Equal("12", v.NumberValue);
        Assert.True(v.SetNumberValue("3m"));
        Assert.Equal("3000000", v.ToString());
    }

    /// <summary>
    /// Quotients are cut, and a larger dividend loses its decimals: 100 / 3 keeps "33.333" but 1000
    /// / 3 gives "333". Dividing by zero gives "0" and does not throw.
    /// </summary>
    [Theory]
    [InlineData("100", "/", "3", "33.333")]
    [InlineData("1000", "/", "3", "333")]
    [InlineData("5", "/", "0", "0")]
    [InlineData("0", "/", "5", "0")]
    [InlineData("-1", "/", "3", "-0.333")]
    [InlineData("1", "/", "-8", "-0.125")]
    [InlineData("0.001", "-", "0.006", "-0.005")]
    [InlineData("0.5", "+", "0.25", "0.75")]
    [InlineData("99999999999999999999", "+", "1", "100000000000000000000")]
    [InlineData("1.5", "*", "-2.25", "-3.375")]
    [InlineData("0", "*", "7", "0")]
    [InlineData("123456789123456789", "*", "1000", "123456789123456789000")]
    public void Arithmetic(string a, string op, string b, string result)
    {
        BigData x = new(a), y = new(b);
        var r = op switch { "+" => x + y, "-" => x - y, "*" => x * y, _ => x / y };
        Assert.Equal(result, r!.NumberValue);
    }

    [Fact]
    public void Order_equality_and_missing_operands()
    {
        BigData a = new("-2.5"), b = new("1"), c = new("1.0");
        Assert.True(a < b && b > a && b >= c && b <= c && b == c);
        Assert.False(b > c || b < c);
        Assert.True(new BigData("10") > new BigData("9.999"));
        Assert.True((BigData?)null == null);
        Assert.False(b == null);
        // A missing operand makes the sum null, while an ordering against null is simply false.
        Assert.Null(b + null);
        Assert.False(b > null);
        Assert.True(b.Equals(c));
    }

    /// <summary>
    /// The unit comes back in lower case and must end the text after at least one digit. On failure
    /// the outputs are still set, to "0" and "".
    /// </summary>
    [Theory]
    [InlineData("1.5K", true, "1500", "k")]
    [InlineData("2aa", true, "2000000000000000000", "aa")]
    [InlineData("12", true, "12", "")]
    [InlineData("3x", false, "0", "")]
    [InlineData("1k2", false, "0", "")]
    [InlineData("k", false, "0", "")]
    public void Numbers_with_units(string text, bool ok, string number, string unit)
    {
        Assert.Equal(ok, BigData.TryParseNumberWithUnit(text, out var n, out var u));
        Assert.Equal((number, unit), (n, u));
    }

    /// <summary>
    /// The unit and the shown text follow different thresholds: 12345 already reports "k" but is
    /// shown whole, and 123456 becomes "123.45k", cut from 123.456.
    /// </summary>
    [Theory]
    [InlineData("999", "", "999")]
    [InlineData("12345", "k", "12345")]
    [InlineData("123456", "k", "123.45k")]
    [InlineData("1000000", "m", "1m")]
    [InlineData("1234567", "m", "1.23m")]
    [InlineData("-1234567", "m", "-1.23m")]
    [InlineData("1234567890123456789", "aa", "1.23aa")]
    public void Display_with_units(string value, string unit, string shown)
    {
        var v = new BigData(value);
        Assert.Equal(unit, v.GetCurrentMaxUnit());
        Assert.Equal(shown, v.GetBigDataWithUnit(2, true, false));
    }

    /// <summary>
    /// From 10^18 on, each three digits advance a base-26 count with a as 0, padded to two letters.
    /// 94 digits is 10^93, step (93 - 18) / 3 = 25, hence "az"; step 675 is "zz" and 676 is "baa",
    /// not "aaa".
    /// </summary>
    [Theory]
    [InlineData(19, "aa")]
    [InlineData(22, "ab")]
    [InlineData(94, "az")]
    [InlineData(97, "ba")]
    [InlineData(2044, "zz")]
    [InlineData(2047, "baa")]
    public void Long_units_count_in_letters(int digits, string unit)
    {
        var v = new BigData("1" + new string('0', digits - 1));
        Assert.Equal(unit, v.GetCurrentMaxUnit());
        Assert.True(BigData.TryParseNumberWithUnit("1" + unit, out var back, out _));
        Assert.Equal(v.NumberValue, back);
    }

    [Fact]
    public void Unit_numbers_keep_their_digits_without_trimming()
    {
        Assert.Equal("1.00", new BigData(1_000_000).GetCurrentMaxUnitNumber(2));
        Assert.Equal("12.5", new BigData("12.5").GetCurrentMaxUnitNumber(3));
        Assert.Equal("1.0005", new BigData("1000.5").GetCurrentMaxUnitNumber(4));
        // The fourth decimal was already cut on reading, so only the three digits of 1000 remain
        // behind the point and no zero is added to reach four.
        Assert.Equal("1.000", new BigData("1000.0001").GetCurrentMaxUnitNumber(4));
    }

    [Fact]
    public void Ranges_conversions_and_helpers()
    {
        Assert.Equal(int.MaxValue, new BigData(int.MaxValue).ToInt());
        // One past int.MaxValue gives null instead of wrapping; a fraction, as in -7.9 below, is
        // dropped toward zero.
        Assert.Null(new BigData("2147483648").ToInt());
        Assert.Equal(-7, new BigData("-7.9").ToInt());
        Assert.True(new BigData(float.MaxValue).IsFloat());
        Assert.False(new BigData("1" + new string('0', 39)).IsFloat());
        Assert.True(new BigData("1" + new string('0', 39)).IsDouble());
        Assert.Equal(32767, (int)new BigData(short.MaxValue).ToInt16()!.Value);
        Assert.Equal("5", BigData.Lerp(new BigData(0), new BigData(10), 0.5f)!.NumberValue);
        // The factor is clamped, so 3 ends at the upper bound and not at 30.
        Assert.Equal("10", BigData.Lerp(new BigData(0), new BigData(10), 3f)!.NumberValue);
        Assert.Equal(0.25f, BigData.InverseLerp(new BigData(0), new BigData(4), new BigData(1)));
        Assert.Equal("3", BigData.Clamp(new BigData(9), new BigData(1), new BigData(3))!.NumberValue);
        Assert.Equal("1024", BigData.Pow(new BigData(2), 10)!.NumberValue);
        Assert.Null(BigData.Pow(new BigData(2), -1));
        Assert.Equal("1", BigData.Pow(new BigData(2), 0)!.NumberValue);
        Assert.Equal("-1250", BigData.GetPower("-1.25", 3));
        // GetPower shifts the decimal point by powers of ten and keeps a fourth decimal that
        // reading into a BigData would cut.
        Assert.Equal("0.0125", BigData.GetPower("1.25", -2));
        var cut = new BigData("1.239");
        // ToString with a digit count changes the value itself: the cut decimals are gone from
        // NumberValue afterwards.
        Assert.Equal("1.2", cut.ToString(1));
        Assert.Equal("1.2", cut.NumberValue);
    }

    [Fact]
    public void An_exponent_past_the_limit_is_not_read()
    {
        Assert.Equal("0", new BigData("1E+999999999").NumberValue);
        Assert.False(BigData.TryParseNumberWithUnit("1zzzzzzz", out _, out _));
    }
}
