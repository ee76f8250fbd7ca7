using Engine;

namespace GameCore;

/// <summary>
/// The Equipment table text as the editor holds it: every line in its place, and the cells of each line of 16
/// cells or more, which the editor may rewrite. Lines it does not hold (the header's neighbours, comments,
/// blank lines) are written back as they stood.
/// </summary>
public sealed class EquipmentTableText
{
    /// <summary>Fewer cells than this and a line is not held.</summary>
    public const int HeldCells = 16;

    readonly List<string> m_lines;
    readonly HashSet<string> m_faultsAtStart;

    /// <summary>Line number (from 0) to the cells of a held line, split on single tabs, empty cells kept.</summary>
    public SortedDictionary<int, List<string>> TextData { get; } = [];

    EquipmentTableText(List<string> lines, string text)
    {
        m_lines = lines;
        m_faultsAtStart = [.. Unreadable(text)];
        for (var n = 0; n < lines.Count; n++)
        {
            var cells = lines[n].Split('\t');
            if (cells.Length >= HeldCells) TextData[n] = [.. cells];
        }
    }

    /// <summary>Splits on LF; the LF that ends the last line starts no line of its own.</summary>
    public static EquipmentTableText Parse(string text)
    {
        var lines = text.Split('\n').ToList();
        if (lines.Count > 1 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        if (lines.Count > 0 && lines[0].StartsWith('\uFEFF')) lines[0] = lines[0][1..];
        return new EquipmentTableText(lines, text);
    }

    /// <summary>Every held line of at least 17 cells whose part cell is one of <paramref name="parts"/>, in line order.</summary>
    public List<(int Line, EditorEquipmentData Row)> List(IReadOnlyCollection<string> parts)
    {
        var rows = new List<(int, EditorEquipmentData)>();
        foreach (var (n, cells) in TextData)
        {
            if (cells.Count < EditorEquipmentData.NeededCells) continue;
            if (!parts.Contains(cells[EditorEquipmentData.PartCell].TrimEnd('\r'))) continue;
            rows.Add((n, EditorEquipmentData.FromCells(cells)));
        }
        return rows;
    }

    public void WriteBack(int line, EditorEquipmentData row) => row.WriteTo(TextData[line]);

    /// <summary>The whole file: held lines joined again without CR or LF, other lines unchanged, each with the platform's line end.</summary>
    public string Compose()
    {
        var text = new System.Text.StringBuilder();
        for (var n = 0; n < m_lines.Count; n++)
        {
            var line = TextData.TryGetValue(n, out var cells)
                ? string.Join('\t', cells).Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal)
                : m_lines[n].TrimEnd('\r');
            text.Append(line).Append(Environment.NewLine);
        }
        return text.ToString();
    }

    /// <summary>The data lines of <paramref name="text"/> that the game's Equipment reader refuses, with the reason.</summary>
    public static List<string> Unreadable(string text) => TableFileWriter.Unreadable<DREquipment>(text);

    /// <summary>
    /// Writes the composed text over <paramref name="path"/>, unless the edits made a line that the game could
    /// not read; lines it could not read before stay as they were.
    /// </summary>
    public bool Save(string path)
    {
        var text = Compose();
        if (Unreadable(text).Where(f => !m_faultsAtStart.Contains(f)).ToList() is { Count: > 0 } faults)
        {
            Log.Error("Equipment table not saved, the game could not read it: " + string.Join("; ", faults.Take(3)));
            return false;
        }
        return TableFileWriter.Replace(path, text);
    }
}
