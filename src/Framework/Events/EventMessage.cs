namespace Framework;

/// <summary>
/// The base of every event the <see cref="EventHub"/> delivers. <see cref="Id"/> keys subscriptions;
/// <see cref="UserData"/> is set by the raiser, as a rule to itself, and is never owned.
/// </summary>
public abstract class EventMessage : IRecyclable
{
    public abstract int Id { get; }

    public object? UserData { get; set; }

    /// <summary>Taken from the <see cref="RecyclePool"/>, so it goes back there after its dispatch.</summary>
    internal bool Pooled;

    /// <summary>Sitting in the pool: handing it to the hub now would deliver a cleared, shared object.</summary>
    internal bool InPool;

    /// <summary>Resets <see cref="UserData"/> and every payload value; lists are dropped, never emptied.</summary>
    public abstract void Clear();
}

/// <summary>Hands out distinct event ids, one per event class, fixed for the life of the process.</summary>
public static class EventIds
{
    static int s_next;

    internal static int Next() => Interlocked.Increment(ref s_next);
}
