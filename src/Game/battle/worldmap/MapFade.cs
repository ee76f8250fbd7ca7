using Engine;

namespace GameCore;

/// <summary>A marker of the world map that pulses its alpha for as long as it is shown.</summary>
public sealed class MapFade : Behaviour
{
    public float Offset, Speed = 5f, MinAlpha = 0.5f, MaxAlpha = 1f;
    CanvasGroup? m_cg;

    /// <summary>The pulse at a time in seconds: a sine between the two alphas, shifted by the offset.</summary>
    public static float Pulse(float time, float offset, float speed, float min, float max) =>
        min + (max - min) * Math.Clamp((MathF.Sin((time + offset) * speed) + 1) * 0.5f, 0, 1);

    protected override void OnStart()
    {
        Offset = GameRandom.Value;
        m_cg = Owner.GetBehaviour<CanvasGroup>() ?? Owner.AddBehaviour<CanvasGroup>();
    }

    protected override void OnUpdate()
    {
        if (m_cg is not null) m_cg.Alpha = Pulse((float)(Runtime.Current?.Clock.Time ?? 0), Offset, Speed, MinAlpha, MaxAlpha);
    }
}
