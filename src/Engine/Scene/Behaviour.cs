using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Code attached to a scene object. Notices, in order: created (once, at first activation, inside the call that
/// activates), enabled, started (before the first update), updated and late-updated each frame, disabled.
/// Switching the object off ends every routine it started, for good.
/// </summary>
public abstract class Behaviour
{
    static readonly ConcurrentDictionary<(Type, string), bool> s_overrides = new();
    static long s_sequence;

    bool m_enabled = true;
    bool m_created;
    bool m_started;
    bool m_live;
    internal readonly List<TimedRoutine> Routines = new();

    public SceneObject Owner { get; private set; } = null!;
    public RectTransform Rect => Owner.Rect;
    public string Name => Owner.Name;

    /// <summary>Update order: lower runs first; equal orders run in the order they were enabled.</summary>
    public virtual int UpdateOrder => 0;

    internal long Sequence { get; private set; }
    internal bool HasUpdate { get; private set; }
    internal bool HasLateUpdate { get; private set; }

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value) return;
            m_enabled = value;
            if (!Owner?.ActiveInHierarchy ?? true) return;
            if (value) GoLive(); else GoDead();
        }
    }

    /// <summary>Enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => m_live;

    internal void Attach(SceneObject owner)
    {
        Owner = owner;
        var t = GetType();
        HasUpdate = Overrides(t, nameof(OnUpdate));
        HasLateUpdate = Overrides(t, nameof(OnLateUpdate));
    }

    static bool Overrides(Type t, string method) => s_overrides.GetOrAdd((t, method), static key =>
        key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour));

    internal void OnObjectActivated()
    {
        if (!m_created)
        {
            m_created = true;
            Runtime.Guard(this, OnCreate);
            if (!Owner.ActiveInHierarchy) return;
        }
        if (m_enabled) GoLive();
    }

    internal void OnObjectDeactivated()
    {
        StopAllRoutines();
        if (m_live) GoDead();
    }

    internal void OnRemoved()
    {
        StopAllRoutines();
        if (m_live) GoDead();
        if (m_created) Runtime.Guard(this, OnDestroy);
    }

    void GoLive()
    {
        m_live = true;
        Sequence = ++s_sequence;
        Runtime.Current?.Register(this, needsStart: !m_started);
        Runtime.Guard(this, OnEnable);
    }

    void GoDead()
    {
        m_live = false;
        Runtime.Current?.Unregister(this);
        Runtime.Guard(this, OnDisable);
    }

    internal void RunStart()
    {
        if (m_started || !m_live) return;
        m_started = true;
        OnStart();
    }

    internal void RunUpdate() => OnUpdate();
    internal void RunLateUpdate() => OnLateUpdate();

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Starts a routine owned by this behaviour and runs it at once up to its first wait. On an inactive object
    /// nothing runs and the handle answers as finished.
    /// </summary>
    public TimedRoutine StartRoutine(IEnumerator routine)
    {
        var r = new TimedRoutine(this, routine);
        if (Owner is null || !Owner.ActiveInHierarchy) { r.MarkFinished(); return r; }
        Routines.Add(r);
        Runtime.Current?.Routines.Start(r);
        return r;
    }

    /// <summary>Stopping a finished, stopped or missing routine is harmless.</summary>
    public void StopRoutine(TimedRoutine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (Routines.Count == 0) return;
        foreach (var r in Routines.ToArray()) r.Stop();
        Routines.Clear();
    }

    public override string ToString() => $"{GetType().Name} on {Owner}";
}
