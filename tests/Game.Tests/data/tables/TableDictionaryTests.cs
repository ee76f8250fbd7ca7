/*
 * Merges the shipped dictionary of each tested language into a fresh Localizer and checks one
 * known monster name.
 */
using Framework;
using GameCore;

namespace Game.Tests.data.tables;

public class TableDictionaryTests
{
    [Theory]
    [InlineData(Language.English, "Frost Wolf")]
    [InlineData(Language.ChineseSimplified, "霜狼")]
    public void TheShippedDictionaryMergesIntoTheLocalizer(Language language, string wolf)
    {
        var localizer = new Localizer();
        var path = Path.Combine(ContentCheckTests.RepositoryRoot(), TableDictionary.GetAsset(language));
        Assert.Empty(TableDictionary.AddTo(localizer, File.ReadAllText(path)));
        Assert.Equal(wolf, localizer.GetString("MonsterName_FrostWolf"));
        // The shipped dictionary already holds Snow, so AddTo reports that key, where the first
        // merge reported none.
        Assert.Equal(["Snow"], TableDictionary.AddTo(localizer, "{\"Snow\": \"again\"}"));
    }
}
