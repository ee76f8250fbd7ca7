using Framework;

namespace GameCore;

/// <summary>The handlers one component put on the event hub, taken off again together when it goes.</summary>
public sealed class HubSubscriptions
{
    readonly List<(int Id, EventHandler<EventMessage> Handler)> m_list = new();

    public void On(int id, EventHandler<EventMessage> handler) => On(MyGameEntry.Event!, id, handler);

    public void On(EventHub hub, int id, EventHandler<EventMessage> handler)
    {
        hub.Subscribe(id, handler);
        m_list.Add((id, handler));
    }

    /// <summary>Subscribes a handler that only sees events of its own class.</summary>
    public void On<T>(int id, Action<T> handler) where T : EventMessage => On(id, (_, e) => { if (e is T t) handler(t); });

    public void Clear()
    {
        if (MyGameEntry.Event is { } hub)
            foreach (var (id, handler) in m_list)
                if (hub.Check(id, handler)) hub.Unsubscribe(id, handler);
        m_list.Clear();
    }
}
