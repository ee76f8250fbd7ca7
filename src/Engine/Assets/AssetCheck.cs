namespace Engine;

/// <summary>
/// Loads every atlas index and every figure file under the content folder as the game does and names each fault:
/// an index that does not read, a sprite whose picture is missing or does not draw, a figure that does not read,
/// and a picture a figure shows that is missing or does not draw.
/// </summary>
public static class AssetCheck
{
    public static IReadOnlyList<string> Run(string contentRoot)
    {
        var assets = new GameAssets(contentRoot);
        var faults = new List<string>();
        var pictures = new Dictionary<string, bool>(StringComparer.Ordinal);
        bool Draws(string path)
        {
            if (!pictures.TryGetValue(path, out var ok))
            {
                using var sprite = assets.LoadSprite(path, path);
                pictures[path] = ok = sprite?.GetImage(1f) is not null;
            }
            return ok;
        }

        foreach (var index in Files(contentRoot, GameAssets.AtlasFolder, "*" + GameAssets.AtlasEnding))
        {
            var listed = AtlasIndex.Read(Path.Combine(contentRoot, index));
            if (listed is null) { faults.Add($"{index} is not an atlas index"); continue; }
            foreach (var (sprite, picture) in listed)
                if (!Draws(picture)) faults.Add($"{index}: sprite '{sprite}' shows '{picture}', which is missing or does not draw");
        }
        foreach (var folder in GameAssets.FigureFolders)
            foreach (var file in Files(contentRoot, folder, "*").Where(GameAssets.IsFigurePath))
            {
                SkeletonData? data;
                try { data = assets.LoadFigure(file); }
                catch (SkeletonException e) { faults.Add(e.Message); continue; }
                if (data is null) continue;
                foreach (var skin in data.Skins.Prepend(data.DefaultSkin).Distinct())
                    foreach (var (_, attachment) in skin.Entries)
                        if (attachment is ImageAttachment image && !Draws(image.Path))
                            faults.Add($"{file}: '{attachment.Name}' shows '{image.Path}', which is missing or does not draw");
            }
        return faults.Distinct().ToList();
    }

    static IEnumerable<string> Files(string root, string folder, string pattern)
    {
        var full = Path.Combine(root, folder);
        if (!Directory.Exists(full)) return [];
        return Directory.GetFiles(full, pattern, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')).Order(StringComparer.Ordinal);
    }
}
