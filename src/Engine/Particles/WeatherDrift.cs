using System.Numerics;

namespace Engine;

/// <summary>
/// Steers the wind of the weather particles on the same object: one drift while the view scrolls, another while
/// it stands, eased so the change is not a jerk.
/// </summary>
public sealed class WeatherDrift : Behaviour
{
    ParticleSystem? m_system;

    /// <summary>Drift while the view scrolls: the landscape moves left, so the weather leans left too.</summary>
    public Vector2 MovingDrift { get; set; } = new(-120f, 0f);
    public Vector2 StoppedDrift { get; set; } = new(-15f, 0f);
    public bool Moving { get; set; }

    /// <summary>Seconds to reach most (about 95 %) of a new drift.</summary>
    public float EaseTime { get; set; } = 0.8f;

    public void SetMoving(bool moving) => Moving = moving;

    protected override void OnUpdate()
    {
        m_system ??= Owner.GetBehaviour<ParticleSystem>();
        if (m_system is null) return;
        float dt = Runtime.Current?.Clock.DeltaTime ?? 0f;
        var target = Moving ? MovingDrift : StoppedDrift;
        float k = EaseTime <= 0f ? 1f : 1f - MathF.Exp(-3f * dt / EaseTime);
        m_system.Drift = Vector2.Lerp(m_system.Drift, target, k);
    }
}
