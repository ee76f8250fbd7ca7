using System.Text.RegularExpressions;

namespace GameCore;

/// <summary>
/// The small picture readers the screens write for themselves, such as <c>static Sprite? Icon(string name) =>
/// ShopArt.Get("Icons/Town", name)</c>: found in the sources, so that a name given to one in a literal is checked as
/// the reader it hands it to would be.
/// </summary>
public sealed partial class ContentCheck
{
    /// <summary>A reader of one name that passes it on with a fixed folder or atlas.</summary>
    static readonly Regex s_nameReader = new("""static\s+Sprite\?\s+(\w+)\(\s*string\s+(\w+)\s*\)\s*=>\s*([\w.?]+)\(\s*"([^"]+)"\s*,\s*\2\s*\)""", RegexOptions.Compiled);

    /// <summary>A reader of an atlas and a name that passes both on to the atlas service.</summary>
    static readonly Regex s_atlasReader = new("""static\s+Sprite\?\s+(\w+)\(\s*string\s+(\w+)\s*,\s*string\s+(\w+)\s*\)\s*=>\s*[\w.?]*GetIcon\(\s*\2\s*,\s*\3\s*\)""", RegexOptions.Compiled);

    static readonly Regex s_typeName = new("""\b(?:class|struct|record)\s+(\w+)""", RegexOptions.Compiled);

    /// <summary>Art folder readers and atlas readers, by the class that owns the plain <c>Get</c> they call.</summary>
    static readonly string[] s_artReaders = ["ShopArt", "HeroArt"], s_atlasReaders = ["ItemArt"];

    /// <param name="Atlas">True when the fixed part is an atlas key, false for a folder of the art; null when both are given.</param>
    sealed record Reader(string File, string Type, string Name, bool? Atlas, string Fixed);

    static List<Reader> FindReaders(IEnumerable<(string File, string Text)> sources)
    {
        var found = new List<Reader>();
        foreach (var (file, text) in sources)
        {
            string TypeAt(int index) => s_typeName.Matches(text[..index]).LastOrDefault()?.Groups[1].Value ?? "";
            foreach (Match m in s_nameReader.Matches(text))
            {
                var type = TypeAt(m.Index);
                var callee = m.Groups[3].Value;
                var owner = callee.Contains('.') ? callee[..callee.LastIndexOf('.')].TrimEnd('?') : type;
                bool? atlas = callee.EndsWith("GetIcon", StringComparison.Ordinal) || (callee.EndsWith("Get", StringComparison.Ordinal) && s_atlasReaders.Contains(owner)) ? true
                    : callee.EndsWith("Get", StringComparison.Ordinal) && s_artReaders.Contains(owner) ? false : null;
                if (atlas is not null) found.Add(new Reader(file, type, m.Groups[1].Value, atlas, m.Groups[4].Value));
            }
            foreach (Match m in s_atlasReader.Matches(text)) found.Add(new Reader(file, TypeAt(m.Index), m.Groups[1].Value, null, ""));
        }
        return found;
    }

    /// <summary>The calls of a reader with literals: by its type's name anywhere, and by its own name in its file.</summary>
    static IEnumerable<Match> Calls(Reader reader, string file, string text)
    {
        var literals = reader.Atlas is null ? """\(\s*"(\w+)"\s*,\s*"([^"]+)"\s*\)""" : """\(\s*"([^"]+)"\s*\)""";
        var name = Regex.Escape(reader.Name);
        var qualified = $@"\b{Regex.Escape(reader.Type)}\.{name}";
        return Regex.Matches(text, (file == reader.File ? $@"(?:{qualified}|(?<![\w.]){name})" : qualified) + literals);
    }

    void CheckReaderCalls(IReadOnlyList<Reader> readers, string file, string text, Action<Match, string> at)
    {
        foreach (var reader in readers)
            foreach (var m in Calls(reader, file, text))
                if (reader.Atlas is false) ExpectFile(m, at, $"{ArtFolder}{reader.Fixed}/{m.Groups[1].Value}.svg");
                else if (reader.Atlas is true) ExpectSprite(m, at, reader.Fixed, m.Groups[1].Value);
                else ExpectSprite(m, at, m.Groups[1].Value, m.Groups[2].Value);
    }
}
