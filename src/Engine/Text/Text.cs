using SkiaSharp;

namespace Engine;

/// <summary>
/// A rich text in its rectangle: markup over the base colour (<see cref="Graphic.Color"/>), wrapping, line
/// breaks, alignment, and best fit (the largest size up to <see cref="MaxSize"/> that fits the box).
/// An <see cref="Outline"/> on the same object draws a rim in its own colour.
/// </summary>
public sealed partial class Text : Graphic, ILayoutElement
{
    string m_value = "";
    float m_size = 24, m_minSize = 10, m_maxSize = 40, m_lineSpacing = 1.1f;
    string? m_family;
    bool m_bold = true, m_wrap = true, m_bestFit, m_shrink, m_markup = true;
    TextAnchor m_align = TextAnchor.MiddleCenter;
    TextLayout? m_layout;
    float m_layoutWidth = float.NaN, m_layoutHeight = float.NaN, m_fitScale = 1f;

    /// <summary>The text as written, markup included.</summary>
    public string Value { get => m_value; set { value ??= ""; if (m_value != value) { m_value = value; Changed(); } } }

    public float FontSize { get => m_size; set => SetF(ref m_size, value); }
    public string FontFamily { get => m_family ?? Theme.FontFamily; set { if (m_family != value) { m_family = value; Changed(); } } }
    public bool Bold { get => m_bold; set { if (m_bold != value) { m_bold = value; Changed(); } } }
    public bool Wrap { get => m_wrap; set { if (m_wrap != value) { m_wrap = value; Changed(); } } }
    public bool RichText { get => m_markup; set { if (m_markup != value) { m_markup = value; Changed(); } } }
    public TextAnchor Alignment { get => m_align; set { if (m_align != value) { m_align = value; SetDirty(); } } }
    public float LineSpacing { get => m_lineSpacing; set => SetF(ref m_lineSpacing, value); }

    /// <summary>Shrinks (or grows) the text to the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits.</summary>
    public bool BestFit { get => m_bestFit; set { if (m_bestFit != value) { m_bestFit = value; Changed(); } } }

    /// <summary>Keeps <see cref="FontSize"/> while the text fits its box, and shrinks it no lower than
    /// <see cref="MinSize"/> when it does not (a button's label that a narrow row squeezes).</summary>
    public bool ShrinkToFit { get => m_shrink; set { if (m_shrink != value) { m_shrink = value; Changed(); } } }

    public float MinSize { get => m_minSize; set => SetF(ref m_minSize, value); }
    public float MaxSize { get => m_maxSize; set => SetF(ref m_maxSize, value); }

    /// <summary>The size actually drawn after best fit (the base size otherwise).</summary>
    public float ShownSize { get { EnsureLayout(); return m_size * m_fitScale; } }

    /// <summary>The text without markup.</summary>
    public string PlainText => EnsureLayout().Plain;

    // Layout asks for preferred sizes several times a pass; they change only with the text or the width.
    float m_prefWidth = float.NaN, m_prefHeight = float.NaN, m_prefHeightAt = float.NaN;

    /// <summary>Width of the longest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            if (float.IsNaN(m_prefWidth)) m_prefWidth = Measure(float.PositiveInfinity).Width;
            return m_prefWidth;
        }
    }

    /// <summary>Height of the text wrapped at the current width, at the base size.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = m_wrap ? Rect.Size.X : float.PositiveInfinity;
            if (float.IsNaN(m_prefHeight) || width != m_prefHeightAt)
            {
                m_prefHeight = Measure(width).Height;
                m_prefHeightAt = width;
            }
            return m_prefHeight;
        }
    }

    void SetF(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        Changed();
    }

    void Changed()
    {
        m_layout = m_measured = null;
        m_parsed = null;
        m_prefWidth = m_prefHeight = float.NaN;
        ContentChanged();
    }

    internal void OutlineChanged() => SetDirty();

    TextStyle BaseStyle(float size) => new(Color.White, size, m_bold);

    // The last layout at the base size and its width: the preferred width and height of a text that does not
    // wrap, and the drawn layout of a box without best fit, are then one layout, not one each.
    TextLayout? m_measured;
    float m_measuredAt = float.NaN;

    // The markup is read once per change of the text or its style, for every layout made of it.
    (string Plain, TextStyle[] Styles)? m_parsed;

    (string Plain, TextStyle[] Styles) Parsed() => m_parsed ??= Parse();

    // An untagged text (a number, most often) is its own plain text in the base style. Its styles are kept for
    // the next change, at least as long as the text: a layout reads only as many as there are characters.
    TextStyle[] m_plainStyles = [];

    (string Plain, TextStyle[] Styles) Parse()
    {
        var style = BaseStyle(m_size);
        if (m_markup && m_value.Contains('<')) return global::Engine.RichText.Parse(m_value, style, true);
        if (m_plainStyles.Length < m_value.Length) m_plainStyles = new TextStyle[Math.Max(m_value.Length, 16)];
        if (m_plainStyles.Length > 0 && m_plainStyles[0] != style) Array.Fill(m_plainStyles, style);
        return (m_value, m_plainStyles);
    }

    TextLayout Measure(float width)
    {
        if (m_measured is not null && width == m_measuredAt) return m_measured;
        m_measuredAt = width;
        return m_measured = Layout(1f, width);
    }

    /// <summary>The text laid out at <paramref name="scale"/> of its size in <paramref name="width"/>, shared with every text that reads and looks the same.</summary>
    TextLayout Layout(float scale, float width) =>
        TextLayoutCache.Get(new TextLayoutCache.Key(m_value, m_markup, FontFamily, m_size, m_bold, scale, width, m_lineSpacing), this, static (text, key) =>
        {
            var (plain, styles) = text.Parsed();
            return TextLayout.Build(plain, styles, key.Family, key.Scale, key.Width, key.LineSpacing, text.BaseStyle(key.Size));
        });

    /// <summary>The laid-out text for the current box, rebuilt only when the text, its style or the box changed.</summary>
    public TextLayout EnsureLayout()
    {
        var size = Rect.Size;
        if (m_layout is not null && size.X == m_layoutWidth && size.Y == m_layoutHeight) return m_layout;
        m_layoutWidth = size.X;
        m_layoutHeight = size.Y;
        var width = m_wrap ? size.X : float.PositiveInfinity;
        if (!(m_bestFit || m_shrink) || m_size <= 0) { m_fitScale = 1f; return m_layout = Measure(width); }
        bool Fits(TextLayout l) => l.Height <= size.Y + 0.5f && (!m_wrap ? l.Width <= size.X + 0.5f : !l.CutWord);
        if (!m_bestFit && Measure(width) is var whole && Fits(whole)) { m_fitScale = 1f; return m_layout = whole; }
        TextLayout Fit(float scale) => Layout(scale, width);
        int lo = (int)MathF.Max(1, MathF.Floor(m_minSize));
        var hi = (int)MathF.Max(lo, m_bestFit ? MathF.Floor(m_maxSize) : MathF.Ceiling(m_size) - 1);
        // Most texts fit at the largest size (a count-down in its cell, changing ten times a second): one layout, not five.
        var largest = Fit(hi / m_size);
        if (Fits(largest)) { m_fitScale = hi / m_size; return m_layout = largest; }
        hi--;
        var best = Fit(lo / m_size);
        var bestSize = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var l = Fit(mid / m_size);
            if (Fits(l)) { best = l; bestSize = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        m_fitScale = bestSize / m_size;
        return m_layout = best;
    }

    public int LayoutPriority => 0;
    public float GetMin(int axis) => 0;
    public float GetPreferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
    public float GetFlexible(int axis) => -1;
}
