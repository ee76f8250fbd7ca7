using System.Reflection;
using System.Text.RegularExpressions;

namespace GameCore;

/// <summary>
/// What the code asks for by name: the UI sounds it plays, form ids that stand alone, and, where the sources stand beside the content, every
/// atlas entry, picture, figure and sound it names in a literal, reported at the line that names it.
/// </summary>
public sealed partial class ContentCheck
{
    const string ArtFolder = "Assets/GameMain/Art/";

    /// <summary>An atlas entry by atlas key and sprite name, through the atlas service or the item pictures.</summary>
    static readonly Regex s_atlasSprite = new("""\b(?:GetIcon|ItemArt\.Get)\(\s*"(\w+)"\s*,\s*"([^"]+)"\s*\)""", RegexOptions.Compiled);

    static readonly Regex s_atlas = new("""\bGetAtlas\(\s*"(\w+)"\s*\)""", RegexOptions.Compiled);

    /// <summary>A picture of the art folder by folder and name, through the shop's and the hero screens' readers.</summary>
    static readonly Regex s_artPicture = new("""\b(?:ShopArt|HeroArt)\.Get\(\s*"([^"]+)"\s*,\s*"([^"]+)"\s*\)""", RegexOptions.Compiled);

    /// <summary>A whole asset path in one literal, ending in a picture, figure, atlas or sound.</summary>
    static readonly Regex s_assetPath = new("""(?<![\w{])"(Assets/GameMain/[^"{}*\n]+\.(?:svg|json|skel|atlas|mp3))"(?!\s*\+)""", RegexOptions.Compiled);

    /// <summary>A path joined from literals: "Assets", "GameMain", then the rest, up to a file with an ending.</summary>
    static readonly Regex s_joinedPath = new("""Path\.Combine\([^;()]*?"Assets"\s*,\s*"GameMain"((?:\s*,\s*"[^"]+")+)\s*\)""", RegexOptions.Compiled);

    void CheckCode()
    {
        var sounds = Rows<DRUISound>();
        foreach (var f in typeof(UISoundId).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral))
            if (f.GetRawConstantValue() is int id && !sounds.Any(s => s.Id == id))
                Fail("UISound", $"UI sound {id} ({f.Name}), which the code plays, has no row");
        var sources = Path.Combine(m_root, "src");
        var files = Directory.Exists(sources)
            ? Directory.GetFiles(sources, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
                .Select(f => (Name: Path.GetRelativePath(m_root, f).Replace('\\', '/'), Text: File.ReadAllText(f))).ToList()
            : [];
        foreach (var (form, fault) in UIForms.Faults()) FailForm(files, form, fault);
        var readers = FindReaders(files);
        foreach (var (name, text) in files) CheckSource(name, text, readers);
    }

    /// <summary>A form's fault, told at its class where the sources stand beside the content, else at the forms table.</summary>
    void FailForm(List<(string Name, string Text)> files, string form, string fault)
    {
        var declared = new Regex($@"\bclass\s+{Regex.Escape(form)}\b");
        foreach (var (name, text) in files)
            if (declared.Match(text) is { Success: true } m)
            {
                Add(name, 1 + text.AsSpan(0, m.Index).Count('\n'), fault);
                return;
            }
        Fail("UIForm", fault);
    }

    void CheckSource(string file, string text, IReadOnlyList<Reader> readers)
    {
        // Names in comments are examples, not asks.
        void At(Match m, string message)
        {
            var start = text.LastIndexOf('\n', Math.Max(0, m.Index - 1)) + 1;
            if (!text.AsSpan(start, m.Index - start).Contains("//", StringComparison.Ordinal))
                Add(file, 1 + text.AsSpan(0, m.Index).Count('\n'), message);
        }

        foreach (Match m in s_atlasSprite.Matches(text)) ExpectSprite(m, At, m.Groups[1].Value, m.Groups[2].Value);
        foreach (Match m in s_atlas.Matches(text))
            if (!m_sprites.ContainsKey(m.Groups[1].Value)) At(m, $"atlas '{m.Groups[1].Value}' is not in the atlas table or does not exist");
        foreach (Match m in s_artPicture.Matches(text))
            ExpectFile(m, At, $"{ArtFolder}{m.Groups[1].Value}/{m.Groups[2].Value}.svg");
        foreach (Match m in s_assetPath.Matches(text)) ExpectFile(m, At, m.Groups[1].Value);
        foreach (Match m in s_joinedPath.Matches(text))
        {
            var parts = Regex.Matches(m.Groups[1].Value, "\"([^\"]+)\"").Select(p => p.Groups[1].Value);
            var path = "Assets/GameMain/" + string.Join('/', parts);
            if (Path.HasExtension(path)) ExpectFile(m, At, path);
        }
        CheckReaderCalls(readers, file, text, At);
    }

    void ExpectSprite(Match m, Action<Match, string> at, string atlas, string sprite)
    {
        if (!m_sprites.ContainsKey(atlas)) at(m, $"atlas '{atlas}' is not in the atlas table or does not exist");
        else if (!HasSprite(atlas, sprite)) at(m, $"sprite '{sprite}' is not in atlas '{atlas}'");
    }

    void ExpectFile(Match m, Action<Match, string> at, string path)
    {
        if (path.EndsWith(".mp3", StringComparison.Ordinal))
        {
            if (!Engine.SoundAssetResolver.Candidates(path).Any(c => File.Exists(Path.Combine(m_root, c))))
                at(m, $"sound '{path}' has no recipe");
        }
        else if (!File.Exists(Path.Combine(m_root, path))) at(m, $"'{path}' does not exist");
    }
}
