using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Engine;

/// <summary>The size an SVG document states on its root element: width and height in user units, else the view box.</summary>
internal static class SvgSize
{
    public static Vector2? Read(string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg") return null;
                var w = Length(reader.GetAttribute("width"));
                var h = Length(reader.GetAttribute("height"));
                if (w is > 0 && h is > 0) return new Vector2(w.Value, h.Value);
                if (reader.GetAttribute("width") is not null || reader.GetAttribute("height") is not null) return null;
                var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
                if (box is { Length: 4 } && Length(box[2]) is > 0 and var bw && Length(box[3]) is > 0 and var bh) return new Vector2(bw, bh);
                return null;
            }
        }
        catch (XmlException) { }
        return null;
    }

    /// <summary>A plain number, or one in pixels; other units (per cent, em) are left to the full parse.</summary>
    static float? Length(string? s)
    {
        if (s is null) return null;
        s = s.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}
