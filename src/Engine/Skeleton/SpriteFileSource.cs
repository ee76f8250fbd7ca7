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
        var sprite = SpriteOf(assetPath);
        if (sprite?.GetImage(pixelsPerUnit) is not { } image) return null;
        return new SpriteImage(image.Image, sprite.Size.X, sprite.Size.Y);
    }

    /// <summary>Loads the picture and makes its pixels for <paramref name="pixelsPerUnit"/> ahead of its first draw; any thread.</summary>
    public void Prepare(string assetPath, float pixelsPerUnit) => SpriteOf(assetPath)?.Prepare(pixelsPerUnit);

    /// <summary>Reads the picture's document ahead of its first draw, making no pixels; any thread.</summary>
    public void Read(string assetPath) => SpriteOf(assetPath);

    Sprite? SpriteOf(string assetPath)
    {
        lock (m_sprites)
            if (m_sprites.TryGetValue(assetPath, out var known)) return known;
        // Read outside the lock, so a draw never waits on another thread's file; the first one read is kept.
        var sprite = Sprite.Load(Path.Combine(root, assetPath.Replace('/', Path.DirectorySeparatorChar)));
        lock (m_sprites)
        {
            if (m_sprites.TryGetValue(assetPath, out var first))
            {
                sprite?.Dispose();
                return first;
            }
            if (sprite is null) Log.Warning($"Picture {assetPath} is missing or unreadable");
            m_sprites[assetPath] = sprite;
            return sprite;
        }
    }

    public void Dispose()
    {
        lock (m_sprites)
        {
            foreach (var s in m_sprites.Values) s?.Dispose();
            m_sprites.Clear();
        }
    }
}
