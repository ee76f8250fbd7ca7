using Engine;
using Framework;

namespace GameCore;

public sealed partial class DataTableCacheComponent
{
    /// <summary>In the editor, replace the monster and world-map rows with fetched texts before the game starts.</summary>
    public bool TestDR { get; set; }

    public string TestDRMonster { get; private set; } = "";
    public string TestDRWorld { get; private set; } = "";

    /// <summary>
    /// Applies the fetched test texts to the cached rows in place (null: that request failed) and then raises the
    /// finished event, also when a text does not fit. Line k of a text overwrites row k of its table.
    /// </summary>
    public void ApplyTestTables(string? monsterText, string? worldText)
    {
        try
        {
            if (!string.IsNullOrEmpty(monsterText))
            {
                TestDRMonster = monsterText;
                Reparse(AllMonsterSet, monsterText);
            }
            if (!string.IsNullOrEmpty(worldText))
            {
                TestDRWorld = worldText;
                Reparse(AllWorldSet, worldText);
            }
        }
        catch (Exception e)
        {
            Log.Error($"Reading downloaded test tables failed: {e.Message},{e.StackTrace},{e.Source}");
        }
        CachedDataRowFinished?.Invoke();
    }

    static void Reparse<T>(List<T> rows, string text) where T : TableRowBase
    {
        var k = 0;
        foreach (var line in TableText.Lines(text))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            if (k >= rows.Count) throw new InvalidOperationException($"test line {k} has no row to replace");
            rows[k++].ParseDataRow(line, null);
        }
    }
}
