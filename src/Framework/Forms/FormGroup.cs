using Engine;

namespace Framework;

/// <summary>
/// One UI group: its forms from the top down and the refresh that numbers them and pauses or covers them.
/// Forms open and close inside each other's callbacks, so a refresh that finds the group changed under it
/// stops: the nested refresh has already settled the whole group.
/// </summary>
public sealed class FormGroup
{
    readonly List<FormHost> m_forms = new();
    readonly List<FormHost> m_updating = new();
    int m_version;
    bool m_pause;

    internal FormGroup(string name, int depth, SceneObject root)
    {
        Name = name;
        Depth = depth;
        Root = root;
    }

    public string Name { get; }
    public int Depth { get; private set; }
    public SceneObject Root { get; }
    public int FormCount => m_forms.Count;
    public IReadOnlyList<FormHost> Forms => m_forms;
    public FormHost? CurrentForm => m_forms.Count > 0 ? m_forms[0] : null;

    /// <summary>A paused group covers and pauses all its forms.</summary>
    public bool Pause
    {
        get => m_pause;
        set { if (m_pause != value) { m_pause = value; Refresh(); } }
    }

    public event Action<FormGroup, int>? DepthChanged;

    public void SetDepth(int depth)
    {
        if (Depth == depth) return;
        Depth = depth;
        DepthChanged?.Invoke(this, depth);
        Refresh();
    }

    internal void Add(FormHost form)
    {
        form.UIGroup = this;
        form.InGroup = true;
        form.Paused = true;
        form.Covered = true;
        m_forms.Insert(0, form);
        m_version++;
    }

    internal void Remove(FormHost form)
    {
        if (!m_forms.Remove(form)) return;
        m_version++;
        form.InGroup = false;
        if (!form.Covered) { form.Covered = true; form.OnCover(); }
        if (!form.Paused) { form.Paused = true; form.OnPause(); }
    }

    internal void BringToTop(FormHost form)
    {
        if (!m_forms.Remove(form)) return;
        m_forms.Insert(0, form);
        m_version++;
    }

    /// <summary>Walks from the top: depth change, then resume, reveal or cover, or cover and pause below a pausing form.</summary>
    public void Refresh()
    {
        var version = ++m_version;
        var snapshot = m_forms.ToArray();
        var pause = m_pause;
        var cover = false;
        var depth = snapshot.Length;
        foreach (var form in snapshot)
        {
            if (!Live(form, version)) return;
            form.OnDepthChanged(Depth, depth--);
            if (!Live(form, version)) return;
            if (pause)
            {
                if (!form.Covered) { form.Covered = true; form.OnCover(); if (!Live(form, version)) return; }
                if (!form.Paused) { form.Paused = true; form.OnPause(); if (!Live(form, version)) return; }
                continue;
            }
            if (form.Paused) { form.Paused = false; form.OnResume(); if (!Live(form, version)) return; }
            if (form.PauseCoveredUIForm) pause = true;
            if (cover)
            {
                if (!form.Covered) { form.Covered = true; form.OnCover(); if (!Live(form, version)) return; }
            }
            else
            {
                if (form.Covered) { form.Covered = false; form.OnReveal(); if (!Live(form, version)) return; }
                cover = true;
            }
        }
    }

    bool Live(FormHost form, int version) => version == m_version && form.InGroup && form.UIGroup == this;

    /// <summary>Updates the forms from the top down, stopping at the first paused one.</summary>
    internal void Update(float elapse, float real)
    {
        if (m_forms.Count == 0) return;
        m_updating.AddRange(m_forms);
        try
        {
            foreach (var form in m_updating)
            {
                if (!form.InGroup || form.UIGroup != this) continue;
                if (form.Paused) break;
                form.OnUpdate(elapse, real);
            }
        }
        finally { m_updating.Clear(); }
    }
}
