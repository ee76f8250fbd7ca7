using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>Bobs the strength arrow of an item that would make its hero stronger, so the eye finds it in a full bag.</summary>
public sealed class ResStrengthTip : Behaviour
{
    /// <summary>Radians a second of the bob; 4 gives a period of about 1.57 s.</summary>
    public float m_speed = 4f;

    /// <summary>The ends of the bob, in layout units from where the arrow was placed.</summary>
    public Vector2 Up = new(0, 5), Down = new(0, -5);

    Vector2? m_home;

    protected override void OnUpdate()
    {
        m_home ??= Rect.AnchoredPosition;
        var now = (float)(Runtime.Current?.Clock.Time ?? 0);
        var t = Math.Clamp((MathF.Sin(now * m_speed) + 1) * 0.5f, 0f, 1f);
        Rect.AnchoredPosition = m_home.Value + Up + (Down - Up) * t;
    }
}
