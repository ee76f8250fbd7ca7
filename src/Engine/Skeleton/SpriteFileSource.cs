namespace Engine;

/// <summary>
/// SVG and PNG files under a content folder, loaded once by asset path as <see cref="Sprite"/>s, which rasterise
/// an SVG only when it is needed larger than before.
/// </summary>
public sealed class SpriteFileSource(string root) : ISpriteSource, IDisposable
{
    readonly Dictionary<string, Sprite?> m_sprites = new(StringComparer.Ordinal);

    public SpriteImage? Get(string assetPath, float pixelsPerUnit)
    {
        if (!m_sprites.TryGetValue(assetPath, out var sprite))
        {
            sprite = Sprite.Load(Path.Combine(root, assetPath.Replace('/', Path.DirectorySeparatorChar)));
            if (sprite is null) Log.Warning($"Picture {assetPath} is missing or unreadable");
            m_sprites[assetPath] = sprite;
        }
        if (sprite?.GetImage(pixelsPerUnit) is not { } image) return null;
        return new SpriteImage(image.Image, sprite.Size.X, sprite.Size.Y);
    }

    public void Dispose()
    {
        foreach (var s in m_sprites.Values) s?.Dispose();
        m_sprites.Clear();
    }
}
