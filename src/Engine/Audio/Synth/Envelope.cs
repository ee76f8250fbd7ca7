namespace Engine;

/// <summary>
/// Attack, hold, decay to a sustain level, and release after the gate, in seconds. The attack is a raised cosine and
/// the release ends with zero slope, so no sound starts or stops with a click.
/// </summary>
readonly record struct Envelope(double Attack, double Hold, double Decay, double Sustain, double Release)
{
    /// <summary>Shortest attack and release: a step any quicker is heard as a click.</summary>
    public const double MinEdge = 0.002;

    public double A => Math.Max(Attack, MinEdge);
    public double R => Math.Max(Release, MinEdge);

    /// <summary>The gate of a struck sound: attack, hold and decay.</summary>
    public double StruckGate => A + Hold + Decay;

    /// <summary>Level before release at <paramref name="t"/> seconds after the start.</summary>
    public double Held(double t)
    {
        if (t < A)
        {
            var s = Math.Sin(0.5 * Math.PI * t / A);
            return s * s;
        }
        t -= A + Hold;
        if (t <= 0) return 1;
        if (Decay <= 0) return Sustain;
        // 4.6 time constants per decay: the level is within 1 % of the sustain after Decay seconds.
        return Sustain + (1 - Sustain) * Math.Exp(-4.6 * t / Decay);
    }

    /// <summary>Level at <paramref name="t"/> seconds for a gate of <paramref name="gate"/> seconds.</summary>
    public double At(double t, double gate)
    {
        if (t < gate) return Held(t);
        var x = (t - gate) / R;
        if (x >= 1) return 0;
        var k = 1 - x;
        return Held(gate) * k * k;
    }
}
