/*
 * Keeps scenes by asset name as they pass from m_loading to m_loaded. LoadScene enters the name
 * and asks the AssetLoader; its callback copies the template under Owner and stores the root,
 * which UnloadScene or Shutdown destroys.
 */
using Engine;

namespace Framework;

/// <summary>Loads and unloads additional scenes: each is a template copied under the stage.</summary>
public sealed class SceneStage : FrameworkService
{
    readonly Dictionary<string, SceneObject> m_loaded = new(StringComparer.Ordinal);
    readonly HashSet<string> m_loading = new(StringComparer.Ordinal);

    public bool SceneIsLoaded(string name) => m_loaded.ContainsKey(name);

    public bool SceneIsLoading(string name) => m_loading.Contains(name);

    public string[] GetLoadedSceneAssetNames() => m_loaded.Keys.ToArray();

    /// <summary>Loads the scene asset in a later update; <paramref name="done"/> is told the result.</summary>
    public void LoadScene(string name, Action<string, bool>? done = null)
    {
        // Add gives false for a name still pending, so a repeated request is told false within
        // this call and starts no second load.
        if (m_loaded.ContainsKey(name) || !m_loading.Add(name)) { done?.Invoke(name, false); return; }
        var loader = ServiceRegistry.Get<AssetLoader>() ?? throw new InvalidOperationException("No asset loader is registered.");
        loader.LoadAsset(name, 0, (path, asset, _, _) =>
        {
            // Shutdown empties m_loading, so an asset arriving afterwards stops here: nothing is
            // instantiated and done is not called.
            if (!m_loading.Remove(path)) return;
            if (asset is not SceneTemplate t) { done?.Invoke(path, false); return; }
            var root = t.Instantiate();
            root.SetParent(Owner, keepWorld: false);
            m_loaded[path] = root;
            done?.Invoke(path, true);
        }, (path, _, _) => { m_loading.Remove(path); done?.Invoke(path, false); });
    }

    public void UnloadScene(string name)
    {
        if (m_loaded.Remove(name, out var root)) root.Destroy();
    }

    internal override void Shutdown()
    {
        foreach (var root in m_loaded.Values) root.Destroy();
        m_loaded.Clear();
        m_loading.Clear();
    }
}
