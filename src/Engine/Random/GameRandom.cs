using System.Numerics;

namespace Engine;

/// <summary>
/// The game's random numbers, from one replaceable source so that a seeded run repeats exactly. Floats include
/// both ends; integers exclude the upper end and may span the whole 32-bit range. Used on the main thread.
/// </summary>
public static class GameRandom
{
    /// <summary>The source in use. Until a host seeds it, the same fixed seed every time, so nothing draws from the machine.</summary>
    public static IRandomSource Source { get; set; } = new XorShift128(1);

    public static void Seed(int seed) => Source = new XorShift128(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => (Source.NextUInt() >> 8) / 16777215f;

    /// <summary>A float between the two values, both included, computed in single precision.</summary>
    public static float Range(float min, float max)
    {
        var v = min + (max - min) * Value;
        return Math.Clamp(v, MathF.Min(min, max), MathF.Max(min, max));
    }

    /// <summary>
    /// An integer in [min, max): <paramref name="min"/> when both are equal; with max below min, one in (max, min].
    /// </summary>
    public static int Range(int min, int max)
    {
        if (max == min) return min;
        if (max > min) return (int)(min + (long)Below((uint)((long)max - min)));
        return (int)(min - (long)Below((uint)((long)min - max)));
    }

    /// <summary>
    /// Scales one 32-bit draw to [0, bound). Exactly one draw per call keeps the order of draws fixed; the bias
    /// is below one part in 2^32 / bound.
    /// </summary>
    static uint Below(uint bound) => (uint)(((ulong)Source.NextUInt() * bound) >> 32);

    // The shapes below take a fixed number of draws, so a scripted source cannot make them loop.

    /// <summary>A point on the unit sphere, uniformly (two draws).</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var angle = Value * 2f * MathF.PI;
            var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }

    /// <summary>A point inside the unit sphere or on it, uniformly (three draws).</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            var direction = OnUnitSphere;
            return direction * MathF.Cbrt(Value);
        }
    }

    /// <summary>A point inside the unit circle or on it, uniformly (two draws).</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Value * 2f * MathF.PI;
            var r = MathF.Sqrt(Value);
            return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
        }
    }
}
