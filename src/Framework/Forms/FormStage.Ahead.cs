using Engine;

namespace Framework;

public sealed partial class FormStage
{
    /// <summary>
    /// Builds closed instances of a form asset in its group, up to <paramref name="count"/> kept free, so that its
    /// first openings take a kept instance as later ones do: building a form's tree in the frame it opens makes
    /// tens of kilobytes of objects there. Built in a later update, as a loaded form is; <paramref name="done"/>
    /// is then handed those built, hidden and never opened yet (none when enough were kept already).
    /// </summary>
    public void BuildAhead(string assetName, string groupName, int count, Action<IReadOnlyList<FormHost>>? done = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        if (!m_groups.TryGetValue(groupName, out var group))
        {
            Log.Error($"UI group '{groupName}' is not exist.");
            return;
        }
        Loader.LoadAsset(assetName, 0, (_, asset, _, _) =>
        {
            var built = new List<FormHost>();
            if (m_shuttingDown || asset is not SceneTemplate template) { done?.Invoke(built); return; }
            if (!m_free.TryGetValue(assetName, out var free)) m_free[assetName] = free = new Stack<FormHost>();
            while (free.Count < count)
            {
                var instance = template.Instantiate();
                if (instance.GetBehaviour<FormHost>() is not { } form)
                {
                    instance.Destroy();
                    Log.Error($"UI form '{assetName}' has no form logic.");
                    break;
                }
                instance.SetParent(group.Root, keepWorld: false);
                instance.SetActive(false);
                form.UIFormAssetName = assetName;
                free.Push(form);
                built.Add(form);
            }
            done?.Invoke(built);
        }, (_, error, _) =>
        {
            Log.Error($"UI form '{assetName}' was not built ahead: {error}");
            done?.Invoke([]);
        });
    }
}
