using Engine;

namespace Framework;

/// <summary>
/// The resource update. Downloaded resources live in <see cref="ReadWritePath"/> under their SHA-256 ("files/"
/// and the hash), and the list in force ("versionlist.json") maps asset paths onto them; it is replaced in one step
/// only after every file of a new version has arrived and checked out. A cut or refused update therefore leaves
/// the previous list and its files in force, and a good file is never overwritten.
/// </summary>
public sealed partial class AssetLoader
{
    public const string ActiveListFileName = "versionlist.json";
    public const int UpdateRetryCount = 3;

    ResourceVersionList? m_active;
    Dictionary<string, ResourceEntry>? m_activeByName;
    ResourceVersionList? m_remote;
    List<ResourceEntry>? m_kept;
    List<ResourceEntry>? m_toUpdate;

    /// <summary>The writable folder of downloaded resources; none serves packaged resources only.</summary>
    public string? ReadWritePath { get; set; }

    /// <summary>The address the version's resources and list lie under.</summary>
    public string? UpdatePrefixUri { get; set; }

    /// <summary>Whether the list in force is not the one of <paramref name="internalResourceVersion"/>.</summary>
    public bool CheckVersionList(int internalResourceVersion) => ActiveList()?.InternalResourceVersion != internalResourceVersion;

    /// <summary>Whether <paramref name="path"/> is served from a downloaded file.</summary>
    public bool IsUpdatedResource(string path) => UpdatedFile(path) is not null;

    /// <summary>
    /// Fetches the compressed list and accepts it only when both lengths and both hash codes match the version
    /// document's. The list takes effect with the resources, at the end of <see cref="UpdateResources"/>.
    /// </summary>
    public void UpdateVersionList(int length, int hashCode, int zipLength, int zipHashCode, Action<string> success, Action<string, string> failure)
    {
        var uri = RemoteUri(ResourceVersionList.RemoteFileName);
        var request = WebRequest.Get(uri);
        request.Completed += r =>
        {
            if (r.IsNetworkError || r.IsHttpError) { failure(uri, r.Error ?? "No answer"); return; }
            var packed = r.Bytes;
            if (packed.Length != zipLength || ResourceVersionList.HashCodeOf(packed) != zipHashCode)
            { failure(uri, $"The compressed version list has length {packed.Length} and does not match the version document."); return; }
            var plain = ResourceVersionList.Decompress(packed, length);
            if (plain is null || plain.Length != length || ResourceVersionList.HashCodeOf(plain) != hashCode)
            { failure(uri, "The version list does not match the version document."); return; }
            if (ResourceVersionList.FromBytes(plain) is not { } list) { failure(uri, "The version list can not be read."); return; }
            m_remote = list;
            success(uri);
        };
        request.Send();
    }

    /// <summary>
    /// Compares the accepted list with what is at hand; <paramref name="done"/> gets the moved, removed and
    /// to-download counts and the total download length (plain and compressed; resources travel unpacked).
    /// </summary>
    public void CheckResources(Action<int, int, int, long, long> done)
    {
        m_initialising.Add(() =>
        {
            var (moved, removed, length) = Compare();
            // With nothing to download the new list takes effect at once.
            if (m_toUpdate!.Count == 0 && ReadWritePath is not null && m_remote != m_active) Commit();
            done(moved, removed, m_toUpdate!.Count, length, length);
        });
    }

    (int Moved, int Removed, long Length) Compare()
    {
        var remote = m_remote ?? ActiveList() ?? new ResourceVersionList();
        m_remote = remote;
        m_kept = new();
        m_toUpdate = new();
        var moved = 0;
        long length = 0;
        foreach (var r in remote.Resources)
        {
            if (m_activeByName?.GetValueOrDefault(r.Name) is { } had && had == r && BlobIsGood(r, verify: false)) m_kept.Add(r);
            else if (BlobIsGood(r, verify: true)) { m_kept.Add(r); moved++; }
            else if (PackagedMatches(r)) { }
            else { m_toUpdate.Add(r); length += r.Length; }
        }
        var names = remote.Resources.Select(static r => r.Name).ToHashSet(StringComparer.Ordinal);
        var removed = m_active?.Resources.Count(r => !names.Contains(r.Name)) ?? 0;
        return (moved, removed, length);
    }

    /// <summary>Downloads what <see cref="CheckResources"/> found missing; <paramref name="done"/> gets the group and the result.</summary>
    public void UpdateResources(Action<string, bool> done)
    {
        if (m_toUpdate is null || m_remote is null) throw new InvalidOperationException("Check the resources first.");
        var queue = new Queue<ResourceEntry>(m_toUpdate);
        Next();

        void Next()
        {
            if (queue.Count == 0) { done("", Commit()); return; }
            Download(queue.Dequeue(), 0, ok => { if (ok) Next(); else done("", false); });
        }
    }

    void Download(ResourceEntry entry, int retry, Action<bool> finished)
    {
        var uri = RemoteUri(ResourceVersionList.ResourceFolder + "/" + string.Join('/', entry.Name.Split('/').Select(Uri.EscapeDataString)));
        var hub = ServiceRegistry.Get<EventHub>();
        hub?.Raise(this, ResourceUpdateStartEventArgs.Create(entry.Name, uri, entry.Length, retry));
        var request = WebRequest.Get(uri);
        request.TimeoutSeconds = 120f;
        request.Completed += r =>
        {
            if (m_shutDown) return;
            var error = Verify(r, entry);
            if (error is null)
            {
                hub?.Raise(this, ResourceUpdateChangedEventArgs.Create(entry.Name, uri, r.Bytes.Length, entry.Length));
                try { WriteOnce(BlobPath(entry), r.Bytes); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { error = e.Message; }
            }
            if (error is null)
            {
                hub?.Raise(this, ResourceUpdateSuccessEventArgs.Create(entry.Name, uri, entry.Length));
                finished(true);
                return;
            }
            hub?.Raise(this, ResourceUpdateFailureEventArgs.Create(entry.Name, uri, retry, UpdateRetryCount, error));
            if (retry < UpdateRetryCount) Download(entry, retry + 1, finished);
            else finished(false);
        };
        request.Send();
    }

    static string? Verify(WebRequest r, ResourceEntry entry)
    {
        if (r.IsNetworkError || r.IsHttpError) return r.Error ?? "No answer";
        if (r.Bytes.Length != entry.Length) return $"Received {r.Bytes.Length} bytes where {entry.Length} were expected.";
        return ResourceVersionList.HashOf(r.Bytes) == entry.Hash ? null : "The received bytes do not have the expected hash.";
    }

    bool Commit()
    {
        var list = new ResourceVersionList { InternalResourceVersion = m_remote!.InternalResourceVersion };
        list.Resources.AddRange(m_kept!);
        list.Resources.AddRange(m_toUpdate!);
        list.Resources.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        try
        {
            WriteReplacing(Path.Combine(RequireReadWritePath(), ActiveListFileName), list.ToBytes());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The resource list could not be written: {e.Message}");
            return false;
        }
        SetActive(list);
        RemoveUnlisted(list);
        m_toUpdate = new();
        return true;
    }
}
