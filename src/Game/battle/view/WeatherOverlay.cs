using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Snow, leaves or petals falling over a map view. While the map scrolls the flakes drift left with the land;
/// while it stands they fall with a light sway.
/// </summary>
public sealed class WeatherOverlay : Behaviour
{
    const int Count = 18;
    const float FallSpeed = 70, ScrollDrift = -160, StandDrift = -12;

    /// <summary>The weather of each landscape that has one, by its picture in the weather atlas.</summary>
    static readonly Dictionary<string, string> ByLandscape = new(StringComparer.Ordinal)
    {
        ["Snow"] = "SnowLight",
        ["SnowBoss"] = "SnowLight",
        ["IceTrail"] = "SnowHeavy",
        ["IceTrailBoss"] = "SnowHeavy",
        ["Christmas"] = "SnowHeavy",
        ["ChristmasBoss"] = "SnowHeavy",
        ["Forest"] = "LeafsGreen",
        ["ForestBoss"] = "LeafsGreen",
        ["GreenFieldForest"] = "LeafsGreen",
        ["GreenFieldForestBoss"] = "LeafsGreen",
        ["DarkForest"] = "LeafsAutumn",
        ["DarkForestBoss"] = "LeafsAutumn",
        ["DarkForests"] = "LeafsAutumn",
        ["DarkForestsBoss"] = "LeafsAutumn",
        ["GreenGrassland"] = "CherryBlossoms",
        ["GreenGrasslandBoss"] = "CherryBlossoms",
        ["Fane"] = "CherryBlossoms",
        ["FaneBoss"] = "CherryBlossoms",
    };

    readonly List<(RectTransform Rect, float Phase, float Speed)> m_flakes = new();
    Vector2 m_size;

    /// <summary>Moving: drifting with the scrolling land; otherwise falling in place.</summary>
    public bool Moving { get; set; }

    /// <summary>The overlay of the landscape's weather over <paramref name="parent"/>, or none for a clear sky.</summary>
    public static WeatherOverlay? Build(SceneObject parent, string landscape, Vector2 size)
    {
        if (!ByLandscape.TryGetValue(landscape, out var kind) || MyGameEntry.MyAssets?.GetIcon("Weather", kind) is not { } sprite) return null;
        var root = new SceneObject("Weather", parent).Fill();
        var overlay = root.AddBehaviour<WeatherOverlay>();
        overlay.m_size = size;
        for (var i = 0; i < Count; i++)
        {
            // Spread evenly by a fixed pattern, so every showing of a view looks alike and no random draw is taken.
            var scale = 0.5f + (i * 7 % 5) * 0.12f;
            var flake = Ui.Picture(sprite).With(p => p.RaycastTarget = false).Place(TextAnchor.LowerLeft, new Vector2(28, 28) * scale,
                new Vector2(i * 37 % 19 / 19f * size.X, i * 53 % 17 / 17f * size.Y)).In(root);
            overlay.m_flakes.Add((flake.Rect, i * 0.7f, FallSpeed * (0.7f + (i * 3 % 4) * 0.15f)));
        }
        return overlay;
    }

    protected override void OnUpdate()
    {
        var dt = Runtime.Current?.Clock.DeltaTime ?? 0f;
        var t = (float)(Runtime.Current?.Clock.Time ?? 0);
        var drift = Moving ? ScrollDrift : StandDrift;
        foreach (var (rect, phase, speed) in m_flakes)
        {
            var p = rect.AnchoredPosition + new Vector2((drift + 18 * MathF.Sin(t * 1.3f + phase)) * dt, -speed * dt);
            if (p.Y < -30) p.Y += m_size.Y + 60;
            if (p.X < -30) p.X += m_size.X + 60;
            else if (p.X > m_size.X + 30) p.X -= m_size.X + 60;
            rect.AnchoredPosition = p;
        }
    }
}
