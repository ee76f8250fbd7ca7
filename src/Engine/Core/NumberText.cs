using System.Globalization;

namespace Engine;

/// <summary>
/// Numbers as text, always in the invariant culture. A float is shown from its seven significant digits, which
/// is all a float holds: 0.3f x 100 is 30.000002 in full but shows as "30".
/// </summary>
public static class NumberText
{
    public static CultureInfo Culture => CultureInfo.InvariantCulture;

    /// <summary>The shortest plain text of a float's seven significant digits: no exponent, no "-0".</summary>
    public static string Plain(float value)
    {
        if (!float.IsFinite(value)) return value.ToString(Culture);
        if (value == 0) return "0";
        var g = value.ToString("G7", Culture);
        return g.Contains('E') ? Expand(g) : g;
    }

    /// <summary>
    /// The float's seven-digit value rounded to <paramref name="decimals"/> places, halves away from zero, as the
    /// formats "0", "0.0" and "0.00" show it; never "-0".
    /// </summary>
    public static string Fixed(float value, int decimals)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(decimals);
        if (!float.IsFinite(value)) return value.ToString(Culture);
        var format = "F" + decimals.ToString(Culture);
        if (MathF.Abs(value) >= 1e27f) return Math.Round((double)value, MidpointRounding.AwayFromZero).ToString(format, Culture);
        var d = decimal.Parse(value.ToString("G7", Culture), NumberStyles.Float, Culture);
        var r = Math.Round(d, Math.Min(decimals, 28), MidpointRounding.AwayFromZero);
        if (r == 0m) r = 0m;
        return r.ToString(format, Culture);
    }

    /// <summary>
    /// A .NET numeric format ("0.##", "N0", "P1" ...) applied to the float's seven-digit value, halves away from
    /// zero, without a sign on a result that shows as zero.
    /// </summary>
    public static string Format(float value, string format)
    {
        if (!float.IsFinite(value) || MathF.Abs(value) >= 1e27f) return value.ToString(format, Culture);
        var d = decimal.Parse(value.ToString("G7", Culture), NumberStyles.Float, Culture);
        var text = d.ToString(format, Culture);
        return text.StartsWith('-') && !text.AsSpan(1).ContainsAnyInRange('1', '9') ? text[1..] : text;
    }

    public static string Text(int value) => value.ToString(Culture);
    public static string Text(long value) => value.ToString(Culture);

    /// <summary>A double's shortest round-trip text in the invariant culture.</summary>
    public static string Text(double value) => value.ToString("R", Culture);

    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Culture, out value);

    public static bool TryParseDouble(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, Culture, out value);

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static bool TryParseLong(string? text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, Culture);
    public static double ParseDouble(string text) => double.Parse(text, NumberStyles.Float, Culture);
    public static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, Culture);
    public static long ParseLong(string text) => long.Parse(text, NumberStyles.Integer, Culture);

    /// <summary>Writes "d.dddE+xx" out in full.</summary>
    static string Expand(string g)
    {
        var negative = g[0] == '-';
        if (negative) g = g[1..];
        var e = g.IndexOf('E');
        var mantissa = g[..e];
        var exponent = int.Parse(g[(e + 1)..], NumberStyles.AllowLeadingSign, Culture);
        var dot = mantissa.IndexOf('.');
        var digits = dot < 0 ? mantissa : mantissa.Remove(dot, 1);
        var point = (dot < 0 ? mantissa.Length : dot) + exponent;
        string body;
        if (point <= 0) body = "0." + new string('0', -point) + digits;
        else if (point >= digits.Length) body = digits + new string('0', point - digits.Length);
        else body = digits[..point] + "." + digits[point..];
        return negative ? "-" + body : body;
    }
}
