namespace GameCore;

/// <summary>The assets preloaded at start-up, by their full path (atlases by their key as well).</summary>
public partial class AssetsConponent
{
    readonly Dictionary<string, object> AllAssetsDict = new(StringComparer.Ordinal);

    public int Count => AllAssetsDict.Count;

    /// <summary>The preloaded asset, or none.</summary>
    public object? GetAssets(string key) => AllAssetsDict.GetValueOrDefault(key);

    internal void Keep(string key, object asset) => AllAssetsDict[key] = asset;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Framework.ServiceRegistry.Get<Framework.AssetLoader>() is not { } loader) return;
        TemplateCatalog.RegisterAll(loader);
        ContentResolvers.Register(loader);
    }
}
