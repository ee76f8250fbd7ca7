namespace Engine;

/// <summary>A key of a curve; tangents are value per unit of time, and an infinite one makes a step.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A key-framed curve of cubic pieces, computed in single precision. It may overshoot between keys and holds
/// its first and last values outside them, so evaluating slightly past the end gives the end value.
/// </summary>
public sealed class Curve
{
    readonly List<CurveKey> m_keys = new();

    public Curve(params CurveKey[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    public IReadOnlyList<CurveKey> Keys => m_keys;

    public float StartTime => m_keys.Count == 0 ? 0 : m_keys[0].Time;
    public float EndTime => m_keys.Count == 0 ? 0 : m_keys[^1].Time;

    /// <summary>Adds a key in time order; a key at an existing time replaces it.</summary>
    public void AddKey(CurveKey key)
    {
        if (!float.IsFinite(key.Time)) throw new ArgumentException("A key needs a finite time.", nameof(key));
        var i = 0;
        while (i < m_keys.Count && m_keys[i].Time < key.Time) i++;
        if (i < m_keys.Count && m_keys[i].Time == key.Time) m_keys[i] = key;
        else m_keys.Insert(i, key);
    }

    public float Evaluate(float time)
    {
        var n = m_keys.Count;
        if (n == 0) return 0f;
        if (float.IsNaN(time) || time <= m_keys[0].Time) return m_keys[0].Value;
        if (time >= m_keys[^1].Time) return m_keys[^1].Value;
        var i = 1;
        while (m_keys[i].Time < time) i++;
        var a = m_keys[i - 1];
        var b = m_keys[i];
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        var dt = b.Time - a.Time;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * dt * a.OutTangent
            + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * dt * b.InTangent;
    }

    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>Flat at both ends: slow in, slow out.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) => new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    public static Curve Constant(float t0, float t1, float value) => new(new CurveKey(t0, value), new CurveKey(t1, value));

    /// <summary>Passes smoothly through the points, each tangent the slope between its neighbours.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var curve = new Curve();
        for (var i = 0; i < points.Length; i++)
        {
            var prev = points[Math.Max(i - 1, 0)];
            var next = points[Math.Min(i + 1, points.Length - 1)];
            var slope = next.Time == prev.Time ? 0 : (next.Value - prev.Value) / (next.Time - prev.Time);
            curve.AddKey(new CurveKey(points[i].Time, points[i].Value, slope, slope));
        }
        return curve;
    }
}
