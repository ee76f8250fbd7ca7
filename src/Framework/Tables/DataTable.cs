namespace Framework;

/// <summary>The rows of one table in file order, each reachable by its unique <see cref="TableRowBase.Id"/>.</summary>
public sealed class DataTable
{
    readonly Func<TableRowBase> m_create;
    readonly List<TableRowBase> m_rows = [];
    readonly Dictionary<int, TableRowBase> m_byId = [];

    internal DataTable(Type rowType, string name, Func<TableRowBase> create)
    {
        RowType = rowType;
        Name = name;
        m_create = create;
    }

    public Type RowType { get; }

    /// <summary>The variant name; empty for the default table of a row type.</summary>
    public string Name { get; }

    public int Count => m_rows.Count;

    public IReadOnlyList<TableRowBase> Rows => m_rows;

    public TableRowBase? GetDataRow(int id) => m_byId.GetValueOrDefault(id);

    public bool HasDataRow(int id) => m_byId.ContainsKey(id);

    public T[] GetAllDataRows<T>() where T : TableRowBase
    {
        var all = new T[m_rows.Count];
        for (var i = 0; i < all.Length; i++) all[i] = (T)m_rows[i];
        return all;
    }

    /// <summary>
    /// Adds every row of a table text. Stops at the first bad line and reports it; the rows before it stay.
    /// </summary>
    public TableReadResult ParseText(string text, object? userData = null) => Add(Parse(text, userData));

    /// <summary>
    /// The rows of a table text, made apart from the table, so texts of several tables can be parsed at once on
    /// workers; <see cref="Add"/> then takes them in, on the table's thread. Parsing stops at the first line that
    /// does not parse.
    /// </summary>
    public ParsedRows Parse(string text, object? userData = null)
    {
        var rows = new List<(int Line, TableRowBase Row)>();
        var lineNumber = 0;
        foreach (var line in TableText.Lines(text))
        {
            lineNumber++;
            if (line.Length == 0 || line[0] == '#') continue;
            var row = m_create();
            try
            {
                row.ParseDataRow(line, userData);
            }
            catch (Exception e)
            {
                var column = e is TableFormatException f ? f.Column : -1;
                return new ParsedRows(rows, TableReadResult.Fail(lineNumber, column, e.Message));
            }
            rows.Add((lineNumber, row));
        }
        return new ParsedRows(rows, TableReadResult.Success);
    }

    /// <summary>
    /// Adds rows made by <see cref="Parse"/> in their order; a repeated id ends it at that line, and otherwise the
    /// parse's own outcome stands, as though the text were read here line by line.
    /// </summary>
    public TableReadResult Add(ParsedRows parsed)
    {
        foreach (var (line, row) in parsed.Rows)
        {
            if (!m_byId.TryAdd(row.Id, row))
                return TableReadResult.Fail(line, 1, $"id {row.Id} repeats");
            m_rows.Add(row);
        }
        return parsed.Outcome;
    }
}

/// <summary>The rows a table text made up to its first bad line, with their line numbers, and how the parse ended.</summary>
public sealed record ParsedRows(IReadOnlyList<(int Line, TableRowBase Row)> Rows, TableReadResult Outcome);

/// <summary>Outcome of reading a table text. <see cref="Line"/> counts from 1, <see cref="Column"/> from 0.</summary>
public readonly record struct TableReadResult(bool Ok, int Line, int Column, string? Error)
{
    public static readonly TableReadResult Success = new(true, 0, 0, null);

    public static TableReadResult Fail(int line, int column, string error) => new(false, line, column, error);

    public override string ToString() =>
        Ok ? "ok" : (Column >= 0 ? $"line {Line}, column {Column}: " : $"line {Line}: ") + Error;
}
