/*
 * Keeps stored objects as plain files below one root folder, fixed at construction. Operations
 * that take a key first pass it through PathOf, which either yields a path below the root or
 * throws ArgumentException. A missing object is an ordinary answer here: a download gives null and
 * a delete does nothing.
 */
using GameCore;

namespace Outside;

/// <summary>Object storage in a local folder, which may be a synced one. Keys become relative paths inside it.</summary>
public sealed class FolderObjectStorage : IObjectStorage
{
    readonly string m_root;

    public FolderObjectStorage(string root)
    {
        m_root = Path.GetFullPath(root);
        Directory.CreateDirectory(m_root);
    }

    /// <summary>Maps a key to a path inside the folder; a key that would leave it is refused.</summary>
    string PathOf(string key)
    {
        if (string.IsNullOrEmpty(key) || key.Contains('\0')) throw new ArgumentException("Empty object key.", nameof(key));
        // Path.Combine drops the root when its second part is rooted, so leading slashes go first:
        // under /data/store, "/a/b" becomes /data/store/a/b. GetFullPath then resolves any ".."
        // before the check below.
        var full = Path.GetFullPath(Path.Combine(m_root, key.Replace('\\', '/').TrimStart('/')));
        // Without the closing separator "../store2/x" would pass, as /data/store2/x begins with
        // /data/store.
        var rootWithSep = m_root.EndsWith(Path.DirectorySeparatorChar) ? m_root : m_root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSep, StringComparison.Ordinal)) throw new ArgumentException($"Object key '{key}' leaves the storage folder.", nameof(key));
        return full;
    }

    public bool Exists(string key, TimeSpan timeout) => File.Exists(PathOf(key));

    public async Task<bool> UploadAsync(string key, string filePath, Action<long, long>? progress, CancellationToken cancel = default)
    {
        var target = PathOf(key);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var bytes = await File.ReadAllBytesAsync(filePath, cancel).ConfigureAwait(false);
        AtomicFile.WriteAllBytes(target, bytes);
        progress?.Invoke(bytes.Length, bytes.Length);
        return true;
    }

    public async Task<byte[]?> DownloadAsync(string key, CancellationToken cancel = default)
    {
        var path = PathOf(key);
        return File.Exists(path) ? await File.ReadAllBytesAsync(path, cancel).ConfigureAwait(false) : null;
    }

    public Task DeleteAsync(string key, CancellationToken cancel = default)
    {
        var path = PathOf(key);
        if (File.Exists(path)) File.Delete(path);
        return Task.CompletedTask;
    }

    public string? GetDownloadAddress(string key, TimeSpan lifetime) => new Uri(PathOf(key)).AbsoluteUri;
}
