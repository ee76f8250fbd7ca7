using Engine;

namespace Framework;

/// <summary>
/// The per-form logic base: a behaviour on the root of a form's scene object. <see cref="FormStage"/> calls
/// the callbacks; opening runs init (new instance only), open, then the group refresh (depth change, resume, reveal).
/// </summary>
public abstract class FormHost : Behaviour
{
    bool m_visible;

    public int SerialId { get; internal set; }
    public string UIFormAssetName { get; internal set; } = "";
    public FormGroup? UIGroup { get; internal set; }
    public int DepthInUIGroup { get; internal set; }
    public bool PauseCoveredUIForm { get; internal set; }

    /// <summary>Open: between its open and its close.</summary>
    public bool Available { get; private set; }

    public bool Visible
    {
        get => Available && m_visible;
        set
        {
            if (!Available) { Log.Warning($"UI form '{Name}' is not available."); return; }
            if (m_visible == value) return;
            m_visible = value;
            InternalSetVisible(value);
        }
    }

    internal bool Paused;
    internal bool Covered;
    internal bool InGroup;
    internal bool Initialised;

    /// <summary>Whether the form keeps the pointer from what lies below it; Escape looks no further down.</summary>
    public virtual bool CoversBelow => true;

    public virtual void OnInit(object? userData) { }
    public virtual void OnRecycle() { }

    public virtual void OnOpen(object? userData)
    {
        Available = true;
        Visible = true;
    }

    /// <summary><paramref name="isShutdown"/> is true when the game quits or restarts.</summary>
    public virtual void OnClose(bool isShutdown, object? userData)
    {
        Visible = false;
        Available = false;
    }

    public virtual void OnPause() => Visible = false;
    public virtual void OnResume() => Visible = true;
    public virtual void OnCover() { }
    public virtual void OnReveal() { }
    public virtual void OnRefocus(object? userData) { }

    /// <summary>Every frame while the form is open and not paused.</summary>
    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    public virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) => DepthInUIGroup = depthInUIGroup;

    protected virtual void InternalSetVisible(bool visible) => Owner.SetActive(visible);
}
