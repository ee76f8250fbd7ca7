using System.Numerics;

namespace Engine;

/// <summary>
/// A 2D shape on a scene object for overlap notices and picking, in world (layout) units. Colliders take part
/// while they are enabled on an active object; their shape follows the rectangle's world placement each frame.
/// Two colliders of which one is a trigger send trigger notices; two solid ones send collision notices. There is
/// no physical response: objects are moved only by their transforms.
/// </summary>
public abstract class Collider2D : Behaviour
{
    long m_shapeEpoch = -1;
    RectF m_bounds;

    public bool IsTrigger { get; set; } = true;

    /// <summary>Shift of the shape in local units, from the rectangle's pivot.</summary>
    public Vector2 Offset { get => m_offset; set { m_offset = value; Invalidate(); } }

    Vector2 m_offset;

    internal int Id;

    /// <summary>The other object's tag, as trigger handlers usually want it.</summary>
    public string Tag => Owner.Tag;

    /// <summary>World-space bounding box of the shape.</summary>
    public RectF Bounds { get { Refresh(); return m_bounds; } }

    PhysicsWorld? m_world;

    protected override void OnEnable()
    {
        m_world = Runtime.Current?.Physics;
        m_world?.Add(this);
    }

    protected override void OnDisable()
    {
        m_world?.Remove(this);
        m_world = null;
    }

    protected void Invalidate() => m_shapeEpoch = -1;

    protected override void OnCopied()
    {
        Id = 0;
        m_world = null;
        Invalidate();
    }

    internal void Refresh()
    {
        if (m_shapeEpoch == RectTransform.Epoch) return;
        m_shapeEpoch = RectTransform.Epoch;
        m_bounds = UpdateWorldShape(Rect.WorldMatrix);
    }

    /// <summary>Recomputes the world shape from the world matrix and answers its bounds.</summary>
    protected abstract RectF UpdateWorldShape(Matrix3x2 world);

    /// <summary>True when the world point lies in the shape, edges included.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        Refresh();
        return m_bounds.Contains(world) && ContainsWorld(world);
    }

    /// <summary>
    /// Picking by shape: inside the shape and visible there, that is not clipped away by a mask above it
    /// (see <see cref="PhysicsWorld.VisibleAt"/>).
    /// </summary>
    public bool Pick(Vector2 world) => OverlapPoint(world) && (PhysicsWorld.VisibleAt?.Invoke(Owner, world) ?? true);

    public bool Overlaps(Collider2D other)
    {
        Refresh();
        other.Refresh();
        return m_bounds.OverlapsOrTouches(other.m_bounds) && Shapes.Overlap(this, other);
    }

    internal abstract bool ContainsWorld(Vector2 world);
}

internal static class RectTouch
{
    public static bool OverlapsOrTouches(this RectF a, RectF b) => a.X <= b.XMax && b.X <= a.XMax && a.Y <= b.YMax && b.Y <= a.YMax;
}
