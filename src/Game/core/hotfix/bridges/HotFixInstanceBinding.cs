namespace GameCore;

/// <summary>
/// The module object a bridge forwards to: the shared one of its type (one per full type name for all bridges)
/// or one of its own. The type is named short and completed with the module's namespace.
/// </summary>
public sealed class HotFixInstanceBinding
{
    string m_fullName = "";

    public object? Instance { get; private set; }

    static string FullName(string shortName) => string.Format("{0}.{1}", HotFixComponent.HotFixNameSpace, shortName);

    /// <summary>False when the module lacks the type.</summary>
    public bool BindShared(string shortName, out bool created)
    {
        m_fullName = FullName(shortName);
        created = false;
        Instance = MyGameEntry.MyHotFixInstanceSets?.GetOrCreate(m_fullName, out created);
        return Instance is not null;
    }

    public bool BindShared(string shortName) => BindShared(shortName, out _);

    public bool BindOwn(string shortName)
    {
        m_fullName = FullName(shortName);
        var domain = MyGameEntry.MyHotFix?.AppDoMainInstance;
        Instance = domain?.LoadedTypes.TryGetValue(m_fullName, out var type) == true ? domain.Instantiate(type) : null;
        return Instance is not null;
    }

    public ILInstanceMethod Method(string name, int parameterCount) => new(Instance, m_fullName, name, parameterCount);
}
