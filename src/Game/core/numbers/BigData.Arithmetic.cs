using System.Globalization;
using System.Numerics;

namespace GameCore;

// Arithmetic and order: both operands scaled to whole numbers by the same power of ten.
public sealed partial class BigData
{
    static bool Usable(BigData? v) => v is not null && v.Valid;

    /// <summary>Both values as whole numbers and the power of ten they were scaled by.</summary>
    static (BigInteger A, BigInteger B, int Scale) Scaled(BigData a, BigData b)
    {
        var scale = a.IsInteger && b.IsInteger ? 0 : Math.Max(a.GetDecimalLength(), b.GetDecimalLength());
        return (Whole(a.NumberValue, scale), Whole(b.NumberValue, scale), scale);
    }

    static BigInteger Whole(string text, int scale) => BigInteger.Parse(GetPower(text, scale), CultureInfo.InvariantCulture);

    static BigData FromScaled(BigInteger value, int scale) =>
        new() { m_numberValue = GetPower(value.ToString(CultureInfo.InvariantCulture), -scale) };

    public static BigData? operator +(BigData? a, BigData? b)
    {
        if (!Usable(a) || !Usable(b)) return null;
        var (x, y, s) = Scaled(a!, b!);
        return FromScaled(x + y, s);
    }

    public static BigData? operator -(BigData? a, BigData? b)
    {
        if (!Usable(a) || !Usable(b)) return null;
        var (x, y, s) = Scaled(a!, b!);
        return FromScaled(x - y, s);
    }

    public static BigData? operator *(BigData? a, BigData? b)
    {
        if (!Usable(a) || !Usable(b)) return null;
        if (a!.IsZero || b!.IsZero) return Zero;
        var (x, y, s) = Scaled(a, b);
        return FromScaled(x * y, 2 * s);
    }

    /// <summary>Truncates toward zero; three decimals are kept when the dividend is less than a thousand times the divisor in digits.</summary>
    public static BigData? operator /(BigData? a, BigData? b)
    {
        if (!Usable(a) || !Usable(b)) return null;
        if (a!.IsZero || b!.IsZero) return Zero;
        var (x, y, _) = Scaled(a, b);
        var negative = x.Sign != y.Sign;
        x = BigInteger.Abs(x);
        y = BigInteger.Abs(y);
        var scale = Digits(x) < Digits(y) + 3 ? 3 : 0;
        var q = BigInteger.Pow(10, scale) * x / y;
        return FromScaled(negative ? -q : q, scale);
    }

    static int Digits(BigInteger v) => v.ToString(CultureInfo.InvariantCulture).Length;

    static int? Compare(BigData? a, BigData? b)
    {
        if (!Usable(a) || !Usable(b)) return null;
        var (x, y, _) = Scaled(a!, b!);
        return x.CompareTo(y);
    }

    public static bool operator >(BigData? a, BigData? b) => Compare(a, b) > 0;
    public static bool operator <(BigData? a, BigData? b) => Compare(a, b) < 0;
    public static bool operator >=(BigData? a, BigData? b) => Compare(a, b) >= 0;
    public static bool operator <=(BigData? a, BigData? b) => Compare(a, b) <= 0;

    public static bool operator ==(BigData? a, BigData? b)
    {
        if (a is null && b is null) return true;
        if (!Usable(a) || !Usable(b)) return false;
        return a!.NumberValue == b!.NumberValue;
    }

    public static bool operator !=(BigData? a, BigData? b) => !(a == b);

    /// <summary>start + (end − start) × the fraction clamped to 0 .. 1.</summary>
    public static BigData? Lerp(BigData? start, BigData? end, float fraction) =>
        start + (end - start) * new BigData(Math.Clamp(fraction, 0f, 1f));

    /// <summary>(value − a) / (b − a) as a float; none when a value is invalid or the quotient is out of float range.</summary>
    public static float? InverseLerp(BigData? a, BigData? b, BigData? value) =>
        (value - a) / (b - a) is { } q ? q.ToFloat() : null;

    public static BigData? Clamp(BigData? value, BigData? min, BigData? max)
    {
        if (min is null || max is null) return value;
        if (value is null) return null;
        if (value > max) return max;
        if (value < min) return min;
        return value;
    }

    /// <summary>1 multiplied by the value <paramref name="exponent"/> times; none for a negative exponent.</summary>
    public static BigData? Pow(BigData? value, int exponent)
    {
        if (exponent < 0 || !Usable(value)) return null;
        BigData? result = new BigData(1);
        for (var i = 0; i < exponent; i++) result *= value;
        return result;
    }
}
