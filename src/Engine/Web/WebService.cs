namespace Engine;

public enum NetworkReachability { NotReachable, ViaCarrier, ViaLocalArea }

/// <summary>A finished exchange as the transport delivers it.</summary>
public sealed record WebResponse(long Code, IReadOnlyDictionary<string, string> Headers, byte[] Body);

/// <summary>
/// Carries requests over the network. It may answer on any thread; throwing (or being cancelled) means no
/// answer came. Headless runs put a scripted one in <see cref="WebService.DefaultTransport"/>.
/// </summary>
public interface IWebTransport
{
    Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancel);

    bool IsReachable { get; }
}

/// <summary>The runtime's requests in flight; results come back through <see cref="Runtime.Post"/>.</summary>
public sealed class WebService
{
    readonly Runtime m_runtime;
    readonly HashSet<WebRequest> m_inFlight = new();

    internal WebService(Runtime runtime)
    {
        m_runtime = runtime;
        Transport = DefaultTransport;
    }

    /// <summary>The transport new runtimes start with; survives restarts.</summary>
    public static IWebTransport DefaultTransport { get; set; } = new HttpTransport();

    public IWebTransport Transport { get; set; }

    public int InFlight => m_inFlight.Count;

    public NetworkReachability Reachability => Transport.IsReachable ? NetworkReachability.ViaLocalArea : NetworkReachability.NotReachable;

    internal void Send(WebRequest r)
    {
        m_inFlight.Add(r);
        if (!WebAddress.IsHttp(r.Url))
        {
            m_runtime.Post(() => End(r, null, string.IsNullOrWhiteSpace(r.Url) ? "Empty address" : "Malformed address: " + r.Url));
            return;
        }
        var timeout = TimeSpan.FromSeconds(Math.Clamp(r.TimeoutSeconds, 0.001f, 86400f));
        var cts = new CancellationTokenSource(timeout);
        r.Cancel = cts;
        var transport = Transport;
        Workers.Run(async () =>
        {
            try
            {
                var response = await transport.SendAsync(r, cts.Token).ConfigureAwait(false);
                m_runtime.Post(() => End(r, response, null));
            }
            catch (OperationCanceledException)
            {
                m_runtime.Post(() => End(r, null, "Request timed out"));
            }
            catch (Exception e)
            {
                m_runtime.Post(() => End(r, null, e.Message));
            }
        });
    }

    void End(WebRequest r, WebResponse? response, string? error)
    {
        if (!m_inFlight.Remove(r)) return;
        if (response is not null && response.Body.LongLength > r.MaxResponseBytes) r.Fail("Response too large");
        else if (response is not null) r.Succeed(response);
        else r.Fail(error ?? "No answer");
    }

    internal void AbortAll()
    {
        foreach (var r in m_inFlight) r.Drop();
        m_inFlight.Clear();
    }
}
