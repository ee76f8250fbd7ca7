/*
 * Answers whether two colliders' world shapes meet and whether a point lies in a polygon. Overlap
 * picks the test by the pair's types, and both polygon tests check containment as well as edges,
 * since a shape wholly inside another touches no edge. No state is kept between calls.
 */
using System.Numerics;

namespace Engine;

/// <summary>Overlap tests between world shapes. Touching counts as overlapping.</summary>
internal static class Shapes
{
    /// <summary>
    /// Circle centres and radii are read as they stand, so both colliders must be refreshed first,
    /// as Collider2D.Overlaps does; WorldPoints refreshes itself.
    /// </summary>
    public static bool Overlap(Collider2D a, Collider2D b) => (a, b) switch
    {
        (CircleCollider2D c, CircleCollider2D d) =>
            Vector2.DistanceSquared(c.WorldCenter, d.WorldCenter) <= (c.WorldRadius + d.WorldRadius) * (c.WorldRadius + d.WorldRadius),
        (CircleCollider2D c, PolygonShape2D p) => CirclePolygon(c.WorldCenter, c.WorldRadius, p.WorldPoints),
        (PolygonShape2D p, CircleCollider2D c) => CirclePolygon(c.WorldCenter, c.WorldRadius, p.WorldPoints),
        (PolygonShape2D p, PolygonShape2D q) => PolygonPolygon(p.WorldPoints, q.WorldPoints),
        _ => false,
    };

    /// <summary>Even-odd test, with points on an edge counted as inside.</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        if (poly.Length < 3) return false;
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Tested before the parity count, which could go either way on an edge; 1e-8 squared
            // is a distance of 0.0001.
            if (DistanceToSegmentSquared(p, a, b) <= 1e-8f) return true;
            // The uneven comparison counts a shared corner once and skips level edges, so the
            // divisor is not zero. In a square from (0,0) to (4,4), point (1,2) passes only the
            // edge at x = 4: one flip, inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    static bool CirclePolygon(Vector2 c, float r, ReadOnlySpan<Vector2> poly)
    {
        if (PolygonContains(poly, c)) return true;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if (DistanceToSegmentSquared(c, poly[j], poly[i]) <= r * r) return true;
        return false;
    }

    static bool PolygonPolygon(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q)
    {
        if (p.Length == 0 || q.Length == 0) return false;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
            for (int k = 0, l = q.Length - 1; k < q.Length; l = k++)
                if (SegmentsCross(p[j], p[i], q[l], q[k])) return true;
        // With no edges meeting, one corner of each settles containment.
        return PolygonContains(q, p[0]) || PolygonContains(p, q[0]);
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(c, d, a), d2 = Cross(c, d, b), d3 = Cross(a, b, c), d4 = Cross(a, b, d);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        // A zero cross product puts the point on the other segment's line, so a range check
        // suffices.
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b))
            || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        MathF.Min(a.X, b.X) <= p.X && p.X <= MathF.Max(a.X, b.X) && MathF.Min(a.Y, b.Y) <= p.Y && p.Y <= MathF.Max(a.Y, b.Y);

    static float DistanceToSegmentSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // A zero-length edge counts as the point a, avoiding division by zero.
        var t = len == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
