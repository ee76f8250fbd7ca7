using Engine;
using Framework;

namespace GameCore;

/// <summary>Loads a game table into the table store by name.</summary>
public static partial class DataTableExtension
{
    public const string DataRowClassPrefixName = "GameCore.DR";
    public const int AssetPriority = 100;

    static readonly Dictionary<string, Type?> s_rowTypes = [];

    /// <summary>The row class of a base table name, or null when there is none.</summary>
    public static Type? GetDataRowType(string baseName)
    {
        lock (s_rowTypes)
        {
            if (!s_rowTypes.TryGetValue(baseName, out var type))
            {
                type = typeof(DataTableExtension).Assembly.GetType(DataRowClassPrefixName + baseName);
                if (type is not null && !typeof(TableRowBase).IsAssignableFrom(type)) type = null;
                s_rowTypes[baseName] = type;
            }
            return type;
        }
    }

    /// <summary>
    /// Creates the table for "Name" or "Name_Variant" and reads its asset. Returns the outcome of the read, or
    /// null when the name is refused (a warning is logged then).
    /// </summary>
    public static TableReadResult? LoadDataTable(this TableStore store, string tableName, string assetName,
        object? userData) =>
        TableFor(store, tableName) is { } table ? store.ReadTable(table, assetName, AssetPriority, userData) : null;

    /// <summary>
    /// As <see cref="LoadDataTable"/> for each of <paramref name="tables"/>, their texts parsed at once on workers;
    /// the outcomes in the order given.
    /// </summary>
    public static TableReadResult?[] LoadDataTables(this TableStore store, IReadOnlyList<(string Name, string Path)> tables,
        object? userData)
    {
        var found = tables.Select(t => TableFor(store, t.Name)).ToArray();
        var reads = new List<(DataTable, string)>();
        for (var i = 0; i < tables.Count; i++)
            if (found[i] is { } table) reads.Add((table, tables[i].Path));
        var read = store.ReadTables(reads, AssetPriority, userData);
        var results = new TableReadResult?[tables.Count];
        for (int i = 0, r = 0; i < tables.Count; i++)
            if (found[i] is not null) results[i] = read[r++];
        return results;
    }

    /// <summary>The table of a name, made when new; none, with a warning, for a name that is refused.</summary>
    static DataTable? TableFor(TableStore store, string tableName)
    {
        if (string.IsNullOrEmpty(tableName))
        {
            Log.Warning("Data table name is invalid.");
            return null;
        }
        var parts = tableName.Split('_');
        if (parts.Length > 2)
        {
            Log.Warning("Data table name is invalid.");
            return null;
        }
        var className = DataRowClassPrefixName + parts[0];
        var type = GetDataRowType(parts[0]);
        if (type is null)
        {
            Log.Warning($"Can not get data row type with class name '{className}'.");
            return null;
        }
        var variant = parts.Length > 1 ? parts[1] : null;
        return store.GetTable(type, variant)
            ?? store.CreateTable(type, () => (TableRowBase)Activator.CreateInstance(type)!, variant);
    }

    /// <summary>The text asset of a table.</summary>
    public static string GetDataTableAsset(string tableName) => $"Assets/GameMain/DataTables/{tableName}.txt";
}
