using SkiaSharp;

namespace Engine;

/// <summary>A raster picture for drawing, with the size it stands for in figure or layout units.</summary>
public readonly record struct SpriteImage(SKImage Image, float Width, float Height);

/// <summary>
/// Pictures by asset path ("Assets/GameMain/..."), rasterised for a number of pixels per unit. The game's asset
/// service may stand in for the default file-based source.
/// </summary>
public interface ISpriteSource
{
    /// <summary>The picture, or none when it is missing (a missing picture is drawn as nothing).</summary>
    SpriteImage? Get(string assetPath, float pixelsPerUnit);
}

public static class SpriteSources
{
    static ISpriteSource? s_default;

    /// <summary>The source skeletons and particles use unless given another; files under the content folder by default.</summary>
    public static ISpriteSource Default
    {
        get => s_default ??= new SpriteFileSource(ContentRoot.Find());
        set => s_default = value;
    }
}

/// <summary>Finds the folder that holds "Assets/GameMain", searching up from the program's folder.</summary>
public static class ContentRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(System.IO.Path.Combine(dir.FullName, "Assets", "GameMain"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
