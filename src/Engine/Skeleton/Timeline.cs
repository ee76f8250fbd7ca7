namespace Engine;

/// <summary>Keys of one property of one bone or slot over an animation's time.</summary>
public abstract class Timeline
{
    /// <summary>The bone or slot index this timeline drives.</summary>
    public int Target { get; internal set; }

    public abstract float LastTime { get; }

    /// <summary>Blends this timeline's value at <paramref name="time"/> into the pose by <paramref name="alpha"/>.</summary>
    internal abstract void Apply(Skeleton skeleton, float time, float alpha);
}

/// <summary>Keys of <c>Stride</c> floats each, eased by each key's curve towards the next key.</summary>
public abstract class CurveTimeline : Timeline
{
    readonly float[] m_times;
    readonly float[] m_values;
    readonly KeyCurve[] m_curves;

    protected CurveTimeline(float[] times, float[] values, KeyCurve[] curves)
    {
        m_times = times;
        m_values = values;
        m_curves = curves;
    }

    protected abstract int Stride { get; }
    public override float LastTime => m_times[^1];
    public int KeyCount => m_times.Length;

    /// <summary>The value at <paramref name="time"/>; before the first key its value, after the last key its value.</summary>
    protected float Value(float time, int component)
    {
        int n = m_times.Length, s = Stride;
        if (time <= m_times[0]) return m_values[component];
        if (time >= m_times[n - 1]) return m_values[(n - 1) * s + component];
        int k = Array.BinarySearch(m_times, time);
        if (k < 0) k = ~k - 1;
        if (k >= n - 1) return m_values[(n - 1) * s + component];
        float t0 = m_times[k], t1 = m_times[k + 1];
        float p = t1 > t0 ? m_curves[k].Evaluate((time - t0) / (t1 - t0)) : 1f;
        float a = m_values[k * s + component], b = m_values[(k + 1) * s + component];
        return a + (b - a) * p;
    }
}
