/*
 * Draws the landscape atlases, eight views to a sheet, one view to a row. The keys come from
 * Write, already filtered by the prefix and sorted; each atlas is loaded once and its layers are
 * drawn first stacked, then singly to the right.
 */
using Engine;

namespace Tool;

static partial class ArtGallery
{
    const string LandscapePrefix = "Landscape_";
    /// <summary>
    /// Sprite names in the atlas and also the drawing order: later layers are painted over earlier
    /// ones, so the sky must stay first.
    /// </summary>
    static readonly string[] Layers = ["sky", "far", "mid", "near"];
    const int ViewsPerSheet = 8;
    const float Stacked = 540, LayerWidth = 300;

    /// <summary>Each view once with its layers stacked (two repeats side by side, so a seam shows), then each layer alone.</summary>
    static void WriteLandscapes(string dir, GameAssets assets, IReadOnlyList<string> keys)
    {
        Directory.CreateDirectory(dir);
        // Boxes keep the proportion 1440 to 640: a stack is 540 by 240, and a row 280 high.
        float stackH = Stacked * 640 / 1440, layerH = LayerWidth * 640 / 1440, rowH = stackH + 40;
        // Seventeen keys give three sheets, the last with one view; no keys give no sheet.
        for (var page = 0; page * ViewsPerSheet < keys.Count; page++)
        {
            var views = keys.Skip(page * ViewsPerSheet).Take(ViewsPerSheet).ToList();
            var sheet = new ArtSheet((int)(Stacked * 2 + 4 * (LayerWidth + 8) + 40), (int)(views.Count * rowH + 16));
            for (var i = 0; i < views.Count; i++)
            {
                var atlas = assets.LoadAtlas(GameAssets.AtlasFolder + views[i] + GameAssets.AtlasEnding);
                float y = 8 + i * rowH;
                // Cuts the prefix by length alone, so each key must begin with it.
                sheet.Label(views[i][LandscapePrefix.Length..], 8, y, Stacked * 2, 28, 20, Theme.TextGold, TextAnchor.MiddleLeft);
                foreach (var layer in Layers)
                    for (var repeat = 0; repeat < 2; repeat++)
                        sheet.Picture(atlas?.GetSprite(layer), 8 + repeat * Stacked, y + 32, Stacked, stackH);
                for (var l = 0; l < Layers.Length; l++)
                {
                    float x = 24 + 2 * Stacked + l * (LayerWidth + 8);
                    sheet.Fill(x, y + 32, LayerWidth, layerH, ArtSheet.Cell);
                    sheet.Picture(atlas?.GetSprite(Layers[l]), x, y + 32, LayerWidth, layerH);
                    sheet.Label(Layers[l], x, y + 36 + layerH, LayerWidth, 22, 14);
                }
            }
            sheet.Save(Path.Combine(dir, $"landscapes-{page + 1}.png"));
        }
    }
}
