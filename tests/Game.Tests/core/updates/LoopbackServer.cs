/*
 * Serves the files of one folder over HTTP, so tests can watch and falsify what a server sends.
 * The constructor takes a free port and starts Serve on a worker, which logs a request, reads the
 * file, lets Tamper replace the bytes and answers, one request at a time. Tests read the log from
 * their own thread.
 */
using System.Net;

namespace Game.Tests.Updates;

/// <summary>A static web server on 127.0.0.1 over a folder; <see cref="Tamper"/> may change or refuse any answer.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener m_listener;
    readonly string m_root;
    readonly List<string> m_requests = new();

    public LoopbackServer(string root)
    {
        m_root = Path.GetFullPath(root);
        (m_listener, Port) = LoopbackListener.StartOnFreePort();
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    public string Url => $"http://127.0.0.1:{Port}";

    /// <summary>(path, bytes) to the bytes to send, or none for a 404.</summary>
    public Func<string, byte[]?, byte[]?>? Tamper { get; set; }

    /// <summary>
    /// A copy made under the lock, so a caller can go through it while Serve adds requests.
    /// </summary>
    public IReadOnlyList<string> Requests { get { lock (m_requests) return m_requests.ToArray(); } }

    public int CountOf(string suffix) => Requests.Count(r => r.EndsWith(suffix, StringComparison.Ordinal));

    async Task Serve()
    {
        while (m_listener.IsListening)
        {
            HttpListenerContext c;
            // Stopping the listener makes the pending wait throw; that is the normal way out of
            // the loop.
            try { c = await m_listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            var path = Uri.UnescapeDataString(c.Request.Url!.AbsolutePath).TrimStart('/');
            lock (m_requests) m_requests.Add(path);
            var file = Path.GetFullPath(Path.Combine(m_root, path));
            byte[]? body = file.StartsWith(m_root, StringComparison.Ordinal) && File.Exists(file) ? File.ReadAllBytes(file) : null;
            // Runs for missing files too, with a null body, so it can answer paths that have no
            // file.
            if (Tamper is { } t) body = t(path, body);
            c.Response.StatusCode = body is null ? 404 : 200;
            c.Response.Headers["Date"] = DateTime.UtcNow.ToString("r");
            c.Response.ContentLength64 = body?.Length ?? 0; // see Town.LoopbackServer: never chunked
            if (body is not null) await c.Response.OutputStream.WriteAsync(body);
            c.Response.Close();
        }
    }

    public void Dispose()
    {
        m_listener.Stop();
        m_listener.Close();
    }
}
