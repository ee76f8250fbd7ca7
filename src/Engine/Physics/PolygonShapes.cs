using System.Numerics;

namespace Engine;

/// <summary>A collider whose world shape is a polygon (boxes and free polygons).</summary>
public abstract class PolygonShape2D : Collider2D
{
    Vector2[] m_world = [];

    internal ReadOnlySpan<Vector2> WorldPoints { get { Refresh(); return m_world; } }

    protected abstract int PointCount { get; }

    /// <summary>Writes the local outline (from the pivot) into <paramref name="into"/>, which has the right length.</summary>
    protected abstract void LocalPoints(Span<Vector2> into);

    protected sealed override RectF UpdateWorldShape(Matrix3x2 world)
    {
        if (m_world.Length != PointCount) m_world = new Vector2[PointCount];
        LocalPoints(m_world);
        if (m_world.Length == 0) return new RectF(float.NaN, float.NaN, 0, 0);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < m_world.Length; i++)
        {
            var p = Vector2.Transform(m_world[i] + Offset, world);
            m_world[i] = p;
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    internal override bool ContainsWorld(Vector2 world) => Shapes.PolygonContains(m_world, world);
}

/// <summary>A box: the object's rectangle by default, or a fixed size centred on the offset.</summary>
public sealed class BoxCollider2D : PolygonShape2D
{
    Vector2? m_size;

    /// <summary>Null follows the rectangle.</summary>
    public Vector2? Size { get => m_size; set { m_size = value; Invalidate(); } }

    protected override int PointCount => 4;

    protected override void LocalPoints(Span<Vector2> into)
    {
        RectF r;
        if (m_size is { } s) r = new RectF(-s.X / 2, -s.Y / 2, s.X, s.Y);
        else r = Rect.LocalRect;
        into[0] = new Vector2(r.X, r.Y);
        into[1] = new Vector2(r.XMax, r.Y);
        into[2] = new Vector2(r.XMax, r.YMax);
        into[3] = new Vector2(r.X, r.YMax);
    }
}

/// <summary>A free outline in local units from the pivot; it may be concave but should not cross itself.</summary>
public sealed class PolygonCollider2D : PolygonShape2D
{
    Vector2[] m_points = [];

    public IReadOnlyList<Vector2> Points
    {
        get => m_points;
        set { m_points = [.. value]; Invalidate(); }
    }

    protected override int PointCount => m_points.Length;

    protected override void LocalPoints(Span<Vector2> into) => m_points.CopyTo(into);
}

/// <summary>A circle; under uneven scale its radius follows the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float m_radius = 50f;

    public float Radius { get => m_radius; set { m_radius = value; Invalidate(); } }

    internal Vector2 WorldCenter { get; private set; }
    internal float WorldRadius { get; private set; }

    protected override RectF UpdateWorldShape(Matrix3x2 world)
    {
        WorldCenter = Vector2.Transform(Offset, world);
        var sx = new Vector2(world.M11, world.M12).Length();
        var sy = new Vector2(world.M21, world.M22).Length();
        WorldRadius = MathF.Abs(m_radius) * MathF.Max(sx, sy);
        return new RectF(WorldCenter.X - WorldRadius, WorldCenter.Y - WorldRadius, 2 * WorldRadius, 2 * WorldRadius);
    }

    internal override bool ContainsWorld(Vector2 world) => Vector2.DistanceSquared(world, WorldCenter) <= WorldRadius * WorldRadius;
}
