using System.Collections.Concurrent;
using Engine;

namespace Framework;

/// <summary>A finished request, told to every subscriber of its event.</summary>
public sealed class WebRequestSuccessEventArgs : GameEvent<WebRequestSuccessEventArgs>
{
    public int SerialId { get; set; }
    public string? WebRequestUri { get; set; }
    public byte[]? Bytes { get; set; }
    public IReadOnlyDictionary<string, string>? Headers { get; set; }

    public byte[] GetWebResponseBytes() => Bytes ?? [];

    internal static WebRequestSuccessEventArgs Create(object? userData, int serialId, string uri, WebResponse r)
    { var e = Take(userData); e.SerialId = serialId; e.WebRequestUri = uri; e.Bytes = r.Bytes; e.Headers = r.Headers; return e; }
}

public sealed class WebRequestFailureEventArgs : GameEvent<WebRequestFailureEventArgs>
{
    public int SerialId { get; set; }
    public string? WebRequestUri { get; set; }
    public string? ErrorMessage { get; set; }

    internal static WebRequestFailureEventArgs Create(object? userData, int serialId, string uri, string error)
    { var e = Take(userData); e.SerialId = serialId; e.WebRequestUri = uri; e.ErrorMessage = error; return e; }
}

/// <summary>
/// Web requests whose results reach all subscribers as events, raised on the main thread in a later update.
/// An empty or malformed address ends as a failure, never as an exception.
/// </summary>
public sealed class WebRequester : FrameworkService
{
    readonly ConcurrentQueue<(int Serial, string Uri, WebResponse Response, object? UserData)> m_done = new();
    int m_serial;
    int m_running;

    internal override int Priority => 40;

    public IWebTransport Transport { get; set; } = new HttpWebTransport();

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Whether the network can be tried at all; the desktop answers true.</summary>
    public bool IsReachable { get; set; } = true;

    public int TotalAgentCount => m_running;

    public int AddWebRequest(string uri, byte[]? postData = null, object? userData = null)
    {
        var serial = ++m_serial;
        Interlocked.Increment(ref m_running);
        _ = Run(serial, uri ?? "", postData, userData);
        return serial;
    }

    async Task Run(int serial, string uri, byte[]? postData, object? userData)
    {
        WebResponse r;
        try { r = await Transport.SendAsync(uri, postData, Timeout).ConfigureAwait(false); }
        catch (Exception e) { r = new WebResponse { IsNetworkError = true, Error = e.Message }; }
        m_done.Enqueue((serial, uri, r, userData));
    }

    /// <summary>A request that a routine can yield on.</summary>
    public WebRequestWait Request(string uri, byte[]? postData = null) => new(Transport.SendAsync(uri ?? "", postData, Timeout));

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (m_done.IsEmpty || ServiceRegistry.Get<EventHub>() is not { } hub) return;
        while (m_done.TryDequeue(out var d))
        {
            Interlocked.Decrement(ref m_running);
            EventMessage e = d.Response.IsSuccess
                ? WebRequestSuccessEventArgs.Create(d.UserData, d.Serial, d.Uri, d.Response)
                : WebRequestFailureEventArgs.Create(d.UserData, d.Serial, d.Uri, d.Response.Error);
            hub.Raise(this, e);
        }
    }

    internal override void Shutdown()
    {
        // Answers still travelling are dropped with the old scene.
        while (m_done.TryDequeue(out _)) Interlocked.Decrement(ref m_running);
    }
}

/// <summary>Waits for a request; resumes the routine on the main thread in the frame after the answer came.</summary>
public sealed class WebRequestWait(Task<WebResponse> task) : IWait
{
    public bool IsDone(GameClock clock) => task.IsCompleted;

    public WebResponse? Response => task.IsCompletedSuccessfully ? task.Result : task.IsCompleted ? new WebResponse { IsNetworkError = true, Error = task.Exception?.GetBaseException().Message ?? "Cancelled." } : null;

    public bool IsNetworkError => Response?.IsNetworkError ?? false;
    public bool IsHttpError => Response?.IsHttpError ?? false;
    public long ResponseCode => Response?.StatusCode ?? 0;
    public byte[] Bytes => Response?.Bytes ?? [];
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    public string? GetResponseHeader(string name) => Response?.Headers.GetValueOrDefault(name);
}
