using System.Net;
using System.Text;

namespace Engine.Tests.Core.Web;

/// <summary>The real transport against a small server on the loopback address.</summary>
public sealed class HttpTransportTests : EngineFixture
{
    readonly HttpListener m_server;
    readonly string m_base;

    public HttpTransportTests()
    {
        (m_server, var port) = LoopbackListener.StartOnFreePort();
        m_base = $"http://127.0.0.1:{port}/";
        Runtime.Web.Transport = new HttpTransport();
        _ = Serve();
    }

    async Task Serve()
    {
        while (m_server.IsListening)
        {
            HttpListenerContext c;
            try { c = await m_server.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            if (c.Request.Url!.AbsolutePath == "/slow") continue;
            if (c.Request.Url.AbsolutePath == "/endless")
            {
                _ = Endless(c);
                continue;
            }
            var body = await new StreamReader(c.Request.InputStream).ReadToEndAsync();
            c.Response.StatusCode = c.Request.Url.AbsolutePath == "/missing" ? 404 : 200;
            c.Response.AddHeader("X-Echo", c.Request.Headers["x-token"] + "|" + body);
            var bytes = Encoding.UTF8.GetBytes("answer");
            c.Response.ContentLength64 = bytes.Length;
            await c.Response.OutputStream.WriteAsync(bytes);
            c.Response.Close();
        }
    }

    /// <summary>A body without a length that never ends, until the client hangs up.</summary>
    static async Task Endless(HttpListenerContext c)
    {
        c.Response.SendChunked = true;
        var chunk = new byte[64 * 1024];
        try
        {
            while (true) await c.Response.OutputStream.WriteAsync(chunk);
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException) { }
    }

    public override void Dispose()
    {
        m_server.Close();
        base.Dispose();
    }

    /// <summary>
    /// Sends and runs frames until the request ends. The loopback answer takes wall time, which a busy machine
    /// stretches: the wait outlasts the request's own time-out, so the request always ends by its own rule.
    /// </summary>
    WebRequest Run(WebRequest r)
    {
        r.Send();
        var bound = r.TimeoutSeconds + 30;
        for (var wait = System.Diagnostics.Stopwatch.StartNew(); !r.IsDone && wait.Elapsed.TotalSeconds < bound;) { Thread.Sleep(5); Frames(); }
        Assert.True(r.IsDone, $"{r} did not end in {bound:0} s");
        return r;
    }

    [Fact]
    public void Posts_headers_and_errors_travel_over_the_network()
    {
        var ok = Run(WebRequest.Post(m_base + "echo", "a=1").SetRequestHeader("X-Token", "t"));
        Assert.Equal((200L, false, false, "answer"), (ok.ResponseCode, ok.IsNetworkError, ok.IsHttpError, ok.Text));
        Assert.Equal("t|a=1", ok.GetResponseHeader("x-echo"));
        Assert.NotNull(ok.GetResponseHeader("DATE"));

        var missing = Run(WebRequest.Get(m_base + "missing"));
        Assert.Equal((404L, false, true), (missing.ResponseCode, missing.IsNetworkError, missing.IsHttpError));

        var slow = WebRequest.Get(m_base + "slow");
        slow.TimeoutSeconds = 0.2f;
        Run(slow);
        Assert.Equal((true, "Request timed out"), (slow.IsNetworkError, slow.Error));
    }

    [Fact]
    public void An_endless_answer_ends_at_the_bound_without_being_held()
    {
        // A caller that sets no bound has the default one.
        var plain = WebRequest.Get(m_base + "endless");
        Assert.Equal(WebRequest.DefaultMaxResponseBytes, plain.MaxResponseBytes);
        // The default bound is tens of megabytes, which a busy machine may take longer to carry than the default time-out.
        plain.TimeoutSeconds = 300;
        Run(plain);
        Assert.Equal((true, "Response too large"), (plain.IsNetworkError, plain.Error));
        var bounded = WebRequest.Get(m_base + "endless");
        bounded.MaxResponseBytes = 1 << 20;
        Run(bounded);
        Assert.Equal((true, "Response too large"), (bounded.IsNetworkError, bounded.Error));
        Assert.Empty(bounded.Bytes);
    }
}
