namespace Framework;

/// <summary>
/// The framework's component registry: the one service or game component of each class in the launcher scene.
/// A restart destroys the scene, which empties it, and the new scene fills it again.
/// </summary>
public static class ServiceRegistry
{
    static readonly Dictionary<Type, object> s_components = new();
    static readonly List<FrameworkService> s_services = new();

    public static IReadOnlyList<FrameworkService> Services => s_services;

    public static int Count => s_components.Count;

    internal static void Register(object component)
    {
        var type = component.GetType();
        if (!s_components.TryAdd(type, component))
        {
            Engine.Log.Error($"Component type '{type.FullName}' is already registered.");
            return;
        }
        if (component is FrameworkService service)
        {
            var i = s_services.FindIndex(s => s.Priority > service.Priority);
            if (i < 0) s_services.Add(service); else s_services.Insert(i, service);
        }
    }

    internal static void Unregister(object component)
    {
        var type = component.GetType();
        if (s_components.TryGetValue(type, out var held) && ReferenceEquals(held, component)) s_components.Remove(type);
        if (component is FrameworkService service) s_services.Remove(service);
    }

    /// <summary>The registered component of exactly class <typeparamref name="T"/>, or none.</summary>
    public static T? Get<T>() where T : class => s_components.TryGetValue(typeof(T), out var c) ? (T)c : null;

    public static object? Get(Type type) => s_components.TryGetValue(type, out var c) ? c : null;

    internal static void Clear()
    {
        s_components.Clear();
        s_services.Clear();
    }
}
