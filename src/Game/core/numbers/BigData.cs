using System.Globalization;
using System.Numerics;

namespace GameCore;

/// <summary>
/// An idle-game number of any size: canonical decimal text with at most three decimals when read, arithmetic on
/// arbitrary-precision integers, and a compact display with magnitude units (k, m, g, b, t, aa, ab ...).
/// </summary>
public sealed partial class BigData
{
    public const byte DecimalPrecision = 3;
    public const int MinChar = '0';
    public const int MaxChar = '9';
    public const int Symbol = '.';

    string m_numberValue = "0";

    public BigData() { }

    public BigData(int value) : this(value.ToString(CultureInfo.InvariantCulture)) { }

    public BigData(long value) : this(value.ToString(CultureInfo.InvariantCulture)) { }

    public BigData(float value) : this(value.ToString(CultureInfo.InvariantCulture)) { }

    public BigData(double value) : this(value.ToString(CultureInfo.InvariantCulture)) { }

    public BigData(decimal value) : this(value.ToString(CultureInfo.InvariantCulture)) { }

    public BigData(BigInteger value) : this(value.ToString(CultureInfo.InvariantCulture)) { }

    /// <summary>A plain number, a number with a unit or a positive scientific form; any other text gives 0.</summary>
    public BigData(string text) => CreateSelf(text);

    public static BigData Zero => new();

    /// <summary>The value cut (not rounded) to <see cref="DecimalPrecision"/> decimals; setting accepts only a number.</summary>
    public string NumberValue
    {
        get
        {
            m_numberValue = Cut(m_numberValue, DecimalPrecision);
            return m_numberValue;
        }
        set
        {
            if (GetNumberAndRemoveNone(value) is { } n) m_numberValue = n;
        }
    }

    public bool Valid => IsNumber(m_numberValue);
    public bool IsPlus => Valid && m_numberValue[0] != '-' && m_numberValue != "0";
    public bool IsInteger => Valid && !m_numberValue.Contains('.');
    public bool IsZero => m_numberValue == "0";

    /// <summary>The integer digits, without sign.</summary>
    public string GetIntegerNumber()
    {
        var t = NumberValue.TrimStart('-');
        var p = t.IndexOf('.');
        return p < 0 ? t : t[..p];
    }

    /// <summary>The decimal digits, or "0" when there are none.</summary>
    public string GetDecimal()
    {
        var t = NumberValue;
        var p = t.IndexOf('.');
        return p < 0 ? "0" : t[(p + 1)..];
    }

    public int GetIntegerLength() => GetIntegerNumber().Length;
    public int GetDecimalLength() => GetDecimal().Length;

    /// <summary>Stores a number, a number with a unit or a scientific form; answers false and keeps the value otherwise.</summary>
    public bool SetNumberValue(string? text)
    {
        if (Read(text) is not { } n) return false;
        m_numberValue = n;
        return true;
    }

    void CreateSelf(string? text) => m_numberValue = Read(text) ?? "0";

    static string? Read(string? text)
    {
        if (text is null) return null;
        if (GetNumberAndRemoveNone(text) is { } plain) return plain;
        if (TryParseNumberWithUnit(text, out var withUnit, out _)) return withUnit;
        return FromScientific(text);
    }

    /// <summary>A number or a number with a unit; none for anything else.</summary>
    public static BigData? Parse(string? text)
    {
        if (text is null) return null;
        if (GetNumberAndRemoveNone(text) is { } plain) return new BigData { m_numberValue = plain };
        return TryParseNumberWithUnit(text, out var n, out _) ? new BigData { m_numberValue = n } : null;
    }

    /// <summary>Only a plain number.</summary>
    public static bool TryParse(string? text, out BigData value)
    {
        value = new BigData();
        if (GetNumberAndRemoveNone(text) is not { } n) return false;
        value.m_numberValue = n;
        return true;
    }

    public override string ToString() => NumberValue;

    /// <summary>Cuts the stored value to <paramref name="decimals"/> places when it has more; a cut to no places changes nothing.</summary>
    public string ToString(int decimals)
    {
        if (decimals > 0) m_numberValue = Cut(NumberValue, decimals);
        return m_numberValue;
    }

    public override bool Equals(object? obj) => obj is BigData other && other.NumberValue == NumberValue;

    // The value can change in place, so a hash of it would move an entry within a set.
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
