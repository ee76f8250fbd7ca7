using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Game.Tests.Town;

/// <summary>A small HTTP server on the loopback address whose answers the test sets per path.</summary>
sealed class LoopbackServer : IDisposable
{
    public sealed record Answer(int Status, byte[] Body, int DelayMs = 0);

    readonly HttpListener m_server;
    readonly ConcurrentDictionary<string, Func<Answer>> m_answers = new();
    public readonly string Base;
    public int Requests;

    public LoopbackServer()
    {
        (m_server, var port) = LoopbackListener.StartOnFreePort();
        Base = $"http://127.0.0.1:{port}/";
        _ = Serve();
    }

    public void Set(string path, int status, string body, int delayMs = 0) => Set(path, () => new Answer(status, Encoding.UTF8.GetBytes(body), delayMs));

    public void Set(string path, Func<Answer> answer) => m_answers[path] = answer;

    async Task Serve()
    {
        while (m_server.IsListening)
        {
            HttpListenerContext c;
            try { c = await m_server.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(async () =>
            {
                Interlocked.Increment(ref Requests);
                try
                {
                    var answer = m_answers.TryGetValue(c.Request.Url!.AbsolutePath, out var make) ? make() : new Answer(404, []);
                    if (answer.DelayMs > 0) await Task.Delay(answer.DelayMs);
                    c.Response.StatusCode = answer.Status;
                    // A length, not chunks: an empty answer sent in chunks leaves its closing chunk on the kept-alive
                    // connection, where the next answer's reader takes it for a status line.
                    c.Response.ContentLength64 = answer.Body.Length;
                    await c.Response.OutputStream.WriteAsync(answer.Body);
                    c.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException) { }
            });
        }
    }

    public void Dispose() => m_server.Close();
}
