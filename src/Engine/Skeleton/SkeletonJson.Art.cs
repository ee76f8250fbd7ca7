/*
 * Reads what a slot can show, an image or a set of vector shapes, together with its placement and
 * paint. ReadAttachment works out the matrix relative to the bone, then either resolves an image
 * path or has ReadShape build each shape. Paint is looked up on the shape first and on its
 * attachment second, and colours go through Colors, which accepts hex texts, palette names and
 * lists of both. The palette, the folder and the figure-space setting are state of the reader and
 * must be set before attachments are read.
 */
using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace Engine;

public static partial class SkeletonJson
{
    /// <summary>
    /// Any of these keys directly on an attachment makes it a single shape without a "shapes" list.
    /// ReadShape must handle each key named here.
    /// </summary>
    static readonly string[] s_shapeKeys = ["path", "ellipse", "circle", "rect"];
    static readonly Color s_ink = Color.FromHex("#221a2e");

    sealed partial class Reader
    {
        /// <summary>
        /// Tests only that a key is present, not its value. The kind is checked first because
        /// TryGetProperty throws on anything but an object.
        /// </summary>
        static bool IsAttachment(JsonElement e) =>
            e.ValueKind == JsonValueKind.Object && (e.TryGetProperty("image", out _) || e.TryGetProperty("shapes", out _) || s_shapeKeys.Any(k => e.TryGetProperty(k, out _)));

        Attachment ReadAttachment(string name, JsonElement e, BoneData bone, string where)
        {
            var (sx, sy) = Scale(e);
            // PreConcat applies the added matrix first, so a point is scaled, then rotated, then
            // moved. With scale 2, rotation 90 and x 10, the point (1, 0) becomes (2, 0), (0, 2)
            // and finally (10, 2).
            var local = SKMatrix.CreateTranslation(Num(e, "x", 0f), Num(e, "y", 0f))
                .PreConcat(SKMatrix.CreateRotationDegrees(Num(e, "rotation", 0f)))
                .PreConcat(SKMatrix.CreateScale(sx, sy));
            // Here the placement is given in figure space, so the bone's setup matrix is divided
            // out; applying the bone again in the setup pose gives back the written position. For
            // an unrotated, unscaled root bone at y -50, an attachment at y -60 gets a local y of
            // -10.
            if (m_figureSpace) local = SetupWorld(bone).Invert().PreConcat(local);
            if (Str(e, "image") is { } image)
            {
                SKPoint? anchor = e.TryGetProperty("anchor", out var a) ? new SKPoint(a[0].GetSingle(), a[1].GetSingle()) : null;
                SKSize? size = e.TryGetProperty("size", out var z) ? new SKSize(z[0].GetSingle(), z[1].GetSingle()) : null;
                return new ImageAttachment(name, local, ResolvePath(image), anchor, size);
            }
            var shapes = new List<VectorShape>();
            if (e.TryGetProperty("shapes", out var list))
            {
                int i = 0;
                foreach (var s in list.EnumerateArray()) shapes.Add(ReadShape(s, e, $"{where} shape {i++}"));
            }
            else shapes.Add(ReadShape(e, e, where));
            // A lone shape is passed as its own parent, so its paint is simply looked up on the
            // same object twice.
            return new ShapeAttachment(name, local, shapes.ToArray());
        }

        /// <summary>A shape; paint not given on it comes from its attachment, then from the ink outline of the look.</summary>
        VectorShape ReadShape(JsonElement s, JsonElement parent, string where)
        {
            SKPath path;
            if (Str(s, "path") is { } d)
                path = SKPath.ParseSvgPathData(d) ?? throw Fail($"{where}: path data \"{d}\" cannot be read");
            else
            {
                using var b = new SKPathBuilder();
                // Ellipses are [centre x, centre y, radius x, radius y]: [10, 20, 4, 6] covers 8
                // by 12 from (6, 14). When several shape keys are given, the first in this chain
                // wins, after "path".
                if (s.TryGetProperty("ellipse", out var el))
                    b.AddOval(SKRect.Create(el[0].GetSingle() - el[2].GetSingle(), el[1].GetSingle() - el[3].GetSingle(), 2 * el[2].GetSingle(), 2 * el[3].GetSingle()));
                else if (s.TryGetProperty("circle", out var ci))
                    b.AddCircle(ci[0].GetSingle(), ci[1].GetSingle(), ci[2].GetSingle());
                else if (s.TryGetProperty("rect", out var r))
                {
                    var rect = SKRect.Create(r[0].GetSingle(), r[1].GetSingle(), r[2].GetSingle(), r[3].GetSingle());
                    float radius = r.GetArrayLength() > 4 ? r[4].GetSingle() : 0f;
                    b.AddRoundRect(rect, radius, radius);
                }
                else throw Fail($"{where}: a shape needs \"path\", \"ellipse\", \"circle\" or \"rect\"");
                path = b.Detach();
            }

            // Leaving paint out differs from "none": no fill given means no fill, but no line
            // given means the ink outline, which only null or "none" removes.
            var fill = Paint(s, parent, "fill", out var f) && !IsNone(f) ? Colors(f, where + " fill") : [];
            Color? line = s_ink;
            if (Paint(s, parent, "line", out var l))
                line = IsNone(l) ? null : ColorOf(l, where + " line");
            float width = Paint(s, parent, "lineWidth", out var w) ? w.GetSingle() : 3f;
            // Opacity is read from the shape alone and does not fall back to the attachment.
            float opacity = s.TryGetProperty("opacity", out var o) ? o.GetSingle() : 1f;
            return new VectorShape(path, fill, line, width, opacity);
        }

        /// <summary>The bone's figure-space matrix in the setup pose, as the runtime computes it.</summary>
        static SKMatrix SetupWorld(BoneData b)
        {
            var local = SKMatrix.CreateTranslation(b.X, b.Y)
                .PreConcat(SKMatrix.CreateRotationDegrees(b.Rotation))
                .PreConcat(SKMatrix.CreateScale(b.ScaleX, b.ScaleY));
            // The parent's matrix goes on the left, so the bone's own transform applies first and
            // the root's last. If this order differs from the one used for posing, figure-space
            // attachments shift.
            return b.Parent is null ? local : SetupWorld(b.Parent).PreConcat(local);
        }

        static bool IsNone(JsonElement e) =>
            e.ValueKind == JsonValueKind.Null || (e.ValueKind == JsonValueKind.String && e.GetString() == "none");

        /// <summary>
        /// Presence decides, not value: "fill": null on a shape stops the search, so a shape can
        /// switch off paint its attachment gives.
        /// </summary>
        static bool Paint(JsonElement s, JsonElement parent, string key, out JsonElement value) =>
            s.TryGetProperty(key, out value) || parent.TryGetProperty(key, out value);

        /// <summary>
        /// With the folder "Assets/Hero", "arm.png" becomes "Assets/Hero/arm.png"; a path already
        /// starting with "Assets/" is kept.
        /// </summary>
        string ResolvePath(string path) =>
            path.StartsWith("Assets/", StringComparison.Ordinal) || m_folder.Length == 0 ? path : m_folder + "/" + path;

        /// <summary>One colour, or a list of gradient stops: "#rgb", "#rrggbb", "#rrggbbaa" or a palette name.</summary>
        Color[] Colors(JsonElement e, string where)
        {
            // Nested lists and palette gradients are flattened into one run of stops: "#fff"
            // followed by a name holding two colours gives three.
            if (e.ValueKind == JsonValueKind.Array) return e.EnumerateArray().SelectMany(x => Colors(x, where)).ToArray();
            string text = e.GetString() ?? throw Fail($"{where}: a colour must be a text");
            if (text.StartsWith('#')) return [ParseHex(text, where)];
            return m_palette.TryGetValue(text, out var named) ? named : throw Fail($"{where}: no colour \"{text}\"");
        }

        Color ColorOf(JsonElement e, string where)
        {
            var c = Colors(e, where);
            return c.Length == 1 ? c[0] : throw Fail($"{where}: one colour expected, not a gradient");
        }

        static Color ParseHex(string text, string where)
        {
            var h = text[1..];
            // Short forms double each digit, so "#fa0" becomes "ffaa00" and "#fa08" becomes
            // "ffaa0088".
            if (h.Length is 3 or 4) h = string.Concat(h.Select(static ch => new string(ch, 2)));
            // The parsed number is discarded; it only proves the digits are hex before FromHex
            // gets the text.
            if (h.Length is not (6 or 8) || !uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
                throw Fail($"{where}: \"{text}\" is not a colour");
            return Color.FromHex(h);
        }
    }
}
