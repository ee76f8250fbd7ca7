using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// How the asset service reads the kinds of asset that are not plain text: sprite atlases from their index files,
/// figures from their figure files and pictures, all through the engine's <see cref="GameAssets"/>.
/// </summary>
public static class ContentResolvers
{
    public static void Register(AssetLoader loader)
    {
        if (loader.ContentRoot is { } root) loader.AddResolver(new GameAssets(root).Resolve);
    }
}
