/*
 * Steps particle systems and a trail by hand, with fixed seeds and no running frame loop, and
 * checks counts and positions against figures worked out from the settings. NewSystem attaches
 * each system to a 400 by 800 object; a test then calls Play before Simulate, while the trail
 * takes its times straight from Sample.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Skeleton;

public class ParticleTests
{
    static ParticleSystem NewSystem(ParticleSettings settings, int seed = 3)
    {
        var o = new SceneObject("Effect");
        o.Rect.SizeDelta = new Vector2(400, 800);
        return o.AddBehaviour(new ParticleSystem { Settings = settings, Seed = seed });
    }

    [Fact]
    public void RateAndBurstsCountOncePerCycleWhateverTheFrameLength()
    {
        // Frames run from a fraction of a cycle to two whole cycles, so a long step must still
        // emit for each cycle it spans.
        foreach (float frame in new[] { 1 / 60f, 1 / 30f, 0.25f, 2f })
        {
            var ps = NewSystem(new ParticleSettings { Duration = 1f, Loop = true, Rate = 10f, Bursts = [(0.5f, 7)], Lifetime = 100f, MaxParticles = 1000 });
            ps.Play();
            for (float t = 0; t < 4f - 1e-4f; t += frame) ps.Simulate(frame);
            // Nothing dies (lifetime 100 s) or meets the cap, so the count is all that was
            // emitted: 4 cycles of 10 + 7 make 68, or 67 if rounding holds one back.
            Assert.InRange(ps.ParticleCount, 4 * (10 + 7) - 1, 4 * (10 + 7));
        }
    }

    [Fact]
    public void OneShotStopsEmittingAndDiesOutCappedAtItsMaximum()
    {
        var ps = NewSystem(new ParticleSettings { Duration = 0.5f, Bursts = [(0f, 50)], Lifetime = new(0.2f, 0.4f), MaxParticles = 20 });
        ps.Play();
        ps.Simulate(0.1f);
        Assert.Equal(20, ps.ParticleCount);
        // The total of 0.6 s is past both the 0.5 s duration and the longest life of 0.4 s.
        ps.Simulate(0.5f);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void SameSeedRepeatsAndGravityAndDriftMoveParticles()
    {
        ParticleSystem Run(int seed)
        {
            var ps = NewSystem(new ParticleSettings { Bursts = [(0f, 1)], Speed = 0f, Gravity = new Vector2(0, -100f), Lifetime = 10f }, seed);
            ps.Drift = new Vector2(30f, 0f);
            ps.Play();
            ps.Simulate(1f);
            return ps;
        }
        var a = Run(5);
        Assert.Equal(1, a.ParticleCount);
        var p = a.Positions().Single();
        Assert.InRange(p.X, 29.9f, 30.1f);
        Assert.InRange(p.Y, -50.1f, -49.9f); // half of g t squared
        Assert.Equal(Run(5).Positions(), Run(5).Positions());
    }

    [Fact]
    public void WeatherStartsSpreadOverItsRectangleAndStaysInsideSideways()
    {
        var ps = NewSystem(ParticlePresets.LightSnow());
        ps.Drift = new Vector2(-300f, 0f);
        ps.Play();
        ps.Simulate(5f);
        var r = ps.Rect.LocalRect;
        var positions = ps.Positions();
        Assert.True(positions.Count > 50);
        // At 300 units a second a flake would cross the 400 wide rectangle in about 1.3 s, so 5 s
        // tests the sides well.
        Assert.All(positions, p => Assert.InRange(p.X, r.X - 1f, r.XMax + 1f));
        Assert.Contains(positions, p => p.Y < r.Y + r.Height / 3f);
        Assert.Contains(positions, p => p.Y > r.YMax - r.Height / 3f);
    }

    [Fact]
    public void TrailForgetsPointsOlderThanItsTime()
    {
        var o = new SceneObject("Finger");
        var trail = o.AddBehaviour(new TrailRenderer { Time = 0.3f, MinVertexDistance = 1f });
        for (int i = 0; i < 10; i++) { o.Rect.AnchoredPosition = new Vector2(i * 10f, 0); trail.Sample(i * 0.1); }
        Assert.Equal(4, trail.PointCount); // born at 0.6 .. 0.9
        // With emitting off the late sample adds no point of its own, so the count can reach zero.
        trail.Emitting = false;
        trail.Sample(5.0);
        Assert.Equal(0, trail.PointCount);
    }
}
