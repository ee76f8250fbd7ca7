using TableGen;

namespace Game.Tests.Tools;

/// <summary>Generated tables keep the ids saves refer to when rows are inserted, moved or dropped.</summary>
public sealed class GeneratedTableTests
{
    static Table Rewrite(string previous, params object[][] rows)
    {
        var table = new Table("T", Table.IdsIn(previous), "Id", "Key", "Value");
        foreach (var r in rows) table.Row(r);
        return table;
    }

    static int[] Ids(Table t) => [.. t.Lines.Skip(1).Select(l => int.Parse(l.Split('\t')[1]))];

    [Fact]
    public void RowsKeepTheirIdsAndNewRowsTakeIdsAboveAll()
    {
        var first = Rewrite("", ["a", 1], ["b", 2], ["c", 3], ["d", 4]);
        Assert.Equal([1, 2, 3, 4], Ids(first));
        // "b" is dropped and "x" inserted at the front: no other row moves, and "b"'s id is not given again.
        var second = Rewrite(first.Text, ["x", 9], ["a", 1], ["c", 30], ["d", 4]);
        Assert.Equal([5, 1, 3, 4], Ids(second));
    }

    [Fact]
    public void RowsOfTheSameFirstCellKeepTheirIdsInTheirOrder()
    {
        var first = Rewrite("", ["k", 1], ["k", 2], ["m", 3]);
        var second = Rewrite(first.Text, ["m", 3], ["k", 1], ["k", 2], ["k", 7]);
        Assert.Equal([3, 1, 2, 4], Ids(second));
    }
}
