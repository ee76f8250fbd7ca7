using Engine;
using Framework;
using Headless;

namespace Tool;

/// <summary>What a player would notice on a picture: a raw key, an empty picture, text too small to read, text that does not fit its box or cuts a word.</summary>
static partial class GalleryChecks
{
    public static IEnumerable<string> Problems(HeadlessGame game)
    {
        foreach (var root in game.Runtime.Roots)
            foreach (var text in root.GetBehavioursInChildren<Text>())
            {
                if (!text.IsActiveAndEnabled || Hidden(text.Owner)) continue;
                var value = text.PlainText;
                if (value.Contains(Localizer.MissingText(""), StringComparison.Ordinal)) yield return $"missing key in '{Path(text.Owner)}': {value}";
                if (value.Length == 0) continue;
                var size = text.Rect.Size;
                if (text.Wrap && size.X > 0 && text.EnsureLayout().CutWord)
                    yield return $"word cut across lines in '{Path(text.Owner)}' ({size.X:0} wide): {value}";
                // By the text's own size: a scale up the tree is a pop-in, a flight or a zoom caught in passing.
                var shown = text.ShownSize;
                if (shown < Floor(text) - 0.5f) yield return $"text smaller than {Floor(text)} units ({shown:0.#}) in '{Path(text.Owner)}': {value}";
                if (text.BestFit) continue;
                // A text that shrinks to fit overflows only when its smallest size does not fit either.
                var (wide, high) = text.ShrinkToFit ? (text.EnsureLayout().Width, text.EnsureLayout().Height) : (text.PreferredWidth, text.PreferredHeight);
                if (text.Wrap ? high > size.Y + 2 : wide > size.X + 2)
                    yield return $"text overflows '{Path(text.Owner)}' ({size.X:0}x{size.Y:0}): {value}";
            }
        foreach (var root in game.Runtime.Roots)
            foreach (var image in root.GetBehavioursInChildren<Image>())
                if (image.IsActiveAndEnabled && !Hidden(image.Owner) && image.Sprite is null && image.Owner.Name.EndsWith("Icon", StringComparison.Ordinal))
                    yield return $"missing sprite in '{Path(image.Owner)}'";
        foreach (var cut in CutByFrames(game)) yield return cut;
    }

    /// <summary>
    /// The smallest size a text may be drawn at in layout units. A grid cell's level mark is read with the icon it
    /// sits on, and a larger one would hide the icon in the smallest cells.
    /// </summary>
    static float Floor(Text text) => text.Owner.Parent?.Parent?.GetBehaviour<GameCore.ItemSlotView>() is not null ? 16f : 20f;

    /// <summary>Fully transparent somewhere up the tree.</summary>
    static bool Hidden(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetBehaviour<CanvasGroup>() is { IsActiveAndEnabled: true, ClampedAlpha: <= 0.01f }) return true;
        return false;
    }

    static string Path(SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
