namespace Engine;

/// <summary>What the scene renderer offers for pictures of the screen.</summary>
public interface IScreenRenderer
{
    /// <summary>
    /// Draws the current scene as it would appear in a window of <paramref name="width"/> x
    /// <paramref name="height"/> pixels, off screen, and returns the picture.
    /// </summary>
    Picture RenderPicture(int width, int height);

    /// <summary>The window's size in pixels, the default picture size.</summary>
    (int Width, int Height) ScreenSize { get; }
}

/// <summary>
/// Screen pictures on request. A request is served after this frame's drawing and can be waited for by a
/// routine. Without a renderer the request fails with an error text.
/// </summary>
public sealed class ScreenCapture
{
    readonly List<CaptureRequest> m_pending = new();

    /// <summary>Set by the UI renderer when it starts.</summary>
    public IScreenRenderer? Renderer { get; set; }

    /// <summary>Asks for a picture of the whole screen; 0 for a size takes the window's.</summary>
    public CaptureRequest Request(int width = 0, int height = 0)
    {
        var r = new CaptureRequest(width, height);
        m_pending.Add(r);
        return r;
    }

    internal void Serve()
    {
        if (m_pending.Count == 0) return;
        foreach (var r in m_pending)
        {
            try
            {
                if (Renderer is not { } renderer) { r.Fail("No renderer is running."); continue; }
                var (w, h) = renderer.ScreenSize;
                r.Complete(renderer.RenderPicture(r.Width > 0 ? r.Width : w, r.Height > 0 ? r.Height : h));
            }
            catch (Exception e)
            {
                Log.Warning($"Screen capture failed: {e.Message}");
                r.Fail(e.Message);
            }
        }
        m_pending.Clear();
    }

    internal void Clear()
    {
        foreach (var r in m_pending) r.Fail("The game restarted.");
        m_pending.Clear();
    }
}

/// <summary>A pending screen picture; yield it from a routine to wait for it.</summary>
public sealed class CaptureRequest : IWait
{
    internal CaptureRequest(int width, int height) { Width = width; Height = height; }

    public int Width { get; }
    public int Height { get; }
    public bool IsDone { get; private set; }
    public Picture? Picture { get; private set; }
    public string? Error { get; private set; }

    /// <summary>Raised on the main thread when the request is served or fails.</summary>
    public event Action<CaptureRequest>? Completed;

    internal void Complete(Picture p) { Picture = p; Finish(); }
    internal void Fail(string error) { Error = error; Finish(); }

    void Finish()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }

    bool IWait.IsDone(GameClock clock) => IsDone;
}
