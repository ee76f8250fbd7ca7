using System.Globalization;
using System.Text;

namespace TableGen;

/// <summary>A table text being written: a '#' caption line, then one line per row with an empty cell 0.</summary>
public sealed class Table(string name, params string[] captions)
{
    readonly List<string> m_lines = ["#\t" + string.Join('\t', captions)];
    int m_nextId = 1;

    public string Name { get; } = name;

    /// <summary>Appends a row under the next id; cells follow the id.</summary>
    public int Row(params object[] cells) => RowWithId(m_nextId, cells);

    public int RowWithId(int id, params object[] cells)
    {
        m_nextId = id + 1;
        var sb = new StringBuilder("\t").Append(id);
        foreach (var c in cells) sb.Append('\t').Append(Cell(c));
        m_lines.Add(sb.ToString());
        return id;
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

    public void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, Name + ".txt"), string.Join('\n', m_lines) + "\n", new UTF8Encoding(false));
    }
}
