using Engine;

namespace GameCore;

/// <summary>Holds one curve set up with its object, for scenes that want a shared easing.</summary>
public sealed class CurveData : Behaviour
{
    public Curve CommonCurve = Curve.Linear(0f, 0f, 1f, 1f);
}
