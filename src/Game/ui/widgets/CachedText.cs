using Engine;

namespace GameCore;

/// <summary>
/// A text fed every frame from a few numbers (and perhaps a looked-up string): it is formatted again only when
/// they change, and the string made last is given back otherwise, so a steady display allocates nothing.
/// A value kept in a plain (not read-only) field: a copied template then starts with its own.
/// </summary>
/// <example><c>if (!m_hp.Unchanged(m_txtHp, current, total)) m_hp.Show($"{current}/{total}");</c></example>
public struct CachedText
{
    Text? m_text;
    long m_a, m_b;
    string? m_with, m_value;

    /// <summary>
    /// True when the text was given the string made for the same numbers before; false when the caller must
    /// make it and pass it to <see cref="Show"/>. A text that is null asks for nothing.
    /// </summary>
    public bool Unchanged(Text? text, long a, long b = 0, string? with = null)
    {
        m_text = text;
        if (text is null) return true;
        if (m_value is not null && a == m_a && b == m_b && ReferenceEquals(with, m_with))
        {
            // Another writer may have put something else there since; the setter ignores an equal string.
            text.Value = m_value;
            return true;
        }
        (m_a, m_b, m_with) = (a, b, with);
        return false;
    }

    public void Show(string value)
    {
        m_value = value;
        if (m_text is not null) m_text.Value = value;
    }
}
