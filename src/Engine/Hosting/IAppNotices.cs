namespace Engine;

/// <summary>
/// Notices from the host about the application as a whole. Pause and resume come only when frames really
/// stopped (the machine slept, the loop was frozen); losing focus or being minimised stops nothing.
/// </summary>
public interface IAppNotices
{
    /// <summary>Frames stopped; the argument is the wall-clock time (UTC) of the last frame before the stop.</summary>
    event Action<DateTime>? Paused;

    /// <summary>Frames run again; the argument is the wall-clock time (UTC) they resumed.</summary>
    event Action<DateTime>? Resumed;

    /// <summary>The window gained (true) or lost (false) the keyboard focus.</summary>
    event Action<bool>? FocusChanged;

    bool HasFocus { get; }
}

/// <summary>The notices as a host raises them; hosts own one and hand it out as <see cref="IAppNotices"/>.</summary>
public sealed class AppNotices : IAppNotices
{
    public event Action<DateTime>? Paused;
    public event Action<DateTime>? Resumed;
    public event Action<bool>? FocusChanged;

    public bool HasFocus { get; private set; } = true;

    /// <summary>Reports a stop that has already happened, as a pause followed by a resume.</summary>
    public void RaiseStop(DateTime lastFrameUtc, DateTime resumedUtc)
    {
        Raise(() => Paused?.Invoke(lastFrameUtc));
        Raise(() => Resumed?.Invoke(resumedUtc));
    }

    public void RaiseFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        Raise(() => FocusChanged?.Invoke(focused));
    }

    static void Raise(Action a)
    {
        try { a(); }
        catch (EngineFailureException) { throw; }
        catch (Exception e) { Runtime.ReportError(e, null); }
    }
}
