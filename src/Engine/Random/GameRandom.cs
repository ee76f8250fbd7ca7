using System.Numerics;

namespace Engine;

/// <summary>
/// The game's random numbers, from one replaceable source so that a seeded run repeats exactly. Floats include
/// both ends; integers exclude the upper end and may span the whole 32-bit range. Used on the main thread.
/// </summary>
public static class GameRandom
{
    public static IRandomSource Source { get; set; } = new XorShift128(Environment.TickCount);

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

    /// <summary>Uniform in [0, bound) without bias, for bound up to 2^32 - 1.</summary>
    static uint Below(uint bound)
    {
        var m = (ulong)Source.NextUInt() * bound;
        var low = (uint)m;
        if (low < bound)
        {
            var threshold = unchecked(0u - bound) % bound;
            while (low < threshold)
            {
                m = (ulong)Source.NextUInt() * bound;
                low = (uint)m;
            }
        }
        return (uint)(m >> 32);
    }

    /// <summary>A point inside the unit sphere (or on it), uniformly.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A point on the unit sphere, uniformly.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = InsideUnitSphere;
                var l = p.LengthSquared();
                if (l > 1e-6f) return p / MathF.Sqrt(l);
            }
        }
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }
}
