/*
 * Parses the multi-value cells of a monster behaviour row. ReadSkillInfo turns thirteen parallel
 * columns into records: it reads them all, takes the record count from the first, rejects longer
 * columns, then builds each record from the pieces at one index. ParseFamilies handles a simple
 * list of monster types.
 */
using Framework;

namespace GameCore;

public sealed partial class DRMonsterBehaviour
{
    /// <summary>
    /// Empty pieces are dropped, so an empty cell gives an empty list; repeated types are kept.
    /// </summary>
    static List<MonsterType> ParseFamilies(string cell)
    {
        var list = new List<MonsterType>();
        foreach (var p in cell.Split('_'))
            if (p.Length > 0) list.Add(Cells.Enum<MonsterType>(p));
        return list;
    }

    /// <summary>Columns 14 to 26, each split on '/'; piece j of every column belongs to record j.</summary>
    static List<SkillData> ReadSkillInfo(RowReader r)
    {
        // Saved before the reads move Column on, so errors can name a column as first + c: with
        // first 14, c 3 is column 17.
        var first = r.Column;
        var columns = new string[13][];
        for (var c = 0; c < 13; c++) columns[c] = r.Text().Split('/');
        // Split returns at least one piece, so n is 1 even for an empty first cell.
        var n = columns[0].Length;
        var records = new List<SkillData>(n);
        // Pieces beyond n would belong to no record, so they are refused rather than lost.
        for (var c = 1; c < 13; c++)
            if (columns[c].Length > n)
                throw new TableFormatException(first + c, $"column {first + c} has more pieces than column {first}");
        for (var j = 0; j < n; j++)
        {
            // A short column fails here by name; only the last one, the callback name, may be
            // short and then gives an empty text.
            string Piece(int c) => j < columns[c].Length
                ? columns[c][j]
                : throw new TableFormatException(first + c, $"column {first + c} lacks piece {j}");
            try
            {
                // '10~20' gives minimum 10 and maximum 20, while '15' gives 15 for both.
                var range = Piece(2).Split('~');
                records.Add(new SkillData
                {
                    Attribute = Cells.Enum<SkillAttributeType>(Piece(0)),
                    Value = Cells.Enum<DataValueType>(Piece(1)),
                    MinAttributeValue = Cells.Float(range[0]),
                    MaxAttributeValue = Cells.Float(range.Length > 1 ? range[1] : range[0]),
                    Condition = Cells.Enum<SkillLaunchModeType>(Piece(3)),
                    Target = Cells.Enum<SkillTargetType>(Piece(4)),
                    Affect = Cells.Enum<SkillAffectModeType>(Piece(5)),
                    LaunchProbability = Cells.Float(Piece(6)),
                    ExistTime = Cells.Float(Piece(7)),
                    MaxAffectCount = Cells.Int(Piece(8)),
                    AffectTime = Cells.Float(Piece(9)),
                    MaxAddUpCount = Cells.Int(Piece(10)),
                    AddUpRate = Cells.Float(Piece(11)),
                    CallBackFunctionName = j < columns[12].Length ? columns[12][j] : "",
                });
            }
            catch (FormatException e) when (e is not TableFormatException)
            {
                // Adds the record index to a plain parse error and keeps it as the inner
                // exception. Errors from Piece pass the filter untouched because they already name
                // their column.
                throw new TableFormatException(first, $"effect record {j}: {e.Message}", e);
            }
        }
        return records;
    }
}
