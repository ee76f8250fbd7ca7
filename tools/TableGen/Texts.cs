using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace TableGen;

/// <summary>Dictionary entries of the table content in the three languages, written as one JSON object per language.</summary>
public sealed class Texts
{
    public static readonly string[] Languages = ["ChineseSimplified", "ChineseTraditional", "English"];

    readonly Dictionary<string, string[]> m_entries = [];

    /// <summary>Adds a key; the same key with the same texts is accepted again, with other texts it is an error.</summary>
    public string Add(string key, string zhHans, string zhHant, string en)
    {
        string[] texts = [zhHans, zhHant, en];
        if (m_entries.TryGetValue(key, out var old))
        {
            if (!old.SequenceEqual(texts)) throw new InvalidOperationException($"key '{key}' given twice with other texts");
            return key;
        }
        m_entries.Add(key, texts);
        return key;
    }

    public int Count => m_entries.Count;

    /// <summary>The dictionary files, by name, with their text.</summary>
    public IEnumerable<(string Name, string Text)> Files()
    {
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        for (var lang = 0; lang < Languages.Length; lang++)
        {
            using var stream = new MemoryStream();
            using (var w = new Utf8JsonWriter(stream, options))
            {
                w.WriteStartObject();
                foreach (var (key, texts) in m_entries) w.WriteString(key, texts[lang]);
                w.WriteEndObject();
            }
            yield return ($"Tables.{Languages[lang]}.json", Encoding.UTF8.GetString(stream.ToArray()) + "\n");
        }
    }
}
