using System.Numerics;

namespace Engine;

/// <summary>
/// The runtime's active colliders. Once per frame, before the updates, it finds the pairs that overlap and sends
/// enter, stay and exit notices to the behaviours on both objects. A collider switched off leaves its pairs
/// without an exit; switched on again while overlapping, it enters anew.
/// </summary>
public sealed partial class PhysicsWorld
{
    enum Phase { Enter, Stay, Exit }

    readonly List<Collider2D> m_colliders = new();
    readonly Dictionary<int, Collider2D> m_byId = new();
    readonly List<(Collider2D A, Collider2D B, Phase Phase)> m_notices = new();
    HashSet<long> m_contacts = new();
    HashSet<long> m_next = new();
    int m_nextId;

    /// <summary>
    /// Whether an object can be picked at a world point: not clipped away by a mask above it and not covered by
    /// another window there. The UI sets this, so that a zoomed map is not picked outside its window.
    /// </summary>
    public static Func<SceneObject, Vector2, bool>? VisibleAt { get; set; }

    public int Count => m_colliders.Count;

    internal void Add(Collider2D c)
    {
        c.Id = ++m_nextId;
        m_colliders.Add(c);
        m_byId[c.Id] = c;
    }

    internal void Remove(Collider2D c)
    {
        if (!m_byId.TryGetValue(c.Id, out var known) || known != c) return;
        m_byId.Remove(c.Id);
        m_colliders.Remove(c);
        c.Id = 0;
    }

    internal void Clear()
    {
        m_colliders.Clear();
        m_byId.Clear();
        m_contacts.Clear();
        m_next.Clear();
        m_pressed.Clear();
    }

    /// <summary>Every collider whose shape holds the point, in the order they were switched on.</summary>
    public void OverlapPoint(Vector2 world, List<Collider2D> results, bool onlyVisible = true)
    {
        foreach (var c in m_colliders)
            if (onlyVisible ? c.Pick(world) : c.OverlapPoint(world)) results.Add(c);
    }

    internal void Step()
    {
        if (m_colliders.Count < 2 && m_contacts.Count == 0) return;
        for (var i = 0; i < m_colliders.Count; i++)
        {
            var a = m_colliders[i];
            for (var j = i + 1; j < m_colliders.Count; j++)
            {
                var b = m_colliders[j];
                if (a.Owner == b.Owner || !a.Overlaps(b)) continue;
                var key = Key(a.Id, b.Id);
                m_next.Add(key);
                m_notices.Add((a, b, m_contacts.Contains(key) ? Phase.Stay : Phase.Enter));
            }
        }
        foreach (var key in m_contacts)
        {
            if (m_next.Contains(key)) continue;
            if (m_byId.TryGetValue((int)(key >> 32), out var a) && m_byId.TryGetValue((int)key, out var b))
                m_notices.Add((a, b, Phase.Exit));
        }
        (m_contacts, m_next) = (m_next, m_contacts);
        m_next.Clear();
        for (var i = 0; i < m_notices.Count; i++)
        {
            var (a, b, phase) = m_notices[i];
            // An earlier notice may have switched either one off.
            if (a.Id == 0 || b.Id == 0) continue;
            var trigger = a.IsTrigger || b.IsTrigger;
            Send(a, b, phase, trigger);
            if (a.Id != 0 && b.Id != 0) Send(b, a, phase, trigger);
        }
        m_notices.Clear();
    }

    static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    static void Send(Collider2D to, Collider2D other, Phase phase, bool trigger)
    {
        var behaviours = to.Owner.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (i >= behaviours.Count || !to.Owner.ActiveInHierarchy) return;
            var b = behaviours[i];
            if (!b.IsActiveAndEnabled) continue;
            try
            {
                if (trigger && b is ITriggerListener t)
                {
                    if (phase == Phase.Enter) t.OnTriggerEnter(other);
                    else if (phase == Phase.Stay) t.OnTriggerStay(other);
                    else t.OnTriggerExit(other);
                }
                else if (!trigger && b is ICollisionListener c)
                {
                    if (phase == Phase.Enter) c.OnCollisionEnter(other);
                    else if (phase == Phase.Stay) c.OnCollisionStay(other);
                    else c.OnCollisionExit(other);
                }
            }
            catch (EngineFailureException) { throw; }
            catch (Exception e) { Runtime.ReportError(e, b); }
        }
    }
}
