using System.Linq.Expressions;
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

    // Each compiled on its first use: the game subscribes to hundreds of event classes before it raises most of
    // them, and compiling all three for each class as it was first named was a fifth of a second of every start.
    // Two threads that race to compile one keep either, alike.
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

    static Func<T> BuildNew() => s_constructor is { } ctor
        ? Expression.Lambda<Func<T>>(Expression.New(ctor)).Compile()
        : throw new InvalidOperationException($"{typeof(T).Name} is built with its constructors.");

    static Action<T> BuildReset()
    {
        var e = Expression.Parameter(typeof(T), "e");
        var body = Payload.Select(p => (Expression)Expression.Assign(Expression.Property(e, p), Expression.Default(p.PropertyType)));
        return Compile<Action<T>>(body, e);
    }

    static Action<T, T> BuildCopy()
    {
        var to = Expression.Parameter(typeof(T), "to");
        var from = Expression.Parameter(typeof(T), "from");
        var body = Payload.Select(p => (Expression)Expression.Assign(Expression.Property(to, p), Expression.Property(from, p)));
        return Compile<Action<T, T>>(body, to, from);
    }

    static TDelegate Compile<TDelegate>(IEnumerable<Expression> steps, params ParameterExpression[] args)
    {
        var list = steps.ToList();
        Expression body = list.Count == 0 ? Expression.Empty() : Expression.Block(list);
        return Expression.Lambda<TDelegate>(body, args).Compile();
    }
}
