namespace GameCore;

/// <summary>The uniform random numbers the game draws; tests and seeded runs put their own in its place.</summary>
public interface IRandomSource
{
    /// <summary>A float in min .. max, both ends included.</summary>
    float Range(float min, float max);

    /// <summary>An integer in min .. max - 1; min when both are equal. Spans the whole 32-bit range.</summary>
    int Range(int min, int max);
}

/// <summary>A seeded source: the same seed gives the same draws.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    // Floats come from 2^24 + 1 evenly spaced steps, so 0 and 1 are both reachable.
    const long Steps = 1L << 24;

    readonly Random m_random = new(seed);

    public float Range(float min, float max) => min + (max - min) * (m_random.NextInt64(0, Steps + 1) / (float)Steps);

    public int Range(int min, int max) => max <= min ? min : (int)m_random.NextInt64(min, max);
}
