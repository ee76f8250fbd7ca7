using System.Reflection;
using System.Runtime.Loader;

namespace GameCore;

/// <summary>
/// The domain the game module runs in: a collectible load context, so the module can be dropped with the
/// domain. The module sees the game's own assemblies as they are loaded, so its types and ours are the same.
/// </summary>
public sealed class ScriptDomain : IDisposable
{
    sealed class ModuleContext() : AssemblyLoadContext("HotFix", isCollectible: true)
    {
        // Everything the module references resolves to the assemblies the game already runs.
        protected override Assembly? Load(AssemblyName assemblyName) => null;
    }

    ModuleContext? m_context = new();
    readonly Dictionary<string, Type> m_types = new(StringComparer.Ordinal);

    public Assembly? Module { get; private set; }

    public DelegateManager DelegateManager { get; } = new();

    public bool IsLoaded => Module is not null;

    /// <summary>Loads the module from its bytes, with its symbols when given; one module per domain.</summary>
    public void LoadAssembly(Stream dll, Stream? pdb = null)
    {
        if (m_context is null) throw new ObjectDisposedException(nameof(ScriptDomain));
        if (Module is not null) throw new InvalidOperationException("The domain holds a module already.");
        Module = m_context.LoadFromStream(dll, pdb);
        foreach (var t in Module.GetTypes())
            if (t.FullName is { } name) m_types[name] = t;
    }

    /// <summary>The module's types by full name ("HotFix_Project.HotFixEntry_HotFix").</summary>
    public IReadOnlyDictionary<string, Type> LoadedTypes => m_types;

    public object Instantiate(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    public object Instantiate(string fullName) => Instantiate(m_types[fullName]);

    /// <summary>A public or private instance or static method by name and parameter count, inherited ones included.</summary>
    public static MethodInfo? GetMethod(Type type, string name, int parameterCount)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length == parameterCount) return m;
        return null;
    }

    public object? Invoke(MethodInfo method, object? instance, object?[] args)
    {
        try { return method.Invoke(instance, args); }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(inner).Throw();
            throw;
        }
    }

    public object? Invoke(string typeFullName, string methodName, object? instance, params object?[] args) =>
        GetMethod(m_types[typeFullName], methodName, args.Length) is { } m ? Invoke(m, instance, args) : null;

    /// <summary>Drops the module; its memory goes once nothing refers to its types any more.</summary>
    public void Dispose()
    {
        m_types.Clear();
        Module = null;
        m_context?.Unload();
        m_context = null;
    }
}
