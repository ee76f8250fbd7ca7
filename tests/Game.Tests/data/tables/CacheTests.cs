/*
 * Loads the shipped tables into a TableStore, builds the cache from them and checks its lookups
 * against known rows. LoadShipped does the common work: LoadAll reads the tables and CacheAll then
 * fills the lookups, in that order. An optional edit can change a table's text between disk and
 * store, so a test can bend the content without touching the files. The last test works on a bare
 * store and covers how table names are resolved.
 */
using Framework;
using GameCore;

namespace Game.Tests.data.tables;

public class CacheTests
{
    static DataTableCacheComponent LoadShipped(Func<string, string, string>? edit = null)
    {
        var root = ContentCheckTests.RepositoryRoot();
        var store = new TableStore
        {
            TextSource = asset =>
            {
                // Read from the repository, not from a copy, so a change to the shipped tables can
                // change the numbers expected below.
                var text = File.ReadAllText(Path.Combine(root, asset));
                return edit is null ? text : edit(asset, text);
            },
        };
        var cache = new DataTableCacheComponent();
        Assert.Null(cache.LoadAll(store));
        // Loading alone must not raise the flag; it turns true with CacheAll.
        Assert.False(cache.IsCachedDataTableRow);
        cache.CacheAll(store);
        return cache;
    }

    [Fact]
    public void CachesAllFiftyTablesAndAnswersTheLookups()
    {
        var cache = LoadShipped();
        Assert.True(cache.IsCachedDataTableRow);
        Assert.Equal(50, cache.AllDataTableRowCache.Count);
        // The gem rows must cover the values 1 to 12 in ascending order, without a gap.
        Assert.Equal(Enumerable.Range(1, 12).Select(g => (GemType)g), cache.GetAllDataTable<DRGem>()!.Select(g => g.Gem));
        Assert.Equal(10, cache.MaxCurrencyBoxPageIndex);
        Assert.All(cache.KillGodEquipmentSet, e => Assert.Equal(EquipmentQualityType.KillGod, e.Quality));
        Assert.Equal(cache.AllEquipmentDict.Values.Count(e => e.Quality == EquipmentQualityType.KillGod), cache.KillGodEquipmentSet.Count);
        Assert.Equal(4, cache.GetEquipQualityDataRow(EquipmentQualityType.Epic)!.Id);
        // The lookup hands out the very object held in the dictionary, not a copy.
        Assert.Same(cache.AllEquipmentDict[10804013], cache.GetEquipmentDataRow(10804013));
        // An unknown id gives null and does not throw.
        Assert.Null(cache.GetFreeBoxDataRow(99));
        Assert.True(cache.HasEquipment(1, EquipmentQualityType.Epic));
        Assert.False(cache.HasEquipment(50, EquipmentQualityType.Null));
        // Level 0 gives the plain base damage from the parameter table.
        Assert.Equal(cache.GetParamConfig().BaseDragDamage, cache.GetDragDamageByMonsterLevel(0));
    }

    [Fact]
    public void TheLastPageRowGivesTheHighestPageAndSkinGroupsCountFromOne()
    {
        // Page rows written 0 ... 10, then page 3 again as the last row: the last row counts, not the largest value.
        var cache = LoadShipped((asset, text) => asset.EndsWith("CurrencyBoxPage.txt") ? text + "\t99\t3\t30\t3\n" : text);
        Assert.Equal(3, cache.MaxCurrencyBoxPageIndex);
        Assert.Equal(3, cache.GetMaxCurrencyBoxPageIndex());
        // The border lies between 20, still in group 1, and 21, the first of group 2. The number
        // does not simply grow with the input, since 500 gives 1 again.
        Assert.Equal(1, cache.GetLittleDemonSkinNumber(20));
        Assert.Equal(2, cache.GetLittleDemonSkinNumber(21));
        Assert.Equal(1, cache.GetLittleDemonSkinNumber(500));
    }

    [Fact]
    public void TestTextsReplaceRowsInPlaceAndTheFinishedEventComesOnce()
    {
        var cache = LoadShipped();
        var finished = 0;
        // Subscribed after LoadShipped, so the count covers ApplyTestTables and not the first
        // caching.
        cache.CachedDataRowFinished += () => finished++;
        var first = cache.AllMonsterSet[0];
        // Index 1 is the second line of the file and has to be the row of the first monster,
        // because the checks below compare with AllMonsterSet[0].
        var line = File.ReadAllLines(Path.Combine(ContentCheckTests.RepositoryRoot(), "Assets/GameMain/DataTables/Monster.txt"))[1];
        // The event cell goes from 1 to 7, which is read as LittleDemon. If the pattern were not
        // in the line, Replace would leave it as it is and the event check would fail.
        cache.ApplyTestTables("#header\n" + line.Replace("\t1\t1\t1\t", "\t1\t1\t7\t"), null);
        Assert.Equal(1, finished);
        // The row object is kept and filled anew, so code that already holds it sees the new
        // values.
        Assert.Same(first, cache.GetMonsterDataRow(first.MonsterId));
        Assert.Equal(MapRandomEventType.LittleDemon, first.MapEvent);
        Assert.Equal(18, cache.AllWorldSet.Count);
    }

    [Fact]
    public void ANameWithTwoVariantsOrNoRowClassIsRefused()
    {
        var store = new TableStore { TextSource = _ => "" };
        // An underscore separates the table from its variant, and a second one makes the name
        // invalid. Refusal is a null result, whereas the accepted name below returns a value with
        // its own Ok flag.
        Assert.Null(store.LoadDataTable("Gem_a_b", "x", null));
        Assert.Null(store.LoadDataTable("NoSuchTable", "x", null));
        Assert.Null(store.LoadDataTable("", "x", null));
        Assert.True(store.LoadDataTable("Gem_Test", "x", null)!.Value.Ok);
        // Gem_Test is stored as variant Test of the DRGem table, so it is fetched by row type and
        // variant.
        Assert.NotNull(store.GetTable<DRGem>("Test"));
    }
}
