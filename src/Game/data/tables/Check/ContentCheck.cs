using Framework;

namespace GameCore;

/// <summary>A fault in the shipped content: the file, its line (0 when the whole file), and what is wrong.</summary>
public sealed record ContentProblem(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
}

/// <summary>
/// Loads every table with the game's own loader and checks what the parse cannot: references between tables,
/// weights, continuous levels, draws that must end, the dictionary keys the tables name, and the art and sounds
/// that the tables and the code ask for.
/// </summary>
public sealed partial class ContentCheck
{
    readonly string m_root;
    readonly List<ContentProblem> m_problems = [];
    readonly Dictionary<string, Dictionary<int, int>> m_lines = [];
    readonly DataTableCacheComponent m_cache = new();

    ContentCheck(string root) => m_root = root;

    /// <summary>Checks the content under <paramref name="root"/>, the folder that holds "Assets".</summary>
    public static IReadOnlyList<ContentProblem> Run(string root)
    {
        var check = new ContentCheck(root);
        if (check.Load()) check.CheckAll();
        return check.m_problems;
    }

    bool Load()
    {
        var store = new TableStore { TextSource = ReadAsset };
        var ok = true;
        foreach (var name in m_cache.AllDataTableNames)
        {
            var asset = DataTableExtension.GetDataTableAsset(name);
            var result = store.LoadDataTable(name, asset, this);
            if (result is { Ok: true }) continue;
            ok = false;
            var r = result ?? TableReadResult.Fail(0, -1, "no row class");
            Add(asset, r.Line, r.Column >= 0 ? $"column {r.Column}: {Strip(r.Error)}" : r.Error ?? "");
        }
        if (ok) m_cache.CacheAll(store);
        return ok;
    }

    static string Strip(string? error) => error is null ? "" : System.Text.RegularExpressions.Regex.Replace(error, "^column \\d+: ", "");

    string? ReadAsset(string asset)
    {
        var path = Path.Combine(m_root, asset);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    void CheckAll()
    {
        try
        {
            CheckConfig();
        }
        catch (ContentCheckStop)
        {
            return;
        }
        CheckAssets();
        CheckEquipment();
        CheckProcessing();
        CheckHeroes();
        CheckMonsters();
        CheckMaps();
        CheckShop();
        CheckFeatures();
        CheckTexts();
        CheckArt();
        CheckCode();
    }

    T[] Rows<T>() where T : TableRowBase => m_cache.GetAllDataTable<T>() ?? [];

    void Add(string file, int line, string message) => m_problems.Add(new ContentProblem(file, line, message));

    /// <summary>Reports a fault of one row at its line in the table file.</summary>
    void Fail<T>(T row, string message) where T : TableRowBase
    {
        var table = typeof(T).Name[2..];
        Add(DataTableExtension.GetDataTableAsset(table), LineOf(table, row.Id), message);
    }

    /// <summary>Reports a fault of a whole table.</summary>
    void Fail(string table, string message) => Add(DataTableExtension.GetDataTableAsset(table), 0, message);

    void Expect<T>(T row, bool condition, string message) where T : TableRowBase
    {
        if (!condition) Fail(row, message);
    }

    int LineOf(string table, int id)
    {
        if (!m_lines.TryGetValue(table, out var lines))
        {
            lines = [];
            var text = ReadAsset(DataTableExtension.GetDataTableAsset(table)) ?? "";
            var n = 0;
            foreach (var line in TableText.Lines(text))
            {
                n++;
                if (line.Length == 0 || line[0] == '#') continue;
                var cells = line.Split('\t');
                if (cells.Length > 1 && int.TryParse(cells[1].Trim('"'), out var rowId)) lines.TryAdd(rowId, n);
            }
            m_lines[table] = lines;
        }
        return lines.GetValueOrDefault(id);
    }

    int MaxLevel => m_cache.GetGameConfigDataRow().MaxLevel;

    /// <summary>1, 10, 20 ... up to the level cap.</summary>
    IEnumerable<int> GradeLevels => [1, .. Enumerable.Range(1, MaxLevel / 10).Select(g => g * 10)];

    static bool IsGradeLevel(int level) => level == 1 || (level >= 10 && level % 10 == 0);
}
