namespace GameCore;

/// <summary>
/// The delegate shapes the module may hand to native code, and the converters that wrap a module delegate into a
/// native callback type. A delegate of another shape than its converter expects is a cast error.
/// </summary>
public sealed class DelegateManager
{
    readonly HashSet<Type> m_shapes = new();
    readonly Dictionary<Type, Func<Delegate, Delegate>> m_convertors = new();

    public IReadOnlyCollection<Type> Shapes => m_shapes;

    public void RegisterMethodDelegate<T>() where T : Delegate => m_shapes.Add(typeof(T));

    public void RegisterCrossBindingAdaptor(Type adaptor) => m_shapes.Add(adaptor);

    public void RegisterDelegateConvertor<TNative>(Func<Delegate, Delegate> convert) where TNative : Delegate => m_convertors[typeof(TNative)] = convert;

    /// <summary>The module's delegate as the native type <typeparamref name="TNative"/>.</summary>
    public TNative Convert<TNative>(Delegate moduleDelegate) where TNative : Delegate
    {
        if (moduleDelegate is TNative same) return same;
        if (!m_convertors.TryGetValue(typeof(TNative), out var convert))
            throw new InvalidCastException($"No converter to {typeof(TNative).Name} is registered.");
        return (TNative)convert(moduleDelegate);
    }

    /// <summary>A converter body: the delegate must have the shape <typeparamref name="TModule"/>.</summary>
    public static TModule Expect<TModule>(Delegate d) where TModule : Delegate =>
        d as TModule ?? throw new InvalidCastException($"Expected a delegate of shape {typeof(TModule).Name}, got {d.GetType().Name}.");
}
