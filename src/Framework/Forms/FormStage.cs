using Engine;

namespace Framework;

/// <summary>
/// The UI form manager. Forms open by asset path into a named group; a free instance of the asset opens within
/// the call, otherwise the asset is loaded and the form opens in a later update. Closed instances are kept and
/// reused with their fields intact.
/// </summary>
public sealed partial class FormStage : FrameworkService
{
    sealed record Loading(int SerialId, string AssetName, FormGroup Group, bool PauseCovered, object? UserData);

    readonly Dictionary<string, FormGroup> m_groups = new(StringComparer.Ordinal);
    readonly List<Loading> m_loading = new();
    readonly HashSet<int> m_cancelled = new();
    readonly Dictionary<string, Stack<FormHost>> m_free = new(StringComparer.Ordinal);
    readonly List<FormHost> m_open = new();
    readonly Queue<FormHost> m_recycle = new();
    SceneObject? m_root;
    SceneObject? m_instanceParent;
    int m_serial;
    bool m_shuttingDown;

    internal override int Priority => 60;

    public int UIGroupCount => m_groups.Count;

    /// <summary>Where the stage puts its container of groups: the interface's root, else the stage's own object.</summary>
    public SceneObject? InstanceParent
    {
        get => m_instanceParent;
        set
        {
            m_instanceParent = value;
            ListenForEscape(value is null ? null : UiRoot.Of(value)?.Pointer);
        }
    }

    /// <summary>The container of the groups; the stage destroys it at shutdown.</summary>
    public SceneObject Root => m_root ??= Stretched(new SceneObject("UI Form Instances", InstanceParent ?? Owner));

    static SceneObject Stretched(SceneObject o)
    {
        o.Rect.Stretch();
        return o;
    }

    public bool HasUIGroup(string name) => m_groups.ContainsKey(name);

    public FormGroup? GetUIGroup(string name) => m_groups.GetValueOrDefault(name);

    public IEnumerable<FormGroup> GetAllUIGroups() => m_groups.Values;

    public bool AddUIGroup(string name, int depth = 0)
    {
        if (string.IsNullOrEmpty(name) || m_groups.ContainsKey(name)) return false;
        m_groups[name] = new FormGroup(name, depth, Stretched(new SceneObject(name, Root)));
        return true;
    }

    /// <summary>Opens the form asset in a group and answers the opening's serial id; an unknown group is logged (0).</summary>
    public int OpenUIForm(string assetName, string groupName, int priority = 0, bool pauseCoveredUIForm = false, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        if (!m_groups.TryGetValue(groupName, out var group))
        {
            Log.Error($"UI group '{groupName}' is not exist.");
            return 0;
        }
        var serial = ++m_serial;
        if (m_free.TryGetValue(assetName, out var free) && free.Count > 0)
        {
            Open(free.Pop(), serial, assetName, group, pauseCoveredUIForm, isNew: false, userData);
            return serial;
        }
        m_loading.Add(new Loading(serial, assetName, group, pauseCoveredUIForm, userData));
        Loader.LoadAsset(assetName, priority, OnLoaded, OnLoadFailed, m_loading[^1]);
        return serial;
    }

    AssetLoader Loader => ServiceRegistry.Get<AssetLoader>() ?? throw new InvalidOperationException("No asset loader is registered.");

    void OnLoaded(string assetName, object asset, float duration, object? userData)
    {
        var request = (Loading)userData!;
        m_loading.Remove(request);
        if (m_cancelled.Remove(request.SerialId) || m_shuttingDown) return;
        if (asset is not SceneTemplate template) { Log.Error($"Asset '{assetName}' is not a form template."); return; }
        var instance = template.Instantiate();
        var form = instance.GetBehaviour<FormHost>();
        if (form is null) { instance.Destroy(); Log.Error($"UI form '{assetName}' has no form logic."); return; }
        instance.SetParent(request.Group.Root, keepWorld: false);
        Open(form, request.SerialId, assetName, request.Group, request.PauseCovered, isNew: true, request.UserData);
    }

    void OnLoadFailed(string assetName, string error, object? userData)
    {
        var request = (Loading)userData!;
        m_loading.Remove(request);
        m_cancelled.Remove(request.SerialId);
        Log.Error($"Open UI form failure, asset name '{assetName}', error message '{error}'.");
    }

    void Open(FormHost form, int serial, string assetName, FormGroup group, bool pauseCovered, bool isNew, object? userData)
    {
        form.SerialId = serial;
        form.UIFormAssetName = assetName;
        form.PauseCoveredUIForm = pauseCovered;
        group.Add(form);
        m_open.Add(form);
        if (isNew || !form.Initialised)
        {
            form.Initialised = true;
            form.OnInit(userData);
        }
        form.OnOpen(userData);
        // A form may close itself inside its open; its close has refreshed the group already.
        if (form.InGroup && form.SerialId == serial) group.Refresh();
    }
}
