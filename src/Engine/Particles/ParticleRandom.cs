namespace Engine;

/// <summary>A small seeded generator (xorshift), so an effect with the same seed looks the same on every run.</summary>
public struct ParticleRandom
{
    uint m_state;

    public ParticleRandom(int seed) => m_state = (uint)seed * 2654435761u | 1u;

    /// <summary>A float in 0..1, both ends included.</summary>
    public float Next()
    {
        uint x = m_state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        m_state = x;
        return (x >> 8) * (1f / 16777215f);
    }

    public float Range(FloatRange r) => r.Lerp(Next());

    /// <summary>A signed float in -1..1.</summary>
    public float Signed() => Next() * 2f - 1f;
}
