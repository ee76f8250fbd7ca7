/*
 * Copies the shipped Assets into a temporary folder, breaks one thing there and expects
 * ContentCheck.Run to report it with the right file, line and message. xUnit builds a new instance
 * per case, so each one starts from a whole copy and Dispose removes it. Edit makes the change
 * inside a table row, and LineOfRow finds the line number that the report must carry. Source code
 * is not copied, so the test about names used in code writes its own src folder.
 */
using GameCore;

namespace Game.Tests.data.tables;

/// <summary>Small breaks of a copy of the shipped content, each of which the check must report at its place.</summary>
public sealed class ContentCheckFixtureTests : IDisposable
{
    /// <summary>
    /// A fresh GUID keeps cases that run side by side or were left over from meeting in one folder.
    /// </summary>
    readonly string m_root = Path.Combine(Path.GetTempPath(), "content-check-" + Guid.NewGuid().ToString("N"));

    public ContentCheckFixtureTests()
    {
        var source = Path.Combine(ContentCheckTests.RepositoryRoot(), "Assets");
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(m_root, "Assets", Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose() => Directory.Delete(m_root, true);

    string TablePath(string table) => Path.Combine(m_root, "Assets", "GameMain", "DataTables", table + ".txt");

    /// <summary>Replaces the first occurrence of a text in the line of the row with the given id.</summary>
    void Edit(string table, int id, string from, string to)
    {
        var lines = File.ReadAllLines(TablePath(table));
        // Rows begin with a tab, so cell 0 is empty and the id is cell 1. Comparing the whole cell
        // keeps id 1 from matching 10.
        var i = Array.FindIndex(lines, l => l.Split('\t') is { Length: > 1 } c && c[1] == id.ToString());
        Assert.True(i >= 0, $"row {id} of {table} not found");
        var at = lines[i].IndexOf(from, StringComparison.Ordinal);
        // Fails loudly when the shipped row no longer holds the text; otherwise the case would go
        // on with unbroken content.
        Assert.True(at >= 0, $"'{from}' not in row {id} of {table}");
        lines[i] = lines[i][..at] + to + lines[i][(at + from.Length)..];
        File.WriteAllLines(TablePath(table), lines);
    }

    /// <summary>
    /// Adds 1 to the index because reports count lines from 1. A row that is not found gives 0, as
    /// FindIndex returns -1.
    /// </summary>
    static int LineOfRow(string path, int id) =>
        Array.FindIndex(File.ReadAllLines(path), l => l.Split('\t') is { Length: > 1 } c && c[1] == id.ToString()) + 1;

    /// <summary>
    /// Each case gives a table, a row id, the text to replace, its replacement and a part of the
    /// expected message. Tabs around a value tie it to a cell border: in Gem row 4, a tab and 10
    /// become a tab and 0, which takes the weight away.
    /// </summary>
    [Theory]
    [InlineData("WorldMap", 1, "1001001", "1009999", "monster 1009999 does not exist")]
    [InlineData("Hero", 1, "\t1\tHeroName_1", "\t1\tHeroName_Missing", "has no English text")]
    [InlineData("Gem", 4, "\t10", "\t0", "needs a weight above 0")]
    [InlineData("WorldMap", 2, "/3_0\t", "/3_20\t", "StarData")]
    [InlineData("Equipment", 1, "main_Sword_1_1", "main_Sword_1_9", "sprite 'main_Sword_1_9' is not in atlas 'main'")]
    [InlineData("Monster", 2, "\tStand_1\t", "\tsleep\t", "has no animation 'sleep'")]
    [InlineData("Hero", 1, "SoldierAttack.mp3", "SoldierYawn.mp3", "has no recipe")]
    [InlineData("EquipStrengthen", 1, "\t0\t1\t1\t1\t", "\t0\t1\t1\t1.1\t", "AttributeRate exactly 1")]
    public void ReportsABrokenReferenceAtItsRow(string table, int id, string from, string to, string message)
    {
        Edit(table, id, from, to);
        var problems = ContentCheck.Run(m_root);
        // One break may cause several reports, so the test looks for the expected one and does not
        // demand that it stand alone.
        var hit = problems.FirstOrDefault(p => p.Message.Contains(message));
        Assert.True(hit is not null, string.Join('\n', problems.Take(10)));
        Assert.EndsWith(table + ".txt", hit.File);
        Assert.Equal(LineOfRow(TablePath(table), id), hit.Line);
    }

    [Fact]
    public void AMonsterDrawnAsAnothersCopyIsReported()
    {
        var figures = Path.Combine(m_root, "Assets", "GameMain", "Skeletons", "Monsters");
        // The copy has the same bytes under another name, so the check has to compare the figures
        // themselves and not their file names.
        File.Copy(Path.Combine(figures, "FrostWolf.skel"), Path.Combine(figures, "Copycat.skel"));
        Edit("Monster", 3, "Monsters/SnowImp.skel", "Monsters/Copycat.skel");
        var problems = ContentCheck.Run(m_root);
        var hit = Assert.Single(problems, p => p.Message.Contains("looks exactly like"));
        Assert.Contains("FrostWolf.skel", hit.Message);
        // The blame falls on row 3, which points at the copy, while the message names the figure
        // it repeats.
        Assert.Equal(LineOfRow(TablePath("Monster"), 3), hit.Line);
    }

    [Fact]
    public void AMalformedCellNamesItsTableLineAndColumn()
    {
        Edit("Monster", 2, "\t1\t", "\tone\t");
        // No filter here: a cell that cannot be read must give this one problem and no trail of
        // others behind it.
        var problem = Assert.Single(ContentCheck.Run(m_root));
        Assert.EndsWith("Monster.txt", problem.File);
        Assert.Equal(LineOfRow(TablePath("Monster"), 2), problem.Line);
        Assert.StartsWith("column ", problem.Message);
    }

    [Fact]
    public void ADrawThatCouldNeverEndIsReported()
    {
        // Without shop pieces of level 1 among the General swords, page 0 can never finish a draw.
        var lines = File.ReadAllLines(TablePath("Equipment"))
            .Select(l => l.Contains("\tSword\t1\t") && l.Contains("\tmain_Sword_1_") ? l.Replace("\tSword\t1\t", "\tSword\t10\t") : l);
        // ReadAllLines has read and closed the file before the lazy Select runs, so writing back
        // to the same path is fine.
        File.WriteAllLines(TablePath("Equipment"), lines);
        Assert.Contains(ContentCheck.Run(m_root), p => p.Message.Contains("can never be drawn at level 1"));
    }

    [Fact]
    public void AKeyMissingInOneLanguageIsReported()
    {
        var path = Path.Combine(m_root, "Assets", "GameMain", "Localization", "Tables.ChineseTraditional.json");
        // Drops the key from one language and leaves it in the others, which is what makes it a
        // missing text.
        File.WriteAllLines(path, File.ReadAllLines(path).Where(l => !l.Contains("\"Equip_10101001\"")));
        Assert.Contains(ContentCheck.Run(m_root), p => p.Message.Contains("'Equip_10101001' has no ChineseTraditional text"));
    }

    [Fact]
    public void AnXmlDictionaryIsMergedAndItsFaultsReported()
    {
        // The texts follow the order of ContentCheck.Languages. The first two use placeholder {0}
        // and the third {1}, so the sets differ although each text has one placeholder.
        string[] texts = ["你好{0}", "你好{0}", "Hello {1}"];
        for (var l = 0; l < 3; l++)
        {
            var language = ContentCheck.Languages[l];
            var folder = Path.Combine(m_root, "Assets", "GameMain", "Localization", language, "Dictionaries");
            Directory.CreateDirectory(folder);
            // Snow stands once in each file, so the repeat expected below can be found only when
            // the XML is merged with other keys.
            File.WriteAllText(Path.Combine(folder, "Default.xml"),
                $"<Dictionaries><Dictionary Language=\"{language}\"><String Key=\"Greeting\" Value=\"{texts[l]}\"/>" +
                $"<String Key=\"Snow\" Value=\"x\"/></Dictionary></Dictionaries>");
        }
        var problems = ContentCheck.Run(m_root);
        Assert.Contains(problems, p => p.Message == "key 'Greeting': the placeholders differ between languages");
        Assert.Contains(problems, p => p.Message == "key 'Snow' repeats" && p.File.EndsWith("Default.xml"));
    }

    [Fact]
    public void WhatTheCodeNamesAndTheContentLacksIsReportedAtItsLine()
    {
        var folder = Path.Combine(m_root, "src", "Game");
        Directory.CreateDirectory(folder);
        File.WriteAllLines(Path.Combine(folder, "Asks.cs"),
        [
            "var weapon = assets.GetIcon(\"main\", \"main_6_4\");",
            "var sword = assets.GetIcon(\"main\", \"main_Sword_6_4\");",
            "var strip = assets.GetAtlas(\"Landscape_Nowhere\");",
            "var box = ShopArt.Box(\"Open_9\");",
            "var sky = Sprite.Load(Path.Combine(root, \"Assets\", \"GameMain\", \"Art\", \"Scenes\", \"Story\", \"Sky.svg\"));",
            "var figure = \"Assets/GameMain/Skeletons/Heroes/Knight.skel\";",
            "// an example such as \"Assets/GameMain/Art/Example.svg\" asks for nothing",
            "var ring = \"Assets/GameMain/Sound/CommonSound/Ring.mp3\";",
            "var open = Badge(\"Open_9\");",
            "var heart = Small(\"UI\", \"Heart_9\");",
            "var gem = ShopArt.Currency(\"Gem_9\");",
        ]);
        // The screens' own readers, each of which hands the name on with its folder or atlas.
        File.WriteAllLines(Path.Combine(folder, "Readers.cs"),
        [
            "static class ShopArt",
            "{",
            "    public static Sprite? Box(string name) => Get(\"Icons/Boxes\", name);",
            "    public static Sprite? Currency(string name) => Get(\"Icons/Currency\", name);",
            "}",
        ]);
        File.AppendAllLines(Path.Combine(folder, "Asks.cs"),
        [
            "sealed class Asks",
            "{",
            "    static Sprite? Badge(string name) => ShopArt.Get(\"Icons/Boxes\", name);",
            "    static Sprite? Small(string atlas, string name) => MyGameEntry.MyAssets?.GetIcon(atlas, name);",
            "}",
        ]);
        var found = ContentCheck.Run(m_root).Where(p => p.File == "src/Game/Asks.cs").Select(p => (p.Line, p.Message)).Order().ToList();
        (int, string)[] expected =
        [
            (1, "sprite 'main_6_4' is not in atlas 'main'"),
            (3, "atlas 'Landscape_Nowhere' is not in the atlas table or does not exist"),
            (4, "'Assets/GameMain/Art/Icons/Boxes/Open_9.svg' does not exist"),
            (6, "'Assets/GameMain/Skeletons/Heroes/Knight.skel' does not exist"),
            (8, "sound 'Assets/GameMain/Sound/CommonSound/Ring.mp3' has no recipe"),
            (5, "'Assets/GameMain/Art/Scenes/Story/Sky.svg' does not exist"),
            (9, "'Assets/GameMain/Art/Icons/Boxes/Open_9.svg' does not exist"),
            (10, "sprite 'Heart_9' is not in atlas 'UI'"),
            (11, "'Assets/GameMain/Art/Icons/Currency/Gem_9.svg' does not exist"),
        ];
        // Both sides are sorted, so the order of the list above does not matter, but any extra or
        // missing report fails the test.
        Assert.Equal(expected.Order(), found);
    }
}
