/*
 * Filters one stream of samples: Tune turns cutoff and q into coefficients, and Next uses them to
 * advance two state values, which Tune leaves alone so that retuning mid-sound keeps continuity.
 */
namespace Engine;

enum FilterKind { None, LowPass, HighPass, BandPass }

/// <summary>A trapezoidal state-variable filter: stable under fast cutoff sweeps.</summary>
struct StateVariableFilter
{
    double m_ic1, m_ic2, m_k, m_a1, m_a2, m_a3;

    public void Tune(double cutoff, double q, int sampleRate)
    {
        // Stays under half the sample rate, where the tangent below would blow up; at 44100 the
        // top is 19845 Hz.
        var fc = Math.Clamp(cutoff, 10, sampleRate * 0.45);
        var g = Math.Tan(Math.PI * fc / sampleRate);
        m_k = 1 / Math.Max(q, 0.1);
        m_a1 = 1 / (1 + g * (g + m_k));
        m_a2 = g * m_a1;
        m_a3 = g * m_a2;
    }

    public float Next(FilterKind kind, float input)
    {
        if (kind == FilterKind.None) return input;
        var v3 = input - m_ic2;
        var v1 = m_a1 * m_ic1 + m_a2 * v3;
        var v2 = m_ic2 + m_a2 * m_ic1 + m_a3 * v3;
        m_ic1 = 2 * v1 - m_ic1;
        m_ic2 = 2 * v2 - m_ic2;
        return (float)(kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.HighPass => input - m_k * v1 - v2,
            _ => v1,
        });
    }
}
