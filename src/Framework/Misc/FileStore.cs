namespace Framework;

/// <summary>Packed file systems: named sets of files held in memory (resource packs of the resource update).</summary>
public sealed class FileStore : FrameworkService
{
    readonly Dictionary<string, Dictionary<string, byte[]>> m_systems = new(StringComparer.Ordinal);

    public int Count => m_systems.Count;

    public bool HasFileSystem(string path) => m_systems.ContainsKey(path);

    /// <summary>The files of the packed system at <paramref name="path"/>, made on first use.</summary>
    public IDictionary<string, byte[]> GetFileSystem(string path)
    {
        if (!m_systems.TryGetValue(path, out var files)) m_systems[path] = files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        return files;
    }

    public bool DestroyFileSystem(string path) => m_systems.Remove(path);

    internal override void Shutdown() => m_systems.Clear();
}
