using System.Net.NetworkInformation;

namespace Engine;

/// <summary>A network interface as the system lists it.</summary>
public sealed record NetworkAdapter(string Name, string Type, string PhysicalAddress);

public static class NetworkInfo
{
    /// <summary>The machine's network interfaces; empty when the system will not say.</summary>
    public static IReadOnlyList<NetworkAdapter> GetAdapters()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces()
                .Select(n => new NetworkAdapter(n.Name, n.NetworkInterfaceType.ToString(), n.GetPhysicalAddress().ToString()))
                .ToList();
        }
        catch (NetworkInformationException)
        {
            return [];
        }
    }
}
