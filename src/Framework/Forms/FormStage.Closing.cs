using Engine;

namespace Framework;

public sealed partial class FormStage
{
    /// <summary>Closes an opening by serial id; a form still loading is dropped when its asset arrives.</summary>
    public void CloseUIForm(int serialId, object? userData = null)
    {
        if (IsLoadingUIForm(serialId)) { m_cancelled.Add(serialId); return; }
        if (GetUIForm(serialId) is { } form) CloseUIForm(form, userData);
        else Log.Warning($"Can not find UI form '{serialId}'.");
    }

    /// <summary>Cover and pause (if not already), close, refresh the group; recycled at the next update.</summary>
    public void CloseUIForm(FormHost form, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(form);
        if (!m_open.Remove(form) || form.UIGroup is not { } group)
        {
            Log.Warning($"UI form '{form.Name}' is not open.");
            return;
        }
        group.Remove(form);
        form.OnClose(m_shuttingDown, userData);
        group.Refresh();
        m_recycle.Enqueue(form);
    }

    public void CloseAllLoadedUIForms(object? userData = null)
    {
        foreach (var form in m_open.ToArray())
            if (m_open.Contains(form)) CloseUIForm(form, userData);
    }

    public void CloseAllLoadingUIForms()
    {
        foreach (var l in m_loading) m_cancelled.Add(l.SerialId);
    }

    /// <summary>Brings an open form to the top of its group.</summary>
    public void RefocusUIForm(FormHost form, object? userData = null)
    {
        if (form.UIGroup is not { } group || !form.InGroup) return;
        group.BringToTop(form);
        form.OnRefocus(userData);
        group.Refresh();
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        while (m_recycle.TryDequeue(out var form))
        {
            if (!SceneObject.IsAlive(form.Owner) || form.InGroup) continue;
            form.OnRecycle();
            if (!m_free.TryGetValue(form.UIFormAssetName, out var stack)) m_free[form.UIFormAssetName] = stack = new Stack<FormHost>();
            stack.Push(form);
        }
        foreach (var group in m_groups.Values) group.Update(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Every open form is closed with the shutdown flag; instances and groups are destroyed.</summary>
    internal override void Shutdown()
    {
        m_shuttingDown = true;
        ListenForEscape(null);
        CloseAllLoadingUIForms();
        CloseAllLoadedUIForms();
        m_recycle.Clear();
        m_free.Clear();
        m_groups.Clear();
        m_root?.Destroy();
        m_root = null;
    }
}
