using System.Globalization;

namespace Framework;

/// <summary>Parsers of single cell pieces. All numbers use the invariant culture; a bad piece raises a FormatException.</summary>
public static class Cells
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static int Int(string s) =>
        int.TryParse(s, NumberStyles.Integer, Inv, out var v) ? v : throw Bad(s, "an integer");

    public static long Long(string s) =>
        long.TryParse(s, NumberStyles.Integer, Inv, out var v) ? v : throw Bad(s, "an integer");

    public static float Float(string s) =>
        float.TryParse(s, NumberStyles.Float, Inv, out var v) ? v : throw Bad(s, "a number");

    /// <summary>A float written as a whole number; "2.5" fails.</summary>
    public static float WholeFloat(string s) => Int(s);

    public static float? OptionalFloat(string s) =>
        float.TryParse(s, NumberStyles.Float, Inv, out var v) ? v : null;

    /// <summary>"True" or "False" in any letter case; "1" fails.</summary>
    public static bool Bool(string s) =>
        bool.TryParse(s, out var v) ? v : throw Bad(s, "True or False");

    public static bool Flag(string s) => Int(s) > 0;

    public static bool FlagOne(string s) => Int(s) == 1;

    /// <summary>A member name in its exact case, or a number. Flag enumerations also take names joined by ','.</summary>
    public static T Enum<T>(string s) where T : struct, System.Enum
    {
        var t = s.Trim();
        if (t.Length > 0 && (char.IsDigit(t[0]) || t[0] == '-' || t[0] == '+'))
            return FromNumber<T>(Long(t));
        if (t.Length > 0 && System.Enum.TryParse<T>(t, false, out var v) && NamesOnly(t)) return v;
        throw Bad(s, "a member of " + typeof(T).Name);
    }

    /// <summary>A member's number only; a name fails.</summary>
    public static T IntEnum<T>(string s) where T : struct, System.Enum => FromNumber<T>(Long(s));

    static bool NamesOnly(string t)
    {
        foreach (var part in t.Split(','))
        {
            var p = part.Trim();
            if (p.Length == 0 || char.IsDigit(p[0]) || p[0] == '-' || p[0] == '+') return false;
        }
        return true;
    }

    static T FromNumber<T>(long n) where T : struct, System.Enum
    {
        var size = System.Runtime.CompilerServices.Unsafe.SizeOf<T>();
        if (size == 4)
        {
            var i = checked((int)n);
            return System.Runtime.CompilerServices.Unsafe.As<int, T>(ref i);
        }
        return System.Runtime.CompilerServices.Unsafe.As<long, T>(ref n);
    }

    /// <summary>Splits keeping empty pieces: an empty cell is one empty piece.</summary>
    public static string[] Split(string cell, char separator) => cell.Split(separator);

    public static List<T> List<T>(string cell, char separator, Func<string, T> parse)
    {
        var pieces = cell.Split(separator);
        var list = new List<T>(pieces.Length);
        foreach (var p in pieces) list.Add(parse(p));
        return list;
    }

    /// <summary>'k_v/k_v' style groups; a repeated key or a group without its value fails.</summary>
    public static Dictionary<TK, TV> Map<TK, TV>(string cell, char outer, char inner,
        Func<string, TK> key, Func<string, TV> value) where TK : notnull
    {
        var map = new Dictionary<TK, TV>();
        foreach (var group in cell.Split(outer))
        {
            var pieces = group.Split(inner);
            if (pieces.Length < 2) throw new FormatException($"group '{group}' lacks its value");
            if (!map.TryAdd(key(pieces[0]), value(pieces[1])))
                throw new FormatException($"key '{pieces[0]}' repeats");
        }
        return map;
    }

    /// <summary>'Name,value,Name,value' pairs; an unpaired last piece is ignored, a repeated name fails.</summary>
    public static Dictionary<TK, float> Pairs<TK>(string cell) where TK : struct, System.Enum
    {
        var map = new Dictionary<TK, float>();
        if (cell.Length == 0) return map;
        var pieces = cell.Split(',');
        for (var k = 0; k + 1 < pieces.Length; k += 2)
            if (!map.TryAdd(Enum<TK>(pieces[k]), Float(pieces[k + 1])))
                throw new FormatException($"'{pieces[k]}' repeats");
        return map;
    }

    /// <summary>Three floats split on <paramref name="separator"/>; further pieces are ignored.</summary>
    public static System.Numerics.Vector3 Vector3(string cell, char separator)
    {
        var p = cell.Split(separator);
        if (p.Length < 3) throw new FormatException($"'{cell}' needs three numbers");
        return new System.Numerics.Vector3(Float(p[0]), Float(p[1]), Float(p[2]));
    }

    /// <summary>RRGGBB with or without '#'; any other length gives white, a non-hexadecimal digit fails.</summary>
    public static Engine.Color Colour(string cell)
    {
        var s = cell.Replace("#", "");
        if (s.Length != 6) return Engine.Color.White;
        var v = new float[3];
        for (var i = 0; i < 3; i++)
        {
            if (!int.TryParse(s.AsSpan(i * 2, 2), NumberStyles.HexNumber, Inv, out var b))
                throw Bad(cell, "a colour");
            v[i] = b / 255f;
        }
        return new Engine.Color(v[0], v[1], v[2]);
    }

    static FormatException Bad(string s, string what) => new($"'{s}' is not {what}");
}
