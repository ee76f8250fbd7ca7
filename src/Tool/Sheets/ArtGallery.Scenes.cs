/*
 * Places the large scene pictures in four columns on one sheet, scenes.png. WriteScenes moves x
 * along from column to column, Scene loads a picture from the scenes folder, and Regions reads
 * from layout.json where the map's regions belong.
 */
using System.Text.Json;
using Engine;

namespace Tool;

static partial class ArtGallery
{
    const string Scenes = "Assets/GameMain/Art/Scenes/";

    /// <summary>The login scene with its title, the town, the story picture and the world map with its regions placed.</summary>
    static void WriteScenes(string dir, GameAssets assets)
    {
        Directory.CreateDirectory(dir);
        // The map has its own smaller scale: 2600 * 0.3 = 780 pixels high, still the tallest
        // column, so it sets the height of the sheet.
        const float half = 0.5f, map = 0.3f;
        var sheet = new ArtSheet(8 + 3 * 368 + (int)(1440 * map) + 8, 8 + 36 + (int)(2600 * map) + 8);
        float x = 8, top = 44;
        sheet.Label("Login", x, 8, 360, 32, 20, Theme.TextGold, TextAnchor.MiddleLeft);
        sheet.Picture(Scene(assets, "Login/Background.svg"), x, top, 720 * half, 1440 * half);
        sheet.Picture(Scene(assets, "Login/Logo.svg"), x + 15, top + 60, 660 * half, 280 * half);
        // A column is 360 wide with a gap of 8; the sheet's width counts three such steps before
        // the map.
        x += 368;
        sheet.Label("Town", x, 8, 360, 32, 20, Theme.TextGold, TextAnchor.MiddleLeft);
        sheet.Picture(Scene(assets, "Town/Background.svg"), x, top, 720 * half, 1100 * half);
        x += 368;
        sheet.Label("Story", x, 8, 360, 32, 20, Theme.TextGold, TextAnchor.MiddleLeft);
        sheet.Picture(Scene(assets, "Story/Story.svg"), x, top, 720 * half, 960 * half);
        x += 368;
        sheet.Label("World map", x, 8, 400, 32, 20, Theme.TextGold, TextAnchor.MiddleLeft);
        sheet.Picture(Scene(assets, "WorldMap/Sea.svg"), x, top, 1440 * map, 2600 * map);
        foreach (var (name, cx, cy, file) in Regions(assets.ContentRoot))
        {
            var region = assets.LoadSprite(name, file);
            // A region that does not load still gets a box, 400 by 320 before scaling, so its
            // place shows as missing under its name.
            var size = (region?.Size ?? new System.Numerics.Vector2(400, 320)) * map;
            // The layout gives centres in unscaled map pixels, while Picture wants a corner: a 400
            // by 320 region at (720, 1300) is drawn 120 by 96 from (x + 156, top + 342).
            sheet.Picture(region, x + cx * map - size.X / 2, top + cy * map - size.Y / 2, size.X, size.Y);
            sheet.Label(name, x + cx * map - 60, top + cy * map + size.Y / 2 - 14, 120, 18, 12);
        }
        sheet.Save(Path.Combine(dir, "scenes.png"));
    }

    static Sprite? Scene(GameAssets assets, string file) => assets.LoadSprite(Path.GetFileNameWithoutExtension(file), Scenes + file);

    /// <summary>
    /// Without a layout file the map is drawn bare; a region that lacks x, y or file throws.
    /// </summary>
    static IEnumerable<(string Name, float X, float Y, string File)> Regions(string root)
    {
        var layout = Path.Combine(root, Scenes, "WorldMap", "layout.json");
        if (!File.Exists(layout)) yield break;
        using var doc = JsonDocument.Parse(File.ReadAllText(layout));
        foreach (var r in doc.RootElement.GetProperty("regions").EnumerateObject())
            yield return (r.Name, r.Value.GetProperty("x").GetSingle(), r.Value.GetProperty("y").GetSingle(), r.Value.GetProperty("file").GetString() ?? "");
    }
}
