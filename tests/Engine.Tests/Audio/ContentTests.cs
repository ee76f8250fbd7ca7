/*
 * Renders the shipped recipes through SoundCheck and asks whether each sound address the tests
 * gather leads to one of the resulting clips. The content tests share one check result, whose
 * Clips are keyed by recipe path. Addresses come from three places, a fixed list, a range of ids
 * and the text of the data tables, and pass through SoundAssetResolver where they aren't already
 * recipe paths. The second class turns the check on itself, writing good and bad recipes into a
 * temporary folder and comparing the faults it reports.
 */
namespace Engine.Tests.Audio;

/// <summary>The shipped recipes pass the sound check, and the game finds a recipe behind every sound it names.</summary>
public class ContentTests
{
    const int Rate = 48000;

    /// <summary>
    /// Rendering all the recipes is slow, so the Lazy runs the check when a test first needs it and
    /// hands the same result to the others. The field is static because xUnit builds a new instance
    /// of the class for each test.
    /// </summary>
    static readonly Lazy<SoundCheck.Result> s_check = new(() => SoundCheck.Run(ContentRoot.Find(), Rate));
    static IReadOnlyDictionary<string, AudioClip> Clips => s_check.Value.Clips;

    [Fact]
    public void EveryRecipeRendersIsHeardNeverClipsAndStartsSoftly()
    {
        // An empty content folder would give no faults either, so the count is checked first to
        // keep the next assertion from passing over nothing.
        Assert.True(Clips.Count > 100);
        Assert.Empty(s_check.Value.Faults);
    }

    [Fact]
    public void MusicLastsHalfAMinute()
    {
        // Music is told apart by the ending of its recipe path alone. The count below keeps
        // Assert.All from passing on an empty list.
        var music = Clips.Where(p => p.Key.EndsWith(SoundAssetResolver.MusicEnding, StringComparison.Ordinal)).ToList();
        Assert.True(music.Count >= 8);
        Assert.All(music, m => Assert.True(m.Value.Seconds >= 30, $"{m.Key} lasts {m.Value.Seconds} s"));
    }

    /// <summary>The addresses the game plays by name, and one recipe for each interface sound id.</summary>
    [Theory]
    [InlineData("Assets/GameMain/Sound/Story/KeyBoard.mp3")]
    [InlineData("Assets/GameMain/Sound/MonsterBattleSound/Bomb.mp3")]
    [InlineData("Assets/GameMain/Sound/HeroBattleSound/Musth.mp3")]
    [InlineData("Assets/GameMain/Sound/HeroBattleSound/MapBox.mp3")]
    [InlineData("Assets/GameMain/Sound/HeroBattleSound/MapCampsite.mp3")]
    [InlineData("Assets/GameMain/Sound/HeroBattleSound/MapPitfall.mp3")]
    [InlineData("Assets/GameMain/Sound/CommonSound/EndlessProgress.mp3")]
    [InlineData("Assets/GameMain/Sound/CommonSound/DarkDoorProgress.mp3")]
    [InlineData("Assets/GameMain/Sound/CommonSound/DarkDoorWarning.mp3")]
    [InlineData("Assets/GameMain/Music/Login.mp3")]
    [InlineData("Assets/GameMain/Music/BossBattle.mp3")]
    [InlineData("Assets/GameMain/Music/Story.mp3")]
    [InlineData("Assets/GameMain/Music/Town.mp3")]
    public void NamedAddressesHaveRecipes(string address) =>
        Assert.Contains(SoundAssetResolver.Candidates(address), Clips.ContainsKey);

    /// <summary>The interface sounds are addressed by their rows in the UISound table: 10000 to 10045 and eight more.</summary>
    [Fact]
    public void EveryInterfaceSoundHasARecipe()
    {
        // The second argument of Range is a count, so 46 ids from 10000 end at 10045. A new row in
        // the table needs its id added here by hand.
        var ids = Enumerable.Range(10000, 46).Concat([20001, 20002, 20003, 20004, 20005, 20006, 30001, 40001, 50001]);
        var missing = ids.Where(id => !Clips.ContainsKey($"{SoundAssetResolver.RecipeFolder}UI/ui_{id}.sound.json"));
        Assert.Empty(missing);
    }

    /// <summary>Whole sound addresses written in the data tables (map music, skill and monster sounds).</summary>
    [Fact]
    public void EveryAddressInTheTablesHasARecipe()
    {
        var tables = Path.Combine(ContentRoot.Find(), "Assets", "GameMain", "DataTables");
        // Only .txt files directly in the folder are read. The pattern accepts letters, digits,
        // underscores and slashes before .mp3, so an address with a space or a hyphen is not
        // picked up, and Distinct drops repeats.
        var addresses = Directory.GetFiles(tables, "*.txt")
            .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(f), @"Assets/GameMain/[\w/]+\.mp3"))
            .Select(m => m.Value).Distinct().ToList();
        // Guards against a moved folder or a changed table format, where no match would leave
        // nothing missing.
        Assert.NotEmpty(addresses);
        // One address can have several candidate recipes, and a clip for any of them is enough.
        var missing = addresses.Where(a => !SoundAssetResolver.Candidates(a).Any(Clips.ContainsKey)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void AssassinSoundsOutlastTheirStartOffset()
    {
        foreach (var name in new[] { "AssassinAttack", "AssassinSkill", "AssassinHit" })
        {
            var clip = Clips[$"{SoundAssetResolver.RecipeFolder}Sound/HeroBattleSound/{name}.sound.json"];
            // Samples hold left and right in turn, so 0.1 s is 4800 frames and the span starts at
            // index 9600. A clip shorter than that makes AsSpan throw, which fails the test too.
            var after = clip.Samples.AsSpan((int)(0.1 * Rate) * 2);
            Assert.True(Mastering.Peak(after) > 0.2f, $"{name} is heard after 0.1 s");
        }
    }
}

public sealed class SoundCheckTests : IDisposable
{
    /// <summary>
    /// Each test instance gets its own folder, so recipes written by one test can't show up in
    /// another.
    /// </summary>
    readonly string m_root = Directory.CreateTempSubdirectory("sound-check").FullName;

    void Put(string path, string text)
    {
        var file = Path.Combine(m_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void NamesEveryKindOfFault()
    {
        Put("Assets/GameMain/Sounds/UI/Good.sound.json", """{ "layers": [ { "freq": "C5" } ] }""");
        // The closing brackets are left out, so the JSON can't be parsed.
        Put("Assets/GameMain/Sounds/UI/Broken.sound.json", """{ "layers": [ { "freq": "C5" } """);
        Put("Assets/GameMain/Sounds/UI/Quiet.sound.json", """{ "layers": [ { "freq": "C5", "gain": 0 } ] }""");
        Put("Assets/GameMain/Sounds/UI/Loud.sound.json", """{ "level": 0.9, "layers": [ { "freq": "C5" } ] }""");
        Put("Assets/GameMain/Sounds/Stray.sound.json", """{ "layers": [ { "freq": "C5" } ] }""");
        var faults = SoundCheck.Run(m_root).Faults;
        // Collection wants exactly four faults in this order, which is that of their paths: Stray
        // before UI, then Broken, Loud and Quiet. Good is absent, which shows that a sound recipe
        // raises no fault.
        Assert.Collection(faults,
            f => Assert.StartsWith("Assets/GameMain/Sounds/Stray.sound.json lies outside", f),
            f => Assert.StartsWith("Assets/GameMain/Sounds/UI/Broken.sound.json does not render", f),
            f => Assert.StartsWith("Assets/GameMain/Sounds/UI/Loud.sound.json peaks", f),
            f => Assert.StartsWith("Assets/GameMain/Sounds/UI/Quiet.sound.json is silent", f));
    }

    public void Dispose() => Directory.Delete(m_root, true);
}
