/*
 * Builds the grade-to-attributes map of a hero from eleven consecutive cells, one for each grade.
 */
using Framework;

namespace GameCore;

public sealed partial class DRHeroGradeAttribute
{
    /// <summary>Grades 0 to 10, one cell each; groups that are not exactly 'Name_value' are skipped.</summary>
    static Dictionary<int, Dictionary<ObjectAttributeType, float>> ReadGrades(RowReader r)
    {
        var grades = new Dictionary<int, Dictionary<ObjectAttributeType, float>>();
        for (var g = 0; g <= 10; g++)
            grades.Add(g, r.Read(cell =>
            {
                var map = TableCells.ZeroAttributes();
                foreach (var group in cell.Split('/'))
                {
                    var p = group.Split('_');
                    // The indexer overwrites, so a repeated name keeps its last value:
                    // 'HpValue_5/HpValue_7' gives 7. An empty cell leaves the map as
                    // ZeroAttributes made it.
                    if (p.Length == 2) map[Cells.Enum<ObjectAttributeType>(p[0])] = Cells.Float(p[1]);
                }
                return map;
            }));
        return grades;
    }
}
