/*
 * Maps resource entries onto disk files and decides whether a stored copy can be used. Reads go
 * through UpdatedFile, which loads the list in force on first need and finds the file named by the
 * entry's hash. The update compares entries with BlobIsGood and PackagedMatches, then stores
 * downloads through WriteOnce. Commit writes the new list before SetActive and RemoveUnlisted, so
 * old files go only once nothing in force names them.
 */
using Engine;

namespace Framework;

// The files of the resource update: the list in force, the stored resources and the packaged ones.
public sealed partial class AssetLoader
{
    /// <summary>
    /// Set by Shutdown; a download that completes afterwards returns without storing, retrying or
    /// reporting.
    /// </summary>
    bool m_shutDown;

    string RequireReadWritePath() => ReadWritePath ?? throw new InvalidOperationException("No folder for downloaded resources is set.");

    string RemoteUri(string relative) => (UpdatePrefixUri ?? "").TrimEnd('/') + "/" + relative;

    string BlobPath(ResourceEntry r) => Path.Combine(RequireReadWritePath(), ResourceVersionList.ResourceFolder, r.Hash);

    /// <summary>
    /// A missing or unreadable list leaves m_active null, so the next call looks on disk again.
    /// </summary>
    ResourceVersionList? ActiveList()
    {
        if (m_active is not null || ReadWritePath is null) return m_active;
        var path = Path.Combine(ReadWritePath, ActiveListFileName);
        if (!File.Exists(path)) return null;
        try
        {
            if (ResourceVersionList.FromBytes(File.ReadAllBytes(path)) is { } list) SetActive(list);
            else Log.Warning($"The resource list '{path}' can not be read; the packaged resources are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"The resource list can not be read: {e.Message}"); }
        return m_active;
    }

    /// <summary>
    /// Both fields change together, as UpdatedFile relies on. Names must be unique, or ToDictionary
    /// throws; FromBytes refuses duplicates.
    /// </summary>
    void SetActive(ResourceVersionList list)
    {
        m_active = list;
        m_activeByName = list.Resources.ToDictionary(static r => r.Name, StringComparer.Ordinal);
    }

    /// <summary>The downloaded file that serves <paramref name="path"/>, when the list in force names one that is present whole.</summary>
    string? UpdatedFile(string path)
    {
        // Only the length is compared here, sparing a hash on each read; a mismatch falls back to
        // resolvers and packaged files.
        if (ActiveList() is null || m_activeByName!.GetValueOrDefault(path) is not { } entry) return null;
        var blob = BlobPath(entry);
        var info = new FileInfo(blob);
        return info.Exists && info.Length == entry.Length ? blob : null;
    }

    /// <summary>
    /// Compare skips the hash for entries unchanged from the list in force, and verifies others in
    /// full.
    /// </summary>
    bool BlobIsGood(ResourceEntry r, bool verify)
    {
        if (ReadWritePath is null) return false;
        var info = new FileInfo(BlobPath(r));
        if (!info.Exists || info.Length != r.Length) return false;
        return !verify || ResourceVersionList.HashOf(File.ReadAllBytes(info.FullName)) == r.Hash;
    }

    bool PackagedMatches(ResourceEntry r)
    {
        if (FilePath(r.Name) is not { } file) return false;
        var info = new FileInfo(file);
        return info.Exists && info.Length == r.Length && ResourceVersionList.HashOf(File.ReadAllBytes(file)) == r.Hash;
    }

    /// <summary>Stores a checked resource under its hash; one already there has the same bytes and is left alone.</summary>
    static void WriteOnce(string path, byte[] bytes)
    {
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length) return;
        WriteReplacing(path, bytes);
    }

    static void WriteReplacing(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The bytes reach the disk under a temporary name in the same folder first, so an
        // interrupted write leaves the file at path untouched.
        var temp = path + ".download";
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    void RemoveUnlisted(ResourceVersionList list)
    {
        var folder = Path.Combine(RequireReadWritePath(), ResourceVersionList.ResourceFolder);
        if (!Directory.Exists(folder)) return;
        // Names sharing one hash share one file; leftover ".download" files match no hash and are
        // deleted too.
        var keep = list.Resources.Select(static r => r.Hash).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            if (keep.Contains(Path.GetFileName(file))) continue;
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Could not remove '{file}': {e.Message}"); }
        }
    }
}
