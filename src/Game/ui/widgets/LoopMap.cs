using Engine;

namespace GameCore;

/// <summary>A background that scrolls left at a speed its owner gives each frame.</summary>
public interface ILoopMap
{
    void OnUpdate(float moveSpeed);
}

/// <summary>
/// A strip that scrolls left and repeats every <see cref="Length"/> units; it must be at least
/// <see cref="Length"/> plus a screen wide. With <see cref="EnableLateUpdateMove"/> it also drifts by itself.
/// </summary>
public sealed class LoopMap : Behaviour, ILoopMap
{
    const float SelfSpeed = 50f;

    public float m_moveSpeedRate = 1f;
    public SceneObject? m_tfMap;
    public float Length;
    public bool EnableLateUpdateMove;

    RectTransform Map => (m_tfMap ?? Owner).Rect;

    public void OnUpdate(float moveSpeed) => Move(Time.Delta * moveSpeed * m_moveSpeedRate);

    protected override void OnLateUpdate()
    {
        if (EnableLateUpdateMove) Move(Time.Delta * m_moveSpeedRate * SelfSpeed);
    }

    void Move(float dx)
    {
        var p = Map.AnchoredPosition;
        p.X -= dx;
        if (Length > 0 && p.X < -Length) p.X = Math.Clamp(p.X + Length, -Length, 0);
        Map.AnchoredPosition = p;
    }
}

/// <summary>Moves its transform left at the given speed, without repeating.</summary>
public sealed class LoopMove : Behaviour, ILoopMap
{
    public float m_moveSpeedRate = 1f;
    public SceneObject? m_tfMap;

    public void OnUpdate(float moveSpeed)
    {
        var r = (m_tfMap ?? Owner).Rect;
        var p = r.AnchoredPosition;
        p.X -= Time.Delta * moveSpeed * m_moveSpeedRate;
        r.AnchoredPosition = p;
    }
}

/// <summary>The frame's game time, for widgets.</summary>
static class Time
{
    public static float Delta => Runtime.Current?.Clock.DeltaTime ?? 0f;
}
