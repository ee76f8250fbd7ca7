namespace Engine;

/// <summary>A closed range to pick uniformly from.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Lerp(float t) => Min + (Max - Min) * t;
}

/// <summary>Colours at points of a particle's life (0 = born, 1 = gone), blended linearly between.</summary>
public sealed class ColorGradient
{
    readonly (float T, Color C)[] m_stops;

    public ColorGradient(params (float T, Color C)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        m_stops = stops.OrderBy(static s => s.T).ToArray();
    }

    public static ColorGradient Solid(Color c) => new((0f, c));

    /// <summary>A colour that fades in over the first <paramref name="fadeIn"/> and out over the last <paramref name="fadeOut"/> of life.</summary>
    public static ColorGradient Fade(Color c, float fadeIn, float fadeOut) =>
        new((0f, c.WithAlpha(0f)), (fadeIn, c), (1f - fadeOut, c), (1f, c.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        var s = m_stops;
        if (t <= s[0].T) return s[0].C;
        for (int i = 1; i < s.Length; i++)
        {
            if (t > s[i].T) continue;
            float span = s[i].T - s[i - 1].T;
            float p = span > 0f ? (t - s[i - 1].T) / span : 1f;
            Color a = s[i - 1].C, b = s[i].C;
            return new Color(a.R + (b.R - a.R) * p, a.G + (b.G - a.G) * p, a.B + (b.B - a.B) * p, a.A + (b.A - a.A) * p);
        }
        return s[^1].C;
    }
}

/// <summary>A factor at points of a particle's life, blended linearly between.</summary>
public sealed class LifeCurve
{
    readonly (float T, float V)[] m_keys;

    public LifeCurve(params (float T, float V)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        m_keys = keys.OrderBy(static k => k.T).ToArray();
    }

    public static readonly LifeCurve One = new((0f, 1f));

    public float Evaluate(float t)
    {
        var k = m_keys;
        if (t <= k[0].T) return k[0].V;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].T) continue;
            float span = k[i].T - k[i - 1].T;
            return span > 0f ? k[i - 1].V + (k[i].V - k[i - 1].V) * (t - k[i - 1].T) / span : k[i].V;
        }
        return k[^1].V;
    }
}
