using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace GameCore;

public sealed partial class ContentCheck
{
    /// <summary>
    /// No two monsters look alike: two figures (or two skins of one) that show the same pictures at the same
    /// anchors, with the same skin overrides and colours, are one look under two names. The rows of one family that
    /// share a figure and a skin, as the dark heroes of every map do, are one monster and are not compared.
    /// </summary>
    void CheckMonsterLooks()
    {
        var seen = new Dictionary<string, (string Figure, string Skin)>();
        foreach (var m in m_cache.AllMonsterSet.OrderBy(m => m.Id))
        {
            var own = (m.AssetPath, m.SkinName);
            if (Look(m.AssetPath, m.SkinName) is not { } look) continue;
            if (!seen.TryGetValue(look, out var first)) seen[look] = own;
            else if (first != own)
                Fail(m, $"'{m.AssetPath}' (skin '{m.SkinName}') looks exactly like '{first.Figure}' (skin '{first.Skin}'): give it a body or colours of its own");
        }
    }

    /// <summary>A digest of what a figure shows in a skin, or null when the figure does not read.</summary>
    string? Look(string path, string skin)
    {
        if (ReadAsset(path) is not { } text) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var shown = new StringBuilder();
            if (root.TryGetProperty("slots", out var slots))
                foreach (var slot in slots.EnumerateArray())
                {
                    shown.Append(slot.TryGetProperty("anchor", out var a) ? a.GetRawText() : "").Append('|');
                    if (slot.TryGetProperty("image", out var image) && image.GetString() is { } picture)
                        shown.Append(Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(ReadAsset(picture) ?? picture))));
                    else shown.Append(slot.GetRawText());
                    shown.Append('\n');
                }
            foreach (var name in (string[])["colors", "artSpace"])
                if (root.TryGetProperty(name, out var v)) shown.Append(v.GetRawText());
            if (root.TryGetProperty("skins", out var skins))
                foreach (var name in (string[])["default", skin])
                    if (skins.TryGetProperty(name, out var s)) shown.Append(s.GetRawText());
            return Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(shown.ToString())));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
