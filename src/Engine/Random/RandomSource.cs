namespace Engine;

/// <summary>Where random numbers come from; tests put a scripted one in <see cref="GameRandom.Source"/>.</summary>
public interface IRandomSource
{
    /// <summary>The next uniformly distributed 32-bit value.</summary>
    uint NextUInt();
}

/// <summary>A small, fast generator (xorshift with 128 bits of state) that repeats exactly for a seed.</summary>
public sealed class XorShift128 : IRandomSource
{
    uint m_x, m_y, m_z, m_w;

    public XorShift128(int seed)
    {
        // Spread the seed over the state with the usual multiplier, as a zero state would repeat zeros.
        m_x = (uint)seed;
        m_y = m_x * 1812433253u + 1;
        m_z = m_y * 1812433253u + 1;
        m_w = m_z * 1812433253u + 1;
        if ((m_x | m_y | m_z | m_w) == 0) m_w = 1;
    }

    public uint NextUInt()
    {
        var t = m_x ^ (m_x << 11);
        m_x = m_y; m_y = m_z; m_z = m_w;
        m_w = m_w ^ (m_w >> 19) ^ t ^ (t >> 8);
        return m_w;
    }
}
