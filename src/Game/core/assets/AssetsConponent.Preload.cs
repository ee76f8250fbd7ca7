using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The start-up preload: every sprite atlas of the atlas table, the pooled item templates and every hero and
/// monster figure, each requested once. A load that fails or is skipped is counted as well, so start-up never
/// waits on it; a failure stops start-up with a message that names the asset.
/// </summary>
public partial class AssetsConponent
{
    public const string AtlasFolder = "Assets/GameMain/UI/SpriteAtlas/";

    public readonly List<string> AllUIItem = PooledItems.All.Select(t => AssetUtility.GetUIItemAsset(t.Name)).ToList();
    public readonly List<string> AllSpriteAtlas = new();
    readonly Dictionary<string, SpriteAtlas> AllSpriteDict = new(StringComparer.Ordinal);
    readonly Dictionary<string, SkeletonData?> m_heroSkeletons = new(StringComparer.Ordinal);
    readonly Dictionary<string, SkeletonData?> m_monsterSkeletons = new(StringComparer.Ordinal);
    readonly HashSet<string> m_requested = new(StringComparer.Ordinal);
    int m_needLoadCount, m_loadedCount;

    /// <summary>Something was requested and every request has been counted.</summary>
    public bool LoadFinished => m_needLoadCount > 0 && m_loadedCount == m_needLoadCount;

    protected override void OnStart() =>
        MyGameEntry.Event?.Subscribe(ReadyInitGameDataEventArgs.EventId, (_, _) => Preload());

    /// <summary>The key of an atlas path: the rest after the atlas folder, up to its first point.</summary>
    public static string AtlasKey(string path)
    {
        var rest = path.StartsWith(AtlasFolder, StringComparison.Ordinal) ? path[AtlasFolder.Length..] : path;
        var dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    public SpriteAtlas? GetAtlas(string key) => AllSpriteDict.GetValueOrDefault(key);

    /// <summary>Every picture of the atlases whose key begins with <paramref name="prefix"/>.</summary>
    public IEnumerable<Sprite> SpritesOfAtlases(string prefix) => AllSpriteDict.Where(a => a.Key.StartsWith(prefix, StringComparison.Ordinal))
        .SelectMany(static a => a.Value.SpriteNames.Select(a.Value.GetSprite)).OfType<Sprite>();

    public Sprite? GetIcon(string atlasKey, string name) => AllSpriteDict.GetValueOrDefault(atlasKey)?.GetSprite(name);

    public SkeletonData? GetHeroSkeletonAsset(string path) => m_heroSkeletons.GetValueOrDefault(path) ?? m_monsterSkeletons.GetValueOrDefault(path);

    public SkeletonData? GetMonsterSkeletonAsset(string path) => m_monsterSkeletons.GetValueOrDefault(path) ?? m_heroSkeletons.GetValueOrDefault(path);

    void Preload()
    {
        var loader = MyGameEntry.Resource!;
        var cache = MyGameEntry.MyDataTable!;
        m_needLoadCount = m_loadedCount = 0;
        m_requested.Clear();
        AllSpriteAtlas.Clear();
        AllSpriteAtlas.AddRange(cache.AllDataTableRowCache.GetValueOrDefault("SpriteAtlas")?.OfType<DRSpriteAtlas>().Select(r => r.SpriteAtlasPath) ?? []);
        var heroRows = cache.AllDataTableRowCache.GetValueOrDefault("Hero")?.OfType<DRHero>().ToList() ?? [];
        foreach (var path in AllSpriteAtlas) Request(loader, path, int.MaxValue, OnAtlas);
        foreach (var path in AllUIItem) Request(loader, path, 0, OnTemplate);
        foreach (var hero in heroRows)
            Request(loader, hero.AssetPath, 0, (p, a) => OnSkeleton(m_heroSkeletons, p, a));
        foreach (var monster in cache.AllMonsterSet)
        {
            if (!monster.NeedCustomLoad) { Request(loader, monster.AssetPath, 0, (p, a) => OnSkeleton(m_monsterSkeletons, p, a)); continue; }
            for (var i = 1; i <= 5; i++)
                Request(loader, string.Format(System.Globalization.CultureInfo.InvariantCulture, monster.AssetPath, i), 0, (p, a) => OnSkeleton(m_monsterSkeletons, p, a));
        }
    }

    /// <summary>Only the pooled item templates, for a boot that skips the start-up preload but shows pooled items.</summary>
    public void PreloadItemTemplates()
    {
        foreach (var path in AllUIItem) Request(MyGameEntry.Resource!, path, 0, OnTemplate);
    }

    /// <summary>Each path is requested once; a repeated one is neither requested nor counted again.</summary>
    void Request(AssetLoader loader, string path, int priority, Action<string, object> loaded)
    {
        if (string.IsNullOrEmpty(path) || !m_requested.Add(path)) return;
        m_needLoadCount++;
        loader.LoadAsset(path, priority, (p, asset, _, _) => { loaded(p, asset); CountLoad(); }, (p, error, _) =>
        {
            Log.Error(error);
            CountLoad();
            StartupFailure.Show(p);
        });
    }

    void CountLoad()
    {
        m_loadedCount++;
        MyGameEntry.Event?.Post(this, new PreloadResourcesProcessEventArgs(null, m_needLoadCount, m_loadedCount));
    }

    void OnAtlas(string path, object asset)
    {
        var key = AtlasKey(path);
        if (AllSpriteDict.ContainsKey(key)) return;
        if (asset is not SpriteAtlas atlas) { WrongKind(path, "sprite atlas"); return; }
        AllSpriteDict[key] = atlas;
    }

    void OnTemplate(string path, object asset)
    {
        if (AllAssetsDict.ContainsKey(path)) return;
        if (asset is not SceneTemplate) { WrongKind(path, "template"); return; }
        Keep(path, asset);
    }

    static void OnSkeleton(Dictionary<string, SkeletonData?> into, string path, object asset)
    {
        if (into.ContainsKey(path)) return;
        if (asset is not SkeletonData data) { WrongKind(path, "figure"); return; }
        into[path] = data;
    }

    static void WrongKind(string path, string kind)
    {
        Log.Error($"Asset '{path}' is not a {kind}.");
        StartupFailure.Show(path);
    }
}
