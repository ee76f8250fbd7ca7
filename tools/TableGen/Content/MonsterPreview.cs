using Engine;

namespace TableGen;

public sealed partial class Content
{
    readonly Dictionary<string, (string Position, string Scale)> m_previewFits = [];

    /// <summary>
    /// Where and how large a figure stands in the enemy previews of the head-up display: its rest pose fitted into
    /// 80 x 80 (150 x 120 for a boss), centred, its lowest point on the bottom edge.
    /// </summary>
    (string Position, string Scale) PreviewFit(string assetPath, bool boss)
    {
        var key = assetPath + (boss ? "|boss" : "");
        if (m_previewFits.TryGetValue(key, out var known)) return known;
        var (w, h) = boss ? (150f, 120f) : (80f, 80f);
        var fit = ("0_0_0", "1_1_1");
        var file = Path.Combine(ContentRoot.Find(), assetPath);
        if (File.Exists(file))
        {
            var b = SkeletonData.Load(file, assetPath).Bounds;
            if (b.Width > 0 && b.Height > 0)
            {
                var s = Math.Min(w / b.Width, h / b.Height);
                // Figure space is y down from the feet: the lowest point lies Bottom below them.
                var x = -(b.Left + b.Width / 2) * s + 0f;
                if (MathF.Abs(x) < 0.0001f) x = 0f;
                var y = b.Bottom * s;
                fit = ($"{Table.Num(x)}_{Table.Num(y)}_0", $"{Table.Num(s)}_{Table.Num(s)}_1");
            }
        }
        return m_previewFits[key] = fit;
    }
}
