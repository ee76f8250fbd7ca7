using System.Collections.Concurrent;

namespace Engine.Tests.Audio;

/// <summary>Every shipped recipe renders, is heard, never clips, starts softly; every piece of music loops cleanly.</summary>
public class ContentTests
{
    const int Rate = 48000;

    static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, SoundAssetResolver.RecipeFolder))) return dir.FullName;
        throw new DirectoryNotFoundException("No sound recipes above the test folder.");
    }

    static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> s_rendered = new(() =>
    {
        var root = Root();
        var files = Directory.GetFiles(Path.Combine(root, SoundAssetResolver.RecipeFolder), "*.json", SearchOption.AllDirectories);
        var clips = new ConcurrentDictionary<string, AudioClip>();
        Parallel.ForEach(files, file =>
        {
            var path = Path.GetRelativePath(root, file).Replace('\\', '/');
            clips[path] = SoundLibrary.Render(path, File.ReadAllText(file), Rate);
        });
        return clips;
    });

    [Fact]
    public void EveryRecipeIsHeardWithoutClippingOrAClickAtItsStart()
    {
        var faults = new List<string>();
        foreach (var (path, clip) in s_rendered.Value)
        {
            var stats = ClipStats.Of(clip);
            if (stats.Silent) faults.Add($"{path} is silent");
            if (stats.Peak > 0.8f) faults.Add($"{path} peaks at {stats.Peak}");
            if (Math.Abs(clip.Samples[0]) > 0.01f && !path.EndsWith(SoundAssetResolver.MusicEnding, StringComparison.Ordinal))
                faults.Add($"{path} starts with a step");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void MusicLastsHalfAMinuteAndLoopsWithoutASeam()
    {
        var music = s_rendered.Value.Where(p => p.Key.EndsWith(SoundAssetResolver.MusicEnding, StringComparison.Ordinal)).ToList();
        Assert.True(music.Count >= 8);
        foreach (var (path, clip) in music)
        {
            var stats = ClipStats.Of(clip);
            Assert.True(clip.Seconds >= 30, $"{path} lasts {clip.Seconds} s");
            Assert.True(stats.LoopJoins, $"{path}: seam step {stats.SeamStep} beside {stats.NearSeamStep}");
        }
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
    [InlineData("Assets/GameMain/Music/Title.mp3")]
    [InlineData("Assets/GameMain/Music/Story.mp3")]
    [InlineData("Assets/GameMain/Music/Town.mp3")]
    public void NamedAddressesHaveRecipes(string address) =>
        Assert.Contains(SoundAssetResolver.Candidates(address), s_rendered.Value.ContainsKey);

    [Fact]
    public void EveryInterfaceSoundHasARecipe()
    {
        string[] ids =
        [
            "Login", "BagTakeOnWeapon", "BagTakeOnDefend", "BagTakeOnJewelry", "BagPutDownWeapon", "BagPutDownDefend",
            "BagPutDownJewelry", "HeroEquipSlotPutDownWeapon", "HeroEquipSlotPutDownDefend", "HeroEquipSlotPutDownJewelry",
            "ButtonClick", "SortRes", "SplitRes", "WindowButton", "SwitchWindow", "GetGold", "GetDiamond", "GetGeneralRes",
            "GetFineRes", "GetSuperiorRes", "GetEpicRes", "GetNonsuchRes", "GetKillGodRes", "Select", "OpenBox", "CantOpenBox",
            "ClickHero", "ClickMonster", "CloseButton", "ConfirmButton", "CancelButton", "BackButton", "StrengthenTunk",
            "StrengthenFail", "StrengthenSuccess", "Lock", "Disable", "GoToBattle", "Merge", "Random", "Star", "BoxTen",
            "Inherit", "Inlay", "SplitReward", "PutReward", "BattleWin", "BattleFail", "Achieved", "Advance", "RewardKey",
            "Degrade", "FingerDrag", "ScreenShot", "RewardExp",
        ];
        var missing = ids.Where(id => !s_rendered.Value.ContainsKey($"{SoundAssetResolver.RecipeFolder}UI/{id}.sound.json"));
        Assert.Empty(missing);
    }

    [Fact]
    public void AssassinSoundsOutlastTheirStartOffset()
    {
        foreach (var name in new[] { "AssassinAttack", "AssassinSkill", "AssassinHit" })
        {
            var clip = s_rendered.Value[$"{SoundAssetResolver.RecipeFolder}Sound/HeroBattleSound/{name}.sound.json"];
            var after = clip.Samples.AsSpan((int)(0.1 * Rate) * 2);
            Assert.True(Mastering.Peak(after) > 0.2f, $"{name} is heard after 0.1 s");
        }
    }
}
