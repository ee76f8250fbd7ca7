using Engine;

namespace Framework;

public enum ResourceMode
{
    Unspecified,
    Package,
    Updatable,
}

public delegate void LoadAssetSuccess(string assetName, object asset, float duration, object? userData);

public delegate void LoadAssetFailure(string assetName, string errorMessage, object? userData);

/// <summary>
/// Asset loading by exact, case-sensitive path ("Assets/GameMain/..."). Code-built assets are registered by path;
/// any other path is read from <see cref="ContentRoot"/>. A load always finishes in a later update, never inside
/// the request.
/// </summary>
public sealed partial class AssetLoader : FrameworkService
{
    readonly record struct Request(string Path, int Priority, LoadAssetSuccess? Success, LoadAssetFailure? Failure, object? UserData, double Start);

    readonly Dictionary<string, Func<object?>> m_registered = new(StringComparer.Ordinal);
    readonly List<Func<string, object?>> m_resolvers = new();
    readonly List<Request> m_pending = new();
    readonly List<Request> m_batch = new();
    readonly List<Action> m_initialising = new();

    internal override int Priority => 30;

    /// <summary>The folder that holds "Assets/..." on disk; null serves registered assets only.</summary>
    public string? ContentRoot { get; set; }

    public string InternalResourceVersion { get; set; } = "0";

    /// <summary>Packaged: every resource ships with the game and nothing is updated.</summary>
    public ResourceMode ResourceMode { get; set; } = ResourceMode.Package;

    /// <summary>The resource variant in use (the language's, for localised assets).</summary>
    public string? CurrentVariant { get; set; }

    /// <summary>Prepares packaged resources; <paramref name="done"/> runs in a later update.</summary>
    public void InitResources(Action done) => m_initialising.Add(done);

    public int LoadingAssetCount => m_pending.Count;

    /// <summary>Serves <paramref name="path"/> from code; later registrations replace earlier ones.</summary>
    public void RegisterAsset(string path, Func<object?> load) => m_registered[path] = load;

    /// <summary>
    /// Serves whole families of paths (sprites, sounds); asked in order after the registered paths, before files.
    /// A family's reader may be asked on several workers at once: it reads and parses, and keeps nothing.
    /// </summary>
    public void AddResolver(Func<string, object?> resolve) => m_resolvers.Add(resolve);

    public bool HasAsset(string path) =>
        m_registered.ContainsKey(path) || UpdatedFile(path) is not null || (FilePath(path) is { } f && File.Exists(f));

    public void LoadAsset(string path, int priority, LoadAssetSuccess? success, LoadAssetFailure? failure = null, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        m_pending.Add(new Request(path, priority, success, failure, userData, Runtime.Current?.Clock.RealTime ?? 0));
    }

    /// <summary>The text of a text asset at once, or none; for readers that parse in the same call (data tables).</summary>
    public string? ReadText(string path) => Read(path) switch { TextAsset t => t.Text, string s => s, _ => null };

    /// <summary>Loaded assets are owned by the code that asked; nothing is cached here.</summary>
    public void UnloadAsset(object? asset) { }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (m_initialising.Count > 0)
        {
            var done = m_initialising.ToArray();
            m_initialising.Clear();
            foreach (var d in done) d();
        }
        if (m_pending.Count == 0) return;
        // Requests made by these callbacks finish in the next update.
        m_batch.AddRange(m_pending);
        m_pending.Clear();
        m_batch.Sort(static (a, b) => b.Priority.CompareTo(a.Priority));
        var read = Fetch(m_batch);
        for (var i = 0; i < m_batch.Count; i++) Complete(m_batch[i], read[i]);
        m_batch.Clear();
    }

    /// <summary>
    /// What each request reads, or the exception that stopped it. Assets built by code are built here, on the
    /// game's thread; files and the families' readers, which only read and parse, run on workers at once: the
    /// start's request for every atlas and figure of the game is then a fraction of the time of one after another.
    /// </summary>
    (object? Asset, Exception? Error)[] Fetch(List<Request> batch)
    {
        var read = new (object? Asset, Exception? Error)[batch.Count];
        var files = new List<int>();
        for (var i = 0; i < batch.Count; i++)
        {
            if (m_registered.ContainsKey(batch[i].Path)) read[i] = Fetch(batch[i].Path);
            else files.Add(i);
        }
        // The list of downloaded resources is read once, here, before the workers look in it.
        _ = ActiveList();
        if (files.Count > 1) Parallel.For(0, files.Count, k => read[files[k]] = Fetch(batch[files[k]].Path));
        else foreach (var i in files) read[i] = Fetch(batch[i].Path);
        return read;
    }

    (object? Asset, Exception? Error) Fetch(string path)
    {
        try { return (Read(path), null); }
        catch (Exception e) { return (null, e); }
    }

    void Complete(Request r, (object? Asset, Exception? Error) read)
    {
        // A failure of the engine itself stops the game as it would have where it was met.
        if (read.Error is EngineFailureException) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(read.Error).Throw();
        var asset = read.Asset;
        var error = read.Error?.Message;
        if (asset is null)
        {
            error ??= $"Can not load asset '{r.Path}'.";
            if (r.Failure is { } failure) failure(r.Path, error, r.UserData);
            else Log.Warning(error);
            return;
        }
        var duration = (float)((Runtime.Current?.Clock.RealTime ?? r.Start) - r.Start);
        r.Success?.Invoke(r.Path, asset, duration, r.UserData);
    }

    object? Read(string path)
    {
        if (m_registered.TryGetValue(path, out var load)) return load();
        // A downloaded resource takes the place of the packaged one and of any family that would build it.
        if (UpdatedFile(path) is { } updated) return new TextAsset(path, File.ReadAllBytes(updated));
        foreach (var resolve in m_resolvers)
            if (resolve(path) is { } found) return found;
        var file = FilePath(path);
        return file is not null && File.Exists(file) ? new TextAsset(path, File.ReadAllBytes(file)) : null;
    }

    string? FilePath(string path)
    {
        if (ContentRoot is null || path.Length == 0) return null;
        var full = Path.GetFullPath(Path.Combine(ContentRoot, path));
        // A path may not leave the content folder.
        var root = Path.GetFullPath(ContentRoot).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    internal override void Shutdown()
    {
        m_pending.Clear();
        m_initialising.Clear();
        m_registered.Clear();
        m_resolvers.Clear();
        m_shutDown = true;
    }
}
