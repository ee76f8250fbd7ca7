using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// Documents of one size drawn one over another as a single document, for layers that never move apart: one
/// picture holds the pixels of one layer, not of each. Each document keeps its own root element (its size and view
/// box) and its names are told apart by a prefix of its place, since documents made alike name their gradients
/// alike ("g0" in each) and the last of a name would otherwise paint every layer that refers to it.
/// </summary>
public static partial class SvgStack
{
    /// <summary>
    /// <paramref name="layers"/> bottom first, inside a root of the first one's size; null when none is given.
    /// </summary>
    public static string? Of(IReadOnlyList<string> layers)
    {
        if (layers.Count == 0) return null;
        if (layers.Count == 1) return layers[0];
        if (SvgSize.Read(layers[0]) is not { } size) return null;
        var w = size.X.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var h = size.Y.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var text = new System.Text.StringBuilder($"""<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="{w}" height="{h}" viewBox="0 0 {w} {h}">""");
        for (var i = 0; i < layers.Count; i++)
        {
            var prefix = $"l{i}-";
            var layer = Prolog().Replace(layers[i], "");
            layer = Id().Replace(layer, m => $"{m.Groups[1].Value}=\"{prefix}{m.Groups[2].Value}\"");
            layer = Reference().Replace(layer, m => $"{m.Groups[1].Value}#{prefix}{m.Groups[2].Value}");
            text.Append(layer);
        }
        return text.Append("</svg>").ToString();
    }

    [GeneratedRegex(@"<\?xml[^>]*\?>|<!DOCTYPE[^>]*>")]
    private static partial Regex Prolog();

    [GeneratedRegex(@"\b(id)=""([^""]+)""")]
    private static partial Regex Id();

    /// <summary>A reference by name: in <c>url(#name)</c> or an <c>href="#name"</c>.</summary>
    [GeneratedRegex(@"(url\(\s*|href=""|href=')#([^)""'\s]+)")]
    private static partial Regex Reference();
}
