using Engine;

namespace Framework;

/// <summary>A finished request, told to every subscriber.</summary>
public sealed class WebRequestSuccessEventArgs : GameEvent<WebRequestSuccessEventArgs>
{
    public int SerialId { get; set; }
    public string? WebRequestUri { get; set; }
    public byte[]? Bytes { get; set; }
    /// <summary>The response's headers.</summary>
    public IReadOnlyDictionary<string, string>? RequestHears { get; set; }

    public byte[] GetWebResponseBytes() => Bytes ?? [];

    internal static WebRequestSuccessEventArgs Create(object? userData, int serialId, WebRequest r)
    { var e = Take(userData); e.SerialId = serialId; e.WebRequestUri = r.Url; e.Bytes = r.Bytes; e.RequestHears = r.ResponseHeaders; return e; }
}

public sealed class WebRequestFailureEventArgs : GameEvent<WebRequestFailureEventArgs>
{
    public int SerialId { get; set; }
    public string? WebRequestUri { get; set; }
    public string? ErrorMessage { get; set; }

    internal static WebRequestFailureEventArgs Create(object? userData, int serialId, WebRequest r)
    { var e = Take(userData); e.SerialId = serialId; e.WebRequestUri = r.Url; e.ErrorMessage = r.Error ?? $"HTTP {r.ResponseCode}"; return e; }
}

/// <summary>
/// Web requests whose results reach every subscriber as success and failure events, on the main thread in a
/// later frame. An empty or malformed address ends as a failure, never as an exception.
/// </summary>
public sealed class WebRequester : FrameworkService
{
    readonly Dictionary<WebRequest, (int Serial, object? UserData)> m_running = new();
    int m_serial;
    bool m_shutdown;

    internal override int Priority => 40;

    public float TimeoutSeconds { get; set; } = 30f;

    public int TotalAgentCount => m_running.Count;

    /// <summary>Whether the network can be tried at all.</summary>
    public bool IsReachable => Runtime.Current?.Web.Reachability is not (null or NetworkReachability.NotReachable);

    /// <summary>GET, or POST when <paramref name="postData"/> is given; answers the request's serial id.</summary>
    public int AddWebRequest(string uri, byte[]? postData = null, object? userData = null)
    {
        var serial = ++m_serial;
        var request = postData is null ? WebRequest.Get(uri ?? "") : WebRequest.Post(uri ?? "", postData);
        request.TimeoutSeconds = TimeoutSeconds;
        m_running[request] = (serial, userData);
        request.Completed += OnCompleted;
        request.Send();
        return serial;
    }

    void OnCompleted(WebRequest r)
    {
        if (!m_running.Remove(r, out var info) || m_shutdown) return;
        if (ServiceRegistry.Get<EventHub>() is not { } hub) return;
        EventMessage e = r.IsNetworkError || r.IsHttpError
            ? WebRequestFailureEventArgs.Create(info.UserData, info.Serial, r)
            : WebRequestSuccessEventArgs.Create(info.UserData, info.Serial, r);
        hub.Raise(this, e);
    }

    internal override void Shutdown()
    {
        m_shutdown = true;
        foreach (var r in m_running.Keys) r.Completed -= OnCompleted;
        m_running.Clear();
    }
}
