namespace Engine;

/// <summary>A named set of sprites. A missing sprite answers none, never an error.</summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, Sprite> m_sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name) => Name = name;

    public string Name { get; }
    public int Count => m_sprites.Count;

    /// <summary>Every sprite's name, in the order they were added.</summary>
    public IEnumerable<string> SpriteNames => m_sprites.Keys;

    public void Add(Sprite sprite) => m_sprites[sprite.Name] = sprite;

    public Sprite? GetSprite(string name) => m_sprites.GetValueOrDefault(name);

    /// <summary>An atlas of every ".svg" and ".png" file in a folder, named by file name without extension.</summary>
    public static SpriteAtlas FromFolder(string name, string folder)
    {
        var atlas = new SpriteAtlas(name);
        if (!Directory.Exists(folder)) return atlas;
        foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
            if ((file.EndsWith(".svg", StringComparison.Ordinal) || file.EndsWith(".png", StringComparison.Ordinal)) && Sprite.Load(file) is { } s)
                atlas.Add(s);
        return atlas;
    }
}
