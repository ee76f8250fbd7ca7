using System.Globalization;
using System.Text;

namespace TableGen;

/// <summary>
/// A table text being written: a '#' caption line, then one line per row with an empty cell 0.
/// A row written by <see cref="Row"/> keeps the id it had in the table text it replaces, so saves that name ids
/// stay valid: its key is its first cell (with its place among rows of the same first cell), and a row whose key is
/// new takes an id above every id the old text held, wherever it stands. <see cref="RowWithId"/> sets the id itself.
/// </summary>
public sealed class Table(string name, IReadOnlyDictionary<string, int> previousIds, params string[] captions)
{
    readonly List<string> m_lines = ["#\t" + string.Join('\t', captions)];
    readonly List<string?> m_origins = [null];
    readonly Dictionary<string, int> m_keyCounts = [];
    int m_nextNew = previousIds.Count == 0 ? 1 : previousIds.Values.Max() + 1;

    public Table(string name, params string[] captions) : this(name, new Dictionary<string, int>(), captions) { }

    public string Name { get; } = name;

    /// <summary>The text the table writes, line by line.</summary>
    public IReadOnlyList<string> Lines => m_lines;

    /// <summary>Where in the content modules each line was written ("Content/Monsters.cs:35 > :150"), when recorded.</summary>
    public IReadOnlyList<string?> Origins => m_origins;

    /// <summary>Set to record, for each row, the content-module lines that wrote it; costs a stack walk a row.</summary>
    public static bool RecordOrigins { get; set; }

    /// <summary>The content-module line a row comes from when it is not the caller's, such as an entry of a hand-written list.</summary>
    public static string? EntryOrigin { get; set; }

    /// <summary>Appends a row under its stable id; cells follow the id.</summary>
    public int Row(params object[] cells)
    {
        var first = cells.Length > 0 ? Cell(cells[0]) : "";
        var nth = m_keyCounts[first] = m_keyCounts.GetValueOrDefault(first) + 1;
        var id = previousIds.TryGetValue(Key(first, nth), out var old) ? old : m_nextNew++;
        return Write(id, cells);
    }

    public int RowWithId(int id, params object[] cells) => Write(id, cells);

    int Write(int id, object[] cells)
    {
        var sb = new StringBuilder("\t").Append(id);
        foreach (var c in cells) sb.Append('\t').Append(Cell(c));
        m_lines.Add(sb.ToString());
        m_origins.Add(RecordOrigins ? Origin.Here(EntryOrigin) : null);
        return id;
    }

    static string Key(string first, int nth) => $"{first}\n{nth}";

    /// <summary>The ids of the rows of a table text already written, by the key <see cref="Row"/> gives them.</summary>
    public static Dictionary<string, int> IdsIn(string? text)
    {
        var ids = new Dictionary<string, int>();
        if (text is null) return ids;
        var counts = new Dictionary<string, int>();
        foreach (var line in text.Split('\n'))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split('\t');
            if (cells.Length < 2 || !int.TryParse(cells[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) continue;
            var first = cells.Length > 2 ? cells[2] : "";
            var nth = counts[first] = counts.GetValueOrDefault(first) + 1;
            ids.TryAdd(Key(first, nth), id);
        }
        return ids;
    }

    public static string Cell(object c) => c switch
    {
        float f => Num(f),
        double d => Num(d),
        bool b => b ? "1" : "0",
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => c.ToString() ?? "",
    };

    public static string Num(double v) => Math.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);

    public string Text => string.Join('\n', m_lines) + "\n";

    public void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, Name + ".txt"), Text, new UTF8Encoding(false));
    }
}
