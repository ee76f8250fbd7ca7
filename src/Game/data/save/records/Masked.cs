using Engine;

namespace GameCore;

/// <summary>
/// Masks for counters that must not stand in plain memory: a value is kept as a random mask and the value XOR
/// the mask, and every write draws a new mask.
/// </summary>
public static class Masked
{
    /// <summary>A 64-bit mask from a float drawn in [min, max], converted with saturation.</summary>
    public static long Mask64(float min, float max) => SaturateToLong(GameRandom.Range(min, max));

    /// <summary>A 32-bit mask drawn uniformly from [min, max).</summary>
    public static int Mask32(int min, int max) => GameRandom.Range(min, max);

    /// <summary>Keeps a value as a fresh 32-bit mask drawn from [min, max) and the value xor the mask.</summary>
    public static void Store(int value, out int mask, out int offset, int min = int.MinValue, int max = int.MaxValue)
    {
        mask = Mask32(min, max);
        offset = value ^ mask;
    }

    /// <summary>Keeps a value as a fresh 64-bit mask (see <see cref="Mask64"/>) and the value xor the mask.</summary>
    public static void Store(long value, out long mask, out long offset, float min, float max)
    {
        mask = Mask64(min, max);
        offset = value ^ mask;
    }

    public static long SaturateToLong(float f)
    {
        if (float.IsNaN(f)) return 0;
        if (float.IsPositiveInfinity(f)) return long.MinValue;
        if (f >= 9.223372e18f) return long.MaxValue;
        if (f <= -9.223372e18f) return long.MinValue;
        return (long)f;
    }

    public const float FullRange = 3.4028235e38f;
}
