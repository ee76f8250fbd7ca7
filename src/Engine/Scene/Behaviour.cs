using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>The notices a behaviour receives, for guarded calls.</summary>
internal enum Notice { Create, Enable, Start, Update, LateUpdate, BackInSight, Disable, Destroy }

/// <summary>
/// Code attached to a scene object. Notices, in order: created (once, at first activation, inside the call that
/// activates), enabled, started (before the first update), updated and late-updated each frame, disabled.
/// Switching the object off ends every routine it started, for good.
/// </summary>
public abstract partial class Behaviour
{
    static readonly ConcurrentDictionary<(Type, string), bool> s_overrides = new();
    static long s_sequence;

    bool m_enabled = true;
    bool m_created;
    bool m_started;
    bool m_live;
    internal List<TimedRoutine> Routines = new();

    public SceneObject Owner { get; private set; } = null!;
    public RectTransform Rect => Owner.Rect;
    public string Name => Owner.Name;

    /// <summary>Update order: lower runs first; equal orders run in the order they were enabled.</summary>
    public virtual int UpdateOrder => 0;

    internal long Sequence { get; private set; }
    internal int UpdateSlot = -1;
    internal bool HasUpdate { get; private set; }
    internal bool HasLateUpdate { get; private set; }

    /// <summary>Whether the type answers <see cref="RestsOutOfSight"/> itself; the others never rest.</summary>
    internal bool MayRest { get; private set; }

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value) return;
            m_enabled = value;
            if (Owner is null || !Owner.ActiveInHierarchy || !m_created) return;
            if (value && !m_live) GoLive();
            else if (!value && m_live) GoDead();
        }
    }

    /// <summary>Enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => m_live;

    /// <summary>True once removed from its object or destroyed with it; such a behaviour tests as gone.</summary>
    public bool IsDestroyed => m_removed || (Owner?.IsDestroyed ?? false);

    bool m_removed;

    internal void Attach(SceneObject owner)
    {
        Owner = owner;
        var t = GetType();
        HasUpdate = Overrides(t, nameof(OnUpdate));
        HasLateUpdate = Overrides(t, nameof(OnLateUpdate));
        MayRest = OverridesProperty(t, nameof(RestsOutOfSight));
    }

    static bool OverridesProperty(Type t, string property) => s_overrides.GetOrAdd((t, property), static key =>
        key.Item1.GetProperty(key.Item2, BindingFlags.Instance | BindingFlags.Public)?.GetMethod?.DeclaringType != typeof(Behaviour));

    static bool Overrides(Type t, string method) => s_overrides.GetOrAdd((t, method), static key =>
        key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour));

    internal void OnObjectActivated()
    {
        if (!m_created)
        {
            m_created = true;
            Runtime.Guard(this, Notice.Create);
            if (!Owner.ActiveInHierarchy || m_live) return;
        }
        if (m_enabled && !m_live) GoLive();
    }

    internal void OnObjectDeactivated()
    {
        StopAllRoutines();
        if (m_live) GoDead();
    }

    internal void OnRemoved()
    {
        m_removed = true;
        StopAllRoutines();
        if (m_live) GoDead();
        if (m_created) Runtime.Guard(this, Notice.Destroy);
    }

    /// <summary>The runtime this behaviour registered with when it went live; a restart may replace the current one.</summary>
    Runtime? m_runtime;

    void GoLive()
    {
        m_live = true;
        Sequence = ++s_sequence;
        m_runtime = Runtime.Current;
        m_runtime?.Register(this, needsStart: !m_started);
        Runtime.Guard(this, Notice.Enable);
    }

    void GoDead()
    {
        m_live = false;
        m_runtime?.Unregister(this);
        m_runtime = null;
        Runtime.Guard(this, Notice.Disable);
    }

    internal void Invoke(Notice notice)
    {
        switch (notice)
        {
            case Notice.Create: OnCreate(); break;
            case Notice.Enable: OnEnable(); break;
            case Notice.Start:
                if (m_started || !m_live) return;
                m_started = true;
                OnStart();
                break;
            case Notice.Update: OnUpdate(); break;
            case Notice.LateUpdate: OnLateUpdate(); break;
            case Notice.BackInSight:
                var rested = RestedSeconds;
                RestedSeconds = -1;
                OnBackInSight((float)rested);
                break;
            case Notice.Disable: OnDisable(); break;
            case Notice.Destroy: OnDestroy(); break;
        }
    }

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    public override string ToString() => $"{GetType().Name} on {Owner}";
}
