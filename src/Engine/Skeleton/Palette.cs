/*
 * Maps colour names to one or more parsed colours, built once when the type is initialised. Where
 * such a list becomes a VectorShape fill, two or more colours run from the shape's top to its
 * bottom, so their order matters, while a single one gets no gradient shader.
 */
namespace Engine;

/// <summary>Colour names every figure file may use: the game's look, so figures need not repeat its hex codes.</summary>
static class Palette
{
    static Color[] C(params string[] hex) => hex.Select(Color.FromHex).ToArray();

    /// <summary>
    /// Lookups are case-sensitive. The read-only interface guards the mapping but not the arrays,
    /// so writing to an element changes that colour for every user.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Color[]> Defaults = new Dictionary<string, Color[]>
    {
        ["ink"] = C("#221a2e"),
        ["white"] = C("#ffffff"),
        ["black"] = C("#000000"),
        ["shadow"] = C("#00000040"),
        ["skin"] = C("#ffd9b3"),
        ["blush"] = C("#f59a8a"),
        ["leather"] = C("#9a6238"),
        ["wood"] = C("#7a4a2b"),
        ["steel"] = C("#f4f8ff", "#b5c3dc", "#7887a8"),
        ["brass"] = C("#ffe6a0", "#d9a441", "#94621f"),
        ["gold"] = C("#ffd966", "#f29a2e"),
        ["blue"] = C("#6f8cf0", "#3f54b5"),
        ["red"] = C("#ff8577", "#d3303f"),
        ["cape"] = C("#e5504f", "#96223a"),
        ["frost"] = C("#78c8ff", "#2f76dc"),
        ["leaf"] = C("#b7f07a", "#4fae45"),
        ["fur"] = C("#e8f1fb", "#8fa6cb"),
        ["slime"] = C("#c3f27e", "#3fa355"),
        ["robe"] = C("#9a6cf0", "#4d2f9e"),
        ["snow"] = C("#ffffff", "#b9cfec"),
    };
}
