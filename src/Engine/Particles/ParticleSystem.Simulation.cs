/*
 * Moves particles on and gives birth to new ones. Simulate cuts the time into short steps; Step
 * ages, removes and moves the living, then lets Emit add newborns, which Spawn has already
 * advanced to their own age. The living fill the first m_count slots of m_particles, in no lasting
 * order.
 */
using System.Numerics;

namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Longest step of one integration; a long frame is cut into such steps so arcs stay smooth.</summary>
    const float MaxStep = 0.05f;

    /// <summary>Advances emission and motion by <paramref name="seconds"/>.</summary>
    public void Simulate(float seconds)
    {
        // Written this way round so that NaN is refused too. Otherwise 0.12 seconds runs as 0.05,
        // 0.05 and 0.02.
        if (!(seconds > 0f)) return;
        while (seconds > 0f)
        {
            float dt = Math.Min(seconds, MaxStep);
            seconds -= dt;
            Step(dt);
        }
        if (m_count > 0 || IsEmitting) SetDirty();
    }

    void Step(float dt)
    {
        var s = Settings;
        for (int i = 0; i < m_count; i++)
        {
            ref var p = ref m_particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last living particle takes the dead one's slot, so the index steps back to
                // visit it; without that it would miss this step.
                m_particles[i] = m_particles[--m_count];
                i--;
                continue;
            }
            Move(ref p, s, dt);
        }
        if (IsEmitting) Emit(s, dt);
    }

    void Move(ref Particle p, ParticleSettings s, float dt)
    {
        // The mean velocity over the step keeps a fall under constant gravity exact at any step length.
        var mean = p.Velocity + s.Gravity * (dt * 0.5f);
        p.Velocity += s.Gravity * dt;
        if (s.Drag > 0f)
        {
            // Drag 1.5 over 0.05 seconds keeps 0.925 of the speed; the floor stops strong drag
            // from reversing it.
            float keep = Math.Max(0f, 1f - s.Drag * dt);
            p.Velocity *= keep;
            mean *= keep;
        }
        var v = mean + Drift;
        // Phase is a share of a wave, which keeps particles from swaying in unison.
        if (s.SwayAmplitude != 0f) v.X += MathF.Sin((p.Age * s.SwayFrequency + p.Phase) * MathF.Tau) * s.SwayAmplitude;
        p.Position += v * dt;
        p.Rotation += p.Spin * dt;
        if (s.WrapInRect && Owner is not null)
        {
            var r = Rect.LocalRect;
            if (p.Position.X < r.X) p.Position.X += r.Width;
            else if (p.Position.X > r.XMax) p.Position.X -= r.Width;
        }
    }

    void Emit(ParticleSettings s, float dt)
    {
        m_cycleTime += dt;
        m_owed += s.Rate * dt;
        // The fraction is carried over: rate 6 owes 0.3 per 0.05 step, so the fourth step makes
        // one birth and keeps 0.2.
        int due = (int)m_owed;
        m_owed -= due;
        // Spread births over the step, so a steady rate does not come out in clumps; bursts are born at their time.
        for (int i = 0; i < due; i++) Spawn(s, dt * (1f - (i + 0.5f) / due));
        // The index only moves forward within a cycle, so bursts must be listed by ascending time.
        while (m_nextBurst < s.Bursts.Length && s.Bursts[m_nextBurst].Time <= m_cycleTime)
        {
            var (time, count) = s.Bursts[m_nextBurst++];
            float age = Math.Clamp(m_cycleTime - time, 0f, dt);
            for (int i = 0; i < count; i++) Spawn(s, age);
        }
        if (m_cycleTime < s.Duration) return;
        // Subtracting keeps the overrun, so 2.03 of a 2 second cycle starts the next at 0.03.
        if (s.Loop) { m_cycleTime -= s.Duration; m_nextBurst = 0; }
        else IsEmitting = false;
    }

    /// <summary>Emits particles at once, outside the settings' rate and bursts.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn(Settings, 0f);
        SetDirty();
    }

    void Spawn(ParticleSettings s, float age)
    {
        // Births at the cap are dropped, not postponed. The resize must come before the reference
        // is taken, or it would point into the old array.
        if (m_count >= s.MaxParticles) return;
        if (m_particles.Length < s.MaxParticles) Array.Resize(ref m_particles, s.MaxParticles);
        ref var p = ref m_particles[m_count++];
        float angle = (s.Direction + m_random.Signed() * s.Spread) * MathF.PI / 180f;
        float speed = m_random.Range(s.Speed);
        p.Position = BirthPlace(s);
        p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        p.Age = 0f;
        p.Life = Math.Max(0.01f, m_random.Range(s.Lifetime));
        p.Size = m_random.Range(s.Size);
        p.Rotation = m_random.Range(s.Rotation);
        p.Spin = m_random.Range(s.Spin);
        p.Phase = m_random.Next();
        // Next can return exactly 1, which with three tints would give index 3, hence the clamp.
        p.Tint = s.Tints.Length == 0 ? Color.White : s.Tints[Math.Min((int)(m_random.Next() * s.Tints.Length), s.Tints.Length - 1)];
        if (age > 0f) { p.Age = age; Move(ref p, s, age); }
    }

    Vector2 BirthPlace(ParticleSettings s)
    {
        switch (s.Emitter)
        {
            case EmitterShape.Circle:
                // The square root spreads births evenly over the area; without it half would fall
                // within half the radius, instead of a quarter.
                float a = m_random.Next() * MathF.Tau, r = MathF.Sqrt(m_random.Next()) * s.Radius;
                return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            case EmitterShape.Rect when Owner is not null:
                var rect = Rect.LocalRect;
                return new Vector2(rect.X + m_random.Next() * rect.Width, rect.Y + m_random.Next() * rect.Height);
            case EmitterShape.TopEdge when Owner is not null:
                var top = Rect.LocalRect;
                return new Vector2(top.X + m_random.Next() * top.Width, top.YMax);
            default:
                // Also reached by rectangle and top edge emitters that have no owner.
                return Vector2.Zero;
        }
    }
}
