using Engine;

namespace GameCore;

/// <summary>The equipment icon atlases, one per part, read from their folders when first asked for.</summary>
public static class EquipmentIcons
{
    static readonly Dictionary<string, SpriteAtlas> s_atlases = [];

    /// <summary>The atlas of a part's icons; empty for any other part.</summary>
    public static string AtlasName(EquipmentPartType part) => part switch
    {
        EquipmentPartType.MainWeapon => "main",
        EquipmentPartType.AssistantWeapon => "second",
        EquipmentPartType.Hat => "hat",
        EquipmentPartType.NeckLace => "necklace",
        EquipmentPartType.Ring => "ring",
        EquipmentPartType.Hand => "glove",
        EquipmentPartType.Armour => "coat",
        EquipmentPartType.Shoes => "shoe",
        _ => "",
    };

    public static SpriteAtlas Atlas(string name)
    {
        if (s_atlases.TryGetValue(name, out var atlas)) return atlas;
        var folder = Path.Combine(TableFileWriter.ProjectRoot, "Assets", "GameMain", "Art", "Equipment", name);
        return s_atlases[name] = name.Length == 0 ? new SpriteAtlas(name) : SpriteAtlas.FromFolder(name, folder);
    }

    /// <summary>The icon an IconName cell names: its atlas is the text before the first "_".</summary>
    public static Sprite? GetIcon(string iconName)
    {
        var cut = iconName.IndexOf('_');
        return cut <= 0 ? null : Atlas(iconName[..cut]).GetSprite(iconName);
    }

    public static IEnumerable<Sprite> GetIcons(EquipmentPartType part)
    {
        var atlas = Atlas(AtlasName(part));
        foreach (var name in atlas.SpriteNames) yield return atlas.GetSprite(name)!;
    }
}
