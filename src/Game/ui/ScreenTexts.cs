using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Framework;

namespace GameCore;

/// <summary>
/// Texts a screen keeps beside its own code, each key in the three languages at once, so that a new form carries
/// its id, its tree and its words in one file:
/// <code>
/// public static readonly ScreenTexts Texts = new()
/// {
///     { "SignInRulesTitle", "签到规则", "簽到規則", "How signing in works" },
/// };
/// </code>
/// Every static field of this type in the game's assembly is found and added to the dictionary beside the
/// feature files; a key still lives in one place only, and the content check names a repeat with its line.
/// </summary>
public sealed class ScreenTexts : IEnumerable<ScreenTexts.Entry>
{
    /// <summary>One key with its texts in simplified Chinese, traditional Chinese and English, and the line that wrote it.</summary>
    public sealed record Entry(string Key, string ChineseSimplified, string ChineseTraditional, string English, string File, int Line)
    {
        /// <summary>The text of a language; empty for a language the game has no texts in.</summary>
        public string In(Language language) => language switch
        {
            Language.ChineseSimplified => ChineseSimplified,
            Language.ChineseTraditional => ChineseTraditional,
            Language.English => English,
            _ => "",
        };
    }

    readonly List<Entry> m_entries = [];

    /// <summary>Adds a key, in the order the table texts take: simplified Chinese, traditional Chinese, English.</summary>
    public void Add(string key, string chineseSimplified, string chineseTraditional, string english,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        m_entries.Add(new Entry(key, chineseSimplified, chineseTraditional, english, file, line));

    public IEnumerator<Entry> GetEnumerator() => m_entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static readonly Lazy<Entry[]> s_all = new(() => typeof(ScreenTexts).Assembly.GetTypes()
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
        .Where(f => f.FieldType == typeof(ScreenTexts) && !f.DeclaringType!.ContainsGenericParameters)
        .SelectMany(f => (ScreenTexts?)f.GetValue(null) ?? [])
        .ToArray());

    /// <summary>Every screen text of the game, in the order the types and their entries are declared.</summary>
    public static IReadOnlyList<Entry> All => s_all.Value;

    /// <summary>Adds every screen text of the localiser's language; answers the keys refused because another source had them.</summary>
    public static List<string> AddTo(Localizer localizer) => AddTo(localizer, All);

    /// <summary>Adds the entries' texts of the localiser's language; answers the keys refused.</summary>
    public static List<string> AddTo(Localizer localizer, IEnumerable<Entry> entries)
    {
        var repeated = new List<string>();
        foreach (var e in entries)
            if (e.In(localizer.Language) is { Length: > 0 } text && !localizer.AddRawString(e.Key, text)) repeated.Add(e.Key);
        return repeated;
    }
}
