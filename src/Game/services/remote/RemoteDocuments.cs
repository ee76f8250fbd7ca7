using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The small JSON documents the game reads from outside: the device and gift lists and the mail box. An address
/// comes from the host's settings when one is configured, else from the parameter table; a table address written
/// "local:..." names a document shipped with the game under <see cref="ShippedFolder"/>. Whatever arrives is read
/// with a size cap and a time-out, so a missing, slow, malformed or oversized document reads as no document.
/// </summary>
public static class RemoteDocuments
{
    public const string LocalScheme = "local:";
    public const string ShippedFolder = "Assets/GameMain/Remote";

    /// <summary>A larger document is refused unread.</summary>
    public const long MaxBytes = 256 * 1024;

    /// <summary>Real seconds before an unanswered fetch counts as no document.</summary>
    public static float TimeoutSeconds { get; set; } = 20f;

    /// <summary>Addresses set by the host's settings (formats with the same arguments as the table's); null uses the table.</summary>
    public static string? ConfiguredGMListUrl { get; set; }
    public static string? ConfiguredGiftsUrl { get; set; }
    public static string? ConfiguredNoAdUrl { get; set; }
    public static string? ConfiguredMailBoxUrl { get; set; }

    /// <summary>The address from a format: the configured one when set, else the table's; a broken format is used as written.</summary>
    public static string Address(string? configured, string? tableFormat, params object[] args)
    {
        var format = configured is { Length: > 0 } c ? c : tableFormat ?? "";
        try { return string.Format(CultureInfo.InvariantCulture, format, args); }
        catch (FormatException) { return format; }
    }

    /// <summary>
    /// Fetches a document's text and hands it to <paramref name="done"/>, or null when there is none: a network or
    /// HTTP error, a status other than 200, a body over the cap, or a shipped document that is missing.
    /// </summary>
    public static IEnumerator Fetch(string address, Action<string?> done)
    {
        if (address.StartsWith(LocalScheme, StringComparison.Ordinal))
        {
            yield return null;
            done(ReadShipped(address[LocalScheme.Length..]));
            yield break;
        }
        var request = WebRequest.Get(address);
        request.TimeoutSeconds = TimeoutSeconds;
        request.MaxResponseBytes = MaxBytes;
        request.Send();
        yield return request;
        done(!request.IsNetworkError && !request.IsHttpError && request.ResponseCode == 200 ? DecodeUtf8(request.Bytes) : null);
    }

    static string DecodeUtf8(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>A shipped document by its path under the folder; paths that leave the folder read as missing.</summary>
    public static string? ReadShipped(string relative)
    {
        var root = MyGameEntry.Resource?.ContentRoot ?? ContentRoot.Find();
        var folder = Path.GetFullPath(Path.Combine(root, ShippedFolder));
        var path = Path.GetFullPath(Path.Combine(folder, relative.TrimStart('/', '\\')));
        if (!path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxBytes) return null;
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>Reads a document of one shape; text that is not JSON of that shape answers null.</summary>
    public static T? Read<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return JsonTextHelper.ToObject<T>(text); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException) { return null; }
    }
}
