namespace Engine;

/// <summary>Checks of addresses that come from outside, such as downloaded documents.</summary>
public static class WebAddress
{
    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsHttp(string? address) =>
        !string.IsNullOrWhiteSpace(address)
        && Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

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
        try { return runtime.Platform.OpenUrl(address!.Trim()); }
        catch (Exception e) when (e is not EngineFailureException)
        {
            Log.Warning($"The browser could not be opened: {e.Message}");
            return false;
        }
    }
}
