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

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<object?>> s_read = new(StringComparer.Ordinal);
    static string? s_root;

    public static void Register(AssetLoader loader)
    {
        if (loader.ContentRoot is not { } root) return;
        s_read.Clear();
        s_root = root;
        loader.AddResolver(path => IsAtlas(path) || IsFigure(path) ? Read(path) : null);
    }

    static bool IsAtlas(string path) => path.StartsWith(AssetsConponent.AtlasFolder, StringComparison.Ordinal) && path.EndsWith(AtlasEnding, StringComparison.Ordinal);

    static bool IsFigure(string path) => path.EndsWith(FigureEnding, StringComparison.Ordinal);

    /// <summary>Each path is read once; a read started ahead is waited for.</summary>
    static object? Read(string path)
    {
        if (s_root is not { } root) return null;
        return s_read.GetOrAdd(path, p => new Lazy<object?>(() => IsAtlas(p) ? ReadAtlas(root, p) : ReadFigure(root, p))).Value;
    }

    /// <summary>
    /// Starts reading the given atlases and figures on worker threads, so the preload that asks for them one by one
    /// finds most of them read. What a read makes is the same whichever thread makes it.
    /// </summary>
    public static void ReadAhead(IEnumerable<string> paths)
    {
        var list = paths.Where(p => IsAtlas(p) || IsFigure(p)).Distinct().ToArray();
        if (list.Length == 0 || s_root is null) return;
        System.Threading.Tasks.Task.Run(() => System.Threading.Tasks.Parallel.ForEach(list, p =>
        {
            try { Read(p); }
            catch (Exception e) when (e is not OutOfMemoryException) { }
        }));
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
