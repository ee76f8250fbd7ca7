/*
 * Brings entities on stage by id and keeps the books on them. ShowEntity takes a matching free
 * instance from the group and shows it at once, or records a Loading request and hands it to the
 * asset loader. The loader answers through OnLoaded, which instantiates the template, or
 * OnLoadFailed; both take the id out of m_loading. Either route to the stage ends in Show, so an
 * id is loading or shown but not both.
 */
using Engine;

namespace Framework;

/// <summary>
/// The entity manager. A show request names the entity id, the logic class, the asset and the group; the show
/// may come in a later update while the asset loads. Hiding is immediate.
/// </summary>
public sealed partial class EntityStage : FrameworkService
{
    /// <summary>
    /// Travels through the loader as its user data and comes back in the callbacks, which need
    /// nothing else to finish the show.
    /// </summary>
    sealed record Loading(int Id, Type LogicType, string AssetName, EntityGroup Group, object? UserData);

    readonly Dictionary<string, EntityGroup> m_groups = new(StringComparer.Ordinal);
    readonly Dictionary<int, EntityHost> m_shown = new();
    readonly Dictionary<int, Loading> m_loading = new();
    /// <summary>
    /// Loading ids that were hidden meanwhile. The id stays in m_loading until its load reports, so
    /// showing it again before then throws.
    /// </summary>
    readonly HashSet<int> m_cancelled = new();
    readonly List<EntityHost> m_updating = new();
    SceneObject? m_root;
    bool m_shuttingDown;

    /// <summary>
    /// After the event hub at 0, so a free instance shown by a posted event can get its first
    /// OnUpdate in the same frame.
    /// </summary>
    internal override int Priority => 70;

    /// <summary>Where the stage puts its container of groups, else the stage's own object.</summary>
    public SceneObject? InstanceParent { get; set; }

    /// <summary>An active place outside any screen; battle entities re-parent themselves under their anchors.</summary>
    public SceneObject Root => m_root ??= new SceneObject("Entity Instances", InstanceParent ?? Owner);

    public int EntityCount => m_shown.Count;

    /// <summary>
    /// Answers false for an empty or known name; a known group keeps the expire time it has.
    /// </summary>
    public bool AddEntityGroup(string name, float instanceExpireTime = 60f)
    {
        if (string.IsNullOrEmpty(name) || m_groups.ContainsKey(name)) return false;
        m_groups[name] = new EntityGroup(name, new SceneObject(name, Root), instanceExpireTime);
        return true;
    }

    public bool HasEntityGroup(string name) => m_groups.ContainsKey(name);

    public EntityGroup? GetEntityGroup(string name) => m_groups.GetValueOrDefault(name);

    public bool HasEntity(int id) => m_shown.ContainsKey(id);

    public EntityHost? GetEntity(int id) => m_shown.GetValueOrDefault(id);

    public bool IsLoadingEntity(int id) => m_loading.ContainsKey(id);

    public EntityHost[] GetAllLoadedEntities() => m_shown.Values.ToArray();

    public void ShowEntity<T>(int id, string assetName, string groupName, int priority = 0, object? userData = null) where T : EntityHost =>
        ShowEntity(id, typeof(T), assetName, groupName, priority, userData);

    /// <summary>Shows entity <paramref name="id"/>; an id that is shown or loading is an error.</summary>
    public void ShowEntity(int id, Type logicType, string assetName, string groupName, int priority = 0, object? userData = null)
    {
        if (!typeof(EntityHost).IsAssignableFrom(logicType)) throw new ArgumentException($"{logicType.Name} is no entity logic.", nameof(logicType));
        if (m_shown.ContainsKey(id)) throw new InvalidOperationException($"Entity id '{id}' is already exist.");
        if (m_loading.ContainsKey(id)) throw new InvalidOperationException($"Entity '{id}' is already being loaded.");
        if (!m_groups.TryGetValue(groupName, out var group)) throw new InvalidOperationException($"Entity group '{groupName}' is not exist.");
        // Needs the same asset name and exactly the same class; a free instance of a derived class
        // does not match.
        if (group.TakeFree(assetName, logicType) is { } reused)
        {
            Show(reused, id, assetName, group, userData);
            return;
        }
        var request = new Loading(id, logicType, assetName, group, userData);
        // Entered before the load starts: if OnLoaded ran inside LoadAsset, an entry made
        // afterwards would leave the id loading for good.
        m_loading[id] = request;
        var loader = ServiceRegistry.Get<AssetLoader>() ?? throw new InvalidOperationException("No asset loader is registered.");
        loader.LoadAsset(assetName, priority, OnLoaded, OnLoadFailed, request);
    }

    void OnLoaded(string assetName, object asset, float duration, object? userData)
    {
        var request = (Loading)userData!;
        m_loading.Remove(request.Id);
        // The removal comes first so that the cancel mark is cleared even during a shutdown; left
        // behind, it would swallow a later show of the id.
        if (m_cancelled.Remove(request.Id) || m_shuttingDown) return;
        if (asset is not SceneTemplate template) { Log.Error($"Asset '{assetName}' is not an entity template."); return; }
        var instance = template.Instantiate();
        var logic = instance.GetBehaviour<EntityHost>();
        // A template may carry logic of another class. That one is passed over and the requested
        // class is added, which needs a public parameterless constructor.
        if (logic is not null && logic.GetType() != request.LogicType) logic = null;
        logic ??= (EntityHost)instance.AddBehaviour((Behaviour)Activator.CreateInstance(request.LogicType)!);
        instance.SetActive(false);
        instance.SetParent(request.Group.Root, keepWorld: false);
        Show(logic, request.Id, assetName, request.Group, request.UserData);
    }

    void OnLoadFailed(string assetName, string error, object? userData)
    {
        var request = (Loading)userData!;
        m_loading.Remove(request.Id);
        m_cancelled.Remove(request.Id);
        Log.Error($"Show entity failure, asset name '{assetName}', error message '{error}'.");
    }

    void Show(EntityHost logic, int id, string assetName, EntityGroup group, object? userData)
    {
        logic.Id = id;
        logic.EntityAssetName = assetName;
        logic.EntityGroup = group;
        // Entered before the callbacks, so OnInit and OnShow can already find the entity by its
        // id, attach to it or hide it.
        m_shown[id] = logic;
        group.Shown.Add(logic);
        logic.Owner.SetActive(true);
        if (!logic.Initialised)
        {
            // Set before the call, so a reused instance skips OnInit even if the first run threw.
            logic.Initialised = true;
            logic.OnInit(userData);
        }
        // The show may hide the entity again; the hide then has run completely.
        logic.OnShow(userData);
    }
}
