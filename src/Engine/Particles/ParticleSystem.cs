using System.Numerics;

namespace Engine;

/// <summary>
/// A particle effect drawn in the widget tree. It simulates in game time while its object is active and in sight
/// (<see cref="SceneObject.InSight"/>), drawn or not, and sorts among canvases by <see cref="SortOrder"/>. Particle positions are local to the pivot, y up.
/// </summary>
public sealed partial class ParticleSystem : Graphic, ISortOrdered
{
    /// <summary>It moves nearly every frame, and may add its light to what lies under it.</summary>
    public override bool MayStandStill => false;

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

    public int SortOrder { get => m_sortOrder; set { if (m_sortOrder != value) { m_sortOrder = value; SetDirty(); } } }

    int m_sortOrder;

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

    /// <summary>Where the particles are now, with room for their size.</summary>
    public override RectF LocalDrawBounds
    {
        get
        {
            var r = Rect.LocalRect;
            if (m_count == 0) return r;
            float x0 = r.X, y0 = r.Y, x1 = r.XMax, y1 = r.YMax;
            for (int i = 0; i < m_count; i++)
            {
                var p = m_particles[i].Position;
                x0 = Math.Min(x0, p.X); y0 = Math.Min(y0, p.Y); x1 = Math.Max(x1, p.X); y1 = Math.Max(y1, p.Y);
            }
            // Sparks trail behind their position; sizes are at most the largest start size times the life curve's peak.
            float pad = Settings.Size.Max * 2f + Settings.Speed.Max * Settings.Stretch;
            return new RectF(x0 - pad, y0 - pad, x1 - x0 + 2 * pad, y1 - y0 + 2 * pad);
        }
    }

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
        base.OnEnable();
        if (PlayOnEnable) { Clear(); Play(); }
    }

    protected override void OnUpdate()
    {
        var clock = Runtime.Current?.Clock;
        if (clock is null) return;
        Simulate(UseRealTime ? clock.RealDeltaTime : clock.DeltaTime);
    }

    /// <summary>Nothing waits on particles: out of sight they stand still, and catch up when seen again.</summary>
    public override bool RestsOutOfSight => true;

    /// <summary>
    /// Simulates the time away, at most one cycle and a particle's life: by then a looping effect looks as it would
    /// have, and one that ends has ended.
    /// </summary>
    protected override void OnBackInSight(float restedSeconds) =>
        Simulate(Math.Min(restedSeconds, Math.Max(Settings.Duration, 0f) + Settings.Lifetime.Max + MaxStep));
}
