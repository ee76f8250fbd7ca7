/*
 * Keeps run-time values of any type in one flat map where a path is only a key, so removing "a"
 * leaves "a/b" in place.
 */
namespace Framework;

/// <summary>Named run-time values ("MainUIFormSortOrder" and the like), by path.</summary>
public sealed class DataNodeTree : FrameworkService
{
    readonly Dictionary<string, object?> m_nodes = new(StringComparer.Ordinal);

    public bool HasNode(string path) => m_nodes.ContainsKey(path);

    public T? GetData<T>(string path) => m_nodes.TryGetValue(path, out var v) && v is T t ? t : default;

    /// <summary>
    /// The default also stands in for a stored null or another type, such as an int read as float.
    /// </summary>
    public T GetData<T>(string path, T defaultValue) => m_nodes.TryGetValue(path, out var v) && v is T t ? t : defaultValue;

    public void SetData<T>(string path, T value) => m_nodes[path] = value;

    public bool RemoveNode(string path) => m_nodes.Remove(path);

    public void Clear() => m_nodes.Clear();

    internal override void Shutdown() => m_nodes.Clear();
}
