namespace Framework;

/// <summary>The on-screen debugger window's switch; the window itself belongs to the developer tools.</summary>
public sealed class DebugConsole : FrameworkService
{
    public bool ActiveWindow { get; set; }

    public event Action<bool>? ActiveWindowChanged;

    public void SetActiveWindow(bool active)
    {
        if (ActiveWindow == active) return;
        ActiveWindow = active;
        ActiveWindowChanged?.Invoke(active);
    }
}
