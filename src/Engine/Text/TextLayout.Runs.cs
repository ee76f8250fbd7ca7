using SkiaSharp;

namespace Engine;

// The shaped runs of a layout, made at its first drawing: shaping a run costs more than drawing it. A layout is
// shared by every text that reads the same (see TextLayoutCache), so the runs are let go with the last of them.
public sealed partial class TextLayout
{
    SKTextBlob?[]? m_runs;

    /// <summary>One shaped run for each segment (none for an empty one), in the segments' order.</summary>
    internal SKTextBlob?[] Runs()
    {
        if (m_runs is not null) return m_runs;
        var since = System.Diagnostics.Stopwatch.GetTimestamp();
        var runs = m_segments.Length == 0 ? [] : new SKTextBlob?[m_segments.Length];
        for (var i = 0; i < m_segments.Length; i++)
        {
            var seg = m_segments[i];
            var font = FontCache.Font(seg.Face, seg.Size, seg.Style.Bold && !FontCache.IsBold(seg.Face));
            runs[i] = seg.Text.Length == 0 ? null : SKTextBlob.Create(seg.Text, font);
        }
        PaintTally.Shaped(since);
        return m_runs = runs;
    }
}
