using Engine;

namespace Framework;

/// <summary>
/// File downloads of the resource update: each fetches an address and writes the file whole, through a temporary
/// file, so a failed or partial answer leaves no file. Results are told on the main thread in a later frame.
/// </summary>
public sealed class DownloadDesk : FrameworkService
{
    public delegate void DownloadDone(int serialId, string path, string uri, string? error, object? userData);

    int m_serial;
    bool m_shutdown;

    internal override int Priority => 20;

    public event DownloadDone? Finished;

    public float TimeoutSeconds { get; set; } = 120f;

    public int AddDownload(string path, string uri, object? userData = null)
    {
        var serial = ++m_serial;
        var request = WebRequest.Get(uri ?? "");
        request.TimeoutSeconds = TimeoutSeconds;
        request.Completed += r => Done(r, serial, path, userData);
        request.Send();
        return serial;
    }

    void Done(WebRequest r, int serial, string path, object? userData)
    {
        if (m_shutdown) return;
        var error = r.IsNetworkError || r.IsHttpError ? r.Error ?? $"HTTP {r.ResponseCode}" : null;
        if (error is null)
        {
            try
            {
                var temp = path + ".download";
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                File.WriteAllBytes(temp, r.Bytes);
                File.Move(temp, path, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { error = e.Message; }
        }
        Finished?.Invoke(serial, path, r.Url, error, userData);
    }

    internal override void Shutdown() => m_shutdown = true;
}
