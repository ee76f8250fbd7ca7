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
        var result = text is null
            ? TableReadResult.Fail(0, -1, $"asset '{assetName}' is missing")
            : table.ParseText(text, userData);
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
