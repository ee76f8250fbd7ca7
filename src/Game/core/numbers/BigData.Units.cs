namespace GameCore;

// Magnitude units: k, m, g, b, t, then two or more letters aa, ab ... for ten to the power 18 + 3q.
public sealed partial class BigData
{
    static readonly string[] s_smallUnits = ["", "k", "m", "g", "b", "t"];

    /// <summary>The unit that the integer digit count calls for; empty below four digits.</summary>
    public string GetCurrentMaxUnit() => UnitFor(GetIntegerLength());

    static string UnitFor(int digits)
    {
        if (digits <= 3) return "";
        if (digits <= 18) return s_smallUnits[(digits - 1) / 3];
        var q = (digits - 1) / 3 - 6;
        Scratch.Unit.Clear();
        do { Scratch.Unit.Insert(0, (char)('a' + q % 26)); q /= 26; } while (q > 0);
        if (Scratch.Unit.Length < 2) Scratch.Unit.Insert(0, 'a');
        return Scratch.Unit.ToString();
    }

    /// <summary>The power of ten a unit stands for; none for a text that is no unit.</summary>
    static int? PowerOf(string unit)
    {
        if (unit.Length == 1)
        {
            var i = Array.IndexOf(s_smallUnits, unit);
            return i > 0 ? i * 3 : null;
        }
        long q = 0;
        foreach (var c in unit)
        {
            if (c < 'a' || c > 'z') return null;
            q = q * 26 + (c - 'a');
            if (18 + 3 * q > MaxPower) return null;
        }
        return (int)(18 + 3 * q);
    }

    /// <summary>Splits "1.5k" into the number it stands for (1500) and its unit; a plain number succeeds with no unit.</summary>
    public static bool TryParseNumberWithUnit(string? text, out string number, out string unit)
    {
        number = "0";
        unit = "";
        if (string.IsNullOrEmpty(text)) return false;
        var lower = text.ToLowerInvariant();
        if (GetNumberAndRemoveNone(lower) is { } plain) { number = plain; return true; }
        if (lower[^1] is < 'a' or > 'z') return false;
        var first = 0;
        while (first < lower.Length && lower[first] is < 'a' or > 'z') first++;
        var letters = lower[first..];
        foreach (var c in letters) if (c is < 'a' or > 'z') return false;
        if (PowerOf(letters) is not { } power || !IsNumber(lower[..first])) return false;
        number = GetPower(lower[..first], power);
        unit = letters;
        return true;
    }

    public static bool IsNumberWithUnit(string? text) =>
        text is not null && !IsNumber(text.ToLowerInvariant()) && TryParseNumberWithUnit(text, out _, out _);

    /// <summary>The leading digits that stand before the unit, with up to <paramref name="decimals"/> digits after a point.</summary>
    public string GetCurrentMaxUnitNumber(int decimals)
    {
        var whole = GetIntegerNumber();
        var n = whole.Length;
        Scratch.Unit.Clear();
        if (NumberValue[0] == '-') Scratch.Unit.Append('-');
        if (n < 4)
        {
            Scratch.Unit.Append(whole);
            if (decimals > 0 && !IsInteger) Scratch.Unit.Append('.').Append(Head(GetDecimal(), decimals));
            return Scratch.Unit.ToString();
        }
        var lead = n % 3 == 0 ? 3 : n % 3;
        Scratch.Unit.Append(whole, 0, lead);
        if (decimals > 0)
        {
            var rest = whole[lead..] + (IsInteger ? "" : GetDecimal());
            Scratch.Unit.Append('.').Append(Head(rest, decimals));
        }
        return Scratch.Unit.ToString();
    }

    static string Head(string text, int count) => text.Length <= count ? text : text[..count];

    /// <summary>
    /// The display text: the plain integer part below six digits, otherwise the unit number and its unit;
    /// <paramref name="ifZeroIgnore"/> drops trailing zeros of the decimals. A unit is always shown from six
    /// digits on, so <paramref name="keepInterger"/> changes nothing.
    /// </summary>
    public string GetBigDataWithUnit(int decimals = 2, bool ifZeroIgnore = true, bool keepInterger = false)
    {
        _ = keepInterger;
        if (!Valid) return "";
        var n = GetIntegerLength();
        if (n < 6) return (NumberValue[0] == '-' ? "-" : "") + GetIntegerNumber();
        var number = GetCurrentMaxUnitNumber(decimals);
        if (ifZeroIgnore && number.Contains('.')) number = number.TrimEnd('0').TrimEnd('.');
        return number + GetCurrentMaxUnit();
    }
}
