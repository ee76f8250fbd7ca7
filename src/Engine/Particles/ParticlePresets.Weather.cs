/*
 * Builds the settings for particles that fall through a rectangle. Falling fills in what the
 * effects share, and each public method passes it a rate, ranges, a shape and tints, then
 * overrides sway, spin or gravity on the result. Each call makes a new object, so a caller may
 * change one without touching another.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Full-screen weather: particles are born along the top edge of the system's rectangle, fall through it, wrap
/// at its sides and start spread over it (prewarmed). Give the system a rectangle that covers the view.
/// </summary>
public static partial class ParticlePresets
{
    /// <summary>
    /// The cap leaves room for the longest life at this rate: cherry blossoms get 6 * 26 + 10 =
    /// 166, rain 40 * 3 + 10 = 130. Raise rate or life through these arguments, since changing them
    /// afterwards leaves the cap behind and births beyond it are dropped.
    /// </summary>
    static ParticleSettings Falling(int rate, FloatRange speed, FloatRange life, FloatRange size, ParticleShape shape, params Color[] tints) => new()
    {
        Duration = 2f,
        Loop = true,
        Prewarm = true,
        Rate = rate,
        MaxParticles = rate * (int)MathF.Ceiling(life.Max) + 10,
        Emitter = EmitterShape.TopEdge,
        WrapInRect = true,
        Lifetime = life,
        Speed = speed,
        Direction = -90f,
        Spread = 12f,
        Size = size,
        ColorOverLife = ColorGradient.Fade(Color.White, 0.05f, 0.1f),
        Tints = tints,
        Shape = shape,
        Rotation = new(0f, 360f),
        Spin = new(-90f, 90f),
    };

    public static ParticleSettings CherryBlossoms()
    {
        var s = Falling(6, new(45f, 80f), new(18f, 26f), new(12f, 18f), ParticleShape.Petal, Hex("#ffc9dc"), Hex("#ff9ec0"), Hex("#fff0f5"));
        // Sway is a sideways speed, so the swing is amplitude / (2π * frequency): 40 at 0.35 waves
        // a second drifts about 18 units either way.
        s.SwayAmplitude = 40f; s.SwayFrequency = 0.35f;
        return s;
    }

    public static ParticleSettings AutumnLeaves()
    {
        var s = Falling(4, new(55f, 95f), new(16f, 24f), new(16f, 24f), ParticleShape.Leaf, Hex("#e8892f"), Hex("#c9542a"), Hex("#d9a441"));
        s.SwayAmplitude = 50f; s.SwayFrequency = 0.3f; s.Spin = new(-140f, 140f);
        return s;
    }

    public static ParticleSettings GreenLeaves()
    {
        var s = Falling(4, new(55f, 95f), new(16f, 24f), new(14f, 22f), ParticleShape.Leaf, Hex("#8fd16a"), Hex("#4fae45"), Hex("#b7f07a"));
        s.SwayAmplitude = 50f; s.SwayFrequency = 0.3f; s.Spin = new(-140f, 140f);
        return s;
    }

    public static ParticleSettings HeavySnow()
    {
        var s = Falling(28, new(110f, 190f), new(8f, 13f), new(6f, 13f), ParticleShape.Flake, Color.White, Hex("#e8f1fb"));
        s.SwayAmplitude = 20f; s.SwayFrequency = 0.6f;
        return s;
    }

    public static ParticleSettings LightSnow()
    {
        var s = Falling(8, new(60f, 100f), new(14f, 22f), new(4f, 9f), ParticleShape.Flake, Color.White);
        s.SwayAmplitude = 16f; s.SwayFrequency = 0.4f;
        return s;
    }

    public static ParticleSettings Rain()
    {
        var s = Falling(40, new(700f, 900f), new(1.6f, 2.2f), new(14f, 20f), ParticleShape.Drop, Hex("#c9efffaa"));
        // A drop is drawn as a line along its motion, so rotation and spin have no effect; at 800
        // units a second the line is 24 long.
        s.Spread = 3f; s.Stretch = 0.03f; s.Rotation = 0f; s.Spin = 0f; s.Gravity = new Vector2(0, -200f);
        return s;
    }
}
