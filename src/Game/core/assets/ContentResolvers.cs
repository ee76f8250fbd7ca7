using System.Text.Json;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// How the asset service reads the kinds of asset that are not plain text: sprite atlases from their index
/// files (atlas name -> sprite name -> picture path) and figures from their figure files.
/// </summary>
public static class ContentResolvers
{
    public const string AtlasEnding = ".atlas";
    public const string FigureEnding = ".skel";

    public static void Register(AssetLoader loader)
    {
        if (loader.ContentRoot is not { } root) return;
        loader.AddResolver(path => path.StartsWith(AssetsConponent.AtlasFolder, StringComparison.Ordinal) && path.EndsWith(AtlasEnding, StringComparison.Ordinal)
            ? ReadAtlas(root, path) : null);
        loader.AddResolver(path => path.EndsWith(FigureEnding, StringComparison.Ordinal) ? ReadFigure(root, path) : null);
    }

    static string? Full(string root, string path)
    {
        var file = Path.GetFullPath(Path.Combine(root, path));
        return file.StartsWith(Path.GetFullPath(root), StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }

    /// <summary>The atlas of an index file; every sprite named by its key in the index.</summary>
    public static SpriteAtlas? ReadAtlas(string root, string path)
    {
        if (Full(root, path) is not { } file) return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var atlas = new SpriteAtlas(AssetsConponent.AtlasKey(path));
        foreach (var group in doc.RootElement.EnumerateObject())
            foreach (var sprite in group.Value.EnumerateObject())
            {
                if (sprite.Value.GetString() is not { } picture || Full(root, picture) is not { } pictureFile)
                    throw new FileNotFoundException($"Sprite '{sprite.Name}' of atlas '{path}' names a missing picture.");
                if (LoadSprite(sprite.Name, pictureFile) is { } s) atlas.Add(s);
            }
        return atlas;
    }

    static Sprite? LoadSprite(string name, string file) => file.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
        ? Sprite.FromSvg(name, File.ReadAllText(file))
        : Sprite.FromEncoded(name, File.ReadAllBytes(file));

    public static SkeletonData? ReadFigure(string root, string path) =>
        Full(root, path) is { } file ? SkeletonJson.Parse(File.ReadAllText(file), path) : null;
}
