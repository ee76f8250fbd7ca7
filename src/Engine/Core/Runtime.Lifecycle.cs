using System.Collections.Concurrent;

namespace Engine;

public sealed partial class Runtime
{
    readonly ConcurrentQueue<Action> m_posted = new();
    List<Action> m_afterFrame = new();
    List<Action> m_runningAfterFrame = new();
    bool m_skipGap;

    /// <summary>True while the frame loop really stands still (the machine slept); see <see cref="SetPaused"/>.</summary>
    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Raised with true when frames stop and with false when they go on; hosts send it only then.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised when the window gains (true) or loses focus. Losing focus stops nothing.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once when the game asks to end; the host ends its loop after the frame.</summary>
    public event Action? Quitting;

    /// <summary>
    /// Stops or restarts frames. While paused, <see cref="Frame"/> does nothing, so frame count and game time
    /// stand still; the time away is not paid to the first frame after.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        if (!paused) m_skipGap = true;
        Safe(() => PauseChanged?.Invoke(paused));
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        Safe(() => FocusChanged?.Invoke(focused));
    }

    /// <summary>
    /// Raised once when the host stops on an error outside the frames (in its start-up, its loop or its shutdown),
    /// before the runtime ends: the game keeps what it safely can. No frame runs after it.
    /// </summary>
    public event Action? Abandoning;

    bool m_abandoned;

    /// <summary>Tells the game that the host stops on an error; each listener runs on its own, and only once.</summary>
    public void Abandon()
    {
        if (m_abandoned || m_disposed) return;
        m_abandoned = true;
        if (Abandoning is not { } listeners) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try { ((Action)listener)(); }
            catch (Exception e) when (e is not EngineFailureException) { Log.Error("Keeping the game on a stop failed", e); }
        }
    }

    /// <summary>
    /// Why the game ends without its last save (its quit save could not be written), or null. The host tells the
    /// player on its way out as well: the log may sit on the very disk that refused the save.
    /// </summary>
    public string? EndsUnsaved { get; private set; }

    /// <summary>Notes that the game's last save failed; the first reason stands.</summary>
    public void NoteEndsUnsaved(string why) => EndsUnsaved ??= why;

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Safe(Quitting);
    }

    /// <summary>Asked when the player closes the window; false holds that quit while the game asks them first.</summary>
    public Func<bool>? QuitGuard { get; set; }

    /// <summary>The player closes the window: the game quits unless its guard holds the quit (it then asks).</summary>
    public void AskQuit()
    {
        if (QuitRequested) return;
        var hold = false;
        Safe(() => hold = QuitGuard?.Invoke() == false);
        if (!hold) Quit();
    }

    /// <summary>
    /// Runs <paramref name="action"/> on the main thread at the start of a later frame. Safe from any thread;
    /// work posted while the queue drains waits for the next frame.
    /// </summary>
    public void Post(Action action) => m_posted.Enqueue(action);

    void DrainPosted()
    {
        for (var n = m_posted.Count; n > 0 && m_posted.TryDequeue(out var a); n--) Safe(a);
    }

    /// <summary>Runs <paramref name="action"/> after the current frame's callbacks, before the next frame.</summary>
    public void AfterFrame(Action action) => m_afterFrame.Add(action);

    /// <summary>Actions added while these run wait for the next frame's end.</summary>
    void RunAfterFrame()
    {
        if (m_afterFrame.Count > 0)
        {
            (m_afterFrame, m_runningAfterFrame) = (m_runningAfterFrame, m_afterFrame);
            foreach (var a in m_runningAfterFrame) Safe(a);
            m_runningAfterFrame.Clear();
        }
    }
}
