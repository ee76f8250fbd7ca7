using System.Numerics;

namespace Engine;

/// <summary>
/// A particle effect drawn in the widget tree. It simulates in game time while its object is active, drawn or not,
/// and sorts among canvases by <see cref="SortOrder"/>. Particle positions are local to the pivot, y up.
/// </summary>
public sealed partial class ParticleSystem : Graphic, ISortOrdered
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Rotation, Spin, Phase;
        public Color Tint;
    }

    Particle[] m_particles = [];
    int m_count;
    float m_cycleTime;
    float m_owed;
    int m_nextBurst;
    ParticleRandom m_random = new(1);
    int m_seed = 1;

    public ParticleSettings Settings { get; set; } = new();

    public int SortOrder { get; set; }

    /// <summary>Extra velocity for every particle, as wind over weather; change it at any time.</summary>
    public Vector2 Drift { get; set; }

    /// <summary>Simulate in real time instead of game time (effects of the interface that ignore game speed).</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Start again whenever the object is switched on, as box effects shown on opening expect.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public int Seed
    {
        get => m_seed;
        set { m_seed = value; m_random = new ParticleRandom(value); }
    }

    public bool IsEmitting { get; private set; }
    public int ParticleCount => m_count;

    /// <summary>Still emitting or showing particles.</summary>
    public bool IsAlive => IsEmitting || m_count > 0;

    /// <summary>Positions of the living particles, local to the pivot with y up (for tests and tools).</summary>
    public List<Vector2> Positions()
    {
        var list = new List<Vector2>(m_count);
        for (int i = 0; i < m_count; i++) list.Add(m_particles[i].Position);
        return list;
    }

    /// <summary>Restarts the cycle from its beginning; existing particles live on.</summary>
    public void Play()
    {
        IsEmitting = true;
        m_cycleTime = 0f;
        m_owed = 0f;
        m_nextBurst = 0;
        if (Settings.Prewarm)
        {
            float cycle = Math.Max(Settings.Duration, Settings.Lifetime.Max);
            for (float t = 0; t < cycle; t += 0.1f) Simulate(0.1f);
        }
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the particles also go at once.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear()
    {
        m_count = 0;
        SetDirty();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) { Clear(); Play(); }
    }

    protected override void OnUpdate()
    {
        var clock = Runtime.Current?.Clock;
        if (clock is null) return;
        Simulate(UseRealTime ? clock.RealDeltaTime : clock.DeltaTime);
    }
}
