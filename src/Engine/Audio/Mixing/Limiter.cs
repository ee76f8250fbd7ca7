namespace Engine;

/// <summary>
/// Keeps the sum of all voices below full scale: a gain that eases down within a millisecond when the mix passes
/// <see cref="Threshold"/> and recovers over a tenth of a second, then a soft knee that bends the rare remaining
/// peak smoothly towards <see cref="Ceiling"/>. Quiet mixes pass untouched.
/// </summary>
sealed class Limiter(int sampleRate)
{
    public const float Threshold = 0.8f;
    public const float Knee = 0.85f;
    public const float Ceiling = 0.98f;

    readonly float m_attack = 1f - MathF.Exp(-1f / (0.001f * sampleRate));
    readonly float m_release = 1f - MathF.Exp(-1f / (0.1f * sampleRate));
    float m_gain = 1f;

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var l = stereo[i];
            var r = stereo[i + 1];
            if (!float.IsFinite(l) || !float.IsFinite(r)) l = r = 0;
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            var want = peak > Threshold ? Threshold / peak : 1f;
            m_gain += (want - m_gain) * (want < m_gain ? m_attack : m_release);
            if (m_gain > 0.99999f) m_gain = 1f;
            stereo[i] = Bend(l * m_gain);
            stereo[i + 1] = Bend(r * m_gain);
        }
    }

    static float Bend(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee) return x;
        const float room = Ceiling - Knee;
        return MathF.CopySign(Knee + room * MathF.Tanh((a - Knee) / room), x);
    }
}
