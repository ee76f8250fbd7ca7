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

    /// <summary>Serves whole families of paths (sprites, sounds); asked in order after the registered paths, before files.</summary>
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
        foreach (var r in m_batch) Complete(r);
        m_batch.Clear();
    }

    void Complete(Request r)
    {
        object? asset = null;
        string? error = null;
        try { asset = Read(r.Path); }
        catch (Exception e) when (e is not EngineFailureException) { error = e.Message; }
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
