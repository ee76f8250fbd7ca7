using System.Net;
using System.Net.Sockets;

namespace Tests.Shared;

/// <summary>HTTP listeners on a free loopback port, for test servers.</summary>
static class LoopbackListener
{
    /// <summary>
    /// A started listener on a free loopback port. The listener cannot ask for any free port, so one is probed and
    /// then bound; on a busy machine another process may take it in between, and a fresh one is tried.
    /// </summary>
    public static (HttpListener Listener, int Port) StartOnFreePort()
    {
        for (var attempt = 1; ; attempt++)
        {
            var port = FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try { listener.Start(); }
            catch (HttpListenerException) when (attempt < 20) { listener.Close(); continue; }
            return (listener, port);
        }
    }

    /// <summary>A loopback port free a moment ago, for a server of another process that binds it itself.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
