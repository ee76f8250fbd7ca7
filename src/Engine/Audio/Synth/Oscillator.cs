namespace Engine;

enum Wave { Sine, Triangle, Square, Saw, Noise }

/// <summary>One oscillator with band-limited edges on square and saw, so high notes do not alias into hiss.</summary>
struct Oscillator
{
    double m_phase;
    uint m_noise;

    public Oscillator(uint seed) { m_phase = 0; m_noise = seed | 1; }

    /// <summary>Next sample for <paramref name="step"/> cycles per sample, with a phase offset in cycles (for FM).</summary>
    public float Next(Wave wave, double step, double offset, double duty)
    {
        var t = m_phase + offset;
        t -= Math.Floor(t);
        m_phase += step;
        if (m_phase >= 1) m_phase -= Math.Floor(m_phase);
        switch (wave)
        {
            case Wave.Sine:
                return (float)Math.Sin(2 * Math.PI * t);
            case Wave.Triangle:
                return (float)(1 - 4 * Math.Abs(t - 0.5));
            case Wave.Saw:
                return (float)(2 * t - 1 - Blep(t, step));
            case Wave.Square:
                var u = t + 1 - duty;
                u -= Math.Floor(u);
                // Less the mean of a pulse of this width, so narrow pulses carry no offset.
                return (float)((t < duty ? 1 : -1) + Blep(t, step) - Blep(u, step) - (2 * duty - 1));
            default:
                m_noise ^= m_noise << 13;
                m_noise ^= m_noise >> 17;
                m_noise ^= m_noise << 5;
                return m_noise / (float)uint.MaxValue * 2f - 1f;
        }
    }

    /// <summary>Polynomial correction around a step at phase 0; <paramref name="dt"/> is the phase step per sample.</summary>
    static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
