namespace Framework;

/// <summary>Network channels by name. The game keeps no open connection, so a channel is only its name and address.</summary>
public sealed class ChannelHub : FrameworkService
{
    readonly Dictionary<string, Uri> m_channels = new(StringComparer.Ordinal);

    public int NetworkChannelCount => m_channels.Count;

    public bool HasNetworkChannel(string name) => m_channels.ContainsKey(name);

    public bool CreateNetworkChannel(string name, Uri address) => m_channels.TryAdd(name, address);

    public bool DestroyNetworkChannel(string name) => m_channels.Remove(name);

    internal override void Shutdown() => m_channels.Clear();
}
