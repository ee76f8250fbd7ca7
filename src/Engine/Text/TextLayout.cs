/*
 * Turns styled text into positioned lines and segments for drawing and for finding where a
 * character sits. Build is the entry: it makes an instance and calls Run, which picks a face and
 * measures an advance for the characters, walks them to choose the breaks, and closes lines
 * through its local EndLine. BuildSegments then cuts the finished lines where face or style
 * changes, so it must come after m_lines is stored and CharX is filled. Runs later shapes those
 * segments in the same order.
 */
using SkiaSharp;

namespace Engine;

/// <summary>
/// Plain text with per-character styles broken into lines: at '\n', and, when a width is given, at spaces or
/// between Chinese characters (never before closing punctuation). Units are layout units, y down from the top.
/// </summary>
public sealed partial class TextLayout
{
    /// <summary>
    /// End is exclusive and leaves out the '\n'. Width ignores trailing spaces, while Top and
    /// Baseline are measured from the top of the layout, not of the line.
    /// </summary>
    public readonly record struct Line(int Start, int End, float Width, float Top, float Height, float Baseline);

    public readonly record struct Segment(int Line, int Start, int Length, SKTypeface Face, float Size, TextStyle Style, float X, string Text);

    // Lines and segments are gathered in this thread's lists and kept as arrays of their exact length: a hit's
    // number is a new text, laid out once, and most texts are one line of one style.
    [ThreadStatic] static List<Line>? t_lines;
    [ThreadStatic] static List<Segment>? t_segments;
    Line[] m_lines = [];
    Segment[] m_segments = [];

    TextLayout(string plain) => Plain = plain;

    public string Plain { get; }
    public IReadOnlyList<Line> Lines => m_lines;
    public IReadOnlyList<Segment> Segments => m_segments;

    /// <summary>Left edge of each character within its line.</summary>
    public float[] CharX { get; private set; } = [];

    /// <summary>
    /// Zero for '\n' and for the second half of a surrogate pair, whose whole width stands on the
    /// first half.
    /// </summary>
    public float[] Advance { get; private set; } = [];
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>True when a word had to be cut because it was wider than the box on its own.</summary>
    public bool CutWord { get; private set; }

    /// <summary>
    /// The styles array needs an entry for each character of the text, as both are read by the same
    /// index. An infinite maxWidth never forces a break, which leaves '\n' alone to end lines.
    /// </summary>
    public static TextLayout Build(string plain, TextStyle[] styles, string family, float scale, float maxWidth, float lineSpacing, TextStyle baseStyle)
    {
        var layout = new TextLayout(plain);
        layout.Run(styles, family, scale, maxWidth, lineSpacing, baseStyle);
        return layout;
    }

    void Run(TextStyle[] styles, string family, float scale, float maxWidth, float lineSpacing, TextStyle baseStyle)
    {
        var n = Plain.Length;
        var lines = t_lines ??= new();
        lines.Clear();
        // The faces are needed only while the layout is made; the fonts are shared by every layout.
        var faces = System.Buffers.ArrayPool<SKTypeface>.Shared.Rent(n);
        var adv = new float[n];
        static SKFont FontOf(SKTypeface face, float size) => FontCache.LayoutFont(face, size);
        for (var i = 0; i < n; i++)
        {
            var c = Plain[i];
            // The low half takes its partner's face, so a change of face cannot split the pair
            // into two segments.
            if (char.IsLowSurrogate(c) && i > 0) { faces[i] = faces[i - 1]; continue; }
            var pair = char.IsHighSurrogate(c) && i + 1 < n;
            var cp = pair ? char.ConvertToUtf32(c, Plain[i + 1]) : c;
            var face = FontCache.For(FontCache.Get(family, styles[i].Bold), cp);
            faces[i] = face;
            adv[i] = c == '\n' ? 0 : FontOf(face, styles[i].Size * scale).MeasureText(Plain.AsSpan(i, pair ? 2 : 1));
        }
        CharX = new float[n];
        Advance = adv;
        var top = 0f;
        void EndLine(int start, int end)
        {
            var x = 0f;
            float asc = 0, desc = 0;
            for (var k = start; k < end; k++)
            {
                CharX[k] = x;
                x += adv[k];
                FontOf(faces[k], styles[k].Size * scale).GetFontMetrics(out var m);
                asc = MathF.Max(asc, -m.Ascent);
                desc = MathF.Max(desc, m.Descent);
            }
            // An empty line has no characters to take a height from, so the base style gives it
            // one. This also covers an empty text and the line after a final '\n'.
            if (end == start)
            {
                FontOf(FontCache.Get(family, baseStyle.Bold), baseStyle.Size * scale).GetFontMetrics(out var m);
                asc = -m.Ascent; desc = m.Descent;
            }
            var width = x;
            for (var k = end - 1; k >= start && Plain[k] == ' '; k--) width -= adv[k];
            var h = (asc + desc) * lineSpacing;
            // The extra spacing is shared equally above and below: ascent 16, descent 4 and
            // spacing 1.5 give a height of 30 and a baseline at top + 5 + 16.
            lines.Add(new Line(start, end, width, top, h, top + (h - asc - desc) / 2 + asc));
            Width = MathF.Max(Width, width);
            top += h;
        }
        int lineStart = 0, lastBreak = -1, idx = 0;
        var lineX = 0f;
        while (idx < n)
        {
            var c = Plain[idx];
            if (c == '\n')
            {
                CharX[idx] = lineX;
                EndLine(lineStart, idx);
                lineStart = ++idx; lineX = 0; lastBreak = -1;
                continue;
            }
            // A space may hang past the edge, and a line takes at least one character whatever its
            // width, or the loop would not advance.
            if (lineX + adv[idx] > maxWidth + 0.01f && idx > lineStart && c != ' ')
            {
                // With characters 10 wide and a box of 45, "ab cd" overflows at 'd' (50). The
                // break after the space sends idx back to 3, so 'c' is placed again on the next
                // line.
                var br = lastBreak > lineStart ? lastBreak : idx;
                if (br == idx && lastBreak <= lineStart) CutWord = true;
                EndLine(lineStart, br);
                idx = br;
                while (idx < n && Plain[idx] == ' ') idx++;
                lineStart = idx; lineX = 0; lastBreak = -1;
                continue;
            }
            lineX += adv[idx];
            if (CanBreakAfter(idx)) lastBreak = idx + 1;
            idx++;
        }
        EndLine(lineStart, n);
        Height = top;
        m_lines = [.. lines];
        lines.Clear();
        BuildSegments(faces, styles, scale);
        // Clearing keeps the shared pool from holding on to the faces.
        System.Buffers.ArrayPool<SKTypeface>.Shared.Return(faces, clearArray: true);
    }

    void BuildSegments(SKTypeface[] faces, TextStyle[] styles, float scale)
    {
        var segments = t_segments ??= new();
        segments.Clear();
        for (var li = 0; li < m_lines.Length; li++)
        {
            var line = m_lines[li];
            var k = line.Start;
            while (k < line.End)
            {
                var s = k;
                while (k < line.End && faces[k] == faces[s] && styles[k] == styles[s]) k++;
                var text = s == 0 && k == Plain.Length ? Plain : Plain.Substring(s, k - s);
                segments.Add(new Segment(li, s, k - s, faces[s], styles[s].Size * scale, styles[s], CharX[s], text));
            }
        }
        m_segments = [.. segments];
        segments.Clear();
    }

    bool CanBreakAfter(int i)
    {
        var c = Plain[i];
        var next = i + 1 < Plain.Length ? Plain[i + 1] : '\0';
        // The order matters: a closing mark is refused first, even after a space, and an opening
        // mark before the wide test, since '（' and '「' also count as wide.
        if (IsClosing(next)) return false;
        if (c == ' ' || c == '-' || c == '/') return true;
        if (IsOpening(c)) return false;
        return IsWide(c) || IsWide(next);
    }

    static bool IsWide(char c) => c >= 0x2E80 && c <= 0x9FFF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF || c >= 0x3000 && c <= 0x303F;
    static bool IsClosing(char c) => "，。、！？；：）」』】》〉”’…·．,.!?;:)]}%".Contains(c) && c != '\0';
    static bool IsOpening(char c) => "（「『【《〈“‘([{".Contains(c);
}
