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
        object? userData)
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
        var table = store.GetTable(type, variant)
            ?? store.CreateTable(type, () => (TableRowBase)Activator.CreateInstance(type)!, variant);
        return store.ReadTable(table, assetName, AssetPriority, userData);
    }

    /// <summary>The text asset of a table.</summary>
    public static string GetDataTableAsset(string tableName) => $"Assets/GameMain/DataTables/{tableName}.txt";
}
