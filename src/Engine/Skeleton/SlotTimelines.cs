namespace Engine;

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
