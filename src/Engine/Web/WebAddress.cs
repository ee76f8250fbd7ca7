namespace Engine;

/// <summary>Checks of addresses that come from outside, such as downloaded documents.</summary>
public static class WebAddress
{
    /// <summary>
    /// True for an absolute http or https address with a host, no user part, no blanks or control characters.
    /// Addresses come from downloaded documents, so anything else (files, scripts, other schemes) is refused.
    /// </summary>
    public static bool IsHttp(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.Length > 2048) return false;
        foreach (var c in address)
            if (char.IsControl(c) || c == ' ') return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        return uri.Host.Length > 0 && string.IsNullOrEmpty(uri.UserInfo);
    }

    /// <summary>
    /// Opens the address in the system browser when it is an absolute http or https address; anything else is
    /// refused with a log line. Answers whether the browser was asked.
    /// </summary>
    public static bool OpenInBrowser(string? address)
    {
        if (!IsHttp(address))
        {
            Log.Warning($"Refused to open '{address}': only absolute http and https addresses are opened.");
            return false;
        }
        if (Runtime.Current is not { } runtime) return false;
        try { return runtime.Platform.OpenUrl(address!); }
        catch (Exception e) when (e is not EngineFailureException)
        {
            Log.Warning($"The browser could not be opened: {e.Message}");
            return false;
        }
    }
}
