using System.Globalization;

namespace Engine;

/// <summary>Dates as HTTP headers carry them ("Mon, 28 Dec 2026 19:44:32 GMT").</summary>
public static class HttpDate
{
    static readonly string[] s_formats = ["r", "ddd, d MMM yyyy HH:mm:ss 'GMT'", "dddd, dd-MMM-yy HH:mm:ss 'GMT'", "ddd MMM d HH:mm:ss yyyy"];

    /// <summary>Reads an HTTP date as UTC; false for anything else.</summary>
    public static bool TryParse(string? text, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!DateTime.TryParseExact(text.Trim(), s_formats, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal | DateTimeStyles.AllowInnerWhite, out var parsed))
            return false;
        utc = DateTime.SpecifyKind(parsed, DateTimeKind.Utc);
        return true;
    }

    public static string Format(DateTime utc) => utc.ToUniversalTime().ToString("r", CultureInfo.InvariantCulture);
}
