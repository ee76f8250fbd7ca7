/*
 * Gathers the texts of each language and checks that they cover the keys named by tables and agree
 * with one another. LoadDictionary merges JSON files, the texts held in code and XML files into
 * one map per language, reporting repeats and unreadable files as it goes. CheckTexts then tests
 * the keys from TableKeys against every map, and afterwards compares the maps key by key for
 * missing texts and differing placeholders. Each entry keeps the file it came from, so that a
 * fault can point there.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace GameCore;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Each name serves as part of a file name, a folder name, the XML Language attribute and a
    /// member of Framework.Language, so a new entry must fit all four; Enum.Parse throws on an
    /// unknown one.
    /// </summary>
    public static readonly string[] Languages = ["ChineseSimplified", "ChineseTraditional", "English"];

    /// <summary>
    /// Every dictionary of a language: the table files "*.{language}.json" and the "String" entries of the XML
    /// dictionaries under "{language}/Dictionaries" whose "Dictionary" element names that language.
    /// </summary>
    Dictionary<string, (string Text, string File)> LoadDictionary(string language)
    {
        var map = new Dictionary<string, (string, string)>();
        var folder = Path.Combine(m_root, "Assets", "GameMain", "Localization");
        if (!Directory.Exists(folder)) return map;
        foreach (var file in Directory.GetFiles(folder, $"*.{language}.json"))
        {
            var name = Path.GetRelativePath(m_root, file);
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                // TryAdd keeps the first text of a key and reports the later one. A JSON null is
                // stored as an empty text, so its key still counts as present.
                foreach (var p in doc.RootElement.EnumerateObject())
                    if (!map.TryAdd(p.Name, (p.Value.GetString() ?? "", name))) Add(name, 0, $"key '{p.Name}' repeats");
            }
            catch (JsonException e)
            {
                // JsonException counts lines from 0 and problems count from 1, so 4 becomes 5.
                // Parsing fails before any key is read, so the keys of a broken file can also be
                // reported as missing.
                Add(name, (int)(e.LineNumber ?? 0) + 1, e.Message);
            }
        }
        var lang = Enum.Parse<Framework.Language>(language);
        foreach (var e in ScreenTexts.All)
        {
            var file = SourceFile(e.File);
            // An empty text is not stored, so the key counts as missing in this language. The
            // stored place includes the line, which lets a later repeat name both positions.
            if (e.In(lang) is { Length: > 0 } text && !map.TryAdd(e.Key, (text, $"{file}:{e.Line}")))
                Add(file, e.Line, $"key '{e.Key}' repeats: {map[e.Key].Item2} has it too");
        }
        var xmlFolder = Path.Combine(folder, language, "Dictionaries");
        if (Directory.Exists(xmlFolder))
            foreach (var file in Directory.GetFiles(xmlFolder, "*.xml"))
            {
                var name = Path.GetRelativePath(m_root, file);
                try
                {
                    // A dictionary without a Language attribute casts to null and is left out, and
                    // a document without a root gives an empty list.
                    var dictionaries = XDocument.Load(file).Root?.Elements("Dictionary")
                        .Where(d => (string?)d.Attribute("Language") == language) ?? [];
                    foreach (var e in dictionaries.SelectMany(d => d.Elements("String")))
                        if (e.Attribute("Key") is { } key && e.Attribute("Value") is { } value
                            && !map.TryAdd(key.Value, (value.Value, name)))
                            Add(name, 0, $"key '{key.Value}' repeats");
                }
                catch (System.Xml.XmlException e)
                {
                    // XmlException already counts lines from 1, so no shift is needed here.
                    Add(name, e.LineNumber, e.Message);
                }
            }
        return map;
    }

    /// <summary>The dictionary keys that table rows name, with the row that names each.</summary>
    IEnumerable<(string Table, int Id, string Key)> TableKeys()
    {
        // The first item of each tuple must be the exact table name, as CheckTexts builds the
        // asset path from it and LineOf finds the row's line by it. Keys tested for length are
        // optional; the others are yielded even when empty and so looked up like any key.
        foreach (var e in Rows<DREquipment>())
        {
            yield return ("Equipment", e.Id, e.LabelName);
            if (e.LabelDescription.Length > 0) yield return ("Equipment", e.Id, e.LabelDescription);
        }
        foreach (var s in Rows<DRSuit>()) yield return ("Suit", s.Id, s.SuitNameLabel);
        foreach (var h in Rows<DRHero>())
        {
            yield return ("Hero", h.Id, h.Name);
            yield return ("Hero", h.Id, h.ProfessionDescription);
            yield return ("Hero", h.Id, h.HeroDescription);
        }
        foreach (var s in Rows<DRHeroSkill>())
        {
            yield return ("HeroSkill", s.Id, s.SkillNameLanguageKey);
            yield return ("HeroSkill", s.Id, s.SkillDescriptionLanguageKey);
        }
        foreach (var w in Rows<DRWorldMap>())
        {
            yield return ("WorldMap", w.Id, w.MapName);
            // The text form of Map is a key of its own beside MapName, so renaming a value would
            // call for new dictionary entries.
            yield return ("WorldMap", w.Id, w.Map.ToString());
            if (w.WorldMapDescriotionTipKey.Length > 0) yield return ("WorldMap", w.Id, w.WorldMapDescriotionTipKey);
        }
        foreach (var m in Rows<DRMonster>()) yield return ("Monster", m.Id, m.MonsterName);
        foreach (var b in Rows<DRMonsterBehaviour>().Where(b => b.SkillDescription.Length > 0))
            yield return ("MonsterBehaviour", b.Id, b.SkillDescription);
        foreach (var e in Rows<DREndlessMap>()) yield return ("EndlessMap", e.Id, e.MapNameLanguageKey);
        foreach (var d in Rows<DRDarkDoorMap>()) yield return ("DarkDoorMap", d.Id, d.MapNameLanguageKey);
        foreach (var a in Rows<DRAchievementFirst>()) yield return ("AchievementFirst", a.Id, a.LanguageKey);
        foreach (var a in Rows<DRAchievementAddUp>()) yield return ("AchievementAddUp", a.Id, a.LanguageKey);
        foreach (var b in Rows<DRForceBullet>())
        {
            yield return ("ForceBullet", b.Id, b.NameKey);
            yield return ("ForceBullet", b.Id, b.DescriptionKey);
        }
    }

    void CheckTexts()
    {
        // The arrays run in parallel: dictionaries[l] holds the texts of Languages[l]. Loading
        // also reports faults, so it is done once per language and the result reused.
        var dictionaries = Languages.Select(LoadDictionary).ToArray();
        foreach (var (table, id, key) in TableKeys())
            for (var l = 0; l < Languages.Length; l++)
                if (!dictionaries[l].ContainsKey(key))
                    Add(DataTableExtension.GetDataTableAsset(table), LineOf(table, id), $"key '{key}' has no {Languages[l]} text");
        // A language that lacks the key is passed over, since the loop above has already reported
        // it.
        foreach (var a in Rows<DRAchievementAddUp>())
            foreach (var d in dictionaries)
                if (d.TryGetValue(a.LanguageKey, out var t) && !t.Text.Contains("{0}"))
                    Add(t.File, 0, $"'{a.LanguageKey}' needs {{0}} for the target");

        // The union of all keys also finds texts that no table names. A table key missing in only
        // some languages is reported twice, at its row above and at a file that has it here.
        var all = dictionaries.SelectMany(d => d.Keys).ToHashSet();
        foreach (var key in all)
        {
            // A missing text becomes the default tuple, whose File is null. Stored entries have a
            // file, so File tells a missing text from an empty one.
            var texts = dictionaries.Select(d => d.TryGetValue(key, out var t) ? t : default).ToArray();
            for (var l = 0; l < Languages.Length; l++)
                if (texts[l].File is null)
                {
                    // First cannot fail, because the key came from at least one of the
                    // dictionaries.
                    var where = texts.First(t => t.File is not null).File;
                    Add(where, 0, $"key '{key}' has no {Languages[l]} text");
                }
            var holders = texts.Where(t => t.File is not null).Select(t => Placeholders(t.Text)).ToList();
            if (holders.Distinct().Count() > 1) Add(texts.First(t => t.File is not null).File, 0, $"key '{key}': the placeholders differ between languages");
        }
    }

    /// <summary>A source file as the check names it: relative to the checked folder when it lies in it, else by its name.</summary>
    string SourceFile(string file)
    {
        // With the root at /game, /game/src/A.cs becomes src/A.cs, while /other/A.cs starts with
        // ".." and is cut to A.cs. The rooted test covers a file on another drive, for which no
        // relative path exists.
        var relative = Path.GetRelativePath(m_root, file).Replace('\\', '/');
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? Path.GetFileName(file) : relative;
    }

    /// <summary>
    /// Reduces a text to its sorted set of placeholders, so languages may order or repeat them
    /// freely: "{1} of {0}, {1}" gives "{0},{1}". Only plain numbers in braces are matched.
    /// </summary>
    static string Placeholders(string text) =>
        string.Join(',', Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Distinct().Order());
}
