namespace Engine;

/// <summary>
/// The one check for addresses that may reach the system browser: absolute http or https with a host.
/// Addresses come from downloaded documents, so anything else (files, scripts, other schemes) is refused.
/// </summary>
public static class WebAddress
{
    public static bool IsOpenable(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.Length > 2048) return false;
        if (address.Trim() != address) return false;
        foreach (var c in address)
            if (char.IsControl(c) || c == ' ') return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        return uri.Host.Length > 0 && string.IsNullOrEmpty(uri.UserInfo);
    }
}
