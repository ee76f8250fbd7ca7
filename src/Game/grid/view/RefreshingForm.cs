namespace GameCore;

/// <summary>A form that shows counts: it refreshes when it opens and on each of its events while open.</summary>
public abstract class RefreshingForm : GuiForm
{
    readonly HubSubscriptions m_hub = new();

    protected abstract IReadOnlyList<int> RefreshOn { get; }

    protected abstract void Refresh();

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        foreach (var id in RefreshOn) m_hub.On(id, (_, _) => Refresh());
        Refresh();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        m_hub.Clear();
        base.OnClose(isShutdown, userData);
    }
}
