using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The particle effects of the box views: the twinkle of a ready box, the glow of a Nonsuch box, the embers of a
/// KillGod box and the burst when a box opens. Sizes and speeds are layout units; they run in real time, since
/// the interface does not follow the battle's speed.
/// </summary>
public static class ShopEffects
{
    static Color Hex(string h) => Color.FromHex(h);

    /// <summary>Stars that wink in and out around a box that can be opened.</summary>
    public static ParticleSettings ReadyStars() => ParticlePresets.Twinkle();

    /// <summary>The soft light of a box that can be opened, under its twinkle.</summary>
    public static ParticleSettings ReadyHalo() => ParticlePresets.Halo(Hex("#ffe08a"), 0.3f, 165f);

    /// <summary>Warm light that rises from a Nonsuch box, with sparks in it, over an orange halo.</summary>
    public static ParticleSettings BestHalo() => ParticlePresets.Halo(Hex("#ffa630"), 0.3f, 170f);

    public static ParticleSettings BestGlow() => ParticlePresets.Rising(Hex("#ffd27a"), Hex("#ffa630"), Hex("#c0661c"), ParticleShape.Glow, 9f, 26f, 44f);

    public static ParticleSettings BestSparks() => ParticlePresets.Rising(Hex("#fffbe6"), Hex("#ffd966"), Hex("#ffa630"), ParticleShape.Spark, 7f, 6f, 10f);

    /// <summary>A crimson halo, flame-like streaks and spinning stars around a KillGod box.</summary>
    public static ParticleSettings KillGodHalo() => ParticlePresets.Halo(Hex("#ff4f5e"), 0.38f, 175f);

    public static ParticleSettings KillGodEmbers()
    {
        var s = ParticlePresets.Rising(Hex("#ffe0a0"), Hex("#ff6a3a"), Hex("#c0203a"), ParticleShape.Spark, 14f, 8f, 14f);
        s.Speed = new(60f, 130f);
        s.Stretch = 0.12f;
        return s;
    }

    public static ParticleSettings KillGodStars()
    {
        var s = ReadyStars();
        s.Rate = 4f;
        s.Radius = 58f;
        s.ColorOverLife = new((0f, Hex("#fff0f0")), (0.5f, Hex("#ff7a86")), (1f, Hex("#ff4f5e").WithAlpha(0f)));
        s.Tints = [Color.White, Hex("#ffd966")];
        return s;
    }

    /// <summary>The ring of stars when a box opens; it plays each time its object is switched on.</summary>
    public static ParticleSettings Opening()
    {
        var s = ParticlePresets.BoxOpening();
        s.Gravity = new Vector2(0, -220f);
        return s;
    }

    /// <summary>
    /// An effect object over a box view: pivot at the box's centre, holding one particle system per setting,
    /// drawn in the given order.
    /// </summary>
    public static SceneObject Effect(SceneObject parent, string name, Vector2 centre, params ParticleSettings[] layers)
    {
        var o = new SceneObject(name, parent);
        o.Place(TextAnchor.MiddleCenter, new Vector2(180, 180), centre);
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = new SceneObject($"{name}{i}", o).Fill();
            layer.AddBehaviour(new ParticleSystem { Settings = layers[i], UseRealTime = true, Seed = 7 + i, RaycastTarget = false });
        }
        return o;
    }

    /// <summary>Every particle system under a view, also those switched off now.</summary>
    public static List<ParticleSystem> Collect(SceneObject owner) => [.. owner.GetBehavioursInChildren<ParticleSystem>(includeInactive: true)];

    /// <summary>
    /// Box effects sort just above the shop window (the main screen's order minus 300) and below the main screen.
    /// </summary>
    public static void SetOrderLayer(List<ParticleSystem> systems)
    {
        var order = (MyGameEntry.DataNode?.GetData(MainUIForm.SortOrderNode, 0) ?? 0) - 200;
        foreach (var p in systems) p.SortOrder = order;
    }
}
