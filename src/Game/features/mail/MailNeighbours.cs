using Engine;

namespace GameCore;

/// <summary>
/// What the typed commands and gift codes reach outside the mail box: the clipboard, the device's identifiers and
/// its network interfaces. Tests replace entries to watch the commands alone.
/// </summary>
public static class MailNeighbours
{
    public static Action<string> SetClipboard { get; set; } = static text => Runtime.Current?.Platform.SetClipboard(text);

    /// <summary>The identifier the system reports for this device.</summary>
    public static Func<string> SystemDeviceIdentifier { get; set; } = static () => MyGameEntry.MyDeviceID?.DeviceID ?? "";

    /// <summary>Each network interface as name, description, type and physical address.</summary>
    public static Func<IEnumerable<(string Name, string Description, string Type, string Address)>> NetworkInterfaces { get; set; } = static () =>
    {
        try
        {
            return System.Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces()
                .Select(static n => (n.Name, n.Description, n.NetworkInterfaceType.ToString(), n.GetPhysicalAddress().ToString())).ToList();
        }
        catch (System.Net.NetworkInformation.NetworkInformationException) { return []; }
    };

    /// <summary>The store account's open id, or null while no account is logged in; the desktop has no store login.</summary>
    public static Func<string?> StoreOpenId { get; set; } = static () => null;

    /// <summary>The player's id: the store account's, else this device's.</summary>
    public static Func<string> UserId { get; set; } = static () => StoreOpenId() is { Length: > 0 } id ? id.Replace("/", "_") : MyGameEntry.MyDeviceID?.DeviceID ?? "";
}
