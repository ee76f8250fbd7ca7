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

/// <summary>Degrees added to the bone's setup rotation.</summary>
public sealed class RotateTimeline(float[] times, float[] values, KeyCurve[] curves) : CurveTimeline(times, values, curves)
{
    protected override int Stride => 1;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[Target];
        float target = bone.Data.Rotation + Value(time, 0);
        bone.Rotation += Pose.AngleDelta(bone.Rotation, target) * alpha;
    }
}

/// <summary>An offset added to the bone's setup position.</summary>
public sealed class TranslateTimeline(float[] times, float[] values, KeyCurve[] curves) : CurveTimeline(times, values, curves)
{
    protected override int Stride => 2;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[Target];
        bone.X += (bone.Data.X + Value(time, 0) - bone.X) * alpha;
        bone.Y += (bone.Data.Y + Value(time, 1) - bone.Y) * alpha;
    }
}

/// <summary>Factors on the bone's setup scale.</summary>
public sealed class ScaleTimeline(float[] times, float[] values, KeyCurve[] curves) : CurveTimeline(times, values, curves)
{
    protected override int Stride => 2;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[Target];
        bone.ScaleX += (bone.Data.ScaleX * Value(time, 0) - bone.ScaleX) * alpha;
        bone.ScaleY += (bone.Data.ScaleY * Value(time, 1) - bone.ScaleY) * alpha;
    }
}

/// <summary>The slot's colour (red, green, blue, alpha), which multiplies its attachment.</summary>
public sealed class ColorTimeline(float[] times, float[] values, KeyCurve[] curves) : CurveTimeline(times, values, curves)
{
    protected override int Stride => 4;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var slot = skeleton.Slots[Target];
        var c = slot.Color;
        slot.Color = new Color(
            c.R + (Value(time, 0) - c.R) * alpha, c.G + (Value(time, 1) - c.G) * alpha,
            c.B + (Value(time, 2) - c.B) * alpha, c.A + (Value(time, 3) - c.A) * alpha);
    }
}

/// <summary>Which attachment the slot shows; always stepped. During a mix the newer animation wins past halfway.</summary>
public sealed class AttachmentTimeline(float[] times, string?[] names) : Timeline
{
    public override float LastTime => times[^1];

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha < 0.5f) return;
        int k = Array.BinarySearch(times, time);
        if (k < 0) k = ~k - 1;
        skeleton.Slots[Target].AttachmentName = names[Math.Max(k, 0)];
    }
}

/// <summary>Slots brought to the front from each key on (a weapon swung before the body); an empty list restores the setup order.</summary>
public sealed class DrawOrderTimeline(float[] times, int[][] fronts) : Timeline
{
    public override float LastTime => times[^1];

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha < 0.5f) return;
        int k = Array.BinarySearch(times, time);
        if (k < 0) k = ~k - 1;
        if (k < 0) return;
        if (fronts[k].Length == 0) skeleton.ResetDrawOrder();
        else skeleton.BringToFront(fronts[k]);
    }
}
