using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>Attribute-map sums, float truncation, digit grouping and immediate layout rebuilds.</summary>
public static class ExtendTool
{
    /// <summary>Adds every entry of <paramref name="target"/> into <paramref name="map"/>; false for a missing map or the same map twice.</summary>
    public static bool Sum(Dictionary<ObjectAttributeType, float>? map, Dictionary<ObjectAttributeType, float>? target)
    {
        if (map is null || target is null || ReferenceEquals(map, target)) return false;
        foreach (var (key, value) in target)
            map[key] = map.TryGetValue(key, out var old) ? old + value : value;
        return true;
    }

    public static Dictionary<ObjectAttributeType, float> Merge(Dictionary<ObjectAttributeType, float> a, Dictionary<ObjectAttributeType, float> b)
    {
        var sum = new Dictionary<ObjectAttributeType, float>(a);
        Sum(sum, b);
        return sum;
    }

    /// <summary>
    /// The value cut toward zero to <paramref name="keepCount"/> decimals, in single precision; the cut is to a 64-bit
    /// whole number, so that totals past two thousand million keep their value.
    /// </summary>
    public static float GetKeepFloat(float value, int keepCount)
    {
        var scale = MathF.Pow(10f, keepCount);
        return (long)(value * scale) / scale;
    }

    /// <summary>Decimal text with a comma before every group of three digits from the right (1234567 gives 1,234,567).</summary>
    public static string GetSplitIntNumber(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    public static string GetSplitIntNumber(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>The float rounded to a whole number first.</summary>
    public static string GetSplitIntNumber(float value) => Group(value.ToString("0", CultureInfo.InvariantCulture));

    // A leading minus sign stays outside the groups (-1234 gives -1,234).
    static string Group(string digits)
    {
        var sign = digits.StartsWith('-') ? "-" : "";
        var body = sign.Length > 0 ? digits[1..] : digits;
        if (body.Length <= 3) return digits;
        var sb = new System.Text.StringBuilder(sign, digits.Length + body.Length / 3);
        var head = body.Length % 3;
        if (head > 0) sb.Append(body, 0, head);
        for (var i = head; i < body.Length; i += 3)
        {
            if (sb.Length > sign.Length) sb.Append(',');
            sb.Append(body, i, 3);
        }
        return sb.ToString();
    }

    /// <summary>Lays out the subtree under the behaviour's rectangle at once; false without a behaviour.</summary>
    public static bool GuiLayoutRebuild(Behaviour? component)
    {
        if (component?.Owner is not { } owner) return false;
        LayoutSystem.ForceRebuildLayoutImmediate(owner.Rect);
        return true;
    }
}
