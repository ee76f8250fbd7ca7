namespace Engine;

public enum ClipState { Loading, Ready, Failed }

/// <summary>A clip that may still be rendering. The worker publishes <see cref="Clip"/> before the state turns Ready.</summary>
public sealed class ClipHandle
{
    readonly ManualResetEventSlim m_done = new(false);
    volatile ClipState m_state;
    AudioClip? m_clip;

    internal ClipHandle(string path) => Path = path;

    public string Path { get; }
    public ClipState State => m_state;
    public AudioClip? Clip => m_state == ClipState.Ready ? Volatile.Read(ref m_clip) : null;
    public string? Error { get; private set; }
    internal long LastUse { get; set; }

    /// <summary>Blocks until the clip is ready or failed; for tools and tests, never for the game.</summary>
    public bool Wait(TimeSpan timeout) => m_done.Wait(timeout);

    internal void Complete(AudioClip clip)
    {
        Volatile.Write(ref m_clip, clip);
        m_state = ClipState.Ready;
        m_done.Set();
    }

    internal void Fail(string error)
    {
        Error = error;
        m_state = ClipState.Failed;
        m_done.Set();
    }
}
