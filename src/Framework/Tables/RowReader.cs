namespace Framework;

/// <summary>
/// Reads the cells of one row line in order. Cells are split on tabs and lose the double quotes at both ends;
/// cell 0 is never read, so reading starts at cell 1. A cell that fails reports its column.
/// </summary>
public sealed class RowReader
{
    readonly string[] m_cells;
    int m_next = 1;

    public RowReader(string line, bool removeInnerQuotes = false)
    {
        m_cells = line.Split('\t');
        for (var i = 0; i < m_cells.Length; i++)
        {
            var c = m_cells[i].Trim('"');
            m_cells[i] = removeInnerQuotes ? c.Replace("\"", "") : c;
        }
    }

    /// <summary>The column the next read takes.</summary>
    public int Column => m_next;

    public int CellCount => m_cells.Length;

    /// <summary>Moves past cells that the row does not read; they must still be present.</summary>
    public RowReader Skip(int count = 1)
    {
        for (var i = 0; i < count; i++) Text();
        return this;
    }

    public string Text()
    {
        var column = m_next++;
        if (column >= m_cells.Length)
            throw new TableFormatException(column, $"column {column} is missing");
        return m_cells[column];
    }

    /// <summary>Reads the next cell with <paramref name="parse"/>; any failure names this column.</summary>
    public T Read<T>(Func<string, T> parse)
    {
        var cell = Text();
        try
        {
            return parse(cell);
        }
        catch (Exception e) when (e is not TableFormatException)
        {
            throw new TableFormatException(m_next - 1, $"column {m_next - 1}: {e.Message}", e);
        }
    }

    public int Int() => Read(Cells.Int);
    public long Long() => Read(Cells.Long);
    public float Float() => Read(Cells.Float);
    public float? OptionalFloat() => Read(Cells.OptionalFloat);
    public bool Bool() => Read(Cells.Bool);
    public bool Flag() => Read(Cells.Flag);
    public bool FlagOne() => Read(Cells.FlagOne);
    public T Enum<T>() where T : struct, System.Enum => Read(Cells.Enum<T>);
    public T IntEnum<T>() where T : struct, System.Enum => Read(Cells.IntEnum<T>);
    public Engine.Color Colour() => Read(Cells.Colour);
}
