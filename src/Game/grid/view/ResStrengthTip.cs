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

    /// <summary>Layout units beyond the window within which the arrow still bobs.</summary>
    const float WindowMargin = 40;

    public override bool RestsOutOfSight => true;

    protected override void OnUpdate()
    {
        m_home ??= Rect.AnchoredPosition;
        // Off the window (a bag on a page beside the shown one) it stands still: each move marks the whole bag changed.
        if (UiRoot.Of(Owner) is { } root)
        {
            var p = Rect.Position;
            var size = root.ReferenceSize;
            if (p.X < -WindowMargin || p.Y < -WindowMargin || p.X > size.X + WindowMargin || p.Y > size.Y + WindowMargin) return;
        }
        var now = (float)(Runtime.Current?.Clock.Time ?? 0);
        var t = Math.Clamp((MathF.Sin(now * m_speed) + 1) * 0.5f, 0f, 1f);
        Rect.AnchoredPosition = m_home.Value + Up + (Down - Up) * t;
    }
}
