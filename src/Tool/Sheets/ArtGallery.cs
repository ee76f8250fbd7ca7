using Engine;

namespace Tool;

/// <summary>
/// The art's contact sheets: every atlas, every landscape with its layers stacked and side by side, the scenes,
/// and every figure with all its skins and a strip of frames for each animation, its events marked.
/// </summary>
static partial class ArtGallery
{
    public static readonly string[] Kinds = ["atlases", "landscapes", "scenes", "figures"];

    /// <summary>Writes the sheets of one kind, or of all kinds when none is given, into folders named by kind.</summary>
    public static void Write(string dir, string root, string? kind = null)
    {
        var assets = new GameAssets(root);
        var atlases = Directory.GetFiles(Path.Combine(root, "Assets", "GameMain", "UI", "SpriteAtlas"), "*" + GameAssets.AtlasEnding)
            .Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal).ToList();
        bool Wanted(string k) => kind is null || kind == k;
        if (Wanted("atlases")) WriteAtlases(Path.Combine(dir, "atlases"), assets, atlases.Where(a => !a.StartsWith(LandscapePrefix, StringComparison.Ordinal)));
        if (Wanted("landscapes")) WriteLandscapes(Path.Combine(dir, "landscapes"), assets, atlases.Where(a => a.StartsWith(LandscapePrefix, StringComparison.Ordinal)).ToList());
        if (Wanted("scenes")) WriteScenes(Path.Combine(dir, "scenes"), assets);
        using var sprites = new SpriteFileSource(root);
        if (Wanted("figures")) WriteFigures(Path.Combine(dir, "figures"), assets, sprites, FigureFiles(root));
    }

    const int Columns = 12;
    const float AtlasCell = 120, AtlasLabel = 22;

    static void WriteAtlases(string dir, GameAssets assets, IEnumerable<string> keys)
    {
        Directory.CreateDirectory(dir);
        foreach (var key in keys)
        {
            var atlas = assets.LoadAtlas(GameAssets.AtlasFolder + key + GameAssets.AtlasEnding);
            var names = atlas?.SpriteNames.ToList() ?? [];
            var cols = Math.Clamp(names.Count, 1, Columns);
            var rows = Math.Max(1, (names.Count + cols - 1) / cols);
            var cellH = AtlasCell + AtlasLabel;
            var sheet = new ArtSheet((int)(cols * AtlasCell + 16), (int)(rows * cellH + 56));
            sheet.Label($"{key}: {names.Count} sprites", 8, 8, sheet.Width - 16, 32, 22, Theme.TextGold, TextAnchor.MiddleLeft);
            for (var i = 0; i < names.Count; i++)
            {
                float x = 8 + i % cols * AtlasCell, y = 48 + i / cols * cellH;
                sheet.Fill(x + 3, y + 3, AtlasCell - 6, cellH - 6, ArtSheet.Cell);
                sheet.Picture(atlas!.GetSprite(names[i]), x + 8, y + 6, AtlasCell - 16, AtlasCell - 14);
                sheet.Label(names[i], x, y + AtlasCell - 4, AtlasCell, AtlasLabel, Math.Clamp(AtlasCell * 1.7f / names[i].Length, 8f, 13f));
            }
            sheet.Save(Path.Combine(dir, key + ".png"));
        }
    }
}
