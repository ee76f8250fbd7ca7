namespace GameCore;

/// <summary>Dictionary texts of the item screens; a missing dictionary shows the key.</summary>
static class ItemText
{
    public static string Get(string key) => GameText.Entry(key);

    /// <summary>
    /// Texts that are no dictionary keys (numbers, prices): the form base looks every text up when the form is made,
    /// so these are written again each time the form opens.
    /// </summary>
    public sealed class Literals
    {
        readonly List<(Engine.Text Text, string Value)> m_texts = new();

        public Engine.Text Add(Engine.Text text, string value)
        {
            m_texts.Add((text, value));
            text.Value = value;
            return text;
        }

        public void Apply()
        {
            foreach (var (t, v) in m_texts) t.Value = v;
        }
    }

    public static string Format(string key, params object[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(key), args);
}
