using System.Globalization;
using Framework;
using GameCore;
using Headless;

namespace Game.Tests;

/// <summary>The language a first start takes from the device, and what it keeps for the starts after it.</summary>
public class LaunchLanguageTests
{
    [Theory]
    [InlineData("ko-KR", Language.Unspecified)]
    [InlineData("de-DE", Language.Unspecified)]
    [InlineData("en-GB", Language.English)]
    [InlineData("", Language.English)]
    [InlineData("zh-CN", Language.ChineseSimplified)]
    [InlineData("zh-Hans-CN", Language.ChineseSimplified)]
    [InlineData("zh-SG", Language.ChineseSimplified)]
    [InlineData("zh-HK", Language.ChineseTraditional)]
    [InlineData("zh-Hant-TW", Language.ChineseTraditional)]
    public void A_device_culture_gives_its_language_or_none_for_a_language_the_game_does_not_speak(string culture, Language language) =>
        Assert.Equal(language, Localizer.FromCulture(CultureInfo.GetCultureInfo(culture)));

    /// <summary>The real game's launch on a data folder, on a device speaking <paramref name="device"/>.</summary>
    static (Language Language, string? Stored) Launch(string folder, Language device)
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = folder, FailOnError = false });
        // Told before the first frame, in which the launch reads it.
        ServiceRegistry.Get<Localizer>()!.SystemLanguage = device;
        game.Step(3);
        var store = MyGameEntry.Setting!;
        var stored = store.HasSetting(ProcedureLaunch.LanguageKey) ? store.GetString(ProcedureLaunch.LanguageKey) : null;
        MyGameEntry.MyDeviceID?.Helper?.Flush();
        return (MyGameEntry.Localization!.Language, stored);
    }

    [Fact]
    public void A_korean_device_plays_in_english_and_keeps_it_when_the_device_turns_chinese_while_a_chinese_one_stores_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("qm-language").FullName;
        var other = Directory.CreateTempSubdirectory("qm-language").FullName;
        try
        {
            Assert.Equal((Language.English, "English"), Launch(folder, Localizer.FromCulture(CultureInfo.GetCultureInfo("ko-KR"))));
            // "English" went to the file at launch: the next start reads it, whatever the device says now.
            Assert.Equal((Language.English, "English"), Launch(folder, Language.ChineseSimplified));
            Assert.Equal((Language.ChineseTraditional, (string?)null), Launch(other, Language.ChineseTraditional));
        }
        finally
        {
            Directory.Delete(folder, true);
            Directory.Delete(other, true);
        }
    }
}
