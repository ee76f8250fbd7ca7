using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

public static class ColorTool
{
    /// <summary>"#RRGGBB" (every '#' removed) as an opaque colour; any other length gives white.</summary>
    public static Color GetColor(string? text)
    {
        var hex = (text ?? "").Replace("#", "", StringComparison.Ordinal);
        if (hex.Length != 6
            || !byte.TryParse(hex.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var r)
            || !byte.TryParse(hex.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var g)
            || !byte.TryParse(hex.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var b))
            return Color.White;
        return new Color(r / 255f, g / 255f, b / 255f, 1f);
    }
}

/// <summary>Year, month and day of a date in the fixed form "yyyy/M/d", which the game uses for every day text.</summary>
public static class DateTool
{
    /// <summary>The local day of the engine's clock, so a run with a stepped clock sees the day it stepped to.</summary>
    public static DateTime Today => LocalNow.Date;

    /// <summary>The engine's clock in local time.</summary>
    public static DateTime LocalNow => Runtime.UtcNow.ToLocalTime();

    public static string GetTodayYearMonthDay() => DayText(Today);

    public static string DayText(DateTime date) => date.ToString("yyyy'/'M'/'d", CultureInfo.InvariantCulture);

    public static string GetTodyYear() => GetYear(Today);
    public static string GetTodyMonth() => GetMonth(Today);
    public static string GetTodyDay() => GetDay(Today);

    public static string GetYear(DateTime date) => DayText(date).Split('/')[0];
    public static string GetMonth(DateTime date) => DayText(date).Split('/')[1];
    public static string GetDay(DateTime date) => DayText(date).Split('/')[2];
}

/// <summary>Percent-encoding of everything outside the unreserved characters (letters, digits, "-_.~").</summary>
public static class WebUtility
{
    public static string EscapeString(string text) => Uri.EscapeDataString(text ?? "");

    public static string UnescapeString(string text) => Uri.UnescapeDataString(text ?? "");
}

public static class TransformExtension
{
    public static void ClamLocalPositionX(this RectTransform t, float min, float max)
    {
        var p = t.LocalPosition;
        if (p.X < min) p.X = min;
        else if (p.X > max) p.X = max;
        else return;
        t.LocalPosition = p;
    }

    public static void ClamLocalPositionY(this RectTransform t, float min, float max)
    {
        var p = t.LocalPosition;
        if (p.Y < min) p.Y = min;
        else if (p.Y > max) p.Y = max;
        else return;
        t.LocalPosition = p;
    }

    /// <summary>Whether a point in layout units lies within the rectangle's world corners, edges included.</summary>
    public static bool Contains(this RectTransform t, Vector2 point)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        t.GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }
}
