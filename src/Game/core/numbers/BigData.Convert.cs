/*
 * Decides whether a value fits an ordinary number type, and converts it only when it does. Each
 * conversion first runs its range test through Within, then parses the canonical text; an invalid
 * or out-of-range value gives null instead of an overflow exception.
 */
using System.Globalization;

namespace GameCore;

// Range tests against the bounds of the ordinary number types, and conversions into them.
public sealed partial class BigData
{
    static readonly BigData s_floatMax = new("340282350000000000000000000000000000000");
    /// <summary>
    /// Only the scientific branch of Read takes this text, and it needs the capital "E+"; it is
    /// stored expanded to 309 digits.
    /// </summary>
    static readonly BigData s_doubleMax = new("1.7976931348623157E+308");
    static readonly BigData s_shortMin = new(short.MinValue), s_shortMax = new(short.MaxValue);
    static readonly BigData s_intMin = new(int.MinValue), s_intMax = new(int.MaxValue);
    static readonly BigData s_longMin = new(long.MinValue), s_longMax = new(long.MaxValue);

    bool Within(BigData max) => Within(-max!, max);

    /// <summary>
    /// Both bounds are inclusive and decimals count: 32767.5 is no Int16, although its integer part
    /// would fit.
    /// </summary>
    bool Within(BigData? min, BigData max) => Valid && this >= min && this <= max;

    public bool IsFloat() => Within(s_floatMax);
    public bool IsDouble() => Within(s_doubleMax);
    public bool IsInt16() => Within(s_shortMin, s_shortMax);
    public bool IsInt32() => Within(s_intMin, s_intMax);
    public bool IsInt() => IsInt32();
    public bool IsInt64() => Within(s_longMin, s_longMax);
    public bool IsLong() => IsInt64();

    public float? ToFloat() => IsFloat() ? float.Parse(NumberValue, CultureInfo.InvariantCulture) : null;
    public double? ToDouble() => IsDouble() ? double.Parse(NumberValue, CultureInfo.InvariantCulture) : null;

    // A value with decimals converts to its integer part, cut toward zero.
    public short? ToInt16() => IsInt16() ? short.Parse(WholeText(), CultureInfo.InvariantCulture) : null;
    public int? ToInt32() => IsInt32() ? int.Parse(WholeText(), CultureInfo.InvariantCulture) : null;
    public int? ToInt() => ToInt32();
    public long? ToInt64() => IsInt64() ? long.Parse(WholeText(), CultureInfo.InvariantCulture) : null;
    public long? ToLong() => ToInt64();

    /// <summary>
    /// NumberValue has no exponent, so cutting at the point truncates: "-12.7" gives "-12" and
    /// "-0.5" gives "0".
    /// </summary>
    string WholeText()
    {
        var t = NumberValue;
        var p = t.IndexOf('.');
        return p < 0 ? t : t[..p] == "-0" ? "0" : t[..p];
    }

    /// <summary>
    /// The subtraction gives null for an invalid operand, which becomes zero here.
    /// </summary>
    public static BigData operator -(BigData value) => Zero - value ?? Zero;
}
