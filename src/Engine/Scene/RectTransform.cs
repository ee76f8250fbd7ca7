using System.Numerics;

namespace Engine;

/// <summary>
/// Placement of a scene object inside its parent's rectangle. Y points up; one world unit is one layout unit.
/// The anchored position is the primary value; the local position (from the parent's pivot) is derived from it.
/// </summary>
public sealed class RectTransform
{
    /// <summary>Bumped by every change anywhere, so cached world values know when to recompute.</summary>
    public static long Epoch { get; private set; }

    /// <summary>A change that may touch anything (the window's size): every kept walk is stale.</summary>
    internal static void Touch()
    {
        Epoch++;
        EverythingChangedAt = Walks;
    }

    /// <summary>A change within <paramref name="o"/>'s subtree; one of no object yet (a behaviour not added) touches nothing drawn.</summary>
    internal static void Touch(SceneObject? o)
    {
        Epoch++;
        o?.MarkChanged();
    }

    static long s_walks;

    /// <summary>Walks of a tree by the renderers so far; changes are stamped with it (<see cref="SceneObject.ChangedAt"/>).</summary>
    internal static long Walks => Interlocked.Read(ref s_walks);

    /// <summary>Begins a renderer's walk; answers its number.</summary>
    internal static long BeginWalk() => Interlocked.Increment(ref s_walks);

    /// <summary>The walk current at the last change that may have touched anything.</summary>
    internal static long EverythingChangedAt { get; private set; }

    /// <summary>
    /// Objects whose layout may have changed since the last pass. Moves, turns and scales do not count; sizes,
    /// anchors, contents and the hierarchy do. Past <see cref="LayoutDirtyLimit"/> entries (a tree nobody lays out)
    /// the list gives way to one full pass.
    /// </summary>
    internal static HashSet<SceneObject> LayoutDirty { get; private set; } = new();
    internal static bool LayoutAll { get; set; } = true;
    const int LayoutDirtyLimit = 4096;

    internal static void MarkLayout(SceneObject? o)
    {
        Touch(o);
        if (o is null || LayoutAll) return;
        if (LayoutDirty.Count >= LayoutDirtyLimit) { ClearLayoutDirty(); LayoutAll = true; return; }
        LayoutDirty.Add(o);
    }

    /// <summary>
    /// Empties the list of changes. Emptying a set costs its capacity, not its count, and a burst of changes (a
    /// screen built) leaves the capacity high for good, so a set far larger than its contents is let go instead.
    /// </summary>
    internal static void ClearLayoutDirty()
    {
        if (LayoutDirty.Count == 0) return;
        if (LayoutDirty.EnsureCapacity(0) > 8 * LayoutDirty.Count + 256) LayoutDirty = new HashSet<SceneObject>();
        else LayoutDirty.Clear();
    }

    /// <summary>Drops every pending layout change (a runtime ends); the next pass lays out everything.</summary>
    internal static void ForgetLayout()
    {
        ClearLayoutDirty();
        LayoutAll = true;
    }

    void SetSized<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        m_stale = true;
        MarkLayout(m_owner);
    }

    // Writing an unchanged value is no change: an idle frame that re-sets positions must not cause layout work.
    void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        m_stale = true;
        Epoch++;
        m_owner.MarkMoved();
    }

    readonly SceneObject m_owner;
    Vector2 m_anchorMin = new(0.5f, 0.5f), m_anchorMax = new(0.5f, 0.5f), m_pivot = new(0.5f, 0.5f);
    Vector2 m_anchoredPosition, m_sizeDelta = new(100, 100), m_localScale = Vector2.One;
    float m_localZ, m_rotation;
    // The world placement is kept until this object's own values, its parent or the parent's placement change:
    // checked once per epoch, up the chain, so a change elsewhere costs no object a recomputation.
    long m_cacheEpoch = -1;
    bool m_stale = true;
    RectTransform? m_placedUnder;
    int m_parentPlacement, m_placement;
    Matrix3x2 m_world;
    RectF m_rect;

    internal RectTransform(SceneObject owner) => m_owner = owner;

    /// <summary>Takes every local value of <paramref name="other"/> (template copies).</summary>
    internal void CopyFrom(RectTransform other)
    {
        m_anchorMin = other.m_anchorMin; m_anchorMax = other.m_anchorMax; m_pivot = other.m_pivot;
        m_anchoredPosition = other.m_anchoredPosition; m_sizeDelta = other.m_sizeDelta; m_localScale = other.m_localScale;
        m_localZ = other.m_localZ; m_rotation = other.m_rotation;
        m_stale = true;
        MarkLayout(m_owner);
    }

    public SceneObject Owner => m_owner;
    public RectTransform? Parent => m_owner.Parent?.Rect;

    public Vector2 AnchorMin { get => m_anchorMin; set => SetSized(ref m_anchorMin, value); }
    public Vector2 AnchorMax { get => m_anchorMax; set => SetSized(ref m_anchorMax, value); }

    /// <summary>Setting the pivot keeps the anchored position, so the rectangle moves around it.</summary>
    public Vector2 Pivot { get => m_pivot; set => SetSized(ref m_pivot, value); }

    public Vector2 AnchoredPosition { get => m_anchoredPosition; set => Set(ref m_anchoredPosition, value); }
    public Vector2 SizeDelta { get => m_sizeDelta; set => SetSized(ref m_sizeDelta, value); }
    public Vector2 LocalScale { get => m_localScale; set => Set(ref m_localScale, value); }

    /// <summary>Rotation about z in degrees, counter-clockwise positive.</summary>
    public float LocalRotation { get => m_rotation; set => Set(ref m_rotation, value); }

    /// <summary>Depth is kept for data that carries it; drawing order is sibling order.</summary>
    public float LocalZ { get => m_localZ; set => Set(ref m_localZ, value); }

    /// <summary>Size of the parent's rectangle, or zero for a root.</summary>
    Vector2 ParentSize => Parent?.Size ?? Vector2.Zero;

    /// <summary>Offset of the anchor reference point from the parent's pivot.</summary>
    Vector2 AnchorReference
    {
        get
        {
            var parent = Parent;
            if (parent is null) return Vector2.Zero;
            var ps = parent.Size;
            var min = -parent.m_pivot * ps;
            var a = Vector2.Lerp(m_anchorMin, m_anchorMax, m_pivot);
            return min + a * ps;
        }
    }

    /// <summary>Kept with the world matrix until anything changes: each size stands on every parent's.</summary>
    public Vector2 Size
    {
        get
        {
            if (m_cacheEpoch != Epoch) Refresh();
            return m_rect.Size;
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public RectF LocalRect
    {
        get
        {
            if (m_cacheEpoch != Epoch) Refresh();
            return m_rect;
        }
    }

    /// <summary>Position of the pivot measured from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference + m_anchoredPosition;
        set => Set(ref m_anchoredPosition, value - AnchorReference);
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(m_localScale) * Matrix3x2.CreateRotation(m_rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(LocalPosition);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (m_cacheEpoch != Epoch) Refresh();
            return m_world;
        }
    }

    void Refresh()
    {
        var parent = Parent;
        if (parent is not null && parent.m_cacheEpoch != Epoch) parent.Refresh();
        if (m_stale || parent != m_placedUnder || parent is not null && parent.m_placement != m_parentPlacement)
        {
            var s = (m_anchorMax - m_anchorMin) * (parent?.m_rect.Size ?? Vector2.Zero) + m_sizeDelta;
            var rect = new RectF(-m_pivot.X * s.X, -m_pivot.Y * s.Y, s.X, s.Y);
            var world = parent is null ? LocalMatrix : LocalMatrix * parent.m_world;
            // Recomputed to the same values, the children's placements stand.
            if (rect != m_rect || world != m_world || m_cacheEpoch == -1) m_placement++;
            (m_rect, m_world) = (rect, world);
            (m_stale, m_placedUnder, m_parentPlacement) = (false, parent, parent?.m_placement ?? 0);
        }
        m_cacheEpoch = Epoch;
    }

    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            var parent = Parent;
            if (parent is null) { LocalPosition = value; return; }
            Matrix3x2.Invert(parent.WorldMatrix, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => (Parent?.Rotation ?? 0f) + m_rotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    public Vector2 LossyScale
    {
        get
        {
            var m = WorldMatrix;
            return new Vector2(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) * MathF.Sign(m_localScale.X * (Parent?.LossyScale.X ?? 1f)),
                MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22) * MathF.Sign(m_localScale.Y * (Parent?.LossyScale.Y ?? 1f)));
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>World to local; a zero scale anywhere on the chain answers NaN-free zeros.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) return Vector2.Zero;
        return Vector2.Transform(world, inv);
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) return false;
        return LocalRect.Contains(Vector2.Transform(world, inv));
    }

    /// <summary>Sets the width with the current anchors (stretching anchors keep their stretch).</summary>
    public void SetWidth(float width)
    {
        var p = ParentSize;
        SetSized(ref m_sizeDelta, m_sizeDelta with { X = width - (m_anchorMax.X - m_anchorMin.X) * p.X });
    }

    public void SetHeight(float height)
    {
        var p = ParentSize;
        SetSized(ref m_sizeDelta, m_sizeDelta with { Y = height - (m_anchorMax.Y - m_anchorMin.Y) * p.Y });
    }

    /// <summary>Anchors to the parent's bottom edge, inset by <paramref name="inset"/>, with a fixed height.</summary>
    public void SetInsetFromBottom(float inset, float height)
    {
        m_anchorMin.Y = 0; m_anchorMax.Y = 0;
        m_sizeDelta.Y = height;
        m_anchoredPosition.Y = inset + height * m_pivot.Y;
        m_stale = true;
        MarkLayout(m_owner);
    }

    /// <summary>Stretches over the whole parent with the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        m_anchorMin = Vector2.Zero; m_anchorMax = Vector2.One;
        m_sizeDelta = new Vector2(-(left + right), -(bottom + top));
        m_anchoredPosition = new Vector2(left * (1 - m_pivot.X) - right * m_pivot.X, bottom * (1 - m_pivot.Y) - top * m_pivot.Y);
        m_stale = true;
        MarkLayout(m_owner);
    }

    /// <summary>Makes the local matrix equal to <paramref name="world"/> seen from the current parent.</summary>
    internal void SetWorldMatrix(Matrix3x2 world)
    {
        var parent = Parent;
        var local = world;
        if (parent is not null)
        {
            // Under a parent of zero scale no local placement gives the old world one; keep the local values.
            if (!Matrix3x2.Invert(parent.WorldMatrix, out var inv)) return;
            local = world * inv;
        }
        var sx = MathF.Sqrt(local.M11 * local.M11 + local.M12 * local.M12);
        var det = local.M11 * local.M22 - local.M12 * local.M21;
        var sy = sx == 0 ? MathF.Sqrt(local.M21 * local.M21 + local.M22 * local.M22) : det / sx;
        var rot = MathF.Atan2(local.M12, local.M11) * 180f / MathF.PI;
        if (float.IsFinite(sx) && float.IsFinite(sy))
        {
            m_localScale = new Vector2(sx, sy);
            m_rotation = rot;
            m_stale = true;
        }
        LocalPosition = local.Translation;
    }
}
