namespace GameCore;

/// <summary>The module instances that bridges share: one per full type name, created on first use and kept.</summary>
public partial class HotFixInstanceSets
{
    public Dictionary<string, object> HotFixInstaceDict { get; } = new(StringComparer.Ordinal);

    /// <summary>The shared instance of <paramref name="fullName"/>; none when the module lacks the type.</summary>
    public object? GetOrCreate(string fullName, out bool created)
    {
        created = false;
        if (HotFixInstaceDict.TryGetValue(fullName, out var instance)) return instance;
        if (MyGameEntry.MyHotFix?.AppDoMainInstance is not { } domain || !domain.LoadedTypes.TryGetValue(fullName, out var type)) return null;
        instance = domain.Instantiate(type);
        HotFixInstaceDict[fullName] = instance;
        created = true;
        return instance;
    }
}
