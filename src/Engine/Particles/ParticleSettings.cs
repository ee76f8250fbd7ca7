using System.Numerics;

namespace Engine;

public enum ParticleShape { Circle, Glow, Square, Spark, Petal, Leaf, Star, Flake, Drop, Image }

/// <summary>Where particles are born, relative to the system's pivot (layout units, y up).</summary>
public enum EmitterShape { Point, Circle, Rect, TopEdge }

/// <summary>
/// What an emitter makes and how its particles move and look. Units are layout units and game seconds; angles
/// are degrees counter-clockwise from the right (90 is up); gravity is an acceleration (negative y falls).
/// </summary>
public sealed class ParticleSettings
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }

    /// <summary>Runs one whole cycle on start, for weather that should already fill the screen.</summary>
    public bool Prewarm { get; set; }

    public float Rate { get; set; }

    /// <summary>Counts emitted at once at seconds into each cycle.</summary>
    public (float Time, int Count)[] Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 200;

    public EmitterShape Emitter { get; set; } = EmitterShape.Point;

    /// <summary>Radius for <see cref="EmitterShape.Circle"/>.</summary>
    public float Radius { get; set; }

    public FloatRange Lifetime { get; set; } = new(1f, 1f);
    public FloatRange Speed { get; set; } = new(50f, 50f);
    public float Direction { get; set; } = 90f;

    /// <summary>Degrees either side of <see cref="Direction"/>; 180 sends particles every way.</summary>
    public float Spread { get; set; } = 180f;
    public Vector2 Gravity { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Side-to-side sway of falling petals and leaves: units per second and waves per second.</summary>
    public float SwayAmplitude { get; set; }
    public float SwayFrequency { get; set; } = 1f;

    public FloatRange Size { get; set; } = new(8f, 8f);
    public LifeCurve SizeOverLife { get; set; } = LifeCurve.One;
    public ColorGradient ColorOverLife { get; set; } = ColorGradient.Solid(Color.White);

    /// <summary>Each particle picks one of these at birth; it multiplies <see cref="ColorOverLife"/>.</summary>
    public Color[] Tints { get; set; } = [];
    public FloatRange Rotation { get; set; } = new(0f, 0f);
    public FloatRange Spin { get; set; } = new(0f, 0f);

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    /// <summary>The picture of <see cref="ParticleShape.Image"/>, as "Assets/GameMain/...".</summary>
    public string? ImagePath { get; set; }

    /// <summary>Adds light instead of covering (sparks, glows).</summary>
    public bool Additive { get; set; }

    /// <summary>Particles leaving the rectangle sideways come back on the other side (weather).</summary>
    public bool WrapInRect { get; set; }

    /// <summary>Sparks stretch along their motion by this many seconds of travel.</summary>
    public float Stretch { get; set; } = 0.05f;

    public ParticleSettings Clone() => (ParticleSettings)MemberwiseClone();
}
