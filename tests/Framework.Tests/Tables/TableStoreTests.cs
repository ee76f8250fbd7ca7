/*
 * Checks how tables are filled from tab-separated text: which lines become rows, where reading
 * stops, which line and column a failure names, and which load events follow. SampleRow turns a
 * line into typed values through RowReader and Cells. Read parses a literal straight into a new
 * table, while the last two tests go through TextSource and the store's own read methods. The
 * final test takes reading one by one as the standard for reading together.
 */
using System.Globalization;
using Framework;

namespace Framework.Tests.Tables;

public class TableStoreTests
{
    /// <summary>A row with a text cell, a float cell and a nested map cell, as game rows are made.</summary>
    sealed class SampleRow : TableRowBase
    {
        public string Name { get; private set; } = "";
        public float Rate { get; private set; }
        public Dictionary<int, int> Weights { get; private set; } = [];

        /// <summary>
        /// Each call on the reader takes the next cell, so the order of the calls must follow the
        /// columns: id, name, rate, weights. The method itself only returns true; a bad cell is
        /// reported by the readers it calls.
        /// </summary>
        public override bool ParseDataRow(string dataRowString, object? userData)
        {
            var r = new RowReader(dataRowString);
            m_Id = r.Int();
            Name = r.Text();
            Rate = r.Float();
            Weights = r.Read(c => Cells.Map(c, '/', '_', Cells.Int, Cells.Int));
            return true;
        }
    }

    /// <summary>
    /// Makes a new store for each call, so ids and rows from one text cannot meet those of another.
    /// </summary>
    static (DataTable Table, TableReadResult Result) Read(string text)
    {
        var store = new TableStore();
        var table = store.CreateTable<SampleRow>();
        return (table, table.ParseText(text));
    }

    static SampleRow[] Rows(DataTable t) => t.GetAllDataRows<SampleRow>();

    [Fact]
    public void ReadsRowsInFileOrderSkippingCommentsBlanksAndAByteOrderMark()
    {
        // Mixes both line endings, a byte order mark before the comment sign, an empty line, a
        // quoted name and a number with an exponent. Id 7 stands before 3 to show that rows are
        // not sorted.
        var text = "\uFEFF#\tId\tName\tRate\tWeights\r\n\t7\tb\t0.5\t1_10/2_20\r\n\r\n\t3\t\"a\"\t1e-1\t5_1\n";
        var (table, result) = Read(text);
        Assert.True(result.Ok, result.ToString());
        Assert.Equal([7, 3], Rows(table).Select(r => r.Id));
        Assert.Equal("a", Rows(table)[1].Name);
        Assert.Equal([1, 2], Rows(table)[0].Weights.Keys);
        Assert.Equal(0.1f, Rows(table)[1].Rate);
    }

    [Fact]
    public void AHeaderOnlyOrEmptyTableLoadsWithNoRows()
    {
        Assert.True(Read("#\tId\tName\n").Result.Ok);
        Assert.True(Read("").Result.Ok);
        Assert.Equal(0, Read("").Table.Count);
    }

    [Theory]
    [InlineData("\t1\ta\t1\t1_1\n\t1\tb\t2\t2_2\n", 2, "repeats")]
    [InlineData("\t1\ta\t1\t1_1\n \t\n", 2, "integer")]
    [InlineData("\t1\ta\t1,5\t1_1\n", 1, "number")]
    [InlineData("\t1\ta\t1\t1_1/1_2\n", 1, "repeats")]
    [InlineData("\t1\ta\t1\t1_1/2\n", 1, "lacks")]
    [InlineData("\t1\ta\t1\n", 1, "missing")]
    public void StopsAtTheFirstBadLineAndNamesIt(string text, int line, string error)
    {
        var (table, result) = Read(text);
        Assert.False(result.Ok);
        Assert.Equal(line, result.Line);
        Assert.Contains(error, result.Error);
        Assert.Equal(line - 1, table.Count);
    }

    [Fact]
    public void AMalformedCellReportsItsColumn()
    {
        var result = Read("\t1\ta\tx\t1_1\n").Result;
        // The empty cell before the leading tab counts as column 0, so in "", "1", "a", "x" the
        // bad cell is column 3.
        Assert.Equal(3, result.Column);
        Assert.Equal(4, Read("\t1\ta\t1\t1_y\n").Result.Column);
    }

    [Fact]
    public void NumbersIgnoreTheCurrentCulture()
    {
        var before = CultureInfo.CurrentCulture;
        // German uses the comma for decimals and the point for grouping, so a parse bound to the
        // culture would read "2.5" as 25.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var (table, result) = Read("\t1\ta\t2.5\t1_1\n");
            Assert.True(result.Ok, result.ToString());
            Assert.Equal(2.5f, Rows(table)[0].Rate);
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests do not run under the
            // German culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void ReadTableReportsThroughTheLoadEvents()
    {
        // Gives null for a name it does not know, which must be reported as a failed load just
        // like malformed text.
        var store = new TableStore { TextSource = name => name == "ok" ? "\t1\ta\t1\t1_1\n" : name == "bad" ? "\tx\n" : null };
        var succeeded = new List<string>();
        var failed = new List<string>();
        store.LoadSucceeded += e => succeeded.Add(e.AssetName);
        store.LoadFailed += e => failed.Add(e.AssetName);
        store.ReadTable(store.CreateTable<SampleRow>(), "ok", 100, null);
        store.ReadTable(store.CreateTable<SampleRow>("Bad"), "bad", 100, null);
        store.ReadTable(store.CreateTable<SampleRow>("Missing"), "missing", 100, null);
        Assert.Equal(["ok"], succeeded);
        Assert.Equal(["bad", "missing"], failed);
    }

    [Fact]
    public void ReadingTablesTogetherFillsAndReportsEachAsReadingThemOneByOne()
    {
        var texts = new Dictionary<string, string>
        {
            ["ok"] = "#\tId\n\t7\tb\t0.5\t1_10\n\t3\ta\t1\t5_1\n",
            ["repeat"] = "\t1\ta\t1\t1_1\n\t2\tb\t1\t1_1\n\t1\tc\t2\t2_2\n\t4\td\t1\t1_1\n",
            ["bad"] = "\t1\ta\t1\t1_1\n\t2\ta\tx\t1_1\n\t2\ta\t1\t1_1\n",
        };
        // Four different outcomes come first, then forty good tables, so that events or results
        // out of order would show.
        string[] assets = ["ok", "repeat", "bad", "missing", .. Enumerable.Range(0, 40).Select(i => "ok")];
        (List<string> Events, List<int[]> Ids, TableReadResult[] Results) Run(bool together)
        {
            var store = new TableStore { TextSource = texts.GetValueOrDefault };
            var events = new List<string>();
            // The table's name is part of the entry because the asset name "ok" occurs 41 times
            // and could not tell those tables apart.
            store.LoadSucceeded += e => events.Add("+" + e.AssetName + e.Table.Name);
            store.LoadFailed += e => events.Add("-" + e.AssetName + e.Table.Name);
            // The list is made at once because it is enumerated again below; a lazy query would
            // call CreateTable anew each time.
            var reads = assets.Select((a, i) => (store.CreateTable<SampleRow>(i.ToString(CultureInfo.InvariantCulture)), a)).ToList();
            var results = together ? store.ReadTables(reads, 100, null) : reads.Select(r => store.ReadTable(r.Item1, r.a, 100, null)).ToArray();
            return (events, reads.Select(r => r.Item1.Rows.Select(x => x.Id).ToArray()).ToList(), results);
        }
        var one = Run(together: false);
        var all = Run(together: true);
        Assert.Equal(one.Events, all.Events);
        Assert.Equal(one.Ids, all.Ids);
        Assert.Equal(one.Results, all.Results);
        // The third line of "repeat" uses id 1 again, so rows 1 and 2 stay and the line with id 4
        // is not taken.
        Assert.Equal([1, 2], all.Ids[1]);
        Assert.Equal((3, 3), (all.Results[1].Line, all.Results[2].Column));
    }
}
