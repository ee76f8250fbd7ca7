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

    public void Clear()
    {
        if (MyGameEntry.Event is { } hub)
            foreach (var (id, handler) in m_list)
                if (hub.Check(id, handler)) hub.Unsubscribe(id, handler);
        m_list.Clear();
    }
}
