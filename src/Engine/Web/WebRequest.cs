using System.Text;

namespace Engine;

/// <summary>
/// One HTTP request. Build it, <see cref="Send"/> it, and yield it from a routine or listen to
/// <see cref="Completed"/>. It always ends in a later frame, on the main thread: with a response (an HTTP error
/// for codes of 400 and above) or as a network error (no answer, time-out, an empty or malformed address).
/// </summary>
public sealed partial class WebRequest : IWait
{
    readonly Dictionary<string, string> m_requestHeaders = new(StringComparer.OrdinalIgnoreCase);
    IReadOnlyDictionary<string, string> m_responseHeaders = EmptyHeaders;
    internal CancellationTokenSource? Cancel;

    internal static readonly IReadOnlyDictionary<string, string> EmptyHeaders =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    WebRequest(string url, string method, byte[]? body, string? contentType)
    {
        Url = url ?? "";
        Method = method;
        Body = body;
        ContentType = contentType;
    }

    public static WebRequest Get(string url) => new(url, "GET", null, null);

    public static WebRequest Post(string url, byte[] body, string contentType = "application/octet-stream") =>
        new(url, "POST", body, contentType);

    /// <summary>Posts text in UTF-8, as a form by default.</summary>
    public static WebRequest Post(string url, string text, string contentType = "application/x-www-form-urlencoded") =>
        new(url, "POST", Encoding.UTF8.GetBytes(text ?? ""), contentType);

    public string Url { get; }
    public string Method { get; }
    public byte[]? Body { get; }
    public string? ContentType { get; }

    /// <summary>Real seconds before an unanswered request ends as a network error.</summary>
    public float TimeoutSeconds { get; set; } = 30f;

    /// <summary>
    /// Bytes of body every request accepts unless it sets its own bound: far more than any document, archive or
    /// resource of the game, far less than an endless answer would fill memory with.
    /// </summary>
    public const long DefaultMaxResponseBytes = 64L << 20;

    /// <summary>
    /// A longer response body ends the request as a network error, before it is read whole. Every request has a
    /// bound; one that sets 0 or less gets the default.
    /// </summary>
    public long MaxResponseBytes
    {
        get => m_maxResponseBytes;
        set => m_maxResponseBytes = value > 0 ? value : DefaultMaxResponseBytes;
    }

    long m_maxResponseBytes = DefaultMaxResponseBytes;

    /// <summary>Anything the caller wants back with the result.</summary>
    public object? UserData { get; set; }

    public IReadOnlyDictionary<string, string> RequestHeaders => m_requestHeaders;

    /// <summary>Sets a header; names compare without case, and a later value replaces an earlier one.</summary>
    public WebRequest SetRequestHeader(string name, string value)
    {
        if (IsSent) throw new InvalidOperationException("The request has been sent.");
        m_requestHeaders[name] = value;
        return this;
    }

    public bool IsSent { get; private set; }
    public bool IsDone { get; private set; }
    public bool IsNetworkError { get; private set; }
    public bool IsHttpError => !IsNetworkError && ResponseCode >= 400;

    /// <summary>The HTTP status code; 0 when no response came.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>Why the request failed, or null.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Response headers; names compare without case, repeated headers are joined with ", ".</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => m_responseHeaders;

    public string? GetResponseHeader(string name) => m_responseHeaders.TryGetValue(name, out var v) ? v : null;

    /// <summary>Raised once on the main thread when the request ends, however it ends.</summary>
    public event Action<WebRequest>? Completed;

    /// <summary>Sends through the current runtime's web service.</summary>
    public WebRequest Send()
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is running.");
        if (IsSent) throw new InvalidOperationException("A request is sent once.");
        IsSent = true;
        runtime.Web.Send(this);
        return this;
    }

    /// <summary>Ends the request at once as a network error; a later answer is ignored.</summary>
    public void Abort()
    {
        if (IsDone) return;
        Cancel?.Cancel();
        Fail("Request aborted");
    }

    bool IWait.IsDone(GameClock clock) => IsDone;

    internal void Succeed(WebResponse response)
    {
        if (IsDone) return;
        ResponseCode = response.Code;
        m_responseHeaders = response.Headers;
        Bytes = response.Body;
        if (response.Code >= 400) Error = $"HTTP/1.1 {response.Code}";
        Finish();
    }

    internal void Fail(string error)
    {
        if (IsDone) return;
        IsNetworkError = true;
        Error = error;
        Finish();
    }

    /// <summary>Ends the request without telling anyone (the game is restarting).</summary>
    internal void Drop()
    {
        Cancel?.Cancel();
        IsNetworkError = true;
        Error ??= "Request aborted";
        IsDone = true;
    }

    void Finish()
    {
        IsDone = true;
        Cancel?.Dispose();
        Cancel = null;
        Completed?.Invoke(this);
    }

    public override string ToString() => $"{Method} {Url}";
}
