/*
 * Blends keyed values into a bone's local pose, each measured from the setup pose. Apply moves the
 * current value towards its target by alpha, so 1 reaches the target, 0 changes nothing, and the
 * result depends on what was applied before. World matrices are not touched here.
 */
namespace Engine;

/// <summary>Degrees added to the bone's setup rotation.</summary>
public sealed class RotateTimeline(float[] times, float[] values, KeyCurve[] curves) : CurveTimeline(times, values, curves)
{
    protected override int Stride => 1;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[Target];
        float target = bone.Data.Rotation + Value(time, 0);
        // Turns the short way round: from 350 to a target of 10 the delta is 20, so alpha 0.5
        // gives 360; the sum is not wrapped.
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
        // The key multiplies the setup scale: setup 2 and key 1.5 aim for 3.
        bone.ScaleX += (bone.Data.ScaleX * Value(time, 0) - bone.ScaleX) * alpha;
        bone.ScaleY += (bone.Data.ScaleY * Value(time, 1) - bone.ScaleY) * alpha;
    }
}
