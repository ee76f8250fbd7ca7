using System.Reflection;

namespace Framework;

/// <summary>
/// The shared shape of every event class: a static <see cref="EventId"/>, <see cref="Id"/>, pooled creation
/// through <see cref="Take"/>, and a <see cref="Clear"/> that resets every public settable property of the class
/// to its zero value. A class only declares its payload and its typed <c>Create</c>.
/// </summary>
public abstract class GameEvent<T> : EventMessage where T : GameEvent<T>
{
    /// <summary>The class's subscription key.</summary>
    public static readonly int EventId = EventIds.Next();

    // Declared before the delegates below, which read it in their static initialisers.
    /// <summary>The payload properties: public, settable and declared on the event class itself.</summary>
    public static IReadOnlyList<PropertyInfo> Payload { get; } = typeof(T)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(static p => p.CanWrite && p.SetMethod!.IsPublic && p.GetIndexParameters().Length == 0)
        .OrderBy(static p => p.MetadataToken)
        .ToArray();

    // Each built on its first use: the game subscribes to hundreds of event classes before it raises most of
    // them, and building all three for each class as it was first named was a fifth of a second of every start.
    // Two threads that race to build one keep either, alike.
    static Action<T>? s_reset;
    static Func<T>? s_new;
    static Action<T, T>? s_copy;
    static readonly ConstructorInfo? s_constructor = typeof(T).GetConstructor(Type.EmptyTypes);

    public override int Id => EventId;

    /// <summary>An object of the class from the <see cref="RecyclePool"/> with <paramref name="userData"/> set.</summary>
    protected static T Take(object? userData)
    {
        var e = RecyclePool.Acquire(static () => (s_new ??= BuildNew())());
        e.Pooled = true;
        e.InPool = false;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        UserData = null;
        (s_reset ??= BuildReset())((T)this);
    }

    public T Fill(object? userData)
    {
        UserData = userData;
        return (T)this;
    }

    /// <summary>Copies <see cref="EventMessage.UserData"/> and the payload of another event of the class.</summary>
    public T Fill(T other)
    {
        ArgumentNullException.ThrowIfNull(other);
        UserData = other.UserData;
        (s_copy ??= BuildCopy())((T)this, other);
        return (T)this;
    }

    // Built of the payload's own accessors, as delegates: compiling expressions emitted code and left a few tens of
    // kilobytes of garbage for each class, on the frame that first raised or recycled it (a run's first victory).
    static Func<T> BuildNew() => s_constructor is { } ctor
        ? () => (T)ctor.Invoke(null)
        : throw new InvalidOperationException($"{typeof(T).Name} is built with its constructors.");

    static Action<T> BuildReset()
    {
        var steps = Payload.Select(p => Accessor<Action<T>>(nameof(ResetOf), p)).ToArray();
        return steps.Length == 1 ? steps[0] : e => { foreach (var step in steps) step(e); };
    }

    static Action<T, T> BuildCopy()
    {
        var steps = Payload.Select(p => Accessor<Action<T, T>>(nameof(CopyOf), p)).ToArray();
        return steps.Length == 1 ? steps[0] : (to, from) => { foreach (var step in steps) step(to, from); };
    }

    /// <summary>The step <paramref name="builder"/> makes for the property, typed to its value so nothing is boxed.</summary>
    static TDelegate Accessor<TDelegate>(string builder, PropertyInfo property) where TDelegate : Delegate =>
        (TDelegate)typeof(GameEvent<T>).GetMethod(builder, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(property.PropertyType).Invoke(null, [property])!;

    static Action<T> ResetOf<TValue>(PropertyInfo property)
    {
        var set = property.SetMethod!.CreateDelegate<Action<T, TValue>>();
        return e => set(e, default!);
    }

    static Action<T, T> CopyOf<TValue>(PropertyInfo property)
    {
        var set = property.SetMethod!.CreateDelegate<Action<T, TValue>>();
        var get = property.GetMethod!.CreateDelegate<Func<T, TValue>>();
        return (to, from) => set(to, get(from));
    }
}
