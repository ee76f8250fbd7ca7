namespace Framework;

/// <summary>
/// File downloads of the resource update: each fetches an address through the web transport and writes the file
/// whole (a partial answer writes nothing). Results are told on the main thread in a later update.
/// </summary>
public sealed class DownloadDesk : FrameworkService
{
    public delegate void DownloadDone(int serialId, string path, string uri, string? error, object? userData);

    readonly System.Collections.Concurrent.ConcurrentQueue<Action> m_done = new();
    int m_serial;

    internal override int Priority => 20;

    public event DownloadDone? Finished;

    public int AddDownload(string path, string uri, object? userData = null)
    {
        var serial = ++m_serial;
        var transport = ServiceRegistry.Get<WebRequester>()?.Transport ?? new HttpWebTransport();
        _ = Run(transport, serial, path, uri, userData);
        return serial;
    }

    async Task Run(IWebTransport transport, int serial, string path, string uri, object? userData)
    {
        string? error = null;
        try
        {
            var r = await transport.SendAsync(uri, null, TimeSpan.FromMinutes(2)).ConfigureAwait(false);
            if (!r.IsSuccess) error = r.Error;
            else
            {
                var temp = path + ".download";
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                await File.WriteAllBytesAsync(temp, r.Bytes).ConfigureAwait(false);
                File.Move(temp, path, overwrite: true);
            }
        }
        catch (Exception e) { error = e.Message; }
        m_done.Enqueue(() => Finished?.Invoke(serial, path, uri, error, userData));
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        while (m_done.TryDequeue(out var tell)) tell();
    }

    internal override void Shutdown() => m_done.Clear();
}
