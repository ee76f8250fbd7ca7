using Framework;

namespace GameCore;

public static class HubSubscriptionTyped
{
    /// <summary>Subscribes a handler that only sees events of its own class.</summary>
    public static void On<T>(this HubSubscriptions list, int id, Action<T> handler) where T : EventMessage =>
        list.On(id, (_, e) => { if (e is T t) handler(t); });
}
