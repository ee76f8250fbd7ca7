using Engine;

namespace Framework;

/// <summary>
/// The data-table service: tables by row type and variant name, filled from text assets.
/// Table texts come through <see cref="TextSource"/>, which the asset service sets.
/// </summary>
public sealed class TableStore
{
    readonly Dictionary<(Type, string), DataTable> m_tables = [];

    /// <summary>Reads a text asset by name; null when the asset does not exist.</summary>
    public Func<string, string?>? TextSource { get; set; }

    public event Action<TableLoadSucceeded>? LoadSucceeded;
    public event Action<TableLoadFailed>? LoadFailed;

    public int Count => m_tables.Count;

    public DataTable CreateTable<T>(string? name = null) where T : TableRowBase, new() =>
        CreateTable(typeof(T), () => new T(), name);

    public DataTable CreateTable(Type rowType, Func<TableRowBase> create, string? name = null)
    {
        var key = (rowType, name ?? "");
        if (m_tables.ContainsKey(key))
            throw new InvalidOperationException($"table '{rowType.Name}{(name is null ? "" : "_" + name)}' exists");
        var table = new DataTable(rowType, name ?? "", create);
        m_tables.Add(key, table);
        return table;
    }

    public bool HasTable<T>(string? name = null) => m_tables.ContainsKey((typeof(T), name ?? ""));

    public DataTable? GetTable<T>(string? name = null) => GetTable(typeof(T), name);

    public DataTable? GetTable(Type rowType, string? name = null) =>
        m_tables.GetValueOrDefault((rowType, name ?? ""));

    public bool DestroyTable<T>(string? name = null) => m_tables.Remove((typeof(T), name ?? ""));

    /// <summary>
    /// Reads a table's asset and reports the outcome through the load events. The priority orders asset reads
    /// once they are asynchronous; reads are immediate here.
    /// </summary>
    public TableReadResult ReadTable(DataTable table, string assetName, int priority, object? userData)
    {
        _ = priority;
        var text = TextSource?.Invoke(assetName);
        return Report(table, assetName, text is null ? Missing(assetName) : table.ParseText(text, userData), userData);
    }

    /// <summary>
    /// Reads several tables as <see cref="ReadTable"/> reads each: their texts are taken on this thread and parsed
    /// on workers at once (a start's fifty tables in a fraction of the time of one after another), then each is
    /// filled and its outcome reported here, in the order given.
    /// </summary>
    public TableReadResult[] ReadTables(IReadOnlyList<(DataTable Table, string AssetName)> reads, int priority, object? userData)
    {
        _ = priority;
        var texts = reads.Select(r => TextSource?.Invoke(r.AssetName)).ToArray();
        var parsed = new ParsedRows?[reads.Count];
        try
        {
            Parallel.For(0, reads.Count, i => parsed[i] = texts[i] is { } text ? reads[i].Table.Parse(text, userData) : null);
        }
        catch (AggregateException e) when (e.InnerExceptions.Count > 0)
        {
            // A row that cannot even be made fails the read as it would one table at a time.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerExceptions[0]).Throw();
        }
        var results = new TableReadResult[reads.Count];
        for (var i = 0; i < reads.Count; i++)
        {
            var (table, assetName) = reads[i];
            results[i] = Report(table, assetName, parsed[i] is { } rows ? table.Add(rows) : Missing(assetName), userData);
        }
        return results;
    }

    static TableReadResult Missing(string assetName) => TableReadResult.Fail(0, -1, $"asset '{assetName}' is missing");

    TableReadResult Report(DataTable table, string assetName, TableReadResult result, object? userData)
    {
        if (result.Ok)
        {
            LoadSucceeded?.Invoke(new TableLoadSucceeded(table, assetName, userData));
        }
        else
        {
            Log.Warning($"Table '{table.RowType.Name}' failed to load from '{assetName}', {result}");
            LoadFailed?.Invoke(new TableLoadFailed(table, assetName, result, userData));
        }
        return result;
    }
}

public sealed record TableLoadSucceeded(DataTable Table, string AssetName, object? UserData);

public sealed record TableLoadFailed(DataTable Table, string AssetName, TableReadResult Result, object? UserData);
