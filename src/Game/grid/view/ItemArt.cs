using System.Text.Json;
using Engine;

namespace GameCore;

/// <summary>
/// Item pictures by sprite name, found through the atlas index files: an equipment icon's atlas is the text of its
/// name before the first "_". Each atlas index is read once; each picture is loaded once.
/// </summary>
public static class ItemArt
{
    static readonly Dictionary<string, Dictionary<string, string>> s_atlases = new(StringComparer.Ordinal);
    // By atlas and name as given: a slot that shows its icon again makes no key for it.
    static readonly Dictionary<(string Atlas, string Sprite), Sprite?> s_sprites = new();

    /// <summary>The folder holding "Assets/GameMain"; tests and tools may point it elsewhere.</summary>
    public static string Root { get; set; } = ContentRoot.Find();

    public static Sprite? Get(string atlas, string sprite)
    {
        var key = (atlas, sprite);
        if (s_sprites.TryGetValue(key, out var cached)) return cached;
        var s = Index(atlas).TryGetValue(sprite, out var path) ? Sprite.Load(Path.Combine(Root, path)) : null;
        s_sprites[key] = s;
        return s;
    }

    /// <summary>The icon of an equipment row.</summary>
    public static Sprite? EquipmentIcon(DREquipment? row)
    {
        if (row is null || string.IsNullOrEmpty(row.IconName)) return null;
        var cut = row.IconName.IndexOf('_');
        return Get(cut > 0 ? row.IconName[..cut] : row.IconName, row.IconName);
    }

    public static Sprite? Gem(GemType gem) => Get("Gem", gem.ToString());

    public static Sprite? Currency(CurrencyType currency) => Get("CurrencyType", currency.ToString());

    /// <summary>The theme's frame colour for an equipment quality (General is the plainest).</summary>
    public static Quality? FrameOf(EquipmentQualityType quality) =>
        quality == EquipmentQualityType.Null ? null : (Quality)Math.Clamp((int)quality - 1, 0, 5);

    static Dictionary<string, string> Index(string atlas)
    {
        if (s_atlases.TryGetValue(atlas, out var map)) return map;
        map = new(StringComparer.Ordinal);
        var file = Path.Combine(Root, "Assets", "GameMain", "UI", "SpriteAtlas", atlas + ".atlas");
        try
        {
            if (File.Exists(file))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                foreach (var group in doc.RootElement.EnumerateObject())
                    foreach (var entry in group.Value.EnumerateObject())
                        if (entry.Value.GetString() is { } p) map[entry.Name] = p;
            }
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            Log.Warning($"Atlas index {atlas} could not be read: {e.Message}");
        }
        s_atlases[atlas] = map;
        return map;
    }
}
