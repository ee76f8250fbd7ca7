namespace Engine;

/// <summary>
/// How a key eases into the next one: linear, stepped (hold until the next key), or a cubic Bezier through
/// (0, 0), (X1, Y1), (X2, Y2), (1, 1). Y may leave 0..1 for overshoot.
/// </summary>
public readonly record struct KeyCurve(CurveKind Kind, float X1 = 0, float Y1 = 0, float X2 = 1, float Y2 = 1)
{
    public static readonly KeyCurve Linear = new(CurveKind.Linear);
    public static readonly KeyCurve Stepped = new(CurveKind.Stepped);

    public static KeyCurve Bezier(float x1, float y1, float x2, float y2) => new(CurveKind.Bezier, x1, y1, x2, y2);

    /// <summary>The curve names a skeleton file may use.</summary>
    public static bool TryNamed(string name, out KeyCurve curve)
    {
        curve = name switch
        {
            "linear" => Linear,
            "stepped" => Stepped,
            "ease-in" => Bezier(0.42f, 0f, 1f, 1f),
            "ease-out" => Bezier(0f, 0f, 0.58f, 1f),
            "ease-in-out" => Bezier(0.42f, 0f, 0.58f, 1f),
            "back-in" => Bezier(0.36f, 0f, 0.66f, -0.56f),
            "back-out" => Bezier(0.34f, 1.56f, 0.64f, 1f),
            _ => default,
        };
        return curve.Kind != CurveKind.None;
    }

    /// <summary>Eased progress for a linear progress <paramref name="t"/> in 0..1.</summary>
    public float Evaluate(float t)
    {
        switch (Kind)
        {
            case CurveKind.Stepped: return t >= 1f ? 1f : 0f;
            case CurveKind.Bezier: break;
            default: return t;
        }
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Solve x(u) = t by bisection: x is monotonic for control x in 0..1, and 24 halvings are below float resolution.
        float lo = 0f, hi = 1f, u = t;
        for (int i = 0; i < 24; i++)
        {
            u = (lo + hi) * 0.5f;
            if (Cubic(X1, X2, u) < t) lo = u; else hi = u;
        }
        return Cubic(Y1, Y2, u);
    }

    static float Cubic(float p1, float p2, float u)
    {
        float v = 1f - u;
        return 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u;
    }
}

public enum CurveKind { None, Linear, Stepped, Bezier }
