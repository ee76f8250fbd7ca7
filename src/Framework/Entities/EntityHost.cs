using Engine;

namespace Framework;

/// <summary>
/// The per-entity logic base: a behaviour on an entity's scene object. Logic objects are reused with their fields
/// intact: <see cref="OnInit"/> once, <see cref="OnShow"/> at every show (the object is active by then).
/// </summary>
public abstract class EntityHost : Behaviour
{
    public int Id { get; internal set; }
    public string EntityAssetName { get; internal set; } = "";
    public EntityGroup? EntityGroup { get; internal set; }

    /// <summary>Shown and not yet hidden.</summary>
    public bool Available { get; private set; }

    public EntityHost? ParentEntity { get; internal set; }
    internal readonly List<EntityHost> ChildEntities = new();
    internal bool Initialised;

    public bool Visible
    {
        get => Available && Owner.ActiveSelf;
        set
        {
            if (!Available) { Log.Warning($"Entity '{Name}' is not available."); return; }
            InternalSetVisible(value);
        }
    }

    public virtual void OnInit(object? userData) { }
    public virtual void OnRecycle() { }

    public virtual void OnShow(object? userData)
    {
        Available = true;
        Owner.SetActive(true);
    }

    /// <summary>The base hide switches the object off; the show data stays readable.</summary>
    public virtual void OnHide(bool isShutdown, object? userData)
    {
        Available = false;
        Owner.SetActive(false);
    }

    public virtual void OnAttached(EntityHost childEntity, RectTransform parentTransform, object? userData) { }
    public virtual void OnDetached(EntityHost childEntity, object? userData) { }
    public virtual void OnAttachTo(EntityHost parentEntity, RectTransform parentTransform, object? userData) { }
    public virtual void OnDetachFrom(EntityHost parentEntity, object? userData) { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    protected virtual void InternalSetVisible(bool visible) => Owner.SetActive(visible);
}
