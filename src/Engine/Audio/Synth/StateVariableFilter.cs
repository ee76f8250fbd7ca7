namespace Engine;

enum FilterKind { None, LowPass, HighPass, BandPass }

/// <summary>A trapezoidal state-variable filter: stable under fast cutoff sweeps.</summary>
struct StateVariableFilter
{
    double m_ic1, m_ic2;

    public float Next(FilterKind kind, float input, double cutoff, double q, int sampleRate)
    {
        if (kind == FilterKind.None) return input;
        var fc = Math.Clamp(cutoff, 10, sampleRate * 0.45);
        var g = Math.Tan(Math.PI * fc / sampleRate);
        var k = 1 / Math.Max(q, 0.1);
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - m_ic2;
        var v1 = a1 * m_ic1 + a2 * v3;
        var v2 = m_ic2 + a2 * m_ic1 + a3 * v3;
        m_ic1 = 2 * v1 - m_ic1;
        m_ic2 = 2 * v2 - m_ic2;
        return (float)(kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.HighPass => input - k * v1 - v2,
            _ => v1,
        });
    }
}
