using System.Numerics;

namespace Engine;

/// <summary>Ready effects in the game's look; each call returns new settings to adjust freely.</summary>
public static partial class ParticlePresets
{
    static Color Hex(string h) => Color.FromHex(h);

    /// <summary>A short burst of golden sparks and a white flash where a blow lands.</summary>
    public static ParticleSettings HitSparks() => new()
    {
        Duration = 0.1f,
        Bursts = [(0f, 14)],
        MaxParticles = 32,
        Lifetime = new(0.2f, 0.45f),
        Speed = new(260f, 560f),
        Spread = 180f,
        Drag = 4f,
        Gravity = new Vector2(0, -300f),
        Size = new(11f, 18f),
        SizeOverLife = new((0f, 1f), (1f, 0.2f)),
        ColorOverLife = new((0f, Hex("#fffbe6")), (0.35f, Hex("#ffd966")), (1f, Hex("#f29a2e").WithAlpha(0f))),
        Shape = ParticleShape.Spark,
        Stretch = 0.05f,
        Additive = true,
    };

    /// <summary>A glow that swells and a ring of stars when a box opens; the stars fall back with gravity.</summary>
    public static ParticleSettings BoxOpening() => new()
    {
        Duration = 1.2f,
        Rate = 12f,
        Bursts = [(0f, 26)],
        MaxParticles = 60,
        Emitter = EmitterShape.Circle,
        Radius = 20f,
        Lifetime = new(0.7f, 1.3f),
        Speed = new(120f, 300f),
        Direction = 90f,
        Spread = 75f,
        Drag = 1.5f,
        Gravity = new Vector2(0, -260f),
        Size = new(12f, 22f),
        SizeOverLife = new((0f, 0.4f), (0.15f, 1f), (1f, 0.3f)),
        Rotation = new(0f, 90f),
        Spin = new(-180f, 180f),
        ColorOverLife = new((0f, Hex("#fff6d0")), (0.5f, Hex("#ffd966")), (1f, Hex("#f29a2e").WithAlpha(0f))),
        Tints = [Color.White, Hex("#ffe6a0"), Hex("#c9efff")],
        Shape = ParticleShape.Star,
        Additive = true,
    };

    /// <summary>Embers that rise from the furnace's mouth, flicker and cool.</summary>
    public static ParticleSettings FurnaceEmbers() => new()
    {
        Duration = 1f,
        Loop = true,
        Rate = 14f,
        MaxParticles = 60,
        Emitter = EmitterShape.Circle,
        Radius = 26f,
        Lifetime = new(1.2f, 2.4f),
        Speed = new(40f, 110f),
        Direction = 90f,
        Spread = 18f,
        Gravity = new Vector2(0, 25f),
        SwayAmplitude = 14f,
        SwayFrequency = 0.8f,
        Size = new(8f, 16f),
        SizeOverLife = new((0f, 1f), (1f, 0.25f)),
        ColorOverLife = new((0f, Hex("#fff6d0")), (0.3f, Hex("#ffb347")), (0.75f, Hex("#e5504f")), (1f, Hex("#96223a").WithAlpha(0f))),
        Shape = ParticleShape.Glow,
        Additive = true,
    };
}
