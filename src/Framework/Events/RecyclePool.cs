namespace Framework;

/// <summary>An object that a <see cref="RecyclePool"/> can take back and hand out again.</summary>
public interface IRecyclable
{
    /// <summary>Resets the object when it comes back to the pool.</summary>
    void Clear();
}

/// <summary>
/// Free lists of recyclable objects, one per class. Safe from any thread: advertisement and upload callbacks
/// create events off the main thread.
/// </summary>
public static class RecyclePool
{
    static readonly Dictionary<Type, Stack<IRecyclable>> s_free = new();
    static readonly Lock s_gate = new();

    /// <summary>A free object of <typeparamref name="T"/>, or a new one when the pool holds none.</summary>
    public static T Acquire<T>() where T : class, IRecyclable, new() => Acquire(static () => new T());

    /// <summary>A free object of <typeparamref name="T"/>, or <paramref name="create"/>'s when the pool holds none.</summary>
    public static T Acquire<T>(Func<T> create) where T : class, IRecyclable
    {
        lock (s_gate)
        {
            if (s_free.TryGetValue(typeof(T), out var stack) && stack.Count > 0) return (T)stack.Pop();
        }
        return create();
    }

    /// <summary>Clears the object and keeps it for the next <see cref="Acquire{T}()"/> of its class.</summary>
    public static void Release(IRecyclable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.Clear();
        var type = item.GetType();
        lock (s_gate)
        {
            if (!s_free.TryGetValue(type, out var stack)) s_free[type] = stack = new Stack<IRecyclable>();
            stack.Push(item);
        }
    }

    public static int FreeCount(Type type)
    {
        lock (s_gate) return s_free.TryGetValue(type, out var s) ? s.Count : 0;
    }

    /// <summary>Drops every free object (a restart starts with empty lists).</summary>
    public static void ClearAll()
    {
        lock (s_gate) s_free.Clear();
    }
}
