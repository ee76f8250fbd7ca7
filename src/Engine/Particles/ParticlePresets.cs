using System.Numerics;

namespace Engine;

/// <summary>Ready effects in the game's look; each call returns new settings to adjust freely.</summary>
public static partial class ParticlePresets
{
    static Color Hex(string h) => Color.FromHex(h);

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

    /// <summary>Stars that wink in and out around a circle, as around a treasure that can be taken.</summary>
    public static ParticleSettings Twinkle() => new()
    {
        Loop = true,
        Rate = 6f,
        MaxParticles = 16,
        Emitter = EmitterShape.Circle,
        Radius = 68f,
        Lifetime = new(0.8f, 1.5f),
        Speed = new(4f, 18f),
        Size = new(12f, 24f),
        SizeOverLife = new((0f, 0f), (0.35f, 1f), (1f, 0f)),
        Rotation = new(0f, 45f),
        Spin = new(-60f, 60f),
        ColorOverLife = new((0f, Hex("#fffbe6")), (0.5f, Hex("#ffe08a")), (1f, Hex("#e8b64c").WithAlpha(0f))),
        Tints = [Color.White, Hex("#fff0c0"), Hex("#d8f2ff")],
        Shape = ParticleShape.Star,
        Additive = true,
    };

    /// <summary>A slow breathing light of the given colour; strength is its peak opacity, size its width in units.</summary>
    public static ParticleSettings Halo(Color colour, float strength, float size) => new()
    {
        Loop = true,
        Rate = 2.5f,
        MaxParticles = 8,
        Lifetime = new(1.6f, 2.2f),
        Speed = new(0f, 4f),
        Size = new(size * 0.9f, size),
        SizeOverLife = new((0f, 0.75f), (0.5f, 1f), (1f, 0.85f)),
        ColorOverLife = new((0f, colour.WithAlpha(0f)), (0.5f, colour.WithAlpha(strength)), (1f, colour.WithAlpha(0f))),
        Shape = ParticleShape.Glow,
        Additive = true,
    };

    /// <summary>Light that rises from a circle and sways, passing from its birth colour through a middle one to its end.</summary>
    public static ParticleSettings Rising(Color birth, Color middle, Color end, ParticleShape shape, float rate, float minSize, float maxSize) => new()
    {
        Loop = true,
        Rate = rate,
        MaxParticles = 40,
        Emitter = EmitterShape.Circle,
        Radius = 46f,
        Lifetime = new(0.9f, 1.8f),
        Speed = new(30f, 80f),
        Direction = 90f,
        Spread = 25f,
        SwayAmplitude = 10f,
        SwayFrequency = 0.9f,
        Size = new(minSize, maxSize),
        SizeOverLife = new((0f, 0.3f), (0.3f, 1f), (1f, 0.2f)),
        ColorOverLife = new((0f, birth.WithAlpha(0f)), (0.2f, birth.WithAlpha(0.8f)), (0.6f, middle.WithAlpha(0.6f)), (1f, end.WithAlpha(0f))),
        Shape = shape,
        Stretch = 0.08f,
        Additive = true,
    };
}
