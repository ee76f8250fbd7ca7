using System.Text;

namespace GameCore;

// The number grammar, the canonical text and point moves.
public sealed partial class BigData
{
    /// <summary>Longest exponent a text may ask for; beyond it the text is not read, so no input builds a huge string.</summary>
    public const int MaxPower = 100_000;

    // Shared by all instances: main thread only. Nested, so the builders exist before any static value is parsed.
    static class Scratch
    {
        public static readonly StringBuilder Text = new();
        public static readonly StringBuilder Unit = new();
    }

    /// <summary>Digits with at most one inner point, optionally after one sign that is not followed by the point.</summary>
    public static bool IsNumber(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        var start = 0;
        if (text[0] is '-' or '+')
        {
            if (text.Length == 1 || text[1] == '.') return false;
            start = 1;
        }
        if (text[start] == '.' || text[^1] == '.') return false;
        var points = 0;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == Symbol) { if (++points > 1) return false; }
            else if (c < MinChar || c > MaxChar) return false;
        }
        return true;
    }

    /// <summary>The canonical text of a number (no "+", no leading or trailing zeros, "0" unsigned); none for other text.</summary>
    public static string? GetNumberAndRemoveNone(string? text)
    {
        if (!IsNumber(text)) return null;
        var negative = text![0] == '-';
        var body = text[0] is '-' or '+' ? text.AsSpan(1) : text.AsSpan();
        var point = body.IndexOf('.');
        var whole = (point < 0 ? body : body[..point]).TrimStart('0');
        var fraction = point < 0 ? [] : body[(point + 1)..].TrimEnd('0');
        if (whole.IsEmpty && fraction.IsEmpty) return "0";
        Scratch.Text.Clear();
        if (negative) Scratch.Text.Append('-');
        if (whole.IsEmpty) Scratch.Text.Append('0'); else Scratch.Text.Append(whole);
        if (!fraction.IsEmpty) Scratch.Text.Append('.').Append(fraction);
        return Scratch.Text.ToString();
    }

    /// <summary>The number with its point moved right by <paramref name="power"/> places (left when negative), normalised.</summary>
    public static string GetPower(string text, int power)
    {
        if (GetNumberAndRemoveNone(text) is not { } n) return "0";
        if (n == "0" || power == 0) return n;
        var negative = n[0] == '-';
        var body = negative ? n[1..] : n;
        var point = body.IndexOf('.');
        var digits = point < 0 ? body : body.Remove(point, 1);
        var at = (point < 0 ? body.Length : point) + power;
        Scratch.Text.Clear();
        if (negative) Scratch.Text.Append('-');
        if (at <= 0) Scratch.Text.Append("0.").Append('0', -at).Append(digits);
        else if (at >= digits.Length) Scratch.Text.Append(digits).Append('0', at - digits.Length);
        else Scratch.Text.Append(digits, 0, at).Append('.').Append(digits, at, digits.Length - at);
        return GetNumberAndRemoveNone(Scratch.Text.ToString())!;
    }

    public string GetPower(int power) => GetPower(NumberValue, power);

    /// <summary>Contains "E+", and splits at "+" into a number with an "E" and a whole exponent of 0 or more.</summary>
    public static bool IsScientificNotation(string? text) => SplitScientific(text) is not null;

    static (string Mantissa, int Exponent)? SplitScientific(string? text)
    {
        if (text is null || !text.Contains("E+", StringComparison.Ordinal)) return null;
        var parts = text.Split('+');
        if (parts.Length != 2 || !parts[0].Contains('E')) return null;
        var mantissa = parts[0].Replace("E", "", StringComparison.Ordinal);
        if (!IsNumber(mantissa) || parts[1].Length == 0) return null;
        foreach (var c in parts[1]) if (c < MinChar || c > MaxChar) return null;
        if (!int.TryParse(parts[1], out var exponent) || exponent > MaxPower) return null;
        return (mantissa, exponent);
    }

    static string? FromScientific(string text) =>
        SplitScientific(text) is var (mantissa, exponent) ? GetPower(mantissa, exponent) : null;

    /// <summary>The canonical text cut to <paramref name="decimals"/> places without rounding, normalised again.</summary>
    static string Cut(string text, int decimals)
    {
        var point = text.IndexOf('.');
        if (point < 0 || text.Length - point - 1 <= decimals) return text;
        return GetNumberAndRemoveNone(text[..(point + 1 + decimals)]) ?? text;
    }
}
