/*
 * Checks that the built-in dictionary holds the wording of the start-up boxes. The one test loads
 * the XML from the repository and looks up the expected keys once per language, so a text dropped
 * from a single language fails by name.
 */
using System.Xml.Linq;

namespace Game.Tests.Updates;

/// <summary>Every box of the start-up is shown before "Default" loads, so its texts must be built in, in all three languages.</summary>
public class BuiltinTextsTests
{
    /// <summary>
    /// The English text itself is the key, so an entry must match the dictionary character for
    /// character, punctuation included.
    /// </summary>
    static readonly string[] s_boxKeys =
    [
        "Please check your network connection", "Network request failed", "Force Update!", "Need to update app",
        "Ahead of current version!", "Cannot recognize version status", "Failed to update resource list", "Update failed",
        "Please check your network connection or reboot the app", "Force Update! Tap confirm to continue or tap cancel to exit the app.",
        "Outdated version, please download the latest app installation package to update",
        "Failed to update resource list, please check your internet connection.",
        "Ahead of current version! Tap Confirm to continue or tap Cancel to exit the app",
        "Cannot recognize version status. Tap Confirm to continue or tap Cancel to exit",
        "The game update could not be verified. Please reinstall the game.", "Confirm", "Cancel",
    ];

    [Fact]
    public void The_built_in_dictionary_holds_every_start_up_box_text_in_all_three_languages()
    {
        var doc = XDocument.Load(Path.Combine(Save.Repository.Root(), "Assets/GameMain/Configs/BuiltinDictionary.xml"));
        foreach (var language in new[] { "English", "ChineseSimplified", "ChineseTraditional" })
        {
            // Single throws when a language has no block or has two, so that fault shows here
            // rather than as a list of missing keys.
            var keys = doc.Root!.Elements("Dictionary").Single(d => (string?)d.Attribute("Language") == language)
                .Elements("String").Select(s => (string)s.Attribute("Key")!).ToHashSet();
            Assert.All(s_boxKeys, k => Assert.True(keys.Contains(k), $"{language} lacks '{k}'"));
        }
    }
}
