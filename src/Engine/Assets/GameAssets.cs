namespace Engine;

/// <summary>
/// Reads the game's art by the paths the game asks for: a sprite-atlas path ("Assets/GameMain/UI/SpriteAtlas/
/// Res.atlas", any ending) gives the <see cref="SpriteAtlas"/> of its index file, a figure path (".skel" anywhere,
/// ".json" in the figure folders) gives its <see cref="SkeletonData"/>, and an ".svg" or ".png" path gives a
/// <see cref="Sprite"/>. A missing atlas, sprite or figure gives none; a figure file that is broken throws
/// <see cref="SkeletonException"/> naming the place. Nothing is cached: the caller keeps what it loads.
/// </summary>
public sealed class GameAssets(string contentRoot)
{
    public const string AtlasFolder = "Assets/GameMain/UI/SpriteAtlas/";
    public const string AtlasEnding = ".atlas";
    public const string FigureEnding = ".skel";

    /// <summary>Folders whose ".json" files are figures rather than other data.</summary>
    public static readonly string[] FigureFolders =
    [
        "Assets/GameMain/Skeletons/", "Assets/GameMain/Art/Monsters/", "Assets/GameMain/Art/MapEvents/", "Assets/GameMain/Art/Specials/",
    ];

    public string ContentRoot { get; } = contentRoot;

    /// <summary>The asset at <paramref name="assetPath"/> when it is one of ours; none for paths of other kinds.</summary>
    public object? Resolve(string assetPath)
    {
        if (IsAtlasPath(assetPath)) return LoadAtlas(assetPath);
        if (IsFigurePath(assetPath)) return LoadFigure(assetPath);
        if (assetPath.EndsWith(".svg", StringComparison.Ordinal) || assetPath.EndsWith(".png", StringComparison.Ordinal))
            return FileOf(assetPath) is { } file ? Sprite.Load(file) : null;
        return null;
    }

    public static bool IsAtlasPath(string path) => path.StartsWith(AtlasFolder, StringComparison.Ordinal) && path.Length > AtlasFolder.Length;

    public static bool IsFigurePath(string path) =>
        path.StartsWith("Assets/", StringComparison.Ordinal) && (path.EndsWith(FigureEnding, StringComparison.Ordinal)
            || (path.EndsWith(".json", StringComparison.Ordinal) && FigureFolders.Any(f => path.StartsWith(f, StringComparison.Ordinal))));

    /// <summary>The key of an atlas path: what follows the atlas folder, up to its first point.</summary>
    public static string AtlasKey(string path)
    {
        var rest = path.StartsWith(AtlasFolder, StringComparison.Ordinal) ? path[AtlasFolder.Length..] : path;
        var dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    /// <summary>The index file that an atlas path names, whatever ending the path carries.</summary>
    public static string AtlasIndexPath(string atlasPath) => AtlasFolder + AtlasKey(atlasPath) + AtlasEnding;

    /// <summary>
    /// The atlas of an index file (atlas name -> sprite name -> picture path), named by its key. Sprites whose
    /// picture is missing are left out; a missing or unreadable index gives none.
    /// </summary>
    public SpriteAtlas? LoadAtlas(string atlasPath)
    {
        var index = AtlasIndexPath(atlasPath);
        if (FileOf(index) is not { } file || !File.Exists(file)) return null;
        if (AtlasIndex.Read(file) is not { } sprites) return null;
        var atlas = new SpriteAtlas(AtlasKey(atlasPath));
        foreach (var (name, picture) in sprites)
            if (LoadSprite(name, picture) is { } sprite) atlas.Add(sprite);
            else Log.Warning($"Atlas {index}: sprite '{name}' has no picture");
        return atlas;
    }

    /// <summary>A figure file by asset path; none when the file is missing.</summary>
    public SkeletonData? LoadFigure(string assetPath) =>
        FileOf(assetPath) is { } file && File.Exists(file) ? SkeletonData.Load(file, assetPath) : null;

    /// <summary>A picture by asset path, named <paramref name="name"/>; none when it is missing or not a picture.</summary>
    public Sprite? LoadSprite(string name, string assetPath)
    {
        if (FileOf(assetPath) is not { } file || !File.Exists(file)) return null;
        try
        {
            return assetPath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
                ? Sprite.FromSvgDeferred(name, File.ReadAllText(file))
                : Sprite.FromEncoded(name, File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture {assetPath} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The file of an asset path, or none when the path would leave the content folder.</summary>
    string? FileOf(string assetPath)
    {
        if (assetPath.Length == 0 || assetPath.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(assetPath)) return null;
        return Path.Combine(ContentRoot, assetPath.Replace('/', Path.DirectorySeparatorChar));
    }
}
