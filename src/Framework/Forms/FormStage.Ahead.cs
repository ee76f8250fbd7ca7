using Engine;

namespace Framework;

// Forms made before their first opening. A pop-up that opens at a moment of play (a run's first victory, its first
// claim) was made in the frame after: its whole tree built, and then its pictures read at their first drawing.
public sealed partial class FormStage
{
    readonly HashSet<string> m_preparing = new(StringComparer.Ordinal);

    /// <summary>
    /// Makes an instance of the form asset ahead, hidden in the group's container, for its next opening to take as
    /// it takes a closed one (its init still runs at that opening). Nothing when an instance is free, open, being
    /// made or loading already (false). <paramref name="made"/> is told the instance once it is made.
    /// </summary>
    public bool PrepareUIForm(string assetName, string groupName, int priority = 0, Action<FormHost>? made = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        if (!m_groups.TryGetValue(groupName, out var group))
        {
            Log.Error($"UI group '{groupName}' is not exist.");
            return false;
        }
        if (m_free.TryGetValue(assetName, out var free) && free.Count > 0 || HasUIForm(assetName) || IsLoadingUIForm(assetName) || !m_preparing.Add(assetName)) return false;
        Loader.LoadAsset(assetName, priority, (name, asset, _, _) =>
        {
            m_preparing.Remove(name);
            if (m_shuttingDown) return;
            if (asset is not SceneTemplate template) { Log.Error($"Asset '{name}' is not a form template."); return; }
            var instance = template.Instantiate();
            if (instance.GetBehaviour<FormHost>() is not { } form) { instance.Destroy(); Log.Error($"UI form '{name}' has no form logic."); return; }
            // Hidden before it joins the tree: it is first shown by its opening.
            instance.SetActive(false);
            instance.SetParent(group.Root, keepWorld: false);
            form.UIFormAssetName = name;
            if (!m_free.TryGetValue(name, out var stack)) m_free[name] = stack = new Stack<FormHost>();
            stack.Push(form);
            made?.Invoke(form);
        }, (name, error, _) =>
        {
            m_preparing.Remove(name);
            Log.Warning($"UI form '{name}' was not made ahead: {error}");
        });
        return true;
    }
}
